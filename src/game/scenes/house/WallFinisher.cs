using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Builds one straight wall: solid pieces around its openings that the body and the rays meet, and what is seen
/// of it. Each face wears the finish of the room it looks into (the wall's own material where no finished room
/// lies, as outside), with skirting, a dado and its rail; doorways get architraves, windows a frame with
/// mullions in the reveal, a sill and curtains. The faces are plain boxes under their piece, so the renderer
/// still counts them as walls that hide what is behind them; the trims are merged into a few meshes per wall.
/// </summary>
internal sealed class WallFinisher
{
    private const float Skirting = 0.12f, SkirtingDepth = 0.02f;
    private const float RailHeight = 0.045f, RailDepth = 0.025f;
    private const float Architrave = 0.09f, ArchitraveDepth = 0.025f;
    private const float FrameBar = 0.05f, Mullion = 0.04f;
    private const float CurtainWidth = 0.36f, CurtainDepth = 0.1f;
    private const float MoonReach = 1.3f;
    // Less wall than this between two windows (the living room's, where the big painting hangs) stays bare.
    private const float SharedWall = 1.85f;
    private const float T = HouseBuilder.WallThickness;

    private readonly HouseBuilder b;
    private readonly string name;
    private readonly bool alongX;
    private readonly float across, baseY, height;
    private readonly Material material;
    private readonly Level level;
    private readonly Dressing trims = new();

    public WallFinisher(HouseBuilder b, string name, bool alongX, float across, float baseY, float height, Material material)
    {
        this.b = b;
        this.name = name;
        this.alongX = alongX;
        this.across = across;
        this.baseY = baseY;
        this.height = height;
        this.material = material;
        level = Levels.At(Metres.ToWorld(baseY + 1f));
    }

    public void Build(float from, float to, IEnumerable<Opening> openings)
    {
        var pieces = new List<SceneObject>();
        var cursor = from;
        var sorted = openings.OrderBy(o => o.Center).ToList();
        foreach (var o in sorted)
        {
            float a = o.Center - o.Width / 2, c = o.Center + o.Width / 2;
            Piece(pieces, cursor, a, 0, height);
            Piece(pieces, a, c, 0, o.Bottom);
            Piece(pieces, a, c, o.Top, height);
            Dress(o, sorted);
            cursor = c;
        }
        Piece(pieces, cursor, to, 0, height);
        if (pieces.Count == 0) return;
        trims.Build(b.World, name + "Trim", pieces[0]);
    }

    // ---- the solid and its faces -------------------------------------------------------------------

    private void Piece(List<SceneObject> pieces, float a, float c, float y0, float y1)
    {
        if (c - a < 0.01f || y1 - y0 < 0.01f) return;
        var centre = At((a + c) / 2, (y0 + y1) / 2, 0);
        var piece = b.World.CreateObject(name, Metres.ToWorld(centre));
        piece.AddComponent(new BoxCollider { Size = Metres.ToWorld(Size(c - a, y1 - y0, T)) });
        pieces.Add(piece);
        foreach (var side in Sides)
            foreach (var (s0, s1, finish) in Spans(a, c, side))
                Face(piece, centre, s0, s1, y0, y1, side, finish);
    }

    /// <summary>The half of the wall's thickness on one side over [s0, s1] × [y0, y1], in the room's finish, with its trims.</summary>
    private void Face(SceneObject piece, Vector3 centre, float s0, float s1, float y0, float y1, float side, RoomFinish? finish)
    {
        var wall = finish?.Wall ?? material;
        if (finish?.Dado is { } dado && y0 < finish.DadoHeight)
        {
            var h = MathF.Min(y1, finish.DadoHeight);
            HalfBox(piece, centre, dado, s0, s1, y0, h, side);
            if (h < y1) HalfBox(piece, centre, wall, s0, s1, h, y1, side);
            if (h < y1 && finish.Trim is { } rail) Strip(trims[rail], s0, s1, h, RailHeight, side, RailDepth);
        }
        else HalfBox(piece, centre, wall, s0, s1, y0, y1, side);
        if (y0 < 0.01f && finish?.Trim is { } skirting) Strip(trims[skirting], s0, s1, Skirting / 2, Skirting, side, SkirtingDepth);
    }

