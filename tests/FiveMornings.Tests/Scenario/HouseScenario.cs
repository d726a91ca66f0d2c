using System.Numerics;
using System.Runtime.CompilerServices;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Scenario;

/// <summary>
/// The real house played headless by input, as a person at a desktop would: every step writes only what the
/// desktop adapter writes (the movement stick, the look stick, keys), and every wait fails with what it waited
/// for and how the world looked instead.
/// <code>
/// var s = HouseScenario.Load(seed: 3).WakeUp();              // or Run(seconds) for a fixed morning
/// s.WalkTo("BedroomDoor", stopAt: 1.2f);                      // along the mesh, steering stick and view
/// s.LookAt("BedroomDoor");                                    // turns the view with the look stick
/// s.Press("openDoorButton");                                  // fails unless the button is shown; taps its key
/// s.WaitUntil(() => s.One("BedroomDoor").Tag == "innerdoorOpen", 2);  // a failure names the condition
/// s.Stick(new Vector2(0, 1), 2.5);                            // holds the stick, then lets go
/// </code>
/// Steps:
/// <list type="bullet">
/// <item><see cref="WalkTo(Vector3, float?)"/> / <see cref="WalkTo(string, float)"/>: follows the navigation
/// mesh's path with the stick, turning the view toward each corner; fails if he stalls or cannot get there.</item>
/// <item><see cref="LookAt(Vector3)"/> / <see cref="LookAt(string)"/>: turns body and head with the look stick
/// until the point is under the crosshair.</item>
/// <item><see cref="Press(string)"/> / <see cref="Press(Key)"/>: a shown on-screen button, by its key. <see cref="TapKey"/>: a key whatever
/// is shown (to show that a hidden button does nothing). <see cref="Hold(Key, double)"/>: a key held a while.</item>
/// <item><see cref="Stick(Vector2, double)"/> and <see cref="Look"/>: a stick held at a deflection for a time;
/// <see cref="Stick(Vector2)"/> leaves it held while a wait runs.</item>
/// <item><see cref="Run"/>, <see cref="WaitUntil"/> (fails with a report), <see cref="TimeUntil"/> (for claims
/// that something does not happen).</item>
/// <item>Set-up, not play: <see cref="PlacePlayer"/> and <see cref="PlaceMorvah"/> put a body somewhere, for
/// tests whose claim starts there.</item>
/// </list>
/// Distances come from the world (the player's capsule, the mesh), never from fixed coordinates.
/// </summary>
public sealed class HouseScenario
{
    public const float FrameSeconds = 0.02f;
    private const double LookSeconds = 2;
    private const float LookToleranceDegrees = 0.5f;

    private readonly NavMeshPath path = new();

    public HouseScenario(ulong seed = 3, ISettingsStore? settings = null, Log? log = null, string scene = GameScenes.House)
    {
        Sim = new Simulation(GameScenes.CreateRegistry(), seed, settings ?? new MemorySettingsStore(), log) { FrameSeconds = FrameSeconds };
        Sim.Load(scene);
    }

    /// <summary>The game as launched: the splash scene before its first frame (the menus are played with <see cref="MenuSteps"/>).</summary>
    public static HouseScenario Launch(ulong seed = 3, ISettingsStore? settings = null, Log? log = null) => new(seed, settings, log, GameScenes.Splash);

    /// <summary>The house as it is before its first frame.</summary>
    public static HouseScenario Load(ulong seed = 3, ISettingsStore? settings = null, Log? log = null) => new(seed, settings, log);

    public Simulation Sim { get; }
    public World World => Sim.World;

    /// <summary>The one object of that name, active or not; fails with the name when there is none.</summary>
    public SceneObject One(string name)
    {
        var found = World.FindAllNamedIncludingInactive(name);
        if (found.Count == 0) throw new ScenarioFailure($"no object named '{name}' in scene '{World.CurrentScene}'");
        return found[0];
    }

    public SceneObject Player => One(SceneNames.Player);
    public SceneObject Morvah => One(SceneNames.Morvah);
    public EnemyAIMorvah Enemy => Morvah.GetComponent<EnemyAIMorvah>()!;
    public InventoryController Inventory => One(SceneNames.GameController).GetComponent<InventoryController>()!;
    public startNewDay Day => One(SceneNames.GameController).GetComponent<startNewDay>()!;
    public Transform Eye => One(SceneNames.MainCamera).Transform;

