using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Keeps its object where another is (and facing its way, if asked), frame by frame.</summary>
public class FollowTransform : Component
{
    public Transform? targetTransform;
    public bool faceForward;

    protected override void Update()
    {
        if (targetTransform == null) return;
        Transform.Position = targetTransform.Position;
        if (faceForward) Transform.Rotation = MathUtil.LookRotation(targetTransform.Forward, System.Numerics.Vector3.UnitY);
    }
}
