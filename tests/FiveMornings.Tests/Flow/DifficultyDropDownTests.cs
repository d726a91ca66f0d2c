/*
 * Checks that dropDownOptions translates between the menu's list positions and the stored
 * difficulty codes, which run in different orders. Menu builds a scene with the dropdown, loads it
 * and runs one frame, so the component has already read the store when a test gets it.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

public class DifficultyDropDownTests
{
    /// <summary>
    /// The index is the dropdown position, not the stored code: Extreme is position 0 but code 3.
    /// </summary>
    private static readonly string[] Entries = ["Extreme", "Hard", "Normal", "Easy", "Practice"];

    private static (Simulation, UiDropdown, dropDownOptions) Menu(MemorySettingsStore settings)
    {
        // Filled in by the scene builder, which runs during Load, so both are set before the tuple
        // is returned.
        UiDropdown dropdown = null!;
        dropDownOptions options = null!;
        var scenes = new SceneRegistry().Register("Menu", w =>
        {
            var obj = w.CreateObject("DifficultyDropdown");
            obj.AddComponent(new UiRect());
            dropdown = obj.AddComponent(new UiDropdown { Options = Entries.ToList() });
            // Preselects Normal without raising a change, so nothing is stored by the setup.
            dropdown.SetValueWithoutNotify(2);
            options = obj.AddComponent<dropDownOptions>();
        });
        var sim = new Simulation(scenes, settings: settings).Load("Menu");
        // Stops the clock as a paused game would leave it, so the test can see the menu set it
        // back to 1.
        sim.World.Time.TimeScale = 0f;
        sim.Frame();
        return (sim, dropdown, options);
    }

    /// <summary>
    /// The unknown code 9 is shown as Normal at position 2, yet the store must still hold 9.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void The_menu_shows_the_stored_level_and_starts_the_clock(int stored, int shown)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("DiffData", stored);
        var (sim, dropdown, _) = Menu(settings);
        Assert.Equal(shown, dropdown.Value);
        Assert.Equal(1f, sim.World.Time.TimeScale);
        Assert.Equal(stored, settings.GetInt("DiffData"));
    }

    [Fact]
    public void Choosing_a_level_stores_its_code_and_the_extreme_flag_and_leaves_the_fog_option_alone()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("fogOnOff", 1);
        var (_, dropdown, options) = Menu(settings);

        // Assigning Value raises the change event, so the store is updated without another frame.
        dropdown.Value = 0;
        Assert.Equal((3, 1), (settings.GetInt("DiffData"), settings.GetInt("fogOnExtreme")));
        Assert.True(options.extremeModeOn);

        // Leaving Extreme must write the flag back to 0 and not just skip it.
        dropdown.Value = 1;
        Assert.Equal((2, 0), (settings.GetInt("DiffData"), settings.GetInt("fogOnExtreme")));
        Assert.Equal((true, false), (options.hardModeOn, options.extremeModeOn));
        Assert.Equal(1, settings.GetInt("fogOnOff"));

        dropdown.Value = 4;
        Assert.Equal(4, settings.GetInt("DiffData"));
        Assert.Equal([false, false, false, false, true],
            new[] { options.normalModeOn, options.easyModeOn, options.hardModeOn, options.extremeModeOn, options.practiseModeOn });
    }
}
