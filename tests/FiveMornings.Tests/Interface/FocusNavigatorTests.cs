using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

/// <summary>The keyboard and pad focus: where it starts, how it steps, what it skips, how it presses.</summary>
public class FocusNavigatorTests
{
    // A grid of buttons: two columns, three rows; a panel covers the bottom right one.
    private static (InterfaceFixture F, Dictionary<string, UiButton> Buttons) Grid(bool covered = true, bool navigable = true)
    {
        var buttons = new Dictionary<string, UiButton>();
        var f = new InterfaceFixture(f =>
        {
            var canvas = f.Ui.Canvas("Canvas");
            canvas.GetComponent<UiCanvas>()!.KeyboardNavigation = navigable;
            foreach (var (name, x, y) in new[] { ("A1", 200f, 200f), ("B1", 1000f, 200f), ("A2", 200f, 400f), ("B2", 1000f, 420f), ("A3", 200f, 600f), ("B3", 1000f, 600f) })
                buttons[name] = f.Ui.Button(name, canvas, UiBuilder.TopLeft, new Vector2(x, y), new Vector2(400, 100), name);
            if (covered) f.Ui.Image("Cover", canvas, UiBuilder.TopLeft, new Vector2(950, 550), new Vector2(600, 300), Color.Black);
        });
        return (f, buttons);
    }

    private static void Tap(InterfaceFixture f, Key key)
    {
        f.Sim.Input.SetKey(key, true);
        f.Sim.Frame();
        f.Sim.Input.SetKey(key, false);
        f.Sim.Frame();
    }

    [Theory]
    // keys pressed after the first (which shows the focus on the top-left control): where it ends
    [InlineData("", "A1")]
    [InlineData("Down", "A2")]
    [InlineData("Down Down", "A3")]
    [InlineData("Right", "B1")]
    [InlineData("Right Down", "B2")]
    // The covered B3 is skipped: down from B2 goes on to the nearest control below, across the other column.
    [InlineData("Right Down Down", "A3")]
    [InlineData("Down Down Up Up Up", "A1")]
    // From A3 right goes to the nearest reachable control that way.
    [InlineData("Down Down Right", "B2")]
    public void The_first_key_shows_the_focus_top_left_and_each_arrow_steps_to_the_nearest_reachable_control(string keys, string expected)
    {
        var (f, _) = Grid();
        var focus = f.World.Interface.Focus;
        Assert.False(focus.Visible);
        Tap(f, Key.Down);
        Assert.True(focus.Visible);
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Tap(f, Enum.Parse<Key>(key));
        Assert.Equal(expected, focus.Focused?.Name);
    }

    [Fact]
    public void Enter_and_a_pad_s_A_click_the_focused_control_once_and_a_finger_hides_the_focus()
    {
        var (f, buttons) = Grid();
        var seen = InterfaceFixture.Watch(buttons["A2"]);
        Tap(f, Key.Down);
        Tap(f, Key.Down);
        Tap(f, Key.Enter);
        Assert.Equal(["down", "up", "click"], seen);
        f.Sim.Input.SetGamepadButton(GamepadButton.South, true);
        f.Sim.Frame();
        f.Sim.Input.SetGamepadButton(GamepadButton.South, false);
        f.Sim.Frame();
        Assert.Equal(2, seen.Count(e => e == "click"));
        f.Tap(100, 1000);
        Assert.False(f.World.Interface.Focus.Visible);
    }

    [Fact]
    public void A_canvas_that_opts_out_is_never_focused_and_a_suspended_focus_holds_still()
    {
        var (f, _) = Grid(navigable: false);
        Tap(f, Key.Down);
        Assert.Null(f.World.Interface.Focus.Focused);

        var (g, _) = Grid();
        Tap(g, Key.Down);
        g.World.Interface.Focus.Suspended = true;
        Tap(g, Key.Down);
        Tap(g, Key.Right);
        Assert.Equal("A1", g.World.Interface.Focus.Focused?.Name);
        g.World.Interface.Focus.Suspended = false;
        Tap(g, Key.Down);
        Assert.Equal("A2", g.World.Interface.Focus.Focused?.Name);
    }
}
