/*
 * Follows a falling vase through the whole chain in the small house: it touches the ground, one
 * sound and one marker appear, and the enemy walks to the marker, searches and returns to patrol.
 * NoiseFixture supplies the enemy, the player and the vases with their sensors. The steps build on
 * each other, so each wait must succeed before the next state is read.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Tests.Noise;

public class FallingVaseTests
{
    [Fact]
    public void A_vase_shoved_off_its_stand_makes_one_noise_she_walks_there_searches_eight_seconds_and_patrols_again()
    {
        var f = new NoiseFixture();
        var b = new HouseBuilder(f.World);
        var standAt = new Vector3(19f, 0f, 1.2f);
        NoiseProps.Stand(b, "Stand", Metres.FromWorld(standAt));
        var (vase, source) = f.Vase("Vase", standAt + Plan.At(0f, NoiseProps.StandHeight, 0f));
        // A second of rest shows that the vase stands by itself, so the noise below comes from the
        // shove.
        f.Enemy.Run(1);
        Assert.False(f.Her.morvahHearObject);

        // He comes up from the west and brushes it, then slips away out of her reach.
        f.Enemy.PlacePlayer(standAt + new Vector3(-1.2f, 0f, 0f));
        // At 2.5 for 0.6 seconds he covers up to 1.5, enough to reach the stand 1.2 away.
        f.Walk(Vector3.UnitX, 2.5f, 0.6);
        f.Enemy.PlacePlayer(Tests.Enemy.EnemyFixture.Far);
        Assert.True(f.Enemy.RunUntil(() => source.touchGround, 3), $"the vase stayed at {vase.Transform.Position}");
        // Kept as a reference so that its destruction can be checked after the search.
        var marker = Assert.Single(f.Markers(EnemyAIMorvah.MarkerName));
        Assert.Equal(1, f.Started(FallingObjectSounds.ChinaBreak));

        // She walks to it at her noise speed.
        f.Enemy.Run(0.5);
        Assert.Equal(marker.Transform, f.Her.target);
        Assert.Equal(f.Her.morvahsAnimSpeed, f.Enemy.Agent.Speed);
        Assert.True(f.Enemy.RunUntil(() => f.Her.MorvahSearching, 30), $"she stopped at {f.Enemy.Her}");
        Assert.True(Vector3.Distance(f.Enemy.Her, marker.Transform.Position) < 5f);
        // Read as soon as the search begins; the tolerance of 0.1 around eight seconds below
        // leaves room for whole frames.
        var searchStart = f.World.Time.TimeSinceStart;

        Assert.True(f.Enemy.RunUntil(() => !f.Her.startTimerSearch, 12));
        Assert.InRange(f.World.Time.TimeSinceStart - searchStart, 7.9, 8.1);
        f.Enemy.Run(0.1);
        Assert.False(f.Her.morvahHearObject);
        Assert.True(marker.IsDestroyed);
        Assert.StartsWith("Nav", f.Her.target!.SceneObject.Name);
        Assert.Equal(EnemyAIMorvah.PatrolSpeed, f.Enemy.Agent.Speed);

        // However long it lies and however it rolled, that was its one noise; then it stays put, as fallen.
        f.Enemy.Run(6);
        Assert.Equal(1, f.Started(FallingObjectSounds.ChinaBreak));
        Assert.Empty(f.Markers(EnemyAIMorvah.MarkerName));
        Assert.Equal("Vase(Clone)", vase.Name);
        Assert.True(vase.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void A_noise_during_her_search_sends_her_on_to_the_new_one()
    {
        var f = new NoiseFixture();
        // With no stand beneath it, the vase drops from 1.2 as soon as time runs.
        var (_, first) = f.Vase("Vase1", new Vector3(16f, 1.2f, 2f));
        Assert.True(f.Enemy.RunUntil(() => f.Her.MorvahSearching, 30));
        f.Enemy.Run(3);
        // Three of the eight seconds are gone, so the second noise really does interrupt a search.
        Assert.True(f.Her.MorvahSearching);

        var (_, second) = f.Vase("Vase2", new Vector3(5f, 1.2f, 8.5f));
        Assert.True(f.Enemy.RunUntil(() => second.touchGround, 2));
        // Checked before another frame runs: the landing itself must already have ended the old
        // search and cleared its timer.
        Assert.False(f.Her.MorvahSearching || f.Her.startTimerSearch);
        Assert.Equal(0f, f.Her.timerSearch);
        f.Enemy.Run(0.6);
        var marker = Assert.Single(f.Markers(EnemyAIMorvah.MarkerName));
        Assert.Equal(marker.Transform, f.Her.target);
        Assert.True(f.Enemy.RunUntil(() => f.Her.MorvahSearching, 30));
        Assert.True(Vector3.Distance(f.Enemy.Her, second.Transform.Position) < 5f, $"she searches at {f.Enemy.Her}");
        // The drop points lie about 12.8 apart, so a search near the second cannot be mistaken for
        // one near the first.
        Assert.True(Vector3.Distance(f.Enemy.Her, first.Transform.Position) > 5f);
    }
}
