using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.DayEnd;
using Xunit;

namespace FiveMornings.Tests.Interaction;

/// <summary>
/// A scripted first morning in the real house, played through the controls alone: he walks to the safe key on
/// the bedroom bureau, takes it, walks out through the doors he opens to the storeroom, opens the safe with it,
/// drops the key there, and she comes up to the noise.
/// </summary>
public class FirstMorningRunTests
{
    private const float Reach = 0.35f;

    [Fact]
    public void From_waking_he_takes_the_key_opens_the_safe_and_a_dropped_key_calls_her()
    {
        var settings = new MemorySettingsStore();
        // The placement set that lays the safe key on the bedroom bureau.
        settings.SetInt(SettingsKeys.RandomNR, 4);
        var h = new HouseDay(settings);
        Assert.True(h.PlayerIsUp);
        var inventory = h.Controller.GetComponent<InventoryController>()!;
        var key = Assert.Single(h.World.FindAllWithTag("safekey"));

        WalkTo(h, Stand(h, key.Transform.Position, 0.9f));
        LookAt(h, key.Transform.Position);
        Assert.True(inventory.pickUpButton!.ActiveInHierarchy, "the take button shows on the key");
        h.Tap(Key.E);
        Assert.True(inventory.havesafeKey);

        var opened = 0;
        foreach (var door in new[] { "BedroomDoor", "StoreroomDoor" }) opened += ThroughDoor(h, h.One(door));
        Assert.True(opened >= 1, "at least one door on the way was shut and opened by hand");

        var safe = h.One("SafeDoor");
        var safeFront = Centre(safe);
        WalkTo(h, Stand(h, safeFront, 1.0f));
        LookAt(h, safeFront);
        h.Tap(Key.E);
        h.Sim.RunFor(0.2);
        Assert.Equal("Untagged", safe.Tag);
        Assert.True(safe.GetComponent<Engine.Animation>()!.IsPlaying("safeDoorOpen"));
        Assert.True(inventory.havesafeKey, "the key stays in the hand");

        // The key falls to the storeroom floor; she is somewhere on her round and comes to see.
        h.Tap(Key.Q);
        Assert.False(inventory.havesafeKey);
        Assert.True(h.Sim.RunUntil(() => h.World.Find(EnemyAIMorvah.MarkerName) != null, 3), "nobody heard the key fall");
        var marker = h.World.Find(EnemyAIMorvah.MarkerName)!;
        Assert.True(h.Sim.RunUntil(() => h.Enemy.target == marker.Transform, 1), "she did not make the noise her target");
        Assert.True(h.Sim.RunUntil(() => h.Enemy.MorvahSearching || h.Enemy.huntPlayer, 90), $"she never came; she is at {h.Morvah.Transform.Position}");
        Assert.True(Vector3.Distance(h.Morvah.Transform.Position, marker.Transform.Position) < 6f || h.Enemy.huntPlayer);
    }

    /// <summary>A point on his floor a step from something, on the side he is on.</summary>
    private static Vector3 Stand(HouseDay h, Vector3 thing, float distance)
    {
        var feet = h.Player.Transform.Position;
        var away = new Vector3(feet.X - thing.X, 0f, feet.Z - thing.Z);
        var flat = new Vector3(thing.X, feet.Y, thing.Z);
        return flat + Vector3.Normalize(away) * distance;
    }

    /// <summary>Walks up to a shut door, opens it if it is shut, and walks through to a step past it. Returns 1 if he opened it.</summary>
    private static int ThroughDoor(HouseDay h, SceneObject door)
    {
        var centre = Centre(door);
        var feet = h.Player.Transform.Position;
        // The doors of these rooms stand in walls along x: he crosses them along z.
        var side = MathF.Sign(feet.Z - centre.Z);
        WalkTo(h, new Vector3(centre.X, feet.Y, centre.Z + side * 1.1f));
        var opened = 0;
        if (door.Tag == "innerdoorClosed")
        {
            LookAt(h, centre);
            Assert.True(h.One("openDoorButton").ActiveInHierarchy, $"the open button shows at {door.Name}");
            h.Tap(Key.E);
            h.Sim.RunFor(1.5);
            opened = 1;
        }
        WalkTo(h, new Vector3(centre.X, feet.Y, centre.Z - side * 1.1f));
        return opened;
    }

    /// <summary>Turns to the point and pushes the stick forward until he stands there.</summary>
    private static void WalkTo(HouseDay h, Vector3 to)
    {
        for (var step = 0; step < 1500; step++)
        {
            var at = h.Player.Transform.Position;
            var flat = new Vector2(to.X - at.X, to.Z - at.Z);
            if (flat.Length() < Reach) break;
            h.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Y));
            h.Sim.Input.SetMoveStick(new Vector2(0f, flat.Length() < 1f ? 0.6f : 1f));
            h.Sim.Frame();
        }
        h.Sim.Input.SetMoveStick(Vector2.Zero);
        h.Sim.RunFor(0.3);
        var end = h.Player.Transform.Position;
        Assert.True(new Vector2(to.X - end.X, to.Z - end.Z).Length() < Reach * 2, $"he got stuck at {end} on the way to {to}");
    }

    /// <summary>Turns him and tips his view so that the point is under the crosshair.</summary>
    private static void LookAt(HouseDay h, Vector3 point)
    {
        var eye = h.One(SceneNames.MainCamera).Transform.Position;
        var to = point - eye;
        h.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        var level = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        h.World.FindComponents<CameraFollowExample>().First(c => c.playerHead != null).rotationx = MathF.Atan2(to.Y, level) * 180f / MathF.PI;
        h.Sim.RunFor(0.2);
    }

    private static Vector3 Centre(SceneObject obj)
    {
        var box = obj.GetComponents<BoxCollider>().First(c => !c.IsTrigger);
        return Vector3.Transform(box.Center, obj.Transform.LocalToWorld);
    }
}
