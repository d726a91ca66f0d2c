using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The old woman: a tall, thin figure in a long dark dress and a grey apron, grey hair in a bun, pale eyes.
/// Her root "MorvahParent" carries her collider on the enemy layer; her eye object looks out at eye height.
/// </summary>
public static class MorvahFigure
{
    public const float Height = 1.86f;
    /// <summary>The body under her root, which her animator drives; copies of her figure are found by it.</summary>
    public const string Model = "MorvahModel";

    public static SceneObject Build(HouseBuilder b, Vector3 at, float yaw)
    {
        var root = b.Group(SceneNames.Morvah, at, yaw);
        root.Tag = SceneNames.Tags.Morvah;
        root.Layer = SceneNames.Layers.Enemy;
        root.AddComponent(new CapsuleCollider { Radius = Metres.ToWorld(0.3f), Height = Metres.ToWorld(Height), Center = Metres.ToWorld(new Vector3(0, Height / 2, 0)) });

        var body = b.Group(Model, Vector3.Zero, 0f, root);
        Part(b, "MorvahShoe", new Vector3(-0.09f, 0.04f, 0.05f), new Vector3(0.1f, 0.08f, 0.24f), Rubber, body);
        Part(b, "MorvahShoe", new Vector3(0.09f, 0.04f, 0.05f), new Vector3(0.1f, 0.08f, 0.24f), Rubber, body);
        Part(b, "MorvahSkirt", new Vector3(0, 0.52f, 0), new Vector3(0.52f, 0.96f, 0.46f), Dress, body, PrimitiveShape.Cylinder);
        Part(b, "MorvahBodice", new Vector3(0, 1.22f, 0), new Vector3(0.38f, 0.5f, 0.26f), Dress, body, PrimitiveShape.Cylinder);
        Part(b, "MorvahApron", new Vector3(0, 0.75f, 0.235f), new Vector3(0.34f, 0.8f, 0.02f), Apron, body);
        Part(b, "MorvahShawl", new Vector3(0, 1.42f, -0.01f), new Vector3(0.46f, 0.12f, 0.3f), Apron, body, PrimitiveShape.Sphere);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(b, "MorvahArm", new Vector3(side * 0.24f, 1.1f, 0.02f), new Vector3(0.09f, 0.34f, 0.09f), Dress, body, PrimitiveShape.Capsule);
            Part(b, "MorvahHand", new Vector3(side * 0.25f, 0.74f, 0.05f), new Vector3(0.07f, 0.11f, 0.05f), Skin, body, PrimitiveShape.Sphere);
        }
        Part(b, "MorvahNeck", new Vector3(0, 1.52f, 0), new Vector3(0.08f, 0.1f, 0.08f), Skin, body, PrimitiveShape.Cylinder);

        var head = b.Group("MorvahHead", new Vector3(0, 1.66f, 0), 0f, root);
        Part(b, "MorvahFace", Vector3.Zero, new Vector3(0.19f, 0.25f, 0.21f), Skin, head, PrimitiveShape.Sphere);
        Part(b, "MorvahNose", new Vector3(0, 0.01f, 0.105f), new Vector3(0.03f, 0.06f, 0.04f), Skin, head);
        Part(b, "MorvahHair", new Vector3(0, 0.06f, -0.015f), new Vector3(0.21f, 0.19f, 0.22f), GreyHair, head, PrimitiveShape.Sphere);
        Part(b, "MorvahBun", new Vector3(0, 0.1f, -0.12f), new Vector3(0.11f, 0.1f, 0.1f), GreyHair, head, PrimitiveShape.Sphere);
        Part(b, "MorvahStrands", new Vector3(0, -0.12f, -0.09f), new Vector3(0.2f, 0.3f, 0.05f), GreyHair, head);
        Part(b, "MorvahLock", new Vector3(-0.1f, -0.06f, 0.01f), new Vector3(0.04f, 0.24f, 0.12f), GreyHair, head);
        Part(b, "MorvahLock", new Vector3(0.1f, -0.06f, 0.01f), new Vector3(0.04f, 0.24f, 0.12f), GreyHair, head);
        // Both eyes share one material, so colouring it colours them together.
        var eyeMaterial = PaleEye.Copy();
        Part(b, "MorvahEyeColor", new Vector3(-0.045f, 0.045f, 0.095f), new Vector3(0.035f), eyeMaterial, head, PrimitiveShape.Sphere);
        Part(b, "MorvahEyeColorRight", new Vector3(0.045f, 0.045f, 0.095f), new Vector3(0.035f), eyeMaterial, head, PrimitiveShape.Sphere);

        b.Group("MorvahBlindMark", new Vector3(0, 1.7f, 0), 0f, root).SetActive(false);
        return root;
    }

    private static void Part(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box) => b.Decor(name, at, size, material, parent, shape, isStatic: false);
}
