/*
 * Holds the player still for ten seconds, then gives control back. playerFreezeStuck takes the
 * controls and starts both the countdown and the fade to frost; Update runs the countdown, and
 * when it ends asks for the fade back and calls playerFreezeFree. The two fades are requests,
 * freezeON and freezeOFF, which Update repeats each frame until the overlay's alpha passes a
 * threshold.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The freeze trap's hold on the player: ten seconds without moving under a frosted overlay.</summary>
public class PlayerFreeze : Component
{
    public UiImage? FreezeScreen;
    public SceneObject? FreezeScreenTexture;
    public bool freezeON;
    public bool freezeOFF;
    public SceneObject? Morvah;
    public SceneObject? footstepScriptHolder;
    public SceneObject? player;
    public SceneObject? playerHead;
    public SceneObject? MorvahEye;
    public SceneObject? crawlButtonParent;
    public SceneObject? joystick;
    public SceneObject? allBedButtons;
    public SceneObject? doorRay;
    public SceneObject? pickUpRay;
    public SceneObject? iceBreakSoundHolder;
    public bool playerStuckTimer;
    public float timerCount;

    private FPSControllerNEW? Controller => player?.GetComponent<FPSControllerNEW>();
    private EnemyAIMorvah? Enemy => Morvah?.GetComponent<EnemyAIMorvah>();

    protected override void Start()
    {
        // Without a full count here, the first freeze would end on its first Update, since zero
        // already counts as run out.
        timerCount = 10f;
        FreezeScreen?.SetFadeAlpha(0f);
    }

    protected override void Update()
    {
        if (playerStuckTimer)
        {
            timerCount -= Time.DeltaTime;
            if (timerCount <= 0f)
            {
                freezeOFF = true;
                playerStuckTimer = false;
                // Refilled here for the next freeze; playerFreezeStuck does not refill it, so a
                // second call during a freeze does not lengthen it.
                timerCount = 10f;
                playerFreezeFree();
            }
        }
        // Comes after the countdown, so the player is released even when there is no overlay.
        if (FreezeScreen == null) return;
        if (freezeON)
        {
            FreezeScreen.CrossFadeAlpha(1f, 4f, false);
            if (FreezeScreen.FadeAlpha > 0.9f) freezeON = false;
        }
        if (freezeOFF)
        {
            FreezeScreen.CrossFadeAlpha(0f, 2f, false);
            if (FreezeScreen.FadeAlpha < 0.1f) freezeOFF = false;
        }
    }

    public virtual void playerFreezeStuck()
    {
        playerStuckTimer = true;
        var enemy = Enemy;
        footstepScriptHolder?.GetComponent<Footsteps>()?.stopwalk();
        // A frozen player is easy to spot: her eye forgets the cover he had.
        if (enemy is { hitByArrow: false, hitByGun: false, hitByCar: false, bastuKilled: false, freeze: false }
            && MorvahEye is { ActiveInHierarchy: true } && MorvahEye.GetComponent<EnemyEye>() is { } eye)
            eye.seeRange = 200f;
        if (Controller is { } controller) PlayerControlLock.StopMovement(controller);
        // Stuck, he is heard: she drops her search and comes.
        enemy?.HeardNoise(clearTimerSearch: true, clearSafeTimer: false);
        PlayerControlLock.HideControls(joystick, crawlButtonParent, allBedButtons, doorRay, pickUpRay);
        freezeON = true;
    }

    public virtual void playerFreezeFree()
    {
        // If she has caught him meanwhile, the speeds and on-screen controls stay as they are;
        // only the two rays return.
        if (Enemy is not { playerGetCaught: true })
        {
            PlayerControlLock.ShowControls(joystick, crawlButtonParent, allBedButtons);
            // Speeds follow the capsule's height: 2.76 gives 5/4/5, 1.8 gives 1/1/1.
            if (Controller is { } controller) PlayerControlLock.RestoreSpeeds(controller);
        }
        PlayerControlLock.ShowControls(doorRay, pickUpRay);
    }
}
