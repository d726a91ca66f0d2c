/*
 * Drops one object per kind of noise source and checks what its landing writes to the enemy and
 * leaves in the scene. Make builds the source, the fixture's wiring hangs it on a falling box as a
 * sensor, and the simulation runs until she has heard it. Her flags are set beforehand to values a
 * landing would change, so an untouched flag can be told from a cleared one.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Noise;

public class NoiseFamilyTests
{
    /// <summary>
    /// The kinds take different inputs: objectsFallFloorTavla wants an array of clips, while
    /// ObjectFallFloorMultiple and noiceObjectFalls are given none and are expected to be silent. A
    /// new kind needs an arm here as well as a row below, or the switch throws.
    /// </summary>
    private static NoiseSource Make(string kind, SceneObject parent, AudioClip clip) => kind switch
    {
        nameof(objectFallFloor) => new objectFallFloor { ParentObject = parent, ObjectLjud = clip },
        nameof(ObjectFallFloorDestroys) => new ObjectFallFloorDestroys { ParentObject = parent, ObjectLjud = clip },
        nameof(ObjectFallFloorMultiple) => new ObjectFallFloorMultiple { ParentObject = parent },
        nameof(objectsFallFloorTavla) => new objectsFallFloorTavla { ParentObject = parent, ObjectLjud = [clip] },
        nameof(noiceObjectFalls) => new noiceObjectFalls(),
        nameof(ljusstakeFallFloar) => new ljusstakeFallFloar { ParentObject = parent, ObjectLjud = clip },
        nameof(HandObjectFalls) => new HandObjectFalls { ParentObject = parent, ObjectLjud = clip },
        nameof(arrowFalls) => new arrowFalls { ParentObject = parent, ObjectLjud = clip },
        nameof(KartongMakeSound) => new KartongMakeSound { ParentObject = parent, ObjectLjud = clip },
        nameof(PlanksMakesSound) => new PlanksMakesSound { ParentObject = parent, ObjectLjud = clip },
        nameof(objectSoundAndDestroys) => new objectSoundAndDestroys { ParentObject = parent, ObjectLjud = clip },
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    // With only an old marker about, variant A sources still leave a marker and B sources leave none.
    // source, clears resetSafeTimer, clears timerSearch, sounds, leaves a marker
    [InlineData(nameof(objectFallFloor), true, true, true, true)]
    [InlineData(nameof(ObjectFallFloorDestroys), false, true, true, true)]
    [InlineData(nameof(ObjectFallFloorMultiple), false, true, false, true)]
    [InlineData(nameof(objectsFallFloorTavla), true, true, true, false)]
    [InlineData(nameof(noiceObjectFalls), false, true, false, true)]
    [InlineData(nameof(ljusstakeFallFloar), true, true, true, true)]
    [InlineData(nameof(HandObjectFalls), true, true, true, false)]
    [InlineData(nameof(arrowFalls), false, true, false, false)]
    [InlineData(nameof(KartongMakeSound), true, true, true, true)]
    [InlineData(nameof(PlanksMakesSound), true, true, true, true)]
    [InlineData(nameof(objectSoundAndDestroys), true, true, true, true)]
    public void Each_source_alerts_her_on_landing_in_its_own_way(string kind, bool clearsSafe, bool clearsTimer, bool sounds, bool leavesMarker)
    {
        // She stands still, so the flags show exactly what the source wrote.
        var f = new NoiseFixture(enemyOn: false);
        // With only an old marker about, the hand-over variants part ways, which the last column
        // of the rows depends on.
        f.Enemy.Marker(new Vector3(4f, 0f, 5f)).Name = SceneNames.OldNoiseMarker;
        (f.Her.resetSafeTimer, f.Her.timerSearch, f.Her.startTimerSearch, f.Her.MorvahSearching) = (true, 3f, true, true);
        var thing = f.World.CreateObject("Thing", new Vector3(16f, 1f, 4f));
        thing.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        var clip = SoundLibrary.Shared.Get(HouseSounds.HeavyThud);
        // The sensor is 0.26 m wide around a 0.2 m box, so it reaches 0.03 m past each face and
        // meets the floor although the solid box stops there.
        f.Wiring.Sensor(thing, Vector3.Zero, new Vector3(0.26f, 0.26f, 0.26f), 1f, Make(kind, thing, clip));

        Assert.True(f.Enemy.RunUntil(() => f.Her.morvahHearObject, 2), "she never heard it");
        Assert.False(f.Her.startTimerSearch || f.Her.MorvahSearching);
        // The flag started as true, so it is still true exactly when the source leaves it alone.
        Assert.Equal(!clearsSafe, f.Her.resetSafeTimer);
        Assert.Equal(clearsTimer ? 0f : 3f, f.Her.timerSearch);
        // An exact count, so a second start of the clip on the same landing would fail too.
        Assert.Equal(sounds ? 1 : 0, f.Started(HouseSounds.HeavyThud));
        Assert.Equal(leavesMarker, f.Markers(EnemyAIMorvah.MarkerName).Count == 1);
        // The old marker goes in every row, even where no new one takes its place.
        Assert.Empty(f.Markers(SceneNames.OldNoiseMarker));
    }
}
