using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The physics of a world: colliders in two bounding volume trees (one built once for what stands still,
/// one rebuilt each step for what moves), ray casts and overlap queries, rigid bodies with contacts,
/// and trigger enter/stay/exit messages. It steps after the fixed-step handlers.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>A mask that lets every layer through.</summary>
    public const int AllLayers = ~0;

    /// <summary>Steps a collider must stand still before it joins the static tree.</summary>
    private const int SettleSteps = 50;

    /// <summary>Fewest steps between two rebuilds of the static tree while things keep settling.</summary>
    private const int StaticRebuildInterval = 100;

    /// <summary>How near a moved collider a sleeping body wakes up.</summary>
    private const float WakeMargin = 0.05f;

    /// <summary>How many times the moving tree is refitted before it is built again.</summary>
    private const int RefitsPerMovingBuild = 25;

    private Collider?[] proxies = new Collider?[64];
    private readonly Stack<int> freeProxies = new();
    private int proxyCount;
    private readonly IndexedList<Collider> staticColliders = new(static (c, i) => c.ListIndex = i);
    private readonly IndexedList<Collider> movingColliders = new(static (c, i) => c.ListIndex = i);
    private readonly List<Collider> movedStatics = new();
    // The moving colliders without a body, the only ones whose motion is tracked; listed again whenever
    // the moving set or a body changes, as most moving colliders ride on sleeping bodies.
    private readonly List<Collider> bodilessMoving = new();
    private bool bodilessStale = true;
    private readonly IndexedList<Collider> triggerColliders;
    private readonly BoundingVolumeTree staticTree = new();
    private readonly BoundingVolumeTree movingTree = new();
    private bool movingTreeDirty;
    // Colliders joined or left the moving tree since it was built, so it cannot just be refitted.
    private bool movingMembersChanged = true;
    private int movingRefits;
    // Moving colliders whose shape changed since the moving tree was last refitted or built.
    private readonly List<Collider> reshapedMoving = new();
    // Queries must sync first even when nothing that moved changed its shape (the tree itself stays).
    private bool syncPending;
    private bool staticTreeDirty;
    private bool wakePending;
    private long syncCount;
    private int settledWaiting;
    // Colliders whose transform moved or shape changed since the last sync.
    private readonly List<Collider> staleColliders = new();
    // Moving colliders without a body of their own, by the fixed step from which they stood still; each settles
    // into the static tree once it has stood still for SettleSteps fixed steps.
    private readonly Queue<(Collider Collider, long Since)> standingStill = new();
    private int stepsSinceStaticBuild;
    private long lastSyncFrame = -1;
    private int nextUid;
    private readonly HashSet<long> ignoredPairs = new();
    private readonly List<Collider> candidates = new();
    // Colliders given a MovedAtSync for the coming sync, so waking bodies near them needs no walk over every moving one.
    private readonly List<Collider> wakeSources = new();
    private readonly BodySolver solver;

    public PhysicsWorld()
    {
        solver = new BodySolver(this);
        triggerColliders = new IndexedList<Collider>(MoveTriggerSlot);
        triggers = new TriggerPairs(() => World.ComponentEpoch + bodyEpoch);
    }

    /// <summary>The engine's gravity, in metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fixed steps run so far.</summary>
    public long StepCount { get; private set; }

    internal int StaticCount => staticColliders.Count;
    internal int MovingCount => movingColliders.Count;

    public int ColliderCount => staticColliders.Count + movingColliders.Count;

    internal IReadOnlyList<Rigidbody> Bodies => solver.Bodies;

    // ---- engine hooks ----------------------------------------------------------------------------

    public override void OnSceneLoaded()
    {
        // Whatever the scene built and does not move with a body is static until it moves.
        for (var i = movingColliders.Count - 1; i >= 0; i--)
        {
            var c = movingColliders[i];
            if (c.IsMover) continue;
            RemoveFromList(movingColliders, c);
            AddToStatic(c);
        }
        MovingMembersChanged();
        RebuildStaticTree();
    }

    public override void FixedStep(float fixedDelta)
    {
        StepCount++;
        stepsSinceStaticBuild++;
        Sync();
        TrackMovedColliders(fixedDelta);
        solver.Step(fixedDelta);
        Sync();
        DetectTriggers();
        triggers.Dispatch();
    }

    // ---- queries ---------------------------------------------------------------------------------

    /// <summary>The nearest collider along a ray within the distance whose layer is in the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(maxDistance >= 0f) || !PhysicsMath.IsFinite(origin)) return false;
        direction /= length;
        EnsureSynced();
        var visitor = new NearestRayVisitor(proxies, origin, direction, layerMask, queryTriggers == QueryTriggers.Collide);
        var reach = maxDistance;
        staticTree.Raycast(origin, direction, ref reach, ref visitor);
        visitor.StaticPass = false;
        movingTree.Raycast(origin, direction, ref reach, ref visitor);
        if (visitor.Best == null) return false;
        hit = new RaycastHit(visitor.Best, origin + direction * visitor.Distance, visitor.Normal, visitor.Distance);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    /// <summary>Whether anything lies on the segment between two points (the first hit from the start).</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore)
    {
        var delta = end - start;
        var length = delta.Length();
        hit = default;
        if (length < 1e-9f) return false;
        return Raycast(start, delta / length, out hit, length, layerMask, queryTriggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore) =>
        Linecast(start, end, out _, layerMask, queryTriggers);

    /// <summary>Every hit along a ray, nearest first, written into the buffer; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || results.Length == 0 || !(maxDistance >= 0f) || !PhysicsMath.IsFinite(origin)) return 0;
        direction /= length;
        EnsureSynced();
        var visitor = new AllRayVisitor(proxies, origin, direction, layerMask, queryTriggers == QueryTriggers.Collide, results);
        var reach = maxDistance;
        staticTree.Raycast(origin, direction, ref reach, ref visitor);
        reach = maxDistance;
        visitor.StaticPass = false;
        movingTree.Raycast(origin, direction, ref reach, ref visitor);
        var count = visitor.Count;
        for (var i = 1; i < count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Distance > item.Distance) { results[j + 1] = results[j]; j--; }
            results[j + 1] = item;
        }
        return count;
    }

    /// <summary>Colliders touching a sphere, written into the buffer; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Rounded(center, center, MathF.Max(0f, radius)), results, layerMask, queryTriggers);

    /// <summary>Colliders touching an oriented box given by centre, half extents and rotation.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore) =>
        Overlap(WorldShape.Box(center, rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity, Vector3.Abs(halfExtents)), results, layerMask, queryTriggers);

    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers queryTriggers = QueryTriggers.Ignore)
    {
        var shape = WorldShape.Rounded(center, center, MathF.Max(0f, radius));
        CollectCandidates(shape.Bounds, candidates);
        foreach (var c in candidates)
            if (Passes(c, layerMask, queryTriggers) && ShapeGeometry.Overlap(shape, c.Shape)) return true;
        return false;
    }

    /// <summary>Makes two colliders pass through each other (or collide again); ray casts still see both.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PhysicsMath.PairKey(UidOf(a), UidOf(b));
        // Only a change of the table makes every trigger look again; doors say the same thing often.
        var changed = ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key);
        if (changed) triggerCachesStale = true;
    }

    public bool GetIgnoreCollision(Collider a, Collider b) =>
        a.Uid != 0 && b.Uid != 0 && ignoredPairs.Contains(PhysicsMath.PairKey(a.Uid, b.Uid));

    /// <summary>Brings every collider up to its object's placement now (queries do it once a frame by themselves).</summary>
    public void SyncTransforms() => Sync();

    // ---- registration ----------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        c.Proxy = AllocateProxy();
        proxies[c.Proxy] = c;
        UidOf(c);
        c.Body = FindBody(c);
        bodyEpoch++;
        c.Body?.AttachCollider(c);
        c.PoseWatch ??= _ => PoseChanged(c);
        c.Transform.Moved += c.PoseWatch;
        c.RefreshShape();
        StandsStill(c);
        if (c.Searches) AddTrigger(c);
        movingColliders.Add(c);
        MovingMembersChanged();
        ForgetTouching(c);
        MarkChanged(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        MarkChanged(c);
        triggers.Remove(c);
        if (c.TriggerIndex >= 0) RemoveTrigger(c);
        c.Body?.DetachCollider(c);
        c.Body = null;
        bodyEpoch++;
        if (c.InStaticTree) RemoveFromStatic(c);
        else
        {
            RemoveFromList(movingColliders, c);
            MovingMembersChanged();
        }
        if (c.PoseWatch != null) c.Transform.Moved -= c.PoseWatch;
        proxies[c.Proxy] = null;
        freeProxies.Push(c.Proxy);
        c.Proxy = -1;
    }

    internal void TriggerFlagChanged(Collider c)
    {
        if (c.Searches && c.TriggerIndex < 0) AddTrigger(c);
        else if (!c.Searches && c.TriggerIndex >= 0) RemoveTrigger(c);
        MarkChanged(c);
    }

    private void AddTrigger(Collider c)
    {
        triggerColliders.Add(c);
        ForgetTouching(c);
    }

    private void RemoveTrigger(Collider c) => triggerColliders.RemoveAt(c.TriggerIndex);

    internal void RegisterBody(Rigidbody body)
    {
        solver.Add(body);
        RebindColliders(body.SceneObject);
    }

    internal void UnregisterBody(Rigidbody body)
    {
        solver.Remove(body);
        RebindColliders(body.SceneObject);
    }

    /// <summary>Colliders under an object whose body appeared or went away find their body again.</summary>
    private void RebindColliders(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (!c.IsRegistered) continue;
            var body = FindBody(c);
            if (body == c.Body) continue;
            c.Body?.DetachCollider(c);
            c.Body = body;
            bodyEpoch++;
            body?.AttachCollider(c);
            MarkChanged(c);
            if (c.InStaticTree)
            {
                RemoveFromStatic(c);
                movingColliders.Add(c);
            }
            StandsStill(c);
            if (c.PoseStale) QueueStale(c);
            MovingMembersChanged();
        }
    }

    /// <summary>A collider's transform moved or its shape changed: the next sync refits it.</summary>
    internal void PoseChanged(Collider c)
    {
        c.PoseStale = true;
        QueueStale(c);
    }

    private void QueueStale(Collider c)
    {
        if (c.StaleQueued) return;
        c.StaleQueued = true;
        staleColliders.Add(c);
    }

    /// <summary>It stands still from this fixed step on; one without a body waits to settle into the static tree.</summary>
    private void StandsStill(Collider c)
    {
        c.StillSince = StepCount;
        if (!c.IsMover) standingStill.Enqueue((c, StepCount));
    }

    /// <summary>Code moved a collider and wants queries to see it at once.</summary>
    internal void ColliderMoved(Collider c)
    {
        if (!c.IsRegistered) return;
        var reshaped = RefreshShape(c);
        if (reshaped) MarkChanged(c);
        StandsStill(c);
        c.MovedAtSync = syncCount + 1;
        wakeSources.Add(c);
        if (!c.InStaticTree)
        {
            syncPending = true;
            if (reshaped)
            {
                movingTreeDirty = true;
                reshapedMoving.Add(c);
            }
        }
        wakePending = true;
    }

    internal void PrepareMass(Rigidbody body) => solver.PrepareMass(body);

    /// <summary>The nearest body in physics on the collider's object or above it.</summary>
    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            foreach (var component in t.SceneObject.components)
                if (component is Rigidbody { Index: >= 0, IsDestroyed: false } body) return body;
        return null;
    }

    internal bool IsIgnored(Collider a, Collider b) =>
        ignoredPairs.Count > 0 && a.Uid != 0 && b.Uid != 0 && ignoredPairs.Contains(PhysicsMath.PairKey(a.Uid, b.Uid));

    // ---- synchronisation -------------------------------------------------------------------------

    /// <summary>Syncs once per frame for queries; fixed steps sync on their own.</summary>
    internal void EnsureSynced()
    {
        if (lastSyncFrame == World.Time.FrameCount && !movingTreeDirty && !syncPending) return;
        Sync();
    }

    internal void Sync()
    {
        syncCount++;
        lastSyncFrame = World.Time.FrameCount;
        foreach (var c in movedStatics)
        {
            c.MovedWhileStatic = false;
            if (!c.InStaticTree || !c.IsRegistered) continue;
            // It moved after all: it goes over to the tree of moving things.
            RemoveFromStatic(c);
            StandsStill(c);
            if (c.PoseStale) QueueStale(c);
            movingColliders.Add(c);
            MovingMembersChanged();
        }
        movedStatics.Clear();
        var codeMoved = 0;
        foreach (var c in staleColliders)
        {
            c.StaleQueued = false;
            if (!c.PoseStale || !c.IsRegistered || c.InStaticTree) continue;
            if (RefreshShape(c))
            {
                movingTreeDirty = true;
                reshapedMoving.Add(c);
                MarkChanged(c);
            }
            StandsStill(c);
            if (c.Body is not { IsKinematic: false })
            {
                codeMoved++;
                c.MovedAtSync = syncCount;
                wakeSources.Add(c);
            }
        }
        staleColliders.Clear();
        while (standingStill.Count > 0 && standingStill.Peek().Since + SettleSteps <= StepCount)
        {
            var (c, since) = standingStill.Dequeue();
            if (c.StillSince == since && c.IsRegistered && !c.InStaticTree && !c.IsMover) settledWaiting++;
        }
        if (settledWaiting > 0 && stepsSinceStaticBuild >= StaticRebuildInterval) SettleStillColliders();
        if (movingTreeDirty) RebuildMovingTree();
        syncPending = false;
        if (staticTreeDirty) RebuildStaticTree();
        if (codeMoved > 0 || wakePending) WakeBodiesNearMovedColliders();
        wakePending = false;
        wakeSources.Clear();
    }

    /// <summary>Refits a collider's shape; false when it came out bit for bit as before, so the tree holding it is still right.</summary>
    private static bool RefreshShape(Collider c)
    {
        var before = c.Shape;
        c.RefreshShape();
        return !System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<WorldShape>(in before))
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<WorldShape>(in c.Shape)));
    }

    /// <summary>Colliders that move without a body of their own get a velocity for the bodies they push.</summary>
    private void TrackMovedColliders(float dt)
    {
        if (bodilessStale)
        {
            bodilessStale = false;
            bodilessMoving.Clear();
            foreach (var c in movingColliders)
                if (c.Body == null) bodilessMoving.Add(c);
        }
        foreach (var c in bodilessMoving)
        {
            BodySolver.TrackPose(c.Transform, dt, ref c.LastPosition, ref c.LastRotation, ref c.HasLastPose, ref c.TrackedVersion, out c.MotionVelocity, out c.MotionAngular);
        }
    }

    /// <summary>
    /// A door swung or a capsule walked by code: sleeping bodies it reaches must feel it. Triggers push
    /// nothing, so neither a moved trigger nor a sleeping body's trigger wakes anything.
    /// </summary>
    private void WakeBodiesNearMovedColliders()
    {
        foreach (var c in wakeSources)
        {
            // Only those still among the moving, once each.
            if (c.IsTrigger || c.MovedAtSync != syncCount || !c.IsRegistered || c.InStaticTree || c.WokeAtSync == syncCount) continue;
            c.WokeAtSync = syncCount;
            CollectMoving(c.Shape.Bounds.Expanded(WakeMargin), candidates);
            foreach (var other in candidates)
                if (!other.IsTrigger && other != c && other.Body is { IsKinematic: false, IsSleeping: true } sleeper && !IsIgnored(c, other)) sleeper.WakeUp();
        }
    }

    private void SettleStillColliders()
    {
        for (var i = movingColliders.Count - 1; i >= 0; i--)
        {
            var c = movingColliders[i];
            if (c.IsMover || StepCount - c.StillSince < SettleSteps) continue;
            RemoveFromList(movingColliders, c);
            AddToStatic(c);
        }
        settledWaiting = 0;
        MovingMembersChanged();
        staticTreeDirty = true;
    }

    private void AddToStatic(Collider c)
    {
        if (c.SyncedVersion != c.Transform.Version) c.RefreshShape();
        MarkChanged(c);
        staticColliders.Add(c);
        c.InStaticTree = true;
        c.StaticWatch ??= _ => StaticMoved(c);
        c.Transform.Moved += c.StaticWatch;
    }

    private void RemoveFromStatic(Collider c)
    {
        RemoveFromList(staticColliders, c);
        c.InStaticTree = false;
        MarkChanged(c);
        if (c.StaticWatch != null) c.Transform.Moved -= c.StaticWatch;
    }

    /// <summary>A standing collider's transform or size changed; the next sync moves it to the moving tree.</summary>
    internal void StaticMoved(Collider c)
    {
        if (c.MovedWhileStatic) return;
        c.MovedWhileStatic = true;
        movedStatics.Add(c);
    }

    private void RebuildStaticTree()
    {
        staticTree.Build(staticColliders, quick: false);
        staticTreeDirty = false;
        stepsSinceStaticBuild = 0;
    }

    private void MovingMembersChanged()
    {
        movingTreeDirty = true;
        movingMembersChanged = true;
        bodilessStale = true;
    }

    /// <summary>
    /// Refits the moving tree when only shapes changed, and builds it anew when colliders came or went or
    /// after a number of refits: things walk away from the neighbours they were grouped with.
    /// </summary>
    private void RebuildMovingTree()
    {
        if (movingMembersChanged || movingRefits >= RefitsPerMovingBuild || movingTree.Count != movingColliders.Count || !movingTree.Refit(reshapedMoving))
        {
            movingTree.Build(movingColliders, quick: true);
            movingMembersChanged = false;
            movingRefits = 0;
        }
        else movingRefits++;
        reshapedMoving.Clear();
        movingTreeDirty = false;
    }

    // ---- helpers used by the solver, the character capsule and particles -------------------------

    /// <summary>Live colliders whose boxes overlap the given box, from both trees, into the list.</summary>
    internal void CollectCandidates(in Aabb box, List<Collider> into)
    {
        into.Clear();
        var visitor = new CollectVisitor(proxies, into);
        staticTree.Query(box, ref visitor);
        visitor.StaticPass = false;
        movingTree.Query(box, ref visitor);
    }

    internal static bool Passes(Collider c, int layerMask, QueryTriggers queryTriggers) =>
        ((1 << c.SceneObject.Layer) & layerMask) != 0 && (!c.IsTrigger || queryTriggers == QueryTriggers.Collide);

    private int Overlap(in WorldShape shape, Collider[] results, int layerMask, QueryTriggers queryTriggers)
    {
        EnsureSynced();
        CollectCandidates(shape.Bounds, candidates);
        var count = 0;
        foreach (var c in candidates)
        {
            if (count == results.Length) break;
            if (Passes(c, layerMask, queryTriggers) && ShapeGeometry.Overlap(shape, c.Shape)) results[count++] = c;
        }
        return count;
    }

    private void CollectMoving(in Aabb box, List<Collider> into)
    {
        into.Clear();
        var visitor = new CollectVisitor(proxies, into) { StaticPass = false };
        movingTree.Query(box, ref visitor);
    }

    private int UidOf(Collider c)
    {
        if (c.Uid == 0) c.Uid = ++nextUid;
        return c.Uid;
    }


    private static void RemoveFromList(IndexedList<Collider> list, Collider c) => list.RemoveAt(c.ListIndex);

    private int AllocateProxy()
    {
        if (freeProxies.Count > 0) return freeProxies.Pop();
        if (proxyCount == proxies.Length) Array.Resize(ref proxies, proxies.Length * 2);
        return proxyCount++;
    }

}
