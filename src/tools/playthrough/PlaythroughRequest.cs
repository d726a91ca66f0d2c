namespace FiveMornings.Tools.Playthrough;

/// <summary>One game for the bot: the way it ends it, the menu's choices and the seed.</summary>
/// <param name="Difficulty">A difficulty's name as the command line writes it: normal, easy, hard, extreme, practice.</param>
public sealed record PlaythroughRequest(PlaythroughRoute Route, string Difficulty, bool Nightmare, ulong Seed)
{
    /// <summary>The difficulty's entry in the menu's list.</summary>
    public string MenuEntry => char.ToUpperInvariant(Difficulty[0]) + Difficulty[1..];
}
