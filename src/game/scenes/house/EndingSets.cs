using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;

namespace FiveMornings.Game.House;

/// <summary>
/// The sets of the four game-over films, built where they happen and switched off until their film: the bedroom
/// where she stands over him, the cellar guillotine, the garage where she takes the car, and the well in the yard.
/// Every camera outranks the player's eye and the bed view while it is on.
/// </summary>
public static class EndingSets
{
    public const float FilmCameraDepth = 3f;

    /// <summary>The bedroom: his view from the floor by the bed, her figure bending over it, the heartbeat.</summary>
    public sealed record Bedroom(SceneObject Cam1, SceneObject Cam2, SceneObject MorvahOverPlayer, SceneObject Heartbeat);

    public sealed record Guillotine(SceneObject Set, SceneObject Blade, SceneObject Sound, SceneObject Morvah);

    public sealed record CarSet(SceneObject Set, SceneObject MorvahInCar, SceneObject EngineStart, SceneObject Engine,
        SceneObject Reverse, SceneObject Forward, SceneObject Crash, SceneObject Laugh);

    public sealed record WellSet(SceneObject Set, SceneObject Morvah, SceneObject Wind, SceneObject Trap, SceneObject TrapNightmare);

    public static Bedroom BuildBedroom(HouseBuilder b)
    {
        var y = Levels.FloorY(Level.Upper);
        var end = b.World.FindAllNamedIncludingInactive(SceneNames.MorvahEndPos)[0].Transform;
        // Caught by the bed he looks across the room at her.
        var cam1 = FilmCamera(b, "EndCam1", new Vector3(-7.6f, y + 1.05f, 3.6f), Metres.FromWorld(end.Position) + Vector3.UnitY * (Metres.FromWorld(MorvahRig.EyeHeight) * 0.9f));
        // Then from the floor where he lies, up at her as she bends down over him; her end place is out of view.
        var cam2 = FilmCamera(b, "EndCam2", new Vector3(-7.3f, y + 0.25f, 3.6f), new Vector3(-6.7f, y + 1.5f, 3.6f));
        var over = FilmFigure.Build(b, "MorvahOverPlayer", new Vector3(-6.2f, y, 3.6f), -90f);
        var bend = FilmFigure.Pose(over, playerDead.MorvahEndClip, 1.2f, 35f, 25f);
        var animation = over.GetComponent<Engine.Animation>()!;
        (animation.DefaultClip, animation.PlayAutomatically) = (bend.Name, true);
        over.SetActive(false);
        var heart = Sound(b, "EndSceneHeartbeat", SignalSounds.Heartbeat, loop: true, null);
        return new Bedroom(cam1, cam2, over, heart);
    }

