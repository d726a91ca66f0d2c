/*
 * Runs as one routine that playerCaught starts on this component once a capture, bite, blast or
 * fall is over. EndDay raises enDayStart, fades the sound and the screen, and spends 2 + 2 + 3 = 7
 * seconds in waits before it calls ResetHouse. That method works through player, enemy, buttons,
 * prison and traps without a pause, mostly through the helpers in DayEnd and PlayerControlLock,
 * and lowers the flag as its last step. Unset references are skipped throughout.
 */
using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The end of a day for every capture and death but the one under a bed: the screen goes black, the death
/// view plays, and in one frame the house is put back for the next morning, whose routine then takes over.
/// </summary>
public class endDay : Component
{
    public SceneObject? gameController;
    public UiImage? blackScreenTexture;
    public SceneObject? daysCountHolder;
    public SceneObject? playerBedAnim;
    public SceneObject? playerInBedCam;
    public SceneObject? Morvah;
    public SceneObject? Player;
    public Transform? PlayerStartPos, MorvahStartPos;
    public SceneObject? playerCam;
    public SceneObject? playerHead;
    public SceneObject? joystick;
    public UiGraphic? joystickTexture, joystickRingTexture;
    public SceneObject? crouchButton, optionButton, mittPrick;
    /// <summary>
    /// EndDay looks up both this and playerStop afresh on each run, so values assigned beforehand
    /// are replaced.
    /// </summary>
    public CameraFollowExample? playerStopscript;
    public SceneObject? playerStop;
    public SceneObject? swipe;
    public SceneObject? furnitureHolder;
    public SceneObject? DoorHolder;
    public SceneObject? PickUpHolder;
    public SceneObject[] beartraps = [];
    public SceneObject? bedButton1, bedButton2, bedButton3;
    public SceneObject? dropButtonHolder, shootButtonHolder;
    public SceneObject? coffinButton1, coffinButton2;
    public SceneObject? carButton;
    public UiImage? trapButtonUI;
    public SceneObject? trapButton, trapBar;
    /// <summary>
    /// True from the start of EndDay until ResetHouse has finished.
    /// </summary>
    public bool enDayStart;
    public SceneObject? soundHolder2;
    public SceneObject? Sound1, Sound2, Sound3;
    public SceneObject? cameraSee, prisonDoorTrigger, prisonDoor;
    public Collider? prisonGaller;
    public SceneObject? prisonGallerColliders;
    public SceneObject? teddyMusicHolder, morvahHuntMusicHolder;
    public SceneObject? brunnsvevButton;
    public SceneObject? bastuSteamHolder;
    public SceneObject? Spider;
    public SceneObject? MorvahEyeLock, MorvahBlindSensor;
    public SceneObject? spraySoundHolder, sprayButton, remoteButton, remoteAndSprayButtonParent;

    public const string DieClip = "PlayerDie";
    public const string InBedClip = "PlayerInBed";
    /// <summary>Played backwards this fast, a clip snaps straight back to its first pose.</summary>
    public const float RewindSpeed = -50f;

    public virtual IEnumerator EndDay()
    {
        // Several deaths can ask for the day end close together, say a fall during an explosion;
        // the later call stops here, so the house is reset once.
        if (enDayStart) yield break;
        SetBackground(soundHolder2, fadeUp: false);
        enDayStart = true;
        yield return new WaitSeconds(2f);

        playerStop = World.Find(SceneNames.MainCamera);
        playerStopscript = DayEnd.LookControl(World, playerStop);
        DayEnd.MusicCaught(teddyMusicHolder, morvahHuntMusicHolder);
        if (playerStopscript != null) playerStopscript.rotationx = 0f;
        if (gameController?.GetComponent<PlayerFreeze>() is { } freeze) (freeze.freezeON, freeze.freezeOFF) = (false, true);
        // The fade takes 0.8 s and the wait after it 2 s, so the clip is rewound only once the
        // black is complete.
        blackScreenTexture?.CrossFadeAlpha(1f, 0.8f, false);
        yield return new WaitSeconds(2f);

        DayEnd.PlayClip(playerCam, DieClip, RewindSpeed);
        yield return new WaitSeconds(3f);

        ResetHouse();
    }

