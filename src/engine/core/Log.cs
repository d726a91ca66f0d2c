namespace FiveMornings.Engine;

/// <summary>Debug lines are what libraries say for themselves: kept, and shown only when asked for.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The game's log: informational lines, kept in memory for tests and handed to a sink.</summary>
public sealed class Log
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    // The window builds the scene and opens the sound card on other threads, and both may log.
    private readonly object gate = new();

    /// <summary>Where lines go besides memory (the desktop writes them to standard error).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    /// <summary>Errors written since the log was made, however many of them are still kept.</summary>
    public int ErrorCount { get; private set; }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment)
    {
        lock (gate) return recent.Any(line => line.Contains(fragment, StringComparison.Ordinal));
    }

    public void Write(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (recent.Count == KeptLines) recent.Dequeue();
            recent.Enqueue(line);
            Sink?.Invoke(level, message);
        }
    }
}
