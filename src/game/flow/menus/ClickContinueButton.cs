using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Continue on the tip screen: into the house.</summary>
public class ClickContinueButton : MenuButton
{
    public SceneObject? LoadingScreen;
    public bool buttonPressed;

    public override void TaskOnClick()
    {
        World.Advertising.ShowInterstitial("start");
        World.LoadScene(GameScenes.House);
        LoadingScreen?.SetActive(true);
    }
}
