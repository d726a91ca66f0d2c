using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The surfaces that turn foul in nightmare mode: the wallpaper of his room and the corridor, and his bed's frame.</summary>
public static class NightmareSurfaces
{
    public static readonly string[] StainedWalls = ["BedroomSR1Wall", "SR1SR2Wall", "UpperCorridorSouthWall"];
    public const string RottenBed = "Bed1";

    public static void Build(HouseParts house)
    {
        foreach (var wall in StainedWalls)
            house.Require(wall).AddComponent(new changeTextureNightmare { normalTexture = SurfaceTexture.Wallpaper, nightmareTexture = SurfaceTexture.Dirt });
        house.Require(RottenBed).AddComponent(new changeTextureNightmareSecond { normalTexture = SurfaceTexture.Wood, nightmareTexture = SurfaceTexture.Bark });
    }
}
