/*
 * Pins down the engine's clock and its routines: how scaled time drives fixed steps, on which
 * frame each kind of wait ends, and what stops a routine early. A test builds a small world,
 * starts an iterator on a component through StartRoutine, advances the simulation by a known
 * number of frames, and compares logs or counters. StartRoutine runs the body up to its first wait
 * inside the call, and later steps run as frames pass. Expected frame numbers rest on a default
 * frame of 0.02 s, so changing that length breaks them.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class TimeAndRoutineTests
{
    /// <summary>
    /// LastDelta starts at -1, a value no frame gives, so the later check for 0 cannot pass merely
    /// because Update did not run.
    /// </summary>
    private sealed class Counter : Component
    {
        public int FixedSteps, Frames;
        public float LastDelta = -1;
        protected override void FixedUpdate() => FixedSteps++;
        protected override void Update() { Frames++; LastDelta = Time.DeltaTime; }
    }

    private sealed class Host : Component { }

    /// <summary>
    /// Runs one frame before handing the host over, so tests start their routines in a world that
    /// is already running and count frames from there.
    /// </summary>
    private static (Simulation, Host) HostWorld()
    {
        Host host = null!;
        var sim = TestWorlds.With(w => host = w.CreateObject("Host").AddComponent<Host>());
        sim.Frame();
        return (sim, host);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_time_scale_zero_stops_them_but_not_frames()
    {
        Counter counter = null!;
        var sim = TestWorlds.With(w => counter = w.CreateObject("C").AddComponent<Counter>());
        sim.FrameSeconds = 0.05f;
        // Four frames of 0.05 s make 0.2 s, and the 10 steps expected mean 0.02 s per step. At
        // half speed below, the same four frames yield 0.1 s, hence 5 more steps and a delta of
        // 0.025.
        sim.Frames(4);
        Assert.Equal(10, counter.FixedSteps);

        sim.World.Time.TimeScale = 0f;
        sim.Frames(10);
        Assert.Equal(10, counter.FixedSteps);
        Assert.Equal(14, counter.Frames);
        Assert.Equal(0f, counter.LastDelta);

        sim.World.Time.TimeScale = 0.5f;
        sim.Frames(4);
        Assert.Equal(15, counter.FixedSteps);
        Assert.Equal(0.025f, counter.LastDelta, 6);
    }

    private static IEnumerator Timeline(List<string> log, EngineTime time)
    {
        log.Add($"begin {time.FrameCount}");
        yield return new WaitSeconds(1f);
        log.Add($"after 1 s {time.FrameCount}");
        yield return null;
        log.Add($"next frame {time.FrameCount}");
        yield return Nested(log, time);
        log.Add($"after nested {time.FrameCount}");
    }

    private static IEnumerator Nested(List<string> log, EngineTime time)
    {
        log.Add($"nested begins {time.FrameCount}");
        yield return new WaitSeconds(0.5f);
        log.Add($"nested ends {time.FrameCount}");
    }

    [Fact]
    public void Waits_count_whole_frames_of_scaled_time_and_nested_routines_run_inline()
    {
        var (sim, host) = HostWorld();
        var log = new List<string>();
        var start = sim.World.Time.FrameCount;
        host.StartRoutine(Timeline(log, sim.World.Time));
        sim.Frames(100);
        // One second is 50 frames, the null yield adds one, and the nested half second adds 25,
        // giving 76. The nested body begins on the frame that yields it, and its caller goes on in
        // the frame it ends, so nesting costs no extra frame.
        Assert.Equal([
            $"begin {start}", $"after 1 s {start + 50}", $"next frame {start + 51}",
            $"nested begins {start + 51}", $"nested ends {start + 76}", $"after nested {start + 76}"], log);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_and_real_second_waits_go_on()
    {
        var (sim, host) = HostWorld();
        var log = new List<string>();
        IEnumerator Scaled() { yield return new WaitSeconds(0.1f); log.Add("scaled"); }
        IEnumerator Real() { yield return new WaitRealSeconds(0.1f); log.Add("real"); }
        host.StartRoutine(Scaled());
        host.StartRoutine(Real());
        sim.World.Time.TimeScale = 0f;
        // Twenty frames are 0.4 s of unscaled time, ample for the real wait, while the scaled one
        // makes no progress. It then needs its full 0.1 s, the five frames run below.
        sim.Frames(20);
        Assert.Equal(["real"], log);
        sim.World.Time.TimeScale = 1f;
        sim.Frames(5);
        Assert.Equal(["real", "scaled"], log);
    }

    /// <summary>
    /// A tenth of a second is 5 frames of 0.02 s, or 10 when half speed halves each frame. The
    /// names are matched by the switch in the test's Body; one without its own arm there falls
    /// through to the condition that already holds and waits 0 frames.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // case, time scale, frames from the yield until the routine goes on (0: at once, in the same step)
        { "null", 1f, 1 },
        { "three frames", 1f, 3 },
        { "three frames, frozen time", 0f, 3 },
        { "no frames", 1f, 0 },
        { "a tenth of a second", 1f, 5 },
        { "a tenth of a second at half speed", 0.5f, 10 },
        { "a tenth of a real second at half speed", 0.5f, 5 },
        { "until four frames have passed", 1f, 4 },
        { "until what already holds", 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_its_routine_on_the_frame_it_names(string wait, float timeScale, int frames)
    {
        var (sim, host) = HostWorld();
        sim.World.Time.TimeScale = timeScale;
        var time = sim.World.Time;
        // If the routine does not resume, resumed stays -1 and the difference turns negative,
        // which matches no expected count.
        long yielded = -1, resumed = -1;
        IEnumerator Body()
        {
            yielded = time.FrameCount;
            yield return wait switch
            {
                "null" => null,
                "three frames" or "three frames, frozen time" => new WaitFrames(3),
                "no frames" => new WaitFrames(0),
                "a tenth of a second" or "a tenth of a second at half speed" => new WaitSeconds(0.1f),
                "a tenth of a real second at half speed" => new WaitRealSeconds(0.1f),
                "until four frames have passed" => new WaitUntil(() => time.FrameCount >= yielded + 4),
                _ => new WaitUntil(() => true),
            };
            resumed = time.FrameCount;
        }
        host.StartRoutine(Body());
        sim.Frames(30);
        Assert.Equal(frames, resumed - yielded);
    }

    private sealed class Mistaken : Component
    {
        public int Passes;
        public IEnumerator Body()
        {
            while (true)
            {
                Passes++;
                yield return 0.5f;
            }
        }
    }

    [Fact]
    public void A_yield_that_is_no_wait_throws_in_tests_and_is_warned_of_once_in_the_game()
    {
        Mistaken mistaken = null!;
        var sim = TestWorlds.With(w => mistaken = w.CreateObject("Clock").AddComponent<Mistaken>());
        sim.Frame();
        // The world rethrows errors here, and the first step runs inside StartRoutine, so the
        // exception comes out of that call. Single is the .NET type name of the float.
        var error = Assert.Throws<InvalidOperationException>(() => mistaken.StartRoutine(mistaken.Body()));
        Assert.Contains("Mistaken on 'Clock' yielded a Single (0.5)", error.Message);

        sim.World.RethrowHandlerErrors = false;
        var routine = mistaken.StartRoutine(mistaken.Body());
        sim.Frames(2);
        var passes = mistaken.Passes;
        sim.Frames(5);
        Assert.True(routine.IsRunning);
        // One pass per frame shows that the unknown value is treated like a one-frame wait. The
        // loop yields it again each time, yet one warning is allowed, and it does not count as a
        // handler error.
        Assert.Equal(passes + 5, mistaken.Passes);
        Assert.Single(sim.World.Log.Recent, l => l.StartsWith("Warning:") && l.Contains("yielded a Single (0.5)") && l.Contains("waits one frame"));
        Assert.Equal(0, sim.World.HandlerErrorCount);
    }

    [Fact]
    public void A_wait_condition_that_throws_ends_its_routine_like_a_step_that_throws()
    {
        var (sim, host) = HostWorld();
        sim.World.RethrowHandlerErrors = false;
        var checks = 0;
        var after = false;
        IEnumerator Body()
        {
            // Answers false twice and throws on the third check. A count still at 3 after five
            // frames shows that the condition is not asked again.
            yield return new WaitUntil(() => ++checks < 3 ? false : throw new InvalidOperationException("door gone"));
            after = true;
        }
        var routine = host.StartRoutine(Body());
        sim.Frames(5);
        Assert.False(routine.IsRunning);
        Assert.False(after);
        Assert.Equal(3, checks);
        Assert.Equal(1, sim.World.HandlerErrorCount);
        Assert.Contains(sim.World.Log.Recent, l => l.Contains("door gone"));
    }

    [Fact]
    public void A_routine_may_wait_for_another_and_stopping_one_ends_it()
    {
        var (sim, host) = HostWorld();
        var log = new List<string>();
        IEnumerator Slow() { yield return new WaitSeconds(0.2f); log.Add("slow done"); }
        var slow = host.StartRoutine(Slow());
        IEnumerator Waiter() { yield return slow; log.Add("waiter resumed"); }
        host.StartRoutine(Waiter());
        sim.Frames(15);
        Assert.Equal(["slow done", "waiter resumed"], log);

        var never = host.StartRoutine(Slow());
        host.StopRoutine(never);
        sim.Frames(15);
        Assert.False(never.IsRunning);
        Assert.Equal(2, log.Count);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routines_stop_with_their_host_object(string how)
    {
        var (sim, host) = HostWorld();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var routine = host.StartRoutine(Forever());
        sim.Frames(3);
        if (how == "deactivate") host.SceneObject.SetActive(false);
        else sim.World.Destroy(host.SceneObject);
        // This frame lets the stop take effect before the count is taken; from then on ticks must
        // stand still, even after the object is activated again.
        sim.Frame();
        var seen = ticks;
        sim.Frames(5);
        Assert.False(routine.IsRunning);
        Assert.Equal(seen, ticks);
        if (how == "deactivate")
        {
            host.SceneObject.SetActive(true);
            sim.Frames(3);
            Assert.Equal(seen, ticks);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_may_deactivate_its_own_host_as_its_last_step_or_midway(bool last)
    {
        var (sim, host) = HostWorld();
        var after = false;
        IEnumerator Retire()
        {
            yield return new WaitSeconds(0.1f);
            host.SceneObject.SetActive(false);
            // With last set, the body ends right after switching its host off; otherwise it yields
            // once more and must not be resumed.
            if (last) yield break;
            yield return null;
            after = true;
        }
        var routine = host.StartRoutine(Retire());
        sim.Frames(10);
        Assert.False(routine.IsRunning);
        Assert.False(host.SceneObject.ActiveSelf);
        Assert.False(after);
    }
}
