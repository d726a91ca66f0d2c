using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Capture;

/// <summary>While she holds him, his hands are hers: nothing in view is offered or taken.</summary>
public class HeldPlayerTests
{
    [Fact]
    public void While_she_holds_him_the_hand_neither_offers_nor_takes_what_is_in_view()
    {
        var h = new HouseDay();
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.Frame();
        var hand = h.One(HouseInventoryRig.HandHolder).GetComponent<PickUp>()!;
        var inventory = h.Controller.GetComponent<InventoryController>()!;
        // A hammer hangs before his eyes, above the line she sees him along.
        var eye = h.One(SceneNames.MainCamera).Transform;
        var hammer = h.World.CreateObject("HammerInView", eye.Position + eye.Forward * 0.8f);
        hammer.Tag = "hammer";
        hammer.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        h.Play.Frame();
        h.Play.Frame();
        Assert.True(hand.pickUpButton!.ActiveSelf, "the Take prompt shows while he is free");

        h.Play.WaitUntil(() => h.Enemy.playerGetCaught, 4);
        h.Play.Run(0.3);
        Assert.True(h.Caught.startFOV || h.Caught.stopFOV, "she holds him and his view closes on her");
        Assert.True(MathUtil.Angle(eye.Forward, hammer.Transform.Position - eye.Position) < 15f, "the hammer is still in view");
        Assert.False(hand.pickUpButton.ActiveSelf, "the Take prompt shows while she holds him");

        h.Play.TapKey(Key.E);
        h.Play.Frame();
        h.Play.Frame();
        Assert.False(inventory.haveHammare, "he took the hammer in her hands");
        Assert.False(hammer.IsDestroyed);
    }
}
