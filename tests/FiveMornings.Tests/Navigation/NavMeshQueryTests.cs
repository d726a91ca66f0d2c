/*
 * Checks what the navigation mesh answers when asked for the nearest floor, a path or a random
 * point, and how it is built from difficult geometry. Tests of ordinary queries use NavTestHouse,
 * while the others register a small scene of their own and, where needed, set the navigation
 * settings inside the scene callback, ahead of the colliders. A query that finds nothing returns
 * false and leaves an unset hit or an Invalid path, so the tests check both the return value and
 * the result.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Navigation;

public class NavMeshQueryTests
{
    [Theory]
    [InlineData(7f, 1f, 6.5f, 2f, 0f)]      // above room B: the ground floor under it
    [InlineData(3f, 4.2f, 4f, 2f, 3f)]      // above the upper floor
    [InlineData(3f, -2f, 4f, 1.5f, -3f)]    // in the cellar's air
    [InlineData(7f, 1.6f, 6.5f, 2f, 0f)]    // eye height in room B: its floor, not the upper floor 1.4 m above
    public void SamplePositionFindsTheFloorUnderAPoint(float x, float y, float z, float maxDistance, float floorY)
    {
        var nav = NavTestHouse.Load().World.Navigation;

        Assert.True(nav.SamplePosition(new Vector3(x, y, z), maxDistance, out var hit));
        Assert.True(hit.Hit);
        Assert.Equal(floorY, hit.Position.Y, 2);
        // The hit may not slide sideways: floor under the point has to win even where another
        // floor is closer, as with eye height 1.6, which is 1.6 above its own floor and 1.4 below
        // the next.
        Assert.InRange(Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), new Vector2(x, z)), 0f, 0.01f);
    }

    [Theory]
    [InlineData(50f, 0f, 50f, 2f)]          // far outside the house
    [InlineData(7f, 20f, 6.5f, 5f)]         // high above the roof
    [InlineData(float.NaN, 0f, 0f, 2f)]     // not a point at all
    [InlineData(7f, 1f, 6.5f, -1f)]         // a negative search distance
    public void SamplePositionFindsNothingFarFromTheMesh(float x, float y, float z, float maxDistance)
    {
        var nav = NavTestHouse.Load().World.Navigation;

        Assert.False(nav.SamplePosition(new Vector3(x, y, z), maxDistance, out var hit));
        // The out value must also say that nothing was found, for callers that look at the hit and
        // not at the return value.
        Assert.False(hit.Hit);
    }

    [Fact]
    public void APathFromTheCellarToTheUpperFloorClimbsBothStairsAndPassesTheDoor()
    {
        var nav = NavTestHouse.Load().World.Navigation;
        var path = new NavMeshPath();

        Assert.True(nav.CalculatePath(new Vector3(3f, -3f, 2f), new Vector3(3f, 3f, 4f), path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        var corners = path.Corners.ToArray();
        Assert.Equal(-3f, corners[0].Y, 2);
        Assert.Equal(3f, corners[^1].Y, 2);
        // Every corner between floors lies on a stair, each stair has some, and the ground floor is crossed in the doorway.
        foreach (var c in corners)
        {
            // The 0.1 margins leave out corners that lie on a floor or right at the edge of one,
            // so only corners well up a flight are tested.
            if (c.Y is > -2.9f and < -0.1f) AssertInside(c, NavTestHouse.CellarStairs);
            if (c.Y is > 0.1f and < 2.9f) AssertInside(c, NavTestHouse.UpperStairs);
        }
        Assert.Contains(corners, c => c.Y is > -2.9f and < -0.1f);
        Assert.Contains(corners, c => c.Y is > 0.1f and < 2.9f);
        for (var i = 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            // Keeps only segments that lie on the ground floor and cross the wall line x = 5. The
            // product is positive when both ends are on the same side.
            if (MathF.Abs(a.Y) > 0.05f || MathF.Abs(b.Y) > 0.05f || (a.X - 5f) * (b.X - 5f) > 0f) continue;
            // Interpolates z where the segment meets x = 5. From (4, 3.8) to (6, 4.2) in x and z
            // it gives 3.8 + 0.4 * 1 / 2 = 4.0, inside the doorway's 3.5 to 4.5.
            var z = a.Z + (b.Z - a.Z) * (5f - a.X) / (b.X - a.X);
            Assert.InRange(z, 3.5f, 4.5f);
        }
        // Each flight rises 3 m over a run of 4.5 m, about 5.4 m along the slope, so the two
        // stairs alone account for nearly 11 m.
        Assert.InRange(path.Length, 18f, 30f);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, true)]
    public void GapsNarrowerThanTheAgentAreClosed(float gap, bool passable)
    {
        var scenes = new SceneRegistry().Register("Gap", world =>
        {
            NavTestHouse.Box(world, "Floor", new(0, -0.2f, 0), new(8, 0, 6));
            // The walls leave an opening centred on z = 3; a gap of 1.0 runs from 2.5 to 3.5. No
            // settings are given here, so the agent's width comes from the defaults.
            NavTestHouse.Box(world, "WallSouth", new(3.9f, 0, 0), new(4.1f, 2.5f, 3f - gap / 2));
            NavTestHouse.Box(world, "WallNorth", new(3.9f, 0, 3f + gap / 2), new(4.1f, 2.5f, 6));
        });
        var nav = new Simulation(scenes).Load("Gap").World.Navigation;
        var path = new NavMeshPath();

        // True even for a closed gap, because the path then leads as far as the near side allows
        // and only its status differs.
        Assert.True(nav.CalculatePath(new Vector3(1.5f, 0, 3), new Vector3(6.5f, 0, 3), path));

        Assert.Equal(passable ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void RandomPointsInASphereLieOnTheMeshNearTheCentre()
    {
        var nav = NavTestHouse.Load().World.Navigation;
        var centre = new Vector3(7f, 0.5f, 6f);
        var found = 0;
        for (var i = 0; i < 50; i++)
        {
            // A miss is allowed, as a random point need not have mesh near it, but the count below
            // demands at least 40 hits in 50 tries.
            if (!nav.RandomPointInSphere(centre, 2f, out var hit)) continue;
            found++;
            // The limit is twice the radius, so a hit may lie somewhat outside the sphere that was
            // asked for.
            Assert.InRange(Vector3.Distance(hit.Position, centre), 0f, 4f);
            Assert.True(nav.SamplePosition(hit.Position, 0.01f, out _));
        }
        Assert.InRange(found, 40, 50);
    }

    [Fact]
    public void AHugeGroundGetsCoarserCellsAndAWarningInsteadOfExhaustingMemory()
    {
        var scenes = new SceneRegistry().Register("Field", world =>
        {
            // The ground is 3000 by 3000 m, so 250,000 columns force cells of about 6 m: 9,000,000
            // / 250,000 = 36 square metres each.
            world.Navigation.Settings = new NavMeshSettings { MaxColumns = 250_000 };
            NavTestHouse.Box(world, "Ground", new(-1500, -1, -1500), new(1500, 0, 1500));
        });
        var sim = new Simulation(scenes).Load("Field");
        var nav = sim.World.Navigation;

        Assert.True(nav.HasMesh);
        Assert.True(sim.World.Log.Contains("cells grow"));
        // The limit is a little above MaxColumns, so the count may overshoot it slightly.
        Assert.InRange(nav.CellCount, 1, 260_000);
        Assert.True(nav.SamplePosition(new Vector3(100, 1, 100), 2f, out var hit));
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    [Fact]
    public void ShapesThatAreNotNumbersOrHaveNoSizeAreLeftOut()
    {
        var scenes = new SceneRegistry().Register("Odd", world =>
        {
            // Settings that make no sense on their own, such as a cell size of zero, must still
            // end in a usable mesh.
            world.Navigation.Settings = new NavMeshSettings { MaxColumns = 0, CellSize = 0f, MaxSlope = 400f };
            NavTestHouse.Box(world, "Floor", new(0, -0.2f, 0), new(6, 0, 6));
            world.CreateObject("Lost", new Vector3(float.NaN, 0, 0)).AddComponent<SphereCollider>();
            // Minimum and maximum are equal, so this collider has no size in any direction.
            NavTestHouse.Box(world, "Flat", new(2, 0, 2), new(2, 0, 2));
            world.CreateObject("Infinite", new Vector3(1, 0, 1)).AddComponent<BoxCollider>().Size = new Vector3(float.PositiveInfinity, 1, 1);
        });
        var nav = new Simulation(scenes).Load("Odd").World.Navigation;
        var path = new NavMeshPath();

        // The odd shapes are placed on or around this floor, so one that spoiled the build or
        // blocked cells could show up as a missing or partial path.
        Assert.True(nav.CalculatePath(new Vector3(1, 0, 1), new Vector3(5, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
    }

    [Fact]
    public void NoCollidersMeansNoMeshAndQuietFailures()
    {
        var scenes = new SceneRegistry().Register("Empty", _ => { });
        var nav = new Simulation(scenes).Load("Empty").World.Navigation;
        var path = new NavMeshPath();

        Assert.False(nav.HasMesh);
        Assert.False(nav.SamplePosition(Vector3.Zero, 10f, out _));
        Assert.False(nav.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
    }

    /// <summary>
    /// Height is not checked, since callers pick the stair by the corner's height. Along z, 0.3 m
    /// is allowed at both ends for corners just before the foot or past the top.
    /// </summary>
    private static void AssertInside(Vector3 p, (Vector3 Min, Vector3 Max) box)
    {
        Assert.InRange(p.X, box.Min.X, box.Max.X);
        Assert.InRange(p.Z, box.Min.Z - 0.3f, box.Max.Z + 0.3f);
    }
}
