/*
 * Drops the player beside the lawn in the loaded house and checks that he falls, is put back at
 * PlayerStartPos and stays there on his feet.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Player;

/// <summary>What catches him when he leaves the grounds over their edge.</summary>
public class FallOutOfTheWorldTests
{
    [Fact]
    public void Dropping_off_the_edge_of_the_grounds_puts_him_back_at_his_reset_place_standing()
    {
        var play = HouseScenario.Load().WakeUp();
        // The bounds of all colliders on objects named Lawn are merged into one box, so its edge
        // is the outermost one.
        var lawn = play.World.FindAllNamedIncludingInactive("Lawn").SelectMany(o => o.GetComponents<Collider>())
            .Select(c => c.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        var capsule = play.Player.GetComponent<CharacterController>()!;
        play.PlacePlayer(new Vector3(lawn.Max.X + 3f, lawn.Max.Y + 0.5f, (lawn.Min.Z + lawn.Max.Z) / 2f));
        play.Run(0.5);
        // Without this check, a player who never left the ground could pass unnoticed.
        Assert.True(play.Player.Transform.Position.Y < lawn.Min.Y, $"he never fell: he is at {play.Player.Transform.Position}");

        var home = play.One(SceneNames.PlayerStartPos).Transform.Position;
        play.WaitUntil(() => Vector3.Distance(play.Player.Transform.Position, home) < 1f, 10, "him to be put back at his reset place");
        // One more second shows that he stays there and does not fall again.
        play.Run(1);
        Assert.True(capsule.IsGrounded);
        Assert.True(Vector3.Distance(play.Player.Transform.Position, home) < 1f, $"he is at {play.Player.Transform.Position}");
        Assert.True(play.Player.ActiveSelf);
    }
}
