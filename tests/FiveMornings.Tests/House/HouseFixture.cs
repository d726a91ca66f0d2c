using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>One built house shared by the tests of a class: building it is the slow part.</summary>
public sealed class HouseFixture
{
    public HouseFixture()
    {
        World = new World();
        Layout = HouseScene.Create(World);
    }

    public World World { get; }
    public HouseLayout Layout { get; }

    public SceneObject One(string name)
    {
        var found = World.FindAllNamedIncludingInactive(name);
        Assert.True(found.Count == 1, $"expected one object named '{name}', found {found.Count}");
        return found[0];
    }
}
