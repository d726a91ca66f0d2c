using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.HousePlan;

namespace FiveMornings.Game.House;

/// <summary>
/// What the house sounds like where the player stands: the wind outside, louder at the outer doors and under
/// the roof and quieter deep inside; the forest woken at the fence; the cellar's own damp air on every way
/// down (stairs, tunnel, the drop chute); the generator, the well's crank and the cell camera's lamp where they
/// stand; and the places where the crouch button goes away.
/// </summary>
public static class HouseAmbienceRig
{
    private static readonly float CellarY = Levels.FloorY(Level.Cellar);
    private static readonly float AtticY = Levels.FloorY(Level.Attic);
    private static readonly float CellarFlightFootZ = FlightEnd;
    private static readonly float TunnelTopZ = Cellar.TunnelExit.Z1;

    /// <summary>Where the wind is heard at its loudest: the outer doorways, the garage, the attic stair's top, the tunnel's way up.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] NightHigh =
    [
        (new(0.5f, 1f, South), new(2.0f, 2f, 1.4f)),
        (new(2f, 1f, North), new(2.0f, 2f, 1.4f)),
        (new(East, 1f, 4f), new(1.4f, 2f, 1.6f)),
        (new(12f, 1f, HousePlan.Garage.Z1), new(1.6f, 2f, 1.4f)),
        (new(ServiceStairX, AtticY + 1f, AtticStairwell.Z0 - 0.6f), new(1.8f, 2f, 1.0f)),
        (new(2f, 1f, TunnelTopZ + 0.6f), new(1.8f, 2f, 1.0f)),
    ];

    /// <summary>Where it drops to a murmur: the corridors (below, and outside the bedroom), the cellar stair's foot, the tunnel's mouth, the chute.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] NightLow =
    [
        (new(0.5f, 1f, CorridorSouth + 0.7f), new(1.8f, 2f, 0.8f)),
        (new(2f, 1f, CorridorNorth - 0.7f), new(1.2f, 2f, 0.8f)),
        (new(-5f, 4.2f, CorridorSouth + 0.6f), new(1.4f, 2f, 0.8f)),
        (new(ServiceStairX, CellarY + 1f, CellarFlightFootZ + 0.6f), new(1.4f, 2f, 1.0f)),
        (new(2f, CellarY + 1f, North + 0.8f), new(1.6f, 2f, 0.8f)),
        (new(CellarShaft.Hole.CenterX, -1.6f, CellarShaft.Hole.CenterZ), new(1f, 0.6f, 1f)),
    ];

    /// <summary>Along the inside of the fence, where the trees stand closest.</summary>
    public static readonly Area[] ForestEdges =
    [
        new(-21.5f, 40f, 27.5f, 45.5f),
        new(-21.5f, 16f, -17f, 40f),
        new(23f, 16f, 27.5f, 40f),
        new(-21.5f, -15.5f, 27.5f, -12.5f),
    ];

    public static void Build(HouseParts parts, HouseDayRig.Made day, HouseCaptureRig.Made capture)
    {
        var world = parts.World;
        var b = new HouseBuilder(world);
        var sounds = parts.SoundEffects;
        var house = day.HouseAmbience;
        var night = day.NightAmbience;
        var cellar = world.CreateObject("CellarAmbience", sounds).AddComponent<backgroundSound>();
        GameSounds.Assign(cellar, AmbientSounds.CellarDrips);

        NightSound(b, sounds);
        Forest(b);
        CellarThresholds(b, house, cellar.SceneObject, night);
        var shaft = CellarShaft.Build(b);
        shaft.Top.AddComponent(new fadeBGsoundsBR { Sound1 = house, Sound2 = cellar.SceneObject, landSoundTrigger = shaft.Bottom });
        shaft.Bottom.AddComponent(new playerLandBR { soundHolder = sounds });
        Machines(b);

        var crouch = day.Canvas.CrouchButton.SceneObject;
        foreach (var place in CrouchPlaces.Build(b)) place.AddComponent(new hideCrouchButton { crouchButton = crouch });

        // Whatever the player last heard, he wakes to the house's own air.
        (capture.DayEnd.Sound1, capture.DayEnd.Sound2, capture.DayEnd.Sound3) = (night, house, cellar.SceneObject);
        (day.ResetFloor.Sound1, day.ResetFloor.Sound2) = (night, house);
    }

