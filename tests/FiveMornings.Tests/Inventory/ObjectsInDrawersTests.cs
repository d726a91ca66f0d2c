/*
 * Tests two small behaviours in bare worlds built by hand, without loading the house. The drawer
 * helper brings a drawer onto a loose item, and the theory then checks whether the item became its
 * child. The other test steps one progress holder frame by frame, setting its flags between frames
 * and reading back picture positions and the door's tag, so each stage builds on the one before.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Inventory;

/// <summary>A loose object rides along with the drawer it lies in; the door-puzzle progress holder follows its flags.</summary>
public class ObjectsInDrawersTests
{
    /// <summary>
    /// Starts the drawer two units off, clear of the item: it spans x -2.25 to -1.75, the item
    /// -0.15 to 0.15. After one frame apart it is moved onto the item, and five more frames give
    /// the physics time to report the touch.
    /// </summary>
    private static (World World, SceneObject Item) Drawer(string drawerName)
    {
        var world = new World();
        var drawer = world.CreateObject(drawerName, new Vector3(-2, 0, 0));
        drawer.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.2f, 0.5f) });
        drawer.AddComponent(new Rigidbody { IsKinematic = true });
        var item = world.CreateObject("Key", Vector3.Zero);
        item.AddComponent(new BoxCollider { Size = new Vector3(0.3f), IsTrigger = true });
        item.AddComponent<objectIsMoving>();
        world.Frame(0.02f);
        drawer.Transform.Position = Vector3.Zero;
        for (var i = 0; i < 5; i++) world.Frame(0.02f);
        return (world, item);
    }

    [Theory]
    [InlineData(SceneNames.Drawer, true)]
    [InlineData(SceneNames.BureauDrawer, true)]
    [InlineData("Shelf", false)]
    public void An_object_touched_by_a_drawer_becomes_its_child_in_place(string drawerName, bool rides)
    {
        var (_, item) = Drawer(drawerName);
        // An item without a parent yields null here, which equals no drawer name, so the shelf
        // case compares false with false.
        Assert.Equal(rides, item.Transform.Parent?.SceneObject.Name == drawerName);
        Assert.Equal(Vector3.Zero, item.Transform.Position);
        if (!rides) return;
        // Moving the parent 0.4 along Z must carry the item by the same amount, which proves a
        // real parent link and not just a matching name.
        item.Transform.Parent!.Position = new Vector3(0, 0, 0.4f);
        Assert.Equal(new Vector3(0, 0, 0.4f), item.Transform.Position);
    }

    [Fact]
    public void The_pictures_part_once_both_are_found_and_the_broken_planks_free_the_door_once()
    {
        var world = new World();
        var holder = world.CreateObject("Progress").AddComponent<haveObjects>();
        holder.handleBild = world.CreateObject("HandleBild", new Vector3(0.3f, 2, 5));
        holder.ironKlumpBild = world.CreateObject("IronKlumpBild", new Vector3(0.7f, 2, 5));
        holder.plankaDoorHolder = world.CreateObject("PlankDoor");
        holder.crowbarBild = world.CreateObject("CrowbarBild");
        world.Frame(0.02f);
        // With neither picture found, both are drawn to the middle of their starting places: (0.3
        // + 0.7) / 2 = 0.5.
        Assert.Equal(new[] { 0.5f, 0.5f }, new[] { holder.handleBild.Transform.Position.X, holder.ironKlumpBild.Transform.Position.X });

        (holder.handleOK, holder.ironKlumpOK) = (true, true);
        world.Frame(0.02f);
        // Each picture now stands 0.06 from the middle, the handle at 0.5 + 0.06 and the iron lump
        // at 0.5 - 0.06, so they end on the opposite sides from where they began.
        Assert.Equal(0.56f, holder.handleBild.Transform.Position.X, 4);
        Assert.Equal(0.44f, holder.ironKlumpBild.Transform.Position.X, 4);
        Assert.Equal(new Vector3(0.44f, 2, 5), holder.ironKlumpBild.Transform.Position, new ToleranceComparer());

        holder.brakedPlanka1 = true;
        world.Frame(0.02f);
        Assert.Equal(SceneNames.Tags.Untagged, holder.plankaDoorHolder.Tag);
        holder.brakedPlanka2 = true;
        world.Frame(0.02f);
        Assert.Equal("doorClosed", holder.plankaDoorHolder.Tag);
        Assert.False(holder.crowbarBild.ActiveSelf);
        // The tag is changed by hand while both plank flags stay true. If the holder wrote the tag
        // on every frame, it would turn back to doorClosed and shut an opened door.
        holder.plankaDoorHolder.Tag = "doorOpen";
        world.Frame(0.02f);
        Assert.Equal("doorOpen", holder.plankaDoorHolder.Tag);
    }

    /// <summary>
    /// Compares positions within a small distance. The hash is constant because vectors that count
    /// as equal may differ in their bits and must still hash alike.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
