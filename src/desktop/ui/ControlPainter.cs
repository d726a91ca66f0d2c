/*
 * Draws the interface's controls, from panels and text to switches, drop-downs and sliders, as
 * immediate raylib calls. Rectangles arrive in window pixels, except the field given to the
 * drop-down list, while fixed measures are in reference units that Px multiplies by Scale, so
 * Scale has to be set before drawing. Each method paints back to front, shadow, then fill, then
 * outline, then text, because a later call covers an earlier one. Shapes end in the shared
 * rounded-rectangle and triangle helpers at the bottom, text in the font set. The only state kept
 * between calls is Scale and a cache of wrapped lines.
 */
using System.Numerics;
using FiveMornings.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using static FiveMornings.Desktop.InterfaceTheme;

namespace FiveMornings.Desktop;

/// <summary>Draws the pieces of the interface in window pixels; sizes in reference units are multiplied by the canvas scale.</summary>
internal sealed class ControlPainter(InterfaceFonts fonts, SpriteLibrary sprites)
{
    /// <summary>
    /// Wrapped lines by text, style, pixel size and available width. Size is part of the key, so a
    /// changed Scale leads to new entries instead of stale line breaks.
    /// </summary>
    private readonly Dictionary<(string, FontStyle, float, float), List<string>> wrapped = new();

    public float Scale { get; set; } = 1f;

    private float Px(float reference) => reference * Scale;

    public void Panel(UiRectangle r, ControlState state, float alpha)
    {
        // Pressed wins over hovered, and an open drop-down borrows the pressed look through the
        // same flag.
        var fill = state.Pressed ? PanelPressed : state.Hovered ? PanelHover : PanelFill;
        var border = state.Hovered || state.Pressed ? BorderHover : Border;
        // The control's own alpha is multiplied in here, so callers pass only the surrounding
        // alpha; DropdownField hands over its alpha before multiplying for itself, or the panel
        // would fade twice.
        alpha *= state.Alpha;
        RoundedShadow(r, alpha);
        Rounded(r, Px(Corner), Fade(fill, alpha));
        RoundedOutline(r, Px(Corner), MathF.Max(1f, Px(BorderWidth)), Fade(border, alpha));
    }

    public void Image(UiImage image, UiRectangle r, ControlState state)
    {
        // Tint and alpha are settled first, so an image that cannot be seen returns before its
        // sprite is looked up.
        var color = Brighten(ToRay(image.DrawnColor, state.Alpha), state.Brightness);
        if (color.A == 0) return;
        var fill = image.ClampedFill;
        if (fill <= 0f) return;
        var texture = image.Sprite == null ? null : sprites.Get(image.Sprite);
        // Horizontal fills grow from the left, vertical ones from the bottom.
        var dest = image.FillMethod == FillMethod.Horizontal
            ? new UiRectangle(r.X, r.Y, r.Width * fill, r.Height)
            : new UiRectangle(r.X, r.Bottom - r.Height * fill, r.Width, r.Height * fill);
        // With no texture the same partly filled rectangle is painted in plain colour, rounded if
        // the image asks for it.
        if (texture is { } t)
        {
            // The source is cropped by the same fraction as the destination, so a partial fill
            // uncovers the picture instead of squashing it. A vertical fill of 0.25 on a texture
            // 100 high takes rows 75 to 100 and draws them in the bottom quarter.
            var source = image.FillMethod == FillMethod.Horizontal
                ? new Rectangle(0, 0, t.Width * fill, t.Height)
                : new Rectangle(0, t.Height * (1f - fill), t.Width, t.Height * fill);
            Raylib.DrawTexturePro(t, source, ToRect(dest), Vector2.Zero, 0f, color);
        }
        else if (image.CornerRadius > 0f) Rounded(dest, Px(image.CornerRadius), color);
        else Raylib.DrawRectangleRec(ToRect(dest), color);
    }

