using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Doors;

/// <summary>
/// A floor split by a wall with one doorway at x 0, z 5; the door in it is built and rigged as the house builds
/// and rigs its doors. The player stands on the south side looking north at it, with the door ray and its button.
/// She may stand on the south side too, sent by a noise to the north side.
/// </summary>
internal sealed class DoorFixture
{
    public const float WallZ = 5f;
    public static readonly Vector3 North = Plan.At(0f, 0f, 9f);

    public readonly Simulation Sim;
    public SceneObject Door = null!;
    public Engine.Animation Clips = null!;
    public openDoors Ray = null!;
    public pressOpenDoor Button = null!;
    public EnemyAIMorvah? Enemy;

    public DoorFixture(string kind, string? tag = null, int difficulty = 0, bool withHer = false, Func<SceneObject, Component?>? script = null)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        var scenes = new SceneRegistry().Register("Doors", w => Build(w, Kind(kind), tag, withHer, script));
        Sim = new Simulation(scenes, 5, settings) { FrameSeconds = 0.02f }.Load("Doors");
    }

    public static OpenableKind Kind(string name) => (OpenableKind)typeof(OpenableKinds).GetField(name)!.GetValue(null)!;

    public World World => Sim.World;
    public OpenCloseDoorBase Script => Door.GetComponent<OpenCloseDoorBase>()!;
    public bool ButtonShown => Ray.openDoorButton!.ActiveSelf;

    /// <summary>Turns the view onto the middle of the leaf wherever it stands, then presses the button.</summary>
    public void Press()
    {
        LookAtDoor();
        Button.pressDoor();
    }

    public void LookAtDoor()
    {
        var leaf = Door.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        var centre = Vector3.Transform(leaf.Center, Door.Transform.LocalToWorld);
        var eye = Ray.doorRay!.Transform;
        eye.Rotation = MathUtil.LookRotation(centre - eye.Position, Vector3.UnitY);
    }

    public void Run(double seconds) => Sim.RunFor(seconds);

    /// <summary>Seconds until the condition holds, or null if it does not within the time.</summary>
    public double? Until(Func<bool> condition, double seconds)
    {
        var start = World.Time.TimeSinceStart;
        return Sim.RunUntil(condition, seconds) ? World.Time.TimeSinceStart - start : null;
    }

    private void Build(World w, OpenableKind kind, string? tag, bool withHer, Func<SceneObject, Component?>? script)
    {
        w.Navigation.Settings = HouseScene.Navigation();
        var b = new HouseBuilder(w);
        var plaster = HouseMaterials.Floorboards;
        b.Solid("Floor", new Vector3(0f, -0.1f, 5f), new Vector3(14f, 0.2f, 14f), plaster, tag: SceneNames.Tags.Floor, layer: SceneNames.Layers.Walkable);
        b.Solid("WallWest", new Vector3(-3.75f, 1.3f, WallZ), new Vector3(6.6f, 2.6f, 0.2f), plaster);
        b.Solid("WallEast", new Vector3(3.75f, 1.3f, WallZ), new Vector3(6.6f, 2.6f, 0.2f), plaster);
        b.Solid("Lintel", new Vector3(0f, 2.35f, WallZ), new Vector3(0.9f, 0.5f, 0.2f), plaster);
        Door = b.DoorX("TestDoor", kind, WallZ, 0f, 0f, tag: tag);
        Clips = Door.GetComponent<Engine.Animation>()!;
        if (script == null) HouseDoorRig.Rig(Door, kind);
        else if (script(Door) is { } own) Door.AddComponent(own);

        // With her about, the player watches from far off the floor, where she cannot see him.
        var player = b.Group(SceneNames.Player, withHer ? new Vector3(60f, 0f, 60f) : new Vector3(0f, 0f, 3.4f));
        player.Tag = SceneNames.Tags.Player;
        player.Layer = SceneNames.Layers.PlayerBody;
        player.AddComponent(new CharacterController { Radius = Plan.M(0.35f), Height = PlayerControlLock.StandingHeight, Center = new Vector3(0f, PlayerControlLock.StandingHeight / 2, 0f) });
        var ray = b.Marker("DoorRay", new Vector3(0f, 1.5f, 0.2f), 0f, player);
        var button = w.CreateObject("openDoorButton");
        button.SetActive(false);
        Ray = ray.AddComponent(new openDoors { doorRay = ray, openDoorButton = button, player = player });
        Button = button.AddComponent(new pressOpenDoor { doorScriptHolder = ray });

        if (!withHer) return;
        var morvah = w.CreateObject("MorvahParent", Plan.At(0f, 0f, 1f));
        var body = w.CreateObject("MorvahBody", Vector3.Zero, morvah);
        body.AddComponent(new CapsuleCollider { Radius = Plan.M(0.3f), Height = Plan.M(1.7f), Center = Plan.At(0, 0.85f, 0) });
        Enemy = MorvahRig.Attach(w, morvah, body, player);
        Enemy.bearTrap = w.CreateObject("BearTrap");
        Enemy.bearTrap.SetActive(false);
    }

    /// <summary>Sends her to a noise on the north side of the wall.</summary>
    public void CallHerNorth()
    {
        var marker = World.CreateObject(EnemyAIMorvah.MarkerName, North);
        marker.Tag = EnemyAIMorvah.NoiseTag;
        Enemy!.morvahHearObject = true;
    }
}
