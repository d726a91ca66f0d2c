using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The short moves of the locks and sockets, keyed from the poses the parts were built in: a bolt slides, a lid or
/// a lever turns about its hinge, a screw turns out, a fan spins. A path names a child; null moves the object itself.
/// </summary>
public static class TargetClips
{
    /// <summary>The object's Animation, added if it has none, playing nothing until asked.</summary>
    public static Engine.Animation On(SceneObject obj)
    {
        var animation = obj.GetComponent<Engine.Animation>() ?? obj.AddComponent(new Engine.Animation());
        animation.PlayAutomatically = false;
        return animation;
    }

    private static Transform Part(SceneObject obj, string? path) =>
        path == null ? obj.Transform : obj.Transform.Find(path) ?? throw new ArgumentException($"'{obj.Name}' has no part '{path}'.");

    /// <summary>Slides the part by an offset (in metres) in its parent's space.</summary>
    public static AnimationClip Slide(SceneObject obj, string name, string? path, Vector3 offset, float seconds)
    {
        var p = Part(obj, path).LocalPosition;
        var clip = new AnimationClip(name, seconds).Position(path, (0f, p), (seconds, p + Metres.ToWorld(offset)));
        On(obj).AddClip(clip);
        return clip;
    }

    /// <summary>Turns the part about one of its own axes and leaves it there.</summary>
    public static AnimationClip Swing(SceneObject obj, string name, string? path, Vector3 axis, float degrees, float seconds)
    {
        var r = Part(obj, path).LocalRotation;
        var clip = new AnimationClip(name, seconds).Rotation(path, (0f, r), (seconds, r * TargetKit.Turn(axis, degrees)));
        On(obj).AddClip(clip);
        return clip;
    }

    /// <summary>Turns the part a little about its axis and back, as often as asked: a stuck lever tried.</summary>
    public static AnimationClip Jiggle(SceneObject obj, string name, string? path, Vector3 axis, float degrees, int times, float seconds)
    {
        var r = Part(obj, path).LocalRotation;
        var keys = new List<(float, Quaternion)> { (0f, r) };
        var step = seconds / (times * 2);
        for (var i = 0; i < times; i++)
        {
            keys.Add(((2 * i + 1) * step, r * TargetKit.Turn(axis, degrees)));
            keys.Add(((2 * i + 2) * step, r));
        }
        var clip = new AnimationClip(name, seconds).Rotation(path, keys.ToArray());
        On(obj).AddClip(clip);
        return clip;
    }

    /// <summary>
    /// Turns the part about its own axis by many degrees while it moves along that axis: a screw backing out.
    /// Keys a quarter turn apart, so the turn never takes the short way back.
    /// </summary>
    public static AnimationClip Unscrew(SceneObject obj, string name, string? path, Vector3 axis, float degrees, float travel, float seconds)
    {
        var part = Part(obj, path);
        var (p, r) = (part.LocalPosition, part.LocalRotation);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(degrees) / 90f));
        var turns = new (float, Quaternion)[steps + 1];
        for (var i = 0; i <= steps; i++) turns[i] = (seconds * i / steps, r * TargetKit.Turn(axis, degrees * i / steps));
        var outward = Vector3.Transform(axis, r) * Metres.ToWorld(travel);
        var clip = new AnimationClip(name, seconds)
            .Rotation(path, KeyInterpolation.Linear, turns)
            .Position(path, KeyInterpolation.Linear, (0f, p), (seconds, p + outward));
        On(obj).AddClip(clip);
        return clip;
    }

    /// <summary>A part turning round and round about one of its own axes, for as long as the clip plays.</summary>
    public static AnimationClip Spin(SceneObject obj, string name, string? path, Vector3 axis, float secondsPerTurn)
    {
        var r = Part(obj, path).LocalRotation;
        var keys = new (float, Quaternion)[5];
        for (var i = 0; i <= 4; i++) keys[i] = (secondsPerTurn * i / 4, r * TargetKit.Turn(axis, 90f * i));
        var clip = new AnimationClip(name, secondsPerTurn, WrapMode.Loop).Rotation(path, KeyInterpolation.Linear, keys);
        On(obj).AddClip(clip);
        return clip;
    }
}
