using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game.House;

/// <summary>
/// The traps as things: a bear trap open on its plate with its jaws that snap shut, the freeze trap's lamp and
/// frost, a gas can's explosion and the melon the blade cuts. Built in metres.
/// </summary>
public static class TrapModels
{
    public static readonly Material Armed = new("FreezeTrapArmed", Color.FromHex("#39d45a"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = Color.FromHex("#1c7a30") };
    public static readonly Material Disarmed = new("FreezeTrapDisarmed", Color.FromHex("#d43a2a"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = Color.FromHex("#7a1a10") };
    private static readonly Material Fire = new("Fireball", Color.FromHex("#ff8a2a"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = Color.FromHex("#ff6a10") };
    private static readonly Material Soot = new("Soot", Color.FromHex("#141110"), SurfaceTexture.Concrete);
    private static readonly Material MelonFlesh = new("MelonFlesh", Color.FromHex("#c8384a"), SurfaceTexture.Cloth);

    /// <summary>Jaws flat open, and shut upright against each other.</summary>
    private const float OpenJawDegrees = 84f;
    private const float SnapSeconds = 0.08f;

    /// <summary>
    /// A bear trap lying open, tagged to be shot: its plate is the solid part the release ray finds, the volume
    /// over it is what a foot or a falling thing enters. The jaws are the pivots "JawA" and "JawB".
    /// </summary>
    public static SceneObject BearTrap(HouseBuilder b, string name, Vector3 at, float yaw, Material metal)
    {
        var trap = b.Group(name, at, yaw);
        trap.Tag = Game.BearTrap.ShotTag;
        trap.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.04f, 0)), Size = Metres.ToWorld(new Vector3(0.5f, 0.08f, 0.5f)) });
        trap.AddComponent(new Rigidbody { Mass = 4f });
        b.Volume(name + "Volume", new Vector3(0, 0.15f, 0), new Vector3(0.6f, 0.3f, 0.6f), parent: trap);
        b.Decor(name + "Plate", new Vector3(0, 0.02f, 0), new Vector3(0.46f, 0.03f, 0.46f), metal, trap, isStatic: false);
        b.Decor(name + "Pan", new Vector3(0, 0.045f, 0), new Vector3(0.14f, 0.02f, 0.14f), metal, trap, PrimitiveShape.Cylinder, isStatic: false);
        foreach (var side in new[] { -1f, 1f })
            b.Decor(name + "Spring", new Vector3(side * 0.3f, 0.04f, 0), new Vector3(0.12f, 0.05f, 0.08f), metal, trap, PrimitiveShape.Cylinder, isStatic: false);
        var open = new Dictionary<string, Vector3>();
        foreach (var (jaw, side) in new[] { ("JawA", -1f), ("JawB", 1f) })
        {
            var pivot = b.Group(jaw, new Vector3(0, 0.05f, 0), 0f, trap);
            b.Decor(name + "Jaw", new Vector3(0, 0.06f, 0), new Vector3(0.5f, 0.12f, 0.025f), metal, pivot, isStatic: false);
            for (var t = -2; t <= 2; t++)
                b.Decor(name + "Tooth", new Vector3(t * 0.1f, 0.13f, 0), new Vector3(0.03f, 0.04f, 0.02f), metal, pivot, isStatic: false);
            open[jaw] = new Vector3(side * OpenJawDegrees, 0, 0);
            pivot.Transform.LocalEulerAngles = open[jaw];
        }
        var clip = new AnimationClip(Game.BearTrap.ClipName, SnapSeconds)
            .EulerRotation("JawA", (0f, open["JawA"]), (SnapSeconds, Vector3.Zero))
            .EulerRotation("JawB", (0f, open["JawB"]), (SnapSeconds, Vector3.Zero));
        TargetClips.On(trap).AddClip(clip);
        trap.AddComponent(new AudioSource { Spatial = true, PlayOnAwake = false, MinDistance = Metres.ToWorld(1.5f), MaxDistance = Metres.ToWorld(25f) });
        var library = SoundLibrary.Shared;
        trap.AddComponent(new BearTrap { ObjectLjud = library.Get(MechanismSounds.BearTrap), BeartrapOnFloor = library.Get(TrapSounds.TrapLands) });
        return trap;
    }

    /// <summary>The freeze trap's lamp, shown red until it is armed, and the frost it lets out.</summary>
    public static (MeshRenderer Lamp, ParticleEmitter Steam) FreezeTrapParts(HouseBuilder b, SceneObject trap)
    {
        var lamp = b.Decor("freezeTrapLamp", new Vector3(0.14f, 0.05f, 0), new Vector3(0.04f, 0.03f, 0.04f), Disarmed, trap, PrimitiveShape.Sphere, false);
        var frost = b.Group("freezeTrapSteam", new Vector3(0, 0.06f, 0), 0f, trap);
        frost.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var steam = frost.AddComponent(new ParticleEmitter
        {
            Emitting = false, Rate = 120f, Speed = Metres.ToWorld(1.6f), Lifetime = 1.4f, SpreadAngle = 70f, Size = Metres.ToWorld(0.22f),
            Color = new Color(0.85f, 0.95f, 1f, 0.7f), GravityModifier = -0.05f, Collides = false,
        });
        return (lamp.GetComponent<MeshRenderer>()!, steam);
    }

    /// <summary>The fireball, its light, its smoke and the blast volume (live on a body of its own so it senses her too).</summary>
    public static SceneObject Explosion(HouseBuilder b, string name, Vector3 at, float blastRadius)
    {
        var blast = b.Group(name, at);
        b.Decor(name + "Fireball", new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.6f), Fire, blast, PrimitiveShape.Sphere, false);
        b.Decor(name + "Scorch", new Vector3(0, 0.005f, 0), new Vector3(2.4f, 0.01f, 2.4f), Soot, blast, PrimitiveShape.Cylinder, false);
        b.PointLight(name + "Light", new Vector3(0, 1f, 0), Color.FromHex("#ff9a40"), 9f, 3f, blast);
        var smoke = b.Group(name + "Smoke", new Vector3(0, 0.8f, 0), 0f, blast);
        smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        smoke.AddComponent(new ParticleEmitter
        {
            Rate = 60f, Speed = Metres.ToWorld(2.5f), Lifetime = 2.5f, SpreadAngle = 60f, Size = Metres.ToWorld(0.6f), Color = new Color(0.12f, 0.1f, 0.09f, 0.8f),
            GravityModifier = -0.1f, Collides = false,
        });
        blast.AddComponent(new SphereCollider { Radius = Metres.ToWorld(blastRadius), Center = Metres.ToWorld(new Vector3(0, 0.8f, 0)), IsTrigger = true });
        blast.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        blast.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(TrapSounds.Blast), Spatial = true, PlayOnAwake = true, MinDistance = Metres.ToWorld(3f), MaxDistance = Metres.ToWorld(60f) });
        blast.AddComponent(new explodeTrigger());
        blast.SetActive(false);
        return blast;
    }

    /// <summary>The melon in two halves on the block, and the key that was in it.</summary>
    public static (SceneObject Halves, SceneObject Key) CutMelon(HouseBuilder b, SceneObject block, Vector3 localTop)
    {
        var halves = b.Group("deladMelon", localTop, 0f, block);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Decor("deladMelonRind", new Vector3(side * 0.075f, 0.06f, 0), new Vector3(0.11f, 0.2f, 0.22f), TargetMaterials.Melon, halves, PrimitiveShape.Sphere, false);
            b.Decor("deladMelonFlesh", new Vector3(side * 0.022f, 0.06f, 0), new Vector3(0.01f, 0.18f, 0.2f), MelonFlesh, halves, isStatic: false);
        }
        halves.SetActive(false);
        var key = b.Group("melonKey", localTop + new Vector3(0, 0.02f, 0.14f), 30f, block);
        b.Decor("melonKeyBow", new Vector3(0, 0.006f, -0.03f), new Vector3(0.03f, 0.006f, 0.03f), HouseMaterials.Brass, key, PrimitiveShape.Cylinder, false);
        b.Decor("melonKeyShaft", new Vector3(0, 0.006f, 0.01f), new Vector3(0.008f, 0.006f, 0.05f), HouseMaterials.Brass, key, isStatic: false);
        key.SetActive(false);
        return (halves, key);
    }
}
