/*
 * Tests the generated sounds both as samples held by SoundLibrary and as the WAV files SoundExport
 * writes. Most checks use the shared library; the repeatability test builds a second one from the
 * same catalog to compare with it. The export test reads each file back, measures its length and
 * loudness, then passes looping sounds to AssertSeamless and the others to AssertNoSilentTail.
 * Length limits and looping come from each sound's recipe, so a sound added to the library is
 * checked there without a change to the test.
 */
using FiveMornings.Tools;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Audio;

public class SynthesisedSoundTests
{
    [Fact]
    public void The_library_holds_every_sound_the_house_needs()
    {
        var library = SoundLibrary.Shared;
        foreach (var family in new[] { FootstepSounds.Wood, FootstepSounds.Concrete, FootstepSounds.Gravel, FootstepSounds.Water })
            Assert.True(library.Variants(family).Length >= 3, $"{family} needs several takes");
        string[] singles = ["floor_creak", "door_open", "door_close", "door_locked", "door_unlock", "drawer", "heavy_thud",
            "bell", "clock_tick", "heartbeat", "night_drone", "crickets", "wind", "menu_click"];
        foreach (var name in singles) Assert.True(library.Contains(name), name);
        // An unknown name must throw, so a misspelt sound is noticed at the call and not passed
        // over in silence.
        Assert.Throws<KeyNotFoundException>(() => library.Get("doorbell"));
    }

    /// <summary>
    /// Within one library the same clip object comes back each time; between two libraries only the
    /// sample values can match, so those are compared one by one.
    /// </summary>
    [Fact]
    public void Clips_are_cached_and_the_same_on_every_build()
    {
        var fresh = new SoundLibrary(SoundCatalog.All());
        Assert.Same(SoundLibrary.Shared.Get("bell"), SoundLibrary.Shared.Get("bell"));
        foreach (var name in new[] { "footstep_gravel_2", "wind", "door_locked" })
            Assert.True(fresh.Get(name).Samples.SequenceEqual(SoundLibrary.Shared.Get(name).Samples), name);
        // Takes of one surface differ from each other.
        var takes = fresh.Variants(FootstepSounds.Wood);
        Assert.False(takes[0].Samples.SequenceEqual(takes[1].Samples));
    }

    [Fact]
    public void Every_exported_wav_is_audible_unclipped_and_no_longer_than_it_should_be()
    {
        // The unique name keeps runs side by side from sharing a folder, which would upset the
        // comparison of file names below.
        var folder = Path.Combine(Path.GetTempPath(), $"fm-sounds-{Guid.NewGuid():N}");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, SoundExport.Run(folder, new Log(), output));
            var library = SoundLibrary.Shared;
            // Both lists are sorted before comparing, so a missing file and an extra one both
            // fail, whatever order the disk lists them in.
            Assert.Equal(library.Names.Order(), Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order());
            foreach (var name in library.Names)
            {
                var recipe = library.Recipe(name);
                var (samples, channels, rate) = WavFile.Read(Path.Combine(folder, name + ".wav"));
                Assert.Equal((1, SoundBuffer.Rate), (channels, rate));
                var seconds = samples.Length / (float)rate;
                Assert.True(seconds <= recipe.MaxSeconds, $"{name} lasts {seconds:0.000} s, more than {recipe.MaxSeconds} s");
                var peak = samples.Max(MathF.Abs);
                var rms = MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
                Assert.True(peak < 0.99f, $"{name} clips (peak {peak})");
                // Peak alone would pass a lone click: one sample of 0.5 among 10000 silent ones
                // has an rms of 0.005, which the second limit catches.
                Assert.True(peak > 0.2f && rms > 0.01f, $"{name} is nearly silent (peak {peak}, rms {rms})");
                if (recipe.Loops) AssertSeamless(name, samples);
                else AssertNoSilentTail(name, samples, rate);
            }
        }
        finally
        {
            // The export creates the folder, so it may not exist if that step failed; deleting it
            // unchecked would throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Exporting_into_a_folder_that_cannot_be_made_fails_with_a_message()
    {
        // This creates a real file, and no folder can be made beneath a file, so the export fails
        // without any change to permissions.
        var file = Path.GetTempFileName();
        try
        {
            var log = new Log();
            Assert.Equal(ExitCodes.CannotWrite, SoundExport.Run(Path.Combine(file, "sounds"), log, TextWriter.Null));
            Assert.Contains(log.Recent, l => l.Contains("Cannot create the sound folder"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static void AssertNoSilentTail(string name, float[] samples, int rate)
    {
        var quiet = 0;
        // Counts back from the end to the last sample of at least 0.001. At a rate of 20000 the
        // quiet run must stay under 600 samples, which is 30 ms.
        for (var i = samples.Length - 1; i >= 0 && MathF.Abs(samples[i]) < 0.001f; i--) quiet++;
        Assert.True(quiet < rate * 0.03f, $"{name} ends in {quiet * 1000f / rate:0} ms of silence");
    }

    // Across the wrap from the last sample to the first the sound may step no further than it does just
    // before and just after, so a click at the joint shows even in a quiet, low loop.
    private static void AssertSeamless(string name, float[] samples)
    {
        // Both ends are read 200 samples deep, so a looping clip needs at least that many.
        const int near = 200;
        var largest = 0f;
        for (var i = 1; i < near; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
            largest = MathF.Max(largest, MathF.Abs(samples[^i] - samples[^(i + 1)]));
        }
        var joint = MathF.Abs(samples[0] - samples[^1]);
        // The small constant leaves some room when the sound is almost flat at both ends. With
        // nearby steps of up to 0.01 the joint may jump by 0.016.
        Assert.True(joint <= largest * 1.5f + 1e-3f, $"{name} jumps by {joint} where it loops (steps nearby reach {largest})");
    }
}
