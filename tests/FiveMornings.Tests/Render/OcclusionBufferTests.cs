using System.Numerics;
using FiveMornings.Desktop;
using Bounds = FiveMornings.Desktop.Bounds;

namespace FiveMornings.Tests.Render;

public class OcclusionBufferTests
{
    private static OcclusionBuffer LookingAlongZ()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 16f / 9f, 0.1f);
        return buffer;
    }

    /// <summary>
    /// Scale has to come before translation, otherwise the centre would be scaled as well: (0, 1,
    /// 5) would land at (0, 3, 1).
    /// </summary>
    private static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    private static Bounds Cube(float x, float y, float z, float half) =>
        new() { Min = new Vector3(x - half, y - half, z - half), Max = new Vector3(x + half, y + half, z + half) };

    [Theory]
    [InlineData(0f, 1f, 8f, 0.25f, false)]   // behind the middle of the wall, across the diagonal of its face
    [InlineData(-2.2f, 0f, 9f, 0.25f, false)] // behind its lower left
    [InlineData(0f, 1f, 3f, 0.25f, true)]    // in front of it
    [InlineData(6f, 1f, 8f, 0.25f, true)]    // beside it, seen past its edge
    [InlineData(0f, 1f, 8f, 4f, true)]       // behind it, but bigger than its outline
    [InlineData(0f, 1f, 5f, 0.15f, true)]    // sticking out of it towards the eye
    public void A_wall_hides_only_what_lies_wholly_behind_it(float x, float y, float z, float half, bool mayShow)
    {
        // The wall fills X -3 to 3 and Z 4.9 to 5.1. At Z 7.75 it covers X up to about 4.7, so the
        // cube beginning at 5.75 shows. The cube at Z 5 shows because its front, at 4.85, stands
        // 0.05 proud.
        var buffer = LookingAlongZ();
        buffer.AddBox(Box(new Vector3(0, 1, 5), new Vector3(6, 3, 0.2f)));
        Assert.Equal(mayShow, buffer.MayShow(Cube(x, y, z, half)));
    }

    [Fact]
    public void A_thin_sloping_board_seen_edge_on_far_off_paints_without_running_off_the_picture()
    {
        // The attic's roof boards seen from the garden: one face's top edge is level on the screen, the one under
        // it all but level, so the row's bounds from it are huge and one step apart in a float.
        var buffer = new OcclusionBuffer();
        buffer.Begin(new Vector3(11.883334f, 2.166f, 43.7f), new Vector3(-8.742278E-08f, 0f, -1f), new Vector3(-1f, 0f, 8.742278E-08f), Vector3.UnitY,
            70f, 16f / 9f, 0.05f);
        var board = new Matrix4x4(30.666668f, 0f, 0f, 0f, 0f, 0.042892307f, 0.01662077f, 0f, 0f, -4.753334f, 12.266667f, 0f, 0f, 12.638913f, 18.336288f, 1f);
        buffer.AddBox(board);
        Assert.True(buffer.MayShow(Cube(0f, 12.6f, 10f, 0.5f)));
    }

    [Fact]
    public void A_wall_facing_the_eye_does_not_hide_itself_or_what_lies_flush_with_it()
    {
        var buffer = LookingAlongZ();
        buffer.AddBox(Box(new Vector3(0, 1, 2), new Vector3(6, 3, 0.2f)));
        Assert.True(buffer.MayShow(new Bounds { Min = new Vector3(-3, -0.5f, 1.9f), Max = new Vector3(3, 2.5f, 2.1f) }));
        // Its front is level with the wall's face at 1.9, so equal depth must count as visible.
        // The cube below starts at 2.3, past the wall's back at 2.1.
        Assert.True(buffer.MayShow(new Bounds { Min = new Vector3(-0.4f, 0.5f, 1.9f), Max = new Vector3(0.4f, 1.2f, 1.92f) }));
        Assert.False(buffer.MayShow(Cube(0, 1, 2.5f, 0.2f)));
    }

    [Fact]
    public void Standing_inside_a_box_hides_nothing()
    {
        var buffer = LookingAlongZ();
        // The eye is within the box, whose far side at Z 5 lies before the cube. Counting that
        // side as an occluder would hide whatever is outside.
        buffer.AddBox(Box(Vector3.Zero, new Vector3(10, 10, 10)));
        Assert.True(buffer.MayShow(Cube(0, 1, 8, 0.25f)));
    }

    [Fact]
    public void A_wall_seen_at_a_slant_still_hides_what_is_behind_it()
    {
        var buffer = LookingAlongZ();
        // Turned before it is moved, so the wall spins about its own centre and not around the
        // eye.
        var slanted = Matrix4x4.CreateScale(8, 3, 0.2f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(0, 1, 6);
        buffer.AddBox(slanted);
        Assert.False(buffer.MayShow(Cube(0, 1, 10, 0.3f)));
        Assert.True(buffer.MayShow(Cube(0, 1, 3, 0.3f)));
    }
}
