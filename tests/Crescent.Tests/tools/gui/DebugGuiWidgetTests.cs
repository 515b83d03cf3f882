/*
 * Tests the single controls of the debug windows: number fields, the two list types, key capture
 * in a list cell and drop-downs. Pure logic is called directly, while drawing runs inside a
 * fixture pass, and clicks are fed at pixel positions to the same drawing code. An open drop-down
 * puts a separate list window into the manager, so the drop-down tests follow both the control and
 * the manager's windows.
 */
using System.Numerics;
using AIMGUI;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;

public class DebugGuiWidgetTests
{
    /// <summary>
    /// Filtering works by character and does not check the form: "1.2.3" passes whole, fails to
    /// parse and so has the value 0.
    /// </summary>
    [Theory]
    [InlineData("12.5", "12.5", 12.5f)]
    [InlineData("-3", "-3", -3f)]
    [InlineData("a1b2.c5", "12.5", 12.5f)]
    [InlineData("x=-0.25;", "-0.25", -0.25f)]
    [InlineData("abc", "", 0f)]
    [InlineData("1.2.3", "1.2.3", 0f)]
    public void A_number_field_keeps_digits_points_and_minus_signs(string typed, string kept, float value)
    {
        var field = new AIMGUILayoutFloatField { last_str_val = AIMGUILayoutFloatField.ValidateStr(typed) };
        Assert.Equal(kept, field.last_str_val);
        Assert.Equal(value, field.Value);
    }

    /// <summary>
    /// Makes a list with one text column whose cells read "row 0", "row 1" and so on; with 0 rows
    /// it has a column but no data.
    /// </summary>
    private static AIMGUICustomList TextList(int rows, float columnWidth = 100)
    {
        var list = new AIMGUICustomList();
        list.SetColumns([new AIMGUICustomList.ColumnInfo { name = "a", width = columnWidth, type = AIMGUICustomList.ColumnType.text }]);
        for (int i = 0; i < rows; i++) list.AddData([new AIMGUICustomList.CellInfo { text = "row " + i }]);
        return list;
    }

    [Fact]
    public void A_list_with_columns_but_no_rows_or_rows_but_no_columns_draws_nothing()
    {
        using var f = new GuiFixture();
        var empty = TextList(0);
        var noColumns = new AIMGUICustomList();
        noColumns.AddData([new AIMGUICustomList.CellInfo { text = "x" }]);
        var view = new AIMGUIListView();
        view.SetColumns([new AIMGUIListView.ColumnInfo { name = "a", width = 50 }]);
        var backend = (HeadlessBackend)f.Engine.Backend;
        backend.BeginFrame(Rgba.Black);
        f.Pass(() =>
        {
            // The full height of 120 is returned even with nothing to draw, so the layout around
            // the list does not shift.
            Assert.Equal(120, empty.Draw(0, 0, 200, 120));
            Assert.Equal(120, noColumns.Draw(0, 0, 200, 120));
            Assert.Equal(120, view.Draw(0, 0, 200, 120));
        });
        Assert.Equal((0, 0, 0), (empty.LastDrawnRows, noColumns.LastDrawnRows, view.LastDrawnRows));
        backend.EndFrame();
        // Counting the backend's draw calls proves that no header or frame was drawn either.
        Assert.Equal(0, backend.DrawCallsInFrame);
    }

    [Fact]
    public void Before_any_row_is_measured_the_total_height_is_the_fallback_per_row()
    {
        var list = TextList(7);
        // Real row heights are known only after drawing, so until then 7 rows count as 7 * 30 =
        // 210.
        Assert.Equal(7 * 30, list.GetTotalHeight());
    }

