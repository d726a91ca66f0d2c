using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Loose things that give the player away when they fall: vases on their stands, boxes, planks, a flowerpot.</summary>
public static class NoiseProps
{
    public const float StandHeight = 0.95f;

    /// <summary>
    /// A slim plant stand whose top is a little narrower than a vase: a passing shoulder catches the vase
    /// before the stand, and a shove sends it over the edge.
    /// </summary>
    public static SceneObject Stand(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Top", new Vector3(0, StandHeight - 0.02f, 0), new Vector3(0.14f, 0.04f, 0.14f), DarkWood, g);
        b.Solid(name + "Post", new Vector3(0, (StandHeight - 0.04f) / 2f, 0), new Vector3(0.06f, StandHeight - 0.04f, 0.06f), DarkWood, g, PrimitiveShape.Cylinder);
        b.Solid(name + "Foot", new Vector3(0, 0.02f, 0), new Vector3(0.24f, 0.04f, 0.24f), DarkWood, g);
        return g;
    }

    /// <summary>A glazed vase standing at local y 0: a round body, a neck and a lip.</summary>
    public static SceneObject Vase(HouseBuilder b, string name, Vector3 at, Material glaze)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Body", new Vector3(0, 0.11f, 0), new Vector3(0.16f, 0.22f, 0.16f), glaze, g, PrimitiveShape.Cylinder, isStatic: false);
        b.Decor(name + "Belly", new Vector3(0, 0.12f, 0), new Vector3(0.19f, 0.16f, 0.19f), glaze, g, PrimitiveShape.Sphere, false);
        b.Decor(name + "Neck", new Vector3(0, 0.26f, 0), new Vector3(0.08f, 0.08f, 0.08f), glaze, g, PrimitiveShape.Cylinder, false);
        b.Decor(name + "Lip", new Vector3(0, 0.305f, 0), new Vector3(0.11f, 0.015f, 0.11f), Porcelain, g, PrimitiveShape.Cylinder, false);
        return g;
    }

    public static SceneObject CardboardBox(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Box", new Vector3(0, 0.15f, 0), new Vector3(0.4f, 0.3f, 0.3f), Paper, g, isStatic: false);
        b.Decor(name + "Tape", new Vector3(0, 0.301f, 0), new Vector3(0.05f, 0.004f, 0.31f), Canvas, g, isStatic: false);
        return g;
    }

    /// <summary>A few loose boards stacked crosswise on each other.</summary>
    public static SceneObject Planks(HouseBuilder b, string name, Vector3 at, float yaw)
    {
        var g = b.Group(name, at, yaw);
        b.Solid(name + "Board", new Vector3(0, 0.015f, 0), new Vector3(1.2f, 0.03f, 0.15f), PaleWood, g, isStatic: false);
        b.Solid(name + "Board", new Vector3(0.05f, 0.045f, 0.03f), new Vector3(1.1f, 0.03f, 0.14f), Wood, g, isStatic: false);
        b.Solid(name + "Board", new Vector3(-0.04f, 0.075f, -0.02f), new Vector3(1.15f, 0.03f, 0.15f), PaleWood, g, isStatic: false);
        return g;
    }

    public static SceneObject Flowerpot(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Pot", new Vector3(0, 0.08f, 0), new Vector3(0.16f, 0.16f, 0.16f), Brick, g, PrimitiveShape.Cylinder, isStatic: false);
        b.Decor(name + "Soil", new Vector3(0, 0.161f, 0), new Vector3(0.14f, 0.005f, 0.14f), Dirt, g, PrimitiveShape.Cylinder, false);
        b.Decor(name + "Plant", new Vector3(0, 0.25f, 0), new Vector3(0.12f, 0.18f, 0.12f), Leaves, g, PrimitiveShape.Sphere, false);
        return g;
    }
}
