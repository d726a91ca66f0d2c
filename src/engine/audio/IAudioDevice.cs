namespace FiveMornings.Engine;

/// <summary>Where the mixer's output goes: a sound card, a file, or nowhere.</summary>
public interface IAudioDevice
{
    /// <summary>False when the device ignores samples, so the mixer only moves voices along.</summary>
    bool WantsFrames { get; }

    /// <summary>Interleaved stereo frames at <see cref="AudioSystem.SampleRate"/>, in order, every frame.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);

    void VoiceStarted(in AudioStart start);
}
