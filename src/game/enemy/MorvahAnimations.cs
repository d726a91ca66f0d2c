using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Her animator states: the walk (paced by "walkmultiplier", with a footfall on each step), idles, the bed look and
/// the hits; and for each state the clip of her joints' turns (degrees, pitch forward positive) that poses her figure.
/// </summary>
public static class MorvahAnimations
{
    public const string WalkMultiplier = "walkmultiplier";

    /// <summary>The jointed parts the clips turn, named as her figure names them.</summary>
    public static class Joints
    {
        public const string Spine = "MorvahSpine", Neck = "MorvahNeck", Head = "MorvahHead";
        public const string ShoulderLeft = "MorvahShoulderLeft", ShoulderRight = "MorvahShoulderRight";
        public const string ElbowLeft = "MorvahElbowLeft", ElbowRight = "MorvahElbowRight";
        public const string HipLeft = "MorvahHipLeft", HipRight = "MorvahHipRight";
        public const string KneeLeft = "MorvahKneeLeft", KneeRight = "MorvahKneeRight";
        public static readonly string[] All = [Spine, Neck, Head, ShoulderLeft, ShoulderRight, ElbowLeft, ElbowRight, HipLeft, HipRight, KneeLeft, KneeRight];
    }

    /// <summary>How far forward her back is bowed when she only stands.</summary>
    public const float Hunch = 22f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Morvah").AddParameter(WalkMultiplier, 1f);
        controller.DefaultState = "idle";
        var walk = controller.AddState("Walk", 1.1f, loop: true);
        walk.SpeedParameter = WalkMultiplier;
        walk.AddEvent(0.1f, Footsteps.StepEvent).AddEvent(0.6f, Footsteps.StepEvent);
        controller.AddState("idle", 3f, loop: true);
        controller.AddState("IdelLook", 4f, loop: true);
        controller.AddState("lookBed", 2.5f).ReturnTo = "idle";
        controller.AddState("ArrowHit", 1.5f);
        controller.AddState("PepperHit", 2f).ReturnTo = "idle";
        controller.AddState("Hit_d1", 0.9f).ReturnTo = "idle";
        return controller;
    }

    private static readonly Dictionary<string, AnimationClip> PoseClips = BuildPoses();

    /// <summary>The pose clip of a state, over the state's own length; her standing pose for a state without one.</summary>
    public static AnimationClip Pose(string state) => PoseClips.GetValueOrDefault(state) ?? PoseClips["idle"];

    private static Dictionary<string, AnimationClip> BuildPoses()
    {
        var poses = new Dictionary<string, AnimationClip>();
        foreach (var clip in new[] { Walk(), Idle(), LookAround(), LookUnderBed(), Reach(), Recoil("ArrowHit", 1.5f), Recoil("PepperHit", 2f) })
            poses[clip.Name] = clip;
        poses["Hit_d1"] = poses["Reach"];
        return poses;
    }

    private static Vector3 Pitch(float degrees) => new(degrees, 0f, 0f);

    /// <summary>
    /// A step to each footfall: the leg in front lands at 0.1 and 0.6 of the cycle, the arms swing against the legs,
    /// the knee folds as its leg passes under her, the head nods with each step.
    /// </summary>
    private static AnimationClip Walk()
    {
        const float L = 1.1f;
        float T(float share) => share * L;
        var clip = new AnimationClip("Walk", L, WrapMode.Loop);
        clip.EulerRotation(Joints.HipLeft, (T(0f), Pitch(-10)), (T(0.1f), Pitch(-20)), (T(0.35f), Pitch(0)), (T(0.6f), Pitch(18)), (T(0.85f), Pitch(0)), (T(1f), Pitch(-10)));
        clip.EulerRotation(Joints.HipRight, (T(0f), Pitch(10)), (T(0.1f), Pitch(18)), (T(0.35f), Pitch(0)), (T(0.6f), Pitch(-20)), (T(0.85f), Pitch(0)), (T(1f), Pitch(10)));
        clip.EulerRotation(Joints.KneeLeft, (T(0f), Pitch(10)), (T(0.1f), Pitch(4)), (T(0.6f), Pitch(8)), (T(0.85f), Pitch(38)), (T(1f), Pitch(10)));
        clip.EulerRotation(Joints.KneeRight, (T(0f), Pitch(8)), (T(0.35f), Pitch(38)), (T(0.6f), Pitch(4)), (T(1f), Pitch(8)));
        clip.EulerRotation(Joints.ShoulderLeft, (T(0f), Pitch(8)), (T(0.1f), Pitch(14)), (T(0.6f), Pitch(-14)), (T(1f), Pitch(8)));
        clip.EulerRotation(Joints.ShoulderRight, (T(0f), Pitch(-8)), (T(0.1f), Pitch(-14)), (T(0.6f), Pitch(14)), (T(1f), Pitch(-8)));
        clip.EulerRotation(Joints.ElbowLeft, (T(0f), Pitch(-18)), (T(0.6f), Pitch(-32)), (T(1f), Pitch(-18)));
        clip.EulerRotation(Joints.ElbowRight, (T(0f), Pitch(-32)), (T(0.1f), Pitch(-32)), (T(0.6f), Pitch(-18)), (T(1f), Pitch(-32)));
        clip.EulerRotation(Joints.Spine, (T(0f), Pitch(Hunch + 2)), (T(0.1f), Pitch(Hunch + 4)), (T(0.35f), Pitch(Hunch + 1)), (T(0.6f), Pitch(Hunch + 4)), (T(0.85f), Pitch(Hunch + 1)), (T(1f), Pitch(Hunch + 2)));
        clip.EulerRotation(Joints.Head, (T(0f), Pitch(-Hunch)), (T(0.1f), Pitch(-Hunch + 3)), (T(0.6f), Pitch(-Hunch + 3)), (T(1f), Pitch(-Hunch)));
        return clip;
    }

    /// <summary>Standing bowed, hands hanging a little in front, breathing.</summary>
    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("idle", 3f, WrapMode.Loop);
        clip.EulerRotation(Joints.Spine, (0f, Pitch(Hunch)), (1.5f, Pitch(Hunch + 2)), (3f, Pitch(Hunch)));
        clip.EulerRotation(Joints.Head, (0f, Pitch(-Hunch + 2)), (1.5f, Pitch(-Hunch)), (3f, Pitch(-Hunch + 2)));
        clip.EulerRotation(Joints.ShoulderLeft, (0f, new Vector3(-6, 0, 4)), (3f, new Vector3(-6, 0, 4)));
        clip.EulerRotation(Joints.ShoulderRight, (0f, new Vector3(-6, 0, -4)), (3f, new Vector3(-6, 0, -4)));
        clip.EulerRotation(Joints.ElbowLeft, (0f, Pitch(-28)), (3f, Pitch(-28)));
        clip.EulerRotation(Joints.ElbowRight, (0f, Pitch(-28)), (3f, Pitch(-28)));
        return clip;
    }

    /// <summary>She stands and turns her head slowly to one side, then the other.</summary>
    private static AnimationClip LookAround()
    {
        var clip = new AnimationClip("IdelLook", 4f, WrapMode.Loop);
        clip.EulerRotation(Joints.Spine, (0f, Pitch(Hunch)), (4f, Pitch(Hunch)));
        clip.EulerRotation(Joints.Neck, (0f, Vector3.Zero), (1f, new Vector3(0, 55, 0)), (1.6f, new Vector3(0, 55, 0)), (2.8f, new Vector3(0, -55, 0)), (3.4f, new Vector3(0, -55, 0)), (4f, Vector3.Zero));
        clip.EulerRotation(Joints.Head, (0f, Pitch(-Hunch)), (1.3f, new Vector3(-Hunch + 6, 0, 0)), (2.2f, Pitch(-Hunch - 4)), (4f, Pitch(-Hunch)));
        clip.EulerRotation(Joints.ElbowLeft, (0f, Pitch(-28)), (4f, Pitch(-28)));
        clip.EulerRotation(Joints.ElbowRight, (0f, Pitch(-28)), (4f, Pitch(-28)));
        return clip;
    }

    /// <summary>She bends right down from the waist, knees a little bent, a hand reaching for the mattress, her head tipped to peer under the bed.</summary>
    private static AnimationClip LookUnderBed()
    {
        var clip = new AnimationClip("lookBed", 2.5f);
        clip.EulerRotation(Joints.Spine, (0f, Pitch(Hunch)), (0.7f, Pitch(78)), (1.9f, Pitch(78)), (2.5f, Pitch(Hunch)));
        clip.EulerRotation(Joints.Head, (0f, Pitch(-Hunch)), (0.7f, new Vector3(-60, 0, 25)), (1.9f, new Vector3(-60, 0, 25)), (2.5f, Pitch(-Hunch)));
        clip.EulerRotation(Joints.HipLeft, (0f, Vector3.Zero), (0.7f, Pitch(-8)), (1.9f, Pitch(-8)), (2.5f, Vector3.Zero));
        clip.EulerRotation(Joints.HipRight, (0f, Vector3.Zero), (0.7f, Pitch(-8)), (1.9f, Pitch(-8)), (2.5f, Vector3.Zero));
        clip.EulerRotation(Joints.KneeLeft, (0f, Vector3.Zero), (0.7f, Pitch(14)), (1.9f, Pitch(14)), (2.5f, Vector3.Zero));
        clip.EulerRotation(Joints.KneeRight, (0f, Vector3.Zero), (0.7f, Pitch(14)), (1.9f, Pitch(14)), (2.5f, Vector3.Zero));
        // Her arms hang from her bent back, so they are turned forward by as much again to reach down and ahead.
        clip.EulerRotation(Joints.ShoulderLeft, (0f, Vector3.Zero), (0.7f, Pitch(-105)), (1.9f, Pitch(-105)), (2.5f, Vector3.Zero));
        clip.EulerRotation(Joints.ShoulderRight, (0f, Vector3.Zero), (0.7f, Pitch(-70)), (1.9f, Pitch(-70)), (2.5f, Vector3.Zero));
        return clip;
    }

    /// <summary>The catch: she throws herself forward, both arms out and up, fingers toward his face.</summary>
    private static AnimationClip Reach()
    {
        var clip = new AnimationClip("Reach", 0.9f);
        clip.EulerRotation(Joints.Spine, (0f, Pitch(Hunch)), (0.25f, Pitch(Hunch + 22)), (0.9f, Pitch(Hunch + 18)));
        clip.EulerRotation(Joints.Head, (0f, Pitch(-Hunch)), (0.25f, Pitch(-Hunch - 26)), (0.9f, Pitch(-Hunch - 22)));
        clip.EulerRotation(Joints.ShoulderLeft, (0f, Vector3.Zero), (0.25f, new Vector3(-128, 0, 8)), (0.9f, new Vector3(-120, 0, 6)));
        clip.EulerRotation(Joints.ShoulderRight, (0f, Vector3.Zero), (0.25f, new Vector3(-128, 0, -8)), (0.9f, new Vector3(-120, 0, -6)));
        clip.EulerRotation(Joints.ElbowLeft, (0f, Pitch(-28)), (0.25f, Pitch(-8)), (0.9f, Pitch(-14)));
        clip.EulerRotation(Joints.ElbowRight, (0f, Pitch(-28)), (0.25f, Pitch(-8)), (0.9f, Pitch(-14)));
        clip.EulerRotation(Joints.HipLeft, (0f, Vector3.Zero), (0.25f, Pitch(-22)), (0.9f, Pitch(-18)));
        clip.EulerRotation(Joints.KneeLeft, (0f, Vector3.Zero), (0.25f, Pitch(18)), (0.9f, Pitch(14)));
        return clip;
    }

    /// <summary>Struck: she reels back, hands up to her face.</summary>
    private static AnimationClip Recoil(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        clip.EulerRotation(Joints.Spine, (0f, Pitch(Hunch)), (0.2f, Pitch(-8)), (length, Pitch(Hunch - 4)));
        clip.EulerRotation(Joints.Head, (0f, Pitch(-Hunch)), (0.2f, Pitch(-30)), (length, Pitch(-Hunch + 10)));
        clip.EulerRotation(Joints.ShoulderLeft, (0f, Vector3.Zero), (0.25f, new Vector3(-120, 0, -25)), (length, new Vector3(-110, 0, -25)));
        clip.EulerRotation(Joints.ShoulderRight, (0f, Vector3.Zero), (0.25f, new Vector3(-120, 0, 25)), (length, new Vector3(-110, 0, 25)));
        clip.EulerRotation(Joints.ElbowLeft, (0f, Pitch(-28)), (0.25f, Pitch(-110)), (length, Pitch(-110)));
        clip.EulerRotation(Joints.ElbowRight, (0f, Pitch(-28)), (0.25f, Pitch(-110)), (length, Pitch(-110)));
        return clip;
    }
}
