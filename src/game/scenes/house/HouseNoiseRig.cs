using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// What gives the player away in the house: the marker template, the creaking boards of both difficulty
/// sets, and the loose furniture that makes a noise when it lands on the floor.
/// </summary>
public static class HouseNoiseRig
{
    /// <summary>Where the boards creak on Normal, Hard and Practice.</summary>
    public static readonly Vector3[] Boards =
    [
        new(-6.5f, 0f, 8.2f), new(4.2f, 0f, 7.8f), new(0.5f, 0f, 5.9f), new(-5f, 0f, 5f),
        new(-8f, 0f, 12.2f), new(6.2f, 0f, 13.8f), new(2f, 0f, 11.5f),
    ];

    /// <summary>Extreme has more of them, closer together.</summary>
    public static readonly Vector3[] ExtremeBoards =
    [
        .. Boards,
        new(-1.5f, 0f, 8f), new(8f, 0f, 8.1f), new(0.5f, 0f, 1.6f), new(-8.4f, 0f, 3f),
        new(-7f, 0f, 14.2f), new(5f, 0f, 10.6f), new(1.5f, 0f, 14.6f), new(-2.7f, 0f, 12.5f),
    ];

    /// <summary>The vases on their stands, where the player walks past them.</summary>
    public static readonly (string Name, Vector3 At)[] Vases =
    [
        ("VasHall", new(2.55f, 0f, 2.2f)), ("VasCorridor", new(4f, 0f, 8.7f)),
        ("VasVR", new(-3f, 0f, 0.6f)), ("VasBV", new(-9.55f, 0f, 13.6f)),
    ];

    private const float WorkbenchTop = 0.9f;

    /// <summary>
    /// A box's sensor reaches well out to the sides, so a player walking up to a fallen box is let through
    /// before his shoulder meets it; downward it stays close, so the box on its crate does not reach the floor.
    /// </summary>
    public static readonly Vector3 BoxSensorSize = new(0.64f, 0.34f, 0.54f);

    /// <summary>Wires the house's noises and returns the marker template, which the hand's drops use too.</summary>
    public static Transform Build(HouseParts house)
    {
        var b = new HouseBuilder(house.World);
        var template = MarkerTemplate(house.World);
        var rig = new NoiseWiring(house.World, house.Morvah, template);
        foreach (var at in Boards) rig.Board(house.Require("KnarrandeGolv"), at);
        foreach (var at in ExtremeBoards) rig.Board(house.Require("KnarrandeGolvExtreme"), at);
        PlaceVases(b, rig);
        Furniture(house, rig);
        Paintings(house, rig);
        Loose(b, rig);
        return template;
    }

    /// <summary>The hidden template every marker is copied from; kept inactive so clearing markers never takes it.</summary>
    private static Transform MarkerTemplate(World world)
    {
        var template = world.CreateObject(SceneNames.NoiseMarkerTemplate, Vector3.Zero);
        template.Tag = SceneNames.Tags.NoiseObject;
        template.SetActive(false);
        return template.Transform;
    }

    private static void PlaceVases(HouseBuilder b, NoiseWiring rig)
    {
        Material[] glazes = [HouseMaterials.Porcelain, HouseMaterials.Enamel, HouseMaterials.Porcelain, HouseMaterials.Enamel];
        var china = SoundLibrary.Shared.Get(FallingObjectSounds.ChinaBreak);
        for (var i = 0; i < Vases.Length; i++)
        {
            var (name, at) = Vases[i];
            NoiseProps.Stand(b, name + "Stand", at);
            var vase = NoiseProps.Vase(b, name, at + new Vector3(0f, NoiseProps.StandHeight, 0f), glazes[i]);
            rig.Sensor(vase, new Vector3(0f, 0.15f, 0f), new Vector3(0.22f, 0.34f, 0.22f), 0.8f,
                new ObjectFallFloorDestroys { ParentObject = vase, ObjectLjud = china });
        }
    }

