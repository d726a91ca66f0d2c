/*
 * Turns metre-based calls into objects in one World, so room code never converts lengths itself.
 * Each helper creates the object at a converted position, adds its components and returns it,
 * letting the caller adjust it afterwards, as the rooms do to swap a box's shape.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Short helpers so scene builders read like data; every length given is in metres.</summary>
public sealed class SceneBuilder(World world)
{
    public World World { get; } = world;

    public SceneObject Empty(string name, Vector3 position, SceneObject? parent = null) => World.CreateObject(name, Metres.ToWorld(position), parent);

    /// <summary>A solid box: a renderer and a collider of the same size.</summary>
    public SceneObject Box(string name, Vector3 center, Vector3 size, Material material, SceneObject? parent = null, string tag = "Untagged")
    {
        var obj = World.CreateObject(name, Metres.ToWorld(center), parent);
        obj.Tag = tag;
        // The scale carries the whole size, and the collider is added without dimensions of its
        // own.
        obj.Transform.LocalScale = Metres.ToWorld(size);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Box, Material = material, Static = true });
        obj.AddComponent(new BoxCollider());
        return obj;
    }

    public SceneObject Lamp(string name, Vector3 position, Color color, float range, float intensity = 1f, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(position), parent);
        // Range is a length and is converted; intensity is not.
        obj.AddComponent(new Light { Color = color, Range = Metres.ToWorld(range), Intensity = intensity });
        return obj;
    }

    public SceneObject Camera(string name, Vector3 position, Vector3 lookAt, float fieldOfView = 60f, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, Metres.ToWorld(position), parent);
        // The target is a point, so it is converted like the position, which must be set before
        // aiming.
        obj.Transform.LookAt(Metres.ToWorld(lookAt));
        obj.AddComponent(new Camera { FieldOfView = fieldOfView });
        return obj;
    }
}
