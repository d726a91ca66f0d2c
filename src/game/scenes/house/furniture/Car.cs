/*
 * Assembles the car from primitives under one group, in local coordinates with y 0 as the ground.
 * Build sets up the colliders first, then the visible shell, with EngineBay supplying the hollow
 * nose, and last the hinged panels, the bumpers and a start marker. Fixed parts are passed
 * isStatic false, so a part added here needs the same to match them.
 */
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
        car.AddComponent(new BoxCollider { Center = new Vector3(0, 0.8f, -0.7f), Size = new Vector3(1.75f, 1.3f, 2.9f) });
        // This box meets the main one at z 0.75 and stops at y 0.38 + 0.23 = 0.61. Raising it
        // towards the bonnet at 0.9 would block the reach into the bay.
        var nose = b.Group("CarNose", new Vector3(0, 0, 1.45f), 0f, car);
        nose.Tag = SceneNames.Tags.Car;
        nose.AddComponent(new BoxCollider { Center = new Vector3(0, 0.38f, 0), Size = new Vector3(1.75f, 0.46f, 1.4f) });
        b.Decor("CarBody", new Vector3(0, 0.6f, -0.675f), new Vector3(1.7f, 0.55f, 2.85f), CarPaint, car, isStatic: false);
        EngineBay(b, car);
        b.Decor("CarCabin", new Vector3(0, 1.15f, -0.3f), new Vector3(1.5f, 0.55f, 2.0f), CarPaint, car, isStatic: false);
        b.Decor("CarWindscreen", new Vector3(0, 1.15f, 0.72f), new Vector3(1.4f, 0.45f, 0.03f), Glass, car, isStatic: false);
        b.Decor("CarRearWindow", new Vector3(0, 1.15f, -1.32f), new Vector3(1.4f, 0.45f, 0.03f), Glass, car, isStatic: false);
        // The cylinder stands along y, so a quarter turn about z lays its axle along x. The centre
        // height of 0.33 is half the 0.66 diameter, which rests the wheel on the ground.
        foreach (var (x, z) in new[] { (-0.8f, 1.35f), (0.8f, 1.35f), (-0.8f, -1.35f), (0.8f, -1.35f) })
            b.Decor("CarWheel", new Vector3(x, 0.33f, z), new Vector3(0.66f, 0.22f, 0.66f), Rubber, car, PrimitiveShape.Cylinder, false,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        b.Decor("CarSeat", new Vector3(-0.35f, 0.85f, -0.2f), new Vector3(0.5f, 0.5f, 0.5f), Upholstery, car, isStatic: false);
        b.Decor("CarSeat", new Vector3(0.35f, 0.85f, -0.2f), new Vector3(0.5f, 0.5f, 0.5f), Upholstery, car, isStatic: false);
        b.Decor("CarDashboard", new Vector3(0, 0.95f, 0.55f), new Vector3(1.5f, 0.2f, 0.25f), DarkWood, car, isStatic: false);
        b.Decor("CarHeadlight", new Vector3(-0.6f, 0.7f, 2.11f), new Vector3(0.18f, 0.18f, 0.02f), Enamel, car, PrimitiveShape.Sphere, false);
        b.Decor("CarHeadlight", new Vector3(0.6f, 0.7f, 2.11f), new Vector3(0.18f, 0.18f, 0.02f), Enamel, car, PrimitiveShape.Sphere, false);

        // The hinge is at the windscreen end: the offset of 0.65 is half the panel's 1.3 length,
        // so it covers z 0.75 to 2.05.
        var bonnet = b.Openable(SceneNames.CarBonnet, OpenableKinds.Bonnet, new Vector3(0, 0.9f, 0.75f), 0f,
            new Vector3(1.6f, 0.04f, 1.3f), new Vector3(0, 0, 0.65f), CarPaint, car);
        bonnet.Transform.LocalRotation = Quaternion.Identity;
        // The offset is negative here, so the lid runs backwards from its hinge, from z -1.4 to
        // -1.75 at its middle.
        b.Openable("Baklucka", OpenableKinds.Boot, new Vector3(0, 0.9f, -1.4f), 0f, new Vector3(1.6f, 0.04f, 0.7f),
            new Vector3(0, 0, -0.35f), CarPaint, car);
        b.Openable("Handskfack", OpenableKinds.GloveBox, new Vector3(0.4f, 0.95f, 0.42f), 0f, new Vector3(0.35f, 0.14f, 0.02f),
            Vector3.Zero, DarkWood, car);
        b.Openable("BrokenCarDoor", OpenableKinds.BrokenCarDoor, new Vector3(-0.86f, 0.4f, 0.6f), -90f,
            new Vector3(1.1f, 0.95f, 0.05f), new Vector3(0.55f, 0.47f, 0), CarPaint, car);
        // Shares its kind with the left door but is passed the Untagged tag, so code that goes by
        // tag can tell the two apart.
        b.Openable("CarDoorRight", OpenableKinds.BrokenCarDoor, new Vector3(0.86f, 0.4f, 0.6f), -90f,
            new Vector3(1.1f, 0.95f, 0.05f), new Vector3(0.55f, 0.47f, 0), CarPaint, car, SceneNames.Tags.Untagged);

        var bumper = b.Solid(SceneNames.CarBumper, new Vector3(0, 0.45f, 2.2f), new Vector3(1.8f, 0.14f, 0.12f), Metal, car, isStatic: false);
        // Overrides the layer that Solid gave the front bumper; the rear one keeps it.
        bumper.Layer = SceneNames.Layers.Default;
        b.Solid("CarBumperRear", new Vector3(0, 0.45f, -2.2f), new Vector3(1.8f, 0.14f, 0.12f), Metal, car, isStatic: false);
        // Takes the same position and yaw as the car's group but is not given the car as parent,
        // so it keeps the starting pose if the car moves.
        b.Marker("CarStartPos", at, yaw);
        return car;
    }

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
