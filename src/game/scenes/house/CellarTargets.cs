using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// In the cellar: the second door lamp's cable coming down the wall by the cell, the cell's camera and its pins,
/// the barred vent of the cell, and the guillotine by the foot of the cellar stairs.
/// </summary>
public static class CellarTargets
{
    private static readonly float Y = Levels.FloorY(Level.Cellar);

    public static void Build(HouseBuilder b)
    {
        LampCable(b);
        Camera(b);
        Vent(b);
        Pins(b);
        Guillotine(b);
    }

    /// <summary>The cable from the hall comes through the cell's ceiling and down the cellar side of the cell wall.</summary>
    private static void LampCable(HouseBuilder b)
    {
        float top = Y + 2.97f, face = 6.125f;
        Wire(b, "LampaDoor2KabelCellar", null, BlueCable, 0.02f, new Vector3(2.3f, top, 0.12f), new Vector3(2.3f, top, face),
            new Vector3(3.0f, top, face));
        var cable = Target(b, "bluekabelcellar", "bluekabelcellar", new Vector3(3.0f, Y + 1.95f, face), new Vector3(0.12f, 1.9f, 0.08f));
        Wire(b, "bluekabelcellarRun", cable, BlueCable, 0.02f, new Vector3(0, top - (Y + 1.95f), 0), new Vector3(0, -0.88f, 0));
        var cut = b.Group("avklipptKabelCellar", Metres.FromWorld(cable.Transform.Position));
        Wire(b, "avklipptKabelCellarRun", cut, BlueCable, 0.02f, new Vector3(0, top - (Y + 1.95f), 0), new Vector3(0, -0.45f, 0));
        Wire(b, "avklipptKabelCellarRun", cut, BlueCable, 0.02f, new Vector3(0, -0.62f, 0), new Vector3(0, -0.88f, 0));
        Part(b, "avklipptKabelCellarEnd", new Vector3(0, -0.46f, 0.005f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut);
        Part(b, "avklipptKabelCellarEnd", new Vector3(0.01f, -0.61f, 0.008f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut,
            rotation: Turn(Vector3.UnitZ, -25f));
        cut.SetActive(false);
        b.Solid("LampaDoor2Dosa", new Vector3(3.0f, Y + 1.0f, face + 0.015f), new Vector3(0.14f, 0.14f, 0.08f), Enamel);
    }

    /// <summary>The camera high in the cell's corner, watching the cot; smashed, it hangs off its bracket.</summary>
    private static void Camera(HouseBuilder b)
    {
        var at = new Vector3(3.7f, Y + 2.6f, 5.7f);
        Rod(b, "kameraBracket", at + new Vector3(0, 0.05f, 0), new Vector3(at.X, Y + 3.0f, at.Z), 0.04f, DarkMetal, null, true);
        var camera = Target(b, "kamera", "camera", at, new Vector3(0.2f, 0.17f, 0.34f), yaw: -150f);
        Part(b, "kameraBody", Vector3.Zero, new Vector3(0.15f, 0.13f, 0.28f), DarkMetal, camera);
        Part(b, "kameraHood", new Vector3(0, 0.075f, 0.03f), new Vector3(0.17f, 0.02f, 0.3f), DarkMetal, camera);
        Part(b, "kameraLens", new Vector3(0, 0, 0.145f), new Vector3(0.09f, 0.02f, 0.09f), CameraLens, camera, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));

        var broken = b.Group("kameraBroken", at + new Vector3(0, -0.06f, 0), -150f);
        var hanging = b.Group("kameraBrokenBody", Vector3.Zero, 0f, broken);
        hanging.Transform.LocalRotation = Turn(Vector3.UnitX, 55f) * Turn(Vector3.UnitZ, 20f);
        Part(b, "kameraBrokenCase", new Vector3(0, 0, 0.05f), new Vector3(0.15f, 0.13f, 0.26f), DarkMetal, hanging);
        Part(b, "kameraBrokenLens", new Vector3(0.02f, -0.01f, 0.185f), new Vector3(0.08f, 0.015f, 0.06f), Hole, hanging, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 80f));
        Rod(b, "kameraBrokenWire", new Vector3(0, 0.06f, -0.05f), new Vector3(0.03f, -0.25f, 0.02f), 0.012f, Rubber, broken);
        broken.SetActive(false);
    }

