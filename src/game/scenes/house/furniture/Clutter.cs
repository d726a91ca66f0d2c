using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.FinishMaterials;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// What makes a room look lived in: books, jars, plates, vases, candlesticks, pictures and rugs. Nothing here is
/// taken or bumped into: no colliders, all merged into one static renderer per material for the room, and every
/// piece's box is kept in the plan so the tests can see that none covers an item or a button.
/// Positions are the undersides of things in metres (the wall-facing side for pictures).
/// </summary>
public sealed class Clutter(HouseBuilder b, string name)
{
    private static readonly Material[] Spines = [Blanket, Upholstery, Canvas, WallpaperBlue, Apron, OldPaper, CurtainGreen];
    private static readonly Vector2[] Vase = [new(0f, 0f), new(0.3f, 0f), new(0.5f, 0.35f), new(0.25f, 0.8f), new(0.32f, 1f), new(0f, 1f)];
    private static readonly Vector2[] JarShape = [new(0f, 0f), new(0.5f, 0f), new(0.5f, 0.85f), new(0.38f, 1f), new(0f, 1f)];
    private static readonly Vector2[] Stick = [new(0f, 0f), new(0.5f, 0f), new(0.45f, 0.08f), new(0.14f, 0.15f), new(0.1f, 0.85f), new(0.3f, 0.9f), new(0.3f, 1f), new(0f, 1f)];
    private static readonly Vector2[] BowlShape = [new(0f, 0f), new(0.3f, 0f), new(0.5f, 1f), new(0.44f, 1f), new(0.26f, 0.15f), new(0f, 0.15f)];

    private readonly Dressing dressing = new();
    private int seed = name.Length * 31;

    /// <summary>A row of books standing on a shelf or table, spines towards local +z, running along local x from its start.</summary>
    public Clutter Books(Vector3 at, float yaw, float length, float depth = 0.18f)
    {
        var turn = HouseBuilder.Yaw(yaw);
        var x = 0f;
        while (x < length - 0.02f)
        {
            var thick = 0.025f + Next() * 0.03f;
            var tall = 0.17f + Next() * 0.1f;
            var centre = at + Vector3.Transform(new Vector3(x + thick / 2, tall / 2, 0), turn);
            Piece(Spines[(int)(Next() * Spines.Length) % Spines.Length], centre, new Vector3(thick, tall, depth - Next() * 0.04f), turn);
            x += thick + 0.003f;
        }
        return this;
    }

