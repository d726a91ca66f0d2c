/*
 * Gathers the mixer's blocks in memory, so nothing reaches the disk until Save writes the whole
 * list through WavFile.
 */
namespace FiveMornings.Engine;

/// <summary>Keeps everything the mixer plays and writes it as a stereo WAV file on <see cref="Save"/> or dispose.</summary>
public sealed class WavCaptureDevice : IAudioDevice, IDisposable
{
    private readonly List<float> frames = new();
    private readonly List<AudioStart> started = new();
    private bool saved;

    public WavCaptureDevice(string path) => Path = path;

    public string Path { get; }
    public bool WantsFrames => true;
    public int FrameCount => frames.Count / 2;
    public IReadOnlyList<AudioStart> Started => started;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        frames.AddRange(interleavedStereo);
        // Sound added after a save makes the file stale, so Dispose will write it again.
        saved = false;
    }

    public void VoiceStarted(in AudioStart start) => started.Add(start);

    public void Save()
    {
        // The span views the list's own storage, so the list must not grow during the write.
        WavFile.Write(Path, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(frames), 2, AudioSystem.SampleRate);
        saved = true;
    }

    public void Dispose()
    {
        if (!saved) Save();
    }
}
