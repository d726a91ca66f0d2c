using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using Joints = FiveMornings.Game.MorvahAnimations.Joints;

namespace FiveMornings.Game.House;

/// <summary>
/// What is left of her when she is knocked out, dressed as her figure is on her own skeleton and kept switched off
/// under a holder: the ragdoll (skirt, chest, head, arms and forearms joined at waist, neck, shoulders and elbows),
/// the shot ragdoll that is thrown back, and the frozen figure that shatters. Each takes her pose as it appears.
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

    /// <summary>A part of a doll that is a body of its own: its name, its weight, its shape about her joint and how far it swings there.</summary>
    private sealed record Piece(string Name, float Mass, Func<Collider> Shape, float Swing = 180f);

    private static Collider Capsule(float radius, float height, float centreY) => new CapsuleCollider
    {
        Radius = Metres.ToWorld(radius), Height = Metres.ToWorld(height), Center = Metres.ToWorld(new Vector3(0f, centreY, 0f)),
    };

    private static Collider Box(Vector3 size, Vector3 centre) => new BoxCollider { Size = Metres.ToWorld(size), Center = Metres.ToWorld(centre) };

    private static Collider Ball(float radius, Vector3 centre) => new SphereCollider { Radius = Metres.ToWorld(radius), Center = Metres.ToWorld(centre) };

    // Her hips and knees stay as they were inside the long skirt, and her head on her neck: the doll bends at the
    // waist, the neck, the shoulders and the elbows.
    private static readonly Dictionary<string, Piece> RagdollPieces = new()
    {
        [Joints.Spine] = new("RagdollChest", 14f, () => Box(new Vector3(0.38f, 0.52f, 0.28f), new Vector3(0f, 0.24f, 0f)), 70f),
        [Joints.Neck] = new("RagdollHead", 4f, () => Ball(0.115f, new Vector3(0f, 0.19f, 0.02f)), 50f),
        [Joints.ShoulderLeft] = new("RagdollArmL", 3f, () => Capsule(0.045f, 0.36f, -0.13f), 110f),
        [Joints.ShoulderRight] = new("RagdollArmR", 3f, () => Capsule(0.045f, 0.36f, -0.13f), 110f),
        [Joints.ElbowLeft] = new("RagdollForearmL", 2.5f, () => Capsule(0.035f, 0.4f, -0.17f), 120f),
        [Joints.ElbowRight] = new("RagdollForearmR", 2.5f, () => Capsule(0.035f, 0.4f, -0.17f), 120f),
    };

    // The ice holds her whole until it gives; then top, head and arms (with their forearms) come away.
    private static readonly Dictionary<string, Piece> FrozenPieces = new()
    {
        [Joints.Spine] = new("FreezeTop", 6f, () => Box(new Vector3(0.38f, 0.52f, 0.28f), new Vector3(0f, 0.24f, 0f))),
        [Joints.Neck] = new("FreezeHead", 3f, () => Ball(0.115f, new Vector3(0f, 0.19f, 0.02f))),
        [Joints.ShoulderLeft] = new("FreezeArmL", 2f, () => Capsule(0.045f, 0.62f, -0.26f)),
        [Joints.ShoulderRight] = new("FreezeArmR", 2f, () => Capsule(0.045f, 0.62f, -0.26f)),
    };

    private static SceneObject Doll(HouseBuilder b, string name, SceneObject holder, RagdollFade fade)
    {
        var root = b.Group(name, Vector3.Zero, 0f, holder);
        // Rounded below, so the skirt does not stand on its hem when her top folds over.
        var hips = Body(b, "RagdollHips", root, Vector3.Zero, 22f, Capsule(0.21f, 1.08f, 0.54f));
        var skeleton = new Skeleton(root, hips);
        var dressed = MorvahFigure.Dress(b, hips, "Ragdoll", MorvahLook.Clothed(), (joint, at, parent) =>
        {
            if (!RagdollPieces.TryGetValue(joint, out var piece)) return skeleton.Add(joint, b.Group("Ragdoll" + joint, at, 0f, parent));
            var from = parent.GetComponentInParent<Rigidbody>()!;
            var part = Body(b, piece.Name, root, skeleton.Where(at, parent), piece.Mass, piece.Shape());
            part.AddComponent(new BallJoint
            {
                ConnectedBody = from, AutoConfigureConnectedAnchor = false,
                ConnectedAnchor = from.Transform.InverseTransformPoint(part.Transform.Position),
                // Built standing straight: each part's axis rests along the one it hangs from.
                SwingLimit = piece.Swing, Axis = Vector3.UnitY, ConnectedAxis = Vector3.UnitY,
            });
            return skeleton.Add(joint, part);
        });

        // Her weight on the boards is heard.
        var thud = hips.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        hips.AddComponent(new SphereCollider { Radius = Metres.ToWorld(0.36f), Center = Metres.ToWorld(new Vector3(0f, 0.5f, 0f)), IsTrigger = true });
        hips.AddComponent(new ragdollFallSound { fallSound = SoundLibrary.Shared.Get(StunSounds.BodyFall), source = thud });

        fade.fadeStartTime = FadeStartTime;
        fade.rend = dressed.Skirt.GetComponent<MeshRenderer>();
        // Her figure has no teeth or hair pin to hide.
        (fade.ragdollTexture, fade.Hair, fade.Eyes, fade.leg1Texture, fade.leg2Texture) = (root, dressed.Hair, dressed.Eyes, dressed.ShoeLeft, dressed.ShoeRight);
        fade.gameController = HouseParts.Require(b.World, SceneNames.GameController);
        root.AddComponent(fade);
        skeleton.Finish();
        return root;
    }

    /// <summary>The figure as she stood, in ice: skirt and legs that stay, and top, head and arms that come loose.</summary>
    private static SceneObject Frozen(HouseBuilder b, SceneObject holder)
    {
        var root = b.Group(FrozenFigure, Vector3.Zero, 0f, holder);
        root.AddComponent(Box(new Vector3(0.5f, 0.96f, 0.44f), new Vector3(0f, 0.48f, 0f)));
        root.AddComponent(new Rigidbody { Mass = 40f });
        // Touching the floor with her head: she toppled, and the ice gives at once.
        root.AddComponent(new SphereCollider { Radius = Metres.ToWorld(0.2f), Center = Metres.ToWorld(new Vector3(0, 1.66f, 0)), IsTrigger = true });

        var skeleton = new Skeleton(root, root);
        var pieces = new Dictionary<string, SceneObject>();
        MorvahFigure.Dress(b, root, "Freeze", MorvahLook.AllOf(Ice), (joint, at, parent) =>
        {
            if (!FrozenPieces.TryGetValue(joint, out var piece)) return skeleton.Add(joint, b.Group("Freeze" + joint, at, 0f, parent));
            var part = b.Group(piece.Name, skeleton.Where(at, parent), 0f, root);
            part.AddComponent(piece.Shape());
            part.AddComponent(new Rigidbody { IsKinematic = true, Mass = piece.Mass });
            pieces[joint] = part;
            return skeleton.Add(joint, part);
        });
        root.AddComponent(new MorvahBreak
        {
            parent = root, top = pieces[Joints.Spine], head = pieces[Joints.Neck], leftArm = pieces[Joints.ShoulderLeft], RightArm = pieces[Joints.ShoulderRight],
            fadeStartTime = FadeStartTime, crashLjud = SoundLibrary.Shared.Get(StunSounds.IceShatter),
            gameController = HouseParts.Require(b.World, SceneNames.GameController),
        });
        skeleton.Finish();
        return root;
    }

    /// <summary>Which part of a doll stands for which of her joints, gathered as the doll is dressed.</summary>
    private sealed class Skeleton
    {
        private readonly SceneObject root;
        private readonly List<string> joints = [""];
        private readonly List<Transform> parts;

        public Skeleton(SceneObject root, SceneObject body) => (this.root, parts) = (root, [body.Transform]);

        public SceneObject Add(string joint, SceneObject part)
        {
            joints.Add(joint);
            parts.Add(part.Transform);
            return part;
        }

        /// <summary>A point in metres of <paramref name="parent"/>, in metres of the doll's root: where a loose piece of it stands.</summary>
        public Vector3 Where(Vector3 at, SceneObject parent) =>
            Metres.FromWorld(root.Transform.InverseTransformPoint(parent.Transform.TransformPoint(Metres.ToWorld(at))));

        public void Finish() => root.AddComponent(new MorvahDollPose { joints = joints.ToArray(), parts = parts.ToArray() });
    }

    private static SceneObject Body(HouseBuilder b, string name, SceneObject root, Vector3 at, float mass, Collider shape)
    {
        var part = b.Group(name, at, 0f, root);
        part.AddComponent(shape);
        part.AddComponent(new Rigidbody { Mass = mass, AngularDrag = 1.5f, Drag = 0.1f, Friction = 0.8f, Bounciness = 0f });
        return part;
    }
}
