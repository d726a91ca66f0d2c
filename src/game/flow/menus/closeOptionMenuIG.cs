using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Closes the house's option menu: the game runs on, the controls come back, the sensitivity is stored.</summary>
public class closeOptionMenuIG : MenuButton
{
    public SceneObject? optionMenu;
    public SceneObject? optionButton;
    public SceneObject? joystick;
    public SceneObject? crouchButton;
    public SceneObject? bedButtons;
    public SceneObject? soundHolder;
    public SceneObject? carControls;
    public SceneObject? diffButtons;
    public SceneObject? gameController;
    public SceneObject? savedValue;

    public override void TaskOnClick()
    {
        var sensitivity = savedValue?.GetComponent<saveSensitivityData>();
        World.Log.Info("Data " + (sensitivity?.sliderValue ?? 0f));
        Time.TimeScale = 1f;
        optionMenu?.SetActive(false);
        optionButton?.SetActive(true);
        joystick?.SetActive(true);
        // A trap still holds him: he cannot crouch out of it.
        if (gameController?.GetComponent<PlayerFreeze>() is not { playerStuckTimer: true }) crouchButton?.SetActive(true);
        bedButtons?.SetActive(true);
        carControls?.SetActive(true);
        diffButtons?.SetActive(true);
        if (sensitivity != null) World.Settings.SetInt(SettingsKeys.SlideData, (int)sensitivity.sliderValue);
        soundHolder?.GetComponent<backgroundSound>()?.buttonClick();
    }
}
