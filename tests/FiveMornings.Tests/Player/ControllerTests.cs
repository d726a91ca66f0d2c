/*
 * Drives the player's controller in a small fixture instead of the whole house: speed bands,
 * shoving, falls, crouching, footsteps and the jump. A test sets the stick or the controller's
 * fields through PlayerFixture, advances the simulation by a number of frames and reads the
 * result. Frame counts carry meaning, since 25 frames are half a second. Standing is the position
 * at which the capsule rests on the floor, and tests that move him put him back just above it.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

public class ControllerTests
{
    /// <summary>
    /// With speeds of 5 forward, 4 backward and 5 sideways, a deflection of 0.5 gives 2.5 ahead or
    /// sideways but 2 backward. At -0.2 the forward speed still applies, 5 times 0.2 giving 1. At
    /// exactly -0.3, and on the exact diagonal, the result is a direction of length 1 with no speed
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 5f, 1.0f)]       // full forward
    [InlineData(0f, 0.5f, 0f, 2.5f, 0.7f)]
    [InlineData(0f, 0.2f, 0f, 1f, 0.6f)]
    [InlineData(0f, -0.2f, 0f, -1f, 0.6f)]   // small backward deflection: backward, at the forward factor
    [InlineData(0f, -0.3f, 0f, -1f, 0.6f)]   // exactly -0.3: the unit direction, no factor
    [InlineData(0f, -0.5f, 0f, -2f, 0.6f)]   // backward band
    [InlineData(0.5f, 0f, 2.5f, 0f, 0.7f)]   // sideways
    [InlineData(0.5f, 0.5f, 0.7071f, 0.7071f, 0.6f)] // exact diagonal: the unit direction
    public void The_stick_picks_a_speed_band(float x, float y, float vx, float vz, float bob)
    {
        var f = new PlayerFixture();
        // The clip starts at 0.6, so the rows that expect 0.7 or 1.0 show that the controller
        // changed it.
        f.HeadBob.SetSpeed(HeadBobClips.DayOne, 0.6f);
        f.Push(x, y);
        f.Sim.Frames(20);
        Assert.Equal(vx, f.HorizontalVelocity.X, 1);
        Assert.Equal(vz, f.HorizontalVelocity.Z, 1);
        Assert.Equal(bob, f.HeadBob[HeadBobClips.DayOne]!.Speed, 3);
        Assert.True(f.Controller.PlayerIsGrounded);
    }

    [Theory]
    // Both stand taller than a step, so he walks into them rather than onto them.
    [InlineData("box", 0.5f, 0.5f, 4f)]
    [InlineData("vase", 0.2f, 0.6f, 1.5f)]
    public void Walking_into_a_loose_thing_by_the_stick_shoves_it_ahead(string thing, float width, float height, float mass)
    {
        var f = new PlayerFixture();
        // The shove comes from this component, which has to sit on the capsule's own object.
        f.Capsule.SceneObject.AddComponent<pushRigidbody>();
        var at = f.Standing + new Vector3(0f, height / 2f, 1.5f);
        var loose = f.Sim.World.CreateObject(thing, at);
        loose.AddComponent(new BoxCollider { Size = new Vector3(width, height, width) });
        loose.AddComponent(new Rigidbody { Mass = mass });
        // Half a second without input shows that the thing stays where it was put, so any later
        // shift is the player's doing.
        f.Sim.Frames(25);
        Assert.Equal(at.Z, loose.Transform.Position.Z, 2);

        f.Push(0f, 1f);
        f.Sim.Frames(50);
        Assert.True(loose.Transform.Position.Z > at.Z + 0.5f, $"the {thing} stands at {loose.Transform.Position}, the player at {f.Capsule.Transform.Position}");
        // The thing stood 1.5 ahead, so getting beyond 2 means he went on through its old place
        // and was not held up by it.
        Assert.True(f.Capsule.Transform.Position.Z > f.Standing.Z + 2f);
    }

    [Fact]
    public void At_rest_only_gravity_acts_and_the_footsteps_hear_no_walking()
    {
        var f = new PlayerFixture();
        f.Push(0, 1);
        f.Sim.Frames(10);
        // Walking has to be heard first, or the silence after letting go would prove nothing.
        Assert.True(f.Steps.isWalking);
        f.Push(0, 0);
        f.Sim.Frames(3);
        Assert.Equal(Vector3.Zero, f.HorizontalVelocity);
        Assert.False(f.Steps.isWalking);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void Half_a_second_of_timed_fall_is_survived_and_one_step_more_kills(int airSteps, bool deadly)
    {
        var f = new PlayerFixture();
        // Air time counts only while this is set. A deadly landing clears it and a survived one
        // leaves it on.
        f.Controller.fallTimerStarted = true;
        // Out over the drop beside the floor, then set down on the floor after the given steps in the air.
        f.Capsule.Transform.Position = new Vector3(60, 50, 0);
        f.Sim.Frames(airSteps);
        Assert.False(f.Controller.PlayerIsGrounded);
        // Set just above the floor, he lands within the single frame that follows, and that
        // landing is where the fall is judged. 25 frames make 0.5 seconds and are survived; 26
        // make 0.52 and kill.
        f.Capsule.Transform.Position = f.Standing + new Vector3(0, 0.02f, 0);
        f.Sim.Frame();
        Assert.True(f.Controller.PlayerIsGrounded);
        // Death shows as a forward speed of 0 together with one start of the landing sound.
        Assert.Equal(deadly, f.Controller.forwardSpeed == 0f);
        Assert.Equal(deadly ? 1 : 0, f.Starts(f.Land));
        Assert.Equal(!deadly, f.Controller.fallTimerStarted);
    }

    [Fact]
    public void Without_the_fall_timer_no_fall_counts()
    {
        var f = new PlayerFixture();
        f.Capsule.Transform.Position = new Vector3(60, 50, 0);
        // 60 frames are 1.2 seconds, more than twice the deadly time, yet the air time stays 0 and
        // the speed 5.
        f.Sim.Frames(60);
        f.Capsule.Transform.Position = f.Standing + new Vector3(0, 0.02f, 0);
        f.Sim.Frames(2);
        Assert.Equal((0f, 5f), (f.Controller.timeInAir, f.Controller.forwardSpeed));
    }

    [Fact]
    public void Crouching_lowers_the_capsule_and_the_head_and_slows_down_and_standing_restores_them()
    {
        var f = new PlayerFixture();
        // The click is a toggle: this one crouches, and the same call further down stands him up
        // again.
        f.Crawl.TaskOnClick();
        Assert.Equal((PlayerControlLock.CrouchedHeight, 1f, 1f, 1f, true), (f.Capsule.Height, f.Controller.forwardSpeed, f.Controller.backwardSpeed, f.Controller.sidestepSpeed, f.Controller.playerCrouch));
        Assert.Equal(playerCrawl.CrouchedHead, f.Head.Transform.LocalPosition);
        f.Sim.Frames(5);
        Assert.True(f.Controller.PlayerIsGrounded, "the shorter capsule keeps its feet on the floor");

        // Stopping and restoring while crouched must bring back the crouched speed of 1, not the
        // standing 5.
        PlayerControlLock.StopMovement(f.Controller);
        PlayerControlLock.RestoreSpeeds(f.Controller);
        Assert.Equal(1f, f.Controller.forwardSpeed);

        f.Crawl.TaskOnClick();
        Assert.Equal((PlayerControlLock.StandingHeight, 5f, 4f, 5f, false), (f.Capsule.Height, f.Controller.forwardSpeed, f.Controller.backwardSpeed, f.Controller.sidestepSpeed, f.Controller.playerCrouch));
        Assert.Equal(playerCrawl.StandingHead, f.Head.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f, false, "wood")]
    [InlineData(30f, false, "gravel")]
    [InlineData(0f, true, "sticky")]
    public void Footsteps_sound_like_the_ground_underfoot(float z, bool nightmare, string clip)
    {
        var settings = new MemorySettingsStore();
        // The setting is stored before the fixture is built with it. At z = 0 the floor would
        // sound like wood, so "sticky" shows that the nightmare outweighs the ground.
        if (nightmare) settings.SetInt("NightMareOnOff", 1);
        var f = new PlayerFixture(settings);
        f.Capsule.Transform.Position = f.Standing + new Vector3(0, 0.02f, z);
        f.Push(0, 1);
        f.Sim.Frames(5);
        f.Steps.step();
        // The footstep is triggered by hand, and after one more frame the last clip the null
        // device started must be its own.
        f.Sim.Frame();
        Assert.Equal(clip, f.Sim.World.Audio.NullDevice!.Started[^1].ClipName);
    }

    [Fact]
    public void A_double_tap_on_the_grounded_stick_jumps_once_until_the_finger_lifts()
    {
        var f = new PlayerFixture();
        f.Stick.lastFingerId = 0;
        f.Stick.tapCount = 2;
        f.Sim.Frames(2);
        Assert.False(f.Controller.PlayerIsGrounded);
        Assert.False(f.Controller.canJump);
        var rose = f.Capsule.Transform.Position.Y;
        Assert.True(rose > f.Standing.Y + 0.05f);
        // He has long landed, and the test has left tapCount at 2, so only canJump keeps him from
        // jumping again.
        f.Sim.Frames(120);
        Assert.True(f.Controller.PlayerIsGrounded);
        Assert.False(f.Controller.canJump);
        // A finger id of -1 means no finger on the stick, which is what allows the next jump.
        f.Stick.lastFingerId = -1;
        f.Sim.Frame();
        Assert.True(f.Controller.canJump);
    }
}
