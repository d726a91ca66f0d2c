namespace FiveMornings.Desktop;

/// <summary>How a control shows itself this frame.</summary>
internal readonly record struct ControlState(bool Hovered, bool Pressed, bool Disabled)
{
    public static readonly ControlState Plain = new(false, false, false);

    /// <summary>Multiplier for a control's own image: darker while pressed, faded while disabled.</summary>
    public float Brightness => Pressed ? 0.72f : Hovered ? 1.08f : 1f;
    public float Alpha => Disabled ? 0.42f : 1f;
}
