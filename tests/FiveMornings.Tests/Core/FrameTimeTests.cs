using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

/// <summary>How one frame's length becomes fixed steps: the carry between frames, the cap on a long frame, and frame times that are no time at all.</summary>
public class FrameTimeTests
{
    private sealed class Counter : Component
    {
        public int FixedSteps, Frames;
        public float LastDelta = -1f;
        public int RoutineSteps;

        protected override void Start() => StartRoutine(Ticks());
        protected override void FixedUpdate() => FixedSteps++;
        protected override void Update() { Frames++; LastDelta = Time.DeltaTime; }

        private IEnumerator Ticks()
        {
            while (true)
            {
                yield return new WaitSeconds(0.05f);
                RoutineSteps++;
            }
        }
    }

    private static (Simulation Sim, Counter Counter) Started()
    {
        Counter counter = null!;
        var sim = TestWorlds.With(w => counter = w.CreateObject("C").AddComponent<Counter>());
        // A first frame that leaves a part of a step over, so a dropped or kept remainder shows in the next one.
        sim.World.Frame(0.03f);
        Assert.Equal(1, counter.FixedSteps);
        return (sim, counter);
    }

    [Theory]
    // frame length, fixed steps it runs, fixed steps a short 0.015 s frame runs after it
    [InlineData(0.05f, 3, 0)]       // 0.01 carried in + 0.05 = three steps, none left over
    [InlineData(0.5f, 25, 1)]       // long but under the cap: everything owed is stepped and the remainder kept
    [InlineData(0.999f, 50, 1)]     // exactly the cap owed: nothing was left behind, so the remainder is kept too
    [InlineData(1.2f, 50, 0)]       // a stall: at most fifty steps, and the backlog is dropped
    [InlineData(600f, 50, 0)]       // a stall of ten minutes is no worse
    public void A_frame_steps_what_it_owes_up_to_the_cap_and_a_stall_leaves_no_backlog(float seconds, int steps, int stepsAfter)
    {
        var (sim, counter) = Started();
        sim.World.Frame(seconds);
        Assert.Equal(steps, counter.FixedSteps - 1);

        var before = counter.FixedSteps;
        sim.World.Frame(0.015f);
        Assert.Equal(stepsAfter, counter.FixedSteps - before);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0.5f)]
    public void A_frame_time_that_is_not_a_length_is_a_frame_of_no_time(float seconds)
    {
        var (sim, counter) = Started();
        var time = sim.World.Time;
        var (scaled, unscaled, frames, routineSteps) = (time.TimeSinceStart, time.UnscaledTimeSinceStart, time.FrameCount, counter.RoutineSteps);

        sim.World.Frame(seconds);

        Assert.Equal(1, counter.FixedSteps);
        Assert.Equal(0f, counter.LastDelta);
        Assert.Equal((scaled, unscaled), (time.TimeSinceStart, time.UnscaledTimeSinceStart));
        Assert.Equal(frames + 1, time.FrameCount);
        Assert.Equal(routineSteps, counter.RoutineSteps);

        // And the frames after it keep time as before: the remainder of the first frame is still owed.
        sim.World.Frame(0.01f);
        Assert.Equal(2, counter.FixedSteps);
        Assert.Equal(0.04, time.TimeSinceStart, 5);
        Assert.True(float.IsFinite(counter.LastDelta));
    }
}
