using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Her animator states: the walk (paced by "walkmultiplier", with a footfall on each step), idles, the bed look and the hits.</summary>
public static class MorvahAnimations
{
    public const string WalkMultiplier = "walkmultiplier";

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
}
