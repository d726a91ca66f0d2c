using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Capture;

/// <summary>The beds as hiding places in the real house: safe from her patrol, a trap when she saw him hide.</summary>
public class HidingTests
{
    /// <summary>
    /// Compares whole rotations by the angle between them, not by Euler values, since one rotation
    /// can be written with different Euler angles. Half a degree of difference is accepted.
    /// </summary>
    private static bool LidAt(SceneObject lid, float degrees) =>
        MathUtil.Angle(lid.Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.DegToRad(degrees))) < 0.5f;

    private static readonly Vector3 BesideBed1 = Plan.At(-8.6f, 3.22f, 3.45f);

    [Fact]
    public void The_hide_button_shows_beside_the_bed_and_takes_him_under_it_and_back_out()
    {
        var h = new HouseDay();
        var button = h.One("BedButton1");
        Assert.False(button.ActiveInHierarchy);
        h.Play.PlacePlayer(BesideBed1, 0f);
        h.Play.Run(0.1);
        Assert.True(button.ActiveInHierarchy, "the button shows while he stands beside the bed");

        h.Play.Press(Key.H);
        Assert.False(h.Player.ActiveSelf);
        Assert.True(h.One("BedCam1Holder").ActiveSelf);
        Assert.Equal("BedCam1", Camera.Live(h.World)!.SceneObject.Name);
        Assert.True(h.Enemy.playerHidingUnderBed && h.Enemy.hidingUnderBed1);
        Assert.False(h.One("JoystickParent").ActiveSelf);
        Assert.True(button.ActiveInHierarchy, "the button stays to bring him out");
        Assert.Equal("Ring", button.GetComponent<UiImage>()!.Sprite);
        Assert.Equal(HideButton.ComeOutCaption, button.GetComponentInChildren<UiText>()!.Text);

        h.Play.Press(Key.H);
        Assert.True(h.Player.ActiveSelf);
        Assert.False(h.One("BedCam1Holder").ActiveSelf);
        Assert.Equal(90f, h.Player.Transform.LocalEulerAngles.Y, 0.1f);
        Assert.False(h.Enemy.playerHidingUnderBed || h.Enemy.hidingUnderBed1);
        Assert.True(h.One("JoystickParent").ActiveSelf);

        h.Play.Stick(new Vector2(0f, 1f), 0.6);
        h.Play.Run(0.1);
        Assert.False(button.ActiveInHierarchy, "walking away from the bed the button goes");
    }

    [Fact]
    public void Under_the_bed_the_hands_buttons_are_put_away_and_come_back_with_him()
    {
        var h = new HouseDay();
        var inventory = h.One(SceneNames.GameController).GetComponent<InventoryController>()!;
        InventoryItems.Named("hammare").TakeInto(inventory);
        h.Play.PlacePlayer(BesideBed1, 0f);
        h.Play.Run(0.1);
        Assert.True(inventory.dropObjectButton!.ActiveInHierarchy);

        h.Play.Press(Key.H);
        Assert.False(inventory.dropObjectButton.ActiveInHierarchy, "no dropping from under the bed");
        h.Play.TapKey(Key.Q);
        Assert.True(inventory.haveHammare);

        h.Play.Press(Key.H);
        Assert.True(inventory.dropObjectButton.ActiveInHierarchy);
    }

    [Fact]
    public void Hiding_under_a_bed_while_she_patrols_is_safe_even_when_she_walks_right_up_to_it()
    {
        var h = new HouseDay();
        h.Play.PlacePlayer(BesideBed1, 0f);
        h.Play.Run(0.1);
        h.Play.Press(Key.H);
        Assert.False(h.Player.ActiveSelf);

        // Her round brings her to the bed's stand point and she waits there.
        h.Play.PlaceMorvah(Plan.At(-5.6f, 3.2f, 5.2f), BesideBed1);
        h.Enemy.target = h.Enemy.bedtargetTemp1;
        var closest = float.MaxValue;
        for (var i = 0; i < 25 * 50; i++)
        {
            h.Play.Frame();
            closest = MathF.Min(closest, Vector3.Distance(h.Morvah.Transform.Position, h.Enemy.bedtargetTemp1!.Position));
            Assert.False(h.Enemy.morvahLookUnderBed, "she never looks under the bed");
            Assert.False(h.Enemy.playerGetCaught);
        }
        Assert.True(closest < 4f, $"she came within {closest} m of the bed");
        Assert.False(h.Player.ActiveSelf);
        Assert.True(h.Enemy.playerHidingUnderBed);
        Assert.Equal(1f, h.Day.daysCounter);
        Assert.False(h.EndDay.enDayStart);
    }

    [Fact]
    public void Hiding_in_front_of_her_brings_her_to_the_bed_and_three_seconds_later_she_looks_under_it()
    {
        var h = new HouseDay();
        Assert.True(h.HideInFrontOfHerUnderBed3());
        Assert.True(h.Enemy.morvahIsFollow);

        h.Play.WaitUntil(() => h.Enemy.distanceWaypoint < 4f && h.Enemy.target == h.Enemy.bedtargetTemp3, 6);
        var looked = h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 6);
        Assert.Equal(3.0, looked, 0.05);
        Assert.Equal("lookBed", h.One("MorvahModel").GetComponent<Animator>()!.CurrentStateName);
        Assert.False(h.One("BedButtons").ActiveSelf);
        Assert.False(h.One("OptionButton").ActiveSelf);

        // The view under the bed turns to her face.
        var view = h.One(SceneNames.BedCam3);
        Assert.True(view.GetComponent<bedEyes>()!.lookAtMorvah);
        var toHer = Vector3.Normalize(h.Enemy.morvahEye!.Position - view.Transform.Position);
        var before = MathUtil.Angle(view.Transform.Forward, toHer);
        h.Play.Run(1);
        toHer = Vector3.Normalize(h.Enemy.morvahEye!.Position - view.Transform.Position);
        Assert.True(MathUtil.Angle(view.Transform.Forward, toHer) < MathF.Max(2f, before * 0.5f), "the view turned toward her");
        Assert.Contains(h.World.Audio.NullDevice!.Started, s => s.ClipName == "capture_sting");
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.15f)]
    [InlineData(0.1f)]
    [InlineData(0.05f)]
    public void Pressing_hide_as_her_hands_reach_him_still_ends_his_day(float margin)
    {
        // He waits beside the bed and lets go of the hide key as she comes within reach: by the margin he hides
        // just before her grip, in the frame of it or just after. Whichever it was, she must end his day; left
        // standing with him caught and hidden, she would wait there for ever.
        var h = new HouseDay();
        h.Play.PlacePlayer(HouseDay.BesideBed3, 0f);
        h.Play.Frame();
        h.Play.PlaceMorvah(HouseDay.Sr2Corner, HouseDay.BesideBed3);
        Assert.NotNull(h.Play.TimeUntil(() => h.Enemy.seePlayer && h.Enemy.distance < h.Enemy.attackDistance + margin, 8));
        h.Play.Sim.HoldKey(Key.H);
        h.Play.Frame();
        h.Play.Sim.ReleaseKey(Key.H);

        var day = h.Day.daysCounter;
        h.Play.WaitUntil(() => h.Day.daysCounter > day, 25);
        Assert.False(h.Enemy.playerGetCaught, "the day end let go of him");
    }

    [Fact]
    public void Slipping_under_the_bed_right_before_her_she_does_not_stand_holding_nobody_but_looks_under_it()
    {
        var h = new HouseDay();
        var beside = HouseDay.BesideBed3;
        h.Play.PlacePlayer(beside, 0f);
        h.Play.Frame();
        h.Play.PlaceMorvah(beside + Vector3.Normalize(HouseDay.Sr2Corner - beside) * Plan.M(1.5f), beside);
        h.Play.Press(Key.H);
        Assert.False(h.Player.ActiveSelf, "he is under the bed");

        h.Play.WaitUntil(() => h.Enemy.morvahLookUnderBed, 10, "her to look under the bed");
        h.Play.WaitUntil(() => h.Day.daysCounter > 1, 30, "the day to end and the next begin");
    }

    [Fact]
    public void A_capture_begun_as_he_slips_into_a_hole_is_called_off_and_she_may_catch_him_after()
    {
        var h = new HouseDay();
        // Her capture start has taken hold in the frame the hole's volume took him in.
        h.Enemy.playerGetCaught = h.Enemy.attackingPlayer = true;
        h.Enemy.PlayerInHole(true);
        h.Enemy.StartRoutine(h.Enemy.Playercaught());
        h.Play.Frame();

        Assert.False(h.Enemy.playerGetCaught, "no capture holds her while nothing can end his day");
        Assert.False(h.Enemy.attackingPlayer);
    }

    [Fact]
    public void Leaving_the_bed_before_her_three_seconds_are_up_ends_the_threat_there()
    {
        var h = new HouseDay();
        Assert.True(h.HideInFrontOfHerUnderBed3());
        h.Play.WaitUntil(() => h.Enemy.distanceWaypoint < 4f && h.Enemy.target == h.Enemy.bedtargetTemp3, 6);
        h.Play.Run(1.5);
        h.Play.Press(Key.H);
        Assert.True(h.Player.ActiveSelf);
        h.Play.Run(2);
        Assert.False(h.Enemy.morvahLookUnderBed);
        Assert.False(h.Enemy.playerHidingUnderBed || h.Enemy.hidingUnderBed3);
    }

    [Fact]
    public void In_the_coffin_the_lid_comes_down_and_if_she_saw_him_she_pulls_him_out_and_the_day_ends()
    {
        var h = new HouseDay();
        var lid = h.Enemy.coffinLock!;
        var button = h.One("CoffinButton1").GetComponent<coffinButton>()!;
        Assert.True(LidAt(lid, button.lockRotXUpp), "the lid stands open");
        Assert.True(h.HideInFrontOfHer(Plan.At(-4f, 6.42f, 11.4f), Plan.At(-5f, 6.4f, 6f)));
        Assert.True(LidAt(lid, button.lockRotXNer), "the lid is down");
        Assert.True(h.Enemy.playerHidingInCoffin && h.Enemy.hidingInCoffin4);
        Assert.Equal("CoffinView", Camera.Live(h.World)!.SceneObject.Name);

        h.Play.WaitUntil(() => h.Player.ActiveSelf, 8);
        Assert.Same(h.Enemy.coffintargetTemp4, h.Enemy.target);
        Assert.True(Vector3.Distance(h.Player.Transform.Position, h.Enemy.PlayerCoffinPos!.Position) < 0.1f);
        Assert.False(h.Enemy.coffinHead1!.ActiveSelf);
        Assert.True(LidAt(lid, -153.846f), "she threw the lid open");
        Assert.True(h.Caught.morvahTakePlayer || h.EndDay.enDayStart);
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 10);
        Assert.False(button.PlayerHiding);
    }
}
