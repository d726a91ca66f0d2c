using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// An upright capsule moved by code with collide-and-slide: it climbs steps up to the step offset and
/// slopes up to the slope limit, stops at walls and closed doors, and reports what it touched. Bodies
/// and triggers treat it as a collider that moves.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int PushIterations = 3;
    private const int MaxHits = 16;

    /// <summary>Downward speed a grounded simple move keeps, so the capsule stays on the ground down slopes.</summary>
    private const float GroundStickSpeed = 0.5f;

    private float height = 2f;
    private float radius = 0.5f;
    private float fallSpeed;
    private readonly List<Collider> nearby = new();
    private readonly ControllerColliderHit[] hits = new ControllerColliderHit[MaxHits];
    private readonly ControllerColliderHit[] reported = new ControllerColliderHit[MaxHits];
    private readonly List<Component> receivers = new();
    private int hitCount;
    private bool reporting;
    private float stepTop;

    /// <summary>Highest step or lip it walks onto without jumping.</summary>
    public float StepOffset = 0.3f;

    /// <summary>Steepest walkable slope in degrees; steeper surfaces act as walls.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so contact stays stable.</summary>
    public float SkinWidth = 0.02f;

    /// <summary>Moves shorter than this are ignored.</summary>
    public float MinMoveDistance;

    /// <summary>Raised after a move for each collider it touched (the object's handlers hear it as well).</summary>
    public event Action<ControllerColliderHit>? ColliderHit;

    /// <summary>Full height including both caps; changing it keeps the feet where they are.</summary>
    public float Height
    {
        get => height;
        set
        {
            var clamped = MathF.Max(value, 0f);
            var feet = Center.Y - height * 0.5f;
            height = clamped;
            Center = new Vector3(Center.X, feet + clamped * 0.5f, Center.Z);
        }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(value, 0.001f); ShapeChanged(); }
    }

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Distance of the last move over the time step it was made in.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by a world offset, sliding along what it meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !PhysicsMath.IsFinite(motion)) return CollisionFlags.None;
        if (motion.Length() < MinMoveDistance) return CollisionFlags;
        var physics = World.Physics;
        physics.EnsureSynced();
        hitCount = 0;
        var flags = CollisionFlags.None;
        var start = Transform.Position;
        var position = start;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var rise = MathF.Max(motion.Y, 0f);
        var stepUp = IsGrounded && horizontal.LengthSquared() > 1e-12f ? MathF.Max(0f, StepOffset) : 0f;
        stepTop = ShapeAt(start, 0f).P0.Y - radius + MathF.Max(0f, StepOffset);

        if (rise + stepUp > 0f) position = Slide(position, new Vector3(0f, rise + stepUp, 0f), ref flags);
        // A step lift that met the edge of something overhead and was shoved aside is no step at all.
        if (rise == 0f && stepUp > 0f && (position.X != start.X || position.Z != start.Z))
            (position, flags) = (start, CollisionFlags.None);
        var climbedByStep = MathF.Max(0f, position.Y - start.Y - rise);
        if (horizontal.LengthSquared() > 0f)
        {
            var lifted = position;
            var beforeStep = flags;
            position = Slide(lifted, horizontal, ref flags);
            // Under a top lower than head plus step the lifted capsule meets its edge: walk on at floor height then.
            if (climbedByStep > 0f && rise == 0f && Across(position - lifted, horizontal) < 0.99f)
            {
                var lowFlags = beforeStep;
                var low = Slide(start, horizontal, ref lowFlags);
                if (Across(low - start, horizontal) > Across(position - lifted, horizontal) + 1e-4f)
                    (position, flags, climbedByStep) = (low, lowFlags, 0f);
            }
        }
        var drop = climbedByStep + MathF.Max(-motion.Y, 0f);
        if (drop > 0f) position = Slide(position, new Vector3(0f, -drop, 0f), ref flags);

        Transform.Position = position;
        physics.ColliderMoved(this);
        var dt = Time.DeltaTime;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        ReportHits();
        return flags;
    }

    /// <summary>Walks at a speed per second with gravity added; returns whether it is grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.DeltaTime;
        fallSpeed = IsGrounded ? 0f : fallSpeed + World.Physics.Gravity.Y * dt;
        Move(new Vector3(speed.X * dt, (fallSpeed - GroundStickSpeed) * dt, speed.Z * dt));
        return IsGrounded;
    }

    /// <summary>How much of the wanted horizontal move a moved offset made, 1 for all of it.</summary>
    private static float Across(Vector3 moved, Vector3 wanted) =>
        Vector3.Dot(new Vector3(moved.X, 0f, moved.Z), wanted) / MathF.Max(wanted.LengthSquared(), 1e-12f);

    internal override WorldShape ComputeShape() => ShapeAt(Transform.Position, 0f);

    private WorldShape ShapeAt(Vector3 position, float inflate)
    {
        var c = position + Vector3.Transform(Center, Transform.Rotation);
        var half = MathF.Max(0f, height * 0.5f - radius);
        return WorldShape.Rounded(c - Vector3.UnitY * half, c + Vector3.UnitY * half, radius + inflate);
    }

    /// <summary>Moves in pieces shorter than half the radius, pushing out of whatever each piece enters.</summary>
    private Vector3 Slide(Vector3 position, Vector3 move, ref CollisionFlags flags)
    {
        var length = move.Length();
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(radius * 0.5f, 0.01f)));
        var piece = move / pieces;
        var vertical = piece.X == 0f && piece.Z == 0f;
        var downward = vertical && piece.Y < 0f;
        var cosSlope = MathF.Cos(MathUtil.DegToRad(Math.Clamp(SlopeLimit, 0f, 90f)));
        var reach = ShapeAt(position, SkinWidth).Bounds.Union(ShapeAt(position + move, SkinWidth).Bounds).Expanded(SkinWidth);
        World.Physics.CollectCandidates(reach, nearby);
        // Nothing a slide does changes what blocks it, so that is settled once, not per push.
        var kept = 0;
        for (var i = 0; i < nearby.Count; i++)
            if (Blocks(nearby[i])) nearby[kept++] = nearby[i];
        nearby.RemoveRange(kept, nearby.Count - kept);
        for (var p = 0; p < pieces; p++)
        {
            position += piece;
            for (var iteration = 0; iteration < PushIterations; iteration++)
            {
                var pushed = false;
                var shape = ShapeAt(position, SkinWidth);
                foreach (var other in nearby)
                {
                    if (!shape.Bounds.Overlaps(other.Shape.Bounds)) continue;
                    if (!ShapeGeometry.RoundedPenetration(shape.P0, shape.P1, shape.Radius, other.Shape, 0f, out var depth, out var normal, out var point)) continue;
                    if (depth <= 1e-5f) continue;
                    var walkable = normal.Y >= cosSlope;
                    // The rim of a step is ground too, when its top is walkable and low enough to step onto.
                    var rim = !walkable && normal.Y > 0.05f && point.Y <= stepTop + 1e-3f && OnWalkableTop(other.Shape, point, cosSlope);
                    walkable |= rim;
                    if (walkable && (!vertical || downward))
                    {
                        // Ground is climbed or stood on, never slid down.
                        position.Y += rim ? RimLift(shape, point, depth) : MathF.Min(depth / MathF.Max(normal.Y, 0.05f), depth * 4f);
                    }
                    else
                    {
                        var push = normal;
                        if (!vertical && push.Y > 0f) push = new Vector3(push.X, 0f, push.Z);
                        var along = Vector3.Dot(push, normal);
                        if (push.LengthSquared() < 1e-8f || along < 1e-3f) push = normal; else push /= along;
                        position += push * depth;
                    }
                    pushed = true;
                    flags |= walkable ? CollisionFlags.Below : normal.Y < -0.3f && point.Y > shape.P1.Y ? CollisionFlags.Above : CollisionFlags.Sides;
                    RecordHit(other, point, normal, move);
                    shape = ShapeAt(position, SkinWidth);
                }
                if (!pushed) break;
            }
        }
        return position;
    }

    /// <summary>Whether a point of a box lies on one of its faces that is walkable.</summary>
    private static bool OnWalkableTop(in WorldShape box, Vector3 point, float cosSlope)
    {
        if (box.Kind != ShapeKind.Box) return false;
        var local = box.ToLocal(point);
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var h = i == 0 ? box.HalfExtents.X : i == 1 ? box.HalfExtents.Y : box.HalfExtents.Z;
            var l = i == 0 ? local.X : i == 1 ? local.Y : local.Z;
            if (MathF.Abs(l - h) < 1e-3f && axis.Y >= cosSlope) return true;
            if (MathF.Abs(l + h) < 1e-3f && -axis.Y >= cosSlope) return true;
        }
        return false;
    }

    /// <summary>How far up the capsule must rise to rest on a rim point instead of reaching into it.</summary>
    private static float RimLift(in WorldShape capsule, Vector3 point, float depth)
    {
        var core = ShapeGeometry.ClosestOnSegment(capsule.P0, capsule.P1, point);
        var dx = point.X - core.X;
        var dz = point.Z - core.Z;
        var across = dx * dx + dz * dz;
        var r2 = capsule.Radius * capsule.Radius;
        if (across >= r2) return depth;
        return MathF.Max(0f, point.Y - core.Y + MathF.Sqrt(r2 - across));
    }

    private bool Blocks(Collider other) =>
        other != this && !other.IsTrigger && other.IsRegistered && !other.Transform.IsChildOf(Transform) && !World.Physics.IsIgnored(this, other);

    /// <summary>Notes a touch with the part of the move that made it (the lift, the walk across or the drop).</summary>
    private void RecordHit(Collider other, Vector3 point, Vector3 normal, Vector3 part)
    {
        for (var i = 0; i < hitCount; i++)
            if (hits[i].Collider == other) return;
        if (hitCount == MaxHits) return;
        var length = part.Length();
        hits[hitCount++] = new ControllerColliderHit(this, other, point, normal, length > 0f ? part / length : Vector3.Zero, length);
    }

    private void ReportHits()
    {
        // A handler that moves the capsule again gets no second round of reports for that move.
        if (hitCount == 0 || reporting) return;
        reporting = true;
        try { ReportEachHit(); }
        finally { reporting = false; }
    }

    private void ReportEachHit()
    {
        receivers.Clear();
        foreach (var c in SceneObject.components)
            if (c is IControllerColliderHitHandler && !c.IsDestroyed) receivers.Add(c);
        var count = hitCount;
        Array.Copy(hits, reported, count);
        for (var i = 0; i < count; i++)
        {
            var hit = reported[i];
            ColliderHit?.Invoke(hit);
            foreach (var r in receivers)
                if (!r.IsDestroyed) ((IControllerColliderHitHandler)r).OnControllerColliderHit(hit);
        }
    }

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        ColliderHit = null;
        hitCount = 0;
    }
}
