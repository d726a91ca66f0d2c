using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The well: once the crank is on, looking at it shows the crank button, and holding that turns the crank and
/// the winch and winds the rope up, with its squeal, until the rope's end stop is reached.
/// </summary>
public class playerVevar : Component
{
    public const float RayLength = 4.0f, TurnDegreesPerSecond = 100f, RopeSpeed = 0.5f;
    public const string CrankTag = "brunnsvev";

    public int layerMask = 256;
    public bool playerHoldButton;
    public SceneObject? brunnsVevButton;
    public SceneObject? doorRay;
    public bool playerTaken;
    public bool playSound;
    public SceneObject? rope, winch;
    public bool noMoreVev;
    public bool vevInPlace;
    public SceneObject? brunnsLjud;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (!vevInPlace || noMoreVev || doorRay == null) return;
        var ray = doorRay.Transform;
        var hit = default(RaycastHit);
        var hitSomething = !playerTaken && World.Physics.Raycast(ray.Position, ray.Forward, out hit, RayLength, layerMask);
        var tag = hitSomething ? hit.Collider.SceneObject.Tag : null;
        if (!hitSomething || tag is NoiseSource.GravelTag or SceneNames.Tags.Untagged)
        {
            StopCranking();
            return;
        }
        if (tag != CrankTag) return;
        brunnsVevButton?.SetActive(true);
        if (playerHoldButton) Crank(hit.Collider.SceneObject);
    }

    /// <summary>The crank being turned: crank and winch about their axles, the rope up, and its sound on.</summary>
    public virtual void Crank(SceneObject crank)
    {
        var degrees = TurnDegreesPerSecond * Time.DeltaTime;
        crank.Transform.RotateLocal(Vector3.UnitZ, degrees);
        winch?.Transform.RotateLocal(Vector3.UnitZ, degrees);
        if (rope != null) rope.Transform.Position -= rope.Transform.Forward * (RopeSpeed * Time.DeltaTime);
        if (Sound is { } sound) sound.PlayerVevar = true;
    }

    /// <summary>Looking away, being taken or letting go: the button goes and everything stops at once.</summary>
    public virtual void StopCranking()
    {
        brunnsVevButton?.SetActive(false);
        playerHoldButton = false;
        if (Sound is { } sound) sound.PlayerVevar = false;
    }

    public vevarBrunnLjud? Sound => brunnsLjud?.GetComponent<vevarBrunnLjud>();
}