    [Fact]
    public void A_texture_cell_makes_its_row_as_tall_as_its_column_is_wide()
    {
        using var f = new GuiFixture();
        var list = new AIMGUICustomList();
        list.SetColumns([
            new AIMGUICustomList.ColumnInfo { name = "t", width = 64, type = AIMGUICustomList.ColumnType.texture },
            new AIMGUICustomList.ColumnInfo { name = "a", width = 100, type = AIMGUICustomList.ColumnType.text },
        ]);
        list.AddData([new AIMGUICustomList.CellInfo(), new AIMGUICustomList.CellInfo { text = "x" }]);
        // The texture cell is square, so its column width of 64 sets the row height over the text
        // cell beside it.
        f.Pass(() => Assert.Equal(64, list.GetRowHeigth(0)));
        // An index outside the rows gives the fallback height.
        Assert.Equal(30, list.GetRowHeigth(-1));
    }

    [Fact]
    public void Only_the_rows_in_view_are_drawn_and_a_row_partly_inside_counts()
    {
        var heights = Enumerable.Repeat(30f, 100).ToList();
        // header 32, each row 32: a view of 100 from scroll 0 reaches into row 2 (bottoms 64, 96, 128)
        var (first, end) = RowSpans.Visible(heights, 32, 1, 0, 100);
        // The end is exclusive and goes one row past the last visible one, so rows 0 to 3 are
        // drawn.
        Assert.Equal((0, 4), (first, end));
        (first, end) = RowSpans.Visible(heights, 32, 1, 32 * 50, 100);
        // Row i spans 32 + 32i to 64 + 32i, so the view from 1600 to 1700 overlaps rows 49 to 52.
        // The result covers 47 to 53, a small margin on both sides.
        Assert.Equal((47, 54), (first, end));
        (first, end) = RowSpans.Visible(heights, 32, 1, 0, 10000);
        // A view larger than the list is clamped to its 100 rows.
        Assert.Equal((0, 100), (first, end));
    }

    [Fact]
    public void A_key_combination_holds_at_most_four_keys_and_a_new_press_after_release_starts_over()
    {
        using var f = new GuiFixture();
        var list = new AIMGUICustomList();
        list.SetColumns([new AIMGUICustomList.ColumnInfo { name = "Key", width = 350, type = AIMGUICustomList.ColumnType.key_edit_text }]);
        list.AddData([new AIMGUICustomList.CellInfo { text = "Z" }]);
        // Selects row 0 for editing; CaptureKeys then writes into that row's cell.
        list.selected_edit_key = 0;
        // Each turn presses one more key, captures it and then feeds the captured keys back as
        // held, as if the user kept them down. B comes fifth and is ignored.
        foreach (int k in new[] { KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.LeftAlt, 'A', 'B' })
        {
            f.Gui.FeedKey(k, pressedThisFrame: true);
            list.CaptureKeys(f.Gui);
            f.Gui.ClearKeys();
            foreach (int held in list.key_arr) f.Gui.FeedKey(held, false);
        }
        Assert.Equal("LeftControl+LeftShift+LeftAlt+A", list.GetValue(0, 0));
        // Letting go of everything keeps the text, but the next press then starts a new
        // combination instead of adding to the old one.
        f.Gui.ClearKeys();
        list.CaptureKeys(f.Gui);
        Assert.Equal("LeftControl+LeftShift+LeftAlt+A", list.GetValue(0, 0));
        f.Gui.FeedKey('Q', true);
        list.CaptureKeys(f.Gui);
        Assert.Equal("Q", list.GetValue(0, 0));
    }

    [Fact]
    public void UpdateData_outside_the_list_is_an_error_and_GetValue_outside_it_is_empty()
    {
        using var log = new LogCapture();
        var list = TextList(2);
        // Row 5 is past the two rows, and below it column 3 is past the one column. Each logs its
        // own error.
        list.UpdateData(5, 0, new AIMGUICustomList.CellInfo { text = "x" });
        list.UpdateData(1, 3, new AIMGUICustomList.CellInfo { text = "x" });
        Assert.Equal(2, log.Errors.Count(e => e.Contains("AIMGUICustomList", StringComparison.Ordinal)));
        Assert.Equal(("", "", "row 1"), (list.GetValue(5, 0), list.GetValue(0, 2), list.GetValue(1, 0)));
    }

