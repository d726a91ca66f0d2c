/*
 * Lays out and furnishes the storey at floor height 0 by issuing a fixed list of calls to the
 * house builder, which holds everything that is made. Build runs the shell first (rooms, walls,
 * doors), then one method per furnished space. The methods hand no results to each other; they
 * agree only through repeated coordinates, so a wall opening and the door or window filling it
 * must be changed together. Positions are in metres, with x growing eastwards and z northwards,
 * and are absolute unless a parent is passed. Names and tags are strings by which other code can
 * find the objects.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.FinishMaterials;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// The ground floor: hall with the front door, living room ("VR"), kitchen, the long corridor, room "BV", the
/// stair hall with the flights up and down, the back hall with the back door, the study and the passage behind it.
/// </summary>
public static class GroundFloor
{
    /// <summary>
    /// Floor height of this storey, added to most heights below. The two climbing windows give
    /// their sill height of 0.9 without it, so changing this value alone would leave them behind.
    /// </summary>
    private const float Y = 0f;
    /// <summary>
    /// Height of the walls, and with Y added, the height the ceiling lamps hang from. The cellar
    /// stair walls use it too, measured from the cellar floor.
    /// </summary>
    private const float H = Levels.RoomHeight;

    /// <summary>
    /// None of these methods looks up what another has made. What ties them together is numbers:
    /// moving a wall means moving its openings, its doors and whatever hangs on it.
    /// </summary>
    public static void Build(HouseBuilder b)
    {
        Rooms(b);
        Walls(b);
        Doors(b);
        LivingRoom(b);
        Hall(b);
        Kitchen(b);
        Corridor(b);
        RoomBV(b);
        StairHall(b);
        BackHall(b);
        Study(b);
    }

    /// <summary>
    /// Areas are given as x0, z0, x1, z1. The ten of them fill x -10 to 10 and z 0 to 16 with
    /// neither gap nor overlap: 140 square metres south of the corridor, 40 in it and 140 north of
    /// it. Neighbours share an edge, and the inner walls stand on those edges, so a moved edge has
    /// to change in both rooms and in the wall.
    /// </summary>
    private static void Rooms(HouseBuilder b)
    {
        b.Rooms(Level.Ground, CellarStairwell,
            ("VR", new Area(-10, 0, -2, 7), Floorboards, new RoomFinish(WallpaperGreen, Trim: DarkWood, Curtain: CurtainRed)),
            ("Hall", new Area(-2, 0, 3, 7), DarkFloorboards, new RoomFinish(WallpaperOchre, DarkPanelling, 1.0f, DarkWood)),
            ("Kitchen", new Area(3, 0, 10, 7), KitchenTiles, new RoomFinish(KitchenPaint, Trim: PaintedWood, Curtain: CurtainLinen)),
            ("Corridor", new Area(-10, 7, 10, 9), DarkFloorboards, new RoomFinish(WallpaperBrown, DarkPanelling, 1.0f, DarkWood)),
            ("BV", new Area(-10, 9, -5, 16), Floorboards, new RoomFinish(WallpaperRose, Trim: PaintedWood, Curtain: CurtainGreen)),
            ("StairHall", new Area(-5, 9, -1.6f, 16), DarkFloorboards, new RoomFinish(WallpaperRose, DarkPanelling, 1.0f, DarkWood)),
            ("CellarStairs", new Area(-1.6f, 9, 0, 16), DarkFloorboards, new RoomFinish(LimeWash, Trim: DarkWood)),
            ("BackHall", new Area(0, 9, 4, 16), DarkFloorboards, new RoomFinish(LimeWash, PalePanelling, 1.1f, DarkWood, CurtainLinen)),
            ("Study", new Area(4, 9, 8.5f, 16), Floorboards, new RoomFinish(WallpaperBlue, DarkPanelling, 0.9f, DarkWood, CurtainRed)),
            ("SecretPassage", new Area(8.5f, 9, 10, 16), DarkFloorboards, new RoomFinish(Plaster)));
    }

    /// <summary>
    /// WallX runs along x at a fixed z, WallZ along z at a fixed x. A wall that ends against a
    /// crossing one stops 0.1 short of its centre line, so the two meet at the face instead of
    /// overlapping in the corner.
    /// </summary>
    private static void Walls(HouseBuilder b)
    {
        // An opening's first number is its centre in house coordinates, not a distance from the
        // wall's end. The front door at 0.5 and 1.1 wide thus spans x -0.05 to 1.05, inside the
        // hall's -2 to 3.
        b.WallX("FrontWall", South, West, East, Y, H, Weatherboard,
            Opening.Window(-7.5f), Opening.Window(-4.5f), Opening.Door(0.5f, 1.1f, 2.2f), Opening.Window(5f), Opening.Frame(8f));
        b.WallX("BackWall", North, West, East, Y, H, Weatherboard,
            Opening.Window(-7.5f), Opening.Window(-3.3f), Opening.Door(2f, 1.0f), Opening.Window(6.2f));
        b.WallZ("WestWall", West, South + 0.1f, North - 0.1f, Y, H, Weatherboard, Opening.Window(3.5f), Opening.Frame(12.5f));
        b.WallZ("EastWall", East, South + 0.1f, North - 0.1f, Y, H, Weatherboard, Opening.Door(4f, 1.0f), Opening.Window(8f));

        b.WallZ("VRHallWall", -2f, 0.1f, CorridorSouth - 0.1f, Y, H, WallpaperGreen, Opening.Door(3.5f));
        b.WallZ("HallKitchenWall", 3f, 0.1f, CorridorSouth - 0.1f, Y, H, WallpaperOchre, Opening.Door(3.5f));
        // Doors hangs no leaf in this wall, so it leaves the living room, the hall and the kitchen
        // open to the corridor.
        b.WallX("CorridorSouthWall", CorridorSouth, West + 0.1f, East - 0.1f, Y, H, WallpaperBrown,
            Opening.Door(-6f, 1.2f, 2.2f), Opening.Arch(0.5f, 1.8f), Opening.Door(6f, 1.0f));
        // One opening for each space north of the corridor except the secret passage, from west to
        // east: BV, stair hall, cellar stairs, back hall and study. The four walls that follow
        // have none, so these are the ways in from the rest of the storey.
        b.WallX("CorridorNorthWall", CorridorNorth, West + 0.1f, East - 0.1f, Y, H, WallpaperBrown,
            Opening.Door(-7.5f), Opening.Arch(-3.8f, 2.3f), Opening.Door(ServiceStairX, 0.9f), Opening.Arch(2f, 1.2f), Opening.Door(6.25f));
        b.WallZ("BVStairWall", -5f, CorridorNorth + 0.1f, North - 0.1f, Y, H, WallpaperRose);
        b.WallZ("StairwellWall", -1.6f, CorridorNorth + 0.1f, North - 0.1f, Y, H, Plaster);
        b.WallZ("BackHallWall", 0f, CorridorNorth + 0.1f, North - 0.1f, Y, H, Plaster);
        b.WallZ("StudyWall", 4f, CorridorNorth + 0.1f, North - 0.1f, Y, H, WallpaperBlue);
        // The only opening into the secret passage among these walls. It spans z 12.0 to 13.0, and
        // the bookcase placed in Study is 1.4 wide around the same 12.5, covering 11.8 to 13.2;
        // move one and the other must follow.
        b.WallZ("BookshelfWall", 8.5f, CorridorNorth + 0.1f, North - 0.1f, Y, H, WallpaperBlue, Opening.Door(12.5f, 1.0f));
    }

    /// <summary>
    /// The wall's line comes first and the place along it second: z then x for DoorX, x then z for
    /// DoorZ. Each pair repeats the wall and the centre of an opening made in Walls.
    /// </summary>
    private static void Doors(HouseBuilder b)
    {
        // As wide as its opening but 2.18 high against 2.2, which leaves 0.02 under the lintel.
        b.DoorX("ExitDoor", OpenableKinds.FrontDoor, South, 0.5f, Y, 1.1f, 2.18f, material: DarkWood);
        b.DoorZ("door1", OpenableKinds.Inner, -2f, 3.5f, Y);
        b.DoorZ("door2", OpenableKinds.Inner, 3f, 3.5f, Y, hingeNorth: true);
        b.DoorX("door3", OpenableKinds.Inner, CorridorNorth, -7.5f, Y);
        b.DoorX("door5", OpenableKinds.Small, CorridorNorth, ServiceStairX, Y, 0.9f, 2.0f, hingeEast: true);
        b.DoorX("StudyDoor", OpenableKinds.Inner, CorridorNorth, 6.25f, Y);
        b.DoorX("BackDoor", OpenableKinds.Back, North, 2f, Y, 1.0f, 2.05f, material: DarkWood);
        b.DoorZ("RemoteDoor", OpenableKinds.Small, East, 4f, Y, 1.0f, 2.0f, tag: "smalldoorLocked");
        // The position is the lower corner on the hinge side, and the last vector leads from there
        // to the pane's middle. From x 7.5 the pane, 1.0 wide, reaches 8.5, so its middle is at
        // 8.0, where the front wall has its frame; upwards it goes from 0.9 to 2.0.
        b.Openable("KitchenWindow", OpenableKinds.ClimbWindow, new Vector3(7.5f, 0.9f, South), 0f, new Vector3(1.0f, 1.1f, 0.04f),
            new Vector3(0.5f, 0.55f, 0), NightWindow);
        // Turned by -90 degrees, the pane's width runs along +z: from 12.0 to 13.0, around the
        // west wall's frame at 12.5.
        b.Openable("BVWindow", OpenableKinds.ClimbWindow, new Vector3(West, 0.9f, 12.0f), -90f, new Vector3(1.0f, 1.1f, 0.04f),
            new Vector3(0.5f, 0.55f, 0), NightWindow);
    }

    private static void LivingRoom(HouseBuilder b)
    {
        Props.Rug(b, "VRRug", new Vector3(-6, Y, 3.5f), new Vector2(4f, 3f), Rug);
        // The last angle is the way a piece faces: 0 north, 90 east, 180 south, -90 west.
        // Furniture against a wall is therefore turned away from it.
        Tables.Sofa(b, "VRSofa", new Vector3(-6, Y, 1.2f), 0f);
        Tables.Chair(b, "VRArmchair", new Vector3(-8.8f, Y, 3.6f), 90f);
        Tables.SideTable(b, "LitetBordVR", new Vector3(-7.6f, Y, 1.3f));
        // A marker named after an object plus "Pos" repeats that object's position, and its angle
        // where it has one. It is a separate object that stays put if the thing is moved, so both
        // lines must be edited together.
        b.Marker("LitetBordVRPos", new Vector3(-7.6f, Y, 1.3f));
        Lamps.Table(b, "LampaVR", new Vector3(-7.6f, Y + 0.64f, 1.3f), isStatic: false);
        b.Marker("LampaVRPos", new Vector3(-7.6f, Y + 0.64f, 1.3f));
        Storage.GlassCabinet(b, "VRVitrine", new Vector3(-9.7f, Y, 5.6f), 90f,
            OpenableKinds.VitrineVRL, "vitrinDoor1", OpenableKinds.VitrineVRR, "vitrinDoor2");
        Props.Painting(b, "TavlaVR", new Vector3(-9.88f, Y + 1.7f, 1.6f), 90f, 0.8f, 0.6f, Painting);
        b.Marker("TavlaVRPos", new Vector3(-9.88f, Y + 1.7f, 1.6f), 90f);
        // The big painting that takes the four picture pieces hangs over the sofa on the levels that have it:
        // the first morning hangs it up.
        Props.Painting(b, "Tavla", new Vector3(-6f, Y + 1.75f, 0.12f), 0f, 1.6f, 1.1f, Canvas, isStatic: true)
            .SetActive(false);
        // Gives x -6.2, -5.8 and -5.4, within the canvas's -6.8 to -5.2 and 0.04 in front of it.
        // The markers are not children of the painting, so they exist while it is switched off.
        for (var i = 1; i <= 3; i++)
            b.Marker("TavelBitPlace" + i, new Vector3(-6.6f + i * 0.4f, Y + 1.75f, 0.16f));
        Props.GrandfatherClock(b, "VRClock", new Vector3(-2.35f, Y, 6.4f), -90f);
        // Takes x and z before the height. The lamp hangs over the middle of the room's area:
        // halfway from -10 to -2 is -6, halfway from 0 to 7 is 3.5.
        Lamps.Ceiling(b, "VRCeilingLamp", -6f, 3.5f, Y + H, 8f, 0.9f);
        Lamps.Floor(b, "VRFloorLamp", new Vector3(-9.4f, Y, 0.5f), 5f, 0.8f);
    }

    private static void Hall(HouseBuilder b)
    {
        Props.Rug(b, "HallRunner", new Vector3(0.5f, Y, 3.2f), new Vector2(1.2f, 5f), Rug);
        Storage.GlassCabinet(b, "HallVitrine", new Vector3(2.7f, Y, 5.6f), -90f,
            OpenableKinds.VitrineHallL, "vitrinDoor3", OpenableKinds.VitrineHallR, "vitrinDoor4");
        // The quarter turn lays the 1.4 length along z, from 3.8 to 5.2. Both candlesticks, at z
        // 4.0 and 5.0, stand on it at its height of 0.85.
        Tables.Table(b, "HallTable", new Vector3(-1.6f, Y, 4.5f), 90f, new Vector3(1.4f, 0.85f, 0.45f), DarkWood);
        Lamps.Candlestick(b, "LjusstakeHall", new Vector3(-1.6f, Y + 0.85f, 4.0f));
        b.Marker("LjusstakeHallPos", new Vector3(-1.6f, Y + 0.85f, 4.0f));
        Lamps.Candlestick(b, "LjusstakeHall2", new Vector3(-1.6f, Y + 0.85f, 5.0f));
        b.Marker("LjusstakeHall2Pos", new Vector3(-1.6f, Y + 0.85f, 5.0f));
        Props.Hanger(b, "HallCoatHook", new Vector3(-1.85f, Y + 1.8f, 1.2f), 90f);
        b.Marker(SceneNames.ObjectResetPoint, new Vector3(0.5f, Y + 0.6f, 3.5f));
        Lamps.Ceiling(b, "HallCeilingLamp", 0.5f, 3.5f, Y + H, 6f, 0.8f);
    }

    private static void Kitchen(HouseBuilder b)
    {
        KitchenFittings.WallCupboard(b, "KitchenWallCupboard1", new Vector3(4.2f, Y, 6.8f), 180f, "kitchenDoor1", "kitchenDoor2");
        KitchenFittings.WallCupboard(b, "KitchenWallCupboard2", new Vector3(5.3f, Y, 6.8f), 180f, "kitchenDoor3", "kitchenDoor4");
        KitchenFittings.BaseCupboard(b, "KitchenCupboard", new Vector3(4.7f, Y, 6.6f), 180f, "kitchenDoor5", "kitchenDoor6", "loda3", "loda4");
        var drawers = Storage.Dresser(b, "KitchenDrawers", new Vector3(6.0f, Y, 6.6f), 180f,
            [("loda5", OpenableKinds.Drawer2), ("loda6", OpenableKinds.Drawer2), ("KitchenDrawerLow", OpenableKinds.Drawer2)],
            SceneNames.Drawer, 0.8f);
        // Placed relative to the drawers, its parent, so it turns with them and needs no Y. Its
        // underside is at 0.85 and its top at 0.89.
        b.Solid("KitchenDrawersWorktop", new Vector3(0, 0.87f, 0), new Vector3(0.84f, 0.04f, 0.54f), Wood, drawers);
        KitchenFittings.Sink(b, "KitchenSink", new Vector3(7.0f, Y, 6.6f), 180f);
        KitchenFittings.Stove(b, "KitchenStove", new Vector3(9.6f, Y, 6.0f), -90f);
        KitchenFittings.Fridge(b, "Fridge", new Vector3(9.55f, Y, 1.0f), -90f, "kylDoor");
        KitchenFittings.Microwave(b, "Microwave", new Vector3(4.4f, Y + 0.92f, 6.6f), 180f);
        var table = Tables.Table(b, "KitchenTable", new Vector3(6.2f, Y, 3.0f), 0f, new Vector3(1.6f, 0.78f, 0.9f));
        Tables.Chair(b, "KitchenChair", new Vector3(6.2f, Y, 2.1f), 0f);
        Tables.Chair(b, "KitchenChair", new Vector3(6.2f, Y, 3.9f), 180f);
        Tables.Chair(b, "KitchenChair", new Vector3(7.4f, Y, 3.0f), -90f);
        for (var i = 1; i <= 3; i++)
        {
            // The table's position is stored in world units and must be turned back into metres
            // before offsets are added. The plates land at x 5.75, 6.2 and 6.65 and follow the
            // table if it is moved; 0.78 repeats its height and has to be changed with it.
            var at = Metres.FromWorld(table.Transform.Position) + new Vector3(-0.9f + i * 0.45f, 0.78f, 0);
            Props.Plate(b, "Tallrik" + i, at);
            b.Marker("Tallrik" + i + "Pos", at);
        }
        // Hung 0.12 from the centre line of the wall at x 3, enough to clear the wall's face. The
        // paintings in BV and the study keep the same distance from theirs.
        Props.Painting(b, "TavlaKitchen", new Vector3(3.12f, Y + 1.7f, 1.5f), 90f, 0.6f, 0.5f, Painting);
        b.Marker("TavlaKitchenPos", new Vector3(3.12f, Y + 1.7f, 1.5f), 90f);
        Lamps.Ceiling(b, "KitchenCeilingLamp", 6.2f, 3.0f, Y + H, 7f, 0.9f);
        Lamps.Bare(b, "KitchenWorktopLamp", new Vector3(5.2f, Y + 1.4f, 6.75f), 3.5f, 0.5f);
    }

    private static void Corridor(HouseBuilder b)
    {
        Props.Rug(b, "CorridorRunner", new Vector3(0, Y, 8f), new Vector2(14f, 0.9f), Rug);
        // The creaking boards of the corridor; the noise volumes go under these two sets, one per difficulty.
        b.Group("KnarrandeGolv", new Vector3(0, Y, 8f));
        // Starts switched off, so at first only the other set is active; both share one origin.
        b.Group("KnarrandeGolvExtreme", new Vector3(0, Y, 8f)).SetActive(false);
        Tables.Chair(b, "CorridorChair", new Vector3(-9.5f, Y, 8f), 90f);
        Lamps.Candlestick(b, "CorridorCandle", new Vector3(9.75f, Y + 0.9f, 8.2f));
        // A solid is placed by its centre: 0.45 plus half of 0.9 puts the top at 0.9, where the
        // candle stands.
        b.Solid("CorridorShelf", new Vector3(9.75f, Y + 0.45f, 8.2f), new Vector3(0.3f, 0.9f, 0.8f), DarkWood);
    }

    private static void RoomBV(HouseBuilder b)
    {
        Tables.Sofa(b, "BVDaybed", new Vector3(-7.5f, Y, 15.4f), 180f);
        Tables.Table(b, "BVDesk", new Vector3(-9.4f, Y, 10.5f), 90f, new Vector3(1.2f, 0.76f, 0.6f), DarkWood);
        Lamps.Table(b, "RumBVLampa", new Vector3(-9.4f, Y + 0.76f, 10.2f), isStatic: false);
        b.Marker("RumBVLampaPos", new Vector3(-9.4f, Y + 0.76f, 10.2f));
        Props.Painting(b, "RumBVTavla", new Vector3(-5.12f, Y + 1.7f, 12.5f), -90f, 0.9f, 0.7f, Painting);
        b.Marker("RumBVTavlaPos", new Vector3(-5.12f, Y + 1.7f, 12.5f), -90f);
        Storage.Bookshelf(b, "BVShelf", new Vector3(-6.0f, Y, 9.3f), 0f);
        // The wardrobe that shuts on whoever hides in it: its doors are tagged while shut, untagged while open.
        var size = new Vector3(1.4f, 2.1f, 0.9f);
        var garderob = Storage.Carcass(b, "Garderob", new Vector3(-5.55f, Y, 14.6f), -90f, size, DarkWood, 0.05f);
        // Needs the same size and the same 0.05 as the carcass, or the doors would no longer fit
        // its front.
        Storage.DoorPair(b, garderob, size, 0.05f, OpenableKinds.GarderobFront, "GarderobDoorV", OpenableKinds.GarderobBack, "GarderobDoorH", Wood);
        // Sized along the house's axes, not the turned wardrobe's: 0.7 of its 0.9 depth along x
        // and 1.2 of its 1.4 width along z. That keeps it 0.1 inside each side, so standing close
        // to the wardrobe does not count as being in it.
        b.Volume("gardeTrigger", new Vector3(-5.55f, Y + 1f, 14.6f), new Vector3(0.7f, 1.8f, 1.2f));
        Lamps.Ceiling(b, "BVCeilingLamp", -7.5f, 12.5f, Y + H, 6f, 0.7f);
    }

    private static void StairHall(HouseBuilder b)
    {
        // The rise is the difference between the two floor heights, so the flight still ends level
        // with the upper floor if that height changes.
        b.Stairs("MainStairs", new Vector3(MainStairX, Y, StairFootZ), true, StairWidth, Levels.FloorY(Level.Upper) - Y, DarkWood);
        // Both flights run between walls, as in most old houses: nobody steps off their side.
        b.WallZ("MainStairWall", MainStairwell.X1 + 0.05f, StairFootZ, FlightEnd, Y, H, WallpaperRose);
        // These two stand on the cellar floor, on the same x lines as the walls either side of the
        // stairs above, and so carry the sides of the well downwards.
        b.WallZ("CellarStairWall", -1.6f, StairFootZ, FlightEnd, Levels.FloorY(Level.Cellar), H, Brick);
        b.WallZ("CellarStairWall", 0f, StairFootZ, FlightEnd, Levels.FloorY(Level.Cellar), H, Brick);
        // Under the flight: a cupboard behind a small door.
        var cupboard = Storage.Carcass(b, "UnderStairCupboard", new Vector3(-2.5f, Y, 15.5f), 180f, new Vector3(1.4f, 1.6f, 0.8f), DarkWood);
        Storage.SingleDoor(b, cupboard, new Vector3(1.4f, 1.6f, 0.8f), 0f, OpenableKinds.Small, "door6", Wood);
        Props.GrandfatherClock(b, "StairHallClock", new Vector3(-1.85f, Y, 10.0f), -90f);
        Lamps.Bare(b, "StairHallLamp", new Vector3(-2.6f, Y + 2.6f, 12f), 6f, 0.6f);
        // A wall only 1.0 high, just past the north edge of the well, which keeps people from
        // walking into it from that end.
        b.WallX("CellarStairRail", CellarStairwell.Z1 + 0.05f, CellarStairwell.X0, CellarStairwell.X1, Y, 1.0f, DarkWood);
        // Starts from the cellar floor at FlightEnd and climbs the opposite way to the main
        // stairs, which start at StairFootZ; hence the false where they have true. It comes up
        // towards the corridor, where door5 opens at the same x.
        b.Stairs("CellarStairs", new Vector3(ServiceStairX, Levels.FloorY(Level.Cellar), FlightEnd),
            false, StairWidth, Y - Levels.FloorY(Level.Cellar), CellarStone, SceneNames.CellarStairs);
    }

    private static void BackHall(HouseBuilder b)
    {
        Props.Hanger(b, "BackHallHanger", new Vector3(3.85f, Y + 1.8f, 12f), -90f);
        b.Solid("BackHallBench", new Vector3(3.6f, Y + 0.22f, 14f), new Vector3(0.5f, 0.44f, 1.6f), Wood);
        Props.WoodenBox(b, "BackHallCrate", new Vector3(0.6f, Y, 15.3f), 10f, true);
        Lamps.Bare(b, "BackHallLamp", new Vector3(2f, Y + 2.6f, 15.7f), 5f, 0.55f);
    }

    private static void Study(HouseBuilder b)
    {
        var desk = Storage.Dresser(b, "StudyDesk", new Vector3(6.2f, Y, 15.5f), 180f,
            [("loda11", OpenableKinds.Drawer1), ("loda12", OpenableKinds.Drawer1)], SceneNames.Drawer, 1.4f);
        // Local to the desk. Its top is at 0.62 + 0.02 = 0.64, the height given to the study lamp
        // below.
        b.Solid("StudyDeskTop", new Vector3(0, 0.62f, 0), new Vector3(1.5f, 0.04f, 0.7f), DarkWood, desk);
        Tables.Chair(b, "StudyChair", new Vector3(6.2f, Y, 14.5f), 180f);
        Lamps.Table(b, "StudyLamp", new Vector3(5.7f, Y + 0.64f, 15.6f));
        // The bookshelf slides aside from the hidden doorway when the lever behind the painting is pulled.
        var shelf = b.Openable("Bokhylla", OpenableKinds.Bookshelf, new Vector3(8.3f, Y, 12.5f), -90f, new Vector3(1.4f, 2.2f, 0.35f),
            new Vector3(0, 1.1f, 0), DarkWood);
        // Built at the origin and then attached with false, so that zero is read as the shelf's
        // own origin; keeping the world position would leave the books at the corner of the plan.
        // Not static, because they have to slide with the shelf.
        Storage.Bookshelf(b, "BokhyllaBooks", Vector3.Zero, 0f, isStatic: false).Transform.SetParent(shelf.Transform, false);
        Props.Painting(b, "StudyPainting", new Vector3(4.12f, Y + 1.6f, 12.5f), 90f, 0.8f, 0.6f, Painting, isStatic: true);
        b.Solid("Tavelspak", new Vector3(4.14f, Y + 1.6f, 12.5f), new Vector3(0.04f, 0.2f, 0.05f), DarkMetal, tag: "tavelspak");
        Lamps.Ceiling(b, "StudyCeilingLamp", 6.2f, 12.5f, Y + H, 6f, 0.6f);
        // Behind the shelf: a narrow, unlit passage with a forgotten candle.
        b.Solid("SecretPassageShelf", new Vector3(9.6f, Y + 0.5f, 15.2f), new Vector3(0.6f, 1.0f, 1.2f), DarkWood);
        Lamps.Candlestick(b, "SecretPassageCandle", new Vector3(9.6f, Y + 1.0f, 15.2f));
    }
}
