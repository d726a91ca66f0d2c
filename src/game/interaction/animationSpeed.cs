using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The ghost reaches out slowly: her attack plays at a tenth of its speed.</summary>
public class animationSpeed : Component
{
    public const string AttackClip = "Attack";

    public SceneObject? pallidora;

    protected override void Start() => pallidora?.GetComponent<Animation>()?.SetSpeed(AttackClip, 0.1f);
}
