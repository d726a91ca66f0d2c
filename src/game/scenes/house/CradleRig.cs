using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;

namespace FiveMornings.Game.House;

/// <summary>
/// The old wooden cradle in the play house, and beside it, unseen until the teddy is laid in it, the pale woman
/// who rocked it: she shows, reaches out slowly in her own mist, wavers and is gone.
/// </summary>
public static class CradleRig
{
    public const string Cradle = "Vagga", CradleTrigger = "teddyInVagga", Ghost = "Pallidora", GhostTrigger = "deactivatePallidora";
    public const float GhostFadeSpeed = 20f;

    /// <summary>Where what lies in the cradle lies, in the cradle's own space: on the blanket.</summary>
    public static readonly Vector3 OnTheBlanket = new(0, 0.27f, -0.05f);

    public static void Build(HouseBuilder b, HouseParts house)
    {
        var cradle = Metres.FromWorld(house.Require(Cradle).Transform.Position);
        // She stands in the far corner, turned to the cradle and to whoever comes to it.
        var ghostAt = cradle + new Vector3(1.3f, 0f, 0.3f);
        var ghost = GhostFigure(b, ghostAt, -100f, out var body, out var hair, out var mist);
        ghost.AddComponent(new pallidoraAppear { fadeSpeed = GhostFadeSpeed, pallidoraTexture = body, pallidoraHairTexture = hair, particleSys = mist });
        ghost.AddComponent(new animationSpeed { pallidora = ghost });
        ghost.AddComponent(new AudioSource
        {
            Clip = SoundLibrary.Shared.Get(PuzzleSounds.GhostBreath), PlayOnAwake = true, Spatial = true,
            MinDistance = Metres.ToWorld(2f), MaxDistance = Metres.ToWorld(20f),
        });
        ghost.SetActive(false);

        var laid = b.Volume(CradleTrigger, cradle + new Vector3(0, 0.8f, 0), new Vector3(1.1f, 1.2f, 1.0f));
        laid.AddComponent(new teddyInVagga
        {
            pallidora = ghost, gameController = house.GameController, morvah = house.Morvah, MorvahStartPos = house.MorvahStartPos,
        });
        var near = b.Volume(GhostTrigger, ghostAt + new Vector3(0, 1f, 0), new Vector3(0.8f, 2f, 0.8f));
        near.AddComponent(new deactivatePallidora { pallidora = ghost });
    }

    /// <summary>A deep wooden basket on two rockers, a blanket in it, its head to local +z.</summary>
    public static SceneObject Model(HouseBuilder b, Vector3 floor, float yaw)
    {
        var cradle = b.Group(Cradle, floor, yaw);
        foreach (var side in new[] { -0.3f, 0.3f })
        {
            b.Decor(Cradle + "Rocker", new Vector3(side, 0.06f, 0), new Vector3(0.05f, 0.06f, 0.75f), DarkWood, cradle, PrimitiveShape.Capsule);
            b.Solid(Cradle + "Side", new Vector3(side, 0.38f, 0), new Vector3(0.03f, 0.36f, 0.8f), Wood, cradle);
        }
        b.Solid(Cradle + "Bottom", new Vector3(0, 0.22f, 0), new Vector3(0.6f, 0.03f, 0.8f), Wood, cradle);
        b.Solid(Cradle + "Head", new Vector3(0, 0.46f, 0.4f), new Vector3(0.63f, 0.5f, 0.03f), Wood, cradle);
        b.Solid(Cradle + "Foot", new Vector3(0, 0.36f, -0.4f), new Vector3(0.63f, 0.3f, 0.03f), Wood, cradle);
        b.Solid(Cradle + "Blanket", new Vector3(0, 0.25f, -0.05f), new Vector3(0.54f, 0.04f, 0.6f), Blanket, cradle);
        b.Decor(Cradle + "Pillow", new Vector3(0, 0.27f, 0.28f), new Vector3(0.36f, 0.06f, 0.16f), Linen, cradle);
        return cradle;
    }

