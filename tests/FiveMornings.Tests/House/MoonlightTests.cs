using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The moonlight laid under the outside windows lies on a room's floor, under its ceiling, never out in the yard or in a wall.</summary>
public sealed class MoonlightTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    [Fact]
    public void Every_pane_of_moonlight_lies_on_a_floor_indoors()
    {
        var pools = house.World.FindComponents<MeshRenderer>(includeInactive: true)
            .Where(r => ReferenceEquals(r.SharedMaterial, HouseMaterials.MoonPool)).ToList();
        Assert.NotEmpty(pools);
        var wrong = new List<string>();
        foreach (var pool in pools)
        {
            var mesh = pool.Mesh!;
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var centre = (mesh.Positions[mesh.Triangles[t]] + mesh.Positions[mesh.Triangles[t + 1]] + mesh.Positions[mesh.Triangles[t + 2]]) / 3f;
                // Furniture may stand on a pane: only the floor's face just under it counts.
                var onFloor = house.World.Physics.Raycast(centre + new Vector3(0f, Plan.M(0.02f), 0f), -Vector3.UnitY, out var floor, Plan.M(0.03f))
                    && MathF.Abs(Metres.FromWorld(floor.Point.Y - centre.Y)) < 0.01f;
                var indoors = house.World.Physics.Raycast(centre + new Vector3(0f, Plan.M(0.3f), 0f), Vector3.UnitY, Plan.M(4f));
                if (!onFloor || !indoors) wrong.Add($"{pool.SceneObject.Name} at {Metres.FromWorld(centre)}: {(onFloor ? "" : "off the floor ")}{(indoors ? "" : "under the sky")}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct().Take(40)));
    }
}
