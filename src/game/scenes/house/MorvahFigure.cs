using System.Numerics;
using FiveMornings.Engine;
using Names = FiveMornings.Game.MorvahAnimations.Joints;

namespace FiveMornings.Game.House;

/// <summary>
/// The old woman: a bowed figure in a long dark dress, a grey apron and a knitted cardigan, thin arms with
/// hands, grey hair in a bun and eyes that glow. Her parts are turned shapes hung on a small skeleton (spine,
/// neck, head, shoulders, elbows, hips, knees) that her pose clips turn. Her root "MorvahParent" carries her
/// collider on the enemy layer; her eye object looks out at eye height.
/// </summary>
public static class MorvahFigure
{
    public const float Height = 1.86f;
    /// <summary>The body under her root, which her animator drives; copies of her figure are found by it.</summary>
    public const string Model = "MorvahModel";

    public static readonly Material Cardigan = new("Cardigan", Color.FromHex("#5a3f36"), SurfaceTexture.Cloth) { TextureScale = 5f / Metres.WorldUnits };
    public static readonly Material Stocking = new("Stocking", Color.FromHex("#1c1a1a"), SurfaceTexture.None);

    // The shapes are shared by every figure built, in metres; each part is scaled into the world's units.
    private static readonly MeshData SkirtMesh = LatheMesh.Turn(
        [new(0f, 0.1f), new(0.27f, 0.1f), new(0.265f, 0.22f), new(0.24f, 0.45f), new(0.2f, 0.7f), new(0.165f, 0.9f), new(0.15f, 1.02f), new(0f, 1.04f)],
        segments: 20, depth: 0.82f);
    private static readonly MeshData ApronMesh = LatheMesh.Turn(
        [new(0.275f, 0.3f), new(0.252f, 0.5f), new(0.215f, 0.72f), new(0.185f, 0.9f), new(0.172f, 1.0f)], segments: 8, depth: 0.86f, arcDegrees: 110f);
    private static readonly MeshData TorsoMesh = LatheMesh.Turn(
        [new(0f, -0.04f), new(0.165f, -0.03f), new(0.18f, 0.1f), new(0.2f, 0.28f), new(0.19f, 0.4f), new(0.13f, 0.48f), new(0.05f, 0.52f), new(0f, 0.525f)],
        segments: 18, depth: 0.72f);
    private static readonly MeshData UpperArmMesh = LatheMesh.Turn(
        [new(0f, -0.31f), new(0.036f, -0.3f), new(0.04f, -0.15f), new(0.05f, -0.02f), new(0.03f, 0.03f), new(0f, 0.04f)], segments: 10);
    private static readonly MeshData ForearmMesh = LatheMesh.Turn(
        [new(0f, -0.27f), new(0.026f, -0.26f), new(0.03f, -0.12f), new(0.036f, -0.02f), new(0f, 0.02f)], segments: 10);
    private static readonly MeshData HandMesh = LatheMesh.Turn(
        [new(0f, -0.1f), new(0.012f, -0.095f), new(0.03f, -0.06f), new(0.04f, -0.02f), new(0.028f, 0.01f), new(0f, 0.015f)], segments: 10, depth: 0.5f);
    private static readonly MeshData LegMesh = LatheMesh.Turn(
        [new(0f, -0.44f), new(0.04f, -0.43f), new(0.05f, -0.2f), new(0.045f, 0f), new(0f, 0.02f)], segments: 10);
    private static readonly MeshData ShoeMesh = LatheMesh.Ellipsoid(new Vector3(0.09f, 0.07f, 0.24f));
    private static readonly MeshData NeckMesh = LatheMesh.Turn([new(0f, -0.02f), new(0.042f, 0f), new(0.038f, 0.12f), new(0f, 0.14f)], segments: 10);
    private static readonly MeshData FaceMesh = LatheMesh.Turn(
        [new(0f, -0.125f), new(0.045f, -0.118f), new(0.08f, -0.07f), new(0.095f, 0f), new(0.094f, 0.06f), new(0.07f, 0.105f), new(0f, 0.125f)],
        segments: 18, depth: 1.1f);
    private static readonly MeshData HairMesh = LatheMesh.Ellipsoid(new Vector3(0.205f, 0.19f, 0.225f));
    private static readonly MeshData BunMesh = LatheMesh.Ellipsoid(new Vector3(0.11f, 0.1f, 0.09f));
    private static readonly MeshData NoseMesh = LatheMesh.Turn([new(0f, -0.03f), new(0.016f, -0.025f), new(0.008f, 0.03f), new(0f, 0.032f)], segments: 8);
    private static readonly MeshData EyeMesh = LatheMesh.Ellipsoid(new Vector3(0.036f, 0.024f, 0.02f), rings: 6, segments: 10);
    private static readonly MeshData SocketMesh = LatheMesh.Ellipsoid(new Vector3(0.05f, 0.036f, 0.02f), rings: 6, segments: 10);

