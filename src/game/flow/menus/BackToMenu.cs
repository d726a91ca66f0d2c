using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Leaves the house for the menu: the sensitivity is kept, the teddy's place is forgotten.</summary>
public class BackToMenu : MenuButton
{
    public SceneObject? savedValue;
    public SceneObject? soundHolder;
    public SceneObject? gameController;

    public override void TaskOnClick()
    {
        if (savedValue?.GetComponent<saveSensitivityData>() is { } sensitivity)
            World.Settings.SetInt(SettingsKeys.SlideData, (int)sensitivity.sliderValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
        MainMenuReturn.Go(World, gameController);
        World.Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
    }
}
