/*
 * Runs a plank nailed at one end through three cases: set free, cut from its joint, and moved
 * before it is freed. Each test starts from NailedPlank, where the body is kinematic, so the plank
 * hangs still until the test clears IsKinematic. The joint is judged by its effect: the plank's
 * local anchor is carried through LocalToWorld and compared with the place where the nail should
 * be.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A metre-long plank across a door, nailed at its west end; the nail's axis runs through the door.</summary>
    private static (World World, Rigidbody Body, HingeJoint Hinge) NailedPlank()
    {
        var world = NewWorld();
        Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 20));
        var plank = Box(world, "Plank", new Vector3(0, 1.5f, 0), new Vector3(1f, 0.12f, 0.03f));
        var body = plank.SceneObject.AddComponent(new Rigidbody { IsKinematic = true, Mass = 3f });
        var hinge = plank.SceneObject.AddComponent(new HingeJoint { Anchor = new Vector3(-0.45f, 0, 0), Axis = Vector3.UnitZ });
        return (world, body, hinge);
    }

    /// <summary>
    /// World position of the anchor at the start: the plank's centre (0, 1.5, 0) plus the local
    /// anchor, as the plank begins unrotated.
    /// </summary>
    private static Vector3 Nail => new(-0.45f, 1.5f, 0);

    [Fact]
    public void A_freed_plank_swings_down_about_its_nail_and_stays_on_it()
    {
        var (world, body, _) = NailedPlank();
        Seconds(world, 0.2f);
        body.IsKinematic = false;
        body.WakeUp();
        var lowest = float.MaxValue;
        var drift = 0f;
        // Samples all 200 steps, 4 s in total, because a slip in mid-swing would not show in the
        // final pose.
        for (var i = 0; i < 200; i++)
        {
            Seconds(world, 0.02f);
            var anchor = Vector3.Transform(new Vector3(-0.45f, 0, 0), body.Transform.LocalToWorld);
            drift = MathF.Max(drift, Vector3.Distance(anchor, Nail));
            lowest = MathF.Min(lowest, Vector3.Transform(new Vector3(0.5f, 0, 0), body.Transform.LocalToWorld).Y);
        }

        Assert.True(drift < 0.03f, $"the nail end wandered {drift} m");
        // The far end is 0.95 m from the nail, so straight down puts it at 0.55; the limit of 0.65
        // leaves 0.1 m to spare.
        Assert.True(lowest < Nail.Y - 0.85f, $"it should swing through straight down, lowest far end {lowest}");
        var farEnd = Vector3.Transform(new Vector3(0.5f, 0, 0), body.Transform.LocalToWorld);
        Assert.InRange(farEnd.Z, -0.05f, 0.05f);
    }

    [Fact]
    public void Without_its_joint_the_plank_falls_to_the_floor()
    {
        var (world, body, hinge) = NailedPlank();
        body.IsKinematic = false;
        Seconds(world, 1f);
        world.Destroy(hinge);
        Seconds(world, 3f);
        // While nailed, the centre cannot drop below 1.5 - 0.45 = 1.05, so a height under 0.3
        // proves the plank came loose.
        Assert.True(body.Transform.Position.Y < 0.3f, $"still at {body.Transform.Position}");
    }

    [Fact]
    public void While_kinematic_the_pins_follow_the_plank()
    {
        var (world, body, _) = NailedPlank();
        body.Transform.Position += new Vector3(2f, 0, 0);
        Seconds(world, 0.1f);
        body.IsKinematic = false;
        Seconds(world, 2f);
        var anchor = Vector3.Transform(new Vector3(-0.45f, 0, 0), body.Transform.LocalToWorld);
        // A pin left at the old nail would put the anchor about 2 m off.
        Assert.True(Vector3.Distance(anchor, Nail + new Vector3(2f, 0, 0)) < 0.03f, $"anchor at {anchor}");
    }
}
