using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Puzzles;

/// <summary>One tile on its own: which way a tap slides it, by the free sides its triggers have left it.</summary>
public class TileMoveTests
{
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(true, false, false, false, 0f, -0.5f)]
    [InlineData(false, true, false, false, -0.5f, 0f)]
    [InlineData(false, false, true, false, 0f, 0.5f)]
    [InlineData(false, false, false, true, 0.5f, 0f)]
    // With more than one side free it takes the first of up, H, down, V.
    [InlineData(false, true, true, false, -0.5f, 0f)]
    [InlineData(true, false, false, true, 0f, -0.5f)]
    [InlineData(false, false, true, true, 0f, 0.5f)]
    public void A_tap_slides_the_tile_half_a_unit_towards_its_first_free_side_and_with_none_free_it_stays(
        bool up, bool right, bool down, bool left, float dx, float dz)
    {
        var world = new World();
        var board = world.CreateObject("Board", new Vector3(1f, 2f, 3f));
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var tile = world.CreateObject("Tile", board);
        tile.Transform.LocalPosition = new Vector3(0.5f, 0f, 0.5f);
        var slide = new AudioClip("slide", new float[100], 44100);
        var moves = tile.AddComponent(new plattaflyttas { Upp = up, H = right, Ner = down, V = left, flyttaPlatta = slide });

        var moved = moves.MovePlatta();
        world.Frame(0.02f);

        Assert.Equal(dx != 0f || dz != 0f, moved);
        Assert.Equal(new Vector3(0.5f + dx, 0f, 0.5f + dz), tile.Transform.LocalPosition);
        Assert.Equal(moved ? 1 : 0, world.Audio.NullDevice!.CountStarts("slide"));
    }
}