    public static SceneObject Build(HouseBuilder b, Vector3 at, float yaw)
    {
        var root = b.Group(SceneNames.Morvah, at, yaw);
        root.Tag = SceneNames.Tags.Morvah;
        root.Layer = SceneNames.Layers.Enemy;
        root.AddComponent(new CapsuleCollider { Radius = Metres.ToWorld(0.3f), Height = Metres.ToWorld(Height), Center = Metres.ToWorld(new Vector3(0, Height / 2, 0)) });

        var body = b.Group(Model, Vector3.Zero, 0f, root);
        var joints = new Dictionary<string, Transform>();
        Dress(b, body, "Morvah", MorvahLook.Clothed(), (name, jointAt, parent) =>
        {
            var joint = b.Group(name, jointAt, 0f, parent);
            joints[name] = joint.Transform;
            return joint;
        });
        body.AddComponent(new MorvahPose { Joints = joints, Mover = root.Transform });
        b.Group("MorvahBlindMark", new Vector3(0, 1.7f, 0), 0f, root).SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one joint of her skeleton, named as her pose clips name it, at a point in metres of the joint (or body)
    /// it hangs from: a plain group in her figure, a body of its own in a doll. Her parts are hung on what it returns.
    /// </summary>
    public delegate SceneObject JointMaker(string name, Vector3 at, SceneObject parent);

    /// <summary>The parts a doll fades or hides one by one.</summary>
    public sealed record Dressed(SceneObject Skirt, SceneObject Hair, SceneObject Eyes, SceneObject ShoeLeft, SceneObject ShoeRight);

    /// <summary>
    /// Her turned parts on her skeleton under <paramref name="body"/> (the point between her feet, on the floor),
    /// each part named <paramref name="prefix"/> and what it is. Joints are made parents first.
    /// </summary>
    public static Dressed Dress(HouseBuilder b, SceneObject body, string prefix, MorvahLook look, JointMaker joint)
    {
        SceneObject Part(string name, Vector3 at, MeshData mesh, Material material, SceneObject parent, Quaternion? rotation = null) =>
            MorvahFigure.Part(b, prefix + name, at, mesh, material, parent, rotation);

        var skirt = Part("Skirt", Vector3.Zero, SkirtMesh, look.Dress, body);
        Part("Apron", Vector3.Zero, ApronMesh, look.Apron, body);
        var shoes = new List<SceneObject>();
        foreach (var (side, hip, knee) in new[] { (-1f, Names.HipLeft, Names.KneeLeft), (1f, Names.HipRight, Names.KneeRight) })
        {
            var thigh = joint(hip, new Vector3(side * 0.085f, 0.86f, 0f), body);
            var shin = joint(knee, new Vector3(0f, -0.42f, 0f), thigh);
            Part("Leg", Vector3.Zero, LegMesh, look.Stocking, shin);
            shoes.Add(Part("Shoe", new Vector3(0f, -0.41f, 0.05f), ShoeMesh, look.Shoe, shin));
        }

        var spine = joint(Names.Spine, new Vector3(0f, 0.98f, 0f), body);
        Part("Bodice", Vector3.Zero, TorsoMesh, look.Cardigan, spine);
        foreach (var (side, shoulder, elbow) in new[] { (-1f, Names.ShoulderLeft, Names.ElbowLeft), (1f, Names.ShoulderRight, Names.ElbowRight) })
        {
            var arm = joint(shoulder, new Vector3(side * 0.2f, 0.42f, 0f), spine);
            Part("Arm", Vector3.Zero, UpperArmMesh, look.Cardigan, arm);
            var forearm = joint(elbow, new Vector3(0f, -0.3f, 0f), arm);
            Part("Forearm", Vector3.Zero, ForearmMesh, look.Cardigan, forearm);
            Part("Hand", new Vector3(0f, -0.27f, 0f), HandMesh, look.Skin, forearm);
        }
        var neck = joint(Names.Neck, new Vector3(0f, 0.49f, 0.02f), spine);
        Part("Neck", Vector3.Zero, NeckMesh, look.Skin, neck);

        var head = joint(Names.Head, new Vector3(0f, 0.2f, 0.01f), neck);
        Part("Face", Vector3.Zero, FaceMesh, look.Skin, head);
        // Turned from pointing up to pointing forward and a little down.
        Part("Nose", new Vector3(0f, 0.0f, 0.09f), NoseMesh, look.Skin, head, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 100f * MathF.PI / 180f));
        var hair = Part("Hair", new Vector3(0f, 0.06f, -0.02f), HairMesh, look.Hair, head);
        Part("Bun", new Vector3(0f, 0.09f, -0.13f), BunMesh, look.Hair, head);
        // Dark hollows round the eyes, so their glow stands out on her pale face in any light; they stay when the eyes go out.
        Part("EyeSocket", new Vector3(-0.04f, 0.03f, 0.089f), SocketMesh, look.Sockets, head);
        Part("EyeSocketRight", new Vector3(0.04f, 0.03f, 0.089f), SocketMesh, look.Sockets, head);
        // Both eyes share one material, so colouring it colours them together.
        var eyes = b.Group(prefix + "EyePair", Vector3.Zero, 0f, head);
        Part("EyeColor", new Vector3(-0.04f, 0.03f, 0.097f), EyeMesh, look.Eyes, eyes);
        Part("EyeColorRight", new Vector3(0.04f, 0.03f, 0.097f), EyeMesh, look.Eyes, eyes);
        return new Dressed(skirt, hair, eyes, shoes[0], shoes[1]);
    }

    private static SceneObject Part(HouseBuilder b, string name, Vector3 at, MeshData mesh, Material material, SceneObject parent, Quaternion? rotation)
    {
        var part = b.World.CreateObject(name, Metres.ToWorld(at), parent);
        part.Transform.LocalScale = new Vector3(Metres.WorldUnits);
        if (rotation is { } r) part.Transform.LocalRotation = r;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }
}
