/*
 * Checks what a day end changes in the house: the day counter, her state and his, traps, the
 * prison cell, held objects and the game over after day five. A day end is reached either by
 * FaceHimInTheCorridor, a capture in the open, or by HideInFrontOfHerUnderBed3, where she finds
 * him under a bed and a separate timeline runs. Tests then wait for the player object to go
 * inactive or for daysCounter to rise, which mark the reset. WaitUntil returns the seconds it
 * waited, so successive waits measure the stretches between events.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>What the day's end leaves behind in the real house, on both of its paths.</summary>
public class DayCycleTests
{
    /// <summary>
    /// Ways a second capture can arrive while the first day end is still running.
    /// </summary>
    public enum SecondRequest { EndDayAgain, DeadlyFall, Explosion }

    [Theory]
    [InlineData(SecondRequest.EndDayAgain)]
    [InlineData(SecondRequest.DeadlyFall)]
    [InlineData(SecondRequest.Explosion)]
    public void A_second_capture_during_a_day_end_is_ignored(SecondRequest second)
    {
        var h = new HouseDay();
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        // Puts the second request one second into the running day end.
        h.Play.Run(1);
        switch (second)
        {
            // The first two cases start a routine directly; the third only raises a flag and
            // leaves playerCaught to react to it.
            case SecondRequest.EndDayAgain: h.EndDay.StartRoutine(h.EndDay.EndDay()); break;
            case SecondRequest.DeadlyFall: h.Caught.StartRoutine(h.Caught.fallingDead()); break;
            case SecondRequest.Explosion: h.Caught.explodingPlayer = true; break;
        }
        var reset = h.Play.WaitUntil(() => !h.Player.ActiveSelf, 8);
        // An undisturbed day end in the open resets about 7 s after it starts (2.0 to the fade,
        // 0.8 to full black, 1.2 to the rewind, 3.0 to the reset). One second has already run, so
        // 6.0 shows the second request neither delayed nor restarted it.
        Assert.Equal(6.0, reset, 0.05);
        // Leaves time for a second day end to show itself, which would raise the counter to 3.
        h.Play.Run(8);
        Assert.Equal(2f, h.Day.daysCounter);
        Assert.False(h.EndDay.enDayStart);
        Assert.False(h.Caught.explodingPlayer);
        Assert.Equal(0, h.World.HandlerErrorCount);
    }

    [Fact]
    public void Found_under_a_bed_the_day_ends_on_its_own_timeline_and_the_next_morning_starts()
    {
        var h = new HouseDay();
        // False means she never began the chase or he did not vanish, and the times below would
        // then mean nothing.
        Assert.True(h.HideInFrontOfHerUnderBed3());
        h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 8);
        var under = h.One(SceneNames.BedCam3);
        var button = h.One("BedButton3").GetComponent<HideButton>()!;

        var black = h.Play.WaitUntil(() => h.Black.IsFading, 3);
        Assert.Equal(1.7, black, 0.03);
        Assert.False(h.One("mittPrick").ActiveSelf);
        // Counted from the start of the fade: 1.7 + 5.0 puts him up 6.7 s after she looks under
        // the bed, and the reset follows 0.1 s later.
        var up = h.Play.WaitUntil(() => h.Player.ActiveSelf, 6);
        Assert.Equal(5.0, up, 0.03);
        // Up for a moment where he hid, with the bed view and button cleared, so his held object drops.
        Assert.False(h.One("BedCam3Holder").ActiveSelf);
        Assert.False(under.GetComponent<bedEyes>()!.lookAtMorvah);
        Assert.Equal(270f, under.Transform.LocalEulerAngles.Y, 0.5f);
        Assert.False(button.PlayerHiding);
        Assert.False(button.SceneObject.ActiveSelf);

        var reset = h.Play.WaitUntil(() => !h.Player.ActiveSelf, 1);
        Assert.Equal(0.1, reset, 0.03);
        Assert.Equal(h.PlayerStart, h.Player.Transform.Position);
        Assert.True(Vector3.Distance(h.MorvahStart, h.Morvah.Transform.Position) < 0.3f);
        // She stays switched off through the reset; the next morning wakes her.
        Assert.False(h.Enemy.Enabled);
        Assert.False(h.Enemy.playerGetCaught || h.Enemy.attackingPlayer || h.Enemy.huntPlayer || h.Enemy.morvahLookUnderBed);
        Assert.False(h.Enemy.playerHidingUnderBed || h.Enemy.hidingUnderBed3);
        Assert.True(h.One("PlayerInBedView").ActiveSelf);
        Assert.Equal(2f, h.Day.daysCounter);

        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 12);
        Assert.True(Vector3.Distance(h.PlayerStart, h.Player.Transform.Position) < 0.1f);
        Assert.Equal(SceneNames.MainCamera, Camera.Live(h.World)!.SceneObject.Name);
        Assert.Equal(0, h.World.HandlerErrorCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Armed_bear_traps_are_gone_the_next_morning(bool underBed)
    {
        var h = new HouseDay();
        var template = h.Enemy.bearTrap!;
        // The tag is what marks a copy as armed. One trap lies at height 0 and one at 3.2, so the
        // clean-up has to reach both levels.
        var armed = new[] { Plan.At(0.5f, 0f, 4.5f), Plan.At(-3f, 3.2f, 8f) }
            .Select(at => { var t = h.World.Instantiate(template, at, Quaternion.Identity); t.SetActive(true); t.Tag = "BearTrapActivated"; return t; })
            .ToArray();
        // One she set herself and nobody armed stays.
        var sprung = h.World.Instantiate(template, Plan.At(4.5f, 0f, 2f), Quaternion.Identity);
        sprung.SetActive(true);

        if (underBed)
        {
            Assert.True(h.HideInFrontOfHerUnderBed3());
            h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 8);
        }
        else EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 12);
        // One more frame lets removals made at the reset take effect before they are checked.
        h.Play.Frame();
        Assert.All(armed, t => Assert.True(t.IsDestroyed));
        Assert.False(sprung.IsDestroyed);
        Assert.Empty(h.World.FindAllWithTag("BearTrapActivated"));
    }

    [Theory]
    [InlineData(false, "startEndScene4", 1)]
    [InlineData(true, null, 0)]
    public void A_capture_on_day_five_ends_the_game_unless_the_picture_earned_a_sixth_day(bool picture, string? sequence, int nextScene)
    {
        var h = new HouseDay();
        // Starting on day five, one capture raises the counter to 6, the value at which the game
        // either ends or goes on.
        h.Day.daysCounter = 5f;
        if (picture) h.Day.tavelbit1 = h.Day.tavelbit2 = h.Day.tavelbit3 = h.Day.tavelbit4 = true;
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Day.daysCounter == 6f, 12);
        // TimeUntil is used because no morning at all is a valid result here: null is expected
        // when the game is over.
        var morning = h.Play.TimeUntil(() => h.Play.PlayerIsUp, 15);
        if (sequence != null)
        {
            Assert.Null(morning);
            Assert.True(h.World.Log.Contains("Game over: " + sequence));
            Assert.Equal(nextScene, h.World.Settings.GetInt(SettingsKeys.DiffGOsceneData));
        }
        else
        {
            Assert.NotNull(morning);
            Assert.False(h.World.Log.Contains("Game over"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_prison_cell_is_opened_for_the_next_day_only_when_he_was_locked_in_it(bool inPrison)
    {
        var h = new HouseDay();
        var door = h.One(SceneNames.PrisonDoor);
        // The door is tagged as locked in both cases, so only the two prison flags set below can
        // make the outcome differ.
        door.Tag = "prisondoorlocked";
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.EndDay.enDayStart, 4);
        h.Enemy.playerInPrison = h.Enemy.prisondoorClosed = inPrison;
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 10);
        Assert.False(h.Enemy.playerInPrison || h.Enemy.prisondoorClosed);
        Assert.Equal(inPrison ? SceneNames.Tags.Untagged : "prisondoorlocked", door.Tag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_he_holds_falls_where_he_was_caught(bool underBed)
    {
        var h = new HouseDay();
        var inventory = h.Controller.GetComponent<InventoryController>()!;
        inventory.haveHammare = true;
        // Instantiate adds "(Clone)" to the template's name, which is how the dropped hammer is
        // found later.
        var dropped = inventory.newHammare!.Name + "(Clone)";
        Vector3 caughtAt;
        if (underBed)
        {
            Assert.True(h.HideInFrontOfHerUnderBed3());
            // Hidden, his object is inactive, so the spot beside the bed stands for where he was
            // caught.
            caughtAt = HouseDay.BesideBed3;
            h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 8);
            // He gets up about 6.7 s after she looks under the bed, so at 6.5 s he is still hidden
            // and must still hold the hammer.
            h.Play.Run(6.5);
            Assert.True(inventory.haveHammare, "under the bed he still holds it until he is up");
        }
        else
        {
            EndDayTests.FaceHimInTheCorridor(h);
            h.Play.WaitUntil(() => h.Enemy.playerGetCaught, 4);
            caughtAt = h.Player.Transform.Position;
        }
        h.Play.WaitUntil(() => !inventory.haveHammare, 2);
        h.Play.Run(1);
        var hammer = Assert.Single(h.World.FindAllNamedIncludingInactive(dropped));
        var flat = hammer.Transform.Position - caughtAt;
        // Height is left out because the hammer falls; only the distance across the floor counts.
        // Assert.Single above also rules out a second dropped copy.
        flat.Y = 0f;
        Assert.True(flat.Length() < 2f, $"the hammer lies {flat.Length()} m from where he was caught");
    }
}
