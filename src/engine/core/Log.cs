namespace FiveMornings.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log: informational lines, kept in memory for tests and handed to a sink.</summary>
public sealed class Log
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();

    /// <summary>Where lines go besides memory (the desktop writes them to standard error).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Errors written since the log was made, however many of them are still kept.</summary>
    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment) => recent.Any(line => line.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        if (recent.Count == KeptLines) recent.Dequeue();
        recent.Enqueue(line);
        Sink?.Invoke(level, message);
    }
}
