using System.Numerics;
using FiveMornings.Tests.Scenario;
using FiveMornings.Tools.Playthrough;

namespace FiveMornings.Tests.Tools;

/// <summary>The bot knows the cellar's cell for a trap: she shuts him in there, and the mesh then has no way out.</summary>
public class PrisonCellTests
{
    [Theory]
    // a place of the floor in metres, and whether it lies in the cell
    [InlineData(3.4f, -3.2f, 2.5f, true)]
    [InlineData(2.2f, -3.2f, 4.6f, true)]
    // The cellar beyond the barred door, and the hall right over the cell.
    [InlineData(2.2f, -3.2f, 7.5f, false)]
    [InlineData(-2.5f, -3.2f, 2.5f, false)]
    [InlineData(3.4f, 0f, 2.5f, false)]
    public void A_place_counts_as_in_the_cell_only_behind_its_barred_door(float x, float y, float z, bool inside)
    {
        var play = HouseScenario.Load();
        Assert.True(play.World.Navigation.SamplePosition(Plan.At(x, y, z), 1f, out var floor), "a floor there");

        Assert.Equal(inside, PrisonCell.Holds(play.World, floor.Position));
    }
}
