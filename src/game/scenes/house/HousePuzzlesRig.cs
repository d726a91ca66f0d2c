using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's mechanisms put to work: the painting's frame that takes the picture pieces, the two screw
/// plates, the well's crank and rope, the sliding board in the cellar, the bell over the locker room door, the
/// bar across the tunnel and the cradle with its ghost.
/// </summary>
public static class HousePuzzlesRig
{
    public const string PaintingTrigger = "tavelbitTrigger";
    public const string BellTrigger = "klockaTrigger", Bell = "Klocka";
    public const string TunnelLock = "TunnelLock";

    private static readonly float CellarY = Levels.FloorY(Level.Cellar);

    public static void Build(HouseParts house, HouseDayRig.Made day, PickUp hand, InventoryController inventory, HouseCaptureRig.Made capture,
        Transform markerTemplate)
    {
        var b = new HouseBuilder(house.World);
        Painting(b, house, inventory);
        ScrewPlates(house);
        WellRig.Build(house, day.Canvas, hand, capture.DayEnd);
        BellOverDoor(b, house, markerTemplate);
        TunnelBar(house);
        CradleRig.Build(b, house);
    }

    /// <summary>
    /// The big painting shows a landscape with four squares cut out of it; a piece held in front of it goes into
    /// its square. The frame's trigger hangs with the painting, so it is only there on the days it is.
    /// </summary>
    private static void Painting(HouseBuilder b, HouseParts house, InventoryController inventory)
    {
        var painting = house.Require("Tavla");
        Decor(b, "TavlaSky", new Vector3(0, 0.2f, 0.036f), new Vector3(1.5f, 0.6f, 0.002f), WallpaperBlue, painting);
        Decor(b, "TavlaField", new Vector3(0, -0.3f, 0.036f), new Vector3(1.5f, 0.4f, 0.002f), Grass, painting);
        Decor(b, "TavlaHouse", new Vector3(0.35f, -0.05f, 0.038f), new Vector3(0.3f, 0.25f, 0.002f), Brick, painting);
        Decor(b, "TavlaRoof", new Vector3(0.35f, 0.12f, 0.039f), new Vector3(0.36f, 0.09f, 0.002f), RoofTiles, painting);
        Decor(b, "TavlaTree", new Vector3(-0.45f, -0.02f, 0.038f), new Vector3(0.2f, 0.36f, 0.002f), Leaves, painting, PrimitiveShape.Sphere);

        // Two squares are cut from the sky and two from the field; each piece is the bit of picture it fills.
        (Vector3 At, Material Shows)[] squares = [(new(-0.5f, 0.3f, 0), WallpaperBlue), (new(0.2f, 0.3f, 0), WallpaperBlue),
            (new(-0.2f, -0.3f, 0), Grass), (new(0.5f, -0.3f, 0), Grass)];
        var frame = new SceneObject?[4];
        for (var i = 0; i < squares.Length; i++)
        {
            Decor(b, "TavlaHole" + (i + 1), squares[i].At + new Vector3(0, 0, 0.04f), new Vector3(0.2f, 0.16f, 0.002f), TargetMaterials.Hole, painting);
            frame[i] = Decor(b, $"tb{i + 1}Ram", squares[i].At + new Vector3(0, 0, 0.042f), new Vector3(0.2f, 0.16f, 0.004f), squares[i].Shows, painting);
            frame[i]!.SetActive(false);
        }
        // In front of the sofa under it: he reaches it standing there.
        var reach = b.Volume(PaintingTrigger, new Vector3(0, -0.55f, 1.2f), new Vector3(1.8f, 2.4f, 2.4f), parent: painting);
        reach.AddComponent(new tavelbitTrigger
        {
            gameController = house.GameController, soundHolder = house.SoundEffects,
            tb1Ram = frame[0], tb2Ram = frame[1], tb3Ram = frame[2], tb4Ram = frame[3],
            tb1Hand = inventory.tb1, tb2Hand = inventory.tb2, tb3Hand = inventory.tb3, tb4Hand = inventory.tb4,
            dropObjectButton = inventory.dropObjectButton, mittenRing = inventory.mittenRing,
        });
    }

