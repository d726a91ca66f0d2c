/*
 * Checks that an animation which has stood still moves again once a clip starts, whether code or
 * another clip's end event starts it. Returner and Waker receive those events and call Play from
 * inside the world's animation pass. The first test looks at the order within that pass, the
 * second at clips started on one object. Objects take their turn in the order they were created,
 * so the order of the set-up calls is part of what is tested.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Animation;

/// <summary>An animation that stood still for a while must move again as soon as a clip is started.</summary>
public class ResumedAnimationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Plays "Back" when "Out" reports that it ended.</summary>
    private sealed class Returner : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(string name)
        {
            if (name == "out done") GetComponent<Engine.Animation>()!.Play("Back");
        }
    }

    /// <summary>Starts "Move" on another animation when "Go" ends, and may switch a third one off and on meanwhile.</summary>
    private sealed class Waker : Component, IAnimationEventReceiver
    {
        /// <summary>
        /// Must be set before the "go done" event arrives, since it is used there without a null
        /// check.
        /// </summary>
        public Engine.Animation Woken = null!;
        public Engine.Animation? Toggled;
        public bool Fired;

        public void OnAnimationEvent(string name)
        {
            if (name != "go done") return;
            Woken.Play("Move");
            if (Toggled != null)
            {
                // This happens in the middle of the animation pass; the third case expects that
                // the woken animation still gets its turn in that frame.
                Toggled.Enabled = false;
                Toggled.Enabled = true;
            }
            Fired = true;
        }
    }

    [Theory]
    // An idle animation woken during the pass is evaluated in that pass when its turn is still to come.
    [InlineData("after the waker", true)]
    [InlineData("before the waker", false)]
    [InlineData("after the waker, with one between switched off and on", true)]
    public void An_idle_animation_woken_by_another_ones_event_moves_in_its_turn(string where, bool sameFrame)
    {
        // The text of each case also steers the set-up through StartsWith and Contains, so
        // rewording a case can change what it tests.
        var world = new World();
        Engine.Animation Slider(string name)
        {
            var animation = world.CreateObject(name).AddComponent<Engine.Animation>();
            animation.AddClip(new AnimationClip("Move", 1f).Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(4, 0, 0))));
            return animation;
        }
        // Created ahead of the waker, its turn is already over when the event fires, so it first
        // moves a frame later.
        var woken = where.StartsWith("before") ? Slider("Woken") : null;
        var waker = world.CreateObject("Waker").AddComponent<Engine.Animation>();
        waker.AddClip(new AnimationClip("Go", 0.1f).Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (0.1f, Vector3.One)).AddEvent(0.1f, "go done"));
        var between = where.Contains("between") ? Slider("Between") : null;
        // In the other cases the woken slider is created last, behind the waker and the optional
        // one between.
        woken ??= Slider("Woken");
        var receiver = waker.SceneObject.AddComponent(new Waker { Woken = woken, Toggled = between });
        // Long enough for the sliders to have settled idle.
        for (var i = 0; i < 10; i++) world.Frame(Frame);
        waker.Play("Go");

        // Stops at the very frame in which the event fired, so the next assertion can tell that
        // frame from the following one. The cap of 30 frames, half a second, is ample for a clip
        // of 0.1 s.
        for (var i = 0; i < 30 && !receiver.Fired; i++) world.Frame(Frame);

        Assert.True(receiver.Fired);
        Assert.Equal(sameFrame, woken.Transform.Position.X > 0f);
        world.Frame(Frame);
        Assert.True(woken.Transform.Position.X > 0f);
    }

    [Theory]
    [InlineData("played by code")]
    [InlineData("cross-faded by code")]
    [InlineData("played from the end event of the clip before")]
    public void A_clip_started_after_standing_still_moves_the_object(string how)
    {
        var world = new World();
        var slider = world.CreateObject("Slider");
        var animation = slider.AddComponent<Engine.Animation>();
        animation.AddClip(new AnimationClip("Out", 0.5f).Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(4, 0, 0))).AddEvent(0.5f, "out done"));
        animation.AddClip(new AnimationClip("Back", 0.5f).Position(null, KeyInterpolation.Linear, (0f, new Vector3(4, 0, 0)), (0.5f, Vector3.Zero)));
        if (how.StartsWith("played from")) slider.AddComponent<Returner>();
        animation.Play("Out");
        // Two seconds let the half-second clip end and the object stand still. In the event case
        // Back has also run to its end by then, which is why the checks in between are skipped for
        // it.
        for (var i = 0; i < 120; i++) world.Frame(Frame);
        if (how == "played by code") animation.Play("Back");
        if (how == "cross-faded by code") animation.CrossFade("Back", 0.1f);
        if (!how.StartsWith("played from"))
        {
            Assert.Equal(4f, slider.Transform.Position.X, 0.01f);
            world.Frame(Frame);
            // One frame is a thirtieth of the clip, so a plain Play gives about 4 - 4 / 30 = 3.87.
            // A clip that failed to start would still read 4.
            Assert.InRange(slider.Transform.Position.X, 0.5f, 3.99f);
        }
        for (var i = 0; i < 60; i++) world.Frame(Frame);
        Assert.Equal(0f, slider.Transform.Position.X, 0.01f);
        Assert.False(animation.IsPlayingAny);
    }
}
