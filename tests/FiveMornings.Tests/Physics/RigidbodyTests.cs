/*
 * Exercises rigidbodies in simulated worlds: landing and coming to rest, being pushed by forces or
 * by a moving door, waking and sleeping, and ignoring a chosen collider. Tests build a world with
 * or without a floor, add colliders and bodies, and run enough fixed steps for the motion to play
 * out before they check or disturb it. Sleep is the state several of them turn on: a body first
 * has to be asleep, then something is moved and a step is run so the engine can react. MessageLog
 * from the fixture records what the trigger colliders touch.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class RigidbodyTests
{
    private const float FloorTop = 0f;

    private static World WithFloor(out BoxCollider floor, float thickness = 0.2f)
    {
        var world = NewWorld();
        // The thickness grows downward only: 0.2 puts the centre at -0.1 and 0.05 at -0.025, with
        // the top at 0 in both.
        floor = Box(world, "Floor", new Vector3(0, FloorTop - thickness / 2, 0), new Vector3(20, thickness, 20));
        return world;
    }

    [Fact]
    public void A_dropped_box_lands_on_the_floor_and_comes_to_rest_and_its_trigger_child_touches_the_floor()
    {
        var world = WithFloor(out _);
        var crate = Box(world, "Crate", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.5f));
        // A tilted box lands on a corner or edge, so it has to tip onto a face before it can rest.
        crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        var body = crate.SceneObject.AddComponent<Rigidbody>();
        var feeler = world.CreateObject("Feeler", crate.SceneObject);
        // Centred on the crate's bottom face, the sphere sticks out 0.1 m below it and so reaches
        // the floor when the crate lands on that side.
        feeler.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        feeler.AddComponent<SphereCollider>().Radius = 0.1f;
        feeler.GetComponent<SphereCollider>()!.IsTrigger = true;
        var log = feeler.AddComponent<MessageLog>();

        Seconds(world, 0.3f);
        Assert.True(crate.Transform.Position.Y > 1.4f, "it should still be falling");
        Assert.True(body.Velocity.Y < -2f);
        Seconds(world, 4f);

        Assert.True(body.IsSleeping, $"still moving: {body.Velocity}, {body.AngularVelocity}");
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.27f);
        // Resting on a face: one of its axes points straight up.
        var up = new[] { crate.Transform.Up, crate.Transform.Right, crate.Transform.Forward }.Max(a => MathF.Abs(a.Y));
        Assert.True(up > 0.995f, $"tilted: {up}");
        Assert.StartsWith("enter Floor", log.Summary());
    }

    [Theory]
    [InlineData("vase", 1.5f)]
    [InlineData("ball", 3f)]
    [InlineData("plank", 1f)]
    [InlineData("fast box", 20f)]
    [InlineData("door", 1.01f)]
    public void Falling_bodies_never_sink_through_a_thin_floor(string kind, float height)
    {
        var world = WithFloor(out _, thickness: 0.05f);
        var obj = world.CreateObject(kind, new Vector3(0, height, 0));
        // Height of the centre when the body lies at rest, half its thinnest measure; each case
        // sets it.
        float lowest;
        switch (kind)
        {
            case "vase":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.12f;
                capsule.Height = 0.5f;
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
                lowest = 0.12f;
                break;
            case "ball":
                obj.AddComponent<SphereCollider>().Radius = 0.15f;
                lowest = 0.15f;
                break;
            case "plank":
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2f, 0.03f);
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f);
                lowest = 0.015f;
                break;
            case "door":
                // Standing on its bottom edge, leaning a little: it tips over.
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 2f, 0.04f);
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.08f);
                lowest = 0.02f;
                break;
            // The fast box: after 20 m it falls at about 19.8 m/s, some 0.4 m a step or eight
            // times the floor's thickness, so checking only where it is at the end of a step could
            // miss the floor.
            default:
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
                lowest = 0.15f;
                break;
        }
        var body = obj.AddComponent<Rigidbody>();
        Seconds(world, 6f);
        var y = obj.Transform.Position.Y;
        // The 0.02 below tolerates slight sinking; a body that went through would be far lower
        // after 6 s.
        Assert.InRange(y, lowest - 0.02f, lowest + 0.12f);
        Assert.True(body.Velocity.Length() < 0.1f, $"{kind} still moving at {body.Velocity}");
        // Local Z is the thin axis of both, so it points up or down once they lie flat.
        if (kind is "plank" or "door") Assert.True(MathF.Abs(obj.Transform.Forward.Y) > 0.99f, $"the {kind} should lie flat");
    }

    [Fact]
    public void Kinematic_bodies_move_only_by_code_and_dynamic_ones_take_forces()
    {
        var world = NewWorld();
        var still = world.CreateObject("Still", new Vector3(0, 5, 0));
        still.AddComponent<SphereCollider>();
        var kinematic = still.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        kinematic.AddForce(new Vector3(100, 0, 0));

        var pushed = world.CreateObject("Pushed", new Vector3(10, 5, 0));
        pushed.AddComponent<SphereCollider>();
        var body = pushed.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        // An impulse changes the speed by 4 / 2 = 2 m/s; without gravity or contact the body then
        // covers about 2 m in the second.
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Seconds(world, 1f);

        Assert.Equal(new Vector3(0, 5, 0), still.Transform.Position);
        Assert.Equal(2f, body.Velocity.X, 2);
        Assert.Equal(12f, pushed.Transform.Position.X, 1);

        // A push off the centre also turns the body.
        body.AddForceAtPosition(new Vector3(0, 0, 1), pushed.Transform.Position + Vector3.UnitX * 0.5f, ForceMode.Impulse);
        // The arm (0.5, 0, 0) crossed with the push (0, 0, 1) gives (0, -0.5, 0), hence a negative
        // Y spin, readable without another step.
        Assert.True(body.AngularVelocity.Y < -0.1f, $"{body.AngularVelocity}");
    }

    [Theory]
    [InlineData("kinematic body")]
    [InlineData("no body")]
    [InlineData("body taken off before the swing")]
    public void A_door_swung_by_code_shoves_a_sleeping_crate(string doorKind)
    {
        var world = WithFloor(out _);
        var hinge = world.CreateObject("Hinge", new Vector3(0, 0, 0));
        var door = Box(world, "Door", new Vector3(0.5f, 1, 0), new Vector3(1, 2, 0.05f), parent: hinge);
        // The door has no body of its own; as a child of the hinge its collider belongs to the
        // hinge's body, if there is one.
        var hingeBody = doorKind == "no body" ? null : hinge.AddComponent<Rigidbody>();
        if (hingeBody != null) hingeBody.IsKinematic = true;
        var crate = Box(world, "Crate", new Vector3(0.7f, 0.15f, -0.4f), new Vector3(0.3f, 0.3f, 0.3f));
        var body = crate.SceneObject.AddComponent<Rigidbody>();
        Seconds(world, 2f);
        Assert.True(body.IsSleeping);
        if (doorKind == "body taken off before the swing")
        {
            // The door moves by code alone from now on: its own motion must be tracked, or it shoves nothing.
            world.Destroy(hingeBody);
            // One step lets the removal reach the door's collider before it is checked.
            Steps(world, 1);
            Assert.Null(door.AttachedRigidbody);
        }

        // Swing the door toward the crate over one second.
        for (var i = 1; i <= 50; i++)
        {
            // Turns the door from +X toward -Z, where the crate lies, by 1.8 degrees a step. Over
            // 0.02 s that is the pi / 2 radians a second compared below.
            hinge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i / 50f * MathF.PI / 2);
            Steps(world, 1);
            // Without a body, the door's own swing is what the crate is shoved with: a quarter turn a second.
            if (door.AttachedRigidbody == null && i > 1) Assert.Equal(MathF.PI / 2, door.MotionAngular.Y, 2);
        }
        Seconds(world, 1f);
        // Shoved out of the door's way, not passed through: it moved and the two do not overlap.
        var p = crate.Transform.Position;
        // The crate began about 0.81 m from the hinge, within the door's 1 m length, so the swing
        // cannot miss it.
        Assert.True(Vector3.Distance(p, new Vector3(0.7f, 0.15f, -0.4f)) > 0.3f, $"the door passed through the crate: {p}");
        var touching = new Collider[4];
        // Half sizes of 0.14 against the crate's 0.15 keep mere contact from counting as overlap.
        // Only the first count entries of the buffer are filled, hence Take.
        var count = world.Physics.OverlapBox(p, new Vector3(0.14f), crate.Transform.Rotation, touching);
        Assert.DoesNotContain(door, touching.Take(count));
        Assert.InRange(crate.Transform.Position.Y, 0.1f, 0.2f);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("its position", true)]
    [InlineData("its parent's position", true)]
    [InlineData("its own position written back unchanged", true)]
    [InlineData("the pose of a body without colliders written back unchanged", true)]
    public void Code_that_places_a_sleeping_body_wakes_it(string written, bool wakes)
    {
        var world = WithFloor(out _);
        var shelf = world.CreateObject("Shelf", Vector3.Zero);
        Rigidbody body;
        if (written.Contains("without colliders"))
        {
            body = world.CreateObject("Weight", new Vector3(0, 1, 0), shelf).AddComponent<Rigidbody>();
            // With no collider nothing would hold it up, so gravity is off to let it fall asleep.
            body.UseGravity = false;
        }
        else
        {
            var crate = Box(world, "Crate", new Vector3(0, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f), parent: shelf);
            body = crate.SceneObject.AddComponent<Rigidbody>();
        }
        Seconds(world, 2f);
        Assert.True(body.IsSleeping);

        var t = body.Transform;
        switch (written)
        {
            case "its position": t.Position += new Vector3(0.5f, 0f, 0f); break;
            case "its parent's position": shelf.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
            case "nothing": break;
            // Writes the same value back: the write itself must wake the body, not a change in
            // value.
            default: t.LocalPosition = t.LocalPosition; break;
        }
        // The step gives the engine the chance to notice the write; the row that writes nothing
        // proves that a step alone wakes nothing.
        Steps(world, 1);

        Assert.Equal(wakes, !body.IsSleeping);
    }

    [Fact]
    public void A_trigger_swept_through_a_sleeping_crate_leaves_it_asleep_but_still_reports_the_touch()
    {
        var world = WithFloor(out _);
        var crate = Box(world, "Crate", new Vector3(0, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        var body = crate.SceneObject.AddComponent<Rigidbody>();
        // The crate's own trigger, as a noise source on a prop has.
        Box(world, "CrateNoise", new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.5f, 0.5f), trigger: true, parent: crate.SceneObject);
        var sweep = Box(world, "Sweep", new Vector3(-2, 0.5f, 0), new Vector3(0.6f, 1f, 0.6f), trigger: true);
        var log = sweep.SceneObject.AddComponent<MessageLog>();
        Seconds(world, 2f);
        Assert.True(body.IsSleeping);

        for (var i = 0; i <= 40; i++)
        {
            // Moves from x -2 to 2 by 0.1, overlapping the crate while within 0.45 of its centre
            // and clear of it at both ends.
            sweep.Transform.Position = new Vector3(-2 + i * 0.1f, 0.5f, 0);
            Steps(world, 1);
            Assert.True(body.IsSleeping, $"woken at step {i}");
        }
        Assert.Contains("enter Crate", log.Entries);
        Assert.Contains("exit Crate", log.Entries);
    }

    [Fact]
    public void An_ignored_floor_lets_the_body_fall_through_and_the_pair_can_be_restored()
    {
        var world = WithFloor(out var floor);
        var ball = world.CreateObject("Ball", new Vector3(0, 1, 0));
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        ball.AddComponent<Rigidbody>();
        world.Physics.IgnoreCollision(sphere, floor);
        // Asked in the reverse order, as the pair has no direction.
        Assert.True(world.Physics.GetIgnoreCollision(floor, sphere));
        Seconds(world, 1f);
        Assert.True(ball.Transform.Position.Y < -1f);
        // Ray casts still see an ignored pair's colliders.
        Assert.True(world.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(floor, hit.Collider);

        world.Physics.IgnoreCollision(sphere, floor, false);
        // The ball has dropped metres below the floor by now, so it must be put back above it to
        // land.
        ball.Transform.Position = new Vector3(0, 1, 0);
        Seconds(world, 2f);
        Assert.InRange(ball.Transform.Position.Y, 0.17f, 0.23f);
    }

    [Fact]
    public void Boards_torn_off_a_wall_onto_each_other_fall_asleep_and_stay_asleep_though_the_heap_jitters()
    {
        var world = WithFloor(out _);
        // Three boards one above the other, dropping onto each other.
        var boards = Enumerable.Range(0, 3).Select(i =>
            Box(world, "Board" + i, new Vector3(0.03f * i, 0.45f + 0.35f * i, 0f), new Vector3(0.04f, 0.16f, 1.3f)).SceneObject.AddComponent<Rigidbody>()).ToArray();
        Seconds(world, 6f);
        // Copied now by ToArray: a lazy query would read the positions during the comparison below
        // and match each board with itself.
        var settled = boards.Select(b => b.Position).ToArray();

        // Every step a board is awake it is simulated; a heap that never sleeps costs that for as long as it lies there.
        var awakeSteps = 0;
        // Watches for 4 s and adds up the awake boards at each step, so a single brief waking
        // fails the test.
        for (var i = 0; i < 200; i++)
        {
            Steps(world, 1);
            awakeSteps += boards.Count(b => !b.IsSleeping);
        }
        Assert.True(awakeSteps == 0, $"awake for {awakeSteps} board-steps: {string.Join(", ", boards.Select(b => $"{b.Velocity.Length():0.000}/{b.AngularVelocity.Length():0.000}"))}");
        Assert.All(boards.Zip(settled), p => Assert.True(Vector3.Distance(p.First.Position, p.Second) < 0.01f, "it lies where it settled"));
        // The centres started at 0.45, 0.8 and 1.15, so this shows that no board is left standing
        // or propped up.
        Assert.All(boards, b => Assert.InRange(b.Position.Y, 0f, 0.2f));
    }
}
