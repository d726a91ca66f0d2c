using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game;

/// <summary>
/// Gives her figure what makes her move and notice: the agent, her near volumes, the eye, the animator
/// with her feet, her voice and the ray points, all wired to each other. Her figure's own objects (the
/// body that animates, the eyes' renderer) come from whoever builds her.
/// </summary>
public static class MorvahRig
{
    /// <summary>Her body's colliders sit on this layer, which her eye's sight line ignores.</summary>
    public const int BodyLayer = 10;
    // Her figure is a woman of 1.86 m, her eyes at 1.71 m; the world is in the design's units.
    public const float NearRadius = 1.2f * Metres.WorldUnits;
    public const float NoticeRadius = 2.2f * Metres.WorldUnits;
    public const float EyeHeight = 1.71f * Metres.WorldUnits;
    public const float EyeTilt = 20f;

    /// <summary>The child that lets still volumes sense her.</summary>
    public const string PresenceName = "MorvahPresence";

    /// <summary>
    /// Wires her on <paramref name="morvah"/> ("MorvahParent"). <paramref name="body"/> carries her animator;
    /// <paramref name="player"/> is the body her eye looks for and whose crouch it reads.
    /// </summary>
    public static EnemyAIMorvah Attach(World world, SceneObject morvah, SceneObject body, SceneObject player, SceneObject? eyeColor = null)
    {
        morvah.Tag = "morvah";
        morvah.Layer = BodyLayer;
        body.Layer = BodyLayer;
        if (morvah.GetComponent<NavMeshAgent>() == null)
            morvah.AddComponent(new NavMeshAgent { Speed = EnemyAIMorvah.PatrolSpeed, Acceleration = 8f, AngularSpeed = 360f });
        morvah.AddComponent(new SphereCollider { Radius = NearRadius, Center = Metres.ToWorld(new Vector3(0f, 1f, 0f)), IsTrigger = true });

        var animator = body.GetComponent<Animator>() ?? body.AddComponent(new Animator());
        animator.Controller ??= MorvahAnimations.Create();
        var library = SoundLibrary.Shared;
        (body.GetComponent<AudioSource>() ?? body.AddComponent(new AudioSource { Spatial = true })).PlayOnAwake = false;
        body.AddComponent(new MorvahFootstep
        {
            footstepMorvah = library.Variants(VoiceSounds.StepWood),
            footstepGrusMorvah = library.Variants(VoiceSounds.StepGravel),
        });

        var eyes = world.CreateObject("MorvahEyes", new Vector3(0f, EyeHeight, Metres.ToWorld(0.15f)), morvah);
        // The point she looks for is his feet, well below her eyes: her view is tipped down so that they stay in
        // it as she closes in to take him.
        eyes.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, EyeTilt * MathF.PI / 180f);
        // Only its view is used, so it never draws.
        var eyeCamera = eyes.AddComponent(new Camera { FieldOfView = 60f, Enabled = false });
        eyes.AddComponent(new EnemyEye { cam = eyeCamera, myTransform = eyes.Transform, target = player.Transform, morvah = morvah, playerCrouch = player });

        var voice = world.CreateObject("MorvahVoice", Metres.ToWorld(new Vector3(0f, 1.5f, 0f)), morvah);
        voice.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false });
        voice.AddComponent(new MorvahSounds { Glaugh = [.. library.Variants(VoiceSounds.Mutter), library.Get(VoiceSounds.Hum)], skratt = library.Get(VoiceSounds.Laugh) });

        var notice = world.CreateObject("MorvahSeeTrigger", Vector3.Zero, morvah);
        notice.AddComponent(new SphereCollider { Radius = NoticeRadius, Center = Metres.ToWorld(new Vector3(0f, 1f, 0f)), IsTrigger = true });
        notice.AddComponent(new morvahSeePlayerTrigger { morvah = morvah });
        AddPresence(world, morvah);

        var mind = morvah.AddComponent(new EnemyAIMorvah
        {
            morvahEye = eyes.Transform,
            animationHolder = body,
            // Inside her body, so neither ray meets her own colliders.
            checkGround = world.CreateObject("CheckGround", Metres.ToWorld(new Vector3(0f, 0.3f, 0f)), morvah),
            doorRay = world.CreateObject("DoorRay", Metres.ToWorld(new Vector3(0f, 1f, 0.1f)), morvah),
            bearTrapSP = world.CreateObject("BearTrapSP", Metres.ToWorld(new Vector3(0f, 0f, 0.8f)), morvah).Transform,
            morvahSounds = voice,
            morvahEyeColor = eyeColor,
            speed = 3f,
            attackDistance = 4f,
        });
        if (body.GetComponent<MorvahPose>() is { } pose) pose.Mind = mind;
        return mind;
    }

    /// <summary>
    /// A still volume senses only what moves with a body, and her figure is moved by her agent alone. A trigger
    /// of her body's size on a kinematic body of its own lets the car's, the sauna's or the cell's volume count
    /// her; as a trigger it pushes and wakes nothing, and it looks for nothing itself. Her own near volumes
    /// meet it too and pass it over, as they answer only the player.
    /// </summary>
    private static void AddPresence(World world, SceneObject morvah)
    {
        var presence = world.CreateObject(PresenceName, Vector3.Zero, morvah);
        presence.Tag = morvah.Tag;
        presence.Layer = BodyLayer;
        presence.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var body = morvah.GetComponent<CapsuleCollider>();
        presence.AddComponent(new CapsuleCollider
        {
            IsTrigger = true,
            SensesNothing = true,
            Radius = body?.Radius ?? 0.3f,
            Height = body?.Height ?? 1.8f,
            Center = body?.Center ?? new Vector3(0f, 0.9f, 0f),
        });
    }
}
