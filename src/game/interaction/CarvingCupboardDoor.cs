using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A furniture door that stands out into the room when open: its obstacle carves while it is open.</summary>
public abstract class CarvingCupboardDoor : CupboardDoor
{
    public NavMeshObstacle? Innerdoor;

    protected override NavMeshObstacle? OpenCarving => Innerdoor;
}
