using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>The real house played headless past its first morning, with handles on the day's end.</summary>
internal sealed class HouseDay
{
    /// <summary>Long enough for the first morning to hand the player his controls and wake her.</summary>
    public const double MorningSeconds = 23;

    public readonly Simulation Sim;

    public HouseDay(MemorySettingsStore? settings = null, ulong seed = 3, bool wake = true)
    {
        Sim = new Simulation(GameScenes.CreateRegistry(), seed, settings ?? new MemorySettingsStore()) { FrameSeconds = 0.02f };
        Sim.Load(GameScenes.House);
        if (wake) Sim.RunFor(MorningSeconds);
    }

    public World World => Sim.World;
    public SceneObject One(string name) => World.FindAllNamedIncludingInactive(name)[0];
    public SceneObject Player => One(SceneNames.Player);
    public SceneObject Morvah => One(SceneNames.Morvah);
    public EnemyAIMorvah Enemy => Morvah.GetComponent<EnemyAIMorvah>()!;
    public SceneObject Controller => One(SceneNames.GameController);
    public endDay EndDay => Controller.GetComponent<endDay>()!;
    public startNewDay Day => Controller.GetComponent<startNewDay>()!;
    public playerCaught Caught => Player.GetComponent<playerCaught>()!;
    public UiImage Black => One("BlackScreen").GetComponent<UiImage>()!;
    public Camera Eye => One(SceneNames.MainCamera).GetComponent<Camera>()!;
    public Vector3 PlayerStart => One(SceneNames.PlayerStartPos).Transform.Position;
    public Vector3 MorvahStart => One(SceneNames.MorvahStartPos).Transform.Position;

    /// <summary>Her on the mesh at a point, looking at a point.</summary>
    public void PlaceMorvah(Vector3 at, Vector3 lookAt)
    {
        Morvah.GetComponent<NavMeshAgent>()!.Warp(at);
        var towards = lookAt - Morvah.Transform.Position;
        towards.Y = 0f;
        Morvah.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
    }

    /// <summary>His feet at a point, looking along a yaw.</summary>
    public void PlacePlayer(Vector3 feet, float yaw)
    {
        Player.Transform.Position = feet;
        Player.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>A tap of a desktop key: down for one frame, then up.</summary>
    public void Tap(Key key)
    {
        Sim.Input.SetKey(key, true);
        Sim.Frame();
        Sim.Input.SetKey(key, false);
        Sim.Frame();
    }

    /// <summary>Runs frame by frame until the condition holds; the time it took, or null.</summary>
    public double? TimeUntil(Func<bool> condition, double maxSeconds)
    {
        var start = World.Time.TimeSinceStart;
        while (World.Time.TimeSinceStart - start < maxSeconds)
        {
            Sim.Frame();
            if (condition()) return World.Time.TimeSinceStart - start;
        }
        return null;
    }

    /// <summary>The out spot beside bed 3 in room SR2, where its hide button shows.</summary>
    public static readonly Vector3 BesideBed3 = new(7.8f, 3.22f, 1.3f);

    /// <summary>Far corner of SR2: over five metres from the bed, in plain sight of it.</summary>
    public static readonly Vector3 Sr2Corner = new(4.0f, 3.2f, 5.5f);

    /// <summary>He stands beside bed 3 and she appears in the far corner of SR2; see <see cref="HideInFrontOfHer"/>.</summary>
    public bool HideInFrontOfHerUnderBed3() => HideInFrontOfHer(BesideBed3, Sr2Corner);

    /// <summary>
    /// He stands at a hiding place; she appears in sight of him; the moment her chase begins he presses the
    /// hide key. Returns false if she never started the chase or he did not vanish.
    /// </summary>
    public bool HideInFrontOfHer(Vector3 beside, Vector3 her)
    {
        PlacePlayer(beside, 0f);
        Sim.Frame();
        PlaceMorvah(her, beside);
        if (TimeUntil(() => Enemy.huntPlayer, 2) == null) return false;
        Tap(Key.H);
        return !Player.ActiveSelf;
    }

    /// <summary>The next morning has handed the controls back: the player is up and she walks again.</summary>
    public bool PlayerIsUp => Player.ActiveSelf && Enemy.Enabled && One("JoystickParent").ActiveSelf;
}
