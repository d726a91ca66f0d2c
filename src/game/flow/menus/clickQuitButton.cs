using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Quit: the panel that asks first, from the button or the back key while the main menu shows.</summary>
public class clickQuitButton : MenuButton
{
    public SceneObject? ExitPanel;
    public SceneObject? ljudHolder;

    protected override void Start()
    {
        World.Advertising.Initialize(World.Advertising.Consent);
        base.Start();
    }

    protected override void Update()
    {
        // The open panel's own back handling closes it again.
        if (ExitPanel is { ActiveSelf: true } || !MenuInput.TakeBack(World)) return;
        ExitPanel?.SetActive(true);
        World.Advertising.ShowCrossPromotion();
    }

    public override void TaskOnClick()
    {
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        ExitPanel?.SetActive(true);
        World.Advertising.ShowCrossPromotion();
    }

    public void Yes() => World.Application.Quit();

    public void No() => ExitPanel?.SetActive(false);
}
