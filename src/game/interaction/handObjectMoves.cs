using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The holder of the held models: it keeps its offset from the view and turns after it a little late, so the
/// object in the hand swings behind fast turns.
/// </summary>
public class handObjectMoves : Component
{
    public Transform? goFollow;
    public Vector3 vectOffset;
    public float speed = 3f;

    // Its own rotation of the last frame: under a moving parent the transform alone would not lag.
    private Quaternion rotation;

    protected override void Start()
    {
        rotation = Transform.Rotation;
        if (goFollow != null) vectOffset = Transform.Position - goFollow.Position;
    }

    protected override void LateUpdate()
    {
        if (goFollow == null) return;
        rotation = Quaternion.Normalize(Quaternion.Slerp(rotation, goFollow.Rotation, Math.Clamp(speed * Time.DeltaTime, 0f, 1f)));
        Transform.SetPositionAndRotation(goFollow.Position + vectOffset, rotation);
    }
}
