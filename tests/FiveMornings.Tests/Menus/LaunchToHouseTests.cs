/*
 * Plays the whole loop from the splash through consent, options, loading and tip screens into the
 * house, then back to the menu from the pause, once per input device. One settings store serves
 * the whole run, and the checks read it beside the scene objects to show that a choice was saved
 * as well as displayed. The steps depend on their order, as each screen is reached only from the
 * one before.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>From launch to the first day in the house and back, played by one device at a time.</summary>
public class LaunchToHouseTests
{
    [Theory]
    [InlineData(MenuDevice.Mouse)]
    [InlineData(MenuDevice.Keyboard)]
    [InlineData(MenuDevice.Gamepad)]
    public void From_launch_a_hard_nightmare_game_starts_on_day_one_and_the_way_back_keeps_the_sensitivity(MenuDevice device)
    {
        var settings = new MemorySettingsStore();
        // Set to 1 beforehand so that the 0 read after the return shows the trip cleared it, which
        // an untouched store could not show.
        settings.SetInt(SettingsKeys.TeddyInPlace, 1);
        var s = HouseScenario.Launch(settings: settings);
        var menu = new MenuSteps(s, device);

        Assert.Equal(GameScenes.Splash, s.World.CurrentScene);
        menu.WaitForScene(GameScenes.Menu, 12);
        Assert.True(s.One("GDPRmenu").ActiveSelf);
        menu.Press("AcceptButton");
        Assert.False(s.One("GDPRmenu").ActiveSelf);
        Assert.True(s.World.Advertising.Consent);
        Assert.Equal(1, settings.GetInt(SettingsKeys.GDPRoption));

        menu.Press("PlayButton");
        Assert.True(s.One("OptionButtons").ActiveSelf);
        menu.Choose("DifficultyDropdown", "Hard");
        menu.Press("NightmareToggle");
        Assert.Equal((int)Difficulty.Hard, settings.GetInt(SettingsKeys.DiffData));
        Assert.Equal(1, settings.GetInt(SettingsKeys.NightMareOnOff));
        Assert.True(s.One("ExtraScaryText").ActiveSelf);

        menu.Press("ContinueButton");
        Assert.True(s.One("LoadingScreen").ActiveSelf);
        s.WaitUntil(() => s.One("Tipscreen").ActiveSelf, 2, "the tip screen");
        Assert.False(s.One("LoadingScreen").ActiveSelf);
        menu.Press("TipContinueButton");
        menu.WaitForScene(GameScenes.House, 1);
        s.WakeUp();
        s.WaitUntil(() => s.PlayerIsUp, 5, "him to be up");
        Assert.Equal(1f, s.Day.daysCounter);

        // He walks a little, then goes back to the menu through the paused option menu.
        var start = s.Player.Transform.Position;
        s.Stick(new System.Numerics.Vector2(0, 1), 1);
        Assert.True(HouseScenario.Flat(s.Player.Transform.Position - start) > 0.5f, "he did not walk");
        // Read while the house is still loaded, because the check comes after the scene has
        // changed to the menu. The store holds a whole number, so the comparison there cuts off
        // the fraction: 7.9 would be expected as 7.
        var sensitivity = s.One("SaveSensitivityData").GetComponent<saveSensitivityData>()!.sliderValue;
        menu.Pause();
        Assert.Equal(0f, s.World.Time.TimeScale);
        Assert.True(s.One("optionMenu").ActiveSelf);
        menu.Press("BackToMenuButton");
        menu.WaitForScene(GameScenes.Menu, 1);
        Assert.Equal(0, settings.GetInt(SettingsKeys.TeddyInPlace));
        Assert.Equal((int)sensitivity, settings.GetInt(SettingsKeys.SlideData));
        s.Run(0.2);
        // Pausing had set the scale to 0, so a menu left at that value would stand still.
        Assert.Equal(1f, s.World.Time.TimeScale);
        // The consent stored at the first visit keeps the panel from asking again.
        Assert.False(s.One("GDPRmenu").ActiveSelf);
        Assert.True(s.One("AllButtons").ActiveSelf);
    }
}
