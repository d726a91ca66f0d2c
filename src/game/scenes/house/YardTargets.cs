using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Out in the yard: the well's bare axle waiting for its crank, the play house's padlock, its large cog with the
/// two empty pegs and the toy lock it drives, and the crow's empty bowl in front of the cage.
/// </summary>
public static class YardTargets
{
    public static void Build(HouseBuilder b)
    {
        Well(b);
        PlayHouse(b);
        CrowBowl(b);
    }

    /// <summary>The winch's axle comes out through the east post; the crank fits on its square end.</summary>
    private static void Well(HouseBuilder b)
    {
        const float y = 1.6f, z = 27.5f;
        Rod(b, "BrunnAxle", new Vector3(-2.32f, y, z), new Vector3(-2.06f, y, z), 0.045f, Metal, null, true);
        var place = Target(b, "brunnsvevPlace", "brunn", new Vector3(-2.1f, y, z), new Vector3(0.16f, 0.2f, 0.2f));
        Part(b, "brunnsvevPlaceSquare", new Vector3(0.04f, 0, 0), new Vector3(0.04f, 0.055f, 0.055f), DarkMetal, place);

        // The crank on the axle turns about its own z, which runs along the axle; its collider is the disc it
        // sweeps, centred on the axle, so the ray stays on it while it turns.
        var crank = Target(b, "brunnsvevInPlace", "brunnsvev", new Vector3(-2.04f, y, z), new Vector3(0.6f, 0.6f, 0.16f), yaw: 90f,
            colliderCenter: new Vector3(0, 0, 0.04f));
        Part(b, "brunnsvevInPlaceHub", Vector3.Zero, new Vector3(0.07f, 0.05f, 0.07f), DarkMetal, crank, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));
        Part(b, "brunnsvevInPlaceArm", new Vector3(0, -0.12f, 0.01f), new Vector3(0.03f, 0.26f, 0.025f), Metal, crank);
        Part(b, "brunnsvevInPlaceHandle", new Vector3(0, -0.24f, 0.08f), new Vector3(0.04f, 0.13f, 0.04f), Wood, crank, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));
        crank.SetActive(false);
        RopeAndBucket(b, z);
    }

    public const string Rope = "BrunnRope", Bucket = "BrunnHink", RopeStop = "BrunnRopeStop", RopeEndTrigger = "stopRopeTrigger";
    /// <summary>How far, in metres, the rope winds up from the bucket at the bottom to the end stop under the winch.</summary>
    public const float RopeTravel = 0.75f;

    /// <summary>
    /// The rope hangs from the winch's drum into the shaft with a bucket on its end, down out of sight and reach
    /// inside the ring. The rope's own space has its −z up, the way it winds; what hangs on it is built upright.
    /// </summary>
    private static void RopeAndBucket(HouseBuilder b, float z)
    {
        const float x = -3f, hangZ = 0.07f, rest = 0.5f;
        Rod(b, "BrunnRopeFixed", new Vector3(x, 1.53f, z + hangZ), new Vector3(x, 0.8f, z + hangZ), 0.012f, Linen, null, true);
        var rope = b.Group(Rope, new Vector3(x, rest, z + hangZ));
        rope.Transform.LocalRotation = Turn(Vector3.UnitX, 90f);
        rope.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var hang = b.Group("BrunnRopeHang", Vector3.Zero, 0f, rope);
        hang.Transform.LocalRotation = Turn(Vector3.UnitX, -90f);
        Part(b, "BrunnRopeEnd", new Vector3(0, 0.125f, 0), new Vector3(0.012f, 0.25f, 0.012f), Linen, hang);
        var stop = b.Group(RopeStop, new Vector3(0, 0.25f, 0), 0f, hang);
        stop.Tag = stopRopeTrigger.StopTag;
        stop.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.03f)), IsTrigger = true });
        var bucket = b.Group(Bucket, new Vector3(0, -0.27f, 0), 0f, hang);
        bucket.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.12f, 0)), Size = Metres.ToWorld(new Vector3(0.24f)) });
        Part(b, "BrunnHinkWall", new Vector3(0, 0.12f, 0), new Vector3(0.24f, 0.24f, 0.24f), Wood, bucket, PrimitiveShape.Cylinder);
        Part(b, "BrunnHinkInside", new Vector3(0, 0.241f, 0), new Vector3(0.2f, 0.002f, 0.2f), Hole, bucket, PrimitiveShape.Cylinder);
        Part(b, "BrunnHinkBand", new Vector3(0, 0.2f, 0), new Vector3(0.25f, 0.02f, 0.25f), DarkMetal, bucket, PrimitiveShape.Cylinder);
        Rod(b, "BrunnHinkHandle", new Vector3(-0.12f, 0.24f, 0), new Vector3(0, 0.27f, 0), 0.01f, DarkMetal, bucket);
        Rod(b, "BrunnHinkHandle", new Vector3(0, 0.27f, 0), new Vector3(0.12f, 0.24f, 0), 0.01f, DarkMetal, bucket);
        b.Volume(RopeEndTrigger, new Vector3(x, rest + RopeTravel + 0.25f + 0.03f, z + hangZ), new Vector3(0.2f, 0.04f, 0.2f));
    }

    private static void PlayHouse(HouseBuilder b)
    {
        // The door's hasp over a staple on the jamb, padlocked.
        var door = b.Require("playhouseDoor");
        b.Decor("playhouseDoorStaple", new Vector3(0.68f, 0.85f, -0.04f), new Vector3(0.03f, 0.05f, 0.02f), Metal, door, isStatic: false);
        Rod(b, "playhouseDoorHasp", new Vector3(8.35f, 1.0f, 29.88f), new Vector3(8.06f, 1.0f, 29.94f), 0.02f, Metal, null, true);
        Padlock(b, "phpadlock", "phpadlock", new Vector3(8.08f, 0.99f, 29.91f), 180f);

        // The big cog on the east wall; two small ones mesh with it on the pegs beside it.
        const float x = 9.33f;
        var cog = Cog(b, "stortkugg", new Vector3(x, 1.3f, 31.3f), 0.3f, 14, Rust);
        cog.Tag = "stortkugg";
        cog.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.1f, 0.7f, 0.7f)) });
        foreach (var (name, dy, dz) in new[] { ("kugg1inPlace", 0.318f, 0.318f), ("kugg2inPlace", 0.318f, -0.318f) })
        {
            var at = new Vector3(x, 1.3f + dy, 31.3f + dz);
            Rod(b, name + "Peg", at + new Vector3(0.07f, 0, 0), at - new Vector3(0.07f, 0, 0), 0.03f, DarkMetal, null, true);
            Cog(b, name, at, 0.15f, 8, Brass).SetActive(false);
        }

        // The toy lock: a little box whose hatch drops open once both cogs turn the big one.
        b.Solid("playHouseLuckaBox", new Vector3(9.3f, 1.35f, 32.4f), new Vector3(0.2f, 0.4f, 0.4f), PaintedWood);
        b.Decor("playHouseLuckaInside", new Vector3(9.195f, 1.35f, 32.4f), new Vector3(0.01f, 0.34f, 0.34f), Hole);
        var hatch = b.Group("playHouseLucka", new Vector3(9.185f, 1.16f, 32.4f));
        Part(b, "playHouseLuckaLid", new Vector3(0, 0.19f, 0), new Vector3(0.02f, 0.38f, 0.38f), PaintedWood, hatch);
        Part(b, "playHouseLuckaKnob", new Vector3(-0.02f, 0.32f, 0), new Vector3(0.03f), Brass, hatch, PrimitiveShape.Sphere);
        TargetClips.Swing(hatch, "openToyLock", null, Vector3.UnitZ, 100f, 0.8f);
    }

    /// <summary>A cog wheel in the wall's plane (its axle along x): a disc, a hub and teeth round the rim.</summary>
    private static SceneObject Cog(HouseBuilder b, string name, Vector3 at, float radius, int teeth, Material material)
    {
        var cog = b.Group(name, at);
        b.Decor(name + "Disc", Vector3.Zero, new Vector3(radius * 2f, 0.05f, radius * 2f), material, cog, PrimitiveShape.Cylinder, false,
            Turn(Vector3.UnitZ, 90f));
        b.Decor(name + "Hub", Vector3.Zero, new Vector3(radius * 0.5f, 0.08f, radius * 0.5f), DarkMetal, cog, PrimitiveShape.Cylinder, false,
            Turn(Vector3.UnitZ, 90f));
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * 360f / teeth;
            var rim = Vector3.Transform(new Vector3(0, radius + 0.025f, 0), Turn(Vector3.UnitX, angle));
            b.Decor(name + "Tooth", rim, new Vector3(0.05f, 0.05f, 0.045f), material, cog, PrimitiveShape.Box, false, Turn(Vector3.UnitX, angle));
        }
        return cog;
    }

    /// <summary>An empty tin bowl on the grass in front of the cage door.</summary>
    private static void CrowBowl(HouseBuilder b)
    {
        var bowl = Target(b, "birdseedplate", "birdseedplate", new Vector3(15.0f, 0.05f, 23.3f), new Vector3(0.32f, 0.1f, 0.32f));
        Part(b, "birdseedplateTin", new Vector3(0, -0.01f, 0), new Vector3(0.28f, 0.06f, 0.28f), Metal, bowl, PrimitiveShape.Cylinder);
        Part(b, "birdseedplateInside", new Vector3(0, 0.021f, 0), new Vector3(0.24f, 0.002f, 0.24f), Hole, bowl, PrimitiveShape.Cylinder);
    }
}
