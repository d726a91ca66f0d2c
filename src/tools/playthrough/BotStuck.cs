namespace FiveMornings.Tools.Playthrough;

/// <summary>The bot cannot go on: what it needed is not in the scene, or a step of the game never came.</summary>
public sealed class BotStuck(string message) : Exception(message);
