using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Everything that holds the front door shut, on its hall side: a red lamp either side whose cable must be cut, a
/// plank nailed across it, a bar in two brackets held by a padlock, and the three extra locks that the difficulty
/// puts on (a code padlock on a slide bolt, a battery lock, the lever of the extreme lock), which start put away.
/// </summary>
public static class FrontDoorLocks
{
    /// <summary>The doorway in the front wall: its edges, and the hall face of the wall.</summary>
    private const float DoorWest = -0.05f, DoorEast = 1.05f, Face = 0.1f;

    public const string Plank = "ExitDoorPlanka";
    public const string CodeLock = "extraLock", BatteryLock = "extraLockHard", ExtremeLock = "extraLockExtreme";

    public static void Build(HouseBuilder b)
    {
        Lamps(b);
        DoorPlank(b);
        Bar(b);
        CodePadlock(b);
        BatteryBox(b);
        ExtremeLever(b);
    }

    private static void Lamps(HouseBuilder b)
    {
        foreach (var (name, x) in new[] { ("LampaDoor1", -0.4f), ("LampaDoor2", 1.5f) })
        {
            b.Decor(name + "Mount", new Vector3(x, 1.95f, Face + 0.03f), new Vector3(0.13f, 0.13f, 0.06f), DarkMetal);
            b.Decor(name + "Cage", new Vector3(x, 1.95f, Face + 0.09f), new Vector3(0.12f, 0.012f, 0.012f), DarkMetal);
            Glass(b, name, new Vector3(x, 1.95f, Face + 0.09f), 0.09f, RedLamp);
        }

        // The first lamp's cable runs along the wall to a box by the coat hooks; that drop is the bit to cut.
        var cable = Target(b, "bluekabel", "bluekabel", new Vector3(-1.3f, 1.42f, Face + 0.025f), new Vector3(0.12f, 0.95f, 0.08f));
        Wire(b, "bluekabelRun", cable, BlueCable, 0.02f, new Vector3(0.9f, 0.53f, 0), new Vector3(0f, 0.53f, 0), new Vector3(0f, -0.5f, 0));
        var cut = b.Group("avklipptKabel", Metres.FromWorld(cable.Transform.Position));
        Wire(b, "avklipptKabelRun", cut, BlueCable, 0.02f, new Vector3(0.9f, 0.53f, 0), new Vector3(0f, 0.53f, 0), new Vector3(0f, 0.02f, 0));
        Wire(b, "avklipptKabelRun", cut, BlueCable, 0.02f, new Vector3(0f, -0.14f, 0), new Vector3(0f, -0.5f, 0));
        Part(b, "avklipptKabelEnd", new Vector3(0f, 0.01f, 0.005f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut);
        Part(b, "avklipptKabelEnd", new Vector3(-0.012f, -0.13f, 0.008f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut,
            rotation: Turn(Vector3.UnitZ, 30f));
        cut.SetActive(false);
        b.Solid("LampaDoor1Dosa", new Vector3(-1.3f, 0.88f, Face + 0.04f), new Vector3(0.14f, 0.14f, 0.08f), Enamel);

        // The second lamp's cable goes down through the floor; it is cut in the cellar (see the cellar's targets).
        Wire(b, "LampaDoor2Kabel", null, BlueCable, 0.02f, new Vector3(1.56f, 1.95f, Face + 0.02f), new Vector3(2.3f, 1.95f, Face + 0.02f),
            new Vector3(2.3f, 0.0f, Face + 0.02f));
        b.Decor("LampaDoor2KabelGenomforing", new Vector3(2.3f, 0.01f, Face + 0.03f), new Vector3(0.06f, 0.02f, 0.06f), Rubber);
    }

    /// <summary>
    /// A plank nailed across the door at chest height. The first blow frees its east end, so it swings on the west
    /// nail (the hinge's axis runs through the door); the second pulls that nail too and it drops.
    /// </summary>
    private static void DoorPlank(HouseBuilder b)
    {
        const float length = 1.5f, y = 1.7f;
        var plank = Target(b, Plank, "planka", new Vector3((DoorWest + DoorEast) / 2, y, Face + 0.025f), new Vector3(length, 0.16f, 0.035f));
        Part(b, Plank + "Board", Vector3.Zero, new Vector3(length, 0.15f, 0.03f), PaleWood, plank);
        foreach (var x in new[] { -length / 2 + 0.06f, length / 2 - 0.06f })
            Part(b, Plank + "Nail", new Vector3(x, 0, 0.017f), new Vector3(0.018f, 0.008f, 0.018f), DarkMetal, plank, PrimitiveShape.Cylinder,
                Turn(Vector3.UnitX, 90f));
        // The nail it turns on is rough: it swings down and soon hangs still.
        Hanging(plank, 4f).AngularDrag = 2f;
        plank.AddComponent(new HingeJoint { Anchor = Metres.ToWorld(new Vector3(-length / 2 + 0.06f, 0, 0)), Axis = Vector3.UnitZ });
    }

    /// <summary>A heavy bar across the door in two brackets on the wall; the padlock through the east bracket holds it.</summary>
    private static void Bar(HouseBuilder b)
    {
        const float y = 1.05f;
        // The bar stands off the wall, clear of the plank when that swings down behind it.
        foreach (var x in new[] { -0.35f, 1.3f })
        {
            b.Decor("BomBracket", new Vector3(x, y, Face + 0.01f), new Vector3(0.1f, 0.24f, 0.02f), DarkMetal);
            b.Decor("BomBracket", new Vector3(x, y - 0.065f, Face + 0.095f), new Vector3(0.1f, 0.02f, 0.17f), DarkMetal);
            b.Decor("BomBracket", new Vector3(x, y + 0.065f, Face + 0.095f), new Vector3(0.1f, 0.02f, 0.17f), DarkMetal);
            b.Decor("BomBracket", new Vector3(x, y, Face + 0.17f), new Vector3(0.1f, 0.15f, 0.02f), DarkMetal);
        }
        var bar = b.Solid("Bom", new Vector3(0.5f, y, Face + 0.1f), new Vector3(2.0f, 0.1f, 0.09f), Wood, isStatic: false);
        Hanging(bar, 8f);
        // A staple under the east bracket, and the padlock through it.
        b.Decor("BomStaple", new Vector3(1.3f, y - 0.1f, Face + 0.17f), new Vector3(0.05f, 0.03f, 0.012f), Metal);
        Padlock(b, "hanglock", "hanglock", new Vector3(1.3f, y - 0.09f, Face + 0.19f));
    }

    /// <summary>A slide bolt from the door into a keeper on the jamb, locked with a code padlock.</summary>
    private static void CodePadlock(HouseBuilder b)
    {
        var group = b.Group(CodeLock, Vector3.Zero);
        const float y = 1.35f;
        b.Decor("DdoorLockHousing", new Vector3(0.88f, y, 0.05f), new Vector3(0.22f, 0.07f, 0.05f), DarkMetal, group);
        b.Decor("DdoorLockKeeper", new Vector3(1.2f, y, Face + 0.025f), new Vector3(0.07f, 0.08f, 0.05f), DarkMetal, group);
        var bolt = b.Group("DdoorLock", new Vector3(1.0f, y, 0.075f), 0f, group);
        Part(b, "DdoorLockBolt", Vector3.Zero, new Vector3(0.36f, 0.03f, 0.03f), Steel, bolt);
        Part(b, "DdoorLockHandle", new Vector3(-0.05f, 0.03f, 0.0f), new Vector3(0.02f, 0.05f, 0.02f), Steel, bolt);
        // Once the code lock is off, the bolt draws back out of the keeper.
        TargetClips.Slide(bolt, "DlockAnim", null, new Vector3(-0.2f, 0, 0), 0.5f);
        b.Decor("DdoorLockEye", new Vector3(1.2f, y - 0.05f, Face + 0.055f), new Vector3(0.03f, 0.03f, 0.01f), Metal, group);
        Padlock(b, "dpadlock", "dpadlock", new Vector3(1.2f, y - 0.05f, Face + 0.075f), parent: group, code: true);
        group.SetActive(false);
    }

    /// <summary>A box beside the door whose bolt is drawn by a battery; its lever says whether it has power.</summary>
    private static void BatteryBox(HouseBuilder b)
    {
        var group = b.Group(BatteryLock, Vector3.Zero);
        var box = Target(b, "batteryholder", "batteryholder", new Vector3(1.85f, 1.45f, Face + 0.06f), new Vector3(0.28f, 0.34f, 0.12f), group);
        Part(b, "batteryholderCase", Vector3.Zero, new Vector3(0.26f, 0.32f, 0.1f), DarkMetal, box);
        Part(b, "batteryholderSlot", new Vector3(0, -0.04f, 0.048f), new Vector3(0.1f, 0.16f, 0.01f), Hole, box);
        Part(b, "batteryholderPlate", new Vector3(0, 0.11f, 0.051f), new Vector3(0.16f, 0.04f, 0.004f), Brass, box);
        // The solenoid bolt reaches from the box into the door; with power it draws back into the box.
        var bolt = b.Group("batteryholderBolt", new Vector3(-0.45f, 0.1f, 0f), 0f, box);
        Part(b, "batteryholderBoltRod", Vector3.Zero, new Vector3(0.64f, 0.035f, 0.035f), Steel, bolt);
        TargetClips.Slide(box, "BatteryLockOpen", "batteryholderBolt", new Vector3(0.3f, 0, 0), 0.6f);

        var battery = b.Group("batteryOnPlace", new Vector3(0, -0.04f, 0.03f), 0f, box);
        Part(b, "batteryOnPlaceCell", Vector3.Zero, new Vector3(0.08f, 0.14f, 0.05f), BatteryCase, battery);
        Part(b, "batteryOnPlaceLabel", new Vector3(0, 0, 0.026f), new Vector3(0.075f, 0.06f, 0.002f), BatteryLabel, battery);
        battery.SetActive(false);

        // A lever on the box's side: tried without a battery it only jerks; with one it snaps down and stays.
        var lever = b.Group("batterySpak", new Vector3(0.15f, 0f, 0.02f), 0f, box);
        Part(b, "batterySpakArm", new Vector3(0.05f, 0, 0), new Vector3(0.1f, 0.025f, 0.025f), Metal, lever);
        Part(b, "batterySpakKnob", new Vector3(0.1f, 0, 0), new Vector3(0.035f), RedTerminal, lever, PrimitiveShape.Sphere);
        TargetClips.Jiggle(lever, "BattSpakNotOK", null, Vector3.UnitZ, -15f, 2, 0.5f);
        TargetClips.Swing(lever, "BattSpakOK", null, Vector3.UnitZ, -80f, 0.35f);
        group.SetActive(false);
    }

    /// <summary>The extreme lock: steel bolts low in the door and a pull lever west of it that draws them.</summary>
    private static void ExtremeLever(HouseBuilder b)
    {
        var group = b.Group(ExtremeLock, Vector3.Zero);
        b.Decor("spakBox", new Vector3(-0.8f, 1.2f, Face + 0.04f), new Vector3(0.2f, 0.32f, 0.08f), DarkMetal, group);
        var lever = Target(b, "spak", "spak", new Vector3(-0.8f, 1.1f, Face + 0.1f), new Vector3(0.08f, 0.36f, 0.08f), group,
            colliderCenter: new Vector3(0, 0.15f, 0));
        Part(b, "spakArm", new Vector3(0, 0.12f, 0), new Vector3(0.03f, 0.24f, 0.03f), Metal, lever);
        Part(b, "spakGrip", new Vector3(0, 0.26f, 0), new Vector3(0.05f, 0.07f, 0.05f), Rubber, lever, PrimitiveShape.Cylinder);
        // Pulled, the lever swings from up to down in the wall's plane.
        TargetClips.Swing(lever, "Spak", null, Vector3.UnitZ, 150f, 0.5f);

        var on = b.Group("extremeLockOn", Vector3.Zero, 0f, group);
        // The bolts stand out from the wall, so the freed plank swings down behind them.
        foreach (var y in new[] { 0.3f, 0.55f })
            Rod(b, "extremeLockBolt", new Vector3(-0.6f, y, Face + 0.08f), new Vector3(0.25f, y, Face + 0.08f), 0.05f, Steel, on);
        Glass(b, "extremeLockLampRed", new Vector3(-0.8f, 1.42f, Face + 0.085f), 0.04f, RedLamp, on);
        var off = b.Group("extremeLockOff", Vector3.Zero, 0f, group);
        foreach (var y in new[] { 0.3f, 0.55f })
            Rod(b, "extremeLockBolt", new Vector3(-0.6f, y, Face + 0.08f), new Vector3(-0.3f, y, Face + 0.08f), 0.05f, Steel, off);
        Glass(b, "extremeLockLampGreen", new Vector3(-0.8f, 1.42f, Face + 0.085f), 0.04f, GreenLamp, off);
        foreach (var y in new[] { 0.3f, 0.55f })
            b.Decor("extremeLockGuide", new Vector3(-0.5f, y, Face + 0.065f), new Vector3(0.16f, 0.09f, 0.13f), DarkMetal, group);
        off.SetActive(false);
        group.SetActive(false);
    }
}
