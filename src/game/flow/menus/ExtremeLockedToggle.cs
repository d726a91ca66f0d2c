using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// An option toggle whose stored value Extreme overrides: while "fogOnExtreme" is set the toggle is left as it
/// is (the level holds it on) and switching it on stores nothing.
/// </summary>
public abstract class ExtremeLockedToggle : Component
{
    public UiToggle? m_Toggle;

    protected abstract string Key { get; }

    protected override void Start()
    {
        m_Toggle ??= GetComponent<UiToggle>();
        m_Toggle?.OnValueChanged.AddListener(ToggleValueChanged);
        Show();
    }

    protected override void Update() => Show();

    public void ToggleValueChanged(bool on)
    {
        if (!on) World.Settings.SetInt(Key, 0);
        else if (!ExtremeChosen) World.Settings.SetInt(Key, 1);
    }

    private bool ExtremeChosen => World.Settings.GetInt(SettingsKeys.FogOnExtreme, 0) != 0;

    private void Show()
    {
        var stored = World.Settings.GetInt(Key, 0);
        if (stored == 1) m_Toggle?.SetIsOnWithoutNotify(true);
        else if (stored == 0 && !ExtremeChosen) m_Toggle?.SetIsOnWithoutNotify(false);
    }
}
