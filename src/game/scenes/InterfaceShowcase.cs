/*
 * Builds a test scene in one call: the placeholder room first, then a canvas of controls over it,
 * and last an InterfaceShowcaseDemo component that makes them react. Build only lays things out
 * and sets starting values; it registers no listeners itself. The references that must stay live
 * are handed to the demo's fields, and the demo connects the events in Start and refreshes the
 * knob, the axes text and the slider in Update.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// "UiTest": every kind of interface control over a lit room — toggles, drop-downs, the sensitivity slider,
/// buttons with their keys, the movement stick and the look pad — to see and try them in a window.
/// </summary>
public static class InterfaceShowcase
{
    public const string Name = "UiTest";

    private static readonly Color Ink = new(0.93f, 0.9f, 0.86f);
    private static readonly Color Dim = new(0.62f, 0.57f, 0.52f);
    private static readonly Color Blood = new(0.80f, 0.24f, 0.19f);

    public static void Build(World world)
    {
        PlaceholderRoom.Build(world);
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("Interface");
        ui.Fill("Vignette", canvas, new Color(0, 0, 0, 0.9f), "Vignette");
        // The image is created with a single anchor point, so AnchorMax is moved to the right edge
        // afterwards to make the strip's anchors span the canvas width.
        ui.Image("TopShade", canvas, UiBuilder.TopLeft, Vector2.Zero, new Vector2(1920, 300), new Color(0, 0, 0, 0.7f), "ShadeUp").GetComponent<UiRect>()!.AnchorMax = new Vector2(1, 0);
        ui.Text("Title", canvas, UiBuilder.TopLeft, new Vector2(100, 50), new Vector2(900, 90), "OPTIONS", 76f, style: FontStyle.Bold, color: Ink);
        ui.Text("Subtitle", canvas, UiBuilder.TopLeft, new Vector2(104, 132), new Vector2(900, 40), "Third morning \u2014 the house is quiet", 30f, style: FontStyle.Italic, color: Dim);

        var panel = ui.Image("OptionsPanel", canvas, UiBuilder.TopLeft, new Vector2(100, 200), new Vector2(780, 600), new Color(0.05f, 0.04f, 0.045f, 0.84f), cornerRadius: 24f);
        ui.Text("GameplayHeader", panel, UiBuilder.TopLeft, new Vector2(40, 26), new Vector2(700, 40), "GAMEPLAY", 26f, style: FontStyle.Bold, color: Blood);
        // Toggle rows are 74 high at a step of 76 (70, 146, 222), which leaves 2 units between
        // them; an extra row has to push everything below it down.
        var fog = ui.Toggle("FogToggle", panel, UiBuilder.TopLeft, new Vector2(30, 70), new Vector2(720, 74), "Darker nights (fog)", isOn: true);
        var locks = ui.Toggle("LocksToggle", panel, UiBuilder.TopLeft, new Vector2(30, 146), new Vector2(720, 74), "Two locks on the front door", isOn: false);
        var nightmare = ui.Toggle("NightmareToggle", panel, UiBuilder.TopLeft, new Vector2(30, 222), new Vector2(720, 74), "Nightmare (locked in Extreme)", isOn: true);
        nightmare.Interactable = false;
        ui.Text("DifficultyLabel", panel, UiBuilder.TopLeft, new Vector2(40, 310), new Vector2(300, 76), "Difficulty", 34f, color: Ink);
        // The last argument is a zero-based index into the options, so 1 starts on Normal; the
        // demo reads a changed value the same way, as Options[v].
        var difficulty = ui.Dropdown("DifficultyDropdown", panel, UiBuilder.TopLeft, new Vector2(340, 310), new Vector2(400, 76), new[] { "Easy", "Normal", "Hard", "Extreme", "Nightmare" }, 1);
        ui.Text("GraphicsLabel", panel, UiBuilder.TopLeft, new Vector2(40, 398), new Vector2(300, 76), "Graphics", 34f, color: Ink);
        var graphics = ui.Dropdown("GraphicsDropdown", panel, UiBuilder.TopLeft, new Vector2(340, 398), new Vector2(400, 76), new[] { "Low", "Medium", "High" }, 2);
        ui.Text("SensitivityLabel", panel, UiBuilder.TopLeft, new Vector2(40, 488), new Vector2(420, 40), "Look sensitivity", 34f, color: Ink);
        // Only a starting text, equal to the demo's default Sensitivity of 150; the demo
        // overwrites it every frame.
        var sensitivityValue = ui.Text("SensitivityValue", panel, UiBuilder.TopLeft, new Vector2(540, 488), new Vector2(200, 40), "150", 34f, TextAlignment.MiddleRight, FontStyle.Bold, Ink).GetComponent<UiText>()!;
        // An empty rectangle that reserves space: the demo resolves it to pixels and runs the
        // slider there each frame. It ends at 532 + 44 = 576, inside the panel's height of 600.
        var sliderArea = ui.Rect("SensitivityArea", panel, UiBuilder.TopLeft, new Vector2(40, 532), new Vector2(700, 44)).GetComponent<UiRect>()!;

        var buttons = ui.Rect("Buttons", canvas, UiBuilder.TopLeft, new Vector2(980, 200), new Vector2(500, 600));
        // Buttons are 92 high at a step of 116, so 24 units separate them, and the fifth ends at
        // 464 + 92 = 556 within the column's 600.
        var continueButton = ui.Button("ContinueButton", buttons, UiBuilder.TopLeft, new Vector2(0, 0), new Vector2(500, 92), "Continue", Key.Enter, 38f);
        var crouch = ui.Button("CrouchButton", buttons, UiBuilder.TopLeft, new Vector2(0, 116), new Vector2(500, 92), "Crouch", Key.C, 38f);
        var help = ui.Button("HelpButton", buttons, UiBuilder.TopLeft, new Vector2(0, 232), new Vector2(500, 92), "How to play", Key.H, 38f);
        var hint = ui.Button("HintButton", buttons, UiBuilder.TopLeft, new Vector2(0, 348), new Vector2(500, 92), "Watch for a hint", Key.V, 38f);
        hint.Interactable = false;
        var quit = ui.Button("QuitButton", buttons, UiBuilder.TopLeft, new Vector2(0, 464), new Vector2(500, 92), "Back to menu", Key.M, 38f);

        ui.Image("JoystickRing", canvas, UiBuilder.BottomLeft, new Vector2(250, -150), new Vector2(230, 230), new Color(0.92f, 0.88f, 0.82f, 0.38f), "Ring", pivot: UiBuilder.Center);
        // Ring and knob share one position and a centred pivot, so the knob rests in the middle of
        // the ring. The demo takes this position as the rest point; move both together.
        var knob = ui.Image("Joystick", canvas, UiBuilder.BottomLeft, new Vector2(250, -150), new Vector2(112, 112), new Color(0.92f, 0.88f, 0.82f, 0.85f), "Stick", pivot: UiBuilder.Center);
        ui.Text("JoystickHint", canvas, UiBuilder.BottomLeft, new Vector2(250, -14), new Vector2(360, 40), "Move \u2014 W A S D", 26f, TextAlignment.MiddleCenter, color: Dim, pivot: UiBuilder.Center);

        var pad = ui.TouchPad("LookPad", canvas, UiBuilder.BottomRight, new Vector2(-50, -50), new Vector2(640, 260));
        ui.Text("LookPadTitle", pad.SceneObject, UiBuilder.TopLeft, new Vector2(30, 20), new Vector2(580, 40), "LOOK \u2014 drag here, or move the captured mouse", 24f, color: Dim);
        var axes = ui.Text("LookPadAxes", pad.SceneObject, UiBuilder.BottomLeft, new Vector2(30, -20), new Vector2(580, 40), "", 26f, style: FontStyle.Bold, color: Ink).GetComponent<UiText>()!;

        var status = ui.Text("Status", canvas, UiBuilder.BottomCenter, new Vector2(-80, -60), new Vector2(620, 50), "Press a button, or its key", 30f, TextAlignment.MiddleCenter, FontStyle.Italic, Dim, UiBuilder.Center).GetComponent<UiText>()!;

        // The fields are filled after the component has been added, so the set-up relies on Start
        // running later than AddComponent: Start loops over these lists once, and empty lists
        // would leave the controls without listeners.
        var demo = world.CreateObject("InterfaceDemo").AddComponent(new InterfaceShowcaseDemo());
        demo.Status = status;
        demo.Axes = axes;
        demo.Pad = pad;
        demo.Knob = knob.GetComponent<UiRect>();
        demo.SliderArea = sliderArea;
        demo.SensitivityText = sensitivityValue;
        demo.Buttons = new List<UiButton> { continueButton, crouch, help, hint, quit };
        demo.Toggles = new List<UiToggle> { fog, locks, nightmare };
        demo.Dropdowns = new List<UiDropdown> { difficulty, graphics };
    }
}
