/*
 * Runs the day's end for a player caught under a bed, as one timed routine followed by a reset in
 * a single step. EndDayUnderBed fades to black, clears the bed views and briefly switches the
 * player on to drop what he holds; ResetHouse then switches him off, moves him and Morvah to their
 * start positions and starts the next day. Most references may be null, and the step that needs
 * one is then skipped.
 */
using System.Collections;
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The end of a day when she finds the player under a bed: black, the bed views and buttons cleared, the
/// player up for a moment so his held object drops, then the house put back and the next morning started.
/// </summary>
public class playerCaughtUnderBed : Component
{
    public UiImage? blackScreenTexture;
    public SceneObject? daysCountHolder;
    public SceneObject? playerBedAnim;
    public SceneObject? playerInBedCam;
    public SceneObject? Morvah;
    public SceneObject? Player;
    public Transform? PlayerStartPos, MorvahStartPos;
    public SceneObject? playerCam;
    public SceneObject? joystick;
    public UiGraphic? joystickTexture, joystickRingTexture;
    public SceneObject? crouchButton, optionButton, mittPrick;
    public CameraFollowExample? playerStopscript;
    public SceneObject? playerStop;
    public SceneObject? furnitureHolder;
    public SceneObject? DoorHolder;
    public SceneObject? PickUpHolder;
    public SceneObject[] beartraps = [];
    public SceneObject? bedButton1, bedButton2, bedButton3;
    public SceneObject? dropButtonHolder, shootButtonHolder;
    public SceneObject? soundHolder2;
    public SceneObject? teddyMusicHolder, morvahHuntMusicHolder;
    public SceneObject? bastuSteamHolder;
    public SceneObject? remoteAndSprayButtonParent;
    public SceneObject? bedCam1Holder, bedCam2Holder, bedCam3Holder;
    public SceneObject? bedCam1, bedCam2, bedCam3;
    public SceneObject? allBedButtons;
    public SceneObject? dropButton;
    public SceneObject? spraySoundholder;
    public SceneObject? gameController;

    /// <summary>
    /// Being an iterator, it does nothing until it is run as a routine. The waits add up to 6.8 s
    /// before ResetHouse: 1.7 + 2 + 3 + 0.1.
    /// </summary>
    public virtual IEnumerator EndDayUnderBed()
    {
        mittPrick?.SetActive(false);
        yield return new WaitSeconds(1.7f);

        DayEnd.MusicCaught(teddyMusicHolder, morvahHuntMusicHolder);
        // Black is complete after 0.2 s, well inside the 2 s wait, so the changes to beds, player
        // and camera further down happen unseen.
        blackScreenTexture?.CrossFadeAlpha(1f, 0.2f, false);
        yield return new WaitSeconds(2f);

        if (soundHolder2?.GetComponent<backgroundSound>() is { } background) background.fadeDown = true;
        yield return new WaitSeconds(3f);

        allBedButtons?.SetActive(true);
        ClearBeds();
        Player?.SetActive(true);
        DayEnd.PlayerTaken(DoorHolder, PickUpHolder, true);
        playerStop = World.Find(SceneNames.MainCamera);
        playerStopscript = DayEnd.LookControl(World, playerStop);
        // The look control's own angle and the camera's rotation are zeroed together, so the two
        // agree on a level view.
        if (playerStopscript != null) playerStopscript.rotationx = 0f;
        if (playerCam != null) playerCam.Transform.LocalEulerAngles = Vector3.Zero;
        // He is up for a moment so what he held falls where he hid.
        DayEnd.DropHeldObject(PickUpHolder, gameController, true);
        // The player must stay active through this wait, since ResetHouse switches him off at
        // once.
        yield return new WaitSeconds(0.1f);

        ResetHouse();
    }

    /// <summary>Each bed view in use turns back and gets its look control again; each bed button in use forgets the player.</summary>
    private void ClearBeds()
    {
        // The angles are the resting direction of each bed's view; 270 for the third is the same
        // heading as the first one's -90.
        ClearBed(bedCam1Holder, bedCam1?.GetComponent<bedEyes>(), new Vector3(0f, -90f, 0f));
        ClearBed(bedCam2Holder, bedCam2?.GetComponent<bedEyes>(), new Vector3(0f, 90f, 0f));
        ClearBed(bedCam3Holder, bedCam3?.GetComponent<bedEyes>(), new Vector3(0f, 270f, 0f));
        foreach (var button in new[] { bedButton1, bedButton2, bedButton3 })
            if (button is { ActiveSelf: true }) DayEnd.LeaveHiding(button);
    }

    private static void ClearBed(SceneObject? holder, bedEyes? eyes, Vector3 angles)
    {
        // An inactive holder means this bed's view wasn't in use, so its eyes are left untouched.
        // It also makes a second call harmless, because the first switched the holder off.
        if (holder is not { ActiveSelf: true }) return;
        // Without eyes there is nothing to turn back, but the holder is still switched off.
        if (eyes != null)
        {
            eyes.lookAtMorvah = false;
            if (eyes.playerStopscript != null) eyes.playerStopscript.Enabled = true;
            eyes.Transform.LocalEulerAngles = angles;
        }
        holder.SetActive(false);
    }

    private void ResetHouse()
    {
        // Ends the state that the earlier call with true began, once the held object has had its
        // time to fall.
        DayEnd.PlayerTaken(DoorHolder, PickUpHolder, false);
        Player?.SetActive(false);
        PlayerControlLock.ShowControls(dropButtonHolder, shootButtonHolder);
        // Comes after ShowControls, so the drop button itself ends up off whatever that call
        // switched on.
        dropButton?.SetActive(false);
        playerInBedCam?.SetActive(true);
        DayEnd.ToStart(Player, PlayerStartPos, withRotation: true);
        var enemy = DayEnd.MorvahToStart(Morvah, MorvahStartPos);
        DayEnd.SetAlpha(joystickTexture, 0.5f);
        DayEnd.SetAlpha(joystickRingTexture, 0.5f);
        PlayerControlLock.HideControls(joystick, crouchButton, optionButton, spraySoundholder);
        remoteAndSprayButtonParent?.SetActive(true);
        allBedButtons?.SetActive(true);
        bastuSteamHolder?.SetActive(false);
        // The views were already cleared before the drop, so this pass skips each holder that is
        // still off.
        ClearBeds();

        enemy?.EndBedCapture();
        mittPrick?.SetActive(false);
        DayEnd.PlayClip(playerBedAnim, endDay.InBedClip, endDay.RewindSpeed);
        // Comes after the player, Morvah and the controls are put back, so the new day starts from
        // the reset house.
        DayEnd.StartNextDay(furnitureHolder, daysCountHolder);
        beartrapDestroy();
    }

    /// <summary>
    /// Replaces the array with what DestroyAll returns, so the list held here doesn't keep the old
    /// traps.
    /// </summary>
    public virtual void beartrapDestroy() => beartraps = ArmedBearTraps.DestroyAll(World);
}
