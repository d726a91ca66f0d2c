using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// The attic under the gable roof: the big loft with the fan, the coffin and a plank over a hole, and beyond a
/// locked door the inner loft ("Vind2") where the spider nests behind a hatch.
/// </summary>
public static class Attic
{
    private static readonly float Y = Levels.FloorY(Level.Attic);
    private const float EaveHeight = 0.3f, RidgeHeight = 3.4f;
    private const float GableOverlap = 0.05f;
    private const float RafterSpacing = 2f;
    /// <summary>Where the chimney stands (x, z) and how high it rises from the attic floor.</summary>
    public static readonly Vector2 ChimneyAt = new(-2.5f, 6f);
    public const float ChimneyHeight = RidgeHeight + 0.9f;
    /// <summary>The hole crossed by a plank, and the boards that give way: the two places meant to be fallen through.</summary>
    public static readonly Area PlankHole = new(-8.2f, 2.2f, -6.8f, 4.2f);
    public static readonly Area WeakFloor = new(6.2f, 3.0f, 7.6f, 4.4f);

    public static void Build(HouseBuilder b)
    {
        b.Room("Attic", Level.Attic, new Area(West, South, 4, North));
        b.Room("AtticVind2", Level.Attic, new Area(4, South, East, North));
        b.Slab("AtticFloor", Outline, Y, AtticBoards, SceneNames.Tags.Floor, AtticStairwell, PlankHole, WeakFloor);
        Roof(b);
        Gable(b, "AtticGableWest", West, Weatherboard, null);
        Gable(b, "AtticGableEast", East, Weatherboard, null);
        Gable(b, "AtticPartition", 4f, GreyBoard, 8f);
        b.WallX("AtticKneeWall", South, West, East, Y, EaveHeight, Weatherboard);
        b.WallX("AtticKneeWall", North, West, East, Y, EaveHeight, Weatherboard);
        b.WallZ("AtticStairRail", AtticStairwell.X0 - 0.05f, AtticStairwell.Z0, AtticStairwell.Z1, Y, 0.9f, Wood);
        b.WallZ("AtticStairRail", AtticStairwell.X1 + 0.05f, AtticStairwell.Z0, AtticStairwell.Z1, Y, 0.9f, Wood);
        b.WallX("AtticStairRail", AtticStairwell.Z1 + 0.05f, AtticStairwell.X0 - 0.15f, AtticStairwell.X1 + 0.15f, Y, 0.9f, Wood);

        // Locked with the special key; its lock sits on the leaf (see the attic's targets).
        b.DoorZ("specialkeyDoor", OpenableKinds.Attic, 4f, 8f, Y, tag: "innerdoorLocked", material: GreyBoard);
        Loft(b);
        InnerLoft(b);
    }

    /// <summary>Height under the roof above the attic floor at a distance z from the front wall.</summary>
    public static float RoofHeightAt(float z) => EaveHeight + (RidgeHeight - EaveHeight) * (1f - MathF.Abs(z - 8f) / 8f);