    /// <summary>He is on his feet with the stick on screen and she walks.</summary>
    public bool PlayerIsUp => Player.ActiveSelf && Enemy.Enabled && One(SceneNames.JoystickParent).ActiveSelf;

    // ---- time ------------------------------------------------------------------------------------

    public void Run(double seconds) => Sim.RunFor(seconds);

    public void Frame() => Sim.Frame();

    /// <summary>Waits through the first morning until he has the controls, then lets him settle on his feet.</summary>
    public HouseScenario WakeUp()
    {
        WaitUntil(() => Player.ActiveSelf && Camera.Live(World)?.SceneObject.Name == SceneNames.MainCamera, 40, "the morning to hand him the controls");
        Run(0.5);
        return this;
    }

    /// <summary>
    /// Runs frame by frame until the condition holds after a frame; the scaled seconds that took. Fails, naming
    /// what was awaited (the condition's own text unless told in words) and describing the world, when it does
    /// not hold within the real seconds given.
    /// </summary>
    public double WaitUntil(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TimeUntil(condition, seconds) ?? throw new ScenarioFailure($"waited {seconds:0.##} s for {what}, in vain; {SceneReport.Describe(this)}");

    /// <summary>As <see cref="WaitUntil"/>, but null when the condition never held.</summary>
    public double? TimeUntil(Func<bool> condition, double seconds)
    {
        var start = World.Time.TimeSinceStart;
        var realStart = World.Time.UnscaledTimeSinceStart;
        while (World.Time.UnscaledTimeSinceStart - realStart < seconds - 1e-9)
        {
            Sim.Frame();
            if (condition()) return World.Time.TimeSinceStart - start;
        }
        return null;
    }

    // ---- input -----------------------------------------------------------------------------------

    /// <summary>Presses a shown on-screen button with its key for one frame and lets go for one.</summary>
    public void Press(string button)
    {
        var control = One(button).GetComponent<UiSelectable>() ?? throw new ScenarioFailure($"'{button}' is no button");
        if (!control.IsActiveAndEnabled || !control.Interactable)
            throw new ScenarioFailure($"the button '{button}' is not shown; {SceneReport.Describe(this)}");
        TapKey(control.EffectiveShortcut);
    }

    /// <summary>Presses the shown on-screen button that answers the key; fails when none is shown.</summary>
    public void Press(Key key)
    {
        if (!World.FindComponents<UiSelectable>().Any(b => b.IsActiveAndEnabled && b.Interactable && b.EffectiveShortcut == key))
            throw new ScenarioFailure($"no shown button answers {key}; {SceneReport.Describe(this)}");
        TapKey(key);
    }

    /// <summary>A key down for one frame, then up for one, whether or not a button shows it.</summary>
    public void TapKey(Key key)
    {
        Sim.HoldKey(key);
        Sim.Frame();
        Sim.ReleaseKey(key);
        Sim.Frame();
    }

    public void Hold(Key key, double seconds)
    {
        Sim.HoldKey(key);
        Run(seconds);
        Sim.ReleaseKey(key);
        Sim.Frame();
    }

    /// <summary>Holds the movement stick (x right, y forward) for a time, then centres it.</summary>
    public void Stick(Vector2 deflection, double seconds)
    {
        Stick(deflection);
        Run(seconds);
        Stick(Vector2.Zero);
    }

    /// <summary>Holds the movement stick where it is put until it is put elsewhere (while waiting for something).</summary>
    public void Stick(Vector2 deflection) => Sim.Input.SetMoveStick(deflection);

    /// <summary>Holds the look stick (x right, y up) for a time, then centres it.</summary>
    public void Look(Vector2 deflection, double seconds)
    {
        Sim.Input.SetLookStick(deflection);
        Run(seconds);
        Sim.Input.SetLookStick(Vector2.Zero);
    }

    public void LookAt(string name) => LookAt(Centre(One(name)));

    /// <summary>Turns him and tips his head with the look stick until the point is under the crosshair.</summary>
    public void LookAt(Vector3 point)
    {
        var steering = new Steering(this);
        var frames = (int)Math.Ceiling(LookSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            var (yawError, pitchError) = steering.ViewErrors(point);
            if (MathF.Abs(yawError) < LookToleranceDegrees && MathF.Abs(pitchError) < LookToleranceDegrees) break;
            Sim.Input.SetLookStick(steering.LookDeflection(yawError, pitchError));
            Sim.Frame();
        }
        Sim.Input.SetLookStick(Vector2.Zero);
        Run(0.2);
        var (yaw, pitch) = steering.ViewErrors(point);
        if (MathF.Abs(yaw) > 2f || MathF.Abs(pitch) > 2f)
            throw new ScenarioFailure($"could not turn the view onto {SceneReport.Format(point)} (off by {yaw:0.0}° across, {pitch:0.0}° up); {SceneReport.Describe(this)}");
    }

    /// <summary>Walks along the mesh to within a step of a point of his floor (his capsule's radius unless told).</summary>
    public void WalkTo(Vector3 goal, float? within = null)
    {
        var reach = within ?? PlayerRadius;
        bool There(Vector3 feet, float slack) => Flat(goal - feet) < reach * slack && MathF.Abs(goal.Y - feet.Y) < PlayerHeight / 2f;
        new Steering(this).Walk(path, goal, feet => There(feet, 1f), $"{SceneReport.Format(goal)}");
        if (!There(Player.Transform.Position, 2f))
            throw new ScenarioFailure($"got stuck on the way to {SceneReport.Format(goal)}; {SceneReport.Describe(this)}");
    }

    /// <summary>Walks along the mesh toward an object until he stands no further than a distance from it.</summary>
    public void WalkTo(string name, float stopAt) => WalkTo(One(name), stopAt);

    /// <summary>As <see cref="WalkTo(string, float)"/>, for an object whose name is not its own (a copy, one of a kind's many).</summary>
    public void WalkTo(SceneObject target, float stopAt)
    {
        var at = Centre(target);
        // Things stand on his floor or hang on its walls, below the storey above: the walk heads for the floor
        // under the thing, not for whichever storey's floor lies nearest to it.
        var floor = at - Vector3.UnitY * (PlayerHeight / 2f);
        bool Near(Vector3 feet, float slack) => Flat(at - feet) <= stopAt + slack && at.Y >= feet.Y - PlayerRadius && at.Y - feet.Y <= PlayerHeight * 1.5f;
        new Steering(this).Walk(path, floor, feet => Near(feet, 0f), $"'{target.Name}'");
        if (!Near(Player.Transform.Position, PlayerRadius))
            throw new ScenarioFailure($"could not come within {stopAt:0.##} of '{target.Name}'; {SceneReport.Describe(this)}");
    }

    // ---- set-up ------------------------------------------------------------------------------------

    /// <summary>Puts his feet at a point, looking along a yaw or as he looked (set-up: where a test's claim starts).</summary>
    public void PlacePlayer(Vector3 feet, float? yaw = null)
    {
        Player.Transform.Position = feet;
        if (yaw is { } degrees) Player.Transform.LocalEulerAngles = new Vector3(0f, degrees, 0f);
    }

    /// <summary>Puts her on the mesh at a point, looking toward another (set-up).</summary>
    public void PlaceMorvah(Vector3 at, Vector3 lookAt)
    {
        Morvah.GetComponent<NavMeshAgent>()!.Warp(at);
        var towards = lookAt - Morvah.Transform.Position;
        towards.Y = 0f;
        Morvah.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
    }

    public string Describe() => SceneReport.Describe(this);

    /// <summary>The middle of an object's solid box (a door's leaf, a drawer's front), or its position without one.</summary>
    public static Vector3 Centre(SceneObject obj) =>
        obj.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger) is { } box
            ? Vector3.Transform(box.Center, obj.Transform.LocalToWorld)
            : obj.Transform.Position;

    /// <summary>His capsule's radius and height: the sizes of a step and of a storey for walking and arriving.</summary>
    public float PlayerRadius => Player.GetComponent<CharacterController>()!.Radius;
    public float PlayerHeight => Player.GetComponent<CharacterController>()!.Height;

    internal static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
