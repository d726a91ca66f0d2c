/*
 * Lays out the cellar level in fixed plan coordinates, with heights counted from the level's floor
 * height Y. Build registers the rooms and lays their floors, raises the walls, then calls one
 * method per room to add doors, furniture, lamps, markers and trigger volumes. The walls only
 * leave openings; the doors and the grate that fill them are placed by the room methods, so the
 * same positions and sizes appear in both places and must be changed together. The tunnel carries
 * on past the north wall and climbs by stairs to height 0.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// Under the west half of the house: the cellar with its floor "Golv", the storage room behind the steel door,
/// the locker room, the prison cell with its barred door and camera, and the tunnel that leads out under the yard.
/// </summary>
public static class Cellar
{
    private static readonly float Y = Levels.FloorY(Level.Cellar);
    private const float H = Levels.RoomHeight;
    private const float CellarEast = 4f;
    /// <summary>
    /// The tunnel is 1.6 wide and centred on x = 2, the x used for its arch, ceiling, stairs and
    /// lamps. TunnelEnd is where the flat floor stops and the stairs begin; TunnelExit takes their
    /// run from a rise of 3.2, so that number has to follow the floor's depth.
    /// </summary>
    private const float TunnelWest = 1.2f, TunnelEast = 2.8f, TunnelEnd = 28f, TunnelHeight = 2.3f;

    /// <summary>Where the tunnel's steps come up into the yard.</summary>
    public static readonly Area TunnelExit = new(TunnelWest, 29.5f, TunnelEast, TunnelEnd + HouseBuilder.StairRun(3.2f));

    public static void Build(HouseBuilder b)
    {
        // Neighbouring areas share their borders (x = -5, x = 0, z = 6), which are also the lines
        // the inner walls stand on. The tunnel's room reaches to the top of the stairs, though its
        // floor slab ends at TunnelEnd.
        b.Room("Cellar", Level.Cellar, new Area(-5, 6, CellarEast, 16));
        b.Room("CellarStorage", Level.Cellar, new Area(West, 6, -5, 16));
        b.Room("WineCellar", Level.Cellar, new Area(West, 0, -5, 6));
        b.Room("LockerRoom", Level.Cellar, new Area(-5, 0, 0, 6));
        b.Room("PrisonCell", Level.Cellar, new Area(0, 0, CellarEast, 6));
        b.Room("Tunnel", Level.Cellar, new Area(TunnelWest, 16, TunnelEast, TunnelExit.Z1));

        b.Slab(SceneNames.CellarFloor, new Area(-5, 6, CellarEast, 16), Y, CellarStone);
        b.Slab("CellarStorageFloor", new Area(West, 6, -5, 16), Y, Concrete);
        b.Slab("WineCellarFloor", new Area(West, 0, -5, 6), Y, CellarStone);
        b.Slab("LockerRoomFloor", new Area(-5, 0, 0, 6), Y, Concrete);
        b.Slab("PrisonCellFloor", new Area(0, 0, CellarEast, 6), Y, CellarStone);
        Walls(b);
        MainRoom(b);
        StorageRoom(b);
        LockerRoom(b);
        PrisonCell(b);
        Tunnel(b);
    }

    private static void Walls(HouseBuilder b)
    {
        b.WallX("CellarSouthWall", South, West, CellarEast, Y, H, CellarStone);
        b.WallX("CellarNorthWall", North, West, CellarEast, Y, H, CellarStone, Opening.Arch(2f, TunnelEast - TunnelWest, TunnelHeight));
        // Walls that meet a crossing wall stop 0.1 short of its centre line, so they butt against
        // it instead of running into it.
        b.WallZ("CellarWestWall", West, 0.1f, North - 0.1f, Y, H, CellarStone);
        b.WallZ("CellarEastWall", CellarEast, 0.1f, North - 0.1f, Y, H, CellarStone);
        // The first opening takes door10 and the second the prison door; both are hung at z = 6
        // with these same x positions and widths.
        b.WallX("CellarMidWall", 6f, -4.9f, CellarEast - 0.1f, Y, H, Brick, Opening.Door(-2.5f, 0.8f, 1.8f), Opening.Door(2f, 1.0f));
        // The crawl hole at z = 3 is the one Gallerhole covers from the locker room's side.
        b.WallZ("CellWall", 0f, 0.1f, 5.9f, Y, H, Brick, Opening.Crawl(3f));
        b.WallZ("SteelDoorWall", -5f, 0.1f, North - 0.1f, Y, H, Brick, Opening.Door(11f));
    }

    private static void MainRoom(HouseBuilder b)
    {
        b.Marker(SceneNames.MorvahStartPos, new Vector3(-3f, Y, 12f), 90f);
        b.Solid("CellarShelf", new Vector3(-4.7f, Y + 0.9f, 8f), new Vector3(0.4f, 1.8f, 2.2f), DarkWood);
        for (var i = 0; i < 4; i++)
            b.Decor("CellarJar", new Vector3(-4.6f, Y + 1.05f, 7.2f + i * 0.5f), new Vector3(0.12f, 0.2f, 0.12f), Glass, shape: PrimitiveShape.Cylinder);
        b.Solid("CellarTable", new Vector3(-2.5f, Y + 0.4f, 8.2f), new Vector3(1.2f, 0.8f, 0.8f), Wood);
        // The table is centred at 0.4 and 0.8 high, so its top is at Y + 0.8, where the
        // candlestick stands. The marker below repeats the spot and must move with it.
        Lamps.Candlestick(b, "LjusstakeCellar", new Vector3(-2.5f, Y + 0.8f, 8.2f));
        b.Marker("LjusstakeCellarPos", new Vector3(-2.5f, Y + 0.8f, 8.2f));
        b.Solid("Boiler", new Vector3(3.3f, Y + 0.9f, 10f), new Vector3(0.9f, 1.8f, 0.9f), Rust, shape: PrimitiveShape.Cylinder);
        b.Solid("BoilerPipe", new Vector3(3.3f, Y + 2.4f, 10f), new Vector3(0.15f, 1.2f, 0.15f), Rust, shape: PrimitiveShape.Cylinder);
        Props.WoodenBox(b, "CellarCrate", new Vector3(2.8f, Y, 14.8f), 10f, true);
        Props.WoodenBox(b, "CellarCrate", new Vector3(3.1f, Y + 0.5f, 14.9f), -15f, true);
        Lamps.Bare(b, "CellarLamp", new Vector3(-2f, Y + 2.7f, 11f), 7f, 0.55f);
    }

    private static void StorageRoom(HouseBuilder b)
    {
        b.DoorZ("SteelDoor", OpenableKinds.Steel, -5f, 11f, Y, material: DarkMetal);
        // The wine cellar is shut off by a sliding door that a pressure plate in the storage room opens.
        b.WallX("WineCellarWall", 6f, West + 0.1f, -5.1f, Y, H, Brick, Opening.Door(-7.5f, 1.0f, 2.1f));
        // The leaf hangs on the storage side of the wall, 0.15 off its centre line, so it can
        // slide along it. At 1.1 wide it overlaps the 1.0 opening by 0.05 on each side.
        b.Openable("SkjutDoor", OpenableKinds.SlidingDoor, new Vector3(-7.5f, Y, 6.15f), 0f, new Vector3(1.1f, 2.1f, 0.08f),
            new Vector3(0, 1.05f, 0), DarkMetal);
        b.Solid("Tryckplatta", new Vector3(-8.5f, Y + 0.02f, 12f), new Vector3(0.6f, 0.04f, 0.6f), Rust, tag: SceneNames.Tags.Floor,
            layer: SceneNames.Layers.Walkable, isStatic: false);
        // The volume spans Y + 0.05 to Y + 0.55, starting just above the plate's top at Y + 0.04,
        // so it covers what stands on the plate and not the plate itself.
        b.Volume("tryckplattaTrigger", new Vector3(-8.5f, Y + 0.3f, 12f), new Vector3(0.6f, 0.5f, 0.6f));
        for (var i = 0; i < 2; i++)
            b.Solid("WineRack", new Vector3(-9.6f, Y + 1f, 1.6f + i * 2.8f), new Vector3(0.6f, 2f, 2.4f), DarkWood);
        b.Solid("WineBarrel", new Vector3(-6f, Y + 0.45f, 4.5f), new Vector3(0.8f, 0.9f, 0.8f), Wood, shape: PrimitiveShape.Cylinder);
        Lamps.Candlestick(b, "WineCellarCandle", new Vector3(-6f, Y + 0.9f, 4.5f));
        b.Solid("StorageTable", new Vector3(-7f, Y + 0.45f, 14.5f), new Vector3(1.8f, 0.9f, 0.8f), Wood);
        Props.WoodenBox(b, "StorageCrate", new Vector3(-6f, Y, 2f), 30f, true);
        Lamps.Bare(b, "StorageLamp", new Vector3(-7.5f, Y + 2.7f, 9f), 6f, 0.35f, Lamps.Cold);
    }

    private static void LockerRoom(HouseBuilder b)
    {
        b.DoorX("door10", OpenableKinds.Small, 6f, -2.5f, Y, 0.8f, 1.8f);
        // The first keeps the gun's lock, the third may keep the door's code; the middle one stays shut.
        for (var i = 1; i <= 3; i++)
            Storage.Locker(b, "Locker" + i, new Vector3(-4.6f + i * 0.55f, Y, 0.4f), 0f, standsOpen: i != 2);
        b.Solid("LockerBench", new Vector3(-2.8f, Y + 0.22f, 2.5f), new Vector3(1.8f, 0.44f, 0.4f), Wood);
        // The pivot is at Y + 0.8 and the leaf's centre 0.4 below it, so the grate hangs from its
        // top edge and covers Y to Y + 0.8.
        b.Openable("Gallerhole", OpenableKinds.Grate, new Vector3(-0.1f, Y + 0.8f, 3f), -90f, new Vector3(0.8f, 0.8f, 0.04f),
            new Vector3(0, -0.4f, 0), DarkMetal);
        Props.Painting(b, "GallerDoor", new Vector3(-1.2f, Y + 0.4f, 5.7f), 180f, 0.7f, 0.7f, DarkMetal);
        b.Marker("GallerDoorPos", new Vector3(-1.2f, Y + 0.4f, 5.7f), 180f);
        // Centred on the wall and 1.0 deep, the volume reaches 0.5 into both the locker room and
        // the cell.
        b.Volume("crawlHoleTrigger", new Vector3(0f, Y + 0.4f, 3f), new Vector3(1.0f, 0.8f, 0.8f));
        Lamps.Bare(b, "LockerRoomLamp", new Vector3(-2.5f, Y + 2.7f, 3f), 5f, 0.4f);
    }

    private static void PrisonCell(HouseBuilder b)
    {
        // The cell stands open until its camera shuts the door behind the player.
        var door = b.DoorX(SceneNames.PrisonDoor, OpenableKinds.Prison, 6f, 2f, Y, 1.0f, 2.05f, material: DarkMetal, tag: SceneNames.Tags.Untagged,
            startsOpen: true);
        // The bars are children of the door, placed in its own space from 0.15 to 0.83 across the
        // leaf, and not static because they swing with it.
        for (var i = 0; i < 5; i++)
            b.Decor("prisonDoorBar", new Vector3(0.15f + i * 0.17f, 1.0f, 0), new Vector3(0.03f, 2.0f, 0.03f), Rust, door, PrimitiveShape.Cylinder, false);
        // The pins sit at x = 1.42, just outside the opening's edge at 1.5, on the cell's side.
        // Each sparkle shares its pin's height, 0.08 further into the cell, and starts hidden.
        b.Solid(SceneNames.PrisonPin1, new Vector3(1.42f, Y + 0.5f, 5.86f), new Vector3(0.05f, 0.15f, 0.05f), Metal, shape: PrimitiveShape.Cylinder, isStatic: false);
        b.Solid(SceneNames.PrisonPin2, new Vector3(1.42f, Y + 1.6f, 5.86f), new Vector3(0.05f, 0.15f, 0.05f), Metal, shape: PrimitiveShape.Cylinder, isStatic: false);
        b.Decor(SceneNames.PrisonSparkle1, new Vector3(1.42f, Y + 0.5f, 5.78f), new Vector3(0.1f), HouseMaterials.Flame, shape: PrimitiveShape.Sphere).SetActive(false);
        b.Decor(SceneNames.PrisonSparkle2, new Vector3(1.42f, Y + 1.6f, 5.78f), new Vector3(0.1f), HouseMaterials.Flame, shape: PrimitiveShape.Sphere).SetActive(false);
        b.Solid("PrisonCot", new Vector3(3.4f, Y + 0.25f, 2.5f), new Vector3(0.8f, 0.5f, 2.0f), Rust);
        b.Decor("PrisonBucket", new Vector3(0.5f, Y + 0.15f, 0.5f), new Vector3(0.3f, 0.3f, 0.3f), Rust, shape: PrimitiveShape.Cylinder);
        b.PointLight(SceneNames.PrisonCameraLamp, new Vector3(3.7f, Y + 2.5f, 5.55f), new Color(1f, 0.1f, 0.05f), 3f, 0.6f);
        // Covers x 0.2 to 3.8 and z 0.2 to 5.8, so it stops short of the doorway at z = 6 and is
        // reached only inside the cell.
        b.Volume("kameraSeeTrigger", new Vector3(2f, Y + 1f, 3f), new Vector3(3.6f, 2f, 5.6f));
        Lamps.Bare(b, "PrisonLamp", new Vector3(2f, Y + 2.7f, 2f), 4f, 0.25f, Lamps.Cold);
    }

    private static void Tunnel(HouseBuilder b)
    {
        var length = TunnelEnd - North;
        b.Slab("TunnelFloor", new Area(TunnelWest, North, TunnelEast, TunnelEnd), Y, Dirt);
        // The walls follow the stairs up to the exit, while the ceiling ends at TunnelEnd and
        // leaves the steps open above.
        b.WallZ("TunnelWall", TunnelWest - 0.1f, North, TunnelExit.Z1, Y, 3.0f, Stone);
        b.WallZ("TunnelWall", TunnelEast + 0.1f, North, TunnelExit.Z1, Y, 3.0f, Stone);
        // The underside is at Y + TunnelHeight, level with the arch in the north wall, and the
        // extra 0.4 of width carries the slab over both side walls.
        b.Solid("TunnelCeiling", new Vector3(2f, Y + TunnelHeight + 0.1f, North + length / 2), new Vector3(TunnelEast - TunnelWest + 0.4f, 0.2f, length), Stone);
        b.Stairs("TunnelStairs", new Vector3(2f, Y, TunnelEnd), true, TunnelEast - TunnelWest, -Y, Stone);
        // A bar across the passage at height 1, leaving 0.1 free at either end. It is not static,
        // unlike the tunnel around it, and lies between the two lamps.
        b.Solid("TunnelLock", new Vector3(2f, Y + 1f, 22f), new Vector3(1.4f, 0.12f, 0.12f), Rust, isStatic: false);
        b.Marker("TunnelEndSP", new Vector3(2f, 0f, TunnelExit.Z1));
        Lamps.Bare(b, "TunnelLamp", new Vector3(2f, Y + 2.1f, 19f), 6f, 0.35f);
        Lamps.Bare(b, "TunnelLamp2", new Vector3(2f, Y + 2.1f, 26f), 5f, 0.3f);
    }
}
