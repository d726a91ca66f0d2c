using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// What the car lacks, in its own space (nose to +z): under the bonnet an engine block without its head, the head's
/// bolts standing loose, an empty battery tray and a spark plug hole with its lead hanging; the filler on the left
/// rear wing. Each socket carries its tag; what goes in starts hidden in its place.
/// </summary>
public static class CarRepair
{
    private const float BlockTop = 0.77f;
    private static readonly Vector3 Block = new(0f, 0.66f, 1.4f);
    private static readonly Vector3 Plug = new(0.2f, 0.66f, 1.69f);
    private static readonly Vector3 Coil = new(-0.6f, 0.72f, 0.95f);

    public static void Build(HouseBuilder b, SceneObject car)
    {
        EngineBlock(b, car);
        HeadBolts(b, car);
        SparkPlug(b, car);
        Battery(b, car);
        Filler(b, car);
    }

    private static void EngineBlock(HouseBuilder b, SceneObject car)
    {
        b.Solid("CarEngineBlock", Block, new Vector3(0.8f, 0.22f, 0.55f), DarkMetal, car, isStatic: false);
        var socket = Target(b, "topplockPlace", "topplockPlace", new Vector3(0, BlockTop + 0.03f, Block.Z), new Vector3(0.66f, 0.06f, 0.48f), car);
        Part(b, "topplockPlaceGasket", new Vector3(0, -0.028f, 0), new Vector3(0.64f, 0.004f, 0.46f), Copper, socket);
        for (var i = 0; i < 4; i++)
            Part(b, "topplockPlaceBore", new Vector3(-0.21f + i * 0.14f, -0.025f, 0), new Vector3(0.1f, 0.002f, 0.1f), Hole, socket,
                PrimitiveShape.Cylinder);

        var head = b.Group("topplockInPlace", new Vector3(0, BlockTop, Block.Z), 0f, car);
        Part(b, "topplockInPlaceHead", new Vector3(0, 0.035f, 0), new Vector3(0.66f, 0.07f, 0.48f), Metal, head);
        Part(b, "topplockInPlaceCover", new Vector3(0, 0.085f, 0), new Vector3(0.5f, 0.03f, 0.32f), Rust, head);
        head.SetActive(false);
    }

    /// <summary>Loose bolts standing proud of the block either side of the head; fastened, only their seats are left.</summary>
    private static void HeadBolts(HouseBuilder b, SceneObject car)
    {
        var n = 1;
        foreach (var x in new[] { -0.37f, 0.37f })
            foreach (var z in new[] { -0.18f, 0f, 0.18f })
            {
                var at = new Vector3(x, BlockTop + 0.025f, Block.Z + z);
                b.Decor("topplocksskruvSeat", at - new Vector3(0, 0.022f, 0), new Vector3(0.04f, 0.006f, 0.04f), Steel, car, PrimitiveShape.Cylinder, false);
                var bolt = Target(b, "Topplocksskruv" + n++, "topplocksskruv", at, new Vector3(0.07f, 0.07f, 0.07f), car);
                Part(b, "topplocksskruvShank", new Vector3(0, -0.01f, 0), new Vector3(0.014f, 0.03f, 0.014f), Steel, bolt, PrimitiveShape.Cylinder);
                Part(b, "topplocksskruvHead", new Vector3(0, 0.012f, 0), new Vector3(0.032f, 0.014f, 0.032f), Steel, bolt);
            }
    }

    /// <summary>The plug hole in the block's front, the coil on the left wing, and the lead between them.</summary>
    private static void SparkPlug(HouseBuilder b, SceneObject car)
    {
        b.Decor("CarIgnitionCoil", Coil - new Vector3(0, 0.05f, 0), new Vector3(0.08f, 0.14f, 0.08f), Rubber, car, PrimitiveShape.Cylinder, false);
        var hole = Target(b, "SparkplugPlace", "sparkplugPlace", Plug, new Vector3(0.08f, 0.08f, 0.06f), car);
        Part(b, "SparkplugPlaceHole", new Vector3(0, 0, -0.013f), new Vector3(0.03f, 0.004f, 0.03f), Hole, hole, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));

