/*
 * Checks the sliding puzzle both as bare numbers in SlidingBoard and as the tiles of the built
 * house. Arrangement turns tile positions back into a SlidingBoard, which lets the two be compared
 * directly. Reachable searches the arrangements breadth first, and Solution uses its distances to
 * choose taps. The house tests then tap or click tiles and read the board again after the move.
 */
using System.Numerics;
using FiveMornings.Desktop;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Puzzles;

/// <summary>The sliding board in the cellar: solvable from where it starts, and solved tile by tile by taps.</summary>
public class TileBoardTests
{
    /// <summary>The tiles of the built board, read back into numbers from where each one lies.</summary>
    private static SlidingBoard Arrangement(World world)
    {
        // The array starts as zeros, and zero is the empty cell. Placing tiles 1 to 8 leaves
        // exactly one cell untouched, and that one is the gap.
        var cells = new int[SlidingBoard.CellCount];
        for (var tile = 1; tile < SlidingBoard.CellCount; tile++)
        {
            // A negative cell means the position matches no place on the board. The next check
            // catches two tiles lying in the same cell, which would otherwise overwrite each other
            // unnoticed.
            var cell = TileBoard.CellAt(world.FindAllNamedIncludingInactive(TileBoard.TileName + tile)[0].Transform.LocalPosition);
            Assert.True(cell >= 0, $"tile {tile} lies off the board");
            Assert.Equal(SlidingBoard.Empty, cells[cell]);
            cells[cell] = tile;
        }
        return new SlidingBoard(cells);
    }

    /// <summary>Every arrangement one move apart, breadth first: the distance of each from the first.</summary>
    private static Dictionary<SlidingBoard, int> Reachable(SlidingBoard from)
    {
        // Boards serve as keys, so lookups depend on their comparing by content. A board must not
        // be slid once it is in here, which is why each move is made on a copy.
        var seen = new Dictionary<SlidingBoard, int> { [from] = 0 };
        var queue = new Queue<SlidingBoard>([from]);
        while (queue.TryDequeue(out var board))
            foreach (var tile in board.MovableTiles())
            {
                var next = board.Copy();
                Assert.True(next.Slide(tile));
                // Breadth first, the first visit to a board is by a shortest way, so TryAdd keeps
                // that distance and ignores later ones. Only new boards are queued, which is what
                // ends the search.
                if (seen.TryAdd(next, seen[board] + 1)) queue.Enqueue(next);
            }
        return seen;
    }

    /// <summary>The tiles to tap, in order, that take the board from its arrangement to solved, fewest first.</summary>
    private static List<int> Solution(SlidingBoard start)
    {
        // Measured from the solved board and not from the start. A slide can be undone by sliding
        // the same tile back, so the distance is the same in both directions.
        var distance = Reachable(SlidingBoard.Solved());
        Assert.True(distance.ContainsKey(start), $"{start} cannot be solved");
        var taps = new List<int>();
        var board = start.Copy();
        while (!board.IsSolved)
        {
            // Each step picks a tile whose slide brings the board one nearer: from distance 3 the
            // taps lead through 2 and 1 to 0. A board that is not yet solved has such a neighbour,
            // so First finds one.
            var tile = board.MovableTiles().First(t =>
            {
                var next = board.Copy();
                next.Slide(t);
                return distance[next] == distance[board] - 1;
            });
            board.Slide(tile);
            taps.Add(tile);
        }
        return taps;
    }

    [Fact]
    public void Every_arrangement_the_board_can_reach_from_its_start_can_be_solved()
    {
        // A bare world with the house built into it is enough here, since only the tiles' starting
        // positions are read and no frame is run.
        var house = new World();
        HouseScene.Create(house);
        var start = Arrangement(house);
        Assert.False(start.IsSolved, "the board starts stirred");

        var fromStart = Reachable(start);
        // Searching from both ends lets the checks go board by board. Nine cells have 362,880
        // orders, so each search is expected to hold 181,440 boards.
        var fromSolved = Reachable(SlidingBoard.Solved());

        Assert.Contains(SlidingBoard.Solved(), fromStart.Keys);
        Assert.All(fromStart.Keys, board => Assert.True(fromSolved.ContainsKey(board), $"{board} cannot be put back in order"));
        // Slides keep the order's parity, so exactly half of all orders can be reached.
        Assert.Equal(Enumerable.Range(1, SlidingBoard.CellCount).Aggregate(1, (f, n) => f * n) / 2, fromStart.Count);
    }

    /// <summary>
    /// The cells are read row by row, three to a row. With the gap in the first cell, tile 3 lies
    /// directly below it and slides, while tile 4 lies diagonally and does not. The last case asks
    /// the gap itself to slide, which is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 0, 8 }, 8, true)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 0, 8 }, 1, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 3, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, 4, false)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 0 }, 0, false)]
    public void Only_a_tile_beside_the_empty_cell_slides_and_it_slides_into_it(int[] cells, int tile, bool slides)
    {
        var board = new SlidingBoard(cells);
        var before = board.Copy();
        Assert.Equal(slides, board.Slide(tile));
        // A refused slide must leave the board as it was; an accepted one swaps the tile and the
        // gap.
        if (!slides) Assert.Equal(before, board);
        else
        {
            Assert.Equal(before.EmptyCell, board.CellOf(tile));
            Assert.Equal(before.CellOf(tile), board.EmptyCell);
        }
    }

