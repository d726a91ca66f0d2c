using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// What is left of her when she is knocked out, built standing in her own figure's shape and kept switched off
/// under a holder: the ragdoll (hips, chest, head and arms joined at waist, neck and shoulders), the shot ragdoll
/// that is thrown back, and the frozen figure that shatters.
/// </summary>
public static class MorvahDolls
{
    public const string Ragdoll = "MorvahRagdoll", ShotRagdoll = "MorvahForceRagdoll", FrozenFigure = "MorvahFreezedoll";
    public const float FadeStartTime = 8f;

    private static readonly Material Ice = new("Ice", Color.FromHex("#a8d8ec"), SurfaceTexture.Stone, ShaderKind.Opaque) { TextureScale = 2f };

    public sealed record Templates(SceneObject Ragdoll, SceneObject ShotRagdoll, SceneObject FrozenFigure);

    public static Templates Build(HouseBuilder b)
    {
        var holder = b.Group("MorvahDollTemplates", Vector3.Zero);
        holder.SetActive(false);
        var ragdoll = Doll(b, Ragdoll, holder, new RagdollFade());
        var shot = Doll(b, ShotRagdoll, holder, new RagdollShotFade());
        var player = HouseParts.Require(b.World, SceneNames.Player);
        foreach (var body in shot.GetComponentsInChildren<Rigidbody>(includeInactive: true)) body.SceneObject.AddComponent(new adForceToBody { player = player });
        return new Templates(ragdoll, shot, Frozen(b, holder));
    }

    private sealed record Part(SceneObject Obj, Rigidbody Body);

    private static SceneObject Doll(HouseBuilder b, string name, SceneObject holder, RagdollFade fade)
    {
        var root = b.Group(name, Vector3.Zero, 0f, holder);
        var hips = Body(b, "RagdollHips", root, new Vector3(0, 0.5f, 0), 22f, new BoxCollider { Size = Metres.ToWorld(new Vector3(0.36f, 0.96f, 0.42f)) });
        var shoeL = D(b, "RagdollShoeL", new Vector3(-0.09f, -0.46f, 0.05f), new Vector3(0.1f, 0.08f, 0.24f), Rubber, hips.Obj);
        var shoeR = D(b, "RagdollShoeR", new Vector3(0.09f, -0.46f, 0.05f), new Vector3(0.1f, 0.08f, 0.24f), Rubber, hips.Obj);
        var skirt = D(b, "RagdollSkirt", new Vector3(0, 0.02f, 0), new Vector3(0.52f, 0.96f, 0.46f), Dress, hips.Obj, PrimitiveShape.Cylinder);
        D(b, "RagdollApron", new Vector3(0, 0.25f, 0.235f), new Vector3(0.34f, 0.5f, 0.02f), HouseMaterials.Apron, hips.Obj);

        // Bent a little at the waist already, as she was when it struck her, so she folds forward.
        var chest = Body(b, "RagdollChest", root, new Vector3(0, 1.24f, 0.04f), 16f, new BoxCollider { Size = Metres.ToWorld(new Vector3(0.38f, 0.52f, 0.26f)) });
        chest.Obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        D(b, "RagdollBodice", Vector3.Zero, new Vector3(0.38f, 0.5f, 0.26f), Dress, chest.Obj, PrimitiveShape.Cylinder);
        D(b, "RagdollApronTop", new Vector3(0, -0.1f, 0.13f), new Vector3(0.3f, 0.28f, 0.02f), HouseMaterials.Apron, chest.Obj);
        D(b, "RagdollShawl", new Vector3(0, 0.2f, -0.01f), new Vector3(0.46f, 0.12f, 0.3f), HouseMaterials.Apron, chest.Obj, PrimitiveShape.Sphere);
        Join(chest, hips, new Vector3(0, -0.28f, 0));

        var head = Body(b, "RagdollHead", root, new Vector3(0, 1.66f, 0.1f), 4f, new SphereCollider { Radius = Metres.ToWorld(0.12f) });
        D(b, "RagdollFace", Vector3.Zero, new Vector3(0.19f, 0.25f, 0.21f), Skin, head.Obj, PrimitiveShape.Sphere);
        D(b, "RagdollNose", new Vector3(0, 0.01f, 0.105f), new Vector3(0.03f, 0.06f, 0.04f), Skin, head.Obj);
        var hair = b.Group("RagdollHair", Vector3.Zero, 0f, head.Obj);
        D(b, "RagdollHairCap", new Vector3(0, 0.06f, -0.015f), new Vector3(0.21f, 0.19f, 0.22f), GreyHair, hair, PrimitiveShape.Sphere);
        D(b, "RagdollBun", new Vector3(0, 0.1f, -0.12f), new Vector3(0.11f, 0.1f, 0.1f), GreyHair, hair, PrimitiveShape.Sphere);
        D(b, "RagdollStrands", new Vector3(0, -0.12f, -0.09f), new Vector3(0.2f, 0.3f, 0.05f), GreyHair, hair);
        var pin = D(b, "RagdollHairPin", new Vector3(0.03f, 0.13f, -0.15f), new Vector3(0.09f, 0.012f, 0.012f), Brass, head.Obj);
        var eyes = b.Group("RagdollEyes", Vector3.Zero, 0f, head.Obj);
        D(b, "RagdollEye", new Vector3(-0.045f, 0.045f, 0.095f), new Vector3(0.035f), PaleEye, eyes, PrimitiveShape.Sphere);
        D(b, "RagdollEye", new Vector3(0.045f, 0.045f, 0.095f), new Vector3(0.035f), PaleEye, eyes, PrimitiveShape.Sphere);
        var teeth = D(b, "RagdollTeeth", new Vector3(0, -0.06f, 0.1f), new Vector3(0.05f, 0.015f, 0.01f), Porcelain, head.Obj);
        Join(head, chest, new Vector3(0, -0.16f, -0.02f));

        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Body(b, side < 0 ? "RagdollArmL" : "RagdollArmR", root, new Vector3(side * 0.25f, 1.1f, 0.08f), 3f,
                new CapsuleCollider { Radius = Metres.ToWorld(0.055f), Height = Metres.ToWorld(0.62f) });
            D(b, "RagdollSleeve", new Vector3(0, 0.04f, 0), new Vector3(0.09f, 0.34f, 0.09f), Dress, arm.Obj, PrimitiveShape.Capsule);
            D(b, "RagdollHand", new Vector3(0, -0.33f, 0.03f), new Vector3(0.07f, 0.11f, 0.05f), Skin, arm.Obj, PrimitiveShape.Sphere);
            Join(arm, chest, new Vector3(0, 0.3f, 0));
        }

