using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The back key in the menu goes back one screen: the quit panel closes, the settings close, the options
/// screen returns to the main one. On the main screen the quit button's own handling asks whether to quit.
/// </summary>
public class menuBackKey : Component
{
    public SceneObject? ExitPanel;
    public clickQuitButton? quit;
    public settingsScreen? settings;
    public SceneObject? OptionButtons;
    public SceneObject? allButtons;
    public SceneObject? Menubackground;
    public SceneObject? optionbackground;
    public pressBackButtonHelpmenu? helpBack;

    protected override void Update()
    {
        if (ExitPanel is { ActiveSelf: true }) { if (MenuInput.TakeBack(World)) quit?.No(); }
        else if (helpBack?.HelpMenu is { ActiveSelf: true }) { if (MenuInput.TakeBack(World)) helpBack.Close(); }
        else if (settings is { IsOpen: true }) { if (MenuInput.TakeBack(World)) settings.Close(); }
        else if (OptionButtons is { ActiveSelf: true } && MenuInput.TakeBack(World)) BackToMainScreen();
    }

    public void BackToMainScreen()
    {
        OptionButtons?.SetActive(false);
        optionbackground?.SetActive(false);
        Menubackground?.SetActive(true);
        allButtons?.SetActive(true);
    }
}