    /// <summary>A guillotine in the cellar: his view from the block up at the blade, her beside it with the rope.</summary>
    public static Guillotine BuildGuillotine(HouseBuilder b)
    {
        var y = Levels.FloorY(Level.Cellar);
        var set = b.Group("EndScene2", new Vector3(2.0f, y, 11.0f), -90f);
        foreach (var x in new[] { -0.42f, 0.42f })
            b.Decor("EndGiljotinPost", new Vector3(x, 1.3f, 0), new Vector3(0.12f, 2.6f, 0.12f), DarkWood, set, isStatic: false);
        b.Decor("EndGiljotinBeam", new Vector3(0, 2.62f, 0), new Vector3(1.0f, 0.14f, 0.16f), DarkWood, set, isStatic: false);
        b.Decor("EndGiljotinLunette", new Vector3(0, 0.42f, 0), new Vector3(0.84f, 0.18f, 0.14f), Wood, set, isStatic: false);
        b.Decor("EndGiljotinBench", new Vector3(0, 0.3f, -1.0f), new Vector3(0.6f, 0.08f, 1.9f), Wood, set, isStatic: false);
        b.Decor("EndGiljotinStain", new Vector3(0, 0.005f, 0.3f), new Vector3(0.7f, 0.01f, 0.5f), Rust, set, isStatic: false);

        var blade = b.Group("EndGiljotinBlade", new Vector3(0, 2.3f, 0), 0f, set);
        Part(b, "EndGiljotinBladeSteel", new Vector3(0, 0, 0), new Vector3(0.74f, 0.4f, 0.03f), TargetMaterials.Blade, blade,
            rotation: Turn(Vector3.UnitZ, 14f));
        Part(b, "EndGiljotinWeight", new Vector3(0, 0.26f, 0), new Vector3(0.76f, 0.14f, 0.06f), DarkMetal, blade);
        var bottom = b.Marker("EndGiljotinBladeDown", new Vector3(0, 0.62f, 0), 0f, set);
        var up = blade.Transform.LocalPosition;
        TargetClips.On(blade).AddClip(new AnimationClip(playerDead.BladeClip, 0.22f)
            .Position(null, (0f, up), (0.22f, bottom.Transform.LocalPosition)));

        // He looks up through the lunette at the blade; she stands at the post, the rope in her hand.
        FilmCamera(b, "EndCamGiljotin", new Vector3(0, 0.62f, 0.3f), new Vector3(0.3f, 2.0f, -0.2f), set, local: true);
        var morvah = FilmFigure.Build(b, "MorvahGiljotin", new Vector3(0.75f, 0, -0.25f), -60f, set);
        FilmFigure.Pose(morvah, playerDead.LookingClip, 1.5f, 18f, 30f);
        FilmFigure.Pose(morvah, playerDead.PullClip, 0.5f, 10f, 10f);
        Rod(b, "EndGiljotinRope", new Vector3(0.42f, 2.55f, 0), new Vector3(0.6f, 0.85f, -0.15f), 0.02f, Linen, set);
        var sound = Sound(b, "EndGiljotinSound", CreatureSounds.SwordSwing, loop: false, set);
        set.SetActive(false);
        return new Guillotine(set, blade, sound, morvah);
    }

    /// <summary>The garage: his view from the floor before the car's nose, her at the wheel, and the car's runs.</summary>
    public static CarSet BuildCar(HouseBuilder b)
    {
        SceneObject Named(string n) => b.World.FindAllNamedIncludingInactive(n)[0];
        var car = Named(Car.Name);
        var set = b.Group("PlayerendScene3", Vector3.Zero);
        FilmCamera(b, "EndCam3", new Vector3(13.5f, 0.95f, 1.35f), new Vector3(13.5f, 0.85f, 4.6f), set);
        Trap(b, "EndCarTrap", new Vector3(13.5f, 0f, 1.75f), DarkMetal, set);
        set.SetActive(false);

        // She sits at the wheel: only her top shows over the door.
        var inCar = FilmFigure.Build(b, "morvahInCar", new Vector3(-0.35f, -0.25f, -0.1f), 0f, car);
        inCar.SetActive(false);

        var start = car.Transform.Position;
        var back = b.Marker("CarReverseEnd", new Vector3(13.5f, 0f, 5.9f)).Transform.Position;
        var crash = b.Marker("CarCrashPoint", new Vector3(13.5f, 0f, 3.0f)).Transform.Position;
        var runs = TargetClips.On(car);
        if (!runs.HasClip(playerDead.ReverseClip))
            runs.AddClip(new AnimationClip(playerDead.ReverseClip, 4f).Position(null, (0f, start), (4f, back)));
        if (!runs.HasClip(playerDead.ForwardClip))
            runs.AddClip(new AnimationClip(playerDead.ForwardClip, 0.45f).Position(null, (0f, back), (0.45f, crash)));

        return new CarSet(set,
            inCar,
            Sound(b, "EndCarEngineStart", MechanismSounds.GeneratorStart, loop: false, null),
            Sound(b, "EndCarEngine", MechanismSounds.GeneratorRun, loop: true, null),
            Sound(b, "EndCarReverse", MechanismSounds.GeneratorRun, loop: true, null, pitch: 1.3f),
            Sound(b, "EndCarForward", MechanismSounds.GeneratorRun, loop: true, null, pitch: 1.7f),
            Sound(b, "EndCarCrash", BodySounds.FloorFall, loop: false, null),
            Sound(b, "EndMorvahLaugh", VoiceSounds.Laugh, loop: false, null));
    }

