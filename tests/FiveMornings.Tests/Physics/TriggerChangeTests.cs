/*
 * Checks the enter, stay and exit messages of trigger zones when something changes after a quiet
 * spell, and through 400 random steps. The tests build a world with PhysicsFixture, put a
 * MessageLog on the zone, advance with Steps and compare the logged text. A pair should speak only
 * if at least one side has a Rigidbody, so KinematicBall makes the movers while plain boxes stand.
 * The random test works out its expected overlaps with IsMover, Overlap and Extent.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

/// <summary>Triggers and colliders that stand still for a while and then change: the messages must follow.</summary>
public class TriggerChangeTests
{
    /// <summary>
    /// The kinematic body makes the ball count as a mover without letting it fall, so it can rest
    /// inside a zone and still be heard.
    /// </summary>
    private static SphereCollider KinematicBall(World world, string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = world.CreateObject(name, position);
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        obj.AddComponent<Rigidbody>().IsKinematic = true;
        return sphere;
    }

    /// <summary>
    /// Three steps give one enter and two stays before the change, and two steps follow it. When
    /// the zone grows, step 4 adds stay Ball and enter Far, and step 5 adds a stay for both. The
    /// ignored pair exits on step 4 and is silent on step 5, while the removed body still counts on
    /// step 4 and exits on step 5.
    /// </summary>
    [Theory]
    [InlineData("zone grows over the far ball", "enter Ball, stay Ball x3, enter Far, stay Ball, stay Far")]
    [InlineData("far ball grows into the zone", "enter Ball, stay Ball x3, enter Far, stay Ball, stay Far")]
    [InlineData("pair ignored", "enter Ball, stay Ball x2, exit Ball")]
    // The body goes at the end of the frame, after that frame's step.
    [InlineData("ball's body removed", "enter Ball, stay Ball x3, exit Ball")]
    [InlineData("zone no longer a trigger", "enter Ball, stay Ball x2, exit Ball")]
    [InlineData("ball teleported out and back in one frame", "enter Ball, stay Ball x4")]
    public void A_change_after_standing_still_reaches_the_standing_zone(string change, string expected)
    {
        var world = NewWorld();
        var zoneBox = Box(world, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zone = zoneBox.SceneObject.AddComponent<MessageLog>();
        var ball = KinematicBall(world, "Ball", Vector3.Zero, 0.25f);
        var far = KinematicBall(world, "Far", new Vector3(0, 0, 3), 0.25f);
        Steps(world, 3);
        switch (change)
        {
            // Far spans z 2.75 to 3.25, and the zone's face moves from z 1 to z 4 to take it in;
            // in the next case a radius of 2.5 brings Far's near side to z 0.5 instead.
            case "zone grows over the far ball": zoneBox.Size = new Vector3(8, 2, 8); break;
            case "far ball grows into the zone": far.Radius = 2.5f; break;
            case "pair ignored": world.Physics.IgnoreCollision(zoneBox, ball); break;
            case "ball's body removed": world.Destroy(ball.SceneObject.GetComponent<Rigidbody>()); break;
            case "zone no longer a trigger": zoneBox.IsTrigger = false; break;
            case "ball teleported out and back in one frame":
                ball.Transform.Position = new Vector3(0, 0, 20);
                // The sync shows physics the far position, but no step runs there, so the pair
                // must neither exit nor enter again.
                world.Physics.SyncTransforms();
                ball.Transform.Position = Vector3.Zero;
                break;
        }
        Steps(world, 2);
        Assert.Equal(expected, zone.Summary());
    }

    /// <summary>
    /// The sensor's lowest point is at y -0.5 and the table's top at -0.4, so they overlap by 0.1
    /// once the table is there. Sixty steps with it give one enter and 59 stays; any message from
    /// the first sixty would break the match.
    /// </summary>
    [Theory]
    [InlineData("table enabled under it")]
    [InlineData("table created under it")]
    public void A_resting_sensor_on_a_body_notices_a_standing_collider_that_appears(string how)
    {
        var world = NewWorld();
        var sensor = KinematicBall(world, "Sensor", Vector3.Zero, 0.5f, trigger: true);
        var log = sensor.SceneObject.AddComponent<MessageLog>();
        BoxCollider? table = null;
        if (how == "table enabled under it")
        {
            table = Box(world, "Table", new Vector3(0, -0.6f, 0), new Vector3(2, 0.4f, 2));
            table.Enabled = false;
        }
        Steps(world, 60);
        if (table != null) table.Enabled = true;
        else Box(world, "Table", new Vector3(0, -0.6f, 0), new Vector3(2, 0.4f, 2));
        Steps(world, 60);
        Assert.Equal("enter Table, stay Table x59", log.Summary());
    }

    /// <summary>
    /// Balls that wander, pause, grow and blink in and out among standing and carried zones: each step
    /// every zone hears exactly the colliders a plain geometric test says it overlaps.
    /// </summary>
    [Fact]
    public void Every_step_each_zone_hears_exactly_what_overlaps_it()
    {
        var world = NewWorld();
        var random = new Random(11);
        var zones = new List<(Collider collider, MessageLog log)>();
        foreach (var (name, position, size) in new[] { ("BoxA", new Vector3(-2, 0, 0), new Vector3(3, 2, 3)), ("BoxB", new Vector3(2.5f, 0, 1), new Vector3(2, 2, 4)) })
        {
            var box = Box(world, name, position, size, trigger: true);
            zones.Add((box, box.SceneObject.AddComponent<MessageLog>()));
        }
        var standingSphere = world.CreateObject("StandingSphere", new Vector3(0, 0, -2)).AddComponent<SphereCollider>();
        standingSphere.Radius = 1.2f;
        standingSphere.IsTrigger = true;
        zones.Add((standingSphere, standingSphere.SceneObject.AddComponent<MessageLog>()));
        var carried = KinematicBall(world, "Carried", new Vector3(0, 0, 2), 1f, trigger: true);
        zones.Add((carried, carried.SceneObject.AddComponent<MessageLog>()));
        // The table's top at y -0.95 reaches 0.05 into the boxes and the carried sphere, but of
        // the zones only Carried has a body, so only Carried should hear it.
        var table = Box(world, "Table", new Vector3(0, -1.2f, 0), new Vector3(10, 0.5f, 10));
        var balls = Enumerable.Range(0, 6).Select(i => KinematicBall(world, $"Ball{i}", new Vector3(i - 3, 0, 0), 0.3f)).ToList();

        for (var step = 0; step < 400; step++)
        {
            // For each ball and step, 30% of rolls move it by up to 0.4 on x and z, 3% switch its
            // collider, 3% give it a radius from 0.2 to 0.8, and the other 64% leave it standing.
            foreach (var ball in balls)
            {
                var roll = random.NextDouble();
                if (roll < 0.3) ball.Transform.Position += new Vector3((float)random.NextDouble() - 0.5f, 0, (float)random.NextDouble() - 0.5f) * 0.8f;
                else if (roll < 0.33) ball.Enabled = !ball.Enabled;
                else if (roll < 0.36) ball.Radius = 0.2f + (float)random.NextDouble() * 0.6f;
            }
            // Carried is moved in the first 10 of every 50 steps and rests for the other 40, so it
            // is tested both moving and at rest.
            if (step % 50 < 10) carried.Transform.Position = new Vector3(MathF.Sin(step * 0.1f) * 3f, 0, 2);
            var before = zones.Select(z => z.log.Entries.Count).ToList();
            Steps(world, 1);
            for (var z = 0; z < zones.Count; z++)
            {
                var (collider, log) = zones[z];
                // Takes only this step's enter and stay entries and cuts off the first word, so
                // "stay Ball0" becomes "Ball0". Duplicates survive the sort, so a collider heard
                // twice in one step fails the comparison.
                var heard = log.Entries.Skip(before[z]).Where(e => !e.StartsWith("exit ")).Select(e => e[(e.IndexOf(' ') + 1)..]).Order().ToList();
                var others = balls.Cast<Collider>().Concat(zones.Select(o => o.collider)).Append(table)
                    .Where(o => o != collider && o.Enabled && (IsMover(collider) || IsMover(o)) && Overlap(collider, o));
                Assert.Equal(string.Join(",", others.Select(o => o.SceneObject.Name).Order()), string.Join(",", heard));
            }
        }
    }

    private static bool IsMover(Collider c) => c.SceneObject.GetComponent<Rigidbody>() != null;

    /// <summary>Overlap of unrotated boxes and spheres, worked out here without the engine.</summary>
    private static bool Overlap(Collider a, Collider b)
    {
        if (a is BoxCollider && b is BoxCollider)
        {
            var (minA, maxA) = Extent(a);
            var (minB, maxB) = Extent(b);
            return minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;
        }
        if (a is SphereCollider sa && b is SphereCollider sb)
            return Vector3.Distance(a.Transform.Position, b.Transform.Position) <= sa.Radius + sb.Radius;
        var (sphere, box) = a is SphereCollider s ? (s, b) : ((SphereCollider)b, a);
        var (min, max) = Extent(box);
        var centre = sphere.Transform.Position;
        // Clamping the centre to the box gives the box's nearest point. For BoxB, with x from 1.5
        // to 3.5, a ball at (1.3, 0, 0) with radius 0.3 is 0.2 away and overlaps.
        return Vector3.Distance(Vector3.Clamp(centre, min, max), centre) <= sphere.Radius;
    }

    private static (Vector3 min, Vector3 max) Extent(Collider c)
    {
        var half = ((BoxCollider)c).Size * 0.5f;
        return (c.Transform.Position - half, c.Transform.Position + half);
    }
}
