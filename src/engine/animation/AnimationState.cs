namespace FiveMornings.Engine;

/// <summary>
/// The playback of one clip on one <see cref="Animation"/>: time, speed (changeable while it plays,
/// negative plays backwards), wrap mode and blend weight.
/// </summary>
public sealed class AnimationState
{
    private float speed = 1f;
    private float time;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Blend weight 0..1; cross-fades move it.</summary>
    public float Weight { get; internal set; }

    public float Speed
    {
        get => speed;
        set { if (float.IsFinite(value)) speed = value; }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => time;
        set { if (float.IsFinite(value)) time = value; }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set { if (float.IsFinite(value)) time = value * Length; }
    }

    internal float FadeTarget;
    internal float FadeRate;
    internal bool EndedThisFrame;
    /// <summary>The last step's span in unwrapped clip time, for events.</summary>
    internal float StepFrom, StepTo;
    /// <summary>Set when playback starts over, so an event at the very first moment is sent too.</summary>
    internal bool FreshStart;
    /// <summary>Index into the owning component's bindings for each curve of the clip.</summary>
    internal int[] Bindings = Array.Empty<int>();

    internal AnimationState CopyState()
    {
        var copy = (AnimationState)MemberwiseClone();
        copy.Bindings = (int[])Bindings.Clone();
        return copy;
    }

    /// <summary>Moves time and weight on; returns false once the state stopped of its own accord.</summary>
    internal void Advance(float delta)
    {
        EndedThisFrame = false;
        StepFrom = StepTo = time;
        if (FadeRate > 0f)
        {
            Weight = MathUtil.MoveTowards(Weight, FadeTarget, FadeRate * delta);
            if (Weight == FadeTarget)
            {
                FadeRate = 0f;
                if (FadeTarget <= 0f) { IsPlaying = false; return; }
            }
        }
        time += delta * speed;
        StepTo = time;
        var length = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                if (length <= 0f) time = 0f;
                else if (time >= length || time < 0f) time -= MathF.Floor(time / length) * length;
                break;
            case WrapMode.Clamp:
                time = Math.Clamp(time, 0f, length);
                StepTo = time;
                break;
            default:
                if (time > length || time < 0f)
                {
                    time = Math.Clamp(time, 0f, length);
                    StepTo = time;
                    EndedThisFrame = true;
                }
                break;
        }
    }

    /// <summary>Adds the names of the events the last step passed, in the order it passed them.</summary>
    internal void CollectEvents(List<string> into)
    {
        var events = Clip.Events;
        var inclusive = FreshStart;
        FreshStart = false;
        if (events.Count == 0) return;
        var from = StepFrom;
        var to = StepTo;
        var length = Length;
        var looping = WrapMode == WrapMode.Loop && length > 0f;
        var forwards = to >= from;
        // A looping step may cross the joint, even several times: walk each repeat it touched.
        var firstCycle = looping ? MathF.Floor(MathF.Min(from, to) / length) : 0f;
        var lastCycle = looping ? MathF.Floor(MathF.Max(from, to) / length) : 0f;
        for (var n = 0f; n <= lastCycle - firstCycle; n++)
        {
            var cycle = forwards ? firstCycle + n : lastCycle - n;
            for (var k = 0; k < events.Count; k++)
            {
                var (point, name) = events[forwards ? k : events.Count - 1 - k];
                var at = cycle * length + point;
                if (Passed(at, from, to, inclusive)) into.Add(name);
            }
        }
    }

    private static bool Passed(float at, float from, float to, bool inclusive)
    {
        if (at == from) return inclusive;
        return to > from ? at > from && at <= to : at < from && at >= to;
    }
}
