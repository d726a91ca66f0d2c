/*
 * Holds a palette of shared materials, each created once and then read by name. All but the jar
 * glass go through one helper, which divides a repeat count per metre by Metres.WorldUnits, so a
 * pattern keeps its size in metres whatever the world's scale. No entry reads another, so their
 * order is free.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The rooms' inside finishes and what dresses them: panelling, wall tiles, paint, curtains, and the clutter's surfaces.</summary>
public static class FinishMaterials
{
    // Repeats per metre of surface, as in the house's palette.
    private static Material M(string name, string hex, SurfaceTexture texture, float scale = 1f) =>
        new(name, Color.FromHex(hex), texture) { TextureScale = scale / Metres.WorldUnits };

    /// <summary>
    /// At 0.9 repeats per metre one repeat spans about 1.11 m; a higher number makes the pattern
    /// finer.
    /// </summary>
    public static readonly Material DarkPanelling = M("DarkPanelling", "#4a3220", SurfaceTexture.Panelling, 0.9f);
    public static readonly Material PalePanelling = M("PalePanelling", "#8c7252", SurfaceTexture.Panelling, 0.9f);
    public static readonly Material WallTiles = M("WallTiles", "#aab0a6", SurfaceTexture.Tiles, 1.4f);
    /// <summary>
    /// 1.8 repeats against 1.4 shrinks one repeat from about 71 cm to 56 cm.
    /// </summary>
    public static readonly Material SplashTiles = M("SplashTiles", "#c4c0b0", SurfaceTexture.Tiles, 1.8f);
    public static readonly Material KitchenPaint = M("KitchenPaint", "#9a8f70", SurfaceTexture.Plaster, 0.6f);
    public static readonly Material LimeWash = M("LimeWash", "#8f8a80", SurfaceTexture.Plaster, 0.6f);

    public static readonly Material CurtainRed = M("CurtainRed", "#5a1f1c", SurfaceTexture.Cloth, 3f);
    public static readonly Material CurtainGreen = M("CurtainGreen", "#3b4a33", SurfaceTexture.Cloth, 3f);
    public static readonly Material CurtainLinen = M("CurtainLinen", "#9a8f76", SurfaceTexture.Cloth, 3f);

    public static readonly Material Stoneware = M("Stoneware", "#6e5236", SurfaceTexture.None);
    public static readonly Material Pewter = M("Pewter", "#7c7a74", SurfaceTexture.Metal, 2f);
    public static readonly Material OldPaper = M("OldPaper", "#9c8f70", SurfaceTexture.None);
    /// <summary>
    /// Built directly because M takes no shader kind; the 0.45 alpha needs the transparent one to
    /// show what is behind.
    /// </summary>
    public static readonly Material JarGlass = new("JarGlass", new Color(0.42f, 0.5f, 0.42f, 0.45f), SurfaceTexture.None, ShaderKind.Transparent);
    public static readonly Material Preserve = M("Preserve", "#5a2020", SurfaceTexture.None);
    public static readonly Material RugBlue = M("RugBlue", "#2e3a52", SurfaceTexture.Cloth, 1.5f);
    public static readonly Material RugOchre = M("RugOchre", "#7a5a2a", SurfaceTexture.Cloth, 1.5f);
    /// <summary>
    /// Four repeats per metre give a 25 cm weave, against about 67 cm on the other two rugs.
    /// </summary>
    public static readonly Material RagRug = M("RagRug", "#6a6250", SurfaceTexture.Cloth, 4f);
}
