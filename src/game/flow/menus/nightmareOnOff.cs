/*
 * Treats the setting as the one source: ToggleValueChanged writes it, and Update copies it back to
 * the toggle and text each frame, so a change made elsewhere shows too.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The nightmare toggle and the warning text beside it, kept in step with the stored value every frame.</summary>
public class nightmareOnOff : Component
{
    public UiToggle? m_Toggle;
    public SceneObject? extraScaryText;

    protected override void Start()
    {
        m_Toggle ??= GetComponent<UiToggle>();
        m_Toggle?.OnValueChanged.AddListener(ToggleValueChanged);
        var on = World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1;
        m_Toggle?.SetIsOnWithoutNotify(on);
        extraScaryText?.SetActive(on);
    }

    protected override void Update()
    {
        var on = World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) != 0;
        // Without notifying, or the copy back could run ToggleValueChanged and write the setting
        // again.
        m_Toggle?.SetIsOnWithoutNotify(on);
        extraScaryText?.SetActive(on);
    }

    public void ToggleValueChanged(bool on)
    {
        World.Log.Info("Nightmare " + on);
        // changeTextureNightmare reads this in its Start, so a surface that has already started
        // keeps its texture.
        World.Settings.SetInt(SettingsKeys.NightMareOnOff, on ? 1 : 0);
        extraScaryText?.SetActive(on);
    }
}
