/*
 * Builds small household props from boxes, cylinders, spheres and a capsule. Apart from the rug,
 * each prop opens a named group at the caller's position, places its pieces in the group's local
 * space and returns the group, so moving the group carries the whole prop. Local y 0 is the
 * underside of things that stand, but the centre of a painting and the bar of a hanger. Child
 * names are the prop's name plus a suffix, and paired pieces such as eyes, ears and slats share
 * one name, so a lookup by name can't tell them apart.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Small things of the house: paintings, plates, boxes, a pedestal, a mannequin, a hanger, a can, a rug.</summary>
public static class Props
{
    /// <summary>A framed painting hanging flat on a wall; local +z faces into the room.</summary>
    public static SceneObject Painting(HouseBuilder b, string name, Vector3 at, float yaw, float width, float height, Material picture, bool isStatic = false)
    {
        // The origin is the middle of the frame, so the caller gives the height of the picture's
        // centre and not of its lower edge.
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Frame", Vector3.Zero, new Vector3(width, height, 0.05f), Brass, g, isStatic: isStatic);
        // The frame's front face lies at z 0.025 and the canvas spans 0.025 to 0.035, so it rests
        // on the frame without sinking in. It leaves a 0.05 border on each side, which means width
        // and height must both be larger than 0.1.
        b.Decor(name + "Canvas", new Vector3(0, 0, 0.03f), new Vector3(width - 0.1f, height - 0.1f, 0.01f), picture, g, isStatic: isStatic);
        return g;
    }

    /// <summary>
    /// The position is where the underside rests: the dish is 0.02 thick and centred at 0.01.
    /// </summary>
    public static SceneObject Plate(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Dish", new Vector3(0, 0.01f, 0), new Vector3(0.24f, 0.02f, 0.24f), Porcelain, g, PrimitiveShape.Cylinder, isStatic: false);
        return g;
    }

    /// <summary>A worn teddy bear sitting up, about 35 cm tall.</summary>
    public static SceneObject Teddy(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        g.Tag = "teddy";
        // The bear's pieces are decor, so one box on the group stands in for the whole body. It
        // spans y 0 to 0.34, just over the ear tips at 0.335. It sits on the same object as the
        // tag, and its measures are converted by hand because it is added without the builder.
        g.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(0, 0.17f, 0)), Size = Metres.ToWorld(new Vector3(0.25f, 0.34f, 0.22f)) });
        b.Decor(name + "Body", new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.2f, 0.17f), Canvas, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Head", new Vector3(0, 0.25f, 0.01f), new Vector3(0.14f, 0.13f, 0.13f), Canvas, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Ear", new Vector3(-0.05f, 0.31f, 0), new Vector3(0.05f), Canvas, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Ear", new Vector3(0.05f, 0.31f, 0), new Vector3(0.05f), Canvas, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Eye", new Vector3(-0.025f, 0.27f, 0.065f), new Vector3(0.02f), Rubber, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Eye", new Vector3(0.025f, 0.27f, 0.065f), new Vector3(0.02f), Rubber, g, PrimitiveShape.Sphere, false);
        return g;
    }

    /// <summary>
    /// The static flag goes to the crate and both slats alike, so the pieces agree on whether the
    /// box can move.
    /// </summary>
    public static SceneObject WoodenBox(HouseBuilder b, string name, Vector3 at, float yaw, bool isStatic = false)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Crate", new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.45f), PaleWood, g, isStatic: isStatic);
        // The crate's front face is at z 0.225 and the slat spans 0.225 to 0.235, lying flat on
        // it. At 0.62 wide it also stands out 0.01 past each side of the crate.
        b.Decor(name + "Slat", new Vector3(0, 0.25f, 0.23f), new Vector3(0.62f, 0.06f, 0.01f), Wood, g, isStatic: isStatic);
        b.Decor(name + "Slat", new Vector3(0, 0.25f, -0.23f), new Vector3(0.62f, 0.06f, 0.01f), Wood, g, isStatic: isStatic);
        return g;
    }

    public static SceneObject Pedestal(HouseBuilder b, string name, Vector3 at, bool isStatic = false)
    {
        var g = b.Group(name, at);
        // The three pieces stack without gaps: plinth 0 to 0.1, column 0.1 to 1.0, top 1.0 to
        // 1.06. An object shown on the pedestal therefore stands at local y 1.06, and changing one
        // height means shifting the pieces above it.
        b.Solid(name + "Plinth", new Vector3(0, 0.05f, 0), new Vector3(0.45f, 0.1f, 0.45f), Stone, g, isStatic: isStatic);
        b.Solid(name + "Column", new Vector3(0, 0.55f, 0), new Vector3(0.3f, 0.9f, 0.3f), Stone, g, PrimitiveShape.Cylinder, isStatic: isStatic);
        b.Solid(name + "Top", new Vector3(0, 1.03f, 0), new Vector3(0.42f, 0.06f, 0.42f), Stone, g, isStatic: isStatic);
        return g;
    }

    /// <summary>A tailor's dummy on a stand, with a head that can turn.</summary>
    public static SceneObject Mannequin(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Stand", new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.4f), DarkWood, g, PrimitiveShape.Cylinder, isStatic: false);
        // The pole runs from 0.025 to 0.875, so it starts inside the stand and ends inside the
        // torso, whose lower end is at 0.85.
        b.Solid(name + "Pole", new Vector3(0, 0.45f, 0), new Vector3(0.04f, 0.85f, 0.04f), DarkWood, g, PrimitiveShape.Cylinder, isStatic: false);
        // A capsule's height is twice its scale: 0.3 makes the torso 0.6 m, clear of the neck and the head.
        b.Solid(name + "Torso", new Vector3(0, 1.15f, 0), new Vector3(0.36f, 0.3f, 0.24f), Linen, g, PrimitiveShape.Capsule, isStatic: false);
        b.Decor(name + "Shoulders", new Vector3(0, 1.38f, 0), new Vector3(0.46f, 0.12f, 0.25f), Linen, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Neck", new Vector3(0, 1.47f, 0), new Vector3(0.08f, 0.06f, 0.08f), Porcelain, g, PrimitiveShape.Cylinder, false);
        // The head is a group of its own, so turning it takes the face, eyes and mouth along while
        // the body stays still. Its pieces are placed from the head's centre; the face reaches
        // down 0.13 to y 1.50, exactly where the neck ends.
        var head = b.Group(name + "Head", new Vector3(0, 1.63f, 0), 0f, g);
        b.Decor(name + "Face", Vector3.Zero, new Vector3(0.2f, 0.26f, 0.2f), Porcelain, head, PrimitiveShape.Sphere, false);
        b.Decor(name + "Eye", new Vector3(-0.04f, 0.03f, 0.09f), new Vector3(0.03f), Rubber, head, PrimitiveShape.Sphere, false);
        b.Decor(name + "Eye", new Vector3(0.04f, 0.03f, 0.09f), new Vector3(0.03f), Rubber, head, PrimitiveShape.Sphere, false);
        b.Decor(name + "Mouth", new Vector3(0, -0.06f, 0.095f), new Vector3(0.05f, 0.008f, 0.01f), Rubber, head, isStatic: false);
        return g;
    }

    /// <summary>A coat hanger on a wall hook.</summary>
    public static SceneObject Hanger(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        // The origin is the bar, not the floor. The coat hangs from 0.025 to 0.875 below it, so
        // the hanger needs at least that much height to keep the hem off the ground.
        b.Solid(name + "Bar", Vector3.Zero, new Vector3(0.42f, 0.03f, 0.03f), Wood, g, isStatic: false);
        b.Decor(name + "Hook", new Vector3(0, 0.08f, 0), new Vector3(0.015f, 0.14f, 0.015f), Metal, g, PrimitiveShape.Cylinder, false);
        b.Decor(name + "Coat", new Vector3(0, -0.45f, 0), new Vector3(0.45f, 0.85f, 0.12f), Apron, g, isStatic: false);
        return g;
    }

    public static SceneObject MetalCan(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Body", new Vector3(0, 0.17f, 0), new Vector3(0.25f, 0.34f, 0.25f), Rust, g, PrimitiveShape.Cylinder, isStatic: false);
        return g;
    }

    /// <summary>
    /// No group is made here: the returned object is the cloth itself. The half-thickness lift puts
    /// its underside at the given height, and size.Y is the extent along z.
    /// </summary>
    public static SceneObject Rug(HouseBuilder b, string name, Vector3 at, Vector2 size, Material cloth) =>
        b.Decor(name, at + new Vector3(0, 0.005f, 0), new Vector3(size.X, 0.01f, size.Y), cloth);

    /// <summary>A tall clock against a wall; local +z faces the room.</summary>
    public static SceneObject GrandfatherClock(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        // The case is 0.35 deep and centred, so its back is at z -0.175; the caller places the
        // clock that far out from the wall for the two to touch.
        b.Solid(name + "Case", new Vector3(0, 1.0f, 0), new Vector3(0.5f, 2.0f, 0.35f), DarkWood, g);
        b.Decor(name + "Face", new Vector3(0, 1.7f, 0.18f), new Vector3(0.32f, 0.32f, 0.01f), Porcelain, g, PrimitiveShape.Cylinder,
            rotation: System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        b.Decor(name + "Pendulum", new Vector3(0, 0.9f, 0.18f), new Vector3(0.1f, 0.1f, 0.01f), Brass, g, PrimitiveShape.Cylinder);
        return g;
    }
}
