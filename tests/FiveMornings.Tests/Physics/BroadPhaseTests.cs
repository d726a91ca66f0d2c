/*
 * Compares the physics world's ray casts, sphere overlaps and box queries with a plain loop over
 * the colliders. Clutter fills a seeded scene with mixed shapes and returns it with the full
 * collider list, which serves as the reference. Some tests then move a part of the bodies and run
 * frames before asking, so that queries on changed positions are covered too. The random
 * generators have fixed seeds, so a failing query comes back on the next run.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Physics;

/// <summary>The trees must find exactly what testing every collider one by one finds.</summary>
public class BroadPhaseTests
{
    /// <summary>
    /// Enough colliders for a mixed scene; with movers on, every 25th gets a body, which makes 60.
    /// </summary>
    private const int Colliders = 1_500;

    /// <summary>
    /// Builds the scene through the registry and gathers the colliders after loading, so the list
    /// holds what the world itself knows.
    /// </summary>
    private static (Simulation simulation, List<Collider> all) Clutter(bool withMovers)
    {
        var all = new List<Collider>();
        var scenes = new SceneRegistry().Register("Clutter", world =>
        {
            var random = world.Random;
            for (var i = 0; i < Colliders; i++)
            {
                var obj = world.CreateObject($"C{i}", new Vector3(random.Range(0f, 30f), random.Range(0f, 6f), random.Range(0f, 30f)));
                obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.3f), random.Range(0f, 6.3f), 0f);
                // Layer 8 falls on the same indices as the boxes, so a mask without that layer
                // leaves out the boxes and keeps spheres and capsules.
                obj.Layer = i % 3 == 0 ? 8 : 0;
                Collider c = (i % 3) switch
                {
                    0 => obj.AddComponent<BoxCollider>(),
                    1 => obj.AddComponent<SphereCollider>(),
                    _ => obj.AddComponent<CapsuleCollider>(),
                };
                // Boxes and spheres get random sizes; capsules keep their default one.
                if (c is BoxCollider box) box.Size = new Vector3(random.Range(0.1f, 2f), random.Range(0.1f, 2f), random.Range(0.1f, 2f));
                if (c is SphereCollider sphere) sphere.Radius = random.Range(0.05f, 0.8f);
                // Triggers are mixed in because rays skip them while the overlap queries below ask
                // for them.
                c.IsTrigger = i % 7 == 0;
                // Without gravity the movers stay among the clutter instead of dropping out of it.
                if (withMovers && i % 25 == 0) obj.AddComponent<Rigidbody>().UseGravity = false;
            }
        });
        var simulation = new Simulation(scenes, seed: 9).Load("Clutter");
        all.AddRange(simulation.World.FindComponents<Collider>());
        return (simulation, all);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ray_casts_agree_with_testing_every_collider(bool withMovers)
    {
        var (simulation, all) = Clutter(withMovers);
        var world = simulation.World;
        // Shake the movers so the moving tree is rebuilt with fresh places.
        foreach (var body in world.FindComponents<Rigidbody>()) body.Velocity = new Vector3(1, 0, 0);
        simulation.Frames(5);
        var random = new EngineRandom(3);
        // Rays alternate between all layers and a mask without layer 8, by the parity of r.
        for (var r = 0; r < 400; r++) AssertRayAgrees(world, all, random, r);
    }

    [Fact]
    public void Queries_agree_while_movers_keep_moving()
    {
        // The moving tree is refitted between builds; frame after frame, what it finds must stay right.
        var (simulation, all) = Clutter(withMovers: true);
        var world = simulation.World;
        var bodies = world.FindComponents<Rigidbody>().ToList();
        var random = new EngineRandom(5);
        for (var frame = 0; frame < 80; frame++)
        {
            // Set again in each frame, so the direction keeps turning and a collision cannot bring
            // a body to rest for long.
            foreach (var body in bodies) body.Velocity = new Vector3(MathF.Sin(frame * 0.2f), 0.3f, MathF.Cos(frame * 0.13f)) * 4f;
            simulation.Frames(1);
            for (var r = 0; r < 15; r++) AssertRayAgrees(world, all, random, r);
            // Goes round the movers one per frame; with 60 bodies, frame 60 comes back to the
            // first.
            var mover = bodies[frame % bodies.Count].Transform.Position;
            // OverlapSphere fills a fixed array and returns a count. The array must be larger than
            // the number of hits, or a full buffer would look like a missed collider.
            var results = new Collider[256];
            var count = world.Physics.OverlapSphere(mover, 1f, results, queryTriggers: QueryTriggers.Collide);
            var got = results.Take(count).ToHashSet();
            // Checks one direction only: what lies inside by more than a millimetre must be found.
            // Extra finds are covered by the overlap test at the end.
            foreach (var c in all.Where(c => Vector3.Distance(c.ClosestPoint(mover), mover) < 1f - 1e-3f))
                Assert.Contains(c, got);
        }
    }

    [Fact]
    public void Queries_find_the_few_movers_that_moved_among_many_standing_ones()
    {
        // Most bodies stand still, so a refit redoes only the boxes above the two that moved: each must
        // still be found where it went, by rays aimed at it and by overlaps around it.
        var (simulation, all) = Clutter(withMovers: true);
        var world = simulation.World;
        var bodies = world.FindComponents<Rigidbody>().ToList();
        foreach (var body in bodies) body.Velocity = Vector3.Zero;
        var random = new EngineRandom(6);
        var results = new Collider[256];
        for (var frame = 0; frame < 60; frame++)
        {
            // Two different bodies: frame 0 takes 0 and 3, frame 1 takes 1 and 10. With 60 bodies
            // the two indices never meet, since their difference, 6 * frame + 3, is odd and 60 is
            // even.
            var moved = new[] { bodies[frame % bodies.Count], bodies[(frame * 7 + 3) % bodies.Count] };
            // Moves the transform directly, so a body can jump up to 4 m along x or z between
            // frames, much further than its velocity would take it.
            foreach (var body in moved)
                body.Transform.Position += new Vector3(random.Range(-4f, 4f), random.Range(-1f, 1f), random.Range(-4f, 4f));
            // The frame has to come between the move and the queries, so that the physics world
            // can take up the new places.
            simulation.Frames(1);
            foreach (var body in moved)
            {
                var target = body.Transform.Position;
                for (var r = 0; r < 4; r++)
                {
                    // The small lift keeps a zero random vector from being normalized. The ray
                    // starts 3 m off and is 6 m long, so it runs through the target and as far
                    // again beyond.
                    var origin = target + Vector3.Normalize(random.InsideUnitSphere + new Vector3(0, 1e-3f, 0)) * 3f;
                    AssertRayAgrees(world, all, origin, Vector3.Normalize(target - origin), 6f, PhysicsWorld.AllLayers);
                }
                var count = world.Physics.OverlapSphere(target, 0.05f, results, queryTriggers: QueryTriggers.Collide);
                var own = body.SceneObject.GetComponent<Collider>()!;
                // The query radius is 0.05 m, but the check applies only below 0.04 m, which keeps
                // rounding at the edge out of it.
                if (Vector3.Distance(own.ClosestPoint(target), target) < 0.04f) Assert.Contains(own, results.Take(count));
            }
        }
    }

    private static void AssertRayAgrees(World world, List<Collider> all, EngineRandom random, int r)
    {
        // Starts may lie up to 2 m outside the 30 m field, so rays enter it from outside as well
        // as from within.
        var origin = new Vector3(random.Range(-2f, 32f), random.Range(-1f, 7f), random.Range(-2f, 32f));
        var direction = Vector3.Normalize(random.InsideUnitSphere + new Vector3(0, 0, 1e-3f));
        // 0x100 is bit 8, so its complement sees everything except layer 8.
        var mask = r % 2 == 0 ? PhysicsWorld.AllLayers : ~0x100;
        AssertRayAgrees(world, all, origin, direction, random.Range(0.5f, 20f), mask);
    }

    /// <summary>
    /// Works out the nearest hit by brute force and compares it with the world's ray cast. The
    /// distance is compared, not the collider, because two colliders can be hit equally far away.
    /// </summary>
    private static void AssertRayAgrees(World world, List<Collider> all, Vector3 origin, Vector3 direction, float length, int mask)
    {
        var found = world.Physics.Raycast(origin, direction, out var hit, length, mask);

        Collider? expected = null;
        var nearest = length;
        foreach (var c in all)
        {
            // Must apply the same filter as the ray cast under test: no triggers, and only layers
            // whose bit is set in the mask.
            if (c.IsTrigger || ((1 << c.SceneObject.Layer) & mask) == 0) continue;
            // Each hit shortens the reach for the colliders that follow, so the last one kept is
            // the nearest.
            if (c.Raycast(origin, direction, out var own, nearest) && own.Distance <= nearest) { nearest = own.Distance; expected = c; }
        }
        Assert.Equal(expected != null, found);
        if (expected != null) Assert.Equal(nearest, hit.Distance, 4);
    }

    [Fact]
    public void Box_queries_find_exactly_the_colliders_whose_boxes_overlap()
    {
        var (simulation, all) = Clutter(withMovers: true);
        simulation.Frames(2);
        var physics = simulation.World.Physics;
        var random = new EngineRandom(8);
        var found = new List<Collider>();
        for (var q = 0; q < 200; q++)
        {
            // Adding a size that is never negative keeps the box's minimum corner at or below its
            // maximum.
            var corner = new Vector3(random.Range(-1f, 31f), random.Range(-1f, 7f), random.Range(-1f, 31f));
            // Flat boxes too, as for a capsule's step or a trigger plate.
            var size = new Vector3(random.Range(0f, 3f), q % 4 == 0 ? 0f : random.Range(0f, 3f), random.Range(0f, 3f));
            var box = new Aabb(corner, corner + size);
            // The same list goes into each query, so results left over from the one before would
            // break the comparison.
            physics.CollectCandidates(box, found);
            // The reference is bounds against bounds, not true shapes: these are candidates for a
            // closer test.
            var expected = all.Where(c => c.Shape.Bounds.Overlaps(box)).ToHashSet();
            Assert.True(expected.SetEquals(found), $"query {q}: {found.Count} found, {expected.Count} expected");
            // Set equality ignores repeats, so a collider reported twice shows up only here.
            Assert.Equal(found.Count, found.Distinct().Count());
        }
    }

    [Fact]
    public void Overlaps_agree_with_testing_every_collider()
    {
        var (simulation, all) = Clutter(withMovers: true);
        var world = simulation.World;
        var random = new EngineRandom(4);
        var results = new Collider[256];
        for (var q = 0; q < 200; q++)
        {
            var center = new Vector3(random.Range(0f, 30f), random.Range(0f, 6f), random.Range(0f, 30f));
            var radius = random.Range(0.1f, 2f);
            var count = world.Physics.OverlapSphere(center, radius, results, queryTriggers: QueryTriggers.Collide);
            // The margin of 1e-4 puts touching colliders in the expected set; the two loops below
            // then forgive differences within a millimetre of the surface.
            var expected = all.Where(c => Vector3.Distance(c.ClosestPoint(center), center) <= radius + 1e-4f).ToHashSet();
            var got = results.Take(count).ToHashSet();
            // Touching within rounding may go either way; anything clearly inside must be found, nothing clearly apart.
            foreach (var c in expected.Except(got)) Assert.True(Vector3.Distance(c.ClosestPoint(center), center) > radius - 1e-3f, $"missed {c.SceneObject.Name}");
            // With a radius of 1, an extra collider is accepted only if it is nearer than 1.001,
            // just as a missed one must be farther than 0.999.
            foreach (var c in got.Except(expected)) Assert.True(Vector3.Distance(c.ClosestPoint(center), center) < radius + 1e-3f, $"extra {c.SceneObject.Name}");
        }
    }
}
