namespace FiveMornings.Game;

/// <summary>The reverse: the option menu closes, the play controls return and the game runs.</summary>
public class CloseOptionButton : PressOptionButton
{
    protected override void Act()
    {
        optionMenu?.SetActive(false);
        SetPlayControls(true);
        Time.TimeScale = 1f;
    }
}
