/*
 * Covers the pause in the house, the back key in the menu, and the saving of options across a
 * restart. The first two use the keyboard and read the result from active objects, the time scale
 * and the quit request. The last one uses the mouse and a real settings file, opened by two stores
 * in turn, so what the second scenario shows can only have come from the disk.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The house's option menu and the menu screens' back key, by input.</summary>
public class OptionMenuTests
{
    [Fact]
    public void Esc_pauses_the_day_in_the_house_and_Esc_again_lets_it_run_on()
    {
        var s = HouseScenario.Load().WakeUp();
        var menu = new MenuSteps(s, MenuDevice.Keyboard);
        s.WaitUntil(() => s.One("OptionButton").ActiveSelf, 5, "the option button");
        menu.Pause();
        Assert.True(s.One("optionMenu").ActiveSelf);
        Assert.False(s.One(SceneNames.JoystickParent).ActiveSelf);
        // Taken after the pause has begun, so the three seconds run next must leave both values
        // exactly equal, with no tolerance.
        var clock = s.World.Time.TimeSinceStart;
        var her = s.Morvah.Transform.Position;
        s.Run(3);
        Assert.Equal(clock, s.World.Time.TimeSinceStart);
        Assert.Equal(her, s.Morvah.Transform.Position);

        menu.Back();
        Assert.False(s.One("optionMenu").ActiveSelf);
        Assert.Equal(1f, s.World.Time.TimeScale);
        s.Run(1);
        // One second was run, and 0.9 leaves room for frame rounding.
        Assert.True(s.World.Time.TimeSinceStart > clock + 0.9);
        Assert.True(s.One(SceneNames.JoystickParent).ActiveSelf);
    }

    [Fact]
    public void In_the_menu_Esc_goes_back_a_screen_then_asks_before_quitting_and_nothing_quits_without_the_panel()
    {
        var settings = new MemorySettingsStore();
        // With consent already stored, the first back press acts on the options and not on the
        // consent panel.
        settings.SetInt(SettingsKeys.GDPRoption, 1);
        var s = new HouseScenario(settings: settings, scene: GameScenes.Menu);
        var menu = new MenuSteps(s, MenuDevice.Keyboard);
        s.Run(0.2);
        menu.Press("PlayButton");
        menu.Back();
        Assert.False(s.One("OptionButtons").ActiveSelf);
        Assert.True(s.One("AllButtons").ActiveSelf);
        Assert.False(s.One("ExitPanel").ActiveSelf);

        // From the top screen a back press opens the quit panel, and the next one closes it
        // without requesting a quit. Only the Yes button sets the request.
        menu.Back();
        Assert.True(s.One("ExitPanel").ActiveSelf);
        menu.Back();
        Assert.False(s.One("ExitPanel").ActiveSelf);
        Assert.False(s.World.Application.QuitRequested);
        menu.Press("QuitButton");
        menu.Press("QuitYesButton");
        Assert.True(s.World.Application.QuitRequested);
    }

    [Fact]
    public void Options_chosen_in_the_menu_are_shown_again_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("five-mornings-options-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.json");
            // The block disposes the first store before the file is opened again, so the two never
            // hold it at the same time.
            using (var store = new JsonFileSettingsStore(file, new Log()))
            {
                store.SetInt(SettingsKeys.GDPRoption, 1);
                var s = new HouseScenario(settings: store, scene: GameScenes.Menu);
                var menu = new MenuSteps(s, MenuDevice.Mouse);
                s.Run(0.2);
                menu.Press("PlayButton");
                menu.Choose("DifficultyDropdown", "Easy");
                menu.Press("NightmareToggle");
                menu.Press("FogToggle");
                menu.Press("LocksToggle");
                menu.Press("MusicToggle");
                menu.Choose("GraphicsDropdown", "High");
                menu.Press("OptionsSettingsButton");
                menu.Press("InvertLook");
                menu.Press("Captions");
                menu.Press("HeadBob");
                menu.Choose("WindowMode", "Borderless");
                menu.Choose("FrameCap", "60");
            }
            // Declared inside the try, so it is disposed before the finally block deletes the
            // folder that holds its file.
            using var reopened = new JsonFileSettingsStore(file, new Log());
            var again = new HouseScenario(settings: reopened, scene: GameScenes.Menu);
            var look = new MenuSteps(again, MenuDevice.Mouse);
            again.Run(0.2);
            UiToggle Toggle(string name) => again.One(name).GetComponent<UiToggle>()!;
            UiDropdown Dropdown(string name) => again.One(name).GetComponent<UiDropdown>()!;
            look.Press("PlayButton");
            Assert.Equal("Easy", Dropdown("DifficultyDropdown").Caption);
            Assert.Equal("High", Dropdown("GraphicsDropdown").Caption);
            look.Press("OptionsSettingsButton");
            Assert.Equal("Borderless", Dropdown("WindowMode").Caption);
            Assert.Equal("60", Dropdown("FrameCap").Caption);
            // Each toggle was pressed once, so its expected state is the opposite of its default:
            // these five start off, while the music and the head bob start on.
            foreach (var on in new[] { "NightmareToggle", "FogToggle", "LocksToggle", "InvertLook", "Captions" })
                Assert.True(Toggle(on).IsOn, on);
            foreach (var off in new[] { "MusicToggle", "HeadBob" })
                Assert.False(Toggle(off).IsOn, off);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
