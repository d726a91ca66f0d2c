using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Interaction;

/// <summary>
/// A scripted first morning in the real house, played through the controls alone: he walks to the safe key on
/// the bedroom bureau, takes it, walks out through the doors he opens to the storeroom, opens the safe with it,
/// drops the key there, and she comes up to the noise.
/// </summary>
public class FirstMorningRunTests
{
    [Fact]
    public void From_waking_he_takes_the_key_opens_the_safe_and_a_dropped_key_calls_her()
    {
        var settings = new MemorySettingsStore();
        // The placement set that lays the safe key on the bedroom bureau.
        settings.SetInt(SettingsKeys.RandomNR, 4);
        var h = new HouseDay(settings);
        var play = h.Play;
        Assert.True(play.PlayerIsUp);
        var inventory = play.Inventory;
        var key = Assert.Single(h.World.FindAllWithTag("safekey"));

        play.WalkTo(key.Name, stopAt: Plan.M(0.9f));
        play.LookAt(key.Transform.Position);
        play.Press("PickUpButton");
        Assert.True(inventory.havesafeKey);

        var opened = 0;
        foreach (var door in new[] { "BedroomDoor", "StoreroomDoor" }) opened += ThroughDoor(play, play.One(door));
        Assert.True(opened >= 1, "at least one door on the way was shut and opened by hand");

        var safe = play.One("SafeDoor");
        play.WalkTo(safe.Name, stopAt: Plan.M(1.0f));
        play.LookAt(safe.Name);
        play.Press(Key.E);
        play.Run(0.2);
        Assert.Equal("Untagged", safe.Tag);
        Assert.True(safe.GetComponent<Engine.Animation>()!.IsPlaying("safeDoorOpen"));
        Assert.True(inventory.havesafeKey, "the key stays in the hand");

        // The key falls to the storeroom floor; she is somewhere on her round and comes to see.
        play.Press("DropObjectButton");
        Assert.False(inventory.havesafeKey);
        play.WaitUntil(() => h.World.Find(EnemyAIMorvah.MarkerName) != null, 3, "somebody to hear the key fall");
        var marker = h.World.Find(EnemyAIMorvah.MarkerName)!;
        play.WaitUntil(() => h.Enemy.target == marker.Transform, 1, "her to make the noise her target");
        play.WaitUntil(() => h.Enemy.MorvahSearching || h.Enemy.huntPlayer, 90, "her to come to the noise");
        Assert.True(Vector3.Distance(h.Morvah.Transform.Position, marker.Transform.Position) < 6f || h.Enemy.huntPlayer);
    }

    /// <summary>Walks up to a door, opens it if it is shut, and walks through to a step past it. Returns 1 if he opened it.</summary>
    private static int ThroughDoor(HouseScenario play, SceneObject door)
    {
        var centre = HouseScenario.Centre(door);
        var feet = play.Player.Transform.Position;
        // The doors of these rooms stand in walls along x: he crosses them along z.
        var side = MathF.Sign(feet.Z - centre.Z);
        var step = play.PlayerRadius * 3f;
        play.WalkTo(new Vector3(centre.X, feet.Y, centre.Z + side * step));
        var opened = 0;
        if (door.Tag == "innerdoorClosed")
        {
            play.LookAt(centre);
            play.Press("openDoorButton");
            play.Run(1.5);
            opened = 1;
        }
        play.WalkTo(new Vector3(centre.X, feet.Y, centre.Z - side * step));
        return opened;
    }
}
