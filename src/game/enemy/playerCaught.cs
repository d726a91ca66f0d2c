using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The player's side of the end of a day: while she takes hold of him his view turns to her face and zooms in,
/// the controls freeze and go, and the day end starts; the same freeze serves a fall, an explosion and the spider.
/// While the body is out in the open it also keeps her hiding flags clear.
/// </summary>
public class playerCaught : Component
{
    public bool morvahTakePlayer, spiderBitePlayer, explodingPlayer;
    public Transform? morvah, morvahEye, spiderPos, playerEye;
    public float speed = 4f;
    public SceneObject? joystick, swipe, duckaKnapp, playerHukaKnapp, optionButton, footstepScriptHolder, player, dooropener, seeHolder;
    public UiImage? removeBar;
    public SceneObject? trapButton, trapBar, playerStop, MainCam;
    public Component? playerStopscript;
    public bool stopFOV, startFOV;
    public float timer;
    public SceneObject? soundHolder;
    public bool soundPlaying;
    public SceneObject? gameController;
    public SceneObject? bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton;

    public const float ZoomedFieldOfView = 30f;
    public const float ZoomRate = 100f;
    private const float DayEndDelay = 0.2f;
    private const float HeldDieDelay = 0.8f;
    /// <summary>How far his view is knocked as she seizes him, before it is pulled round onto her face.</summary>
    public const float JerkDegrees = 9f;
    private const float JerkRise = 0.04f;
    private float jerkTime = -1f;
    private System.Numerics.Quaternion jerkShown = System.Numerics.Quaternion.Identity;

    private EnemyAIMorvah? Enemy => morvah?.SceneObject.GetComponent<EnemyAIMorvah>();
    private Camera? EyeCamera => MainCam?.GetComponent<Camera>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var enemy = Enemy;
        enemy?.ClearHidingFlags();

        if (morvahTakePlayer && !spiderBitePlayer && !explodingPlayer) CaptureStep(enemy, dt);
        else if (spiderBitePlayer) SpiderStep(enemy, dt);
        else if (explodingPlayer) ExplosionStep(enemy, dt);

