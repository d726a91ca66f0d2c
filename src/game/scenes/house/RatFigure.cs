/*
 * Builds a rat from simple shapes and gives it two looping clips. Body hangs the parts under one
 * model group, which also carries the Animation; head, legs and tail joints are groups, so a clip
 * turns a group and the shapes beneath it follow. Idle and Run reach those groups by name or path
 * from the model, so a group renamed in Body must be renamed in the clips too.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.CreatureMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// A rat: a low furred body, a pointed head with round ears and whiskers, four small legs and a long bare tail
/// in three joints. Its clips "Idle" (sniffing, the tail curling) and "Run" (the body bounding, the legs
/// scrabbling, the tail whipping) are named as its animator's states.
/// </summary>
public static class RatFigure
{
    public static SceneObject Body(HouseBuilder b, string name, SceneObject root)
    {
        var model = b.Group(name + "Model", Vector3.Zero, 0f, root);
        Part(b, "RatBody", new Vector3(0, 0.07f, 0), new Vector3(0.11f, 0.1f, 0.22f), RatFur, model, PrimitiveShape.Sphere);
        var head = b.Group("RatHead", new Vector3(0, 0.08f, 0.12f), 0f, model);
        Part(b, "RatSnout", new Vector3(0, 0, 0.03f), new Vector3(0.06f, 0.06f, 0.1f), RatFur, head, PrimitiveShape.Sphere);
        Part(b, "RatNose", new Vector3(0, 0, 0.08f), new Vector3(0.015f), BareTail, head, PrimitiveShape.Sphere);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(b, "RatEar", new Vector3(side * 0.025f, 0.035f, 0f), new Vector3(0.03f, 0.03f, 0.01f), BareTail, head, PrimitiveShape.Sphere);
            Part(b, "RatEye", new Vector3(side * 0.022f, 0.015f, 0.04f), new Vector3(0.01f), Fang, head, PrimitiveShape.Sphere);
            Part(b, "RatWhisker", new Vector3(side * 0.03f, 0f, 0.07f), new Vector3(0.05f, 0.002f, 0.002f), Fang, head);
        }
        // The leg number encodes its place: even is -x and odd +x, 0 and 1 are in front, 2 and 3
        // behind. Leg 3 stands at (0.04, 0.04, -0.06). Run relies on the same split at 2.
        for (var leg = 0; leg < 4; leg++)
        {
            var x = leg % 2 == 0 ? -0.04f : 0.04f;
            var z = leg < 2 ? 0.07f : -0.06f;
            var hip = b.Group("RatLeg" + leg, new Vector3(x, 0.04f, z), 0f, model);
            Part(b, "RatPaw", new Vector3(0, -0.02f, 0.005f), new Vector3(0.018f, 0.04f, 0.02f), BareTail, hip);
        }
        // Each joint becomes the parent of the next, so a turn carries on to the tip. The 0.09
        // step equals a piece's length, and each piece is centred half of that behind its joint,
        // so they meet end to end.
        var tail = model;
        for (var joint = 0; joint < 3; joint++)
        {
            tail = b.Group("RatTail" + joint, joint == 0 ? new Vector3(0, 0.05f, -0.11f) : new Vector3(0, 0, -0.09f), 0f, tail);
            // A cylinder's length is its own height: scaled on y, then laid along the body.
            Part(b, "RatTailPiece", new Vector3(0, 0, -0.045f), new Vector3(0.012f, 0.09f, 0.012f), BareTail, tail, PrimitiveShape.Cylinder,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        }
        var animation = model.AddComponent(new Animation { PlayAutomatically = true, DefaultClip = "Idle" });
        animation.AddClip(Idle());
        animation.AddClip(Run());
        return model;
    }

    /// <summary>
    /// The joints are nested, so a clip needs the whole path: joint 2 gives
    /// RatTail0/RatTail1/RatTail2.
    /// </summary>
    private static string TailPath(int joint) => string.Join('/', Enumerable.Range(0, joint + 1).Select(j => "RatTail" + j));

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 1.6f, WrapMode.Loop);
        clip.EulerRotation("RatHead", (0f, Vector3.Zero), (0.2f, new Vector3(-12f, 8f, 0f)), (0.4f, new Vector3(-4f, -6f, 0f)),
            (0.6f, new Vector3(-12f, 10f, 0f)), (1.0f, Vector3.Zero), (1.6f, Vector3.Zero));
        // Turns add up along the chain: at 12 degrees a joint, the last piece stands 36 degrees
        // off the body.
        for (var joint = 0; joint < 3; joint++)
            clip.EulerRotation(TailPath(joint), (0f, new Vector3(0f, 12f, 0f)), (0.8f, new Vector3(0f, -12f, 0f)), (1.6f, new Vector3(0f, 12f, 0f)));
        return clip;
    }

    private static AnimationClip Run()
    {
        const float stride = 0.18f;
        var clip = new AnimationClip("Run", stride, WrapMode.Loop);
        // The null path turns the model itself, not the root. Like the other tracks, it ends on
        // its first key, so the loop doesn't jump.
        clip.EulerRotation(null, (0f, new Vector3(-6f, 0f, 0f)), (stride / 2, new Vector3(6f, 0f, 0f)), (stride, new Vector3(-6f, 0f, 0f)));
        for (var leg = 0; leg < 4; leg++)
        {
            // Front and hind legs swing in opposition: at time 0 the front pair is at 45 degrees
            // and the hind pair at -45, and by 0.09 seconds they have swapped.
            var sign = leg < 2 ? 1f : -1f;
            clip.EulerRotation("RatLeg" + leg, (0f, new Vector3(45f * sign, 0f, 0f)), (stride / 2, new Vector3(-45f * sign, 0f, 0f)), (stride, new Vector3(45f * sign, 0f, 0f)));
        }
        for (var joint = 0; joint < 3; joint++)
            clip.EulerRotation(TailPath(joint), (0f, new Vector3(0f, 20f, 0f)), (stride / 2, new Vector3(0f, -20f, 0f)), (stride, new Vector3(0f, 20f, 0f)));
        return clip;
    }

    /// <summary>
    /// Parts are made non-static because the clips move them.
    /// </summary>
    private static void Part(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box, Quaternion? rotation = null) =>
        b.Decor(name, at, size, material, parent, shape, isStatic: false, rotation: rotation);
}