    /// <summary>The lamps, candlesticks and plates of the reset table.</summary>
    private static void Furniture(HouseParts house, NoiseWiring rig)
    {
        var thud = SoundLibrary.Shared.Get(HouseSounds.HeavyThud);
        foreach (var name in new[] { "LampaVR", "RumBVLampa" })
        {
            var lamp = house.Require(name);
            rig.Sensor(lamp, new Vector3(0f, 0.26f, 0f), new Vector3(0.34f, 0.56f, 0.34f), 1.5f,
                new objectFallFloor { ParentObject = lamp, ObjectLjud = thud });
        }
        // A standard lamp stands on the floor already: only its shade coming down is heard.
        var standard = house.Require("LampaSR2");
        rig.Sensor(standard, new Vector3(0f, 1.6f, 0f), new Vector3(0.56f, 0.36f, 0.56f), 4f,
            new objectFallFloor { ParentObject = standard, ObjectLjud = thud });
        var brass = SoundLibrary.Shared.Get(FallingObjectSounds.CandlestickFall);
        foreach (var name in new[] { "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar", "CorridorCandle" })
        {
            var stick = house.Require(name);
            rig.Sensor(stick, new Vector3(0f, 0.2f, 0f), new Vector3(0.16f, 0.42f, 0.16f), 0.9f,
                new ljusstakeFallFloar { ParentObject = stick, ObjectLjud = brass });
        }
        var china = SoundLibrary.Shared.Get(FallingObjectSounds.ChinaBreak);
        for (var i = 1; i <= 3; i++)
        {
            var plate = house.Require("Tallrik" + i);
            rig.Sensor(plate, new Vector3(0f, 0.01f, 0f), new Vector3(0.28f, 0.06f, 0.28f), 0.4f,
                new objectFallFloor { ParentObject = plate, ObjectLjud = china });
        }
    }

    /// <summary>The paintings of the reset table hang on their hooks until something knocks them down.</summary>
    private static void Paintings(HouseParts house, NoiseWiring rig)
    {
        var knocks = SoundLibrary.Shared.Variants(FallingObjectSounds.PaintingFall);
        foreach (var name in new[] { "TavlaVR", "TavlaKitchen", "RumBVTavla", "TavlaSR1", "TavlaSR3", "OldHouseTavla" })
        {
            var painting = house.Require(name);
            if (painting.GetComponentInChildren<BoxCollider>(includeInactive: true) is not { } frame) continue;
            var size = Metres.FromWorld(frame.Transform.LocalScale) + new Vector3(0.06f, 0.06f, 0.1f);
            rig.Sensor(painting, new Vector3(0f, 0f, 0.02f), size, 2f,
                new objectsFallFloorTavla { ParentObject = painting, ObjectLjud = knocks }, hanging: true);
        }
    }

    /// <summary>Boxes on crates, boards on the workbench, a flowerpot in the cellar.</summary>
    private static void Loose(HouseBuilder b, NoiseWiring rig)
    {
        var upper = Levels.FloorY(Level.Upper);
        var cellar = Levels.FloorY(Level.Cellar);
        var cardboard = SoundLibrary.Shared.Get(FallingObjectSounds.CardboardBox);
        foreach (var (name, at, yaw) in new[] { ("KartongBackHall", new Vector3(0.6f, 0.5f, 15.3f), 25f), ("KartongStoreroom", new Vector3(6.7f, upper + 1f, 10.1f), -5f) })
        {
            var box = NoiseProps.CardboardBox(b, name, at, yaw);
            rig.Sensor(box, new Vector3(0f, 0.15f, 0f), BoxSensorSize, 1.2f,
                new KartongMakeSound { ParentObject = box, ObjectLjud = cardboard });
        }
        var planks = NoiseProps.Planks(b, "PlankorGarage", new Vector3(16.5f, WorkbenchTop, 2.4f), -90f);
        rig.Sensor(planks, new Vector3(0f, 0.045f, 0f), new Vector3(1.44f, 0.13f, 0.4f), 6f,
            new PlanksMakesSound { ParentObject = planks, ObjectLjud = SoundLibrary.Shared.Get(FallingObjectSounds.PlanksFall) });
        var pot = NoiseProps.Flowerpot(b, "KrukaCellar", new Vector3(3.1f, cellar + 1f, 14.9f));
        rig.Sensor(pot, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.24f, 0.2f), 1.5f,
            new objectSoundAndDestroys { ParentObject = pot, ObjectLjud = SoundLibrary.Shared.Get(FallingObjectSounds.ChinaBreak) });
    }
}
