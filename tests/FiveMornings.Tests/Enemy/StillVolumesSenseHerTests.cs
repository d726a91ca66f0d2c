using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Enemy;

/// <summary>The house's still volumes that have to know when she stands in them.</summary>
public class StillVolumesSenseHerTests
{
    /// <summary>Notes what comes into and leaves the volume it is put on.</summary>
    private sealed class Watcher : Component
    {
        public readonly List<string> Seen = new();
        /// <summary>A trap lies on a body of its own and so feels the floor and her near volume too: it watches her presence only.</summary>
        public Func<Collider, bool> Counts = _ => true;
        protected override void OnTriggerEnter(Collider other) { if (Counts(other)) Seen.Add("in " + other.SceneObject.Tag); }
        protected override void OnTriggerExit(Collider other) { if (Counts(other)) Seen.Add("out " + other.SceneObject.Tag); }
    }

    public static TheoryData<string> Volumes => new()
    {
        "morvahStandCarTrigger", // beside the car, where she pulls him out of it
        "BedButton1Trigger",     // beside the first bed, where she stands to look under it
        "BastuTrigger",          // the sauna, where he can shut her in
        "kameraSeeTrigger",      // the prison cell
        "BearTrap",              // a trap she has set
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void She_is_sensed_by_the_volume_she_stands_in_and_not_once_she_has_gone(string name)
    {
        var play = HouseScenario.Load().WakeUp();
        var volume = name == "BearTrap" ? SetTrap(play) : play.One(name);
        var box = volume.GetComponent<BoxCollider>()!;
        var watcher = volume.AddComponent<Watcher>();
        if (name == "BearTrap") watcher.Counts = other => other.SceneObject.Name == MorvahRig.PresenceName;
        var b = box.Bounds;
        var inside = new Vector3((b.Min.X + b.Max.X) / 2f, b.Min.Y, (b.Min.Z + b.Max.Z) / 2f);
        play.PlaceMorvah(inside, inside + Vector3.UnitX);
        // Only where she is counts here, not where her round would take her.
        play.Enemy.Enabled = false;
        play.Run(0.2);
        var feet = play.Morvah.Transform.Position;
        Assert.True(feet.X > b.Min.X && feet.X < b.Max.X && feet.Z > b.Min.Z && feet.Z < b.Max.Z && feet.Y < b.Max.Y && feet.Y + 1.5f > b.Min.Y,
            $"she stands at {feet}, outside {b}");
        Assert.Equal(["in morvah"], watcher.Seen);
        if (name == "morvahStandCarTrigger") Assert.True(play.Enemy.morvahStandBesideCar);

        play.PlaceMorvah(play.One(SceneNames.MorvahStartPos).Transform.Position, inside);
        play.Run(0.2);
        Assert.Equal(["in morvah", "out morvah"], watcher.Seen);
        if (name == "morvahStandCarTrigger") Assert.False(play.Enemy.morvahStandBesideCar);
    }

    /// <summary>The volume of one of her traps, set on the floor before a bed, as her dropping one makes it.</summary>
    private static SceneObject SetTrap(HouseScenario play)
    {
        var trap = play.World.Instantiate(play.Enemy.bearTrap!, play.One("BedTargetTemp2").Transform.Position, Quaternion.Identity);
        trap.SetActive(true);
        return trap.GetComponentsInChildren<BoxCollider>().First(c => c.IsTrigger).SceneObject;
    }
}
