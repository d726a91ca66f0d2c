using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Shows a creature's animator state on its body: whenever the state changes, the body's clip of the same
/// name fades in, so the controllers speak in states and the figures move their legs and wings.
/// </summary>
public class AnimatorClipPlayer : Component
{
    public const float FadeSeconds = 0.15f;

    public Animator? states;
    public Animation? body;

    private string shown = "";

    protected override void LateUpdate()
    {
        if (states == null || body == null) return;
        var state = states.CurrentStateName;
        if (state == shown) return;
        shown = state;
        body.CrossFade(state, FadeSeconds);
    }
}
