/*
 * Checks that a run's input can be recorded as text and replayed to the same end state. Record
 * plays a fixed script into a small scene while an InputRecorder is attached; Replay builds the
 * same scene with the same seed and lets an InputReplayer supply the input and the length of each
 * frame. State hashes or the recorded texts are then compared. Both sides must load the scene
 * before attaching and use equal seeds, or they would start from different states. Other tests
 * cover broken or missing files, screen size, the stored seed and settings, headless runs and
 * reading a file as it is replayed.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Tools;

namespace FiveMornings.Tests.Interface;

public class InputReplayTests
{
    /// <summary>State that every kind of input changes: placement, a click counter, the random source.</summary>
    private sealed class Walker : Component
    {
        public int Clicks;
        /// <summary>
        /// A sum of random draws, not a count of presses, so it depends on the seed as well as on
        /// the input.
        /// </summary>
        public int Jumps;
        public float Turned;
        public TouchPad? Pad;

        protected override void Update()
        {
            var input = World.Input;
            // A local copy: the Q key shifts this frame's movement without changing the stick
            // value held by the input.
            var move = input.MoveStick;
            if (input.GetKey(Key.Q)) move.X -= 1f;
            Transform.Position += new Vector3(move.X, 0, move.Y) * Time.DeltaTime * 3f;
            if (Pad != null) Turned += Pad.Horizontal * Time.DeltaTime * 750f;
            // Each jump advances the world's random source, so a lost or extra press in a replay
            // would also change later draws.
            if (input.JumpPressed) Jumps += World.Random.Range(1, 100);
            if (input.BackPressed) Transform.Position = Vector3.Zero;
        }
    }

    /// <summary>
    /// Each call gives a new registry, and its callback builds a new walker for the world being
    /// loaded, so simulations share no state.
    /// </summary>
    private static SceneRegistry Scenes() => new SceneRegistry().Register("Room", world =>
    {
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("Canvas");
        // Bound to E as well, so the script can click it once by finger and once by key.
        var button = ui.Button("Count", canvas, UiBuilder.TopLeft, new Vector2(100, 100), new Vector2(300, 120), "Count", Key.E);
        var pad = ui.TouchPad("LookPad", canvas, UiBuilder.BottomRight, new Vector2(-40, -40), new Vector2(700, 400));
        var walker = world.CreateObject("Walker").AddComponent(new Walker { Pad = pad });
        button.OnClick.AddListener(() => walker.Clicks++);
    });

    /// <summary>A run of mixed frame lengths with keys, the stick, a tap, a drag, the jump and the back key.</summary>
    private static void PlayScript(Simulation sim)
    {
        var input = sim.Input;
        for (var frame = 0; frame < 150; frame++)
        {
            // The finger positions further down are pixels of this 1280×720 window, so the resize
            // has to be replayed before them.
            if (frame == 3) { input.ScreenWidth = 1280; input.ScreenHeight = 720; }
            if (frame == 5) input.SetKey(Key.Q, true);
            if (frame == 20) input.SetKey(Key.Q, false);
            // The value differs on each frame, from 0.91 at frame 10 to 0.959 at frame 59, so the
            // recording has to carry every step exactly.
            if (frame is >= 10 and < 60) input.SetMoveStick(new Vector2(0.3f, 0.9f + frame * 0.001f));
            if (frame == 60) input.SetMoveStick(Vector2.Zero);
            if (frame == 30) input.SetFinger(0, new Vector2(150, 100));
            if (frame == 32) input.ReleaseFinger(0);
            // Twenty frames of dragging under another finger number, with x going from 1000 to
            // 1137.75 in fractional steps.
            if (frame is >= 70 and < 90) input.SetFinger(3, new Vector2(1000 + (frame - 70) * 7.25f, 600 - (frame % 3)));
            if (frame == 90) input.ReleaseFinger(3);
            if (frame == 95) input.SetKey(Key.E, true);
            if (frame == 97) input.SetKey(Key.E, false);
            if (frame is 100 or 120) input.PressJump();
            if (frame == 110) input.AddLookDelta(new Vector2(0.003f, -0.001f));
            if (frame == 140) input.PressBack();
            // Frames 0, 7, 14 and so on last twice as long as the others. Movement and turning
            // scale with the frame time, so a replay at a fixed rate would end elsewhere.
            sim.World.Frame(frame % 7 == 0 ? 1f / 30f : 1f / 60f);
        }
    }

    private static (Simulation Sim, string Recording) Record()
    {
        var sim = new Simulation(Scenes(), seed: 7).Load("Room");
        var text = new StringWriter();
        // Attached after Load, so the first recorded frame is the script's first; the recorder is
        // disposed before the text is read.
        using (new InputRecorder(text).Attach(sim.World)) PlayScript(sim);
        return (sim, text.ToString());
    }

    private static Simulation Replay(string recording)
    {
        var sim = new Simulation(Scenes(), seed: 7).Load("Room");
        // The replayer has to be attached before the first frame. NextFrameSeconds turns null
        // after the last recorded frame, which ends the loop.
        var replayer = InputReplayer.Parse(new StringReader(recording)).Attach(sim.World);
        while (replayer.NextFrameSeconds is { } seconds) sim.World.Frame(seconds);
        return sim;
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state_hash()
    {
        var (recorded, recording) = Record();
        var walker = recorded.Require("Walker").GetComponent<Walker>()!;
        // The script really reached every path: the click (finger and key), the drag, the jumps.
        Assert.Equal(2, walker.Clicks);
        // Presses at frames 100 and 120 add at least 1 each, so a single draw of 1 would not be
        // enough.
        Assert.True(walker.Jumps > 1);
        Assert.NotEqual(0f, walker.Turned);

        var replayed = Replay(recording);

        Assert.Equal(recorded.StateHash(), replayed.StateHash());
        Assert.Equal(150, replayed.World.Time.FrameCount);
        // A control run with the same seed and frame count but no input: its different hash shows
        // that the hash reacts to what was played.
        var idle = new Simulation(Scenes(), seed: 7).Load("Room");
        idle.Frames(150);
        Assert.NotEqual(recorded.StateHash(), idle.StateHash());
    }

    [Fact]
    public void A_recording_of_a_replay_is_the_same_file()
    {
        var (_, recording) = Record();
        var sim = new Simulation(Scenes(), seed: 7).Load("Room");
        var replayer = InputReplayer.Parse(new StringReader(recording)).Attach(sim.World);
        var again = new StringWriter();
        using (new InputRecorder(again).Attach(sim.World))
            while (replayer.NextFrameSeconds is { } seconds) sim.World.Frame(seconds);

        // Stricter than equal hashes, as the frame lengths and the way numbers are written must
        // survive the round trip too.
        Assert.Equal(recording, again.ToString());
    }

    [Theory]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1280, 720)]
    public void A_window_keeps_its_own_size_while_replaying_and_a_headless_replay_takes_the_recorded_one(bool keep, int width, int height)
    {
        var sim = new Simulation(Scenes(), seed: 7).Load("Room");
        // This recording names no screen size, so the first row expects the replay to apply
        // 1920×1080.
        var replayer = InputReplayer.Parse(new StringReader("five-mornings-input 1\n0.016 key.W=1\n0.016\n")).Attach(sim.World);
        replayer.KeepScreenSize = keep;
        // Set after attaching, so the size read below depends on whether the replayed frame
        // overwrites it.
        sim.Input.ScreenWidth = 1280;
        sim.Input.ScreenHeight = 720;
        sim.World.Frame(0.016f);
        Assert.Equal((width, height), (sim.Input.ScreenWidth, sim.Input.ScreenHeight));
        Assert.True(sim.Input.GetKey(Key.W));
    }

    [Theory]
    [InlineData("not a recording\n0.016\n", "line 1")]
    [InlineData("five-mornings-input 1\n0.016\nfast\n", "line 3")]
    [InlineData("five-mornings-input 1\n0.016 key.Wiggle=1\n", "Wiggle")]
    [InlineData("five-mornings-input 1\n0.016 finger.12=3,4\n", "finger")]
    [InlineData("five-mornings-input 1\n0.016 move=1\n", "2 numbers")]
    [InlineData("five-mornings-input 1\n-1\n", "less than zero")]
    public void A_broken_recording_is_refused_with_the_line_and_the_reason(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputReplayer.Parse(new StringReader(text)));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_missing_file_logs_a_warning_and_the_game_runs_without_a_replay()
    {
        var log = new Log();

        var replayer = InputReplayer.FromFile(Path.Combine(Path.GetTempPath(), "no-such-recording.input"), log);

        // A caller has to expect null here, as a missing file is logged and not thrown.
        Assert.Null(replayer);
        Assert.True(log.Contains("Cannot replay input"));
    }

    [Fact]
    public void The_headless_mode_records_and_replays_a_run_to_the_same_summary()
    {
        var folder = Directory.CreateTempSubdirectory("fm-replay-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var recording = Path.Combine(folder.FullName, "run.input");
            // A tap on the showcase's "Continue" button and a drag on its look pad, in a 1280×720 window.
            var lines = new List<string> { "five-mornings-input 1", "0.016666668 screen=1280,720" };
            // The screen line above is already a frame, so these 40 bring the run to 41. The tap
            // is down at i = 5 and up at 6; the drag runs from 10 to 29 and lifts at 30.
            for (var i = 0; i < 40; i++)
                lines.Add(i switch
                {
                    5 => "0.016666668 finger.0=820,162",
                    6 => "0.016666668 finger.0=up",
                    >= 10 and < 30 => FormattableString.Invariant($"0.016666668 finger.1={900 + i * 5},600 move=0,1"),
                    30 => "0.016666668 finger.1=up move=0,0",
                    _ => "0.016666668",
                });
            File.WriteAllLines(recording, lines);
            string Run(HeadlessRun run)
            {
                var output = new StringWriter();
                var log = new Log();
                var options = new LaunchOptions { Headless = true, Scene = "UiTest", SettingsPath = settings };
                var store = GameSetup.OpenSettings(options, log);
                // Closes a disposable store at the end of each run, before the next run opens the
                // same settings path and before the folder is deleted.
                using var closing = store as IDisposable;
                Assert.Equal(0, HeadlessRunner.Run(run, () => GameSetup.Create(options, log, store), log, output, TextWriter.Null));
                return output.ToString();
            }

            var first = Run(new HeadlessRun(InputFile: recording, RecordFile: Path.Combine(folder.FullName, "again.input")));
            var second = Run(new HeadlessRun(InputFile: Path.Combine(folder.FullName, "again.input")));
            // Runs without input for 41 frames at 60 a second, to match the length of the replayed
            // runs.
            var without = Run(new HeadlessRun(QuitAfterSeconds: 41 / 60.0));

            Assert.Equal(first, second);
            Assert.Contains("frames 41", first);
            Assert.Contains("frames 41", without);
            // Compares only the text after "hash", since the frame counts are equal and could not
            // tell the runs apart.
            Assert.NotEqual(first.Split("hash")[1], without.Split("hash")[1]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_recording_carries_the_seed_and_the_settings_the_world_started_from()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("randomNR", 4);
        settings.SetFloat("bind.mouseLook", 1.25f);
        settings.SetString("bind.jump", "J \"quoted\"");
        // The largest 64-bit unsigned value: reading it back through a signed or floating-point
        // number would fail or lose digits.
        var sim = new Simulation(Scenes(), seed: 18446744073709551615, settings).Load("Room");
        // What the run changes afterwards is not where it started.
        settings.SetInt("randomNR", 1);
        var text = new StringWriter();
        // The recorder attaches after randomNR became 1, so the expected 4 shows that the starting
        // settings were captured earlier, by the time Load returned.
        using (new InputRecorder(text).Attach(sim.World)) sim.Frames(3);

        var start = InputReplayer.Parse(new StringReader(text.ToString())).Start;

        Assert.Equal(18446744073709551615UL, start.Seed);
        var copy = start.SettingsStore();
        Assert.Equal(4, copy.GetInt("randomNR"));
        Assert.Equal(1.25f, copy.GetFloat("bind.mouseLook"));
        Assert.Equal("J \"quoted\"", copy.GetString("bind.jump"));
        // The count shows that no setting was lost and that none was added.
        Assert.Equal(3, copy.Values.Count);
    }

    [Fact]
    public void A_recording_of_the_first_form_still_replays_and_names_no_start()
    {
        var replayer = InputReplayer.Parse(new StringReader("five-mornings-input 1\n0.016 key.W=1\n0.016\n"));

        Assert.Equal(2, replayer.FrameCount);
        Assert.Equal(RecordingStart.None, replayer.Start);
    }

    /// <summary>Counts the lines handed out, to see how far ahead of the replay the file was read.</summary>
    private sealed class CountingReader(string text) : StringReader(text)
    {
        public int Lines;

        public override string? ReadLine()
        {
            var line = base.ReadLine();
            // The null at the end of the text is not counted, so a full read gives exactly the
            // number of lines.
            if (line != null) Lines++;
            return line;
        }
    }

    [Fact]
    public void A_file_is_replayed_as_it_is_read_holding_no_more_than_the_next_frame()
    {
        var text = string.Join('\n', new[] { "five-mornings-input 2", "seed 7" }.Concat(Enumerable.Range(0, 1000).Select(i => $"0.016 move={i % 2},0")));
        var readers = new List<CountingReader>();
        // Takes a function that opens the text, because it is read twice: once to check it to the
        // end, then again while replaying.
        var replayer = InputReplayer.Open(() => { var r = new CountingReader(text); readers.Add(r); return r; }, "test", new Log());
        var sim = new Simulation(Scenes(), seed: 7).Load("Room");
        replayer.Attach(sim.World);

        for (var i = 0; i < 10; i++) sim.World.Frame(replayer.NextFrameSeconds!.Value);

        // Known after only ten frames, because the checking pass has already counted them all.
        Assert.Equal(1000, replayer.FrameCount);
        Assert.Equal(2, readers.Count);
        Assert.Equal(1002, readers[0].Lines); // checked once to the end
        Assert.InRange(readers[1].Lines, 12, 13); // the header, the seed, ten frames and the one ahead
        // The tenth frame has i = 9, and 9 % 2 = 1; a replay one frame ahead or behind would show
        // 0.
        Assert.Equal(new Vector2(1, 0), sim.Input.MoveStick);
    }
}
