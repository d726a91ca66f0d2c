/*
 * Checks how an animator runs the states of a controller: entering the default one, playing,
 * cross-fading, returning at the end, holding a last pose and resetting. Build makes a fresh world
 * with one figure in it, so the tests share no state. Each test then drives the animator and steps
 * the world with Run at 60 frames a second before reading it back. Animation time moves only
 * inside Run, so the summed run lengths decide what each assertion sees.
 */
using FiveMornings.Engine;

namespace FiveMornings.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    private static AnimatorController Figure()
    {
        // The default of 1 leaves the walk at its own rate, and it is also the value that a reset
        // must bring back.
        var controller = new AnimatorController("Figure").AddParameter("walkmultiplier", 1f);
        controller.AddState("idle", 2f, loop: true);
        var walk = controller.AddState("Walk", 1f, loop: true);
        walk.SpeedParameter = "walkmultiplier";
        // The state lasts one second, so at multiplier 1 the steps fall 0.25 s and 0.75 s into
        // each loop.
        walk.AddEvent(0.25f, "step").AddEvent(0.75f, "step");
        var hit = controller.AddState("ArrowHit", 0.5f);
        hit.ReturnTo = "idle";
        hit.ReturnFadeSeconds = 0.2f;
        controller.AddState("lookBed", 1f);
        return controller;
    }

    private static (World World, Animator Animator, StepCounter Steps) Build()
    {
        var world = new World();
        var body = world.CreateObject("Morvah");
        var steps = body.AddComponent<StepCounter>();
        var animator = body.AddComponent(new Animator { Controller = Figure() });
        return (world, animator, steps);
    }

    private static void Run(World world, float seconds)
    {
        // Adding up float frames drifts a little, so the 0.0001 s margin keeps the drift from
        // adding an extra frame: 0.5 s gives 30 frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) world.Frame(Frame);
    }

    private sealed class StepCounter : Component, IAnimationEventReceiver
    {
        public int Steps;
        public void OnAnimationEvent(string name)
        {
            if (name == "step") Steps++;
        }
    }

    [Fact]
    public void Enabling_enters_the_default_state_and_play_switches_states()
    {
        var (world, animator, _) = Build();
        Assert.Equal("idle", animator.CurrentStateName);
        animator.Play("Walk");
        Run(world, 0.5f);
        Assert.True(animator.IsInState("Walk"));
        Assert.False(animator.IsInState("idle"));
        Assert.Equal(0.5f, animator.NormalizedTime, 0.02f);

        // Playing the current state again keeps its time; with a time it restarts there.
        animator.Play("Walk");
        Assert.Equal(0.5f, animator.NormalizedTime, 0.02f);
        animator.Play("Walk", 0.1f);
        Assert.Equal(0.1f, animator.NormalizedTime, 0.001f);
    }

    /// <summary>
    /// The runs add up to one second. At multiplier 2 that is two loops with two steps each, so 4;
    /// at 0.5 the walk only gets to its middle and passes just the event at 0.25, so 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(2f, 4)]
    [InlineData(0.5f, 1)]
    public void Walkmultiplier_scales_the_walk_rate_and_its_footstep_events(float multiplier, int expectedSteps)
    {
        var (world, animator, steps) = Build();
        animator.Play("Walk");
        animator.SetFloat("walkmultiplier", multiplier);
        Run(world, 0.9f);
        // Read after 0.9 s, clear of the wrap at a loop's end. At multiplier 2 the normalized time
        // is 1.8 % 1 = 0.8, while the state time stays unwrapped at 1.8.
        Assert.Equal(0.9f * multiplier % 1f, animator.NormalizedTime, 0.02f);
        Assert.Equal(0.9f * multiplier, animator.CurrentStateTime, 0.02f);
        Run(world, 0.1f);
        Assert.Equal(expectedSteps, steps.Steps);
    }

    [Fact]
    public void The_multiplier_does_not_touch_states_that_do_not_use_it()
    {
        var (world, animator, _) = Build();
        animator.SetFloat("walkmultiplier", 3f);
        Run(world, 0.5f);
        // Idle lasts 2 s, so 0.5 s is a quarter of it. With the multiplier applied it would read
        // 0.75.
        Assert.Equal(0.25f, animator.NormalizedTime, 0.02f);
        Assert.Equal(3f, animator.GetFloat("walkmultiplier"));
    }

    [Fact]
    public void A_state_that_ends_returns_to_the_default_state_through_a_cross_fade()
    {
        var (world, animator, _) = Build();
        animator.Play("Walk");
        Run(world, 0.2f);
        animator.CrossFade("ArrowHit", 0.1f);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Walk", animator.PreviousStateName);
        Run(world, 0.05f);
        // Three frames into a fade of 0.1 s the weight is near one half.
        Assert.InRange(animator.TransitionWeight, 0.3f, 0.7f);
        Run(world, 0.1f);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.IsInState("ArrowHit"));

        // ArrowHit has now run for 0.55 s, just past its 0.5 s end and still inside the 0.2 s
        // return fade.
        Run(world, 0.4f);
        Assert.True(animator.IsInState("idle"));
        Assert.True(animator.IsInTransition);
        Assert.Equal("ArrowHit", animator.PreviousStateName);
        // The state that ended is held exactly at its end while it fades out.
        Assert.Equal(1f, animator.PreviousNormalizedTime);
        Run(world, 0.25f);
        Assert.False(animator.IsInTransition);
        Assert.Equal("idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_state_without_a_return_holds_its_last_pose()
    {
        var (world, animator, _) = Build();
        animator.Play("lookBed");
        Run(world, 2f);
        Assert.True(animator.IsInState("lookBed"));
        // This state neither loops nor names a state to return to, so after 2 s its 1 s clip
        // stands at exactly 1.
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_no_ops()
    {
        var (world, animator, _) = Build();
        animator.Play("Dance");
        animator.CrossFade("Dance", 0.2f);
        animator.SetFloat("runmultiplier", 2f);
        Run(world, 0.1f);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.False(animator.HasParameter("runmultiplier"));
        // Play and CrossFade both asked for this state, yet one matching log line is expected.
        Assert.Single(world.Log.Recent, l => l.Contains("no state 'Dance'"));
        Assert.Single(world.Log.Recent, l => l.Contains("no parameter 'runmultiplier'"));
    }

    [Fact]
    public void Re_enabling_resets_to_the_default_state_and_parameters_and_copies_are_independent()
    {
        var (world, animator, _) = Build();
        animator.Play("Walk");
        animator.SetFloat("walkmultiplier", 2f);
        Run(world, 0.1f);
        // The copy is taken in mid-walk, so playing another state on it shows whether the two
        // share playback state.
        var copy = world.Instantiate(animator.SceneObject).GetComponent<Animator>()!;
        copy.Play("lookBed");
        Run(world, 0.1f);
        Assert.True(animator.IsInState("Walk"));
        Assert.True(copy.IsInState("lookBed"));

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(1f, animator.GetFloat("walkmultiplier"));
    }
}
