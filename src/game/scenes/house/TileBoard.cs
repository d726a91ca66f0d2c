using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;

namespace FiveMornings.Game.House;

/// <summary>
/// The sliding board on the cellar's north wall: eight wooden tiles marked with one to eight pips in a frame of
/// nine cells, stirred out of order. Put back in order, the little cupboard door beside it swings open.
/// The board's own space has its −z up and its −x to the right as one faces it, so a tile's "up" and "H" (right)
/// slides read as they look; cells lie half a unit apart in it, and the board is scaled down to its real size.
/// </summary>
public static class TileBoard
{
    public const string Name = "PlattaBoard", TileName = "Platta", Cupboard = "PlattaSkap", CupboardDoor = "PlattaSkapDoor";
    public const string OpenClip = "PlattaSkapOpen";
    /// <summary>How the board starts: stirred by this walk of the empty cell from the solved order.</summary>
    public const uint ScrambleSeed = 20190917;
    public const int ScrambleMoves = 60;
    private const float Cell = plattaflyttas.Step, TileSize = 0.46f, Thickness = 0.06f;
    /// <summary>A cell is 20 cm across on the wall.</summary>
    private static readonly float Scale = Metres.ToWorld(0.2f) / Cell;

    private static readonly Material TileWood = new("PlattaWood", Color.FromHex("#b08a5a"), SurfaceTexture.Wood);
    private static readonly Material Pip = new("PlattaPip", Color.FromHex("#2a1c12"));

    /// <summary>Where a cell (read row by row from the top left) lies in the board's space.</summary>
    public static Vector3 CellPosition(int cell) => new(-(cell % SlidingBoard.Side - 1) * Cell, 0f, (cell / SlidingBoard.Side - 1) * Cell);

    /// <summary>The cell a position in the board's space lies in, or -1 off the board.</summary>
    public static int CellAt(Vector3 local)
    {
        var column = (int)MathF.Round(-local.X / Cell) + 1;
        var row = (int)MathF.Round(local.Z / Cell) + 1;
        return column is >= 0 and < SlidingBoard.Side && row is >= 0 and < SlidingBoard.Side ? row * SlidingBoard.Side + column : -1;
    }

    public static void Build(HouseBuilder b)
    {
        var wall = HousePlan.North - HouseBuilder.WallThickness / 2;
        var y = Levels.FloorY(Level.Cellar);
        var board = b.Group(Name, new Vector3(-2f, y + 1.45f, wall - 0.04f));
        // Facing south into the cellar: local y out of the wall, local z down it.
        board.Transform.LocalRotation = HouseBuilder.Yaw(180f) * Turn(Vector3.UnitX, 90f);
        board.Transform.LocalScale = new Vector3(Scale);
        board.AddComponent(new movePlatta());

        Piece(b.World, "PlattaBoardBack", board, new Vector3(0, -Thickness, 0), new Vector3(Cell * 3.6f, 0.04f, Cell * 3.6f), DarkWood);
        var start = SlidingBoard.Scrambled(ScrambleSeed, ScrambleMoves);
        // The frame's cells count as taken, so a tile at the edge finds no room beyond it.
        for (var i = -1; i <= SlidingBoard.Side; i++)
        for (var j = -1; j <= SlidingBoard.Side; j++)
        {
            bool across = i is >= 0 and < SlidingBoard.Side, down = j is >= 0 and < SlidingBoard.Side;
            if (across == down) continue;
            var at = new Vector3(-(i - 1) * Cell, 0, (j - 1) * Cell);
            var frame = Piece(b.World, "PlattaFrame", board, at, new Vector3(Cell, Thickness * 1.6f, Cell), Wood);
            frame.Tag = plattaflyttas.TileTag;
            frame.AddComponent(new BoxCollider { Size = new Vector3(TileSize / Cell, 1f, TileSize / Cell) });
        }

        var slide = SoundLibrary.Shared.Get(PuzzleSounds.TileSlide);
        var tiles = new plattaflyttas[SlidingBoard.CellCount - 1];
        for (var tile = 1; tile < SlidingBoard.CellCount; tile++)
            tiles[tile - 1] = Tile(b.World, board, tile, CellPosition(start.CellOf(tile)), slide);

        var door = CupboardBeside(b);
        Lamps.Bare(b, "PlattaBoardLamp", new Vector3(-1.45f, y + 2.5f, wall - 0.5f), 3.5f, 0.45f);
        board.AddComponent(new TileBoardSolution
        {
            tiles = tiles, homes = [.. Enumerable.Range(0, tiles.Length).Select(CellPosition)], door = door, openClip = OpenClip,
            openSound = SoundLibrary.Shared.Get(HouseSounds.DoorUnlock),
        });
    }

