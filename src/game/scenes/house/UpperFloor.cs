/*
 * Places the upper storey's parts through a shared HouseBuilder, with coordinates in metres: x
 * runs west to east, z south to north, and Y lifts each piece to this floor. Build is the entry
 * point; it registers the rooms, raises the walls and doors, then furnishes room by room. Rooms
 * and walls are tied by their numbers alone: WallFinisher finds what a wall face wears by testing
 * which room's area lies just beyond it. A changed room edge therefore has to be carried into the
 * walls, openings, doors and furniture that repeat it.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.FinishMaterials;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// The upper floor: the bedroom where the player wakes, rooms "SR1"–"SR3", the bathroom, the landing with the
/// attic door, and the storeroom with the safe and the weapon cabinet.
/// </summary>
public static class UpperFloor
{
    /// <summary>
    /// Floor height in metres. Positions without a parent add it themselves, while children of a
    /// group, such as the bathtub's parts, are given relative to that group and must not add it
    /// again.
    /// </summary>
    private static readonly float Y = Levels.FloorY(Level.Upper);
    private const float H = Levels.RoomHeight;

    public static void Build(HouseBuilder b)
    {
        // Rooms go first because WallFinisher reads the builder's finishes while it cuts and
        // dresses a wall; a face with no registered room beyond it falls back to the wall's own
        // material.
        Rooms(b);
        Walls(b);
        Bedroom(b);
        RoomSR1(b);
        RoomSR2(b);
        Corridor(b);
        Bathroom(b);
        Landing(b);
        RoomSR3(b);
        Storeroom(b);
    }

    private static void Rooms(HouseBuilder b)
    {
        // The areas meet edge to edge and together cover x -10 to 10 and z 0 to 16. Keep shared
        // edges equal: a wall face probes a little beyond its surface, and a gap there would leave
        // it without a room's finish. The number after a dado material is the dado's height, so
        // the corridor is panelled up to 1.0 m with wallpaper above. The storeroom names no
        // curtain cloth, unlike the other rooms with windows.
        b.Rooms(Level.Upper, MainStairwell,
            ("Bedroom", new Area(-10, 0, -4, 7), Floorboards, new RoomFinish(WallpaperRose, Trim: PaintedWood, Curtain: CurtainRed)),
            ("SR1", new Area(-4, 0, 2, 7), Floorboards, new RoomFinish(WallpaperGreen, Trim: PaintedWood, Curtain: CurtainLinen)),
            ("SR2", new Area(2, 0, 10, 7), Floorboards, new RoomFinish(WallpaperOchre, Trim: PaintedWood, Curtain: CurtainGreen)),
            ("UpperCorridor", new Area(-10, 7, 10, 9), DarkFloorboards, new RoomFinish(WallpaperBrown, DarkPanelling, 1.0f, DarkWood)),
            ("Bathroom", new Area(-10, 9, -5, 16), BathTiles, new RoomFinish(LimeWash, WallTiles, 1.5f, Curtain: CurtainLinen)),
            ("Landing", new Area(-5, 9, -1.6f, 16), DarkFloorboards, new RoomFinish(WallpaperBrown, DarkPanelling, 1.0f, DarkWood)),
            ("AtticStairs", new Area(-1.6f, 9, 0, 16), DarkFloorboards, new RoomFinish(LimeWash, Trim: DarkWood)),
            ("SR3", new Area(0, 9, 6, 16), Floorboards, new RoomFinish(WallpaperOchre, PalePanelling, 0.9f, PaintedWood, CurtainRed)),
            ("Storeroom", new Area(6, 9, 10, 16), DarkFloorboards, new RoomFinish(LimeWash, Trim: DarkWood)));
    }

    private static void Walls(HouseBuilder b)
    {
        // Weatherboard shows only on faces with no finished room beyond, and it also makes
        // WallFinisher give the outside of the windows painted architraves. Each window belongs to
        // the room whose x range holds it: -7 is the bedroom, -1 is SR1, and both 4 and 8 are SR2.
        b.WallX("FrontWallUpper", South, West, East, Y, H, Weatherboard,
            Opening.Window(-7f), Opening.Window(-1f), Opening.Window(4f), Opening.Window(8f));
        b.WallX("BackWallUpper", North, West, East, Y, H, Weatherboard,
            Opening.Window(-7.5f, 0.8f, 1.2f), Opening.Window(3f), Opening.Window(8f));
        // The side walls stop 0.1 m short of the front and back wall lines, so that they do not
        // run through those walls at the corners. The inner walls are shortened at their ends in
        // the same way.
        b.WallZ("WestWallUpper", West, South + 0.1f, North - 0.1f, Y, H, Weatherboard, Opening.Window(3.5f), Opening.Window(12.5f));
        b.WallZ("EastWallUpper", East, South + 0.1f, North - 0.1f, Y, H, Weatherboard, Opening.Window(3.5f), Opening.Window(12.5f));

        // The wallpaper passed here is only a fallback. With finished rooms on both sides, the
        // west face takes the bedroom's rose and the east face SR1's green.
        b.WallZ("BedroomSR1Wall", -4f, 0.1f, CorridorSouth - 0.1f, Y, H, WallpaperRose);
        b.WallZ("SR1SR2Wall", 2f, 0.1f, CorridorSouth - 0.1f, Y, H, WallpaperGreen);
        // One wall serves three rooms: its south face is cut at x = -4 and x = 2, where the room
        // areas meet, and wears rose, green and ochre in turn. The corridor side is brown
        // throughout.
        b.WallX("UpperCorridorSouthWall", CorridorSouth, West + 0.1f, East - 0.1f, Y, H, WallpaperBrown,
            Opening.Door(-5f), Opening.Door(-1f), Opening.Door(6f));
        // The arch at -2.6 leads to the landing and gets no door below. The attic stairs, x -1.6
        // to 0, have no opening here, so they are entered from the landing through the attic door.
        b.WallX("UpperCorridorNorthWall", CorridorNorth, West + 0.1f, East - 0.1f, Y, H, WallpaperBrown,
            Opening.Door(-7.5f), Opening.Arch(-2.6f, 1.4f), Opening.Door(3f), Opening.Door(8f));
        // A crawl opening lower than 1 m gets no architraves from WallFinisher. Its position and
        // size are repeated by the vent in Bathroom.
        b.WallZ("BathroomWall", -5f, CorridorNorth + 0.1f, North - 0.1f, Y, H, BathTiles, Opening.Crawl(15.2f, 0.6f, 0.6f));
        b.WallZ("AtticStairWall", -1.6f, CorridorNorth + 0.1f, North - 0.1f, Y, H, Plaster, Opening.Door(15.2f));
        b.WallZ("SR3Wall", 0f, CorridorNorth + 0.1f, North - 0.1f, Y, H, WallpaperOchre);
        b.WallZ("StoreroomWall", 6f, CorridorNorth + 0.1f, North - 0.1f, Y, H, Plaster);
        // A banister along the open side of the stairwell.
        b.WallZ("LandingBanister", MainStairwell.X1 + 0.05f, MainStairwell.Z0, MainStairwell.Z1, Y, 1.0f, DarkWood);
        b.WallX("LandingBanister", MainStairwell.Z0 - 0.05f, MainStairwell.X0, MainStairwell.X1, Y, 1.0f, DarkWood);

        // A door does not cut its own hole: each call here repeats the wall line and centre of an
        // Opening.Door above, so the two must be moved together.
        b.DoorX("BedroomDoor", OpenableKinds.Inner, CorridorSouth, -5f, Y);
        b.DoorX("door4", OpenableKinds.Inner, CorridorSouth, -1f, Y);
        b.DoorX("doorRoom2", OpenableKinds.Inner, CorridorSouth, 6f, Y, tag: "innerdoorLocked");
        b.DoorX("BathroomDoor", OpenableKinds.Inner, CorridorNorth, -7.5f, Y);
        b.DoorZ("AtticDoor", OpenableKinds.Attic, -1.6f, 15.2f, Y, hingeNorth: true);
        b.DoorX("SR3Door", OpenableKinds.Inner, CorridorNorth, 3f, Y);
        b.DoorX("StoreroomDoor", OpenableKinds.Inner, CorridorNorth, 8f, Y, hingeEast: true);
    }

    private static void Bedroom(HouseBuilder b)
    {
        var bed = Beds.Bed(b, "Bed1", new Vector3(-8.85f, Y, 2.2f), 90f, Blanket, wide: true);
        b.Marker("BedTargetTemp1", new Vector3(-8.6f, Y, 3.7f));
        // The bed is passed on so that its camera is placed from the bed's real position, not from
        // a second copy of the numbers.
        BedCam(b, SceneNames.BedCam1, bed, -90f);
        // Start and spawn share one spot and heading, 5 cm above the floor.
        b.Marker(SceneNames.PlayerStartPos, new Vector3(-7.3f, Y + 0.05f, 2.6f), 20f);
        b.Marker(SceneNames.PlayerSpawn, new Vector3(-7.3f, Y + 0.05f, 2.6f), 20f);
        b.Marker(SceneNames.MorvahEndPos, new Vector3(-7.2f, Y, 1.2f), -60f);
        b.Solid("Bedside", new Vector3(-9.6f, Y + 0.3f, 0.7f), new Vector3(0.5f, 0.6f, 0.5f), DarkWood);
        // The lamp's height is the bedside table's top: centre 0.3 plus half of its 0.6 height.
        Lamps.Table(b, "BedroomBedsideLamp", new Vector3(-9.6f, Y + 0.6f, 0.7f), 4.5f, 0.7f);
        Storage.Dresser(b, "BedroomBureau", new Vector3(-6.5f, Y, 0.35f), 0f,
            [("loda1", OpenableKinds.Drawer1), ("loda2", OpenableKinds.Drawer1)], SceneNames.BureauDrawer, 1.1f);
        Storage.Wardrobe(b, "BedroomWardrobe", new Vector3(-4.45f, Y, 4.8f), -90f, "door7", "door8");
        Tables.Chair(b, "BedroomChair", new Vector3(-5f, Y, 1.3f), -140f);
        Props.Rug(b, "BedroomRug", new Vector3(-7.2f, Y, 2.4f), new Vector2(1.6f, 2.6f), Rug);
        // Yaw 0 faces +z and 90 faces +x, so a picture on the west wall turns 90 to look into the
        // room, and one on the north wall 180.
        Props.Painting(b, "BedroomPainting", new Vector3(-9.88f, Y + 1.8f, 2.2f), 90f, 0.7f, 0.5f, Painting, isStatic: true);
        Lamps.Ceiling(b, "BedroomCeilingLamp", -7f, 3.5f, Y + H, 6.5f, 0.55f);
    }

    private static void RoomSR1(HouseBuilder b)
    {
        var bed = Beds.Bed(b, "Bed2", new Vector3(-2.85f, Y, 1.6f), 90f, Upholstery);
        b.Marker("BedTargetTemp2", new Vector3(-2.85f, Y, 2.8f));
        BedCam(b, SceneNames.BedCam2, bed, 90f);
        Storage.Dresser(b, "SR1Dresser", new Vector3(1.6f, Y, 3.5f), -90f,
            [("loda7", OpenableKinds.Drawer2), ("loda8", OpenableKinds.Drawer2), ("loda9", OpenableKinds.Drawer2), ("loda10", OpenableKinds.Drawer2)],
            SceneNames.Drawer);
        Tables.Chair(b, "ChairSR1", new Vector3(-0.5f, Y, 5.8f), 160f, isStatic: false);
        // A marker ending in "Pos" repeats the place, and where given the yaw, of the prop before
        // it. The same pairing recurs in the other rooms and the corridor; change both together or
        // they part.
        b.Marker("ChairSR1Pos", new Vector3(-0.5f, Y, 5.8f), 160f);
        Props.Painting(b, "TavlaSR1", new Vector3(-1f, Y + 1.7f, 0.12f), 0f, 0.8f, 0.6f, Painting);
        b.Marker("TavlaSR1Pos", new Vector3(-1f, Y + 1.7f, 0.12f));
        Props.Hanger(b, "Galge", new Vector3(-3.85f, Y + 1.9f, 5.5f), 90f);
        b.Marker("GalgePos", new Vector3(-3.85f, Y + 1.9f, 5.5f), 90f);
        Lamps.Ceiling(b, "SR1CeilingLamp", -1f, 3.5f, Y + H, 6f, 0.6f);
    }

    private static void RoomSR2(HouseBuilder b)
    {
        var bed = Beds.Bed(b, "Bed3", new Vector3(8.9f, Y, 1.25f), 0f, Blanket);
        b.Marker("BedTargetTemp3", new Vector3(7.7f, Y, 1.4f));
        BedCam(b, SceneNames.BedCam3, bed, 270f);
        Tables.Table(b, "SR2Table", new Vector3(4.5f, Y, 1.0f), 0f, new Vector3(1.2f, 0.75f, 0.7f), DarkWood);
        Lamps.Floor(b, "LampaSR2", new Vector3(2.6f, Y, 0.6f), 5.5f, 0.8f, isStatic: false);
        b.Marker("LampaSR2Pos", new Vector3(2.6f, Y, 0.6f));
        Tables.Chair(b, "SR2Chair", new Vector3(4.5f, Y, 1.8f), 180f);
        Props.WoodenBox(b, "SR2Toybox", new Vector3(3f, Y, 5.8f), 0f, true);
        Props.Teddy(b, SceneNames.Teddy, new Vector3(3f, Y + 0.5f, 5.8f), 160f);
        b.Marker("TeddyPos", new Vector3(3f, Y + 0.5f, 5.8f), 160f);
        Lamps.Ceiling(b, "SR2CeilingLamp", 6f, 3.5f, Y + H, 6f, 0.5f);
    }

    private static void Corridor(HouseBuilder b)
    {
        Props.Rug(b, "UpperCorridorRunner", new Vector3(0, Y, 8f), new Vector2(15f, 0.9f), Rug);
        for (var i = 1; i <= 3; i++)
        {
            // The pictures hang at x = -3.5, 1 and 5.5, just proud of the wall's corridor face.
            var at = new Vector3(-8f + i * 4.5f, Y + 1.7f, CorridorSouth + 0.12f);
            Props.Painting(b, "LitenTavla" + i, at, 0f, 0.4f, 0.5f, Painting);
            b.Marker("LitenTavla" + i + "Pos", at);
        }
        Lamps.Candlestick(b, "UpperCorridorCandle", new Vector3(9.6f, Y + 0.9f, 8f));
        b.Solid("UpperCorridorShelf", new Vector3(9.75f, Y + 0.45f, 8f), new Vector3(0.3f, 0.9f, 0.8f), DarkWood);
    }

    private static void Bathroom(HouseBuilder b)
    {
        var tub = b.Group("Bathtub", new Vector3(-9.2f, Y, 14.2f));
        b.Solid("BathtubBody", new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 1.7f), Enamel, tub);
        b.Decor("BathtubWater", new Vector3(0, 0.55f, 0), new Vector3(0.65f, 0.02f, 1.5f), Water, tub);
        b.Solid("BathroomSink", new Vector3(-5.4f, Y + 0.8f, 12.5f), new Vector3(0.4f, 0.15f, 0.55f), Porcelain);
        // The stand reaches 0.74 m, while the basin's underside is at 0.8 - 0.075 = 0.725 m, so
        // they overlap slightly and leave no gap.
        b.Solid("BathroomSinkStand", new Vector3(-5.4f, Y + 0.37f, 12.5f), new Vector3(0.12f, 0.74f, 0.12f), Porcelain, shape: PrimitiveShape.Cylinder);
        b.Decor("BathroomMirror", new Vector3(-5.12f, Y + 1.6f, 12.5f), new Vector3(0.03f, 0.6f, 0.5f), Glass);
        // The vent from the bathroom into the landing is big enough to crawl through.
        b.Volume("BathroomVent", new Vector3(-5f, Y + 0.3f, 15.2f), new Vector3(0.6f, 0.6f, 1.0f));
        b.Decor("BathroomVentGrille", new Vector3(-4.88f, Y + 0.3f, 15.2f), new Vector3(0.02f, 0.6f, 0.6f), DarkMetal);
        Lamps.Bare(b, "BathroomLamp", new Vector3(-7.5f, Y + 2.7f, 12.5f), 5f, 0.5f, Lamps.Cold);
    }

    private static void Landing(HouseBuilder b)
    {
        // The rise is the difference between the two floor heights, so the flight still meets the
        // attic if either level changes.
        b.Stairs("AtticStairs", new Vector3(ServiceStairX, Y, FlightEnd), false, StairWidth, Levels.FloorY(Level.Attic) - Y, Wood);
        Tables.Chair(b, "LandingChair", new Vector3(-2.2f, Y, 10.2f), 0f);
        Lamps.Bare(b, "LandingLamp", new Vector3(-3f, Y + 2.7f, 15f), 5f, 0.5f);
    }

    private static void RoomSR3(HouseBuilder b)
    {
        Tables.SideTable(b, "LitetBordSR3", new Vector3(4.8f, Y, 14.8f));
        b.Marker("LitetBordSR3Pos", new Vector3(4.8f, Y, 14.8f));
        Props.Painting(b, "TavlaSR3", new Vector3(3f, Y + 1.7f, North - 0.12f), 180f, 0.9f, 0.7f, Painting);
        b.Marker("TavlaSR3Pos", new Vector3(3f, Y + 1.7f, North - 0.12f), 180f);
        Props.Mannequin(b, "ManikinDoll", new Vector3(1.0f, Y, 15.0f), 150f);
        b.Marker("ManikinDollPos", new Vector3(1.0f, Y, 15.0f), 150f);
        var wardrobe = Storage.Carcass(b, "SR3Wardrobe", new Vector3(5.55f, Y, 11f), -90f, new Vector3(0.9f, 2.1f, 0.6f), DarkWood, 0.08f);
        // The door is sized from the same dimensions and 0.08 as the carcass; nothing links the
        // two calls, so edit them as a pair. The weapon cabinet and the safe follow the same rule.
        Storage.SingleDoor(b, wardrobe, new Vector3(0.9f, 2.1f, 0.6f), 0.08f, OpenableKinds.Wardrobe, "door9", Wood);
        Tables.Chair(b, "SR3Rocker", new Vector3(2.2f, Y, 12.5f), 60f);
        Lamps.Floor(b, "SR3Lamp", new Vector3(0.5f, Y, 9.6f), 5f, 0.6f);
    }

    private static void Storeroom(HouseBuilder b)
    {
        var cabinet = Storage.Carcass(b, "Vapenskap", new Vector3(9.6f, Y, 12.5f), -90f, new Vector3(1.0f, 1.9f, 0.45f), DarkWood);
        Storage.SingleDoor(b, cabinet, new Vector3(1.0f, 1.9f, 0.45f), 0f, OpenableKinds.WeaponCabinet, "VapenskapDoor", DarkWood);
        var safe = Storage.Carcass(b, "Safe", new Vector3(7f, Y, 15.6f), 180f, new Vector3(0.7f, 0.8f, 0.6f), DarkMetal);
        Storage.SingleDoor(b, safe, new Vector3(0.7f, 0.8f, 0.6f), 0f, OpenableKinds.Safe, "SafeDoor", Metal);
        Props.WoodenBox(b, "StoreroomCrate", new Vector3(6.6f, Y, 10f), 20f, true);
        // Raised 0.5 m to stand on the first crate, and turned the other way.
        Props.WoodenBox(b, "StoreroomCrate", new Vector3(6.7f, Y + 0.5f, 10.1f), -10f, true);
        Lamps.Bare(b, "StoreroomLamp", new Vector3(8f, Y + 2.7f, 12.5f), 5f, 0.45f);
    }

    /// <summary>The view from under a bed, looking out sideways; its camera stays off until the player hides there.</summary>
    private static void BedCam(HouseBuilder b, string name, SceneObject bed, float yaw)
    {
        // Transforms hold world units while Group takes metres, hence the conversion before the
        // 0.25 m lift. The holder is not parented to the bed, so it keeps this place if the bed
        // moves later.
        var cam = b.Group(name + "Holder", Metres.FromWorld(bed.Transform.Position) + new Vector3(0, 0.25f, 0), 0f);
        // Switched off before the camera is added beneath it, so the view is not active while the
        // house is being built. Activating the holder brings the view in.
        cam.SetActive(false);
        var view = b.Group(name, Vector3.Zero, yaw, cam);
        view.Transform.LocalPosition = Vector3.Zero;
        view.AddComponent(new Camera { FieldOfView = 60f, Depth = 2f, NearClip = Metres.ToWorld(0.05f) });
    }
}
