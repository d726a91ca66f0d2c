/*
 * Closes the house's doors and drawers for a new day, called through DayEnd.StartNextDay by both
 * day ends. ClosingClips pairs each door field with its closing clip, and resetDays walks that
 * list and starts the clips in one go, without waiting for them to finish. A new door needs both a
 * field and a row in the list.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Between two days every door, drawer and cupboard door it holds swings shut; their state tags are left alone.</summary>
public class resetDay : Component
{
    public SceneObject? door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    /// <summary>
    /// Numbers 1, 2, 11 and 12 close with Loda1Close, and 3 to 10 with Loda2Close.
    /// </summary>
    public SceneObject? loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public SceneObject? kylDoor;
    public SceneObject? kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public SceneObject? vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;

    /// <summary>The 33 doors in their order, each with the clip that closes it.</summary>
    public IReadOnlyList<(SceneObject? Door, string Clip)> ClosingClips() =>
    [
        (door1, "InnerdoorClose_d2"), (door2, "InnerdoorClose_d2"), (door3, "InnerdoorClose_d2"), (door4, "InnerdoorClose_d2"),
        (door5, "SmallDoorClose_d1"), (door6, "SmallDoorClose_d1"),
        (door7, "Garde1Close_d1"), (door8, "Garde1Close_d1"), (door9, "Garde1Close_d1"),
        (door10, "SmallDoorClose_d1"),
        (loda1, "Loda1Close"), (loda2, "Loda1Close"),
        (loda3, "Loda2Close"), (loda4, "Loda2Close"), (loda5, "Loda2Close"), (loda6, "Loda2Close"),
        (loda7, "Loda2Close"), (loda8, "Loda2Close"), (loda9, "Loda2Close"), (loda10, "Loda2Close"),
        (loda11, "Loda1Close"), (loda12, "Loda1Close"),
        (kylDoor, "KylClose"),
        (kitchenDoor1, "KitchenDoor1Close"), (kitchenDoor2, "KitchenDoor1Close"), (kitchenDoor3, "KitchenDoor1Close"), (kitchenDoor4, "KitchenDoor1Close"),
        (kitchenDoor5, "KitchenDoor2Close"), (kitchenDoor6, "KitchenDoor2Close"),
        (vitrinDoor1, "VitrindoorVRLClose"), (vitrinDoor2, "VitrindoorVRRClose"),
        (vitrinDoor3, "VitrindoorHallLClose"), (vitrinDoor4, "VitrindoorHallClose"),
    ];

    /// <summary>
    /// The clip is played whether the door stands open or shut, as no state is checked; empty
    /// fields are skipped.
    /// </summary>
    public virtual void resetDays()
    {
        foreach (var (door, clip) in ClosingClips())
        {
            if (door == null) continue;
            // The door's own Animation wins, and a parent's is used only when it has none. With
            // neither, the door is passed over.
            var animation = door.GetComponent<Animation>() ?? door.GetComponentInParent<Animation>();
            animation?.Play(clip);
        }
    }
}
