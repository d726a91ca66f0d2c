using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The old in-game option texture: pauses and opens the option menu in place of the play controls.</summary>
public class PressOptionButton : TouchTextureControl
{
    public SceneObject? optionMenu, joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider;

    protected override bool Clicks => false;

    protected override void Act()
    {
        optionMenu?.SetActive(true);
        SetPlayControls(false);
        Time.TimeScale = 0f;
    }

    protected void SetPlayControls(bool shown)
    {
        foreach (var obj in new[] { joystick, joystickRing, mapButton, swordButton, allapapperslappar, pianoCollider }) obj?.SetActive(shown);
    }
}
