using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>The lights of the house: each lamp is a fitting of primitives with one warm point light in it.</summary>
public static class Lamps
{
    /// <summary>
    /// The default tint of the electric lamps; only Bare lets the caller replace it.
    /// </summary>
    public static readonly Color Warm = new(1f, 0.72f, 0.42f);
    public static readonly Color Candle = new(1f, 0.6f, 0.28f);
    public static readonly Color Cold = new(0.55f, 0.62f, 0.75f);

    // A cloth shade one unit across at its foot and tall: open below and above, with a thin rim so it is seen from inside too.
    private static readonly MeshData ClothShade = LatheMesh.Turn(
        [new(0.47f, -0.5f), new(0.5f, -0.5f), new(0.33f, 0.5f), new(0.3f, 0.5f), new(0.47f, -0.5f)], 20);
    // An enamelled metal dish over a bare bulb, its wide lip turned down.
    private static readonly MeshData DishShade = LatheMesh.Turn(
        [new(0.5f, -0.5f), new(0.45f, -0.2f), new(0.18f, 0.35f), new(0.06f, 0.5f), new(0f, 0.5f), new(0f, 0.44f), new(0.16f, 0.3f), new(0.42f, -0.22f), new(0.47f, -0.5f), new(0.5f, -0.5f)], 16);

    /// <summary>A shade hanging on a cord from the ceiling at <paramref name="ceilingY"/>.</summary>
    public static SceneObject Ceiling(HouseBuilder b, string name, float x, float z, float ceilingY, float range = 7f, float intensity = 1.1f)
    {
        var g = b.Group(name, new Vector3(x, ceilingY, z));
        b.Decor(name + "Rose", new Vector3(0, -0.015f, 0), new Vector3(0.14f, 0.03f, 0.14f), Brass, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Cord", new Vector3(0, -0.3f, 0), new Vector3(0.015f, 0.6f, 0.015f), Rubber, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Gallery", new Vector3(0, -0.6f, 0), new Vector3(0.06f, 0.05f, 0.06f), Brass, g, PrimitiveShape.Cylinder);
        Shade(b.Decor(name + "Shade", new Vector3(0, -0.7f, 0), new Vector3(0.5f, 0.24f, 0.5f), LampShade, g, PrimitiveShape.Cylinder), ClothShade);
        b.Decor(name + "Bulb", new Vector3(0, -0.72f, 0), new Vector3(0.1f, 0.12f, 0.1f), Bulb, g, PrimitiveShape.Sphere);
        b.PointLight(name + "Light", new Vector3(0, -0.8f, 0), Warm, range, intensity, g);
        return g;
    }

    /// <summary>A table lamp standing on a surface at local y 0.</summary>
    public static SceneObject Table(HouseBuilder b, string name, Vector3 at, float range = 5f, float intensity = 0.9f, bool isStatic = true)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Foot", new Vector3(0, 0.02f, 0), new Vector3(0.16f, 0.04f, 0.16f), Brass, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Stem", new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.34f, 0.03f), Brass, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Decor(name + "Bulb", new Vector3(0, 0.4f, 0), new Vector3(0.06f, 0.08f, 0.06f), Bulb, g, PrimitiveShape.Sphere, isStatic);
        Shade(b.Solid(name + "Shade", new Vector3(0, 0.43f, 0), new Vector3(0.32f, 0.22f, 0.32f), LampShade, g, PrimitiveShape.Cylinder, isStatic: isStatic), ClothShade);
        b.PointLight(name + "Light", new Vector3(0, 0.4f, 0), Warm, range, intensity, g);
        return g;
    }

    /// <summary>A standard lamp on the floor.</summary>
    public static SceneObject Floor(HouseBuilder b, string name, Vector3 at, float range = 6f, float intensity = 1f, bool isStatic = true)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Foot", new Vector3(0, 0.03f, 0), new Vector3(0.35f, 0.06f, 0.35f), DarkMetal, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Pole", new Vector3(0, 0.8f, 0), new Vector3(0.04f, 1.5f, 0.04f), Brass, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Decor(name + "Bulb", new Vector3(0, 1.56f, 0), new Vector3(0.07f, 0.09f, 0.07f), Bulb, g, PrimitiveShape.Sphere, isStatic);
        Shade(b.Solid(name + "Shade", new Vector3(0, 1.6f, 0), new Vector3(0.5f, 0.32f, 0.5f), LampShade, g, PrimitiveShape.Cylinder, isStatic: isStatic), ClothShade);
        b.PointLight(name + "Light", new Vector3(0, 1.55f, 0), Warm, range, intensity, g);
        return g;
    }

    /// <summary>A candlestick with a lit candle; <paramref name="lit"/> false leaves it dark (it still takes a place).</summary>
    public static SceneObject Candlestick(HouseBuilder b, string name, Vector3 at, bool lit = true, bool isStatic = false)
    {
        // Unlike the table and floor lamps, a candlestick is non-static unless the caller asks
        // otherwise.
        var g = b.Group(name, at);
        b.Solid(name + "Base", new Vector3(0, 0.015f, 0), new Vector3(0.12f, 0.03f, 0.12f), Brass, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Stem", new Vector3(0, 0.12f, 0), new Vector3(0.03f, 0.2f, 0.03f), Brass, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Candle", new Vector3(0, 0.3f, 0), new Vector3(0.035f, 0.16f, 0.035f), Wax, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        // Flame and light are made together or not at all, so an unlit candlestick has no light
        // object to look up by name later.
        if (lit)
        {
            b.Decor(name + "Flame", new Vector3(0, 0.4f, 0), new Vector3(0.02f, 0.04f, 0.02f), Flame, g, PrimitiveShape.Sphere, isStatic);
            // The candle ends at 0.38 and the flame at 0.42, so the light floats 0.03 above the
            // tip.
            b.PointLight(name + "Light", new Vector3(0, 0.45f, 0), Candle, 3.5f, 0.7f, g);
        }
        return g;
    }

    /// <summary>A bare bulb on a wall bracket, for cellars and the garage.</summary>
    public static SceneObject Bare(HouseBuilder b, string name, Vector3 at, float range = 6f, float intensity = 0.8f, Color? color = null)
    {
        var g = b.Group(name, at);
        b.Decor(name + "Cord", new Vector3(0, 0.14f, 0), new Vector3(0.012f, 0.24f, 0.012f), Rubber, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Socket", Vector3.Zero, new Vector3(0.05f, 0.08f, 0.05f), DarkMetal, g, PrimitiveShape.Cylinder);
        Shade(b.Decor(name + "Dish", new Vector3(0, -0.02f, 0), new Vector3(0.28f, 0.12f, 0.28f), Enamel, g, PrimitiveShape.Cylinder), DishShade);
        b.Decor(name + "Bulb", new Vector3(0, -0.08f, 0), new Vector3(0.07f, 0.09f, 0.07f), Bulb, g, PrimitiveShape.Sphere);
        b.PointLight(name + "Light", new Vector3(0, -0.1f, 0), color ?? Warm, range, intensity, g);
        return g;
    }

    /// <summary>The fitting's shade drawn as its turned mesh, scaled by the object as a cylinder of that size would be.</summary>
    private static void Shade(SceneObject shade, MeshData mesh) => shade.GetComponent<MeshRenderer>()!.Mesh = mesh;
}
