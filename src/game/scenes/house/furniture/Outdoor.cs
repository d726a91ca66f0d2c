using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>Trees, fences, the well, and the small timber buildings of the yard.</summary>
public static class Outdoor
{
    public static SceneObject Pine(HouseBuilder b, string name, Vector3 at, float height)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Trunk", new Vector3(0, height * 0.3f, 0), new Vector3(0.35f, height * 0.6f, 0.35f), Bark, g, PrimitiveShape.Cylinder);
        for (var i = 0; i < 3; i++)
        {
            var s = (1.2f - i * 0.3f) * height * 0.35f;
            b.Decor(name + "Crown", new Vector3(0, height * (0.45f + i * 0.2f), 0), new Vector3(s, height * 0.3f, s), HouseMaterials.Pine, g, PrimitiveShape.Sphere);
        }
        return g;
    }

    public static SceneObject Birch(HouseBuilder b, string name, Vector3 at, float height)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Trunk", new Vector3(0, height * 0.35f, 0), new Vector3(0.3f, height * 0.7f, 0.3f), Bark, g, PrimitiveShape.Cylinder);
        b.Decor(name + "Crown", new Vector3(0, height * 0.75f, 0), new Vector3(height * 0.45f, height * 0.5f, height * 0.45f), Leaves, g, PrimitiveShape.Sphere);
        return g;
    }

    /// <summary>A picket fence along x or z from a to b.</summary>
    public static void Fence(HouseBuilder b, string name, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        var alongX = MathF.Abs(d.X) > MathF.Abs(d.Z);
        var mid = (from + to) / 2;
        b.Solid(name, mid + new Vector3(0, 0.55f, 0), alongX ? new Vector3(length, 1.1f, 0.06f) : new Vector3(0.06f, 1.1f, length), GreyBoard);
        var posts = (int)(length / 2.5f);
        for (var i = 0; i <= posts; i++)
            b.Decor(name + "Post", from + d * (i / (float)posts) + new Vector3(0, 0.65f, 0), new Vector3(0.12f, 1.3f, 0.12f), Bark);
    }

    /// <summary>A stone well with a roof on two posts; the crank sits on the near post.</summary>
    public static SceneObject Well(HouseBuilder b, string name, Vector3 at)
    {
        var g = b.Group(name, at);
        b.Solid(name + "Ring", new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.8f, 1.4f), Stone, g, PrimitiveShape.Cylinder);
        // The ring is solid; its dark mouth on top reads as the shaft going down.
        b.Decor(name + "Mouth", new Vector3(0, 0.805f, 0), new Vector3(1.1f, 0.005f, 1.1f), Rubber, g, PrimitiveShape.Cylinder);
        b.Solid(name + "Post", new Vector3(-0.75f, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), Wood, g);
        b.Solid(name + "Post", new Vector3(0.75f, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), Wood, g);
        // The winch turns about its own z, which runs along its axle between the posts.
        var winch = b.Group(name + "Winch", new Vector3(0, 1.6f, 0), 90f, g);
        b.Decor(name + "WinchDrum", Vector3.Zero, new Vector3(0.14f, 1.4f, 0.14f), Wood, winch, PrimitiveShape.Cylinder, false,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        b.Solid(name + "Roof", new Vector3(0, 2.25f, 0), new Vector3(1.9f, 0.1f, 1.6f), RoofTiles, g);
        return g;
    }

    /// <summary>
    /// A small timber building on a floor at <paramref name="floorY"/> with a doorway in its south wall; returns the
    /// position of the doorway's west edge for a door.
    /// </summary>
    public static Vector3 Hut(HouseBuilder b, string name, Area area, float height, Material walls, Material floor, float doorX,
        float doorWidth = 0.9f, string floorTag = SceneNames.Tags.Floor, params Opening[] northOpenings)
    {
        b.Slab(name + "Floor", area, 0.15f, floor, floorTag);
        b.WallX(name + "Wall", area.Z0, area.X0, area.X1, 0.15f, height, walls, Opening.Door(doorX, doorWidth, 1.95f));
        b.WallX(name + "Wall", area.Z1, area.X0, area.X1, 0.15f, height, walls, northOpenings);
        b.WallZ(name + "Wall", area.X0, area.Z0 + 0.1f, area.Z1 - 0.1f, 0.15f, height, walls);
        b.WallZ(name + "Wall", area.X1, area.Z0 + 0.1f, area.Z1 - 0.1f, 0.15f, height, walls);
        b.Solid(name + "Roof", new Vector3(area.CenterX, 0.15f + height + 0.1f, area.CenterZ), new Vector3(area.Width + 0.6f, 0.2f, area.Depth + 0.6f), RoofTiles);
        // A step up onto the raised floor, so the doorway is walked into rather than climbed.
        b.Solid(name + "Step", new Vector3(doorX, 0.075f, area.Z0 - 0.3f), new Vector3(doorWidth + 0.2f, 0.15f, 0.4f), Stone,
            tag: floorTag, layer: SceneNames.Layers.Walkable);
        return new Vector3(doorX - doorWidth / 2, 0.15f, area.Z0);
    }
}
