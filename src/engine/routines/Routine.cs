using System.Collections;

namespace FiveMornings.Engine;

/// <summary>
/// A timed routine: an iterator resumed by the engine each frame. It may yield null (the next frame),
/// a <see cref="WaitSeconds"/>, a <see cref="WaitRealSeconds"/>, another iterator (run as a nested step,
/// its first part at once) or another <see cref="Routine"/> (resumed when that one ends).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = new();
    private double waitRemaining;
    private bool waitIsReal;
    private Routine? awaited;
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
                case IEnumerator nested:
                    steps.Push(nested);
                    continue;
                case Routine other when other != this:
                    if (!other.IsRunning) continue;
                    awaited = other;
                    return;
                default:
                    // Anything else waits one frame, like null.
                    return;
            }
        }
        if (steps.Count == 0) IsRunning = false;
    }
}
