/*
 * Checks the ways sound leaves the mixer: a device that captures to a WAV file, the WAV reader and
 * writer, the sample queue, and the real sound card. The capture test runs a scene for a second
 * and then measures the file it left. Tests that touch the disk use a unique name in the temp
 * folder and delete the file in a finally block, so parallel runs don't collide. The sound card
 * test accepts either outcome, since not every machine has one.
 */
using System.Collections;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using static FiveMornings.Tests.Audio.AudioFixture;

namespace FiveMornings.Tests.Audio;

public class AudioDeviceTests
{
    private sealed class DelayedBell : Component
    {
        protected override void Start() => StartRoutine(Ring());

        private IEnumerator Ring()
        {
            yield return new WaitSeconds(0.25f);
            GetComponent<AudioSource>()!.Play();
        }
    }

    [Fact]
    public void The_capture_device_writes_a_wav_of_a_scripted_second_with_the_sound_where_it_was_played()
    {
        var path = Path.Combine(Path.GetTempPath(), $"fm-capture-{Guid.NewGuid():N}.wav");
        try
        {
            var scenes = new SceneRegistry().Register("Room", world =>
            {
                var bell = world.CreateObject("Bell");
                // PlayOnAwake is off so that the routine alone decides when the bell starts.
                bell.AddComponent(new AudioSource { Clip = Tone("bell", 880f, 0.3f), PlayOnAwake = false });
                bell.AddComponent<DelayedBell>();
            });
            var simulation = new Simulation(scenes);
            // The block disposes the capture device before the file is read back below.
            using (var capture = new WavCaptureDevice(path))
            {
                // Set before the scene loads, so the capture covers the run from its first frame.
                simulation.World.Audio.Device = capture;
                simulation.Load("Room");
                simulation.RunFor(1.0);
                Assert.Equal("bell", capture.Started.Single().ClipName);
            }

            var (samples, channels, rate) = WavFile.Read(path);
            Assert.Equal((2, AudioSystem.SampleRate), (channels, rate));
            // Samples are interleaved stereo, so half their number is the count of frames, and
            // dividing by the rate gives seconds.
            Assert.Equal(1.0, samples.Length / 2.0 / rate, 0.001);
            // Looks at the left channel only. A sine starts at zero, so the first frame above the
            // threshold comes slightly after the real start.
            var loud = Enumerable.Range(0, samples.Length / 2).Where(i => MathF.Abs(samples[2 * i]) > 0.01f).ToArray();
            // The routine starts the bell in the first frame past 0.25 s; it sounds for its 0.3 s.
            Assert.Equal(0.25 + 1 / 60.0, loud.First() / (double)rate, 1 / 60.0 + 0.002);
            Assert.Equal(0.3, (loud.Last() - loud.First()) / (double)rate, 0.003);
            // Tone has a default level of 0.5, and the peak shows that the source passes it on at
            // full gain.
            Assert.Equal(0.5f, samples.Max(), 0.01f);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Wav_files_round_trip_and_bad_ones_say_why()
    {
        var path = Path.Combine(Path.GetTempPath(), $"fm-wav-{Guid.NewGuid():N}.wav");
        try
        {
            // The last value is out of range and comes back as 1.
            float[] written = [0f, 0.5f, -0.5f, 1f, -1f, 2f];
            WavFile.Write(path, written, 1, 22050);
            var (samples, channels, rate) = WavFile.Read(path);
            Assert.Equal((1, 22050), (channels, rate));
            Assert.Equal([0f, 0.5f, -0.5f, 1f, -1f, 1f], samples.Select(s => MathF.Round(s, 3)));

            File.WriteAllBytes(path, [1, 2, 3]);
            Assert.Contains("not a WAV", Assert.Throws<InvalidDataException>(() => WavFile.Read(path)).Message);
            WavFile.Write(path, written, 1, 22050);
            // A plain WAV header takes 44 bytes, so a file cut to 40 is incomplete although it
            // begins correctly.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
            Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_sample_queue_drops_the_oldest_when_full_and_pads_silence_when_short()
    {
        var queue = new SampleQueue(4);
        queue.Write([1f, 2f, 3f]);
        // Five samples go into room for four, so the 1 is dropped and 2, 3, 4, 5 remain. Reading
        // three leaves the 5 for the next read.
        queue.Write([4f, 5f]);
        Assert.Equal(1, queue.Dropped);
        var read = new float[3];
        queue.Read(read);
        Assert.Equal([2f, 3f, 4f], read);
        queue.Write([6f, 7f]);
        read = new float[5];
        // Only 5, 6 and 7 are waiting, so the last two places are filled with zeros and counted as
        // padded.
        queue.Read(read);
        Assert.Equal([5f, 6f, 7f, 0f, 0f], read);
        Assert.Equal(2, queue.Padded);
        // A single write larger than the whole queue keeps its last four samples.
        queue.Write([1f, 2f, 3f, 4f, 5f, 6f]);
        read = new float[4];
        queue.Read(read);
        Assert.Equal([3f, 4f, 5f, 6f], read);
    }

    [Fact]
    public void Opening_the_sound_card_either_takes_over_the_mixer_or_leaves_the_game_silent_with_one_log_line()
    {
        var world = new World();
        var output = AudioOutput.TryOpen(world, world.Log);
        try
        {
            if (output == null)
            {
                Assert.IsType<NullAudioDevice>(world.Audio.Device);
                Assert.Single(world.Log.Recent);
                Assert.Contains("silently", world.Log.Recent.Single());
                // The game goes on as before.
                world.CreateObject("S").AddComponent(new AudioSource { Clip = Constant("c", 0.1f, 0.2f) });
                world.Frame(0.1f);
            }
            else
            {
                Assert.Same(output, world.Audio.Device);
                world.Frame(0.05f);
                output.Update();
            }
        }
        finally
        {
            // Output is null when no sound card could be opened.
            output?.Dispose();
        }
    }
}
