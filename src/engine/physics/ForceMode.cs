namespace FiveMornings.Engine;

/// <summary>How a force added to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the next step (uses the mass).</summary>
    Force,
    /// <summary>An acceleration over the next step (ignores the mass).</summary>
    Acceleration,
    /// <summary>An instant push in newton-seconds (uses the mass).</summary>
    Impulse,
    /// <summary>An instant change of velocity (ignores the mass).</summary>
    VelocityChange,
}
