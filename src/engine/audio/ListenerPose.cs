using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>Where the ears are this mix; without a listener spatial sounds play flat.</summary>
internal readonly record struct ListenerPose(bool Exists, Vector3 Position, Vector3 Right)
{
    public static ListenerPose None => new(false, Vector3.Zero, Vector3.UnitX);
}
