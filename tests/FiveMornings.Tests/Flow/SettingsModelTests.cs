/*
 * Checks how stored numbers map to settings: defaults for missing keys, menu positions for
 * difficulty and quality, and the sensitivity holder that lives on between scenes. Apart from the
 * holder test, which loads two scenes, these call the model functions directly.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

public class SettingsModelTests
{
    [Fact]
    public void A_fresh_store_means_normal_music_on_sensitivity_150_and_quality_1()
    {
        var store = new MemorySettingsStore();
        Assert.Equal((int)Difficulty.Normal, DifficultyModel.StoredCode(store));
        Assert.Equal(0, store.GetInt(SettingsKeys.MusikOnOff));
        Assert.Equal(150f, DifficultyModel.StoredSensitivity(store));
        // A missing key reads as 0, and the swap of 0 and 1 turns that into position 1.
        Assert.Equal(1, GraphicsQuality.Position(store.GetInt(SettingsKeys.GraphSettings)));
        // Reading the defaults must not write them, so a fresh store stays empty.
        Assert.All(SettingsKeys.All, key => Assert.False(store.HasKey(key)));
    }

    [Theory]
    [InlineData(Difficulty.Extreme, 0)]
    [InlineData(Difficulty.Hard, 1)]
    [InlineData(Difficulty.Normal, 2)]
    [InlineData(Difficulty.Easy, 3)]
    [InlineData(Difficulty.Practice, 4)]
    public void Each_level_has_its_place_in_the_menu_list_both_ways(Difficulty level, int position)
    {
        Assert.Equal(position, DifficultyModel.DropDownPosition(level));
        Assert.Equal(level, DifficultyModel.FromDropDownPosition(position));
    }

    /// <summary>
    /// The swap is its own inverse, so the same rows serve both directions; 2 maps to itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Quality_positions_0_and_1_are_stored_swapped(int position, int stored)
    {
        Assert.Equal(stored, GraphicsQuality.StoredValue(position));
        Assert.Equal(position, GraphicsQuality.Position(stored));
    }

    [Theory]
    [InlineData(0, 150f)]
    [InlineData(10, 10f)]
    [InlineData(600, 600f)]
    public void The_sensitivity_holder_reads_the_store_and_survives_scene_loads(int stored, float expected)
    {
        var settings = new MemorySettingsStore();
        // The 0 row leaves the key out altogether, so it tests the default of 150.
        if (stored != 0) settings.SetInt(SettingsKeys.SlideData, stored);
        var scenes = new SceneRegistry()
            .Register("A", w => w.CreateObject("SaveSensitivityData").AddComponent<saveSensitivityData>())
            .Register("B", _ => { });
        var sim = new Simulation(scenes, settings: settings).Load("A");
        sim.Frame();
        var holder = sim.World.FindComponent<saveSensitivityData>()!;
        Assert.Equal(expected, holder.sliderValue);
        sim.World.LoadScene("B");
        sim.Frame();
        // Scene B creates nothing, and Same compares identity, so the holder found must be the
        // very object from scene A.
        Assert.Same(holder, sim.World.FindComponent<saveSensitivityData>());
    }
}
