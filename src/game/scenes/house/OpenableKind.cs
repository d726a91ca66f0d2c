namespace FiveMornings.Game.House;

public enum OpenMotion
{
    /// <summary>Turns about its hinge (local y) by the travel in degrees.</summary>
    Swing,
    /// <summary>Turns about its hinge along the top edge (local x), like a lid or a hatch.</summary>
    Lift,
    /// <summary>Slides along its local -z (out of its carcass) by the travel in metres.</summary>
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
    params string[] ExtraClips)
{
    /// <summary>Every clip name the object must carry: open, close, locked and the extra ones other code plays.</summary>
    public IEnumerable<string> Clips()
    {
        if (OpenClip != null) yield return OpenClip;
        if (CloseClip != null) yield return CloseClip;
        if (LockedClip != null) yield return LockedClip;
        foreach (var extra in ExtraClips) yield return extra;
    }
}
