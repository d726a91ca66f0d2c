using System.Collections;

namespace FiveMornings.Engine;

/// <summary>
/// A timed routine: an iterator resumed by the engine each frame. It may yield null (the next frame),
/// a <see cref="WaitSeconds"/>, a <see cref="WaitRealSeconds"/>, a <see cref="WaitFrames"/>, a
/// <see cref="WaitUntil"/>, another iterator (run as a nested step, its first part at once) or another
/// <see cref="Routine"/> (resumed when that one ends). Anything else is a mistake in the routine: it throws
/// where handler errors are rethrown, and elsewhere is logged once and waits a frame.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = new();
    private double waitRemaining;
    private bool waitIsReal;
    private int framesRemaining;
    private Func<bool>? condition;
    private Routine? awaited;
    private bool warnedOfUnknownWait;
    internal long lastSteppedFrame = -1;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        steps.Push(body);
    }

    public Component Host { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        steps.Clear();
        condition = null;
        awaited = null;
    }

    /// <summary>Advances the clocks and runs the next part if its wait is over.</summary>
    internal void Resume(float scaledDelta, float realDelta, long frame)
    {
        if (!IsRunning || lastSteppedFrame == frame) return;
        if (awaited != null)
        {
            if (awaited.IsRunning) return;
            awaited = null;
        }
        else if (framesRemaining > 0)
        {
            if (--framesRemaining > 0) return;
        }
        else if (condition != null)
        {
            if (!Holds(condition)) return;
            condition = null;
        }
        else if (waitRemaining > 0)
        {
            waitRemaining -= waitIsReal ? realDelta : scaledDelta;
            if (waitRemaining > WaitTolerance) return;
            waitRemaining = 0;
        }
        Step(frame);
    }

    // Summing frame deltas in floats drifts; a wait that is over but for rounding counts as over.
    private const double WaitTolerance = 1e-5;

    internal void Step(long frame)
    {
        lastSteppedFrame = frame;
        while (IsRunning && steps.Count > 0)
        {
            var current = steps.Peek();
            bool more;
            try
            {
                more = current.MoveNext();
            }
            catch (Exception e) when (Host.World.ReportHandlerError(Host, "routine", e))
            {
                Stop();
                return;
            }
            // The step may have stopped this very routine (say, by deactivating its host).
            if (!IsRunning) return;
            if (!more)
            {
                steps.Pop();
                continue;
            }
            switch (current.Current)
            {
                case null:
                    return;
                case WaitSeconds wait:
                    waitIsReal = false;
                    waitRemaining = Math.Max(wait.Seconds, 0);
                    if (waitRemaining > 0) return;
                    continue;
                case WaitRealSeconds wait:
                    waitIsReal = true;
                    waitRemaining = Math.Max(wait.Seconds, 0);
                    if (waitRemaining > 0) return;
                    continue;
                case WaitFrames wait:
                    framesRemaining = Math.Max(wait.Frames, 0);
                    if (framesRemaining > 0) return;
                    continue;
                case WaitUntil wait:
                    if (Holds(wait.Condition)) continue;
                    if (!IsRunning) return;
                    condition = wait.Condition;
                    return;
                case IEnumerator nested:
                    steps.Push(nested);
                    continue;
                case Routine other when other != this:
                    if (!other.IsRunning) continue;
                    awaited = other;
                    return;
                default:
                    UnknownWait(current.Current);
                    return;
            }
        }
        if (steps.Count == 0) IsRunning = false;
    }

    /// <summary>Asks a wait's condition; one that throws ends the routine like a step that throws.</summary>
    private bool Holds(Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (Exception e) when (Host.World.ReportHandlerError(Host, "routine's wait condition", e))
        {
            Stop();
            return false;
        }
    }

    private void UnknownWait(object yielded)
    {
        var what = ReferenceEquals(yielded, this) ? "itself" : $"a {yielded.GetType().Name} ({yielded})";
        var message = $"A routine of {Host.GetType().Name} on '{Host.SceneObjectOrNull?.Name ?? "(detached)"}' yielded {what}, " +
            "which is no wait (null, WaitSeconds, WaitRealSeconds, WaitFrames, WaitUntil, an iterator or another routine).";
        if (Host.World.RethrowHandlerErrors)
        {
            Stop();
            throw new InvalidOperationException(message);
        }
        // Once per routine: one yielding the same wrong thing every frame would flood the log.
        if (warnedOfUnknownWait) return;
        warnedOfUnknownWait = true;
        Host.World.Log.Warning(message + " It waits one frame instead.");
    }
}
