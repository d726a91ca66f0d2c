using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Weapons;

/// <summary>The crossbow in the real house, by input: the arrow flies, sinks into her or the wall, and is taken again.</summary>
public class CrossbowScenarioTests
{
    [Theory]
    // difficulty, the doll's wait before it fades, her wait after the doll is gone
    [InlineData(0, 8.0, 30.0)]
    [InlineData(1, 8.0, 90.0)]
    [InlineData(2, 8.0, 0.0)]
    [InlineData(3, 15.0, 0.0)]
    public void An_arrow_puts_her_down_after_three_seconds_she_comes_back_after_her_wait_and_the_arrow_is_taken_again(
        int difficulty, double dollWait, double respawnWait)
    {
        var h = new WeaponsHouse(difficulty, placementSet: 1);
        h.HerMindOff();
        h.ArmWithCrossbow();
        var play = h.Play;
        Assert.True(play.One("ArrowButton").ActiveInHierarchy, "a loaded crossbow shows its fire button");

        h.IntoTheUpperCorridor();
        h.HerAt("Nav7");
        play.LookAt(h.HerBody);
        play.Press("ArrowButton");
        Assert.False(h.Inventory.haveArrow);
        Assert.True(play.One("ArmborstOladdad").ActiveSelf, "the string hangs slack");
        play.WaitUntil(() => h.Enemy.hitByArrow, 1, "the arrow to strike her");
        var struck = h.World.Time.TimeSinceStart;
        play.Run(0.04);
        Assert.Equal("ArrowHit", h.Enemy.animationHolder!.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(SceneNames.Tags.Untagged, play.Morvah.Tag);

        // Two seconds on it drops from her as an arrow to take; one second later she lies there as a doll.
        var arrowsBefore = h.AllLying("arrow");
        play.WaitUntil(() => h.World.Find(HouseWeaponsRig.FlyingArrow + "(Clone)") == null, 2.2, "the arrow to come loose");
        var dropped = Assert.Single(h.AllLying("arrow").Except(arrowsBefore));
        Assert.Equal(h.Inventory.newArrow!.Name + "(Clone)", dropped.Name);
        play.WaitUntil(() => h.Doll(MorvahDolls.Ragdoll) != null, 1.2, "her doll");
        Assert.InRange(h.World.Time.TimeSinceStart - struck, 2.9, 3.1);
        Assert.False(h.HerFigureShown);

        play.Run(1);
        h.Take(dropped, stopAt: 1.2f);
        Assert.True(h.Inventory.haveArrow, "the spent arrow is on the crossbow again");
        Assert.True(play.One("ArrowButton").ActiveInHierarchy);

        var doll = h.Doll(MorvahDolls.Ragdoll)!;
        play.WaitUntil(() => doll.IsDestroyed, dollWait + 6, "the doll to fade away");
        Assert.InRange(h.World.Time.TimeSinceStart - struck, 3 + dollWait + 5 - 0.1, 3 + dollWait + 5 + 0.1);
        var back = play.WaitUntil(() => h.HerFigureShown, respawnWait + 2, "her to walk again");
        Assert.InRange(back, respawnWait - 0.1, respawnWait + 0.1);
        Assert.False(h.Enemy.playerGetCaught, "no capture while she was down");
        Assert.NotEqual(0, h.StartPointUnderHer());
    }
}
