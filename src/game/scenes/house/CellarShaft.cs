using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The old drop chute from the back hall down into the cellar: a square hole in the floorboards whose hatch
/// stands open against the wall, lined with brick below the floor. Whoever steps in lands on the cellar's stone
/// beside the boiler; the volume at the top hands the sound over to the cellar and arms the landing's thud.
/// </summary>
public static class CellarShaft
{
    public const string FloorName = "BackHallFloor";
    /// <summary>The hole, clear of the boiler below and of the bench and the path to the back door above.</summary>
    public static readonly Area Hole = new(2.7f, 10.6f, 3.7f, 11.6f);
    private const float LiningDepth = 0.9f;
    private static readonly float CellarY = Levels.FloorY(Level.Cellar);

    public readonly record struct Volumes(SceneObject Top, SceneObject Bottom);

    public static Volumes Build(HouseBuilder b)
    {
        CutFloor(b);
        var ceilingY = -Levels.SlabThickness;
        var y = ceilingY - LiningDepth / 2;
        var h = Hole;
        // Brick faces flush with the hole's edges, down to below the cellar's ceiling.
        b.WallX("CellarShaftLining", h.Z0 - 0.1f, h.X0 - 0.2f, h.X1 + 0.2f, ceilingY - LiningDepth, LiningDepth, Brick);
        b.WallX("CellarShaftLining", h.Z1 + 0.1f, h.X0 - 0.2f, h.X1 + 0.2f, ceilingY - LiningDepth, LiningDepth, Brick);
        b.WallZ("CellarShaftLining", h.X0 - 0.1f, h.Z0, h.Z1, ceilingY - LiningDepth, LiningDepth, Brick);
        b.WallZ("CellarShaftLining", h.X1 + 0.1f, h.Z0, h.Z1, ceilingY - LiningDepth, LiningDepth, Brick);
        // The frame round the hole and the hatch, thrown open and leaning on the study wall.
        b.Decor("CellarShaftFrame", new Vector3(h.CenterX, 0.01f, h.Z0 - 0.04f), new Vector3(h.Width + 0.16f, 0.02f, 0.08f), DarkWood);
        b.Decor("CellarShaftFrame", new Vector3(h.CenterX, 0.01f, h.Z1 + 0.04f), new Vector3(h.Width + 0.16f, 0.02f, 0.08f), DarkWood);
        var hatch = b.Solid("CellarShaftHatch", new Vector3(h.X1 + 0.09f, h.Width / 2 + 0.02f, h.CenterZ), new Vector3(0.05f, h.Width, h.Depth), Wood);
        hatch.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.08f);
        b.Decor("CellarShaftRing", new Vector3(h.X1 + 0.04f, h.Width * 0.8f, h.CenterZ), new Vector3(0.03f, 0.12f, 0.12f), Rust, shape: PrimitiveShape.Cylinder,
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

        var top = b.Volume("fadeBGsoundsBR", new Vector3(h.CenterX, y, h.CenterZ), new Vector3(h.Width, LiningDepth * 0.6f, h.Depth));
        // Low over the stone, so the thud comes as the feet touch.
        var bottom = b.Volume("playerLandBR", new Vector3(h.CenterX, CellarY + 0.25f, h.CenterZ), new Vector3(h.Width + 0.4f, 0.5f, h.Depth + 0.4f));
        bottom.SetActive(false);
        return new Volumes(top, bottom);
    }

    /// <summary>The back hall's boards are laid again round the hole: the first piece takes the old slab's place.</summary>
    private static void CutFloor(HouseBuilder b)
    {
        var slab = b.Require(FloorName);
        var renderer = slab.GetComponent<MeshRenderer>()!;
        var size = Metres.FromWorld(slab.Transform.LocalScale);
        var at = Metres.FromWorld(slab.Transform.Position);
        var area = new Area(at.X - size.X / 2, at.Z - size.Z / 2, at.X + size.X / 2, at.Z + size.Z / 2);
        var pieces = area.Subtract([Hole]);
        Place(slab, pieces[0], at.Y, size.Y);
        foreach (var piece in pieces.Skip(1))
            b.Slab(FloorName, piece, at.Y + size.Y / 2, renderer.SharedMaterial, slab.Tag);
    }

    private static void Place(SceneObject slab, Area piece, float y, float thickness)
    {
        slab.Transform.LocalPosition = Metres.ToWorld(new Vector3(piece.CenterX, y, piece.CenterZ));
        slab.Transform.LocalScale = Metres.ToWorld(new Vector3(piece.Width, thickness, piece.Depth));
    }
}
