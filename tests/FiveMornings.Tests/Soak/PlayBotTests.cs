/*
 * Checks the soak bot, which plays days in a simulated house and gathers what it saw in a
 * SoakReport. Two tests run PlayBot whole on a fixed seed and read the report's counts. The others
 * call its static checks, IsCapturing and CheckCreatures, on a house they have set up, or fill in
 * a report by hand to pin how Succeeded and Summary follow from it.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;
using FiveMornings.Tools;

namespace FiveMornings.Tests.Soak;

public class PlayBotTests
{
    [Fact]
    public void A_short_soak_plays_through_captures_into_new_days_without_breaking_anything()
    {
        var report = new PlayBot(seed: 2).Run(days: 3, new Log());
        Assert.Equal(3, report.Days);
        // Every day played ended in a capture, and every capture ended its day.
        Assert.Equal((3, 3), (report.Captures, report.DayEnds));
        Assert.Equal(0, report.Exceptions);
        Assert.Empty(report.Violations);
        Assert.True(report.Succeeded);
        Assert.StartsWith("soak: days 3, ", report.Summary());
    }

    [Fact]
    public void A_one_day_soak_plays_its_day_to_the_end_and_checks_the_house_meanwhile()
    {
        var report = new PlayBot(seed: 2).Run(days: 1, new Log());

        Assert.Equal(1, report.Days);
        Assert.Equal((1, 1), (report.Captures, report.DayEnds));
        // The lower bound of 1 rules out a check that saw an empty world, and the upper bound
        // keeps the smallest count from passing the largest.
        Assert.InRange(report.MinObjects, 1, report.MaxObjects);
        Assert.True(report.GameSeconds > 10, report.Summary());
        Assert.Empty(report.Violations);
    }

    [Fact]
    public void She_finding_him_under_a_bed_counts_as_the_capture_that_ends_his_day()
    {
        var h = new HouseDay();
        // Asked before she finds him, so that the true answer at the end is known to come from the
        // find.
        Assert.False(PlayBot.IsCapturing(h.Enemy));
        Assert.True(h.HideInFrontOfHerUnderBed3());
        h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 12);

        // The under-bed day end runs without the capture flag; the soak must still see a capture before the morning.
        Assert.False(h.Enemy.playerGetCaught);
        Assert.True(PlayBot.IsCapturing(h.Enemy));
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(5, 1, 0, false)]
    [InlineData(5, 0, 1, false)]
    public void A_soak_succeeds_only_when_it_checked_something_and_nothing_broke(int checks, int violations, int exceptions, bool succeeded)
    {
        // With no checks the smallest count is int.MaxValue and the largest 0, so Summary has to
        // say "nothing checked," instead of printing that number; with checks it says "objects
        // 40-42,".
        var report = new SoakReport { Checks = checks, Exceptions = exceptions, MinObjects = checks > 0 ? 40 : int.MaxValue, MaxObjects = checks > 0 ? 42 : 0 };
        for (var i = 0; i < violations; i++) report.Violations.Add("1.0 s: something broke");

        Assert.Equal(succeeded, report.Succeeded);
        Assert.Contains(checks > 0 ? "objects 40-42," : "nothing checked,", report.Summary());
        Assert.DoesNotContain(int.MaxValue.ToString(), report.Summary());
    }

    public static TheoryData<string, string> Creatures() => new() { { "the spider", "off its floor" }, { "a rat", "off the mesh" } };

    [Theory]
    [MemberData(nameof(Creatures))]
    public void A_creature_pushed_off_where_it_may_be_is_a_violation_named_after_it(string who, string what)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var sim = new Simulation(GameScenes.CreateRegistry(), 7, settings, new Log()).Load(GameScenes.House);
        var world = sim.World;
        // The nightmare's rats come out as the first morning's words fade.
        Assert.True(sim.RunUntil(() => world.FindComponents<ratController>().Count > 0, 30));
        // The house has to pass untouched first, or the violation found below could have been
        // there before the push.
        var before = new SoakReport();
        PlayBot.CheckCreatures(world, before);
        Assert.Empty(before.Violations);

        // One creature is moved and the rest stay put, so the single violation below also shows
        // that the others add none.
        Transform creature = who == "the spider"
            ? Assert.Single(world.FindComponents<spiderControll>()).Transform
            : world.FindComponents<ratController>()[0].agent!.Transform;
        // Flung high over the roof, far from every floor the mesh lies on.
        creature.Position += new Vector3(0f, Metres.ToWorld(60f), 0f);
        // No frame is stepped between the push and this check, so nothing can bring the creature
        // back first.
        var report = new SoakReport();
        PlayBot.CheckCreatures(world, report);

        var violation = Assert.Single(report.Violations);
        Assert.Contains(who, violation);
        Assert.Contains(what, violation);
        Assert.False(report.Succeeded);
    }
}
