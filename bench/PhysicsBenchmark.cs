/*
 * Times ray casts and physics steps in a seeded, crowded scene and reports the bytes they
 * allocate. Run has Build fill the world, warms the code up, then measures casts and steps on that
 * one live world, so bodies have moved on between one figure and the next. Respawner, Pacer and
 * ZoneCounter keep the steps busy with falling bodies, a moving capsule and trigger callbacks.
 * EveryColliderMicroseconds repeats the same rays without the trees, both to check their answers
 * and to give the gain figure its baseline.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// A house-sized volume of 5,000 static boxes with 50 bodies falling through it and a capsule walking
/// back and forth through 20 trigger volumes: ray casts of 5 m from random points, one physics step,
/// and the bytes both allocate once warm.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int StaticBoxes = 5_000;
    private const int Bodies = 50;
    private const int Triggers = 20;
    private const int Rays = 4_096;
    private const float RayLength = 5f;

    /// <summary>
    /// Run reports one figure under each of these names, so a name changed here must change there
    /// too.
    /// </summary>
    public IReadOnlyList<string> Figures => ["physics.raycast", "physics.raycast.every_collider", "physics.raycast.gain", "physics.step", "physics.alloc", "physics.alloc.step", "physics.alloc.raycast"];

    public void Run(Reporter report)
    {
        var scenes = new SceneRegistry().Register("House", Build);
        var simulation = new Simulation(scenes, seed: 3).Load("House");
        var world = simulation.World;
        // Makes a frame exactly as long as one fixed step, so a timed call to Frame stands for one
        // physics step and not a varying number.
        simulation.FrameSeconds = world.Time.FixedDeltaTime;
        WarmUp(simulation.Frame);

        // The rays have a generator of their own: respawning bodies also draw from the world's,
        // and would otherwise change which rays are cast.
        var random = new EngineRandom(11);
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = new Vector3(random.Range(0f, 60f), random.Range(0f, 12f), random.Range(0f, 60f));
            // The small offset keeps a zero vector from being normalised to NaN: (0, 0, 0) becomes
            // (0, 0, 0.001) and then (0, 0, 1).
            directions[i] = Vector3.Normalize(random.InsideUnitSphere + new Vector3(0, 0, 1e-3f));
        }
        var next = 0;
        var hits = 0;
        void CastOne()
        {
            if (world.Physics.Raycast(origins[next], directions[next], out _, RayLength)) hits++;
            // Wraps from 4,095 to 0. The index carries over between warm-up, timing and the
            // allocation count, so each goes on where the last one stopped.
            next = (next + 1) % Rays;
        }

        WarmUp(CastOne);
        var rayMicroseconds = Measure.MedianMicroseconds(CastOne, warmup: 2_000, samples: 201, callsPerSample: 500);
        report.Figure("physics.raycast", rayMicroseconds * 1000.0, "ns");
        var everyMicroseconds = EveryColliderMicroseconds(world, origins, directions);
        report.Figure("physics.raycast.every_collider", everyMicroseconds * 1000.0, "ns");
        // Both times are in microseconds, so the ratio has no unit: 50 against 0.5 would give 100.
        report.Figure("physics.raycast.gain", everyMicroseconds / rayMicroseconds, "x");
        report.Figure("physics.step", Measure.MedianMicroseconds(simulation.Frame, warmup: 100, samples: 301), "us");
        var stepBytes = Measure.BytesPerCall(simulation.Frame, warmup: 100, calls: 500);
        var rayBytes = Measure.BytesPerCall(CastOne, warmup: 1_000, calls: 20_000);
        // The cost of one step plus one ray; the two figures below show which of them a rise comes
        // from.
        report.Figure("physics.alloc", stepBytes + rayBytes, "bytes");
        report.Figure("physics.alloc.step", stepBytes, "bytes/step");
        report.Figure("physics.alloc.raycast", rayBytes, "bytes/ray");
        GC.KeepAlive(hits);
    }

    /// <summary>
    /// The same rays the plain way, each tested against every solid collider and the nearest hit kept; it must
    /// find what the trees find, or the comparison means nothing.
    /// </summary>
    private static double EveryColliderMicroseconds(World world, Vector3[] origins, Vector3[] directions)
    {
        // Triggers are left out so that both ways answer for the same colliders; a zone hit here
        // alone would fail the check below.
        var solids = world.FindComponents<Collider>().Where(c => !c.IsTrigger).ToArray();
        bool Nearest(int i, out float distance)
        {
            // The best distance so far is also the limit for the next collider. After a hit at 3
            // m, one at 4 m is out of reach, so no sorting is needed; with no hit it stays at 5.
            distance = RayLength;
            var found = false;
            foreach (var collider in solids)
                if (collider.Raycast(origins[i], directions[i], out var hit, distance))
                {
                    distance = hit.Distance;
                    found = true;
                }
            return found;
        }
        // Checks the first 256 rays before any timing. No frame runs in between, so both ways see
        // the bodies in the same places.
        for (var i = 0; i < 256; i++)
        {
            var plain = Nearest(i, out var distance);
            var tree = world.Physics.Raycast(origins[i], directions[i], out var hit, RayLength);
            // Distances are compared only when both ways hit, and may differ by a thousandth of a
            // unit for rounding.
            if (plain != tree || (plain && MathF.Abs(distance - hit.Distance) > 1e-3f))
                throw new InvalidOperationException($"Ray {i}: every collider says {plain} at {distance}, the trees say {tree} at {hit.Distance}.");
        }
        var next = 0;
        return Measure.MedianMicroseconds(() => Nearest(next++ % origins.Length, out _), warmup: 200, samples: 101, callsPerSample: 10);
    }

    /// <summary>Runs an action for a while so the JIT has its optimised code in place before measuring.</summary>
    private static void WarmUp(Action action)
    {
        // Bounded by time, not by count, so a cheap ray cast is repeated far more often than a
        // whole frame.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 1.5) action();
    }

    private static void Build(World world)
    {
        // The layout depends on the order of these draws: adding or removing one shifts every
        // value drawn after it, and figures are then no longer comparable with earlier ones.
        var random = world.Random;
        var house = world.CreateObject("House");
        // One unit thick and centred at -0.5, so its top lies at height 0 and it spans 0 to 60
        // both ways, like the boxes' positions.
        var floor = world.CreateObject("Ground", new Vector3(30, -0.5f, 30), house);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (var i = 0; i < StaticBoxes; i++)
        {
            var box = world.CreateObject("Box", new Vector3(random.Range(0f, 60f), random.Range(0f, 12f), random.Range(0f, 60f)), house);
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, 6.28f));
            box.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.2f, 3f), random.Range(0.05f, 2.5f), random.Range(0.2f, 3f));
        }
        for (var i = 0; i < Bodies; i++)
        {
            var body = world.CreateObject("Body", new Vector3(random.Range(0f, 60f), random.Range(6f, 12f), random.Range(0f, 60f)));
            if (i % 2 == 0) body.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.4f, 0.3f);
            else body.AddComponent<SphereCollider>().Radius = 0.2f;
            body.AddComponent<Rigidbody>();
            body.AddComponent<Respawner>();
        }
        // Nested zones along the walker's path: it stands in all twenty at once.
        for (var i = 0; i < Triggers; i++)
        {
            var zone = world.CreateObject("Zone", new Vector3(30, 20, 30));
            var box = zone.AddComponent<BoxCollider>();
            // The smallest zone spans 8 to 52 along X, which holds the walker's whole path from 10
            // to 50; the largest is 53.5 long.
            box.Size = new Vector3(44f + i * 0.5f, 3f + i * 0.1f, 3f + i * 0.1f);
            box.IsTrigger = true;
            zone.AddComponent<ZoneCounter>();
        }
        // Box tops reach at most 12 + 1.25 = 13.25, so at height 19 the walker passes above them
        // all.
        var walker = world.CreateObject("Walker", new Vector3(10, 19, 30));
        var capsule = walker.AddComponent<CharacterController>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        // Half the height, which puts the capsule's foot at the object's position.
        capsule.Center = new Vector3(0, 0.9f, 0);
        walker.AddComponent<Pacer>();
    }

    /// <summary>Keeps its body falling: back to the top once it rests or leaves the volume.</summary>
    private sealed class Respawner : Component
    {
        private Rigidbody body = null!;
        /// <summary>
        /// Seconds since the last respawn, counted whether or not the body has landed.
        /// </summary>
        private float airborne;

        protected override void Start() => body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            airborne += Time.DeltaTime;
            // A body stays only while it is awake, under 4 seconds old and above -2; failing one
            // of these sends it back up.
            if (!body.IsSleeping && airborne < 4f && Transform.Position.Y > -2f) return;
            airborne = 0f;
            Transform.Position = new Vector3(World.Random.Range(0f, 60f), World.Random.Range(8f, 12f), World.Random.Range(0f, 60f));
            // Without this the body would start its new fall with the speed and spin of the last.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Counts what stands in its zone, as the game's trigger volumes do.</summary>
    private sealed class ZoneCounter : Component
    {
        private int inside;
        private int staySteps;

        protected override void OnTriggerEnter(Collider other) => inside++;
        protected override void OnTriggerStay(Collider other) => staySteps += inside;
        protected override void OnTriggerExit(Collider other) => inside--;
    }

    /// <summary>Walks the capsule along the row of trigger zones and back.</summary>
    private sealed class Pacer : Component
    {
        private CharacterController controller = null!;
        private float direction = 1f;

        protected override void Start() => controller = GetComponent<CharacterController>()!;

        protected override void FixedUpdate()
        {
            var x = Transform.Position.X;
            // Between the two ends the direction is kept, so the capsule turns only once past 50
            // or 10; at 3 units a second one crossing takes about 13 seconds.
            if (x > 50f) direction = -1f;
            if (x < 10f) direction = 1f;
            controller.Move(new Vector3(direction * 3f * Time.DeltaTime, 0, 0));
        }
    }
}
