using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Taking control from the player and giving it back. Captures, traps, cutscenes and the day end each
/// perform the steps their own sequence names, in this order.
/// </summary>
public static class PlayerControlLock
{
    public const float StandingHeight = 2.76f;
    public const float CrouchedHeight = 1.8f;

    /// <summary>Step 1: the body stops walking (it still falls).</summary>
    public static void StopMovement(FPSControllerNEW controller) =>
        (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed) = (0f, 0f, 0f);

    /// <summary>Step 2.</summary>
    public static void StopFootsteps(Footsteps? footsteps) => footsteps?.stopwalk();

    /// <summary>Step 3: the look control or the controller itself.</summary>
    public static void StopLooking(Component? lookOrController)
    {
        if (lookOrController != null) lookOrController.Enabled = false;
    }

    /// <summary>Step 4 (and 5 with the rays): hides the on-screen controls.</summary>
    public static void HideControls(params ReadOnlySpan<SceneObject?> controls)
    {
        foreach (var control in controls) control?.SetActive(false);
    }

    public static void ShowControls(params ReadOnlySpan<SceneObject?> controls)
    {
        foreach (var control in controls) control?.SetActive(true);
    }

    /// <summary>Speeds back from the capsule's height: standing 5/4/5, crouched 1/1/1, anything else stays stopped.</summary>
    public static void RestoreSpeeds(FPSControllerNEW controller)
    {
        var height = controller.character?.Height ?? controller.GetComponent<CharacterController>()?.Height ?? 0f;
        if (MathF.Abs(height - StandingHeight) < 1e-3f) SetSpeeds(controller, 5f, 4f, 5f);
        else if (MathF.Abs(height - CrouchedHeight) < 1e-3f) SetSpeeds(controller, 1f, 1f, 1f);
    }

    public static void SetSpeeds(FPSControllerNEW controller, float forward, float backward, float sideways) =>
        (controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed) = (forward, backward, sideways);
}
