using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

public sealed class AreaTests
{
    public static TheoryData<Area[], int> Cases() => new()
    {
        { [], 1 },
        { [new Area(4, 4, 6, 6)], 4 },            // a stairwell in the middle
        { [new Area(-5, -5, -1, -1)], 1 },        // a hole that misses
        { [new Area(0, 0, 2, 10)], 1 },           // a hole along one edge
        { [new Area(-1, -1, 11, 11)], 0 },        // a hole over everything
        { [new Area(2, 2, 4, 4), new Area(6, 6, 8, 8)], 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SubtractCoversExactlyTheAreaOutsideTheHoles(Area[] holes, int expectedPieces)
    {
        var floor = new Area(0, 0, 10, 10);
        var pieces = floor.Subtract(holes);
        Assert.Equal(expectedPieces, pieces.Count);
        // Sample a grid: each point outside every hole lies in exactly one piece, each point in a hole in none.
        for (var x = 0.25f; x < 10; x += 0.5f)
            for (var z = 0.25f; z < 10; z += 0.5f)
            {
                var inHole = holes.Any(h => h.Contains(x, z));
                var covering = pieces.Count(p => p.Contains(x, z));
                Assert.Equal(inHole ? 0 : 1, covering);
            }
    }
}
