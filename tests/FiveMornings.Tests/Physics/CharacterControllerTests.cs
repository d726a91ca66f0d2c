/*
 * Drives a capsule character controller through small worlds of boxes and checks where it stops,
 * climbs, slides or falls, and what it reports about its touches. Most tests call Setup for a
 * floor and a player, then Walk, which makes one Move and one world frame per fixed step. Expected
 * stopping places follow from the geometry: the near face of the obstacle less the 0.3 radius. Two
 * nested components receive the hit callbacks, one pushing loose bodies and the other recording
 * the hits.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class CharacterControllerTests
{
    private const float WalkSpeed = 2f;

    /// <summary>A floor, and a player capsule (1.8 m, radius 0.3) standing on it at the given spot.</summary>
    private static (World world, CharacterController player) Setup(Vector3 feet)
    {
        var world = NewWorld();
        Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40));
        var obj = world.CreateObject("Player", feet);
        var player = obj.AddComponent<CharacterController>();
        player.Height = 1.8f;
        player.Radius = 0.3f;
        // Half the height, so the capsule's bottom is at the object's origin and Feet can read
        // Position.Y. It is set after Height because changing the height also moves the centre.
        player.Center = new Vector3(0, 0.9f, 0);
        return (world, player);
    }

    /// <summary>Walks with gravity for a while, one move per fixed step, as the game's player does.</summary>
    private static void Walk(World world, CharacterController player, Vector3 direction, float seconds)
    {
        // The falling speed lives only for one call, so a new Walk starts from zero again.
        var fall = 0f;
        for (var t = 0f; t < seconds; t += Step)
        {
            // On the ground a steady -1 m/s keeps pressing the capsule down so that the next move
            // still finds the floor. In the air the speed grows by 9.81 * 0.02, about 0.196 m/s a
            // step.
            fall = player.IsGrounded ? -1f : fall - 9.81f * Step;
            // Move takes a displacement, not a speed: 2 m/s comes to 0.04 m a step.
            player.Move(direction * (WalkSpeed * Step) + new Vector3(0, fall * Step, 0));
            world.Frame(Step);
        }
    }

    private static float Feet(CharacterController player) => player.Transform.Position.Y;

    [Fact]
    public void Stands_grounded_on_the_floor_with_its_feet_on_it()
    {
        var (world, player) = Setup(new Vector3(0, 0.5f, 0));
        Walk(world, player, Vector3.Zero, 1f);
        Assert.True(player.IsGrounded);
        Assert.InRange(Feet(player), 0f, 0.05f);
        Assert.True((player.CollisionFlags & CollisionFlags.Below) != 0);
    }

    [Fact]
    public void Simple_move_walks_at_a_speed_and_falls_by_itself()
    {
        var (world, player) = Setup(new Vector3(0, 2, 0));
        // SimpleMove takes a speed and brings its own gravity: with zero input, the 2 m drop takes
        // about 0.64 s of this second.
        for (var i = 0; i < 50; i++) { player.SimpleMove(Vector3.Zero); world.Frame(Step); }
        Assert.True(player.IsGrounded);
        Assert.InRange(Feet(player), 0f, 0.05f);
        // The upward 5 must be ignored, or the feet would leave the floor; 50 steps at 3 m/s give
        // z = 3.
        for (var i = 0; i < 50; i++) { player.SimpleMove(new Vector3(0, 5, 3)); world.Frame(Step); }
        Assert.Equal(3f, player.Transform.Position.Z, 1);
        Assert.Equal(3f, player.Velocity.Z, 1);
        Assert.InRange(Feet(player), 0f, 0.05f);
    }

    [Fact]
    public void Walks_up_a_flight_of_stairs()
    {
        var (world, player) = Setup(new Vector3(0, 0, 0));
        const float rise = 0.18f, tread = 0.28f;
        // Each step is a full block standing on the floor, so its centre is at half its height:
        // tops run from 0.18 to 12 * 0.18 = 2.16.
        for (var i = 0; i < 12; i++)
            Box(world, $"Step{i}", new Vector3(0, rise * (i + 1) / 2, 3 + tread * i), new Vector3(1.2f, rise * (i + 1), tread));
        // Begins at z 6.22, where the last tread ends, level with its top, and runs to 10.22,
        // farther than the 8 m this walk can cover.
        Box(world, "Landing", new Vector3(0, rise * 6, 3 + tread * 11.5f + 2), new Vector3(1.2f, rise * 12, 4));
        Walk(world, player, Vector3.UnitZ, 4f);
        Assert.True(player.IsGrounded, $"at {player.Transform.Position}");
        Assert.InRange(Feet(player), rise * 12 - 0.01f, rise * 12 + 0.05f);
        Assert.True(player.Transform.Position.Z > 3 + tread * 11);
    }

    [Theory]
    [InlineData(1.85f, true)]
    [InlineData(2.05f, true)]
    [InlineData(1.75f, false)]
    public void Walks_under_a_top_just_above_its_head_but_not_under_one_below_it(float underside, bool passes)
    {
        // The step-up lifts the capsule before it moves on: a top lower than head plus step offset must not stop it.
        var (world, player) = Setup(Vector3.Zero);
        Box(world, "TableTop", new Vector3(0, underside + 0.03f, 3), new Vector3(3, 0.06f, 2));
        Walk(world, player, Vector3.UnitZ, 3f);
        var z = player.Transform.Position.Z;
        // The top spans z 2 to 4, so passing means coming out beyond its far edge; a blocked
        // capsule stops near the edge at 2, less its radius or with its rounded head a little
        // under.
        if (passes) Assert.True(z > 4f, $"stopped at {z}");
        else Assert.InRange(z, 1.5f, 2f);
        Assert.InRange(Feet(player), 0f, 0.05f);
    }

    [Fact]
    public void A_step_higher_than_the_step_offset_stops_it()
    {
        var (world, player) = Setup(Vector3.Zero);
        Box(world, "Ledge", new Vector3(0, 0.25f, 2), new Vector3(4, 0.5f, 1));
        Walk(world, player, Vector3.UnitZ, 2f);
        // The ledge's face is at 1.5, which less the radius is 1.2. Stairs of 0.18 are climbed
        // elsewhere, so the default step offset must lie between that and 0.5.
        Assert.InRange(player.Transform.Position.Z, 1.1f, 1.22f);
        Assert.InRange(Feet(player), -0.01f, 0.05f);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (world, player) = Setup(Vector3.Zero);
        Box(world, "Wall", new Vector3(0, 1.5f, 1), new Vector3(20, 3, 0.2f));
        var hits = new List<string>();
        player.ColliderHit += hit => hits.Add(hit.SceneObject.Name);
        Walk(world, player, Vector3.Normalize(new Vector3(1, 0, 1)), 2f);
        var p = player.Transform.Position;
        // The wall's face is at 0.9, so the centre stops at 0.6. The diagonal walk has about 1.41
        // m/s along x, and sliding must keep most of those 2.8 m.
        Assert.InRange(p.Z, 0.55f, 0.61f);
        Assert.True(p.X > 2f, $"it should have slid sideways, got {p}");
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.Contains("Wall", hits);
    }

    [Fact]
    public void Cannot_pass_through_a_closed_door_but_walks_on_once_it_is_opened()
    {
        var (world, player) = Setup(Vector3.Zero);
        var hinge = world.CreateObject("Hinge", new Vector3(-0.45f, 0, 1));
        // Placed relative to the hinge, the door fills the gap from x -0.45 to 0.45 between the
        // two walls.
        var door = Box(world, "Door", new Vector3(0.45f, 1, 0), new Vector3(0.9f, 2, 0.04f), parent: hinge);
        Box(world, "WallLeft", new Vector3(-2.45f, 1.25f, 1), new Vector3(4, 2.5f, 0.2f));
        Box(world, "WallRight", new Vector3(2.45f, 1.25f, 1), new Vector3(4, 2.5f, 0.2f));
        Walk(world, player, Vector3.UnitZ, 3f);
        Assert.True(player.Transform.Position.Z < 1f - 0.3f, $"passed the door: {player.Transform.Position}");

        // A quarter turn swings the door to +Z, away from the player, where it lies along the side
        // of the opening.
        hinge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        Walk(world, player, Vector3.UnitZ, 2f);
        Assert.True(player.Transform.Position.Z > 2f, $"still behind the open door: {player.Transform.Position}");
        Assert.NotNull(door);
    }

    [Fact]
    public void Falls_off_a_ledge()
    {
        var world = NewWorld();
        Box(world, "Ground", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40));
        Box(world, "Platform", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var player = world.CreateObject("Player", new Vector3(0, 1f, 0)).AddComponent<CharacterController>();
        player.Height = 1.8f;
        player.Radius = 0.3f;
        player.Center = new Vector3(0, 0.9f, 0);
        Walk(world, player, Vector3.Zero, 0.2f);
        Assert.True(player.IsGrounded);
        Assert.InRange(Feet(player), 1f, 1.05f);

        var wasAirborne = false;
        for (var i = 0; i < 150 && player.Transform.Position.Z < 3f; i++)
        {
            // One-step walks restart the falling speed, so the player hardly sinks here while
            // airborne; the full second of Walk afterwards brings it down.
            Walk(world, player, Vector3.UnitZ, Step);
            wasAirborne |= !player.IsGrounded;
        }
        Assert.True(wasAirborne);
        Walk(world, player, Vector3.Zero, 1f);
        Assert.True(player.IsGrounded);
        Assert.InRange(Feet(player), 0f, 0.05f);
    }

    [Fact]
    public void Walks_through_a_collider_it_was_told_to_ignore()
    {
        var (world, player) = Setup(Vector3.Zero);
        var wall = Box(world, "Curtain", new Vector3(0, 1.5f, 1), new Vector3(20, 3, 0.2f));
        world.Physics.IgnoreCollision(player, wall);
        Walk(world, player, Vector3.UnitZ, 1.5f);
        Assert.True(player.Transform.Position.Z > 2f);

        world.Physics.IgnoreCollision(player, wall, ignore: false);
        // The player is beyond the wall when the pair is restored, so on the way back it meets the
        // rear face at 1.1 and stops at 1.4.
        Walk(world, player, -Vector3.UnitZ, 1.5f);
        Assert.InRange(player.Transform.Position.Z, 1.39f, 1.45f);
    }

    [Fact]
    public void Climbs_a_gentle_ramp_but_not_a_steep_one()
    {
        var (world, player) = Setup(Vector3.Zero);
        var gentle = Box(world, "Gentle", new Vector3(-3, 0, 4), new Vector3(2, 0.2f, 6));
        // A negative turn about X lifts the far end, so the box rises out of the floor near its
        // middle at z 4.
        gentle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathUtil.DegToRad(20));
        var steep = Box(world, "Steep", new Vector3(3, 0, 4), new Vector3(2, 0.2f, 6));
        steep.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathUtil.DegToRad(60));

        player.Transform.Position = new Vector3(-3, 0, 0);
        Walk(world, player, Vector3.UnitZ, 2.5f);
        Assert.True(Feet(player) > 0.5f && player.Transform.Position.Z > 4.5f, $"gentle ramp: {player.Transform.Position}");

        player.Transform.Position = new Vector3(3, 0, 0);
        Walk(world, player, Vector3.Zero, 0.2f);
        Walk(world, player, Vector3.UnitZ, 2.5f);
        // At 60 degrees a climb would gain about 1.7 m per metre, so 0.35 leaves room only for
        // contact at the foot.
        Assert.True(Feet(player) < 0.35f, $"steep ramp: {player.Transform.Position}");
    }

    [Fact]
    public void Changing_the_height_keeps_the_feet_in_place_and_hits_reach_handlers()
    {
        var (world, player) = Setup(Vector3.Zero);
        player.Center = new Vector3(0, 0.9f, 0);
        player.Height = 1f;
        // The bottom stays put: 0.9 - 1.8 / 2 = 0, and half the new height above it is 0.5.
        Assert.Equal(0.5f, player.Center.Y, 4);
        var handler = player.SceneObject.AddComponent<HitRecorder>();
        Walk(world, player, Vector3.Zero, 0.1f);
        Assert.Contains("Floor", handler.Names);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void Pushes_a_loose_body_from_its_hit_handler_and_is_stopped_by_it_otherwise()
    {
        var (world, player) = Setup(Vector3.Zero);
        var crate = Box(world, "Crate", new Vector3(0, 0.25f, 1.5f), new Vector3(0.5f, 0.5f, 0.5f));
        var body = crate.SceneObject.AddComponent<Rigidbody>();
        body.Mass = 5f;
        Seconds(world, 1f);
        Walk(world, player, Vector3.UnitZ, 1f);
        // Without a push handler the crate acts as a wall: its near face at 1.25, less 0.3, gives
        // 0.95.
        Assert.InRange(player.Transform.Position.Z, 0.85f, 0.96f);
        Assert.InRange(crate.Transform.Position.Z, 1.45f, 1.55f);

        player.SceneObject.AddComponent<Pusher>();
        Walk(world, player, Vector3.UnitZ, 1.5f);
        Assert.True(crate.Transform.Position.Z > 2f, $"crate at {crate.Transform.Position}");
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_falling_body_lands_on_the_capsule_and_on_another_body()
    {
        var (world, player) = Setup(Vector3.Zero);
        var ball = world.CreateObject("Ball", new Vector3(0, 3, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        // With its rotation frozen the ball cannot roll off the capsule's rounded top.
        ball.AddComponent<Rigidbody>().FreezeRotation = true;
        var lower = Box(world, "Lower", new Vector3(3, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        lower.SceneObject.AddComponent<Rigidbody>();
        var upper = Box(world, "Upper", new Vector3(3, 1.5f, 0), new Vector3(0.4f, 0.4f, 0.4f));
        upper.SceneObject.AddComponent<Rigidbody>();
        Walk(world, player, Vector3.Zero, 0.2f);
        Seconds(world, 1.5f);
        // Resting heights add up: capsule top 1.8 plus radius 0.2 is 2.0, and the upper box lies
        // at 0.5 + 0.2 = 0.7.
        Assert.InRange(ball.Transform.Position.Y, 1.95f, 2.06f);
        Assert.InRange(upper.Transform.Position.Y, 0.66f, 0.74f);
        Assert.InRange(lower.Transform.Position.Y, 0.22f, 0.27f);
    }

    /// <summary>
    /// Each row gives a name, a speed, the object to look for and the direction its hits must
    /// report. Walking into the wall, the whole move points along (0.45, -0.89, 0), yet the wall's
    /// hit must say pure +X.
    /// </summary>
    public static TheoryData<string, Vector3, string, Vector3> HitDirections => new()
    {
        // A walk on the ground with the full pull of gravity in every move, as the game's player moves.
        { "walk into the wall", new Vector3(5f, -9.81f, 0f), "Wall", Vector3.UnitX },
        { "walk on the floor", new Vector3(5f, -9.81f, 0f), "Floor", -Vector3.UnitY },
        { "jump against the ceiling", new Vector3(0f, 14f, 0f), "Ceiling", Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(HitDirections))]
    public void A_hit_tells_the_part_of_the_move_that_made_it_not_the_whole_move(string move, Vector3 perSecond, string touched, Vector3 direction)
    {
        var (world, player) = Setup(new Vector3(0, 0.01f, 0));
        Box(world, "Wall", new Vector3(0.8f, 1f, 0), new Vector3(0.2f, 2f, 4f));
        // Low enough that a step's lift would reach it, so only the jump has it.
        if (touched == "Ceiling") Box(world, "Ceiling", new Vector3(0, 1.95f, 0), new Vector3(4f, 0.1f, 4f));
        var hits = player.SceneObject.AddComponent<HitRecorder>();
        for (var i = 0; i < 25; i++)
        {
            // The first moves settle it on the floor, where a walk may graze it before it stands.
            if (i == 5) hits.Hits.Clear();
            player.Move(perSecond * Step);
            world.Frame(Step);
        }
        var touches = hits.Hits.Where(h => h.SceneObject.Name == touched).ToList();
        // Assert.All passes on an empty list, so this makes sure there was a hit to check.
        Assert.NotEmpty(touches);
        Assert.All(touches, h => Assert.True(Vector3.Distance(h.MoveDirection, direction) < 1e-4f && h.MoveLength > 0f, $"{move}: {h.MoveDirection}"));
    }

    /// <summary>Shoves whatever loose body the capsule walks into, as the game's player does.</summary>
    private sealed class Pusher : Component, IControllerColliderHitHandler
    {
        public void OnControllerColliderHit(ControllerColliderHit hit)
        {
            // Skips colliders without a body, kinematic bodies and surfaces facing mostly up,
            // which the player stands on rather than pushes.
            if (hit.Rigidbody is not { IsKinematic: false } body || hit.Normal.Y > 0.5f) return;
            var push = new Vector3(hit.MoveDirection.X, 0, hit.MoveDirection.Z);
            // Keeps the vertical speed so gravity still acts on the body; 2.5 m/s outruns the 2
            // m/s walk.
            body.Velocity = push * 2.5f + new Vector3(0, body.Velocity.Y, 0);
        }
    }

    private sealed class HitRecorder : Component, IControllerColliderHitHandler
    {
        public readonly List<string> Names = new();
        public readonly List<ControllerColliderHit> Hits = new();
        public void OnControllerColliderHit(ControllerColliderHit hit)
        {
            Names.Add(hit.SceneObject.Name);
            Hits.Add(hit);
        }
    }
}
