namespace FiveMornings.Engine;

/// <summary>Advances every enabled animation and animator after routines, on scaled time.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animation> animations = new();
    private readonly List<Animator> animators = new();
    private Animator[] animatorPass = Array.Empty<Animator>();
    private Animation[] animationPass = Array.Empty<Animation>();

    public int ActiveAnimationCount => animations.Count;

    internal void Register(Animation animation)
    {
        if (animation.Registered) return;
        animation.Registered = true;
        animations.Add(animation);
    }

    internal void Unregister(Animation animation)
    {
        if (!animation.Registered) return;
        animation.Registered = false;
        animations.Remove(animation);
    }

    internal void Register(Animator animator)
    {
        if (animator.Registered) return;
        animator.Registered = true;
        animators.Add(animator);
    }

    internal void Unregister(Animator animator)
    {
        if (!animator.Registered) return;
        animator.Registered = false;
        animators.Remove(animator);
    }

    public override void Evaluate(float scaledDelta, float unscaledDelta)
    {
        // Clip events run game code too, which may enable or disable animations: walk a snapshot.
        var playing = animations.Count;
        if (animationPass.Length < playing) animationPass = new Animation[Math.Max(playing, animationPass.Length * 2)];
        animations.CopyTo(animationPass);
        for (var i = 0; i < playing; i++)
        {
            var animation = animationPass[i];
            if (animation.Registered) animation.Evaluate(scaledDelta);
        }
        // Cleared in one go, so the snapshot holds nothing alive.
        Array.Clear(animationPass, 0, playing);

        // Animator events run game code, which may enable or disable animators: walk a snapshot.
        var count = animators.Count;
        if (count == 0) return;
        if (animatorPass.Length < count) animatorPass = new Animator[Math.Max(count, animatorPass.Length * 2)];
        animators.CopyTo(animatorPass);
        for (var i = 0; i < count; i++)
        {
            var animator = animatorPass[i];
            if (animator.Registered) animator.Evaluate(scaledDelta);
        }
        Array.Clear(animatorPass, 0, count);
    }
}
