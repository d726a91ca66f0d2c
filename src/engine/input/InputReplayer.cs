namespace FiveMornings.Engine;

/// <summary>
/// Plays a recording back: before each frame latches, the recorded raw input of that frame replaces
/// whatever the devices wrote. The host runs each frame with <see cref="NextFrameSeconds"/> so the
/// frame times match too; after the last frame every key and finger is let go. A file is read as the
/// frames are played, one ahead, so a long recording costs no more memory than a short one.
/// </summary>
public sealed class InputReplayer
{
    private readonly IEnumerator<(float Seconds, InputSnapshot State)> frames;
    private (float Seconds, InputSnapshot State)? upcoming;
    private bool released;

    private InputReplayer(IEnumerator<(float, InputSnapshot)> frames, int frameCount, RecordingStart start)
    {
        this.frames = frames;
        FrameCount = frameCount;
        Start = start;
        upcoming = frames.MoveNext() ? frames.Current : null;
    }

    public int FrameCount { get; }
    public bool Finished => upcoming == null;

    /// <summary>The seed and settings the recorded run started from, as far as the recording says.</summary>
    public RecordingStart Start { get; }

    /// <summary>The length of the frame the next latch will replay, or null once the recording is over.</summary>
    public float? NextFrameSeconds => upcoming?.Seconds;

    /// <summary>Reads a whole recording from a reader, or throws a <see cref="FormatException"/> naming the wrong line.</summary>
    public static InputReplayer Parse(TextReader reader)
    {
        var recording = new InputRecordingReader(reader);
        var frames = new List<(float, InputSnapshot)>();
        while (recording.TryRead(out var seconds, out var state)) frames.Add((seconds, state));
        return new InputReplayer(frames.GetEnumerator(), frames.Count, recording.Start);
    }

    /// <summary>Reads a recording file, or returns null after logging what is wrong with it.</summary>
    public static InputReplayer? FromFile(string path, Log log)
    {
        try
        {
            var replayer = Open(path, log);
            log.Info($"Replaying {replayer.FrameCount} frames of input from {FullName(path)}");
            return replayer;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            log.Warning($"Cannot replay input from '{path}': {e.Message}; running without it.");
            return null;
        }
    }

    /// <summary>A recording file to replay as it is read; throws, naming the line, if any part of it is wrong.</summary>
    public static InputReplayer Open(string path, Log? log = null) => Open(() => new StreamReader(path), path, log);

    /// <summary>
    /// The recording the opener gives, checked through once to the end (so a wrong line is reported before the
    /// run, not in the middle of it), then opened again and played as it is read.
    /// </summary>
    internal static InputReplayer Open(Func<TextReader> open, string name, Log? log)
    {
        int count;
        using (var check = open())
        {
            var recording = new InputRecordingReader(check);
            for (count = 0; recording.TryRead(out _, out _); count++) { }
        }
        var reader = open();
        try
        {
            var played = new InputRecordingReader(reader);
            return new InputReplayer(Stream(played, reader, name, log), count, played.Start);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Whether an exception says a recording cannot be read (rather than a fault of the game).</summary>
    public static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException;

    /// <summary>Only the start of a recording file (its seed and settings); none when it cannot be read.</summary>
    public static RecordingStart ReadStart(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return new InputRecordingReader(reader).Start;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return RecordingStart.None;
        }
    }

    /// <summary>A window keeps its own size: the recording's screen size is then not replayed.</summary>
    public bool KeepScreenSize { get; set; }

    public InputReplayer Attach(World world)
    {
        world.Input.Replayer = this;
        return this;
    }

    internal void Apply(InputState input)
    {
        if (upcoming is { } frame)
        {
            var (width, height) = (input.ScreenWidth, input.ScreenHeight);
            input.RestorePending(frame.State);
            if (KeepScreenSize) (input.ScreenWidth, input.ScreenHeight) = (width, height);
            upcoming = frames.MoveNext() ? frames.Current : null;
            return;
        }
        if (released) return;
        released = true;
        input.ReleaseEverything();
    }

    private static IEnumerator<(float, InputSnapshot)> Stream(InputRecordingReader recording, TextReader reader, string name, Log? log)
    {
        using (reader)
        {
            while (true)
            {
                float seconds;
                InputSnapshot state;
                try
                {
                    if (!recording.TryRead(out seconds, out state)) yield break;
                }
                catch (Exception e) when (e is IOException or FormatException)
                {
                    // The file changed after it was checked: the replay ends where it became unreadable.
                    log?.Warning($"Replay of '{name}' stopped early: {e.Message}");
                    yield break;
                }
                yield return (seconds, state);
            }
        }
    }

    private static string FullName(string name)
    {
        try
        {
            return Path.GetFullPath(name);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return name;
        }
    }
}
