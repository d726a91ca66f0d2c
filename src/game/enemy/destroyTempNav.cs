using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>On a marker template: every marker made from it clears itself after a while.</summary>
public class destroyTempNav : Component
{
    public const float Life = 5f;

    protected override void Start() => World.Destroy(SceneObject, Life);
}
