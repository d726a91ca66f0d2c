/*
 * Puts colliders at known places and checks what ray, line and overlap queries report about them.
 * The expected numbers come from plain geometry: a box's face lies half its size from its centre.
 * Corridor supplies the row of boxes shared by the mask, trigger, hit order and allocation tests,
 * and the others build their own worlds. Many queries run with no step after a change, so those
 * tests also require the change to be visible at once.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class QueryTests
{
    /// <summary>A trigger at 3 m, a box on layer 8 at 5 m and a box on layer 0 at 10 m, all on the +Z axis.</summary>
    private static World Corridor()
    {
        var world = NewWorld();
        Box(world, "Trigger", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        Box(world, "Layer8", new Vector3(0, 0, 5), Vector3.One, layer: 8);
        Box(world, "Layer0", new Vector3(0, 0, 10), Vector3.One);
        return world;
    }

    /// <summary>
    /// The near faces lie half a metre before the centres, at 2.5, 4.5 and 9.5. A mask has one bit
    /// per layer: 0x100 is layer 8, 0x1 is layer 0, and ~0x100 is every layer but 8. The last two
    /// rows test the range: 4.4 stops just short of the face at 4.5, while 9.6 just reaches the one
    /// at 9.5. A null name means that a miss is expected.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, 100f, "Layer8", 4.5f)]
    [InlineData(~0x100, QueryTriggers.Ignore, 100f, "Layer0", 9.5f)]
    [InlineData(0x100, QueryTriggers.Ignore, 100f, "Layer8", 4.5f)]
    [InlineData(0x1, QueryTriggers.Ignore, 100f, "Layer0", 9.5f)]
    [InlineData(0, QueryTriggers.Ignore, 100f, null, 0f)]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Collide, 100f, "Trigger", 2.5f)]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, 4.4f, null, 0f)]
    [InlineData(~0x100, QueryTriggers.Ignore, 9.6f, "Layer0", 9.5f)]
    public void Ray_cast_gives_the_nearest_hit_the_mask_and_trigger_option_let_through(int mask, QueryTriggers triggers, float maxDistance, string? expected, float distance)
    {
        var world = Corridor();
        var hit = world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var info, maxDistance, mask, triggers);
        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, info.SceneObject.Name);
        Assert.Equal(distance, info.Distance, 3);
        // The ray starts at the origin and runs along +Z, so the hit point's Z is the distance
        // itself. Unlike the distance, point and normal are compared without tolerance.
        Assert.Equal(new Vector3(0, 0, distance), info.Point);
        Assert.Equal(-Vector3.UnitZ, info.Normal);
    }

    [Fact]
    public void A_standing_trigger_made_solid_blocks_rays_at_once_and_one_made_a_trigger_lets_them_through()
    {
        var world = Corridor();
        // Long enough still for all three to settle among the standing colliders.
        Seconds(world, 4f);
        // Confirms the starting condition: the flags below are changed on colliders that already
        // count as static, with no step before the next ray.
        Assert.Equal(3, world.Physics.StaticCount);
        var trigger = world.Find("Trigger")!.GetComponent<BoxCollider>()!;
        var wall = world.Find("Layer8")!.GetComponent<BoxCollider>()!;

        trigger.IsTrigger = false;
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(trigger, hit.Collider);

        trigger.IsTrigger = true;
        wall.IsTrigger = true;
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal("Layer0", hit.SceneObject.Name);
        // Both nearer boxes are triggers now; counting triggers brings the nearest one back in
        // front of Layer0.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, queryTriggers: QueryTriggers.Collide));
        Assert.Same(trigger, hit.Collider);
    }

    [Fact]
    public void Each_shape_reports_its_own_surface_distance_and_normal()
    {
        // The shapes stand 10 m apart along X, so each ray can meet just one. No step is run, so
        // the queries must take in the radius, rotation and scale set after each collider was
        // added.
        var world = NewWorld();
        var sphere = world.CreateObject("Sphere", new Vector3(0, 0, 5)).AddComponent<SphereCollider>();
        sphere.Radius = 1f;
        var capsuleObject = world.CreateObject("Capsule", new Vector3(10, 0, 5));
        var capsule = capsuleObject.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleAxis.X;
        capsule.Radius = 0.5f;
        capsule.Height = 4f;
        var turned = Box(world, "Turned", new Vector3(-10, 0, 5), Vector3.One);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var scaled = Box(world, "Scaled", new Vector3(20, 0, 5), Vector3.One);
        scaled.Transform.LocalScale = new Vector3(1, 1, 4);

        AssertRay(world, new Vector3(0, 0, 0), Vector3.UnitZ, "Sphere", 4f, -Vector3.UnitZ);
        // With height 4 and radius 0.5 the straight part reaches 1.5 m either side of x = 10, up
        // to 11.5. A ray at 11.4 therefore still meets the straight side, at 5 - 0.5 = 4.5.
        AssertRay(world, new Vector3(11.4f, 0, 0), Vector3.UnitZ, "Capsule", 4.5f, -Vector3.UnitZ); // the cap's end is rounded but the side is straight
        AssertRay(world, new Vector3(10, 5, 5), -Vector3.UnitY, "Capsule", 4.5f, Vector3.UnitY);
        // Turned by 45°, the box shows the ray a vertical edge, half a diagonal or about 0.707 m
        // before its centre. Two faces meet there, and the test expects the normal of the one
        // facing +X and -Z.
        AssertRay(world, new Vector3(-10, 0, 0), Vector3.UnitZ, "Turned", 5f - MathF.Sqrt(0.5f), Vector3.Normalize(new Vector3(1, 0, -1)));
        // The scale stretches the half depth from 0.5 to 2, so the face is at 5 - 2 = 3.
        AssertRay(world, new Vector3(20, 0, 0), Vector3.UnitZ, "Scaled", 3f, -Vector3.UnitZ);
    }

    /// <summary>
    /// Casts one ray of at most 50 m and checks name, distance and normal. The normal may be off by
    /// a thousandth in length, which absorbs rounding on turned shapes.
    /// </summary>
    private static void AssertRay(World world, Vector3 origin, Vector3 direction, string name, float distance, Vector3 normal)
    {
        Assert.True(world.Physics.Raycast(origin, direction, out var hit, 50f), $"ray to {name} missed");
        Assert.Equal(name, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: normal {hit.Normal}, expected {normal}");
    }

    [Fact]
    public void Line_cast_is_blocked_by_a_wall_until_the_wall_is_gone()
    {
        var world = NewWorld();
        var wall = Box(world, "Wall", new Vector3(0, 1, 0), new Vector3(4, 2, 0.2f));
        var from = new Vector3(0, 1, -3);
        var to = new Vector3(0, 1, 3);

        Assert.True(world.Physics.Linecast(from, to, out var hit));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(-0.1f, hit.Point.Z, 4);
        // Ends at z = -0.2, a tenth of a metre before the wall's face; the next line passes at
        // height 3, above the wall's top at 2.
        Assert.False(world.Physics.Linecast(from, new Vector3(0, 1, -0.2f)));
        Assert.False(world.Physics.Linecast(new Vector3(0, 3, -3), new Vector3(0, 3, 3)));

        // Switches off first the whole object and then the collider alone, with no step in
        // between, so each change must reach the next query directly.
        wall.SceneObject.SetActive(false);
        Assert.False(world.Physics.Linecast(from, to));
        wall.SceneObject.SetActive(true);
        Assert.True(world.Physics.Linecast(from, to));
        wall.Enabled = false;
        Assert.False(world.Physics.Linecast(from, to));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        var world = NewWorld();
        Box(world, "Room", Vector3.Zero, Vector3.One);
        var far = Box(world, "Far", new Vector3(0, 0, 5), Vector3.One);
        // Starts at the centre of Room. Its walls must not count as hits from within, or the ray
        // would stop at 0.5 and never reach Far.
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void Colliders_follow_their_transform_and_parents()
    {
        var world = NewWorld();
        var house = world.CreateObject("House");
        var door = Box(world, "Door", new Vector3(0, 0, 5), new Vector3(1, 2, 0.1f), parent: house);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        Steps(world, 200); // long enough for the door to count as standing still
        // Moves only the parent. The door's own local pose is untouched, so a collider that has
        // come to count as standing must still notice the change above it.
        house.Transform.Position = new Vector3(3, 0, 0);
        Steps(world, 1);
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f));
        Assert.True(world.Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out var hit, 20f));
        Assert.Same(door, hit.Collider);

        door.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Steps(world, 1);
        Assert.True(world.Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out hit, 20f));
        // The turned door is 1 m deep along the ray instead of 0.1, which brings its near face
        // from 4.95 to 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void Overlap_queries_find_touching_colliders_by_mask_and_trigger_option()
    {
        var world = NewWorld();
        // The first three boxes each have their near face 0.7 from the origin, so a radius of 0.8
        // touches them and 0.6 does not.
        Box(world, "Near", new Vector3(1.2f, 0, 0), Vector3.One);
        Box(world, "Hidden", new Vector3(-1.2f, 0, 0), Vector3.One, layer: 8);
        Box(world, "Zone", new Vector3(0, 1.2f, 0), Vector3.One, trigger: true);
        Box(world, "Away", new Vector3(0, 0, 3), Vector3.One);
        var results = new Collider[8];

        // Reads only the first count entries, because the buffer is reused and later slots may
        // hold colliders from an earlier query. Sorting the names keeps the checks independent of
        // the order in which colliders are found.
        string Names(int count) => string.Join(",", results.Take(count).Select(c => c.SceneObject.Name).Order());
        Assert.Equal("Hidden,Near", Names(world.Physics.OverlapSphere(Vector3.Zero, 0.8f, results)));
        Assert.Equal("Near", Names(world.Physics.OverlapSphere(Vector3.Zero, 0.8f, results, ~0x100)));
        Assert.Equal("Hidden,Near,Zone", Names(world.Physics.OverlapSphere(Vector3.Zero, 0.8f, results, queryTriggers: QueryTriggers.Collide)));
        Assert.Equal("", Names(world.Physics.OverlapSphere(Vector3.Zero, 0.6f, results)));
        // A box turned 45° reaches further along its diagonals than its half size.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // Unturned, the box reaches 0.6 and stops short of 0.7; turned by 45° it reaches 0.6 × √2,
        // about 0.85.
        Assert.Equal("", Names(world.Physics.OverlapBox(Vector3.Zero, new Vector3(0.6f), Quaternion.Identity, results)));
        Assert.Equal("Hidden,Near", Names(world.Physics.OverlapBox(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.1f), turned, results)));
        // The near face of Away is at z = 2.5: a radius of 0.5 reaches 2.9, a radius of 0.05 only
        // 2.45.
        Assert.True(world.Physics.CheckSphere(new Vector3(0, 0, 2.4f), 0.5f));
        Assert.False(world.Physics.CheckSphere(new Vector3(0, 0, 2.4f), 0.05f));
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        var world = Corridor();
        // One slot more than there are hits, so the returned count, not the buffer's length, must
        // say how many entries are valid.
        var results = new RaycastHit[4];
        var count = world.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, results, 100f, queryTriggers: QueryTriggers.Collide);
        Assert.Equal(["Trigger", "Layer8", "Layer0"], results.Take(count).Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Queries_in_the_steady_state_allocate_nothing()
    {
        var world = Corridor();
        var results = new Collider[8];
        // Runs both queries once before the first reading, so that anything set up on first use is
        // not counted.
        world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _);
        world.Physics.OverlapSphere(new Vector3(0, 0, 5), 1f, results);
        // The counter covers everything this thread allocates, so nothing but the queries may
        // stand between the two readings; an assertion in the loop could spoil the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, ~0x100);
            world.Physics.OverlapSphere(new Vector3(0, 0, 5), 1f, results);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
