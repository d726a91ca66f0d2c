namespace FiveMornings.Engine;

/// <summary>
/// One state of an <see cref="AnimatorController"/>: a length, whether it loops, the state it returns to
/// when it ends, the float parameter (if any) that scales its rate, and named events at points of its time.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<(float NormalizedTime, string Name)> events = new();

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>The state a non-looping state cross-fades to when it ends; null holds the last pose.</summary>
    public string? ReturnTo { get; set; }
    public float ReturnFadeSeconds { get; set; } = 0.25f;
    public float Speed { get; set; } = 1f;
    /// <summary>A float parameter that multiplies the playback rate (for example "walkmultiplier").</summary>
    public string? SpeedParameter { get; set; }
    public IReadOnlyList<(float NormalizedTime, string Name)> Events => events;

    /// <summary>Sends the event to the animator object's receivers each time playback passes the point.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f || normalizedTime > 1f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), "Event times run from 0 to 1.");
        events.Add((normalizedTime, name));
        events.Sort((a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));
        return this;
    }
}
