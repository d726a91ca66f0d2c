/*
 * Checks that events placed on an AnimationClip are delivered, as playback passes their times, to
 * receivers on the object that plays it. One test goes through the real Footsteps component and
 * counts the sounds started; the others use a small Listener that writes down the names it hears.
 * Between them they cover looping, long frames, reverse playback, stopping from inside a delivery,
 * and rejected events.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using LegacyAnimation = FiveMornings.Engine.Animation;

namespace FiveMornings.Tests.Sound;

/// <summary>Named moments of legacy clips reaching the components on the clip's own object.</summary>
public class ClipEventTests
{
    [Fact]
    public void A_looping_head_bob_with_two_footfalls_steps_twice_a_loop()
    {
        var f = new SoundFixture();
        var head = f.World.CreateObject("Head");
        var bob = new AnimationClip(HeadBobClips.DayOne, 0.8f, WrapMode.Loop)
            .Position(null, (0f, Vector3.Zero), (0.2f, new Vector3(0, -0.05f, 0)), (0.4f, Vector3.Zero), (0.6f, new Vector3(0, -0.05f, 0)), (0.8f, Vector3.Zero))
            .AddEvent(0.2f, Footsteps.StepEvent)
            .AddEvent(0.6f, Footsteps.StepEvent);
        head.AddComponent<LegacyAnimation>().AddClip(bob);
        var source = head.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var feet = head.AddComponent<Footsteps>();
        feet.headBob = head;
        // With a single take in the list, every step on this surface starts the same clip name, so
        // counting that name counts the steps.
        feet.footstepConcrete.Add(Audio.AudioFixture.Constant("step_take", 0.2f, 0.2f));
        feet.walk();
        // Three loops plus 0.1 seconds ends at 2.5, before the fourth loop's first footfall at
        // 2.6, so the count is exactly 3 x 2 = 6.
        f.Seconds(0.8f * 3 + 0.1f);
        Assert.Equal(6, f.Starts("step_take").Count());
        // With isWalking cleared, walk must bring the steps to an end: two more loops' worth of
        // time leaves the count at six.
        feet.isWalking = false;
        feet.walk();
        f.Seconds(1.6f);
        Assert.Equal(6, f.Starts("step_take").Count());
    }

    [Theory]
    // wrap, speed, frame seconds, frames, events heard (a at 0, b at 0.25, c at 0.5 of a 1 s clip)
    [InlineData(WrapMode.Loop, 1f, 0.125f, 7, "a b c")]           // the moment it starts counts
    [InlineData(WrapMode.Loop, 1f, 0.125f, 8, "a b c a")]          // reaching the end is the next loop's start
    [InlineData(WrapMode.Loop, 1f, 2.6f, 1, "a b c a b c a b c")]  // one long frame crosses the joint twice
    [InlineData(WrapMode.Loop, -1f, 0.1f, 8, "a c b")]             // backwards: from 0 it wraps to the end and comes down
    [InlineData(WrapMode.Once, 1f, 0.3f, 6, "a b c")]
    [InlineData(WrapMode.Clamp, 1f, 0.3f, 6, "a b c")]
    public void Events_fire_as_playback_passes_them_in_either_direction(WrapMode wrap, float speed, float frame, int frames, string heard)
    {
        var world = new World();
        var obj = world.CreateObject("Clock");
        // The events are added out of time order on purpose, so hearing a, b, c shows that
        // delivery goes by time. In the 2.6 second frame playback passes 0, 0.25 and 0.5 in three
        // successive loops, giving nine events from a single update.
        var clip = new AnimationClip("Tick", 1f, wrap)
            .Position(null, (0f, Vector3.Zero), (1f, Vector3.One))
            .AddEvent(0.5f, "c").AddEvent(0f, "a").AddEvent(0.25f, "b");
        var animation = obj.AddComponent<LegacyAnimation>();
        animation.AddClip(clip).Speed = speed;
        var ears = obj.AddComponent<Listener>();
        obj.AddComponent<Listener>().Enabled = false;
        animation.Play("Tick");
        for (var i = 0; i < frames; i++) world.Frame(frame);
        Assert.Equal(heard, string.Join(' ', ears.Heard));
    }

    [Fact]
    public void A_receiver_may_stop_the_clip_it_hears_and_other_objects_hear_nothing()
    {
        var world = new World();
        var obj = world.CreateObject("Door");
        var other = world.CreateObject("Other").AddComponent<Listener>();
        var animation = obj.AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("Swing", 1f, WrapMode.Loop).Position(null, (0f, Vector3.Zero), (1f, Vector3.One)).AddEvent(0.3f, "stop"));
        var stopper = obj.AddComponent<Listener>();
        // Stop is called from inside the delivery of the event, so the player must cope with its
        // clip ending while it is still handing out events.
        stopper.OnHeard = _ => animation.Stop("Swing");
        animation.Play("Swing");
        // A hundred frames of 0.05 make five seconds; left running, the clip would pass 0.3 five
        // times, so a single entry proves the stop held.
        for (var i = 0; i < 100; i++) world.Frame(0.05f);
        Assert.Equal(["stop"], stopper.Heard);
        Assert.Empty(other.Heard);
        Assert.False(animation.IsPlaying("Swing"));
    }

    [Fact]
    public void Bad_event_times_and_names_are_refused()
    {
        var clip = new AnimationClip("Clip", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(-0.1f, "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(float.NaN, "x"));
        // Assert.Throws wants the exact exception type, so an empty name must raise
        // ArgumentException itself and not one of its subclasses.
        Assert.Throws<ArgumentException>(() => clip.AddEvent(0.5f, ""));
        // A refused event must leave nothing behind in the clip.
        Assert.Empty(clip.Events);
    }

    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public Action<string>? OnHeard;

        public void OnAnimationEvent(string name)
        {
            // The name is recorded before the callback runs, so an event whose callback stops the
            // animation is still listed.
            Heard.Add(name);
            OnHeard?.Invoke(name);
        }
    }
}
