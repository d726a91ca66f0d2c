/*
 * Checks GamepadShortcuts.Holds, which takes a key and a function saying whether a pad button is
 * down.
 */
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
        // Inactive buttons are included, so those hidden when the house loads need a pad button
        // too.
        var keys = sim.World.FindComponents<UiSelectable>(includeInactive: true)
            .Select(b => b.EffectiveShortcut).Where(k => k != Key.None).Distinct().ToList();
        Assert.NotEmpty(keys);
        // With every pad button reported as down, Holds can be false only for a key that has none.
        var missing = keys.Where(k => !GamepadShortcuts.Holds(k, _ => true)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_key_is_held_only_while_its_own_pad_button_is()
    {
        Assert.True(GamepadShortcuts.Holds(Key.E, b => b == GamepadButton.West));
        Assert.False(GamepadShortcuts.Holds(Key.E, b => b == GamepadButton.East));
        Assert.False(GamepadShortcuts.Holds(Key.W, _ => true));
    }
}
