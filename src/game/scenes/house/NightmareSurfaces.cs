using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The surfaces that turn foul in nightmare mode: the wallpaper of his room and the corridor, and his bed's frame.</summary>
public static class NightmareSurfaces
{
    public static readonly string[] StainedWalls = ["BedroomSR1Wall", "SR1SR2Wall", "UpperCorridorSouthWall"];
    public const string RottenBed = "Bed1";

    public static void Build(HouseParts house)
    {
        // A wall's faces hang under its first piece, one per finish: the papered ones stain, panelling and tiles do not.
        foreach (var wall in StainedWalls)
            foreach (var face in house.Require(wall).GetComponentsInChildren<MeshRenderer>(true))
                if (face.SharedMaterial.Texture == SurfaceTexture.Wallpaper)
                    face.SceneObject.AddComponent(new changeTextureNightmare { normalTexture = SurfaceTexture.Wallpaper, nightmareTexture = SurfaceTexture.Dirt });
        house.Require(RottenBed).AddComponent(new changeTextureNightmareSecond { normalTexture = SurfaceTexture.Wood, nightmareTexture = SurfaceTexture.Bark });
    }
}
