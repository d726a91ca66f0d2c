/*
 * Checks which control receives a finger or key and which events follow from it. Each test builds
 * overlapping or specially placed buttons through the fixture, attaches InterfaceFixture.Watch
 * before any input, and then compares the recorded "down", "up" and "click" texts. The fixture's
 * Down, Up and Tap each run the frames that let the interface see the change, so assertions can
 * follow them directly. Between them the tests cover stacking, blocking, sliding off, key
 * bindings, window sizes, several fingers and copied buttons.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class PointerRoutingTests
{
    /// <summary>
    /// A button of this size at (100, 100) covers x 100 to 500 and y 100 to 300, which is the area
    /// the tap positions below are chosen against.
    /// </summary>
    private static readonly Vector2 Size = new(400, 200);

    [Fact]
    public void The_later_sibling_on_top_takes_the_tap_and_the_one_below_gets_nothing()
    {
        var f = new InterfaceFixture();
        var below = f.Ui.Button("Below", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Below");
        var above = f.Ui.Button("Above", f.Canvas, UiBuilder.TopLeft, new Vector2(300, 150), Size, "Above");
        var belowEvents = InterfaceFixture.Watch(below);
        var aboveEvents = InterfaceFixture.Watch(above);

        // The upper button covers x 300 to 700 and y 150 to 350. The point (350, 200) therefore
        // lies in both buttons, and (150, 120) in the lower one alone.
        f.Tap(350, 200); // inside both
        f.Tap(150, 120); // inside the lower one only

        Assert.Equal(new[] { "down", "up", "click" }, aboveEvents);
        Assert.Equal(new[] { "down", "up", "click" }, belowEvents);
        f.Tap(650, 320); // the overlap's far corner: only the top one
        // The counts are totals: a third tap adds three events to the top button's earlier three,
        // while the lower one stays at the three from its own tap.
        Assert.Equal(6, aboveEvents.Count);
        Assert.Equal(3, belowEvents.Count);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_on_top_even_when_built_first()
    {
        var f = new InterfaceFixture();
        var overlay = f.Ui.Canvas("Overlay", sortOrder: 5);
        var top = f.Ui.Button("Top", overlay, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Top");
        var bottom = f.Ui.Button("Bottom", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Bottom");
        var topEvents = InterfaceFixture.Watch(top);
        var bottomEvents = InterfaceFixture.Watch(bottom);

        // Both buttons have the same rectangle, so position cannot decide who gets this tap; the
        // order of their canvases has to.
        f.Tap(200, 200);

        Assert.Contains("click", topEvents);
        Assert.Empty(bottomEvents);
        Assert.Same(top.GetComponent<UiRect>(), f.World.Interface.TopmostAt(f.Pixel(200, 200)));

        // A changed sort order has to count from the next tap on, without the canvas or its
        // buttons being rebuilt.
        overlay.GetComponent<UiCanvas>()!.SortOrder = -1; // sent below the main canvas
        f.Tap(200, 200);
        Assert.Contains("click", bottomEvents);
    }

    [Theory]
    [InlineData(true, false)]   // a picture over the button catches the finger
    [InlineData(false, true)]   // one that does not catch it lets the finger through
    public void An_image_on_top_blocks_the_button_below_only_when_it_catches_the_pointer(bool catches, bool clicked)
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("Button", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Go");
        // The cover is built after the button on the same canvas and spans 0 to 800 both ways, so
        // it hides the button entirely and only its catching flag decides the outcome.
        var cover = f.Ui.Image("Cover", f.Canvas, UiBuilder.TopLeft, new Vector2(0, 0), new Vector2(800, 800), new Color(0, 0, 0, 0.5f));
        cover.GetComponent<UiImage>()!.RaycastTarget = catches;
        var events = InterfaceFixture.Watch(button);

        f.Tap(200, 200);

        Assert.Equal(clicked, events.Contains("click"));
    }

    [Fact]
    public void Sliding_off_before_lifting_releases_without_a_click_and_the_press_shows_only_while_over()
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("Button", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Go");
        var events = InterfaceFixture.Watch(button);

        // Down with a finger that is already down moves it, so the second call slides the finger
        // instead of starting a new press. The missing "click" shows that a click needs the lift
        // to happen over the button.
        f.Down(200, 200);
        Assert.True(button.IsPressed);
        f.Down(900, 900); // the same finger, moved away
        Assert.False(button.IsPressed);
        f.Up();

        Assert.Equal(new[] { "down", "up" }, events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_tap_without_events()
    {
        var f = new InterfaceFixture();
        var below = f.Ui.Button("Below", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Below");
        // Built later with the same rectangle, the greyed button lies on top. It has to take the
        // tap even though it raises no events, or the tap would fall through to the button below.
        var greyed = f.Ui.Button("Greyed", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Greyed");
        greyed.Interactable = false;
        var belowEvents = InterfaceFixture.Watch(below);
        var greyedEvents = InterfaceFixture.Watch(greyed);

        f.Tap(200, 200);

        Assert.Empty(greyedEvents);
        Assert.Empty(belowEvents);
    }

    [Fact]
    public void A_hidden_button_takes_no_taps_and_its_key_does_nothing_until_shown_again()
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("Crouch", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Crouch", Key.C);
        var events = InterfaceFixture.Watch(button);
        button.SceneObject.SetActive(false);

        f.Tap(200, 200);
        // A frame runs after the press and another after the release, because a key that went down
        // and up between two frames could pass unseen and make the test succeed for the wrong
        // reason.
        f.Sim.HoldKey(Key.C); f.Sim.Frame(); f.Sim.ReleaseKey(Key.C); f.Sim.Frame();
        Assert.Empty(events);

        button.SceneObject.SetActive(true);
        // The key alone runs the button through the same press, release and click as a finger
        // would.
        f.Sim.HoldKey(Key.C); f.Sim.Frame();
        Assert.True(button.IsPressed);
        f.Sim.ReleaseKey(Key.C); f.Sim.Frame();
        Assert.Equal(new[] { "down", "up", "click" }, events);
    }

    [Fact]
    public void A_key_binding_in_the_settings_replaces_the_buttons_own_key()
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("CrouchButton", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Crouch", Key.C);
        var events = InterfaceFixture.Watch(button);
        // The setting's name ends in the button's object name. It is written after the button was
        // built and still has to take effect.
        f.World.Settings.SetString("bind.button.CrouchButton", "LeftControl");

        f.Sim.HoldKey(Key.C); f.Sim.Frame(); f.Sim.ReleaseKey(Key.C); f.Sim.Frame();
        f.Sim.HoldKey(Key.LeftControl); f.Sim.Frame(); f.Sim.ReleaseKey(Key.LeftControl); f.Sim.Frame();

        // Exactly one set of events after both keys means that C no longer works: the setting
        // replaces the button's own key instead of adding a second one.
        Assert.Equal(new[] { "down", "up", "click" }, events);
        Assert.Equal("Ctrl", button.ShownKeyHint);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Taps_land_on_the_same_control_at_any_window_size(int width, int height)
    {
        var f = new InterfaceFixture(width: width, height: height);
        // Anchored to the bottom-right corner, as the look pad and action buttons are.
        var corner = f.Ui.Button("Corner", f.Canvas, UiBuilder.BottomRight, new Vector2(-40, -40), new Vector2(200, 200), "Corner");
        var events = InterfaceFixture.Watch(corner);
        var scale = f.World.Interface.Space.Scale;

        // 140 reference units in from both edges of the window, whatever its size.
        f.Sim.Input.SetFinger(0, new Vector2(width - 140 * scale, height - 140 * scale));
        f.Sim.Frame();
        f.Up();
        // At 260 units from the right edge the finger is 20 units past the button's left side, so
        // this second touch must add no events.
        f.Sim.Input.SetFinger(0, new Vector2(width - 260 * scale, height - 140 * scale));
        f.Sim.Frame();
        f.Up();

        Assert.Equal(new[] { "down", "up", "click" }, events);
    }

    [Fact]
    public void Two_fingers_hold_one_button_and_it_clicks_once_when_the_last_lifts_over_it()
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("Button", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Go");
        var events = InterfaceFixture.Watch(button);

        f.Down(150, 150, finger: 0);
        f.Down(250, 250, finger: 1);
        // Lifting the first of two fingers must neither release nor click the button; the single
        // "up" and "click" belong to the last finger.
        f.Up(finger: 0);
        Assert.True(button.IsPressed);
        f.Up(finger: 1);

        Assert.Equal(new[] { "down", "up", "click" }, events);
    }

    [Fact]
    public void A_copied_button_is_found_by_name_and_answers_taps_with_its_own_listeners()
    {
        var f = new InterfaceFixture();
        var template = f.Ui.Button("Template", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), Size, "Go");
        var templateEvents = InterfaceFixture.Watch(template);
        // The template is already being watched when it is copied. Its list staying empty at the
        // end shows that a tap on the copy does not call listeners added to the template.
        var copy = f.World.Instantiate(template.SceneObject).GetComponent<UiButton>()!;
        // Moves the copy off the template, to x 1000 to 1400 and y 600 to 800, so the tap at
        // (1100, 700) can only meet the copy.
        copy.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(1000, 600);
        var copyEvents = InterfaceFixture.Watch(copy);
        f.Sim.Frame();

        f.Tap(1100, 700);

        Assert.Same(copy.SceneObject, f.World.Find("Template(Clone)"));
        Assert.Equal(new[] { "down", "up", "click" }, copyEvents);
        Assert.Empty(templateEvents);
    }
}
