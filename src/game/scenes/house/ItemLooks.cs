/*
 * Describes the carried items as data: the primitives each is built from, its mass and its tag.
 * Small helpers turn a few numbers into parts, and the tables join those parts into looks once,
 * when the class is initialised. ItemModels then reads a look, making one scene object per part,
 * fitting a collider around their bounds and copying the tag and mass. Table entries are fetched
 * by item name through For, while the dart and the shell carton are fields of their own. Field
 * initialisers run from top to bottom, so the materials and None must stay above the tables that
 * use them.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>One primitive of an item's model, in metres, about the item's own centre.</summary>
public sealed record ItemPart(PrimitiveShape Shape, Vector3 Center, Vector3 Size, Material Material, Quaternion Rotation);

/// <summary>What an item looks like and weighs, and the tag its world object carries so it can be taken again.</summary>
public sealed record ItemLook(string Item, string Tag, float Mass, ItemPart[] Parts);

/// <summary>
/// The carried things built from primitives: the same parts make the small model in the hand and the world object
/// that falls when it is dropped.
/// </summary>
public static class ItemLooks
{
    /// <summary>
    /// Covers materials that need only a name, a colour and perhaps a texture. One that needs
    /// another shader or an emission colour has to call the constructor itself, as Frost does.
    /// </summary>
    private static Material M(string name, string hex, SurfaceTexture texture = SurfaceTexture.None) => new(name, Color.FromHex(hex), texture);

    /// <summary>
    /// The materials from here down are built once and shared. AddParts passes a part's material to
    /// its renderer without copying it, so to recolour a single item at run time, give it its own
    /// Copy first, as MorvahFigure does for the eyes.
    /// </summary>
    public static readonly Material RedGrip = M("RedGrip", "#8e1f1a");
    public static readonly Material Iron = M("Iron", "#3d3b38", SurfaceTexture.Metal);
    public static readonly Material Steel = M("Steel", "#9a9c9e", SurfaceTexture.Metal);
    public static readonly Material MelonRind = M("MelonRind", "#2f5a22", SurfaceTexture.Grass);
    public static readonly Material TeddyFur = M("TeddyFur", "#7a5436", SurfaceTexture.Cloth);
    public static readonly Material Leather = M("Leather", "#4a2418", SurfaceTexture.Cloth);
    public static readonly Material GasRed = M("GasRed", "#a32a1c", SurfaceTexture.Metal);
    public static readonly Material RawMeat = M("RawMeat", "#8a2c2c");
    public static readonly Material BlackPlastic = M("BlackPlastic", "#161616");
    /// <summary>
    /// Built without M because it needs the emissive shader and an Emission colour. That emission
    /// is a darker blue than the base colour, and the two are set separately, so a change of tint
    /// means editing both.
    /// </summary>
    public static readonly Material Frost = new("Frost", Color.FromHex("#7fc8e8"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = Color.FromHex("#2a6a88") };
    public static readonly Material Ceramic = M("Ceramic", "#e4e0d4");
    /// <summary>
    /// Shared beyond the dart's fletching: the shell cases, the stripe on their carton and the
    /// pepperspray can use it too, so a new colour here shows on those as well.
    /// </summary>
    public static readonly Material Feathers = M("Feathers", "#c03a2a");
    public static readonly Material Ink = M("Ink", "#2a2622");
    public static readonly Material Lead = M("Lead", "#5a5c60", SurfaceTexture.Metal);

    /// <summary>
    /// The "no turn" rotation that Box, Ball and Can fall back on. It has to be initialised before
    /// All: read too early it would still be the default quaternion, which is all zeros and not a
    /// valid rotation.
    /// </summary>
    private static readonly Quaternion None = Quaternion.Identity;
    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    /// <summary>
    /// Takes degrees and converts to radians, so 90 becomes about 1.571. A positive quarter turn
    /// about x carries +y onto +z, which is how RodZ lays a standing cylinder along z.
    /// </summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>
    /// The centre is measured from the item's origin, and w, h and d are full extents along x, y
    /// and z before turning, since Bounds halves them. The rotation turns the box about its own
    /// centre without moving that centre. It is nullable because an identity quaternion can't be a
    /// constant default argument; leaving it out gives None.
    /// </summary>
    private static ItemPart Box(float x, float y, float z, float w, float h, float d, Material m, Quaternion? r = null) =>
        new(PrimitiveShape.Box, new Vector3(x, y, z), new Vector3(w, h, d), m, r ?? None);
    /// <summary>
    /// The three sizes are full diameters and may differ, giving a flattened or stretched ball: the
    /// meat is 0.2 wide but only 0.07 high.
    /// </summary>
    private static ItemPart Ball(float x, float y, float z, float w, float h, float d, Material m) =>
        new(PrimitiveShape.Sphere, new Vector3(x, y, z), new Vector3(w, h, d), m, None);
    /// <summary>A cylinder lying along z (a rod, a barrel, a handle).</summary>
    private static ItemPart RodZ(float x, float y, float z, float diameter, float length, Material m) =>
        new(PrimitiveShape.Cylinder, new Vector3(x, y, z), new Vector3(diameter, length, diameter), m, Pitch(90));
    /// <summary>A cylinder standing up (a can, a jar, a wheel laid flat).</summary>
    private static ItemPart Can(float x, float y, float z, float diameter, float height, Material m) =>
        new(PrimitiveShape.Cylinder, new Vector3(x, y, z), new Vector3(diameter, height, diameter), m, None);

    /// <summary>A key: a ring bow, a shank and a bit, in the given metal and length.</summary>
    private static ItemPart[] Key(Material metal, float length, float bow) =>
    [
        Can(0, 0, -length / 2, bow, 0.006f, metal),
        RodZ(0, 0, 0.01f, 0.008f, length, metal),
        Box(0.008f, 0, length / 2 - 0.008f, 0.014f, 0.004f, 0.014f, metal),
    ];

    /// <summary>
    /// The tilt is in radians, unlike the degrees Pitch takes: 0.3 is about 17 degrees. It turns
    /// only the board, about the vertical, so the piece still lies flat. The brass strip stays
    /// square to the item's axes; centred at -0.09 and 0.02 wide, it ends at -0.1, level with the
    /// edge of an unturned 0.2 board.
    /// </summary>
    private static ItemPart[] PicturePiece(float tilt) =>
    [
        Box(0, 0, 0, 0.2f, 0.015f, 0.16f, Painting, Quaternion.CreateFromAxisAngle(Vector3.UnitY, tilt)),
        Box(-0.09f, 0.006f, 0, 0.02f, 0.02f, 0.16f, Brass),
    ];

    /// <summary>
    /// Four bars crossing at the centre, along x, along z and on both diagonals, poke out of the
    /// disc as eight teeth. At 1.2 times the diameter, a 0.16 cog has bars 0.192 long, so each
    /// tooth stands out 0.016. The bars are 0.028 high against the disc's 0.03, which keeps their
    /// faces 1 mm inside it rather than level with it. The brass hub reaches y 0.03, well above the
    /// disc's top at 0.015.
    /// </summary>
    private static ItemPart[] Cog(float diameter) =>
    [
        Can(0, 0, 0, diameter, 0.03f, Iron),
        Box(0, 0, 0, diameter * 1.2f, 0.028f, 0.025f, Iron),
        Box(0, 0, 0, 0.025f, 0.028f, diameter * 1.2f, Iron),
        Box(0, 0, 0, diameter * 1.2f, 0.028f, 0.025f, Iron, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)),
        Box(0, 0, 0, diameter * 1.2f, 0.028f, 0.025f, Iron, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4)),
        Can(0, 0.01f, 0, diameter * 0.25f, 0.04f, Brass),
    ];

    /// <summary>
    /// Each entry gives the item name that For matches, the tag put on the world object, the mass
    /// and the parts. Name and tag may differ, as with "hammare" and "hammer", so don't swap one
    /// for the other. The origin needn't be the middle or the base, because placing works from the
    /// bounds: the "vas" parts run from y -0.09 to 0.19, so ItemPlacer sets its origin 0.09 above
    /// the surface. Thin items can keep their true size too, since Lying thickens the collider to
    /// at least 0.02.
    /// </summary>
    public static readonly ItemLook[] All =
    [
        new("avbitare", "avbitare", 0.4f, [Box(-0.015f, 0, -0.05f, 0.015f, 0.015f, 0.12f, RedGrip, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.12f)),
            Box(0.015f, 0, -0.05f, 0.015f, 0.015f, 0.12f, RedGrip, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.12f)), Box(0, 0, 0.04f, 0.03f, 0.012f, 0.06f, Steel)]),
        new("hammare", "hammer", 0.8f, [RodZ(0, 0, 0, 0.028f, 0.3f, Wood), Box(0, 0, 0.15f, 0.12f, 0.035f, 0.035f, Iron)]),
        new("vas", "vas", 1.0f, [Can(0, 0, 0, 0.13f, 0.18f, Porcelain), Ball(0, 0.09f, 0, 0.14f, 0.08f, 0.14f, Porcelain), Can(0, 0.15f, 0, 0.06f, 0.08f, Porcelain)]),
        new("safeKey", "safekey", 0.1f, Key(Steel, 0.08f, 0.03f)),
        new("exitKey", "exitkey", 0.15f, Key(Iron, 0.12f, 0.04f)),
        new("hanglockKey", "hanglockkey", 0.05f, Key(Brass, 0.05f, 0.022f)),
        new("padlockCode", "dpadlockCode", 0.02f, [Box(0, 0, 0, 0.09f, 0.003f, 0.12f, Paper), Box(0, 0.002f, 0.02f, 0.06f, 0.002f, 0.01f, Ink)]),
        new("armborst", "armborst", 2.5f, [Box(0, 0, -0.05f, 0.05f, 0.06f, 0.5f, DarkWood), Box(0, 0.02f, 0.2f, 0.55f, 0.025f, 0.03f, Iron),
            Box(0, 0.02f, 0.17f, 0.5f, 0.004f, 0.004f, Linen), Box(0, -0.06f, -0.05f, 0.03f, 0.08f, 0.04f, DarkWood)]),
        new("weaponKey", "weaponkey", 0.1f, Key(Iron, 0.07f, 0.028f)),
        new("screwdriver", "screwdriver", 0.3f, [RodZ(0, 0, -0.06f, 0.03f, 0.1f, RedGrip), RodZ(0, 0, 0.06f, 0.007f, 0.14f, Steel)]),
        new("planka", "plankawalk", 4f, [Box(0, 0, 0, 0.22f, 0.035f, 1.6f, PaleWood)]),
        new("battery", "battery", 0.6f, [Can(0, 0, 0, 0.07f, 0.13f, BlackPlastic), Can(0, 0.07f, 0, 0.025f, 0.015f, Brass)]),
        new("tb1", "tb1", 0.2f, PicturePiece(0.1f)),
        new("tb2", "tb2", 0.2f, PicturePiece(-0.2f)),
        new("tb3", "tb3", 0.2f, PicturePiece(0.3f)),
        new("tb4", "tb4", 0.2f, PicturePiece(-0.1f)),
        new("vas2", "vas2", 1.2f, [Can(0, 0, 0, 0.11f, 0.26f, Enamel), Ball(0, 0.13f, 0, 0.12f, 0.06f, 0.12f, Enamel)]),
        new("playhouseKey", "playhousekey", 0.05f, Key(Brass, 0.06f, 0.025f)),
        new("melon", "melon", 3f, [Ball(0, 0, 0, 0.24f, 0.2f, 0.2f, MelonRind)]),
        new("teddy", "teddy", 0.5f, [Ball(0, 0, 0, 0.16f, 0.2f, 0.13f, TeddyFur), Ball(0, 0.15f, 0, 0.12f, 0.11f, 0.11f, TeddyFur),
            Ball(-0.05f, 0.2f, 0, 0.04f, 0.04f, 0.02f, TeddyFur), Ball(0.05f, 0.2f, 0, 0.04f, 0.04f, 0.02f, TeddyFur),
            Ball(0, 0.14f, 0.055f, 0.04f, 0.03f, 0.03f, Linen), Ball(-0.08f, 0.02f, 0.02f, 0.05f, 0.1f, 0.05f, TeddyFur), Ball(0.08f, 0.02f, 0.02f, 0.05f, 0.1f, 0.05f, TeddyFur)]),
        new("kugg1", "kugg1", 1f, Cog(0.16f)),
        new("kugg2", "kugg2", 0.7f, Cog(0.12f)),
        new("message", "message", 0.02f, [Box(0, 0, 0, 0.1f, 0.004f, 0.14f, Paper, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f)), Box(0, 0.003f, 0, 0.07f, 0.002f, 0.09f, Ink)]),
        new("brunnsvev", "brunnsvevpickup", 1.5f, [RodZ(0, 0, 0, 0.025f, 0.25f, Iron), Box(0.08f, 0, 0.125f, 0.18f, 0.025f, 0.025f, Iron), RodZ(0.16f, 0, 0.2f, 0.04f, 0.13f, Wood)]),
        new("oldShotgun", "shotgun", 3.2f, [RodZ(0.012f, 0.01f, 0.2f, 0.022f, 0.6f, Iron), RodZ(-0.012f, 0.01f, 0.2f, 0.022f, 0.6f, Iron),
            Box(0, -0.01f, -0.2f, 0.05f, 0.07f, 0.35f, DarkWood), Box(0, -0.04f, -0.05f, 0.012f, 0.04f, 0.02f, Iron)]),
        new("gunDel1", "shotgunp1", 1.2f, [RodZ(0.012f, 0, 0, 0.022f, 0.5f, Iron), RodZ(-0.012f, 0, 0, 0.022f, 0.5f, Iron)]),
        new("gunDel2", "shotgunp2", 1.0f, [Box(0, 0, 0, 0.05f, 0.08f, 0.36f, DarkWood, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f))]),
        new("gunDel3", "shotgunp3", 0.6f, [Box(0, 0, 0, 0.05f, 0.05f, 0.12f, Iron), Box(0, -0.04f, 0.01f, 0.012f, 0.04f, 0.02f, Steel)]),
        new("carKey", "carkey", 0.05f, [Box(0, 0, -0.025f, 0.03f, 0.012f, 0.035f, BlackPlastic), RodZ(0, 0, 0.03f, 0.008f, 0.06f, Steel), Can(0, 0, -0.055f, 0.025f, 0.004f, Steel)]),
        new("topplock", "topplock", 6f, [Box(0, 0, 0, 0.4f, 0.07f, 0.14f, Steel), Can(-0.12f, 0.04f, 0, 0.02f, 0.02f, Iron), Can(0, 0.04f, 0, 0.02f, 0.02f, Iron), Can(0.12f, 0.04f, 0, 0.02f, 0.02f, Iron)]),
        new("carbattery", "carbattery", 12f, [Box(0, 0, 0, 0.26f, 0.18f, 0.17f, BlackPlastic), Can(-0.09f, 0.1f, 0, 0.025f, 0.02f, Lead), Can(0.09f, 0.1f, 0, 0.025f, 0.02f, RedGrip)]),
        new("gascan", "gascan", 5f, [Box(0, 0, 0, 0.3f, 0.34f, 0.14f, GasRed), Box(0.1f, 0.19f, 0, 0.08f, 0.03f, 0.03f, GasRed), RodZ(-0.1f, 0.2f, 0, 0.03f, 0.06f, Iron)]),
        new("wrench", "wrench", 0.5f, [Box(0, 0, 0, 0.025f, 0.008f, 0.24f, Steel), Box(0, 0, 0.125f, 0.05f, 0.01f, 0.03f, Steel), Box(0, 0, -0.125f, 0.04f, 0.01f, 0.03f, Steel)]),
        new("sparkplug", "sparkplug", 0.1f, [Can(0, 0.02f, 0, 0.02f, 0.05f, Ceramic), Can(0, -0.015f, 0, 0.022f, 0.02f, Steel), Can(0, -0.035f, 0, 0.012f, 0.02f, Iron)]),
        new("meat", "meat", 1f, [Ball(0, 0, 0, 0.2f, 0.07f, 0.14f, RawMeat), Ball(0.05f, 0.02f, 0.01f, 0.05f, 0.04f, 0.05f, Linen)]),
        new("specialkey", "specialkey", 0.12f, Key(Brass, 0.1f, 0.045f)),
        new("book", "book", 0.8f, [Box(0, 0, 0, 0.16f, 0.045f, 0.23f, Leather), Box(0.005f, 0, 0, 0.15f, 0.038f, 0.22f, Paper)]),
        new("pepperspray", "pepperspray", 0.2f, [Can(0, 0, 0, 0.035f, 0.12f, Feathers), Can(0, 0.07f, 0, 0.03f, 0.025f, BlackPlastic)]),
        new("remote", "remotecontrol", 0.15f, [Box(0, 0, 0, 0.05f, 0.02f, 0.13f, BlackPlastic), Can(0, 0.011f, 0.03f, 0.018f, 0.004f, RedGrip)]),
        new("birdSeed", "birdseed", 1f, [Ball(0, 0, 0, 0.16f, 0.2f, 0.12f, Canvas), Can(0, 0.1f, 0, 0.05f, 0.03f, Linen)]),
        new("freezeTrap", "freezetrap", 2f, [Can(0, 0, 0, 0.4f, 0.04f, DarkMetal), Can(0, 0.03f, 0, 0.28f, 0.03f, Frost), Can(0, 0.05f, 0, 0.06f, 0.04f, Steel)]),
    ];

    /// <summary>The tranquilizer dart that comes off the crossbow.</summary>
    public static readonly ItemLook Arrow = new("Arrow", "arrow", 0.05f,
        [RodZ(0, 0, 0, 0.01f, 0.42f, Wood), Box(0, 0, 0.22f, 0.014f, 0.014f, 0.03f, Steel), Box(0, 0, -0.19f, 0.04f, 0.004f, 0.05f, Feathers)]);

    /// <summary>Shotgun shells in their worn carton, a few standing up in it: one shell goes into the gun.</summary>
    public static readonly ItemLook Shell = new("Shell", "ammo", 0.2f,
    [
        Box(0, 0.02f, 0, 0.1f, 0.04f, 0.065f, Paper), Box(0, 0.041f, 0.028f, 0.1f, 0.002f, 0.008f, Feathers),
        Can(-0.03f, 0.05f, 0, 0.021f, 0.06f, Feathers), Can(0, 0.05f, 0, 0.021f, 0.06f, Feathers), Can(0.03f, 0.05f, 0.005f, 0.021f, 0.06f, Feathers),
        Can(-0.03f, 0.081f, 0, 0.022f, 0.004f, Brass), Can(0, 0.081f, 0, 0.022f, 0.004f, Brass), Can(0.03f, 0.081f, 0.005f, 0.022f, 0.004f, Brass),
    ]);

    /// <summary>
    /// Compares the item name exactly, case included, and never the tag: "hammare" is found, while
    /// "hammer" makes First throw InvalidOperationException. Arrow and Shell aren't in All, so they
    /// must be used through their fields. If two entries shared a name, the earlier would win.
    /// </summary>
    public static ItemLook For(string item) => All.First(l => l.Item == item);
}
