using System.Numerics;

namespace FiveMornings.Game;

/// <summary>
/// The builders think in metres; the world is in the design's units, where the player stands 2.76 tall as
/// a man of 1.8 m would. Every length a builder writes passes through here on its way into the world, so
/// speeds, reaches and ranges keep the feel the design gave them.
/// </summary>
public static class Metres
{
    public const float WorldUnits = 2.76f / 1.8f;

    public static float ToWorld(float metres) => metres * WorldUnits;

    public static Vector3 ToWorld(Vector3 metres) => metres * WorldUnits;

    public static Vector3 FromWorld(Vector3 world) => world / WorldUnits;

    public static float FromWorld(float world) => world / WorldUnits;
}
