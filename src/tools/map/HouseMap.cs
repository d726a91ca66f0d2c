/*
 * Turns one sheet description into a PNG floor plan. Render makes a canvas for the sheet's area
 * and paints in layers, each over the last: renderer footprints, the optional navigation mesh,
 * room names, named objects, doors, waypoints, then title, legend and scale bar. Sheet figures are
 * plan metres and must go through Metres before they meet positions from the world. InBand,
 * Indoors and IsYard help decide what belongs on a sheet.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Map;

/// <summary>
/// Draws one storey of the built house from above, north up: every renderer whose centre lies in the storey's
/// height band, lowest first, then room names, doors (red), waypoints (blue) and named objects (yellow). Sheets
/// are laid out in the plan's metres; what they show is measured in the world's units.
/// </summary>
public sealed class HouseMap(World world, HouseLayout layout, NavMeshDebugView? mesh = null)
{
    public sealed record Sheet(string FileName, string Title, Level Level, float MinY, float MaxY, Area Bounds, int PixelsPerMetre, bool WithGrounds);

    /// <summary>
    /// The four storey bands meet without overlapping, each starting where the one below ends. The
    /// grounds sheet covers the ground floor's band again, from a little lower, over a wider area
    /// and at fewer pixels a metre.
    /// </summary>
    public static readonly Sheet[] Sheets =
    [
        new("map-cellar.png", "CELLAR", Level.Cellar, -3.4f, -0.3f, new Area(-11, -1, 5, 33.5f), 28, false),
        new("map-ground.png", "GROUND FLOOR", Level.Ground, -0.3f, 2.9f, new Area(-11, -3.5f, 18, 17), 32, false),
        new("map-upper.png", "UPPER FLOOR", Level.Upper, 2.9f, 6.1f, new Area(-11, -1, 11, 17), 32, false),
        new("map-attic.png", "ATTIC", Level.Attic, 6.1f, 9.9f, new Area(-11, -1, 11, 17), 32, false),
        new("map-grounds.png", "GROUNDS", Level.Ground, -0.6f, 2.9f, new Area(-27, -21, 33, 53), 12, true),
    ];

    public byte[] Render(Sheet sheet)
    {
        var a = sheet.Bounds.ToWorld();
        // Pixels per world unit. The area is already in world units, so the sheet's pixels per
        // metre are divided by the units in a metre.
        var ppu = sheet.PixelsPerMetre / Metres.WorldUnits;
        var canvas = new MapCanvas((int)(a.Width * ppu), (int)(a.Depth * ppu), (12, 12, 16));
        (int X, int Y) P(float x, float z) => ((int)((x - a.X0) * ppu), (int)((a.Z1 - z) * ppu));

        foreach (var (min, max, colour) in Footprints(sheet))
        {
            // Z grows up the page while pixel rows grow down it, so the smallest Z gives the lower
            // edge y1. The Math.Max calls below keep a box thinner than a pixel from vanishing.
            var (x0, y1) = P(min.X, min.Z);
            var (x1, y0) = P(max.X, max.Z);
            canvas.FillRect(x0, y0, Math.Max(x1, x0 + 1), Math.Max(y1, y0 + 1), colour);
        }
        // The navigation mesh as a green wash: where the old woman can walk.
        if (mesh != null)
            foreach (var cell in mesh.WalkableCells)
            {
                // Takes cells from 0.2 m under the band to 1.5 m short of its top, which on the
                // ground floor sheet is -0.5 m to 1.4 m.
                if (cell.Y < Bottom(sheet) - Metres.ToWorld(0.2f) || cell.Y >= Top(sheet) - Metres.ToWorld(1.5f)) continue;
                var half = mesh.CellSize / 2;
                var (cx0, cy1) = P(cell.X - half, cell.Z - half);
                var (cx1, cy0) = P(cell.X + half, cell.Z + half);
                canvas.Tint(cx0, cy0, Math.Max(cx1, cx0 + 1), Math.Max(cy1, cy0 + 1), (60, 200, 90), 0.28f);
            }
        foreach (var room in layout.Rooms.Where(r => r.Level == sheet.Level && (sheet.WithGrounds || !IsYard(r))))
        {
            var (x, y) = P(room.Area.CenterX, room.Area.CenterZ);
            var scale = sheet.WithGrounds || MapCanvas.TextWidth(room.Name, 2) > room.Area.Width * ppu ? 1 : 2;
            canvas.Text(x - MapCanvas.TextWidth(room.Name, scale) / 2, y - 3 * scale, room.Name, scale, (255, 255, 255));
        }
        // The key joins the name with the position cut to whole units, so like objects lying
        // together get a dot each but one label instead of text printed over itself.
        var labelled = new HashSet<string>();
        foreach (var obj in NamedObjects(sheet))
        {
            var p = obj.Transform.Position;
            var (x, y) = P(p.X, p.Z);
            canvas.Disc(x, y, 2, (240, 200, 60));
            if (labelled.Add(obj.Name + (int)p.X + (int)p.Z)) canvas.Text(x + 4, y - 2, obj.Name, 1, (240, 210, 110));
        }
        // The grounds sheet leaves out indoor doors, which the ground floor sheet shows at a
        // larger scale.
        foreach (var door in layout.Openables.Where(o => InBand(sheet, o.Position.Y) && !(sheet.WithGrounds && Indoors(o.Position))))
        {
            var (x, y) = P(door.Position.X, door.Position.Z);
            canvas.Disc(x, y, 3, (220, 40, 40));
            canvas.Text(x + 4, y + 3, door.Name, 1, (255, 120, 120));
        }
        // Waypoint numbers start at 1 and include the last. A name may belong to several objects,
        // and each one in the band is marked, active or not.
        for (var i = 1; i <= SceneNames.WaypointCount; i++)
            foreach (var nav in world.FindAllNamedIncludingInactive(SceneNames.Waypoint(i)))
            {
                var p = nav.Transform.Position;
                if (!InBand(sheet, p.Y)) continue;
                var (x, y) = P(p.X, p.Z);
                canvas.Disc(x, y, 5, (60, 120, 255));
                canvas.Text(x - 6, y - 14, nav.Name, 2, (150, 190, 255));
            }
        canvas.Text(8, 8, sheet.Title, 3, (255, 255, 255));
        var legend = canvas.Height - 12;
        canvas.Disc(12, legend + 2, 3, (220, 40, 40));
        canvas.Text(18, legend, "DOOR", 1, (255, 120, 120));
        canvas.Disc(48, legend + 2, 4, (60, 120, 255));
        canvas.Text(56, legend, "WAYPOINT", 1, (150, 190, 255));
        canvas.Disc(100, legend + 2, 2, (240, 200, 60));
        canvas.Text(106, legend, "NAMED OBJECT", 1, (240, 210, 110));
        canvas.Tint(160, legend - 1, 168, legend + 6, (60, 200, 90), 0.6f);
        canvas.Text(172, legend, "NAVIGATION MESH", 1, (140, 230, 160));
        // Five units: the hand's reach, about three metres of the plan.
        var span = (int)MathF.Round(5 * ppu);
        var bar = canvas.Width - span - 12;
        canvas.FillRect(bar, legend + 1, bar + span, legend + 4, (230, 230, 230));
        canvas.Text(bar, legend - 9, "5 UNITS", 1, (230, 230, 230));
        return PngWriter.Encode(canvas.Width, canvas.Height, canvas.Pixels);
    }

    private static readonly Area Outline = HousePlan.Outline.ToWorld(), Garage = HousePlan.Garage.ToWorld();

    private static bool Indoors(Vector3 p) => Outline.Contains(p.X, p.Z) || Garage.Contains(p.X, p.Z);

    /// <summary>
    /// A room is yard when it touches neither house nor garage. "Tunnel" is excepted by name, so
    /// its label stays on sheets drawn without the grounds.
    /// </summary>
    private static bool IsYard(RoomInfo r) => !Outline.Overlaps(r.Area) && !Garage.Overlaps(r.Area) && r.Name != "Tunnel";

    private static float Bottom(Sheet sheet) => Metres.ToWorld(sheet.MinY);

    private static float Top(Sheet sheet) => Metres.ToWorld(sheet.MaxY);

    /// <summary>
    /// The band reaches 0.2 m below the sheet's floor but stops at its top, so a thing at 2.8 m
    /// counts for both the ground and the upper floor sheets.
    /// </summary>
    private static bool InBand(Sheet sheet, float y) => y >= Bottom(sheet) - Metres.ToWorld(0.2f) && y < Top(sheet);

    /// <summary>World-space boxes of the renderers in the band, lowest top first so that walls and furniture lie over floors.</summary>
    private IEnumerable<(Vector3 Min, Vector3 Max, (byte, byte, byte) Colour)> Footprints(Sheet sheet)
    {
        var boxes = new List<(Vector3 Min, Vector3 Max, (byte, byte, byte) Colour)>();
        foreach (var r in world.FindComponents<MeshRenderer>(includeInactive: true))
        {
            var (min, max) = Bounds(r.Transform);
            // The middle of the box assigns it to a storey, so a wall that pokes slightly into the
            // next band is still drawn on one storey sheet.
            var centreY = (min.Y + max.Y) / 2;
            // Lintels, ceiling lamps and roofs would hide the doorways and rooms below them.
            if (centreY < Bottom(sheet) || centreY >= Top(sheet) || min.Y > Bottom(sheet) + Metres.ToWorld(2.0f)) continue;
            // A pitched roof covers the whole storey it shelters.
            if (MathF.Abs(r.Transform.Up.Y) < 0.99f && (max.X - min.X) * (max.Z - min.Z) > Metres.ToWorld(20f) * Metres.WorldUnits) continue;
            var c = r.SharedMaterial.Color;
            // Taller things are drawn brighter, so walls stand out from floors.
            var lift = Math.Clamp(0.75f + Metres.FromWorld(max.Y - Bottom(sheet)) * 0.15f, 0.75f, 1.35f);
            boxes.Add((min, max, (Channel(c.R * lift), Channel(c.G * lift), Channel(c.B * lift))));
        }
        return boxes.OrderBy(b => b.Max.Y);
    }

    /// <summary>
    /// Picks the objects that get a yellow dot: roots with neither a renderer nor a light of their
    /// own, minus scenery and whatever Render marks in another colour.
    /// </summary>
    private IEnumerable<SceneObject> NamedObjects(Sheet sheet)
    {
        foreach (var obj in world.Objects)
        {
            if (obj.Transform.Parent != null || obj.GetComponent<MeshRenderer>() != null || obj.GetComponent<Light>() != null) continue;
            // Waypoints have their own blue marks, so names starting with "Nav" are passed over
            // here.
            if (obj.Name.EndsWith("Pos", StringComparison.Ordinal) || obj.Name.StartsWith("Nav", StringComparison.Ordinal)) continue;
            if (obj.Name.Contains("Pine") || obj.Name.Contains("Birch") || obj.Name.Contains("Lamp") || obj.Name.Contains("Stairs")) continue;
            // Openables are drawn in red from the layout, and a second dot and label would cover
            // them.
            if (layout.Openables.Any(o => o.Name == obj.Name)) continue;
            var p = obj.Transform.Position;
            // The controller objects sit at the origin and hold state, not a place.
            if (p == Vector3.Zero && obj.Transform.ChildCount == 0) continue;
            if (!InBand(sheet, p.Y) || !sheet.Bounds.ToWorld().Contains(p.X, p.Z)) continue;
            if (sheet.WithGrounds && Indoors(p)) continue;
            // Things outdoors are left to the grounds sheet. The cellar is exempt, so objects
            // underground beyond the outlines of house and garage still show.
            if (!sheet.WithGrounds && !Indoors(p) && sheet.Level != Level.Cellar) continue;
            yield return obj;
        }
    }

    /// <summary>
    /// World-space box round a unit cube centred on the transform, found by carrying its eight
    /// corners through the matrix; the mesh itself is not read. A turned object can get a box wider
    /// than itself.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Transform t)
    {
        var m = t.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the side on x, y and z: i = 5 gives (0.5, -0.5, 0.5).
            var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>
    /// Clamps before scaling because the brightening in Footprints can lift a colour above 1, which
    /// would not fit in a byte.
    /// </summary>
    private static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255);
}
