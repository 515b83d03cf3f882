/*
 * Checks how GridIndex splits a number of items into pages, which items the cells show, and how
 * the window of page buttons follows the selection. The Grid helper builds a scene object with one
 * cell template and one page template, and the callbacks it installs append to lists that the
 * tests read after Init and after page changes. Those lists only grow, so a test clears them
 * before it looks at a later page.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public sealed class GridIndexTests : IDisposable
{
    private readonly ListFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Init is left to the caller, who picks the item count. The returned lists are the very ones
    /// the callbacks fill, so they keep changing after this method returns.
    /// </summary>
    private (GridIndex Grid, List<int> Cells, List<(int Page, bool Selected)> Buttons) Grid(int cells, int buttons)
    {
        var obj = UiBuild.Object("Grid", _f.Canvas.Transform);
        var cellGrid = UiBuild.Object("Cells", obj.Transform);
        UiBuild.Object("Cell", cellGrid.Transform);
        var pageGrid = UiBuild.Object("Pages", obj.Transform);
        UiBuild.Object("Page", pageGrid.Transform);
        var grid = obj.AddComponent<GridIndex>();
        grid.cellGrid = cellGrid.Transform;
        grid.pageGrid = pageGrid.Transform;
        grid.cellCount = cells;
        grid.pageCount = buttons;
        var shownCells = new List<int>();
        var shownButtons = new List<(int, bool)>();
        grid.onCellInit = (g, _, _) => shownCells.Add(g);
        grid.onPageInit = (q, selected, _) => shownButtons.Add((q, selected));
        return (grid, shownCells, shownButtons);
    }

    private static int[] ActiveCells(GridIndex grid) =>
        Enumerable.Range(0, grid.Cells.Count).Where(i => grid.Cells[i].ActiveSelf).ToArray();

    [Fact]
    public void Twenty_five_items_in_tens_make_three_pages_and_the_last_shows_five()
    {
        var (grid, cells, buttons) = Grid(10, 2);
        grid.Init(25);
        Assert.Equal(3, grid.GetPageCount());
        Assert.Equal(Enumerable.Range(0, 10), cells);
        Assert.Equal(new[] { (0, true), (1, false) }, buttons);
        cells.Clear();
        grid.SelectPage(2);   // button 2 of a window starting at page 0
        Assert.Equal(2, grid.PageIndex);
        // Page 2 starts at item 2 · 10 = 20, and 25 − 20 leaves five items, so the other five
        // cells must be inactive.
        Assert.Equal(Enumerable.Range(20, 5), cells);
        Assert.Equal(Enumerable.Range(0, 5), ActiveCells(grid));
    }

    [Fact]
    public void A_list_shorter_than_a_page_has_no_page_buttons_and_never_a_negative_item()
    {
        var (grid, cells, buttons) = Grid(10, 3);
        grid.Init(8);
        // Eight items fit on one page of ten, and the count is then 0 and not 1.
        Assert.Equal(0, grid.GetPageCount());
        Assert.Empty(buttons);
        Assert.All(grid.PageButtons, b => Assert.False(b.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 8), cells);
        cells.Clear();
        grid.SelectPage(2);
        grid.SelectPage(-4);
        Assert.Equal(0, grid.PageIndex);
        Assert.All(cells, g => Assert.InRange(g, 0, 7));
        Assert.Equal(Enumerable.Range(0, 8), ActiveCells(grid));
    }

    [Fact]
    public void The_button_window_moves_two_pages_at_its_ends_and_never_below_page_zero()
    {
        var (grid, _, buttons) = Grid(10, 4);
        grid.Init(100);
        grid.OnPageClick(3);   // the last visible button
        Assert.Equal(3, grid.PageIndex);
        // Clicks count from the window's start. Page 3 pulls the window to 2, so button 0 now
        // means page 2, and clicking it pulls the window back to 0.
        Assert.Equal(2, grid.PageStart);
        buttons.Clear();
        grid.OnPageClick(0);   // the first: page 2
        Assert.Equal(2, grid.PageIndex);
        Assert.Equal(0, grid.PageStart);
        grid.OnPageClick(0);
        Assert.Equal(0, grid.PageStart);
        grid.SelectPageByCellIndex(-1);
        grid.SelectPageByCellIndex(10);
        Assert.Equal(0, grid.PageIndex);
    }
}
