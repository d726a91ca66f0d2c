using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tools.Playthrough;

/// <summary>Places the bot may run to: points of the mesh every few units over each storey of the house.</summary>
public static class RefugeGrid
{
    // The cellar, ground and upper floors' heights, in world units.
    private static readonly float[] Storeys = [-4.9f, 0f, 4.9f];

    public static List<Vector3> Sample(World world, float spacing, Func<Vector3, bool> allowed)
    {
        var places = new List<Vector3>();
        foreach (var storey in Storeys)
        for (var x = -24f; x <= 24f; x += spacing)
        for (var z = -4f; z <= 30f; z += spacing)
            if (world.Navigation.SamplePosition(new Vector3(x, storey, z), spacing * 0.5f, out var hit) && allowed(hit.Position))
                places.Add(hit.Position);
        return places;
    }
}
