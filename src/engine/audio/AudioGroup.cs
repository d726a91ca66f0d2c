namespace FiveMornings.Engine;

/// <summary>Which of the player's volume controls a source answers to.</summary>
public enum AudioGroup { Effects, Music, Count }
