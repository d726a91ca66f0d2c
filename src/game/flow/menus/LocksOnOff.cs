namespace FiveMornings.Game;

/// <summary>The extra front-door locks option.</summary>
public class LocksOnOff : ExtremeLockedToggle
{
    protected override string Key => SettingsKeys.TwoLocksOnOff;
}
