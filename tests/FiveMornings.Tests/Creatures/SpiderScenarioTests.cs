/*
 * Plays the loft spider against the player in a simulated house and checks its hunt, bite,
 * retreat, death and shut hatch. Each test builds its own HouseDay, which has already run the
 * first morning, and uses WalkTowardTheNest to send the player at the nest. From there the test
 * waits on flags of spiderControll, playerCaught and endDay, which change only as simulated time
 * passes. The stick stays held after that helper returns, so a test that wants him to stand still
 * must release it.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Creatures;

/// <summary>The spider in the inner loft of the real house, met by walking in.</summary>
public class SpiderScenarioTests
{
    /// <summary>Just inside the inner loft's door, facing into it.</summary>
    private static Vector3 InsideTheLoft(HouseDay h) => h.One("SpiderLeaveTrigger").Transform.Position with { Y = h.One("spiderStartPosition").Transform.Position.Y + 0.05f } + new Vector3(1.1f, 0f, 0f);

    private static spiderControll Spider(HouseDay h) => h.One("Spider").GetComponent<spiderControll>()!;

    /// <summary>He stands inside the loft and walks on toward the hatch of the nest, stick held.</summary>
    private static void WalkTowardTheNest(HouseDay h)
    {
        // The order matters: he is placed, one frame runs with him there, and only then is his
        // view turned to the hatch, so that stick-forward means toward the nest.
        h.Play.PlacePlayer(InsideTheLoft(h), 90f);
        h.Play.Frame();
        h.Play.LookAt("SpiderLucka");
        h.Play.Stick(new Vector2(0f, 1f));
    }

    [Fact]
    public void Walking_toward_its_nest_it_runs_at_him_bites_him_through_its_death_view_and_the_next_morning_it_is_home()
    {
        var h = new HouseDay();
        var spider = Spider(h);
        var home = h.One("spiderStartPosition").Transform.Position;
        WalkTowardTheNest(h);

        // Both flags are needed: the hunt must have begun and the spider must also be out of the
        // nest.
        h.Play.WaitUntil(() => spider.huntPlayer && !spider.spiderInNest, 6, "the spider to leave its nest for him");
        Assert.True(h.One("SpiderModel").GetComponent<Engine.Animation>()!.IsPlaying("Walk"), "it runs on its legs");
        // The bite is flagged on the player's component and on the spider's own; whichever is seen
        // first ends the wait.
        h.Play.WaitUntil(() => h.Caught.spiderBitePlayer || spider.SpiderBitePlayer, 8, "the bite");
        Assert.True(h.Enemy.playerFallDeath, "the bite kills as a fall does");
        Assert.True(h.Controller.GetComponent<playerInBeartrap>()!.bloodScreenBitenTexture!.ActiveSelf, "the bite shows in blood");
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 2, "the day end");
        var eye = h.One(SceneNames.MainCamera).Transform;
        var head = h.One("SpiderHead").Transform;
        // The death view gets 1.5 s to turn. The positions of eye and head are read only after
        // this run, so they describe the same moment.
        h.Play.Run(1.5);
        var toSpider = Vector3.Normalize(head.Position - eye.Position);
        // A dot product above 0.9 between unit vectors means the view is less than about 26
        // degrees off the spider's head.
        Assert.True(Vector3.Dot(eye.Forward, toSpider) > 0.9f, "his dying view looks at the spider");
        Assert.True(Vector3.Distance(h.One("Spider").Transform.Position, h.Player.Transform.Position) < 1.5f, "it is on him");

        // Without this release he would still be walking forward when the next morning gives him
        // his controls.
        h.Play.Stick(Vector2.Zero);
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 10, "the next morning");
        // The spider's own bite flag may outlast the change of day, so it gets its own wait before
        // the nest is checked.
        h.Play.WaitUntil(() => !spider.SpiderBitePlayer, 6, "the bite to be over");
        Assert.True(spider.spiderInNest && !spider.huntPlayer);
        Assert.True(Vector3.Distance(home, h.One("Spider").Transform.Position) < 0.05f, "back in the nest");
    }

    [Fact]
    public void When_he_backs_out_of_the_loft_in_time_it_gives_up_waits_at_its_back_off_point_and_goes_home_to_its_nest()
    {
        var h = new HouseDay();
        var spider = Spider(h);
        WalkTowardTheNest(h);
        h.Play.WaitUntil(() => spider.huntPlayer && !spider.spiderInNest, 6, "the spider to come for him");
        // With the stick released, only the walk below moves him. InsideTheLoft lies 1.1 along X
        // from the leave trigger, so taking off 1.2 sends him 0.1 past the trigger's centre on the
        // door side.
        h.Play.Stick(Vector2.Zero);
        // Back to the loft's door, where it gives up on him.
        h.Play.WalkTo(InsideTheLoft(h) - new Vector3(1.2f, 0f, 0f));

        h.Play.WaitUntil(() => spider.spiderBackoff, 6, "it to back off");
        Assert.False(h.Caught.spiderBitePlayer || spider.huntPlayer);
        // The timer may already have run a little when the wait above notices the back-off. Adding
        // that start to the time waited gives the whole pause: 0.02 already run plus 6.98 waited
        // is 7.0, inside the range below.
        var already = spider.beforeBackToNestTimer;
        var waited = h.Play.WaitUntil(() => spider.spiderRunToNest, 9, "it to head home");
        Assert.InRange(already + waited, 6.9, 7.1);
        h.Play.WaitUntil(() => spider.spiderInNest, 6, "it to be home");
        Assert.True(h.One("Spider").Transform.Position.Z > h.One("SpiderLucka").Transform.Position.Z, "it sits behind its hatch");
    }

    [Fact]
    public void Shot_while_it_runs_at_him_it_dies_where_it_is_does_not_bite_and_is_gone_eight_seconds_later()
    {
        var h = new HouseDay();
        var spider = Spider(h);
        WalkTowardTheNest(h);
        h.Play.WaitUntil(() => spider.huntPlayer && !spider.spiderInNest, 6, "the spider to come for him");
        h.Play.Stick(Vector2.Zero);

        // What the shotgun's hit on a body tagged "Spider" calls.
        spider.spiderIsDead();
        // Read after the death call, so any later movement counts against the dead spider.
        var where = h.One("Spider").Transform.Position;
        h.Play.Run(1.5);
        Assert.True(Vector3.Distance(where, h.One("Spider").Transform.Position) < 0.01f, "a dead spider runs no more");
        Assert.True(h.One("SpiderModel").GetComponent<Engine.Animation>()!.IsPlaying("die"));
        Assert.True(h.Enemy.spiderIsDead && h.Enemy.playerHaveTeddy, "she takes it as if he carried her teddy");

        h.Play.Stick(new Vector2(0f, 1f));
        // TimeUntil gives null when the condition never comes true in the time allowed, so null
        // here means three seconds of walking on brought neither a bite nor a day end.
        Assert.Null(h.Play.TimeUntil(() => h.Caught.spiderBitePlayer || h.EndDay.enDayStart, 3));
        h.Play.Stick(Vector2.Zero);
        // Removal shows as the object going inactive. About 4.5 s have passed since the shot (1.5
        // + 3), so a body that goes at eight seconds disappears some 3.5 s into this wait.
        h.Play.WaitUntil(() => !h.One("Spider").ActiveSelf, 8, "the body to be removed");
    }

    [Fact]
    public void The_hatch_shut_by_a_shot_while_it_is_home_keeps_it_in_when_he_walks_up_to_the_nest()
    {
        var h = new HouseDay();
        var hatch = h.One("SpiderShootButton").GetComponent<shootSpiderButton>()!;
        var lucka = h.One("SpiderLucka");
        var open = lucka.Transform.LocalRotation;

        hatch.closeSpiderlucka();
        h.Play.Run(1.5);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // below 0.99 means the hatch has turned by more than about 16 degrees.
        Assert.True(Quaternion.Dot(open, lucka.Transform.LocalRotation) < 0.99f, "the hatch fell");
        Assert.False(h.One("Spider").ActiveSelf);

        WalkTowardTheNest(h);
        // Six seconds is as long as the other tests allow the spider to come out, so a hunt would
        // have had time to start.
        Assert.Null(h.Play.TimeUntil(() => h.Caught.spiderBitePlayer || h.EndDay.enDayStart, 6));
        Assert.False(Spider(h).huntPlayer);
        // A second shot at the fallen hatch does nothing more.
        hatch.closeSpiderlucka();
        Assert.False(h.One("Spider").ActiveSelf);
    }

    [Fact]
    public void The_hatch_shut_while_it_is_out_leaves_it_hunting_him_with_no_way_back_into_its_nest()
    {
        var h = new HouseDay();
        var spider = Spider(h);
        WalkTowardTheNest(h);
        h.Play.WaitUntil(() => !spider.spiderInNest, 6, "the spider to come out");
        h.Play.Stick(Vector2.Zero);
        // Cleared by hand so that the check after the hatch closes proves that closing it set the
        // hunt going again.
        spider.huntPlayer = false;

        h.One("SpiderShootButton").GetComponent<shootSpiderButton>()!.closeSpiderlucka();
        Assert.True(spider.huntPlayer && !spider.foodTime);
        Assert.False(h.One("spiderTrigger").ActiveSelf);
        var nest = h.One("SpiderNestVolume").Transform.Position;
        Assert.True(Vector3.Distance(nest, spider.spiderNestPosition!.Position) > 2f, "its way home now ends outside the nest");
    }
}
