using FiveMornings.Engine;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The bot's games from the command line: one game, or the whole matrix of routes, difficulties and nightmare
/// mode; a line for each, and the exit code says whether every one reached its end.
/// </summary>
public static class PlaythroughCommand
{
    public static readonly string[] Difficulties = ["normal", "easy", "hard", "extreme", "practice"];
    /// <summary>The game-over films come in turn, one a lost game: this many lost games show them all.</summary>
    public const int GameOverFilms = 4;

    public static int Run(PlaythroughRequest request, TextWriter output, TextWriter errors) =>
        Report(Play(request, new MemorySettingsStore(), errors), output) ? ExitCodes.Success : ExitCodes.Failed;

    /// <summary>Every route on every difficulty, nightmare off and on; lost games four in turn, to see each film.</summary>
    public static int RunAll(ulong seed, TextWriter output, TextWriter errors)
    {
        var ok = true;
        foreach (var route in new[] { PlaythroughRoute.Car, PlaythroughRoute.FrontDoor, PlaythroughRoute.Lose })
        foreach (var difficulty in Difficulties)
        foreach (var nightmare in new[] { false, true })
        {
            // She cannot end a day on practice: there is nothing to lose.
            if (route == PlaythroughRoute.Lose && difficulty == "practice") continue;
            var settings = new MemorySettingsStore();
            var films = new HashSet<string>();
            var games = route == PlaythroughRoute.Lose ? GameOverFilms : 1;
            for (var game = 0; game < games; game++)
            {
                var result = Play(new PlaythroughRequest(route, difficulty, nightmare, seed + (ulong)game), settings, errors);
                ok &= Report(result, output);
                if (result.GameOverFilm != null) films.Add(result.GameOverFilm);
            }
            if (games > 1 && films.Count < games)
            {
                output.WriteLine($"  {games} lost games showed {films.Count} different game-over films: {string.Join(", ", films)}");
                ok = false;
            }
        }
        return ok ? ExitCodes.Success : ExitCodes.Failed;
    }

    public static PlaythroughResult Play(PlaythroughRequest request, ISettingsStore settings, TextWriter errors)
    {
        // The game talks a lot; only warnings and errors are passed on, unless the whole story is asked for.
        var everything = Environment.GetEnvironmentVariable("FIVE_MORNINGS_LOG") == "debug";
        var quiet = new Log { Sink = (level, line) => { if (everything || level is LogLevel.Warning or LogLevel.Error) errors.WriteLine($"{level}: {line}"); } };
        return new Playthrough(request, settings, quiet).Play();
    }

    private static bool Report(PlaythroughResult result, TextWriter output)
    {
        output.WriteLine(result.Summary());
        if (!result.Reached) output.WriteLine($"  did not reach its end: {result.Why}");
        return result.Reached;
    }
}
