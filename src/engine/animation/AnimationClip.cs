using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// A named, keyframed movement of an object and its children, built in code. Clips hold no playback state,
/// so one clip may be shared by many <see cref="Animation"/> components.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private readonly List<(float Time, string Name)> events = new();
    private float length;

    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A clip needs a name.", nameof(name));
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Named moments (seconds) sent to the object's receivers as playback passes them.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => events;

    /// <summary>Seconds; when not given, the time of the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (length > 0f) return length;
            var end = 0f;
            foreach (var curve in curves) end = MathF.Max(end, curve.EndTime);
            return end;
        }
        set => length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public AnimationClip Position(string? path, params (float Time, Vector3 Value)[] keys) =>
        Position(path, KeyInterpolation.Smooth, keys);

    public AnimationClip Position(string? path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Add(ClipCurve.FromVectors(path, AnimatedProperty.Position, interpolation, keys));

    public AnimationClip Scale(string? path, params (float Time, Vector3 Value)[] keys) =>
        Scale(path, KeyInterpolation.Smooth, keys);

    public AnimationClip Scale(string? path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        Add(ClipCurve.FromVectors(path, AnimatedProperty.Scale, interpolation, keys));

    /// <summary>Rotation keys as Euler angles in degrees (see <see cref="EulerAngles"/>).</summary>
    public AnimationClip EulerRotation(string? path, params (float Time, Vector3 Degrees)[] keys) =>
        EulerRotation(path, KeyInterpolation.Smooth, keys);

    public AnimationClip EulerRotation(string? path, KeyInterpolation interpolation, params (float Time, Vector3 Degrees)[] keys) =>
        Add(ClipCurve.FromVectors(path, AnimatedProperty.Rotation, interpolation, keys));

    public AnimationClip Rotation(string? path, params (float Time, Quaternion Value)[] keys) =>
        Rotation(path, KeyInterpolation.Smooth, keys);

    public AnimationClip Rotation(string? path, KeyInterpolation interpolation, params (float Time, Quaternion Value)[] keys) =>
        Add(ClipCurve.FromRotations(path, interpolation, keys));

    /// <summary>Marks a moment of the clip; playback passing it in either direction sends the name.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), "An event needs a time of 0 or more.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Kept in time order so a step sends them in the order it passes them.
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, (time, name));
        return this;
    }

    private AnimationClip Add(ClipCurve curve)
    {
        foreach (var existing in curves)
            if (existing.Path == curve.Path && existing.Property == curve.Property)
                throw new ArgumentException($"Clip '{Name}' already animates {curve.Property} of '{curve.Path}'.");
        curves.Add(curve);
        return this;
    }
}