    /// <summary>
    /// The face's half of the wall: a box without its side in the middle of the wall, so neither room draws the
    /// other's face behind its own; it still counts as a box that hides what is behind it.
    /// </summary>
    private void HalfBox(SceneObject piece, Vector3 pieceCentre, Material wearing, float s0, float s1, float y0, float y1, float side)
    {
        var face = b.World.CreateObject(name + "Face", Metres.ToWorld(At((s0 + s1) / 2, (y0 + y1) / 2, side * T / 4) - pieceCentre), piece);
        face.Transform.LocalRotation = HouseBuilder.Yaw((alongX ? 0f : 90f) + (side < 0 ? 180f : 0f));
        face.Transform.LocalScale = Metres.ToWorld(new Vector3(s1 - s0, y1 - y0, T / 2));
        face.AddComponent(new MeshRenderer { Mesh = WallSlab.For(s1 - s0, y1 - y0), Material = wearing, Static = true });
    }

    /// <summary>A moulding standing proud of the face along [s0, s1], centred at height y.</summary>
    private void Strip(MeshPile pile, float s0, float s1, float y, float tall, float side, float depth) =>
        pile.Box(At((s0 + s1) / 2, y, side * (T / 2 + depth / 2)), new Vector3(s1 - s0, tall, depth), Turn, -side * Vector3.UnitZ);

    /// <summary>A moulding standing proud of the face, from (s, y) to (s, y + tall), a given width across.</summary>
    private void Post(MeshPile pile, float s, float width, float y0, float y1, float side, float depth) =>
        pile.Box(At(s, (y0 + y1) / 2, side * (T / 2 + depth / 2)), new Vector3(width, y1 - y0, depth), Turn, -side * Vector3.UnitZ);

    // ---- openings --------------------------------------------------------------------------------

    private void Dress(Opening o, List<Opening> all)
    {
        float a = o.Center - o.Width / 2, c = o.Center + o.Width / 2;
        var window = o.Bottom > 0f;
        if (window) Window(o, a, c);
        // Crawl holes and vents get no architraves.
        else if (o.Top < 1f) return;
        foreach (var side in Sides)
        {
            var finish = FinishAt(o.Center, side);
            var wood = finish != null ? finish.Trim : ReferenceEquals(material, Weatherboard) ? PaintedWood : null;
            if (wood == null) continue;
            var pile = trims[wood];
            Post(pile, a - Architrave / 2, Architrave, o.Bottom - (window ? Architrave : 0f), o.Top + Architrave, side, ArchitraveDepth);
            Post(pile, c + Architrave / 2, Architrave, o.Bottom - (window ? Architrave : 0f), o.Top + Architrave, side, ArchitraveDepth);
            Strip(pile, a, c, o.Top + Architrave / 2, Architrave, side, ArchitraveDepth);
            if (!window) continue;
            // The sill stands out further than the frame and a little wider.
            Strip(pile, a - Architrave * 1.5f, c + Architrave * 1.5f, o.Bottom - 0.015f, 0.03f, side, 0.08f);
            Strip(pile, a, c, o.Bottom - Architrave / 2, Architrave, side, ArchitraveDepth);
            if (finish?.Curtain is { } cloth) Curtains(o, a, c, side, cloth, all);
            if (o.Glazed && finish != null && FinishAt(o.Center, -side) == null) MoonThrough(o, a, c, side);
        }
    }

