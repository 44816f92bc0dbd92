/*
 * Checks the rectangles that anchors, stacks and grids give to elements, and the area that a
 * shape's coverage mask fills. Each layout test builds a small tree, runs a frame and compares
 * screen rectangles, whose y grows downwards. The mask test needs no frame, since the mask is
 * computed directly from its contours.
 */
namespace TUVA.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(2520, 1080, 1.5f)]
    public void A_corner_stays_in_its_corner_and_scales_with_the_tighter_side_of_the_window(int width, int height, float scale)
    {
        // The scale is the smaller of width / 1280 and height / 720: a window of 1024 by 768 gives
        // 0.8, not 1.07.
        RenderScene.Current.ViewSize = new Vector2(width, height);
        var box = screen.Box("Box", -40, -20);
        // One is the bottom right corner, so the negative offset moves the box inwards, and its
        // left edge lies 40 + 100 units from the side.
        box.AnchorMin = box.AnchorMax = box.Pivot = Vector2.One;

        screen.RunFrames();

        Assert.Equal(new Rect(width - 140 * scale, height - 60 * scale, 100 * scale, 40 * scale), box.ScreenRect.Snapped());
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_closes_up_over_a_hidden_item()
    {
        var row = screen.Box("Row", 0, 0, 440, 60);
        row.Owner.Add<StackLayout>(stack => (stack.Spacing, stack.Padding) = (10, 10));
        Element[] items = [.. "abcd".Select(name => screen.Box($"{name}", 0, 0, parent: row))];
        items[1].Owner.SetActive(false);
        (items[2].Growth, items[3].Growth) = (1, 2);

        screen.RunFrames();

        // Inside the padding are 420 units. The first item and two gaps take 120, and the other
        // 300 are split 1 to 2, regardless of the growing items' own widths. The hidden item takes
        // neither room nor a gap.
        Assert.Equal(new Rect(10, 10, 100, 40), items[0].ScreenRect);
        Assert.Equal(new Rect(120, 10, 100, 40), items[2].ScreenRect);
        Assert.Equal(new Rect(230, 10, 200, 40), items[3].ScreenRect);
    }

    [Fact]
    public void A_grid_fits_its_cells_and_a_scaled_cell_leaves_its_neighbours_alone()
    {
        var grid = screen.Box("Grid", 0, 0, 0, 0);
        grid.FitsWidth = grid.FitsHeight = true;
        grid.Owner.Add<GridLayout>(cells => (cells.Columns, cells.CellSize, cells.Spacing) = (2, new(50), new(10)));
        Element[] cells = [.. "abc".Select(name => screen.Box($"{name}", 0, 0, parent: grid))];
        cells[1].Pivot = new Vector2(0.5f);
        cells[1].Owner.LocalScale = new Vector3(2);

        screen.RunFrames();

        Assert.Equal(new Vector2(110), grid.ActualSize);
        // The cell's place is (60, 0) with its centre at (85, 25). Doubled around that centre, it
        // starts at (35, -25).
        Assert.Equal(new Rect(35, -25, 100, 100), cells[1].ScreenRect);
        Assert.Equal(new Rect(0, 60, 50, 50), cells[2].ScreenRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coverage_is_the_exact_area_whichever_way_a_contour_runs(bool reversed)
    {
        Vector2[] triangle = [new(0.5f, 0.25f), new(20.5f, 3.25f), new(4.5f, 10.25f)];

        var mask = new CoverageMask([reversed ? [.. triangle.Reverse()] : triangle]);

        // The exact area is (20 * 10 - 3 * 4) / 2 = 94. Reversing the contour flips the sign of
        // that sum, which must not show in the mask.
        Assert.Equal(94, mask.Pixels.Sum(pixel => pixel / 255.0), 0.2);
        Assert.Equal(255, mask.Pixels[4 * mask.Width + 6]);
    }
}
