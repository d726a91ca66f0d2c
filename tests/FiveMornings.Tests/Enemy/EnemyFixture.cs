using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

/// <summary>
/// A small house for her: room A (west) with a free-standing wall and a crawl hole, a corridor, room B
/// (east) behind an open door with a bed, and an open yard north of the house for long sight lines.
/// Sixteen waypoints lie in the two rooms; the mesh is baked from the colliders when the scene loads.
/// </summary>
internal sealed class EnemyFixture
{
    public static readonly Vector3 Far = new(10f, 0f, 55f);
    public static readonly Vector3 BeforeDoor = new(25f, 0f, 28.5f);
    public static readonly Vector3 InShed = new(25f, 0f, 35.5f);
    public static readonly Vector3 BedStand = new(17.2f, 0f, 6.2f);

    public readonly Simulation Sim;
    public readonly MemorySettingsStore Settings;
    public EnemyAIMorvah Enemy = null!;
    public EnemyEye Eye = null!;
    public NavMeshAgent Agent = null!;
    public Animator Animator = null!;
    public SceneObject Player = null!;
    public playerCrawl Crouch = null!;
    public SceneObject BearTrap = null!;
    public SceneObject Door = null!;
    public FiveMornings.Engine.Animation DoorClips = null!;
    public MorvahSounds Voice = null!;

    public EnemyFixture(int difficulty = 0, Vector3? morvahAt = null, Vector3? playerAt = null, bool enemyOn = true, ulong seed = 3)
    {
        Settings = new MemorySettingsStore();
        Settings.SetInt(SettingsKeys.DiffData, difficulty);
        var scenes = new SceneRegistry().Register("Fixture", w => Build(w, morvahAt ?? new Vector3(2f, 0f, 2f), playerAt ?? Far, enemyOn));
        Sim = new Simulation(scenes, seed, Settings) { FrameSeconds = 0.02f }.Load("Fixture");
    }

    public World World => Sim.World;
    public Vector3 Her => Enemy.Transform.Position;

    /// <summary>Puts her on the mesh at a point, looking along a direction.</summary>
    public void PlaceMorvah(Vector3 at, Vector3 facing)
    {
        Agent.Warp(at);
        Enemy.Transform.Rotation = MathUtil.LookRotation(facing, Vector3.UnitY);
    }

    /// <summary>Stands the player's body with its feet at a point.</summary>
    public void PlacePlayer(Vector3 feet) => Player.Transform.Position = feet + new Vector3(0f, PlayerControlLock.StandingHeight / 2f + 0.02f, 0f);

