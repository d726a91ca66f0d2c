namespace FiveMornings.Game.House;

/// <summary>What an extra clip does: move all the way open or shut, rattle in place, or open a crack.</summary>
public enum ClipRole { Open, Close, Rattle, Ajar }

public enum OpenMotion
{
    /// <summary>Turns about its hinge (local y) by the travel in degrees.</summary>
    Swing,
    /// <summary>Turns about its hinge along the top edge (local x), like a lid or a hatch.</summary>
    Lift,
    /// <summary>Slides along its local +z (out of its carcass) by the travel in metres.</summary>
    Slide,
    /// <summary>Slides along its local x by the travel in metres (sliding doors, the bookshelf).</summary>
    Shift,
}

/// <summary>
/// One family of doors, drawers and lids: the state tags its door script writes and the animation clips it is
/// played with, by name. The clips themselves are made from <see cref="Motion"/> and <see cref="Travel"/> once
/// the animation component exists; every openable of the house is built from one of these.
/// </summary>
public sealed record OpenableKind(
    string Family,
    string? ClosedTag,
    string? OpenTag,
    string? LockedTag,
    string? OpenClip,
    string? CloseClip,
    string? LockedClip,
    OpenMotion Motion,
    float Travel,
    params (string Name, ClipRole Role)[] ExtraClips)
{
    /// <summary>Every clip name the object must carry: open, close, locked and the extra ones other code plays.</summary>
    public IEnumerable<string> Clips()
    {
        if (OpenClip != null) yield return OpenClip;
        if (CloseClip != null) yield return CloseClip;
        if (LockedClip != null) yield return LockedClip;
        foreach (var extra in ExtraClips) yield return extra.Name;
    }

    /// <summary>Seconds a full opening or closing takes: the door scripts write the next tag when it ends.</summary>
    public float Seconds => Motion == OpenMotion.Slide ? 0.4f : MathF.Abs(Travel) >= 95f ? 1f : 0.5f;
}
