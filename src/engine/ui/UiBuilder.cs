/*
 * Assembles interface elements in a World by creating scene objects and attaching their
 * components. Most helpers go through Rect, which places a UiRect by anchor and pivot, then add a
 * graphic or control to the same object; Canvas, Fill and Label stretch theirs instead. Build from
 * the top down, since each child needs its parent's SceneObject. Control helpers return the
 * component so the caller can attach listeners or read it, while layout helpers return the object
 * for further nesting.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Short helpers for building interface elements in code, so scene builders read like layout data.
/// Positions are the pivot's offset from the anchor, in reference units (y down).
/// </summary>
public sealed class UiBuilder(World world)
{
    /// <summary>
    /// Fractions of the parent with y growing downwards, so (0, 0) is its top-left corner and (1,
    /// 1) its bottom-right. They serve as pivots too.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0), TopCenter = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f), Center = new(0.5f, 0.5f), MiddleRight = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), BottomCenter = new(0.5f, 1), BottomRight = new(1, 1);

    public World World { get; } = world;

    /// <summary>A root canvas filling the window.</summary>
    public SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        // Elements take the sort order of their nearest canvas; root canvases with equal orders
        // draw by object Id.
        obj.AddComponent(new UiCanvas { SortOrder = sortOrder });
        obj.AddComponent(new UiRect().Stretch());
        return obj;
    }

    /// <summary>An empty rectangle to group or position others.</summary>
    public SceneObject Rect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = World.CreateObject(name, parent);
        // Without a pivot the anchor doubles as one. BottomRight at (-20, -20) with size 200×100
        // in a 1920×1080 parent therefore spans x 1700 to 1900 and y 960 to 1060.
        obj.AddComponent(new UiRect().Place(anchor, pivot ?? anchor, position, size));
        return obj;
    }

    public SceneObject Image(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null, float cornerRadius = 0f, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        obj.AddComponent(new UiImage { Color = color, Sprite = sprite, CornerRadius = cornerRadius });
        return obj;
    }

    /// <summary>An image stretched over its parent, inset by a margin.</summary>
    public SceneObject Fill(string name, SceneObject parent, Color color, string? sprite = null, float margin = 0f, bool catchesPointer = false)
    {
        var obj = World.CreateObject(name, parent);
        obj.AddComponent(new UiRect().Stretch(margin));
        // Off by default so fingers reach controls beneath the fill. When on, it blocks them
        // unless it sits inside a control.
        obj.AddComponent(new UiImage { Color = color, Sprite = sprite, RaycastTarget = catchesPointer });
        return obj;
    }

    public SceneObject Text(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 36f,
        TextAlignment alignment = TextAlignment.MiddleLeft, FontStyle style = FontStyle.Normal, Color? color = null, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Alignment = alignment, FontStyle = style, Color = color ?? new Color(0.93f, 0.9f, 0.86f) });
        return obj;
    }

    /// <summary>A text filling its parent (a control's label), inset on the left and right.</summary>
    public UiText Label(SceneObject parent, string text, float fontSize = 36f, TextAlignment alignment = TextAlignment.MiddleCenter, FontStyle style = FontStyle.Normal, float inset = 24f)
    {
        var obj = World.CreateObject(parent.Name + " Label", parent);
        var rect = obj.AddComponent(new UiRect().Stretch());
        // On a stretched rectangle the size is relative to the parent: an inset of 24 makes the
        // label 48 units narrower, 352 in a 400-unit control.
        rect.SizeDelta = new Vector2(-2f * inset, 0f);
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Alignment = alignment, FontStyle = style, Color = new Color(0.93f, 0.9f, 0.86f) });
    }

    public UiButton Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Key shortcut = Key.None, float fontSize = 36f, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        var button = obj.AddComponent(new UiButton { Shortcut = shortcut });
        // A finger landing on the label still presses the button, because routing climbs from the
        // topmost catcher to the nearest control above it.
        Label(obj, label, fontSize, style: FontStyle.Bold);
        return button;
    }

    /// <summary>A row with its label on the left and the switch on the right.</summary>
    public UiToggle Toggle(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string label, bool isOn, float fontSize = 34f, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        var toggle = obj.AddComponent(new UiToggle());
        toggle.SetIsOnWithoutNotify(isOn);
        Label(obj, label, fontSize, TextAlignment.MiddleLeft, inset: 8f);
        return toggle;
    }

    public UiDropdown Dropdown(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, IEnumerable<string> options, int value = 0, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        // Options must be filled before the value is set, which clamps to them: 5 with three
        // entries becomes 2. ToList copies the sequence, so later changes belong in the dropdown's
        // own Options, followed by RefreshShownValue.
        var dropdown = obj.AddComponent(new UiDropdown { Options = options.ToList() });
        dropdown.SetValueWithoutNotify(value);
        return dropdown;
    }

    public TouchPad TouchPad(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = Rect(name, parent, anchor, position, size, pivot);
        // No graphic is needed to catch fingers, as an enabled pointer target does so by itself.
        return obj.AddComponent(new TouchPad());
    }
}
