using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Walks its object over the navigation mesh toward a destination: plans a path (at most once a fixed
/// step, however often the destination is set), accelerates to its speed, brakes to rest at the stopping
/// distance, turns toward where it goes and keeps its feet on the floor, stairs included. When the
/// destination cannot be reached it walks to the mesh point nearest to it.
/// </summary>
public sealed class NavMeshAgent : Component
{
    // The end of a path counts as reached this close, whatever the stopping distance.
    private const float ArriveDistance = 0.05f;
    // A corner counts as passed this close (across the ground).
    private const float CornerReach = 0.1f;
    // Farther than this above or below its cell, it was put somewhere else and looks for its floor again.
    private const float MovedAwayHeight = 0.5f;

    /// <summary>Top speed in world units per second; 0 halts the agent where it is.</summary>
    public float Speed = 3.5f;

    /// <summary>World units per second squared, for starting and braking.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second it turns toward its motion.</summary>
    public float AngularSpeed = 120f;

    /// <summary>It comes to rest this far (along the path) from the end of its path.</summary>
    public float StoppingDistance;

    public bool UpdateRotation = true;

    private Vector3 destination;
    private bool hasDestination;
    private bool planPending;
    private bool isStopped;
    private NavMeshPath path = new();
    private int nextCorner;
    private int plannedVersion;
    private float currentSpeed;
    private Vector3 velocity;
    private int cell = -1;
    private int cellSerial = -1;
    private bool warnedOffMesh;
    private PlannedFrom planned = new();

    /// <summary>Where, to where and on which mesh the path was last worked out.</summary>
    private sealed class PlannedFrom
    {
        public bool Valid;
        public Vector3 From, To;
        public int MeshVersion, MeshSerial;
    }

    /// <summary>How many times it planned, for checking that re-planning stays rare.</summary>
    internal int PlanCount { get; private set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>The velocity it moved with in the last step; exactly zero while it stands.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>A destination was set and its path is not planned yet (it is, at the next step or read).</summary>
    public bool PathPending => planPending;

    public bool HasPath
    {
        get
        {
            EnsurePlanned();
            return hasDestination && path.Status != NavMeshPathStatus.Invalid && path.CornerCount > 0;
        }
    }

    public NavMeshPathStatus PathStatus
    {
        get
        {
            EnsurePlanned();
            return path.Status;
        }
    }

    /// <summary>Distance along the path still to walk; 0 without a destination, infinite without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            EnsurePlanned();
            if (!hasDestination) return 0f;
            if (path.Status == NavMeshPathStatus.Invalid || path.CornerCount == 0) return float.PositiveInfinity;
            return Remaining(Transform.Position);
        }
    }

    public bool IsStopped
    {
        get => isStopped;
        set => isStopped = value;
    }

    /// <summary>Whether it found its place on the mesh.</summary>
    public bool IsOnNavMesh => cell >= 0 && cellSerial == World.Navigation.MeshSerial;

    /// <summary>The corners of its current path, start first.</summary>
    public ReadOnlySpan<Vector3> PathCorners => path.Corners;

    /// <summary>Sets where to go; returns false when there is no mesh or the point is not a number.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X + target.Y + target.Z)) return false;
        if (hasDestination && Vector3.DistanceSquared(target, destination) < 1e-8f) return World.Navigation.HasMesh;
        destination = target;
        hasDestination = true;
        planPending = true;
        return World.Navigation.HasMesh;
    }

    /// <summary>Brakes to a halt and keeps the path; <see cref="Resume"/> walks on.</summary>
    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    public void ResetPath()
    {
        hasDestination = false;
        planPending = false;
        path.Clear();
        planned.Valid = false;
    }

    /// <summary>Moves the agent to the mesh point nearest to a position at once; false if there is none.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        cell = -1;
        if (!Snap()) return false;
        if (hasDestination) planPending = true;
        return true;
    }

    protected override void OnEnable()
    {
        cell = -1;
        World.Navigation.Register(this);
    }

    /// <summary>Switched off, it leaves the mesh and forgets its path: switched on again it stands until told where to go.</summary>
    protected override void OnDisable()
    {
        World.Navigation.Unregister(this);
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        ResetPath();
    }

    protected override void OnCopied(Component original)
    {
        path = new NavMeshPath();
        planned = new PlannedFrom();
        cell = -1;
        planPending = hasDestination;
    }

    /// <summary>One fixed step: re-plan if needed, steer, move along the surface, turn.</summary>
    internal void Step(float dt)
    {
        var nav = World.Navigation;
        if (!nav.HasMesh || dt <= 0f || (!OnItsCell(nav) && !Snap()))
        {
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }
        if (hasDestination)
        {
            if (planPending) Plan();
            else if (plannedVersion != nav.MeshVersion)
            {
                // A partial path may open up anywhere; a complete one only matters if the change crossed it.
                if (path.Status == NavMeshPathStatus.Partial || !nav.IsCurrent(path)) Plan();
                else plannedVersion = nav.MeshVersion;
            }
        }

        // Speed ramps with the acceleration; the direction follows the path at once, so the agent keeps
        // to the corridor the path was pulled through instead of swinging wide at corners.
        var position = Transform.Position;
        var desiredSpeed = DesiredSpeed(position, out var direction, out var toCorner);
        currentSpeed = MathUtil.MoveTowards(currentSpeed, desiredSpeed, MathF.Max(0f, Acceleration) * dt);
        currentSpeed = Math.Clamp(currentSpeed, 0f, MathF.Max(0f, Speed));
        if (desiredSpeed == 0f && ArrivedAt(position)) currentSpeed = 0f;
        if (currentSpeed < 1e-4f || direction == Vector3.Zero)
        {
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }

        var stepLength = MathF.Min(currentSpeed * dt, toCorner);
        var moved = nav.MoveAlongSurface(ref cell, position, direction * stepLength);
        velocity = (moved - position) / dt;
        if (velocity.LengthSquared() < 1e-10f)
        {
            velocity = Vector3.Zero;
            return;
        }
        Transform.Position = moved;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (UpdateRotation && flat.LengthSquared() > 1e-8f)
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, MathUtil.LookRotation(flat, Vector3.UnitY), AngularSpeed * dt);
    }

    internal void AppendRemainingPath(List<Vector3> points)
    {
        if (!hasDestination || path.CornerCount == 0) return;
        points.Add(Transform.Position);
        for (var i = nextCorner; i < path.CornerCount; i++) points.Add(path.CornerBuffer[i]);
    }

    /// <summary>The speed it wants now, and the ground direction and distance to its next corner.</summary>
    private float DesiredSpeed(Vector3 position, out Vector3 direction, out float toCorner)
    {
        direction = Vector3.Zero;
        toCorner = 0f;
        if (!hasDestination || path.CornerCount == 0 || path.Status == NavMeshPathStatus.Invalid) return 0f;
        AdvanceCorners(position);
        var to = path.CornerBuffer[nextCorner] - position;
        to.Y = 0f;
        toCorner = to.Length();
        if (toCorner > 1e-5f) direction = to / toCorner;
        if (isStopped || ArrivedAt(position)) return 0f;
        // Brake with the agent's own deceleration so it comes to rest right at the stopping distance.
        var braking = MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (Remaining(position) - StopDistance));
        return MathF.Min(Speed, braking);
    }

    private float StopDistance => MathF.Max(StoppingDistance, ArriveDistance);

    private bool ArrivedAt(Vector3 position) => Remaining(position) <= StopDistance;

    private void AdvanceCorners(Vector3 position)
    {
        while (nextCorner < path.CornerCount - 1)
        {
            var corner = path.CornerBuffer[nextCorner];
            var away = new Vector2(position.X - corner.X, position.Z - corner.Z);
            var passed = false;
            if (nextCorner > 0)
            {
                var previous = path.CornerBuffer[nextCorner - 1];
                passed = Vector2.Dot(away, new Vector2(corner.X - previous.X, corner.Z - previous.Z)) >= 0f;
            }
            if (away.Length() >= CornerReach && !passed) break;
            nextCorner++;
        }
    }

    private float Remaining(Vector3 position)
    {
        if (path.CornerCount == 0) return 0f;
        var index = Math.Min(nextCorner, path.CornerCount - 1);
        var total = Vector3.Distance(position, path.CornerBuffer[index]);
        for (var i = index + 1; i < path.CornerCount; i++) total += Vector3.Distance(path.CornerBuffer[i - 1], path.CornerBuffer[i]);
        return total;
    }

    private void EnsurePlanned()
    {
        if (planPending && World.Navigation.HasMesh) Plan();
    }

    private void Plan()
    {
        planPending = false;
        PlanCount++;
        var nav = World.Navigation;
        var position = Transform.Position;
        // An agent that stands where it planned last, aiming at the same point of the same mesh, would get
        // the very same path (snapping onto the edge of its cell brings it here every step while it waits).
        nav.Flush();
        if (!planned.Valid || !SameBits(planned.From, position) || !SameBits(planned.To, destination) || planned.MeshVersion != nav.MeshVersion || planned.MeshSerial != nav.MeshSerial)
        {
            nav.CalculatePath(position, destination, path);
            planned.Valid = true;
            planned.From = position;
            planned.To = destination;
            planned.MeshVersion = nav.MeshVersion;
            planned.MeshSerial = nav.MeshSerial;
        }
        plannedVersion = nav.MeshVersion;
        // Off the mesh (a door carved under it), it first walks back to where the path starts.
        var start = path.CornerCount > 0 ? path.CornerBuffer[0] : position;
        var offStart = MathF.Abs(start.X - position.X) > CornerReach || MathF.Abs(start.Z - position.Z) > CornerReach;
        nextCorner = path.CornerCount > 1 && !offStart ? 1 : 0;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>Whether the cell it tracks is still the one under it (something else may have moved it).</summary>
    private bool OnItsCell(NavigationSystem nav)
    {
        if (cell < 0 || cellSerial != nav.MeshSerial) return false;
        var grid = nav.Grid!;
        var p = Transform.Position;
        return grid.ColumnX(p.X) == grid.CellX(cell) && grid.ColumnZ(p.Z) == grid.CellZ(cell) && MathF.Abs(p.Y - grid.Y[cell]) < MovedAwayHeight;
    }

    private bool Snap()
    {
        var nav = World.Navigation;
        if (!nav.Locate(Transform.Position, out cell, out var onMesh))
        {
            cell = -1;
            if (!warnedOffMesh)
                World.Log.Warning(FormattableString.Invariant($"Navigation: agent '{Name}' at {Transform.Position} is not near the mesh; it stands until it is."));
            warnedOffMesh = true;
            return false;
        }
        warnedOffMesh = false;
        cellSerial = nav.MeshSerial;
        Transform.Position = onMesh;
        if (hasDestination) planPending = true;
        return true;
    }
}
