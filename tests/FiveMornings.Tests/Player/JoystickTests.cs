/*
 * Checks how the on-screen stick turns fingers and keys into a position, a tap count and footstep
 * calls. Stick builds a small scene with the joystick on a canvas and a CountingSteps that records
 * calls, and runs one frame. The tests then set input, run frames and read the result; input takes
 * effect only in the next frame, so each change is followed by one. Finger positions go through
 * Window, because the stick and the input measure height from opposite edges.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

public class JoystickTests
{
    /// <summary>
    /// Replaces both footstep calls with counters, so tests can tell one stop from several.
    /// </summary>
    private sealed class CountingSteps : Footsteps
    {
        public int Walks, Stops;
        public override void walk() => Walks++;
        public override void stopwalk() => Stops++;
    }

    private static (Simulation, Joystick, CountingSteps) Stick()
    {
        Joystick stick = null!;
        CountingSteps steps = null!;
        // Both variables are filled when Load runs this builder, so they are null until then. The
        // stick is handed no reference to the counter and has to find it in the scene by itself.
        var scenes = new SceneRegistry().Register("S", w =>
        {
            steps = w.CreateObject("Main Camera").AddComponent<CountingSteps>();
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent(new UiCanvas());
            canvas.AddComponent(new UiRect().Stretch());
            var obj = w.CreateObject("Joystick", canvas);
            obj.AddComponent(new UiRect());
            obj.AddComponent(new UiImage { Sprite = "stick" });
            stick = obj.AddComponent<Joystick>();
        });
        var sim = new Simulation(scenes).Load("S");
        // The size is set before the first frame, and its height must match the 1080 that Window
        // subtracts from.
        sim.Input.ScreenWidth = 1920;
        sim.Input.ScreenHeight = 1080;
        sim.Frame();
        return (sim, stick, steps);
    }

    /// <summary>A window point (top-left origin) for a point of the stick's lower-left space.</summary>
    private static Vector2 Window(Vector2 lowerLeft) => new(lowerLeft.X, 1080 - lowerLeft.Y);

    [Theory]
    [InlineData(0, 1000, 0, 1.19)]
    [InlineData(1000, 0, 1.21, 0)]
    [InlineData(-1000, 0, -0.97, 0)]
    [InlineData(0, -1000, 0, -1.0)]
    public void A_full_push_reaches_further_right_and_up_than_left_and_down(float dx, float dy, double x, double y)
    {
        var (sim, stick, _) = Stick();
        var centre = stick.guiCenter;
        // The finger has to land on the stick first to take hold of it; a drag of 1000 then goes
        // past the end of its travel, so the limit is what gets measured.
        sim.Input.SetFinger(0, Window(centre));
        sim.Frame();
        sim.Input.SetFinger(0, Window(centre + new Vector2(dx, dy)));
        sim.Frame();
        Assert.Equal(x, stick.position.X, 2);
        Assert.Equal(y, stick.position.Y, 2);
    }

    [Fact]
    public void Releasing_the_stick_stops_the_footsteps_once_and_recentres_it()
    {
        var (sim, stick, steps) = Stick();
        sim.Input.SetFinger(0, Window(stick.guiCenter));
        sim.Frame();
        sim.Input.SetFinger(0, Window(stick.guiCenter + new Vector2(0, 80)));
        // Held past the 0.3 s tap window, which keeps re-arming the stop while it is open.
        sim.Frames(30);
        Assert.True(stick.IsFingerDown());
        Assert.True(steps.Walks >= 3);
        // Stops are compared as a difference, because the open tap window has already caused some.
        // The 20 frames after the release would show a second one.
        var stopsBefore = steps.Stops;
        sim.Input.ReleaseFinger(0);
        sim.Frames(20);
        Assert.Equal(stopsBefore + 1, steps.Stops);
        Assert.Equal(Vector2.Zero, stick.position);
        Assert.False(stick.IsFingerDown());
    }

    [Fact]
    public void A_second_finger_takes_over_the_stick_and_raises_the_tap_count()
    {
        var (sim, stick, _) = Stick();
        sim.Input.SetFinger(0, Window(stick.guiCenter));
        sim.Frame();
        Assert.Equal((0, 1), (stick.lastFingerId, stick.tapCount));
        // Finger 0 is still down, and the new one lands 5 pixels off on each axis, still on the
        // stick. It becomes the last finger and counts as the second tap.
        sim.Input.SetFinger(1, Window(stick.guiCenter + new Vector2(5, 5)));
        sim.Frame();
        Assert.Equal(1, stick.lastFingerId);
        Assert.Equal(2, stick.tapCount);
    }

    [Fact]
    public void The_keyboard_moves_the_stick_and_the_jump_key_makes_a_double_tap()
    {
        var (sim, stick, steps) = Stick();
        sim.Input.SetMoveStick(new Vector2(0, 1));
        sim.Frame();
        Assert.Equal(0f, stick.position.X, 4);
        Assert.Equal(1f, stick.position.Y, 4);
        Assert.False(stick.IsFingerDown());

        sim.Input.SetMoveStick(new Vector2(1, 1));
        sim.Frame();
        // An exactly equal x and y would get only the unit speed from the controller, as the 0.5,
        // 0.5 row in ControllerTests shows, so the keys must not produce one.
        Assert.True(stick.position.Y > stick.position.X, "a keyboard diagonal leans forward");

        sim.Input.PressJump();
        sim.Frame();
        // Plain key movement reports no finger, but a jump needs one along with two taps, so the
        // key press has to supply both.
        Assert.True(stick.IsFingerDown());
        Assert.True(stick.tapCount >= 2);

        sim.Input.SetMoveStick(Vector2.Zero);
        // Lets the stops that follow the jump's taps run out before counting, so the next walk and
        // release add exactly one.
        sim.Frames(30);
        var stops = steps.Stops;
        sim.Input.SetMoveStick(new Vector2(0, 1));
        sim.Frames(30);
        sim.Input.SetMoveStick(Vector2.Zero);
        sim.Frames(10);
        Assert.Equal(stops + 1, steps.Stops);
        Assert.Equal(Vector2.Zero, stick.position);
    }
}
