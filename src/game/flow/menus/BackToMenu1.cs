namespace FiveMornings.Game;

/// <summary>The same way back to the menu, after a rewarded video is asked for.</summary>
public class BackToMenu1 : BackToMenu
{
    public override void TaskOnClick()
    {
        World.Advertising.ShowRewardedVideo("menu", watched => World.Log.Info("Rewarded video closed, watched: " + watched));
        base.TaskOnClick();
    }
}
