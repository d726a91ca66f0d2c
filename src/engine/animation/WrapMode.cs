namespace FiveMornings.Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end it ran past, leaving the object in that end's pose.</summary>
    Once,
    /// <summary>Starts over from the other end.</summary>
    Loop,
    /// <summary>Holds the end pose and keeps counting as playing until stopped.</summary>
    Clamp,
}