        var lead = b.Group("sparkPlugCable", Vector3.Zero, 0f, car);
        Wire(b, "sparkPlugCableLead", lead, Rubber, 0.014f, Coil, new Vector3(-0.3f, 0.82f, 1.2f), new Vector3(0.05f, 0.79f, 1.65f),
            new Vector3(0.08f, 0.6f, 1.74f));

        var plug = b.Group("sparkPlugInPlace", Plug, 0f, car);
        Part(b, "sparkPlugInPlaceHex", new Vector3(0, 0, 0.005f), new Vector3(0.026f, 0.012f, 0.026f), Steel, plug, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));
        Part(b, "sparkPlugInPlaceCeramic", new Vector3(0, 0, 0.03f), new Vector3(0.016f, 0.04f, 0.016f), Porcelain, plug, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));
        Wire(b, "sparkPlugInPlaceLead", plug, Rubber, 0.014f, Coil - Plug, new Vector3(-0.3f, 0.82f, 1.2f) - Plug, new Vector3(0, 0.08f, 0.1f),
            new Vector3(0, 0, 0.05f));
        plug.SetActive(false);
    }

    /// <summary>An empty tray on the right of the bay with its two clamps lying loose.</summary>
    private static void Battery(HouseBuilder b, SceneObject car)
    {
        var tray = new Vector3(0.55f, 0.565f, 0.98f);
        b.Decor("CarBatteryTray", tray, new Vector3(0.3f, 0.03f, 0.24f), DarkMetal, car, isStatic: false);
        Target(b, "CarbatteryPlace", "carbatteryPlace", tray + new Vector3(0, 0.1f, 0), new Vector3(0.28f, 0.2f, 0.22f), car);
        Rod(b, "CarBatteryClamp", tray + new Vector3(-0.1f, 0.02f, -0.1f), tray + new Vector3(-0.3f, 0.03f, 0.1f), 0.018f, RedTerminal, car);
        Rod(b, "CarBatteryClamp", tray + new Vector3(0.1f, 0.02f, -0.1f), tray + new Vector3(0.12f, 0.05f, 0.25f), 0.018f, Rubber, car);

        var battery = b.Group("carbatteryInPlace", tray + new Vector3(0, 0.015f, 0), 0f, car);
        Part(b, "carbatteryInPlaceCase", new Vector3(0, 0.09f, 0), new Vector3(0.26f, 0.18f, 0.2f), BatteryCase, battery);
        Part(b, "carbatteryInPlacePlus", new Vector3(-0.08f, 0.19f, -0.06f), new Vector3(0.03f, 0.02f, 0.03f), RedTerminal, battery, PrimitiveShape.Cylinder);
        Part(b, "carbatteryInPlaceMinus", new Vector3(0.08f, 0.19f, -0.06f), new Vector3(0.03f, 0.02f, 0.03f), Rubber, battery, PrimitiveShape.Cylinder);
        battery.SetActive(false);
    }

    /// <summary>The fuel filler behind a flap on the left rear wing; the flap's clips are for the fuelling.</summary>
    private static void Filler(HouseBuilder b, SceneObject car)
    {
        var at = new Vector3(-0.88f, 0.72f, -1.5f);
        var neck = Target(b, "FueltankPlace", "fueltankPlace", at, new Vector3(0.08f, 0.16f, 0.16f), car);
        Part(b, "FueltankPlaceNeck", new Vector3(0.02f, 0, 0), new Vector3(0.07f, 0.02f, 0.07f), Hole, neck, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitZ, 90f));
        var flap = b.Group("tanklock", at + new Vector3(-0.01f, 0, 0.07f), 0f, car);
        Part(b, "tanklockLid", new Vector3(0, 0, -0.07f), new Vector3(0.01f, 0.12f, 0.12f), CarPaint, flap);
        TargetClips.Swing(flap, "tanklockOpen", null, Vector3.UnitY, 100f, 0.4f);
        TargetClips.On(flap).AddClip(new AnimationClip("tanklockClose", 0.4f)
            .Rotation(null, (0f, Turn(Vector3.UnitY, 100f)), (0.4f, Quaternion.Identity)));
    }
}
