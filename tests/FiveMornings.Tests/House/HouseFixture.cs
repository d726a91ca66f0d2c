using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>One built house shared by the tests of a class: building it is the slow part.</summary>
public sealed class HouseFixture
{
    public HouseFixture()
    {
        World = new World();
        Parts = HouseScene.Assemble(World);
    }

    public World World { get; }
    /// <summary>What the builders made, as the rigs are handed it.</summary>
    public HouseParts Parts { get; }
    public HouseLayout Layout => Parts.Layout;

    public SceneObject One(string name)
    {
        var found = World.FindAllNamedIncludingInactive(name);
        Assert.True(found.Count == 1, $"expected one object named '{name}', found {found.Count}");
        return found[0];
    }
}
