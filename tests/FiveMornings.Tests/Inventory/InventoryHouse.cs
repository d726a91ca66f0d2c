using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Inventory;

/// <summary>The real house loaded headless, with short ways to its inventory and to the things it shows.</summary>
internal sealed class InventoryHouse
{
    public Simulation Sim { get; }
    public World World => Sim.World;
    public InventoryController Inventory { get; }

    public InventoryHouse(bool awake = false)
    {
        Sim = new Simulation(GameScenes.CreateRegistry(), seed: 5, new MemorySettingsStore()) { FrameSeconds = 0.02f };
        Sim.Load(GameScenes.House);
        Inventory = One(SceneNames.GameController).GetComponent<InventoryController>()!;
        if (!awake) return;
        Sim.RunUntil(() => One(SceneNames.Player).ActiveSelf && Camera.Live(World)?.SceneObject.Name == SceneNames.MainCamera, 40);
        // The morning still puts him on his feet for a moment after the view has switched.
        Sim.RunFor(0.5);
    }

    public SceneObject One(string name) => World.FindAllNamedIncludingInactive(name)[0];

    public SceneObject Player => One(SceneNames.Player);

    /// <summary>The live copies of a template lying in the world.</summary>
    public List<SceneObject> Copies(SceneObject template) =>
        World.FindAllNamedIncludingInactive(template.Name + "(Clone)").Where(o => o.ActiveInHierarchy).ToList();

    /// <summary>The held models under the hand that are showing.</summary>
    public List<string> ShownHeldModels() =>
        InventoryItems.DropOrder.Select(i => i.HeldModel(Inventory)!).Where(m => m.ActiveSelf).Select(m => m.Name).ToList();

    /// <summary>Presses a desktop key for a frame and lets it go, as a player tapping the button it labels.</summary>
    public void Tap(Key key)
    {
        Sim.HoldKey(key);
        Sim.Frame();
        Sim.ReleaseKey(key);
        Sim.Frame();
    }

    /// <summary>Puts the player's feet at a point and lets the physics notice.</summary>
    public void StandAt(Vector3 feet)
    {
        Player.Transform.Position = feet;
        Sim.Frames(3);
    }
}
