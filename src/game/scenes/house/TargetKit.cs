using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The pieces the hand's locks, sockets and plates are made of. A target is an unscaled object carrying its tag
/// and a collider a little larger than what is seen, so the ray finds a thin cable or a small screw; what is seen
/// are its children. Things that fall hang on a kinematic body until the hand lets physics take them.
/// </summary>
public static class TargetKit
{
    /// <summary>An object the hand's ray hits: its tag, and a box collider in its own space.</summary>
    public static SceneObject Target(HouseBuilder b, string name, string tag, Vector3 at, Vector3 colliderSize,
        SceneObject? parent = null, float yaw = 0f, Vector3? colliderCenter = null)
    {
        var obj = b.Group(name, at, yaw, parent);
        obj.Tag = tag;
        obj.AddComponent(new BoxCollider { Size = Metres.ToWorld(colliderSize), Center = Metres.ToWorld(colliderCenter ?? Vector3.Zero) });
        return obj;
    }

    /// <summary>Held in place until something lets it fall.</summary>
    public static Rigidbody Hanging(SceneObject obj, float mass)
    {
        var body = obj.AddComponent(new Rigidbody { IsKinematic = true, Mass = mass });
        return body;
    }

    /// <summary>A moving part's look: never batched, since it or its parent moves.</summary>
    public static SceneObject Part(HouseBuilder b, string name, Vector3 center, Vector3 size, Material material, SceneObject parent,
        PrimitiveShape shape = PrimitiveShape.Box, Quaternion? rotation = null) =>
        b.Decor(name, center, size, material, parent, shape, false, rotation);

    /// <summary>A square bar of the given thickness from one local point to another (cables, rods, rails).</summary>
    public static SceneObject Rod(HouseBuilder b, string name, Vector3 from, Vector3 to, float thickness, Material material, SceneObject? parent,
        bool isStatic = false)
    {
        var along = to - from;
        var rotation = Aim(along);
        return b.Decor(name, (from + to) / 2, new Vector3(thickness, thickness, along.Length()), material, parent, PrimitiveShape.Box, isStatic, rotation);
    }

    /// <summary>A cable through a list of local points, one rod per stretch.</summary>
    public static void Wire(HouseBuilder b, string name, SceneObject? parent, Material material, float thickness, params Vector3[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++) Rod(b, name, points[i], points[i + 1], thickness, material, parent, parent == null);
    }

    /// <summary>The turn that points local +z along a direction.</summary>
    public static Quaternion Aim(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitZ, d);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, d)), MathF.Acos(dot));
    }

    public static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>
    /// A padlock hanging at <paramref name="at"/> (the top of its shackle), its face to local +z: a brass body with a
    /// keyhole, or a steel one with four number wheels. It falls when opened.
    /// </summary>
    public static SceneObject Padlock(HouseBuilder b, string name, string tag, Vector3 at, float yaw = 0f, SceneObject? parent = null,
        bool code = false, float scale = 1f)
    {
        var s = scale;
        var lockObj = Target(b, name, tag, at, new Vector3(0.1f, 0.15f, 0.06f) * s, parent, yaw, new Vector3(0, -0.07f, 0) * s);
        var body = code ? DarkMetal : Brass;
        Part(b, name + "Body", new Vector3(0, -0.095f, 0) * s, new Vector3(0.075f, 0.075f, 0.03f) * s, body, lockObj);
        Part(b, name + "Shackle", new Vector3(-0.025f, -0.035f, 0) * s, new Vector3(0.012f, 0.06f, 0.012f) * s, Metal, lockObj);
        Part(b, name + "Shackle", new Vector3(0.025f, -0.035f, 0) * s, new Vector3(0.012f, 0.06f, 0.012f) * s, Metal, lockObj);
        Part(b, name + "Shackle", new Vector3(0, -0.004f, 0) * s, new Vector3(0.062f, 0.012f, 0.012f) * s, Metal, lockObj);
        if (code)
            for (var i = 0; i < 4; i++)
                Part(b, name + "Wheel", new Vector3(-0.024f + i * 0.016f, -0.105f, 0.017f) * s, new Vector3(0.012f, 0.022f, 0.01f) * s, Enamel, lockObj);
        else
            Part(b, name + "Keyhole", new Vector3(0, -0.11f, 0.016f) * s, new Vector3(0.01f, 0.02f, 0.004f) * s, Rubber, lockObj);
        Hanging(lockObj, 0.4f);
        return lockObj;
    }

    /// <summary>
    /// A screw head standing a little proud of a plate, its shank along local +z out of the surface. The ray's
    /// box starts at the surface: reaching into the plate, it would wedge the plate against its wall when let go.
    /// </summary>
    public static SceneObject Screw(HouseBuilder b, string name, string tag, Vector3 at, float yaw, SceneObject? parent = null) =>
        Screw(b, name, tag, at, HouseBuilder.Yaw(yaw), parent);

    public static SceneObject Screw(HouseBuilder b, string name, string tag, Vector3 at, Quaternion rotation, SceneObject? parent = null)
    {
        var screw = Target(b, name, tag, at, new Vector3(0.06f, 0.06f, 0.05f), parent, 0f, new Vector3(0, 0, 0.025f));
        screw.Transform.LocalRotation = rotation;
        Part(b, name + "Head", new Vector3(0, 0, 0.006f), new Vector3(0.026f, 0.008f, 0.026f), Metal, screw, PrimitiveShape.Cylinder, Turn(Vector3.UnitX, 90f));
        Part(b, name + "Slot", new Vector3(0, 0, 0.011f), new Vector3(0.024f, 0.004f, 0.003f), DarkMetal, screw);
        return screw;
    }

    /// <summary>A round lamp glass with its own material, so that one lamp can change colour alone.</summary>
    public static SceneObject Glass(HouseBuilder b, string name, Vector3 at, float diameter, Material look, SceneObject? parent = null)
    {
        var glass = b.Decor(name, at, new Vector3(diameter), look.Copy(), parent, PrimitiveShape.Sphere, false);
        return glass;
    }
}
