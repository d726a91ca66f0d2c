/*
 * Checks that a freeze stops the player, hides the stick, the pick-up ray and the bed buttons, and
 * undoes all of this after ten seconds. The test wires PlayerFreeze to the fixture's objects,
 * starts it by hand and runs simulated time.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Player;

public class FreezeTests
{
    [Fact]
    public void A_freeze_holds_the_player_for_ten_seconds_then_gives_back_control()
    {
        var f = new PlayerFixture();
        var world = f.Sim.World;
        var rays = world.CreateObject("PickUpRay");
        var buttons = world.CreateObject("BedButtons");
        var freeze = world.CreateObject("GameController").AddComponent(new PlayerFreeze
        {
            player = f.Controller.SceneObject, joystick = f.Stick.SceneObject, pickUpRay = rays, allBedButtons = buttons,
            footstepScriptHolder = f.Steps.SceneObject,
        });
        f.Sim.Frame();

        freeze.playerFreezeStuck();
        Assert.Equal(0f, f.Controller.forwardSpeed);
        Assert.False(f.Stick.SceneObject.ActiveSelf || rays.ActiveSelf || buttons.ActiveSelf);
        // 9.9 s and then 0.2 s more bracket the release at 10 s; timerCount must read exactly 10
        // afterwards, although 10.1 s have passed.
        f.Sim.RunFor(9.9);
        Assert.True(freeze.playerStuckTimer);
        f.Sim.RunFor(0.2);
        Assert.False(freeze.playerStuckTimer);
        Assert.Equal(5f, f.Controller.forwardSpeed);
        Assert.True(f.Stick.SceneObject.ActiveSelf && rays.ActiveSelf && buttons.ActiveSelf);
        Assert.Equal(10f, freeze.timerCount);
    }
}