        // Her weight on the boards is heard.
        var thud = hips.Obj.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        hips.Obj.AddComponent(new SphereCollider { Radius = Metres.ToWorld(0.36f), IsTrigger = true });
        hips.Obj.AddComponent(new ragdollFallSound { fallSound = SoundLibrary.Shared.Get(StunSounds.BodyFall), source = thud });

        fade.fadeStartTime = FadeStartTime;
        fade.rend = skirt.GetComponent<MeshRenderer>();
        (fade.ragdollTexture, fade.Hair, fade.Eyes, fade.Tand, fade.Bat, fade.leg1Texture, fade.leg2Texture) = (root, hair, eyes, teeth, pin, shoeL, shoeR);
        fade.gameController = HouseParts.Require(b.World, SceneNames.GameController);
        root.AddComponent(fade);
        return root;
    }

    /// <summary>The figure as she stood, in ice: a skirt that stays, and top, head and arms that come loose.</summary>
    private static SceneObject Frozen(HouseBuilder b, SceneObject holder)
    {
        var root = b.Group(FrozenFigure, Vector3.Zero, 0f, holder);
        root.AddComponent(new BoxCollider { Size = Metres.ToWorld(new Vector3(0.52f, 0.72f, 0.46f)), Center = Metres.ToWorld(new Vector3(0, 0.36f, 0)) });
        root.AddComponent(new Rigidbody { Mass = 40f });
        // Touching the floor with her head: she toppled, and the ice gives at once.
        root.AddComponent(new SphereCollider { Radius = Metres.ToWorld(0.2f), Center = Metres.ToWorld(new Vector3(0, 1.66f, 0)), IsTrigger = true });
        D(b, "FreezeSkirt", new Vector3(0, 0.45f, 0), new Vector3(0.52f, 0.9f, 0.46f), Ice, root, PrimitiveShape.Cylinder);

        SceneObject Piece(string name, Vector3 at, Vector3 size, PrimitiveShape shape)
        {
            var piece = b.Solid(name, at, size, Ice, root, shape, isStatic: false);
            piece.AddComponent(new Rigidbody { IsKinematic = true, Mass = 6f });
            return piece;
        }
        var top = Piece("FreezeTop", new Vector3(0, 1.22f, 0), new Vector3(0.38f, 0.5f, 0.26f), PrimitiveShape.Box);
        var head = Piece("FreezeHead", new Vector3(0, 1.66f, 0), new Vector3(0.2f, 0.25f, 0.21f), PrimitiveShape.Sphere);
        var left = Piece("FreezeArmL", new Vector3(-0.26f, 1.1f, 0.02f), new Vector3(0.09f, 0.34f, 0.09f), PrimitiveShape.Box);
        var right = Piece("FreezeArmR", new Vector3(0.26f, 1.1f, 0.02f), new Vector3(0.09f, 0.34f, 0.09f), PrimitiveShape.Box);
        root.AddComponent(new MorvahBreak
        {
            parent = root, top = top, head = head, leftArm = left, RightArm = right, fadeStartTime = FadeStartTime,
            crashLjud = SoundLibrary.Shared.Get(StunSounds.IceShatter),
            gameController = HouseParts.Require(b.World, SceneNames.GameController),
        });
        return root;
    }

    private static Part Body(HouseBuilder b, string name, SceneObject root, Vector3 at, float mass, Collider shape)
    {
        var part = b.Group(name, at, 0f, root);
        part.AddComponent(shape);
        var body = part.AddComponent(new Rigidbody { Mass = mass, AngularDrag = 1.5f, Drag = 0.1f, Friction = 0.8f, Bounciness = 0f });
        return new Part(part, body);
    }

    /// <summary>The limb hangs from the body at a point of its own (in metres from the limb's middle).</summary>
    private static void Join(Part limb, Part from, Vector3 anchor) =>
        limb.Obj.AddComponent(new BallJoint { ConnectedBody = from.Body, Anchor = Metres.ToWorld(anchor) });

    private static SceneObject D(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box) => b.Decor(name, at, size, material, parent, shape, isStatic: false);
}
