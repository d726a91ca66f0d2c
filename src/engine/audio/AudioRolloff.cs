namespace FiveMornings.Engine;

/// <summary>How a spatial sound fades between its minimum and maximum distance (full below, silent beyond).</summary>
public enum AudioRolloff
{
    /// <summary>Falls like 1/distance, bent to reach silence exactly at the maximum distance.</summary>
    Inverse,
    /// <summary>Falls in a straight line.</summary>
    Linear,
}
