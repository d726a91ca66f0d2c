/*
 * Plays the teddy being dropped into the cradle and follows the ghost that appears, by its face's
 * alpha, its mist and its animation. TeddyInTheCradle does the shared part and hands back the
 * moment of appearance, which serves as time zero for the first test. That test waits the ghost
 * out to its end, while the second walks up to it and checks that it leaves early.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Puzzles;

/// <summary>The teddy laid in the play house's cradle: it fades away, she is sent home, and the ghost comes and goes.</summary>
public class CradleTests
{
    /// <summary>
    /// Reads the alpha of the one renderer named as the ghost's face, inactive ones included. First
    /// throws if there is no such renderer, so a renamed part fails loudly.
    /// </summary>
    private static float GhostAlpha(SceneObject ghost) =>
        ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == CradleRig.Ghost + "Face").Material.Color.A;

    /// <summary>He brings the teddy up to the cradle and drops it in; the ghost has appeared when this returns.</summary>
    private static (HouseScenario Play, SceneObject Ghost, double AppearedAt) TeddyInTheCradle()
    {
        // The enemy is moved away first so that she cannot cut the scene short, and the teddy is
        // put straight into the inventory instead of being fetched. He stands one unit to the
        // south, looking at the trigger, so that the drop falls into it.
        var play = PuzzleScenario.Morning();
        var cradle = play.One(CradleRig.Cradle);
        PuzzleScenario.KeepHerAwayFrom(play, cradle.Transform.Position);
        InventoryItems.Named("teddy").TakeInto(play.Inventory);
        var ghost = play.One(CradleRig.Ghost);
        Assert.False(ghost.ActiveSelf, "no one is there before");
        var trigger = play.One(CradleRig.CradleTrigger).Transform.Position;
        var south = cradle.Transform.Position - new Vector3(0, 0, 1.0f);
        PuzzleScenario.StandAt(play, south, cradle.Transform.Position);
        play.LookAt(trigger);
        play.Press("DropObjectButton");
        // Losing its tag is the sign that the teddy has landed. While no dropped teddy exists the
        // comparison with null is false, so the wait goes on.
        play.WaitUntil(() => play.World.Find(SceneNames.DroppedTeddy)?.Tag == SceneNames.Tags.Untagged, 2, "the teddy to land in the cradle");
        Assert.True(play.Day.pallidoraAppeard, "from now on the teddy is not brought home");
        play.WaitUntil(() => ghost.ActiveSelf, 5, "the ghost to appear as the teddy fades");
        return (play, ghost, play.World.Time.TimeSinceStart);
    }

    [Fact]
    public void The_teddy_fades_in_the_cradle_she_is_sent_home_and_the_ghost_comes_wavers_and_is_gone()
    {
        var (play, ghost, appeared) = TeddyInTheCradle();
        Assert.Null(play.World.Find(SceneNames.DroppedTeddy));
        Assert.Equal(1, play.World.Settings.GetInt(SettingsKeys.TeddyInPlace, 0));
        Assert.True(Vector3.Distance(play.Morvah.Transform.Position, play.One(SceneNames.MorvahStartPos).Transform.Position) < 3f,
            "she was sent back to her start");

        // Up for five seconds, down for four, up again for five, down for three, then her mist stops and she goes.
        var mist = play.One(CradleRig.Ghost + "Mist").GetComponent<ParticleEmitter>()!;
        var samples = new List<float>();
        // The turning points fall at 5, 9, 14 and 17 seconds. Each sample after the first is taken
        // half a second before one of them, near the top or bottom of its swing.
        foreach (var at in new[] { 0.5, 4.5, 8.5, 13.5, 16.5 })
        {
            // Runs only what is left until the mark, counted from the appearance, so small
            // overshoots of earlier runs do not add up.
            play.Run(at - (play.World.Time.TimeSinceStart - appeared));
            samples.Add(GhostAlpha(ghost));
            Assert.True(mist.Emitting, $"her mist rises at {at} s");
        }
        var reach = ghost.GetComponent<Engine.Animation>()!;
        Assert.True(reach.IsPlaying(animationSpeed.AttackClip), "she reaches out");
        Assert.Equal(0.1f, reach[animationSpeed.AttackClip]!.Speed, 3);
        Assert.True(samples[1] > samples[0] + 0.5f, $"she comes up: {string.Join(", ", samples)}");
        Assert.True(samples[2] < samples[1] - 0.5f, $"she wavers: {string.Join(", ", samples)}");
        Assert.True(samples[3] > samples[2] + 0.5f, $"she comes back: {string.Join(", ", samples)}");
        Assert.True(samples[4] < samples[3] - 0.3f, $"she fades: {string.Join(", ", samples)}");
        // Just past the 17-second mark the mist has stopped and its last particles are gone, but
        // the ghost object is still there.
        play.Run(17.2 - (play.World.Time.TimeSinceStart - appeared));
        Assert.False(mist.Emitting);
        Assert.Equal(0, mist.ParticleCount);
        Assert.False(ghost.IsDestroyed);
        play.WaitUntil(() => ghost.IsDestroyed, 4.5, "the ghost to be gone");
        // The wait would allow up to about 21.7 seconds; this narrower range holds the end to
        // roughly four seconds after the mist stops.
        Assert.InRange(play.World.Time.TimeSinceStart - appeared, 20.9, 21.3);
    }

    [Fact]
    public void Walking_up_to_the_ghost_breaks_the_spell()
    {
        var (play, ghost, _) = TeddyInTheCradle();
        var near = play.One(CradleRig.GhostTrigger);
        // The trigger's own position need not lie on the floor, so the nearest walkable point
        // within 2 units is used as the goal.
        play.World.Navigation.SamplePosition(near.Transform.Position, 2f, out var floor);
        play.WalkTo(floor.Position);
        // Here the ghost is switched off and its trigger destroyed, so the approach cannot set it
        // off again.
        Assert.False(ghost.ActiveSelf, "she is gone as he comes up to her");
        Assert.True(near.IsDestroyed);
    }
}
