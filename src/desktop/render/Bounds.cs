/*
 * Grows a box around points: start from Empty, since a default value is a point at the origin.
 */
using System.Numerics;

namespace FiveMornings.Desktop;

/// <summary>An axis-aligned box in the engine's space; starts empty.</summary>
internal struct Bounds
{
    public Vector3 Min, Max;

    /// <summary>
    /// Inverted limits, so the first point encapsulated becomes both Min and Max.
    /// </summary>
    public static Bounds Empty => new() { Min = new Vector3(float.MaxValue), Max = new Vector3(float.MinValue) };

    public readonly bool IsEmpty => Min.X > Max.X;
    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    public void Encapsulate(Vector3 point)
    {
        Min = Vector3.Min(Min, point);
        Max = Vector3.Max(Max, point);
    }
}
