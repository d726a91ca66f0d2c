namespace FiveMornings.Tools;

/// <summary>What the tools return to the process that hosts them.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The run ended, but something broke on the way.</summary>
    public const int Failed = 1;
    public const int BadArguments = 2;
    public const int CannotWrite = 4;
}
