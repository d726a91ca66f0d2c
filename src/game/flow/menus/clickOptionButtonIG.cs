/*
 * Pauses the house by setting the time scale to zero, shows the option menu and hides the
 * on-screen controls. closeOptionMenuIG undoes this, so an object newly hidden here needs its
 * counterpart there. optionMenuBackKey calls TaskOnClick too, while this component is active and
 * enabled.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The house's option button: the game stands still and the option menu opens over it.</summary>
public class clickOptionButtonIG : MenuButton
{
    public SceneObject? optionMenu;
    public SceneObject? optionButton;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public SceneObject? bedButtons;
    public SceneObject? soundHolder;
    public SceneObject? carControls;
    public SceneObject? diffButtons;

    public override void TaskOnClick()
    {
        World.Advertising.ShowInterstitial("pause");
        Time.TimeScale = 0f;
        optionMenu?.SetActive(true);
        optionButton?.SetActive(false);
        joystick?.SetActive(false);
        crouchButton?.SetActive(false);
        bedButtons?.SetActive(false);
        carControls?.SetActive(false);
        diffButtons?.SetActive(false);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }
}