    /// <summary>A few books lying one on another.</summary>
    public Clutter BookStack(Vector3 at, float yaw, int count = 3)
    {
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var thick = 0.03f + Next() * 0.02f;
            var turn = HouseBuilder.Yaw(yaw + (Next() - 0.5f) * 20f);
            Piece(Spines[(i + (int)(Next() * 5)) % Spines.Length], at + new Vector3(0, y + thick / 2, 0), new Vector3(0.24f - i * 0.02f, thick, 0.17f - i * 0.01f), turn);
            y += thick;
        }
        return this;
    }

    /// <summary>A jar of preserves: glass round dark fruit, a cloth tied over its mouth.</summary>
    public Clutter Jar(Vector3 at, float tall = 0.16f)
    {
        var size = new Vector3(tall * 0.6f, tall, tall * 0.6f);
        Turned(JarGlass, JarShape, at, size);
        Turned(Preserve, JarShape, at + new Vector3(0, 0.005f, 0), new Vector3(size.X * 0.9f, tall * 0.7f, size.Z * 0.9f));
        Turned(CurtainLinen, JarShape, at + new Vector3(0, tall * 0.92f, 0), new Vector3(size.X * 0.85f, tall * 0.1f, size.Z * 0.85f));
        return this;
    }

    public Clutter Vessel(Vector3 at, float tall = 0.3f, Material? glaze = null)
    {
        Turned(glaze ?? Stoneware, Vase, at, new Vector3(tall * 0.55f, tall, tall * 0.55f));
        return this;
    }

    public Clutter Bowl(Vector3 at, float across = 0.22f)
    {
        Turned(Porcelain, BowlShape, at, new Vector3(across, across * 0.35f, across));
        return this;
    }

    /// <summary>Plates laid one on another.</summary>
    public Clutter Plates(Vector3 at, int count = 4)
    {
        for (var i = 0; i < count; i++)
            Turned(Porcelain, BowlShape, at + new Vector3(0, i * 0.014f, 0), new Vector3(0.24f, 0.016f, 0.24f));
        return this;
    }

    /// <summary>A plate stood on its edge against the wall of a rack, facing local +z.</summary>
    public Clutter StandingPlate(Vector3 at, float yaw, float across = 0.24f)
    {
        var tilt = HouseBuilder.Yaw(yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2 - 0.15f);
        Piece(Porcelain, at + new Vector3(0, across / 2, 0), new Vector3(across, 0.012f, across), tilt, round: true);
        return this;
    }

    /// <summary>An unlit pewter candlestick with a burnt-down candle.</summary>
    public Clutter Candlestick(Vector3 at, float tall = 0.22f)
    {
        Turned(Pewter, Stick, at, new Vector3(0.1f, tall, 0.1f));
        Piece(Wax, at + new Vector3(0, tall + 0.05f, 0), new Vector3(0.025f, 0.1f, 0.025f), Quaternion.Identity, round: true);
        return this;
    }

    /// <summary>A framed picture flat on a wall: <paramref name="at"/> is the middle of its back, local +z (by yaw) into the room.</summary>
    public Clutter Picture(Vector3 at, float yaw, float width, float height, Material canvas, Material? frame = null)
    {
        var turn = HouseBuilder.Yaw(yaw);
        Vector3 Out(float d) => at + Vector3.Transform(new Vector3(0, 0, d), turn);
        var wood = frame ?? DarkWood;
        const float bar = 0.05f, deep = 0.03f;
        Piece(wood, at + Vector3.Transform(new Vector3(0, height / 2 - bar / 2, deep / 2), turn), new Vector3(width, bar, deep), turn);
        Piece(wood, at + Vector3.Transform(new Vector3(0, -height / 2 + bar / 2, deep / 2), turn), new Vector3(width, bar, deep), turn);
        Piece(wood, at + Vector3.Transform(new Vector3(-width / 2 + bar / 2, 0, deep / 2), turn), new Vector3(bar, height - 2 * bar, deep), turn);
        Piece(wood, at + Vector3.Transform(new Vector3(width / 2 - bar / 2, 0, deep / 2), turn), new Vector3(bar, height - 2 * bar, deep), turn);
        Piece(canvas, Out(0.01f), new Vector3(width - 2 * bar, height - 2 * bar, 0.01f), turn);
        return this;
    }

    /// <summary>A rug lying flat on the floor, centred on <paramref name="at"/>, with a border woven in another colour.</summary>
    public Clutter Rug(Vector3 at, float yaw, Vector2 size, Material field, Material border)
    {
        var turn = HouseBuilder.Yaw(yaw);
        Piece(border, at + new Vector3(0, 0.004f, 0), new Vector3(size.X, 0.008f, size.Y), turn);
        Piece(field, at + new Vector3(0, 0.0085f, 0), new Vector3(size.X - 0.16f, 0.001f, size.Y - 0.16f), turn);
        return this;
    }

    /// <summary>A panel of tiles (a splash-back) standing a finger's width off the wall.</summary>
    public Clutter Tiles(Vector3 centre, Vector3 size, Material tiles)
    {
        Piece(tiles, centre, size, Quaternion.Identity);
        return this;
    }

    /// <summary>A plain board on the wall to set things on.</summary>
    public Clutter Shelf(Vector3 centre, Vector3 size)
    {
        Piece(DarkWood, centre, size, Quaternion.Identity);
        return this;
    }

    /// <summary>Every piece of the room merged into one renderer per material, named for the room.</summary>
    public void Build() => dressing.Build(b.World, name);

    private void Turned(Material material, ReadOnlySpan<Vector2> profile, Vector3 foot, Vector3 size)
    {
        dressing[material].Lathe(profile, foot, size, Quaternion.Identity);
        Keep(foot + new Vector3(0, size.Y / 2, 0), size, Quaternion.Identity);
    }

    private void Piece(Material material, Vector3 centre, Vector3 size, Quaternion turn, bool round = false)
    {
        if (round) dressing[material].Cylinder(centre, size, turn);
        else dressing[material].Box(centre, size, turn);
        Keep(centre, size, turn);
    }

    /// <summary>The piece's box in the world, for the plan.</summary>
    private void Keep(Vector3 centre, Vector3 size, Quaternion turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = centre + Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * size, turn);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        b.Layout.Clutter.Add((Metres.ToWorld(min), Metres.ToWorld(max)));
    }

    // The same room is dressed the same way every time: the spread of sizes comes from its name, not the game's random source.
    private float Next()
    {
        seed = unchecked(seed * 1103515245 + 12345);
        return ((seed >> 8) & 0xFFFF) / 65535f;
    }
}
