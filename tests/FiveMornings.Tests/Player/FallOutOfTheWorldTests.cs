using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Player;

/// <summary>What catches him when he leaves the grounds over their edge.</summary>
public class FallOutOfTheWorldTests
{
    [Fact]
    public void Dropping_off_the_edge_of_the_grounds_puts_him_back_at_his_reset_place_standing()
    {
        var day = new HouseDay();
        var lawn = day.World.FindAllNamedIncludingInactive("Lawn").SelectMany(o => o.GetComponents<Collider>())
            .Select(c => c.Bounds).Aggregate((a, b) => new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)));
        var capsule = day.Player.GetComponent<CharacterController>()!;
        day.Player.Transform.Position = new Vector3(lawn.Max.X + 3f, lawn.Max.Y + 0.5f, (lawn.Min.Z + lawn.Max.Z) / 2f);
        day.Sim.RunFor(0.5);
        Assert.True(day.Player.Transform.Position.Y < lawn.Min.Y, $"he never fell: he is at {day.Player.Transform.Position}");

        var home = day.One(SceneNames.PlayerStartPos).Transform.Position;
        Assert.True(day.Sim.RunUntil(() => Vector3.Distance(day.Player.Transform.Position, home) < 1f, 10),
            $"he was not put back: he is at {day.Player.Transform.Position}, grounded {capsule.IsGrounded}");
        day.Sim.RunFor(1);
        Assert.True(capsule.IsGrounded);
        Assert.True(Vector3.Distance(day.Player.Transform.Position, home) < 1f, $"he is at {day.Player.Transform.Position}");
        Assert.True(day.Player.ActiveSelf);
    }
}
