/*
 * Runs takes, loading, hints and drops against the small pick-up fixture, where labels, buttons
 * and held models are plain objects whose active state can be read. A test usually puts a tagged
 * box ahead, runs a frame so the ray finds it, then presses, which sets the hand's pickUp flag and
 * runs the frame that acts on it. Results are read from the inventory flags, from what is shown
 * and from whether the box was destroyed.
 */
using System.Numerics;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Interaction;

public class PickUpItemTests
{
    [Fact]
    public void Resting_on_an_item_offers_it_with_its_label_and_looking_away_hides_all()
    {
        var f = new PickUpFixture();
        var cutter = f.Put("avbitare");
        f.Frames(2);
        Assert.True(f.Shown("pickUpButton") && f.Shown("mittenRing") && f.Shown("AvbitarTongText"));

        // The box stays on the ray's line and only goes from two to twelve metres ahead, so
        // distance alone ends the offer.
        cutter.Transform.Position += new Vector3(0f, 0f, 10f);
        f.Frames(2);
        Assert.False(f.Shown("pickUpButton") || f.Shown("mittenRing") || f.Shown("AvbitarTongText"));
    }

    [Fact]
    public void Moving_from_an_item_to_the_next_thing_leaves_only_the_new_label()
    {
        var f = new PickUpFixture();
        var hammer = f.Put("hammer");
        f.Frames(2);
        hammer.Transform.Position += new Vector3(0f, 0f, 10f);
        var screwdriver = f.Put("screwdriver");
        f.Frames(2);
        Assert.True(f.Shown("screwdriverText"));
        Assert.False(f.Shown("hammerText"));
        // Only the tag changes on the same box: the item's label has to go although the view never
        // left it, while the button stays because a safe door is offered too.
        screwdriver.Tag = "safedoor";
        f.Frames(1);
        Assert.False(f.Shown("screwdriverText"));
        Assert.True(f.Shown("pickUpButton"));
    }

    [Fact]
    public void Taking_an_item_drops_the_held_one_at_the_drop_point()
    {
        var f = new PickUpFixture();
        f.Hold("hammare");
        var cutter = f.Put("avbitare");
        f.Frames(1);
        f.Press();
        f.Frames(1);

        Assert.False(f.Hand.pickUp);
        Assert.True(f.Inventory.haveAvbitare);
        Assert.False(f.Inventory.haveHammare);
        Assert.Equal(f.Inventory.HeldItem, InventoryItems.Named("avbitare"));
        Assert.True(cutter.IsDestroyed);
        Assert.True(f.Shown("avbitare") && f.Shown("dropObjectButton"));
        Assert.False(f.Shown("hammare") || f.Shown("mittenRing") || f.Shown("AvbitarTongText"));
        // A dropped item is a clone of its template, hence the name. Its body is not set kinematic
        // and can start to fall at once, so it is only expected within 0.3 m of the drop point.
        var dropped = f.World.Find("newhammare(Clone)");
        Assert.NotNull(dropped);
        Assert.True(Vector3.Distance(dropped!.Transform.Position, f.Hand.dropPoint!.Position) < 0.3f);
    }

    [Fact]
    public void Without_a_press_nothing_is_taken_and_a_press_acts_once()
    {
        var f = new PickUpFixture();
        f.Put("safekey");
        f.Frames(5);
        Assert.False(f.Inventory.havesafeKey);
        f.Press();
        Assert.True(f.Inventory.havesafeKey);
        // The new key stands where the first one was; had the press stayed set, the next three
        // frames would take it as well.
        var second = f.Put("exitkey", "Second");
        f.Frames(3);
        Assert.False(second.IsDestroyed);
        Assert.True(f.Inventory.havesafeKey);
    }

    [Theory]
    [InlineData("teddy")]
    [InlineData("melon")]
    [InlineData("remotecontrol")]
    [InlineData("pepperspray")]
    public void Items_with_something_more_bring_it(string tag)
    {
        var f = new PickUpFixture();
        f.Put(tag);
        f.Frames(1);
        f.Press();
        switch (tag)
        {
            case "melon":
                Assert.True(f.Hand.haveSeenMelonText && f.Shown("somethingInsideMelonText"));
                break;
            case "remotecontrol":
                Assert.True(f.Shown("useRemoteButton"));
                break;
            case "pepperspray":
                Assert.True(f.Shown("sprayButton"));
                break;
            // The bare fixture has no enemy, so the flag is all that is checked for the teddy.
            case "teddy":
                Assert.True(f.Inventory.haveteddy);
                break;
        }
    }

    [Fact]
    public void The_melon_rattles_only_the_first_time()
    {
        var f = new PickUpFixture();
        f.Hand.haveSeenMelonText = true;
        f.Put("melon");
        f.Frames(1);
        f.Press();
        Assert.True(f.Inventory.havemelon);
        Assert.False(f.Shown("somethingInsideMelonText"));
    }

    [Fact]
    public void The_crossbow_comes_unloaded()
    {
        var f = new PickUpFixture();
        // The loaded model is turned on first, so finding it hidden afterwards shows that the take
        // resets it.
        f.Object("Armborstladdad").SetActive(true);
        f.Put("armborst");
        f.Frames(1);
        f.Press();
        Assert.True(f.Inventory.havearmborst);
        Assert.True(f.Shown("ArmborstOladdad"));
        Assert.False(f.Shown("Armborstladdad") || f.Shown("arrowArmborst") || f.Shown("arrowButton"));
    }

