using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

/// <summary>
/// A corridor split into lanes, far from the origin, with cell sizes that floats cannot hold exactly: the
/// edge of a cell worked out again from the origin may land a few floats off the edge the grid's own
/// column rule draws, and points on that edge must still count as in the cell.
/// </summary>
public class NavCellEdgeTests
{
    private const string Scene = "EdgeCorridor";
    private const float West = -190.3f, East = -180f, South = 10f, North = 18.4f;

    private static Simulation Load(float cellSize)
    {
        var scenes = new SceneRegistry().Register(Scene, world =>
        {
            world.Navigation.Settings = new NavMeshSettings { AgentRadius = 0.3f, AgentHeight = 1.8f, StepHeight = 0.35f, CellSize = cellSize };
            NavTestHouse.Box(world, "Floor", new(West - 1f, -0.2f, South - 1f), new(East + 1f, 0f, North + 1f));
            NavTestHouse.Box(world, "WallN", new(West - 1f, 0f, North), new(East + 1f, 3f, North + 1f));
            NavTestHouse.Box(world, "WallE", new(East, 0f, South - 1f), new(East + 1f, 3f, North));
            NavTestHouse.Box(world, "WallW", new(West - 1f, 0f, South - 1f), new(West, 3f, North));
            NavTestHouse.Box(world, "WallS", new(West, 0f, South - 1f), new(East, 3f, South));
            // Ribs split the east of the corridor into lanes, each with its own last open row.
            for (var i = 1; i < 4; i++)
            {
                var z = South + i * (North - South) / 4f;
                NavTestHouse.Box(world, $"Rib{i}", new(West + 2f, 0f, z - 0.1f), new(East, 3f, z + 0.1f));
            }
            // A stone far to the south puts the grid's origin there: the corridor's rows count in the hundreds.
            NavTestHouse.Box(world, "Stone", new(West, 0f, -183.9f), new(West + 0.1f, 0.1f, -183.8f));
        });
        return new Simulation(scenes, seed: 7).Load(Scene);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.76f / 1.8f * 0.2f)]
    [InlineData(0.25f)]
    [InlineData(0.37f)]
    public void The_nearest_point_of_the_mesh_lies_in_the_column_of_the_cell_it_belongs_to(float cellSize)
    {
        var grid = Load(cellSize).World.Navigation.Grid!;
        var misplaced = new List<string>();
        // Points inside the walls and beyond them on every side snap onto the corridor's outer cells.
        for (var x = West - 0.6f; x <= East + 0.6f; x += 0.173f)
        for (var z = South - 0.6f; z <= North + 0.6f; z += 0.173f)
        {
            var p = new Vector3(x, 0.5f, z);
            if (!NavGridSearch.Nearest(grid, p, 2f, 2f, out var cell, out var q, out _)) continue;
            if (grid.ColumnX(q.X) != grid.CellX(cell) || grid.ColumnZ(q.Z) != grid.CellZ(cell))
                misplaced.Add(FormattableString.Invariant($"{p} -> {q:R}"));
        }
        Assert.True(misplaced.Count == 0, $"points found outside their cell: {string.Join("; ", misplaced.Take(5))}");
    }
}
