using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>A sound that began: what, how, from which object (if any), where, how loud and when (unscaled seconds).</summary>
public readonly record struct AudioStart(string ClipName, AudioStartKind Kind, string? ObjectName, Vector3 Position, float Volume, double Time);
