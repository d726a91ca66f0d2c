using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>A control that takes fingers; points are in reference units of the canvas.</summary>
internal interface IPointerTarget
{
    /// <summary>False blocks the pointer without acting on it (a greyed-out control).</summary>
    bool AcceptsPointer { get; }
    void PointerDown(int finger, Vector2 point);
    void PointerMove(int finger, Vector2 point, bool over);
    void PointerUp(int finger, Vector2 point, bool over, bool canceled);
}
