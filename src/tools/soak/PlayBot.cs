using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools;

/// <summary>
/// Plays the real house headless for many days with seeded, plausible input — walking, turning, crouching,
/// jumping, pressing whatever buttons are shown, sometimes walking up to her — on every difficulty with
/// nightmare on and off, and checks the game's invariants every second.
/// </summary>
public sealed class PlayBot
{
    private const float FrameSeconds = 1f / 50f;
    private const double CheckEverySeconds = 1;
    // A game whose days have run out (or that stalls without a capture) makes way for the next.
    private const double StalledGameSeconds = 240;
    private const double GameOverSeconds = 5;
    private const float HouseBounds = 120f;
    private static readonly Key[] ButtonKeys = [Key.E, Key.Q, Key.H, Key.F, Key.C];

    private readonly ulong seed;
    private readonly EngineRandom choices;
    private readonly NavMeshPath path = new();
    private SceneObject? openButton;
    private double lastOpen = double.NegativeInfinity;

    public PlayBot(ulong seed)
    {
        this.seed = seed;
        choices = new EngineRandom(seed ^ 0x5eed);
    }

    public SoakReport Run(int days, Log log)
    {
        var report = new SoakReport();
        var watch = Stopwatch.StartNew();
        while (report.Days < days)
        {
            var difficulty = report.Games % 5;
            var nightmare = report.Games / 5 % 2 == 1;
            PlayOneGame(difficulty, nightmare, days, report, log);
            report.Games++;
        }
        report.WallSeconds = watch.Elapsed.TotalSeconds;
        return report;
    }