    private static void NightSound(HouseBuilder b, SceneObject sounds)
    {
        var wind = b.World.CreateObject("NightSound", sounds).AddComponent<FadeNightSound>();
        GameSounds.Assign(wind);
        foreach (var (center, size) in NightHigh)
            b.Volume("TriggerNightSoundHigh", center, size).AddComponent(new TriggerNightSoundHigh { nightSoundHolder = wind.SceneObject });
        foreach (var (center, size) in NightLow)
            b.Volume("TriggerNightSoundLow", center, size).AddComponent(new TriggerNightSoundLow { nightSoundHolder = wind.SceneObject });
    }

    private static void Forest(HouseBuilder b)
    {
        var holder = b.Group("ForestSound", new Vector3(2f, 3f, 44f));
        foreach (var edge in ForestEdges)
        {
            var volume = b.Volume("triggerForestSound", new Vector3(edge.CenterX, 1.2f, edge.CenterZ), new Vector3(edge.Width, 2.4f, edge.Depth));
            GameSounds.Assign(volume.AddComponent(new triggerForestSound { soundHolder = holder }));
        }
        holder.GetComponent<AudioSource>()!.Volume = 0.6f;
        holder.SetActive(false);
    }

    /// <summary>Every way into the cellar has the house's air on one side and the cellar's (or the night's) on the other.</summary>
    private static void CellarThresholds(HouseBuilder b, SceneObject house, SceneObject cellar, SceneObject night)
    {
        (Vector3 Center, SceneObject Down, SceneObject Up)[] thresholds =
        [
            (new(ServiceStairX, 1f, CorridorNorth + 0.35f), cellar, house),
            (new(ServiceStairX, CellarY + 1f, CellarFlightFootZ + 0.6f), house, cellar),
            (new(2f, CellarY + 1f, Cellar.TunnelExit.Z0 - 2.2f), night, cellar),
            (new(2f, 1f, TunnelTopZ + 0.6f), cellar, night),
        ];
        foreach (var (center, down, up) in thresholds)
            b.Volume("fadeBGsoundsCellar", center, new Vector3(1.4f, 2f, 0.6f)).AddComponent(new fadeBGsounds { Sound1 = down, Sound2 = up });
    }

    /// <summary>The sound holders of the machines the puzzles start: each sounds from where it stands and no further than its room.</summary>
    private static void Machines(HouseBuilder b)
    {
        var world = b.World;
        var generator = b.Group("Generator", new Vector3(-9.35f, CellarY, 8f));
        b.Solid("GeneratorFrame", new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 1.0f), DarkMetal, generator);
        b.Solid("GeneratorTank", new Vector3(0, 0.72f, -0.15f), new Vector3(0.5f, 0.24f, 0.55f), Rust, generator);
        b.Decor("GeneratorEngine", new Vector3(0, 0.35f, 0.25f), new Vector3(0.45f, 0.4f, 0.4f), Metal, generator, PrimitiveShape.Cylinder);
        b.Decor("GeneratorExhaust", new Vector3(0.2f, 1.3f, 0.35f), new Vector3(0.07f, 1.4f, 0.07f), Rust, generator, PrimitiveShape.Cylinder);
        var engine = generator.AddComponent<generatorSound>();
        GameSounds.Assign(engine);
        Reach(engine.source!, 2f, 14f);

        var well = world.CreateObject("BrunnLjud", b.Require("Brunn"));
        well.Transform.LocalPosition = Metres.ToWorld(new Vector3(0, 1.6f, 0));
        var crank = well.AddComponent<vevarBrunnLjud>();
        GameSounds.Assign(crank);
        Reach(well.GetComponent<AudioSource>()!, 1.5f, 18f);

        // The cell camera's lamp: a small glass bulb under its light, grey until the camera wakes.
        var lamp = b.Require(SceneNames.PrisonCameraLamp);
        var grey = new Material("CamLampGrey", Color.FromHex("#3a3a3c"));
        var red = new Material("CamLampRed", Color.FromHex("#ff2010"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = new Color(1f, 0.12f, 0.05f) };
        var bulb = b.Decor("KameralampaGlas", Vector3.Zero, new Vector3(0.06f), grey, lamp, PrimitiveShape.Sphere, isStatic: false);
        var blink = lamp.AddComponent(new camLampBlink { grey = grey, red = red, lamp = bulb.GetComponent<MeshRenderer>() });
        GameSounds.Assign(blink);
        Reach(blink.source!, 1f, 10f);
    }

    private static void Reach(AudioSource source, float near, float far)
    {
        source.Spatial = true;
        (source.MinDistance, source.MaxDistance) = (Metres.ToWorld(near), Metres.ToWorld(far));
    }
}
