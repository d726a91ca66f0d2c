using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Opens the help screen in place of the main buttons.</summary>
public class pressHelpButton : TouchTextureControl
{
    public SceneObject? HelpMenu, playButton, quitButton, helpButton;

    protected override void Act()
    {
        HelpMenu?.SetActive(true);
        playButton?.SetActive(false);
        quitButton?.SetActive(false);
        helpButton?.SetActive(false);
    }
}
