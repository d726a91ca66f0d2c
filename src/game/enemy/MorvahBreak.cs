using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Her frozen figure: after its wait (15 s on Extreme), or as soon as it topples onto the floor, it breaks into
/// top, head and arms that fall apart; five seconds later the pieces are gone and the respawn clock starts.
/// </summary>
public class MorvahBreak : Component
{
    public SceneObject? parent;
    public SceneObject? gameController;
    public SceneObject? top, head, leftArm, RightArm;
    public AudioClip? crashLjud;
    public bool haveBreaked;
    public float fadeStartTime;

    protected override void Start()
    {
        gameController = World.Find(SceneNames.GameController);
        StartRoutine(WaitToBreak());
    }

    private IEnumerator WaitToBreak()
    {
        yield return new WaitSeconds(World.Settings.GetInt(SettingsKeys.DiffData, 0) == 3 ? 15f : fadeStartTime);
        Break();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.SceneObject.CompareTag(SceneNames.Tags.Floor)) Break();
    }

    /// <summary>The ice gives: the pieces come loose and fall on their own.</summary>
    public virtual void Break()
    {
        if (haveBreaked) return;
        haveBreaked = true;
        if (top?.GetComponent<Collider>() is { } shell) shell.Convex = true;
        foreach (var piece in Pieces)
        {
            if (piece.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            piece.Transform.SetParent(null);
        }
        World.Audio.PlayClipAtPoint(crashLjud, Transform.Position);
        StartRoutine(DestroyClock());
    }

    private IEnumerator DestroyClock()
    {
        yield return new WaitSeconds(5f);
        if (gameController?.GetComponent<morvahRestart>() is { } restart)
        {
            restart.setTime();
            restart.startTimer = true;
        }
        foreach (var piece in Pieces) World.Destroy(piece);
        World.Destroy(parent);
    }

    private IEnumerable<SceneObject> Pieces => new[] { top, head, leftArm, RightArm }.OfType<SceneObject>();
}
