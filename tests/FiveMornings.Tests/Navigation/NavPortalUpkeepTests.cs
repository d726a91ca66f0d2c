/*
 * Moves and switches four carving blocks at random, with the door carved throughout, and after
 * each frame compares the portals kept for the live regions with a list worked out afresh from the
 * cells. The comparison includes the order of the portals.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

/// <summary>Carving keeps only some portals up to date; every kept portal list must match a fresh one.</summary>
public class NavPortalUpkeepTests
{
    [Fact]
    public void After_every_carving_change_each_region_keeps_exactly_the_portals_its_cells_give()
    {
        var blocks = new List<SceneObject>();
        var sim = NavTestHouse.Load(world =>
        {
            for (var i = 0; i < 4; i++)
            {
                var block = world.CreateObject($"Block{i}", new Vector3(1f + 2f * i, 0.5f, 3f));
                var obstacle = block.AddComponent<NavMeshObstacle>();
                // Widths run 0.8, 1.1, 1.4 and 1.7, so the blocks cover different numbers of
                // cells.
                obstacle.Size = new Vector3(0.8f + 0.3f * i, 1f, 0.6f);
                obstacle.Carving = true;
                blocks.Add(block);
            }
        }, doorCarving: true);
        // The fixed seed repeats the same 150 steps on each run, so a failure can be reproduced.
        var random = new Random(9);
        var nav = sim.World.Navigation;
        for (var step = 0; step < 150; step++)
        {
            var block = blocks[random.Next(blocks.Count)];
            // About one step in five toggles a block; the rest move one, even while it is
            // inactive.
            if (random.Next(5) == 0) block.SetActive(!block.ActiveSelf);
            else block.Transform.Position = new Vector3(0.5f + (float)random.NextDouble() * 9f, 0.5f, 0.5f + (float)random.NextDouble() * 9f);
            sim.Frame();
            var regions = nav.Regions!;
            for (var r = 0; r < regions.RegionCapacityUsed; r++)
            {
                // Slots of regions that no longer exist stay in the range and are skipped.
                if (!regions.Regions[r].Alive) continue;
                var kept = regions.Portals[r].Select(p => (p.To, p.Left, p.Right)).ToList();
                var fresh = regions.FreshPortals(r).Select(p => (p.To, p.Left, p.Right)).ToList();
                Assert.Equal(fresh, kept);
            }
        }
    }
}