    private void PlayOneGame(int difficulty, bool nightmare, int days, SoakReport report, Log log)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.DiffData, difficulty);
        settings.SetInt(SettingsKeys.NightMareOnOff, nightmare ? 1 : 0);
        var sim = new Simulation(GameScenes.CreateRegistry(), seed + (ulong)report.Games, settings, log) { FrameSeconds = FrameSeconds };
        sim.World.RethrowHandlerErrors = false;
        sim.Load(GameScenes.House);
        var world = sim.World;
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        var day = Named(SceneNames.GameController).GetComponent<startNewDay>()!;
        var enemy = Named(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!;
        var player = Named(SceneNames.Player);
        openButton = Named("openDoorButton");
        lastOpen = double.NegativeInfinity;

        var lastDay = day.daysCounter;
        var wasCaught = false;
        var captures = 0;
        var mornings = 0;
        var gameOvers = 0;
        var sinceProgress = 0.0;
        var nextCheck = CheckEverySeconds;
        var nextChoice = 0.0;
        var stopAt = double.PositiveInfinity;
        var toldUncaughtMorning = false;
        while (report.Days < days && sinceProgress < StalledGameSeconds && world.Time.TimeSinceStart < stopAt)
        {
            if (world.Time.TimeSinceStart >= nextChoice) nextChoice = world.Time.TimeSinceStart + Choose(sim, player, enemy);
            sim.Frame();
            report.GameSeconds += FrameSeconds;
            sinceProgress += FrameSeconds;

            var caught = IsCapturing(enemy);
            // A capture is progress too: its day end and the next morning follow within seconds.
            if (caught && !wasCaught)
            {
                captures++;
                sinceProgress = 0;
            }
            wasCaught = caught;
            while (day.daysCounter > lastDay)
            {
                lastDay++;
                sinceProgress = 0;
                // A day counts once it is over: the next morning, or the game over, ends the one before.
                if (lastDay > 1) report.Days++;
                if (IsGameOver(day, lastDay))
                {
                    // The game-over choice runs; a few seconds more show whether it breaks, then the next game.
                    gameOvers++;
                    stopAt = Math.Min(stopAt, world.Time.TimeSinceStart + GameOverSeconds);
                    continue;
                }
                mornings++;
            }
            if (world.Time.TimeSinceStart >= nextCheck)
            {
                nextCheck += CheckEverySeconds;
                Check(world, player, enemy, report);
                // Day 1 starts by itself; every later morning, and the game over, follows exactly one capture.
                // Told once: the count stays wrong for the rest of the game and would drown every other finding.
                if (mornings - 1 + gameOvers > captures && !toldUncaughtMorning)
                {
                    toldUncaughtMorning = true;
                    Violation(report, world, $"{mornings - 1} new days and {gameOvers} game overs after {captures} captures");
                }
            }
        }
        // A day the bot played for the whole stall without being caught was played too.
        if (sinceProgress >= StalledGameSeconds && mornings > 0 && gameOvers == 0) report.Days++;
        if (captures > mornings - 1 + gameOvers) Violation(report, world, $"a capture never ended its day ({captures} captures, {mornings - 1} new days, {gameOvers} game overs)");
        report.Captures += captures;
        report.DayEnds += Math.Max(0, mornings - 1) + gameOvers;
        report.GameOvers += gameOvers;
        report.Exceptions += world.HandlerErrorCount;
    }

    /// <summary>
    /// She is ending his day: caught in the open (or he fell), or found under a bed, which ends the day by its own
    /// way without the capture flag.
    /// </summary>
    public static bool IsCapturing(EnemyAIMorvah enemy) => enemy.playerGetCaught || enemy.morvahLookUnderBed;

    /// <summary>The day count the morning moved to has no day behind it: the last day (or the bonus day) is over.</summary>
    private static bool IsGameOver(startNewDay day, float counter) =>
        counter >= 7f || (counter >= 6f && !(day.tavelbit1 && day.tavelbit2 && day.tavelbit3 && day.tavelbit4));

    /// <summary>Sets the next stretch of input and says how long it lasts.</summary>
    private double Choose(Simulation sim, SceneObject player, EnemyAIMorvah enemy)
    {
        var input = sim.Input;
        foreach (var key in ButtonKeys) input.SetKey(key, false);
        var roll = choices.Value;
        if (roll < 0.6f && player.ActiveInHierarchy)
        {
            // Walk up to her the way a player would find her: along the mesh, turning a little at a time and
            // pressing the open button when it shows (the shut doors on the way).
            var toward = NextCorner(sim.World, player.Transform.Position, enemy.Transform.Position) - player.Transform.Position;
            toward.Y = 0f;
            var ahead = Vector3.Normalize(toward + new Vector3(1e-4f, 0, 0));
            var side = Vector3.Dot(ahead, player.Transform.Right);
            var facing = Vector3.Dot(ahead, player.Transform.Forward);
            input.SetLookStick(new Vector2(Math.Clamp((facing < 0f ? MathF.Sign(side) : side) * 0.5f, -0.4f, 0.4f), 0f));
            input.SetMoveStick(new Vector2(0f, facing > 0.7f ? 1f : 0f));
            var now = sim.World.Time.TimeSinceStart;
            if (openButton?.ActiveInHierarchy == true && now - lastOpen > 1.5)
            {
                input.SetKey(Key.E, true);
                lastOpen = now;
            }
            return 0.15;
        }
        input.SetMoveStick(new Vector2(choices.Range(-0.6f, 0.6f), choices.Range(-0.3f, 1f)));
        input.SetLookStick(new Vector2(choices.Range(-0.6f, 0.6f), choices.Range(-0.2f, 0.2f)));
        if (roll > 0.9f) input.PressJump();
        if (roll > 0.8f) input.SetKey(ButtonKeys[choices.Range(0, ButtonKeys.Length)], true);
        return choices.Range(0.3f, 2f);
    }

    /// <summary>The first corner of the mesh path to her that is not underfoot, or straight at her without one.</summary>
    private Vector3 NextCorner(World world, Vector3 from, Vector3 to)
    {
        if (!world.Navigation.CalculatePath(from, to, path)) return to;
        foreach (var corner in path.Corners)
            if (Vector2.Distance(new Vector2(corner.X, corner.Z), new Vector2(from.X, from.Z)) > Metres.ToWorld(0.6f)) return corner;
        return to;
    }

    private static void Check(World world, SceneObject player, EnemyAIMorvah enemy, SoakReport report)
    {
        var live = 0;
        foreach (var obj in world.Objects)
        {
            if (obj.IsDestroyed) continue;
            live++;
            var p = obj.Transform.Position;
            var q = obj.Transform.Rotation;
            if (!float.IsFinite(p.X + p.Y + p.Z) || !float.IsFinite(q.X + q.Y + q.Z + q.W))
                Violation(report, world, $"'{obj.Name}' has a transform that is not a number");
        }
        report.Checks++;
        report.MinObjects = Math.Min(report.MinObjects, live);
        report.MaxObjects = Math.Max(report.MaxObjects, live);
        foreach (var (who, obj) in new[] { ("the player", player), ("she", enemy.SceneObject) })
        {
            var p = obj.Transform.Position;
            if (MathF.Abs(p.X) > HouseBounds || MathF.Abs(p.Z) > HouseBounds || p.Y < -30f || p.Y > 40f)
                Violation(report, world, $"{who} left the house's grounds at {p}");
        }
        if (enemy.Enabled && enemy.SceneObject.ActiveInHierarchy && !enemy.OutOfAction
            && !world.Navigation.SamplePosition(enemy.Transform.Position, Metres.ToWorld(1.5f), out _))
            Violation(report, world, $"she stands off the mesh at {enemy.Transform.Position}");
        CheckCreatures(world, report);
    }

    /// <summary>
    /// The rats run on the mesh by their agents; the spider runs straight over the floor of its loft, which the
    /// mesh leaves out, so it must stand on a floor. One that is off either has gone through a wall or a floor.
    /// A dead spider lies where it fell and is not asked.
    /// </summary>
    public static void CheckCreatures(World world, SoakReport report)
    {
        foreach (var rat in world.FindComponents<ratController>())
            if (rat.agent is { Enabled: true } agent && agent.SceneObject.ActiveInHierarchy
                && !world.Navigation.SamplePosition(agent.Transform.Position, Metres.ToWorld(1.5f), out _))
                Violation(report, world, $"a rat '{agent.SceneObject.Name}' is off the mesh at {agent.Transform.Position}");
        foreach (var spider in world.FindComponents<spiderControll>())
            if (spider.Enabled && spider.SceneObject.ActiveInHierarchy && !spider.spiderDead && !OnAFloor(world, spider.Transform.Position))
                Violation(report, world, $"the spider is off its floor at {spider.Transform.Position}");
    }

    private static bool OnAFloor(World world, Vector3 at) =>
        world.Physics.Raycast(at + Vector3.UnitY * Metres.ToWorld(0.5f), -Vector3.UnitY, Metres.ToWorld(1f), (1 << SceneNames.Layers.Walkable) | (1 << SceneNames.Layers.StairRamp));

    private static void Violation(SoakReport report, World world, string what)
    {
        if (report.Violations.Count < 50)
            report.Violations.Add(string.Create(CultureInfo.InvariantCulture, $"game {report.Games + 1}, {world.Time.TimeSinceStart:0.0} s: {what}"));
    }
}
