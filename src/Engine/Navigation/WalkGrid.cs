/*
 * Finds the way across a rectangle of square cells whose openness is asked for once, at
 * construction. FindCorners tries the straight line first, then moves both ends to open cells, has
 * Search link cells back from the goal, and follows those links from the start, keeping the cells
 * where the line of sight breaks. Cells are numbered row by row, rows running along z. Searches
 * share the cost, link and frontier buffers, so a grid can serve only one search at a time.
 */
namespace TUVA.Engine;

/// <summary>Square cells, each open or blocked, and the shortest way across them.</summary>
internal sealed class WalkGrid
{
    private const int NoCell = -1;

    /// <summary>
    /// An agent or a target that has strayed among blocked cells is taken to the nearest open one within this many.
    /// </summary>
    private const int StrayCells = 3;

    private readonly Vector3 corner;
    private readonly float cellSize;
    private readonly int columns;
    private readonly int rows;
    private readonly bool[] blocked;
    private readonly float[] costs;
    private readonly int[] towardsGoal;
    private readonly PriorityQueue<int, float> frontier = new();

    public WalkGrid(Vector3 corner, Vector2 size, float cellSize, Func<Vector3, bool> isBlocked)
    {
        (this.corner, this.cellSize) = (corner, cellSize);
        (columns, rows) = (Maths.CeilToInt(size.X / cellSize), Maths.CeilToInt(size.Y / cellSize));
        // CenterOf reads the corner, the cell size and the column count, so these must be set
        // before the survey.
        blocked = [.. Enumerable.Range(0, columns * rows).Select(cell => isBlocked(CenterOf(cell)))];
        costs = new float[blocked.Length];
        towardsGoal = new int[blocked.Length];
    }

    /// <summary>Whether the straight line between two points crosses no blocked cell.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        // Samples lie at most half a cell apart, and the two ends are not tested: 5 metres over
        // 2-metre cells gives 5 samples, of which 1 to 4 are looked up. Points outside the grid
        // count as clear.
        var samples = Maths.CeilToInt(2 * Vector3.Distance(from, to) / cellSize);
        for (var sample = 1; sample < samples; sample++)
        {
            var cell = CellAt(Vector3.Lerp(from, to, (float)sample / samples));
            if (cell != NoCell && blocked[cell])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Adds the points at which the way turns; none when it is straight, or when there is no way.</summary>
    public void FindCorners(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (IsClear(from, to))
        {
            return;
        }

        (var start, var goal) = (OpenCellNear(from), OpenCellNear(to));
        if (start == NoCell || goal == NoCell || !Search(start, goal))
        {
            return;
        }

        var lastCorner = CenterOf(start);
        for (var cell = start; cell != goal; cell = towardsGoal[cell])
        {
            // A cell becomes a corner when the cell after it cannot be seen from the last corner.
            // The goal is not added.
            if (!IsClear(lastCorner, CenterOf(towardsGoal[cell])))
            {
                lastCorner = CenterOf(cell);
                corners.Add(lastCorner);
            }
        }
    }

    /// <summary>A* from the goal back to the start, so that the links it leaves lead the way the agent goes.</summary>
    private bool Search(int start, int goal)
    {
        // Links from an earlier search may stay, because with infinite costs a cell gets a new
        // link before it can be followed.
        Array.Fill(costs, float.PositiveInfinity);
        costs[goal] = 0;
        frontier.Clear();
        frontier.Enqueue(goal, 0);
        while (frontier.TryDequeue(out var cell, out _))
        {
            if (cell == start)
            {
                return true;
            }

            Expand(cell, start);
        }

        return false;
    }

    private void Expand(int cell, int start)
    {
        (var row, var column) = Math.DivRem(cell, columns);
        for (var z = row - 1; z <= row + 1; z++)
        {
            for (var x = column - 1; x <= column + 1; x++)
            {
                // A diagonal step needs both cells beside it open: from column 4, row 4 to column
                // 5, row 5, those are (5, 4) and (4, 5).
                var cutsNoCorner = IsOpen(x, z) && IsOpen(x, row) && IsOpen(column, z);
                var next = CellAt(x, z);
                // The first test also keeps NoCell from being used as an index. The cell itself
                // drops out here, since a distance of zero cannot lower its cost.
                if (cutsNoCorner && costs[cell] + Distance(cell, next) is var cost && cost < costs[next])
                {
                    (costs[next], towardsGoal[next]) = (cost, cell);
                    frontier.Enqueue(next, cost + Distance(next, start));
                }
            }
        }
    }

    private int OpenCellNear(Vector3 point)
    {
        (var nearest, var least) = (NoCell, float.PositiveInfinity);
        for (var z = -StrayCells; z <= StrayCells; z++)
        {
            for (var x = -StrayCells; x <= StrayCells; x++)
            {
                var cell = CellAt(point + new Vector3(x, 0, z) * cellSize);
                // Height adds the same amount for every cell, so it does not change which is
                // nearest. The distance worked out for NoCell is discarded below.
                var distance = Vector3.Distance(point, CenterOf(cell));
                if (cell != NoCell && !blocked[cell] && distance < least)
                {
                    (nearest, least) = (cell, distance);
                }
            }
        }

        return nearest;
    }

    private bool IsOpen(int column, int row) => CellAt(column, row) is var cell and not NoCell && !blocked[cell];

    /// <summary>
    /// With 50 columns, column 3 of row 2 is cell 103. Unchecked, column 50 of row 2 would become
    /// 150, the first cell of row 3.
    /// </summary>
    private int CellAt(int column, int row) =>
        column >= 0 && column < columns && row >= 0 && row < rows ? row * columns + column : NoCell;

    private int CellAt(Vector3 point) =>
        CellAt(Maths.FloorToInt((point.X - corner.X) / cellSize), Maths.FloorToInt((point.Z - corner.Z) / cellSize));

    private Vector3 CenterOf(int cell) => corner + new Vector3(cell % columns + 0.5f, 0, cell / columns + 0.5f) * cellSize;

    private float Distance(int from, int to) => Vector3.Distance(CenterOf(from), CenterOf(to));
}
