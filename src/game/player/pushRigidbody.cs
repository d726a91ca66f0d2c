using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The player shoves loose objects he walks into (and knocks vases off tables that way).</summary>
public class pushRigidbody : Component
{
    public float pushPower = 2f;

    private CharacterController? capsule;

    protected override void OnEnable()
    {
        capsule = GetComponent<CharacterController>();
        if (capsule != null) capsule.ColliderHit += Push;
    }

    protected override void OnDisable()
    {
        if (capsule != null) capsule.ColliderHit -= Push;
    }

    private void Push(ControllerColliderHit hit)
    {
        if (hit.Collider.AttachedRigidbody is not { IsKinematic: false } body) return;
        // Stepping down onto something is not a shove.
        if (hit.MoveDirection.Y < -0.3f) return;
        body.Velocity = new System.Numerics.Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z) * pushPower;
    }
}
