namespace FiveMornings.Engine;

public enum TextAlignment { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum FontStyle { Normal, Bold, Italic, BoldItalic }

/// <summary>Text drawn inside its rectangle, wrapped at the rectangle's width; the size is in reference units.</summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    public float FontSize = 36f;
    public TextAlignment Alignment = TextAlignment.MiddleCenter;
    public FontStyle FontStyle = FontStyle.Normal;
    /// <summary>Draws a soft dark shadow under the letters so they read over the 3D view.</summary>
    public bool Shadow = true;

    public UiText() => RaycastTarget = false;
}
