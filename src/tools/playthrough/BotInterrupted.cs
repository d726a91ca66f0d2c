namespace FiveMornings.Tools.Playthrough;

/// <summary>The day broke off what the bot was doing: she caught him, or the game ended.</summary>
public sealed class BotInterrupted : Exception;
