using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>One collider the character capsule touched during a move.</summary>
public readonly struct ControllerColliderHit
{
    public ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }
    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }

    /// <summary>
    /// The direction of the part of the move that made the touch: a move lifts (a jump, a step up), walks across
    /// and drops (gravity, a step down) in turn, so a walk into a box is across even while gravity pulls.
    /// </summary>
    public Vector3 MoveDirection { get; }

    /// <summary>The length of that part of the move.</summary>
    public float MoveLength { get; }

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Components on a character capsule's object that hear of every collider its moves touch.</summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(ControllerColliderHit hit);
}
