/*
 * Ends the car's reversing when a collider tagged as the car enters: it updates checkTheCar's
 * flags, swaps the reverse button for the forward one, and switches the sounds over. The boot lid
 * is dropped on the first contact only.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The stop behind the car: the head jerks back, forward is offered, and the first time the boot lid falls off.</summary>
public class carBackSensor : Component
{
    public SceneObject? gameController;
    public SceneObject? forwardButton, ReverseButton;
    public SceneObject? baklucka;
    public bool bakluckaLoss;
    public SceneObject? outOffCarButton;
    public SceneObject? headAnim;
    public SceneObject? carReverseSound1, engineOnSound, crashSound;
    public SceneObject? CarHitTriggers;
    public SceneObject? optionButton;

    public const string HeadBackwardClip = "HeadBackward";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneNames.Tags.Car)) return;
        if (gameController?.GetComponent<checkTheCar>() is { } car)
        {
            car.reverseOK = false;
            car.forwardOK = true;
            car.carMoving = false;
        }
        headAnim?.GetComponent<Animation>()?.Play(HeadBackwardClip);
        forwardButton?.SetActive(true);
        ReverseButton?.SetActive(false);
        PlayerControlLock.ShowControls(outOffCarButton, optionButton);
        carReverseSound1?.SetActive(false);
        // ShowControls simply activates what it is given, here the sound objects.
        PlayerControlLock.ShowControls(engineOnSound, crashSound);
        CarHitTriggers?.SetActive(false);
        // Everything above repeats at each contact. The lid is destroyed eight seconds after
        // FallOff, so bakluckaLoss keeps later contacts from handling it again.
        if (bakluckaLoss) return;
        bakluckaLoss = true;
        LooseCarPart.FallOff(World, baklucka);
    }
}
