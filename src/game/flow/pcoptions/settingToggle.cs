using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A toggle that shows and stores one on/off setting (1 or 0).</summary>
public class settingToggle : Component
{
    public UiToggle? toggle;
    public string key = "";
    public int defaultValue;

    protected override void Start()
    {
        toggle ??= GetComponent<UiToggle>();
        toggle?.SetIsOnWithoutNotify(World.Settings.GetInt(key, defaultValue) != 0);
        toggle?.OnValueChanged.AddListener(on => World.Settings.SetInt(key, on ? 1 : 0));
    }
}
