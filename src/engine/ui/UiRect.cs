using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent's rectangle (or the whole canvas) in
/// reference units with the origin at the top left and y growing downwards. The anchors pick a point or a
/// span of the parent (0..1 per axis); the pivot is the point of this rectangle that sits at the anchored
/// position; the size is the span of the anchors plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    // The rectangle as the interface routed fingers with it this frame (see InterfaceSystem).
    internal UiRectangle Resolved;
    internal long ResolvedFrame = -1;

    /// <summary>Anchors and pivot at one point of the parent; the rectangle's pivot lands at position.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public UiRect Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>The rectangle in reference units for a canvas of this size.</summary>
    public UiRectangle Resolve(Vector2 canvasSize)
    {
        var parent = ParentRect()?.Resolve(canvasSize) ?? new UiRectangle(0, 0, canvasSize.X, canvasSize.Y);
        return ResolveWithin(parent);
    }

    /// <summary>The rectangle inside a parent rectangle already known.</summary>
    public UiRectangle ResolveWithin(UiRectangle parent)
    {
        var span = parent.Size * (AnchorMax - AnchorMin);
        var size = span + SizeDelta;
        var anchorPoint = parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var min = anchorPoint + AnchoredPosition - size * Pivot;
        return new UiRectangle(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in window pixels.</summary>
    public UiRectangle ResolvePixels(CanvasSpace space) => space.ToPixels(Resolve(space.Size));

    internal UiRect? ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is UiRect rect && !rect.IsDestroyed) return rect;
        return null;
    }

    protected override void OnEnable() => World.Interface.Register(this);

    protected override void OnDisable() => World.Interface.Unregister(this);
}
