/*
 * Runs a navigation agent through the small test house and judges it by its position, velocity,
 * path flags, plan count and log. Each test loads a fresh house with one agent, orders it to a
 * destination, lets simulated time pass, and then asserts. The tests lean on the house's measures:
 * floors at y -3, 0 and 3, and a middle wall around x 5 whose only opening runs from z 3.5 to 4.5.
 * Destinations and tolerances have to be worked out again if those measures or the 0.3 agent
 * radius change.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void AnAgentWalksFromTheCellarUpBothStairsToTheUpperFloor()
    {
        // The scene callback fills this in while the house loads, so it must not be read before
        // Load returns.
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(3f, -3f, 2f)));
        var destination = new Vector3(3f, 3f, 4f);
        agent.SetDestination(destination);
        var positions = new List<Vector3>();

        // The condition also records the track, one position each time it is evaluated. Being near
        // is not enough to arrive: the agent must have stopped too, so merely passing the spot
        // does not end the run.
        var arrived = sim.RunUntil(() =>
        {
            positions.Add(agent.Transform.Position);
            return Vector3.Distance(agent.Transform.Position, destination) < 0.15f && agent.Velocity == Vector3.Zero;
        }, 30);

        Assert.True(arrived, $"stopped at {agent.Transform.Position}");
        foreach (var p in positions)
        {
            // Between two floors only a staircase can carry the agent. The 0.1 left out at each
            // end keeps positions on or just off a floor from being held to the stairs.
            if (p.Y is > -2.9f and < -0.1f) AssertOver(p, NavTestHouse.CellarStairs);
            if (p.Y is > 0.1f and < 2.9f) AssertOver(p, NavTestHouse.UpperStairs);
        }
        // Proves the way led through the doorway. The band across the wall is 0.2 wide, so a
        // recorded position falls in it only if the agent moves less than that between samples.
        Assert.Contains(positions, p => MathF.Abs(p.X - 5f) < 0.1f && p.Z is > 3.5f and < 4.5f);
        // Feet stay on the surface: never more than a riser between two steps.
        for (var i = 1; i < positions.Count; i++) Assert.InRange(MathF.Abs(positions[i].Y - positions[i - 1].Y), 0f, 0.2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void AnAgentComesToRestWithinItsStoppingDistance(float stoppingDistance)
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 1f)));
        agent.StoppingDistance = stoppingDistance;
        var destination = new Vector3(7f, 0f, 7f);
        agent.SetDestination(destination);

        // The walk is about 6.1 long, so even with a stopping distance of 3 the agent must be
        // under way after half a second.
        sim.RunFor(0.5);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);
        sim.RunFor(6);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        var distance = Vector3.Distance(agent.Transform.Position, destination);
        // The agent may rest up to 0.25 inside its stopping distance but only 0.06 outside it: for
        // 3, between 2.75 and 3.06 from the destination. For 0 the lower bound is negative and
        // only the upper one tests anything.
        Assert.InRange(distance, stoppingDistance - 0.25f, stoppingDistance + 0.06f);
        Assert.InRange(agent.RemainingDistance, 0f, stoppingDistance + 0.06f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAgentSwitchedOffForgetsItsPathAndStandsWhereItIsPutUntilGivenANewDestination(bool wholeObject)
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 1f)));
        agent.SetDestination(new Vector3(7f, 0f, 7f));
        sim.RunFor(0.5);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        // Both ways of switching off must behave alike: deactivating the whole object, or
        // disabling just the agent component.
        void Switch(bool on)
        {
            if (wholeObject) agent.SceneObject.SetActive(on);
            else agent.Enabled = on;
        }
        Switch(false);
        var put = new Vector3(6f, 0f, 4f);
        // Moved while off, to open floor about 3.2 short of the old destination. The two seconds
        // after switching on give a path that was wrongly kept time to show itself.
        agent.Transform.Position = put;
        Switch(true);
        sim.RunFor(2);

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(put, agent.Transform.Position) < 0.05f, $"it walked on to {agent.Transform.Position}");
        agent.SetDestination(new Vector3(7f, 0f, 7f));
        sim.RunFor(0.5);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void VelocityIsExactlyZeroWhileStandingAndFacesTheMotionWhileWalking()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 6f)));
        sim.RunFor(0.5);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.SetDestination(new Vector3(9f, 0f, 6.5f));
        sim.RunFor(0.8);
        var v = agent.Velocity;
        // The lower bound also keeps the next check meaningful, since normalizing a zero velocity
        // yields NaN. The small excess over Speed allows for float rounding.
        Assert.InRange(v.Length(), 1f, agent.Speed + 1e-3f);
        // A dot product above 0.9 means facing within about 26 degrees of the motion.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), agent.Transform.Forward) > 0.9f, "turns toward its motion");

        sim.RunFor(4);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.PathPending);
    }

    [Theory]
    [InlineData(true)]    // speed 0: halts where it is, at once
    [InlineData(false)]   // stop: brakes, then stands
    public void AHaltedAgentStandsStillKeepsItsPathAndWalksOnWhenReleased(bool bySpeed)
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 1f)));
        var destination = new Vector3(7f, 0f, 7f);
        agent.SetDestination(destination);
        sim.RunFor(0.6);
        var walking = agent.Transform.Position;

        if (bySpeed) agent.Speed = 0f; else agent.Stop();
        // Speed 0 must take hold within 0.03 seconds, while Stop gets a full second to brake
        // before the resting place is read.
        sim.RunFor(bySpeed ? 0.03 : 1);
        var held = agent.Transform.Position;
        sim.RunFor(2);

        // Compared exactly: over two more seconds a halted agent may not creep at all.
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // Speed 0 leaves it within one step of where it was; braking from full speed takes longer.
        Assert.InRange(Vector3.Distance(walking, held), 0f, bySpeed ? 0.08f : 1.5f);

        // No new destination is given, so arriving proves that the kept path is still good.
        if (bySpeed) agent.Speed = 3.5f; else agent.Resume();
        sim.RunFor(4);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), 0f, 0.1f);
    }

    /// <summary>
    /// The expected ends follow from the walls and the agent radius. The upper floor's inner wall
    /// faces lie at x 9.8 and z 7.8, and 0.3 in from them is (9.5, 7.5). The middle wall's east
    /// face at 5.1 puts the nearest standing room at about 5.4, within the 0.4 allowed around 5.5.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 100f, 9.5f, 3f, 7.5f)]   // far away in the air: the nearest corner of the upper floor
    [InlineData(5f, 6f, 4f, 5f, 3f, 4f)]            // on the roof, an island no stair reaches: the floor below it
    [InlineData(5.05f, 1f, 2f, 5.5f, 0f, 2f)]       // inside the middle wall: the floor beside it
    public void AnUnreachableDestinationLeadsAsNearAsTheMeshAllowsWithoutHangingOrThrowing(float x, float y, float z, float endX, float endY, float endZ)
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 6f)));

        agent.SetDestination(new Vector3(x, y, z));
        sim.RunFor(15);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(float.IsFinite(agent.RemainingDistance));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new Vector3(endX, endY, endZ)), 0f, 0.4f);
        Assert.True(sim.World.Navigation.SamplePosition(agent.Transform.Position, 0.05f, out _), "it stays on the mesh");
    }

    [Fact]
    public void AnAgentFarFromTheMeshStandsAndSaysSoOnce()
    {
        NavMeshAgent agent = null!;
        // Twenty metres beyond the house. The name given here is what picks the agent's line out
        // of the log below, and a warning repeated on later steps would break the single match.
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(30f, 10f, 30f), "Lost"));
        agent.SetDestination(new Vector3(7f, 0f, 6f));

        sim.RunFor(1);

        Assert.False(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(30f, 10f, 30f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Single(sim.World.Log.Recent, line => line.Contains("'Lost'"));
    }

    [Fact]
    public void NotANumberIsRefusedAsADestination()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 6f)));

        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        sim.RunFor(1);
        Assert.False(agent.HasPath);
        // A NaN that leaked into the motion would fail this too, because NaN equals nothing.
        Assert.Equal(new Vector3(6f, 0f, 6f), agent.Transform.Position);
    }

    [Fact]
    public void SettingTheSameOrAMovingDestinationEveryStepPlansAtMostOncePerStep()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 1f)));
        agent.SetDestination(new Vector3(7f, 0f, 7f));
        // Lets the first plan be made before the baseline is read, so that it is not counted
        // below.
        sim.Frames(3);
        var plans = agent.PlanCount;

        for (var i = 0; i < 30; i++) { agent.SetDestination(new Vector3(7f, 0f, 7f)); sim.Frame(); }
        Assert.Equal(plans, agent.PlanCount);

        for (var i = 0; i < 30; i++)
        {
            // Five calls a frame make 150 in all, yet at most one plan per frame is allowed. The
            // first round repeats the old destination (7, 0, 7); after that it moves 0.05 a frame.
            // The lower bound of 20 shows that the agent does keep following.
            for (var k = 0; k < 5; k++) agent.SetDestination(new Vector3(7f + i * 0.05f, 0f, 7f));
            sim.Frame();
        }
        Assert.InRange(agent.PlanCount - plans, 20, 30);
    }

    [Fact]
    public void AnAgentMovedByOtherCodeFindsItsFloorAndWalksOnFromThere()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(6f, 0f, 1f)));
        var destination = new Vector3(3f, 3f, 4f);
        agent.SetDestination(destination);
        sim.RunFor(1);

        // Lifted from the ground floor to 0.4 above the upper one, about 2.2 from the destination.
        // Three seconds are enough from here, provided it plans afresh and does not go back for
        // its old path.
        agent.Transform.Position = new Vector3(2f, 3.4f, 6f);
        sim.RunFor(3);

        Assert.InRange(Vector3.Distance(agent.Transform.Position, destination), 0f, 0.1f);
    }

    [Theory]
    [InlineData(1.2f, 8f)]
    [InlineData(3.5f, 8f)]
    [InlineData(6f, 8f)]
    [InlineData(4.5f, 30f)]
    public void AnAgentReachesRandomReachableDestinationsOnEveryFloorWithoutGettingStuck(float speed, float acceleration)
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(3f, -3f, 2f)));
        var nav = sim.World.Navigation;
        var random = new EngineRandom(5);
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        var failures = new List<string>();
        var trips = 0;
        while (trips < 25)
        {
            var floor = random.Range(-1, 2);
            // Probes 0.3 above a floor: floor -1 gives y -2.7, in the cellar.
            var probe = new Vector3(random.Range(0.5f, 9.5f), floor * 3f + 0.3f, random.Range(0.5f, 7.5f));
            if (!nav.SamplePosition(probe, 1f, out var hit)) continue;
            var path = new NavMeshPath();
            nav.CalculatePath(agent.Transform.Position, hit.Position, path);
            // Only destinations with a complete path from where the agent now stands count as
            // trips, so the loop goes on until 25 of those are found.
            if (path.Status != NavMeshPathStatus.Complete) continue;
            trips++;
            agent.SetDestination(hit.Position);
            // Velocity is still zero just after a new order, so standing still cannot mean arrival
            // by itself.
            var arrived = sim.RunUntil(() => agent.Velocity == Vector3.Zero && !agent.PathPending && Vector3.Distance(agent.Transform.Position, hit.Position) < 0.15f, 60);
            // Gathered instead of asserted at once, so one run reports each trip that got stuck.
            // The next trip starts from wherever the agent was left.
            if (!arrived) failures.Add($"to {hit.Position} stuck at {agent.Transform.Position}");
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// Checks the plan position only. The slack of 0.3 along the run is one tread (4.5 over 15
    /// steps); across the stairs there is none.
    /// </summary>
    private static void AssertOver(Vector3 p, (Vector3 Min, Vector3 Max) stairs)
    {
        Assert.InRange(p.X, stairs.Min.X, stairs.Max.X);
        Assert.InRange(p.Z, stairs.Min.Z - 0.3f, stairs.Max.Z + 0.3f);
    }
}
