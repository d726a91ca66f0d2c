/*
 * Pins down how a noise source replaces the marker that the enemy walks to. The theory sets up
 * markers under the current and the old name, calls handOverMarker with one variant, and reads the
 * scene by name 0.3 s and 0.6 s later, on either side of the delayed clear. The two facts follow
 * that through a real pair of falling vases and through markers that clear themselves.
 * NoiseFixture owns the world, and time moves only when its Run methods are called.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Noise;

public class MarkerHandOverTests
{
    private sealed class Knock : NoiseSource
    {
    }

    /// <summary>
    /// OldOnly is a marker that already carries the old name; Both adds a second object that still
    /// has the current one.
    /// </summary>
    public enum Before { Nothing, Current, OldOnly, Both }

    private static readonly Vector3 Here = new(16f, 0f, 4f);

    [Theory]
    // variant, markers before, marker made, old one alive 0.3 s later, old one alive 0.6 s later
    [InlineData(NoiseHandOver.A, Before.Nothing, true, false, false)]
    [InlineData(NoiseHandOver.A, Before.Current, true, true, false)]
    [InlineData(NoiseHandOver.A, Before.OldOnly, true, false, false)]
    [InlineData(NoiseHandOver.B, Before.Current, true, true, false)]
    [InlineData(NoiseHandOver.B, Before.OldOnly, false, false, false)]
    [InlineData(NoiseHandOver.C, Before.Nothing, true, false, false)]
    [InlineData(NoiseHandOver.C, Before.Current, true, true, true)]
    [InlineData(NoiseHandOver.C, Before.OldOnly, false, false, false)]
    // With both there, two carry the old name after the rename and the delayed clear takes only one of them;
    // the other waits for the end of her search.
    [InlineData(NoiseHandOver.A, Before.Both, true, true, true)]
    public void A_new_noise_takes_over_the_marker_by_its_variant(NoiseHandOver variant, Before before, bool made, bool oldAfterAMoment, bool oldAfterHalfASecond)
    {
        var f = new NoiseFixture();
        var previous = before is Before.Current or Before.Both ? f.Enemy.Marker(new Vector3(4f, 0f, 5f)) : null;
        if (before is Before.OldOnly or Before.Both) f.Enemy.Marker(new Vector3(5f, 0f, 6f)).Name = SceneNames.OldNoiseMarker;
        var knock = f.World.CreateObject("Knock", Here).AddComponent(new Knock { spawnObject = f.Template.Transform });

        // The return value tells whether a marker was made, so B and C refuse here when only an
        // old one is about.
        Assert.Equal(made, knock.handOverMarker(variant));
        f.Enemy.Run(0.3);
        var current = f.Markers(EnemyAIMorvah.MarkerName);
        if (made)
        {
            // Single also proves that the earlier marker gave up the current name.
            var marker = Assert.Single(current);
            Assert.Equal(Here, marker.Transform.Position);
            Assert.Equal(SceneNames.Tags.NoiseObject, marker.Tag);
            // The copy comes from an inactive template, so it has to be switched on.
            Assert.True(marker.ActiveSelf);
        }
        else Assert.Empty(current);
        var old = f.Markers(SceneNames.OldNoiseMarker);
        Assert.Equal(oldAfterAMoment, old.Count > 0);
        // Ties the old name to the very object made above, not just to some object so named.
        if (oldAfterAMoment && previous != null) Assert.Contains(previous, old);

        f.Enemy.Run(0.3);
        Assert.Equal(oldAfterHalfASecond, f.Markers(SceneNames.OldNoiseMarker).Count > 0);
        // Only the copy may be activated; the template has to stay hidden.
        Assert.False(f.Template.ActiveSelf);
    }

    [Fact]
    public void Two_vases_landing_within_half_a_second_leave_her_heading_for_the_second()
    {
        var f = new NoiseFixture();
        var (_, first) = f.Vase("Vase1", new Vector3(14f, 1.2f, 8.5f));
        f.Enemy.Run(0.3);
        // Both vases drop from 1.2 m, so the 0.3 s between their starts is roughly the gap between
        // their landings.
        var (_, second) = f.Vase("Vase2", new Vector3(18.5f, 1.2f, 1f));
        Assert.True(f.Enemy.RunUntil(() => second.touchGround, 1));
        Assert.True(first.touchGround);

        // Outlasts the delayed clear, so the first vase's marker must be gone and the second's
        // must have survived it.
        f.Enemy.Run(0.6);
        var marker = Assert.Single(f.Markers(EnemyAIMorvah.MarkerName));
        Assert.Empty(f.Markers(SceneNames.OldNoiseMarker));
        Assert.True(Vector3.Distance(marker.Transform.Position, second.Transform.Position) < 0.5f);
        Assert.Equal(marker.Transform, f.Her.target);
        Assert.True(f.Enemy.RunUntil(() => f.Her.MorvahSearching, 30));
        Assert.True(Vector3.Distance(f.Enemy.Her, second.Transform.Position) < 5f, $"she searches at {f.Enemy.Her}");
    }

    [Fact]
    public void A_template_carrying_destroyTempNav_makes_markers_that_clear_themselves_after_five_seconds()
    {
        var f = new NoiseFixture();
        f.Template.AddComponent<destroyTempNav>();
        var knock = f.World.CreateObject("Knock", Here).AddComponent(new Knock { spawnObject = f.Template.Transform });
        var marker = knock.spawnMarker();
        // 4.9 s and then 0.2 s more bracket the five-second clear.
        f.Enemy.Run(4.9);
        Assert.False(marker.IsDestroyed);
        f.Enemy.Run(0.2);
        Assert.True(marker.IsDestroyed);
        Assert.False(f.Template.IsDestroyed);
    }
}
