/*
 * Tests the window that shows a data table's local copy beside the one from the server. Tables are
 * registered with a label, a path and a record type, listed in the main list, and opened by index
 * into a list with one column per field. The window can be made before the game world exists; it
 * then waits and fills its list from OnUpdate once the world is there.
 */
using AIMGUI;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class DebugGuiTableViewTests
{
    /// <summary>
    /// Before SetServerTable is called there is no answer at all. An empty table counts as an
    /// answer but not as an existing table, and the flag tells a local cache from a finished
    /// download.
    /// </summary>
    [Fact]
    public void The_status_line_tells_whether_and_how_the_server_copy_came()
    {
        var view = new AIMGUITableView { version = "1.2" };
        Assert.Equal("версия: 1.2, нет ответа сервера", view.StatusLine());
        view.SetServerTable([], false);
        Assert.Equal("версия: 1.2, конфиг пуст", view.StatusLine());
        Assert.False(view.IsServerTableExists());
        Assert.True(view.IsServerCallback());
        view.SetServerTable([new CSVMain()], true);
        Assert.Equal("версия: 1.2, локальный кеш", view.StatusLine());
        view.SetServerTable([new CSVMain()], false);
        Assert.Equal("версия: 1.2, подгрузка конфига завершена", view.StatusLine());
    }

    [Fact]
    public void A_table_is_listed_once_per_path_and_record_type_and_opens_with_its_field_columns()
    {
        using var f = new GuiFixture();
        var view = f.Mgr.AddWindow<AIMGUITableView>();
        view.AddTableInfo<CSVConstData>("a", "Tables/Const", true);
        view.AddTableInfo<CSVConstData>("b", "Tables/Const", true);
        view.AddTableInfo<CSVTarotData>("c", "Tables/Const", true);
        // "b" repeats both path and record type of "a" and is dropped; "c" shares only the path
        // and stays.
        Assert.Equal(["a", "c"], view.table_info.Select(t => t.label));
        view.SetMainListViewData();
        Assert.Equal(["->", "->"], view.main_lv.GetColumnValues(0));
        Assert.Equal(["True", "True"], view.main_lv.GetColumnValues(2));

        view.ViewTable(1);
        Assert.Equal(AIMGUITableView.DrawType.table_view, view.draw_type);
        Assert.Equal("[Tables/Const] Текущие:", view.cur_table_path);
        // Private fields count as well, so the expected number of columns is taken by reflection
        // with the same reach.
        Assert.Equal(typeof(CSVTarotData).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic).Length,
            view.table_local_lv!.columns.Count);
        Assert.All(view.table_local_lv.columns, c => Assert.True(c.width >= 100));
        // An index past the two tables is ignored and the open table stays.
        view.ViewTable(9);
        Assert.Equal("[Tables/Const] Текущие:", view.cur_table_path);
    }

    [Fact]
    public void A_view_made_and_opened_before_the_world_exists_logs_no_error_and_lists_the_tables_once_it_does()
    {
        // An earlier test may have left a world behind, and this one has to begin without it.
        WorldModelLocator.Cleanup();
        using var log = new LogCapture();
        using var f = new GuiFixture();
        var view = f.Mgr.AddWindow<AIMGUITableView>();
        view.enabled = true;
        view.OnStartWnd();
        view.OnUpdate(1 / 60f);
        Assert.True(view.waiting_for_world);
        Assert.Empty(view.table_info);
        Assert.Empty(log.Errors);

        // Creating the harness brings the world up, and the next update is what notices it.
        using var data = new DataHarness();
        view.OnUpdate(1 / 60f);
        Assert.False(view.waiting_for_world);
        Assert.Same(data.Data, view.dataMgr);
        Assert.Contains(view.table_info, t => t.path == "Tables/Const");
    }

    [Fact]
    public void Scrolling_either_copy_moves_the_other_in_the_same_frame()
    {
        var view = new AIMGUITableView();
        view.table_local_lv = new AIMGUICustomList();
        view.table_server_lv = new AIMGUICustomList();
        view.table_server_lv.containers_scroll_position = new System.Numerics.Vector2(0, 40);
        // The flag marks which list the user moved, and its position is copied to the other one.
        view.table_server_lv.is_scrolled = true;
        view.LinkScroll();
        Assert.Equal(40, view.table_local_lv.containers_scroll_position.Y);
    }
}
