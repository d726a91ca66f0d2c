namespace FiveMornings.Tools.Playthrough;

/// <summary>A way to end the game, played a step at a time while he is up; a capture breaks off a step.</summary>
public interface IBotRoute
{
    /// <summary>One step toward the end: read the scene, pick what is needed next, go and do it.</summary>
    void Act();

    /// <summary>Why the route could not end the game, for the report.</summary>
    string WhyNot { get; }
}
