/*
 * Checks how held keys, mouse motion and gamepad sticks become movement and look input on the
 * desktop. Settings pass through DesktopBindings.Load into a bindings object, which goes with the
 * raw input to MoveStick or LookDelta, and the returned vector is compared. Tests that change a
 * setting use a store of their own and load the bindings after the change. The last test carries
 * the mapped values on through simulated frames to a look pad.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class DesktopInputMappingTests
{
    /// <summary>
    /// Loaded from an empty store, so these are the built-in keys and scales; the tests share this
    /// instance and only read it.
    /// </summary>
    private static readonly DesktopBindings Defaults = DesktopBindings.Load(new MemorySettingsStore());
    private const float Diagonal = 0.70710677f;

    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("W,D", Diagonal, Diagonal)]   // diagonals are not faster
    [InlineData("S,A", -Diagonal, -Diagonal)]
    [InlineData("W,S", 0f, 0f)]               // opposite keys cancel
    [InlineData("W,S,D", 1f, 0f)]
    public void Keys_set_the_movement_stick(string held, float x, float y)
    {
        // Dropping empty entries makes "" an empty set of keys; otherwise Enum.Parse would throw
        // on the empty name.
        var keys = held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).ToHashSet();

        var stick = DesktopInputMapping.MoveStick(keys.Contains, Defaults, Vector2.Zero);

        Assert.Equal(x, stick.X, 5);
        Assert.Equal(y, stick.Y, 5);
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]          // resting drift inside the dead zone
    [InlineData(0f, -1f, 0f, 1f)]           // pushed away from the player: forward
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.59f, 0f, 0.5f, 0f)]       // half way between the dead zone and full tilt
    public void The_left_stick_moves_when_no_key_is_held_with_its_dead_zone(float sx, float sy, float x, float y)
    {
        // No key is held, so only the stick can give a result. The 0.59 row fits a linear rescale
        // above a dead zone of 0.18: (0.59 - 0.18) / (1 - 0.18) = 0.5.
        var stick = DesktopInputMapping.MoveStick(_ => false, Defaults, new Vector2(sx, sy));

        Assert.Equal(x, stick.X, 3);
        Assert.Equal(y, stick.Y, 3);
    }

    [Fact]
    public void A_held_key_wins_over_the_left_stick()
    {
        // The stick pushes fully right while A asks for left. Adding the two would give 0, so the
        // expected -1 shows that the key replaces the stick.
        var stick = DesktopInputMapping.MoveStick(k => k == Key.A, Defaults, new Vector2(1f, 0f));

        Assert.Equal(new Vector2(-1f, 0f), stick);
    }

    [Fact]
    public void Rebinding_forward_in_the_settings_moves_with_the_new_key_and_no_longer_with_the_old()
    {
        var settings = new MemorySettingsStore();
        DesktopBindings.Rebind(settings, DesktopAction.MoveForward, Key.Up);
        // Loaded after Rebind, which writes the key's name to the store.
        var bindings = DesktopBindings.Load(settings);

        Assert.Equal("Up", settings.GetString("bind.moveForward"));
        Assert.Equal(new Vector2(0, 1), DesktopInputMapping.MoveStick(k => k == Key.Up, bindings, Vector2.Zero));
        Assert.Equal(Vector2.Zero, DesktopInputMapping.MoveStick(k => k == Key.W, bindings, Vector2.Zero));
    }

    [Fact]
    public void An_unreadable_binding_falls_back_to_the_default_key()
    {
        var settings = new MemorySettingsStore();
        // Written straight to the store, because Rebind takes a Key and could not store a name
        // outside the enum.
        settings.SetString("bind.jump", "NoSuchKey");

        Assert.Equal(Key.Space, DesktopBindings.Load(settings)[DesktopAction.Jump]);
    }

    [Fact]
    public void Mouse_motion_turns_right_and_up_for_right_and_up_motion_and_scales_with_the_setting()
    {
        var settings = new MemorySettingsStore();
        var normal = DesktopInputMapping.LookDelta(new Vector2(10f, -20f), Defaults);
        settings.SetFloat(DesktopBindings.MouseLookKey, 2f);
        var doubled = DesktopInputMapping.LookDelta(new Vector2(10f, -20f), DesktopBindings.Load(settings));
        // The store still holds the factor 2, so this last load has both settings; only the sign
        // of Y is checked.
        settings.SetInt(DesktopBindings.InvertLookKey, 1);
        var inverted = DesktopInputMapping.LookDelta(new Vector2(10f, -20f), DesktopBindings.Load(settings));

        Assert.True(normal.X > 0f && normal.Y > 0f, "right and up (screen y shrinking) look right and up");
        Assert.Equal(normal * 2f, doubled);
        Assert.True(inverted.Y < 0f);
    }

    [Fact]
    public void The_right_stick_drives_the_look_pads_axes_and_a_captured_mouse_leaves_them_alone()
    {
        var f = new InterfaceFixture();
        var pad = f.Ui.TouchPad("LookPad", f.Canvas, UiBuilder.BottomRight, new Vector2(-40, -40), new Vector2(600, 300));
        f.Sim.FrameSeconds = 0.02f;

        f.Sim.Input.SetLookStick(DesktopInputMapping.LookStick(new Vector2(0f, -1f), invert: false));
        f.Sim.Frame();
        Assert.Equal(1f, pad.GetAxis("Vertical"), 4);

        // The mouse turns the view by its own angle; through the pad's clamped rate a flick would be cut short.
        f.Sim.Input.SetLookStick(Vector2.Zero);
        // The stick was zeroed first, since its earlier push would otherwise keep the pad's axis
        // away from zero.
        f.Sim.Input.AddLookDelta(DesktopInputMapping.LookDelta(new Vector2(500f, 0f), Defaults));
        f.Sim.Frame();
        Assert.Equal(Vector2.Zero, new Vector2(pad.Horizontal, pad.Vertical));
    }
}
