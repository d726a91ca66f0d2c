namespace FiveMornings.Bench;

/// <summary>One benchmark; it prints its figures through the reporter as "NAME: VALUE UNIT".</summary>
public interface IBenchmark
{
    /// <summary>The names of the figures it prints; any of them selects it on the command line.</summary>
    IReadOnlyList<string> Figures { get; }

    void Run(Reporter report);
}
