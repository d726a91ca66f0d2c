/*
 * Checks that a simulation can be replayed: equal seed, frame lengths and input must end in an
 * equal state hash. Run plays a fixed script of 120 frames over five Wanderers, whose motion
 * depends on both the random source and the W key. The test then varies one factor at a time and
 * expects the hash to differ.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class DeterminismTests
{
    /// <summary>Wanders by random choices and reacts to the keyboard, so seed and input both matter.</summary>
    private sealed class Wanderer : Component
    {
        public int Choices;
        protected override void FixedUpdate()
        {
            // Draws come from the world's own random source, so the seed alone decides them.
            var step = World.Random.InsideUnitSphere * 0.1f;
            if (World.Input.GetKey(Key.W)) step.Z += 0.05f;
            Transform.Position += step;
            Choices += World.Random.Range(0, 3);
        }
    }

    private static Simulation Run(ulong seed, bool pressW)
    {
        var sim = TestWorlds.With(w =>
        {
            for (var i = 0; i < 5; i++) w.CreateObject($"W{i}", new Vector3(i, 0, 0)).AddComponent<Wanderer>();
        }, seed);
        for (var i = 0; i < 120; i++)
        {
            // In the pressed run W is down for frames 31 to 59 only, so the key changes state
            // twice within the run.
            sim.Input.SetKey(Key.W, pressW && i is > 30 and < 60);
            // Lengths repeat as 0.016, 0.021, 0.021, so frames do not line up with fixed steps and
            // leftover time must be carried over identically too.
            sim.World.Frame(i % 3 == 0 ? 0.016f : 0.021f);
        }
        return sim;
    }

    [Fact]
    public void The_same_seed_frames_and_input_give_the_same_state_and_any_change_shows()
    {
        var a = Run(5, pressW: true).StateHash();
        Assert.Equal(a, Run(5, pressW: true).StateHash());
        Assert.NotEqual(a, Run(6, pressW: true).StateHash());
        Assert.NotEqual(a, Run(5, pressW: false).StateHash());
    }
}
