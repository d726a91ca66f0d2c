using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The keys screen, played by input: a row waits for the next key or pad button, clashes show, the reset undoes all.</summary>
public class RebindingTests
{
    private static (HouseScenario S, MenuSteps Menu, MemorySettingsStore Settings) KeysScreen(MenuDevice device)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.GDPRoption, 1);
        var s = new HouseScenario(settings: settings, scene: GameScenes.Menu);
        var menu = new MenuSteps(s, device);
        s.Run(0.2);
        menu.Press("PlayButton");
        menu.Press("OptionsSettingsButton");
        menu.Press("KeysButton");
        Assert.True(s.One("KeysScreen").ActiveSelf);
        return (s, menu, settings);
    }

    private static string Caption(HouseScenario s, string row) => s.One(row).GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void A_new_key_is_pressed_for_a_row_a_clash_is_named_and_the_reset_brings_the_defaults_back()
    {
        var (s, menu, settings) = KeysScreen(MenuDevice.Keyboard);
        Assert.Equal("E   X", Caption(s, "BindUse"));
        menu.Press("BindUse");
        Assert.Equal(keyRebinding.WaitingCaption, Caption(s, "BindUse"));
        // While it waits the arrows are keys to bind, not steps of the focus.
        var focused = s.World.Interface.Focus.Focused;
        s.TapKey(Key.K);
        Assert.Same(focused, s.World.Interface.Focus.Focused);
        Assert.Equal("K", settings.GetString(ShortcutBindings.KeySetting(Key.E)));
        Assert.Equal("K   X", Caption(s, "BindUse"));

        menu.Press("BindDrop");
        s.TapKey(Key.K);
        var status = s.One("KeysStatus").GetComponent<UiText>()!;
        Assert.Equal("K is both Open / take and Drop", status.Text);
        Assert.Equal(OptionRows.Blood, s.One("BindDrop").GetComponentInChildren<UiText>()!.Color);

        // Esc while a row waits gives up the wait and leaves the screen open.
        menu.Press("BindJump");
        menu.Back();
        Assert.True(s.One("KeysScreen").ActiveSelf);
        Assert.Equal("Space   A", Caption(s, "BindJump"));
        Assert.Equal("", settings.GetString("bind.jump"));

        menu.Press("KeysReset");
        Assert.False(settings.HasKey(ShortcutBindings.KeySetting(Key.E)));
        Assert.Equal("E   X", Caption(s, "BindUse"));
        Assert.Equal("Q   LB", Caption(s, "BindDrop"));
        Assert.Equal(OptionRows.Ink, s.One("BindDrop").GetComponentInChildren<UiText>()!.Color);

        // One back press, one screen: the keys, then the settings.
        menu.Back();
        Assert.False(s.One("KeysScreen").ActiveSelf);
        Assert.True(s.One("SettingsScreen").ActiveSelf);
    }

    [Fact]
    public void With_a_pad_a_row_takes_the_next_pad_button_and_the_house_prompts_and_keys_follow_the_bindings()
    {
        var (s, menu, settings) = KeysScreen(MenuDevice.Gamepad);
        menu.Press("BindUse");
        menu.PadTap(GamepadButton.North);
        Assert.Equal("North", settings.GetString(ShortcutBindings.PadSetting(Key.E)));
        Assert.Equal("E   Y", Caption(s, "BindUse"));
        // The pad's Y now clashes with the hide button's Y.
        Assert.Equal("Y is both Open / take and Hide / come out", s.One("KeysStatus").GetComponent<UiText>()!.Text);
        // B chooses a binding while a row waits; it does not go back.
        menu.Press("BindDrop");
        menu.PadTap(GamepadButton.East);
        Assert.True(s.One("KeysScreen").ActiveSelf);
        Assert.Equal("East", settings.GetString(ShortcutBindings.PadSetting(Key.Q)));

        settings.SetString(ShortcutBindings.KeySetting(Key.E), "K");
        var house = HouseScenario.Load(settings: settings);
        var open = house.One("openDoorButton").GetComponent<UiButton>()!;
        Assert.Equal(Key.K, open.EffectiveShortcut);
        Assert.Equal("K", open.ShownKeyHint);
    }
}
