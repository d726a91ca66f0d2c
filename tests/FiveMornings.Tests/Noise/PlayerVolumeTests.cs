/*
 * Covers noise that starts with the player, and what becomes of things after they fall. The theory
 * places the player inside a trigger volume and compares her flags, the markers and the started
 * clips with what was set up before. The two facts drop a carried thing onto a tagged catcher, and
 * walk the player through a cardboard box that has already been heard. She is switched off
 * throughout, so changes to her flags come from the noise code.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Noise;

public class PlayerVolumeTests
{
    [Theory]
    // volume, an old marker about, marker left, sound heard
    [InlineData(nameof(MorvahHear), false, true, true)]
    [InlineData(nameof(MorvahHear), true, false, false)]
    [InlineData(nameof(klockaTrigger), false, true, true)]
    [InlineData(nameof(klockaTrigger), true, false, true)]
    public void Stepping_into_a_volume_alerts_her_without_touching_her_clocks(string kind, bool oldAbout, bool marker, bool heard)
    {
        var f = new NoiseFixture(enemyOn: false);
        if (oldAbout) f.Enemy.Marker(new Vector3(4f, 0f, 5f)).Name = SceneNames.OldNoiseMarker;
        (f.Her.resetSafeTimer, f.Her.timerSearch, f.Her.MorvahSearching) = (true, 3f, true);
        var at = new Vector3(16f, 0f, 4f);
        // Centred 0.15 m up and 0.3 m tall, the volume stands on the floor and takes in the
        // player's feet at height 0.
        var volume = f.World.CreateObject("Volume", at + new Vector3(0f, 0.15f, 0f));
        volume.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.3f, 1f), IsTrigger = true });
        // Nothing may play on waking, or the count of started clips would include more than the
        // trigger's own.
        volume.AddComponent(new AudioSource { PlayOnAwake = false });
        var clip = kind == nameof(MorvahHear) ? HouseSounds.FloorCreak : FallingObjectSounds.ClockBell;
        if (kind == nameof(MorvahHear))
            volume.AddComponent(new MorvahHear { spawnObject = f.Template.Transform, PlayerLjud = SoundLibrary.Shared.Get(clip) });
        else
        {
            // The bell hangs apart from the volume, which reaches it through ljudHolder.
            var bell = f.World.CreateObject("Bell", at + new Vector3(0f, 2.2f, 0f));
            bell.AddComponent(new AudioSource { PlayOnAwake = false });
            bell.AddComponent(new klockaRinger { klockljud = SoundLibrary.Shared.Get(clip) });
            volume.AddComponent(new klockaTrigger { spawnObject = f.Template.Transform, ljudHolder = bell });
        }
        // A run with nobody inside shows that the volume does not fire by itself.
        f.Enemy.Run(0.2);
        Assert.False(f.Her.morvahHearObject);

        f.Enemy.PlacePlayer(at);
        f.Enemy.Run(0.2);
        Assert.True(f.Her.morvahHearObject);
        Assert.False(f.Her.MorvahSearching);
        // Unlike a falling object, a volume leaves both values as they were set above.
        Assert.Equal((true, 3f), (f.Her.resetSafeTimer, f.Her.timerSearch));
        Assert.Equal(marker, f.Markers(EnemyAIMorvah.MarkerName).Count == 1);
        Assert.Equal(heard ? 1 : 0, f.Started(clip));
    }

    [Fact]
    public void A_carried_thing_dropped_out_of_reach_comes_back_to_the_reset_point_without_a_sound()
    {
        var f = new NoiseFixture(enemyOn: false);
        var resetPoint = f.World.CreateObject(SceneNames.ObjectResetPoint, new Vector3(4f, 1f, 5f));
        var catcher = f.World.CreateObject("Catcher", new Vector3(10f, -5f, 55f));
        catcher.AddComponent(new BoxCollider { Size = new Vector3(4f, 0.5f, 4f) });
        // The tag marks this floor as out of reach; without it the landing would be an ordinary
        // one.
        catcher.Tag = NoiseSource.ResetFloorTag;
        var thing = f.World.CreateObject("Thing", new Vector3(10f, -3f, 55f));
        thing.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        f.Wiring.Sensor(thing, Vector3.Zero, new Vector3(0.26f, 0.26f, 0.26f), 1f,
            new HandObjectFalls { ParentObject = thing, ObjectLjud = SoundLibrary.Shared.Get(HouseSounds.HeavyThud) });

        // The run stops in the first frame that finds the thing within 0.3 m of the reset point,
        // so the checks below read the state before it can drop from there to the floor.
        Assert.True(f.Enemy.RunUntil(() => Vector3.Distance(thing.Transform.Position, resetPoint.Transform.Position) < 0.3f, 3));
        Assert.False(f.Her.morvahHearObject);
        Assert.Equal(0, f.Started(HouseSounds.HeavyThud));
        Assert.Empty(f.Markers(EnemyAIMorvah.MarkerName));
    }

    [Fact]
    public void A_fallen_cardboard_box_lets_the_player_walk_through_it_once_it_has_been_heard()
    {
        var f = new NoiseFixture(enemyOn: false);
        var b = new FiveMornings.Game.House.HouseBuilder(f.World);
        var box = FiveMornings.Game.House.NoiseProps.CardboardBox(b, "Kartong", new Vector3(16f, 0.6f, 2f), 0f);
        var source = f.Wiring.Sensor(box, new Vector3(0f, 0.15f, 0f), FiveMornings.Game.House.HouseNoiseRig.BoxSensorSize, 1.2f,
            new KartongMakeSound { ParentObject = box, ObjectLjud = SoundLibrary.Shared.Get(FallingObjectSounds.CardboardBox) });
        Assert.True(f.Enemy.RunUntil(() => f.Her.morvahHearObject, 2));
        // She hears the box before haveMakedSound is set; the flag follows within the next 2.5 s.
        Assert.False(source.haveMakedSound);
        f.Enemy.Run(2.5);
        Assert.True(source.haveMakedSound);

        var lies = box.Transform.Position;
        f.Enemy.PlacePlayer(new Vector3(14.8f, 0f, 2f));
        // 2.5 m/s for 1.2 s is 3 m, from x = 14.8 to 17.8 if nothing blocks him. The box lies near
        // x = 16, so passing 16.8 means he went through it.
        f.Walk(Vector3.UnitX, 2.5f, 1.2);
        Assert.True(f.Enemy.Player.Transform.Position.X > 16.8f, $"he stopped at {f.Enemy.Player.Transform.Position}");
        // The fixture's player shoves loose bodies he meets, so a box that still collided with him
        // would have moved.
        Assert.True(Vector3.Distance(lies, box.Transform.Position) < 0.05f, $"the box went to {box.Transform.Position}");
    }
}
