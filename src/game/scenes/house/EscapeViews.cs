using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// The two views of the car breaking out, from the yard looking back at the wall: one with her running out of
/// the garage after it, one without her (Practice, where she never walks).
/// </summary>
public static class EscapeViews
{
    public sealed record Made(SceneObject WithHer, SceneObject WithoutHer);

    private static readonly Material Dress = new("EscapeDress", new Color(0.16f, 0.14f, 0.15f), SurfaceTexture.Cloth);
    private static readonly Material Skin = new("EscapeSkin", new Color(0.78f, 0.7f, 0.62f));
    private static readonly Material Hair = new("EscapeHair", new Color(0.72f, 0.72f, 0.7f));

    public static Made Build(HouseBuilder b, SceneObject wall, Vector3 heading)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
        var hole = Metres.FromWorld(wall.Transform.Position) with { Y = 0f };
        // Off to the side of the way out, so the car bursts out and crosses the view.
        var eye = hole + heading * 6f + side * 7f + new Vector3(0, 1.6f, 0);
        var lookAt = hole + heading * 2.5f + new Vector3(0, 0.9f, 0);
        var withHer = View(b, "EscapeCam", eye, lookAt);
        var withoutHer = View(b, "EscapeCamNoMorvah", eye, lookAt);
        Her(b, withHer, hole - heading * 3.5f, hole + heading * 1.5f);
        return new Made(withHer, withoutHer);
    }

    private static SceneObject View(HouseBuilder b, string name, Vector3 eye, Vector3 lookAt)
    {
        var view = b.Group(name, Vector3.Zero);
        var camera = b.Group(name + "View", eye, 0f, view);
        camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - eye), Vector3.UnitY);
        camera.AddComponent(new Camera { FieldOfView = 55f, Depth = 5f });
        camera.AddComponent<AudioListener>();
        view.SetActive(false);
        return view;
    }

    /// <summary>Her figure runs from the back of the garage to the broken wall, too late.</summary>
    private static void Her(HouseBuilder b, SceneObject view, Vector3 from, Vector3 to)
    {
        var her = b.Group("EscapeMorvah", from, 0f, view);
        her.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY);
        b.Decor("EscapeMorvahDress", new Vector3(0, 0.6f, 0), new Vector3(0.5f, 1.2f, 0.4f), Dress, her, PrimitiveShape.Cylinder, false);
        b.Decor("EscapeMorvahShoulders", new Vector3(0, 1.35f, 0), new Vector3(0.44f, 0.28f, 0.26f), Dress, her, PrimitiveShape.Capsule, false);
        b.Decor("EscapeMorvahHead", new Vector3(0, 1.62f, 0.02f), new Vector3(0.2f, 0.24f, 0.21f), Skin, her, PrimitiveShape.Sphere, false);
        b.Decor("EscapeMorvahHair", new Vector3(0, 1.68f, -0.03f), new Vector3(0.23f, 0.2f, 0.22f), Hair, her, PrimitiveShape.Sphere, false);
        foreach (var x in new[] { -0.27f, 0.27f })
            b.Decor("EscapeMorvahArm", new Vector3(x, 1.3f, 0.2f), new Vector3(0.09f, 0.3f, 0.09f), Skin, her, PrimitiveShape.Capsule, false,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f));
        var clips = her.AddComponent(new Animation { PlayAutomatically = true });
        var bob = new Vector3(0, 0.06f, 0);
        // The clip moves her in the world's units; the stride is planned in metres like the rest.
        Vector3 At(float t, bool up) => Metres.ToWorld(Vector3.Lerp(from, to, t) + (up ? bob : Vector3.Zero));
        clips.AddClip(new AnimationClip("EscapeMorvahRun", 4f).Position(null,
            (0f, At(0f, false)), (1f, At(0.25f, true)), (2f, At(0.5f, false)), (3f, At(0.75f, true)), (4f, At(1f, false))));
        clips.DefaultClip = "EscapeMorvahRun";
    }
}