    /// <summary>The well: caught in a trap at its edge, he sees her come from the house; the wind blows.</summary>
    public static WellSet BuildWell(HouseBuilder b)
    {
        var set = b.Group("GameOverScene4", new Vector3(-3.0f, 0f, 26.6f), 180f);
        // He looks down at the trap on his leg and up the yard to the house.
        FilmCamera(b, "EndCam4", new Vector3(0, 1.45f, 0), new Vector3(0, 0.35f, 3.0f), set, local: true);
        var trap = Trap(b, "Beartrap", new Vector3(0, 0, 1.25f), DarkMetal, set);
        var nightmare = Trap(b, "BeartrapNM", new Vector3(0, 0, 1.25f), Blanket, set);
        b.Decor("BeartrapNMBlood", new Vector3(0, 0.005f, 1.25f), new Vector3(0.9f, 0.01f, 0.7f), Rust, nightmare, isStatic: false);
        trap.SetActive(false);
        nightmare.SetActive(false);

        var from = b.Marker("MorvahPushFrom", new Vector3(0, 0, 7.5f), 0f, set).Transform.LocalPosition;
        var to = b.Marker("MorvahPushTo", new Vector3(0, 0, 1.9f), 0f, set).Transform.LocalPosition;
        var morvah = FilmFigure.Build(b, "MorvahPush", from, 180f, set);
        // A slow walk up to him, a pause, and the shove as the smack is heard.
        TargetClips.On(morvah).AddClip(new AnimationClip(GameOverScene4.PushClip, 26f)
            .Position(null, (0f, from), (22f, to), (26f, to))
            .Rotation(FilmFigure.Body, (0f, FilmFigure.Lean(0f)), (25.2f, FilmFigure.Lean(-6f)), (25.6f, FilmFigure.Lean(22f)), (26f, FilmFigure.Lean(22f))));
        var wind = Sound(b, "vindSound", AmbientSounds.Wind, loop: true, set, on: true);
        set.SetActive(false);
        return new WellSet(set, morvah, wind, trap, nightmare);
    }

    // ---- pieces ----------------------------------------------------------------------------------------

    /// <summary>A camera at a point looking at another, above the player's eye while it is on.</summary>
    private static SceneObject FilmCamera(HouseBuilder b, string name, Vector3 at, Vector3 lookAt, SceneObject? parent = null, bool local = false)
    {
        var cam = b.Group(name, at, 0f, parent);
        var from = local ? at : cam.Transform.Position;
        var towards = local ? lookAt - at : b.Marker(name + "Aim", lookAt).Transform.Position - from;
        cam.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
        cam.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.05f, FarClip = 35f, Depth = FilmCameraDepth });
        if (parent == null) cam.SetActive(false);
        return cam;
    }

    /// <summary>An open trap's jaws on its plate.</summary>
    private static SceneObject Trap(HouseBuilder b, string name, Vector3 at, Material metal, SceneObject? parent)
    {
        var trap = b.Group(name, at, 0f, parent);
        b.Decor(name + "Plate", new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.03f, 0.5f), metal, trap, isStatic: false);
        foreach (var side in new[] { -1f, 1f })
            b.Decor(name + "Jaw", new Vector3(0, 0.1f, side * 0.2f), new Vector3(0.5f, 0.14f, 0.03f), metal, trap, isStatic: false,
                rotation: Turn(Vector3.UnitX, side * 25f));
        return trap;
    }

    /// <summary>A sound that plays when its object is switched on.</summary>
    private static SceneObject Sound(HouseBuilder b, string name, string clip, bool loop, SceneObject? parent, float pitch = 1f, bool on = false)
    {
        var obj = b.Group(name, Vector3.Zero, 0f, parent);
        obj.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(clip), Loop = loop, PlayOnAwake = true, Pitch = pitch });
        obj.SetActive(on);
        return obj;
    }
}
