/*
 * Samples the land once, on construction, and answers everything later from the stored nodes. The
 * constructor lays grid lines along x and z, then asks Relief for the height and clearance at each
 * crossing. Patch turns blocks of those nodes into meshes, while At interpolates between the same
 * nodes, so that what is placed by it rests on the drawn ground and not on the smoother Relief.
 * IsShaded walks towards the sun through At. Nothing writes to the grid after construction.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The <see cref="Relief"/> as a grid of coloured heights, fine round the road and ever coarser away from it.</summary>
public sealed class Terrain
{
    public const float Cell = 10;

    /// <summary>Metres that one repeat of the ground's texture covers.</summary>
    public const float TextureSize = 20;

    /// <summary>
    /// Metres past the centre line's extent that still get cells of the smallest size.
    /// </summary>
    private const float FineMargin = 60;
    /// <summary>
    /// Metres beyond the fine margin that the growing cells have to cover at least.
    /// </summary>
    private const float Reach = 900;
    private const float CellGrowth = 1.22f;

    private readonly LandscapeDefinition landscape;
    private readonly float[] xs;
    private readonly float[] zs;
    /// <summary>
    /// Stored row by row, so a node's index is row * xs.Length + column; the constructor's division
    /// and remainder undo the same formula.
    /// </summary>
    private readonly (float Height, float Clearance)[] nodes;

    public Terrain(Route route, LandscapeDefinition landscape)
    {
        this.landscape = landscape;
        Relief = new Relief(route, landscape);
        var extent = route.Extent;
        xs = GridLines(extent.X - FineMargin, extent.Max.X + FineMargin, Reach);
        // A highway gets even cells only, as its land repeats along z. The extra cell past each
        // end gives the nodes near the joins a neighbour on both sides, with heights that Relief
        // wraps round from the other end.
        zs = route.IsLap
            ? GridLines(extent.Y - FineMargin, extent.Max.Y + FineMargin, Reach)
            : GridLines(-Cell, route.Length + Cell, 0);
        nodes = new (float, float)[xs.Length * zs.Length];
        Parallel.For(0, nodes.Length, i => nodes[i] = Relief.At(new Vector2(xs[i % xs.Length], zs[i / xs.Length])));
    }

    public Relief Relief { get; }

    /// <summary>The number of cells along x and along z.</summary>
    public (int Columns, int Rows) Cells => (xs.Length - 1, zs.Length - 1);

    /// <summary>The height of the drawn surface and the clearance from the barriers.</summary>
    public (float Height, float Clearance) At(Vector2 place)
    {
        var (column, across) = Locate(xs, place.X);
        var (row, along) = Locate(zs, place.Y);
        var first = Node(column, row);
        var last = Node(column + 1, row + 1);
        // A cell is two triangles that share the diagonal from first to last, the first and third
        // corners that Patch gives each quad; the larger fraction tells which one holds the place.
        // With across 0.75 and along 0.25 the height is a quarter of first, half of middle and a
        // quarter of last.
        var middle = across > along ? Node(column + 1, row) : Node(column, row + 1);
        var (more, less) = (MathF.Max(across, along), MathF.Min(across, along));
        return (
            first.Height + more * (middle.Height - first.Height) + less * (last.Height - middle.Height),
            first.Clearance + more * (middle.Clearance - first.Clearance) + less * (last.Clearance - middle.Clearance));
    }

    /// <summary>The colour of level ground, which the road's verges share.</summary>
    public Color ColorAt(Vector2 place)
    {
        var ground = landscape.Ground;
        return Color.Lerp(ground.Lush, ground.Dry, Noise.Ramp(0.3f, 0.7f, Relief.Pattern(place, 55, 3, salt: 3)));
    }

    /// <summary>The surface of a block of cells, without those that lie under the road or deep under water.</summary>
    public Model Patch(int firstColumn, int firstRow, int columns, int rows)
    {
        // A block at the far edge of the grid is cut down to the cells that are left.
        columns = Math.Min(columns, Cells.Columns - firstColumn);
        rows = Math.Min(rows, Cells.Rows - firstRow);
        var model = new Model();
        var mesh = model[Surface.Ground];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var corner = mesh.AddVertex(VertexAt(firstColumn + column, firstRow + row));
                // A cell is closed at its last corner, once the other three exist. A row has
                // columns + 1 vertices, so the same corner one row back is corner - columns - 1.
                // Vertices are added even for skipped cells, or this arithmetic would fail.
                if (column > 0 && row > 0 && IsSeen(firstColumn + column, firstRow + row))
                {
                    mesh.AddQuad(corner - columns - 2, corner - 1, corner, corner - columns - 1);
                }
            }
        }

        return model;
    }

    /// <summary>Whether a hill hides the sun from a place.</summary>
    public bool IsShaded(Vector2 place, Vector3 towardsSun)
    {
        var origin = place.AtHeight(At(place).Height + 1.5f);
        // Takes 13 samples, from 10 to about 233 metres away, with growing gaps; the distances are
        // metres only if towardsSun has unit length.
        for (var distance = Cell; distance < 300; distance *= 1.3f)
        {
            var point = origin + towardsSun * distance;
            // The grid holds a single repeat of a highway, so a ray that leaves one end comes in
            // again at the other.
            var z = Relief.Period > 0 ? Maths.Repeat(point.Z, Relief.Period) : point.Z;
            if (At(new Vector2(point.X, z)).Height > point.Y)
            {
                return true;
            }
        }

        return false;
    }

    private static float[] GridLines(float from, float to, float reach)
    {
        List<float> lines = [];
        for (var line = MathF.Floor(from / Cell) * Cell; line < to + Cell; line += Cell)
        {
            lines.Add(line);
        }

        // Steps grow from 12.2 metres, and both sides gain a line each time, though only the low
        // side is tested. A reach of 900 takes 15 steps, the last about 197 metres; a reach of 0
        // adds none.
        for (var step = Cell * CellGrowth; lines[0] > from - reach; step *= CellGrowth)
        {
            lines.Insert(0, lines[0] - step);
            lines.Add(lines[^1] + step);
        }

        return [.. lines];
    }

    private static (int Cell, float Fraction) Locate(float[] lines, float value)
    {
        var found = Array.BinarySearch(lines, value);
        var cell = Math.Clamp(found >= 0 ? found : ~found - 1, 0, lines.Length - 2);
        return (cell, Math.Clamp((value - lines[cell]) / (lines[cell + 1] - lines[cell]), 0, 1));
    }

    private (float Height, float Clearance) Node(int column, int row) => nodes[row * xs.Length + column];

    private Vector3 Position(int column, int row)
    {
        // Clamping lets VertexAt ask for neighbours beyond the edge; its slope is then taken from
        // one side only.
        column = Math.Clamp(column, 0, xs.Length - 1);
        row = Math.Clamp(row, 0, zs.Length - 1);
        return new Vector3(xs[column], Node(column, row).Height, zs[row]);
    }

    /// <summary>
    /// Takes the cell's far corner. A cell is dropped only if all four corners agree, so those that
    /// straddle the road's edge or the waterline stay and leave no gap.
    /// </summary>
    private bool IsSeen(int lastColumn, int lastRow)
    {
        var underRoad = true;
        var underWater = true;
        for (var corner = 0; corner < 4; corner++)
        {
            var (height, clearance) = Node(lastColumn - corner % 2, lastRow - corner / 2);
            underRoad &= clearance < Verges.Cover;
            // Without water the right side is null and the comparison false, so nothing counts as
            // flooded.
            underWater &= height < landscape.Water?.Level - 1;
        }

        return !underRoad && !underWater;
    }

    private Vertex VertexAt(int column, int row)
    {
        var ground = landscape.Ground;
        var position = Position(column, row);
        var place = position.OnMap();
        var clearance = Node(column, row).Clearance;
        // Slopes come from the whole grid, not from the block, so neighbouring patches get equal
        // normals along their shared edge.
        var across = Position(column + 1, row) - Position(column - 1, row);
        var along = Position(column, row + 1) - Position(column, row - 1);
        // Along comes before across so that the normal points up. It is upright at the barrier and
        // follows the slope fully from one cell behind it.
        var normal = Vector3.Lerp(Vector3.UnitY, Vector3.Cross(along, across).Normalized(), Noise.Ramp(0, Cell, clearance));

        var wooded = Noise.Ramp(0.55f, 0.3f, Relief.Openness(place)) * Noise.Ramp(2, 25, clearance);
        var color = Color.Lerp(ColorAt(place), ground.Shaded, wooded);
        if (landscape.Water is { Shore: > 0 } water)
        {
            var beach = Noise.Ramp(2.4f, 0.9f, position.Y - water.Level) * Noise.Ramp(2, 12, clearance);
            color = Color.Lerp(color, ground.Loose, beach);
        }

        // Rock comes last, so it covers woods and beach alike. On ground with its full normal it
        // sets in at a slope of about 28 degrees and is complete at about 42.
        color = Color.Lerp(color, ground.Rock, Noise.Ramp(0.88f, 0.74f, normal.Y));
        return new Vertex(position, normal.Normalized(), place / TextureSize, color);
    }
}
