/*
 * Checks what the door ray does for each tag it can rest on, beyond ordinary doors: garage port,
 * car boot, sauna bar and switch, and window. Looking builds a fixture whose door carries the tag
 * but no script, so the changes seen come from the ray and its button. Tests then hang the objects
 * a tag needs on the ray, press, run some frames and read tags, texts and flags. Those objects
 * must be in place before the press.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Doors;

public class DoorRayRowTests
{
    // Whatever the ray rests on is a bare object with the tag and no script of its own.
    private static DoorFixture Looking(string tag)
    {
        // A script function that returns null makes the fixture skip the normal door rig and add
        // nothing in its place.
        var f = new DoorFixture("Inner", tag, script: _ => null);
        f.Run(0.1);
        return f;
    }

    private static SceneObject Hidden(World world, string name)
    {
        // The texts start hidden, so that finding one active proves the ray showed it.
        var obj = world.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The press is made on a locked door that has no script to answer it, so the request stays
    /// pending. The tag is then swapped under the ray: the first three drop button and request, the
    /// last keeps both.
    /// </summary>
    [Theory]
    [InlineData("Untagged", false, false)]
    [InlineData("golv", false, false)]
    [InlineData("remoteLock", false, false)]
    [InlineData("someOtherThing", true, true)]
    public void Moving_doors_floors_and_the_remote_lock_are_misses_and_other_tags_change_nothing(string tag, bool buttonStays, bool requestStays)
    {
        var f = Looking("innerdoorLocked");
        f.Press();
        f.Run(0.02);
        Assert.True(f.ButtonShown);
        f.Door.Tag = tag;
        f.Run(0.1);
        Assert.Equal(buttonStays, f.ButtonShown);
        Assert.Equal(requestStays, f.Ray.openTheDoor);
    }

    [Fact]
    public void The_garage_door_shows_its_locked_text_for_three_seconds_once_per_press_and_opens_once_its_padlock_is_off()
    {
        var f = Looking("garageport");
        var text = f.Ray.garageportLockedText = Hidden(f.World, "GarageportLockedText");
        f.Press();
        f.Run(0.1);
        Assert.True(text.ActiveSelf);
        Assert.True(f.Ray.playSound);
        // This check falls 2.9 s after the press and the next at 3.2 s, which brackets the three
        // seconds.
        f.Run(2.8);
        Assert.True(text.ActiveSelf);
        f.Run(0.3);
        Assert.False(text.ActiveSelf);
        // Still held from the same press: nothing again.
        f.Run(1);
        Assert.False(text.ActiveSelf);

        // True here means the padlock is off, so the next press opens the port and its object can
        // no longer be found by name.
        f.Ray.garageportLock = true;
        f.Press();
        f.Run(0.1);
        Assert.Null(f.World.Find("TestDoor"));
    }

    [Fact]
    public void The_locked_boot_wants_the_car_key_and_says_so_for_three_seconds()
    {
        // The ray gets no game controller here, so there is no inventory that could hold the key.
        var f = Looking("bakluckaLocked");
        var text = f.Ray.needCarkeyText = Hidden(f.World, "NeedCarKeyText");
        f.Press();
        f.Run(0.1);
        Assert.True(text.ActiveSelf);
        Assert.Equal("bakluckaLocked", f.Door.Tag);
        f.Run(3.1);
        Assert.False(text.ActiveSelf);
        // The timer flag must drop along with the text.
        Assert.False(f.Ray.textTimerOnOff);
    }

    [Fact]
    public void The_locked_boot_opens_with_the_car_key_in_hand()
    {
        var f = Looking("bakluckaLocked");
        var controller = f.Ray.gameController = f.World.CreateObject("GameController");
        controller.AddComponent(new InventoryController { havecarKey = true });
        // The object is built as an inner door, so the boot's one-second opening clip is added by
        // hand. The check comes 0.05 s after the press, while it still plays.
        f.Clips.AddClip(new AnimationClip("bakluckaOpen", 1f));
        f.Press();
        f.Run(0.05);
        Assert.True(f.Clips.IsPlaying("bakluckaOpen"));
    }

    [Fact]
    public void The_sauna_bar_goes_down_only_on_a_shut_sauna_door_locks_it_and_comes_up_again_a_press_later()
    {
        var f = Looking("bastubomUppe");
        var sauna = f.Ray.bastuDoor = f.World.CreateObject("BastuDoor");
        // With the sauna door open the bar must refuse: its tag stays and the button goes.
        sauna.Tag = "innerdoorOpen";
        f.Press();
        f.Run(0.1);
        Assert.Equal("bastubomUppe", f.Door.Tag);
        Assert.False(f.ButtonShown);

        sauna.Tag = "innerdoorClosed";
        f.Press();
        f.Run(0.1);
        // The bar is Untagged while it moves, but the sauna door is locked at once. The new tag
        // arrives within the next second.
        Assert.Equal("Untagged", f.Door.Tag);
        Assert.Equal("bastudoorLocked", sauna.Tag);
        Assert.False(f.Ray.openTheDoor);
        f.Run(1);
        Assert.Equal("bastubomNere", f.Door.Tag);

        // The way back mirrors the way down: Untagged first, then the upper tag, with the sauna
        // door shut but no longer locked.
        f.Press();
        f.Run(0.1);
        Assert.Equal("Untagged", f.Door.Tag);
        f.Run(1);
        Assert.Equal("bastubomUppe", f.Door.Tag);
        Assert.Equal("innerdoorClosed", sauna.Tag);
    }

    [Fact]
    public void The_sauna_switch_flips_once_per_press()
    {
        var f = Looking("bastuspakOff");
        // The switch the ray flips is the very object it looks at.
        f.Ray.bastuSpak = f.Door;
        f.Press();
        // Half a second is 25 frames, so a switch that flipped on each frame of a held press would
        // be caught.
        f.Run(0.5);
        Assert.Equal("bastuspakOn", f.Door.Tag);
        f.Press();
        f.Run(0.5);
        Assert.Equal("bastuspakOff", f.Door.Tag);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void At_the_window_he_climbs_out_once_per_press_unless_he_crouches(bool crouching, bool climbs)
    {
        var f = Looking("window");
        var window = f.Ray.winController = f.World.CreateObject("ClimbWindow");
        var crouchButton = f.Ray.checkPcrouch = f.World.CreateObject("CrawlButtonParent");
        var player = f.Ray.player!;
        window.AddComponent(new PlayerWindowController { player = player });
        player.AddComponent(new playerCrawl { PlayerHukarSig = crouching });
        // The climb needs this to be true and clears it, so its fall shows that he went out.
        f.Ray.canJumpOut = true;
        f.Press();
        f.Run(0.1);
        // A climb also hides the player and the crouch button; when he crouches, all three stay as
        // they were.
        Assert.Equal(climbs, !f.Ray.canJumpOut);
        Assert.Equal(climbs, !player.ActiveSelf);
        Assert.Equal(climbs, !crouchButton.ActiveSelf);
    }
}
