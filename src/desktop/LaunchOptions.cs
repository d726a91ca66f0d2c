/*
 * Turns the command line into one immutable LaunchOptions record, or into a message saying why it
 * was refused. Parse walks the arguments from left to right and copies the record with each option
 * it recognises; the helpers that read values throw FormatException, which Parse catches and
 * returns as the error text. Rules that span several options are checked after the walk, so
 * options can come in any order, except that --at must follow its --screenshot. Nullable
 * properties stay null when their option was absent, and the code that uses the record then falls
 * back to a default or leaves the stored setting as it is.
 */
using System.Globalization;
using FiveMornings.Tools;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Desktop;

/// <summary>A screenshot to take when the game clock reaches a time.</summary>
public readonly record struct ScheduledScreenshot(string Path, double AtSeconds);

/// <summary>
/// The numeric values matter as well as the names: DisplayOptions casts the integer from the
/// settings to this enum, and its fallback of 0 means Windowed. Reordering the members would change
/// what an already stored mode stands for.
/// </summary>
public enum WindowMode { Windowed, Borderless, Fullscreen }

/// <summary>What the command line asked for; <see cref="Parse"/> accepts nothing it does not know.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null starts the splash scene, chosen in GameSetup.Create.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// A replayed recording that carries its own seed wins over this one in GameSetup.Create.
    /// </summary>
    public ulong Seed { get; init; }
    /// <summary>
    /// Null in a headless run means 10 seconds or, with a replay, as many frames as were recorded.
    /// Setting it also makes the run Scripted.
    /// </summary>
    public double? QuitAfterSeconds { get; init; }
    public string? SettingsPath { get; init; }
    /// <summary>
    /// Filled once, at the end of Parse, in the order the pairs were given and not sorted by time.
    /// </summary>
    public IReadOnlyList<ScheduledScreenshot> Screenshots { get; init; } = Array.Empty<ScheduledScreenshot>();
    public bool ShowHelp { get; init; }
    /// <summary>Write a WAV of every synthesised clip into this folder and exit.</summary>
    public string? ExportSoundsFolder { get; init; }
    /// <summary>Write a top-down map of each floor of the house into this folder and exit.</summary>
    public string? MapFolder { get; init; }
    /// <summary>Print the brightness of every PNG in this folder and exit.</summary>
    public string? BrightnessFolder { get; init; }
    /// <summary>With the brightness folder: write its views side by side into this PNG.</summary>
    public string? SheetPath { get; init; }
    /// <summary>Replay the timed inputs of this file.</summary>
    public string? InputFile { get; init; }
    /// <summary>Record the inputs of this run into this file.</summary>
    public string? RecordFile { get; init; }

    /// <summary>
    /// A scripted run (a time limit, screenshots or a replay) plays on when its window loses focus: on a shared
    /// display another window may take the focus, and the run must still reach its times and end.
    /// </summary>
    public bool Scripted => QuitAfterSeconds != null || Screenshots.Count > 0 || InputFile != null;
    public int? Width { get; init; }
    public int? Height { get; init; }
    public WindowMode? Mode { get; init; }
    /// <summary>Difficulty written to the settings before the house loads.</summary>
    public string? Difficulty { get; init; }
    /// <summary>
    /// Three states: null leaves the stored setting alone, while true and false are written over it
    /// as 1 and 0 by GameSetup.ApplyChoices.
    /// </summary>
    public bool? Nightmare { get; init; }
    /// <summary>
    /// Has the same three states, and is stored under a different key from the extreme difficulty's
    /// fog, which follows from Difficulty.
    /// </summary>
    public bool? Fog { get; init; }
    /// <summary>A developer's view: look from this object of the scene, turned by the yaw in degrees.</summary>
    public (string Name, float Yaw)? ViewFrom { get; init; }
    /// <summary>A developer's view that follows this object from behind.</summary>
    public string? Follow { get; init; }
    /// <summary>Degrees round the followed object from behind it: 90 its right side, 180 its front.</summary>
    public float FollowAngle { get; init; }
    /// <summary>A developer's scripted moment in the house (see <see cref="DeveloperStage"/>).</summary>
    public string? Stage { get; init; }
    /// <summary>Let the play bot play this many in-game days headless and report.</summary>
    public int? SoakDays { get; init; }
    /// <summary>Let the bot play one whole game headless this way (a route's name, or "all" for every one).</summary>
    public string? Playthrough { get; init; }
    /// <summary>
    /// Accepted by --playthrough beside the route names in PlaythroughRoutes.ByName, so no route
    /// can use this name for itself.
    /// </summary>
    public const string AllPlaythroughs = "all";

    /// <summary>The difficulty names and their stored codes.</summary>
    public static readonly IReadOnlyDictionary<string, int> DifficultyCodes = new Dictionary<string, int>
    {
        ["normal"] = 0, ["easy"] = 1, ["hard"] = 2, ["extreme"] = 3, ["practice"] = 4,
    };

    /// <summary>
    /// The text is kept by hand beside the switch in Parse, so an option added or changed there has
    /// to be changed here too. The indentation of the closing quotes is stripped from each line.
    /// </summary>
    public const string Usage = """
        Usage: five-mornings [options]
          --headless              run without a window and print a one-line summary at the end
          --scene NAME            start in this scene instead of the splash screen
          --seed N                seed of the game's random source (default 0)
          --quit-after SECONDS    quit after this much game time
          --settings PATH         read and write settings in this file
          --screenshot PATH       save a PNG of the window ...
          --at SECONDS            ... when the game clock reaches this time (pairs with --screenshot, repeatable)
          --export-sounds DIR     write a WAV of every synthesised sound into DIR and exit
          --map DIR               write a top-down map of each floor of the house into DIR and exit
          --brightness DIR        print each PNG's mean brightness and near-black share in DIR and exit
          --sheet PATH            with --brightness: write DIR's views side by side into the PNG at PATH
          --input FILE            replay the recorded inputs of FILE
          --record FILE           record this run's inputs into FILE
          --width N --height N    window size in pixels
          --windowed | --borderless | --fullscreen
          --difficulty LEVEL      normal, easy, hard, extreme or practice (stored in the settings)
          --nightmare | --no-nightmare
          --fog | --no-fog
          --view NAME[,YAW]       look from a named object of the scene (for building the house)
          --follow NAME[,ANGLE]   follow a named object of the scene from behind (or ANGLE degrees round from there)
          --stage NAME            once the player is up, stage a moment for screenshots: table (crouched under the
                                  cellar's high table), noise (she walks to a shoved vase), underbed (she looks under
                                  the bed he hid under), capture (she catches him; the day ends; day 2), take (he
                                  looks at the book on its pedestal, then takes it), hint (he tries the safe without
                                  its key), door (he opens the bedroom door), frontdoor (he looks at the front
                                  door's locks), refused (he tries the house key too soon), unlocked (he clears every
                                  lock), escape (and leaves by the door), gameover (caught on the last day), shotgun
                                  (he shoots her), crossbow (an arrow into a wall), spray (he sprays her), walk (she
                                  walks the living room, for --follow MorvahParent,ANGLE); the creatures, held still
                                  once met: rats, bats, mannequin, spider, spiderattack, crow
          --soak DAYS             (with --headless) a bot plays DAYS in-game days and checks the game as it goes
          --playthrough ROUTE     (with --headless) a bot plays one whole game from the menu and ends it by ROUTE:
                                  car, front-door or lose (with --difficulty, --nightmare and --seed); all plays
                                  every route on every difficulty, nightmare off and on
          --help                  show this text
        """;

    /// <summary>Parses the arguments, or returns why they are wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args, ICollection<string> knownScenes)
    {
        var options = new LaunchOptions();
        // Gathered apart from the record, because a screenshot is complete only when its --at has
        // been read.
        var shots = new List<ScheduledScreenshot>();
        string? pendingShot = null;
        // An index loop rather than a foreach, because an option that takes a value moves the
        // index past it.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and steps over it. With "--seed 7" at
            // index 0 it returns "7" and leaves i at 1, so the loop goes on at 2. Call it once per
            // value, since a second call would consume the next argument as well.
            string Value()
            {
                // Another option in the value's place counts as a missing value, so "--scene
                // --headless" is refused instead of looking for a scene called "--headless". A
                // single dash is let through, which leaves "-5" to the option's own check.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            // The first bad argument ends the parse. Only FormatException becomes an error
            // message, so a new check inside the switch has to throw that type.
            try
            {
                switch (arg)
                {
                    case "--headless": options = options with { Headless = true }; break;
                    // The walk goes on after this, so "--help --bogus" still returns an error
                    // rather than options with ShowHelp set.
                    case "--help" or "-h": options = options with { ShowHelp = true }; break;
                    case "--scene":
                        var scene = Value();
                        if (!knownScenes.Contains(scene)) throw new FormatException($"unknown scene '{scene}' (known: {string.Join(", ", knownScenes)})");
                        options = options with { Scene = scene };
                        break;
                    case "--seed":
                        var seedText = Value();
                        // NumberStyles.None allows digits alone: signs, spaces and separators are
                        // refused, and so is a number too large for a ulong.
                        if (!ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                            throw new FormatException($"--seed wants a whole number, not '{seedText}'");
                        options = options with { Seed = seed };
                        break;
                    case "--quit-after":
                        options = options with { QuitAfterSeconds = Seconds(arg, Value(), allowZero: false) };
                        break;
                    case "--settings":
                        options = options with { SettingsPath = Value() };
                        break;
                    case "--screenshot":
                        // pendingShot holds a path still waiting for its time. "--screenshot a.png
                        // --at 2 --screenshot b.png --at 5" fills and clears it twice and gives
                        // two shots; two paths in a row stop here, before the first would be lost.
                        if (pendingShot != null) throw new FormatException("--screenshot needs an --at before the next --screenshot");
                        pendingShot = Value();
                        break;
                    case "--at":
                        if (pendingShot == null) throw new FormatException("--at must follow a --screenshot");
                        // Zero is allowed here, unlike for --quit-after.
                        shots.Add(new ScheduledScreenshot(pendingShot, Seconds(arg, Value(), allowZero: true)));
                        pendingShot = null;
                        break;
                    case "--export-sounds": options = options with { ExportSoundsFolder = Value() }; break;
                    case "--map": options = options with { MapFolder = Value() }; break;
                    case "--brightness": options = options with { BrightnessFolder = Value() }; break;
                    case "--sheet": options = options with { SheetPath = Value() }; break;
                    case "--input": options = options with { InputFile = Value() }; break;
                    case "--record": options = options with { RecordFile = Value() }; break;
                    case "--width": options = options with { Width = Pixels(arg, Value()) }; break;
                    case "--height": options = options with { Height = Pixels(arg, Value()) }; break;
                    case "--windowed": options = options with { Mode = WindowMode.Windowed }; break;
                    case "--borderless": options = options with { Mode = WindowMode.Borderless }; break;
                    case "--fullscreen": options = options with { Mode = WindowMode.Fullscreen }; break;
                    case "--difficulty":
                        var level = Value();
                        // The lookup is case-sensitive, so "Hard" is refused.
                        // GameSetup.ApplyChoices indexes the dictionary directly and relies on
                        // this check having passed.
                        if (!DifficultyCodes.ContainsKey(level)) throw new FormatException($"--difficulty wants one of {string.Join(", ", DifficultyCodes.Keys)}, not '{level}'");
                        options = options with { Difficulty = level };
                        break;
                    case "--view":
                        var view = Value().Split(',');
                        var yaw = 0f;
                        // The number is parsed only when there are two parts, so "Nav3" keeps yaw
                        // 0 and "Nav3,90" gives 90. An empty name, as in ",90", and a third part
                        // are refused; a name containing a comma therefore can't be given.
                        if (view.Length > 2 || view[0].Length == 0 || (view.Length == 2 && !float.TryParse(view[1], NumberStyles.Float, CultureInfo.InvariantCulture, out yaw)))
                            throw new FormatException("--view wants an object name and an optional yaw in degrees, like Nav3,90");
                        options = options with { ViewFrom = (view[0], yaw) };
                        break;
                    case "--follow":
                        var follow = Value().Split(',');
                        var angle = 0f;
                        if (follow.Length > 2 || follow[0].Length == 0 || (follow.Length == 2 && !float.TryParse(follow[1], NumberStyles.Float, CultureInfo.InvariantCulture, out angle)))
                            throw new FormatException("--follow wants an object name and an optional angle in degrees round from behind it, like MorvahParent,180");
                        // Name and angle are set together, so a later --follow without an angle
                        // puts the angle back to 0.
                        options = options with { Follow = follow[0], FollowAngle = angle };
                        break;
                    case "--stage":
                        var stage = Value();
                        if (!DeveloperStage.Names.Contains(stage)) throw new FormatException($"--stage wants one of {string.Join(", ", DeveloperStage.Names)}, not '{stage}'");
                        options = options with { Stage = stage };
                        break;
                    case "--soak":
                        var daysText = Value();
                        // The parse already refuses a minus sign; the second test is there for 0.
                        if (!int.TryParse(daysText, NumberStyles.None, CultureInfo.InvariantCulture, out var days) || days < 1)
                            throw new FormatException($"--soak wants a number of days above 0, not '{daysText}'");
                        options = options with { SoakDays = days };
                        break;
                    case "--playthrough":
                        var route = Value();
                        if (route != AllPlaythroughs && !PlaythroughRoutes.ByName.ContainsKey(route))
                            throw new FormatException($"--playthrough wants one of {string.Join(", ", PlaythroughRoutes.ByName.Keys)} or {AllPlaythroughs}, not '{route}'");
                        options = options with { Playthrough = route };
                        break;
                    // A switch given twice is no error and the later one wins: "--nightmare
                    // --no-nightmare" ends as false.
                    case "--nightmare": options = options with { Nightmare = true }; break;
                    case "--no-nightmare": options = options with { Nightmare = false }; break;
                    case "--fog": options = options with { Fog = true }; break;
                    case "--no-fog": options = options with { Fog = false }; break;
                    default:
                        // A stray word without dashes ends up here too, as there are no positional
                        // arguments.
                        throw new FormatException($"unknown option '{arg}'");
                }
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        // The loop notices a missing --at only when another --screenshot follows, so a path left
        // over at the end is caught here.
        if (pendingShot != null) return (null, "--screenshot needs an --at");
        // From here on the checks compare options with each other, which is possible only once the
        // whole line has been read.
        if (options.Headless && shots.Count > 0) return (null, "--screenshot needs a window; leave out --headless");
        if (options.SoakDays != null && !options.Headless) return (null, "--soak runs headless; add --headless");
        if (options.Playthrough != null && !options.Headless) return (null, "--playthrough runs headless; add --headless");
        if (options.Playthrough != null && options.SoakDays != null) return (null, "--playthrough and --soak are two runs; ask for one");
        if (options.SheetPath != null && options.BrightnessFolder == null) return (null, "--sheet is made from the views of a --brightness folder; add --brightness DIR");
        return (options with { Screenshots = shots }, null);
    }

    /// <summary>
    /// The range is the one DisplayOptions accepts when the window size is changed while running,
    /// so a change to either limit belongs in both places.
    /// </summary>
    private static int Pixels(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 160 || value > 16384)
            throw new FormatException($"{option} wants a number of pixels from 160 to 16384, not '{text}'");
        return value;
    }

    /// <summary>
    /// Reads with the invariant culture, so "2.5" means the same under every system language.
    /// </summary>
    private static double Seconds(string option, string text, bool allowZero)
    {
        // The finite test is needed because NaN passes both comparisons: it is neither below 0 nor
        // equal to it. It also keeps out infinity, a time the game clock would not reach.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value)
            || value < 0 || (!allowZero && value == 0))
            throw new FormatException($"{option} wants a number of seconds{(allowZero ? "" : " above 0")}, not '{text}'");
        return value;
    }
}
