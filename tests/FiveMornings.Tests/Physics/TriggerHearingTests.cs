using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

/// <summary>
/// A pair that stays sends its stay messages only while someone handles them; handlers that come or go
/// while the pair goes on must be heard from the very next step.
/// </summary>
public class TriggerHearingTests
{
    private sealed class EnterOnly : Component
    {
        public int Enters;
        protected override void OnTriggerEnter(Collider other) => Enters++;
    }

    private sealed class StayCount : Component
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    [Theory]
    [InlineData("added to the zone")]
    [InlineData("added to the ball's body above it")]
    [InlineData("removed from the zone and added back")]
    public void Stay_handlers_that_come_while_inside_hear_every_following_step(string change)
    {
        var world = NewWorld();
        var zone = Box(world, "Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).SceneObject;
        var enters = zone.AddComponent<EnterOnly>();
        // The ball's collider sits on a child of the body's object, so the body's object hears for it.
        var cart = world.CreateObject("Cart", new Vector3(0, 0, 0.2f));
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        world.CreateObject("Ball", Vector3.Zero, cart).AddComponent<SphereCollider>().Radius = 0.25f;
        var early = change.StartsWith("removed") ? zone.AddComponent<StayCount>() : null;
        Steps(world, 4);
        Assert.Equal(1, enters.Enters);

        StayCount late;
        switch (change)
        {
            case "added to the zone":
                late = zone.AddComponent<StayCount>();
                break;
            case "added to the ball's body above it":
                late = cart.AddComponent<StayCount>();
                break;
            default:
                Assert.Equal(3, early!.Stays);
                // Gone at the end of the frame it was destroyed in, after that frame's step.
                world.Destroy(early);
                Steps(world, 3);
                Assert.Equal(4, early.Stays);
                late = zone.AddComponent<StayCount>();
                break;
        }
        Steps(world, 5);

        Assert.Equal(5, late.Stays);
        Assert.Equal(1, enters.Enters);
    }
}
