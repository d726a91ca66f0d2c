/*
 * Holds one shared Material per look, created when the class is initialised and used by reference
 * wherever a part is built. The fields are readonly, but that fixes only the reference, so
 * changing a material in place would show on everything drawn with it. Give an object its own Copy
 * first, as TargetKit.Glass does.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The colours of the locks and sockets that the house's palette has no use for elsewhere.</summary>
public static class TargetMaterials
{
    /// <summary>A door lamp still burning red; cutting its cable turns its own copy green.</summary>
    public static readonly Material RedLamp = new("RedLamp", new Color(0.9f, 0.08f, 0.05f), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(0.8f, 0.05f, 0.02f) };
    /// <summary>
    /// Glow and surface colour are set separately, so turning a red copy green means changing both,
    /// or it would keep its red emission.
    /// </summary>
    public static readonly Material GreenLamp = new("GreenLamp", new Color(0.1f, 0.9f, 0.15f), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(0.05f, 0.7f, 0.1f) };
    public static readonly Material BlueCable = new("BlueCable", Color.FromHex("#1f4fa8"));
    public static readonly Material Copper = new("Copper", Color.FromHex("#b86b35"), SurfaceTexture.Metal);
    public static readonly Material Steel = new("Steel", Color.FromHex("#9a9ea4"), SurfaceTexture.Metal);
    public static readonly Material Hole = new("Hole", new Color(0.02f, 0.02f, 0.02f));
    public static readonly Material BatteryCase = new("BatteryCase", Color.FromHex("#202428"));
    public static readonly Material BatteryLabel = new("BatteryLabel", Color.FromHex("#c89b2a"));
    public static readonly Material RedTerminal = new("RedTerminal", Color.FromHex("#a01810"));
    /// <summary>
    /// Dividing by Metres.WorldUnits ties the texture's scale to metres, not world units.
    /// </summary>
    public static readonly Material Meat = new("Meat", Color.FromHex("#7a2a22"), SurfaceTexture.Cloth, ShaderKind.Opaque) { TextureScale = 6f / Metres.WorldUnits };
    /// <summary>
    /// TrapModels.CutMelon uses this for the rind of both halves, so a change here shows there too.
    /// </summary>
    public static readonly Material Melon = new("Melon", Color.FromHex("#3f6a2a"), SurfaceTexture.Cloth, ShaderKind.Opaque) { TextureScale = 3f / Metres.WorldUnits };
    public static readonly Material Seed = new("Seed", Color.FromHex("#b39a5c"), SurfaceTexture.Gravel, ShaderKind.Opaque) { TextureScale = 8f / Metres.WorldUnits };
    public static readonly Material Blade = new("Blade", Color.FromHex("#b4b8bc"), SurfaceTexture.Metal);
    public static readonly Material CameraLens = new("CameraLens", new Color(0.08f, 0.1f, 0.16f), SurfaceTexture.None, ShaderKind.Emissive)
    { Emission = new Color(0.05f, 0.06f, 0.12f) };
}
