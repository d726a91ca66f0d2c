using System.Numerics;

namespace FiveMornings.Game;

/// <summary>A rectangle in window pixels with the origin at the lower left, as the old screen textures use.</summary>
public record struct PixelRect(float x, float y, float width, float height)
{
    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;
}
