using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Desktop;

public class GamepadShortcutTests
{
    [Fact]
    public void Every_key_of_an_on_screen_button_in_the_house_has_a_pad_button()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), 1, new MemorySettingsStore()).Load(GameScenes.House);
        var keys = sim.World.FindComponents<UiSelectable>(includeInactive: true)
            .Select(b => b.Shortcut).Where(k => k != Key.None).Distinct().ToList();
        Assert.NotEmpty(keys);
        var missing = keys.Where(k => !GamepadShortcuts.Holds(k, _ => true, sim.World.Settings)).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    // stored key and pad bindings for E (empty: none), the key asked about, the pad button down: held?
    [InlineData("", "", Key.E, GamepadButton.West, true)]
    [InlineData("", "", Key.E, GamepadButton.East, false)]
    [InlineData("", "", Key.W, GamepadButton.West, false)]
    // E's action moved to K: the pad's West now holds K, and E no more.
    [InlineData("K", "", Key.K, GamepadButton.West, true)]
    [InlineData("K", "", Key.E, GamepadButton.West, false)]
    // E's pad button moved to North.
    [InlineData("", "North", Key.E, GamepadButton.North, true)]
    [InlineData("", "North", Key.E, GamepadButton.West, false)]
    // Unreadable entries fall back to the defaults.
    [InlineData("NoSuchKey", "7", Key.E, GamepadButton.West, true)]
    public void A_key_is_held_only_while_the_pad_button_bound_to_its_action_is(string key, string pad, Key asked, GamepadButton down, bool held)
    {
        var settings = new MemorySettingsStore();
        if (key != "") settings.SetString(ShortcutBindings.KeySetting(Key.E), key);
        if (pad != "") settings.SetString(ShortcutBindings.PadSetting(Key.E), pad);
        Assert.Equal(held, GamepadShortcuts.Holds(asked, b => b == down, settings));
    }

    [Fact]
    public void The_keys_screen_offers_the_desktop_s_own_defaults_and_a_rebinding_there_reaches_the_desktop()
    {
        var settings = new MemorySettingsStore();
        foreach (var action in Enum.GetValues<DesktopAction>().Where(a => a != DesktopAction.Back))
        {
            var row = KeyBinding.All.Single(b => b.Setting == DesktopBindings.SettingsKey(action));
            Assert.Equal(DesktopBindings.DefaultKey(action), row.Default);
            settings.SetString(row.Setting, "F9");
        }
        var bound = DesktopBindings.Load(settings);
        Assert.All(Enum.GetValues<DesktopAction>().Where(a => a != DesktopAction.Back), a => Assert.Equal(Key.F9, bound[a]));
        // The back key stays Esc: the keys screen itself is left with it.
        Assert.DoesNotContain(KeyBinding.All, b => b.Setting == DesktopBindings.SettingsKey(DesktopAction.Back));
    }
}
