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

    /// <summary>A camera a few steps behind and above the object, keeping it in view as it moves.</summary>
    public static void Follow(World world, string name, Log log)
    {
        if (Target(world, name, "--follow", log) is not { } target) return;
        var view = world.CreateObject("DeveloperFollowView");
        view.AddComponent(new Camera { FieldOfView = 70f, FarClip = Metres.ToWorld(60f), Depth = AboveEveryCamera });
        view.AddComponent(new FollowBehind { Target = target.Transform });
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

        protected override void LateUpdate()
        {
            var forward = Target.Forward with { Y = 0f };
            forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            // Laid out in metres behind a body of a man's size.
            var head = Target.Position + Metres.ToWorld(new Vector3(0, 1.9f, 0));
            var back = Vector3.Normalize(-forward * 2.2f + new Vector3(0, 0.3f, 0));
            // Walls come between the camera and what it follows; it stops short of them.
            var reach = World.Physics.Raycast(head + back * Metres.ToWorld(0.4f), back, out var hit, Metres.ToWorld(2.2f), ~(1 << Target.SceneObject.Layer))
                ? MathF.Max(Metres.ToWorld(0.3f), Metres.ToWorld(0.4f - 0.25f) + hit.Distance) : Metres.ToWorld(2.6f);
            Transform.Position = head + back * reach;
            Transform.LookAt(Target.Position + Metres.ToWorld(forward * 2f + new Vector3(0, 1.2f, 0)));
        }
    }
}
