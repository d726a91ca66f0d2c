using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools;

/// <summary>A camera at eye height over a named object, above every other camera: how the house is checked room by room.</summary>
public static class DeveloperView
{
    private const float AboveEveryCamera = 1000f;

    public static void Place(World world, string name, float yaw, Log log)
    {
        if (Target(world, name, "--view", log) is not { } target) return;
        var view = world.CreateObject("DeveloperView", target.Transform.Position + playerCrawl.StandingHead);
        view.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        view.AddComponent(new Camera { FieldOfView = 70f, FarClip = Metres.ToWorld(60f), Depth = AboveEveryCamera });
        log.Info($"Looking from '{name}'.");
    }

    /// <summary>
    /// A camera a few steps behind and above the object, keeping it in view as it moves; turned
    /// <paramref name="aroundDegrees"/> round it from there to watch its side or front.
    /// </summary>
    public static void Follow(World world, string name, Log log, float aroundDegrees = 0f)
    {
        if (Target(world, name, "--follow", log) is not { } target) return;
        var view = world.CreateObject("DeveloperFollowView");
        view.AddComponent(new Camera { FieldOfView = 70f, FarClip = Metres.ToWorld(60f), Depth = AboveEveryCamera });
        view.AddComponent(new FollowBehind { Target = target.Transform, Around = aroundDegrees });
        log.Info($"Following '{name}'.");
    }

    private static SceneObject? Target(World world, string name, string option, Log log)
    {
        if (world.FindAllNamedIncludingInactive(name) is [var target, ..]) return target;
        log.Warning($"{option}: no object named '{name}' in scene '{world.CurrentScene}'.");
        return null;
    }

    private sealed class FollowBehind : Component
    {
        public Transform Target = null!;
        public float Around;

        protected override void LateUpdate()
        {
            var forward = Target.Forward with { Y = 0f };
            forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var facing = forward;
            forward = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Around * MathF.PI / 180f));
            // Laid out in metres behind a body of a man's size.
            var head = Target.Position + Metres.ToWorld(new Vector3(0, 1.9f, 0));
            var back = Vector3.Normalize(-forward * 2.2f + new Vector3(0, 0.3f, 0));
            // Walls come between the camera and what it follows; it stops short of them. Watched from the side or
            // the front it stands off anyway: a wall's back face is not drawn, so it is seen through.
            var reach = Around != 0f ? Metres.ToWorld(2.6f) : World.Physics.Raycast(head + back * Metres.ToWorld(0.4f), back, out var hit, Metres.ToWorld(2.2f), ~(1 << Target.SceneObject.Layer))
                ? MathF.Max(Metres.ToWorld(0.3f), Metres.ToWorld(0.4f - 0.25f) + hit.Distance) : Metres.ToWorld(2.6f);
            Transform.Position = head + back * reach;
            // From behind it looks ahead of the object; from anywhere else, at it.
            Transform.LookAt(Target.Position + Metres.ToWorld((Around == 0f ? facing * 2f : Vector3.Zero) + new Vector3(0, Around == 0f ? 1.2f : 1.1f, 0)));
        }
    }
}
