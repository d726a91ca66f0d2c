using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Opens the game's own page in the app store, with the click.</summary>
public class ClickMoregamesButton : LinkButton
{
    public SceneObject? ljudHolder;

    protected override string Link => StorePage;

    public override void TaskOnClick()
    {
        base.TaskOnClick();
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }
}
