using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>The old car in the garage, nose to local +z: body, cabin, wheels, bonnet, boot lid, bumper, doors and glove box.</summary>
public static class Car
{
    public const string Name = "Car";

    public static SceneObject Build(HouseBuilder b, Vector3 at, float yaw)
    {
        var car = b.Group(Name, at, yaw);
        car.Tag = SceneNames.Tags.Car;
        // The body and cabin, and apart from them the nose under the bonnet, so that the engine bay stays open to the hand.
        car.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.85f, -0.7f)), Size = Metres.ToWorld(new Vector3(1.75f, 1.4f, 2.9f)) });
        var nose = b.Group("CarNose", new Vector3(0, 0, 1.45f), 0f, car);
        nose.Tag = SceneNames.Tags.Car;
        nose.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.38f, 0)), Size = Metres.ToWorld(new Vector3(1.75f, 0.46f, 1.4f)) });
        b.Decor("CarBody", new Vector3(0, 0.6f, -0.675f), new Vector3(1.7f, 0.55f, 2.85f), CarPaint, car, isStatic: false);
        EngineBay(b, car);
        Cabin(b, car);
        foreach (var (x, z) in new[] { (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.35f), (0.8f, -1.35f) })
        {
            var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            b.Decor("CarWheel", new Vector3(x, 0.33f, z), new Vector3(0.66f, 0.22f, 0.66f), Rubber, car, PrimitiveShape.Cylinder, false, turned);
            b.Decor("CarHubcap", new Vector3(x * 1.14f, 0.33f, z), new Vector3(0.3f, 0.02f, 0.3f), Metal, car, PrimitiveShape.Cylinder, false, turned);
        }
        b.Decor("CarHeadlight", new Vector3(-0.6f, 0.7f, 2.11f), new Vector3(0.18f, 0.18f, 0.02f), Enamel, car, PrimitiveShape.Sphere, false);
        b.Decor("CarHeadlight", new Vector3(0.6f, 0.7f, 2.11f), new Vector3(0.18f, 0.18f, 0.02f), Enamel, car, PrimitiveShape.Sphere, false);

        var bonnet = b.Openable(SceneNames.CarBonnet, OpenableKinds.Bonnet, new Vector3(0, 0.9f, 0.75f), 0f,
            new Vector3(1.6f, 0.04f, 1.3f), new Vector3(0, 0, 0.65f), CarPaint, car);
        bonnet.Transform.LocalRotation = Quaternion.Identity;
        b.Openable("Baklucka", OpenableKinds.Boot, new Vector3(0, 0.9f, -1.4f), 0f, new Vector3(1.6f, 0.04f, 0.7f),
            new Vector3(0, 0, -0.35f), CarPaint, car);
        b.Openable("Handskfack", OpenableKinds.GloveBox, new Vector3(0.4f, 0.95f, 0.42f), 0f, new Vector3(0.35f, 0.14f, 0.02f),
            Vector3.Zero, DarkWood, car);
        b.Openable("BrokenCarDoor", OpenableKinds.BrokenCarDoor, new Vector3(-0.86f, 0.4f, 0.6f), -90f,
            new Vector3(1.1f, 0.95f, 0.05f), new Vector3(0.55f, 0.47f, 0), CarPaint, car);
        b.Openable("CarDoorRight", OpenableKinds.BrokenCarDoor, new Vector3(0.86f, 0.4f, 0.6f), -90f,
            new Vector3(1.1f, 0.95f, 0.05f), new Vector3(0.55f, 0.47f, 0), CarPaint, car, SceneNames.Tags.Untagged);

        var bumper = b.Solid(SceneNames.CarBumper, new Vector3(0, 0.45f, 2.2f), new Vector3(1.8f, 0.14f, 0.12f), Metal, car, isStatic: false);
        bumper.Layer = SceneNames.Layers.Default;
        b.Solid("CarBumperRear", new Vector3(0, 0.45f, -2.2f), new Vector3(1.8f, 0.14f, 0.12f), Metal, car, isStatic: false);
        b.Marker("CarStartPos", at, yaw);
        return car;
    }

    /// <summary>
    /// The cabin as a shell, so that from the driver's seat there is a roof, pillars, glass all round, a
    /// dashboard and a wheel: two front seats and a bench behind them.
    /// </summary>
    private static void Cabin(HouseBuilder b, SceneObject car)
    {
        b.Decor("CarRoof", new Vector3(0, 1.52f, -0.3f), new Vector3(1.5f, 0.06f, 2.0f), CarPaint, car, isStatic: false);
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            foreach (var z in new[] { 0.68f, -0.3f, -1.27f })
                b.Decor("CarPillar", new Vector3(x, 1.2f, z), new Vector3(0.06f, 0.62f, 0.07f), CarPaint, car, isStatic: false);
            b.Decor("CarSideWindow", new Vector3(x, 1.2f, -0.3f), new Vector3(0.02f, 0.58f, 1.9f), Glass, car, isStatic: false);
        }
        b.Decor("CarWindscreen", new Vector3(0, 1.2f, 0.7f), new Vector3(1.4f, 0.6f, 0.03f), Glass, car, isStatic: false);
        b.Decor("CarRearWindow", new Vector3(0, 1.2f, -1.28f), new Vector3(1.4f, 0.6f, 0.03f), Glass, car, isStatic: false);
        b.Decor("CarDashboard", new Vector3(0, 1.0f, 0.58f), new Vector3(1.46f, 0.22f, 0.22f), DarkWood, car, isStatic: false);
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            b.Decor("CarSeat", new Vector3(x, 0.93f, -0.25f), new Vector3(0.5f, 0.12f, 0.5f), Upholstery, car, isStatic: false);
            b.Decor("CarSeatBack", new Vector3(x, 1.2f, -0.53f), new Vector3(0.5f, 0.55f, 0.1f), Upholstery, car, isStatic: false);
        }
        b.Decor("CarRearSeat", new Vector3(0, 0.93f, -0.95f), new Vector3(1.3f, 0.12f, 0.45f), Upholstery, car, isStatic: false);
        b.Decor("CarRearSeatBack", new Vector3(0, 1.2f, -1.2f), new Vector3(1.3f, 0.5f, 0.1f), Upholstery, car, isStatic: false);
        // The wheel before the right-hand seat, the side he gets in.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 65f * MathF.PI / 180f);
        var wheel = b.Group("CarSteeringWheel", new Vector3(DriverX, 1.08f, 0.4f), 0f, car);
        wheel.Transform.LocalRotation = tilt;
        // A rim of short pieces round the hub, and two spokes.
        const int pieces = 12;
        for (var i = 0; i < pieces; i++)
        {
            var a = i * MathF.Tau / pieces;
            b.Decor("CarSteeringRim", new Vector3(MathF.Cos(a) * 0.17f, 0, MathF.Sin(a) * 0.17f), new Vector3(0.1f, 0.022f, 0.022f), Rubber, wheel, isStatic: false,
                rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a + MathF.PI / 2));
        }
        b.Decor("CarSteeringSpoke", Vector3.Zero, new Vector3(0.34f, 0.015f, 0.025f), Metal, wheel, isStatic: false);
        b.Decor("CarSteeringHub", Vector3.Zero, new Vector3(0.07f, 0.035f, 0.07f), Metal, wheel, PrimitiveShape.Cylinder, false);
        b.Decor("CarSteeringColumn", new Vector3(DriverX, 1.02f, 0.5f), new Vector3(0.04f, 0.04f, 0.22f), DarkMetal, car, isStatic: false);
    }

    /// <summary>The driver sits on the car's right (its local +x), by the door that is not broken.</summary>
    public const float DriverX = 0.35f;

    /// <summary>The nose: a floor under the engine, wings either side and the grille in front, open at the top.</summary>
    private static void EngineBay(HouseBuilder b, SceneObject car)
    {
        // The pan's top is at 0.55, where the wings and grille begin; they rise to 0.875, just
        // under the bonnet. A thicker pan would have to move all three, and the shadow lying on
        // it.
        b.Decor("CarNosePan", new Vector3(0, 0.4375f, 1.425f), new Vector3(1.7f, 0.225f, 1.35f), CarPaint, car, isStatic: false);
        foreach (var x in new[] { -0.79f, 0.79f })
            b.Decor("CarWing", new Vector3(x, 0.7125f, 1.425f), new Vector3(0.12f, 0.325f, 1.35f), CarPaint, car, isStatic: false);
        b.Decor("CarGrille", new Vector3(0, 0.7125f, 2.05f), new Vector3(1.46f, 0.325f, 0.1f), DarkMetal, car, isStatic: false);
        b.Decor("CarBayShadow", new Vector3(0, 0.552f, 1.4f), new Vector3(1.46f, 0.004f, 1.2f), Rubber, car, isStatic: false);
    }
}
