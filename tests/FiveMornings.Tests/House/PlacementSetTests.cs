/*
 * Checks the five sets of places in the shared house: their names, their number, their inactive
 * start and their spread over storeys. Set and place numbers both count from 1.
 */
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

public sealed class PlacementSetTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    [Theory]
    [InlineData(1, 7)] [InlineData(2, 5)] [InlineData(3, 6)] [InlineData(4, 7)] [InlineData(5, 7)]
    public void EachSetHasItsPlacesUnderTheirNamesAllInactiveUntilChosen(int set, int size)
    {
        // Places 1 to size must exist, and the next number must not, which together pin the size
        // exactly.
        for (var i = 1; i <= size; i++)
        {
            var place = house.One(PlacementSets.Name(set, i));
            Assert.False(place.ActiveSelf, $"{place.Name} must wait for the day start");
        }
        Assert.Empty(house.World.FindAllNamedIncludingInactive(PlacementSets.Name(set, size + 1)));
    }

    [Fact]
    public void TheFirstPlaceOfASetHasThePlainNameAndTheOthersANumber()
    {
        foreach (var name in new[] { "OP1", "OP1_2", "OP2_5", "OP3_6", "OP4_7", "OP5" })
            house.One(name);
        Assert.Empty(house.World.FindAllNamedIncludingInactive("OP1_1"));
    }

    [Fact]
    public void EverySetReachesMoreThanOneStorey()
    {
        // Sizes is indexed from 0, so set 1 reads Sizes[0]. Storeys come from each place's height,
        // and duplicates are dropped before counting.
        for (var set = 1; set <= 5; set++)
        {
            var levels = Enumerable.Range(1, PlacementSets.Sizes[set - 1])
                .Select(i => Levels.At(house.One(PlacementSets.Name(set, i)).Transform.Position.Y)).Distinct().Count();
            Assert.True(levels >= 2, $"set {set} stays on one storey");
        }
    }
}
