namespace FiveMornings.Engine;

/// <summary>
/// Writes every frame's raw input, as the frame is about to latch it, to a text recording
/// (<see cref="InputRecordingFormat"/>), after the seed and settings the world started from: replaying the
/// file gives the same run whatever the settings file holds by then.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private InputSnapshot previous = new();
    private InputState? attached;
    private bool startWritten;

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

    /// <summary>Records the world's input from its next frame; a fresh recording first notes where the world started.</summary>
    public InputRecorder Attach(World world)
    {
        if (FramesWritten == 0 && !startWritten)
        {
            foreach (var line in InputRecordingFormat.StartLines(world.Start)) writer.WriteLine(line);
            startWritten = true;
        }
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
