namespace FiveMornings.Engine;

/// <summary>Discards the sound but keeps a log of what started (the newest few thousand), for tests and bots.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private const int KeptStarts = 4096;
    // Room for all of them from the start, so logging a sound never grows the list in play.
    private readonly List<AudioStart> started = new(KeptStarts);

    public bool WantsFrames => false;
    public IReadOnlyList<AudioStart> Started => started;

    public void Write(ReadOnlySpan<float> interleavedStereo) { }

    public void VoiceStarted(in AudioStart start)
    {
        if (started.Count == KeptStarts) started.RemoveRange(0, KeptStarts / 4);
        started.Add(start);
    }

    public int CountStarts(string clipName) => started.Count(s => s.ClipName == clipName);

    public void Clear() => started.Clear();
}
