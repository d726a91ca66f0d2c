/*
 * Locks or frees two toggles from stored settings. Start goes by the fog-on-Extreme flag, and
 * Update then goes by the difficulty number each frame, so a newly chosen level takes hold without
 * reopening the screen.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Extreme holds the fog and extra-lock toggles on and out of reach; every other level frees them.</summary>
public class DiffEasyTextCheck : Component
{
    public UiToggle? darkerToggle;
    public UiToggle? extraLockToggle;

    protected override void Start()
    {
        if (World.Settings.GetInt(SettingsKeys.FogOnExtreme, 0) == 1) Hold();
        else Free();
    }

    protected override void Update()
    {
        switch (World.Settings.GetInt(SettingsKeys.DiffData, 0))
        {
            case 0 or 1 or 2 or 4: Free(); break;
            // A number outside 0 to 4, such as 5, matches neither case and leaves both toggles as
            // they were.
            case 3: Hold(); break;
        }
    }

    private void Hold()
    {
        foreach (var toggle in new[] { darkerToggle, extraLockToggle })
        {
            if (toggle == null) continue;
            toggle.IsOn = true;
            toggle.Interactable = false;
        }
    }

    private void Free()
    {
        // IsOn stays as Hold left it; ExtremeLockedToggle sets it from the stored option.
        if (darkerToggle != null) darkerToggle.Interactable = true;
        if (extraLockToggle != null) extraLockToggle.Interactable = true;
    }
}
