using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The walkable cells of the scene: per grid column every floor an agent fits on (several when floors are
/// stacked), each joined to the cell of its four neighbour columns it can step to. Cells closer to a wall
/// or ledge than the agent radius are eroded; obstacles carve cells out by counting on them.
/// </summary>
internal sealed class NavGrid
{
    public const int East = 0, North = 1, West = 2, South = 3;
    public static readonly int[] StepX = [1, 0, -1, 0];
    public static readonly int[] StepZ = [0, 1, 0, -1];

    private const ushort OrthogonalDistance = 2, DiagonalDistance = 3;

    public float OriginX, OriginZ, CellSize;
    public int Width, Depth;
    public int CellCount;
    /// <summary>First cell of each column; the column's cells run to the next column's first, lowest first.</summary>
    public int[] ColumnStart = [0];
    public float[] Y = [];
    public float[] Ceiling = [];
    public int[] Column = [];
    /// <summary>Four per cell (east, north, west, south): the neighbour cell stepped to, or -1.</summary>
    public int[] Links = [];
    public bool[] Walkable = [];
    /// <summary>Which connected walkable area each cell belongs to (1 and up; 0 for eroded cells).</summary>
    public int[] Area = [];
    /// <summary>The cell a flood of the largest area reaches last, or -1 when nothing is walkable.</summary>
    public int FarEndOfLargestArea = -1;
    public ushort[] CarveCount = [];

    public bool Passable(int cell) => Walkable[cell] && CarveCount[cell] == 0;
    public int CellX(int cell) => Column[cell] % Width;
    public int CellZ(int cell) => Column[cell] / Width;
    public int Link(int cell, int direction) => Links[cell * 4 + direction];

    public Vector3 CellCentre(int cell) =>
        new(OriginX + (CellX(cell) + 0.5f) * CellSize, Y[cell], OriginZ + (CellZ(cell) + 0.5f) * CellSize);

    public static NavGrid Build(Heightfield field, NavMeshSettings settings)
    {
        var grid = new NavGrid
        {
            OriginX = field.OriginX, OriginZ = field.OriginZ, CellSize = field.CellSize,
            Width = field.Width, Depth = field.Depth,
        };
        grid.CollectFloors(field, settings.AgentHeight);
        grid.ConnectNeighbours(settings.StepHeight, settings.AgentHeight);
        grid.Erode(settings.AgentRadius);
        grid.LabelAreas();
        return grid;
    }

    /// <summary>The cell reached by stepping dx, dz (each -1, 0 or 1) along links, diagonals by either side.</summary>
    public int Neighbour(int cell, int dx, int dz)
    {
        var ex = dx > 0 ? East : West;
        var ez = dz > 0 ? North : South;
        if (dz == 0) return dx == 0 ? cell : Link(cell, ex);
        if (dx == 0) return Link(cell, ez);
        var viaX = Link(cell, ex);
        if (viaX >= 0 && Link(viaX, ez) is var a and >= 0) return a;
        var viaZ = Link(cell, ez);
        return viaZ >= 0 ? Link(viaZ, ex) : -1;
    }

    /// <summary>Floor height under a point inside a cell, blended toward the linked neighbours (smooth stairs).</summary>
    public float SurfaceHeight(int cell, float x, float z)
    {
        var y = Y[cell];
        var fx = (x - OriginX) / CellSize - CellX(cell) - 0.5f;
        var fz = (z - OriginZ) / CellSize - CellZ(cell) - 0.5f;
        var nx = Link(cell, fx > 0 ? East : West);
        var nz = Link(cell, fz > 0 ? North : South);
        var height = y;
        if (nx >= 0) height += (Y[nx] - y) * MathF.Min(0.5f, MathF.Abs(fx));
        if (nz >= 0) height += (Y[nz] - y) * MathF.Min(0.5f, MathF.Abs(fz));
        return height;
    }

    public int ColumnX(float x) => ColumnOf(x, OriginX, CellSize);
    public int ColumnZ(float z) => ColumnOf(z, OriginZ, CellSize);

    public static int ColumnOf(float v, float origin, float cellSize) => (int)MathF.Floor((v - origin) / cellSize);

    /// <summary>Breadth-first floods give each connected walkable area its own label.</summary>
    private void LabelAreas()
    {
        Area = new int[CellCount];
        var queue = new int[CellCount];
        var largest = 0;
        var label = 0;
        for (var seed = 0; seed < CellCount; seed++)
        {
            if (!Walkable[seed] || Area[seed] != 0) continue;
            label++;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            Area[seed] = label;
            while (head < tail)
            {
                var c = queue[head++];
                for (var d = 0; d < 4; d++)
                {
                    var n = Links[c * 4 + d];
                    if (n < 0 || !Walkable[n] || Area[n] != 0) continue;
                    Area[n] = label;
                    queue[tail++] = n;
                }
            }
            if (tail > largest) { largest = tail; FarEndOfLargestArea = queue[tail - 1]; }
        }
    }

    /// <summary>Lowers a cell's distance through two straight neighbours and the diagonal beyond each.</summary>
    private void Chamfer(ushort[] distance, int c, int first, int firstTurn, int second, int secondTurn)
    {
        if (distance[c] == 0) return;
        var d = (int)distance[c];
        d = Math.Min(d, Through(distance, c, first, firstTurn));
        d = Math.Min(d, Through(distance, c, second, secondTurn));
        distance[c] = (ushort)d;
    }

    private int Through(ushort[] distance, int c, int direction, int turn)
    {
        var n = Link(c, direction);
        if (n < 0) return int.MaxValue;
        var d = distance[n] + OrthogonalDistance;
        var diagonal = Link(n, turn);
        return diagonal >= 0 ? Math.Min(d, distance[diagonal] + DiagonalDistance) : d;
    }

    private void CollectFloors(Heightfield field, float agentHeight)
    {
        var columns = Width * Depth;
        ColumnStart = new int[columns + 1];
        var count = 0;
        for (var column = 0; column < columns; column++)
        {
            ColumnStart[column] = count;
            for (var s = field.Head[column]; s >= 0; s = field.Next(s))
                if (IsFloor(field, s, agentHeight)) count++;
        }
        ColumnStart[columns] = count;
        CellCount = count;
        Y = new float[count];
        Ceiling = new float[count];
        Column = new int[count];
        Links = new int[count * 4];
        Walkable = new bool[count];
        CarveCount = new ushort[count];
        var cell = 0;
        for (var column = 0; column < columns; column++)
        {
            for (var s = field.Head[column]; s >= 0; s = field.Next(s))
            {
                if (!IsFloor(field, s, agentHeight)) continue;
                var next = field.Next(s);
                Y[cell] = field.Top(s);
                Ceiling[cell] = next >= 0 ? field.Bottom(next) : float.MaxValue;
                Column[cell] = column;
                Walkable[cell] = true;
                cell++;
            }
        }
    }

    private static bool IsFloor(Heightfield field, int span, float agentHeight)
    {
        if (!field.WalkableTop(span)) return false;
        var next = field.Next(span);
        return next < 0 || field.Bottom(next) - field.Top(span) >= agentHeight;
    }

    private void ConnectNeighbours(float stepHeight, float agentHeight)
    {
        for (var c = 0; c < CellCount; c++)
        {
            var x = CellX(c);
            var z = CellZ(c);
            for (var d = 0; d < 4; d++)
            {
                var best = -1;
                var nx = x + StepX[d];
                var nz = z + StepZ[d];
                if (nx >= 0 && nz >= 0 && nx < Width && nz < Depth)
                {
                    var column = nz * Width + nx;
                    var bestRise = float.MaxValue;
                    for (var n = ColumnStart[column]; n < ColumnStart[column + 1]; n++)
                    {
                        var rise = MathF.Abs(Y[n] - Y[c]);
                        if (rise > stepHeight || rise >= bestRise) continue;
                        // Both floors need the agent's height of room over the higher of the two.
                        if (MathF.Min(Ceiling[n], Ceiling[c]) - MathF.Max(Y[n], Y[c]) < agentHeight) continue;
                        best = n;
                        bestRise = rise;
                    }
                }
                Links[c * 4 + d] = best;
            }
        }
    }

    /// <summary>
    /// Two-pass chamfer distance from the edge of the walkable area (a cell missing any of its four links),
    /// then every cell whose centre lies nearer to the edge than the agent radius is dropped.
    /// </summary>
    private void Erode(float radius)
    {
        var distance = new ushort[CellCount];
        for (var c = 0; c < CellCount; c++)
        {
            var edge = false;
            for (var d = 0; d < 4; d++) edge |= Links[c * 4 + d] < 0;
            distance[c] = edge ? (ushort)0 : ushort.MaxValue;
        }
        // Forward over west and south neighbours, then back over east and north ones.
        for (var c = 0; c < CellCount; c++) Chamfer(distance, c, West, South, South, East);
        for (var c = CellCount - 1; c >= 0; c--) Chamfer(distance, c, East, North, North, West);
        // An edge cell's centre is about half a cell from the obstruction; each chamfer unit is half a cell.
        var keep = 2f * (radius / CellSize - 0.5f);
        for (var c = 0; c < CellCount; c++)
            if (distance[c] < keep - 1e-4f) Walkable[c] = false;
    }
}