        Zoom(dt);
    }

    private void CaptureStep(EnemyAIMorvah? enemy, float dt)
    {
        // The knock is laid over the turn onto her face and taken off again before it, so the turn aims true.
        if (timer == 0f) jerkTime = 0f;
        SetJerk(System.Numerics.Quaternion.Identity);
        TurnEye(morvahEye, dt);
        Jerk(dt);
        Freeze();
        // Both rays are hers now: the door ray and the hand that offers and takes what is in view.
        DayEnd.PlayerTaken(dooropener, seeHolder, true);
        gameController?.GetComponent<InventoryController>()?.CheckInventory();
        if (!soundPlaying)
        {
            soundPlaying = true;
            var sounds = soundHolder?.GetComponent<soundEffects>();
            if (World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1) sounds?.playerCaughtNightmare();
            else sounds?.playerCaught();
        }
        var before = timer;
        timer += dt;
        if (enemy is { playerCaughtLastTime: true })
        {
            // This form leaves the day end to the scene's clips.
            if (before < HeldDieDelay && timer >= HeldDieDelay)
            {
                if (EyeCamera is { } camera) camera.FieldOfView = 60f;
                CrossFadeDie();
            }
            return;
        }
        if (timer < DayEndDelay) return;
        explodingPlayer = morvahTakePlayer = false;
        StartDayEnd();
    }

    private void SpiderStep(EnemyAIMorvah? enemy, float dt)
    {
        if (enemy != null) enemy.dontHitPlayer = true;
        TurnEye(spiderPos, dt);
        Freeze();
        var first = timer == 0f;
        timer += dt;
        if (first && enemy is { playerCaughtLastTime: true }) CrossFadeDie();
        if (timer < DayEndDelay) return;
        // The bite is over for him; the next morning must not find him bitten again.
        spiderBitePlayer = false;
        StartDayEnd();
    }

    private void ExplosionStep(EnemyAIMorvah? enemy, float dt)
    {
        if (enemy != null) enemy.dontHitPlayer = true;
        Freeze();
        if (timer == 0f) CrossFadeDie();
        timer += dt;
        if (timer < DayEndDelay) return;
        explodingPlayer = morvahTakePlayer = false;
        StartDayEnd();
    }

    /// <summary>The deadly fall, started by the player's controller when he lands.</summary>
    public virtual IEnumerator fallingDead()
    {
        Freeze();
        CrossFadeDie();
        yield return new WaitSeconds(DayEndDelay);
        StartDayEnd();
    }

    /// <summary>The control lock of a death: no walking, no steps, no look, no buttons.</summary>
    private void Freeze()
    {
        PlayerControlLock.StopFootsteps(footstepScriptHolder?.GetComponent<Footsteps>());
        if (player?.GetComponent<FPSControllerNEW>() is { } controller) PlayerControlLock.StopMovement(controller);
        PlayerControlLock.HideControls(joystick, swipe, duckaKnapp, optionButton);
        PlayerControlLock.StopLooking(playerStopscript);
        trapButton?.SetActive(false);
        if (removeBar != null) removeBar.FillAmount = 0f;
        PlayerControlLock.HideControls(trapBar, bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton);
    }

    private void StartDayEnd()
    {
        timer = 0f;
        if (gameController?.GetComponent<endDay>() is { } end) end.StartRoutine(end.EndDay());
    }

    /// <summary>
    /// Her grab knocks his head up and askew at once, and it eases back as his view is pulled onto her face;
    /// it is gone before the day end takes over.
    /// </summary>
    private void Jerk(float dt)
    {
        if (jerkTime < 0f) return;
        jerkTime += dt;
        var share = jerkTime < JerkRise ? jerkTime / JerkRise : MathF.Max(0f, 1f - (jerkTime - JerkRise) / (DayEndDelay - JerkRise));
        if (share <= 0f) jerkTime = -1f;
        var kick = System.Numerics.Quaternion.CreateFromYawPitchRoll(0f, MathUtil.DegToRad(-JerkDegrees), MathUtil.DegToRad(JerkDegrees * 0.6f));
        SetJerk(System.Numerics.Quaternion.Slerp(System.Numerics.Quaternion.Identity, kick, share));
    }

    /// <summary>Swaps the knock shown on his view for another.</summary>
    private void SetJerk(System.Numerics.Quaternion knock)
    {
        if (playerEye == null) return;
        playerEye.Rotation = System.Numerics.Quaternion.Normalize(playerEye.Rotation * System.Numerics.Quaternion.Inverse(jerkShown) * knock);
        jerkShown = knock;
    }

    private void TurnEye(Transform? toward, float dt)
    {
        if (playerEye == null || toward == null) return;
        var direction = toward.Position - playerEye.Position;
        if (direction.LengthSquared() < 1e-8f) return;
        var goal = MathUtil.LookRotation(System.Numerics.Vector3.Normalize(direction), System.Numerics.Vector3.UnitY);
        playerEye.Rotation = MathUtil.RotateTowards(playerEye.Rotation, goal, MathUtil.RadToDeg(speed * dt));
    }

    private void CrossFadeDie()
    {
        if (MainCam?.GetComponent<Animation>() is not { } animation) return;
        animation.CrossFade(endDay.DieClip);
        animation.SetSpeed(endDay.DieClip, 1f);
    }

    /// <summary>The zoom onto her face: down to 30 degrees at 100 a second, never back (the day end restores it).</summary>
    private void Zoom(float dt)
    {
        if (!startFOV || EyeCamera is not { } camera) return;
        if (camera.FieldOfView <= ZoomedFieldOfView)
        {
            stopFOV = true;
            startFOV = false;
        }
        else if (!stopFOV) camera.FieldOfView -= ZoomRate * dt;
    }
}
