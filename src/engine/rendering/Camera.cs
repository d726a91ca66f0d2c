using System.Numerics;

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

    /// <summary>
    /// The ray from the eye through a pixel of a screen of that size (y down from the top edge), for touches that
    /// pick things in the world.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, int screenWidth, int screenHeight)
    {
        var width = Math.Max(1, screenWidth);
        var height = Math.Max(1, screenHeight);
        var across = 2f * pixel.X / width - 1f;
        var up = 1f - 2f * pixel.Y / height;
        var tanHalf = MathF.Tan(MathUtil.DegToRad(FieldOfView) / 2f);
        var t = Transform;
        var direction = t.Forward + t.Right * (across * tanHalf * width / height) + t.Up * (up * tanHalf);
        return (t.Position, Vector3.Normalize(direction));
    }

    protected override void OnEnable() => World.Renderables.Add(this);
    protected override void OnDisable() => World.Renderables.Remove(this);
}
