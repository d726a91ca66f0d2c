namespace FiveMornings.Engine;

/// <summary>
/// Plays a recording back: before each frame latches, the recorded raw input of that frame replaces
/// whatever the devices wrote. The host runs each frame with <see cref="NextFrameSeconds"/> so the
/// frame times match too; after the last frame every key and finger is let go.
/// </summary>
public sealed class InputReplayer
{
    private readonly List<(float Seconds, InputSnapshot State)> frames;
    private int next;
    private bool released;

    private InputReplayer(List<(float, InputSnapshot)> frames) => this.frames = frames;

    public int FrameCount => frames.Count;
    public bool Finished => next >= frames.Count;

    /// <summary>The length of the frame the next latch will replay, or null once the recording is over.</summary>
    public float? NextFrameSeconds => next < frames.Count ? frames[next].Seconds : null;

    public static InputReplayer Parse(TextReader reader) => new(InputRecordingFormat.Parse(reader));

    /// <summary>Reads a recording file, or returns null after logging what is wrong with it.</summary>
    public static InputReplayer? FromFile(string path, Log log)
    {
        try
        {
            using var reader = new StreamReader(path);
            var replayer = Parse(reader);
            log.Info($"Replaying {replayer.FrameCount} frames of input from {Path.GetFullPath(path)}");
            return replayer;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Cannot replay input from '{path}': {e.Message}; running without it.");
            return null;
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
        if (next < frames.Count)
        {
            var (width, height) = (input.ScreenWidth, input.ScreenHeight);
            input.RestorePending(frames[next++].State);
            if (KeepScreenSize) (input.ScreenWidth, input.ScreenHeight) = (width, height);
            return;
        }
        if (released) return;
        released = true;
        input.ReleaseEverything();
    }
}
