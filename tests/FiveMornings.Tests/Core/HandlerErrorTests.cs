/*
 * Checks what happens when game code throws inside a frame. With RethrowHandlerErrors off, an
 * exception from a handler or a routine is contained and the other components carry on; with it
 * on, the exception leaves the frame call. One world serves both modes, with a component that
 * fails in every Update, one that counts its updates, and a plain host for routines.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Core;

public class HandlerErrorTests
{
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("missing reference");
    }

    private sealed class Steady : Component
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    private sealed class Host : Component { }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_go_on_while_tests_can_ask_for_it_to_throw()
    {
        Steady steady = null!;
        Host host = null!;
        var sim = TestWorlds.With(w =>
        {
            w.CreateObject("Broken").AddComponent<Faulty>();
            steady = w.CreateObject("Fine").AddComponent<Steady>();
            host = w.CreateObject("Host").AddComponent<Host>();
        });
        sim.World.RethrowHandlerErrors = false;
        sim.Frames(3);
        // Broken was created before Fine, yet its exception must not cost Steady a single update.
        Assert.Equal(3, steady.Frames);
        // One failing Update per frame over three frames gives three errors.
        Assert.Equal(3, sim.World.HandlerErrorCount);
        Assert.Contains(sim.World.Log.Recent, l => l.Contains("Faulty.Update on 'Broken' failed") && l.Contains("missing reference"));

        var after = 0;
        // Passes its first step and throws on the second, so the failure happens while a frame is
        // advancing the routine.
        IEnumerator Breaks() { yield return null; throw new InvalidOperationException("bad step"); }
        IEnumerator Counts() { while (true) { after++; yield return null; } }
        var broken = host.StartRoutine(Breaks());
        host.StartRoutine(Counts());
        sim.Frames(3);
        Assert.False(broken.IsRunning);
        // Only a lower bound is checked; what matters is that the failed routine did not halt its
        // neighbour on the same host.
        Assert.True(after >= 3);

        sim.World.RethrowHandlerErrors = true;
        // Faulty is still in the scene, so the next frame throws by itself.
        Assert.Throws<InvalidOperationException>(sim.Frame);
    }
}
