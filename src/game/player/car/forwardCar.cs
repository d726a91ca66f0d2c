using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The forward button: one run of the car toward the garage door. After two hits on the wall behind the open
/// door the run is the one that breaks through.
/// </summary>
public class forwardCar : Component
{
    public SceneObject? carAnimation;
    public SceneObject? forwardButton, outOffCarButton;
    public SceneObject? carSensorFront;
    public SceneObject? carForwardSound, engineOnSound, backCrashSound;
    public SceneObject? CarHitTriggers;
    public SceneObject? optionButton;
    public SceneObject? escapeMusic, mainMusic;
    public SceneObject? gameController;
    public UiButton? btn1;

    public const string ForwardClip = "CarForward", EscapeClip = "CarEscape";

    protected override void Start() => btn1?.OnClick.AddListener(TaskOnClick);

    public virtual void TaskOnClick()
    {
        if (gameController?.GetComponent<checkTheCar>() is { } car) car.carMoving = true;
        var drive = carAnimation?.GetComponent<Animation>();
        PlayerControlLock.HideControls(forwardButton, outOffCarButton);
        carForwardSound?.SetActive(true);
        if (carSensorFront?.GetComponent<carFrontSensor>() is { hitGaragedoorCounter: 2f })
        {
            drive?.Play(EscapeClip);
            optionButton?.SetActive(false);
            escapeMusic?.SetActive(true);
            mainMusic?.SetActive(false);
            return;
        }
        drive?.Play(ForwardClip);
        PlayerControlLock.HideControls(engineOnSound, backCrashSound);
        CarHitTriggers?.SetActive(true);
        optionButton?.SetActive(false);
    }
}
