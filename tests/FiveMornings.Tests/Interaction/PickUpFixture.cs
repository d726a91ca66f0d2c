using System.Numerics;
using System.Reflection;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Interaction;

/// <summary>
/// A floor with the hand's ray at eye height looking north, the inventory beside it, and whatever the test puts
/// two metres ahead. Every interface object, held model and world object the hand names exists (inactive) under
/// its field's name, shared with the inventory's field of the same name, as the house shares them.
/// </summary>
internal sealed class PickUpFixture
{
    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);
    public static readonly Vector3 Ahead = new(0f, 1.6f, 2f);

    public readonly Simulation Sim;
    public PickUp Hand = null!;
    public InventoryController Inventory = null!;
    public startNewDay Day = null!;
    private readonly Action<World, PickUpFixture>? extra;

    public PickUpFixture(Action<World, PickUpFixture>? extra = null)
    {
        this.extra = extra;
        var scenes = new SceneRegistry().Register("Hand", Build);
        Sim = new Simulation(scenes, 3, new MemorySettingsStore()) { FrameSeconds = 0.02f }.Load("Hand");
        Sim.Frame();
    }

    public World World => Sim.World;

    /// <summary>The hand's field of that name (a label, a hint, a held model, a world object).</summary>
    public SceneObject Object(string field) => (SceneObject)typeof(PickUp).GetField(field)!.GetValue(Hand)!;

    public bool Shown(string field) => Object(field).ActiveSelf;

    /// <summary>A box two metres ahead of the eye carrying the tag, kinematic so it stays put until it falls.</summary>
    public SceneObject Put(string tag, string name = "Target")
    {
        var obj = World.CreateObject(name, Ahead);
        obj.Tag = tag;
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
        obj.AddComponent(new Rigidbody { IsKinematic = true });
        obj.AddComponent<Engine.Animation>();
        return obj;
    }

    /// <summary>Puts the item in the hand the way a take does.</summary>
    public void Hold(string item) => InventoryItems.Named(item).TakeInto(Inventory);

    /// <summary>Presses the pick-up button and lets the next frame act on it.</summary>
    public void Press()
    {
        Hand.pickUp = true;
        Sim.Frame();
    }

    public void Frames(int n) => Sim.Frames(n);

    private void Build(World w)
    {
        var floor = w.CreateObject("Floor", new Vector3(0f, -0.1f, 0f));
        floor.Transform.LocalScale = new Vector3(20f, 0.2f, 20f);
        floor.AddComponent(new BoxCollider());
        floor.Tag = "golv";

        var controller = w.CreateObject("GameController");
        Inventory = controller.AddComponent(new InventoryController { gameController = controller });
        Day = controller.AddComponent(new startNewDay());
        Day.Enabled = false;

        var hand = w.CreateObject("HandHolder", Eye);
        hand.AddComponent(new AudioSource { PlayOnAwake = false });
        Hand = hand.AddComponent(new PickUp { gameController = controller, SeeRay = hand });
        Hand.dropPoint = w.CreateObject("dropPoint", new Vector3(0f, 1.1f, 0.7f)).Transform;
        Inventory.dropPoint = Hand.dropPoint;
        Inventory.dropPointFreezeTrap = Hand.dropPoint;

        foreach (var field in typeof(PickUp).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(SceneObject) || field.GetValue(Hand) != null) continue;
            var obj = w.CreateObject(field.Name);
            if (field.Name is "fan" or "DdoorLock" or "batterySpak" or "playHouseLucka" or "specialkeyLock" or "specialkeyDoor" or "secretWall" or "oldShotgunAnim")
                obj.AddComponent<Engine.Animation>();
            obj.SetActive(false);
            field.SetValue(Hand, obj);
            typeof(InventoryController).GetField(field.Name)?.SetValue(Inventory, obj);
        }
        Hand.newArrow!.Tag = "arrow";
        foreach (var item in InventoryItems.DropOrder)
        {
            var template = w.CreateObject("new" + item.Name);
            template.AddComponent(new BoxCollider { Size = new Vector3(0.1f) });
            template.AddComponent(new Rigidbody());
            template.SetActive(false);
            item.DropTemplate(Inventory) = template;
            item.HeldModel(Inventory) ??= Object(item.Name);
        }
        extra?.Invoke(w, this);
    }
}
