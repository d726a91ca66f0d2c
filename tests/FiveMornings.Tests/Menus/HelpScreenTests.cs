/*
 * Opens and closes the menu's help by finger, then closes it by the back key, checking each time
 * which of the help, the buttons and the question mark are active. The second round starts from
 * the state the first one left, so the closing has to restore the question mark for it to work.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Menus;

public class HelpScreenTests
{
    [Fact]
    public void A_finger_on_the_question_mark_opens_the_help_in_place_of_the_buttons_and_its_back_mark_or_Esc_closes_it()
    {
        var settings = new MemorySettingsStore();
        // The value that accepting the consent panel stores, so the panel does not stand in the
        // way.
        settings.SetInt(SettingsKeys.GDPRoption, 1);
        var s = new HouseScenario(settings: settings, scene: GameScenes.Menu);
        s.Run(0.2);
        void TapOn(string name)
        {
            var at = s.One(name).GetComponent<UiRect>()!.ResolvePixels(s.World.Interface.Space).Center;
            s.Sim.Input.SetFinger(0, at);
            // Touch and release each get a frame of their own, so the interface sees a finger down
            // before it sees it lifted.
            s.Frame();
            s.Sim.Input.ReleaseFinger(0);
            s.Frame();
        }
        var help = s.One("HelpMenu");
        TapOn("HelpTexture");
        Assert.True(help.ActiveSelf);
        Assert.False(s.One("AllButtons").ActiveSelf);
        Assert.False(s.One("HelpTexture").ActiveSelf);

        TapOn("HelpBackTexture");
        Assert.False(help.ActiveSelf);
        Assert.True(s.One("AllButtons").ActiveSelf && s.One("HelpTexture").ActiveSelf);

        TapOn("HelpTexture");
        new MenuSteps(s, MenuDevice.Keyboard).Back();
        Assert.False(help.ActiveSelf);
        Assert.True(s.One("AllButtons").ActiveSelf);
        // That back press closed the help only: no quit panel.
        Assert.False(s.One("ExitPanel").ActiveSelf);
    }
}