    /// <summary>
    /// A barred light shaft high in the cell's east wall. Its bars stop bodies one by one (the bar colliders) until
    /// the grate is made whole (its own collider, off at first).
    /// </summary>
    private static void Vent(HouseBuilder b)
    {
        var at = new Vector3(3.88f, Y + 2.3f, 3.0f);
        b.Decor("gallerShaft", at + new Vector3(0.012f, 0, 0), new Vector3(0.01f, 0.38f, 0.58f), Hole);
        var grate = b.Group("galler", at);
        var whole = grate.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.06f, 0.42f, 0.62f)) });
        whole.Enabled = false;
        Part(b, "gallerFrame", new Vector3(0, 0.2f, 0), new Vector3(0.04f, 0.03f, 0.62f), Rust, grate);
        Part(b, "gallerFrame", new Vector3(0, -0.2f, 0), new Vector3(0.04f, 0.03f, 0.62f), Rust, grate);
        var bars = b.Group("gallerColliders", at);
        for (var i = 0; i < 5; i++)
        {
            var z = -0.24f + i * 0.12f;
            Part(b, "gallerBar", new Vector3(0, 0, z), new Vector3(0.025f, 0.4f, 0.025f), Rust, grate, PrimitiveShape.Cylinder);
            b.Group("gallerBarCollider", new Vector3(0, 0, z), 0f, bars).AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.03f, 0.4f, 0.03f)) });
        }
    }

    /// <summary>The cell door's hinge pins, on the cell side: knocked, each jumps up out of its hinge.</summary>
    private static void Pins(HouseBuilder b)
    {
        foreach (var name in new[] { SceneNames.PrisonPin1, SceneNames.PrisonPin2 })
        {
            var pin = b.Require(name);
            // The pin is thin; the ray is given a little more to find.
            pin.GetComponent<BoxCollider>()!.Size = new Vector3(2f, 1.2f, 2f);
            Hanging(pin, 0.2f);
            TargetClips.Slide(pin, "sprintAnim", null, new Vector3(0, 0.14f, 0), 0.25f);
            b.Decor(name + "Knuckle", Metres.FromWorld(pin.Transform.Position) - new Vector3(0, 0.1f, 0), new Vector3(0.07f, 0.06f, 0.07f), DarkMetal,
                shape: PrimitiveShape.Cylinder);
        }
    }

    /// <summary>A guillotine against the north wall by the stairs: its block takes a melon, its lever drops the blade.</summary>
    private static void Guillotine(HouseBuilder b)
    {
        var g = b.Group("giljotin", new Vector3(-3.9f, Y, 15.3f), 180f);
        // The volume over the block that the falling blade enters.
        g.Layer = SceneNames.Layers.Volumes;
        g.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.62f, 0)), Size = Metres.ToWorld(new Vector3(0.5f, 0.3f, 0.4f)), IsTrigger = true });
        b.Solid("giljotinBase", new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.06f, 0.7f), DarkWood, g);
        foreach (var x in new[] { -0.32f, 0.32f })
            b.Solid("giljotinPost", new Vector3(x, 1.0f, 0), new Vector3(0.08f, 1.9f, 0.08f), DarkWood, g);
        b.Solid("giljotinBeam", new Vector3(0, 1.98f, 0), new Vector3(0.82f, 0.1f, 0.12f), DarkWood, g);
        b.Solid("giljotinBlock", new Vector3(0, 0.26f, 0), new Vector3(0.5f, 0.4f, 0.4f), Bark, g);

        var area = Target(b, "giljoCutArea", "giljocutarea", new Vector3(0, 0.49f, 0), new Vector3(0.34f, 0.06f, 0.3f), g);
        b.Decor("giljoCutAreaStain", new Vector3(0, -0.027f, 0), new Vector3(0.26f, 0.005f, 0.2f), Rust, area);
        var melon = b.Decor("melonInPlace", new Vector3(0, 0.57f, 0), new Vector3(0.24f, 0.21f, 0.22f), Melon, g, PrimitiveShape.Sphere, false);
        melon.SetActive(false);

        var blade = b.Group("giljotinBlade", new Vector3(0, 1.55f, 0), 0f, g);
        blade.Tag = "giljotinklinga";
        blade.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.56f, 0.3f, 0.05f)), IsTrigger = true });
        Part(b, "giljotinBladeEdge", new Vector3(0, -0.02f, 0), new Vector3(0.56f, 0.22f, 0.015f), TargetMaterials.Blade, blade);
        Part(b, "giljotinBladeWeight", new Vector3(0, 0.13f, 0), new Vector3(0.6f, 0.07f, 0.05f), DarkMetal, blade);
        // Down onto the block in a quarter of a second, a moment there, then drawn back up.
        var up = blade.Transform.LocalPosition;
        var down = new Vector3(up.X, Metres.ToWorld(0.46f + 0.13f), up.Z);
        TargetClips.On(g).AddClip(new AnimationClip("giljotinOn", 2.2f)
            .Position("giljotinBlade", KeyInterpolation.Linear, (0f, up), (0.25f, down), (1.0f, down), (2.2f, up)));

        b.Solid("giljotinSpak", new Vector3(0.42f, 1.1f, 0.02f), new Vector3(0.04f, 0.32f, 0.04f), Metal, g, tag: "giljotinspak", isStatic: false);
        Rod(b, "giljotinRope", new Vector3(0.33f, 1.9f, 0.02f), new Vector3(0.42f, 1.27f, 0.02f), 0.012f, Linen, g, true);
    }
}
