using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Rows of labelled option controls laid out top to bottom on a panel: a label on the left and its control
/// on the right, or a toggle across the row.
/// </summary>
public sealed class OptionRows(UiBuilder ui, SceneObject panel, float left, float top, float width, float rowHeight = 64f)
{
    public static readonly Color Ink = new(0.93f, 0.9f, 0.86f);
    public static readonly Color Dim = new(0.62f, 0.57f, 0.52f);
    public static readonly Color Blood = new(0.80f, 0.24f, 0.19f);
    private const float Gap = 8f;
    private const float LabelShare = 0.42f;

    private float y = top;

    public UiBuilder Ui => ui;
    public float Y => y;
    /// <summary>Where the controls of a row start, across the panel.</summary>
    public float ControlLeft => left + width * LabelShare;
    public float ControlWidth => width * (1f - LabelShare);

    public void Header(string name, string text)
    {
        ui.Text(name, panel, UiBuilder.TopLeft, new Vector2(left, y), new Vector2(width, rowHeight * 0.7f), text, 26f, style: FontStyle.Bold, color: Blood);
        y += rowHeight * 0.7f;
    }

    public UiToggle Toggle(string name, string label, bool isOn = false)
    {
        var toggle = ui.Toggle(name, panel, UiBuilder.TopLeft, new Vector2(left, y), new Vector2(width, rowHeight - Gap), label, isOn, 32f);
        y += rowHeight;
        return toggle;
    }

    public UiDropdown Dropdown(string name, string label, IEnumerable<string> entries, int value = 0)
    {
        Label(name + "Label", label);
        var dropdown = ui.Dropdown(name, panel, UiBuilder.TopLeft, new Vector2(ControlLeft, y), new Vector2(ControlWidth, rowHeight - Gap), entries, value);
        y += rowHeight;
        return dropdown;
    }

    /// <summary>A labelled empty area for a slider drawn each frame; returns the area.</summary>
    public UiRect SliderArea(string name, string label)
    {
        Label(name + "Label", label);
        var area = ui.Rect(name, panel, UiBuilder.TopLeft, new Vector2(ControlLeft, y + 6f), new Vector2(ControlWidth, rowHeight - Gap - 12f)).GetComponent<UiRect>()!;
        y += rowHeight;
        return area;
    }

    public UiButton Button(string name, string label, float x, float buttonWidth, Key shortcut = Key.None)
    {
        return ui.Button(name, panel, UiBuilder.TopLeft, new Vector2(x, y), new Vector2(buttonWidth, rowHeight + 8f), label, shortcut, 34f);
    }

    public void Skip(float rows) => y += rowHeight * rows;

    /// <summary>Moves to a given height of the panel (to meet a slider whose place is fixed on screen).</summary>
    public void MoveTo(float top) => y = top;

    private void Label(string name, string text) =>
        ui.Text(name, panel, UiBuilder.TopLeft, new Vector2(left + 8f, y), new Vector2(width * LabelShare - 16f, rowHeight - Gap), text, 32f, color: Ink);
}
