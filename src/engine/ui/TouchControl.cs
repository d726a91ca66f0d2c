namespace FiveMornings.Engine;

/// <summary>Marks an on-screen control that only a finger needs (the stick, the look pad): a desktop with keys or a pad hides it.</summary>
public sealed class TouchControl : Component
{
}
