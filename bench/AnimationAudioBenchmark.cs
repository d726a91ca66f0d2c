using System.Diagnostics;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Bench;

/// <summary>Clip evaluation, the software mixer and the synthesiser's start-up cost.</summary>
public sealed class AnimationAudioBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["anim.eval", "audio.mix", "audio.synth", "audio.synth.serial"];

    public void Run(Reporter report)
    {
        report.Figure("anim.eval", AnimationEval(), "us");
        report.Figure("audio.mix", Mix(), "us");
        report.Figure("audio.synth", Synth(serial: false), "ms");
        report.Figure("audio.synth.serial", Synth(serial: true), "ms");
    }

    /// <summary>One frame of 500 doors swinging on their hinges and sliding, each clip looping.</summary>
    private static double AnimationEval()
    {
        var world = new World();
        var clip = new AnimationClip("Swing", 1.3f, WrapMode.Loop)
            .EulerRotation("Hinge", (0f, Vector3.Zero), (0.6f, new Vector3(0, 90, 0)), (1.3f, Vector3.Zero))
            .Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (1.3f, new Vector3(0, 0.1f, 0)));
        for (var i = 0; i < 500; i++)
        {
            var door = world.CreateObject($"Door{i}", new Vector3(i % 25, 0, i / 25));
            world.CreateObject("Hinge", door);
            var animation = door.AddComponent<Animation>();
            animation.AddClip(clip).Time = i * 0.01f;
            animation.Play("Swing");
        }
        return Steady(() => world.Animations.Evaluate(1f / 60f, 1f / 60f), samples: 301);
    }

    /// <summary>10 ms of 32 voices: spatial loops around the listener, flat one-shots, resampled takes.</summary>
    private static double Mix()
    {
        var world = new World();
        world.Audio.Device = new DiscardingDevice();
        var ears = world.CreateObject("Ears");
        ears.AddComponent<Camera>();
        ears.AddComponent<AudioListener>();
        var library = SoundLibrary.Shared;
        var clips = library.Names.Select(library.Get).ToArray();
        for (var i = 0; i < 32; i++)
        {
            var angle = i * 0.7f;
            var obj = world.CreateObject($"Voice{i}", new Vector3(MathF.Cos(angle) * (2 + i % 7), 0, MathF.Sin(angle) * (2 + i % 7)));
            obj.AddComponent(new AudioSource
            {
                Clip = clips[i % clips.Length], Loop = true, Spatial = i % 4 != 0, Pitch = 0.8f + 0.05f * (i % 9), MaxDistance = 30f,
            });
        }
        world.Frame(0.01f);
        const int frames = AudioSystem.SampleRate / 100;
        return Steady(() => world.Audio.Mix(frames), samples: 501);
    }

    private static double Synth(bool serial)
    {
        var times = new List<double>();
        for (var run = 0; run < 5; run++)
        {
            var library = new SoundLibrary(SoundCatalog.All());
            var watch = Stopwatch.StartNew();
            if (serial) foreach (var name in library.Names) library.Get(name);
            else library.BuildAll();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>
    /// Runs the action for half a second first: short calls would otherwise be timed before the runtime
    /// has swapped in the optimised code, which it does after a pause, not after a number of calls.
    /// </summary>
    private static double Steady(Action action, int samples)
    {
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500) action();
        return Measure.MedianMicroseconds(action, warmup: 10, samples: samples);
    }

    private sealed class DiscardingDevice : IAudioDevice
    {
        public bool WantsFrames => true;
        public void Write(ReadOnlySpan<float> interleavedStereo) { }
        public void VoiceStarted(in AudioStart start) { }
    }
}
