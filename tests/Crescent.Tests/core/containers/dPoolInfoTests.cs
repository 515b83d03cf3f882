/// <summary>
/// Checks dPoolInfo, a grid kept as one flat list in which cell (x, y) sits at x + y * X, and
/// dPoolInfoView, which adds callbacks and error logging for views. The plain grid answers bad
/// coordinates with nulls, while the view grid logs an error and leaves the cells alone. Cell
/// counts its callbacks, so the tests can tell which cells were visited and how often.
/// </summary>
public class dPoolInfoTests
{
    private sealed class Cell : BaseView
    {
        /// <summary>
        /// Both callbacks raise the same counter, so a removal plus a clearing makes 2.
        /// </summary>
        public int calls;
        public override void OnRemove() => calls++;
        public override void OnClearView() => calls++;
    }

    [Fact]
    public void Resize_lays_cells_out_line_after_line()
    {
        var grid = new dPoolInfo<Cell>(3, 2);
        Assert.Equal(3, grid.X);
        Assert.Equal(2, grid.Y);
        Assert.Equal(6, grid.Cells.Count);
        // With a width of 3, cell (2, 1) is at 2 + 1 * 3 = 5, and (0, 1) is at 3.
        Assert.Same(grid.Cells[5], grid.GetItem(2, 1));
        Assert.Same(grid.Cells[3], grid[0, 1]);
    }

    [Fact]
    public void Resize_again_reuses_the_cell_instances()
    {
        var grid = new dPoolInfo<Cell>(3, 2);
        var before = grid.Cells.FindAll(_ => true);
        grid.Resize(2, 3);
        Assert.Equal(6, grid.Cells.Count);
        // The first argument is the allowed superset, so a newly created cell would fail here.
        // Both shapes hold 6 cells, so none is needed.
        Assert.Subset(before.ToHashSet(), grid.Cells.FindAll(_ => true).ToHashSet());
        // Only the width changed the mapping: (0, 1) now sits at 0 + 1 * 2 = 2.
        Assert.Same(grid.Cells[2], grid[0, 1]);
    }

    [Fact]
    public void MoveItems_swaps_two_cells_and_returns_the_new_source_then_target()
    {
        var grid = new dPoolInfo<Cell>(3, 2);
        var a = grid[0, 0];
        var b = grid[2, 1];
        // The pair describes the cells after the swap: first what now stands at the source, then
        // what stands at the target.
        var (atSource, atTarget) = grid.MoveItems(0, 0, 2, 1);
        Assert.Same(b, atSource);
        Assert.Same(a, atTarget);
        Assert.Same(b, grid.Cells[0]);
        Assert.Same(a, grid.Cells[5]);
        // Source and target may be the same cell; it is returned twice instead of being rejected.
        var self = grid.MoveItems(1, 1, 1, 1);
        Assert.Same(self.AtSource, self.AtTarget);
    }

    /// <summary>
    /// Each row has one bad coordinate, either negative or equal to the width 3 or height 2, so
    /// each of the four arguments is checked on its own.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(0, 0, 0, 2)]
    [InlineData(0, 2, 0, 0)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 0, 0, -1)]
    public void MoveItems_outside_the_grid_changes_nothing(int fx, int fy, int tx, int ty)
    {
        var grid = new dPoolInfo<Cell>(3, 2);
        var before = grid.Cells.FindAll(_ => true);
        var (s, t) = grid.MoveItems(fx, fy, tx, ty);
        Assert.Null(s);
        Assert.Null(t);
        Assert.Equal(before, grid.Cells.FindAll(_ => true));
    }

    /// <summary>
    /// X and Y are checked separately, so (-1, 9) logs two errors, X first. Zero-based coordinates
    /// make 3 and 2 the first values outside.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { "dPoolInfoView out of index for X:5" })]
    [InlineData(3, 0, new[] { "dPoolInfoView out of index for X:3" })]
    [InlineData(0, -1, new[] { "dPoolInfoView out of index for Y:-1" })]
    [InlineData(-1, 9, new[] { "dPoolInfoView out of index for X:-1", "dPoolInfoView out of index for Y:9" })]
    [InlineData(0, 2, new[] { "dPoolInfoView out of index for Y:2" })]
    public void View_grid_Remove_reports_bad_coordinates_and_touches_no_record(int x, int y, string[] errors)
    {
        using var log = EngineLog.Capture();
        var grid = new dPoolInfoView<Cell>();
        grid.Resize(3, 2);
        grid.Remove(x, y);
        Assert.Equal(errors, log.Texts(EngineLogType.Error));
        // A rejected coordinate must not be clamped or wrapped onto a real cell, so no cell may
        // have received a callback.
        Assert.All(grid.Cells.FindAll(_ => true), c => Assert.Equal(0, c.calls));
    }

    /// <summary>
    /// The text is matched exactly: it names the cell type, and the X form ends with a comma and a
    /// space.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "dPoolInfoView out of index for type:Cell X:3, ")]
    [InlineData(0, 2, "dPoolInfoView out of index for type:Cell Y:2")]
    public void View_grid_ClearView_reports_the_first_bad_coordinate(int x, int y, string error)
    {
        using var log = EngineLog.Capture();
        var grid = new dPoolInfoView<Cell>();
        grid.Resize(3, 2);
        grid.ClearView(x, y);
        Assert.Equal([error], log.Texts(EngineLogType.Error));
    }

    [Fact]
    public void View_grid_RemoveViews_visits_every_cell_once_and_clears_its_flags()
    {
        // Held through the interface, as code that doesn't know the cell type would; the cast
        // below is only there to reach Cells.
        IdPoolView grid = new dPoolInfoView<Cell>();
        grid.Resize(3, 2);
        var cells = ((dPoolInfoView<Cell>)grid).Cells.FindAll(_ => true);
        // The flags are raised first, since a new cell might have them off and the last assertion
        // would then prove nothing.
        foreach (var c in cells) c.active = c.init = true;
        grid.RemoveViews();
        grid.ClearViews();
        // Two calls per cell, one from each walk, show that no cell was skipped or visited twice.
        Assert.All(cells, c => Assert.Equal(2, c.calls));
        Assert.All(cells, c => Assert.False(c.active || c.init));
    }
}
