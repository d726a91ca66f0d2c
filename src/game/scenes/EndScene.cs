using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game;

/// <summary>
/// "EndScene": the front of the house at night as he gets away through the front door — the porch with its lamp
/// and the door standing open, the lit windows, the yard with its path and birches, the road beyond the fence.
/// She is on the porch (or, in Practice, up at her window); with the teddy home, the girl it belonged to waits on
/// the steps. The words come over the view and the fog closes in.
/// </summary>
public static class EndScene
{
    public const string Controller = "EndSceneController";
    private const float HouseFront = 0f, WallHeight = 6.4f, Width = 14f;
    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);
    private static readonly Material Asphalt = new("Asphalt", Color.FromHex("#1f1f22"), SurfaceTexture.Concrete) { TextureScale = 0.4f };
    private static readonly Material WindowGlow = new("WindowGlow", Color.FromHex("#d69a52"), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = Color.FromHex("#a0642a") };
    private static readonly Material Doorway = new("Doorway", Color.FromHex("#2a1a10"), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = Color.FromHex("#3a2212") };

    public static void Build(World world)
    {
        var b = new HouseBuilder(world);
        world.Rendering.Fog = true;
        world.Rendering.FogColor = new Color(0.05f, 0.06f, 0.08f);
        world.Rendering.FogStartDistance = 0f;
        world.Rendering.FogEndDistance = 45f;
        world.Rendering.AmbientLight = new Color(0.1f, 0.11f, 0.15f);

        Ground(b);
        Facade(b);
        Yard(b);
        Night(b);

        var end = world.CreateObject(Controller).AddComponent(new startEndScene { fadeSpeed = 1f });
        Cameras(b, end);
        Plain(b, end);
        Teddy(b, end);
        Interface(world, end);
        var sting = b.Group("EndSting", new Vector3(0, 1.6f, -14f));
        sting.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(CaptureSounds.EndSting), PlayOnAwake = true });
        sting.SetActive(false);
        end.soundEffects = sting;
    }

    private static void Ground(HouseBuilder b)
    {
        b.Solid("Lawn", new Vector3(0, -0.05f, -12f), new Vector3(60f, 0.1f, 36f), Grass, tag: SceneNames.Tags.Terrain);
        b.Decor("FrontPath", new Vector3(0.5f, 0.01f, -9.5f), new Vector3(1.6f, 0.02f, 17f), Gravel);
        b.Decor("Road", new Vector3(0, 0.01f, -21f), new Vector3(60f, 0.02f, 6f), Asphalt);
        for (var x = -28f; x <= 28f; x += 4f)
            b.Decor("RoadLine", new Vector3(x, 0.025f, -21f), new Vector3(2f, 0.005f, 0.15f), Enamel);
    }

    /// <summary>The front wall with its windows lit, the open front door, the porch and the roof.</summary>
    private static void Facade(HouseBuilder b)
    {
        b.Solid("FrontWall", new Vector3(0, WallHeight / 2, HouseFront + 0.1f), new Vector3(Width, WallHeight, 0.2f), Weatherboard);
        b.Decor("Doorway", new Vector3(0.5f, 1.09f, HouseFront - 0.005f), new Vector3(1.1f, 2.18f, 0.01f), Doorway);
        // The door stands open into the hall.
        b.Decor("FrontDoorLeaf", new Vector3(1.05f, 1.09f, HouseFront + 0.5f), new Vector3(0.05f, 2.18f, 1.1f), DarkWood);
        foreach (var (x, y, lit) in new[] { (-4.5f, 1.5f, true), (-2.2f, 1.5f, false), (3.2f, 1.5f, true), (5.3f, 1.5f, false),
                     (-4.5f, 4.6f, false), (2.2f, 4.6f, false), (5.3f, 4.6f, false) })
        {
            b.Decor("Window", new Vector3(x, y, HouseFront - 0.005f), new Vector3(1.0f, 1.2f, 0.01f), lit ? WindowGlow : NightWindow);
            b.Decor("WindowFrame", new Vector3(x, y - 0.62f, HouseFront - 0.03f), new Vector3(1.15f, 0.06f, 0.06f), PaintedWood);
            b.Decor("WindowFrame", new Vector3(x, y, HouseFront - 0.02f), new Vector3(0.05f, 1.2f, 0.03f), PaintedWood);
        }
        // Her room's window reaches down to the floor, so she is seen in it from head to foot.
        b.Decor("HomeWindow", new Vector3(-1.0f, 4.5f, HouseFront - 0.005f), new Vector3(1.1f, 1.95f, 0.01f), WindowGlow);
        b.Decor("HomeWindowSill", new Vector3(-1.0f, 3.5f, HouseFront - 0.03f), new Vector3(1.25f, 0.06f, 0.06f), PaintedWood);
        b.Decor("RoofFront", new Vector3(0, WallHeight + 1.1f, HouseFront + 1.6f), new Vector3(Width + 0.8f, 0.2f, 4.2f), RoofTiles,
            rotation: TargetKit.Turn(Vector3.UnitX, -32f));
        b.Solid("PorchDeck", new Vector3(0.5f, 0.15f, HouseFront - 1.1f), new Vector3(3.6f, 0.3f, 2.2f), Wood);
        b.Decor("PorchStep", new Vector3(0.5f, 0.08f, HouseFront - 2.45f), new Vector3(1.8f, 0.16f, 0.5f), Wood);
        foreach (var x in new[] { -1.15f, 2.15f })
            b.Decor("PorchPost", new Vector3(x, 1.55f, HouseFront - 2.05f), new Vector3(0.14f, 2.5f, 0.14f), PaintedWood);
        b.Decor("PorchRoof", new Vector3(0.5f, 2.85f, HouseFront - 1.1f), new Vector3(3.9f, 0.12f, 2.4f), RoofTiles);
    }

    private static void Yard(HouseBuilder b)
    {
        Outdoor.Fence(b, "RoadFence", new Vector3(-25f, 0, -17.5f), new Vector3(-1.2f, 0, -17.5f));
        Outdoor.Fence(b, "RoadFence", new Vector3(2.2f, 0, -17.5f), new Vector3(25f, 0, -17.5f));
        Outdoor.Birch(b, "FrontBirch", new Vector3(-7f, 0, -6f), 8f);
        Outdoor.Birch(b, "FrontBirch", new Vector3(7f, 0, -7f), 7.5f);
        for (var i = 0; i < 6; i++)
            Outdoor.Pine(b, "YardPine", new Vector3(-18f + i * 7.2f, 0, 9f + (i % 2) * 3f), 11f + (i % 3));
        b.Decor("LampPost", new Vector3(-3.5f, 2.2f, -18.5f), new Vector3(0.12f, 4.4f, 0.12f), DarkMetal);
    }

    private static void Night(HouseBuilder b)
    {
        var moon = b.Group("Moonlight", new Vector3(0, 40f, 0));
        moon.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.8f, MathF.PI * 0.3f, 0);
        moon.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(0.45f, 0.55f, 0.8f), Intensity = 0.4f, Range = 500f });
        Lamps.Bare(b, "PorchLamp", new Vector3(0.5f, 2.5f, HouseFront - 0.3f), 7f, 0.8f);
        b.PointLight("HallGlow", new Vector3(0.5f, 1.6f, HouseFront + 1.2f), Lamps.Warm, 4f, 0.7f);
        b.PointLight("StreetLamp", new Vector3(-3.5f, 4.3f, -18.5f), Lamps.Cold, 9f, 0.9f);
    }

    /// <summary>The plain ending is seen from the road, the teddy ending from the foot of the path.</summary>
    private static void Cameras(HouseBuilder b, startEndScene end)
    {
        end.cam1 = Camera(b, "EndCam1", new Vector3(-0.6f, 1.65f, -19f), new Vector3(0.5f, 2.2f, 0f));
        end.cam2 = Camera(b, "EndCam2", new Vector3(-0.4f, 1.55f, -9.5f), new Vector3(0.5f, 1.0f, -2.4f));
    }

    /// <summary>Her on the porch (she comes down the path as the fog closes), and her at her window for Practice.</summary>
    private static void Plain(HouseBuilder b, startEndScene end)
    {
        var porch = Figure(b, "morvah1", new Vector3(0.5f, 0.3f, HouseFront - 1.2f), 180f);
        var walk = b.Marker("morvah1WalkTo", new Vector3(0.5f, 0.02f, -6.5f)).Transform.Position;
        var from = porch.Transform.Position;
        TargetClips.On(porch).AddClip(new AnimationClip(startEndScene.MoveCameraClip, 5f).Position(null, (0f, from), (0.4f, from), (5f, walk)));
        var body = porch.Transform.Find(MorvahFigure.Model)!.SceneObject;
        TargetClips.Swing(body, startEndScene.IdleClip, null, Vector3.UnitX, 4f, 1.2f);
        porch.SetActive(false);
        (end.morvah1, end.morvah1Anim, end.morvahAnim) = (porch, porch, body);

        // At the lit upstairs window, dark against its light.
        var home = Figure(b, "morvah3Home", new Vector3(-1.0f, 3.53f, HouseFront - 0.3f), 180f);
        home.SetActive(false);
        end.morvah3Home = home;
    }

    /// <summary>The girl on the steps, the teddy in her arms or left on the step, and her mother in the doorway.</summary>
    private static void Teddy(HouseBuilder b, startEndScene end)
    {
        var group = b.Group("morvah2", Vector3.Zero);
        var ghost = new Material("PallidoraGhost", new Color(0.86f, 0.9f, 1f, 0.7f), SurfaceTexture.None, ShaderKind.Transparent);
        var girl = b.Group("Pallidora", new Vector3(0.5f, 0.16f, HouseFront - 2.7f), 180f, group);
        var dress = b.Decor("PallidoraDress", new Vector3(0, 0.5f, 0), new Vector3(0.36f, 1.0f, 0.3f), ghost, girl, PrimitiveShape.Cylinder, false);
        b.Decor("PallidoraHead", new Vector3(0, 1.14f, 0), new Vector3(0.2f, 0.24f, 0.21f), ghost, girl, PrimitiveShape.Sphere, false);
        b.Decor("PallidoraHair", new Vector3(0, 1.1f, -0.05f), new Vector3(0.24f, 0.36f, 0.2f), ghost, girl, PrimitiveShape.Sphere, false);
        end.pallidoraTexture = dress.GetComponent<MeshRenderer>();

        var held = b.Group("teddy", new Vector3(0, 0.72f, 0.17f), 0f, girl);
        ItemModels.AddParts(b.World, ItemLooks.For("teddy"), held, SceneNames.Layers.Default);
        var left = b.Group("MorvahGoneTeddy", new Vector3(0.9f, 0.32f, HouseFront - 2.2f), 200f, group);
        ItemModels.AddParts(b.World, ItemLooks.For("teddy"), left, SceneNames.Layers.Default);
        left.SetActive(false);
        var mother = Figure(b, "morvah2Gone", new Vector3(0.5f, 0.3f, HouseFront - 0.4f), 180f);
        mother.Transform.SetParent(group.Transform, keepWorldPlacement: true);
        group.SetActive(false);
        (end.morvah2, end.teddy, end.MorvahGoneTeddy, end.morvah2Gone) = (group, held, left, mother);
    }

    private static void Interface(World world, startEndScene end)
    {
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("EndSceneCanvas");
        // The words stand over the black, so they are read before the view comes and after it goes.
        end.blackScreen = ui.Fill("BlackScreen", canvas, Color.Black).GetComponent<UiImage>();
        end.theEndText1 = Words(ui, canvas, "theEndText1", "You got out.\nBut she is still in the house, and she will wait.");
        end.theEndText2 = Words(ui, canvas, "theEndText2", "Practice is over.\nNext time she walks the house where you can see her.");
    }

    private static SceneObject Words(UiBuilder ui, SceneObject canvas, string name, string text)
    {
        var words = ui.Text(name, canvas, UiBuilder.BottomCenter, new Vector2(0, -140), new Vector2(1600, 180), text, 56f,
            TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        words.SetActive(false);
        return words;
    }

    private static SceneObject Camera(HouseBuilder b, string name, Vector3 at, Vector3 lookAt)
    {
        var cam = b.Group(name, at);
        var aim = b.Marker(name + "Aim", lookAt).Transform.Position;
        cam.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(aim - cam.Transform.Position), Vector3.UnitY);
        cam.AddComponent(new Engine.Camera { FieldOfView = 55f, FarClip = 80f });
        cam.SetActive(false);
        return cam;
    }

    /// <summary>Her figure under a name of its own; nothing of her mind comes with it.</summary>
    private static SceneObject Figure(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var figure = MorvahFigure.Build(b, at, yaw);
        figure.Name = name;
        figure.Tag = SceneNames.Tags.Untagged;
        return figure;
    }
}
