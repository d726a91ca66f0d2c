/*
 * Builds a bat from primitive shapes under one group and gives it a looping clip that starts by
 * itself and turns both wing groups.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.CreatureMaterials;

namespace FiveMornings.Game.House;

/// <summary>A bat: a small furred body with pointed ears and two wide membrane wings that beat fast ("Flap").</summary>
public static class BatFigure
{
    public static SceneObject Build(HouseBuilder b, string name, SceneObject parent, Vector3 at, float yaw, float beatOffset)
    {
        var bat = b.Group(name, at, yaw, parent);
        Part(b, "BatBody", Vector3.Zero, new Vector3(0.07f, 0.06f, 0.11f), RatFur, bat, PrimitiveShape.Sphere);
        Part(b, "BatHead", new Vector3(0, 0.02f, 0.06f), new Vector3(0.045f), RatFur, bat, PrimitiveShape.Sphere);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(b, "BatEar", new Vector3(side * 0.014f, 0.05f, 0.06f), new Vector3(0.012f, 0.03f, 0.008f), BatWing, bat);
            // The group's origin is the wing's root, so turning it swings the wing from the body.
            // The membrane is 0.22 wide and centred 0.11 out, which puts its inner edge on that
            // pivot.
            var wing = b.Group(side < 0 ? "BatWingL" : "BatWingR", new Vector3(side * 0.03f, 0.01f, 0f), 0f, bat);
            Part(b, "BatMembrane", new Vector3(side * 0.11f, 0f, -0.01f), new Vector3(0.22f, 0.006f, 0.12f), BatWing, wing);
            Part(b, "BatTip", new Vector3(side * 0.24f, 0f, -0.03f), new Vector3(0.08f, 0.005f, 0.07f), BatWing, wing);
        }
        var animation = bat.AddComponent(new Animation { PlayAutomatically = true, DefaultClip = "Flap" });
        const float beat = 0.12f;
        var flap = new AnimationClip("Flap", beat, WrapMode.Loop);
        // The paths must match the wing groups' names. The sign mirrors the angles so both wings
        // rise and fall together, and equal first and last keys keep the loop from jumping.
        // beatOffset is in degrees, not time: 10 makes the stroke run 40, -50, 40.
        foreach (var (path, side) in new[] { ("BatWingL", -1f), ("BatWingR", 1f) })
            flap.EulerRotation(path, (0f, new Vector3(0f, 0f, side * (50f - beatOffset))), (beat / 2, new Vector3(0f, 0f, side * -50f)),
                (beat, new Vector3(0f, 0f, side * (50f - beatOffset))));
        animation.AddClip(flap);
        return bat;
    }

    private static void Part(HouseBuilder b, string name, Vector3 at, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box) => b.Decor(name, at, size, material, parent, shape, isStatic: false);
}
