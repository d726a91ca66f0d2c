/*
 * Builds the house's interface on a single canvas and returns the references through which other
 * code shows, hides and fills its parts. Build creates the parts from back to front, and that
 * order matters because a later sibling is drawn over an earlier one: blood, touch controls,
 * buttons and messages, captions, black, then day titles. Many parts start inactive, while others
 * are active but transparent, or have only their text component disabled, so each must be revealed
 * in the way it was hidden. Positions are in canvas units with y down, measured from the anchor
 * each part is given.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The house's on-screen interface: black screen, day titles, stick, look pad, buttons, crosshair, messages.</summary>
public sealed class HouseCanvas
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: Build assigns these fields, so an instance
    /// made directly with new holds nulls.
    /// </summary>
    public SceneObject Root = null!;
    public UiImage BlackScreen = null!;
    /// <summary>
    /// Keyed by object name, such as "Day1Text", not by the caption the player reads.
    /// </summary>
    public readonly Dictionary<string, (SceneObject Holder, UiText Title)> Titles = new();
    /// <summary>The stick, its ring and the look pad: shown when the player is up, hidden by the control lock.</summary>
    public SceneObject Controls = null!;
    public Joystick Stick = null!;
    public UiImage StickImage = null!, StickRing = null!;
    public TouchPad LookPad = null!;
    public UiButton CrouchButton = null!;
    /// <summary>
    /// Stays active while its button is hidden, so showing the button means activating
    /// CrouchButton's own object, not this one.
    /// </summary>
    public SceneObject CrouchButtonParent = null!;
    public UiButton OptionButton = null!;
    public SceneObject BedButtons = null!;
    public SceneObject Crosshair = null!;
    public UiButton OpenDoorButton = null!;
    public SceneObject HaveToLeave = null!;
    public MorvahGoneText ExtraDayMessage = null!;
    public SceneObject PracticeMessage = null!;
    public soundCaptions Captions = null!;
    /// <summary>The later mornings' blood over the view.</summary>
    public SceneObject BloodScreen = null!;

    private static readonly Color Bone = new(0.90f, 0.86f, 0.78f);
    private static readonly Color Blood = new(0.62f, 0.06f, 0.05f);

    /// <summary>Title object names and their captions, in the order of the days.</summary>
    public static readonly (string Name, string Caption)[] DayTitles =
    [
        ("Day1Text", "Day 1"), ("Day2Text", "Day 2"), ("Day3Text", "Day 3"), ("Day4Text", "Day 4"),
        ("Day5Text", "Day 5"), ("Day5LastDayText", "Last day"), ("Day6Text", "Day 6"),
    ];

    public static HouseCanvas Build(World world)
    {
        var ui = new UiBuilder(world);
        var c = new HouseCanvas { Root = ui.Canvas("HouseCanvas") };
        // Over the view but under every control, so the stick and the buttons show through it.
        c.BloodScreen = Game.BloodScreen.Build(ui, c.Root);
        // Play is by stick and keys; the arrows and Enter move a focus only in the option menu.
        c.Root.GetComponent<UiCanvas>()!.KeyboardNavigation = false;

        c.Controls = world.CreateObject(SceneNames.JoystickParent, c.Root);
        c.Controls.AddComponent(new UiRect().Stretch());
        // On a canvas 1920 wide the pad covers x 820 to 1920 at full height. The stick ends at 170
        // + 250 = 420, which leaves 400 units between them.
        c.LookPad = ui.TouchPad("LookPad", c.Controls, UiBuilder.TopRight, Vector2.Zero, new Vector2(1100, 1080));

        // Stick and ring share one place and size and both start at alpha 0, so activating
        // Controls alone does not make them visible; their alpha has to be raised too.
        var stick = ui.Image("Joystick", c.Controls, UiBuilder.BottomLeft, new Vector2(170, -140), new Vector2(250, 250), Bone.WithAlpha(0f), "Stick");
        c.StickImage = stick.GetComponent<UiImage>()!;
        c.StickRing = ui.Image("JoystickRing", c.Controls, UiBuilder.BottomLeft, new Vector2(170, -140), new Vector2(250, 250), Bone.WithAlpha(0f), "Ring")
            .GetComponent<UiImage>()!;
        c.Stick = stick.AddComponent(new Joystick { gui = c.StickImage, joystickRing = c.StickRing });
        foreach (var touchOnly in new[] { stick, c.StickRing.SceneObject, c.LookPad.SceneObject }) touchOnly.AddComponent<TouchControl>();
        c.Controls.SetActive(false);

        // Spans 1660 to 1860 across; the open-door button ends at 1620, so widening either by more
        // than 40 units towards the other makes them overlap.
        c.CrouchButtonParent = ui.Rect("CrawlButtonParent", c.Root, UiBuilder.BottomRight, new Vector2(-60, -60), new Vector2(200, 200));
        c.CrouchButton = ui.Button("CrouchButton", c.CrouchButtonParent, UiBuilder.Center, Vector2.Zero, new Vector2(190, 190), "Crouch", Key.C, 34f);
        c.CrouchButton.SceneObject.AddComponent(new UiImage { Color = new Color(0.1f, 0.09f, 0.08f, 0.55f), Sprite = "Disc" });
        c.CrouchButton.SceneObject.SetActive(false);

        c.OptionButton = ui.Button("OptionButton", c.Root, UiBuilder.TopRight, new Vector2(-40, 40), new Vector2(120, 120), "II", Key.P, 44f);
        c.OptionButton.SceneObject.AddComponent(new UiImage { Color = new Color(0.1f, 0.09f, 0.08f, 0.45f), Sprite = "Disc" });
        c.OptionButton.SceneObject.SetActive(false);

        c.BedButtons = ui.Rect("BedButtons", c.Root, UiBuilder.BottomCenter, new Vector2(0, -60), new Vector2(600, 200));
        c.BedButtons.SetActive(false);

        c.Crosshair = ui.Image("mittPrick", c.Root, UiBuilder.Center, Vector2.Zero, new Vector2(18, 18), Bone.WithAlpha(0.7f), "Ring");
        // The crosshair lies over the look pad at the centre of the view, so as a raycast target
        // it would take touches meant for the pad.
        c.Crosshair.GetComponent<UiImage>()!.RaycastTarget = false;
        c.Crosshair.SetActive(false);

        // Shown by the door ray while it rests on something that opens.
        c.OpenDoorButton = ui.Button("openDoorButton", c.Root, UiBuilder.BottomRight, new Vector2(-300, -80), new Vector2(170, 170), "Open", Key.E, 32f);
        c.OpenDoorButton.SceneObject.AddComponent(new UiImage { Color = new Color(0.1f, 0.09f, 0.08f, 0.55f), Sprite = "Disc" });
        c.OpenDoorButton.SceneObject.SetActive(false);

        c.HaveToLeave = ui.Text("HaveToLeaveText", c.Root, UiBuilder.TopCenter, new Vector2(0, 140), new Vector2(1400, 80),
            "I have to get out of this house before she finds me.", 44f, TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        // Shown by the morning; it sinks away by itself a few seconds later.
        c.HaveToLeave.AddComponent<TextInactivate>();
        c.HaveToLeave.SetActive(false);

        var extra = ui.Text("ExtraDayText", c.Root, UiBuilder.Center, new Vector2(0, -260), new Vector2(1400, 90),
            "The picture is whole again. You have been given one more day.", 46f, TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        c.ExtraDayMessage = extra.AddComponent(new MorvahGoneText());
        // Only the text is switched off; the object stays active, so the MorvahGoneText on it is
        // not deactivated with it.
        extra.GetComponent<UiText>()!.Enabled = false;

        // Occupies y 60 to 130, just above the leaving message at 140, so both can be shown at
        // once.
        c.PracticeMessage = ui.Text("MorvahMessage", c.Root, UiBuilder.TopCenter, new Vector2(0, 60), new Vector2(1400, 70),
            "Practice: she walks the house unseen, and cannot end your days.", 36f, TextAlignment.MiddleCenter, FontStyle.Italic, Bone);
        c.PracticeMessage.SetActive(false);

        c.Captions = BuildCaptions(ui, c.Root);

        // Drawn last so the morning's black covers everything above.
        var black = ui.Fill("BlackScreen", c.Root, Color.Black);
        // Left active and opaque, so the view is black until other code changes it.
        c.BlackScreen = black.GetComponent<UiImage>()!;
        // The titles must be made after the black, or it would cover them.
        foreach (var (name, caption) in DayTitles)
        {
            var holder = ui.Rect(name, c.Root, UiBuilder.Center, Vector2.Zero, new Vector2(1200, 240));
            // The red depends on the exact caption "Last day", so rewording it in DayTitles must
            // be matched here. Every title starts at alpha 0 inside an active holder, and is shown
            // by raising its alpha.
            var title = ui.Text(name + "Caption", holder, UiBuilder.Center, Vector2.Zero, new Vector2(1200, 240), caption, 150f,
                TextAlignment.MiddleCenter, FontStyle.BoldItalic, (caption == "Last day" ? Blood : Bone).WithAlpha(0f)).GetComponent<UiText>()!;
            c.Titles[name] = (holder, title);
        }
        return c;
    }

    /// <summary>Three lines low in the view, above the buttons, on a dark band so they read over anything.</summary>
    private static soundCaptions BuildCaptions(UiBuilder ui, SceneObject root)
    {
        // With its pivot at the bottom, the holder's foot stays at 1080 - 290 = 790 and extra
        // height grows upwards, clear of the bed buttons, which begin at 820.
        var holder = ui.Rect("SoundCaptions", root, UiBuilder.BottomCenter, new Vector2(0, -290), new Vector2(900, 150), pivot: UiBuilder.BottomCenter);
        var lines = new UiText[3];
        var bands = new SceneObject[3];
        for (var i = 0; i < lines.Length; i++)
        {
            // Bands start at 0, 50 and 100 and are 46 high, leaving gaps of 4; the last ends at
            // 146, within the holder's 150. A fourth line would need a taller holder.
            var band = ui.Image($"CaptionLine{i}", holder, UiBuilder.TopCenter, new Vector2(0, i * 50), new Vector2(900, 46), new Color(0f, 0f, 0f, 0.55f), pivot: UiBuilder.TopCenter);
            // The bands reach over the look pad's left part, so they must let touches through.
            band.GetComponent<UiImage>()!.RaycastTarget = false;
            bands[i] = band;
            lines[i] = ui.Text($"CaptionText{i}", band, UiBuilder.Center, Vector2.Zero, new Vector2(880, 46), "", 30f, TextAlignment.MiddleCenter, color: Bone).GetComponent<UiText>()!;
        }
        // The arrays run in parallel: lines[i] is the text inside bands[i], so both must keep the
        // same length and order.
        return holder.AddComponent(new soundCaptions { lines = lines, bands = bands });
    }
}
