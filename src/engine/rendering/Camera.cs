namespace FiveMornings.Engine;

/// <summary>A view into the scene; the live one is the enabled camera of highest depth on an active object.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.05f;
    public float FarClip = 200f;
    public float Depth;

    /// <summary>The camera the window shows; of equal depths the one enabled first wins. Null when none is on.</summary>
    public static Camera? Live(World world)
    {
        var cameras = world.Renderables.Cameras;
        Camera? best = null;
        for (var i = 0; i < cameras.Count; i++)
            if (best == null || cameras[i].Depth > best.Depth) best = cameras[i];
        return best;
    }

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);
}
