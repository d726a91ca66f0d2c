using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A small lit room that stands in for scenes whose real content is not built yet.</summary>
public static class PlaceholderRoom
{
    public static void Build(World world)
    {
        var b = new SceneBuilder(world);
        var floorWood = new Material("Floorboards", new Color(0.36f, 0.24f, 0.14f), SurfaceTexture.Floorboards);
        var wallpaper = new Material("Wallpaper", new Color(0.42f, 0.36f, 0.30f), SurfaceTexture.Wallpaper);
        var darkWood = new Material("DarkWood", new Color(0.28f, 0.16f, 0.09f), SurfaceTexture.Wood);
        b.Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 8), floorWood, tag: "golv");
        b.Box("WallNorth", new Vector3(0, 1.4f, 4), new Vector3(8, 2.8f, 0.2f), wallpaper);
        b.Box("WallWest", new Vector3(-4, 1.4f, 0), new Vector3(0.2f, 2.8f, 8), wallpaper);
        b.Box("WallEast", new Vector3(4, 1.4f, 0), new Vector3(0.2f, 2.8f, 8), wallpaper);
        b.Box("Table", new Vector3(0.5f, 0.4f, 1.5f), new Vector3(1.4f, 0.8f, 0.8f), darkWood);
        b.Box("Chest", new Vector3(-2.5f, 0.35f, 3f), new Vector3(1.2f, 0.7f, 0.6f), darkWood);
        b.Box("Wardrobe", new Vector3(3f, 1.0f, 2.8f), new Vector3(1.2f, 2.0f, 0.7f), darkWood);
        b.Lamp("CeilingLamp", new Vector3(0, 2.5f, 1.5f), new Color(1f, 0.82f, 0.55f), 9f, 1.2f);
        b.Camera("Main Camera", new Vector3(0, 1.6f, -3f), new Vector3(0, 0.8f, 2f));
    }
}
