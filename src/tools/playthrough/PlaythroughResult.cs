/*
 * Holds what Playthrough.Play measured; PlaythroughCommand prints the summary, then Why on a
 * second line when Reached is false.
 */
using System.Globalization;

namespace FiveMornings.Tools.Playthrough;

/// <summary>How a bot's game ended, and the one line that says so.</summary>
public sealed record PlaythroughResult(PlaythroughRequest Request, string Outcome, bool Reached, int Day, double GameSeconds,
    int Captures, double WallSeconds, string? GameOverFilm, string? Why)
{
    /// <summary>
    /// The invariant culture keeps number formatting independent of the machine's locale. Speed is
    /// game over wall seconds, so 600 in 4 prints 150x, and zero wall time prints 0x.
    /// </summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"playthrough: route {PlaythroughRoutes.Name(Request.Route)}, difficulty {Request.Difficulty}, nightmare {(Request.Nightmare ? "on" : "off")}, seed {Request.Seed}, result {Outcome}, day {Day}, game time {GameSeconds:0} s, captures {Captures}, speed {(WallSeconds > 0 ? GameSeconds / WallSeconds : 0):0}x real time");
}
