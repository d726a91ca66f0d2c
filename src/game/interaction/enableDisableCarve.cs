using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The stop behind an old door: its obstacle carves while the door says it stands open.</summary>
public class enableDisableCarve : Component
{
    public bool doorOpenCarve;
    public NavMeshObstacle? carve;

    protected override void Update()
    {
        if (carve != null) carve.Carving = doorOpenCarve;
    }
}
