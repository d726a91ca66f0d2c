using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Keyframes of one local transform value of the clip's object or of a named child. Position, scale and
/// Euler rotations are sampled as vectors (Euler keys may pass 180° and turn the long way); quaternion keys
/// are sampled along the shortest arc.
/// </summary>
public sealed class ClipCurve
{
    private readonly float[] times;
    private readonly Vector3[]? vectors;
    private readonly Vector3[]? tangents;
    private readonly Quaternion[]? rotations;

    private ClipCurve(string path, AnimatedProperty property, KeyInterpolation interpolation, float[] times,
        Vector3[]? vectors, Quaternion[]? rotations)
    {
        Path = path;
        Property = property;
        Interpolation = interpolation;
        this.times = times;
        this.vectors = vectors;
        this.rotations = rotations;
        if (vectors != null && interpolation == KeyInterpolation.Smooth) tangents = SmoothTangents(times, vectors);
    }

    /// <summary>"" for the clip's own object, else a child name or a slash-separated path of names.</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public KeyInterpolation Interpolation { get; }
    public bool HasEulerKeys => Property == AnimatedProperty.Rotation && vectors != null;
    public int KeyCount => times.Length;
    public float EndTime => times[^1];

    internal static ClipCurve FromVectors(string? path, AnimatedProperty property, KeyInterpolation interpolation,
        (float Time, Vector3 Value)[] keys)
    {
        var times = CheckedTimes(keys.Length, i => keys[i].Time);
        var values = new Vector3[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Value.X) || !float.IsFinite(keys[i].Value.Y) || !float.IsFinite(keys[i].Value.Z))
                throw new ArgumentException($"Key {i} has a value that is not a finite number.", nameof(keys));
            values[i] = keys[i].Value;
        }
        return new ClipCurve(path ?? "", property, interpolation, times, values, null);
    }

    internal static ClipCurve FromRotations(string? path, KeyInterpolation interpolation, (float Time, Quaternion Value)[] keys)
    {
        var times = CheckedTimes(keys.Length, i => keys[i].Time);
        var values = new Quaternion[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var q = keys[i].Value;
            if (!float.IsFinite(q.X + q.Y + q.Z + q.W) || q.LengthSquared() < 1e-12f)
                throw new ArgumentException($"Key {i} is not a usable rotation.", nameof(keys));
            values[i] = Quaternion.Normalize(q);
        }
        return new ClipCurve(path ?? "", AnimatedProperty.Rotation, interpolation, times, null, values);
    }

    /// <summary>The curve's value at a time; before the first key and after the last the end values hold.</summary>
    public Vector3 SampleVector(float time)
    {
        var values = vectors ?? throw new InvalidOperationException("This curve holds quaternion keys.");
        var i = Segment(time, out var s);
        if (s <= 0f) return values[i];
        var p0 = values[i];
        var p1 = values[i + 1];
        if (tangents == null) return Vector3.Lerp(p0, p1, s);
        var h = times[i + 1] - times[i];
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * h * tangents[i]
             + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * h * tangents[i + 1];
    }

    public Quaternion SampleRotation(float time)
    {
        if (vectors != null) return EulerAngles.ToQuaternion(SampleVector(time));
        var i = Segment(time, out var s);
        if (s <= 0f) return rotations![i];
        if (Interpolation == KeyInterpolation.Smooth) s = s * s * (3f - 2f * s);
        return Quaternion.Slerp(rotations![i], rotations[i + 1], s);
    }

    /// <summary>The key index a time falls after, and how far (0..1) it is toward the next key.</summary>
    private int Segment(float time, out float s)
    {
        s = 0f;
        if (times.Length == 1 || !(time > times[0])) return 0;
        if (time >= times[^1]) return times.Length - 1;
        var index = Array.BinarySearch(times, time);
        if (index >= 0) return index;
        var i = ~index - 1;
        s = (time - times[i]) / (times[i + 1] - times[i]);
        return i;
    }

    private static float[] CheckedTimes(int count, Func<int, float> timeOf)
    {
        if (count == 0) throw new ArgumentException("A curve needs at least one key.");
        var times = new float[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = timeOf(i);
            if (!float.IsFinite(times[i]) || times[i] < 0f) throw new ArgumentException($"Key {i} has time {times[i]}; times must be finite and not negative.");
            if (i > 0 && times[i] <= times[i - 1]) throw new ArgumentException($"Key {i} is not later than key {i - 1}.");
        }
        return times;
    }

    // Inner keys take the slope through their neighbours; the ends are flat so moves ease in and out.
    private static Vector3[] SmoothTangents(float[] times, Vector3[] values)
    {
        var result = new Vector3[values.Length];
        for (var i = 1; i < values.Length - 1; i++)
            result[i] = (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
        return result;
    }
}
