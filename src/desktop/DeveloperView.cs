using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Desktop;

/// <summary>A camera at eye height over a named object, above every other camera: how the house is checked room by room.</summary>
public static class DeveloperView
{
    private const float EyeHeight = 1.6f;
    private const float AboveEveryCamera = 1000f;

    public static void Place(World world, string name, float yaw, Log log)
    {
        if (world.FindAllNamedIncludingInactive(name) is not [var target, ..])
        {
            log.Warning($"--view: no object named '{name}' in scene '{world.CurrentScene}'.");
            return;
        }
        var view = world.CreateObject("DeveloperView", target.Transform.Position + new Vector3(0, EyeHeight, 0));
        view.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        view.AddComponent(new Camera { FieldOfView = 70f, FarClip = 60f, Depth = AboveEveryCamera });
        log.Info($"Looking from '{name}'.");
    }
}
