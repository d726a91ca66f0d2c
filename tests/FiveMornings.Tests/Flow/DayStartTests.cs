/*
 * Drives the day object of a DayStartFixture through its mornings and checks what each one sets
 * up: timed fades, titles, fog, placements, game-over sequences and things put back overnight.
 * Stored choices go into a settings store before the fixture is built, and the outcome is read
 * from the day object, the world and the store. Tests of later days begin with AfterDayOne, which
 * plays day one out, and then call NextDay. Some first set daysCounter one below the day they
 * want.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

public class DayStartTests
{
    /// <summary>
    /// The slack in the timeline is counted in steps of this length.
    /// </summary>
    private const double Frame = 0.02;

    [Fact]
    public void Day_one_keeps_its_timeline()
    {
        var f = new DayStartFixture(sceneFadeSpeed: 0.5f);
        var d = f.Day;
        // Each When plays the world onward until its condition holds, so the calls must follow the
        // order of events; one asked too late would report too late a time.
        var titleVisible = f.When(() => d.day1!.Color.A > 0f, 10);
        var titleFull = f.When(() => d.day1!.Color.A >= 0.98f, 10);
        var titleGone = f.When(() => !d.day1Text!.ActiveSelf, 10);
        Assert.True(d.blackScreenTexture!.FadeAlpha > 0.99f);
        var playerUp = f.When(() => d.Player!.ActiveSelf, 15);
        var controls = f.When(() => d.mittPrick!.ActiveSelf, 5);

        // 5 s black, a 2 s fade-in at the scene's speed, 2 s, a 1 s fade-out, 11 s waking, a 1 s controls fade.
        Assert.InRange(titleVisible!.Value, 5.0, 5.0 + 3 * Frame);
        // At speed 0.5 an alpha of 0.98 comes 0.02 / 0.5 = 0.04 s before the full 7 s, two frames
        // early, hence the wider slack below.
        Assert.InRange(titleFull!.Value, 7.0 - 3 * Frame, 7.0 + Frame);
        Assert.InRange(titleGone!.Value, 10.0 - Frame, 10.0 + 3 * Frame);
        Assert.InRange(playerUp!.Value, 21.0 - Frame, 21.0 + 4 * Frame);
        Assert.InRange(controls!.Value, 22.0 - Frame, 22.0 + 6 * Frame);
        Assert.Equal(0f, d.blackScreenTexture.FadeAlpha);
        Assert.False(d.playerInBed!.ActiveSelf);
        Assert.Equal((0.5f, 0.5f), (d.joystickTexture!.Color.A, d.joystickRingTexture!.Color.A));
        Assert.True(d.crouchButton!.ActiveSelf && d.optionButton!.ActiveSelf);
        Assert.False(d.kliverUrBedLjud!.ActiveSelf);
        Assert.Equal(35f, d.clipPlaneHolder!.GetComponent<Camera>()!.FarClip);
        Assert.Equal(1f, d.daysCounter);
    }

    /// <summary>
    /// Either setting turns the fog on, but only fogOnOff brings the view in from 35 to 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 35f)]
    [InlineData(1, 0, true, 18f)]
    [InlineData(0, 1, true, 35f)]
    public void Fog_follows_the_fog_option_or_extreme_and_the_option_shortens_the_view(int fogOption, int extreme, bool fog, float farClip)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("fogOnOff", fogOption);
        settings.SetInt("fogOnExtreme", extreme);
        var f = new DayStartFixture(settings);
        f.Sim.Frame();
        Assert.Equal(fog, f.Sim.World.Rendering.Fog);
        // Fog is there from the first frame, while the camera's range is read only after day one's
        // opening has played out.
        f.Sim.RunFor(23);
        Assert.Equal(farClip, f.Day.clipPlaneHolder!.GetComponent<Camera>()!.FarClip);
    }

    /// <summary>
    /// Code 7 stands for a number that names no difficulty: none of the three objects may then be
    /// switched on.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, true, false)]
    [InlineData(4, true, false, true)]
    [InlineData(7, false, false, false)]
    public void The_difficulty_chooses_the_creaking_floors_and_the_painting(int code, bool creaking, bool extremeCreaking, bool painting)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("DiffData", code);
        var f = new DayStartFixture(settings);
        f.Sim.Frame();
        var d = f.Day;
        Assert.Equal((creaking, extremeCreaking, painting), (d.KnarrandeGolv!.ActiveSelf, d.KnarrandeGolvExtreme!.ActiveSelf, d.tavla!.ActiveSelf));
        var places = new[] { d.tavelBitPlace1!, d.tavelBitPlace2!, d.tavelBitPlace3! }.Count(p => p.ActiveSelf);
        Assert.Equal(painting ? 1 : 0, places);
        // RandomNRTavelbitar counts from 1, so a draw of 2 must light tavelBitPlace2, which is
        // index 1 here.
        if (painting) Assert.True(new[] { d.tavelBitPlace1, d.tavelBitPlace2, d.tavelBitPlace3 }[(int)d.RandomNRTavelbitar - 1]!.ActiveSelf);
        Assert.Equal(code == 4, d.MorvahMessage!.ActiveSelf);
    }

    [Fact]
    public void Placement_sets_rotate_across_games_and_a_fresh_store_repeats_its_first_set()
    {
        var settings = new MemorySettingsStore();
        // Single throws unless exactly one set is wholly active, so this also proves that the
        // other sets are not fully shown. Empty slots in a set are passed over.
        int ActiveSet(DayStartFixture f) => Enumerable.Range(1, 5).Single(n => f.Day.PlacementSet(n).All(o => o == null || o.ActiveSelf));

        var first = new DayStartFixture(settings, seed: 11);
        first.Sim.Frame();
        var drawn = ActiveSet(first);
        Assert.Equal(drawn, (int)first.Day.RandomNR);
        Assert.Equal(drawn, settings.GetInt("randomNR"));

        // The seeds differ on purpose: the repeat has to come from the stored number and not from
        // the same random draw.
        var second = new DayStartFixture(settings, seed: 12);
        second.Sim.Frame();
        Assert.Equal(drawn, ActiveSet(second));

        var third = new DayStartFixture(settings, seed: 13);
        third.Sim.Frame();
        // The next set follows, and 5 wraps to 1: a first draw of 3 gives 3, 3, 4 over three
        // games, and a draw of 5 gives 5, 5, 1.
        Assert.Equal(drawn % 5 + 1, ActiveSet(third));

        // A stored 5 is itself still shown, and what is written back for the next game is already
        // 1.
        settings.SetInt("randomNR", 5);
        var wrap = new DayStartFixture(settings);
        wrap.Sim.Frame();
        Assert.Equal((5, 1), (ActiveSet(wrap), settings.GetInt("randomNR")));

    }

    /// <summary>
    /// Valid sets are 1 to 5, so 6 tests the upper edge, and the lowest integer tests that
    /// arithmetic on the stored value does not slip through.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_stored_set_number_that_names_no_set_is_drawn_anew(int stored)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("randomNR", stored);
        var odd = new DayStartFixture(settings, seed: 5);
        odd.Sim.Frame();
        var active = Enumerable.Range(1, 5).Where(n => odd.Day.PlacementSet(n).OfType<SceneObject>().All(o => o.ActiveSelf)).ToList();
        var drawn = Assert.Single(active);
        Assert.Equal(drawn, (int)odd.Day.RandomNR);
        Assert.Equal(drawn, settings.GetInt("randomNR"));
        // The log has to name both the key and the rejected value; the invariant culture keeps the
        // minus sign the same on any machine.
        Assert.Contains(odd.Sim.World.Log.Recent, line => line.Contains("'randomNR'") && line.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The settings go in before the fixture is built, whereas the picture pieces are set on the
    /// day object once day one is over. 23 s takes it past the last step of day one's timeline, at
    /// about 22 s.
    /// </summary>
    private static DayStartFixture AfterDayOne(int diff = 0, bool pieces = false, int gameOverNext = 0)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("DiffData", diff);
        settings.SetInt("DiffGOsceneData", gameOverNext);
        var f = new DayStartFixture(settings);
        f.Sim.RunFor(23);
        if (pieces) (f.Day.tavelbit1, f.Day.tavelbit2, f.Day.tavelbit3, f.Day.tavelbit4) = (true, true, true, true);
        return f;
    }

    /// <summary>
    /// Day five is announced as the last unless the pieces are in place, and on codes 2 and 3 it
    /// stays the last even with them.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5, "day5LastDayText")]
    [InlineData(0, true, 5, "day5Text")]
    [InlineData(2, true, 5, "day5LastDayText")]
    [InlineData(3, true, 5, "day5LastDayText")]
    [InlineData(0, true, 6, "day6Text")]
    [InlineData(0, false, 3, "day3Text")]
    public void Each_morning_shows_its_title(int diff, bool pieces, int day, string titleObject)
    {
        var f = AfterDayOne(diff, pieces);
        // NextDay adds one, so the counter starts a day short.
        f.Day.daysCounter = day - 1;
        f.NextDay();
        Assert.Equal(day, f.Day.daysCounter);
        Assert.False(f.Sim.World.FindAllNamedIncludingInactive(titleObject)[0].ActiveSelf);
        Assert.True(f.Day.Player!.ActiveSelf);
        Assert.True(f.Day.allBedButtons!.ActiveSelf);
        Assert.Equal(day is 4 or 6, f.Day.bloodOnBed!.ActiveSelf);
    }

    /// <summary>
    /// The stored number picks one of four sequences and moves on by one, with 3 going back to 0.
    /// Numbers outside 0 to 3, such as 4 and -7, count as 0. Code 4 has a sequence of its own and
    /// leaves the stored number alone. With the pieces in place the days run out at 7 instead of 6.
    /// </summary>
    [Theory]
    [InlineData(0, false, 6, 0, "Game over: startEndScene4", 1)]
    [InlineData(0, true, 7, 1, "Game over: startEndScene3", 2)]
    [InlineData(1, false, 6, 2, "Game over: startEndScene2", 3)]
    [InlineData(0, false, 6, 3, "Game over: startEndScene", 0)]
    [InlineData(4, false, 6, 3, "Game over: gameOverNoMorvah", 3)]
    [InlineData(0, false, 6, 4, "Game over: startEndScene4", 1)]
    [InlineData(2, false, 6, -7, "Game over: startEndScene4", 1)]
    public void When_the_days_run_out_the_next_game_over_sequence_runs(int diff, bool pieces, int day, int stored, string line, int written)
    {
        var f = AfterDayOne(diff, pieces, stored);
        f.Day.daysCounter = day - 1;
        f.NextDay(1);
        Assert.True(f.Sim.World.Log.Contains(line));
        Assert.Equal(written, f.Settings.GetInt("DiffGOsceneData"));
        Assert.False(f.Day.day6Text!.ActiveSelf && f.Day.day6!.Color.A > 0);
    }

    [Fact]
    public void Day_three_locks_room_two_again_except_in_practice_and_days_two_and_four_ask_for_an_advert()
    {
        var f = AfterDayOne();
        f.NextDay();
        f.NextDay();
        Assert.Equal("innerdoorLocked", f.Day.doorRoom2!.Tag);
        f.NextDay();
        var ads = (LocalAdvertisingService)f.Sim.World.Advertising;
        // Three mornings have passed by now, days 2, 3 and 4, so two requests mean that one of
        // them asked for none.
        Assert.Equal(2, ads.Requests.Count(r => r.StartsWith("Interstitial")));

        var practice = AfterDayOne(diff: 4);
        practice.NextDay();
        practice.NextDay();
        Assert.Equal("innerdoorOpen", practice.Day.doorRoom2!.Tag);
    }

    [Fact]
    public void The_second_and_third_mornings_set_the_heavier_head_bob()
    {
        var f = AfterDayOne();
        // The test puts the controller and the footsteps on itself, before the first NextDay, so
        // that the morning finds both to set.
        var controller = f.Day.Player!.AddComponent<FPSControllerNEW>();
        f.Day.playerCam = f.Sim.World.CreateObject("PlayerCam");
        var steps = f.Day.playerCam.AddComponent<Footsteps>();
        f.NextDay();
        Assert.Equal((true, false, true, false), (controller.day2, controller.day3, steps.day2, steps.day3));
        f.NextDay();
        // The day-two flags must go down as the day-three flags come up, or both head bobs would
        // be on together.
        Assert.Equal((false, true, false, true), (controller.day2, controller.day3, steps.day2, steps.day3));
    }

    [Fact]
    public void A_dropped_teddy_goes_home_in_the_morning_unless_it_lies_in_its_cradle()
    {
        var f = AfterDayOne();
        var world = f.Sim.World;
        var dropped = world.Instantiate(f.Day.Teddy!, new System.Numerics.Vector3(9, 0, 9), System.Numerics.Quaternion.Identity);
        f.NextDay();
        Assert.True(dropped.IsDestroyed);
        // The template carries the same name, so it is left out to find the one new teddy.
        var home = world.FindAllNamedIncludingInactive("Teddy").Single(t => t != f.Day.Teddy);
        Assert.Equal(f.Day.TeddyPos!.Position, home.Transform.Position);
        // The replacement must lose the "(Clone)" ending, or a lookup by the plain name would miss
        // it.
        Assert.Null(world.Find("Teddy(Clone)"));

        // With this flag set, the teddy is left where it lies, even though that is the same spot
        // as before.
        f.Day.pallidoraAppeard = true;
        var kept = world.Instantiate(f.Day.Teddy!, new System.Numerics.Vector3(9, 0, 9), System.Numerics.Quaternion.Identity);
        f.NextDay();
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void All_four_picture_pieces_show_the_bonus_day_message_once()
    {
        var f = AfterDayOne();
        var message = f.Day.playerGetExtraDay!.GetComponent<MorvahGoneText>()!;
        (f.Day.tavelbit1, f.Day.tavelbit2, f.Day.tavelbit3) = (true, true, true);
        // Three pieces are not enough; the frame lets the day object look at them before the
        // check.
        f.Sim.Frame();
        Assert.False(message.textOnOff);
        f.Day.tavelbit4 = true;
        f.Sim.Frame();
        Assert.True(f.Day.allaTavelbitarOnPlace);
        Assert.True(f.Day.playerGetExtraDay.GetComponent<UiImage>()!.Enabled);
        // The four flags stay set all this time, so the message has to be started once and not
        // again each frame, or textOnOff would not be off here.
        f.Sim.RunFor(6);
        Assert.False(message.textOnOff);
    }
}
