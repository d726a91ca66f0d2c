/*
 * Works four house mechanisms through the player's controls and checks motion, sound and timing as
 * well as the end state. Each test starts from PuzzleScenario.Morning, moves the enemy away from
 * the place in question, and stands him there before acting. Readings taken before the action,
 * such as a height, a rotation or a time, are what later checks compare against. The order of
 * steps therefore matters: a baseline read late would hide the movement.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Game.Sound.Synth;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Puzzles;

/// <summary>The house's mechanisms played by the controls: the screw plates, the well, the bell and the tunnel's bar.</summary>
public class MechanismScenarioTests
{
    /// <summary>
    /// Gives the horizontal direction of a vector at length one. The vector must have some
    /// horizontal part, because a purely vertical one has no length left to divide by and yields
    /// NaN.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    [Theory]
    [InlineData("skruvPlatta", "skruvPlattaDuct", new[] { "Screw2", "Screw1" })]
    [InlineData("skruvPlattaOutside", "ElSkap", new[] { "ScrewOut3", "ScrewOut1", "ScrewOut4", "ScrewOut2" })]
    public void Each_screw_goes_a_moment_after_it_is_turned_out_and_the_plate_drops_a_second_after_the_last(string plate, string behind, string[] screws)
    {
        var play = PuzzleScenario.Morning();
        var cover = play.One(plate);
        PuzzleScenario.KeepHerAwayFrom(play, cover.Transform.Position);
        // The object behind the plate tells which way the plate faces, so he can be stood 1.1
        // units out on the open side of either plate.
        var outward = Flat(cover.Transform.Position - play.One(behind).Transform.Position);
        PuzzleScenario.StandAt(play, cover.Transform.Position + outward * 1.1f, cover.Transform.Position);
        InventoryItems.Named("screwdriver").TakeInto(play.Inventory);
        var body = cover.GetComponent<Rigidbody>()!;
        var hanging = cover.Transform.Position;

        foreach (var name in screws)
        {
            var screw = play.One(name);
            play.LookAt(HouseScenario.Centre(screw));
            play.Press("PickUpButton");
            // The tag goes at the press and the object only later, so a screw on its way out can
            // no longer be told by its tag as one to pick up.
            Assert.Equal(SceneNames.Tags.Untagged, screw.Tag);
            Assert.False(screw.IsDestroyed, "the screw is still coming out");
            play.WaitUntil(() => screw.IsDestroyed, 1.0, $"{name} to come out");
            // The plate must stay kinematic through each screw but the last. After that one its
            // release may already have come, so the check lets it pass.
            Assert.True(body.IsKinematic || name == screws[^1], "the plate holds while a screw is in");
        }
        Assert.Equal(hanging, cover.Transform.Position);
        var dropAfter = play.WaitUntil(() => !body.IsKinematic, 1.2, "the plate to be let go");
        // The time counts from when the last screw was seen gone. The lower bound demands a
        // visible pause before the plate is let go.
        Assert.InRange(dropAfter, 0.1, 1.2);
        play.WaitUntil(() => cover.Transform.Position.Y < hanging.Y - 0.25f, 3, "the plate to fall off the wall");
    }

    [Fact]
    public void The_crank_on_the_well_winds_while_held_stops_when_let_go_or_looked_away_and_brings_up_the_bucket_with_a_cog()
    {
        var play = PuzzleScenario.Morning();
        var crank = play.One("brunnsvevInPlace");
        var rope = play.One(YardTargets.Rope).Transform;
        var well = play.One("Brunn").GetComponent<playerVevar>()!;
        var squeal = play.One("BrunnLjud").GetComponent<vevarBrunnLjud>()!;
        var button = play.One(WellRig.CrankButton);
        // Single throws unless exactly one object carries the tag, so the cog followed here is the
        // same one throughout.
        var cog = play.World.FindAllWithTag("kugg2").Single();
        PuzzleScenario.KeepHerAwayFrom(play, crank.Transform.Position);
        var axle = play.One("brunnsvevPlace").Transform.Position;
        // Going on from the well's middle through the axle puts him one unit beyond the axle, on
        // the crank's side.
        PuzzleScenario.StandAt(play, axle + Flat(axle - play.One("Brunn").Transform.Position) * 1.0f, axle);

        // Down in the shaft the cog is out of sight and reach.
        play.LookAt(HouseScenario.Centre(cog));
        Assert.False(play.Inventory.pickUpButton!.ActiveInHierarchy);

        InventoryItems.Named("brunnsvev").TakeInto(play.Inventory);
        play.LookAt(axle);
        play.Press("PickUpButton");
        Assert.True(crank.ActiveSelf && well.vevInPlace);
        Assert.False(play.Inventory.havebrunnsvev, "the crank stays on the well");

        play.LookAt(HouseScenario.Centre(crank));
        Assert.True(button.ActiveInHierarchy, "looking at the crank shows its button");
        // The rope's height and the crank's rotation are read before any winding; the later checks
        // measure from them.
        var low = rope.Position.Y;
        var turned = crank.Transform.LocalRotation;
        play.Sim.HoldKey(WellRig.CrankKey);
        play.Run(0.6);
        Assert.True(squeal.PlayerVevar, "the crank squeals while it turns");
        play.Sim.ReleaseKey(WellRig.CrankKey);
        play.Run(0.1);
        Assert.False(squeal.PlayerVevar);
        var partWay = rope.Position.Y;
        // Holding the key for 0.6 s must lift the rope 0.2 to 0.4 units, a part of its travel, so
        // there is still rope to wind afterwards.
        Assert.InRange(partWay - low, 0.2f, 0.4f);
        Assert.NotEqual(turned, crank.Transform.LocalRotation);
        play.Run(0.5);
        // Exact equality over half a second shows that the rope neither coasts on nor slips back
        // once the key is up.
        Assert.Equal(partWay, rope.Position.Y);

        // Looking away takes the button, and holding its key then winds nothing.
        play.LookAt(play.One("Brunn").Transform.Position + new Vector3(0, 0.4f, 0));
        Assert.False(button.ActiveInHierarchy);
        play.Hold(WellRig.CrankKey, 0.5);
        Assert.Equal(partWay, rope.Position.Y);

        play.LookAt(HouseScenario.Centre(crank));
        play.Sim.HoldKey(WellRig.CrankKey);
        play.WaitUntil(() => well.noMoreVev, 3, "the rope to reach its end stop");
        // The height is read at the end stop while the key is still down. Another half second of
        // holding must add nothing to it.
        var top = rope.Position.Y;
        play.Run(0.5);
        play.Sim.ReleaseKey(WellRig.CrankKey);
        Assert.Equal(top, rope.Position.Y);
        // The whole lift, measured from the first reading, must match RopeTravel converted from
        // metres to world units, within 0.05.
        Assert.InRange(top - low, Metres.ToWorld(YardTargets.RopeTravel) - 0.05f, Metres.ToWorld(YardTargets.RopeTravel) + 0.05f);
        Assert.False(button.ActiveInHierarchy);
        Assert.False(squeal.PlayerVevar);
        Assert.Equal(SceneNames.Tags.Untagged, crank.Tag);

        // Round to the front of the well, where the winch's post and crank are not in the way.
        var wellAt = play.One("Brunn").Transform.Position;
        play.World.Navigation.SamplePosition(wellAt + new Vector3(0, 0, -1.3f), 1f, out var front);
        play.WalkTo(front.Position);
        play.LookAt(HouseScenario.Centre(cog));
        play.Press("PickUpButton");
        Assert.True(play.Inventory.havekugg2, "the cog that came up in the bucket is in his hand");
    }

    [Fact]
    public void Walking_into_the_bells_string_rings_it_and_she_comes_to_it()
    {
        var play = PuzzleScenario.Morning();
        var trigger = play.One(HousePuzzlesRig.BellTrigger);
        var bell = play.One(HousePuzzlesRig.Bell);
        var at = trigger.Transform.Position;
        PuzzleScenario.KeepHerAwayFrom(play, at);
        // He starts 1.8 units off along Z, so that the string is touched by walking and not by
        // being placed on it. The check for a still bell then holds before he moves.
        var cellarSide = at + new Vector3(0, 0, 1.8f);
        PuzzleScenario.StandAt(play, cellarSide, at);
        Assert.False(bell.GetComponent<Engine.Animation>()!.IsPlaying(klockaRinger.SwingClip));

        // The goal takes his own height, so only the horizontal way to the trigger is left to
        // walk.
        play.WalkTo(at with { Y = play.Player.Transform.Position.Y }, within: 0.2f);
        play.WaitUntil(() => bell.GetComponent<Engine.Animation>()!.IsPlaying(klockaRinger.SwingClip), 0.5, "the bell to swing");
        // The null audio device keeps a list of started sounds, which lets the ring be checked by
        // clip and by the object it came from.
        Assert.Contains(play.World.Audio.NullDevice!.Started, s => s.ClipName == SignalSounds.Bell && s.ObjectName == bell.Name);
        var marker = play.World.Find(EnemyAIMorvah.MarkerName);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(marker!.Transform.Position, at) < 0.1f, "the noise is left at the bell");

        // She makes for where it rang and comes down to it.
        play.WaitUntil(() => play.Enemy.target == marker.Transform, 1, "her to make for the bell");
        // HouseScenario.Flat gives a distance here, unlike this class's Flat, which gives a
        // direction. Catching him counts as arriving too, since he is still standing at the bell
        // and she may get him first.
        play.WaitUntil(() => HouseScenario.Flat(play.Morvah.Transform.Position - at) < 3f * play.PlayerRadius + 2f || play.Enemy.playerGetCaught, 90,
            "her to come to the bell");
    }

    [Fact]
    public void Walking_up_to_the_tunnels_bar_swings_it_aside_he_walks_on_and_it_is_gone_twenty_seconds_later()
    {
        var play = PuzzleScenario.Morning();
        var bar = play.One(HousePuzzlesRig.TunnelLock);
        var tunnelLock = bar.GetComponent<moveTunnellock>()!;
        var at = bar.Transform.Position;
        PuzzleScenario.KeepHerAwayFrom(play, at);
        PuzzleScenario.StandAt(play, at - new Vector3(0, 0, 3f), at);
        Assert.False(tunnelLock.LockMoved);

        var beyond = at + new Vector3(0, 0, 2f);
        // The place to walk to is fixed on the floor beyond the bar before he sets off.
        play.World.Navigation.SamplePosition(beyond, 2f, out var floor);
        play.Stick(new Vector2(0, 1));
        play.WaitUntil(() => tunnelLock.LockMoved, 3, "the bar to move as he comes up to it");
        var movedAt = play.World.Time.TimeSinceStart;
        // The stick is let go before WalkTo takes over the walking, so the forward push does not
        // carry on into it.
        play.Stick(Vector2.Zero);
        Assert.True(bar.GetComponent<Engine.Animation>()!.IsPlaying(moveTunnellock.MoveClip));
        Assert.Contains(play.World.Audio.NullDevice!.Started, s => s.ClipName == PuzzleSounds.TunnelLock);
        play.WalkTo(floor.Position);
        // He started 3 units on the low side along Z, so standing more than 1 unit past the bar's
        // first position means he went through.
        Assert.True(play.Player.Transform.Position.Z > at.Z + 1f, "he is past the bar");
        Assert.NotEqual(at, bar.Transform.Position);
        play.WaitUntil(() => bar.IsDestroyed, 22, "the bar to be gone");
        // Counted from the moment the bar moved, not from the end of the walk, so the time he
        // spends walking is part of the twenty seconds.
        Assert.InRange(play.World.Time.TimeSinceStart - movedAt, 19.0, 20.5);
    }
}