    [Fact]
    public void A_dart_without_the_crossbow_stays_in_the_world()
    {
        var f = new PickUpFixture();
        var dart = f.Put("arrow");
        f.Frames(1);
        f.Press();
        // The press is used up even though the dart is refused, so it does not keep acting in
        // later frames.
        Assert.False(f.Hand.pickUp);
        Assert.False(dart.IsDestroyed);
        Assert.False(f.Inventory.haveArrow);
        Assert.True(f.Shown("NeedCrossbowText"));
    }

    [Fact]
    public void A_dart_loads_the_crossbow_and_a_second_one_puts_the_first_down()
    {
        var f = new PickUpFixture();
        f.Hold("armborst");
        var dart = f.Put("arrow");
        f.Frames(1);
        f.Press();
        Assert.True(dart.IsDestroyed);
        Assert.True(f.Inventory.haveArrow && f.Inventory.armborstArrowOK && f.Inventory.havearmborst);
        Assert.True(f.Shown("arrowButton") && f.Shown("Armborstladdad") && f.Shown("arrowArmborst") && f.Shown("shootArrowRay"));
        Assert.False(f.Shown("ArmborstOladdad"));
        // Loading an empty crossbow puts nothing down, so the clone found after the second press
        // can only stand for the first dart.
        Assert.Null(f.World.Find("newArrow(Clone)"));

        f.Put("arrow", "SecondDart");
        f.Frames(1);
        f.Press();
        Assert.NotNull(f.World.Find("newArrow(Clone)"));
        Assert.True(f.Inventory.havearmborst, "the crossbow stays in the hand");
    }

    /// <summary>
    /// The rows are the two refusals: no gun in hand, and a gun that already has its shell. A
    /// refusal must also leave the loaded flag as it was.
    /// </summary>
    [Theory]
    [InlineData(false, false, "NeedShotgunText")]
    [InlineData(true, true, "ShotgunLoadedText")]
    public void A_shell_stays_in_the_world_without_an_empty_gun_in_hand(bool gun, bool loaded, string hint)
    {
        var f = new PickUpFixture();
        if (gun) f.Hold("oldShotgun");
        f.Hand.oldShotgunLoaded = loaded;
        var shell = f.Put("ammo");
        f.Frames(1);
        f.Press();
        Assert.False(shell.IsDestroyed);
        Assert.True(f.Shown(hint));
        Assert.Equal(loaded, f.Hand.oldShotgunLoaded);
    }

    [Fact]
    public void A_shell_loads_the_empty_gun_in_hand()
    {
        var f = new PickUpFixture();
        f.Hold("oldShotgun");
        var shell = f.Put("ammo");
        f.Frames(1);
        f.Press();
        Assert.True(shell.IsDestroyed);
        Assert.True(f.Hand.oldShotgunLoaded);
        Assert.True(f.Shown("shootButton") && f.Shown("shootRay") && f.Shown("ammo"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_taken_shotgun_shows_whether_it_holds_a_shell(bool loaded)
    {
        var f = new PickUpFixture();
        // The loaded state is kept on the hand and not on the gun in the world, so it can be set
        // before the gun is taken.
        f.Hand.oldShotgunLoaded = loaded;
        f.Put("shotgun");
        f.Frames(1);
        f.Press();
        Assert.True(f.Inventory.haveoldShotgun);
        Assert.Equal(loaded, f.Shown("shootButton"));
        Assert.Equal(loaded, f.Shown("ammo"));
    }

    [Fact]
    public void While_the_player_is_taken_nothing_is_offered_or_done_but_hints_still_time_out()
    {
        var f = new PickUpFixture();
        var key = f.Put("safekey");
        f.Frames(1);
        f.Hand.Hint(f.Object("NeedhammerText"));
        f.Hand.playerTaken = true;
        f.Press();
        f.Frames(2);
        Assert.False(f.Shown("pickUpButton"));
        Assert.False(key.IsDestroyed);
        Assert.True(f.Hand.pickUp, "the press waits");
        // 3.1 s outlasts the hint's three seconds, so its timer must have run on while the player
        // was taken.
        f.Sim.RunFor(3.1);
        Assert.False(f.Shown("NeedhammerText"));
    }

    [Fact]
    public void A_hint_stands_three_seconds()
    {
        var f = new PickUpFixture();
        f.Hand.Hint(f.Object("NeedWrenchText"));
        // Together with the 0.2 s below, this brackets the end of the hint between 2.9 and 3.1 s.
        f.Sim.RunFor(2.9);
        Assert.True(f.Shown("NeedWrenchText"));
        f.Sim.RunFor(0.2);
        Assert.False(f.Shown("NeedWrenchText"));
    }

    [Fact]
    public void A_drop_request_from_the_capture_empties_the_hand()
    {
        var f = new PickUpFixture();
        f.Hold("book");
        f.Hand.dropObject = true;
        // One frame is enough: the flag is a request that the hand carries out and clears in its
        // next update.
        f.Frames(1);
        Assert.False(f.Inventory.havebook);
        Assert.False(f.Hand.dropObject);
        Assert.NotNull(f.World.Find("newbook(Clone)"));
    }

    [Fact]
    public void Put_away_with_the_player_the_hand_takes_its_button_ring_and_label()
    {
        var f = new PickUpFixture();
        f.Put("wrench");
        f.Frames(1);
        Assert.True(f.Shown("WrenchText"));
        f.Hand.SceneObject.SetActive(false);
        // No frame runs after the hand is switched off, so the hiding has to happen in the
        // deactivation itself and can't wait for an update.
        Assert.False(f.Shown("pickUpButton") || f.Shown("mittenRing") || f.Shown("WrenchText"));
    }
}