    /// <summary>
    /// The moonlight an outside window lets in: four pale panes on the floor below it with the shadow of its mullion
    /// and transom between them, the top of the window thrown furthest into the room.
    /// </summary>
    private void MoonThrough(Opening o, float a, float c, float side)
    {
        var pile = trims[MoonPool];
        float near = 0.1f, far = near + MathF.Min(MoonReach, (o.Top - o.Bottom) * 0.9f);
        var transom = near + (far - near) * 0.68f;
        float left = a + FrameBar, right = c - FrameBar;
        foreach (var (s0, s1) in new[] { (left, o.Center - Mullion / 2), (o.Center + Mullion / 2, right) })
            foreach (var (d0, d1) in new[] { (near, transom - Mullion / 2), (transom + Mullion / 2, far) })
                pile.Box(At((s0 + s1) / 2, 0.004f, side * (T / 2 + (d0 + d1) / 2)), new Vector3(s1 - s0, 0.002f, d1 - d0), Turn);
    }

    /// <summary>The frame in the reveal, and for a pane the glass with its cross of mullions.</summary>
    private void Window(Opening o, float a, float c)
    {
        var frame = trims[PaintedWood];
        var depth = T - 0.04f;
        frame.Box(At(a + FrameBar / 2, (o.Bottom + o.Top) / 2, 0), new Vector3(FrameBar, o.Top - o.Bottom, depth), Turn);
        frame.Box(At(c - FrameBar / 2, (o.Bottom + o.Top) / 2, 0), new Vector3(FrameBar, o.Top - o.Bottom, depth), Turn);
        frame.Box(At(o.Center, o.Top - FrameBar / 2, 0), new Vector3(c - a - 2 * FrameBar, FrameBar, depth), Turn);
        frame.Box(At(o.Center, o.Bottom + FrameBar / 2, 0), new Vector3(c - a - 2 * FrameBar, FrameBar, depth), Turn);
        if (!o.Glazed) return;
        var transom = o.Bottom + (o.Top - o.Bottom) * 0.68f;
        frame.Box(At(o.Center, (o.Bottom + o.Top) / 2, 0), new Vector3(Mullion, o.Top - o.Bottom - 2 * FrameBar, 0.06f), Turn);
        frame.Box(At(o.Center, transom, 0), new Vector3(c - a - 2 * FrameBar, Mullion, 0.06f), Turn);
        b.Solid(name + "Window", At(o.Center, (o.Bottom + o.Top) / 2, 0), Size(c - a, o.Top - o.Bottom, 0.03f), NightWindow);
    }

    /// <summary>
    /// A rail over the window and two pleated curtains drawn back beside it, kept inside the room. Two windows
    /// close together leave the wall between them bare: that is where a picture hangs.
    /// </summary>
    private void Curtains(Opening o, float a, float c, float side, Material cloth, List<Opening> all)
    {
        var (r0, r1) = RoomSpan(o.Center, side);
        // Beside another window the curtains keep to their half of the wall between, or leave it bare when it is narrow.
        foreach (var other in all)
        {
            if (other.Bottom <= 0f || other == o) continue;
            float otherA = other.Center - other.Width / 2, otherC = other.Center + other.Width / 2;
            if (other.Center < o.Center) r0 = MathF.Max(r0, a - otherC < SharedWall ? a : (otherC + a) / 2 - T / 2);
            else r1 = MathF.Min(r1, otherA - c < SharedWall ? c : (c + otherA) / 2 + T / 2);
        }
        var left0 = MathF.Max(a - Architrave - CurtainWidth, r0 + T / 2 + 0.05f);
        var right1 = MathF.Min(c + Architrave + CurtainWidth, r1 - T / 2 - 0.05f);
        var top = MathF.Min(o.Top + Architrave + 0.12f, height - 0.05f);
        var bottom = MathF.Max(o.Bottom - 0.25f, 0.3f);
        float railFrom = MathF.Min(left0, a - Architrave), railTo = MathF.Max(right1, c + Architrave);
        trims[Brass].Box(At((railFrom + railTo) / 2, top, side * (T / 2 + CurtainDepth)), new Vector3(railTo - railFrom + 0.1f, 0.03f, 0.03f), Turn);
        var pile = trims[cloth];
        if (a - Architrave - left0 > 0.1f) Pleats(pile, left0, a - Architrave * 0.5f, bottom, top - 0.02f, side);
        if (right1 - c - Architrave > 0.1f) Pleats(pile, c + Architrave * 0.5f, right1, bottom, top - 0.02f, side);
    }

