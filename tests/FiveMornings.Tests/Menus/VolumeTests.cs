/*
 * Follows the volume settings to the mixer from both ends: a finger on the menu's slider, and
 * values stored before the house loads. Each test reads the volume per audio group, so it also
 * shows that changing the music leaves the effects where they belong. The house test then checks
 * that its audio sources are sorted into the right groups, without which the group volumes would
 * act on the wrong sounds.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The settings screen's three volumes reach the mixer: the music slider quiets only the music.</summary>
public class VolumeTests
{
    [Fact]
    public void The_music_slider_at_its_left_end_silences_the_menu_music_and_leaves_the_effects_alone()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.GDPRoption, 1);
        var s = new HouseScenario(settings: settings, scene: GameScenes.Menu);
        var menu = new MenuSteps(s, MenuDevice.Mouse);
        s.Run(0.2);
        var music = s.World.FindComponent<stopMusik>()!.source!;
        Assert.Equal(AudioGroup.Music, music.Group);
        Assert.True(music.IsPlaying);
        menu.Press("PlayButton");
        menu.Press("OptionsSettingsButton");
        var slider = s.One("MusicVolume").GetComponent<UiRect>()!.ResolvePixels(s.World.Interface.Space);
        // One pixel inside the left edge, so the touch surely lands on the slider. The value may
        // then be slightly above zero, hence the 0.02 tolerance below.
        s.Sim.Input.SetFinger(0, new Vector2(slider.X + 1f, slider.Center.Y));
        s.Run(0.1);
        s.Sim.Input.ReleaseFinger(0);
        s.Run(0.1);
        // The fallback of 1 makes the check fail if the slider stored nothing.
        Assert.Equal(0f, settings.GetFloat(PcSettingKeys.MusicVolume, 1f), 0.02f);
        Assert.Equal(0f, s.World.Audio.GroupVolume(AudioGroup.Music), 0.02f);
        Assert.Equal(1f, s.World.Audio.GroupVolume(AudioGroup.Effects));
    }

    [Fact]
    public void Stored_volumes_set_the_house_music_and_effects_apart_under_the_master()
    {
        var settings = new MemorySettingsStore();
        settings.SetFloat(PcSettingKeys.MasterVolume, 0.5f);
        settings.SetFloat(PcSettingKeys.MusicVolume, 0.4f);
        // Held to 1 and then multiplied by the master's 0.5, this gives the 0.5 expected for the
        // effects.
        settings.SetFloat(PcSettingKeys.EffectsVolume, 3f);
        var s = HouseScenario.Load(settings: settings);
        s.Run(0.1);
        // Master times music: 0.5 × 0.4 = 0.2.
        Assert.Equal(0.2f, s.World.Audio.GroupVolume(AudioGroup.Music), 1e-5f);
        // Out of range is held to the range, never louder than full.
        Assert.Equal(0.5f, s.World.Audio.GroupVolume(AudioGroup.Effects), 1e-5f);
        var sources = s.World.FindComponents<AudioSource>(includeInactive: true);
        // Music is told by its clip name. A source without a clip compares as not true, so it
        // falls among the rest and must be in the effects group.
        var music = sources.Where(a => a.Clip?.Name.StartsWith("music_", StringComparison.Ordinal) == true).ToList();
        // A check over an empty list would pass, so the count makes sure there is music to check.
        Assert.True(music.Count >= 3, "the house, nightmare and hunt music");
        Assert.All(music, m => Assert.Equal(AudioGroup.Music, m.Group));
        Assert.All(sources.Except(music), a => Assert.Equal(AudioGroup.Effects, a.Group));
    }
}
