using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The steps both day ends share: finding the look control, fading the musics, rewinding clips, the starts.</summary>
public static class DayEnd
{
    /// <summary>The look control that turns the player's head; it sits on the body the camera belongs to.</summary>
    public static CameraFollowExample? LookControl(World world, SceneObject? camera) =>
        camera?.GetComponentInParent<CameraFollowExample>() ?? world.FindAllNamedIncludingInactive(SceneNames.Player) switch
        {
            [var player, ..] => player.GetComponent<CameraFollowExample>(),
            _ => null,
        };

    /// <summary>The teddy and hunt musics hear of the capture and fade out.</summary>
    public static void MusicCaught(SceneObject? teddyMusicHolder, SceneObject? huntMusicHolder)
    {
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } teddy) teddy.playerCaught = true;
        if (huntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } hunt) hunt.playerCaught = true;
    }

    public static void PlayClip(SceneObject? holder, string clip, float speed)
    {
        if (holder?.GetComponent<Animation>() is not { } animation) return;
        animation.Play(clip);
        animation.SetSpeed(clip, speed);
    }

    /// <summary>Switches the object off and puts it on its start place.</summary>
    public static void ToStart(SceneObject? obj, Transform? place, bool withRotation)
    {
        if (obj == null) return;
        obj.SetActive(false);
        if (place == null) return;
        obj.Transform.Position = place.Position;
        if (withRotation) obj.Transform.Rotation = place.Rotation;
    }

    /// <summary>She goes back to her start place; her controller, which she has in every house, is handed back.</summary>
    public static EnemyAIMorvah? MorvahToStart(SceneObject? morvah, Transform? start)
    {
        var enemy = morvah?.GetComponent<EnemyAIMorvah>();
        if (enemy != null) enemy.BackToStart(start);
        else
        {
            // A figure without a mind still goes back.
            ToStart(morvah, start, withRotation: false);
            morvah?.SetActive(true);
        }
        return enemy;
    }

    public static void SetAlpha(UiGraphic? image, float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }

    /// <summary>A hide button forgets its hiding player and goes.</summary>
    public static void LeaveHiding(SceneObject? button)
    {
        if (button == null) return;
        if (button.GetComponent<HideButton>() is { } hide) hide.PlayerHiding = false;
        button.SetActive(false);
    }

    /// <summary>The furniture routine and the next morning start, and the doors swing shut, in that order.</summary>
    public static void StartNextDay(SceneObject? furnitureHolder, SceneObject? daysCountHolder)
    {
        if (furnitureHolder?.GetComponent<furnitureControlls>() is { } furniture) furniture.StartRoutine(furniture.cleanUp());
        if (daysCountHolder?.GetComponent<startNewDay>() is { } day) day.StartRoutine(day.newDay());
        daysCountHolder?.GetComponent<resetDay>()?.resetDays();
    }

    /// <summary>The door ray and the hand are his again, or not: captures take them, the day end gives them back.</summary>
    public static void PlayerTaken(SceneObject? doorHolder, SceneObject? pickUpHolder, bool taken)
    {
        if (doorHolder?.GetComponent<openDoors>() is { } doors) doors.playerTaken = taken;
        if (pickUpHolder?.GetComponent<PickUp>() is { } hand) hand.playerTaken = taken;
    }

    /// <summary>Asks the hand to drop what it holds on its next frame; without a hand, the inventory drops it at once.</summary>
    public static void DropHeldObject(SceneObject? pickUpHolder, SceneObject? gameController, bool drop)
    {
        if (pickUpHolder?.GetComponent<PickUp>() is { } hand) hand.dropObject = drop;
        else if (drop) gameController?.GetComponent<InventoryController>()?.CheckInventory();
    }
}
