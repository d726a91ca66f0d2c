namespace FiveMornings.Engine;

/// <summary>What the trigger detection remembers about one collider between steps.</summary>
internal sealed class TriggerTrack
{
    /// <summary>As a trigger: everything it touched at the last detection, in no particular order.</summary>
    public readonly List<Collider> Touching = new();
    /// <summary>The pair of each entry of <see cref="Touching"/>, as the pairs returned it.</summary>
    public readonly List<TriggerPairs.Pair?> Pairs = new();
    public bool TouchingKnown;
    /// <summary>The detection at which its shape, body, registration or tree last changed.</summary>
    public long ChangedAt = -1;
    public bool ChangePending;
}

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> triggerCandidates = new();
    private readonly TriggerPairs triggers;
    // Grows whenever a collider's body changes, which changes who hears its trigger messages.
    private long bodyEpoch;
    private readonly List<Collider> pendingChanges = new();
    private readonly List<Collider> changes = new();
    private readonly List<Collider> newlyTouching = new();
    // The changed colliders' boxes side by side, so most triggers turn each one down without touching it.
    private Aabb[] changeBounds = new Aabb[16];
    // Which of them move with a body or are capsules: the only changes a standing trigger can touch.
    private readonly List<int> moverChanges = new();
    // Boxes around all the changes and around the mover changes: most triggers lie clear of them.
    private Aabb changeUnion, moverChangeUnion;
    private long detection;
    // By trigger index: a standing trigger that touched nothing at its last detection. While no collider
    // that moves with a body changes within its box and it did not change itself, it has nothing to do,
    // so the detection passes it by without reaching for the collider.
    private bool[] idleTriggers = new bool[64];
    // An idle trigger's box when it went idle; it has not changed since, or it would not be idle.
    private Aabb[] idleBoxes = new Aabb[64];
    private bool triggerCachesStale = true;

    /// <summary>
    /// Every trigger touching a collider that moves with a body or is a character capsule: a standing
    /// trigger looks among the moving things only, a moving one among everything. Pairs of two standing
    /// colliders never report. Most steps almost nothing changes, so a trigger that did not change keeps
    /// last step's touches and only tests what changed against itself; when that would start a new pair,
    /// it searches the trees as a changed one does, so new pairs are made in the same order as ever.
    /// </summary>
    private void DetectTriggers()
    {
        triggers.BeginStep();
        detection++;
        changes.Clear();
        foreach (var c in pendingChanges)
        {
            var track = c.Track!;
            track.ChangePending = false;
            track.ChangedAt = detection;
            changes.Add(c);
        }
        pendingChanges.Clear();
        if (changeBounds.Length < changes.Count) changeBounds = new Aabb[Math.Max(changes.Count, changeBounds.Length * 2)];
        moverChanges.Clear();
        changeUnion = moverChangeUnion = Aabb.Empty;
        for (var i = 0; i < changes.Count; i++)
        {
            var bounds = changes[i].IsRegistered ? changes[i].Shape.Bounds : Aabb.Empty;
            changeBounds[i] = bounds;
            changeUnion = changeUnion.Union(bounds);
            if (!changes[i].IsMover) continue;
            moverChanges.Add(i);
            moverChangeUnion = moverChangeUnion.Union(bounds);
        }
        foreach (var c in changes)
            if (c.TriggerIndex >= 0) idleTriggers[c.TriggerIndex] = false;
        var searchAll = triggerCachesStale;
        triggerCachesStale = false;
        var all = triggerColliders.AsSpan();
        for (var t = 0; t < all.Length; t++)
        {
            if (!searchAll && idleTriggers[t] && !MoverChangeOverlaps(idleBoxes[t])) continue;
            var trigger = all[t];
            var track = TrackOf(trigger);
            if (searchAll || !track.TouchingKnown || track.ChangedAt == detection || !TouchKnown(trigger, track))
                Search(trigger, track);
            idleTriggers[t] = track.Touching.Count == 0 && !trigger.IsMover;
            if (idleTriggers[t]) idleBoxes[t] = trigger.Shape.Bounds;
        }
    }

    private bool MoverChangeOverlaps(in Aabb box)
    {
        if (!moverChangeUnion.Overlaps(box)) return false;
        foreach (var i in moverChanges)
            if (changeBounds[i].Overlaps(box)) return true;
        return false;
    }

    /// <summary>Keeps a trigger's idle flag with it when the list moves it to another index.</summary>
    private void MoveTriggerSlot(Collider c, int index)
    {
        if (index >= 0)
        {
            if (idleTriggers.Length <= index)
            {
                Array.Resize(ref idleTriggers, Math.Max(index + 1, idleTriggers.Length * 2));
                Array.Resize(ref idleBoxes, idleTriggers.Length);
            }
            idleTriggers[index] = c.TriggerIndex >= 0 && idleTriggers[c.TriggerIndex];
            if (c.TriggerIndex >= 0) idleBoxes[index] = idleBoxes[c.TriggerIndex];
        }
        c.TriggerIndex = index;
    }

    /// <summary>Searches the trees for what a trigger touches, touching each in the order found.</summary>
    private void Search(Collider trigger, TriggerTrack track)
    {
        track.Touching.Clear();
        track.Pairs.Clear();
        track.TouchingKnown = true;
        if (trigger.IsMover) CollectCandidates(trigger.Shape.Bounds, triggerCandidates);
        else CollectMoving(trigger.Shape.Bounds, triggerCandidates);
        foreach (var other in triggerCandidates)
        {
            if (other == trigger || !(trigger.IsMover || other.IsMover)) continue;
            if (other.Body != null && other.Body == trigger.Body) continue;
            if (IsIgnored(trigger, other)) continue;
            if (!ShapeGeometry.Overlap(trigger.Shape, other.Shape)) continue;
            track.Pairs.Add(triggers.Touch(trigger, other));
            track.Touching.Add(other);
        }
    }

    /// <summary>
    /// Touches last step's colliders again, without those that changed, plus the changed ones that touch
    /// it now; false (touching nothing) when one of those would be a new pair.
    /// </summary>
    private bool TouchKnown(Collider trigger, TriggerTrack track)
    {
        newlyTouching.Clear();
        ref readonly var box = ref trigger.Shape.Bounds;
        if (trigger.IsMover)
        {
            if (changeUnion.Overlaps(box))
                for (var i = 0; i < changes.Count; i++)
                    if (!TouchesKnownPair(trigger, i)) return false;
        }
        else if (moverChangeUnion.Overlaps(box))
        {
            // A standing trigger never touches what does not move with a body (see Touches).
            foreach (var i in moverChanges)
                if (!TouchesKnownPair(trigger, i)) return false;
        }
        var touching = track.Touching;
        var pairs = track.Pairs;
        // Most steps nothing it touches changed, so nothing is written back.
        var kept = 0;
        for (var i = 0; i < touching.Count; i++)
        {
            if (touching[i].Track!.ChangedAt == detection) continue;
            if (kept != i)
            {
                touching[kept] = touching[i];
                pairs[kept] = pairs[i];
            }
            kept++;
        }
        if (kept < touching.Count)
        {
            touching.RemoveRange(kept, touching.Count - kept);
            pairs.RemoveRange(kept, pairs.Count - kept);
        }
        foreach (var c in newlyTouching)
        {
            touching.Add(c);
            pairs.Add(null);
        }
        for (var i = 0; i < touching.Count; i++)
        {
            var known = pairs[i];
            var pair = triggers.Retouch(known, trigger, touching[i]);
            if (pair != known) pairs[i] = pair;
        }
        return true;
    }

    /// <summary>False when the change at this index touches the trigger as a new pair; otherwise notes it if it touches.</summary>
    private bool TouchesKnownPair(Collider trigger, int change)
    {
        if (!changeBounds[change].Overlaps(trigger.Shape.Bounds)) return true;
        var c = changes[change];
        if (!Touches(trigger, c)) return true;
        if (!triggers.IsTouching(trigger, c)) return false;
        newlyTouching.Add(c);
        return true;
    }

    /// <summary>What <see cref="Search"/> decides about one collider, without the trees.</summary>
    private bool Touches(Collider trigger, Collider other)
    {
        if (!other.IsRegistered || !other.Shape.Bounds.Overlaps(trigger.Shape.Bounds) || other == trigger) return false;
        if (!trigger.IsMover && (other.InStaticTree || !other.IsMover)) return false;
        if (other.Body != null && other.Body == trigger.Body) return false;
        if (IsIgnored(trigger, other)) return false;
        return ShapeGeometry.Overlap(trigger.Shape, other.Shape);
    }

    /// <summary>A collider's shape, body, registration or tree changed: triggers look at it again next step.</summary>
    private void MarkChanged(Collider c)
    {
        var track = TrackOf(c);
        if (track.ChangePending) return;
        track.ChangePending = true;
        pendingChanges.Add(c);
    }

    private static void ForgetTouching(Collider c)
    {
        var track = TrackOf(c);
        track.Touching.Clear();
        track.Pairs.Clear();
        track.TouchingKnown = false;
    }

    private static TriggerTrack TrackOf(Collider c) => c.Track ??= new TriggerTrack();
}
