namespace FiveMornings.Game;

/// <summary>
/// The sliding board as numbers: three by three cells read row by row from the top left, tiles 1 to 8 and one
/// empty cell (0). A tile beside the empty cell slides into it, which is all the tiles in the house can do.
/// Solved, the tiles run 1 to 8 with the empty cell last.
/// </summary>
public sealed class SlidingBoard : IEquatable<SlidingBoard>
{
    public const int Side = 3, CellCount = Side * Side, Empty = 0;

    private readonly int[] cells;

    public SlidingBoard(IReadOnlyList<int> cells)
    {
        if (cells.Count != CellCount || !cells.Order().SequenceEqual(Enumerable.Range(0, CellCount)))
            throw new ArgumentException($"A board holds each of 0 to {CellCount - 1} once; got [{string.Join(", ", cells)}].", nameof(cells));
        this.cells = cells.ToArray();
    }

    public static SlidingBoard Solved() => new([.. Enumerable.Range(1, CellCount - 1), Empty]);

    /// <summary>
    /// The solved board stirred by a walk of the empty cell that never steps straight back: made by moves, so it
    /// can always be moved back.
    /// </summary>
    public static SlidingBoard Scrambled(uint seed, int moves)
    {
        var board = Solved();
        var state = seed | 1u;
        var previous = -1;
        for (var i = 0; i < moves; i++)
        {
            var choices = board.MovableTiles().Where(t => t != previous).ToList();
            state = state * 1664525u + 1013904223u;
            var tile = choices[(int)(state >> 16) % choices.Count];
            board.Slide(tile);
            previous = tile;
        }
        return board;
    }

    public int this[int cell] => cells[cell];
    public IReadOnlyList<int> Cells => cells;
    public int EmptyCell => Array.IndexOf(cells, Empty);
    public int CellOf(int tile) => Array.IndexOf(cells, tile);
    public bool IsSolved => Equals(Solved());

    /// <summary>The tiles beside the empty cell, the only ones that can slide.</summary>
    public IEnumerable<int> MovableTiles()
    {
        var empty = EmptyCell;
        var (row, column) = (empty / Side, empty % Side);
        if (row > 0) yield return cells[empty - Side];
        if (column > 0) yield return cells[empty - 1];
        if (row < Side - 1) yield return cells[empty + Side];
        if (column < Side - 1) yield return cells[empty + 1];
    }

    /// <summary>Slides the tile into the empty cell; false, and nothing moves, when it is not beside it.</summary>
    public bool Slide(int tile)
    {
        if (tile == Empty || !MovableTiles().Contains(tile)) return false;
        var (from, to) = (CellOf(tile), EmptyCell);
        (cells[from], cells[to]) = (Empty, tile);
        return true;
    }

    public SlidingBoard Copy() => new(cells);

    public bool Equals(SlidingBoard? other) => other != null && cells.AsSpan().SequenceEqual(other.cells);
    public override bool Equals(object? obj) => Equals(obj as SlidingBoard);
    public override int GetHashCode() => cells.Aggregate(0, (hash, c) => hash * CellCount + c);
    public override string ToString() => string.Join("", cells);
}
