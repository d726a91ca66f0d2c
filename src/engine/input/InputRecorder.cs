namespace FiveMornings.Engine;

/// <summary>
/// Writes every frame's raw input, as the frame is about to latch it, to a text recording
/// (<see cref="InputRecordingFormat"/>). Replaying the file with the same seed gives the same run.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private InputSnapshot previous = new();
    private InputState? attached;

    public InputRecorder(TextWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(InputRecordingFormat.Header);
    }

    public int FramesWritten { get; private set; }

    /// <summary>Records into a file (created or replaced), or returns null after logging why it cannot.</summary>
    public static InputRecorder? ToFile(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var recorder = new InputRecorder(new StreamWriter(full, append: false));
            log.Info($"Recording input into {full}");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"Cannot record input into '{path}': {e.Message}; running without recording.");
            return null;
        }
    }

    public InputRecorder Attach(World world)
    {
        attached = world.Input;
        attached.Recorder = this;
        return this;
    }

    internal void Capture(InputState input, float seconds)
    {
        var now = input.TakePending();
        writer.WriteLine(InputRecordingFormat.Line(seconds, previous, now));
        previous = now;
        FramesWritten++;
    }

    public void Dispose()
    {
        if (attached?.Recorder == this) attached.Recorder = null;
        attached = null;
        writer.Dispose();
    }
}
