using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A volume on one side of a climbable window: while the player stands in it the door ray offers the climb.</summary>
public abstract class WindowSideVolume : Component
{
    public openDoors? doorScript;

    protected abstract void Offer(openDoors doors, bool offered);

    protected override void OnTriggerStay(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other) && doorScript != null) Offer(doorScript, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other) && doorScript != null) Offer(doorScript, false);
    }
}
