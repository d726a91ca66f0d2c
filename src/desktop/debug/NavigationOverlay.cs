using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// F3 shows the navigation mesh around the live camera from above, in a corner of the window: walkable
/// cells of the storey the camera stands on, cells cut out by closed doors, and every agent's path.
/// </summary>
public sealed class NavigationOverlay
{
    private const KeyboardKey ToggleKey = KeyboardKey.F3;
    private const float ViewMetres = 24f * Metres.WorldUnits;
    private const int SizePixels = 320;
    private const float StoreyBand = 1.6f * Metres.WorldUnits;
    private const double RefreshSeconds = 0.5;

    private readonly NavMeshDebugView view = new();
    private bool shown;
    private double nextRefresh;

    public void Draw(World world)
    {
        // From the keyboard, or from a replayed recording.
        if (Raylib.IsKeyPressed(ToggleKey) || world.Input.GetKeyDown(Key.F3)) shown = !shown;
        if (!shown || Engine.Camera.Live(world) is not { } camera) return;
        if (world.Time.UnscaledTimeSinceStart >= nextRefresh)
        {
            world.Navigation.FillDebugView(view);
            nextRefresh = world.Time.UnscaledTimeSinceStart + RefreshSeconds;
        }

        var eye = camera.Transform.Position;
        var x0 = Raylib.GetScreenWidth() - SizePixels - 16;
        const int y0 = 16;
        var scale = SizePixels / ViewMetres;
        var cell = MathF.Max(1f, view.CellSize * scale);
        Raylib.DrawRectangle(x0, y0, SizePixels, SizePixels, new Raylib_cs.Color(10, 10, 14, 200));
        // Map north is up; the engine's +X is to the right.
        Vector2 ToMap(Vector3 p) => new(x0 + SizePixels / 2f + (p.X - eye.X) * scale, y0 + SizePixels / 2f - (p.Z - eye.Z) * scale);
        bool OnStorey(Vector3 p) => MathF.Abs(p.Y - (eye.Y - 1.5f)) < StoreyBand;
        bool Inside(Vector2 m) => m.X >= x0 && m.X < x0 + SizePixels && m.Y >= y0 && m.Y < y0 + SizePixels;

        void Cells(List<Vector3> cells, Raylib_cs.Color colour)
        {
            foreach (var c in cells)
            {
                if (!OnStorey(c)) continue;
                var m = ToMap(c);
                if (Inside(m)) Raylib.DrawRectangleV(m - new Vector2(cell / 2f), new Vector2(cell), colour);
            }
        }
        Cells(view.WalkableCells, new Raylib_cs.Color(90, 110, 90, 255));
        Cells(view.CarvedCells, new Raylib_cs.Color(190, 50, 40, 255));
        foreach (var (start, count) in view.PathRanges)
            for (var i = start + 1; i < start + count; i++)
                Raylib.DrawLineEx(ToMap(view.PathPoints[i - 1]), ToMap(view.PathPoints[i]), 2f, new Raylib_cs.Color(235, 200, 60, 255));
        var forward = camera.Transform.Forward;
        var centre = ToMap(eye);
        Raylib.DrawCircleV(centre, 4f, Raylib_cs.Color.White);
        Raylib.DrawLineEx(centre, centre + new Vector2(forward.X, -forward.Z) * 14f, 2f, Raylib_cs.Color.White);
        Raylib.DrawText("navigation (F3)", x0 + 8, y0 + SizePixels - 22, 16, new Raylib_cs.Color(220, 215, 205, 255));
    }
}
