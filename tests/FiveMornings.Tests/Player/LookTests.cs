/*
 * Plays the player's look with a stick and with a mouse against a small built scene, and checks
 * the turn of the body and the pitch of the head. Looker builds that scene, and each test then
 * feeds sim.Input, runs frames and reads the angles back. Yaw lands on the body's transform and
 * pitch on look.rotationx, so the two are checked separately. Input must be set before the frames
 * that are to use it.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

public class LookTests
{
    /// <summary>
    /// Builds body, head, touch pad and sensitivity holder and wires them into one
    /// CameraFollowExample. The sensitivity goes into the settings store before the scene loads.
    /// The locals stay null until the scene's builder has run, so they are only good after Load.
    /// With headActive false the PlayerActive object is off, which holds the pitch still.
    /// </summary>
    private static (Simulation, CameraFollowExample, SceneObject body, SceneObject head) Looker(int sensitivity, bool headActive = true)
    {
        CameraFollowExample look = null!;
        SceneObject body = null!, head = null!;
        var settings = new MemorySettingsStore();
        settings.SetInt("slideData", sensitivity);
        var scenes = new SceneRegistry().Register("S", w =>
        {
            var holder = w.CreateObject("SaveSensitivityData");
            holder.AddComponent<saveSensitivityData>();
            var pad = w.CreateObject("LookPad");
            pad.AddComponent(new UiRect());
            var touchPad = pad.AddComponent<TouchPad>();
            body = w.CreateObject("Player");
            head = w.CreateObject("Head", body);
            var active = w.CreateObject("PlayerActive");
            active.SetActive(headActive);
            look = body.AddComponent(new CameraFollowExample { RotateJoystick = touchPad, playerHead = head.Transform, senseHolder = holder, playerActive = active });
        });
        var sim = new Simulation(scenes, settings: settings) { FrameSeconds = 0.02f }.Load("S");
        sim.Frame();
        return (sim, look, body, head);
    }

    [Theory]
    [InlineData(10, 50)]
    [InlineData(150, 750)]
    [InlineData(600, 3000)]
    public void A_full_sideways_look_turns_the_body_at_five_times_the_sensitivity(int sensitivity, float degreesPerSecond)
    {
        // Five frames of 0.02 s make 0.1 s, so sensitivity 150 gives 750 degrees a second and 75
        // degrees of turn. The largest case reaches 300, still under a full circle, so the angle
        // can be compared without unwrapping.
        var (sim, _, body, _) = Looker(sensitivity);
        sim.Input.SetLookStick(new Vector2(1, 0));
        sim.Frames(5);
        Assert.Equal(degreesPerSecond * 0.1f, body.Transform.EulerAnglesWorld.Y, 0);
    }

    [Fact]
    public void Looking_up_pitches_the_head_up_to_80_degrees_and_not_at_all_while_pitching_is_off()
    {
        var (sim, look, _, head) = Looker(150);
        sim.Input.SetLookStick(new Vector2(0, 1));
        sim.Frames(5);
        // At sensitivity 150 the pitch runs at 375 degrees a second, half the sideways rate, which
        // is 37.5 after 0.1 s. Twenty more frames would add 150 degrees, so the exact 80 below can
        // only come from the limit.
        Assert.Equal(37.5f, look.rotationx, 0);
        Assert.True(head.Transform.Forward.Y > 0.5f, "the head looks up");
        sim.Frames(20);
        Assert.Equal(80f, look.rotationx);

        var (still, stillLook, body, _) = Looker(150, headActive: false);
        still.Input.SetLookStick(new Vector2(1, 1));
        still.Frames(5);
        Assert.Equal(0f, stillLook.rotationx);
        // The stick is pushed diagonally, so the body must still turn while the pitch stays at
        // zero.
        Assert.NotEqual(Vector3.UnitZ, body.Transform.Forward);
    }

    /// <summary>
    /// The expected angles rest on 0.12 degrees per count at mouse sensitivity 1: 500 counts give
    /// 60 degrees, 300 give 36. A thousand counts up would give 120 and are held at 80.
    /// </summary>
    [Theory]
    // pixels right, pixels down, frames it is spread over, mouse sensitivity, inverted, sensitivity slider, expected yaw and pitch
    [InlineData(500f, 0f, 1, 1f, false, 150, 60f, 0f)]
    [InlineData(500f, 0f, 10, 1f, false, 150, 60f, 0f)]      // the same flick, slower: the same turn
    [InlineData(0f, -300f, 1, 1f, false, 150, 0f, 36f)]      // up turns as far per count as sideways
    [InlineData(0f, -300f, 6, 1f, false, 150, 0f, 36f)]
    [InlineData(-250f, 250f, 1, 1f, false, 150, -30f, -30f)]
    [InlineData(250f, 0f, 1, 2f, false, 150, 60f, 0f)]       // the mouse's own sensitivity scales it
    [InlineData(0f, -100f, 1, 1f, true, 150, 0f, -12f)]      // inverted: the mouse pushed up looks down
    [InlineData(500f, 0f, 1, 1f, false, 10, 60f, 0f)]        // the touch slider is not the mouse's
    [InlineData(0f, -1000f, 1, 1f, false, 150, 0f, 80f)]     // the head still stops at 80°
    public void A_mouse_turns_the_same_angle_per_count_on_both_axes_at_any_speed(
        float right, float down, int frames, float mouseLook, bool invert, int slider, float yaw, float pitch)
    {
        var (sim, look, body, _) = Looker(slider);
        // Both settings are written before DesktopBindings.Load reads them; written later, they
        // would not be in the bindings this test uses.
        sim.World.Settings.SetFloat(DesktopBindings.MouseLookKey, mouseLook);
        sim.World.Settings.SetInt(DesktopBindings.InvertLookKey, invert ? 1 : 0);
        var bindings = DesktopBindings.Load(sim.World.Settings);

        for (var i = 0; i < frames; i++)
        {
            // The whole movement is shared out evenly, so 500 pixels over 10 frames go in as 50 a
            // frame and the sum is the same as for one flick.
            sim.Input.AddLookDelta(DesktopInputMapping.LookDelta(new Vector2(right, down) / frames, bindings));
            sim.Frame();
        }
        // Frames without new movement follow, so a turn that kept going after the mouse stopped
        // would spoil the angles.
        sim.Frames(3);

        Assert.Equal(yaw, Signed(body.Transform.EulerAnglesWorld.Y), 2);
        Assert.Equal(pitch, look.rotationx, 2);
    }

    [Fact]
    public void A_mouse_turns_nothing_while_the_look_pad_is_hidden_or_the_game_is_paused()
    {
        var (sim, look, body, _) = Looker(150);
        look.RotateJoystick!.SceneObject.SetActive(false);
        sim.Input.AddLookDelta(new Vector2(30f, 30f));
        sim.Frame();
        // The pad comes back before time is stopped, so the second movement meets the pause alone.
        // The angles are read once at the end, since a turn in either half would still show in
        // them.
        look.RotateJoystick.SceneObject.SetActive(true);
        sim.World.Time.TimeScale = 0f;
        sim.Input.AddLookDelta(new Vector2(30f, 30f));
        sim.Frame();

        Assert.Equal(0f, Signed(body.Transform.EulerAnglesWorld.Y), 3);
        Assert.Equal(0f, look.rotationx);
    }

    /// <summary>
    /// Brings a reading of 0 to 360 into the range above -180 up to 180, so that a left turn
    /// compares as negative: 330 becomes -30, while 180 stays 180.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