    private static plattaflyttas Tile(World world, SceneObject board, int number, Vector3 at, AudioClip slide)
    {
        var tile = world.CreateObject(TileName + number, board);
        tile.Transform.LocalPosition = at;
        tile.Tag = plattaflyttas.TileTag;
        tile.AddComponent(new BoxCollider { Size = new Vector3(TileSize, Thickness, TileSize) });
        tile.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        Piece(world, TileName + number + "Face", tile, Vector3.Zero, new Vector3(TileSize, Thickness, TileSize), TileWood);
        foreach (var pip in Pips(number))
            Piece(world, TileName + number + "Pip", tile, new Vector3(pip.X, Thickness / 2, pip.Y), new Vector3(0.07f, 0.01f, 0.07f), Pip, PrimitiveShape.Cylinder);
        var flags = tile.AddComponent(new plattaflyttas { Upp = true, H = true, Ner = true, V = true, flyttaPlatta = slide });
        Side(world, tile, "U", new Vector3(0, 0, -Cell)).AddComponent(new TriggerU { plattaU = flags });
        Side(world, tile, "H", new Vector3(-Cell, 0, 0)).AddComponent(new TriggerH { plattaH = flags });
        Side(world, tile, "N", new Vector3(0, 0, Cell)).AddComponent(new TriggerN { plattaN = flags });
        Side(world, tile, "V", new Vector3(Cell, 0, 0)).AddComponent(new TriggerV { plattaV = flags });
        return flags;
    }

    private static SceneObject Side(World world, SceneObject tile, string side, Vector3 at)
    {
        var trigger = world.CreateObject(tile.Name + "Trigger" + side, tile);
        trigger.Transform.LocalPosition = at;
        trigger.AddComponent(new BoxCollider { Size = new Vector3(0.3f, Thickness / 2, 0.3f), IsTrigger = true });
        return trigger;
    }

    /// <summary>Dice pips for one to eight, in the tile's plane (x across, z down), as one reads them facing the board.</summary>
    private static IEnumerable<Vector2> Pips(int number)
    {
        const float d = 0.13f;
        var corners = new[] { new Vector2(d, -d), new Vector2(-d, d), new Vector2(-d, -d), new Vector2(d, d) };
        var sides = new[] { new Vector2(d, 0), new Vector2(-d, 0) };
        var columns = new[] { new Vector2(0, -d), new Vector2(0, d) };
        var pips = new List<Vector2>();
        if (number % 2 == 1) pips.Add(Vector2.Zero);
        var pairs = number / 2;
        pips.AddRange(corners.Take(Math.Min(4, pairs * 2)));
        if (pairs >= 3) pips.AddRange(sides);
        if (pairs >= 4) pips.AddRange(columns);
        return pips;
    }

    private static Vector3 CupboardAt => new(-0.9f, Levels.FloorY(Level.Cellar) + 1.45f, HousePlan.North - HouseBuilder.WallThickness / 2 - 0.14f);

    /// <summary>Where what the cupboard holds lies: in the middle of its floor.</summary>
    public static Vector3 CupboardFloor => CupboardAt + new Vector3(0, -0.21f, -0.02f);

    /// <summary>A small cupboard on the wall east of the board, its door hinged on its east side.</summary>
    private static SceneObject CupboardBeside(HouseBuilder b)
    {
        var at = CupboardAt;
        b.Solid(Cupboard + "Back", at + new Vector3(0, 0, 0.12f), new Vector3(0.5f, 0.5f, 0.04f), DarkWood);
        b.Solid(Cupboard + "Top", at + new Vector3(0, 0.23f, 0), new Vector3(0.5f, 0.04f, 0.28f), DarkWood);
        b.Solid(Cupboard, at + new Vector3(0, -0.23f, 0), new Vector3(0.5f, 0.04f, 0.28f), DarkWood);
        b.Solid(Cupboard + "Side", at + new Vector3(-0.23f, 0, 0), new Vector3(0.04f, 0.5f, 0.28f), DarkWood);
        b.Solid(Cupboard + "Side", at + new Vector3(0.23f, 0, 0), new Vector3(0.04f, 0.5f, 0.28f), DarkWood);
        // The door swings out into the cellar about its east edge.
        var door = b.Group(CupboardDoor, at + new Vector3(0.25f, 0, -0.15f));
        door.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(-0.25f, 0, 0)), Size = Metres.ToWorld(new Vector3(0.5f, 0.5f, 0.03f)) });
        Part(b, CupboardDoor + "Panel", new Vector3(-0.25f, 0, 0), new Vector3(0.5f, 0.5f, 0.03f), PaintedWood, door);
        Part(b, CupboardDoor + "Knob", new Vector3(-0.45f, 0, -0.03f), new Vector3(0.04f), Brass, door, PrimitiveShape.Sphere);
        door.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(15f) });
        TargetClips.Swing(door, OpenClip, null, Vector3.UnitY, -110f, 1.2f);
        return door;
    }

    private static SceneObject Piece(World world, string name, SceneObject parent, Vector3 at, Vector3 size, Material material,
        PrimitiveShape shape = PrimitiveShape.Box)
    {
        var piece = world.CreateObject(name, parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = size;
        piece.AddComponent(new MeshRenderer { Shape = shape, Material = material });
        return piece;
    }
}
