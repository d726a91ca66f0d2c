/*
 * Watches the cellar rats over a simulated day with the nightmare setting on, and checks that they
 * are inactive without it. The long test advances one second at a time and samples each rat's
 * position and running flag, building up distance, number of runs and the worst distance from the
 * navigation mesh. The setting has to be stored before HouseDay is built with it.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Creatures;

/// <summary>The nightmare's rats in the cellar of the real house.</summary>
public class RatScenarioTests
{
    [Fact]
    public void In_a_nightmare_the_rats_wander_the_mesh_for_a_whole_day_waiting_and_running_and_never_leave_it()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var h = new HouseDay(settings);
        Assert.True(h.One("Rats").ActiveSelf, "the nightmare lets them out");
        var rats = new[] { h.One("rat1"), h.One("rat2") };
        var travelled = new float[rats.Length];
        var last = rats.Select(r => r.Transform.Position).ToArray();
        var runs = new int[rats.Length];
        var wasRunning = new bool[rats.Length];
        var worst = 0f;

        // A day of play is ten minutes; she walks her round meanwhile, and he keeps out of the cellar.
        for (var second = 0; second < 600; second++)
        {
            h.Play.Run(1);
            for (var i = 0; i < rats.Length; i++)
            {
                var at = rats[i].Transform.Position;
                travelled[i] += Vector3.Distance(at, last[i]);
                last[i] = at;
                // Finds a mesh point within 2 units of the rat; the gap to it feeds worst, which
                // is held to 0.3 after the loop.
                Assert.True(h.World.Navigation.SamplePosition(at, 2f, out var hit), $"{rats[i].Name} at {at} is nowhere near the mesh");
                worst = MathF.Max(worst, Vector3.Distance(hit.Position, at));
                var running = rats[i].GetComponent<ratController>()!.ratR;
                // Counts changes from not running to running, so samples of no, yes, yes, no, yes
                // make 2 runs. A run that falls between two samples is missed.
                if (running && !wasRunning[i]) runs[i]++;
                wasRunning[i] = running;
            }
        }
        Assert.True(worst < 0.3f, $"a rat strayed {worst:0.00} off the mesh");
        for (var i = 0; i < rats.Length; i++)
        {
            Assert.True(travelled[i] > 20f, $"{rats[i].Name} only went {travelled[i]:0.0}");
            Assert.True(runs[i] >= 10, $"{rats[i].Name} set off only {runs[i]} times");
        }
    }

    [Fact]
    public void Without_the_nightmare_there_are_no_rats()
    {
        var h = new HouseDay();
        Assert.False(h.One("Rats").ActiveInHierarchy);
    }
}
