/*
 * Holds an immutable corner and size, from which the edges, the centre and scaled or shifted
 * copies are worked out on demand.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>An axis-aligned rectangle, y growing downwards (top-left origin), in whatever units its user picks.</summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Half-open: the left and top edges are inside, the right and bottom are not, so touching
    /// rectangles never share a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public UiRectangle Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public UiRectangle Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    public override string ToString() => FormattableString.Invariant($"({X:0.#}, {Y:0.#}, {Width:0.#} × {Height:0.#})");
}
