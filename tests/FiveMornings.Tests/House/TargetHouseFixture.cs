using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>
/// The whole house scene loaded headless, with the three extra front-door locks put on as the hardest set-up
/// would put them, so every lock and socket the hand can meet is in the scene.
/// </summary>
public sealed class TargetHouseFixture
{
    public TargetHouseFixture()
    {
        Sim = Load();
        Layout = HouseScene.Create(new World());
    }

    public Simulation Sim { get; }
    /// <summary>The rooms of the plan, to say where each thing stands.</summary>
    public HouseLayout Layout { get; }
    public World World => Sim.World;

    public static Simulation Load()
    {
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 5, new MemorySettingsStore()) { FrameSeconds = 0.02f };
        sim.Load(GameScenes.House);
        foreach (var name in new[] { FrontDoorLocks.CodeLock, FrontDoorLocks.BatteryLock, FrontDoorLocks.ExtremeLock })
            sim.World.FindAllNamedIncludingInactive(name)[0].SetActive(true);
        return sim;
    }

    public static SceneObject One(World world, string name)
    {
        var found = world.FindAllNamedIncludingInactive(name);
        Assert.True(found.Count == 1, $"expected one object named '{name}', found {found.Count}");
        return found[0];
    }
}
