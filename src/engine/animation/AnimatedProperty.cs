namespace FiveMornings.Engine;

/// <summary>The local transform value a clip curve drives.</summary>
public enum AnimatedProperty { Position, Rotation, Scale }
