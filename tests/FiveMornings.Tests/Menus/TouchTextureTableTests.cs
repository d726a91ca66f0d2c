/*
 * Runs a table of touch components through one small scene: a texture in the middle of the screen,
 * six plain objects for it to switch, and a sound holder. Build creates the scene and attaches the
 * row's component, Touch plays a finger, and the test compares the objects, clicks and time scale
 * with the row. Quitting has its own test because its result is a request on the application and
 * not a switched object.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Audio;
using Xunit;

namespace FiveMornings.Tests.Menus;

/// <summary>The older touch textures of the menus: what each does when a touch ends (or begins) over it, and with what click.</summary>
public class TouchTextureTableTests
{
    /// <summary>A texture in the middle of the screen, objects to switch, and the menu's click counted.</summary>
    public sealed class Fixture
    {
        /// <summary>
        /// Filled in by Build while the scene loads, so a Fixture is usable only once Build has
        /// returned it.
        /// </summary>
        public Simulation Sim = null!;
        public SceneObject Texture = null!, Sounds = null!;
        public readonly SceneObject[] O = new SceneObject[6];
        internal AudioFixture.RecordingDevice Device = new();
        /// <summary>
        /// Both sound components on the holder use a clip named click, so the count is the same
        /// whichever one a texture plays through.
        /// </summary>
        public int Clicks => Device.Starts.Count(s => s.ClipName == "click");
        public bool[] Shown => O.Select(o => o.ActiveSelf).ToArray();
    }

    /// <summary>
    /// Before and After follow the order of the six objects. In the ClickBackButton row, object 0
    /// goes from on to off and object 1 from off to on, while the other four are not wired and must
    /// stay on, which would expose a stray switch.
    /// </summary>
    public sealed record Case(string Name, TouchPhase Acts, bool Clicks, Func<Fixture, Component> Wire, bool[] Before, bool[] After, float TimeScale = 1f)
    {
        /// <summary>
        /// Gives each row a short name in the test results in place of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// One-letter names keep the six-value rows of the table readable side by side.
    /// </summary>
    private static readonly bool T = true, F = false;

    public static TheoryData<Case> Cases => new()
    {
        new("fadeText", TouchPhase.Ended, true, f => f.Texture.AddComponent(new fadeText
            { helpButton = f.O[0], quitButton = f.O[1], moreGamesButton = f.O[2], difficultyMenu = f.O[3], Menu = f.O[4], menuSounds = f.Sounds, fadeSeconds = 0.1f }),
            [T, T, T, F, T, T], [F, F, F, T, F, T]),
        new("ClickBackButton", TouchPhase.Ended, true, f => f.Texture.AddComponent(new ClickBackButton { difficultyMenu = f.O[0], Menu = f.O[1], menuSounds = f.Sounds }),
            [T, F, T, T, T, T], [F, T, T, T, T, T]),
        new("pressHelpButton", TouchPhase.Ended, true, f => f.Texture.AddComponent(new pressHelpButton
            { HelpMenu = f.O[0], playButton = f.O[1], quitButton = f.O[2], helpButton = f.O[3], menuSounds = f.Sounds }),
            [F, T, T, T, T, T], [T, F, F, F, T, T]),
        new("pressBackButtonHelpmenu", TouchPhase.Ended, true, f => f.Texture.AddComponent(new pressBackButtonHelpmenu
            { HelpMenu = f.O[0], playButton = f.O[1], quitButton = f.O[2], helpButton = f.O[3], menuSounds = f.Sounds }),
            [T, F, F, F, T, T], [F, T, T, T, T, T]),
        new("PressCloseButton", TouchPhase.Ended, true, f => f.Texture.AddComponent(new PressCloseButton { HelpMenu = f.O[0], playButton = f.O[1], menuSounds = f.Sounds }),
            [T, F, T, T, T, T], [F, T, T, T, T, T]),
        new("ClickCloseButton", TouchPhase.Began, true, f => f.Texture.AddComponent(new ClickCloseButton { OptionsMenu = f.O[0], MenuButtons = f.O[1], clickHolder = f.Sounds }),
            [T, F, T, T, T, T], [F, T, T, T, T, T]),
        new("PressOptionButton", TouchPhase.Ended, false, f => f.Texture.AddComponent(new PressOptionButton
            { optionMenu = f.O[0], joystick = f.O[1], joystickRing = f.O[2], mapButton = f.O[3], swordButton = f.O[4], allapapperslappar = f.O[5], menuSounds = f.Sounds }),
            [F, T, T, T, T, T], [T, F, F, F, F, F], TimeScale: 0f),
        new("CloseOptionButton", TouchPhase.Ended, false, f => f.Texture.AddComponent(new CloseOptionButton
            { optionMenu = f.O[0], joystick = f.O[1], joystickRing = f.O[2], mapButton = f.O[3], swordButton = f.O[4], allapapperslappar = f.O[5], menuSounds = f.Sounds }),
            [T, F, F, F, F, F], [F, T, T, T, T, T]),
    };

    private static Fixture Build(Case c)
    {
        var f = new Fixture();
        var scenes = new SceneRegistry().Register("S", w =>
        {
            var ui = new UiBuilder(w);
            var canvas = ui.Canvas("Canvas");
            f.Texture = ui.Image("Texture", canvas, UiBuilder.Center, Vector2.Zero, new Vector2(300, 150), Color.White);
            f.Texture.AddComponent<ScreenTexture>();
            f.Sounds = w.CreateObject("Sounds");
            var menu = f.Sounds.AddComponent(new soundEffectsMenu { knappLjud = AudioFixture.Constant("click", 0.1f, 0.05f) });
            menu.source = f.Sounds.AddComponent(new AudioSource { PlayOnAwake = false });
            f.Sounds.AddComponent(new ButtonClicks { buttonclick = AudioFixture.Constant("click", 0.1f, 0.05f) });
            for (var i = 0; i < f.O.Length; i++) f.O[i] = w.CreateObject($"O{i}");
            // Wiring comes after the objects exist, since the row reads them from the fixture, and
            // before the starting states are set, so those are what the component begins with.
            c.Wire(f);
            for (var i = 0; i < f.O.Length; i++) f.O[i].SetActive(c.Before[i]);
        });
        f.Sim = new Simulation(scenes).Load("S");
        // The recording device is put in before the first frame runs, so no click can be missed.
        f.Sim.World.Audio.Device = f.Device;
        f.Sim.FrameSeconds = 0.02f;
        // The play texture lights up once its fade is done.
        f.Sim.Frames(15);
        return f;
    }

    private static void Touch(Fixture f, Vector2 at, TouchPhase phase)
    {
        f.Sim.Input.SetFinger(0, at);
        f.Sim.Frame();
        // A touch that only begins leaves the finger down, and the caller must release it if the
        // end matters.
        if (phase == TouchPhase.Began) return;
        f.Sim.Input.ReleaseFinger(0);
        f.Sim.Frame();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_touch_over_the_texture_acts_as_its_row_says_and_a_touch_elsewhere_does_nothing(Case c)
    {
        var f = Build(c);
        // The texture sits at the centre with no offset, so this point, turned into pixels, falls
        // in its middle.
        var centre = f.Sim.World.Interface.Space.ToPixels(new Vector2(960, 540));
        // The miss comes first, while the objects still have their starting states, so any
        // reaction to it would show. It ends with a release, leaving the finger free to begin
        // anew.
        Touch(f, new Vector2(5, 5), TouchPhase.Ended);
        Assert.Equal(c.Before, f.Shown);
        Assert.Equal(0, f.Clicks);

        Touch(f, centre, c.Acts);
        Assert.Equal(c.After, f.Shown);
        Assert.Equal(c.Clicks ? 1 : 0, f.Clicks);
        Assert.Equal(c.TimeScale, f.Sim.World.Time.TimeScale);
    }

    [Fact]
    public void The_quit_texture_quits_on_a_touch_that_ends_over_it_and_not_on_one_that_only_begins()
    {
        var f = Build(new Case("QuitApp", TouchPhase.Ended, true, f => f.Texture.AddComponent(new QuitApp { menuSounds = f.Sounds }), [T, T, T, T, T, T], [T, T, T, T, T, T]));
        var centre = f.Sim.World.Interface.Space.ToPixels(new Vector2(960, 540));
        Touch(f, centre, TouchPhase.Began);
        Assert.False(f.Sim.World.Application.QuitRequested);
        // Lifts the same finger that is still resting on the texture, so the quit comes from the
        // end of that one touch.
        f.Sim.Input.ReleaseFinger(0);
        f.Sim.Frame();
        Assert.True(f.Sim.World.Application.QuitRequested);
    }
}
