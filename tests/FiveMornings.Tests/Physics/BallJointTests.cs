/*
 * Checks that a ball joint keeps one point of a rigidbody pinned to a spot in the air or to
 * another body while the parts swing, topple or fall. Each test builds its own world, adds the
 * joint to a body made by Part and then runs fixed steps. The motion tests measure after every
 * single step and keep the worst value, because a joint that stretches for a moment and snaps back
 * would look fine at the end. The last test copies a jointed pair and checks which body the copy
 * is tied to.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class BallJointTests
{
    private static Rigidbody Part(World world, string name, Vector3 at, Vector3 size, float mass = 2f)
    {
        var box = Box(world, name, at, size);
        return box.SceneObject.AddComponent(new Rigidbody { Mass = mass });
    }

    [Fact]
    public void A_bar_hung_from_a_point_in_the_air_swings_every_way_about_it_and_stays_on_it()
    {
        var world = NewWorld();
        // Lying flat along x and y-z tilted, so it swings out of its first plane as well.
        var bar = Part(world, "Bar", new Vector3(0.5f, 2f, 0.2f), new Vector3(1f, 0.08f, 0.08f));
        // The bar's centre is at x 0.5, so this local anchor lies at world (0, 2, 0.2), the pivot
        // below. With no ConnectedBody the joint holds to that spot in the air.
        bar.SceneObject.AddComponent(new BallJoint { Anchor = new Vector3(-0.5f, 0f, 0f) });
        var pivot = new Vector3(0f, 2f, 0.2f);
        var drift = 0f;
        var lowest = float.MaxValue;
        // Gravity alone would swing it in one vertical plane; the spin about Y adds sideways
        // motion.
        bar.AngularVelocity = new Vector3(0f, 2f, 0f);
        for (var i = 0; i < 150; i++)
        {
            Steps(world, 1);
            drift = MathF.Max(drift, Vector3.Distance(bar.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)), pivot));
            lowest = MathF.Min(lowest, bar.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)).Y);
        }

        Assert.True(drift < 0.03f, $"the hung end wandered {drift} m");
        // The bar is 1 m long, so the free end can hang no lower than about 1.0; it must get below
        // 1.2.
        Assert.True(lowest < pivot.Y - 0.8f, $"the free end should swing down, lowest {lowest}");
    }

    [Theory]
    // swing limit, the widest swing allowed for (degrees), the least swing it must reach
    [InlineData(180f, 180f, 95f)]
    [InlineData(30f, 37f, 25f)]
    [InlineData(75f, 82f, 65f)]
    public void A_swing_limit_keeps_a_kicked_hanging_bar_within_its_cone(float limit, float widest, float least)
    {
        var world = NewWorld();
        var bar = Part(world, "Bar", new Vector3(0f, 2f, 0f), new Vector3(0.08f, 1f, 0.08f));
        bar.SceneObject.AddComponent(new BallJoint { Anchor = new Vector3(0f, 0.5f, 0f), SwingLimit = limit });
        var pivot = new Vector3(0f, 2.5f, 0f);
        bar.AddForceAtPosition(new Vector3(4.5f, 0f, 1.5f), new Vector3(0f, 1.5f, 0f), ForceMode.Impulse);
        var swing = 0f;
        var drift = 0f;
        for (var i = 0; i < 150; i++)
        {
            Steps(world, 1);
            var up = Vector3.Transform(Vector3.UnitY, bar.Transform.Rotation);
            // Angle between the bar's long axis and straight up: an up.Y of 0.866 gives 30
            // degrees. Rounding can lift up.Y just past 1, where Acos returns NaN and would spoil
            // the running maximum, hence the clamp.
            swing = MathF.Max(swing, MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI);
            drift = MathF.Max(drift, Vector3.Distance(bar.Transform.TransformPoint(new Vector3(0f, 0.5f, 0f)), pivot));
        }

        // The lower bound proves the kick was strong enough to test the limit: with 180 allowed it
        // passes 95 degrees, beyond both smaller cones.
        Assert.InRange(swing, least, widest);
        Assert.True(drift < 0.05f, $"the hung end wandered {drift} m");
    }

    [Fact]
    public void Two_joined_parts_fall_together_fold_at_the_joint_and_lie_on_the_floor()
    {
        var world = NewWorld();
        Box(world, "Floor", new Vector3(0, -0.1f, 0), new Vector3(20, 0.2f, 20));
        // A standing body with an arm that overlaps it at the shoulder: joined parts must not push each other off.
        var body = Part(world, "Body", new Vector3(0f, 0.8f, 0f), new Vector3(0.4f, 1.6f, 0.3f), mass: 20f);
        var arm = Part(world, "Arm", new Vector3(0.25f, 1.2f, 0f), new Vector3(0.12f, 0.7f, 0.12f), mass: 3f);
        arm.SceneObject.AddComponent(new BallJoint { ConnectedBody = body, Anchor = new Vector3(0f, 0.33f, 0f) });
        body.AddForceAtPosition(new Vector3(0f, 0f, 25f), new Vector3(0f, 1.5f, 0f), ForceMode.Impulse);
        var gap = 0f;
        for (var i = 0; i < 250; i++)
        {
            Steps(world, 1);
            var shoulderOnArm = arm.Transform.TransformPoint(new Vector3(0f, 0.33f, 0f));
            // The same point seen from the body: the arm's anchor starts at height 1.2 + 0.33 =
            // 1.53, which is 0.73 above the body's centre at 0.8.
            var shoulderOnBody = body.Transform.TransformPoint(new Vector3(0.25f, 0.73f, 0f));
            gap = MathF.Max(gap, Vector3.Distance(shoulderOnArm, shoulderOnBody));
        }

        Assert.True(gap < 0.06f, $"the shoulder came apart by {gap} m");
        // Upright the centre is at 0.8; lying down it is at about 0.15 to 0.2.
        Assert.True(body.Transform.Position.Y < 0.4f, $"the body should lie on the floor, at {body.Transform.Position}");
        Assert.True(arm.Transform.Position.Y is > -0.05f and < 0.5f, $"the arm should lie on the floor beside it, at {arm.Transform.Position}");
        Assert.True(body.IsSleeping && arm.IsSleeping, "both come to rest");
    }

    [Fact]
    public void A_copied_doll_holds_its_own_parts_together_and_not_the_originals()
    {
        var world = NewWorld();
        var holder = world.CreateObject("Templates");
        holder.SetActive(false);
        var doll = world.CreateObject("Doll", holder);
        var body = Part(world, "Body", new Vector3(0f, 3f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
        body.Transform.SetParent(doll.Transform);
        var head = Part(world, "Head", new Vector3(0f, 3.4f, 0f), new Vector3(0.2f, 0.2f, 0.2f), mass: 1f);
        head.Transform.SetParent(doll.Transform);
        head.SceneObject.AddComponent(new BallJoint { ConnectedBody = body, Anchor = new Vector3(0f, -0.15f, 0f) });

        var copy = world.Instantiate(doll, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Seconds(world, 0.5f);

        var copiedJoint = copy.Transform.Find("Head")!.SceneObject.GetComponent<BallJoint>()!;
        // The copy's ConnectedBody must point at the copied body; left as it was, it would tie the
        // new head to the template.
        Assert.Same(copy.Transform.Find("Body")!.SceneObject.GetComponent<Rigidbody>(), copiedJoint.ConnectedBody);
        Assert.True(Vector3.Distance(copiedJoint.WorldAnchor, copiedJoint.WorldConnectedAnchor) < 0.03f);
        Assert.True(copiedJoint.Transform.Position.Y < 3.3f, "the copy falls");
        // Exact equality can be asked for because the template sits under an inactive holder and
        // must not be simulated.
        Assert.Equal(new Vector3(0f, 3.4f, 0f), head.Transform.Position);
    }
}
