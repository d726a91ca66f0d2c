/*
 * Checks the engine's clock and the routines that wait on it. Frames are 0.02 s unless a test
 * changes that, so waits can be turned into exact frame counts. Routines are iterators started on
 * a Host component; what they yield decides when they go on: null for the next frame, a wait
 * object for a span of time, or another routine. They append to a list or raise a counter, and the
 * tests compare that with the frames run.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Counter : Component
    {
        public int FixedSteps, Frames;
        /// <summary>
        /// Starts at -1, a value no frame here gives, so the later check for 0 proves that Update
        /// wrote it.
        /// </summary>
        public float LastDelta = -1;
        protected override void FixedUpdate() => FixedSteps++;
        protected override void Update() { Frames++; LastDelta = Time.DeltaTime; }
    }

    private sealed class Host : Component { }

    /// <summary>
    /// Runs one frame before returning, so the host has been through its start-up when a test
    /// starts routines on it.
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
        sim.Frames(4);
        // 4 frames of 0.05 s make 0.2 s, or 10 fixed steps of 0.02 s.
        Assert.Equal(10, counter.FixedSteps);

        sim.World.Time.TimeScale = 0f;
        sim.Frames(10);
        Assert.Equal(10, counter.FixedSteps);
        // The frozen frames still count: 4 + 10 = 14, with a delta of 0 and no fixed steps.
        Assert.Equal(14, counter.Frames);
        Assert.Equal(0f, counter.LastDelta);

        sim.World.Time.TimeScale = 0.5f;
        sim.Frames(4);
        // At half speed 4 frames add 4 × 0.025 = 0.1 s, which is 5 more steps: 10 + 5 = 15.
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
        // Yields the iterator itself without StartRoutine, so Nested runs as part of this routine.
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
        // 1 s is 50 frames, the null adds one, and 0.5 s adds 25, giving 76. Entering and leaving
        // the nested routine costs no frame, hence the equal numbers in the last two pairs.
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
        // 20 frames are 0.4 s of unscaled time, ample for the real wait, while the scaled one does
        // not advance.
        sim.Frames(20);
        Assert.Equal(["real"], log);
        sim.World.Time.TimeScale = 1f;
        // 5 frames are exactly the 0.1 s that the scaled wait still needs in full, as nothing was
        // used up while time stood still.
        sim.Frames(5);
        Assert.Equal(["real", "scaled"], log);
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
        // The wait needs 10 frames; the other 5 leave room for the waiter to resume.
        sim.Frames(15);
        Assert.Equal(["slow done", "waiter resumed"], log);

        var never = host.StartRoutine(Slow());
        // Stopped before its wait is over, so "slow done" must not be logged a second time and the
        // count stays at 2.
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
        // Destruction takes effect only at the end of a frame, so this frame must pass before the
        // tick count is taken.
        sim.Frame();
        var seen = ticks;
        sim.Frames(5);
        Assert.False(routine.IsRunning);
        Assert.Equal(seen, ticks);
        if (how == "deactivate")
        {
            // Activating the host again must not revive the routine; whoever wants it running has
            // to start it anew.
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
        // The host is switched off from within the routine's own step, so the engine stops a
        // routine it is just then advancing. With last true the iterator also ends in that step;
        // otherwise it yields once more and must not be resumed.
        IEnumerator Retire()
        {
            yield return new WaitSeconds(0.1f);
            host.SceneObject.SetActive(false);
            if (last) yield break;
            yield return null;
            after = true;
        }
        var routine = host.StartRoutine(Retire());
        // The wait is over after 5 frames, so the rest would expose a routine that was still being
        // advanced.
        sim.Frames(10);
        Assert.False(routine.IsRunning);
        Assert.False(host.SceneObject.ActiveSelf);
        Assert.False(after);
    }
}