    public void Text(UiText text, UiRectangle r, float alpha)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var color = ToRay(text.DrawnColor, alpha);
        if (color.A == 0) return;
        // The size never drops below 6 pixels however small the window; wrapping and line height
        // use this final size, so they match what is drawn.
        var size = MathF.Max(6f, Px(text.FontSize));
        var lines = Wrap(text.Text, text.FontStyle, size, r.Width);
        var lineHeight = size * 1.18f;
        // The gap after the last line is left out so that centring looks even: three lines at size
        // 20 are 3 * 23.6 - 3.6 = 67.2 high.
        var blockHeight = lines.Count * lineHeight - (lineHeight - size);
        // Reads the alignment as a cell in a three by three grid, row by row: value 5 gives column
        // 2 and row 1, right and middle. This depends on the numeric order of the enum.
        var (column, row) = ((int)text.Alignment % 3, (int)text.Alignment / 3);
        // Nothing is clipped: a block taller than the rectangle runs out at the bottom, at the
        // top, or at both ends, depending on the row.
        var y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - blockHeight) * 0.5f, _ => r.Bottom - blockHeight };
        foreach (var line in lines)
        {
            var width = fonts.Measure(line, text.FontStyle, size).X;
            var x = column switch { 0 => r.X, 1 => r.X + (r.Width - width) * 0.5f, _ => r.Right - width };
            // The shadow goes down before the line itself, and its offset grows with the text:
            // size 48 moves it by 2 and 4 pixels. It takes the text's final alpha so both fade
            // together.
            if (text.Shadow)
                fonts.Draw(line, new Vector2(x, y) + new Vector2(1f, 2f) * MathF.Max(1f, size / 24f), text.FontStyle, size, Fade(Shadow, color.A / 255f));
            fonts.Draw(line, new Vector2(x, y), text.FontStyle, size, color);
            y += lineHeight;
        }
    }

    /// <summary>A key cap on the top-right corner of a control, naming the key that presses it.</summary>
    public void KeyHint(string key, UiRectangle control, float alpha)
    {
        var size = MathF.Max(11f, Px(24f));
        var textWidth = fonts.Measure(key, FontStyle.Bold, size).X;
        var height = size * 1.45f;
        // At least as wide as high, so a single letter gets a square cap while longer names
        // stretch it.
        var width = MathF.Max(height, textWidth + size * 0.9f);
        // The cap overhangs the corner, with 28% of its width past the right edge and 32% of its
        // height above the top.
        var cap = new UiRectangle(control.Right - width * 0.72f, control.Y - height * 0.32f, width, height);
        Rounded(cap.Offset(0, Px(3)), height * 0.28f, Fade(Shadow, alpha));
        Rounded(cap, height * 0.28f, Fade(KeyCapFill, alpha));
        RoundedOutline(cap, height * 0.28f, MathF.Max(1f, Px(1.5f)), Fade(new Color(90, 80, 72, 255), alpha));
        fonts.Draw(key, new Vector2(cap.X + (cap.Width - textWidth) * 0.5f, cap.Y + (cap.Height - size) * 0.5f), FontStyle.Bold, size, Fade(KeyCapText, alpha));
    }

    /// <summary>A sliding switch at the right end of a toggle's row.</summary>
    public void Switch(UiRectangle row, bool on, ControlState state, float alpha)
    {
        alpha *= state.Alpha;
        var height = MathF.Min(row.Height * 0.62f, Px(46f));
        var width = height * 1.9f;
        var track = new UiRectangle(row.Right - width - Px(18f), row.Y + (row.Height - height) * 0.5f, width, height);
        Rounded(track, height * 0.5f, Fade(on ? Accent : SwitchOff, alpha));
        RoundedOutline(track, height * 0.5f, MathF.Max(1f, Px(1.5f)), Fade(on ? AccentBright : Border, alpha));
        var knobRadius = height * 0.5f - Px(4f);
        // The knob's centre sits half a track height from either end, which makes it concentric
        // with the rounded end; its radius is 4 units smaller, leaving a rim of track visible.
        var knobX = on ? track.Right - height * 0.5f : track.X + height * 0.5f;
        var centre = new Vector2(knobX, track.Y + height * 0.5f);
        Raylib.DrawCircleV(centre + new Vector2(0, Px(2f)), knobRadius, Fade(Shadow, alpha));
        Raylib.DrawCircleV(centre, knobRadius, Fade(state.Pressed ? new Color(200, 190, 180, 255) : TextColor, alpha));
    }

    /// <summary>A closed drop-down: its caption on the left and a chevron on the right.</summary>
    public void DropdownField(UiRectangle r, string caption, bool open, ControlState state, float alpha)
    {
        // Works on a copy of the state, so an open field looks pressed without changing the
        // caller's value.
        Panel(r, state with { Pressed = state.Pressed || open }, alpha);
        alpha *= state.Alpha;
        var size = MathF.Max(8f, MathF.Min(Px(34f), r.Height * 0.46f));
        var pad = Px(24f);
        fonts.Draw(caption, new Vector2(r.X + pad, r.Y + (r.Height - size) * 0.5f), FontStyle.Normal, size, Fade(TextColor, alpha));
        Chevron(new Vector2(r.Right - pad - size * 0.4f, r.Y + r.Height * 0.5f), size * 0.42f, open, Fade(TextColor, alpha));
    }

    /// <summary>The open list of a drop-down below its field, the chosen entry marked and the hovered one lit.</summary>
    /// <summary>The keyboard and pad focus: a bright ring just outside the control.</summary>
    public void FocusRing(UiRectangle r)
    {
        var grow = MathF.Max(3f, Px(7f));
        var ring = new UiRectangle(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow);
        // Adding the growth to the corner radius keeps the ring parallel to the control's own
        // rounded corners.
        RoundedOutline(ring, Px(Corner) + grow, MathF.Max(2f, Px(4f)), AccentBright);
    }

    /// <summary>
    /// Unlike the other methods, this takes the field unscaled and multiplies each entry by the
    /// scale argument, while the pointer is compared in window pixels. Paddings still come from
    /// Scale, so the two scales need to agree. A focused entry of -1 matches no option.
    /// </summary>
    public void DropdownList(UiDropdown dropdown, UiRectangle field, float scale, Vector2 pointer, int focusedEntry = -1)
    {
        var count = dropdown.Options.Count;
        if (count == 0) return;
        var first = dropdown.EntryRectangle(field, 0).Scaled(scale);
        var last = dropdown.EntryRectangle(field, count - 1).Scaled(scale);
        // Spans from the first entry's top to the last one's bottom, which relies on entries
        // running downwards by index.
        var frame = new UiRectangle(first.X, first.Y, first.Width, last.Bottom - first.Y);
        RoundedShadow(frame, 1.4f);
        Rounded(frame, Px(Corner), new Color(14, 12, 13, 255));
        RoundedOutline(frame, Px(Corner), MathF.Max(1f, Px(BorderWidth)), BorderHover);
        var size = MathF.Max(8f, MathF.Min(Px(34f), first.Height * 0.46f));
        for (var i = 0; i < count; i++)
        {
            var entry = dropdown.EntryRectangle(field, i).Scaled(scale);
            var inner = new UiRectangle(entry.X + Px(6), entry.Y + Px(4), entry.Width - Px(12), entry.Height - Px(8));
            // The hit test uses the whole entry although the highlight is drawn inset. Hover or
            // focus replaces the chosen entry's background, but its text colour and tick still
            // mark it.
            if (entry.Contains(pointer) || i == focusedEntry) Rounded(inner, Px(Corner) * 0.7f, new Color(70, 40, 36, 230));
            else if (i == dropdown.Value) Rounded(inner, Px(Corner) * 0.7f, new Color(44, 30, 30, 220));
            var textColor = i == dropdown.Value ? AccentBright : TextColor;
            fonts.Draw(dropdown.Options[i], new Vector2(entry.X + Px(24f), entry.Y + (entry.Height - size) * 0.5f), FontStyle.Normal, size, textColor);
            if (i == dropdown.Value)
                fonts.Draw("\u2713", new Vector2(entry.Right - Px(24f) - size * 0.7f, entry.Y + (entry.Height - size) * 0.5f), FontStyle.Bold, size, AccentBright);
        }
    }

    /// <summary>The look pad's zone: faint glass with corner marks and arrows, brighter while a finger drags.</summary>
    public void TouchPadZone(UiRectangle r, bool active, float alpha)
    {
        var glow = active ? 2.2f : 1f;
        Rounded(r, Px(28f), Fade(new Color(255, 245, 235, 12), alpha * glow));
        var mark = MathF.Min(r.Width, r.Height) * 0.12f;
        var thick = MathF.Max(1.5f, Px(3f));
        var c = Fade(new Color(232, 220, 205, 90), alpha * glow);
        // The signs dx and dy point the two strokes inwards, so the bottom-right corner passes -1
        // and -1. Within this method the name hides the theme's corner radius.
        void Corner(float x, float y, float dx, float dy)
        {
            Raylib.DrawLineEx(new Vector2(x, y), new Vector2(x + dx * mark, y), thick, c);
            Raylib.DrawLineEx(new Vector2(x, y), new Vector2(x, y + dy * mark), thick, c);
        }
        var inset = Px(14f);
        Corner(r.X + inset, r.Y + inset, 1, 1);
        Corner(r.Right - inset, r.Y + inset, -1, 1);
        Corner(r.X + inset, r.Bottom - inset, 1, -1);
        Corner(r.Right - inset, r.Bottom - inset, -1, -1);
        var centre = r.Center;
        var arm = MathF.Min(r.Width, r.Height) * 0.16f;
        var head = MathF.Max(4f, Px(16f));
        Raylib.DrawCircleV(centre, MathF.Max(2f, Px(7f)), c);
        foreach (var dir in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
        {
            var tip = centre + dir * arm;
            // A perpendicular to the direction, used to spread the arrowhead's base to both sides.
            var side = new Vector2(-dir.Y, dir.X);
            Triangle(tip, tip - dir * head + side * head * 0.7f, tip - dir * head - side * head * 0.7f, c);
        }
    }

    /// <summary>
    /// Every measure is a share of the slider's own rectangle or a pixel minimum, so Scale has no
    /// effect here.
    /// </summary>
    public void Slider(SliderCommand slider)
    {
        var r = slider.Pixels;
        var style = slider.Style;
        var trackHeight = MathF.Max(4f, r.Height * 0.26f);
        var track = new UiRectangle(r.X, r.Y + (r.Height - trackHeight) * 0.5f, r.Width, trackHeight);
        Rounded(track, trackHeight * 0.5f, ToRay(style.Track));
        // The thumb's left edge travels the width less the thumb, keeping it inside the track for
        // fractions 0 to 1. With width 200, thumb 20 and fraction 0.5 it starts 90 in, and the
        // fill ends at 100, under the thumb's middle.
        var travel = MathF.Max(1f, r.Width - slider.ThumbWidth);
        var thumbX = r.X + travel * slider.Fraction;
        var filled = new UiRectangle(track.X, track.Y, thumbX + slider.ThumbWidth * 0.5f - track.X, track.Height);
        Rounded(filled, trackHeight * 0.5f, ToRay(style.Fill));
        var thumb = new UiRectangle(thumbX, r.Y + r.Height * 0.08f, slider.ThumbWidth, r.Height * 0.84f);
        var radius = MathF.Min(thumb.Width, thumb.Height) * 0.3f;
        Rounded(thumb.Offset(0, MathF.Max(1f, r.Height * 0.05f)), radius, Shadow);
        Rounded(thumb, radius, Brighten(ToRay(style.Thumb), slider.Held ? 0.85f : 1f));
        RoundedOutline(thumb, radius, MathF.Max(1f, r.Height * 0.03f), new Color(70, 60, 56, 200));
    }

    // ---- primitives ------------------------------------------------------------------------------

    private void RoundedShadow(UiRectangle r, float alpha)
    {
        var spread = MathF.Max(2f, Px(6f));
        // Shifted down more than it grows upwards, so the shadow shows below and slightly at the
        // sides: a spread of 6 reaches 6.6 pixels under the panel and 1.8 to each side.
        Rounded(new UiRectangle(r.X - spread * 0.3f, r.Y + spread * 0.5f, r.Width + spread * 0.6f, r.Height + spread * 0.6f), Px(Corner) + spread, Fade(new Color(0, 0, 0, 70), alpha));
    }

    private static void Rounded(UiRectangle r, float radius, Color color)
    {
        // Empty rectangles stop here, which also keeps the division below from meeting a zero
        // side.
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        // Raylib wants roundness as a fraction of half the shorter side, not a radius: radius 10
        // on a 100 by 40 box gives 20 / 40 = 0.5. Larger radii clamp to 1, a full pill.
        var roundness = Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRounded(ToRect(r), roundness, 10, color);
    }

    private static void RoundedOutline(UiRectangle r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0) return;
        var roundness = Math.Clamp(2f * radius / MathF.Min(r.Width, r.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(ToRect(r), roundness, 10, thickness, color);
    }

    private static void Chevron(Vector2 centre, float size, bool up, Color color)
    {
        // Screen y grows downwards, so 1 puts the tip below. Flipping the sign also reverses the
        // winding, which Triangle sorts out.
        var d = up ? -1f : 1f;
        Triangle(centre + new Vector2(-size, -d * size * 0.5f), centre + new Vector2(0, d * size * 0.6f), centre + new Vector2(size, -d * size * 0.5f), color);
    }

    /// <summary>Raylib fills triangles given counter-clockwise on screen; this takes either winding.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y downwards a positive cross product means clockwise: (0,0), (1,0), (0,1) gives 1,
        // so b and c swap places.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Fills each line greedily, adding words until the next would pass the width. The returned
    /// list is the cached one itself, so callers must only read it.
    /// </summary>
    private List<string> Wrap(string text, FontStyle style, float size, float width)
    {
        // Texts rarely change from frame to frame; measuring every word every frame would.
        var key = (text, style, size, width);
        if (wrapped.TryGetValue(key, out var known)) return known;
        // Changing texts would otherwise grow the cache without end; dropping everything merely
        // costs measuring again.
        if (wrapped.Count > 1024) wrapped.Clear();
        var lines = wrapped[key] = new List<string>();
        // A line break in the text always starts a new line, and an empty paragraph yields one
        // empty line, so blank lines keep their height.
        foreach (var paragraph in text.Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length test lets a word wider than the whole width stand on its own line and
                // overflow, instead of leaving an empty line before it.
                if (line.Length > 0 && fonts.Measure(candidate, style, size).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }

    private static Rectangle ToRect(UiRectangle r) => new(r.X, r.Y, r.Width, r.Height);
}
