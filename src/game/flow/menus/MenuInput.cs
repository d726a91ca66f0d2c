using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The menus' back press: Esc, the device's back key, a pad's Start or B, unless it just closed a drop-down list.</summary>
public static class MenuInput
{
    public static bool BackPressed(World world) =>
        (world.Input.BackPressed || world.Input.GetGamepadButtonDown(GamepadButton.East)) && !world.Interface.Focus.BackTaken;

    /// <summary>Whether the back press is there to act on; if so it is taken, so one press goes back one screen only.</summary>
    public static bool TakeBack(World world)
    {
        if (!BackPressed(world)) return false;
        world.Interface.Focus.TakeBack();
        return true;
    }
}
