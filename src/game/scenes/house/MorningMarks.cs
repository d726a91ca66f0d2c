using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// What the later mornings leave in the bedroom, each switched on by the day start: blood hanging in runs from
/// the ceiling over a pool on the floor (nightmare mode), and blood soaked into the bed he wakes in (days 4 and 6).
/// Only seen: they have no colliders, so nothing walks, hits or hides differently for them.
/// </summary>
public static class MorningMarks
{
    public sealed record Made(SceneObject BloodHanging, SceneObject BloodOnBed);

    /// <summary>In his view as he gets up: a couple of steps ahead of where he stands out of bed.</summary>
    private static readonly Vector3 HangingAt = new(-6.4f, 0f, 5.1f);

    // Runs from the ceiling: where each hangs from the stain's middle, how far it has run, how thick it is.
    private static readonly (float X, float Z, float Length, float Width)[] Runs =
    [
        (0f, 0f, 1.55f, 0.035f), (0.16f, 0.08f, 0.95f, 0.025f), (-0.14f, 0.12f, 1.2f, 0.03f), (0.05f, -0.18f, 0.6f, 0.02f),
        (-0.24f, -0.1f, 0.4f, 0.018f), (0.28f, -0.05f, 0.3f, 0.015f), (-0.04f, 0.26f, 0.75f, 0.02f),
    ];

    public static Made Build(HouseParts house)
    {
        var b = new HouseBuilder(house.World);
        return new Made(Hanging(b), OnBed(b, house.Require("Bed1")));
    }

    private static SceneObject Hanging(HouseBuilder b)
    {
        var ceiling = Levels.RoomHeight;
        var blood = b.Group("BloodHanging", HangingAt + new Vector3(0f, Levels.FloorY(Level.Upper), 0f));
        Stain(b, "BloodHangingCeiling", blood, new Vector3(0f, ceiling - 0.006f, 0f), new Vector2(0.9f, 0.7f), DriedBlood);
        foreach (var (x, z, length, width) in Runs)
        {
            b.Decor("BloodHangingRun", new Vector3(x, ceiling - length / 2, z), new Vector3(width, length, width), Blood, blood,
                PrimitiveShape.Cylinder, isStatic: false);
            b.Decor("BloodHangingDrop", new Vector3(x, ceiling - length - width * 0.6f, z), new Vector3(width * 1.8f, width * 2.4f, width * 1.8f),
                Blood, blood, PrimitiveShape.Sphere, isStatic: false);
        }
        // Where it has been dripping all night.
        Stain(b, "BloodHangingPool", blood, new Vector3(0.02f, 0.004f, 0.03f), new Vector2(0.75f, 0.6f), Blood);
        Stain(b, "BloodHangingSpatter", blood, new Vector3(0.5f, 0.003f, -0.3f), new Vector2(0.12f, 0.09f), Blood);
        Stain(b, "BloodHangingSpatter", blood, new Vector3(-0.45f, 0.003f, 0.35f), new Vector2(0.08f, 0.1f), Blood);
        blood.SetActive(false);
        return blood;
    }

    /// <summary>In the bed's own space: the pillow at -z, the blanket towards +z, its edge at +x.</summary>
    private static SceneObject OnBed(HouseBuilder b, SceneObject bed)
    {
        var blood = b.Group("BloodOnBed", Vector3.Zero, 0f, bed);
        blood.Transform.LocalPosition = Vector3.Zero;
        blood.Transform.LocalRotation = Quaternion.Identity;
        Stain(b, "BloodOnBedPillow", blood, new Vector3(0.12f, 0.825f, -0.74f), new Vector2(0.42f, 0.26f), Blood);
        Stain(b, "BloodOnBedSheet", blood, new Vector3(-0.1f, 0.755f, -0.1f), new Vector2(0.8f, 0.55f), Blood);
        Stain(b, "BloodOnBedSheet", blood, new Vector3(0.3f, 0.755f, 0.35f), new Vector2(0.35f, 0.25f), DriedBlood);
        // Run over the blanket's edge and down onto the floor.
        b.Decor("BloodOnBedEdge", new Vector3(0.737f, 0.62f, 0.05f), new Vector3(0.008f, 0.26f, 0.14f), Blood, blood, isStatic: false);
        Stain(b, "BloodOnBedFloor", blood, new Vector3(0.95f, 0.004f, 0.08f), new Vector2(0.38f, 0.28f), Blood);
        blood.SetActive(false);
        return blood;
    }

    /// <summary>
    /// A stain a hair above the surface it lies on: a blot with lobes soaked out round it (spaced by the golden
    /// angle, so none sits on another), each a little higher than the last so none flickers through another.
    /// </summary>
    private static void Stain(HouseBuilder b, string name, SceneObject parent, Vector3 at, Vector2 size, Material material)
    {
        b.Decor(name, at, new Vector3(size.X, 0.004f, size.Y), material, parent, PrimitiveShape.Cylinder, isStatic: false);
        for (var i = 1; i <= 4; i++)
        {
            var angle = i * 2.39996f;
            var lobe = size * (0.45f - 0.06f * i);
            var away = new Vector3(MathF.Cos(angle) * size.X * 0.42f, 0.0005f * i, MathF.Sin(angle) * size.Y * 0.42f);
            b.Decor(name + "Lobe", at + away, new Vector3(lobe.X, 0.004f, lobe.Y), material, parent, PrimitiveShape.Cylinder, isStatic: false);
        }
    }
}
