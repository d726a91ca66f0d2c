using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Poses her jointed figure from her animator: each frame the clip of the state she is in (and of the one she is
/// leaving, while the two cross-fade) turns her joints. The walk's swing grows with how fast she really moves, so
/// she does not stride on the spot while her agent waits at a door.
/// </summary>
public sealed class MorvahPose : Component
{
    /// <summary>Her joints by the names the clips use; set by whoever builds her figure.</summary>
    public IReadOnlyDictionary<string, Transform> Joints = new Dictionary<string, Transform>();
    /// <summary>What she moves with; its speed sets how far her walk swings.</summary>
    public Transform? Mover;
    /// <summary>Her mind: while she has caught him she lunges and reaches for him whatever state she stands in.</summary>
    public EnemyAIMorvah? Mind;

    private const float LungeSeconds = 0.12f;
    private float reachTime;

    // At this pace (world units a second) her walk swings fully.
    private static readonly float FullStride = Metres.ToWorld(0.9f);
    private Vector3 lastPosition;
    private bool hasLast;
    private float stride;

    public float Stride => stride;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (SceneObject.GetComponent<Animator>() is not { } animator)
        {
            // A figure without a mind (the endings' copies) just stands bowed and breathes.
            var idle = MorvahAnimations.Pose("idle");
            var standing = SampleClip(idle, (float)(World.Time.TimeSinceStart / idle.Length));
            foreach (var (name, transform) in Joints) transform.LocalRotation = standing[name];
            return;
        }
        if (Mover != null)
        {
            var here = Mover.Position;
            var moving = hasLast && dt > 0f ? MathF.Min(Vector3.Distance(here, lastPosition) / dt / FullStride, 1.3f) : 0f;
            // Eased, so one long frame does not snap her legs.
            stride += (moving - stride) * MathF.Min(1f, dt * 8f);
            lastPosition = here;
            hasLast = true;
        }
        var current = Sample(animator.CurrentStateName, animator.NormalizedTime);
        if (animator.IsInTransition && animator.PreviousStateName is { } previous)
        {
            var before = Sample(previous, animator.PreviousNormalizedTime);
            foreach (var joint in MorvahAnimations.Joints.All)
                current[joint] = Quaternion.Slerp(before[joint], current[joint], animator.TransitionWeight);
        }
        Lunge(animator.CurrentStateName, current, dt);
        foreach (var (name, transform) in Joints)
            transform.LocalRotation = current.GetValueOrDefault(name, Quaternion.Identity);
    }

    /// <summary>Caught in the open she only stops where she stands; her body throws itself at him all the same.</summary>
    private void Lunge(string state, Dictionary<string, Quaternion> pose, float dt)
    {
        if (Mind is not { playerGetCaught: true, playerFallDeath: false } || state is "lookBed" or "Hit_d1")
        {
            reachTime = 0f;
            return;
        }
        reachTime += dt;
        var reach = MorvahAnimations.Pose("Hit_d1");
        var reaching = SampleClip(reach, reachTime / reach.Length);
        var weight = Math.Clamp(reachTime / LungeSeconds, 0f, 1f);
        foreach (var joint in MorvahAnimations.Joints.All)
            pose[joint] = Quaternion.Slerp(pose[joint], reaching[joint], weight);
    }

    private Dictionary<string, Quaternion> Sample(string state, float normalizedTime)
    {
        var pose = SampleClip(MorvahAnimations.Pose(state), normalizedTime);
        if (state != "Walk") return pose;
        // Slowed to a stand the walk settles into her standing pose.
        var standing = SampleClip(MorvahAnimations.Pose("idle"), normalizedTime);
        foreach (var joint in MorvahAnimations.Joints.All)
            pose[joint] = Quaternion.Slerp(standing[joint], pose[joint], Math.Clamp(stride, 0f, 1f));
        return pose;
    }

    /// <summary>The clip's turn of every joint at a share of its length; a joint it leaves alone stays straight.</summary>
    public static Dictionary<string, Quaternion> SampleClip(AnimationClip clip, float normalizedTime)
    {
        var share = clip.WrapMode == WrapMode.Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        var pose = new Dictionary<string, Quaternion>(MorvahAnimations.Joints.All.Length);
        foreach (var joint in MorvahAnimations.Joints.All) pose[joint] = Quaternion.Identity;
        foreach (var curve in clip.Curves)
            if (curve.Property == AnimatedProperty.Rotation) pose[curve.Path] = curve.SampleRotation(share * clip.Length);
        return pose;
    }
}
