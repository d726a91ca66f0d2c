/*
 * Supplies only the settings key; ExtremeLockedToggle does the showing and storing.
 */
namespace FiveMornings.Game;

/// <summary>The fog option.</summary>
public class FogOnOff : ExtremeLockedToggle
{
    protected override string Key => SettingsKeys.FogOnOff;
}
