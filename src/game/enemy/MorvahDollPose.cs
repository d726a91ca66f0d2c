using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A doll of her, built on her own skeleton: each of its parts stands for one of her joints (or for her body), so
/// as it appears it takes the pose she was in and falls from there. Its parts do not collide with each other: a
/// bent arm may start inside her skirt.
/// </summary>
public class MorvahDollPose : Component
{
    /// <summary>Her joints by name, parents first; "" for her body itself.</summary>
    public string[] joints = [];
    /// <summary>The doll's part for each of <see cref="joints"/>.</summary>
    public Transform[] parts = [];

    protected override void Awake()
    {
        var colliders = SceneObject.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.IsTrigger).ToArray();
        for (var i = 0; i < colliders.Length; i++)
            for (var j = i + 1; j < colliders.Length; j++)
                World.Physics.IgnoreCollision(colliders[i], colliders[j]);
    }

    /// <summary>Stands every part where her matching joint is now; her body is the object carrying her pose.</summary>
    public virtual void TakePose(SceneObject? body)
    {
        if (body?.GetComponent<MorvahPose>() is not { } pose) return;
        for (var i = 0; i < joints.Length && i < parts.Length; i++)
        {
            var from = joints[i].Length == 0 ? body.Transform : pose.Joints.GetValueOrDefault(joints[i]);
            if (from == null || parts[i] == null) continue;
            parts[i].Position = from.Position;
            parts[i].Rotation = from.Rotation;
        }
    }
}
