using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Closes the options as soon as a finger lands on it, with the buttons' click.</summary>
public class ClickCloseButton : TouchTextureControl
{
    public SceneObject? OptionsMenu, MenuButtons, clickHolder;

    protected override TouchPhase ActsOn => TouchPhase.Began;

    protected override void Click() => clickHolder?.GetComponent<ButtonClicks>()?.clickButton();

    protected override void Act()
    {
        OptionsMenu?.SetActive(false);
        MenuButtons?.SetActive(true);
    }
}
