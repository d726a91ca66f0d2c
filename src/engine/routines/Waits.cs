namespace FiveMornings.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded by a routine: resume after this many frames (one is the same as yielding null).</summary>
public sealed class WaitFrames(int frames)
{
    public int Frames { get; } = frames;
}

/// <summary>Yielded by a routine: resume on the first frame the condition holds (at once if it holds already).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
