using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Plays the world's mixed frames through the sound card with a raylib audio stream. The mixer writes a
/// frame's worth of samples during each world frame; <see cref="Update"/> (once per rendered frame) hands
/// them on whenever the stream has a free buffer. Without a sound card the game runs silent.
/// </summary>
public sealed class AudioOutput : IAudioDevice, IDisposable
{
    private const int BufferFrames = 2048;
    // About a fifth of a second queued at most, so a stall cannot build up a long delay.
    private const int QueueFrames = AudioSystem.SampleRate / 5;

    // Opening the sound card can take a while (a sound server to reach); it may start on another thread.
    private static readonly HeadStart<bool> Opening = new(() =>
    {
        Raylib.InitAudioDevice();
        return true;
    });

    private static bool deviceOpened;

    private readonly World world;
    private readonly SampleQueue queue = new(QueueFrames * 2);
    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioStream stream;
    private bool disposed;

    private AudioOutput(World world, AudioStream stream)
    {
        this.world = world;
        this.stream = stream;
    }

    public bool WantsFrames => true;

    /// <summary>Opens the sound card once and becomes the world's audio device; null (after one log line) if there is none.</summary>
    public static AudioOutput? TryOpen(World world, Log log)
    {
        try
        {
            if (!deviceOpened) deviceOpened = Opening.Take();
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Info("No sound device: the game runs silently.");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                log.Info("The sound device would not open a stream: the game runs silently.");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            var output = new AudioOutput(world, stream);
            world.Audio.Device = output;
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info($"Sound is unavailable ({e.Message}): the game runs silently.");
            return null;
        }
    }

    /// <summary>Starts opening the sound card on another thread; the next <see cref="TryOpen"/> waits for it.</summary>
    public static void BeginOpeningDevice() => Opening.Begin();

    public void Write(ReadOnlySpan<float> interleavedStereo) => queue.Write(interleavedStereo);

    public void VoiceStarted(in AudioStart start) { }

    /// <summary>Refills every buffer the stream has finished with; silence pads a short queue.</summary>
    public unsafe void Update()
    {
        if (disposed) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            queue.Read(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (world.Audio.Device == this) world.Audio.Device = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        if (deviceOpened)
        {
            Raylib.CloseAudioDevice();
            deviceOpened = false;
        }
    }
}
