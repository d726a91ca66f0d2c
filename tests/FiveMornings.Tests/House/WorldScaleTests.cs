using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.House;

/// <summary>The house is as big as his body and his pace say: a door a little taller than he is, his walk about two body heights a second.</summary>
public class WorldScaleTests
{
    [Fact]
    public void He_walks_five_units_a_second_and_a_door_stands_a_little_taller_and_half_as_wide_as_he_is()
    {
        var play = HouseScenario.Load(seed: 3).WakeUp();
        var height = play.PlayerHeight;

        var door = play.One("BedroomDoor").GetComponents<BoxCollider>().First(c => !c.IsTrigger).Size;
        var (doorWidth, doorHeight) = (MathF.Max(door.X, door.Z), door.Y);
        Assert.InRange(doorHeight / height, 1.05f, 1.3f);
        Assert.InRange(doorWidth / height, 0.4f, 0.65f);

        // Out on the lawn, where nothing is in his way.
        play.PlacePlayer(Plan.At(-16f, 0.05f, 8f), yaw: 0f);
        play.Stick(new Vector2(0f, 1f));
        play.Run(0.5);
        var from = play.Player.Transform.Position;
        play.Run(1.0);
        var walked = HouseScenario.Flat(play.Player.Transform.Position - from);
        play.Stick(Vector2.Zero);
        Assert.InRange(walked, 4.5f, 5.5f);
        Assert.InRange(walked / height, 1.6f, 2.0f);
    }
}
