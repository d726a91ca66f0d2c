using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>
/// Builds an item's primitives into the world: the hand's small model, the template a dropped item is copied
/// from, and the item lying in the house. All three are made of the same parts.
/// </summary>
public static class ItemModels
{
    /// <summary>The world object the item becomes: tagged as the item so it can be taken again, and falling when copied.</summary>
    public static SceneObject DropTemplate(World world, ItemLook look, string name, SceneObject parent)
    {
        var obj = Lying(world, look, name, parent);
        obj.AddComponent(new Rigidbody { Mass = look.Mass });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The item as the house holds it before anyone touches it: tagged, solid to the hand's ray and still where
    /// it was put (no body of its own, so a drawer or a shelf carries it as it is).
    /// </summary>
    public static SceneObject Lying(World world, ItemLook look, string name, SceneObject? parent)
    {
        var obj = world.CreateObject(name, parent);
        obj.Tag = look.Tag;
        AddParts(world, look, obj, SceneNames.Layers.Default);
        var (center, size) = Bounds(look);
        // A flat thing (a key, a note) gets a box thick enough for the ray, grown upwards so it still lies flat.
        var box = Vector3.Max(size, new Vector3(0.02f));
        obj.AddComponent(new BoxCollider { Center = Metres.ToWorld(center + new Vector3(0, (box.Y - size.Y) / 2, 0)), Size = Metres.ToWorld(box) });
        return obj;
    }

    public static void AddParts(World world, ItemLook look, SceneObject parent, int layer)
    {
        foreach (var part in look.Parts)
        {
            var piece = world.CreateObject(parent.Name + "Part", parent);
            piece.Transform.LocalPosition = Metres.ToWorld(part.Center);
            piece.Transform.LocalRotation = part.Rotation;
            piece.Transform.LocalScale = Metres.ToWorld(part.Size);
            piece.Layer = layer;
            piece.AddComponent(new MeshRenderer { Shape = part.Shape, Material = part.Material });
        }
    }

    /// <summary>The box around every part in metres (rotations taken as they turn the part's size).</summary>
    public static (Vector3 Center, Vector3 Size) Bounds(ItemLook look)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in look.Parts)
        {
            var half = part.Size / 2;
            var extent = Vector3.Abs(Vector3.Transform(new Vector3(half.X, 0, 0), part.Rotation))
                + Vector3.Abs(Vector3.Transform(new Vector3(0, half.Y, 0), part.Rotation))
                + Vector3.Abs(Vector3.Transform(new Vector3(0, 0, half.Z), part.Rotation));
            min = Vector3.Min(min, part.Center - extent);
            max = Vector3.Max(max, part.Center + extent);
        }
        return ((min + max) / 2, max - min);
    }
}
