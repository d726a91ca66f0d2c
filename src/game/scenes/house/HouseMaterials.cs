/*
 * Builds the set of materials that the house's surfaces are made from, each held in a static
 * readonly field and so made once, when the class is first initialised. Most fields go through the
 * private helper M, which takes a hex colour, a surface texture and a scale in repeats per metre,
 * and divides that scale by the world units in a metre. Water, glass, moonlight and the glowing
 * surfaces call the constructor directly, because they need a transparent or emissive shader that
 * M has no parameter for. The fields are shared by whoever builds with them, so editing one
 * changes every surface that uses it.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The house's palette: old woods, faded wallpapers, stone and plaster, and the lit and glowing surfaces.</summary>
public static class HouseMaterials
{
    // Scales are repeats per metre of surface; the world is in the design's units.
    private static Material M(string name, string hex, SurfaceTexture texture, float scale = 1f) =>
        new(name, Color.FromHex(hex), texture) { TextureScale = scale / Metres.WorldUnits };

    /// <summary>
    /// A higher scale means a smaller pattern: at 0.8 repeats per metre one repeat covers 1 / 0.8 =
    /// 1.25 m of floor.
    /// </summary>
    public static readonly Material Floorboards = M("Floorboards", "#5a3d24", SurfaceTexture.Floorboards, 0.8f);
    /// <summary>
    /// Keeps the texture and scale of Floorboards and changes only the colour, so the boards come
    /// out equally wide on both floors.
    /// </summary>
    public static readonly Material DarkFloorboards = M("DarkFloorboards", "#3e2a1a", SurfaceTexture.Floorboards, 0.8f);
    public static readonly Material AtticBoards = M("AtticBoards", "#6b5438", SurfaceTexture.Floorboards, 0.7f);
    /// <summary>
    /// At 2.5 repeats per metre the pattern comes round every 0.4 m; BathTiles at 3 repeats about
    /// every 0.33 m, so its tiles look smaller.
    /// </summary>
    public static readonly Material KitchenTiles = M("KitchenTiles", "#8c8474", SurfaceTexture.Tiles, 2.5f);
    public static readonly Material BathTiles = M("BathTiles", "#9aa39a", SurfaceTexture.Tiles, 3f);
    public static readonly Material Concrete = M("Concrete", "#6d6a64", SurfaceTexture.Concrete, 0.5f);
    public static readonly Material CellarStone = M("CellarStone", "#55524c", SurfaceTexture.Stone, 0.6f);
    public static readonly Material Brick = M("Brick", "#7a3b2c", SurfaceTexture.Brick, 1.2f);
    public static readonly Material Plaster = M("Plaster", "#8a8274", SurfaceTexture.Plaster, 0.5f);
    public static readonly Material CeilingPlaster = M("CeilingPlaster", "#7d776c", SurfaceTexture.Plaster, 0.4f);
    /// <summary>
    /// The five wallpapers share one texture and the scale 1.5, a repeat about every 0.67 m, and
    /// differ only in colour; a new scale must go to all five to keep them matched.
    /// </summary>
    public static readonly Material WallpaperGreen = M("WallpaperGreen", "#4f5a43", SurfaceTexture.Wallpaper, 1.5f);
    public static readonly Material WallpaperRose = M("WallpaperRose", "#6e4a47", SurfaceTexture.Wallpaper, 1.5f);
    public static readonly Material WallpaperOchre = M("WallpaperOchre", "#7a6440", SurfaceTexture.Wallpaper, 1.5f);
    public static readonly Material WallpaperBlue = M("WallpaperBlue", "#3f4b5c", SurfaceTexture.Wallpaper, 1.5f);
    public static readonly Material WallpaperBrown = M("WallpaperBrown", "#5a4634", SurfaceTexture.Wallpaper, 1.5f);
    public static readonly Material Panelling = M("Panelling", "#4a3220", SurfaceTexture.Wood, 1f);
    public static readonly Material Weatherboard = M("Weatherboard", "#4a221b", SurfaceTexture.Clapboard, 1f);
    public static readonly Material GreyBoard = M("GreyBoard", "#5f5a52", SurfaceTexture.Wood, 0.6f);
    /// <summary>
    /// Reuses the texture of the kitchen and bath floors, but at 1.5 the repeat grows to about 0.67
    /// m.
    /// </summary>
    public static readonly Material RoofTiles = M("RoofTiles", "#2e2a28", SurfaceTexture.Tiles, 1.5f);

    /// <summary>
    /// With no scale given, M falls back to 1, one repeat per metre before the conversion to world
    /// units.
    /// </summary>
    public static readonly Material DarkWood = M("DarkWood", "#3a2416", SurfaceTexture.Wood);
    public static readonly Material Wood = M("Wood", "#6b4a2e", SurfaceTexture.Wood);
    public static readonly Material PaleWood = M("PaleWood", "#9c7f58", SurfaceTexture.Wood);
    public static readonly Material PaintedWood = M("PaintedWood", "#b8b0a0", SurfaceTexture.Wood);
    public static readonly Material DoorWood = M("DoorWood", "#4b301c", SurfaceTexture.Wood, 0.8f);
    public static readonly Material Linen = M("Linen", "#c9c0ad", SurfaceTexture.Cloth, 2f);
    public static readonly Material Blanket = M("Blanket", "#5b2a2a", SurfaceTexture.Cloth, 2f);
    public static readonly Material Upholstery = M("Upholstery", "#3e4a3a", SurfaceTexture.Cloth, 2f);
    public static readonly Material Rug = M("Rug", "#6a2e24", SurfaceTexture.Cloth, 1.5f);
    /// <summary>
    /// SurfaceTexture.None leaves a plain colour, so the default scale is enough here.
    /// </summary>
    public static readonly Material Blood = M("Blood", "#5a0505", SurfaceTexture.None);
    public static readonly Material DriedBlood = M("DriedBlood", "#260303", SurfaceTexture.None);
    public static readonly Material Metal = M("Metal", "#6e6e70", SurfaceTexture.Metal);
    public static readonly Material DarkMetal = M("DarkMetal", "#2e2f33", SurfaceTexture.Metal);
    public static readonly Material Rust = M("Rust", "#6a3d22", SurfaceTexture.Metal);
    public static readonly Material Brass = M("Brass", "#a07c3a", SurfaceTexture.Metal);
    /// <summary>
    /// Also glazes every second vase in HouseNoiseRig, in turn with Porcelain, so a new colour here
    /// shows on those too.
    /// </summary>
    public static readonly Material Enamel = M("Enamel", "#c8c4b8", SurfaceTexture.Metal);
    public static readonly Material CarPaint = M("CarPaint", "#3b4d3a", SurfaceTexture.Metal);
    public static readonly Material Rubber = M("Rubber", "#1a1a1a", SurfaceTexture.None);
    public static readonly Material Porcelain = M("Porcelain", "#d8d4c8", SurfaceTexture.None);
    public static readonly Material Canvas = M("Canvas", "#6a5a3c", SurfaceTexture.Cloth, 1f);
    public static readonly Material Paper = M("Paper", "#b5a98c", SurfaceTexture.None);
    public static readonly Material Wax = M("Wax", "#e0d6b8", SurfaceTexture.None);
    public static readonly Material Skin = M("Skin", "#b09c8a", SurfaceTexture.None);
    public static readonly Material EyeSocket = M("EyeSocket", "#2a1c18", SurfaceTexture.None);
    public static readonly Material GreyHair = M("GreyHair", "#8e8c88", SurfaceTexture.Cloth, 4f);
    public static readonly Material Dress = M("Dress", "#24201f", SurfaceTexture.Cloth, 3f);
    public static readonly Material Apron = M("Apron", "#58524a", SurfaceTexture.Cloth, 3f);

    /// <summary>
    /// The low scale stretches one repeat over 2.5 m, so the pattern recurs less often across open
    /// ground.
    /// </summary>
    public static readonly Material Grass = M("Grass", "#2f3b22", SurfaceTexture.Grass, 0.4f);
    public static readonly Material Gravel = M("Gravel", "#6a655c", SurfaceTexture.Gravel, 0.8f);
    public static readonly Material Dirt = M("Dirt", "#3d3224", SurfaceTexture.Dirt, 0.5f);
    public static readonly Material Stone = M("Stone", "#66635d", SurfaceTexture.Stone, 0.8f);
    public static readonly Material Bark = M("Bark", "#3a2c20", SurfaceTexture.Bark, 1f);
    public static readonly Material Leaves = M("Leaves", "#1c2a1a", SurfaceTexture.Leaves, 0.7f);
    public static readonly Material Pine = M("Pine", "#142018", SurfaceTexture.Leaves, 0.7f);

    /// <summary>
    /// The fourth colour value is the opacity: 0.85 lets only a little show through, against 0.25
    /// for Glass. TextureScale is not set on the materials made this way, so it stays at the
    /// Material's own default.
    /// </summary>
    public static readonly Material Water = new("Water", new Color(0.10f, 0.14f, 0.16f, 0.85f), SurfaceTexture.None, ShaderKind.Transparent);
    public static readonly Material Glass = new("Glass", new Color(0.35f, 0.42f, 0.48f, 0.25f), SurfaceTexture.None, ShaderKind.Transparent);
    // A faint cool pane of light laid on the floor inside each outside window.
    public static readonly Material MoonPool = new("MoonPool", new Color(0.62f, 0.72f, 1f, 0.22f), SurfaceTexture.None, ShaderKind.Transparent);
    /// <summary>
    /// Darker and more opaque than Glass, 0.6 against 0.25, so less of what lies behind the pane
    /// shows.
    /// </summary>
    public static readonly Material NightWindow = new("NightWindow", new Color(0.06f, 0.08f, 0.14f, 0.6f), SurfaceTexture.None, ShaderKind.Transparent);

    /// <summary>
    /// Emission is set apart from the base colour, so a change of tint has to be made in both to
    /// keep the glow matching the cloth.
    /// </summary>
    public static readonly Material LampShade = new("LampShade", Color.FromHex("#d8b070"), SurfaceTexture.Cloth, ShaderKind.Emissive)
    { Emission = new Color(0.55f, 0.38f, 0.16f) };
    /// <summary>
    /// Emits more than LampShade in every channel, for example 1 against 0.55 in red, so the bulb
    /// stays the brighter of the two.
    /// </summary>
    public static readonly Material Bulb = new("Bulb", Color.FromHex("#ffe0a0"), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(1f, 0.8f, 0.45f) };
    public static readonly Material Flame = new("Flame", Color.FromHex("#ffb347"), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(1f, 0.6f, 0.2f) };
    /// <summary>
    /// The emission is close to grey with blue slightly highest, which keeps the glow cool beside
    /// the orange of Flame.
    /// </summary>
    public static readonly Material PaleEye = new("PaleEye", new Color(0.588f, 0.588f, 0.588f), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(0.35f, 0.37f, 0.38f) };
    /// <summary>
    /// Made through M and without Emission, so unlike the glowing materials before it this one
    /// depends on the light around it.
    /// </summary>
    public static readonly Material Painting = M("Painting", "#3b3424", SurfaceTexture.Cloth, 1f);
}
