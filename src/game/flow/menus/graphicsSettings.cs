/*
 * Ties the drop-down to the renderer's quality level and the stored setting, with GraphicsQuality
 * converting between stored value and list position.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The graphics quality drop-down: shows the stored level and applies and stores the level chosen.</summary>
public class graphicsSettings : Component
{
    public UiDropdown? dropdownOptions;

    protected override void Start()
    {
        dropdownOptions ??= GetComponent<UiDropdown>();
        dropdownOptions?.OnValueChanged.AddListener(SetQuality);
        var stored = World.Settings.GetInt(SettingsKeys.GraphSettings, 0);
        // A stored value outside 0 to 2 leaves the list at its present entry.
        if (dropdownOptions != null && stored is >= 0 and <= 2) dropdownOptions.Value = GraphicsQuality.Position(stored);
    }

    public void SetQuality(int index)
    {
        World.Log.Info("Quality " + index);
        World.Rendering.QualityLevel = index;
        // The stored value is derived from the list position, so Start has to convert it back.
        if (index is >= 0 and <= 2) World.Settings.SetInt(SettingsKeys.GraphSettings, GraphicsQuality.StoredValue(index));
    }
}