    /// <summary>
    /// An index past the end, an index of -1 and an empty list all show an empty text instead of
    /// throwing. Both drop-down classes have to agree on this.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, 1, "b")]
    [InlineData(new[] { "a", "b" }, 2, "")]
    [InlineData(new[] { "a" }, -1, "")]
    [InlineData(new string[0], 0, "")]
    public void A_drop_down_shows_its_selection_or_nothing(string[] values, int selected, string shown)
    {
        var d = new AIMGUILayoutDropDown();
        d.SetValues(selected, values);
        Assert.Equal(shown, d.GetSelectedValue());
        var own = new AIMGUIDropDown();
        own.SetValues(selected, values);
        Assert.Equal(shown, own.GetSelectedValue());
    }

    [Fact]
    public void Opening_a_layout_drop_down_twice_makes_two_list_windows_and_closing_removes_only_the_latest()
    {
        using var f = new GuiFixture();
        var a = new AIMGUILayoutDropDown();
        a.SetValues(["x", "y", "z"]);
        var b = new AIMGUILayoutDropDown();
        b.SetValues(["x", "y"]);
        var owner = new RectF(100, 100, 200, 300);
        void Draw() { Crescent.Engine.Gui.GuiLayout.BeginArea(new RectF(0, 0, 200, 300)); a.Draw(owner); b.Draw(owner); Crescent.Engine.Gui.GuiLayout.EndArea(); }
        f.Pass(Draw);
        // The first button in the area belongs to a, so this click opens a's list.
        f.Click(Draw, new Vector2(10, 10));
        var first = a.list_wnd;
        Assert.NotNull(first);
        // Clearing the flag by hand makes the next click open a list again without closing the
        // first one.
        a.show = false;
        f.Click(Draw, new Vector2(10, 10));
        Assert.Equal(2, f.Mgr.windows.OfType<AIMGUIDropDownListWnd>().Count());
        a.OnShow(false);
        // The control remembers only its latest window, so the first one stays in the manager.
        Assert.Equal([first], f.Mgr.windows.OfType<AIMGUIDropDownListWnd>());
        Assert.False(first!.scaled);
        // the list window sits under the button, row_count rows of 29
        Assert.Equal(6 * 29, first.base_rect.Height);
    }

    [Fact]
    public void A_click_just_above_the_open_list_keeps_it_and_a_click_elsewhere_closes_it_unchanged()
    {
        using var f = new GuiFixture();
        var d = new AIMGUILayoutDropDown();
        d.SetValues(1, ["x", "y", "z"]);
        int? chosen = null;
        d.onSelected = i => chosen = i;
        var owner = new RectF(0, 0, 200, 300);
        void Draw()
        {
            Crescent.Engine.Gui.GuiLayout.BeginArea(owner);
            d.Draw(owner);
            Crescent.Engine.Gui.GuiLayout.EndArea();
            // The list window is drawn by the manager's side and not by the control. The copy is
            // needed because a click while drawing can remove a window from the list.
            foreach (var w in f.Mgr.windows.ToArray()) w.Draw();
        }
        f.Click(Draw, new Vector2(10, 5));
        var wnd = d.list_wnd!;
        var above = new Vector2(wnd.base_rect.X + 5, wnd.base_rect.Y - 10);
        // A press 10 pixels above the list is still near enough to keep it open.
        f.Pass(Draw, above, down: true, pressed: true);
        Assert.True(d.show);
        f.Pass(Draw, new Vector2(900, 700), down: true, pressed: true);
        Assert.False(d.show);
        // Closing reports the old selection, index 1, so a listener sees no change.
        Assert.Equal(1, chosen);
    }
}
