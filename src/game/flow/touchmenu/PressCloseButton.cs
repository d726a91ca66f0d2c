using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Closes the help screen and lets the play texture light up again.</summary>
public class PressCloseButton : TouchTextureControl
{
    public SceneObject? HelpMenu, playButton;

    protected override void Act()
    {
        HelpMenu?.SetActive(false);
        if (playButton?.GetComponent<fadeText>() is { } play)
        {
            play.buttonReady = false;
            play.scriptReady = true;
        }
        playButton?.SetActive(true);
    }
}
