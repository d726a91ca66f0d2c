using System.Numerics;
using FiveMornings.Game;

namespace FiveMornings.Tests;

/// <summary>A point of the house's plan, written in metres as the builders write it, in world units.</summary>
internal static class Plan
{
    public static Vector3 At(float x, float y, float z) => Metres.ToWorld(new Vector3(x, y, z));

    public static float M(float metres) => Metres.ToWorld(metres);
}
