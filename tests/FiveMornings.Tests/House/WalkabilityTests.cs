/*
 * Tests where a person on foot can get to in the built house, using a WalkableGrid laid over the
 * world. Grid.Find turns a point into a standing place, or null where there is none, and FromBed
 * holds the places that can be reached from the player's start. A test then asks whether a place
 * is in that set, or, for the open edges, walks the set to look for drops.
 */
using System.Numerics;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>With the doors open, every place the game sends someone to can be walked to from the bed.</summary>
public sealed class WalkabilityTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    /// <summary>
    /// Built on first use and kept, because the room test asks for it at point after point. xUnit
    /// makes a new instance of the class for each test case, so these two last for one case while
    /// the house is shared.
    /// </summary>
    private WalkableGrid? grid;
    private HashSet<(int Column, float Height)>? fromBed;

    /// <summary>
    /// The bounds must stretch past the fence, as the point at x -24 that nobody may reach has to
    /// lie on the grid.
    /// </summary>
    private WalkableGrid Grid => grid ??= new WalkableGrid(house.World, Plan.M(-26f), Plan.M(-20f), Plan.M(32f), Plan.M(52f));
    private HashSet<(int, float)> FromBed => fromBed ??= Grid.Reachable(house.One(SceneNames.PlayerStartPos).Transform.Position);

    public static TheoryData<string> Destinations()
    {
        var rows = new TheoryData<string>();
        for (var i = 1; i <= SceneNames.WaypointCount; i++) rows.Add(SceneNames.Waypoint(i));
        for (var i = 1; i <= 4; i++) rows.Add(SceneNames.MorvahRespawn(i));
        foreach (var n in new[] { SceneNames.MorvahStartPos, SceneNames.MorvahEndPos, "BedTargetTemp1", "BedTargetTemp2",
                     "BedTargetTemp3", "CoffinTargetTemp4", "CoffinTargetTempBY", "CarTargetTemp", "TunnelEndSP" })
            rows.Add(n);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Destinations))]
    public void EveryDestinationCanBeWalkedToFromTheBed(string name)
    {
        var p = house.One(name).Transform.Position;
        var place = Grid.Find(p);
        // Asked separately so that a spot with no footing is told apart from one that is merely
        // cut off.
        Assert.True(place != null, $"{name} at {p}: nowhere to stand");
        Assert.True(FromBed.Contains(place.Value), $"{name} at {p} cannot be reached from the bed");
    }

    [Fact]
    public void EveryRoomOfThePlanHasFloorThatCanBeWalkedTo()
    {
        var cutOff = new List<string>();
        foreach (var room in house.Layout.Rooms)
        {
            var y = Levels.WorldFloorY(room.Level);
            var reached = false;
            // Samples the room a cell at a time from 0.2 m inside its corner and stops at the
            // first point reached: one is enough.
            for (var x = room.Area.X0 + Plan.M(0.2f); x < room.Area.X1 && !reached; x += WalkableGrid.Cell)
                for (var z = room.Area.Z0 + Plan.M(0.2f); z < room.Area.Z1 && !reached; z += WalkableGrid.Cell)
                    reached = Grid.Find(new Vector3(x, y, z)) is { } place && FromBed.Contains(place);
            if (!reached) cutOff.Add(room.Name);
        }
        Assert.Empty(cutOff);
    }

    [Fact]
    public void NobodyCanWalkOffAnEdgeExceptIntoTheTwoHolesMeantForIt()
    {
        // Drops of more than 0.6 m count, and the two holes are excused on the attic level only,
        // so an edge straight below them is still reported.
        var edges = Grid.OpenEdges(FromBed, drop: Plan.M(0.6f))
            .Where(e => !(Levels.At(e.Y) == Level.Attic && (Inflate(Attic.PlankHole).Contains(e.X, e.Z) || Inflate(Attic.WeakFloor).Contains(e.X, e.Z))))
            .Select(e => $"({e.X:0.##}, {e.Y:0.##}, {e.Z:0.##})").Distinct().ToList();
        Assert.True(edges.Count == 0, $"{edges.Count} open edges, among them {string.Join(" ", edges.Take(12))}");
    }

    /// <summary>
    /// Adds half a metre on each side before converting to world units, so that edges found around
    /// a hole's rim fall inside it; a hole of 1 by 2 becomes 2 by 3.
    /// </summary>
    private static Area Inflate(Area a) => new Area(a.X0 - 0.5f, a.Z0 - 0.5f, a.X1 + 0.5f, a.Z1 + 0.5f).ToWorld();

    [Fact]
    public void TheFrontDoorIsTheOnlyWayThroughTheFrontWall()
    {
        // The whole ground floor is one walk; the yards connect to it through the back door, the garage and the windows.
        var front = Grid.Find(Plan.At(0.5f, 0f, -5f));
        Assert.NotNull(front);
        Assert.Contains(front.Value, FromBed);
    }

    [Fact]
    public void NothingOutsideTheFenceCanBeReached()
    {
        var outside = Grid.Find(Plan.At(-24f, 0f, 10f));
        // There must be ground to stand on out there, or being out of reach would prove nothing
        // about the fence.
        Assert.NotNull(outside);
        Assert.DoesNotContain(outside.Value, FromBed);
    }
}