    private static void Roof(HouseBuilder b)
    {
        var rise = RidgeHeight - EaveHeight;
        var angle = MathF.Atan2(rise, 8f);
        var length = MathF.Sqrt(rise * rise + 64f) + 0.6f;
        foreach (var side in new[] { -1f, 1f })
        {
            var center = new Vector3(0, Y + EaveHeight + rise / 2 + 0.1f, 8f + side * 4f);
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * angle);
            b.Solid(side < 0 ? "RoofSouth" : "RoofNorth", center, new Vector3(21f, 0.2f, length), RoofTiles, rotation: rotation);
            // Inside, boards on rafters between the gables: the tiles' underside is not what an attic shows.
            var down = Vector3.Transform(-Vector3.UnitY, rotation);
            var inside = length - 0.6f;
            b.Decor("RoofBoards", center + down * 0.115f, new Vector3(West * -2f, 0.03f, inside), AtticBoards, rotation: rotation);
            for (var x = West + 1f; x < East; x += RafterSpacing)
                b.Decor("Rafter", center + down * 0.2f + new Vector3(x, 0f, 0f), new Vector3(0.08f, 0.14f, inside), DarkWood, rotation: rotation);
        }
        b.Decor("RidgeBeam", new Vector3(0f, Y + RidgeHeight - 0.12f, 8f), new Vector3(East - West, 0.2f, 0.12f), DarkWood);
        // Up from the attic's boards and out through the roof beside the ridge.
        b.Solid("Chimney", new Vector3(ChimneyAt.X, Y + ChimneyHeight / 2, ChimneyAt.Y), new Vector3(0.7f, ChimneyHeight, 0.7f), Brick);
    }

    /// <summary>An end wall up to the roof line, with an optional doorway centred at z (the outer ones get a window).</summary>
    private static void Gable(HouseBuilder b, string name, float x, Material material, float? doorZ)
    {
        var opening = doorZ is { } d ? Opening.Door(d) : Opening.Window(8f, 1.0f, 1.0f, 2.0f);
        // Up into the roof's thickness, so no line of sky shows between them.
        GableWall.Build(b, name, x, South + 0.1f, North - 0.1f, Y, z => RoofHeightAt(z) + GableOverlap, 8f, material, opening);
    }

    private static void Loft(HouseBuilder b)
    {
        // The fan turns in the west gable window; its blades are what the door ray calls "fanhurt".
        var fan = b.Group("fan", new Vector3(West + 0.3f, Y + 1.5f, 8f));
        b.Solid("AtticFanHousing", Vector3.Zero, new Vector3(0.9f, 0.2f, 0.9f), DarkMetal, fan, PrimitiveShape.Cylinder,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        var blades = b.Solid("FanBlades", new Vector3(0.12f, 0, 0), new Vector3(0.03f, 0.8f, 0.12f), Metal, fan, tag: "fanhurt", isStatic: false);
        // The cross blade is sized in the first blade's own (scaled) space.
        b.Decor("FanBlade", Vector3.Zero, Vector3.One, Metal, blades, isStatic: false).Transform.LocalScale = new Vector3(1f, 0.15f, 6.5f);

        Beds.Coffin(b, "Coffin", new Vector3(-4f, Y, 12.5f), 90f);
        b.Marker("CoffinTargetTemp4", new Vector3(-4f, Y, 11.2f));
        Props.WoodenBox(b, "WoodenBox", new Vector3(-8.5f, Y, 11f), 15f);
        b.Marker("WoodenBoxPos", new Vector3(-8.5f, Y, 11f), 15f);
        Props.Pedestal(b, "Pedistal", new Vector3(1.5f, Y, 5f));
        b.Marker("PedistalPos", new Vector3(1.5f, Y, 5f));
        Props.WoodenBox(b, "AtticCrate", new Vector3(-6f, Y, 13.5f), -20f, true);
        Props.WoodenBox(b, "AtticCrate", new Vector3(-5.4f, Y, 13.8f), 5f, true);
        b.Solid("AtticChest", new Vector3(-9f, Y + 0.3f, 5.5f), new Vector3(1.0f, 0.6f, 0.5f), DarkWood);
        Props.Mannequin(b, "AtticDummy", new Vector3(-2f, Y, 3.5f), 30f);

        // A hole in the boards over the bedroom, crossed by a plank.
        b.Solid("HoleRim", new Vector3(PlankHole.CenterX, Y - 0.5f, PlankHole.Z0 - 0.05f), new Vector3(PlankHole.Width, 0.6f, 0.1f), Wood);
        b.Solid("Planka", new Vector3(PlankHole.CenterX, Y + 0.03f, PlankHole.CenterZ), new Vector3(0.3f, 0.06f, PlankHole.Depth + 0.6f),
            PaleWood, layer: SceneNames.Layers.Walkable, tag: SceneNames.Tags.Floor);
        b.Volume("placePlanka", new Vector3(PlankHole.CenterX, Y + 0.5f, PlankHole.CenterZ), new Vector3(PlankHole.Width, 1f, PlankHole.Depth));

        Lamps.Bare(b, "AtticLamp", new Vector3(-5f, Y + 2.8f, 8f), 7f, 0.5f);
        Lamps.Bare(b, "AtticLamp2", new Vector3(0.5f, Y + 2.8f, 10f), 5f, 0.35f);
    }

    private static void InnerLoft(HouseBuilder b)
    {
        // Boards over the second-storey ceiling that give way: four loose pieces over an open hole.
        for (var i = 0; i < 4; i++)
            b.Solid("bit" + (i + 1), new Vector3(WeakFloor.X0 + 0.175f + i * 0.35f, Y - 0.05f, WeakFloor.CenterZ),
                new Vector3(0.34f, 0.1f, WeakFloor.Depth), AtticBoards, tag: SceneNames.Tags.Floor, layer: SceneNames.Layers.Walkable, isStatic: false);
        b.Volume("collapseFloorTrigger", new Vector3(WeakFloor.CenterX, Y + 0.5f, WeakFloor.CenterZ), new Vector3(WeakFloor.Width, 1f, WeakFloor.Depth));

        // The spider's nest sits in the low corner behind a hatch in a short partition.
        b.WallX("SpiderNestWall", 13.0f, 4.1f, East - 0.1f, Y, 1.2f, GreyBoard, Opening.Door(8.5f, 0.7f, 0.7f));
        b.Openable("SpiderLucka", OpenableKinds.SpiderHatch, new Vector3(8.5f, Y + 0.7f, 12.9f), 0f, new Vector3(0.68f, 0.68f, 0.04f),
            new Vector3(0, -0.34f, 0), GreyBoard, startsOpen: true);
        b.Decor("spidernest", new Vector3(8.5f, Y + 0.35f, 14.5f), new Vector3(1.2f, 0.7f, 1.0f), Linen, shape: PrimitiveShape.Sphere);
        b.Marker("spiderStartPosition", new Vector3(8.5f, Y, 14.2f));
        Props.WoodenBox(b, "Vind2Crate", new Vector3(8.8f, Y, 5f), 35f, true);
        b.Solid("Vind2Trunk", new Vector3(6f, Y + 0.3f, 10.5f), new Vector3(0.9f, 0.6f, 0.5f), DarkWood);
        Lamps.Bare(b, "Vind2Lamp", new Vector3(7f, Y + 2.8f, 8f), 5f, 0.3f, Lamps.Cold);
    }
}
