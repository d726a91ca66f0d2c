using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.CreatureMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The spider: a big bristled body on eight jointed legs, with red eyes and fangs. Its body "SpiderModel" carries
/// the clips named as its animator's states: "Walk" (the legs stepping in two alternating sets), "idle" (a slow
/// breath), "attack" (rearing with the front legs raised) and "die" (on its back, legs curled).
/// </summary>
public static class SpiderFigure
{
    public const string Model = "SpiderModel";
    /// <summary>Each leg's outward direction, in degrees from straight ahead, on the right; the left mirrors them.</summary>
    private static readonly float[] LegYaws = [35f, 70f, 105f, 145f];
    private const float LegPitch = -28f;

    public static SceneObject Body(HouseBuilder b, SceneObject root)
    {
        var model = b.Group(Model, Vector3.Zero, 0f, root);
        Part(b, "SpiderAbdomen", new Vector3(0, 0.3f, -0.32f), new Vector3(0.46f, 0.38f, 0.56f), Bristles, model, PrimitiveShape.Sphere);
        Part(b, "SpiderBand", new Vector3(0, 0.44f, -0.32f), new Vector3(0.12f, 0.08f, 0.4f), Banded, model, PrimitiveShape.Sphere);
        Part(b, "SpiderThorax", new Vector3(0, 0.26f, 0.04f), new Vector3(0.3f, 0.2f, 0.32f), Bristles, model, PrimitiveShape.Sphere);
        var head = b.Group("SpiderHead", new Vector3(0, 0.27f, 0.2f), 0f, model);
        Part(b, "SpiderFace", Vector3.Zero, new Vector3(0.18f, 0.13f, 0.14f), Bristles, head, PrimitiveShape.Sphere);
        foreach (var (x, y) in new[] { (-0.045f, 0.035f), (0.045f, 0.035f), (-0.02f, 0.05f), (0.02f, 0.05f) })
            Part(b, "SpiderEye", new Vector3(x, y, 0.06f), new Vector3(0.03f), SpiderEye, head, PrimitiveShape.Sphere);
        foreach (var side in new[] { -1f, 1f })
            Part(b, "SpiderFang", new Vector3(side * 0.03f, -0.06f, 0.06f), new Vector3(0.025f, 0.08f, 0.025f), Fang, head, PrimitiveShape.Capsule,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f));
        for (var i = 0; i < 8; i++) Leg(b, model, i);
        var animation = model.AddComponent(new Animation { PlayAutomatically = true, DefaultClip = "idle" });
        var thorax = model.Transform.Find("SpiderThorax")!;
        foreach (var clip in Clips(thorax.LocalPosition.Y * 2f)) animation.AddClip(clip);
        return model;
    }

    private static float Yaw(int leg) => leg < 4 ? LegYaws[leg] : -LegYaws[leg - 4];

    private static Vector3 Rest(int leg) => new(LegPitch, Yaw(leg), 0f);

    /// <summary>A leg: the thigh rising out from the body, the shin bending down to the floor.</summary>
    private static void Leg(HouseBuilder b, SceneObject model, int leg)
    {
        var side = leg < 4 ? 1f : -1f;
        var z = 0.14f - (leg % 4) * 0.07f;
        var hip = b.Group(LegName(leg), new Vector3(side * 0.1f, 0.26f, z), 0f, model);
        hip.Transform.LocalEulerAngles = Rest(leg);
        Part(b, "SpiderThigh", new Vector3(0, 0, 0.2f), new Vector3(0.045f, 0.045f, 0.42f), Bristles, hip);
        var knee = b.Group("Knee", new Vector3(0, 0, 0.4f), 0f, hip);
        knee.Transform.LocalEulerAngles = new Vector3(78f, 0f, 0f);
        Part(b, "SpiderShin", new Vector3(0, 0, 0.22f), new Vector3(0.035f, 0.035f, 0.46f), Banded, knee);
    }

    private static string LegName(int leg) => "SpiderLeg" + leg;

    /// <summary>The clips; <paramref name="onBack"/> is how far the body rises to lie on its back above its legs.</summary>
    private static IEnumerable<AnimationClip> Clips(float onBack)
    {
        const float step = 0.36f;
        var walk = new AnimationClip("Walk", step, WrapMode.Loop);
        var idle = new AnimationClip("idle", 2.4f, WrapMode.Loop);
        var attack = new AnimationClip("attack", 0.6f, WrapMode.Loop);
        var die = new AnimationClip("die", 1.2f, WrapMode.Clamp);
        for (var leg = 0; leg < 8; leg++)
        {
            var rest = Rest(leg);
            // Two alternating sets of four, as a spider walks: each leg lifts and swings forward, then pushes back.
            var phase = (leg + leg / 4) % 2 == 0 ? 1f : -1f;
            var forward = leg < 4 ? -1f : 1f;
            walk.EulerRotation(LegName(leg),
                (0f, rest + new Vector3(0f, 16f * phase * forward, 0f)),
                (step / 4, rest + new Vector3(-14f * (phase > 0 ? 1f : 0f), 0f, 0f)),
                (step / 2, rest + new Vector3(0f, -16f * phase * forward, 0f)),
                (3 * step / 4, rest + new Vector3(-14f * (phase < 0 ? 1f : 0f), 0f, 0f)),
                (step, rest + new Vector3(0f, 16f * phase * forward, 0f)));
            idle.EulerRotation(LegName(leg), (0f, rest), (1.2f, rest + new Vector3(3f, 0f, 0f)), (2.4f, rest));
            var front = leg % 4 < 2;
            var raised = rest + (front ? new Vector3(-55f, 0f, 0f) : new Vector3(8f, 0f, 0f));
            attack.EulerRotation(LegName(leg), (0f, raised), (0.3f, raised + new Vector3(front ? 18f : 0f, 0f, 0f)), (0.6f, raised));
            die.EulerRotation(LegName(leg), (0f, rest), (1.2f, new Vector3(-70f, Yaw(leg) * 0.6f, 0f)));
            die.EulerRotation(LegName(leg) + "/Knee", (0f, new Vector3(78f, 0f, 0f)), (1.2f, new Vector3(140f, 0f, 0f)));
        }
        idle.EulerRotation(null, (0f, Vector3.Zero), (1.2f, new Vector3(-1.5f, 0f, 0f)), (2.4f, Vector3.Zero));
        walk.EulerRotation(null, (0f, Vector3.Zero), (step / 2, new Vector3(2f, 0f, 0f)), (step, Vector3.Zero));
        attack.EulerRotation(null, (0f, new Vector3(-22f, 0f, 0f)), (0.3f, new Vector3(-14f, 0f, 0f)), (0.6f, new Vector3(-22f, 0f, 0f)));
        die.EulerRotation(null, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 100f)), (1.2f, new Vector3(0f, 0f, 180f)));
        die.Position(null, (0f, Vector3.Zero), (1.2f, new Vector3(0f, onBack, 0f)));
        return [walk, idle, attack, die];
    }

    private static void Part(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box, Quaternion? rotation = null) =>
        b.Decor(name, at, size, material, parent, shape, isStatic: false, rotation: rotation);
}
