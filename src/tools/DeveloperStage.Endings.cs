using System.Collections;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools;

/// <summary>The stages at the front door and at the end of the days.</summary>
public sealed partial class DeveloperStage
{
    private static string[] EndingStages => ["frontdoor", "refused", "unlocked", "escape", "gameover"];

    private CheckExitDoor Door => Named(SceneNames.GameController).GetComponent<CheckExitDoor>()!;
    private InventoryController Inventory => Named(SceneNames.GameController).GetComponent<InventoryController>()!;

    private IEnumerator Ending()
    {
        // She is kept out of the way upstairs; these moments are the door's.
        PlaceMorvah(new Vector3(-6.5f, 3.2f, 4.5f), new Vector3(-6.5f, 3.2f, 8f));
        Enemy.Enabled = false;
        if (Stage == "gameover")
        {
            yield return LastDay();
            yield break;
        }
        if (Stage is "unlocked" or "escape") yield return ClearEveryLock();
        yield return LookAtTheDoor();
        if (Stage is "refused" or "escape")
        {
            InventoryItems.Named("exitKey").TakeInto(Inventory);
            yield return new WaitSeconds(0.3f);
            Hand.pickUp = true;
            yield return new WaitSeconds(0.3f);
            Note($"the house key tried: refused {Named("CantopenDoorYetText").ActiveInHierarchy}");
        }
    }

    /// <summary>He stands in the hall a little back from the door, the whole of it in view.</summary>
    private IEnumerator LookAtTheDoor()
    {
        var door = Named("ExitDoor");
        var centre = door.GetComponents<BoxCollider>().First(c => !c.IsTrigger) is var box ? box.Transform.TransformPoint(box.Center) : door.Transform.Position;
        PlacePlayer(new Vector3(centre.X, door.Transform.Position.Y + 0.02f, centre.Z + 1.9f), 180f);
        World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = -8f;
        yield return new WaitSeconds(0.5f);
        Note($"before the front door; extra locks on: code {Door.extraLock?.ActiveSelf}, battery {Door.extraLockHard?.ActiveSelf}, lever {Door.extraLockExtreme?.ActiveSelf}");
    }

    /// <summary>Every lock of the door worked with its item, as the hand does it, one after the other.</summary>
    private IEnumerator ClearEveryLock()
    {
        (string Target, string? Item)[] steps =
        [
            ("hanglock", "hanglockKey"), (FrontDoorLocks.Plank, "hammare"), (FrontDoorLocks.Plank, "hammare"), ("bluekabel", "avbitare"),
            ("bluekabelcellar", "avbitare"), ("batteryholder", "battery"), ("dpadlock", "padlockCode"), ("spak", null),
        ];
        foreach (var (target, item) in steps)
        {
            if (World.FindAllNamedIncludingInactive(target) is not [var thing, ..] || !thing.ActiveInHierarchy) continue;
            StandBefore(thing);
            if (item != null) InventoryItems.Named(item).TakeInto(Inventory);
            yield return new WaitSeconds(0.3f);
            Hand.pickUp = true;
            yield return new WaitSeconds(1.5f);
        }
        Note($"locks cleared: lamps {Door.lampa1ok && Door.lampa2ok}, planks {Door.planka1Bort && Door.planka2Bort}, padlock {Door.hangLockBort}");
    }

    /// <summary>The last day: she catches him and the day start runs the game-over film in its turn.</summary>
    private IEnumerator LastDay()
    {
        Named(SceneNames.GameController).GetComponent<startNewDay>()!.daysCounter = 5f;
        Enemy.Enabled = true;
        yield return CaughtInTheCorridor();
    }
}
