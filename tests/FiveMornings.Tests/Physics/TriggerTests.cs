/*
 * Checks which enter, stay and exit messages a trigger pair sends, and to which side. Setup builds
 * a zone and a ball, MoveBall shifts the ball and runs a single step, and a MessageLog on an
 * object records what that object hears. Summary folds repeats into a count such as "x2", so an
 * expected text fixes both the order and the number of messages. Messages come step by step, so
 * the number of MoveBall and Steps calls is part of what a test expects.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class TriggerTests
{
    /// <summary>A trigger zone at the origin and a kinematic ball 3 m before it, both logging their messages.</summary>
    private static (World world, MessageLog zone, MessageLog ball, Rigidbody body) Setup()
    {
        // The zone reaches from -1 to 1 on each axis and the ball's radius is 0.25, so on the z
        // axis they overlap up to 1.25 from the centre: 1.2 is inside, 2 is outside.
        var world = NewWorld();
        var zone = Box(world, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).SceneObject.AddComponent<MessageLog>();
        var ballObject = world.CreateObject("Ball", new Vector3(0, 0, -3));
        ballObject.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ballObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return (world, zone, ballObject.AddComponent<MessageLog>(), body);
    }

    private static void MoveBall(World world, Rigidbody body, float z)
    {
        // The step that follows carries out the move and already reports the overlap at the new
        // place, so one call gives at most one message per side.
        body.MovePosition(new Vector3(0, 0, z));
        Steps(world, 1);
    }

    [Fact]
    public void Passing_through_gives_enter_once_stay_each_step_and_exit_once_on_both_sides()
    {
        var (world, zone, ball, body) = Setup();
        MoveBall(world, body, -2f);
        // Three positions inside: the first gives the enter, the other two the "stay x2". The step
        // at 2 gives the exit, and the one at 3 would show a repeated exit.
        foreach (var z in new[] { -1.2f, 0f, 1.2f }) MoveBall(world, body, z);
        MoveBall(world, body, 2f);
        MoveBall(world, body, 3f);
        Assert.Equal("enter Ball, stay Ball x2, exit Ball", zone.Summary());
        Assert.Equal("enter Zone, stay Zone x2, exit Zone", ball.Summary());
    }

    [Fact]
    public void A_trigger_that_senses_nothing_is_sensed_by_a_standing_zone_and_touches_no_solid_and_no_sleeper()
    {
        var (world, zone, ball, body) = Setup();
        var sphere = ball.SceneObject.GetComponent<SphereCollider>()!;
        sphere.IsTrigger = true;
        // The ball is now a trigger itself, yet both sides must still hear the pair, because the
        // standing zone senses it.
        sphere.SensesNothing = true;
        // The wall fills z from 2.1 to 2.3 and the crate from 2.7 to 3.7, so the stops at 2.2 and
        // 3.2 put the ball right inside each of them.
        var wall = Box(world, "Wall", new Vector3(0, 0, 2.2f), new Vector3(2, 2, 0.2f)).SceneObject.AddComponent<MessageLog>();
        var crate = Box(world, "Crate", new Vector3(0, -0.5f, 3.2f), new Vector3(1, 1, 1));
        var sleeper = crate.SceneObject.AddComponent<Rigidbody>();
        // With gravity off and the body asleep, only the ball could disturb the crate, so its
        // position can be compared exactly.
        sleeper.UseGravity = false;
        sleeper.Sleep();
        var crateAt = crate.Transform.Position;
        MoveBall(world, body, -2f);
        foreach (var z in new[] { -1.2f, 0f, 1.2f }) MoveBall(world, body, z);
        foreach (var z in new[] { 2.2f, 3.2f, 4f }) MoveBall(world, body, z);
        Assert.Equal("enter Ball, stay Ball x2, exit Ball", zone.Summary());
        Assert.Equal("enter Zone, stay Zone x2, exit Zone", ball.Summary());
        Assert.Equal("", wall.Summary());
        Assert.True(sleeper.IsSleeping);
        Assert.Equal(crateAt, crate.Transform.Position);
    }

    /// <summary>
    /// The two moves give one enter and one stay before the change. Deactivating or disabling takes
    /// effect before the next step, so no further stay comes. A deactivated object's own log misses
    /// the exit, while an object that only lost its collider still hears it.
    /// </summary>
    [Theory]
    [InlineData("deactivate ball", "enter Ball, stay Ball, exit Ball", "enter Zone, stay Zone")]
    [InlineData("deactivate zone", "enter Ball, stay Ball", "enter Zone, stay Zone, exit Zone")]
    [InlineData("disable ball collider", "enter Ball, stay Ball, exit Ball", "enter Zone, stay Zone, exit Zone")]
    // Destroys take effect at the end of the frame, after that frame's step.
    [InlineData("destroy ball", "enter Ball, stay Ball x2, exit Ball", "enter Zone, stay Zone x2, exit Zone")]
    [InlineData("destroy zone", "enter Ball, stay Ball x2, exit Ball", "enter Zone, stay Zone x2, exit Zone")]
    public void Leaving_physics_while_inside_sends_the_exit_once(string change, string zoneLog, string ballLog)
    {
        var (world, zone, ball, body) = Setup();
        MoveBall(world, body, 0f);
        MoveBall(world, body, 0.1f);
        switch (change)
        {
            case "deactivate ball": ball.SceneObject.SetActive(false); break;
            case "deactivate zone": zone.SceneObject.SetActive(false); break;
            case "disable ball collider": ball.SceneObject.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "destroy ball": world.Destroy(ball.SceneObject); break;
            case "destroy zone": world.Destroy(zone.SceneObject); break;
        }
        // One step would do for the exit; the others would show it being sent again.
        Steps(world, 3);
        Assert.Equal(zoneLog, zone.Summary());
        Assert.Equal(ballLog, ball.Summary());
    }

    [Fact]
    public void Reactivating_inside_the_zone_enters_again()
    {
        var (world, zone, _, body) = Setup();
        MoveBall(world, body, 0f);
        body.SceneObject.SetActive(false);
        // A step without the ball ends the pair. The ball comes back where it was, and the zone
        // must then report a new enter, not go on with stays.
        Steps(world, 1);
        body.SceneObject.SetActive(true);
        Steps(world, 1);
        Assert.Equal("enter Ball, exit Ball, enter Ball", zone.Summary());
    }

    [Fact]
    public void Two_standing_colliders_give_no_trigger_messages()
    {
        var world = NewWorld();
        var zone = Box(world, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).SceneObject.AddComponent<MessageLog>();
        // The table fills x from 0 to 1, well inside the zone, but neither object has a Rigidbody.
        Box(world, "Table", new Vector3(0.5f, 0, 0), Vector3.One);
        Steps(world, 5);
        Assert.Empty(zone.Entries);
    }

    [Fact]
    public void Ignored_pairs_do_not_trigger()
    {
        var (world, zone, _, body) = Setup();
        // The pair is ignored before the ball first gets inside. Otherwise the two steps at the
        // centre would log an enter and a stay.
        world.Physics.IgnoreCollision(zone.SceneObject.GetComponent<Collider>()!, body.SceneObject.GetComponent<Collider>()!);
        MoveBall(world, body, 0f);
        MoveBall(world, body, 0f);
        Assert.Empty(zone.Entries);
    }

    [Theory]
    [InlineData("character")]
    [InlineData("falling body")]
    [InlineData("body's trigger child")]
    public void Bodies_and_the_character_capsule_set_off_triggers(string mover)
    {
        var world = NewWorld();
        // In the last case the roles are swapped: the box is solid and the trigger sits on the
        // falling body.
        var zone = Box(world, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: mover != "body's trigger child");
        var log = zone.SceneObject.AddComponent<MessageLog>();
        var obj = world.CreateObject("Mover", new Vector3(0, 3, 0));
        switch (mover)
        {
            case "character":
                obj.AddComponent<CharacterController>();
                break;
            case "falling body":
                obj.AddComponent<SphereCollider>().Radius = 0.2f;
                obj.AddComponent<Rigidbody>();
                break;
            default:
                var sensor = obj.AddComponent<SphereCollider>();
                sensor.Radius = 0.2f;
                sensor.IsTrigger = true;
                obj.AddComponent<Rigidbody>();
                break;
        }
        for (var i = 0; i < 60; i++)
        {
            // Only the character is moved by hand, 0.1 down per step; the other movers have no
            // controller and fall by gravity.
            obj.GetComponent<CharacterController>()?.Move(new Vector3(0, -0.1f, 0));
            Steps(world, 1);
        }
        // Only the start is compared, since what follows the enter depends on how each mover goes
        // on.
        Assert.StartsWith("enter Mover", log.Summary());
    }
}
