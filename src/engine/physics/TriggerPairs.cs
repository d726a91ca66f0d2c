namespace FiveMornings.Engine;

/// <summary>
/// The trigger overlaps of the last step, so each pair gets enter once, stay every following step and
/// exit once, also when one side is disabled, deactivated or destroyed in between.
/// </summary>
internal sealed class TriggerPairs
{
    internal sealed class Pair
    {
        public Collider A = null!, B = null!;
        public long Key;
        public long Step;
        public bool Entered;
        public bool Alive;
        // Whether any object a stay message would reach handles it, as of the hearing epoch noted.
        public long HearingEpoch;
        public bool StayHeard;
    }

    private readonly Func<long> hearingEpoch;
    private readonly Dictionary<long, Pair> byKey = new();
    private readonly List<Pair> pairs = new();
    private readonly Stack<Pair> pool = new();
    private long step;
    private bool dispatching;
    // Pairs ended since the list was last compacted.
    private int ended;

    /// <param name="hearingEpoch">Grows whenever a handler or a body may have come or gone, so a pair asks again who hears it.</param>
    public TriggerPairs(Func<long> hearingEpoch) => this.hearingEpoch = hearingEpoch;

    public void BeginStep() => step++;

    /// <summary>Keeps or starts the pair for this step; returns it, so the next step can touch it again directly.</summary>
    public Pair Touch(Collider a, Collider b)
    {
        var key = PhysicsMath.PairKey(a.Uid, b.Uid);
        if (byKey.TryGetValue(key, out var known))
        {
            known.Step = step;
            return known;
        }
        var pair = pool.Count > 0 ? pool.Pop() : new Pair();
        pair.A = a;
        pair.B = b;
        pair.Key = key;
        pair.Step = step;
        pair.Entered = false;
        pair.Alive = true;
        pair.HearingEpoch = -1;
        byKey[key] = pair;
        pairs.Add(pair);
        return pair;
    }

    /// <summary>
    /// Touches a pair this step that touched last step, through what <see cref="Touch"/> returned then;
    /// a pair that ended since (its object may serve another pair now) is looked up afresh.
    /// </summary>
    public Pair Retouch(Pair? known, Collider a, Collider b)
    {
        if (known is { Alive: true } && ((known.A == a && known.B == b) || (known.A == b && known.B == a)))
        {
            known.Step = step;
            return known;
        }
        return Touch(a, b);
    }

    /// <summary>Whether the two already make a pair that has not ended.</summary>
    public bool IsTouching(Collider a, Collider b) => byKey.ContainsKey(PhysicsMath.PairKey(a.Uid, b.Uid));

    /// <summary>Sends this step's enters and stays in pair order, then the exits of pairs that came apart.</summary>
    public void Dispatch()
    {
        dispatching = true;
        try
        {
            var count = pairs.Count;
            for (var i = 0; i < count; i++)
            {
                var p = pairs[i];
                if (!p.Alive || p.Step != step) continue;
                var message = p.Entered ? TriggerMessage.Stay : TriggerMessage.Enter;
                p.Entered = true;
                // Most pairs that stay reach nobody who handles a stay: nothing to send, step after step.
                if (message == TriggerMessage.Stay && !StayHeard(p)) continue;
                SendBoth(p, message);
            }
            for (var i = 0; i < count; i++)
            {
                var p = pairs[i];
                if (!p.Alive || p.Step == step) continue;
                End(p);
            }
        }
        finally
        {
            dispatching = false;
            Compact();
        }
    }

    /// <summary>A collider leaves physics: its pairs end now with an exit.</summary>
    public void Remove(Collider c)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.Alive && (p.A == c || p.B == c)) End(p);
        }
        if (!dispatching) Compact();
    }

    private void End(Pair p)
    {
        p.Alive = false;
        ended++;
        byKey.Remove(p.Key);
        if (p.Entered) SendBoth(p, TriggerMessage.Exit);
    }

    private bool StayHeard(Pair p)
    {
        var epoch = hearingEpoch();
        if (p.HearingEpoch != epoch)
        {
            p.HearingEpoch = epoch;
            p.StayHeard = PhysicsMessages.Hears(p.A, TriggerMessage.Stay) || PhysicsMessages.Hears(p.B, TriggerMessage.Stay);
        }
        return p.StayHeard;
    }

    private static void SendBoth(Pair p, TriggerMessage message)
    {
        PhysicsMessages.SendTrigger(p.A, p.B, message);
        if (p.Alive || message == TriggerMessage.Exit) PhysicsMessages.SendTrigger(p.B, p.A, message);
    }

    private void Compact()
    {
        if (ended == 0) return;
        ended = 0;
        var write = 0;
        for (var read = 0; read < pairs.Count; read++)
        {
            var p = pairs[read];
            if (p.Alive) pairs[write++] = p;
            else
            {
                p.A = p.B = null!;
                pool.Push(p);
            }
        }
        pairs.RemoveRange(write, pairs.Count - write);
    }
}
