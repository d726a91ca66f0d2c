using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The roof closes the attic: the gables reach it all along, it leaves no sky over the boards, and the chimney stands on them.</summary>
public sealed class AtticRoofTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    private static readonly float FloorY = Levels.FloorY(Level.Attic);

    [Fact]
    public void The_chimney_stands_on_the_attic_floor_and_rises_out_through_the_roof()
    {
        var chimney = house.One("Chimney").Transform;
        var bottom = Metres.FromWorld(chimney.Position.Y - chimney.LossyScale.Y / 2);
        var top = Metres.FromWorld(chimney.Position.Y + chimney.LossyScale.Y / 2);
        var beside = chimney.Position + new Vector3(chimney.LossyScale.X / 2 + Plan.M(0.05f), 0f, 0f);
        Assert.True(house.World.Physics.Raycast(beside, -Vector3.UnitY, out var floor, chimney.LossyScale.Y), "no floor beside the chimney");
        Assert.InRange(bottom - Metres.FromWorld(floor.Point.Y), -0.01f, 0.01f);
        Assert.InRange(Metres.FromWorld(floor.Point.Y), FloorY - 0.01f, FloorY + 0.01f);

        // Above the roof on its high side, where the roof is thickest over the attic floor.
        var z = Metres.FromWorld(chimney.Position.Z);
        var half = Metres.FromWorld(chimney.LossyScale.Z / 2);
        var roofOver = FloorY + MathF.Max(Attic.RoofHeightAt(z - half), Attic.RoofHeightAt(z + half));
        Assert.True(top > roofOver + 0.5f, $"the chimney's top at {top:0.00} m is not well above the roof at {roofOver:0.00} m");
    }

    [Fact]
    public void Straight_up_from_anywhere_on_the_attic_floor_is_the_roof()
    {
        var open = new List<string>();
        for (var x = HousePlan.West + 0.2f; x < HousePlan.East; x += 0.5f)
            for (var z = HousePlan.South + 0.2f; z < HousePlan.North; z += 0.5f)
                if (FirstRoofAbove(x, z) is null) open.Add($"({x:0.0}, {z:0.0})");
        Assert.True(open.Count == 0, "sky over the attic at " + string.Join(", ", open.Take(20)));
    }

    public static TheoryData<string, float> Gables() => new()
    {
        { "AtticGableWest", HousePlan.West },
        { "AtticGableEast", HousePlan.East },
        { "AtticPartition", 4f },
    };

    [Theory]
    [MemberData(nameof(Gables))]
    public void A_gable_covers_its_end_up_to_the_roof_line_but_for_its_opening_and_stays_under_the_roof(string name, float x)
    {
        var gable = house.One(name);
        var mesh = gable.GetComponent<MeshRenderer>()!.Mesh!;
        var toWorld = gable.Transform.LocalToWorld;
        var corners = mesh.Positions.Select(p => Metres.FromWorld(Vector3.Transform(p, toWorld))).ToArray();
        Assert.All(corners, p => Assert.InRange(p.X, x - 0.11f, x + 0.11f));

        // The face towards +x, seen as (z, height above the attic floor).
        var faces = new List<(Vector2 A, Vector2 B, Vector2 C)>();
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Vector3 a = corners[mesh.Triangles[t]], b = corners[mesh.Triangles[t + 1]], c = corners[mesh.Triangles[t + 2]];
            if (Vector3.Cross(b - a, c - a).X > 1e-4f) faces.Add((Flat(a), Flat(b), Flat(c)));
        }
        var gaps = new List<string>();
        for (var z = HousePlan.South + 0.15f; z < HousePlan.North - 0.1f; z += 0.25f)
            for (var h = 0.05f; h < Attic.RoofHeightAt(z) - 0.02f; h += 0.1f)
                if (!InOpening(z, h) && !faces.Any(f => Inside(new Vector2(z, h), f))) gaps.Add($"({z:0.00}, {h:0.00})");
        Assert.True(gaps.Count == 0, $"{name} leaves holes at " + string.Join(", ", gaps.Take(20)));

        // Nothing pokes out above the roof's tiles.
        Assert.All(corners, p => Assert.True(p.Y - FloorY < Attic.RoofHeightAt(p.Z) + 0.2f, $"{name} rises through the roof at z {p.Z:0.00}"));

        Vector2 Flat(Vector3 p) => new(p.Z, p.Y - FloorY);
        // The window of the outer gables and the doorway of the partition, both centred on the ridge line.
        bool InOpening(float z, float h) => MathF.Abs(z - 8f) < 0.45f && (x == 4f ? h < 2.15f : h is > 0.95f and < 2.05f);
    }

    /// <summary>The name of the roof piece straight over a point of the attic floor, or null if the sky is there.</summary>
    private string? FirstRoofAbove(float x, float z)
    {
        var from = Plan.At(x, FloorY + 0.05f, z);
        var reach = Plan.M(Attic.RoofHeightAt(z) + 1f);
        while (house.World.Physics.Raycast(from, Vector3.UnitY, out var hit, reach))
        {
            var name = hit.Collider.SceneObject.Name;
            if (name.StartsWith("Roof", StringComparison.Ordinal) || name == "Chimney") return name;
            // Through whatever stands on the floor (crates, the coffin) to what is over it.
            from = hit.Point + Vector3.UnitY * Plan.M(0.02f);
            reach = Plan.M(FloorY + Attic.RoofHeightAt(z) + 1f) - from.Y;
            if (reach <= 0f) return null;
        }
        return null;
    }

    private static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = Side(p, t.A, t.B), d2 = Side(p, t.B, t.C), d3 = Side(p, t.C, t.A);
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
