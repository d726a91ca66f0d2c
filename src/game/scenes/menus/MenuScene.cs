/*
 * Assembles the menu scene in two passes: first the room, the sounds and all the screens, then the
 * components that react to presses, which need references to screens built earlier. The screens
 * live side by side on one canvas and are switched by activating and deactivating them; the
 * options, loading, tip and quit screens start hidden. Going by the references handed out, the way
 * into the game runs from Play to the options, then through Continue to the tip and loading
 * screens. Positions are given for a 1920 by 1080 canvas.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game;

/// <summary>
/// "Menu": the bedroom at night behind the main menu, the consent prompt, the options and difficulty screen,
/// the loading and tip screens, the quit panel and the settings screen.
/// </summary>
public static class MenuScene
{
    public const string Tip = "Tip: she hears what falls. Walk, don't run, and keep to the rugs.";

    public static void Build(World world)
    {
        MenuRoom.Build(world);
        world.CreateObject("backToMenu").AddComponent<backToMenu>();
        // Both sound components share this one object, which is later handed to the press handlers
        // as ljudHolder or menuSounds, so it has to exist before they are wired.
        var sounds = world.CreateObject("MenuSounds");
        GameSounds.Assign(sounds.AddComponent<soundEffectsMenu>());
        GameSounds.Assign(sounds.AddComponent<ButtonClicks>());
        var music = world.CreateObject("MenuMusic");
        // The loop is prepared at a volume of 0.2 but doesn't start by itself. The same object
        // goes to the options below as the holder the music toggle works on.
        GameSounds.Loop(music.AddComponent<stopMusik>(), MusicLoops.Nightmare, 0.2f, playOnAwake: false);
        // Holds the stored look speed; the slider on the options screen gets this object as its
        // savedValue.
        var sensitivity = world.CreateObject("SaveSensitivityData");
        sensitivity.AddComponent<saveSensitivityData>();

        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("MenuCanvas");
        ui.Fill("Vignette", canvas, new Color(0, 0, 0, 0.85f), "Vignette");

        // Shade, title and subtitle hang on one parent, so a handler that is given this object can
        // hide or show them together.
        var background = ui.Rect("Menubackground", canvas, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1920, 1080));
        ui.Image("TitleShade", background, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1100, 1080), new Color(0, 0, 0, 0.55f), "ShadeDown");
        ui.Text("Title", background, UiBuilder.TopLeft, new Vector2(140, 120), new Vector2(1000, 130), "Five Mornings", 110f, style: FontStyle.BoldItalic, color: OptionRows.Ink);
        ui.Text("Subtitle", background, UiBuilder.TopLeft, new Vector2(146, 246), new Vector2(1000, 50), "Five days to get out of her house.", 34f, style: FontStyle.Italic, color: OptionRows.Dim);

        // A separate object from the options panel, not its parent. Whatever shows or hides the
        // options has to switch this shade as well, which is why the handlers below receive both.
        var optionBackground = ui.Fill("optionbackground", canvas, new Color(0.02f, 0.02f, 0.025f, 0.8f));
        optionBackground.SetActive(false);

        var buttons = ui.Rect("AllButtons", canvas, UiBuilder.TopLeft, new Vector2(140, 360), new Vector2(520, 640));
        // Rows are 96 apart and buttons 80 high, leaving 16 between them. Row 5 ends at 560,
        // inside the 640 high parent, so one more row would still fit.
        UiButton MainButton(string name, string label, int row) =>
            ui.Button(name, buttons, UiBuilder.TopLeft, new Vector2(0, row * 96), new Vector2(520, 80), label, Key.None, 36f);
        var play = MainButton("PlayButton", "Play", 0);
        var settingsButton = MainButton("SettingsButton", "Settings", 1);
        var privacyOptions = MainButton("PrivacyOptionsButton", "Privacy options", 2);
        var privacyPolicy = MainButton("PrivacyPolicyButton", "Privacy policy", 3);
        var moreGames = MainButton("MoreGamesButton", "More games", 4);
        var quit = MainButton("QuitButton", "Quit", 5);

        // Starts at the canvas corner and covers all of it because GameOptionControls places its
        // rows in canvas coordinates, around a slider drawn at a fixed place on the screen. Moving
        // this panel would pull the rows away from that slider.
        var options = ui.Rect("OptionButtons", canvas, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1920, 1080));
        ui.Text("OptionsTitle", options, UiBuilder.TopLeft, new Vector2(250, 60), new Vector2(1000, 90), "Choose your night", 64f, style: FontStyle.BoldItalic, color: OptionRows.Ink);
        GameOptionControls.Build(ui, options, sensitivity, music, withGameChoices: true);
        var optionsBack = ui.Button("OptionsBackButton", options, UiBuilder.TopLeft, new Vector2(250, 860), new Vector2(300, 84), "Back");
        var moreSettings = ui.Button("OptionsSettingsButton", options, UiBuilder.TopLeft, new Vector2(600, 860), new Vector2(300, 84), "Settings");
        var continueButton = ui.Button("ContinueButton", options, UiBuilder.TopLeft, new Vector2(950, 860), new Vector2(300, 84), "Continue");
        options.SetActive(false);

        // Opaque, and it catches the pointer, so presses can't reach the screens underneath while
        // it is up. The tip screen is made the same way.
        var loading = ui.Fill("LoadingScreen", canvas, Color.Black, catchesPointer: true);
        ui.Text("LoadingText", loading, UiBuilder.Center, Vector2.Zero, new Vector2(1000, 100), "Loading…", 60f, TextAlignment.MiddleCenter, FontStyle.Italic, OptionRows.Ink);
        loading.SetActive(false);

        var tip = ui.Fill("Tipscreen", canvas, Color.Black, catchesPointer: true);
        ui.Text("TipText", tip, UiBuilder.Center, new Vector2(0, -80), new Vector2(1300, 200), Tip, 46f, TextAlignment.MiddleCenter, FontStyle.Italic, OptionRows.Ink);
        var tipContinue = ui.Button("TipContinueButton", tip, UiBuilder.Center, new Vector2(0, 160), new Vector2(360, 90), "Continue");
        tip.SetActive(false);

        // Unlike the loading, tip and quit screens, this one is still active when Build ends.
        // StartTheApp and CheckingGDPRoption both receive it together with the main buttons.
        var consent = ui.Fill("GDPRmenu", canvas, new Color(0, 0, 0, 0.78f), catchesPointer: true);
        var consentPanel = ui.Image("ConsentPanel", consent, UiBuilder.Center, Vector2.Zero, new Vector2(1100, 520), new Color(0.06f, 0.05f, 0.055f, 0.96f), cornerRadius: 24f);
        ui.Text("ConsentTitle", consentPanel, UiBuilder.TopCenter, new Vector2(0, 40), new Vector2(1000, 70), "Before you play", 54f, TextAlignment.MiddleCenter, FontStyle.Bold, OptionRows.Ink);
        ui.Text("ConsentText", consentPanel, UiBuilder.TopCenter, new Vector2(0, 130), new Vector2(960, 200),
            "May the game's advertising partner use data about this device to choose the advertisements it shows? You can change your answer under Privacy options.",
            32f, TextAlignment.MiddleCenter, color: OptionRows.Ink);
        // Anchor and pivot are both at the bottom centre, so -50 lifts the button 50 above the
        // panel's edge. Offsets of 230 either way with a width of 400 leave 60 between the two
        // answers.
        var accept = ui.Button("AcceptButton", consentPanel, UiBuilder.BottomCenter, new Vector2(-230, -50), new Vector2(400, 90), "Yes, that's fine", pivot: UiBuilder.BottomCenter);
        var reject = ui.Button("RejectButton", consentPanel, UiBuilder.BottomCenter, new Vector2(230, -50), new Vector2(400, 90), "No, thank you", pivot: UiBuilder.BottomCenter);

        var exit = ui.Fill("ExitPanel", canvas, new Color(0, 0, 0, 0.78f), catchesPointer: true);
        var exitPanel = ui.Image("ExitBox", exit, UiBuilder.Center, Vector2.Zero, new Vector2(900, 380), new Color(0.06f, 0.05f, 0.055f, 0.96f), cornerRadius: 24f);
        ui.Text("ExitText", exitPanel, UiBuilder.TopCenter, new Vector2(0, 60), new Vector2(800, 120), "Leave the house for tonight?", 50f, TextAlignment.MiddleCenter, FontStyle.Bold, OptionRows.Ink);
        var yes = ui.Button("QuitYesButton", exitPanel, UiBuilder.BottomCenter, new Vector2(-190, -50), new Vector2(320, 90), "Quit", pivot: UiBuilder.BottomCenter);
        var no = ui.Button("QuitNoButton", exitPanel, UiBuilder.BottomCenter, new Vector2(190, -50), new Vector2(320, 90), "Stay", pivot: UiBuilder.BottomCenter);
        exit.SetActive(false);

        var settings = PcSettingsPanel.Build(ui, canvas);
        // Has to come after the buttons, the title and the sounds, since the help handlers are
        // given all three.
        var help = HelpScreen(ui, canvas, sounds, buttons, background);

        // Who does what when pressed.
        consent.AddComponent(new CheckingGDPRoption { GDPRmenu = consent, menuButtons = buttons });
        // Fetches the component just added, so that both answers call the instance that holds the
        // references.
        var answer = consent.GetComponent<CheckingGDPRoption>()!;
        accept.OnClick.AddListener(answer.AcceptGdprButton);
        reject.OnClick.AddListener(answer.RejectGdprButton);
        canvas.AddComponent(new StartTheApp { GDPRmenu = consent, menuButtons = buttons });
        // Play is given the options panel and both backgrounds but no loading screen: it leads to
        // the choice of night, and Continue there goes on.
        play.SceneObject.AddComponent(new ClickPlayButton
        {
            btn1 = play, allButtons = buttons, ljudHolder = sounds, OptionButtons = options, Menubackground = background, optionbackground = optionBackground,
        });
        // The settings screen is reachable from two places, so Open is told which one it was
        // called from: the main buttons here, the options panel in the next line.
        settingsButton.OnClick.AddListener(() => settings.Open(buttons));
        moreSettings.OnClick.AddListener(() => settings.Open(options));
        privacyOptions.SceneObject.AddComponent(new clickPrivacyOption { btn1 = privacyOptions, menuButtons = buttons, GDPRmenu = consent });
        privacyPolicy.SceneObject.AddComponent(new clickMoreInfo2 { btn1 = privacyPolicy });
        moreGames.SceneObject.AddComponent(new ClickMoregamesButton { btn1 = moreGames, ljudHolder = sounds });
        // One component serves the Quit button and both answers in the panel. It is kept in a
        // variable because the back handler further down needs it too.
        var quitter = quit.SceneObject.AddComponent(new clickQuitButton { btn1 = quit, ExitPanel = exit, ljudHolder = sounds });
        yes.OnClick.AddListener(quitter.Yes);
        no.OnClick.AddListener(quitter.No);
        // On the canvas, which stays up, so the tip routine outlives the options screen it hides.
        canvas.AddComponent(new ClickContinueButton2
        {
            btn1 = continueButton, LoadingScreen = loading, Tipscreen = tip, allButtons = options, optionBackground = optionBackground, ljudHolder = sounds,
        });
        // The second half of the way in: by now the tip is showing, so this handler needs just its
        // own button and the loading screen.
        tipContinue.SceneObject.AddComponent(new ClickContinueButton { btn1 = tipContinue, LoadingScreen = loading });
        // Added last because it refers to the quit handler, the settings, the help and the main
        // and options screens. It sits on the canvas, which stays active while those screens are
        // switched. The Back button on the options screen calls its BackToMainScreen, so the way
        // back is written in one place.
        var back = canvas.AddComponent(new menuBackKey
        {
            ExitPanel = exit, quit = quitter, settings = settings, OptionButtons = options, allButtons = buttons,
            Menubackground = background, optionbackground = optionBackground, helpBack = help,
        });
        optionsBack.OnClick.AddListener(back.BackToMainScreen);
    }

    public const string HelpText =
        "Five mornings in her house. Each day find what opens the way out: keys, tools, the car's parts.\n\n" +
        "She hears what falls and what you bump. Crouch to go quietly; hide under a bed or in a coffin when she comes.\n\n" +
        "If she catches you the day ends, and the next morning you wake in bed again. After the fifth, there is no other.";

    /// <summary>The old touch textures' help: a "?" on the main screen opens it in place of the buttons, a touch on its back mark closes it.</summary>
    private static pressBackButtonHelpmenu HelpScreen(UiBuilder ui, SceneObject canvas, SceneObject sounds, SceneObject buttons, SceneObject title)
    {
        // With the pivot at its top right corner, the disc keeps 70 units from the top and right
        // edges whatever its size.
        var open = ui.Image("HelpTexture", canvas, UiBuilder.TopRight, new Vector2(-70, 70), new Vector2(96, 96), new Color(0.1f, 0.09f, 0.08f, 0.75f), "Disc", pivot: UiBuilder.TopRight);
        ui.Text("HelpTextureMark", open, UiBuilder.Center, Vector2.Zero, new Vector2(96, 96), "?", 56f, TextAlignment.MiddleCenter, FontStyle.Bold, OptionRows.Ink);
        // The disc is a plain image and not a button from the builder, so no click listener is
        // bound; ScreenTexture and the handler added below take that part. The back mark works the
        // same way.
        open.AddComponent<ScreenTexture>();
        var menu = ui.Fill("HelpMenu", canvas, new Color(0.02f, 0.02f, 0.025f, 0.95f), catchesPointer: true);
        ui.Text("HelpTitle", menu, UiBuilder.TopLeft, new Vector2(140, 80), new Vector2(1200, 90), "How to play", 64f, style: FontStyle.BoldItalic, color: OptionRows.Ink);
        ui.Text("HelpBody", menu, UiBuilder.TopLeft, new Vector2(146, 220), new Vector2(1400, 560), HelpText, 38f, TextAlignment.UpperLeft, color: OptionRows.Ink);
        var close = ui.Image("HelpBackTexture", menu, UiBuilder.BottomCenter, new Vector2(0, -60), new Vector2(360, 84), new Color(0.1f, 0.09f, 0.08f, 0.9f), cornerRadius: 12f, pivot: UiBuilder.BottomCenter);
        ui.Text("HelpBackMark", close, UiBuilder.Center, Vector2.Zero, new Vector2(360, 84), "Back", 36f, TextAlignment.MiddleCenter, FontStyle.Bold, OptionRows.Ink);
        close.AddComponent<ScreenTexture>();
        // The field names don't match what they receive: playButton gets the whole column of main
        // buttons and quitButton the title background. The closing handler gets the same five
        // objects, so it can restore just what this one changed.
        open.AddComponent(new pressHelpButton { HelpMenu = menu, playButton = buttons, quitButton = title, helpButton = open, menuSounds = sounds });
        var back = close.AddComponent(new pressBackButtonHelpmenu { HelpMenu = menu, playButton = buttons, quitButton = title, helpButton = open, menuSounds = sounds });
        // Hides the back mark and its handler too, as they are children of the menu. The handler
        // is returned so that menuBackKey can hold on to it as helpBack.
        menu.SetActive(false);
        return back;
    }
}
