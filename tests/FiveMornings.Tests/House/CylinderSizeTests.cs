using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The house's cylinders are drawn as tall as they were built, so what is seen is what is bumped into.</summary>
public sealed class CylinderSizeTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    /// <summary>Half the height the renderer draws it at.</summary>
    private static float DrawnHalfHeight(MeshRenderer r) => r.Transform.LossyScale.Y * PrimitiveGeometry.HalfExtents(PrimitiveShape.Cylinder).Y;

    [Fact]
    public void Every_solid_cylinder_is_drawn_exactly_as_tall_as_its_collider()
    {
        var cylinders = house.World.FindComponents<MeshRenderer>(includeInactive: true).Where(r => r.Shape == PrimitiveShape.Cylinder).ToList();
        // The cell door's pins are thin, so the hand's ray is given a little more of them to find.
        string[] widened = [Game.SceneNames.PrisonPin1, Game.SceneNames.PrisonPin2];
        var solid = cylinders.Where(r => r.GetComponent<BoxCollider>() != null && !widened.Contains(r.SceneObject.Name)).ToList();
        Assert.True(solid.Count > 20, "the house has its posts, stems, trunks and boiler");
        Assert.All(solid, r =>
        {
            var collider = r.GetComponent<BoxCollider>()!;
            Assert.Equal(collider.Size.Y * r.Transform.LossyScale.Y / 2f, DrawnHalfHeight(r), 3);
        });
    }

    [Fact]
    public void Her_face_shows_above_her_bodice_and_the_boiler_stands_on_the_cellar_floor()
    {
        // Her parts are turned shapes: their drawn extents are their meshes' points placed in the world.
        static IEnumerable<float> Heights(SceneObject part) =>
            part.GetComponent<MeshRenderer>()!.Mesh!.Positions.Select(p => part.Transform.TransformPoint(p).Y);
        var bodiceTop = Heights(house.One("MorvahBodice")).Max();
        var faceBottom = Heights(house.One("MorvahFace")).Min();
        Assert.True(bodiceTop < faceBottom, $"the bodice (top {bodiceTop}) would cover her face (bottom {faceBottom})");

        var boiler = house.One("Boiler").GetComponent<MeshRenderer>()!;
        var floor = Levels.WorldFloorY(Level.Cellar);
        Assert.Equal(floor, boiler.Transform.Position.Y - DrawnHalfHeight(boiler), 3);
        Assert.True(boiler.Transform.Position.Y + DrawnHalfHeight(boiler) < floor + Plan.M(Levels.RoomHeight));
    }
}
