using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Her look for the films: a copy of her figure's visible parts under a new root, with the body ("FigureBody",
/// turning at her feet) carrying the head ("FigureHead") so that a lean takes the head along, and the pose clips
/// the films play on it. The copy carries none of her components.
/// </summary>
public static class FilmFigure
{
    public const string Body = "FigureBody", Head = "FigureHead";

    public static SceneObject Build(HouseBuilder b, string name, Vector3 at, float yaw, SceneObject? parent = null)
    {
        SceneObject Named(string n) => b.World.FindAllNamedIncludingInactive(n)[0];
        var root = b.Group(name, at, yaw, parent);
        var body = b.Group(Body, Vector3.Zero, 0f, root);
        body.Transform.LocalPosition = Vector3.Zero;
        Copy(b.World, Named("MorvahModel"), body);
        var sourceHead = Named("MorvahHead");
        var head = b.World.CreateObject(Head, body);
        head.Transform.LocalPosition = sourceHead.Transform.LocalPosition;
        Copy(b.World, sourceHead, head);
        return root;
    }

    /// <summary>A pose reached over the seconds and held: the body leaned forward, the head bowed further.</summary>
    public static AnimationClip Pose(SceneObject figure, string clip, float seconds, float lean, float bow, float from = 0f)
    {
        var animation = TargetClips.On(figure);
        (float, Quaternion)[] Keys(float degrees) => from > 0f
            ? [(0f, Lean(0f)), (from, Lean(0f)), (from + seconds, Lean(degrees))]
            : [(0f, Lean(0f)), (seconds, Lean(degrees))];
        var c = new AnimationClip(clip, from + seconds).Rotation(Body, Keys(lean)).Rotation(Head, Keys(bow));
        animation.AddClip(c);
        return c;
    }

    /// <summary>A turn about the figure's own across axis: positive tips her top toward where she faces.</summary>
    public static Quaternion Lean(float degrees) => TargetKit.Turn(Vector3.UnitX, degrees);

    private static void Copy(World world, SceneObject source, SceneObject into)
    {
        foreach (var child in source.Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<MeshRenderer>() == null) continue;
            var part = world.Instantiate(child.SceneObject, child.Position, child.Rotation, into);
            part.Name = child.SceneObject.Name;
            part.Transform.LocalPosition = child.LocalPosition;
            part.Transform.LocalRotation = child.LocalRotation;
            part.Transform.LocalScale = child.LocalScale;
        }
    }
}
