using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Blood over the view, as if it had run into his eyes: a faint red over everything, splashes thrown in from the
/// edges and runs dripping down from the top. It never catches a touch, so the controls under it still work.
/// </summary>
public static class BloodScreen
{
    private static readonly Color Tint = new(0.45f, 0.02f, 0.02f, 0.2f);
    private static readonly Color Fresh = new(0.42f, 0.02f, 0.02f, 0.85f);
    private static readonly Color Dried = new(0.26f, 0.01f, 0.01f, 0.75f);

    // The reference canvas is 1920 × 1080, y down; a splash is its centre from a corner or edge and its size.
    private static readonly (Vector2 Anchor, Vector2 At, float Size, bool Fresh)[] Splashes =
    [
        (UiBuilder.TopLeft, new(150, 110), 380f, true),
        (UiBuilder.TopLeft, new(520, 40), 160f, false),
        (UiBuilder.TopRight, new(-190, 80), 300f, false),
        (UiBuilder.BottomLeft, new(110, -150), 330f, false),
        (UiBuilder.BottomRight, new(-120, -230), 260f, true),
        (UiBuilder.TopCenter, new(260, 30), 120f, true),
    ];

    // Runs from the top edge: where they start and how far they have run.
    private static readonly (float X, float Length, float Width)[] Runs =
    [
        (90f, 520f, 22f), (210f, 330f, 14f), (300f, 640f, 18f), (610f, 240f, 12f), (1180f, 180f, 10f),
        (1640f, 430f, 20f), (1760f, 280f, 14f),
    ];

    public static SceneObject Build(UiBuilder ui, SceneObject canvas)
    {
        var screen = ui.World.CreateObject("BloodScreen", canvas);
        screen.AddComponent(new UiRect().Stretch());
        ui.Fill("BloodScreenTint", screen, Tint);
        foreach (var (anchor, at, size, fresh) in Splashes) Splash(ui, screen, anchor, at, size, fresh ? Fresh : Dried);
        foreach (var (x, length, width) in Runs) Run(ui, screen, x, length, width);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A blot with droplets flung round it, spaced by the golden angle so none sits on another.</summary>
    private static void Splash(UiBuilder ui, SceneObject screen, Vector2 anchor, Vector2 at, float size, Color color)
    {
        Drop(ui, screen, "BloodSplash", anchor, at, new Vector2(size, size * 0.8f), color);
        for (var i = 1; i <= 7; i++)
        {
            var angle = i * 2.39996f;
            var away = size * (0.45f + 0.09f * i);
            var d = size * 0.22f / (1f + 0.25f * i);
            Drop(ui, screen, "BloodSplashDrop", anchor, at + away * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), new Vector2(d, d), color);
        }
    }

    /// <summary>A run down from the top edge, ending in a heavier drop.</summary>
    private static void Run(UiBuilder ui, SceneObject screen, float x, float length, float width)
    {
        var run = ui.Image("BloodRun", screen, UiBuilder.TopLeft, new Vector2(x - width / 2, 0f), new Vector2(width, length), Fresh, cornerRadius: width / 2);
        run.GetComponent<UiImage>()!.RaycastTarget = false;
        Drop(ui, screen, "BloodRunDrop", UiBuilder.TopLeft, new Vector2(x, length), new Vector2(width * 1.7f, width * 2.1f), Fresh);
    }

    private static void Drop(UiBuilder ui, SceneObject screen, string name, Vector2 anchor, Vector2 centre, Vector2 size, Color color)
    {
        var drop = ui.Image(name, screen, anchor, centre - size / 2 * Sign(anchor), size, color, "Disc");
        drop.GetComponent<UiImage>()!.RaycastTarget = false;
    }

    /// <summary>The rect is placed by its corner at the anchor; this turns a centre into that corner's offset.</summary>
    private static Vector2 Sign(Vector2 anchor) => new(anchor.X > 0.5f ? -1f : anchor.X < 0.5f ? 1f : 0f, anchor.Y > 0.5f ? -1f : anchor.Y < 0.5f ? 1f : 0f);
}
