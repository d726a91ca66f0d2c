/*
 * Gives the creature models their surfaces as static fields, built once when the class is first
 * used. CrowFigure picks its feathers, beak and eyes from here.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The creatures' hides: bristles, feathers, fur, bare tails and wings, and the spider's glinting eyes.</summary>
public static class CreatureMaterials
{
    /// <summary>
    /// Scale goes to TextureScale and stays 1 when left out, as the entries with
    /// SurfaceTexture.None leave it.
    /// </summary>
    private static Material M(string name, string hex, SurfaceTexture texture, float scale = 1f) =>
        new(name, Color.FromHex(hex), texture) { TextureScale = scale };

    public static readonly Material Bristles = M("SpiderBristles", "#241a14", SurfaceTexture.Cloth, 6f);
    public static readonly Material Banded = M("SpiderBands", "#4a3522", SurfaceTexture.Cloth, 6f);
    /// <summary>
    /// Made without M because it also sets Emission, a little brighter than the base red (#6a1008
    /// over #5a0a06).
    /// </summary>
    public static readonly Material SpiderEye = new("SpiderEye", Color.FromHex("#5a0a06")) { Emission = Color.FromHex("#6a1008") };
    public static readonly Material Fang = M("SpiderFang", "#120c0a", SurfaceTexture.None);
    public static readonly Material Feathers = M("CrowFeathers", "#1d1f27", SurfaceTexture.Cloth, 8f);
    /// <summary>
    /// CrowFigure's legs wear this too, so a new colour here changes both.
    /// </summary>
    public static readonly Material Beak = M("CrowBeak", "#2b2926", SurfaceTexture.None);
    public static readonly Material BirdEye = M("CrowEye", "#b8a070", SurfaceTexture.None);
    public static readonly Material RatFur = M("RatFur", "#4d443b", SurfaceTexture.Cloth, 8f);
    public static readonly Material BareTail = M("RatTail", "#9c7a72", SurfaceTexture.None);
    public static readonly Material BatWing = M("BatWing", "#3a2a24", SurfaceTexture.Cloth, 3f);
    public static readonly Material Seed = M("BirdSeed", "#b59a5a", SurfaceTexture.Gravel, 12f);
}
