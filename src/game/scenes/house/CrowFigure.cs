/*
 * Builds a crow from primitive shapes in nested groups and gives it looping clips that turn those
 * groups. The outer group keeps the caller's position and yaw, while the body group inside it
 * carries the Animation, so a clip can tilt the body without changing where the crow faces. Clips
 * finds the head and wings by name as children of the body, so its paths must agree with the group
 * names used in Build.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.CreatureMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// A crow: a black body with a wedge tail, a head with a heavy beak and pale eyes, two wings hinged at the
/// shoulders. Its clips: "CrowIdle" (the head turning, the tail bobbing), "Attack" (wings thrown wide and
/// beating, the beak stabbing), "Flap" (flight) and "Peck" (eating from the bowl).
/// </summary>
public static class CrowFigure
{
    public enum Pose { Perched, Flying, Eating }

    public static SceneObject Build(HouseBuilder b, string name, SceneObject parent, Vector3 at, float yaw, Pose pose)
    {
        var crow = b.Group(name, at, yaw, parent);
        var body = b.Group(name + "Body", Vector3.Zero, 0f, crow);
        Part(b, "CrowTorso", new Vector3(0, 0.16f, 0), new Vector3(0.16f, 0.17f, 0.3f), Feathers, body, PrimitiveShape.Sphere);
        Part(b, "CrowTail", new Vector3(0, 0.13f, -0.2f), new Vector3(0.1f, 0.025f, 0.18f), Feathers, body,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
        var head = b.Group("CrowHead", new Vector3(0, 0.27f, 0.12f), 0f, body);
        Part(b, "CrowCrown", Vector3.Zero, new Vector3(0.1f, 0.1f, 0.11f), Feathers, head, PrimitiveShape.Sphere);
        Part(b, "CrowBeak", new Vector3(0, -0.01f, 0.08f), new Vector3(0.035f, 0.035f, 0.09f), Beak, head,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f));
        foreach (var side in new[] { -1f, 1f })
        {
            Part(b, "CrowEye", new Vector3(side * 0.045f, 0.015f, 0.03f), new Vector3(0.018f), BirdEye, head, PrimitiveShape.Sphere);
            // The group's origin is the shoulder the wing turns about. The feathers are 0.32 wide
            // and centred 0.16 out, so their inner edge sits on that hinge.
            var wing = b.Group(WingName(side), new Vector3(side * 0.075f, 0.2f, 0.02f), 0f, body);
            Part(b, "CrowFeathers", new Vector3(side * 0.16f, 0f, -0.04f), new Vector3(0.32f, 0.02f, 0.2f), Feathers, wing);
            Part(b, "CrowPrimaries", new Vector3(side * 0.36f, 0f, -0.08f), new Vector3(0.16f, 0.015f, 0.14f), Feathers, wing);
            if (pose != Pose.Flying)
                Part(b, "CrowLeg", new Vector3(side * 0.03f, 0.04f, 0.01f), new Vector3(0.012f, 0.08f, 0.012f), Beak, body, PrimitiveShape.Cylinder);
        }
        // A perched crow has the idle clip as its default but does not start it by itself; until a
        // clip plays, the wings stay spread as built.
        var animation = body.AddComponent(new Animation
        {
            PlayAutomatically = pose != Pose.Perched,
            DefaultClip = pose switch { Pose.Flying => "Flap", Pose.Eating => "Peck", _ => CrowControl.IdleState },
        });
        foreach (var clip in Clips()) animation.AddClip(clip);
        return crow;
    }

    private static string WingName(float side) => side < 0 ? "CrowWingL" : "CrowWingR";

    /// <summary>Wings folded at rest: each laid back along the flank, sloping over the back, its tip down over the tail.</summary>
    private static Vector3 Folded(float side) => new(-60f, side * 82f, side * -14f);

    private static IEnumerable<AnimationClip> Clips()
    {
        // Each track below ends on the value it began with, so the loops run round without a jump.
        var idle = new AnimationClip(CrowControl.IdleState, 2.8f, WrapMode.Loop);
        var attack = new AnimationClip(CrowControl.AttackState, 0.3f, WrapMode.Loop);
        var flap = new AnimationClip("Flap", 0.28f, WrapMode.Loop);
        var peck = new AnimationClip("Peck", 0.7f, WrapMode.Loop);
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = WingName(side);
            // Two equal keys hold the wing folded for the whole clip; without this track it would
            // not be folded, since it is built flat.
            idle.EulerRotation(wing, (0f, Folded(side)), (2.8f, Folded(side)));
            peck.EulerRotation(wing, (0f, Folded(side)), (0.7f, Folded(side)));
            // Side mirrors the beat: the right wing swings 40, -45, 40 degrees while the left goes
            // -40, 45, -40.
            flap.EulerRotation(wing, (0f, new Vector3(0f, 0f, side * 40f)), (0.14f, new Vector3(0f, 0f, side * -45f)), (0.28f, new Vector3(0f, 0f, side * 40f)));
            attack.EulerRotation(wing, (0f, new Vector3(0f, 0f, side * 55f)), (0.15f, new Vector3(0f, 0f, side * -30f)), (0.3f, new Vector3(0f, 0f, side * 55f)));
        }
        idle.EulerRotation("CrowHead", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 40f, 0f)), (1.2f, new Vector3(0f, 40f, 0f)),
            (1.6f, new Vector3(-10f, -35f, 0f)), (2.4f, new Vector3(0f, -35f, 0f)), (2.8f, Vector3.Zero));
        // A null path turns the body itself, and head and wings go with it.
        idle.EulerRotation(null, (0f, Vector3.Zero), (1.4f, new Vector3(-4f, 0f, 0f)), (2.8f, Vector3.Zero));
        // Head, body and wings share the key at 0.15 s, so the beak stabs down (35 on the head
        // plus 10 on the body) as the wings reach the end of their stroke.
        attack.EulerRotation("CrowHead", (0f, new Vector3(-10f, 0f, 0f)), (0.15f, new Vector3(35f, 0f, 0f)), (0.3f, new Vector3(-10f, 0f, 0f)));
        attack.EulerRotation(null, (0f, new Vector3(-20f, 0f, 0f)), (0.15f, new Vector3(10f, 0f, 0f)), (0.3f, new Vector3(-20f, 0f, 0f)));
        // The dip is over at 0.35 s; the equal keys after it keep the crow upright for the other
        // half of the loop.
        peck.EulerRotation(null, (0f, Vector3.Zero), (0.2f, new Vector3(40f, 0f, 0f)), (0.35f, Vector3.Zero), (0.7f, Vector3.Zero));
        flap.EulerRotation("CrowHead", (0f, new Vector3(-8f, 0f, 0f)), (0.28f, new Vector3(-8f, 0f, 0f)));
        return [idle, attack, flap, peck];
    }

    private static void Part(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box, Quaternion? rotation = null) =>
        b.Decor(name, at, size, material, parent, shape, isStatic: false, rotation: rotation);
}
