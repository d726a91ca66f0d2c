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

    // The pose is worked out in these, one turn per joint in the order of MorvahAnimations.Joints.All, so a
    // frame allocates nothing.
    private static readonly Dictionary<string, int> JointIndex = MorvahAnimations.Joints.All.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);
    private readonly Quaternion[] current = new Quaternion[MorvahAnimations.Joints.All.Length];
    private readonly Quaternion[] blend = new Quaternion[MorvahAnimations.Joints.All.Length];
    private readonly Quaternion[] standing = new Quaternion[MorvahAnimations.Joints.All.Length];
    // Joints read once into the joints' order; read again when someone hands her another set.
    private IReadOnlyDictionary<string, Transform>? jointsRead;
    private Transform?[] posed = [];

    public float Stride => stride;

    protected override void OnCopied(Component original) => jointsRead = null;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (SceneObject.GetComponent<Animator>() is not { } animator)
        {
            // A figure without a mind (the endings' copies) just stands bowed and breathes.
            var idle = MorvahAnimations.Pose("idle");
            SampleClip(idle, (float)(World.Time.TimeSinceStart / idle.Length), current);
            Apply();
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
        Sample(animator.CurrentStateName, animator.NormalizedTime, current);
        if (animator.IsInTransition && animator.PreviousStateName is { } previous)
        {
            Sample(previous, animator.PreviousNormalizedTime, blend);
            for (var j = 0; j < current.Length; j++)
                current[j] = Quaternion.Slerp(blend[j], current[j], animator.TransitionWeight);
        }
        Lunge(animator.CurrentStateName, dt);
        Apply();
    }

    /// <summary>Turns her joints to the worked-out pose.</summary>
    private void Apply()
    {
        if (!ReferenceEquals(jointsRead, Joints)) ReadJoints();
        for (var j = 0; j < current.Length; j++)
            if (posed[j] is { } transform) transform.LocalRotation = current[j];
    }

    private void ReadJoints()
    {
        jointsRead = Joints;
        posed = new Transform?[current.Length];
        foreach (var (name, transform) in Joints)
            if (JointIndex.TryGetValue(name, out var j)) posed[j] = transform;
    }

    /// <summary>Caught in the open she only stops where she stands; her body throws itself at him all the same.</summary>
    private void Lunge(string state, float dt)
    {
        if (Mind is not { playerGetCaught: true, playerFallDeath: false } || state is "lookBed" or "Hit_d1")
        {
            reachTime = 0f;
            return;
        }
        reachTime += dt;
        var reach = MorvahAnimations.Pose("Hit_d1");
        SampleClip(reach, reachTime / reach.Length, blend);
        var weight = Math.Clamp(reachTime / LungeSeconds, 0f, 1f);
        for (var j = 0; j < current.Length; j++)
            current[j] = Quaternion.Slerp(current[j], blend[j], weight);
    }

    private void Sample(string state, float normalizedTime, Quaternion[] pose)
    {
        SampleClip(MorvahAnimations.Pose(state), normalizedTime, pose);
        if (state != "Walk") return;
        // Slowed to a stand the walk settles into her standing pose.
        SampleClip(MorvahAnimations.Pose("idle"), normalizedTime, standing);
        var weight = Math.Clamp(stride, 0f, 1f);
        for (var j = 0; j < pose.Length; j++)
            pose[j] = Quaternion.Slerp(standing[j], pose[j], weight);
    }

    /// <summary>The clip's turn of every joint at a share of its length, written into the pose; a joint it leaves alone stays straight.</summary>
    private static void SampleClip(AnimationClip clip, float normalizedTime, Quaternion[] pose)
    {
        var time = Share(clip, normalizedTime) * clip.Length;
        Array.Fill(pose, Quaternion.Identity);
        var curves = clip.Curves;
        for (var c = 0; c < curves.Count; c++)
        {
            var curve = curves[c];
            if (curve.Property == AnimatedProperty.Rotation && curve.Path != null && JointIndex.TryGetValue(curve.Path, out var j))
                pose[j] = curve.SampleRotation(time);
        }
    }

    private static float Share(AnimationClip clip, float normalizedTime) =>
        clip.WrapMode == WrapMode.Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
}
