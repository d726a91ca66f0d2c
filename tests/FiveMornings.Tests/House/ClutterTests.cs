using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.House;

/// <summary>The rooms' clutter is only seen: it covers no item, door, drawer or button, and it is drawn as merged static meshes.</summary>
public sealed class ClutterTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    [Fact]
    public void No_piece_of_clutter_covers_an_item_or_anything_the_player_works()
    {
        Assert.NotEmpty(house.Layout.Clutter);
        // The whole scene, with every item of every placement set laid out, built the same way as the fixture's house.
        var world = new Simulation(GameScenes.CreateRegistry(), 1, new MemorySettingsStore()).Load(GameScenes.House).World;
        var worked = world.FindComponents<BoxCollider>(includeInactive: true)
            .Where(c => !c.IsTrigger && (c.SceneObject.Layer == SceneNames.Layers.Openable
                || c.SceneObject.Tag != SceneNames.Tags.Untagged && c.SceneObject.Layer != SceneNames.Layers.Walkable))
            .Select(c => (c.SceneObject.Name, Bounds: WalkableGrid.Bounds(c))).ToList();
        Assert.Contains(worked, w => w.Name == "safeKey");
        var margin = Plan.M(0.005f);
        var covered = (from piece in house.Layout.Clutter
                       from w in worked
                       where Overlap(piece, w.Bounds, margin)
                       select $"{w.Name} at {Metres.FromWorld(w.Bounds.Min)}").Distinct().ToList();
        Assert.Empty(covered);
    }

    [Fact]
    public void Nothing_but_a_rug_stands_in_a_wall_a_window_or_a_piece_of_furniture()
    {
        // Rugs lie under table and chair legs; everything else only touches what it stands on or hangs against.
        var solids = house.World.FindComponents<BoxCollider>(includeInactive: true).Where(c => !c.IsTrigger)
            .Select(c => (c.SceneObject.Name, Bounds: WalkableGrid.Bounds(c))).ToList();
        var margin = Plan.M(0.005f);
        var through = (from piece in house.Layout.Clutter
                       where piece.Max.Y - piece.Min.Y > Plan.M(0.02f)
                       from s in solids
                       where Overlap(piece, s.Bounds, margin)
                       select $"{s.Name} at {Metres.FromWorld(piece.Min)}").Distinct().ToList();
        Assert.Empty(through);
    }

    [Fact]
    public void Clutter_has_no_colliders_and_is_drawn_static()
    {
        var clutter = house.World.Objects.Where(o => o.Name.EndsWith("Clutter", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(clutter);
        Assert.All(clutter, o =>
        {
            Assert.Null(o.GetComponent<Collider>());
            var r = o.GetComponent<MeshRenderer>();
            Assert.True(r is { Static: true, Mesh: not null }, $"{o.Name} is not a merged static mesh");
        });
    }

    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, float margin) =>
        a.Min.X < b.Max.X - margin && a.Max.X > b.Min.X + margin && a.Min.Y < b.Max.Y - margin && a.Max.Y > b.Min.Y + margin
        && a.Min.Z < b.Max.Z - margin && a.Max.Z > b.Min.Z + margin;
}
