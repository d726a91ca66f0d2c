/*
 * Builds beds and coffins as groups of box primitives and hands the group back to the caller. Each
 * method opens a group at the given place and yaw, then hangs the parts on it in local
 * coordinates, with y 0 as the floor. Heights are stacked by hand, so changing one part's
 * thickness means moving those above it.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Beds with room beneath them to hide, and the coffins.</summary>
public static class Beds
{
    /// <summary>An old wooden bed, head to local -z; the frame stands high enough to lie under.</summary>
    public static SceneObject Bed(HouseBuilder b, string name, Vector3 at, float yaw, Material blanket, bool wide = false)
    {
        var g = b.Group(name, at, yaw);
        var w = wide ? 1.5f : 1.0f;
        const float l = 2.1f;
        // The signs pick the corner, and the 0.04 inset is half a post, so outer faces sit flush
        // with the frame. Posts at negative z are 1.1 tall, the others 0.7.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            b.Solid(name + "Post", new Vector3(x * (w / 2 - 0.04f), z < 0 ? 0.55f : 0.35f, z * (l / 2 - 0.04f)),
                new Vector3(0.08f, z < 0 ? 1.1f : 0.7f, 0.08f), DarkWood, g);
        // The underside is at 0.5 - 0.05 = 0.45, which is the clearance for hiding.
        b.Solid(name + "Frame", new Vector3(0, 0.5f, 0), new Vector3(w, 0.1f, l), DarkWood, g);
        b.Solid(name + "Headboard", new Vector3(0, 0.8f, -l / 2 + 0.03f), new Vector3(w, 0.6f, 0.05f), DarkWood, g);
        b.Solid(name + "Footboard", new Vector3(0, 0.6f, l / 2 - 0.03f), new Vector3(w, 0.3f, 0.05f), DarkWood, g);
        b.Decor(name + "Mattress", new Vector3(0, 0.62f, 0.02f), new Vector3(w - 0.08f, 0.16f, l - 0.14f), Linen, g);
        b.Decor(name + "Blanket", new Vector3(0, 0.72f, 0.25f), new Vector3(w - 0.04f, 0.06f, l - 0.7f), blanket, g);
        b.Decor(name + "Pillow", new Vector3(0, 0.76f, -l / 2 + 0.3f), new Vector3(w * 0.7f, 0.12f, 0.35f), Linen, g);
        return g;
    }

    /// <summary>A coffin on trestles with a lid that a hiding player lies under.</summary>
    public static SceneObject Coffin(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Trestle", new Vector3(0, 0.2f, -0.7f), new Vector3(0.7f, 0.4f, 0.1f), Wood, g);
        b.Solid(name + "Trestle", new Vector3(0, 0.2f, 0.7f), new Vector3(0.7f, 0.4f, 0.1f), Wood, g);
        b.Solid(name + "Box", new Vector3(0, 0.65f, 0), new Vector3(0.7f, 0.5f, 2.0f), DarkWood, g);
        // The box ends at 0.65 + 0.25 = 0.9, where the lid's underside begins.
        b.Solid(name + "Lid", new Vector3(0, 0.94f, 0), new Vector3(0.76f, 0.08f, 2.06f), DarkWood, g);
        b.Decor(name + "Cross", new Vector3(0, 0.99f, -0.3f), new Vector3(0.08f, 0.02f, 0.7f), Brass, g);
        b.Decor(name + "Cross", new Vector3(0, 0.99f, -0.45f), new Vector3(0.4f, 0.02f, 0.08f), Brass, g);
        return g;
    }
}
