namespace FiveMornings.Engine;

/// <summary>Procedural surface patterns the renderer generates at start-up.</summary>
public enum SurfaceTexture { None, Wood, Floorboards, Wallpaper, Plaster, Stone, Brick, Concrete, Tiles, Grass, Gravel, Dirt, Cloth, Metal, Bark, Leaves, CrackedBrick, BrokenBrick, Panelling, Clapboard }

public enum ShaderKind { Opaque, Transparent, Unlit, Emissive }

/// <summary>How a surface looks: colour (with alpha), a procedural texture, a shader kind. Shared by reference.</summary>
public sealed class Material
{
    public string Name = "Material";
    public Color Color = Color.White;
    public SurfaceTexture Texture = SurfaceTexture.None;
    /// <summary>Texture repeats per world unit of surface.</summary>
    public float TextureScale = 1f;
    public ShaderKind Shader = ShaderKind.Opaque;
    /// <summary>Added light of emissive surfaces (lamp shades, glowing eyes).</summary>
    public Color Emission = Color.Black;

    public Material() { }

    public Material(string name, Color color, SurfaceTexture texture = SurfaceTexture.None, ShaderKind shader = ShaderKind.Opaque)
    {
        Name = name;
        Color = color;
        Texture = texture;
        Shader = shader;
    }

    public Material Copy() => (Material)MemberwiseClone();
}
