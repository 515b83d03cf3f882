/*
 * Checks the tutorial step form of the level editor and the console that shows one form per step.
 * A step enters through SetData, which fills the text inputs, anchor choices and cell rows, and
 * comes back through GetWrapData, which reads those inputs again. The tests press buttons by
 * calling the panel's handlers directly, so no GUI pass is drawn. Only the console test needs a
 * GuiFixture, because its window is added to the GUI manager.
 */
using AIMGUI;
using Crescent.Engine.Ecs;

public class EditTipsPanelTests
{
    /// <summary>
    /// Empty text is a silent zero, while unreadable text gives zero plus a logged error. "1,5"
    /// must fail rather than be read as 1.5 or 15.
    /// </summary>
    [Theory]
    [InlineData("", 0f, false)]
    [InlineData("2.5", 2.5f, false)]
    [InlineData("-1e2", -100f, false)]
    [InlineData("abc", 0f, true)]
    [InlineData("1,5", 0f, true)]
    public void Form_numbers_parse_as_floats_and_a_bad_one_is_logged_as_zero(string text, float value, bool logged)
    {
        using var log = new LogCapture();
        Assert.Equal(value, EditTipsPanel.Float(text));
        Assert.Equal(logged, log.HasError("can't get float from val=" + text));
    }

    [Fact]
    public void A_step_goes_to_the_form_and_back_keeping_the_keys_the_form_does_not_show()
    {
        var step = new GameTipsWrapData
        {
            lk = "tip", bpv = new TipsVector(10, -20), banv = (int)WndElAnchor.top, a1eh = 1, a1ph = new TipsVector(3, 4), a2anv = (int)WndElAnchor.field_bottom,
            gcb = (int)TipsGCBtnType.combo_1, st = 1, at = 1.5f, nct = 0.25f, rc = 1, sf = 0.7f, hl1ev = 1, ndc = 1,
            cls = [new CellTipsData { id = 4, ar = 1 }, new CellTipsData { id = 9, ar = 0 }],
        };
        var panel = new EditTipsPanel();
        panel.SetOredrNum(2);
        panel.SetData(step);
        Assert.Equal(("Tips 2", "10", "-20", 2), (panel.textNum, panel.bodyXVertInput, panel.bodyYVertInput, panel.bodyVertAnchorDrop));
        // The step came in with field_bottom, which the form shows as -1, so the step read back
        // below holds none in its place.
        Assert.Equal(-1, panel.a2Vert.anchor);
        Assert.Equal([4, 9], panel.cellsInfoArr.Select(c => c.id));
        panel.locFld = "tip2";
        panel.a1Vert.x = "oops";
        panel.cellsInfoArr[1].is_arrow = true;
        // Reading "oops" back logs an error, so the capture is open around the conversion.
        using (new LogCapture())
        {
            var back = panel.GetWrapData()!;
            Assert.Equal(("tip2", 0f, (int)WndElAnchor.none, 1), (back.lk, back.a1pv.x, back.a2anv, back.cls[1].ar));
            // No input was changed for these values. A conversion that started from a blank step
            // would lose those the form does not show.
            Assert.Equal((0.7f, 1, 1, (int)TipsGCBtnType.combo_1, 1), (back.sf, back.hl1ev, back.ndc, back.gcb, back.st));
        }
    }

    [Fact]
    public void Without_a_step_the_form_writes_nothing()
    {
        var panel = new EditTipsPanel();
        // Neither SetData nor CreateNew has run, so there is no step to write into, and the call
        // must return quietly.
        panel.UIToData();
        Assert.Null(panel.GetWrapData());
    }

    [Fact]
    public void A_listed_id_adds_no_row_also_through_its_own_add_button()
    {
        var panel = new EditTipsPanel();
        panel.CreateNew(0);
        panel.CreateCellsGO(5, true, 0);
        panel.CreateCellsGO(7, true, 1);
        float grown = panel.height;
        // Id 5 is already listed, so the call is refused although it asks for a new position, 2.
        panel.CreateCellsGO(5, false, 2);
        panel.OnCellAdd(panel.cellsInfoArr[0]);
        Assert.Equal([5, 7], panel.cellsInfoArr.Select(c => c.id));
        // Two rows add only one RowHeight, because the first row fits in the base height.
        Assert.Equal(EditTipsPanel.BaseHeight + EditTipsPanel.RowHeight, grown);
        // once the row's id is edited, its add button brings back the id it was made with
        panel.OnCellIdEdited(panel.cellsInfoArr[0], "6");
        panel.OnCellAdd(panel.cellsInfoArr[0]);
        // After the edit the rows were 6 and 7, so 5 was free again. It lands ahead of them, not
        // at the end.
        Assert.Equal([5, 6, 7], panel.cellsInfoArr.Select(c => c.id));
    }

    [Fact]
    public void Removing_the_last_row_shows_the_start_button_without_shrinking()
    {
        var panel = new EditTipsPanel();
        panel.CreateNew(0);
        panel.CreateCellsGO(1, true, 0);
        panel.CreateCellsGO(2, true, 1);
        panel.OnCellRemove(panel.cellsInfoArr[1]);
        Assert.Equal(EditTipsPanel.BaseHeight, panel.height);
        Assert.False(panel.cellstartbtn);
        panel.OnCellRemove(panel.cellsInfoArr[0]);
        // Going from two rows to one gave back a RowHeight; going from one to none must not, or
        // the panel would drop below its base height.
        Assert.Equal(EditTipsPanel.BaseHeight, panel.height);
        Assert.True(panel.cellstartbtn);
        using var log = new LogCapture();
        // This row was never added to the panel, hence the index of -1 in the message.
        panel.OnCellIdEdited(new EditTipsPanel.CellsInfo(), "x");
        Assert.True(log.HasError("incorect value for cell x index=-1"));
    }

    [Fact]
    public void The_console_hosts_the_panels_selection_tint_proposed_cards_and_previews()
    {
        using var f = new GuiFixture();
        var field = new GameFieldInfo(new XorShiftRandom(2));
        field.SetConfig(LevelCheckConfig.Editor());
        field.CreateEmptyField();
        field.SetEditorTipsData([new GameTipsWrapData { lk = "a" }, new GameTipsWrapData { lk = "b" }]);
        var console = f.Mgr.AddWindow<AIMGUIEditConsole>();
        console.BindField(field, 3);
        console.ShowTipsPanels(true);
        Assert.Equal(["a", "b"], console.tips_panels.Select(p => p.locFld));

        var (first, second) = (console.tips_panels[0], console.tips_panels[1]);
        second.SetSelected();
        Assert.Equal(EditTipsPanel.SelectedTint, second.back_img);
        // Selection is exclusive: selecting one panel must also clear the flag and tint of the
        // other.
        first.SetSelected();
        Assert.Equal((EditTipsPanel.NormalTint, false), (second.back_img, second.is_selected));

        field.SetSingleSelectCard(2);
        console.editor_menu.card_id = 2;
        console.editor_menu.OnAddTips();
        // The second press finds card 2 already listed in the selected panel and adds nothing.
        console.editor_menu.OnAddTips();
        Assert.Equal([2], first.cellsInfoArr.Select(c => c.id));
        Assert.Empty(second.cellsInfoArr);

        first.locFld = "a2";
        // Hiding the panels writes the forms back, so the edited key and the added cell reach the
        // previews and the field without a separate save.
        console.ShowTipsPanels(false);
        Assert.Equal(["a2", "b"], console.tips_view_arr.Select(t => t.lockey));
        Assert.Equal([2], field.GetTipsArr()[0].cls.Select(c => c.id));
    }
}
