using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The menu's first screen: the consent prompt only until it has been answered once, the menu buttons always.</summary>
public class StartTheApp : Component
{
    public SceneObject? GDPRmenu;
    public SceneObject? menuButtons;

    protected override void Start()
    {
        if (World.Settings.GetInt(SettingsKeys.GDPRoption, 0) != 0) GDPRmenu?.SetActive(false);
        menuButtons?.SetActive(true);
    }
}
