using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A drag zone with two axes read by name, "Horizontal" and "Vertical". While a finger that went down on
/// it drags, each axis carries the direction of this frame's motion (a unit vector: right and up are
/// positive); a resting finger or none gives zero. Without a finger a gamepad's right stick drives the same
/// axes, clamped to −1..1. A captured mouse does not: it turns the view by its own angle (see
/// <see cref="InputState.LookDelta"/>), which a rate clamped to full deflection would cap.
/// </summary>
public sealed class TouchPad : Component, IPointerTarget
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    public float HorizontalSensitivity = 1f;
    public float VerticalSensitivity = 1f;

    private int finger = -1;
    private Vector2 lastPoint;
    private Vector2 axes;
    private bool movedThisFrame;

    public float Horizontal => axes.X;
    public float Vertical => axes.Y;
    public bool IsFingerDown => finger >= 0;

    /// <summary>An axis by its name; unknown names read zero.</summary>
    public float GetAxis(string name) => name switch
    {
        HorizontalAxis => axes.X,
        VerticalAxis => axes.Y,
        _ => 0f,
    };

    bool IPointerTarget.AcceptsPointer => true;

    void IPointerTarget.PointerDown(int id, Vector2 point)
    {
        finger = id;
        lastPoint = point;
        axes = Vector2.Zero;
    }

    void IPointerTarget.PointerMove(int id, Vector2 point, bool over)
    {
        if (id != finger) return;
        var delta = point - lastPoint;
        lastPoint = point;
        // Screen y grows downwards; dragging up turns the head up.
        axes = delta.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(delta.X, -delta.Y)) * new Vector2(HorizontalSensitivity, VerticalSensitivity) : Vector2.Zero;
        movedThisFrame = true;
    }

    void IPointerTarget.PointerUp(int id, Vector2 point, bool over, bool canceled)
    {
        if (id != finger) return;
        finger = -1;
        axes = Vector2.Zero;
    }

    /// <summary>After this frame's fingers were routed: a pad without a finger follows the gamepad's look stick.</summary>
    internal void Settle(InputState input)
    {
        if (finger >= 0)
        {
            if (!movedThisFrame) axes = Vector2.Zero;
            movedThisFrame = false;
            return;
        }
        var look = input.LookStick;
        axes = new Vector2(Math.Clamp(look.X * HorizontalSensitivity, -1f, 1f), Math.Clamp(look.Y * VerticalSensitivity, -1f, 1f));
    }

    protected override void OnEnable() => World.Interface.Register(this);

    protected override void OnDisable()
    {
        World.Interface.Unregister(this);
        finger = -1;
        axes = Vector2.Zero;
    }
}
