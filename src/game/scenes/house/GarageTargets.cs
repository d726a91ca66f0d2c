using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The garage: the padlock at the foot of the garage door, the door's dead opener motor under the roof, the fuse
/// cabinet on the outside wall with its screwed-on cover, and on the car the sockets of its repair.
/// </summary>
public static class GarageTargets
{
    /// <summary>Bolts that hold the engine's head down; the car starts only with all of them fastened.</summary>
    public const int HeadBolts = 6;

    public static void Build(HouseBuilder b)
    {
        DoorPadlock(b);
        OpenerMotor(b);
        FuseCabinet(b);
        CarRepair.Build(b, b.Require(Car.Name));
    }

    /// <summary>A hasp on the door's bottom rail over a staple in the floor, and the padlock through both.</summary>
    private static void DoorPadlock(HouseBuilder b)
    {
        var door = b.Require("Garageport");
        var at = new Vector3(14.7f, 0.3f, 0.08f);
        b.Decor("GarageportHasp", at - Metres.FromWorld(door.Transform.Position) + new Vector3(0, 0.04f, -0.03f), new Vector3(0.05f, 0.14f, 0.012f), Metal, door,
            isStatic: false);
        b.Decor("GarageportStaple", at + new Vector3(0, -0.22f, 0), new Vector3(0.05f, 0.18f, 0.02f), DarkMetal);
        Padlock(b, "hanglockgarage", "hanglockgarage", at, scale: 1.3f);
    }

    /// <summary>The electric opener over the door; without its switch it hums for nobody.</summary>
    private static void OpenerMotor(HouseBuilder b)
    {
        var motor = Target(b, "lockmotor", "lockmotor", new Vector3(13.5f, 2.84f, 3.3f), new Vector3(0.36f, 0.22f, 0.5f));
        Part(b, "lockmotorCase", Vector3.Zero, new Vector3(0.34f, 0.2f, 0.48f), GreyBoard, motor);
        Part(b, "lockmotorLamp", new Vector3(0, -0.105f, 0.1f), new Vector3(0.08f, 0.02f, 0.08f), Enamel, motor, PrimitiveShape.Cylinder);
        Rod(b, "lockmotorRail", new Vector3(13.5f, 2.93f, 0.2f), new Vector3(13.5f, 2.93f, 3.05f), 0.05f, DarkMetal, null, true);
        Rod(b, "lockmotorArm", new Vector3(13.5f, 2.9f, 0.35f), new Vector3(13.5f, 2.6f, 0.08f), 0.03f, DarkMetal, null, true);
        Wire(b, "lockmotorCable", null, Rubber, 0.015f, new Vector3(13.6f, 2.95f, 3.5f), new Vector3(16.85f, 2.95f, 3.5f), new Vector3(16.85f, 1.4f, 3.5f));
    }

    /// <summary>A fuse cabinet on the garage's east wall outside; four screws hold its cover.</summary>
    private static void FuseCabinet(HouseBuilder b)
    {
        var face = HousePlan.Garage.X1 + 0.1f;
        b.Solid("ElSkap", new Vector3(face + 0.12f, 1.3f, 7.0f), new Vector3(0.24f, 0.6f, 0.5f), GreyBoard);
        b.Decor("ElSkapBrytare", new Vector3(face + 0.245f, 1.3f, 7.0f), new Vector3(0.02f, 0.16f, 0.08f), RedTerminal);
        var cover = b.Solid("skruvPlattaOutside", new Vector3(face + 0.255f, 1.3f, 7.0f), new Vector3(0.02f, 0.56f, 0.46f), Metal, isStatic: false);
        Hanging(cover, 1.5f);
        var n = 1;
        foreach (var (dy, dz) in new[] { (0.24f, -0.19f), (0.24f, 0.19f), (-0.24f, 0.19f), (-0.24f, -0.19f) })
        {
            var screw = Screw(b, "ScrewOut" + n, "screwout" + n, new Vector3(face + 0.265f, 1.3f + dy, 7.0f + dz), 90f);
            TargetClips.Unscrew(screw, "ELscrew", null, Vector3.UnitZ, -720f, 0.025f, 0.7f);
            n++;
        }
    }
}