    /// <summary>A hanging cloth folded into a zigzag of upright strips, seen from both sides.</summary>
    private void Pleats(MeshPile pile, float s0, float s1, float y0, float y1, float side)
    {
        const int folds = 6;
        var step = (s1 - s0) / folds;
        for (var i = 0; i < folds; i++)
        {
            float d0 = (i % 2 == 0 ? 0.02f : 0.07f), d1 = (i % 2 == 0 ? 0.07f : 0.02f);
            var p0 = At(s0 + i * step, (y0 + y1) / 2, side * (T / 2 + d0));
            var p1 = At(s0 + (i + 1) * step, (y0 + y1) / 2, side * (T / 2 + d1));
            var u = Vector3.Normalize(p1 - p0);
            var normal = Vector3.Cross(u, Vector3.UnitY);
            if (Vector3.Dot(normal, Normal) * side < 0) normal = -normal;
            pile.Quad((p0 + p1) / 2, u, Vector3.Distance(p0, p1), Vector3.UnitY, y1 - y0, normal);
            pile.Quad((p0 + p1) / 2, u, Vector3.Distance(p0, p1), Vector3.UnitY, y1 - y0, -normal);
        }
    }

    // ---- the rooms on either side ------------------------------------------------------------------

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>The stretches of [a, c] on one side, each with the finish of the room it faces (null: none).</summary>
    private IEnumerable<(float S0, float S1, RoomFinish? Finish)> Spans(float a, float c, float side)
    {
        var cuts = new SortedSet<float> { a, c };
        foreach (var (r0, r1, _) in Facing(side))
        {
            if (r0 > a && r0 < c) cuts.Add(r0);
            if (r1 > a && r1 < c) cuts.Add(r1);
        }
        var list = cuts.ToList();
        for (var i = 0; i + 1 < list.Count; i++)
            if (list[i + 1] - list[i] > 1e-4f) yield return (list[i], list[i + 1], FinishAt((list[i] + list[i + 1]) / 2, side));
    }

    private RoomFinish? FinishAt(float s, float side)
    {
        foreach (var (r0, r1, finish) in Facing(side))
            if (s >= r0 && s <= r1) return finish;
        return null;
    }

    /// <summary>Where along the wall the finished room on that side at s begins and ends (the whole wall if none).</summary>
    private (float, float) RoomSpan(float s, float side)
    {
        foreach (var (r0, r1, _) in Facing(side))
            if (s >= r0 && s <= r1) return (r0, r1);
        return (float.MinValue / 2, float.MaxValue / 2);
    }

    /// <summary>The finished rooms whose floor lies just beyond this side's face: their extent along the wall.</summary>
    private IEnumerable<(float S0, float S1, RoomFinish Finish)> Facing(float side)
    {
        var probe = across + side * (T / 2 + 0.1f);
        foreach (var (roomLevel, area, finish) in b.Finishes)
        {
            if (roomLevel != level) continue;
            var (lo, hi) = alongX ? (area.Z0, area.Z1) : (area.X0, area.X1);
            if (probe < lo || probe > hi) continue;
            yield return alongX ? (area.X0, area.X1, finish) : (area.Z0, area.Z1, finish);
        }
    }

    // ---- the wall's own axes: s along it, y up from its base, d across (towards +z or +x) --------------

    private Vector3 At(float s, float y, float d) =>
        alongX ? new Vector3(s, baseY + y, across + d) : new Vector3(across + d, baseY + y, s);

    private Vector3 Size(float alongLength, float tall, float thick) =>
        alongX ? new Vector3(alongLength, tall, thick) : new Vector3(thick, tall, alongLength);

    private Vector3 Normal => alongX ? Vector3.UnitZ : Vector3.UnitX;

    // A box is sized in the wall's axes (along, up, across); a wall along z turns its across onto +x.
    private Quaternion Turn => alongX ? Quaternion.Identity : HouseBuilder.Yaw(90f);
}
