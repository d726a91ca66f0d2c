using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// An older kind of touch area: a screen rectangle (its object's <see cref="UiRect"/>, drawn by the
/// <see cref="UiImage"/> beside it) that receives no events; its owner walks the touches and asks it.
/// </summary>
public sealed class ScreenTexture : Component
{
    /// <summary>Whether a point in window pixels (top-left origin, as touches report them) falls inside.</summary>
    public bool Contains(Vector2 pixelPoint)
    {
        if (!IsActiveAndEnabled || GetComponent<UiRect>() is not { } rect) return false;
        return rect.ResolvePixels(World.Interface.Space).Contains(pixelPoint);
    }

    public bool HitTest(Vector2 pixelPoint) => Contains(pixelPoint);

    /// <summary>The image drawn for it (its alpha is what the game fades), or null.</summary>
    public UiImage? Image => GetComponent<UiImage>();
}
