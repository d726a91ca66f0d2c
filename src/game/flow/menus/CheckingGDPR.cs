using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The consent prompt's buttons: either answer closes it for good and shows the menu.</summary>
public class CheckingGDPR : Component
{
    public SceneObject? GDPRmenu;
    public SceneObject? menuButtons;

    public virtual void AcceptGdprButton() => Answer();

    public virtual void RejectGdprButton() => Answer();

    protected void Answer()
    {
        GDPRmenu?.SetActive(false);
        menuButtons?.SetActive(true);
        World.Settings.SetInt(SettingsKeys.GDPRoption, 1);
    }
}
