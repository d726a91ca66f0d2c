using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Audio;

/// <summary>Test clips with known sample values, and a world whose mixed output is kept.</summary>
internal static class AudioFixture
{
    /// <summary>A clip holding one value throughout, so the mix shows each voice's gain exactly.</summary>
    public static AudioClip Constant(string name, float value, float seconds) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * AudioSystem.SampleRate)).ToArray(), AudioSystem.SampleRate);

    public static AudioClip Tone(string name, float frequency, float seconds, float level = 0.5f) =>
        new(name, Enumerable.Range(0, (int)(seconds * AudioSystem.SampleRate))
            .Select(i => level * MathF.Sin(2f * MathF.PI * frequency * i / AudioSystem.SampleRate)).ToArray(), AudioSystem.SampleRate);

    public static (World World, RecordingDevice Device) World()
    {
        var world = new World();
        var device = new RecordingDevice();
        world.Audio.Device = device;
        return (world, device);
    }

    public static SceneObject Listener(World world, Vector3 position)
    {
        var ears = world.CreateObject("Ears", position);
        ears.AddComponent<Camera>();
        ears.AddComponent<AudioListener>();
        return ears;
    }

    /// <summary>Keeps every frame the mixer hands over, to look at per channel.</summary>
    internal sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<float> Frames = new();
        public readonly List<AudioStart> Starts = new();
        public bool WantsFrames => true;
        public void Write(ReadOnlySpan<float> interleavedStereo) => Frames.AddRange(interleavedStereo);
        public void VoiceStarted(in AudioStart start) => Starts.Add(start);

        public int Mark => Frames.Count / 2;

        public float Left(int frame) => Frames[2 * frame];
        public float Right(int frame) => Frames[2 * frame + 1];

        /// <summary>Mean of |left| and |right| over frames from a mark to now.</summary>
        public (float Left, float Right) LevelSince(int mark)
        {
            double l = 0, r = 0;
            var n = Mark - mark;
            for (var i = mark; i < Mark; i++) { l += MathF.Abs(Left(i)); r += MathF.Abs(Right(i)); }
            return n == 0 ? (0f, 0f) : ((float)(l / n), (float)(r / n));
        }
    }
}
