/*
 * Plays her behaviour in the fixture's small house and checks it against the clock: patrol, chase,
 * search, bear trap, footsteps, noises, capture and the look under the bed. A test places her and
 * the player, advances the simulation by frames or until a flag flips, then reads the controller's
 * public fields and the speed of its NavMeshAgent. Durations are differences of
 * World.Time.TimeSinceStart, or of the loop counter in the patrol test. Where a first frame runs
 * before the staging, it lets her pick her speeds and a target before the test moves things. The
 * last test loads the house scenario instead of the fixture.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Enemy;

public class EnemyControllerTests
{
    /// <summary>
    /// Equal to the fixture's FrameSeconds, so Run(Step) advances one frame. The tolerances of 0.03
    /// and 0.05 s on measured times leave room for one or two such frames.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>
    /// Code 4 gives the same pair as 0, and 5 the same as 3. Code 9 has no speeds of its own and
    /// yields zeros, yet her agent must still patrol at PatrolSpeed.
    /// </summary>
    [Theory]
    // difficulty code, chase speed (and walk multiplier), speed she respawns and opens doors with
    [InlineData(0, 2f, 4.3f)]
    [InlineData(1, 1.5f, 3f)]
    [InlineData(2, 2.7f, 5f)]
    [InlineData(3, 3.3f, 7f)]
    [InlineData(4, 2f, 4.3f)]
    [InlineData(5, 3.3f, 7f)]
    [InlineData(9, 0f, 0f)]
    public void Her_speeds_follow_the_difficulty_and_the_patrol_is_always_slow(int difficulty, float chase, float varSpeed)
    {
        var f = new EnemyFixture(difficulty);
        f.Run(Step);
        Assert.Equal((chase, varSpeed), (f.Enemy.morvahsAnimSpeed, f.Enemy.morvahsVarSpeed));
        Assert.Equal(EnemyAIMorvah.PatrolSpeed, f.Agent.Speed);
        Assert.StartsWith("Nav", f.Enemy.target!.SceneObject.Name);
    }

    /// <summary>
    /// The waypoint is half the draw, rounded up: 3 gives 1.5 and so Nav2, 17 gives 8.5 and so
    /// Nav9. The rows cover both ends of the range and the step from 16 to 17, where the fixture's
    /// waypoints change rooms.
    /// </summary>
    [Theory]
    [InlineData(1f, "Nav1")]
    [InlineData(2f, "Nav1")]
    [InlineData(3f, "Nav2")]
    [InlineData(16f, "Nav8")]
    [InlineData(17f, "Nav9")]
    [InlineData(31f, "Nav16")]
    [InlineData(32f, "Nav16")]
    public void Each_waypoint_answers_to_two_draws(float drawn, string waypoint)
    {
        var f = new EnemyFixture();
        f.Run(Step);
        Assert.Equal(waypoint, f.Enemy.Waypoint(drawn)!.SceneObject.Name);
    }

    [Fact]
    public void On_patrol_she_walks_to_drawn_waypoints_at_patrol_speed_and_waits_ten_seconds_at_each()
    {
        // She starts in the middle of the ring Nav9 to Nav16 in room B, while the player stays at
        // Far, beyond the closed north wall, so that no chase cuts into the patrol.
        var f = new EnemyFixture(morvahAt: new Vector3(16f, 0f, 4f));
        f.Run(Step);
        var arrivals = new List<(double At, Transform Target, float Distance)>();
        var departures = new List<(double At, float FromTarget, string State)>();
        var fastest = 0f;
        var travelled = 0f;
        var last = f.Her;
        var waiting = f.Enemy.waypointStop;
        for (var t = 0.0; t < 150.0; t += Step)
        {
            // Read before the frame runs: the frame that ends her wait may already change the
            // animation, and a departure should record what she played while still waiting.
            var state = f.Animator.CurrentStateName;
            f.Run(Step);
            fastest = MathF.Max(fastest, f.Agent.Velocity.Length());
            travelled += Vector3.Distance(last, f.Her);
            last = f.Her;
            // An arrival is the frame where waypointStop turns on, a departure the one where it
            // turns off. Comparing with the previous frame's value records one entry per change
            // instead of one per frame.
            if (f.Enemy.waypointStop && !waiting) arrivals.Add((t, f.Enemy.target!, f.Enemy.distanceWaypoint));
            if (!f.Enemy.waypointStop && waiting)
            {
                departures.Add((t, Vector3.Distance(f.Her, arrivals[^1].Target.Position), state));
                // The wait ends with a fresh draw: the next target is the waypoint of that number.
                Assert.Same(f.Enemy.Waypoint(f.Enemy.number), f.Enemy.target);
            }
            waiting = f.Enemy.waypointStop;
        }

        Assert.True(arrivals.Count >= 4, $"only {arrivals.Count} arrivals in 150 s");
        Assert.All(arrivals, a => Assert.StartsWith("Nav", a.Target.SceneObject.Name));
        Assert.All(arrivals, a => Assert.True(a.Distance < 5f, $"arrived {a.Distance} from {a.Target.SceneObject.Name}"));
        // Counted by departures, since the 150 s may end in the middle of a wait and leave a last
        // arrival without its departure. The two changes alternate, so equal indexes belong to the
        // same stop.
        for (var i = 0; i < departures.Count; i++)
        {
            Assert.Equal(10.0, departures[i].At - arrivals[i].At, 0.03);
            // By the end of the wait she stands at the waypoint itself, idling.
            Assert.True(departures[i].FromTarget < 0.5f, $"left {departures[i].FromTarget} from the waypoint");
            Assert.Equal("idle", departures[i].State);
        }
        Assert.True(fastest <= EnemyAIMorvah.PatrolSpeed + 1e-3f, $"patrol at {fastest} m/s");
        Assert.True(travelled > 15f, $"walked only {travelled} m");
        Assert.False(f.Enemy.morvahIsFollow);
    }

    [Fact]
    public void She_chases_what_she_sees_loses_him_after_six_seconds_searches_eight_then_sets_a_bear_trap()
    {
        var f = new EnemyFixture(morvahAt: new Vector3(1.5f, 0f, 2f));
        f.Run(Step);
        // Placed again because the first frame may have turned or moved her. He then stands 5.5 m
        // straight ahead, south of the free-standing wall that begins at z 3.5.
        f.PlaceMorvah(new Vector3(1.5f, 0f, 2f), Vector3.UnitX);
        f.PlacePlayer(new Vector3(7f, 0f, 2f));
        Assert.True(f.RunUntil(() => f.Enemy.morvahIsFollow, 0.5));
        Assert.True(f.Enemy.huntPlayer);
        Assert.Same(f.Player.Transform, f.Enemy.target);
        f.Run(Step);
        Assert.Equal(f.Enemy.morvahsAnimSpeed, f.Agent.Speed);

        // He slips away out of sight.
        f.PlacePlayer(EnemyFixture.Far);
        // The six seconds run from the frame she loses sight of him, not from the moment he is
        // moved, so the start time is taken after this wait.
        Assert.True(f.RunUntil(() => !f.Enemy.seePlayer, 0.5));
        var lost = f.World.Time.TimeSinceStart;
        Assert.True(f.RunUntil(() => !f.Enemy.morvahIsFollow, 10));
        Assert.Equal(6.0, f.World.Time.TimeSinceStart - lost, 0.05);
        Assert.False(f.Enemy.huntPlayer);
        Assert.True(f.Enemy.startTimerSearch && f.Enemy.MorvahSearching);
        f.Run(Step);
        Assert.Equal(0f, f.Agent.Speed);

        var searching = f.World.Time.TimeSinceStart;
        Assert.True(f.RunUntil(() => !f.Enemy.startTimerSearch, 10));
        var searched = f.World.Time.TimeSinceStart;
        Assert.Equal(8.0, searched - searching, 0.05);
        Assert.StartsWith("Nav", f.Enemy.target!.SceneObject.Name);
        // And she mutters to herself.
        Assert.Equal(1, f.Voice.Glaugh.Sum(clip => f.World.Audio.NullDevice!.CountStarts(clip.Name)));

        // Ten seconds later she stops, and a second after that a trap lies where she set it.
        Assert.True(f.RunUntil(() => f.Enemy.droppingBeartrap, 12));
        Assert.Equal(10.0, f.World.Time.TimeSinceStart - searched, 0.05);
        Assert.Equal(0f, f.Agent.Speed);
        // The scene holds an inactive template named BearTrap. The clone suffix tells a set trap
        // from it, and the search includes inactive objects so that a trap counts in either state.
        Assert.Empty(f.World.FindAllNamedIncludingInactive("BearTrap(Clone)"));
        var spot = f.Enemy.bearTrapSP!.Position;
        // One second and one frame more, to get past the moment the trap is set. The spot was read
        // beforehand, so the trap is compared with the place where she stopped.
        f.Run(1.02);
        var trap = Assert.Single(f.World.FindAllNamedIncludingInactive("BearTrap(Clone)"));
        Assert.True(Vector3.Distance(spot, trap.Transform.Position) < 0.01f);
        Assert.True(f.RunUntil(() => !f.Enemy.droppingBeartrap, 1.1));
        Assert.Equal(EnemyAIMorvah.PatrolSpeed, f.Agent.Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Her_footsteps_follow_her_walk_and_the_ground_under_her(bool onGravel)
    {
        var start = onGravel ? new Vector3(2f, 0f, 50f) : new Vector3(2f, 0f, 14f);
        var f = new EnemyFixture(morvahAt: start);
        f.Run(Step);
        // The marker is about 10.8 m off on the same ground as her start: on gravel she goes from
        // (2, 50) towards (12, 54), inside the path's x -2 to 14 and z 46 to 60. At 2 m/s, three
        // seconds cover about 6 m, so she is still walking when the steps are counted.
        f.Marker(start + new Vector3(10f, 0f, 4f));
        f.Enemy.morvahHearObject = true;
        f.Run(3);
        var feet = f.Animator.SceneObject.GetComponent<MorvahFootstep>()!;
        Assert.Equal(onGravel, feet.walkGrus);
        int Starts(AudioClip[] clips) => clips.Sum(c => f.World.Audio.NullDevice!.CountStarts(c.Name));
        var (wood, gravel) = (Starts(feet.footstepMorvah), Starts(feet.footstepGrusMorvah));
        Assert.True((onGravel ? gravel : wood) >= 3, $"wood {wood}, gravel {gravel}");
        Assert.Equal(0, onGravel ? wood : gravel);
    }

    [Fact]
    public void A_noise_she_cannot_reach_is_given_up_after_eighty_seconds()
    {
        var f = new EnemyFixture(morvahAt: new Vector3(16f, 0f, 4f));
        f.Run(Step);
        // Hung above room A: she can stand under it but never come within reach.
        var marker = f.Marker(new Vector3(4f, 8f, 5f));
        f.Enemy.morvahHearObject = true;
        var heard = f.World.Time.TimeSinceStart;
        f.Run(Step);
        Assert.Same(marker.Transform, f.Enemy.target);
        Assert.Equal(f.Enemy.morvahsAnimSpeed, f.Agent.Speed);

        Assert.True(f.RunUntil(() => !f.Enemy.morvahHearObject, 90));
        Assert.Equal(80.0, f.World.Time.TimeSinceStart - heard, 0.05);
        // Height is dropped from the comparison because the marker hangs 8 m up. The eighty
        // seconds include her walk, at least 12 m from room B, which takes six seconds or more at
        // 2 m/s.
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 5f), f.Her with { Y = 0f }) < 3f, "she should have walked under it");
        Assert.StartsWith("Nav", f.Enemy.target!.SceneObject.Name);
        f.Run(Step);
        Assert.True(marker.IsDestroyed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_open_capture_starts_within_reach_unless_he_is_in_a_hole(bool inHole, bool caught)
    {
        // In the hole case he stands at the centre of the trigger, which spans z 8.2 to 9.8, only
        // 2.2 m from her. That is well inside the attackDistance of 3, so cover alone must keep
        // him from being caught.
        var her = inHole ? new Vector3(1.2f, 0f, 6.8f) : new Vector3(5.5f, 0f, 2f);
        // Within her reach, but beyond her near volume, which would notice him behind her back.
        var player = inHole ? new Vector3(1.2f, 0f, 9f) : new Vector3(5.5f, 0f, 5f);
        var f = new EnemyFixture(morvahAt: her, playerAt: player);
        // Her back is turned while he gets where he stands.
        f.PlaceMorvah(her, -Vector3.UnitZ);
        f.Run(0.1);
        Assert.False(f.Enemy.seePlayer);
        f.PlaceMorvah(her, Vector3.UnitZ);
        // The result is dropped on purpose: in the hole case the wait has to run out its full
        // second, and the next line checks either outcome.
        f.RunUntil(() => f.Enemy.playerGetCaught, 1);
        Assert.Equal(caught, f.Enemy.playerGetCaught);
        Assert.Equal(caught, f.Enemy.attackingPlayer);
        if (!caught) return;
        Assert.Equal(0f, f.Agent.Speed);
        f.Run(1);
        Assert.True(f.Enemy.playerGetCaught);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hiding_under_the_bed_is_safe_unless_she_chased_him_there(bool seenHiding, bool looksUnder)
    {
        var f = new EnemyFixture(morvahAt: new Vector3(14f, 0f, 2f));
        f.Run(Step);
        if (seenHiding)
        {
            // Turned roughly towards the spot beside the bed where he appears next, so that the
            // chase is on before he hides. Without this branch he is still at Far when his body is
            // switched off.
            f.PlaceMorvah(new Vector3(14f, 0f, 2f), Vector3.Normalize(new Vector3(3f, 0f, 6f)));
            f.PlacePlayer(new Vector3(17f, 0f, 7f));
            Assert.True(f.RunUntil(() => f.Enemy.morvahIsFollow, 0.5));
        }
        // The hide button: the body goes and the bed's flags are set.
        f.Player.SetActive(false);
        // Both flags are needed to stage the first bed: one says he hides under a bed, the other
        // which one, and bedtargetTemp1 is the stand she is expected to walk to.
        f.Enemy.playerHidingUnderBed = f.Enemy.hidingUnderBed1 = true;

        var looked = f.RunUntil(() => f.Enemy.morvahLookUnderBed, 20);
        Assert.Equal(looksUnder, looked);
        if (!looksUnder)
        {
            Assert.False(f.Enemy.morvahIsFollow);
            return;
        }
        Assert.Same(f.Enemy.bedtargetTemp1, f.Enemy.target);
        Assert.True(f.Enemy.distanceWaypoint < 4f);
        Assert.Equal("lookBed", f.Animator.CurrentStateName);
        // RunUntil stops in the frame where the look begins, so the bed timer must not have
        // counted yet.
        Assert.Equal(0f, f.Enemy.timerBed);
    }

    [Fact]
    public void Switched_on_while_he_still_lies_in_bed_she_keeps_her_eye_on_him()
    {
        var play = Tests.Scenario.HouseScenario.Load(seed: 3);
        Assert.False(play.Player.ActiveSelf, "he is in bed");
        var eye = play.Enemy.playerPos;
        Assert.NotNull(eye);
        play.Enemy.Enabled = true;
        play.Frame();

        // Compared by identity with the reference held before she was switched on: a first frame
        // that cleared or replaced it because his body is inactive would fail here.
        Assert.Same(eye, play.Enemy.playerPos);
        Assert.Same(play.Player.Transform, play.Enemy.player);
    }
}
