/*
 * Keeps the toggle, the stored setting and the music source in step: Start reads the setting into
 * the toggle, and each later change is stored and starts or stops the source.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The music toggle: "musikOnOff" keeps 1 for off, so a fresh installation plays music.</summary>
public class ClickOnOffMusic : Component
{
    public UiToggle? m_Toggle;
    public SceneObject? musicHolder;

    protected override void Start()
    {
        m_Toggle ??= GetComponent<UiToggle>();
        m_Toggle?.OnValueChanged.AddListener(ToggleValueChanged);
        switch (World.Settings.GetInt(SettingsKeys.MusikOnOff, 0))
        {
            // Set without notifying, as the listener is already attached and would store the value
            // again and call Play.
            case 0: m_Toggle?.SetIsOnWithoutNotify(true); break;
            case 1: m_Toggle?.SetIsOnWithoutNotify(false); break;
        }
    }

    public void ToggleValueChanged(bool on)
    {
        World.Settings.SetInt(SettingsKeys.MusikOnOff, on ? 0 : 1);
        var source = musicHolder?.GetComponent<AudioSource>();
        if (on) source?.Play();
        else source?.Stop();
    }
}
