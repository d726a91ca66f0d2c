using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Getting into the car and out of it. Inside he hides as in a coffin, with the car's own view and its start
/// button; getting out puts away every drive button, and an engine left running stops.
/// </summary>
public class insideCarButton : HideButton
{
    public SceneObject? inCoffin;
    public SceneObject? startButton, reverseButton, forwardButton;
    public SceneObject? gameController;
    public SceneObject? engineOffSound, engineOnSound, engineStartSound;
    public SceneObject? objectsHolder;

    public const string GetInCaption = "Get in", GetOutCaption = "Get out";

    protected override SceneObject? HidingView => inCoffin;
    protected override Vector3 ViewAngles => Vector3.Zero;
    protected override float LeaveYaw => 0f;
    protected override string EnterCaption => GetInCaption;
    protected override string LeaveCaption => GetOutCaption;

    protected override void Start()
    {
        base.Start();
        if (button != null) button.Sprite = hideTexture;
        PlayerHiding = false;
    }

    protected override void SetHidingFlags(EnemyAIMorvah enemy, bool hidden)
    {
        enemy.playerHidingInCar = enemy.hidingInCar = hidden;
        if (!hidden) enemy.playerStartCar = false;
    }

    protected override void OnHidden()
    {
        startButton?.SetActive(true);
        engineOffSound?.SetActive(false);
        objectsHolder?.SetActive(false);
    }

    protected override void OnLeft()
    {
        PlayerControlLock.HideControls(startButton, reverseButton, forwardButton);
        objectsHolder?.SetActive(true);
        // An engine never runs on without him: the next time in, the start button again, and she hears it again.
        if (gameController?.GetComponent<checkTheCar>() is not { engineOn: true } car) return;
        engineOffSound?.SetActive(true);
        PlayerControlLock.HideControls(engineOnSound, engineStartSound);
        car.engineOn = false;
    }

    protected override void PlayHideSound(soundEffects sounds) => sounds.CarIn();
    protected override void PlayLeaveSound(soundEffects sounds) => sounds.CarOut();
}
