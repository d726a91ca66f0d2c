/*
 * Builds tables, seats and the workbench from boxes and cylinders under one group each, standing
 * on the given position. The general table is sized by its caller and also serves as the base of
 * the workbench, which adds its fittings to the group the table returns. The other pieces have
 * fixed measurements, so their offsets must be changed together.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Tables, chairs, benches and the workbench.</summary>
public static class Tables
{
    /// <summary>
    /// The size is the outer size, and its Y is the height of the working surface. No wood given
    /// means the standard one.
    /// </summary>
    public static SceneObject Table(HouseBuilder b, string name, Vector3 at, float yaw, Vector3 size, Material? wood = null, bool isStatic = true)
    {
        var g = b.Group(name, at, yaw);
        var m = wood ?? Wood;
        b.Solid(name + "Top", new Vector3(0, size.Y - 0.025f, 0), new Vector3(size.X, 0.05f, size.Z), m, g, isStatic: isStatic);
        // The sign pairs pick the four corners. On a 2.0 wide table the legs stand at x -0.95 and
        // 0.95, their outer faces 0.02 in from the edge. Legs are 0.05 shorter than the table and
        // end at the underside of the top, so the height must exceed 0.05.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            b.Solid(name + "Leg", new Vector3(x * (size.X / 2 - 0.05f), (size.Y - 0.05f) / 2, z * (size.Z / 2 - 0.05f)),
                new Vector3(0.06f, size.Y - 0.05f, 0.06f), m, g, isStatic: isStatic);
        return g;
    }

    /// <summary>A small round side table (the movable ones in the living room and SR3).</summary>
    public static SceneObject SideTable(HouseBuilder b, string name, Vector3 at, bool isStatic = false)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Top", new Vector3(0, 0.62f, 0), new Vector3(0.6f, 0.04f, 0.6f), PaleWood, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        // The stem runs from 0.01 to 0.61, ending inside both the foot and the top so that the
        // joints are closed.
        b.Solid(name + "Stem", new Vector3(0, 0.31f, 0), new Vector3(0.07f, 0.6f, 0.07f), DarkWood, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Foot", new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), DarkWood, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        return g;
    }

    /// <summary>A chair facing local +z.</summary>
    public static SceneObject Chair(HouseBuilder b, string name, Vector3 at, float yaw, bool isStatic = true)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), Wood, g, isStatic: isStatic);
        // The back stands on the rear edge, its lower end at 0.475 meeting the seat's upper face;
        // this is what makes +z the front.
        b.Solid(name + "Back", new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.04f), Wood, g, isStatic: isStatic);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            b.Solid(name + "Leg", new Vector3(x * 0.19f, 0.21f, z * 0.19f), new Vector3(0.04f, 0.42f, 0.04f), Wood, g, isStatic: isStatic);
        return g;
    }

    /// <summary>
    /// Faces local +z, with the back along the negative side. The arms rise 0.2 above the seat and
    /// stick out 0.02 past its ends, making the real width 2.04.
    /// </summary>
    public static SceneObject Sofa(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Seat", new Vector3(0, 0.25f, 0), new Vector3(2.0f, 0.45f, 0.85f), Upholstery, g);
        b.Solid(name + "Back", new Vector3(0, 0.65f, -0.35f), new Vector3(2.0f, 0.5f, 0.18f), Upholstery, g);
        b.Solid(name + "Arm", new Vector3(-0.95f, 0.5f, 0), new Vector3(0.14f, 0.35f, 0.85f), Upholstery, g);
        b.Solid(name + "Arm", new Vector3(0.95f, 0.5f, 0), new Vector3(0.14f, 0.35f, 0.85f), Upholstery, g);
        return g;
    }

    /// <summary>A heavy bench with a vice and tools: the shotgun is put together here.</summary>
    public static SceneObject Workbench(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        // The table's 0.9 height fixes the fittings below: the vice is set just above that
        // surface, so a new height means moving it as well.
        var g = Table(b, name, at, yaw, new Vector3(2.0f, 0.9f, 0.8f), DarkWood);
        // Its corners end at the leg centres, 0.95 and 0.35, so the shelf looks carried by the
        // legs.
        b.Solid(name + "Shelf", new Vector3(0, 0.25f, 0), new Vector3(1.9f, 0.04f, 0.7f), Wood, g);
        b.Solid(name + "Vice", new Vector3(0.8f, 0.98f, 0.3f), new Vector3(0.2f, 0.15f, 0.15f), DarkMetal, g);
        b.Solid(name + "Toolboard", new Vector3(0, 1.5f, -0.38f), new Vector3(1.9f, 0.9f, 0.04f), PaleWood, g);
        // Tools sit slightly ahead of the board's face at -0.36, clear of its surface.
        b.Decor(name + "Saw", new Vector3(-0.5f, 1.5f, -0.34f), new Vector3(0.5f, 0.15f, 0.01f), Metal, g);
        b.Decor(name + "Hammer", new Vector3(0.3f, 1.6f, -0.34f), new Vector3(0.04f, 0.35f, 0.03f), Wood, g);
        return g;
    }
}
