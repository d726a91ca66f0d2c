using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Places only a crouching player gets into, where the crouch button goes away so he cannot stand up into the
/// boards above: under the eaves of both lofts, and under the cellar's high work table.
/// </summary>
public static class CrouchPlaces
{
    private static readonly float AtticY = Levels.FloorY(Level.Attic);
    private static readonly float CellarY = Levels.FloorY(Level.Cellar);
    /// <summary>Standing, the body stops short of these lines under the roof; crouched it goes on to the eaves.</summary>
    public const float SouthEaveEdge = 3.5f, NorthEaveEdge = 12.5f;
    public static readonly Area TableTop = new(-4.2f, 12.2f, -2.2f, 13.2f);
    /// <summary>Underside of the table's top: above the crouched body, below the standing one.</summary>
    public const float TableClearance = 1.3f;

    public static IReadOnlyList<SceneObject> Build(HouseBuilder b)
    {
        HighTable(b);
        var places = new List<SceneObject>();
        foreach (var (x0, x1) in new[] { (-9.9f, 3.9f), (4.1f, 9.9f) })
        {
            places.Add(Place(b, "hideCrouchButtonEave", new Area(x0, 1.9f, x1, SouthEaveEdge), AtticY, 1.1f));
            places.Add(Place(b, "hideCrouchButtonEave", new Area(x0, NorthEaveEdge, x1, 14.1f), AtticY, 1.1f));
        }
        // Inside the legs by a hand's width: a standing body at the edge of the top never reaches it.
        var under = TableTop;
        places.Add(Place(b, "hideCrouchButtonTable", new Area(under.X0 + 0.15f, under.Z0 + 0.15f, under.X1 - 0.15f, under.Z1 - 0.15f), CellarY, 1.1f));
        return places;
    }

    private static SceneObject Place(HouseBuilder b, string name, Area area, float floorY, float height) =>
        b.Volume(name, new Vector3(area.CenterX, floorY + height / 2, area.CenterZ), new Vector3(area.Width, height, area.Depth));

    /// <summary>A heavy high table for sorting potatoes and apples, with crates and apples on its top.</summary>
    private static void HighTable(HouseBuilder b)
    {
        var t = TableTop;
        const float thickness = 0.07f;
        var top = TableClearance + thickness;
        var table = Tables.Table(b, "CellarWorkTable", new Vector3(t.CenterX, CellarY, t.CenterZ), 0f, new Vector3(t.Width, top, t.Depth), DarkWood);
        // Rails under the top at the legs' ends only, so the space beneath stays open.
        foreach (var side in new[] { -1f, 1f })
            b.Solid("CellarWorkTableRail", new Vector3(side * (t.Width / 2 - 0.05f), TableClearance - 0.06f, 0), new Vector3(0.05f, 0.1f, t.Depth - 0.1f), DarkWood, table);
        b.Decor("CellarWorkTableCrate", new Vector3(-0.55f, top + 0.15f, 0.05f), new Vector3(0.6f, 0.3f, 0.45f), Wood, table);
        b.Decor("CellarWorkTableCrate", new Vector3(0.2f, top + 0.12f, -0.1f), new Vector3(0.5f, 0.24f, 0.4f), PaleWood, table);
        for (var i = 0; i < 5; i++)
            b.Decor("CellarWorkTableApple", new Vector3(0.55f + i * 0.07f, top + 0.04f, 0.25f - i * 0.05f), new Vector3(0.08f), Rust, table, PrimitiveShape.Sphere);
    }
}
