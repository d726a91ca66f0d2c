/*
 * Presses the pick-up button at targets of many tags in the small PickUpFixture scene and checks
 * what changes on the target, the hand and the interface. The Rows table feeds two theories, one
 * holding the wrong item and one the right item; targets with steps of their own have separate
 * tests. The usual order is to fill the hand, put the target up, run a frame so that the ray finds
 * it, then call Press, which sets the request and runs the frame that handles it.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Interaction;

public class PickUpTargetTests
{
    /// <summary>
    /// Markers for the tag column of Rows, bracketed so that they cannot be taken for a real tag;
    /// the switch in the second theory turns them into their own checks.
    /// </summary>
    private const string Destroyed = "(destroyed)", Same = "(same)";

    /// <summary>Target tag, the item it needs, the hint without it, the tag after use, whether the item is used up.</summary>
    public static TheoryData<string, string, string, string, bool> Rows => new()
    {
        { "bluekabel", "avbitare", "NeedAvbitarTongText", Destroyed, false },
        { "bluekabelcellar", "avbitare", "NeedAvbitarTongText", Destroyed, false },
        { "bluekabelvind", "avbitare", "NeedAvbitarTongText", Same, false },
        { "plankavind", "hammare", "NeedhammerText", "plankawalk", false },
        { "exitdoor", "exitKey", "NeedHusnyckelText", Same, false },
        { "hanglock", "hanglockKey", "NeedhangLockKeyText", "Untagged", false },
        { "hanglockgarage", "hanglockKey", "NeedhangLockKeyText", "Untagged", false },
        { "phpadlock", "playhouseKey", "NeedplayhouseKeyText", "Untagged", false },
        { "dpadlock", "padlockCode", "NeedpadlockCodeText", "Untagged", false },
        { "batteryholder", "battery", "NeedbatteryText", "Untagged", true },
        { "safedoor", "safeKey", "NeedsafeKeyText", "Untagged", false },
        { "vapenskopdoor", "weaponKey", "NeedweaponKeyText", "Untagged", false },
        { "screw1", "screwdriver", "NeedscrewdriverText", "Untagged", false },
        { "screwout3", "screwdriver", "NeedscrewdriverText", "Untagged", false },
        { "camera", "hammare", "NeedhammerText", "Untagged", false },
        { "giljocutarea", "melon", "cutThingsHereText", Same, true },
        { "stortkugg", "kugg2", "SomethingMissingHereText", Same, true },
        { "brunn", "brunnsvev", "NeedWinchhandleText", Same, true },
        { "topplocksskruv", "wrench", "NeedWrenchText", Destroyed, false },
        { "topplockPlace", "topplock", "NeedEnginePartText", Destroyed, true },
        { "carbatteryPlace", "carbattery", "NeedCarBatteryText", Destroyed, true },
        { "sparkplugPlace", "sparkplug", "NeedSparkPlugText", Same, true },
        { "platevind", "meat", "emptyPlateText", Destroyed, true },
        { "vind2lock", "specialkey", "NeedSpecialKeyText", "Untagged", true },
        { "bookplace", "book", "MaybePutSomethingHereText", "Untagged", true },
        { "birdseedplate", "birdSeed", "emptyBowlText", "Untagged", false },
        { "remoteLock", "remote", "NeedRemoteControlText", Same, false },
        { "fueltankPlace", "gascan", "NeedGasolineText", Same, false },
    };

    /// <summary>
    /// The hand holds a wrong item here, not nothing, so a refusal shows that the kind of item is
    /// checked. For "safedoor" he holds "vas": the press shows NeedsafeKeyText, and both the
    /// target's tag and the vase stay as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Without_the_item_a_press_says_what_is_missing(string tag, string item, string hint, string tagAfter, bool usedUp)
    {
        // Both theories share one table and so must accept all five columns; tagAfter and usedUp
        // play no part in a refusal.
        _ = (item, tagAfter, usedUp);
        var f = new PickUpFixture();
        f.Hold(OtherThan(item));
        var target = f.Put(tag);
        f.Frames(1);
        f.Press();
        // A refused press is used up too, so the hint comes once for a press and the request does
        // not linger into later frames.
        Assert.False(f.Hand.pickUp, "the press is taken");
        Assert.True(f.Shown(hint));
        Assert.True(f.Hand.textTimerOnOff);
        Assert.False(target.IsDestroyed);
        Assert.Equal(tag, target.Tag);
        Assert.True(InventoryItems.Named(OtherThan(item)).IsHeld(f.Inventory), "the held item stays in the hand");
    }

    /// <summary>
    /// Runs the same rows with the needed item in hand: "safedoor" with "safeKey" ends as
    /// "Untagged" with the key kept, while "batteryholder" with "battery" ends as "Untagged" with
    /// the battery gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void With_the_item_a_press_works_the_target(string tag, string item, string hint, string tagAfter, bool usedUp)
    {
        var f = new PickUpFixture();
        f.Hold(item);
        var target = f.Put(tag);
        f.Frames(1);
        f.Press();
        f.Frames(1);
        Assert.False(f.Hand.pickUp);
        Assert.False(f.Shown(hint));
        switch (tagAfter)
        {
            case Destroyed: Assert.True(target.IsDestroyed); break;
            case Same: Assert.Equal(tag, target.Tag); break;
            default: Assert.Equal(tagAfter, target.Tag); break;
        }
        var held = InventoryItems.Named(item);
        // The held flag, the model in the hand and the drop button must agree. A used-up item
        // clears all three, and a kept one leaves all three on.
        Assert.Equal(!usedUp, held.IsHeld(f.Inventory));
        Assert.Equal(!usedUp, held.HeldModel(f.Inventory)!.ActiveSelf);
        Assert.Equal(!usedUp, f.Shown("dropObjectButton"));
    }

    [Fact]
    public void Looking_at_a_target_offers_the_button_and_the_ring_until_the_view_leaves_it()
    {
        var f = new PickUpFixture();
        var target = f.Put("safedoor");
        f.Frames(1);
        Assert.True(f.Shown("pickUpButton") && f.Shown("mittenRing"));
        // Retagging the box as floor stands in for looking away: the ray still meets the same box,
        // but its tag no longer offers anything.
        target.Tag = "golv";
        f.Frames(1);
        Assert.False(f.Shown("pickUpButton") || f.Shown("mittenRing"));
    }

    [Fact]
    public void The_front_door_plank_needs_two_blows()
    {
        var f = new PickUpFixture();
        f.Hold("hammare");
        var plank = f.Put("planka");
        // The joint is what the two blows are told apart by: the first only frees the body and
        // leaves tag and joint, so the plank can be struck again; the second removes both.
        plank.AddComponent(new HingeJoint { Anchor = new Vector3(-0.2f, 0f, 0f), Axis = Vector3.UnitZ });
        f.Frames(1);
        f.Press();
        Assert.Equal("planka", plank.Tag);
        Assert.False(plank.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(plank.GetComponent<HingeJoint>());

        f.Press();
        f.Frames(1);
        Assert.Equal("Untagged", plank.Tag);
        Assert.Null(plank.GetComponent<HingeJoint>());
    }

    [Theory]
    [InlineData("kugg1", "kugg2")]
    [InlineData("kugg2", "kugg1")]
    public void The_second_cogwheel_opens_the_play_house_hatch_whichever_came_first(string first, string second)
    {
        var f = new PickUpFixture();
        var cog = f.Put("stortkugg");
        var hatch = f.Object("playHouseLucka").GetComponent<Engine.Animation>()!;
        // The fixture gives the hatch an Animation without clips, so the clip that the checks ask
        // about has to be added first.
        hatch.AddClip(new AnimationClip("openToyLock", 1f));
        f.Hold(first);
        f.Frames(1);
        f.Press();
        Assert.True(f.Shown(first + "inPlace"));
        Assert.False(hatch.IsPlaying("openToyLock"));
        // The tag must survive the first wheel, or the second press would find no target to work
        // on. With kugg1 first, kugg1inPlace shows and the hatch stays still until kugg2 is in.
        Assert.Equal("stortkugg", cog.Tag);

        f.Hold(second);
        f.Press();
        Assert.True(f.Hand.kugg1OK && f.Hand.kugg2OK);
        Assert.True(hatch.IsPlaying("openToyLock"));
        Assert.Equal("Untagged", cog.Tag);
    }

    [Fact]
    public void The_painting_asks_for_its_pieces_until_all_four_are_in_place()
    {
        var f = new PickUpFixture();
        f.Put("tavelbitar");
        f.Frames(1);
        f.Press();
        Assert.True(f.Shown("missinTavelbitarText"));
        Assert.True(f.Shown("pickUpButton"));

        // The fixture keeps the startNewDay component disabled, so the test itself reports the
        // pieces as complete. The next press then hides the button and the ring instead of asking
        // again.
        f.Day.allaTavelbitarOnPlace = true;
        f.Hand.pickUp = true;
        f.Frames(1);
        Assert.False(f.Shown("pickUpButton") || f.Shown("mittenRing"));
    }

    [Theory]
    [InlineData("spak")]
    [InlineData("sprint1")]
    [InlineData("sprint2")]
    public void Levers_and_pins_need_nothing_in_hand(string tag)
    {
        // Hold is not called, so the hand is empty when the press comes.
        var f = new PickUpFixture();
        var target = f.Put(tag);
        f.Frames(1);
        f.Press();
        Assert.Equal("Untagged", target.Tag);
        if (tag == "spak") Assert.True(f.Shown("extremeLockOff") && !f.Shown("extremeLockOn"));
    }

    /// <summary>
    /// pressWaits means that the request is still set after the frame. "smalldoorLocked" leaves
    /// both the press and the ring, "Untagged" leaves the press but hides the ring, and
    /// "prisondoorlocked" takes the press and hides the ring.
    /// </summary>
    [Theory]
    [InlineData("prisondoorlocked", false, false)]
    [InlineData("smalldoorLocked", true, true)]
    [InlineData("Untagged", true, false)]
    public void Rows_that_only_show_or_hide_things(string tag, bool pressWaits, bool ringShown)
    {
        var f = new PickUpFixture();
        // The ring begins switched on, since the fixture creates it inactive and a row that hides
        // it would otherwise look the same as one that does nothing.
        f.Object("mittenRing").SetActive(true);
        f.Put(tag);
        f.Frames(1);
        f.Press();
        Assert.Equal(pressWaits, f.Hand.pickUp);
        Assert.False(f.Shown("pickUpButton"));
        Assert.Equal(ringShown, f.Shown("mittenRing"));
    }

    [Fact]
    public void Cutting_a_front_door_cable_turns_only_its_own_lamp_green()
    {
        var f = new PickUpFixture();
        // Both lamps start on one shared material. Recolouring that object itself would turn the
        // second lamp green as well, so the first must end up with a material of its own.
        var shared = new Material("LampGlass", new Color(1f, 0f, 0f));
        f.Object("LampaDoor1").AddComponent(new MeshRenderer { Material = shared });
        f.Object("LampaDoor2").AddComponent(new MeshRenderer { Material = shared });
        f.Hold("avbitare");
        f.Put("bluekabel");
        f.Frames(1);
        f.Press();
        Assert.Equal(new Color(0f, 1f, 0f), f.Object("LampaDoor1").GetComponent<MeshRenderer>()!.SharedMaterial.Color);
        Assert.Equal(new Color(1f, 0f, 0f), f.Object("LampaDoor2").GetComponent<MeshRenderer>()!.SharedMaterial.Color);
        Assert.True(f.Shown("avklipptKabel"));
    }

    /// <summary>
    /// Gives an item that is sure to differ from the needed one: "hammare" gives "vas", and "vas"
    /// itself would give "vas2". The result depends on the argument alone, so the refusal test can
    /// call it again to name the item it put in the hand.
    /// </summary>
    private static string OtherThan(string item) => item == "vas" ? "vas2" : "vas";
}
