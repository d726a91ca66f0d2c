namespace FiveMornings.Engine;

/// <summary>How a curve moves between its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>A cubic through the keys: flat at the first and last key, smooth through the inner ones.</summary>
    Smooth,
}
