using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Weapons;

/// <summary>The pepper spray in the real house, by input: the cloud, her blindness, her close volume and the empty can.</summary>
public class PepperSprayScenarioTests
{
    /// <summary>He takes the spray from the bureau, steps into the corridor and sprays her a few steps ahead of him.</summary>
    private static WeaponsHouse SprayedHer()
    {
        var h = new WeaponsHouse();
        h.HerMindOff();
        h.ArmWithSpray();
        h.IntoTheUpperCorridor();
        // Along the corridor, where she walks.
        h.Play.LookAt(h.Play.One("Nav7").Transform.Position + playerCrawl.StandingHead);
        h.HerAhead(steps: 3.5f);
        h.Play.LookAt(h.HerBody);
        h.HerMindOn();
        h.Play.Press("SprayButton");
        Assert.True(h.Play.One(HouseWeaponsRig.SprayCloud).ActiveInHierarchy, "the cloud comes out");
        h.Play.WaitUntil(() => h.Enemy.hitByPepper, 0.5, "the cloud to reach her");
        return h;
    }

    private static Collider CloseSensor(WeaponsHouse h) => h.Play.One(HouseStunRig.CloseSensor).GetComponent<Collider>()!;

    [Fact]
    public void The_cloud_blinds_her_for_thirty_seconds_and_from_beyond_her_close_volume_she_never_catches_him()
    {
        var h = SprayedHer();
        var play = h.Play;
        var blinded = h.World.Time.TimeSinceStart;
        play.Run(0.1);
        Assert.Equal("PepperHit", h.Enemy.animationHolder!.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(CloseSensor(h).SceneObject.ActiveInHierarchy, "her close volume is out while she is blind");
        Assert.True(play.One("MorvahBlindMark").ActiveSelf);

        // He keeps just outside her close volume, in front of her and well inside her reach, until her sight comes back.
        Assert.False(KeepsOutsideHerCloseVolume(h, () => h.Enemy.hitByPepper && h.World.Time.TimeSinceStart - blinded < 31), "blind, she never caught him");
        Assert.InRange(h.World.Time.TimeSinceStart - blinded, 29.9, 30.1);
        Assert.False(h.Enemy.hitByPepper);
        Assert.True(play.Morvah.Transform.Find(SceneNames.MorvahEyes)!.SceneObject.GetComponent<EnemyEye>()!.Enabled, "her eye sees again");
        Assert.False(CloseSensor(h).SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// He stands off just beyond her close volume, well inside her reach, stepping back or in with the stick as she
    /// moves, for as long as <paramref name="meanwhile"/> holds; whether she caught him meanwhile.
    /// </summary>
    private static bool KeepsOutsideHerCloseVolume(WeaponsHouse h, Func<bool> meanwhile)
    {
        var play = h.Play;
        var keep = CloseSensor(h).GetComponent<SphereCollider>()!.Radius + play.PlayerRadius + 0.4f;
        var caught = false;
        while (meanwhile())
        {
            var from = play.Player.Transform.Position - play.Morvah.Transform.Position;
            from.Y = 0f;
            var gap = from.Length();
            play.Stick(gap < keep ? new Vector2(0f, -1f) : gap > keep + 1f ? new Vector2(0f, 1f) : Vector2.Zero);
            if (gap < keep || gap > keep + 1f) play.Sim.Input.SetLookStick(Vector2.Zero);
            play.Frame();
            caught |= h.Enemy.playerGetCaught;
        }
        play.Stick(Vector2.Zero);
        return caught;
    }

    /// <summary>He turns to her and walks straight at her with the stick, turning again as she moves, until <paramref name="until"/> holds.</summary>
    private static void WalksIntoHer(WeaponsHouse h, Func<bool> until)
    {
        var play = h.Play;
        for (var turns = 0; turns < 10 && !until(); turns++)
        {
            play.Stick(Vector2.Zero);
            play.LookAt(h.HerBody);
            play.Stick(new Vector2(0f, 1f));
            play.TimeUntil(until, 0.5);
        }
        play.Stick(Vector2.Zero);
        Assert.True(until(), "he walked into her");
    }

    [Fact]
    public void Blind_she_catches_him_only_once_he_walks_into_her_close_volume()
    {
        var h = SprayedHer();
        var play = h.Play;
        play.WaitUntil(() => !h.Enemy.hitByPepperStart, 4, "her to stop reeling and walk on blind");
        var until = h.World.Time.TimeSinceStart + 3;
        Assert.False(KeepsOutsideHerCloseVolume(h, () => h.World.Time.TimeSinceStart < until), "kept off, he is not caught");
        Assert.True(h.Enemy.hitByPepper, "still blind");

        WalksIntoHer(h, () => h.Enemy.playerGetCaught);
        Assert.True(h.World.Time.TimeSinceStart - until < 10, "long before her blind time would be over");
    }

    [Fact]
    public void Walking_into_her_while_she_is_blind_gives_her_sight_back_at_once()
    {
        var h = SprayedHer();
        var play = h.Play;
        var blinded = h.World.Time.TimeSinceStart;
        play.WaitUntil(() => !h.Enemy.hitByPepperStart, 4, "her to stop reeling and walk on blind");

        WalksIntoHer(h, () => !h.Enemy.hitByPepper);
        Assert.True(h.World.Time.TimeSinceStart - blinded < 20, "long before her blind time is over");
        Assert.False(CloseSensor(h).SceneObject.ActiveInHierarchy, "the volume has done its work");
        Assert.True(play.Morvah.Transform.Find(SceneNames.MorvahEyes)!.SceneObject.GetComponent<EnemyEye>()!.Enabled, "her eye sees again");
        Assert.True(play.Morvah.GetComponents<Collider>().All(c => c.Enabled), "her body and her near volume are back");
    }

    [Fact]
    public void The_can_sprays_five_times_then_says_it_is_empty_for_three_seconds()
    {
        var h = new WeaponsHouse();
        h.HerMindOff();
        h.ArmWithSpray();
        var play = h.Play;
        var cloud = play.One(HouseWeaponsRig.SprayCloud);
        var counter = play.One(SceneNames.GameController).GetComponent<checkSprayCounter>()!;
        for (var i = 0; i < 5; i++)
        {
            play.Press("SprayButton");
            Assert.True(cloud.ActiveInHierarchy, $"spray {i + 1}");
            // A press while it sprays does not spend another (on the last spray it already says the can is empty).
            if (i < 4) play.Press("SprayButton");
            Assert.Equal(4 - i, counter.sprayCounter);
            play.WaitUntil(() => !cloud.ActiveInHierarchy, 1.1, "the spray to stop after a second");
        }
        var text = play.One("sprayEmptyText");
        Assert.False(text.ActiveSelf);
        play.Press("SprayButton");
        Assert.False(cloud.ActiveInHierarchy, "an empty can sprays nothing");
        Assert.True(text.ActiveSelf);
        var shown = play.WaitUntil(() => !text.ActiveSelf, 4, "the empty text to go");
        Assert.InRange(shown, 2.9, 3.1);
    }
}
