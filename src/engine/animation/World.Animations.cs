namespace FiveMornings.Engine;

public sealed partial class World
{
    private AnimationSystem? animationSystem;

    /// <summary>The system that advances clips and animators.</summary>
    public AnimationSystem Animations => animationSystem ??= GetSystem<AnimationSystem>()
        ?? throw new InvalidOperationException("This world has no animation system.");
}
