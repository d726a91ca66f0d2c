using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>Walls built between finished rooms and the outside: which face wears what, and what still blocks.</summary>
public class WallFinishTests
{
    private static readonly Material Cladding = new("Cladding", Color.White, SurfaceTexture.Clapboard);
    private static readonly Material PaperA = new("PaperA", Color.White, SurfaceTexture.Wallpaper);
    private static readonly Material PaperB = new("PaperB", Color.White, SurfaceTexture.Wallpaper);
    private static readonly Material Boards = new("Boards", Color.White, SurfaceTexture.Panelling);
    private static readonly Material Skirting = new("Skirting", Color.White, SurfaceTexture.Wood);

    /// <summary>
    /// An outside wall along x at z 0 with a window and a small one high up, room A behind it (z 0..4, x 0..4) with a dado, room B beside
    /// it (x 4..8) without one; nothing lies south of the wall.
    /// </summary>
    private static World Build()
    {
        var w = new World();
        var b = new HouseBuilder(w);
        b.Room("A", Level.Ground, new Area(0, 0, 4, 4), new RoomFinish(PaperA, Boards, 1.0f, Skirting));
        b.Room("B", Level.Ground, new Area(4, 0, 8, 4), new RoomFinish(PaperB));
        b.WallX("Outer", 0f, 0f, 8f, 0f, 3f, Cladding, Opening.Window(2f), Opening.Window(6f, 0.8f, 1.2f));
        return w;
    }

    private static IReadOnlyList<Vector3> Corners(World w, Material m) =>
        w.FindComponents<MeshRenderer>(includeInactive: true).Where(r => ReferenceEquals(r.SharedMaterial, m))
            .SelectMany(r => r.Mesh!.Positions.Select(p => Metres.FromWorld(Vector3.Transform(p, r.Transform.LocalToWorld)))).ToList();

    [Fact]
    public void Each_face_wears_the_finish_of_the_room_it_looks_into_and_the_cladding_faces_outside()
    {
        var w = Build();
        Assert.All(Corners(w, Cladding), p => Assert.True(p.Z <= 0.001f, $"cladding inside the house at {p}"));
        Assert.Contains(Corners(w, Cladding), p => p.Z < -0.09f);
        Assert.All(Corners(w, PaperA), p => Assert.True(p.Z >= -0.001f && p.X <= 4.001f && p.Y >= 0.999f, $"room A's paper at {p}"));
        Assert.All(Corners(w, Boards), p => Assert.True(p.Z >= -0.001f && p.X <= 4.001f && p.Y <= 1.001f, $"room A's dado at {p}"));
        Assert.All(Corners(w, PaperB), p => Assert.True(p.Z >= -0.001f && p.X >= 3.999f, $"room B's paper at {p}"));
        // Skirting and the dado rail stand proud of room A's face only; room B has no trim, so none there.
        Assert.All(Corners(w, Skirting), p => Assert.True(p.Z >= 0.099f && p.X <= 4.001f, $"room A's trim at {p}"));
        Assert.Contains(Corners(w, Skirting), p => p.Y < 0.13f);
        Assert.Contains(Corners(w, Skirting), p => p.Y > 0.99f && p.Y < 1.05f);
    }

    [Theory]
    [InlineData(1.0f, 1.5f)]  // beside the window: the wall
    [InlineData(2.0f, 1.5f)]  // through the window: the pane
    [InlineData(6.0f, 0.2f)]  // low down in room B
    [InlineData(2.0f, 2.5f)]  // over the window
    [InlineData(6.0f, 1.6f)]  // through a small window high up
    public void The_wall_and_its_pane_still_stop_a_ray_from_the_outside(float x, float y)
    {
        var w = Build();
        Assert.True(w.Physics.Raycast(Plan.At(x, y, -2f), Vector3.UnitZ, out var info, Plan.M(4f)));
        Assert.InRange(Metres.FromWorld(info.Point.Z), -0.11f, 0.11f);
    }
}