    /// <summary>
    /// The ghost faces the cradle and whoever stands at it: a long pale dress, thin arms that come up to reach,
    /// a white face and long dark hair, all see-through and quite invisible to begin with.
    /// </summary>
    private static SceneObject GhostFigure(HouseBuilder b, Vector3 at, float yaw, out SceneObject body, out SceneObject hair, out SceneObject mist)
    {
        Material Faded(string name, string hex) => new(name, Color.FromHex(hex).WithAlpha(0f), SurfaceTexture.None, ShaderKind.Transparent);
        var dress = Faded("PallidoraDress", "#c8d4e0");
        var skin = Faded("PallidoraSkin", "#dfe8f0");
        var dark = Faded("PallidoraHair", "#1a1818");

        var ghost = b.Group(Ghost, at, yaw);
        body = b.Group(Ghost + "Body", Vector3.Zero, 0f, ghost);
        Part(b, Ghost + "Dress", new Vector3(0, 0.55f, 0), new Vector3(0.5f, 1.1f, 0.42f), dress, body, PrimitiveShape.Cylinder);
        Part(b, Ghost + "Bodice", new Vector3(0, 1.3f, 0), new Vector3(0.34f, 0.5f, 0.24f), dress, body, PrimitiveShape.Cylinder);
        Part(b, Ghost + "Neck", new Vector3(0, 1.58f, 0), new Vector3(0.07f, 0.1f, 0.07f), skin, body, PrimitiveShape.Cylinder);
        Part(b, Ghost + "Face", new Vector3(0, 1.72f, 0.01f), new Vector3(0.18f, 0.24f, 0.2f), skin, body, PrimitiveShape.Sphere);
        Part(b, Ghost + "Eye", new Vector3(-0.04f, 1.75f, 0.1f), new Vector3(0.035f, 0.02f, 0.01f), dark, body);
        Part(b, Ghost + "Eye", new Vector3(0.04f, 1.75f, 0.1f), new Vector3(0.035f, 0.02f, 0.01f), dark, body);
        var arms = b.Group(Ghost + "Arms", new Vector3(0, 1.45f, 0), 0f, body);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(b, Ghost + "Arm", new Vector3(side * 0.21f, -0.25f, 0.02f), new Vector3(0.07f, 0.5f, 0.07f), skin, arms, PrimitiveShape.Capsule);
            Part(b, Ghost + "Hand", new Vector3(side * 0.21f, -0.52f, 0.03f), new Vector3(0.06f, 0.1f, 0.04f), skin, arms, PrimitiveShape.Sphere);
        }
        hair = b.Group(Ghost + "Hair", new Vector3(0, 1.72f, 0), 0f, ghost);
        Part(b, Ghost + "HairTop", new Vector3(0, 0.06f, -0.02f), new Vector3(0.2f, 0.18f, 0.22f), dark, hair, PrimitiveShape.Sphere);
        Part(b, Ghost + "HairBack", new Vector3(0, -0.25f, -0.09f), new Vector3(0.22f, 0.6f, 0.05f), dark, hair);
        foreach (var side in new[] { -1f, 1f })
            Part(b, Ghost + "HairLock", new Vector3(side * 0.1f, -0.2f, 0.02f), new Vector3(0.04f, 0.5f, 0.1f), dark, hair);

        // Her reach: the arms come up from her sides to point at him.
        var animation = TargetClips.On(ghost);
        animation.AddClip(new AnimationClip(animationSpeed.AttackClip, 2f)
            .Rotation($"{Ghost}Body/{Ghost}Arms", (0f, Quaternion.Identity), (2f, Turn(Vector3.UnitX, -80f))));
        (animation.DefaultClip, animation.PlayAutomatically) = (animationSpeed.AttackClip, true);

        mist = b.Group(Ghost + "Mist", new Vector3(0, 0.05f, 0), 0f, ghost);
        mist.Transform.LocalRotation = Turn(Vector3.UnitX, -90f);
        mist.AddComponent(new ParticleEmitter
        {
            Rate = 60f, Speed = Metres.ToWorld(0.35f), Lifetime = 2.5f, SpreadAngle = 80f, Size = Metres.ToWorld(0.4f), Color = new Color(0.8f, 0.88f, 0.95f, 0.45f),
            GravityModifier = -0.02f, Collides = false,
        });
        return ghost;
    }
}
