/*
 * Kills the player in three ways while she is out on her round, then checks that she is put back
 * at her start place and stays there until the next morning wakes her. The test first waits until
 * she is well away from that place, so finding her there later proves a real return.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>Whatever she was doing when the day ended, the next morning finds her at her start place.</summary>
public class MorningStartPlaceTests
{
    public enum Death { Fall, Explosion, Spider }

    [Theory]
    [InlineData(Death.Fall)]
    [InlineData(Death.Explosion)]
    [InlineData(Death.Spider)]
    public void After_a_death_during_her_round_she_waits_in_the_dark_at_her_start_place(Death death)
    {
        var h = new HouseDay();
        h.Play.WaitUntil(() => h.Enemy.Moving && Vector3.Distance(h.Morvah.Transform.Position, h.MorvahStart) > 2f, 30);

        switch (death)
        {
            case Death.Fall:
                // Dropped from high over the backyard by the well, he dies where he lands.
                var well = h.One(SceneNames.Waypoint(14)).Transform.Position;
                h.Play.PlacePlayer(well + new Vector3(0f, 12f, 0f), 0f);
                // Set by hand so that the drop counts as a fall already being timed.
                h.Player.GetComponent<FPSControllerNEW>()!.fallTimerStarted = true;
                break;
            case Death.Explosion: h.Caught.explodingPlayer = true; break;
            case Death.Spider: h.Caught.spiderBitePlayer = true; break;
        }
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 3);

        // The player going inactive marks the reset. Measuring starts after it, so her jump back
        // to the start place is not counted as walking.
        h.Play.WaitUntil(() => !h.Player.ActiveSelf, 10);
        var walked = 0f;
        var last = h.Morvah.Transform.Position;
        h.Play.WaitUntil(() =>
        {
            // The condition also does the measuring: each check adds the step since the last one.
            // Summing steps catches her walking off and coming back, which a single start-to-end
            // distance would miss.
            walked += Vector3.Distance(last, h.Morvah.Transform.Position);
            last = h.Morvah.Transform.Position;
            return h.Enemy.Enabled;
        }, 20, "the next morning to wake her");

        Assert.True(walked < 0.05f, $"she walked {walked} m in the dark");
        // Heights are zeroed so that only the distance across the floor is compared.
        var fromStart = Vector3.Distance(h.MorvahStart with { Y = 0f }, h.Morvah.Transform.Position with { Y = 0f });
        Assert.True(fromStart < 0.5f, $"the morning finds her {fromStart} m from her start place");
    }
}
