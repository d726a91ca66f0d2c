namespace FiveMornings.Game;

/// <summary>Back from the help screen.</summary>
public class pressBackButtonHelpmenu : pressHelpButton
{
    /// <summary>The back key does what a touch on it does.</summary>
    public void Close() => Act();

    protected override void Act()
    {
        HelpMenu?.SetActive(false);
        playButton?.SetActive(true);
        quitButton?.SetActive(true);
        helpButton?.SetActive(true);
    }
}
