/*
 * Builds a furnished bedroom and the hall behind its north doorway out of primitive shapes. Build
 * sets the fog and ambient light, makes the materials, then hands them with one SceneBuilder to a
 * helper for each larger piece, placing the loose furniture, the hall light and the camera itself.
 * Coordinates are in metres, with the room centred on the origin and the floor's surface at y = 0;
 * SceneBuilder turns them into world units. The class keeps no state, so each call of Build adds a
 * new set of objects to the given world.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// A small lit room that stands in for scenes whose real content is not built yet: a bedroom with a
/// doorway onto a dark hall, furniture, a ceiling lamp and a bedside lamp, in a little fog.
/// </summary>
public static class PlaceholderRoom
{
    private const float Height = 2.8f;
    /// <summary>
    /// Measured to the middle of the walls: they are centred on 4 and -4 and are 0.2 thick, so
    /// their inner faces lie at 3.9 and -3.9, the limit for furniture set against them.
    /// </summary>
    private const float Half = 4f;
    private const float Wall = 0.2f;
    /// <summary>
    /// Shell leaves an opening of this width and DoorHeight, and Hall sizes the frame from the same
    /// two, so opening and frame change together.
    /// </summary>
    private const float DoorWidth = 1.1f;
    private const float DoorHeight = 2.1f;

    public static void Build(World world)
    {
        var b = new SceneBuilder(world);
        world.Rendering.Fog = true;
        world.Rendering.FogColor = new Color(0.03f, 0.03f, 0.045f);
        // Render settings bypass the builder, so this length is converted here: 22 m becomes about
        // 33.7 units.
        world.Rendering.FogEndDistance = Metres.ToWorld(22f);
        world.Rendering.AmbientLight = new Color(0.09f, 0.09f, 0.12f);

        // Texture scales are written per metre and divided by WorldUnits, the inverse of what
        // lengths get, so a pattern keeps its density per metre if the ratio changes.
        var floor = new Material("Floorboards", new Color(0.55f, 0.38f, 0.24f), SurfaceTexture.Floorboards) { TextureScale = 0.5f / Metres.WorldUnits };
        var wallpaper = new Material("Wallpaper", new Color(0.62f, 0.55f, 0.44f), SurfaceTexture.Wallpaper) { TextureScale = 0.8f / Metres.WorldUnits };
        var hallPaper = new Material("HallWallpaper", new Color(0.42f, 0.47f, 0.44f), SurfaceTexture.Wallpaper) { TextureScale = 0.8f / Metres.WorldUnits };
        var plaster = new Material("Plaster", new Color(0.72f, 0.7f, 0.66f), SurfaceTexture.Plaster) { TextureScale = 0.5f / Metres.WorldUnits };
        var darkWood = new Material("DarkWood", new Color(0.42f, 0.25f, 0.15f), SurfaceTexture.Wood) { TextureScale = 1.5f / Metres.WorldUnits };
        var paleWood = new Material("PaleWood", new Color(0.66f, 0.5f, 0.34f), SurfaceTexture.Wood) { TextureScale = 1.5f / Metres.WorldUnits };
        var linen = new Material("Linen", new Color(0.7f, 0.68f, 0.62f), SurfaceTexture.Cloth) { TextureScale = 2f / Metres.WorldUnits };
        var rug = new Material("Rug", new Color(0.45f, 0.14f, 0.12f), SurfaceTexture.Cloth) { TextureScale = 3f / Metres.WorldUnits };
        var brass = new Material("Brass", new Color(0.62f, 0.5f, 0.28f), SurfaceTexture.Metal);
        var shade = new Material("LampShade", new Color(0.95f, 0.82f, 0.6f), SurfaceTexture.Cloth, ShaderKind.Emissive) { Emission = new Color(0.75f, 0.55f, 0.3f), TextureScale = 4f / Metres.WorldUnits };
        var bulb = new Material("Bulb", new Color(1f, 0.95f, 0.8f), shader: ShaderKind.Emissive) { Emission = new Color(1f, 0.9f, 0.7f) };
        var glass = new Material("Glass", new Color(0.6f, 0.7f, 0.75f, 0.25f), shader: ShaderKind.Transparent);

        Shell(b, floor, wallpaper, plaster);
        Hall(b, floor, hallPaper, plaster);
        Bed(b, darkWood, linen);
        Table(b, paleWood, brass, glass);
        b.Box("Wardrobe", new Vector3(3.25f, 1.05f, 2.6f), new Vector3(1.1f, 2.1f, 0.65f), darkWood);
        // The wardrobe's west face is at 3.25 - 0.55 = 2.70 and this strip spans 2.68 to 2.70, so
        // it lies on the front.
        b.Box("WardrobeDoorGap", new Vector3(2.69f, 1.05f, 2.6f), new Vector3(0.02f, 1.9f, 0.02f), darkWood);
        b.Box("ChestOfDrawers", new Vector3(-3.45f, 0.45f, -0.8f), new Vector3(0.55f, 0.9f, 1.2f), darkWood);
        // The chest's front is at x = -3.175, exactly where the drawer fronts begin. Steps of 0.27
        // with fronts 0.2 tall leave 0.07 between them: 0.1 to 0.3, 0.37 to 0.57 and 0.64 to 0.84,
        // under the chest's top at 0.9.
        for (var i = 0; i < 3; i++)
            b.Box($"Drawer{i}", new Vector3(-3.16f, 0.2f + i * 0.27f, -0.8f), new Vector3(0.03f, 0.2f, 1.05f), paleWood);
        b.Box("Rug", new Vector3(0.3f, 0.005f, 0.4f), new Vector3(2.4f, 0.01f, 1.6f), rug);
        b.Box("PictureFrame", new Vector3(-3.88f, 1.6f, 1.4f), new Vector3(0.04f, 0.5f, 0.7f), darkWood);

        CeilingLamp(b, new Vector3(0.2f, Height, 0.6f), brass, shade, bulb);
        // This lamp stands on the chest of drawers, whose top is at 0.45 + 0.9 / 2 = 0.9; moving
        // or resizing the chest means changing this point too.
        BedsideLamp(b, new Vector3(-3.45f, 0.9f, -0.6f), brass, shade);
        b.Lamp("HallLight", new Vector3(0.3f, 2.2f, 6.2f), new Color(0.55f, 0.62f, 0.85f), 5f, 0.7f);

        // The second vector is the point looked at, just inside the doorway, so the view runs
        // through the room towards the hall.
        b.Camera("Main Camera", new Vector3(1.2f, 1.6f, -3.1f), new Vector3(-0.2f, 1.05f, 3.5f), 62f);
    }

    /// <summary>Floor, ceiling and four walls; the north wall has a doorway onto the hall.</summary>
    private static void Shell(SceneBuilder b, Material floor, Material wallpaper, Material plaster)
    {
        // Centred half its thickness below zero to put the surface at y = 0; the ceiling is raised
        // the same way to keep its underside at Height.
        b.Box("Floor", new Vector3(0, -0.05f, 0), new Vector3(Half * 2, 0.1f, Half * 2), floor, tag: "golv");
        b.Box("Ceiling", new Vector3(0, Height + 0.05f, 0), new Vector3(Half * 2, 0.1f, Half * 2), plaster);
        b.Box("WallSouth", new Vector3(0, Height / 2, -Half), new Vector3(Half * 2, Height, Wall), wallpaper);
        b.Box("WallWest", new Vector3(-Half, Height / 2, 0), new Vector3(Wall, Height, Half * 2), wallpaper);
        b.Box("WallEast", new Vector3(Half, Height / 2, 0), new Vector3(Wall, Height, Half * 2), wallpaper);
        // What the doorway leaves on either side: (8 - 1.1) / 2 = 3.45, so the left piece runs
        // from -4 to -0.55 and the right from 0.55 to 4.
        var side = (Half * 2 - DoorWidth) / 2;
        b.Box("WallNorthLeft", new Vector3(-Half + side / 2, Height / 2, Half), new Vector3(side, Height, Wall), wallpaper);
        b.Box("WallNorthRight", new Vector3(Half - side / 2, Height / 2, Half), new Vector3(side, Height, Wall), wallpaper);
        // Closes the wall above the opening, from 2.1 to 2.8: centre 2.45, height 0.7.
        b.Box("WallNorthLintel", new Vector3(0, (Height + DoorHeight) / 2, Half), new Vector3(DoorWidth, Height - DoorHeight, Wall), wallpaper);
        b.Box("Skirting", new Vector3(0, 0.06f, -Half + 0.11f), new Vector3(Half * 2, 0.12f, 0.03f), plaster);
    }

    private static void Hall(SceneBuilder b, Material floor, Material paper, Material plaster)
    {
        const float length = 4f;
        // The hall runs from z = 4 to 8, so its floor meets the bedroom's in the doorway without a
        // gap.
        var z = Half + length / 2;
        b.Box("HallFloor", new Vector3(0, -0.05f, z), new Vector3(3f, 0.1f, length), floor);
        b.Box("HallCeiling", new Vector3(0, Height + 0.05f, z), new Vector3(3f, 0.1f, length), plaster);
        b.Box("HallWallWest", new Vector3(-1.5f, Height / 2, z), new Vector3(Wall, Height, length), paper);
        b.Box("HallWallEast", new Vector3(1.5f, Height / 2, z), new Vector3(Wall, Height, length), paper);
        b.Box("HallWallEnd", new Vector3(0, Height / 2, Half + length), new Vector3(3f, Height, Wall), paper);
        // The posts' inner edges sit at 0.55 either side, so the frame does not narrow the
        // opening. In depth they span 3.85 to 3.91, sunk 0.01 into the wall's face at 3.9.
        b.Box("DoorFrameLeft", new Vector3(-DoorWidth / 2 - 0.04f, DoorHeight / 2, Half - 0.12f), new Vector3(0.08f, DoorHeight, 0.06f), plaster);
        b.Box("DoorFrameRight", new Vector3(DoorWidth / 2 + 0.04f, DoorHeight / 2, Half - 0.12f), new Vector3(0.08f, DoorHeight, 0.06f), plaster);
        b.Box("DoorFrameTop", new Vector3(0, DoorHeight + 0.04f, Half - 0.12f), new Vector3(DoorWidth + 0.16f, 0.08f, 0.06f), plaster);
    }

    private static void Bed(SceneBuilder b, Material wood, Material linen)
    {
        var at = new Vector3(-2.6f, 0, 2.6f);
        b.Box("BedFrame", at + new Vector3(0, 0.25f, 0), new Vector3(1.5f, 0.3f, 2.1f), wood);
        b.Box("Mattress", at + new Vector3(0, 0.48f, -0.02f), new Vector3(1.4f, 0.18f, 2f), linen);
        b.Box("Headboard", at + new Vector3(0, 0.6f, 1.05f), new Vector3(1.6f, 1.2f, 0.08f), wood);
        b.Box("Footboard", at + new Vector3(0, 0.35f, -1.05f), new Vector3(1.6f, 0.7f, 0.08f), wood);
        var pillow = b.Box("Pillow", at + new Vector3(0, 0.62f, 0.7f), new Vector3(1f, 0.12f, 0.4f), linen);
        // Box has already added the renderer, so the lookup finds one; its BoxCollider stays when
        // the drawn shape changes.
        pillow.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Capsule;
        // A quarter turn about Z lays the capsule's own Y axis across the bed, so the Y of the
        // scale below sets the pillow's extent along X.
        pillow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        pillow.Transform.LocalScale = new Vector3(0.2f, 0.5f, 0.4f);
    }

    private static void Table(SceneBuilder b, Material wood, Material brass, Material glass)
    {
        var at = new Vector3(1.1f, 0, 0.9f);
        b.Box("TableTop", at + new Vector3(0, 0.76f, 0), new Vector3(1.3f, 0.05f, 0.8f), wood);
        // The index picks a corner: its parity gives the sign of x, its half of the range the sign
        // of z, so 0 to 3 cover all four once. The legs reach 0.74, just into the top's underside
        // at 0.735.
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * 0.58f;
            var z = (i < 2 ? -1 : 1) * 0.33f;
            b.Box($"TableLeg{i}", at + new Vector3(x, 0.37f, z), new Vector3(0.06f, 0.74f, 0.06f), wood);
        }
        b.Box("ChairSeat", at + new Vector3(-0.2f, 0.45f, -0.75f), new Vector3(0.45f, 0.05f, 0.45f), wood);
        b.Box("ChairBack", at + new Vector3(-0.2f, 0.75f, -0.96f), new Vector3(0.45f, 0.6f, 0.04f), wood);
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1 : 1) * 0.19f;
            var z = (i < 2 ? -1 : 1) * 0.19f;
            b.Box($"ChairLeg{i}", at + new Vector3(-0.2f + x, 0.22f, -0.75f + z), new Vector3(0.04f, 0.44f, 0.04f), wood);
        }
        var candlestick = b.Box("Candlestick", at + new Vector3(0.35f, 0.88f, 0.1f), new Vector3(0.07f, 0.1f, 0.07f), brass);
        candlestick.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cylinder;
        var jar = b.Box("Jar", at + new Vector3(-0.3f, 0.89f, 0.12f), new Vector3(0.14f, 0.11f, 0.14f), glass);
        jar.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Cylinder;
    }

    private static void CeilingLamp(SceneBuilder b, Vector3 ceiling, Material brass, Material shade, Material bulb)
    {
        // Here y scales act as half-heights: the cord reaches from the ceiling to 0.5 below it,
        // where the shade begins (0.6 - 0.1).
        Round(b, "LampCord", ceiling - new Vector3(0, 0.25f, 0), new Vector3(0.02f, 0.25f, 0.02f), brass, PrimitiveShape.Cylinder);
        Round(b, "LampShade", ceiling - new Vector3(0, 0.6f, 0), new Vector3(0.45f, 0.1f, 0.45f), shade, PrimitiveShape.Cylinder);
        Round(b, "LampBulb", ceiling - new Vector3(0, 0.72f, 0), new Vector3(0.12f), bulb, PrimitiveShape.Sphere);
        // The emissive bulb and shade are only meshes; this separate light, hung just below the
        // bulb, is what the lamp adds to the room's lighting.
        b.Lamp("CeilingLamp", ceiling - new Vector3(0, 0.85f, 0), new Color(1f, 0.8f, 0.55f), 7.5f, 1.35f);
    }

    private static void BedsideLamp(SceneBuilder b, Vector3 top, Material brass, Material shade)
    {
        Round(b, "BedsideLampFoot", top + new Vector3(0, 0.02f, 0), new Vector3(0.14f, 0.02f, 0.14f), brass, PrimitiveShape.Cylinder);
        Round(b, "BedsideLampStem", top + new Vector3(0, 0.17f, 0), new Vector3(0.025f, 0.15f, 0.025f), brass, PrimitiveShape.Cylinder);
        Round(b, "BedsideLampShade", top + new Vector3(0, 0.38f, 0), new Vector3(0.26f, 0.09f, 0.26f), shade, PrimitiveShape.Cylinder);
        // Moved 0.25 along x, away from the west wall and clear of the shade, which is 0.26 wide.
        b.Lamp("BedsideLamp", top + new Vector3(0.25f, 0.35f, 0), new Color(1f, 0.65f, 0.35f), 3.2f, 0.9f);
    }

    private static void Round(SceneBuilder b, string name, Vector3 centre, Vector3 scale, Material material, PrimitiveShape shape)
    {
        var obj = b.Box(name, centre, scale, material);
        obj.GetComponent<MeshRenderer>()!.Shape = shape;
    }
}
