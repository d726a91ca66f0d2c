using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The clips of an openable, made from its family's motion: open and close run between the closed pose and
/// the open pose, the locked clip rattles it in place, an ajar clip opens it a crack. Keys are local poses of
/// the object itself, so each object gets its own clips.
/// </summary>
public static class OpenableClips
{
    private const float RattleSeconds = 0.4f, RattleDegrees = 1.5f, AjarShare = 0.15f;

    public static Animation Attach(SceneObject obj, OpenableKind kind, Vector3 closedPosition, Quaternion closedRotation)
    {
        var animation = obj.AddComponent(new Animation());
        var (openPosition, openRotation) = Pose(kind, closedPosition, closedRotation, 1f);
        var (ajarPosition, ajarRotation) = Pose(kind, closedPosition, closedRotation, AjarShare);
        void Move(string name, Vector3 p0, Quaternion r0, Vector3 p1, Quaternion r1, float seconds) =>
            animation.AddClip(new AnimationClip(name, seconds)
                .Position(null, (0f, p0), (seconds, p1))
                .Rotation(null, (0f, r0), (seconds, r1)));
        void Role(string name, ClipRole role)
        {
            switch (role)
            {
                case ClipRole.Open: Move(name, closedPosition, closedRotation, openPosition, openRotation, kind.Seconds); break;
                case ClipRole.Close: Move(name, openPosition, openRotation, closedPosition, closedRotation, kind.Seconds); break;
                case ClipRole.Ajar: Move(name, closedPosition, closedRotation, ajarPosition, ajarRotation, kind.Seconds * AjarShare * 2f); break;
                default: animation.AddClip(Rattle(name, kind, closedRotation)); break;
            }
        }
        if (kind.OpenClip != null) Role(kind.OpenClip, ClipRole.Open);
        if (kind.CloseClip != null) Role(kind.CloseClip, ClipRole.Close);
        if (kind.LockedClip != null) Role(kind.LockedClip, ClipRole.Rattle);
        foreach (var (name, role) in kind.ExtraClips) Role(name, role);
        // Nothing plays until something asks: the door stays as it was built.
        animation.PlayAutomatically = false;
        return animation;
    }

    /// <summary>The pose a share of the way from closed to open.</summary>
    public static (Vector3 Position, Quaternion Rotation) Pose(OpenableKind kind, Vector3 position, Quaternion rotation, float share)
    {
        var amount = kind.Travel * share;
        return kind.Motion switch
        {
            OpenMotion.Swing => (position, rotation * Turn(Vector3.UnitY, amount)),
            OpenMotion.Lift => (position, rotation * Turn(Vector3.UnitX, amount)),
            OpenMotion.Slide => (position + Vector3.Transform(new Vector3(0, 0, Metres.ToWorld(amount)), rotation), rotation),
            _ => (position + Vector3.Transform(new Vector3(Metres.ToWorld(amount), 0, 0), rotation), rotation),
        };
    }

    private static AnimationClip Rattle(string name, OpenableKind kind, Quaternion closed)
    {
        var axis = kind.Motion == OpenMotion.Lift ? Vector3.UnitX : Vector3.UnitY;
        var sign = MathF.Sign(kind.Travel == 0 ? 1 : kind.Travel);
        var ajar = closed * Turn(axis, RattleDegrees * sign);
        var step = RattleSeconds / 4;
        return new AnimationClip(name, RattleSeconds).Rotation(null, (0f, closed), (step, ajar), (2 * step, closed), (3 * step, ajar), (RattleSeconds, closed));
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
