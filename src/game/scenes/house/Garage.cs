using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>The garage on the east side: the car facing its door, the workbench, and the brick wall outside the door.</summary>
public static class Garage
{
    private const float Y = 0f, H = 3.0f;
    private const float DoorCenter = 13.5f, DoorWidth = 4f, DoorHeight = 2.6f;

    public static void Build(HouseBuilder b)
    {
        var area = HousePlan.Garage;
        b.Room("Garage", Level.Ground, area);
        b.Slab("GarageFloor", area, Y, Concrete);
        b.WallX("GarageFrontWall", area.Z0, area.X0 + 0.1f, area.X1, Y, H, Brick, Opening.Door(DoorCenter, DoorWidth, DoorHeight));
        b.WallX("GarageBackWall", area.Z1, area.X0 + 0.1f, area.X1, Y, H, Brick, Opening.Door(12f), Opening.Window(15f));
        b.WallZ("GarageEastWall", area.X1, area.Z0 + 0.1f, area.Z1 - 0.1f, Y, H, Brick, Opening.Window(4.5f, 1.6f, 1.3f, 2.2f));
        b.Solid("GarageRoof", new Vector3(area.CenterX, Y + H + 0.1f, area.CenterZ), new Vector3(area.Width + 0.4f, 0.2f, area.Depth + 0.4f), RoofTiles);

        var port = b.Openable("Garageport", OpenableKinds.GarageDoor, new Vector3(DoorCenter, DoorHeight, area.Z0), 0f,
            new Vector3(DoorWidth - 0.04f, DoorHeight - 0.02f, 0.08f), new Vector3(0, -DoorHeight / 2, 0), GreyBoard);
        GaragePortPanel(b, port);
        b.DoorX("GarageSideDoor", OpenableKinds.Inner, area.Z1, 12f, Y);

        // Right behind the garage door the doorway is bricked up; the car breaks through it on the third run.
        BrickedDoorway.Build(b, new Vector3(DoorCenter, 0f, area.Z0 - BrickedDoorway.Behind), DoorWidth, DoorHeight);
        Car.Build(b, new Vector3(DoorCenter, Y, 4.6f), 180f);
        // The nose stops at the door: inside it while the door is down, at the bricks once it is up.
        b.Volume("CarFrontSensor", new Vector3(DoorCenter, 0.8f, area.Z0 + 0.15f), new Vector3(3f, 1.5f, 0.4f));
        b.Volume("CarBackSensor", new Vector3(DoorCenter, 0.8f, 8.2f), new Vector3(3f, 1.5f, 0.4f));
        b.Marker("CarTargetTemp", new Vector3(DoorCenter - 1.6f, Y, 4.6f));
        b.Volume("morvahStandCarTrigger", new Vector3(DoorCenter - 1.6f, 1f, 4.6f), new Vector3(1.2f, 2f, 3f));

        Tables.Workbench(b, "Workbench", new Vector3(16.5f, Y, 2.4f), -90f);
        b.Solid("GarageShelf", new Vector3(16.7f, Y + 1.0f, 7.2f), new Vector3(0.5f, 2.0f, 2.0f), DarkWood);
        b.Decor("OilDrum", new Vector3(10.6f, Y + 0.45f, 8.3f), new Vector3(0.6f, 0.9f, 0.6f), Rust, shape: PrimitiveShape.Cylinder);
        b.Decor("Tyre", new Vector3(10.6f, Y + 0.1f, 6.8f), new Vector3(0.65f, 0.2f, 0.65f), Rubber, shape: PrimitiveShape.Cylinder);
        Lamps.Bare(b, "GarageLamp", new Vector3(13.5f, Y + 2.8f, 4.5f), 7f, 0.6f);
        Lamps.Bare(b, "GarageBenchLamp", new Vector3(16.6f, Y + 2.2f, 2.4f), 4f, 0.5f);
    }

    /// <summary>
    /// The door ray opens the garage door by its panel and then takes the panel away: the door keeps its clip and
    /// its look and lifts, and nothing of it stands in the way once it is up.
    /// </summary>
    private static void GaragePortPanel(HouseBuilder b, SceneObject port)
    {
        var solid = port.GetComponent<BoxCollider>()!;
        var panel = b.World.CreateObject("GarageportPanel", port);
        panel.Tag = port.Tag;
        panel.Layer = port.Layer;
        panel.AddComponent(new BoxCollider { Center = solid.Center, Size = solid.Size });
        port.Tag = SceneNames.Tags.Untagged;
        b.World.Destroy(solid);
    }
}