    public void Run(double seconds) => Sim.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, double seconds) => Sim.RunUntil(condition, seconds);

    public SceneObject Marker(Vector3 at)
    {
        var marker = World.CreateObject(EnemyAIMorvah.MarkerName, at);
        marker.Tag = EnemyAIMorvah.NoiseTag;
        return marker;
    }

    public static Vector3 WaypointPosition(int k)
    {
        // Eight in each room, on a ring well inside its walls.
        var inA = k <= 8;
        var i = (k - 1) % 8;
        var (cx, cz) = inA ? (4f, 5f) : (16f, 4f);
        var angle = i * MathF.PI / 4f;
        return new Vector3(cx + 3f * MathF.Cos(angle), 0f, cz + 3f * MathF.Sin(angle) * (inA ? 1.2f : 0.9f));
    }

    private void Build(World w, Vector3 morvahAt, Vector3 playerAt, bool enemyOn)
    {
        w.Navigation.Settings = new NavMeshSettings { AgentRadius = 0.3f, AgentHeight = 1.8f, IgnoredLayers = 1 << MorvahRig.BodyLayer };
        var floor = Box(w, "Golv", new(-2, -0.3f, -2), new(36, 0, 60));
        floor.Tag = "golv";
        var gravel = Box(w, "GravelPath", new(-2, 0, 46), new(14, 0.02f, 60));
        gravel.Tag = "grus";

        // Outer walls, with the yard beyond the north one.
        Box(w, "WallW", new(-0.2f, 0, 0), new(0, 3, 10));
        Box(w, "WallE", new(20, 0, 0), new(20.2f, 3, 10));
        Box(w, "WallS", new(-0.2f, 0, -0.2f), new(20.2f, 3, 0));
        Box(w, "WallN", new(-0.2f, 0, 10), new(20.2f, 3, 10.2f));
        // Room A | corridor | room B, joined by openings at z 4..6.
        Box(w, "WallA1", new(7.9f, 0, 0), new(8.1f, 3, 4));
        Box(w, "WallA2", new(7.9f, 0, 6), new(8.1f, 3, 10));
        Box(w, "WallB1", new(11.9f, 0, 0), new(12.1f, 3, 4));
        Box(w, "WallB2", new(11.9f, 0, 6), new(12.1f, 3, 10));
        Box(w, "CorridorS", new(8.1f, 0, 3.9f), new(11.9f, 3, 4.1f));
        Box(w, "CorridorN", new(8.1f, 0, 5.9f), new(11.9f, 3, 6.1f));
        var door = Box(w, "DoorRoomB", new(12.1f, 0, 6.1f), new(13.1f, 2.1f, 6.2f));
        door.Tag = "innerdoorOpen";
        Box(w, "SightWall", new(2.9f, 0, 3.5f), new(3.1f, 3, 6.5f));
        Box(w, "Bed", new(16f, 0.3f, 7.6f), new(18.4f, 0.6f, 9.8f));

        // A shed in the yard whose only way in is a door, for her door ray; the tests give it its state tag.
        // Wide enough that the door is the nearest way to the middle of it.
        Box(w, "ShedW", new(15.8f, 0, 30), new(16f, 3, 42));
        Box(w, "ShedE", new(34f, 0, 30), new(34.2f, 3, 42));
        Box(w, "ShedN", new(15.8f, 0, 42), new(34.2f, 3, 42.2f));
        Box(w, "ShedS1", new(16f, 0, 30), new(24f, 3, 30.1f));
        Box(w, "ShedS2", new(26f, 0, 30), new(34f, 3, 30.1f));
        Door = Box(w, "TestDoor", new(24f, 0.01f, 30f), new(26f, 2.1f, 30.1f));
        DoorClips = Door.AddComponent<FiveMornings.Engine.Animation>();
        foreach (var clip in new[] { "InnerdoorOpen_d2", "InnerdoorLocked", "SmallDoorOpen_d1", "Garde1Open_d1" })
            DoorClips.AddClip(new AnimationClip(clip, 1f), clip);
        var carving = Door.AddComponent(new NavMeshObstacle { Size = Door.GetComponent<BoxCollider>()!.Size });
        carving.Carving = true;

        var hole = w.CreateObject("CrawlHole", new Vector3(1.2f, 0.6f, 9f));
        hole.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.2f, 1.6f), IsTrigger = true });

        for (var k = 1; k <= 16; k++) w.CreateObject($"Nav{k}", WaypointPosition(k));
        var stand = w.CreateObject("BedStand1", BedStand);

        BearTrap = w.CreateObject("BearTrap");
        BearTrap.SetActive(false);

        var player = w.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent(new CharacterController { Height = PlayerControlLock.StandingHeight, Radius = 0.4f, Center = Vector3.Zero });
        w.CreateObject("Main Camera", new Vector3(0f, 0.786f, 0f), player);
        Crouch = player.AddComponent(new playerCrawl { player = player });
        Player = player;
        PlacePlayer(playerAt);

        var morvah = w.CreateObject("MorvahParent", morvahAt);
        var body = w.CreateObject("MorvahBody", Vector3.Zero, morvah);
        body.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
        var eyeColor = w.CreateObject("MorvahEyeColor", new Vector3(0, 1.6f, 0.2f), morvah);
        eyeColor.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Sphere, Material = new Material { Color = new Color(0.588235f, 0.588235f, 0.588235f, 1f) } });

        Enemy = MorvahRig.Attach(w, morvah, body, player, eyeColor);
        Enemy.bastuDoor = Door;
        Enemy.bastuDoorCarv = carving;
        Enemy.bearTrap = BearTrap;
        Enemy.bedtargetTemp1 = stand.Transform;
        Enemy.attackDistance = 3f;
        Enemy.Enabled = enemyOn;
        Agent = morvah.GetComponent<NavMeshAgent>()!;
        Animator = body.GetComponent<Animator>()!;
        Eye = morvah.Transform.Find("MorvahEyes")!.SceneObject.GetComponent<EnemyEye>()!;
        Voice = Enemy.morvahSounds!.GetComponent<MorvahSounds>()!;
        hole.AddComponent(new crawlHoleTrigger { morvah = morvah });
    }

    private static SceneObject Box(World w, string name, Vector3 min, Vector3 max)
    {
        var obj = w.CreateObject(name, (min + max) * 0.5f);
        obj.AddComponent(new BoxCollider { Size = max - min });
        return obj;
    }
}
