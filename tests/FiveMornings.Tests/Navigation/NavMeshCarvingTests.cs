/*
 * Checks how carving obstacles cut walkable cells out of the navigation mesh, and how paths,
 * agents and the debug view respond. The tests load a fresh NavTestHouse, whose doorway at x = 5
 * is the only way between rooms A and B, so a Partial path between them means the door is carved
 * and Complete means it is open. A test changes an obstacle through its component, scene object or
 * transform. It then lets the change reach the mesh by running frames, calling Flush or asking for
 * a path, and reads the outcome from path status, passable cells or plan counts.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

public class NavMeshCarvingTests
{
    /// <summary>
    /// Both points lie at z = 6 while the doorway spans z 3.5 to 4.5, so the straight line between
    /// them hits the middle wall and a complete path has to bend through the door.
    /// </summary>
    private static readonly Vector3 RoomA = new(2f, 0f, 6f);
    private static readonly Vector3 RoomB = new(7.5f, 0f, 6f);

    [Theory]
    [InlineData(true, true, true, NavMeshPathStatus.Partial)]
    [InlineData(false, true, true, NavMeshPathStatus.Complete)]
    [InlineData(true, false, true, NavMeshPathStatus.Complete)]   // a disabled obstacle does not carve
    [InlineData(true, true, false, NavMeshPathStatus.Complete)]   // nor does one on an inactive object
    public void OnlyAnEnabledCarvingDoorBlocksTheWayBetweenTheRooms(bool carving, bool enabled, bool active, NavMeshPathStatus expected)
    {
        var sim = NavTestHouse.Load(doorCarving: carving);
        var door = NavTestHouse.Door(sim.World);
        door.Enabled = enabled;
        door.SceneObject.SetActive(active);
        var path = new NavMeshPath();

        // No frame runs between the switches above and this query, so the query itself must see
        // the latest obstacle state. It also returns true for a path that stops short, which is
        // why the status is checked separately.
        Assert.True(sim.World.Navigation.CalculatePath(RoomA, RoomB, path));

        Assert.Equal(expected, path.Status);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    public void ACarvingDoorSwitchedOffAndOnAgainBlocksTheWayAgain(string switched)
    {
        var sim = NavTestHouse.Load(doorCarving: true);
        var door = NavTestHouse.Door(sim.World);
        var path = new NavMeshPath();
        // Both routes, the component's own flag and its object's active state, must lift the
        // carving and put it back. The short run gives the simulation frames in which to notice
        // the switch.
        void Switch(bool on)
        {
            if (switched == "component") door.Enabled = on;
            else door.SceneObject.SetActive(on);
            sim.RunFor(0.1);
        }

        Switch(false);
        Assert.True(sim.World.Navigation.CalculatePath(RoomA, RoomB, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Switch(true);
        Assert.True(sim.World.Navigation.CalculatePath(RoomA, RoomB, path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void AClosedDoorHoldsTheAgentAtItAndOpeningItLetsTheAgentThrough()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, RoomA), doorCarving: true);
        agent.SetDestination(RoomB);
        sim.RunFor(6);

        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // As near as room A allows: against the middle wall, straight across from the destination.
        var waiting = agent.Transform.Position;
        // The wall's west face is at x = 4.9 and the agent's radius is 0.3, so its centre should
        // stop near x = 4.6; the range allows 0.3 either way.
        Assert.InRange(waiting.X, 4.3f, 4.9f);
        Assert.InRange(waiting.Z, RoomB.Z - 0.3f, RoomB.Z + 0.3f);

        // The destination is not set again: the waiting agent has to notice the opened mesh, plan
        // anew and finish the walk by itself.
        NavTestHouse.Door(sim.World).Carving = false;
        sim.RunFor(5);

        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, RoomB), 0f, 0.1f);
    }

    [Fact]
    public void SwitchingCarvingChangesOnlyCellsAroundTheDoorAndSwitchingBackRestoresThem()
    {
        var sim = NavTestHouse.Load();
        var nav = sim.World.Navigation;
        var grid = nav.Grid!;
        // A snapshot by cell index. Comparing it later relies on carving flipping cells in place,
        // without renumbering them.
        var before = Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray();
        var path = new NavMeshPath();
        nav.CalculatePath(RoomA, RoomB, path);
        var lengthBefore = path.Length;

        NavTestHouse.Door(sim.World).Carving = true;
        // Flush applies the pending carving at once, so the grid can be read without running a
        // frame.
        nav.Flush();

        var changed = Enumerable.Range(0, grid.CellCount).Where(c => grid.Passable(c) != before[c]).ToList();
        Assert.NotEmpty(changed);
        foreach (var c in changed)
        {
            var centre = grid.CellCentre(c);
            // The door is 0.1 thick in x and 1 wide in z, giving half sizes of 0.05 and 0.5. The
            // agent radius of 0.3 widens both, since cells describe where an agent's centre may
            // be, and one cell is allowed for rounding.
            Assert.InRange(MathF.Abs(centre.X - 5f), 0f, 0.05f + 0.3f + grid.CellSize);
            Assert.InRange(MathF.Abs(centre.Z - 4f), 0f, 0.5f + 0.3f + grid.CellSize);
            // Only ground floor cells may change; the cellar and the upper floor share the same x
            // and z but must stay untouched.
            Assert.Equal(0f, centre.Y, 3);
        }

        NavTestHouse.Door(sim.World).Carving = false;
        nav.Flush();
        Assert.Equal(before, Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray());
        nav.CalculatePath(RoomA, RoomB, path);
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(lengthBefore, path.Length, 0.05f);
    }

    [Fact]
    public void OnlyAgentsWhosePathCrossesTheChangePlanAgain()
    {
        NavMeshAgent through = null!, upstairs = null!;
        var sim = NavTestHouse.Load(world =>
        {
            through = NavTestHouse.AddAgent(world, RoomA, "Through");
            // This agent starts and ends at y = 3, so its route stays on the upper floor and never
            // meets the door.
            upstairs = NavTestHouse.AddAgent(world, new Vector3(2f, 3f, 2f), "Upstairs");
        });
        through.SetDestination(RoomB);
        upstairs.SetDestination(new Vector3(6f, 3f, 7f));
        sim.RunFor(0.3);
        // Counted after both agents have had 0.3 s to make their first plans, so that only
        // planning caused by the door shows up below.
        var throughPlans = through.PlanCount;
        var upstairsPlans = upstairs.PlanCount;

        NavTestHouse.Door(sim.World).Carving = true;
        sim.RunFor(0.1);

        // Exactly one more: the change must cause a new plan, but not one in every frame that
        // follows.
        Assert.Equal(throughPlans + 1, through.PlanCount);
        Assert.Equal(NavMeshPathStatus.Partial, through.PathStatus);
        Assert.Equal(upstairsPlans, upstairs.PlanCount);
    }

    [Fact]
    public void AnAgentCaughtInTheDoorwayWhenItCarvesStepsOutAndWaitsOnTheMesh()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, new Vector3(3f, 0f, 4f)));
        agent.SetDestination(RoomB);
        // The agent starts level with the door at z = 4 and is stopped within 0.1 of the wall's
        // centre line, inside the strip that the door is about to carve away from under it.
        Assert.True(sim.RunUntil(() => MathF.Abs(agent.Transform.Position.X - 5f) < 0.1f, 5), "reaches the doorway");

        NavTestHouse.Door(sim.World).Carving = true;
        sim.RunFor(6);

        Assert.Equal(NavMeshPathStatus.Partial, agent.PathStatus);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A search of only 0.05 m shows that the agent stands on the mesh itself and not merely
        // close to it.
        Assert.True(sim.World.Navigation.SamplePosition(agent.Transform.Position, 0.05f, out _), $"back on the mesh at {agent.Transform.Position}");
    }

    [Fact]
    public void MovingACarvingObstacleCarvesWhereItIsNow()
    {
        var sim = NavTestHouse.Load(world =>
        {
            var crate = world.CreateObject("Crate", new Vector3(7f, 0.5f, 2f));
            var obstacle = crate.AddComponent<NavMeshObstacle>();
            obstacle.Carving = true;
        });
        var nav = sim.World.Navigation;
        // Finding nothing within 0.3 m shows that a whole patch around the crate is carved, not
        // just the cell at its centre.
        Assert.False(nav.SamplePosition(new Vector3(7f, 0f, 2f), 0.3f, out _));

        sim.World.Find("Crate")!.Transform.Position = new Vector3(7f, 0.5f, 6f);
        sim.Frame();
        sim.Frame();

        // The small distance demands that the old spot itself is open again, while the wider one
        // below demands a full patch at the new spot.
        Assert.True(nav.SamplePosition(new Vector3(7f, 0f, 2f), 0.05f, out _));
        Assert.False(nav.SamplePosition(new Vector3(7f, 0f, 6f), 0.3f, out _));
    }

    [Fact]
    public void OverlappingObstaclesKeepSharedCellsBlockedAndANudgeWithinTheCellsRebuildsNothing()
    {
        NavMeshObstacle first = null!, second = null!;
        var sim = NavTestHouse.Load(world =>
        {
            first = world.CreateObject("CrateA", new Vector3(7f, 0.5f, 2f)).AddComponent<NavMeshObstacle>();
            // The crates stand 0.4 m apart, so their carved areas overlap and some cells are
            // covered by both.
            second = world.CreateObject("CrateB", new Vector3(7.4f, 0.5f, 2f)).AddComponent<NavMeshObstacle>();
        });
        var nav = sim.World.Navigation;
        var grid = nav.Grid!;
        // Taken before either obstacle carves, this is the state the last assertion must get back
        // to.
        var open = Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray();
        first.Carving = second.Carving = true;
        sim.RunFor(0.05);
        var both = Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray();
        var version = nav.MeshVersion;

        // Far less than a cell: the same cells are covered, so the mesh stays as it is.
        first.Transform.Position += new Vector3(0.002f, 0f, 0f);
        sim.RunFor(0.05);
        Assert.Equal(version, nav.MeshVersion);

        // The first crate goes; the cells it shared with the second stay blocked.
        first.Transform.Position = new Vector3(2f, 0.5f, 8f);
        sim.RunFor(0.05);
        // Midway between the crates at x = 7 and 7.4, so both had covered it. Unblocking every
        // cell the first crate leaves, without regard to the second, would open it wrongly.
        var shared = new Vector3(7.2f, 0f, 2f);
        Assert.False(nav.SamplePosition(shared, 0.05f, out _));
        // This point is 0.5 m from where the first crate stood but 0.9 m from the second, whose
        // carving does not reach it, so it must open.
        Assert.True(nav.SamplePosition(new Vector3(6.5f, 0f, 2f), 0.05f, out _));

        first.Transform.Position = new Vector3(7f, 0.5f, 2f);
        sim.RunFor(0.05);
        Assert.Equal(both, Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray());
        first.Carving = second.Carving = false;
        sim.RunFor(0.05);
        Assert.Equal(open, Enumerable.Range(0, grid.CellCount).Select(grid.Passable).ToArray());
    }

    [Fact]
    public void TheDebugViewShowsCellsCarvedCellsAndAgentPaths()
    {
        NavMeshAgent agent = null!;
        var sim = NavTestHouse.Load(world => agent = NavTestHouse.AddAgent(world, RoomA), doorCarving: true);
        // The destination is in the same room, so the carved door does not cut the path short and
        // its last point is the destination exactly.
        agent.SetDestination(new Vector3(2f, 0f, 2f));
        sim.Frames(3);
        var view = new NavMeshDebugView();

        sim.World.Navigation.FillDebugView(view);

        Assert.Equal(sim.World.Navigation.Settings.CellSize, view.CellSize, 3);
        Assert.True(view.WalkableCells.Count > 1000);
        Assert.NotEmpty(view.CarvedCells);
        // Half the door's width plus the radius is 0.8 along z, and 0.35 along x, so the farthest
        // corner is about 0.87 away; 1.2 leaves room for the cell size.
        Assert.All(view.CarvedCells, c => Assert.InRange(Vector3.Distance(c, NavTestHouse.DoorCentre), 0f, 1.2f));
        // A range is a start index and a count into the shared PathPoints list, so the path's last
        // point is at start + count - 1. One agent gives one range.
        var (start, count) = Assert.Single(view.PathRanges);
        Assert.True(count >= 2);
        Assert.Equal(new Vector3(2f, 0f, 2f), view.PathPoints[start + count - 1]);
    }
}
