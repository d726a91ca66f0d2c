using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The head's clips: a walking bob with a footfall at each low point, heavier as the week wears on, and a flinch.</summary>
public static class HeadBob
{
    public static FiveMornings.Engine.Animation Attach(SceneObject camera)
    {
        var animation = camera.AddComponent(new FiveMornings.Engine.Animation { PlayAutomatically = false });
        AddWalkingClips(animation, 1f);
        animation.AddClip(new AnimationClip(HeadBobClips.Hurt, 0.45f)
            .EulerRotation(null, (0f, Vector3.Zero), (0.08f, new Vector3(-9f, 4f, 6f)), (0.45f, Vector3.Zero))
            .Position(null, (0f, Vector3.Zero), (0.08f, Metres.ToWorld(new Vector3(0f, -0.08f, 0f))), (0.45f, Vector3.Zero)));
        return animation;
    }

    /// <summary>The three walking bobs at a share of their depth (0 keeps the head still but the footfalls on time).</summary>
    public static void AddWalkingClips(FiveMornings.Engine.Animation animation, float amount)
    {
        animation.AddClip(Bob(HeadBobClips.DayOne, depth: 0.035f * amount, sway: 0.02f * amount, roll: 0.4f * amount));
        animation.AddClip(Bob(HeadBobClips.DayTwo, depth: 0.05f * amount, sway: 0.03f * amount, roll: 0.8f * amount));
        animation.AddClip(Bob(HeadBobClips.DayThree, depth: 0.065f * amount, sway: 0.045f * amount, roll: 1.4f * amount));
    }

    /// <summary>One stride of two steps: down and to one side, up, down to the other side, up.</summary>
    private static AnimationClip Bob(string name, float depth, float sway, float roll)
    {
        const float stride = 1f;
        (depth, sway) = (Metres.ToWorld(depth), Metres.ToWorld(sway));
        return new AnimationClip(name, stride, WrapMode.Loop)
            .Position(null,
                (0f, Vector3.Zero),
                (0.25f, new Vector3(sway, -depth, 0f)),
                (0.5f, Vector3.Zero),
                (0.75f, new Vector3(-sway, -depth, 0f)),
                (stride, Vector3.Zero))
            .EulerRotation(null,
                (0f, Vector3.Zero),
                (0.25f, new Vector3(0f, 0f, roll)),
                (0.5f, Vector3.Zero),
                (0.75f, new Vector3(0f, 0f, -roll)),
                (stride, Vector3.Zero))
            .AddEvent(0.25f, Footsteps.StepEvent)
            .AddEvent(0.75f, Footsteps.StepEvent);
    }
}
