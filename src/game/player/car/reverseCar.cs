/*
 * Answers a click by marking the car as moving in checkTheCar, playing a reverse clip and
 * switching the scene over for the run: buttons and earlier sounds off, reverse sound and hit
 * triggers on. It only starts the run and does not wait for the clip to end.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The reverse button: one run of the car back to the stop behind it, from the parking place the first time.</summary>
public class reverseCar : Component
{
    public SceneObject? carAnimation;
    public SceneObject? reverseButton, outOffCarButton;
    public bool reverse1Played;
    public SceneObject? carReverseSound1, engineOnSound, frontCrashSound, frontCrashSound2;
    public SceneObject? CarHitTriggers;
    public SceneObject? optionButton;
    public SceneObject? gameController;
    public UiButton? btn1;

    public const string FirstClip = "CarReverse", LaterClip = "CarReverse2";

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        var drive = carAnimation?.GetComponent<Animation>();
        drive?.Play(reverse1Played ? LaterClip : FirstClip);
        // Set only after the clip is chosen, so the first click plays CarReverse and later ones
        // CarReverse2.
        reverse1Played = true;
        PlayerControlLock.HideControls(reverseButton, outOffCarButton);
        carReverseSound1?.SetActive(true);
        PlayerControlLock.HideControls(engineOnSound, frontCrashSound, frontCrashSound2);
        CarHitTriggers?.SetActive(true);
        optionButton?.SetActive(false);
    }
}
