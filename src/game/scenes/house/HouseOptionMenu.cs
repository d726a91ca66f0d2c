/*
 * Assembles one canvas holding the menu panel, its buttons and a settings panel, then hands the
 * finished objects to small components that act on them during play. HouseScene calls Build after
 * the play controls exist, because their option, crouch and bed buttons are read here. The opening
 * and closing components receive the same objects, so both ends of a pause work on one shared set.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The house's option menu over the play controls: the option button opens it and pauses the game, Resume
/// closes it, and there is a way back to the menu and to the settings screen.
/// </summary>
public static class HouseOptionMenu
{
    public static void Build(World world, HouseCanvas playControls)
    {
        // Takes the first match, active or not, and indexes without a check, so a missing name
        // stops the build here.
        SceneObject Named(string name) => world.FindAllNamedIncludingInactive(name)[0];
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("OptionMenuCanvas", sortOrder: 10);
        // The fill takes the pointer, so a press beside a button stays with the menu; its alpha of
        // 0.82 leaves the house faintly visible.
        var menu = ui.Fill("optionMenu", canvas, new Color(0.02f, 0.02f, 0.025f, 0.82f), catchesPointer: true);
        ui.Text("PausedTitle", menu, UiBuilder.TopLeft, new Vector2(250, 150), new Vector2(1000, 110), "Paused", 84f, style: FontStyle.BoldItalic, color: OptionRows.Ink);
        var content = ui.Rect("OptionMenuContent", menu, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1920, 1080));
        var sounds = Named(SceneNames.SoundEffects);
        // Unlike the names looked up through Named, the music is optional: with no match the
        // option controls get null.
        var music = world.FindAllNamedIncludingInactive("Music") is [var m, ..] ? m : null;
        var sensitivity = Named("SaveSensitivityData");
        GameOptionControls.Build(ui, content, sensitivity, music, withGameChoices: false);
        var resume = ui.Button("ResumeButton", content, UiBuilder.TopLeft, new Vector2(250, 800), new Vector2(300, 84), "Resume");
        var settingsButton = ui.Button("PauseSettingsButton", content, UiBuilder.TopLeft, new Vector2(600, 800), new Vector2(300, 84), "Settings");
        var toMenu = ui.Button("BackToMenuButton", content, UiBuilder.TopLeft, new Vector2(950, 800), new Vector2(300, 84), "Back to menu");
        // The panel hangs from the canvas rather than from the menu, so switching the menu off
        // does not switch it off too.
        var settings = PcSettingsPanel.Build(ui, canvas);
        settingsButton.OnClick.AddListener(() => settings.Open(menu));
        menu.SetActive(false);

        var optionButton = playControls.OptionButton.SceneObject;
        var holder = sounds.GetComponentInChildren<backgroundSound>(true)?.SceneObject;
        var controller = Named(SceneNames.GameController);
        var (joystick, crouch, beds) = (playControls.Controls, playControls.CrouchButton.SceneObject, playControls.BedButtons);
        // Holders the pause hides with the rest of the play controls; the car's and the level's buttons go in them.
        var car = ui.Rect("CarControls", playControls.Root, UiBuilder.TopLeft, Vector2.Zero, Vector2.Zero);
        var levelButtons = ui.Rect("DiffButtons", playControls.Root, UiBuilder.TopLeft, Vector2.Zero, Vector2.Zero);
        var open = optionButton.AddComponent(new clickOptionButtonIG
        {
            btn1 = optionButton.GetComponent<UiButton>(), optionMenu = menu, optionButton = optionButton, joystick = joystick,
            crouchButton = crouch, bedButtons = beds, soundHolder = holder, carControls = car, diffButtons = levelButtons,
        });
        // A new object the pause should hide has to be given to both components, or opening and
        // closing no longer match.
        var close = resume.SceneObject.AddComponent(new closeOptionMenuIG
        {
            btn1 = resume, optionMenu = menu, optionButton = optionButton, joystick = joystick, crouchButton = crouch, bedButtons = beds,
            soundHolder = holder, gameController = controller, savedValue = sensitivity, carControls = car, diffButtons = levelButtons,
        });
        toMenu.SceneObject.AddComponent(new BackToMenu { btn1 = toMenu, savedValue = sensitivity, soundHolder = holder, gameController = controller });
        // Sits on the canvas because the menu starts inactive, while the canvas is left active
        // here.
        canvas.AddComponent(new optionMenuBackKey { open = open, close = close, optionMenu = menu, settings = settings });
        controller.AddComponent<setGameQuality>();
    }
}
