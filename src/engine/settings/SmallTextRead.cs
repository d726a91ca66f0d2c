namespace FiveMornings.Engine;

public enum SmallTextStatus
{
    Read,
    Missing,
    /// <summary>Not a regular file, or larger than the limit: not opened, or not read to its end.</summary>
    Refused,
    /// <summary>The system would not let it be read (permissions, a lock, a disk error).</summary>
    Unreadable,
}

/// <summary>The text of a small file, or why there is none; <see cref="Problem"/> completes "PATH ...".</summary>
public readonly record struct SmallTextRead(SmallTextStatus Status, string Text, string Problem)
{
    public static SmallTextRead Missing { get; } = new(SmallTextStatus.Missing, "", "does not exist");
}
