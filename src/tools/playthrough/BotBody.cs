using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The bot's hands and eyes in a scene: it writes only what a player's devices write (the movement and look
/// sticks, keys for the shown buttons, a finger on the screen) and reads only what the scene shows. Every frame
/// runs through <see cref="Frame"/>, so the game's watcher sees each one and can break off what is under way.
/// </summary>
public sealed class BotBody(Simulation sim, Action afterFrame)
{
    private const float LookGain = 0.8f;
    private const float LookToleranceDegrees = 1.5f;
    private const double StallSeconds = 1;
    private const float StallDistance = 0.15f;
    private const double DoorPressPause = 1.2;

    private readonly NavMeshPath path = new();
    private Vector3[] corners = new Vector3[16];
    private double lastDoorPress = double.NegativeInfinity;

    /// <summary>Checked every frame of a walk: when it holds, the walk is broken off so the route can run.</summary>
    public Func<bool>? Danger { get; set; }

    public Simulation Sim => sim;
    public World World => sim.World;
    public double Now => World.Time.TimeSinceStart;

    public void Frame()
    {
        sim.Frame();
        afterFrame();
    }

    public void Run(double seconds)
    {
        var end = World.Time.UnscaledTimeSinceStart + seconds;
        while (World.Time.UnscaledTimeSinceStart < end - 1e-9) Frame();
    }

    /// <summary>Runs until the condition holds; false when it did not within the seconds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        var end = World.Time.UnscaledTimeSinceStart + seconds;
        while (World.Time.UnscaledTimeSinceStart < end - 1e-9)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public SceneObject? Find(string name)
    {
        var found = World.FindAllNamedIncludingInactive(name);
        return found.Count > 0 ? found[0] : null;
    }

    public SceneObject One(string name) => Find(name) ?? throw new BotStuck($"no '{name}' in scene '{World.CurrentScene}'");

    // ---- on-screen controls ------------------------------------------------------------------------------

    /// <summary>The button is on screen and can be pressed.</summary>
    public bool Shows(string button) =>
        Find(button)?.GetComponent<UiSelectable>() is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>The words on a shown button, as the player reads them.</summary>
    public string Label(string button) =>
        Find(button)?.GetComponentInChildren<UiText>() is { } text ? text.Text : "";

    /// <summary>Presses a shown button by its key for a frame and lets go for a frame; false when it is not shown.</summary>
    public bool Press(string button)
    {
        if (!Shows(button)) return false;
        TapKey(One(button).GetComponent<UiSelectable>()!.EffectiveShortcut);
        return true;
    }

    public void TapKey(Key key)
    {
        sim.HoldKey(key);
        Frame();
        sim.ReleaseKey(key);
        Frame();
    }

    public void Hold(Key key, double seconds)
    {
        sim.HoldKey(key);
        Run(seconds);
        sim.ReleaseKey(key);
        Frame();
    }

    /// <summary>A finger down on a shown control's middle and up again, as a mouse click.</summary>
    public void Tap(string control)
    {
        var selectable = One(control).GetComponent<UiSelectable>();
        if (selectable is not { IsActiveAndEnabled: true, Interactable: true }) throw new BotStuck($"'{control}' is not on screen");
        TapPixel(selectable.GetComponent<UiRect>()!.ResolvePixels(World.Interface.Space).Center);
    }

    /// <summary>Opens a drop-down and taps the entry with that caption.</summary>
    public void Choose(string dropdownName, string entry)
    {
        Tap(dropdownName);
        var dropdown = One(dropdownName).GetComponent<UiDropdown>()!;
        var index = dropdown.Options.IndexOf(entry);
        if (index < 0 || !dropdown.IsOpen) throw new BotStuck($"'{dropdownName}' has no open entry '{entry}'");
        var field = dropdown.GetComponent<UiRect>()!.Resolve(World.Interface.Space.Size);
        TapPixel(World.Interface.Space.ToPixels(dropdown.EntryRectangle(field, index).Center));
    }

    private void TapPixel(Vector2 pixel)
    {
        sim.Input.SetFinger(0, pixel);
        Frame();
        sim.Input.ReleaseFinger(0);
        Frame();
    }

    // ---- looking -----------------------------------------------------------------------------------------

    private Transform Eye => One(SceneNames.MainCamera).Transform;
    private Transform Body => One(SceneNames.Player).Transform;
    public Vector3 Feet => Body.Position;

    /// <summary>Turns body and head with the look stick until the point is under the crosshair; false if it could not.</summary>
    public bool LookAt(Vector3 point, double seconds = 2)
    {
        var end = World.Time.UnscaledTimeSinceStart + seconds;
        var (yaw, pitch) = ViewErrors(point);
        while (World.Time.UnscaledTimeSinceStart < end && (MathF.Abs(yaw) > LookToleranceDegrees || MathF.Abs(pitch) > LookToleranceDegrees))
        {
            sim.Input.SetLookStick(LookDeflection(yaw, pitch));
            Frame();
            (yaw, pitch) = ViewErrors(point);
        }
        sim.Input.SetLookStick(Vector2.Zero);
        Frame();
        (yaw, pitch) = ViewErrors(point);
        return MathF.Abs(yaw) < 3f && MathF.Abs(pitch) < 3f;
    }

    private (float Yaw, float Pitch) ViewErrors(Vector3 point)
    {
        var eye = Eye;
        var to = point - eye.Position;
        var forward = eye.Forward;
        var yaw = Wrap(Heading(to) - Heading(forward));
        var pitch = MathUtil.RadToDeg(MathF.Atan2(to.Y, Flat(to)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
        return (yaw, pitch);
    }

    /// <summary>The look stick that closes most of an error within a frame, at the rate the look control turns.</summary>
    private Vector2 LookDeflection(float yawError, float pitchError)
    {
        var look = World.FindComponents<CameraFollowExample>().FirstOrDefault(c => c.playerHead != null);
        if (look == null) return Vector2.Zero;
        var pad = look.RotateJoystick;
        var perFrame = sim.FrameSeconds * 5f;
        var yawRate = MathF.Max(look.YawSpeed * perFrame * (pad?.HorizontalSensitivity ?? 1f), 1e-3f);
        var pitchRate = MathF.Max(look.YawSpeed * 0.5f * perFrame * (pad?.VerticalSensitivity ?? 1f), 1e-3f);
        return new Vector2(Math.Clamp(LookGain * yawError / yawRate, -1f, 1f), Math.Clamp(LookGain * pitchError / pitchRate, -1f, 1f));
    }

    // ---- walking -----------------------------------------------------------------------------------------

    /// <summary>
    /// Walks the mesh's path to the goal with the stick, the view turned toward the next corner; a shut door in
    /// the way is opened with the shown door button when it offers to open. Plans again each second and when he
    /// stalls; gives up after the seconds. True when he arrived.
    /// </summary>
    public bool Walk(Vector3 goal, float within, double seconds, float speed = 1f)
    {
        bool Arrived() => Flat(goal - Feet) <= within && MathF.Abs(goal.Y - Feet.Y) < 2f;
        var start = World.Time.UnscaledTimeSinceStart;
        var count = 0;
        var next = 1;
        var planned = double.NegativeInfinity;
        var lastCheck = Feet;
        var lastCheckTime = start;
        var stalls = 0;
        Vector3? via = null;
        try
        {
            while (!Arrived())
            {
                var now = World.Time.UnscaledTimeSinceStart;
                if (now - start > seconds) return false;
                if (now - planned > 1.0)
                {
                    if (via is { } door && Flat(door - Feet) < 1f) via = null;
                    // Stuck at a locked door the mesh runs through, he goes round by one that opens.
                    if (via == null && stalls >= 2) via = ByAnotherDoor(goal);
                    count = Plan(goal, via);
                    if (count == 0) return false;
                    next = 1;
                    planned = now;
                }
                var feet = Feet;
                while (next < count - 1 && Flat(corners[next] - feet) < 0.5f) next++;
                var target = corners[Math.Min(next, count - 1)];
                var toTarget = target - feet;
                var distance = Flat(toTarget);
                var error = Wrap(Heading(toTarget) - Heading(Body.Forward));
                var push = MathF.Abs(error) < 25f ? (distance < 1f ? 0.6f : speed) : MathF.Abs(error) < 60f ? 0.3f : 0f;
                // A stall with a sideways shove gets round a corner's edge the path cuts too close.
                var side = stalls % 2 == 1 ? 0.6f * (stalls % 4 == 1 ? 1f : -1f) : 0f;
                sim.Input.SetMoveStick(new Vector2(side, push));
                sim.Input.SetLookStick(new Vector2(LookDeflection(error, PitchError(0f)).X, LookDeflection(0f, PitchError(0f)).Y));
                Frame();
                if (Danger?.Invoke() == true) throw new BotInterrupted();
                OpenDoorInTheWay();
                if (now - lastCheckTime < StallSeconds) continue;
                if (Flat(Feet - lastCheck) < StallDistance) { stalls++; planned = double.NegativeInfinity; }
                else stalls = 0;
                lastCheck = Feet;
                lastCheckTime = now;
            }
            return true;
        }
        finally
        {
            sim.Input.SetMoveStick(Vector2.Zero);
            sim.Input.SetLookStick(Vector2.Zero);
        }
    }

    /// <summary>The head level again while walking, so the door ray meets the doors ahead.</summary>
    private float PitchError(float wanted) =>
        wanted - MathUtil.RadToDeg(MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f)));

    private void OpenDoorInTheWay()
    {
        if (Now - lastDoorPress < DoorPressPause || !Shows("openDoorButton") || Label("openDoorButton") != DoorPrompt.Open) return;
        lastDoorPress = Now;
        Press("openDoorButton");
    }

    private int Plan(Vector3 goal, Vector3? via)
    {
        int count;
        if (via is { } door)
        {
            count = Append(Feet, door, 0);
            if (count > 0) count = Append(door, goal, count - 1);
        }
        else count = Append(Feet, goal, 0);
        return count == 0 ? 0 : RoundBoards(count);
    }

    /// <summary>Plans from one point to another and puts the corners in from the index given; the new count, or 0.</summary>
    private int Append(Vector3 from, Vector3 to, int at)
    {
        if (!World.Navigation.CalculatePath(from, to, path) || path.CornerCount == 0) return 0;
        var needed = at + path.CornerCount + DetoursLimit;
        if (corners.Length < needed) Array.Resize(ref corners, needed * 2);
        path.Corners.CopyTo(corners.AsSpan(at));
        return at + path.CornerCount;
    }

    // ---- locked doors ------------------------------------------------------------------------------------

    private const float LockedDoorReach = 1.5f;

    private List<Vector3> LockedDoors() =>
        World.Objects.Where(o => o.ActiveInHierarchy && o.Tag.EndsWith("Locked", StringComparison.Ordinal) && o.Tag.Contains("door", StringComparison.OrdinalIgnoreCase))
            .Select(o => o.Transform.Position).ToList();

    /// <summary>
    /// With a locked door beside him (not one beside the goal, which is what he may go there for), the doorway of
    /// those not locked that makes the shortest way to the goal past no locked door; null otherwise.
    /// </summary>
    private Vector3? ByAnotherDoor(Vector3 goal)
    {
        var locked = LockedDoors().Where(d => Flat(d - goal) > 2.5f).ToList();
        if (!locked.Any(d => Flat(d - Feet) < 3f && MathF.Abs(d.Y - Feet.Y) < 3f)) return null;
        Vector3? best = null;
        var shortest = float.PositiveInfinity;
        foreach (var door in World.Objects)
        {
            if (!door.ActiveInHierarchy || !door.Tag.Contains("door", StringComparison.OrdinalIgnoreCase) || door.Tag.EndsWith("Locked", StringComparison.Ordinal)) continue;
            if (!World.Navigation.SamplePosition(door.Transform.Position, 1.5f, out var hit)) continue;
            var via = hit.Position;
            var length = PathLength(Feet, via);
            if (length >= shortest || (length += PathLength(via, goal)) >= shortest) continue;
            if (PathPassesNear(Feet, via, locked, LockedDoorReach) || PathPassesNear(via, goal, locked, LockedDoorReach)) continue;
            (best, shortest) = (via, length);
        }
        return best;
    }

    // ---- the creaking boards -----------------------------------------------------------------------------

    private const int DetoursLimit = 12;
    // Room kept between his shoulder and a board's edge, so cutting a corner of the way does not tread on it.
    private static readonly float BoardClearance = Metres.ToWorld(0.35f + 0.25f);
    // The part of the grown box his feet must keep out of: the board and his width, the margin left over.
    private const float OnBoard = 0.8f;
    private readonly List<(Vector2 Centre, Vector2 Half, float Y)> boards = [];

    /// <summary>The boards that creak today, where he has seen them give: their flat boxes grown by his width.</summary>
    private List<(Vector2 Centre, Vector2 Half, float Y)> Boards()
    {
        boards.Clear();
        foreach (var board in World.FindAllNamedIncludingInactive(NoiseWiring.BoardName))
        {
            if (!board.ActiveInHierarchy || board.GetComponent<BoxCollider>() is not { } box) continue;
            var at = board.Transform.Position;
            boards.Add((new Vector2(at.X, at.Z), new Vector2(box.Size.X, box.Size.Z) / 2f + new Vector2(BoardClearance), at.Y));
        }
        return boards;
    }

    /// <summary>
    /// Bends the way round each board it would cross: a corner of the board's grown box is put in, the one
    /// that makes the shortest way whose leg to it runs over the floor clear of the board.
    /// </summary>
    private int RoundBoards(int count)
    {
        var all = Boards();
        if (all.Count == 0) return count;
        var goal = corners[count - 1];
        var added = 0;
        for (var i = 0; i + 1 < count && added < DetoursLimit; i++)
        foreach (var board in all)
        {
            var (a, b) = (corners[i], corners[i + 1]);
            if (MathF.Abs(board.Y - a.Y) > 2f && MathF.Abs(board.Y - b.Y) > 2f) continue;
            // A goal on the board itself, or a start on it, is gone to all the same.
            if (Inside(board, a, OnBoard) || Inside(board, b, OnBoard) || !Crosses(board, a, b, OnBoard)) continue;
            if (Detour(board, a, b) is not { } turn) continue;
            // On from the corner the way is the mesh's own again, bent in its turn where it crosses a board.
            var kept = corners[..count];
            var bent = Append(turn, goal, i + 1);
            if (bent == 0)
            {
                corners = kept;
                continue;
            }
            count = bent;
            added++;
            break;
        }
        return count;
    }

    private Vector3? Detour((Vector2 Centre, Vector2 Half, float Y) board, Vector3 a, Vector3 b)
    {
        Vector3? best = null;
        var shortest = float.PositiveInfinity;
        foreach (var (sx, sz) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
        {
            var flat = board.Centre + new Vector2(sx * board.Half.X, sz * board.Half.Y) * 1.05f;
            if (!World.Navigation.SamplePosition(new Vector3(flat.X, board.Y, flat.Y), 0.6f, out var hit)) continue;
            // Pushed in by a wall, the corner still does if it stays clear of all but the margin.
            var turn = hit.Position;
            // Each corner brings him nearer the leg's end, so the way does not swing from side to side.
            if (Inside(board, turn, OnBoard) || Flat(turn - a) < 0.3f || Flat(turn - b) < 0.3f || Flat(turn - b) >= Flat(a - b)) continue;
            var length = Flat(turn - a) + Flat(b - turn);
            // The leg on from the corner may cross the board still: it is bent round the next corner in turn.
            if (length >= shortest || Crosses(board, a, turn, OnBoard)) continue;
            if (!OverFloor(a, turn)) continue;
            (best, shortest) = (turn, length);
        }
        return best;
    }

    private static bool Inside((Vector2 Centre, Vector2 Half, float Y) board, Vector3 p, float scale) =>
        MathF.Abs(p.X - board.Centre.X) < board.Half.X * scale && MathF.Abs(p.Z - board.Centre.Y) < board.Half.Y * scale;

    /// <summary>Whether the flat segment passes through the board's grown box (slab test).</summary>
    private static bool Crosses((Vector2 Centre, Vector2 Half, float Y) board, Vector3 a, Vector3 b, float scale = 1f)
    {
        var from = new Vector2(a.X, a.Z) - board.Centre;
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        var half = board.Half * scale;
        float t0 = 0f, t1 = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? from.X : from.Y;
            var v = axis == 0 ? d.X : d.Y;
            var h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(v) < 1e-6f)
            {
                if (MathF.Abs(o) >= h) return false;
                continue;
            }
            var (ta, tb) = ((-h - o) / v, (h - o) / v);
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Whether the straight way between two points runs over the mesh all along.</summary>
    private bool OverFloor(Vector3 a, Vector3 b)
    {
        var steps = Math.Max(1, (int)(Flat(b - a) / 0.3f));
        for (var s = 1; s < steps; s++)
        {
            var p = Vector3.Lerp(a, b, s / (float)steps);
            if (!World.Navigation.SamplePosition(p, 0.6f, out var hit) || Flat(hit.Position - p) > 0.1f) return false;
        }
        return true;
    }

    /// <summary>The length of the mesh's way between two points, or infinity without one.</summary>
    public float PathLength(Vector3 from, Vector3 to) =>
        World.Navigation.CalculatePath(from, to, path) && path.Status == NavMeshPathStatus.Complete ? path.Length : float.PositiveInfinity;

    /// <summary>Whether the mesh's way between two points passes within the radius of any of the points given.</summary>
    public bool PathPassesNear(Vector3 from, Vector3 to, IReadOnlyList<Vector3> points, float radius)
    {
        if (!World.Navigation.CalculatePath(from, to, path)) return false;
        var way = path.Corners;
        for (var i = 1; i < way.Length; i++)
        foreach (var point in points)
            if (DistanceToSegment(point, way[i - 1], way[i]) < radius) return true;
        return false;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Flat(point - (a + ab * t));
    }

    /// <summary>Degrees about the vertical, growing from +z toward +x, as the body turns with the look stick.</summary>
    private static float Heading(Vector3 v) => MathUtil.RadToDeg(MathF.Atan2(v.X, v.Z));

    public static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