    /// <summary>The one frame that puts everything back, in its order.</summary>
    private void ResetHouse()
    {
        playerInBedCam?.SetActive(true);
        if (playerStopscript != null) playerStopscript.Enabled = true;
        // playerCaught zooms down towards 30 degrees and does not zoom back, so the normal view
        // has to be restored here.
        if (playerCam?.GetComponent<Camera>() is { } camera) camera.FieldOfView = 60f;
        swipe?.SetActive(true);
        if (playerCam != null) playerCam.Transform.LocalEulerAngles = Vector3.Zero;

        if (Player?.GetComponent<FPSControllerNEW>() is { } controller) PlayerControlLock.SetSpeeds(controller, 5f, 4f, 5f);
        if (playerHead != null) playerHead.Transform.LocalEulerAngles = Vector3.Zero;

        // Undoes the capture, which set playerTaken on the door ray and the hand.
        DayEnd.PlayerTaken(DoorHolder, PickUpHolder, false);
        // With false this only withdraws a pending drop request from the hand; the inventory
        // fallback runs for true alone.
        DayEnd.DropHeldObject(PickUpHolder, gameController, false);
        // A capture plays its sound only while this flag is false, so the next one would be silent
        // without this.
        if (Player?.GetComponent<playerCaught>() is { } caught) caught.soundPlaying = false;

        DayEnd.ToStart(Player, PlayerStartPos, withRotation: true);
        // Null when she has no EnemyAIMorvah; the capture and prison steps further down are then
        // skipped.
        var enemy = DayEnd.MorvahToStart(Morvah, MorvahStartPos);

        DayEnd.SetAlpha(joystickTexture, 0f);
        DayEnd.SetAlpha(joystickRingTexture, 0f);
        PlayerControlLock.HideControls(joystick, crouchButton, optionButton, brunnsvevButton, bedButton1, bedButton2, bedButton3);
        PlayerControlLock.ShowControls(dropButtonHolder, shootButtonHolder);
        PlayerControlLock.HideControls(bastuSteamHolder, spraySoundHolder, sprayButton);
        remoteAndSprayButtonParent?.SetActive(true);
        remoteButton?.SetActive(false);

        // The hiding flag is cleared on the button before it is switched off.
        DayEnd.LeaveHiding(coffinButton1);
        DayEnd.LeaveHiding(coffinButton2);
        DayEnd.LeaveHiding(carButton);
        PlayerControlLock.ShowControls(trapButton, trapBar);
        // The trap button's object is active again after the freeze, but its image stays undrawn.
        if (trapButtonUI != null) trapButtonUI.Enabled = false;

        enemy?.EndCapture();

        PlayerControlLock.HideControls(MorvahEyeLock, MorvahBlindSensor);
        if (Spider is { ActiveSelf: true }) Spider.GetComponent<spiderControll>()?.morvahCaughtPlayerReset();

        // LeavePrison is called on her every time, but the cell is put back only when it answers
        // true.
        if (enemy?.LeavePrison() == true)
        {
            PlayerControlLock.HideControls(cameraSee, prisonDoorTrigger);
            if (prisonGaller != null) prisonGaller.Enabled = true;
            prisonGallerColliders?.SetActive(false);
            if (World.Find(SceneNames.PrisonDoor) != null && prisonDoor != null) prisonDoor.Tag = SceneNames.Tags.Untagged;
        }

        mittPrick?.SetActive(false);
        DayEnd.PlayClip(playerBedAnim, InBedClip, RewindSpeed);

        // Comes after the player and she are back at their start places, since the morning routine
        // starts from here.
        DayEnd.StartNextDay(furnitureHolder, daysCountHolder);

        SetBackground(Sound1, fadeUp: false);
        SetBackground(Sound3, fadeUp: false);
        SetBackground(Sound2, fadeUp: true);

        beartrapDestroy();
        enDayStart = false;
    }

    /// <summary>
    /// Traps are found by tag, so the array's earlier content plays no part; it ends up holding the
    /// objects just destroyed, or nothing.
    /// </summary>
    public virtual void beartrapDestroy() => beartraps = ArmedBearTraps.DestroyAll(World);

    private static void SetBackground(SceneObject? holder, bool fadeUp)
    {
        // Only raises the requested flag; the fading itself is left to backgroundSound.
        if (holder?.GetComponent<backgroundSound>() is not { } sound) return;
        if (fadeUp) sound.fadeUp = true;
        else sound.fadeDown = true;
    }
}
