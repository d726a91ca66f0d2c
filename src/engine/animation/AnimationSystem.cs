namespace FiveMornings.Engine;

/// <summary>Advances every enabled animation and animator after routines, on scaled time.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animation> animations = new();
    // By index in animations: whether it plays no clip. Most stand idle for minutes (a shut door's clips),
    // and a pass reads this instead of reaching for each of them.
    private readonly List<bool> idle = new();
    // Grows with every registration and removal: while it stands still, an index names the same animation.
    private long registrations;
    private readonly List<Animator> animators = new();
    private Animator[] animatorPass = Array.Empty<Animator>();
    private Animation[] animationPass = Array.Empty<Animation>();

    public int ActiveAnimationCount => animations.Count;

    internal void Register(Animation animation)
    {
        if (animation.Registered) return;
        animation.Registered = true;
        animation.SystemSlot.Index = animations.Count;
        animations.Add(animation);
        idle.Add(animation.IsIdle);
        registrations++;
    }

    internal void Unregister(Animation animation)
    {
        if (!animation.Registered) return;
        animation.Registered = false;
        var index = animation.SystemSlot.Index;
        animations.RemoveAt(index);
        idle.RemoveAt(index);
        for (var i = index; i < animations.Count; i++) animations[i].SystemSlot.Index = i;
        registrations++;
    }

    internal void IdleChanged(Animation animation) => idle[animation.SystemSlot.Index] = animation.IsIdle;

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
        var registrationsAtStart = registrations;
        for (var i = 0; i < playing; i++)
        {
            // An idle one would return at once; skipped unless one came or went meanwhile and i may name another.
            if (registrations == registrationsAtStart && idle[i]) continue;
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
