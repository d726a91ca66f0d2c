using System.Globalization;

namespace FiveMornings.Tools;

/// <summary>What a soak run saw: the summary line, and every broken invariant with when it happened.</summary>
public sealed class SoakReport
{
    public int Days { get; set; }
    public int Games { get; set; }
    public int Captures { get; set; }
    public int DayEnds { get; set; }
    /// <summary>Captures on the last day: the day end runs, then the game-over choice instead of a morning.</summary>
    public int GameOvers { get; set; }
    public int Exceptions { get; set; }
    /// <summary>How many times the game's invariants were checked (once a game second).</summary>
    public int Checks { get; set; }
    public int MinObjects { get; set; } = int.MaxValue;
    public int MaxObjects { get; set; }
    public double GameSeconds { get; set; }
    public double WallSeconds { get; set; }
    public List<string> Violations { get; } = new();

    /// <summary>Nothing broke, and something was checked: a soak that looked at nothing proves nothing.</summary>
    public bool Succeeded => Checks > 0 && Violations.Count == 0 && Exceptions == 0;

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"soak: days {Days}, games {Games}, captures {Captures}, day ends {DayEnds}, game overs {GameOvers}, exceptions {Exceptions}, {(Checks > 0 ? $"objects {MinObjects}-{MaxObjects}" : "nothing checked")}, violations {Violations.Count}, speed {(WallSeconds > 0 ? GameSeconds / WallSeconds : 0):0}x real time");
}
