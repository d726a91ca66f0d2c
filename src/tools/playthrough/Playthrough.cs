using System.Diagnostics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// One whole game played by the bot from launch: the consent, the menu's Play with the asked difficulty and
/// nightmare mode, then the house day after day until the route is done or the game is over. It watches every
/// frame for a capture and the end of the game, and breaks off whatever the route was doing when one comes.
/// </summary>
public sealed class Playthrough
{
    private const float FrameSeconds = 1f / 50f;
    // Six days of a few minutes each, with room to spare: a game that runs past this has stalled.
    private const double GameSecondsLimit = 6 * 900;
    private const string GameOverLine = "Game over: ";

    private readonly PlaythroughRequest request;
    private readonly Simulation sim;
    private readonly BotBody body;
    private bool wasCaught;
    private bool interruptible;
    private int lastDay;

    public Playthrough(PlaythroughRequest request, ISettingsStore settings, Log log)
    {
        this.request = request;
        var watched = new Log
        {
            Sink = (level, line) =>
            {
                if (line.StartsWith(GameOverLine, StringComparison.Ordinal)) GameOverFilm = line[GameOverLine.Length..].Trim();
                log.Sink?.Invoke(level, line);
            },
        };
        Log = watched;
        sim = new Simulation(GameScenes.CreateRegistry(), request.Seed, settings, watched) { FrameSeconds = FrameSeconds };
        body = new BotBody(sim, Watch);
    }

    public BotBody Body => body;
    /// <summary>Where the bot says what it is doing (the game's own log).</summary>
    public Log Log { get; }
    public int Captures { get; private set; }
    public string? GameOverFilm { get; private set; }
    public bool Escaped { get; set; }
    public bool Over => GameOverFilm != null || Escaped;

    private startNewDay? day;
    private EnemyAIMorvah? enemy;

    // The house is loaded once a game; what is looked up every frame is found once.
    public startNewDay Day => day is { SceneObject.IsDestroyed: false } ? day : day = body.One(SceneNames.GameController).GetComponent<startNewDay>()!;
    public EnemyAIMorvah Enemy => enemy is { SceneObject.IsDestroyed: false } ? enemy : enemy = body.One(SceneNames.Morvah).GetComponent<EnemyAIMorvah>()!;

    /// <summary>He stands in the house with the stick on screen: the morning's opening is over.</summary>
    public bool PlayerIsUp =>
        body.World.CurrentScene == GameScenes.House && body.Find(SceneNames.Player) is { ActiveSelf: true }
        && body.Find(SceneNames.JoystickParent) is { ActiveSelf: true } && !Enemy.playerGetCaught;

    public PlaythroughResult Play()
    {
        var watch = Stopwatch.StartNew();
        string? why = null;
        IBotRoute route = request.Route switch
        {
            PlaythroughRoute.Lose => new LoseRoute(this),
            PlaythroughRoute.Car => new CarRoute(this),
            _ => new FrontDoorRoute(this),
        };
        try
        {
            sim.Load(GameScenes.Splash);
            StartFromMenu();
            while (!Over && body.World.Time.TimeSinceStart < GameSecondsLimit)
            {
                if (!PlayerIsUp)
                {
                    body.Frame();
                    continue;
                }
                interruptible = true;
                var before = body.World.Time.FrameCount;
                try
                {
                    route.Act();
                }
                catch (BotInterrupted)
                {
                }
                finally
                {
                    interruptible = false;
                    // A step that found nothing to do still lets the game go on.
                    if (body.World.Time.FrameCount == before) body.Frame();
                    sim.Input.SetMoveStick(default);
                    sim.Input.SetLookStick(default);
                }
            }
            if (!Over) why = "the game stalled";
        }
        catch (BotStuck stuck)
        {
            why = stuck.Message;
        }
        var reached = request.Route == PlaythroughRoute.Lose ? GameOverFilm != null && !Escaped : Escaped;
        var outcome = Escaped ? "escaped" : GameOverFilm != null ? $"game over {GameOverFilm}" : "stuck";
        var day = body.World.CurrentScene == GameScenes.House ? (int)Day.daysCounter : lastDay;
        return new PlaythroughResult(request, outcome, reached && why == null, day, body.World.Time.TimeSinceStart, Captures,
            watch.Elapsed.TotalSeconds, GameOverFilm, why ?? (reached ? null : route.WhyNot));
    }

    /// <summary>The splash, the consent, the menu's Play and its choices, the tip screen, and into the house.</summary>
    private void StartFromMenu()
    {
        if (!body.RunUntil(() => body.World.CurrentScene == GameScenes.Menu && body.Shows("AcceptButton") || body.Shows("PlayButton"), 20))
            throw new BotStuck("the menu never came");
        if (body.Shows("AcceptButton")) body.Tap("AcceptButton");
        body.Tap("PlayButton");
        body.Choose("DifficultyDropdown", request.MenuEntry);
        body.Frame();
        var nightmare = body.One("NightmareToggle").GetComponent<UiToggle>()!;
        if (nightmare.IsOn != request.Nightmare) body.Tap("NightmareToggle");
        body.Tap("ContinueButton");
        if (!body.RunUntil(() => body.Shows("TipContinueButton"), 10)) throw new BotStuck("the tip screen never came");
        body.Tap("TipContinueButton");
        if (!body.RunUntil(() => PlayerIsUp, 60)) throw new BotStuck("the first morning never handed him the controls");
    }

    /// <summary>After every frame: counts captures and breaks off the route's step when the day or the game ends.</summary>
    private void Watch()
    {
        if (body.World.CurrentScene != GameScenes.House) return;
        // The end scene has no days: the one he left the house on is kept for the summary.
        lastDay = (int)Day.daysCounter;
        var caught = Enemy.playerGetCaught;
        if (caught && !wasCaught)
        {
            Captures++;
            var how = Enemy.playerFallDeath ? "killed by a fall or a bite" : "caught";
            var her = Enemy.morvahIsFollow ? "chasing" : Enemy.MorvahSearching ? "searching" : "on her round";
            Log.Info($"{how} on day {Day.daysCounter} at {body.World.Time.TimeSinceStart:0} s, at {body.Feet}, she at {Enemy.Transform.Position} {her}");
        }
        wasCaught = caught;
        if (interruptible && (caught || Over)) throw new BotInterrupted();
    }
}
