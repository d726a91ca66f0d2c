/*
 * Turns and pitches the player through the simulated look stick and checks the angles that come
 * out. Looker builds a small scene, loads it and runs one frame; each test then holds a stick
 * value, steps frames of 0.02 s and reads the transforms and rotationx. Sensitivity is handed over
 * as the slideData setting, stored before the scene loads.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

public class LookTests
{
    private static (Simulation, CameraFollowExample, SceneObject body, SceneObject head) Looker(int sensitivity, bool headActive = true)
    {
        // Assigned inside the scene builder, so these hold null until the scene has been built.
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
        var (sim, _, body, _) = Looker(sensitivity);
        sim.Input.SetLookStick(new Vector2(1, 0));
        sim.Frames(5);
        // Five frames make 0.1 s, so sensitivity 150 gives 75 degrees. At 600 the result is 300,
        // which holds only while the angle is read from 0 to 360 and not as -60.
        Assert.Equal(degreesPerSecond * 0.1f, body.Transform.EulerAnglesWorld.Y, 0);
    }

    [Fact]
    public void Looking_up_pitches_the_head_up_to_80_degrees_and_not_at_all_while_pitching_is_off()
    {
        var (sim, look, _, head) = Looker(150);
        sim.Input.SetLookStick(new Vector2(0, 1));
        sim.Frames(5);
        // 37.5 degrees in 0.1 s is 2.5 times the sensitivity, half the sideways rate. Twenty more
        // frames would add 150, so the limit of 80 is what stops it.
        Assert.Equal(37.5f, look.rotationx, 0);
        Assert.True(head.Transform.Forward.Y > 0.5f, "the head looks up");
        sim.Frames(20);
        Assert.Equal(80f, look.rotationx);

        var (still, stillLook, body, _) = Looker(150, headActive: false);
        still.Input.SetLookStick(new Vector2(1, 1));
        still.Frames(5);
        Assert.Equal(0f, stillLook.rotationx);
        // The diagonal push still turns the body, so the inactive object holds back the pitch
        // alone.
        Assert.NotEqual(Vector3.UnitZ, body.Transform.Forward);
    }
}
