using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The front door: which locks the difficulty puts on it, the record of each lock the hand clears, and the
/// house key's try — refused while a lock that applies still holds, else the way out to the end scene.
/// </summary>
public class CheckExitDoor : Component
{
    // ---- what the hand has cleared (never reset during a game) --------------------------------------------
    public bool lampa1ok, lampa2ok, planka1Bort, planka2Bort, hangLockBort, DpadlockBort, batteryLockOk, extremeLockOk;
    /// <summary>Lamps, the second plank and the padlock add to it; nothing reads it.</summary>
    public int counter;
    public bool extraLockPlaced;

    // ---- the set-up runs once per level ----------------------------------------------------------------
    public bool easyDiff, normalDiff, hardDiff, extremeDiff, practiseDiff;

    // ---- the extra locks and where their keys lie ------------------------------------------------------
    public SceneObject? extraLock, extraLockHard, extraLockExtreme;
    public SceneObject? padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5;
    public SceneObject? battery1, battery2, battery3, battery4, battery5;

    // ---- her, in Practice ------------------------------------------------------------------------------
    public SceneObject? Morvah;
    /// <summary>Her body: every renderer under it goes dark in Practice.</summary>
    public SceneObject? MorvahSkin;
    public SceneObject? MorvahBone;

    // ---- what the escape takes from the player ---------------------------------------------------------
    public SceneObject? player;
    public SceneObject? playerStop;
    public CameraFollowExample? playerStopscript;
    public SceneObject? swipe, footstepScriptHolder, joystick, crouchButton, trapButton, trapBar;
    public UiImage? removeBar;
    public SceneObject? dooropener, seeHolder, soundHolder;
    public UiImage? blackScreenTexture;
    public SceneObject? CantopenDoorYetText;

    public const float BlackSeconds = 0.1f, SecondsToEndScene = 5f;

    protected override void Update()
    {
        var option = World.Settings.GetInt(SettingsKeys.TwoLocksOnOff, 0) == 1;
        switch (World.Settings.GetInt(SettingsKeys.DiffData, 0))
        {
            // Without the option Easy places nothing, and looks again next frame.
            case (int)Difficulty.Easy when !easyDiff && option:
                ExtralockTimerHard();
                extraLockExtreme?.SetActive(true);
                ExtralockTimer();
                easyDiff = true;
                break;
            case (int)Difficulty.Normal when !normalDiff:
                if (option) BatteryAndExtreme();
                ExtralockTimer();
                normalDiff = true;
                break;
            case (int)Difficulty.Hard when !hardDiff:
                if (option) extraLockExtreme?.SetActive(true);
                ExtralockTimer();
                ExtralockTimerHard();
                hardDiff = true;
                break;
            case (int)Difficulty.Extreme when !extremeDiff:
                ExtralockTimer();
                ExtralockTimerHard();
                extraLockExtreme?.SetActive(true);
                extremeDiff = true;
                break;
            case (int)Difficulty.Practice when !practiseDiff:
                if (option) BatteryAndExtreme();
                ExtralockTimer();
                Intangible();
                practiseDiff = true;
                break;
        }
    }

    /// <summary>The code padlock goes on the door and its code lies at the place "randomNR" picks.</summary>
    public virtual void ExtralockTimer()
    {
        extraLockPlaced = true;
        extraLock?.SetActive(true);
        PlaceFor(padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5)?.SetActive(true);
    }

    /// <summary>The battery lock goes on the door and a battery lies at the place "randomNR" picks.</summary>
    public virtual void ExtralockTimerHard()
    {
        extraLockHard?.SetActive(true);
        PlaceFor(battery1, battery2, battery3, battery4, battery5)?.SetActive(true);
    }

    /// <summary>The house key's try: started by the hand; refused with a message, or the escape.</summary>
    public virtual IEnumerator openExitdoor()
    {
        if (Opens() is not { } opens) yield break;
        if (!opens)
        {
            CantopenDoorYetText?.SetActive(true);
            if (seeHolder?.GetComponent<PickUp>() is { } hand) (hand.textTimerOnOff, hand.textTimer) = (true, 0f);
            yield break;
        }
        yield return Escape();
    }

    /// <summary>Whether every lock that applies is cleared; null for a level code that names no level.</summary>
    public bool? Opens()
    {
        var option = World.Settings.GetInt(SettingsKeys.TwoLocksOnOff, 0) == 1;
        var basic = lampa1ok && lampa2ok && planka1Bort && planka2Bort && hangLockBort;
        var all = basic && extraLockPlaced && DpadlockBort && batteryLockOk && extremeLockOk;
        return World.Settings.GetInt(SettingsKeys.DiffData, 0) switch
        {
            (int)Difficulty.Easy or (int)Difficulty.Normal or (int)Difficulty.Practice =>
                option ? all : basic && (!extraLockPlaced || DpadlockBort),
            (int)Difficulty.Hard => option ? all : basic && extraLockPlaced && DpadlockBort && batteryLockOk,
            (int)Difficulty.Extreme => all,
            _ => null,
        };
    }

    private IEnumerator Escape()
    {
        playerStop = World.Find(SceneNames.MainCamera);
        playerStopscript = DayEnd.LookControl(World, playerStop);
        if (Morvah?.GetComponent<EnemyAIMorvah>() is { } enemy) enemy.Enabled = false;
        PlayerControlLock.StopFootsteps(footstepScriptHolder?.GetComponent<Footsteps>());
        if (player?.GetComponent<FPSControllerNEW>() is { } controller) PlayerControlLock.StopMovement(controller);
        PlayerControlLock.StopLooking(playerStopscript);
        PlayerControlLock.HideControls(swipe, joystick, crouchButton, trapButton);
        if (removeBar != null) removeBar.FillAmount = 0f;
        trapBar?.SetActive(false);
        DayEnd.PlayerTaken(dooropener, seeHolder, true);
        soundHolder?.GetComponent<soundEffects>()?.openExitDoor();
        blackScreenTexture?.CrossFadeAlpha(1f, BlackSeconds, false);
        yield return new WaitSeconds(SecondsToEndScene);
        World.LoadScene(GameScenes.End);
    }

    private void BatteryAndExtreme()
    {
        ExtralockTimerHard();
        extraLockExtreme?.SetActive(true);
    }

    /// <summary>She walks on, but nothing of her is seen or touched.</summary>
    private void Intangible()
    {
        if (Morvah?.GetComponent<Collider>() is { } body) body.Enabled = false;
        if (MorvahSkin != null)
            foreach (var renderer in MorvahSkin.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = false;
        MorvahBone?.SetActive(false);
    }

    /// <summary>1 picks the second place, 2 the third, 3 the fourth, 4 the fifth, 5 the first; anything else none.</summary>
    private SceneObject? PlaceFor(SceneObject? first, SceneObject? second, SceneObject? third, SceneObject? fourth, SceneObject? fifth) =>
        World.Settings.GetInt(SettingsKeys.RandomNR, 0) switch
        {
            1 => second,
            2 => third,
            3 => fourth,
            4 => fifth,
            5 => first,
            _ => null,
        };
}
