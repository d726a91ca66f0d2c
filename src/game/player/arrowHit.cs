using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The arrow in flight. For its first two seconds it can strike her: it sinks into her and, two seconds later,
/// falls as an arrow to be taken again. Meeting anything solid first, it sinks in there and stays, to be taken
/// where it sticks; after two seconds it is spent and only lies where it came to rest.
/// </summary>
public class arrowHit : Component
{
    public bool timer;
    public bool noMoreHit;
    public float depth = 0.12f;
    public SceneObject? Morvah;
    public SceneObject? arrow;
    public AudioClip? hitSound;

    protected override void Start() => StartRoutine(Spend());

    private IEnumerator Spend()
    {
        yield return new WaitSeconds(2f);
        timer = true;
    }

    protected override void Update() => Morvah = World.Find(SceneNames.Morvah);

    protected override void OnTriggerEnter(Collider other)
    {
        if (timer || noMoreHit || other.IsTrigger || other.SceneObject.Layer == SceneNames.Layers.PlayerBody) return;
        noMoreHit = true;
        if (other.SceneObject.CompareTag(SceneNames.Tags.Morvah)) StrikeHer(other);
        else SinkIn();
    }

    private void StrikeHer(Collider her)
    {
        Morvah?.GetComponent<EnemyAIMorvah>()?.ShotByArrow();
        SinkIn();
        Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        foreach (var collider in SceneObject.GetComponents<Collider>()) collider.Enabled = false;
        Transform.SetParent(her.Transform);
        StartRoutine(LeaveArrow());
        Enabled = false;
    }

    private void SinkIn()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        Transform.Position += Transform.Forward * depth;
        World.Audio.PlayClipAtPoint(hitSound, Transform.Position);
    }

    /// <summary>Two seconds on, the arrow in her drops as one that can be taken again.</summary>
    private IEnumerator LeaveArrow()
    {
        yield return new WaitSeconds(2f);
        if (arrow != null) World.Instantiate(arrow, Transform.Position, Transform.Rotation).SetActive(true);
        World.Destroy(SceneObject);
    }
}