    /// <summary>The vent cover's two screws and the fuse cabinet's four; each plate hangs on its body until they are out.</summary>
    private static void ScrewPlates(HouseParts house)
    {
        house.Require("skruvPlatta").AddComponent(new skruvplatta { Screw1 = house.Require("Screw1"), Screw2 = house.Require("Screw2") });
        house.Require("skruvPlattaOutside").AddComponent(new skruvplattaOutside
        {
            Screw1 = house.Require("ScrewOut1"), Screw2 = house.Require("ScrewOut2"),
            Screw3 = house.Require("ScrewOut3"), Screw4 = house.Require("ScrewOut4"),
        });
    }

    /// <summary>
    /// A brass bell on a bracket over the locker room's door, on the cellar side, its string across the doorway:
    /// walking through rings it, and she hears it.
    /// </summary>
    private static void BellOverDoor(HouseBuilder b, HouseParts house, Transform markerTemplate)
    {
        var door = new Vector3(-2.5f, CellarY, 6.1f);
        b.Decor("KlockaBracket", door + new Vector3(0.45f, 2.0f, 0.12f), new Vector3(0.04f, 0.04f, 0.24f), DarkMetal);
        var bell = b.Group(Bell, door + new Vector3(0.45f, 1.98f, 0.22f));
        Part(b, "KlockaCup", new Vector3(0, -0.08f, 0), new Vector3(0.12f, 0.12f, 0.12f), Brass, bell, PrimitiveShape.Sphere);
        Part(b, "KlockaRim", new Vector3(0, -0.13f, 0), new Vector3(0.14f, 0.02f, 0.14f), Brass, bell, PrimitiveShape.Cylinder);
        Part(b, "KlockaClapper", new Vector3(0, -0.16f, 0), new Vector3(0.03f), DarkMetal, bell, PrimitiveShape.Sphere);
        Rod(b, "KlockaString", door + new Vector3(0.45f, 1.85f, 0.22f), door + new Vector3(-0.45f, 1.7f, 0.22f), 0.006f, Linen, null, true);
        TargetClips.Jiggle(bell, klockaRinger.SwingClip, null, Vector3.UnitX, 25f, 4, 1.6f);
        bell.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(2f), MaxDistance = Metres.ToWorld(30f) });
        bell.AddComponent(new klockaRinger { klockljud = SoundLibrary.Shared.Get(SignalSounds.Bell) });
        var trigger = b.Volume(BellTrigger, door + new Vector3(0, 1f, 0.35f), new Vector3(0.8f, 2f, 0.3f));
        trigger.AddComponent(new klockaTrigger { Morvah = house.Morvah, spawnObject = markerTemplate, ljudHolder = bell });
    }

    /// <summary>
    /// The iron bar across the tunnel: walking up to it, it swings round against the wall with a grind, he can pass
    /// it at once, and a while later it is gone.
    /// </summary>
    private static void TunnelBar(HouseParts house)
    {
        var bar = house.Require(TunnelLock);
        var at = bar.Transform.LocalPosition;
        var size = bar.Transform.LocalScale;
        // A metre of the tunnel on the near side, in the bar's own scaled space.
        var reach = Metres.ToWorld(new Vector3(0f, 1.6f, 1.2f));
        bar.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0, -reach.Z / 2 / size.Z), Size = new Vector3(1f, reach.Y / size.Y, reach.Z / size.Z) });
        var aside = new Vector3(Metres.ToWorld(Cellar.TunnelExit.X0 + 0.1f), at.Y, at.Z);
        TargetClips.On(bar).AddClip(new AnimationClip(moveTunnellock.MoveClip, 1.5f)
            .Rotation(null, (0f, bar.Transform.LocalRotation), (1.5f, bar.Transform.LocalRotation * Turn(Vector3.UnitY, 90f)))
            .Position(null, (0f, at), (1.5f, aside)));
        // The bar hangs at waist height and swings away: it is no part of the floor's mesh, which runs on under it.
        bar.AddComponent(new NavMeshObstacle { Carving = false });
        bar.AddComponent(new AudioSource { PlayOnAwake = false, Spatial = true, MinDistance = Metres.ToWorld(2f), MaxDistance = Metres.ToWorld(25f) });
        bar.AddComponent(new moveTunnellock { ObjectLjud = SoundLibrary.Shared.Get(PuzzleSounds.TunnelLock) });
    }

    private static SceneObject Decor(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box) => b.Decor(name, at, size, material, parent, shape, false);
}
