/*
 * Plays the weak-board accident in the full house: the player walks onto the boards, they drop,
 * and the hidden bats burst out and vanish again. Positions of the board and the bats are recorded
 * before the walk, because the later checks measure how far each has moved. The stick is held
 * until the flock becomes active and then released, and from there the length of the burst is
 * timed.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Creatures;

/// <summary>The bats roosting in SR2 under the inner loft's weak boards, set off by walking onto the boards.</summary>
public class BatScenarioTests
{
    /// <summary>
    /// Lies 1.2 beyond the Z1 edge of the weak floor, so he starts off the boards and has to walk
    /// onto them.
    /// </summary>
    private static readonly Vector3 BesideTheWeakBoards =
        Plan.At(Attic.WeakFloor.CenterX, Levels.FloorY(Level.Attic) + 0.02f, Attic.WeakFloor.Z1 + 1.2f);

    [Fact]
    public void Walking_onto_the_weak_boards_drops_them_through_to_SR2_and_the_bats_there_burst_out_fluttering_for_two_seconds_once()
    {
        var h = new HouseDay();
        var flock = h.One("batsUnderTheLoft");
        var bats = Enumerable.Range(0, 7).Select(i => flock.Transform.Find("Bat" + i)!.SceneObject).ToArray();
        var roost = bats.Select(b => b.Transform.Position).ToArray();
        var board = h.One("bit2").Transform;
        var boardAt = board.Position;
        Assert.False(flock.ActiveSelf, "they roost unseen until disturbed");

        h.Play.PlacePlayer(BesideTheWeakBoards, 180f);
        h.Play.Frame();
        h.Play.Stick(new Vector2(0f, 1f));
        h.Play.WaitUntil(() => flock.ActiveSelf, 4, "the bats to burst out");
        h.Play.Stick(Vector2.Zero);

        Assert.True(boardAt.Y - board.Position.Y > Metres.ToWorld(2f), "the boards fell through to the room below");
        Assert.True(h.One(HouseInventoryRig.PlankHoleTrigger).GetComponent<placePlanka>()!.holeOpen, "the hole takes a plank from now on");
        Assert.True(flock.GetComponent<AudioSource>()!.IsPlaying, "they flutter");
        Assert.True(flock.GetComponent<Engine.Animation>()!.IsPlaying("Burst"));
        Assert.All(bats, b => Assert.True(b.GetComponent<Engine.Animation>()!.IsPlaying("Flap"), $"{b.Name} beats its wings"));

        var flown = h.Play.WaitUntil(() => !flock.ActiveSelf, 3, "the burst to end");
        Assert.InRange(flown, 1.8, 2.1);
        Assert.All(bats.Zip(roost), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > Metres.ToWorld(3f), $"{p.First.Name} flew across the room"));
        // The search covers inactive objects too, so the trigger must be gone and not just
        // switched off; nothing is left to set the bats off again.
        Assert.Empty(h.World.FindAllNamedIncludingInactive("BatsUnderTheLoftTrigger"));
    }
}
