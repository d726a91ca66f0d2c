/*
 * Converts angles, clamps and interpolates numbers, and moves or turns vectors and quaternions
 * toward a target, without stored state. Angles cross the public methods in degrees except in the
 * two converters, while the trigonometry inside works in radians. RotateTowards measures the gap
 * with Angle and passes a fraction of it to Slerp, which limits that fraction through Clamp01.
 */
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>Small vector and rotation helpers the game's code leans on.</summary>
public static class MathUtil
{
    public const float Epsilon = 1e-6f;

    public static float DegToRad(float degrees) => degrees * (MathF.PI / 180f);
    public static float RadToDeg(float radians) => radians * (180f / MathF.PI);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// Snapping to the target within reach prevents overshoot: 3 toward 10 by 2 gives 5, but 9
    /// toward 10 by 2 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The Epsilon test avoids dividing by a near-zero distance when maxDistance is smaller
        // still.
        return distance <= maxDistance || distance < Epsilon ? target : current + delta / distance * maxDistance;
    }

    /// <summary>Rotation whose forward (+Z) is the direction and whose up leans toward the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // An up parallel to forward gives a near-zero cross product with no usable direction, so
        // another axis steps in: Y normally, X when forward is itself almost vertical.
        if (right.LengthSquared() < 1e-10f)
            right = Vector3.Cross(MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the rows are where the X, Y and Z axes end
        // up.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, hence the absolute value; the cap
        // at 1 keeps rounding from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return RadToDeg(2f * MathF.Acos(dot));
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        return RadToDeg(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)));
    }

    /// <summary>Turns from one rotation toward another by at most the given degrees.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Nearly equal rotations return early, as the division below needs a non-zero angle. With
        // 90 degrees between them and a limit of 30, the fraction is 1/3.
        if (angle < 1e-4f) return to;
        return Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, Clamp01(t)));

    /// <summary>Interpolates directions on the sphere, lengths linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (lengthA < Epsilon || lengthB < Epsilon) return Vector3.Lerp(a, b, t);
        var unitA = a / lengthA;
        var unitB = b / lengthB;
        var dot = Math.Clamp(Vector3.Dot(unitA, unitB), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        var ortho = unitB - unitA * dot;
        // ortho is the part of unitB at right angles to unitA. From (2,0,0) to (0,4,0) at 0.5,
        // theta is 45 degrees and the length 3, giving about (2.12, 2.12, 0).
        var direction = ortho.LengthSquared() < 1e-10f ? unitA : unitA * MathF.Cos(theta) + Vector3.Normalize(ortho) * MathF.Sin(theta);
        return direction * (lengthA + (lengthB - lengthA) * t);
    }
}
