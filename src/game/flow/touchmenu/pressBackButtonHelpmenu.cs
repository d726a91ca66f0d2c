namespace FiveMornings.Game;

/// <summary>Back from the help screen.</summary>
public class pressBackButtonHelpmenu : pressHelpButton
{
    protected override void Act()
    {
        HelpMenu?.SetActive(false);
        playButton?.SetActive(true);
        quitButton?.SetActive(true);
        helpButton?.SetActive(true);
    }
}
