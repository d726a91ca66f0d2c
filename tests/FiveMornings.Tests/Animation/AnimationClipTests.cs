/*
 * Tests playing, stopping, fading, speed, looping and sampling of animation clips by stepping a
 * World by hand and reading transforms back. Most tests build a small scene, start a clip, advance
 * time with Run or World.Frame and compare the pose with one worked out from the keys. Door
 * supplies a door whose child hinge is turned by two opposite clips; Slide supplies a linear 10 m
 * move, so position shows clip time directly. The last tests sample or build curves without a
 * world.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Animation;

public class AnimationClipTests
{
    private const float Frame = 1f / 60f;

    private static AnimationClip DoorOpen() =>
        new AnimationClip("DoorOpen", 1f).EulerRotation("Hinge", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)));

    private static AnimationClip DoorClose() =>
        new AnimationClip("DoorClose", 1f).EulerRotation("Hinge", (0f, new Vector3(0, 90, 0)), (1f, Vector3.Zero));

    /// <summary>Slides the object 10 m along +X in one second at a constant rate.</summary>
    private static AnimationClip Slide(WrapMode wrap = WrapMode.Once) =>
        new AnimationClip("Slide", 1f, wrap).Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));

    /// <summary>
    /// The clips sit on the door but name the Hinge child, so a test can tell the animated object
    /// from its owner. The door stands away from the origin to show that its own position is left
    /// alone.
    /// </summary>
    private static (World World, SceneObject Door, SceneObject Hinge, Engine.Animation Animation) Door()
    {
        var world = new World();
        var door = world.CreateObject("Door", new Vector3(3, 0, 2));
        var hinge = world.CreateObject("Hinge", door);
        var animation = door.AddComponent<Engine.Animation>();
        animation.AddClip(DoorOpen());
        animation.AddClip(DoorClose());
        return (world, door, hinge, animation);
    }

    /// <summary>
    /// The angle is unsigned: turns of 90 and -90 degrees both read 90, so direction needs a
    /// separate check.
    /// </summary>
    private static float Angle(SceneObject obj) => MathUtil.Angle(Quaternion.Identity, obj.Transform.LocalRotation);

    private static void Run(World world, float seconds)
    {
        // The small margin stops rounding in t from adding a frame: 0.5 s gives 30 frames, not 31.
        // A length that is not a whole number of frames is rounded up.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    [Fact]
    public void Door_clip_turns_its_hinge_from_0_to_90_degrees_over_its_length_and_plays_until_it_ends()
    {
        var (world, door, hinge, animation) = Door();
        Assert.True(animation.Play("DoorOpen"));
        // Starting below zero lets the first frame pass, and NaN makes the halfway check fail if
        // frame 30 is never reached.
        var previous = -1f;
        var halfway = float.NaN;
        var frames = 0;
        while (animation.IsPlaying("DoorOpen"))
        {
            Assert.True(animation.IsPlayingAny);
            world.Frame(Frame);
            frames++;
            var angle = Angle(hinge);
            Assert.True(angle >= previous - 1e-3f, $"the door swung back at frame {frames}");
            previous = angle;
            if (frames == 30) halfway = angle;
            // Turns a clip that never finishes into a failure instead of an endless loop.
            Assert.True(frames < 200, "the clip never ended");
        }
        // It stops on the frame its time passes the 1 s length.
        Assert.InRange(frames, 60, 61);
        Assert.Equal(45f, halfway, 0.5f);
        Assert.Equal(90f, Angle(hinge), 0.01f);
        // Positive yaw turns right: the hinge's forward now points along +X.
        Assert.True(Vector3.Distance(Vector3.UnitX, hinge.Transform.Forward) < 1e-3f);
        Assert.False(animation.IsPlayingAny);
        // The clip may move only the hinge it names, not the door that carries the component.
        Assert.Equal(Quaternion.Identity, door.Transform.LocalRotation);
        Assert.Equal(new Vector3(3, 0, 2), door.Transform.Position);

        // The final pose has to stay once the clip has ended.
        Run(world, 0.5f);
        Assert.Equal(90f, Angle(hinge), 0.01f);
    }

    [Fact]
    public void Stop_leaves_the_pose_where_it_was_and_stop_by_name_spares_other_clips()
    {
        var (world, _, hinge, animation) = Door();
        animation.Play("DoorOpen");
        Run(world, 0.5f);
        animation.Stop();
        var stoppedAt = Angle(hinge);
        Run(world, 0.5f);
        Assert.False(animation.IsPlayingAny);
        Assert.Equal(stoppedAt, Angle(hinge), 0.001f);
        // Half way through the clip the hinge is near 45 degrees, which proves it was stopped in
        // mid-swing and not at either end.
        Assert.InRange(stoppedAt, 40f, 50f);

        // While two clips are fading, stopping one by name leaves the other playing.
        animation.AddClip(Slide(WrapMode.Loop));
        animation.Play("DoorOpen");
        // A one-second fade is still under way after each 0.1 s run below, so both clips are live
        // when one is stopped.
        animation.CrossFade("Slide", 1f);
        Run(world, 0.1f);
        animation.Stop("DoorOpen");
        Assert.False(animation.IsPlaying("DoorOpen"));
        Assert.True(animation.IsPlaying("Slide"));
        Run(world, 0.1f);
        Assert.True(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Cross_fade_blends_from_the_playing_clip_into_the_next_and_ends_the_old_one()
    {
        var (world, _, hinge, animation) = Door();
        // Clamp keeps the clip playing in its end pose after 1 s, so at 1.2 s there is still
        // something to fade from.
        animation["DoorOpen"]!.WrapMode = WrapMode.Clamp;
        animation.Play("DoorOpen");
        Run(world, 1.2f);
        Assert.True(animation.IsPlaying("DoorOpen"));
        Assert.Equal(90f, Angle(hinge), 0.01f);

        Assert.True(animation.CrossFade("DoorClose", 0.5f));
        Run(world, 0.25f);
        // Halfway through the fade: half the held 90° open pose, half the closing clip's early pose (about 80°).
        Assert.True(animation.IsPlaying("DoorOpen") && animation.IsPlaying("DoorClose"));
        var mid = Angle(hinge);
        Assert.InRange(mid, 80f, 90f);
        // At 0.25 s of a 0.5 s fade the old clip's weight should be about a half.
        Assert.InRange(animation["DoorOpen"]!.Weight, 0.4f, 0.6f);

        // The total is now 0.55 s, just past the fade, so the old clip must be gone and the new
        // one at full weight.
        Run(world, 0.3f);
        Assert.False(animation.IsPlaying("DoorOpen"));
        Assert.True(animation.IsPlaying("DoorClose"));
        Assert.Equal(1f, animation["DoorClose"]!.Weight);
        // Brings the closing clip to 1.15 s, beyond its 1 s length, so it has ended with the hinge
        // shut.
        Run(world, 0.6f);
        Assert.False(animation.IsPlayingAny);
        Assert.Equal(0f, Angle(hinge), 0.05f);
    }

    [Fact]
    public void Cross_fade_from_rest_eases_in_from_the_pose_the_object_had()
    {
        var world = new World();
        var box = world.CreateObject("Box");
        var animation = box.AddComponent<Engine.Animation>();
        // Both keys hold Y at 2, so any lower height comes from the fade alone: half way through,
        // 0 blended with 2 gives about 1.
        animation.AddClip(new AnimationClip("Up", 1f, WrapMode.Clamp).Position(null, (0f, new Vector3(0, 2, 0)), (1f, new Vector3(0, 2, 0))));
        animation.CrossFade("Up", 0.5f);
        Run(world, 0.25f);
        Assert.InRange(box.Transform.LocalPosition.Y, 0.8f, 1.2f);
        Run(world, 0.5f);
        Assert.Equal(2f, box.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Playing_a_clip_at_speed_minus_50_snaps_the_object_back_to_the_start_pose_within_a_frame()
    {
        var (world, _, hinge, animation) = Door();
        animation.Play("DoorOpen");
        Run(world, 1.1f);
        Assert.Equal(90f, Angle(hinge), 0.01f);

        animation.Play("DoorOpen");
        Assert.True(animation.SetSpeed("DoorOpen", -50f));
        // One frame at speed -50 moves clip time back by 50/60, about 0.83 s. That is less than
        // the clip's length, so the hinge gets to 0 only because Play starts the ended clip from
        // its beginning again.
        world.Frame(Frame);
        Assert.Equal(0f, Angle(hinge), 0.01f);
        Assert.False(animation.IsPlaying("DoorOpen"));
    }

    [Fact]
    public void Negative_speed_from_the_end_plays_the_clip_backwards()
    {
        var (world, _, hinge, animation) = Door();
        var state = animation["DoorOpen"]!;
        animation.Play("DoorOpen");
        // The state is live, so setting the time after Play moves the running clip to its end,
        // from where a negative speed has room to run.
        state.Time = state.Length;
        state.Speed = -1f;
        Run(world, 0.25f);
        // Clip time is now 0.75 s. The eased curve gives about 76 degrees there; a straight line
        // would give 67.5 and fall outside the range.
        Assert.InRange(Angle(hinge), 70f, 88f);
        Run(world, 0.8f);
        Assert.False(state.IsPlaying);
        Assert.Equal(0f, Angle(hinge), 0.01f);
    }

    [Theory]
    // Speed from 0.5 s on, and when the 10 m slide should end.
    [InlineData(2f, 0.75f)]
    [InlineData(0.5f, 1.5f)]
    public void A_speed_change_mid_clip_changes_the_rate_from_then_on(float newSpeed, float expectedEnd)
    {
        var world = new World();
        var box = world.CreateObject("Box");
        var animation = box.AddComponent<Engine.Animation>();
        animation.AddClip(Slide());
        animation.Play("Slide");
        Run(world, 0.5f);
        Assert.Equal(5f, box.Transform.LocalPosition.X, 0.01f);

        animation["Slide"]!.Speed = newSpeed;
        world.Frame(0.1f);
        // A 0.1 s frame covers 0.1 × 10 m × speed, which equals the speed in metres: X becomes 7
        // at speed 2 and 5.5 at speed 0.5.
        Assert.Equal(5f + newSpeed, box.Transform.LocalPosition.X, 0.01f);
        var elapsed = 0.6f;
        // The 3 s limit ends the loop if the clip never stops; the check on elapsed then fails.
        while (animation.IsPlaying("Slide") && elapsed < 3f)
        {
            world.Frame(0.01f);
            elapsed += 0.01f;
        }
        // Half the clip remains at 0.5 s, so the end comes at 0.5 + 0.5 / speed: 0.75 s at speed 2
        // and 1.5 s at speed 0.5. The tolerance allows for the 0.01 s steps.
        Assert.Equal(expectedEnd, elapsed, 0.015f);
        Assert.Equal(10f, box.Transform.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(1f, 0.25f, 2.5f)]
    [InlineData(1f, 1.25f, 2.5f)]
    [InlineData(-1f, 0.25f, 7.5f)]
    public void Looping_clips_wrap_in_both_directions_and_keep_playing(float speed, float seconds, float expectedX)
    {
        var world = new World();
        var box = world.CreateObject("Box");
        var animation = box.AddComponent<Engine.Animation>();
        animation.AddClip(Slide(WrapMode.Loop)).Speed = speed;
        animation.Play("Slide");
        // One large frame crosses the clip's edge: 1.25 s wraps to 0.25 s and X = 2.5, while -0.25
        // s wraps to 0.75 s and X = 7.5.
        world.Frame(seconds);
        Assert.Equal(expectedX, box.Transform.LocalPosition.X, 0.01f);
        Assert.True(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Clips_follow_scaled_time_and_freeze_at_time_scale_zero()
    {
        var world = new World();
        var box = world.CreateObject("Box");
        var animation = box.AddComponent<Engine.Animation>();
        animation.AddClip(Slide());
        animation.Play("Slide");
        world.Time.TimeScale = 0.5f;
        world.Frame(0.4f);
        // 0.4 s at half scale is 0.2 s of clip time, so 2 m.
        Assert.Equal(2f, box.Transform.LocalPosition.X, 0.01f);
        world.Time.TimeScale = 0f;
        world.Frame(0.4f);
        Assert.Equal(2f, box.Transform.LocalPosition.X, 0.01f);
        Assert.True(animation.IsPlaying("Slide"));
    }

    [Fact]
    public void Playing_or_speeding_a_missing_clip_is_a_logged_no_op()
    {
        var (world, _, hinge, animation) = Door();
        Assert.False(animation.Play("Nope"));
        Assert.False(animation.SetSpeed("Nope", -50f));
        Assert.False(animation.CrossFade("Nope", 0.3f));
        Assert.False(animation.IsPlaying("Nope"));
        Assert.Null(animation["Nope"]);
        world.Frame(Frame);
        Assert.Equal(0f, Angle(hinge));
        // Exactly one line matches although several calls used the missing name, so the message is
        // not repeated for each call.
        Assert.Single(world.Log.Recent, line => line.Contains("no animation clip 'Nope'"));
    }

    [Fact]
    public void A_copy_made_by_instantiate_plays_its_own_clips_on_its_own_hinge()
    {
        var (world, door, hinge, animation) = Door();
        // Set before copying, to show that the copy takes over the speed. It also matters below:
        // at speed 2 the 1 s clip ends after 0.5 s, within the 0.6 s run.
        animation["DoorOpen"]!.Speed = 2f;
        var copy = world.Instantiate(door, new Vector3(10, 0, 0), Quaternion.Identity);
        world.Frame(Frame);
        var copyAnimation = copy.GetComponent<Engine.Animation>()!;
        var copyHinge = copy.Transform.Find("Hinge")!.SceneObject;
        Assert.Equal(2f, copyAnimation["DoorOpen"]!.Speed);

        copyAnimation.Play("DoorOpen");
        Run(world, 0.6f);
        Assert.Equal(90f, Angle(copyHinge), 0.01f);
        // The copy's clip must find the hinge under the copy, leaving the first door's hinge
        // still.
        Assert.Equal(0f, Angle(hinge));
        Assert.False(animation.IsPlayingAny);

        // Changing one state must not reach the other, so the two objects cannot share it.
        copyAnimation["DoorOpen"]!.Speed = 1f;
        Assert.Equal(2f, animation["DoorOpen"]!.Speed);
    }

    [Fact]
    public void Clips_on_an_inactive_object_wait_and_a_child_path_reaches_grandchildren()
    {
        var world = new World();
        var car = world.CreateObject("Car");
        var body = world.CreateObject("Body", car);
        var bonnet = world.CreateObject("Bonnet", body);
        var animation = car.AddComponent<Engine.Animation>();
        // The path is relative to the object holding the component and names each child on the way
        // down.
        animation.AddClip(new AnimationClip("Lift", 1f).EulerRotation("Body/Bonnet", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(-60, 0, 0))));
        animation.Play("Lift");
        car.SetActive(false);
        Run(world, 0.5f);
        Assert.Equal(0f, Angle(bonnet));
        car.SetActive(true);
        Run(world, 0.5f);
        // Only the 0.5 s spent active counts, half of the 60 degree lift. Had time run on while
        // the car was inactive, the bonnet would be fully up.
        Assert.Equal(30f, Angle(bonnet), 0.5f);
    }

    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    public void Curves_interpolate_linearly_or_ease_between_two_keys(KeyInterpolation interpolation, float t, float expected)
    {
        var clip = new AnimationClip("c").Position(null, interpolation, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));
        // The smooth cases follow 3t² - 2t³: at 0.25 that is 0.15625, so 1.5625 of 10, and at 0.5
        // it is exactly half.
        Assert.Equal(expected, clip.Curves[0].SampleVector(t).X, 0.001f);
        // No length was given, so it comes from the last key's time.
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void Smooth_curves_pass_through_every_key()
    {
        var clip = new AnimationClip("c").Position(null, (0f, Vector3.Zero), (0.5f, new Vector3(4, 1, 0)), (1.5f, new Vector3(2, 3, 1)));
        var curve = clip.Curves[0];
        Assert.Equal(new Vector3(4, 1, 0), curve.SampleVector(0.5f));
        Assert.Equal(new Vector3(2, 3, 1), curve.SampleVector(1.5f));
        // Sampling beyond the last key at 1.5 s holds that key's value instead of running on.
        Assert.Equal(new Vector3(2, 3, 1), curve.SampleVector(9f));
        Assert.Equal(1.5f, clip.Length);
    }

    [Fact]
    public void Bad_keys_are_refused_when_the_clip_is_built()
    {
        // The times run backwards, from 1 s to 0.5 s.
        Assert.Throws<ArgumentException>(() => new AnimationClip("c").Position(null, (1f, Vector3.Zero), (0.5f, Vector3.One)));
        Assert.Throws<ArgumentException>(() => new AnimationClip("c").Position(null, (0f, new Vector3(float.NaN, 0, 0))));
        // A default Quaternion is all zeros, which is no rotation at all, unlike
        // Quaternion.Identity.
        Assert.Throws<ArgumentException>(() => new AnimationClip("c").Rotation(null, (0f, default(Quaternion))));
        // The first Position call is valid; the second is refused because the same target already
        // has a position curve.
        Assert.Throws<ArgumentException>(() => new AnimationClip("c").Position(null, (0f, Vector3.Zero)).Position(null, (0f, Vector3.One)));
    }
}
