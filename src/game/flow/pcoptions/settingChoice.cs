using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A drop-down whose entries stand for stored numbers; a stored number it does not list shows the first.</summary>
public class settingChoice : Component
{
    public UiDropdown? dropdown;
    public string key = "";
    public int[] values = [];
    public int defaultValue;

    protected override void Start()
    {
        dropdown ??= GetComponent<UiDropdown>();
        if (dropdown == null) return;
        var index = Array.IndexOf(values, World.Settings.GetInt(key, defaultValue));
        dropdown.SetValueWithoutNotify(Math.Max(0, index));
        dropdown.OnValueChanged.AddListener(i =>
        {
            if (i >= 0 && i < values.Length) World.Settings.SetInt(key, values[i]);
        });
    }
}
