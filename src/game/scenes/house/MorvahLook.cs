using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>What each of her parts is made of: her clothes, skin and hair, or one stuff all through (the ice of her frozen figure).</summary>
public sealed record MorvahLook(Material Dress, Material Apron, Material Cardigan, Material Stocking, Material Shoe, Material Skin,
    Material Hair, Material Eyes, Material Sockets)
{
    /// <summary>As she walks the house; her eyes get a material of their own, which the day start colours.</summary>
    public static MorvahLook Clothed() => new(HouseMaterials.Dress, HouseMaterials.Apron, MorvahFigure.Cardigan, MorvahFigure.Stocking, HouseMaterials.Rubber,
        HouseMaterials.Skin, HouseMaterials.GreyHair, HouseMaterials.PaleEye.Copy(), HouseMaterials.EyeSocket);

    public static MorvahLook AllOf(Material stuff) => new(stuff, stuff, stuff, stuff, stuff, stuff, stuff, stuff, stuff);
}
