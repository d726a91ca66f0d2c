/*
 * Checks that the physics world keeps up with objects that are loaded, unloaded, copied, or given
 * and stripped of a body. Most tests load the Room scene from Scenes through a Simulation and then
 * compare ray casts, collider counts or body links with what the scene should hold. The last test
 * builds a bare world with WithFloor instead, since it adds and destroys a body by hand.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

/// <summary>Physics across scene loads, copies and repeated runs.</summary>
public class PhysicsLifecycleTests
{
    /// <summary>
    /// Room holds three colliders (floor, door and vase) and one body, the vase's; the counts in
    /// the tests rest on this. The door hangs from a hinge object at (-0.5, 0, 3), which puts its
    /// centre at (0, 1, 3), straight ahead of the eye used by the rays.
    /// </summary>
    private static SceneRegistry Scenes() => new SceneRegistry()
        .Register("Room", world =>
        {
            Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10));
            var hinge = world.CreateObject("Hinge", new Vector3(-0.5f, 0, 3));
            Box(world, "Door", new Vector3(0.5f, 1, 0), new Vector3(1, 2, 0.05f), parent: hinge);
            var vase = world.CreateObject("Vase", new Vector3(2, 1.5f, 0));
            var shape = vase.AddComponent<CapsuleCollider>();
            shape.Radius = 0.1f;
            shape.Height = 0.4f;
            vase.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
            vase.AddComponent<Rigidbody>();
        })
        .Register("Empty", _ => { });

    [Fact]
    public void A_standing_collider_of_a_loaded_scene_is_seen_where_it_moves_to()
    {
        var simulation = new Simulation(Scenes(), seed: 1).Load("Room");
        var physics = simulation.World.Physics;
        var eye = new Vector3(0, 1, 0);
        Assert.True(physics.Raycast(eye, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("Door", hit.SceneObject.Name);

        // The quarter turn carries the door's centre to (-0.5, 1, 3.5), so it now runs from z = 3
        // to z = 4 along x = -0.5 and the ray at x = 0 misses it.
        simulation.Require("Hinge").Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        simulation.Frame();
        Assert.False(physics.Raycast(eye, Vector3.UnitZ, 10f));
        // Once the swung door has stood still long enough it settles back among the static colliders.
        simulation.RunFor(5);
        Assert.False(physics.Raycast(eye, Vector3.UnitZ, 10f));
        // Looks along the swung door from beyond its free edge, to show that it is found at its
        // new place and not merely gone from the old one.
        Assert.True(physics.Raycast(new Vector3(-0.5f, 1, 5), -Vector3.UnitZ, out hit, 10f));
        Assert.Equal("Door", hit.SceneObject.Name);
    }

    [Fact]
    public void Loading_another_scene_leaves_no_colliders_or_bodies_behind()
    {
        var simulation = new Simulation(Scenes(), seed: 1).Load("Room");
        Assert.Equal(3, simulation.World.Physics.ColliderCount);
        simulation.World.LoadSceneNow("Empty");
        // No frame runs after the load, so the old colliders must be gone by the time LoadSceneNow
        // returns.
        Assert.Equal(0, simulation.World.Physics.ColliderCount);
        Assert.Empty(simulation.World.Physics.Bodies);
        Assert.False(simulation.World.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 10f));
    }

    [Fact]
    public void A_copy_of_a_body_falls_on_its_own()
    {
        var simulation = new Simulation(Scenes(), seed: 1).Load("Room");
        var world = simulation.World;
        var vase = simulation.Require("Vase");
        var copy = world.Instantiate(vase, new Vector3(-2, 3, 0), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        // Each collider must point to the body on its own object; a copy still tied to the first
        // vase's body would not fall on its own.
        Assert.Same(copyBody, copy.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Same(vase.GetComponent<Rigidbody>(), vase.GetComponent<Collider>()!.AttachedRigidbody);
        Assert.Equal(4, world.Physics.ColliderCount);
        simulation.RunFor(4);
        // The capsule's centre rests at 0.1 when lying and 0.2 when standing, and the range admits
        // both.
        Assert.InRange(copy.Transform.Position.Y, 0.05f, 0.25f);
        Assert.InRange(vase.Transform.Position.Y, 0.05f, 0.25f);
        Assert.Equal(-2f, copy.Transform.Position.X, 0);
    }

    [Fact]
    public void Equal_runs_end_in_equal_states()
    {
        // Builds everything anew for each call, so the two hashes can only match if the same seed
        // and steps give the same state.
        ulong Run()
        {
            var simulation = new Simulation(Scenes(), seed: 5).Load("Room");
            simulation.RunFor(3);
            return simulation.StateHash();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_body_added_under_existing_colliders_takes_them_over()
    {
        var world = WithFloor();
        var crate = world.CreateObject("Crate", new Vector3(0, 2, 0));
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var lid = Box(world, "Lid", new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.1f, 0.4f), parent: crate);
        Steps(world, 5);
        Assert.Equal(2f, crate.Transform.Position.Y, 4);

        var body = crate.AddComponent<Rigidbody>();
        // Checked before any step: adding the body must claim the child's collider at once.
        Assert.Same(body, lid.AttachedRigidbody);
        Seconds(world, 3f);
        // Half the crate's height is 0.2, which is where its centre rests; the lid sits on top and
        // stays clear of the floor.
        Assert.InRange(crate.Transform.Position.Y, 0.18f, 0.24f);

        world.Destroy(body);
        Steps(world, 1);
        Assert.Null(lid.AttachedRigidbody);
    }

    private static World WithFloor()
    {
        var world = NewWorld();
        Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10));
        return world;
    }
}
