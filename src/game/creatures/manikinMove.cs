using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The mannequin that turns to follow him for a few seconds each time he comes near, and is gone half a minute after the first.</summary>
public class manikinMove : Component
{
    public const float TurnSeconds = 5f, GoneSeconds = 30f;

    public bool startStopMoving;
    public bool soundPlayed;
    public SceneObject? player;
    public int damping = 2;
    public SceneObject? soundHolder;
    public SceneObject? gameController;

    private float turnLeft;

    protected override void Start()
    {
        player ??= World.Find(SceneNames.Player);
        soundHolder ??= World.Find(SceneNames.SoundEffects);
        gameController ??= World.Find(SceneNames.GameController);
    }

    protected override void Update()
    {
        if (!startStopMoving) return;
        // Each entry gives it its own five seconds, counted from the last.
        turnLeft -= Time.DeltaTime;
        if (turnLeft <= 0f) startStopMoving = false;
        if (player == null) return;
        var look = player.Transform.Position - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-8f) return;
        var goal = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Player)) return;
        startStopMoving = true;
        turnLeft = TurnSeconds;
        if (soundPlayed) return;
        soundPlayed = true;
        soundHolder?.GetComponent<soundEffects>()?.manakinLook();
        World.Destroy(SceneObject, GoneSeconds);
    }
}