    /// <summary>The desktop's mouse as its adapter hands it to the game: captured for looking, a left click.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mouse_click_slides_the_tile_the_crosshair_is_on_whether_the_mouse_is_captured_or_free(bool captured)
    {
        var play = PuzzleScenario.Morning();
        var board = play.One(TileBoard.Name);
        PuzzleScenario.KeepHerAwayFrom(play, board.Transform.Position);
        // The board's up axis points out of its face, so this stands him 1.3 units in front of it.
        PuzzleScenario.StandAt(play, board.Transform.Position + board.Transform.Up * 1.3f, board.Transform.Position);
        var start = Arrangement(play.World);
        var tile = start.MovableTiles().First();
        play.LookAt(play.One(TileBoard.TileName + tile).Transform.Position);
        var input = play.World.Input;
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        // A captured pointer sits wherever the window left it, far from the crosshair.
        var pointer = captured ? new Vector2(10f, 10f) : centre;

        // A click is a press followed by a release, each given two frames to be seen by the game.
        // When MouseFinger returns no finger, the one already down is lifted.
        foreach (var down in new[] { true, false })
        {
            if (DesktopInputMapping.MouseFinger(captured, down, pointer, input.ScreenWidth, input.ScreenHeight) is { } finger)
                play.Sim.Input.SetFinger(0, finger);
            else play.Sim.Input.ReleaseFinger(0);
            play.Sim.Frames(2);
        }

        // The expected board comes from sliding the same tile in the model, so a click that moved
        // a different tile or none would fail.
        var moved = start.Copy();
        moved.Slide(tile);
        Assert.Equal(moved, Arrangement(play.World));
    }

    /// <summary>
    /// The three cases are too few cells, a doubled 1 with no gap, and a 9 where the gap should be.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void A_board_that_is_not_nine_cells_of_each_tile_once_is_refused_saying_what_it_got(int[] cells)
    {
        var refused = Assert.Throws<ArgumentException>(() => new SlidingBoard(cells));
        Assert.Contains(string.Join(", ", cells), refused.Message);
    }

    [Fact]
    public void Tapped_tile_by_tile_the_real_board_follows_its_numbers_and_solved_opens_the_cupboard_and_stays_solved()
    {
        var play = PuzzleScenario.Morning();
        var board = play.One(TileBoard.Name);
        PuzzleScenario.KeepHerAwayFrom(play, board.Transform.Position);
        PuzzleScenario.StandAt(play, board.Transform.Position + board.Transform.Up * 1.3f, board.Transform.Position);
        SceneObject Tile(int n) => play.One(TileBoard.TileName + n);
        // Aims at where the tile lies now, because earlier taps may have moved it, and then
        // touches the middle of the screen.
        void Tap(int n)
        {
            play.LookAt(Tile(n).Transform.Position);
            PuzzleScenario.TapCrosshair(play);
        }

        // Shut, the cupboard keeps its cog out of reach.
        var cog = play.World.FindAllWithTag("kugg1").Single();
        play.LookAt(HouseScenario.Centre(cog));
        Assert.False(play.Inventory.pickUpButton!.ActiveInHierarchy, "the shut cupboard door hides the cog");

        // A tile shut in on every side stays where it is.
        var start = Arrangement(play.World);
        // At most four tiles can lie beside the gap, so of the eight there is one that cannot
        // move.
        var stuck = Enumerable.Range(1, 8).First(t => !start.MovableTiles().Contains(t));
        var stuckAt = Tile(stuck).Transform.LocalPosition;
        Tap(stuck);
        Assert.Equal(stuckAt, Tile(stuck).Transform.LocalPosition);
        Assert.Equal(start, Arrangement(play.World));

        // The model makes the same moves as the house, and the two are compared after each tap, so
        // a failure points to the very tap that went wrong.
        var model = start.Copy();
        foreach (var tile in Solution(start))
        {
            Tap(tile);
            model.Slide(tile);
            Assert.Equal(model, Arrangement(play.World));
        }
        var door = play.One(TileBoard.CupboardDoor).GetComponent<Engine.Animation>()!;
        play.WaitUntil(() => door.IsPlaying(TileBoard.OpenClip), 1, "the cupboard door to swing open");
        // The wait above ends when the door starts to swing; this gives it time to clear the cog
        // before he looks for it.
        play.Run(1.5);

        // Solved, the tiles take no more taps; what the cupboard held is his to take.
        Tap(8);
        // A tap that still slid a tile would break the solved order and fail here.
        Assert.True(Arrangement(play.World).IsSolved);
        play.LookAt(HouseScenario.Centre(cog));
        play.Press("PickUpButton");
        Assert.True(play.Inventory.havekugg1, "the cog from the cupboard is in his hand");
    }
}
