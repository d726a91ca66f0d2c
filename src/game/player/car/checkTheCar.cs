using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The car's state on the game controller: what of its repair is done, whether he holds the key, where it stands
/// and whether its engine runs. The start button asks it to start; it starts the engine or says why not.
/// </summary>
public class checkTheCar : Component
{
    public SceneObject? morvah;
    public bool batteryOK, topplockOK, sparkplugOK, fuelOK, playerHaveCarKey;
    public float topplocksskruvar;
    public SceneObject? startButton, forwardButton, reverseButton;
    public bool forwardOK, reverseOK, engineOn;
    public SceneObject? engineStartSound, engineOnSound;
    public SceneObject? outOffCarButton;
    public SceneObject? canNotStartCarText, needCarKeyText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool carMoving;

    /// <summary>The engine's head is held by six bolts; one more or one less and it will not run.</summary>
    public const float HeadBoltsNeeded = 6f;

    protected override void Update()
    {
        if (TimedText.Tick(ref textTimerOnOff, ref textTimer, Time.DeltaTime))
            PlayerControlLock.HideControls(canNotStartCarText, needCarKeyText);
    }

    /// <summary>Every part in, every bolt fastened, and the key in his hand.</summary>
    public bool CanStart => Repaired && playerHaveCarKey;

    private bool Repaired => batteryOK && topplockOK && sparkplugOK && fuelOK && topplocksskruvar == HeadBoltsNeeded;

    public virtual void startCar()
    {
        if (CanStart)
        {
            startButton?.SetActive(false);
            StartRoutine(startEngine());
            // The first start stands at the parking place, which is left backward.
            var forward = forwardOK && !reverseOK;
            forwardButton?.SetActive(forward);
            reverseButton?.SetActive(!forward);
            return;
        }
        var message = Repaired ? needCarKeyText : canNotStartCarText;
        TimedText.Show(ref textTimerOnOff, ref textTimer, message);
    }

    /// <summary>The starter turns, and the engine is heard all over the house: she knows where he is.</summary>
    public virtual IEnumerator startEngine()
    {
        engineOn = true;
        engineStartSound?.SetActive(true);
        if (morvah?.GetComponent<EnemyAIMorvah>() is { } enemy) enemy.playerStartCar = true;
        yield return new WaitSeconds(0.6f);
        engineOnSound?.SetActive(true);
    }
}
