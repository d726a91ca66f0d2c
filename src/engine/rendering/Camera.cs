namespace FiveMornings.Engine;

/// <summary>A view into the scene; the live one is the enabled camera of highest depth on an active object.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.05f;
    public float FarClip = 200f;
    public float Depth;

    public static Camera? Live(World world)
    {
        Camera? best = null;
        foreach (var camera in world.FindComponents<Camera>())
            if (camera.Enabled && (best == null || camera.Depth > best.Depth)) best = camera;
        return best;
    }
}
