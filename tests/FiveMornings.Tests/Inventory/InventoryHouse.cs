using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Inventory;

/// <summary>The real house, played through the scenario harness, with short ways to its inventory and what it shows.</summary>
internal sealed class InventoryHouse
{
    public HouseScenario Play { get; }
    public World World => Play.World;
    public InventoryController Inventory { get; }

    public InventoryHouse(bool awake = false)
    {
        Play = HouseScenario.Load(seed: 5);
        Inventory = Play.Inventory;
        if (awake) Play.WakeUp();
    }

    public SceneObject One(string name) => Play.One(name);

    public SceneObject Player => Play.Player;

    /// <summary>The live copies of a template lying in the world.</summary>
    public List<SceneObject> Copies(SceneObject template) =>
        World.FindAllNamedIncludingInactive(template.Name + "(Clone)").Where(o => o.ActiveInHierarchy).ToList();

    /// <summary>The held models under the hand that are showing.</summary>
    public List<string> ShownHeldModels() =>
        InventoryItems.DropOrder.Select(i => i.HeldModel(Inventory)!).Where(m => m.ActiveSelf).Select(m => m.Name).ToList();
}
