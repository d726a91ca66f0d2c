/*
 * Checks two settings that change what the player meets: the Extreme difficulty in the menu, and
 * nightmare mode's surfaces in the house. Both tests write values to an in-memory settings store
 * before the scene is loaded, then read the result from the toggles or materials. The menu test
 * works the real controls through MenuSteps and also looks at what is stored afterwards.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>Extreme holds the fog and extra-lock toggles on and out of reach; another level frees them with their values kept.</summary>
public class ExtremeLockTests
{
    [Theory]
    // stored fog and locks before Extreme is chosen, the level chosen after it
    [InlineData(0, 0, "Easy")]
    [InlineData(1, 0, "Normal")]
    [InlineData(0, 1, "Hard")]
    public void Extreme_holds_both_toggles_on_and_another_level_frees_them_with_their_stored_values(int fog, int locks, string after)
    {
        var settings = new MemorySettingsStore();
        // Stored along with the toggles before the scenario is built, so the menu starts from
        // these values.
        settings.SetInt(SettingsKeys.GDPRoption, 1);
        settings.SetInt(SettingsKeys.FogOnOff, fog);
        settings.SetInt(SettingsKeys.TwoLocksOnOff, locks);
        var s = new HouseScenario(settings: settings, scene: GameScenes.Menu);
        var menu = new MenuSteps(s, MenuDevice.Mouse);
        s.Run(0.2);
        menu.Press("PlayButton");
        var fogToggle = s.One("FogToggle").GetComponent<UiToggle>()!;
        var locksToggle = s.One("LocksToggle").GetComponent<UiToggle>()!;
        // The starting point must mirror the store, or the later check for kept values would prove
        // little.
        Assert.Equal((fog == 1, locks == 1), (fogToggle.IsOn, locksToggle.IsOn));

        menu.Choose("DifficultyDropdown", "Extreme");
        s.Frame();
        Assert.True(fogToggle.IsOn && locksToggle.IsOn);
        Assert.False(fogToggle.Interactable || locksToggle.Interactable);
        // The harness refuses to press a control that is not interactable, so the exception shows
        // that a player cannot switch the fog off here.
        Assert.Throws<ScenarioFailure>(() => menu.Press("FogToggle"));
        // Checked again after half a second, in case something that runs per frame sets the
        // toggles back.
        s.Run(0.5);
        Assert.True(fogToggle.IsOn && locksToggle.IsOn);

        menu.Choose("DifficultyDropdown", after);
        s.Frame();
        Assert.True(fogToggle.Interactable && locksToggle.Interactable);
        // Though both toggles were shown as on, the store must still hold the row's values: with
        // fog 0 and locks 1 it has to read 0 and 1, not 1 and 1.
        Assert.Equal((fog, locks), (settings.GetInt(SettingsKeys.FogOnOff), settings.GetInt(SettingsKeys.TwoLocksOnOff)));
        // Free again, a press turns the fog the other way and stores it.
        menu.Press("FogToggle");
        // 1 - fog is the opposite setting: a stored 0 becomes 1, and a stored 1 becomes 0.
        Assert.Equal(1 - fog, settings.GetInt(SettingsKeys.FogOnOff));
    }
}

/// <summary>
/// Nightmare mode is tested with its setting off and on, so the plain textures are pinned down as
/// well as the changed ones.
/// </summary>
public class NightmareSurfaceTests
{
    [Theory]
    [InlineData(0, SurfaceTexture.Wallpaper, SurfaceTexture.Wood)]
    [InlineData(1, SurfaceTexture.Dirt, SurfaceTexture.Bark)]
    public void Nightmare_mode_stains_his_room_s_walls_and_rots_his_bed_and_only_those(int nightmare, SurfaceTexture walls, SurfaceTexture bed)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.NightMareOnOff, nightmare);
        var s = HouseScenario.Load(settings: settings);
        s.Run(0.1);
        foreach (var wall in FiveMornings.Game.House.NightmareSurfaces.StainedWalls)
        {
            // A wall object may have other renderers below it; only those carrying
            // changeTextureNightmare are expected to change.
            var papered = s.One(wall).GetComponentsInChildren<MeshRenderer>(true)
                .Where(r => r.SceneObject.GetComponent<changeTextureNightmare>() != null).ToList();
            // Assert.All passes on an empty list, so this makes sure there was something to
            // compare.
            Assert.NotEmpty(papered);
            Assert.All(papered, r => Assert.Equal(walls, r.Material.Texture));
        }
        var frame = s.One(FiveMornings.Game.House.NightmareSurfaces.RottenBed).GetComponentsInChildren<MeshRenderer>(true);
        // The indexes follow the order in which the bed's renderers are found: the second changes
        // with the mode, while the first must stay plain wood in both rows. Reordering the bed's
        // parts would break this check.
        Assert.Equal(bed, frame[1].Material.Texture);
        Assert.Equal(SurfaceTexture.Wood, frame[0].Material.Texture);
        // Each wears its own copy: the wallpaper the house shares keeps its pattern elsewhere.
        Assert.Equal(SurfaceTexture.Wallpaper, FiveMornings.Game.House.HouseMaterials.WallpaperRose.Texture);
    }
}
