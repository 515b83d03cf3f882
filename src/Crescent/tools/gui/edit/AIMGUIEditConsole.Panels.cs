/*
 * Runs the Tips tab's panel view: each step of the model becomes an EditTipsPanel, drawn and
 * edited every frame, and the panels are read back into step records on demand. ShowTipsPanels
 * stores the form being left and builds the one being entered, so the steps cross over through
 * fieldinfo. Panels and editor_menu reach the console through OnPanelMessage, and selection
 * through OnPanelSelected. The order of tips_panels is the step order, and show_tips_panels
 * decides whether the panels or the compact form's list is what SetTipsDataToField stores.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    // The level tips panels in the Tips tab: one full step form per step (both layouts, both arrows), the
    // editor menu's proposal of the selected card, and the previews the panels ask for.
    public sealed partial class AIMGUIEditConsole
    {
        /// <summary>
        /// Tells SetTipsDataToField which of the two forms holds the current edits, so it may
        /// change only after the old form has been stored.
        /// </summary>
        public bool show_tips_panels;
        public readonly List<EditTipsPanel> tips_panels = [];
        public readonly EditorMenu editor_menu = new();
        public Vector2 scroll_panels_pos;
        // the panels' laid-out height in the last frame: the scroll content of the next
        private float panels_height = 600;

        /// <summary>
        /// The labels keep the order of the option arrays, so an index chosen through Cycle is also
        /// an index into the options.
        /// </summary>
        private static readonly string[] AnchorLabels = EditTipsPanel.AnchorOptions.Select(a => a.ToString()).ToArray();
        private static readonly string[] ButtonLabels = EditTipsPanel.ButtonOptions.Select(a => a.ToString()).ToArray();
        private static readonly string[] ShowLabels = EditTipsPanel.ShowOptions.Select(a => a.ToString()).ToArray();

        /// <summary>Switches the Tips tab between the compact step form and the full step panels; the steps carry over.</summary>
        public void ShowTipsPanels(bool show)
        {
            // DrawTipsTab calls this every frame with the toggle's value; without this return the
            // forms would be rebuilt from the model each time and lose unsaved edits.
            if (show == show_tips_panels) return;
            // Must run before the flag changes, since the flag selects the form that is read.
            // Without a fieldinfo nothing is stored and the form being entered starts empty.
            SetTipsDataToField();
            show_tips_panels = show;
            if (show) BuildPanels();
            else TipsFromField();
        }

        /// <summary>
        /// Replaces all panels with new ones filled from the model, so edits still held by the old
        /// panels are gone unless they were stored first.
        /// </summary>
        private void BuildPanels()
        {
            tips_panels.Clear();
            var steps = fieldinfo?.GetTipsArr() ?? [];
            for (int i = 0; i < steps.Length; i++)
            {
                var panel = NewPanel();
                panel.SetOredrNum(i);
                panel.SetData(steps[i]);
                tips_panels.Add(panel);
            }
            editor_menu.Post = OnPanelMessage;
            editor_menu.Init();
        }

        /// <summary>
        /// Copies wndMgr and matchMgr as they are now; assigning those console fields later does
        /// not reach panels that already exist.
        /// </summary>
        private EditTipsPanel NewPanel()
        {
            var p = new EditTipsPanel { wndMgr = wndMgr, matchMgr = matchMgr, Post = OnPanelMessage, onSelect = OnPanelSelected };
            return p;
        }

        /// <summary>
        /// The number given to CreateNew is the count before the add, which is the index the panel
        /// then takes: with three panels the new one gets 3.
        /// </summary>
        public void AddTipsPanel()
        {
            var panel = NewPanel();
            panel.CreateNew(tips_panels.Count);
            tips_panels.Add(panel);
            panel.SetSelected();
        }

        /// <summary>
        /// Keeps the selection single by deselecting the others, which matters because a proposed
        /// card goes to the first selected panel found.
        /// </summary>
        private void OnPanelSelected(EditTipsPanel selected)
        {
            foreach (var p in tips_panels)
                if (p != selected && p.is_selected) p.Deselect();
        }

        /// <summary>The host's side of the panels' messages: a proposed card goes to the selected panel, a preview shows its step.</summary>
        public void OnPanelMessage(EventMsgType type, object? payload)
        {
            switch (type)
            {
                // The type test on the payload makes a message with another payload or null fall
                // through unhandled. With no panel selected the proposed card is dropped.
                case EventMsgType.EditorAddTipsCell when payload is AddCellInfo info:
                    tips_panels.FirstOrDefault(p => p.is_selected)?.OnAddCell(info);
                    break;
                case EventMsgType.EditorShowTipsVert when payload is int num:
                    // Stored first, so that the preview asked for by index works on the steps as
                    // they stand in the forms.
                    SetTipsDataToField();
                    fieldinfo?.EditorShowTips(num);
                    break;
            }
        }

        /// <summary>
        /// Numbers the records by panel position, overriding whatever number a panel put in. A
        /// panel without data still yields a default record, so the later steps keep their places:
        /// if the second of three returns null, the result is 0, a default 1, and 2.
        /// </summary>
        private GameTipsWrapData[] PanelSteps() =>
            tips_panels.Select((p, i) =>
            {
                var d = p.GetWrapData() ?? new GameTipsWrapData();
                d.num = i;
                return d;
            }).ToArray();

        private void DrawTipsPanels()
        {
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Add Tips", normal_btn_style)) AddTipsPanel();
            // A missing fieldinfo compares as false here, which is what allows the null-forgiving
            // access below.
            bool oneCard = fieldinfo?.select_card_arr.Count == 1;
            // The button call stands first in the condition so that it is drawn in either case;
            // only the click depends on exactly one card being selected.
            if (GuiLayout.Button("Add to tips", normal_btn_style) && oneCard)
            {
                editor_menu.card_id = fieldinfo!.select_card_arr[0]!.card_id;
                editor_menu.OnAddTips();
            }
            GuiLayout.EndHorizontal();
            // The view takes the tab height less 110 but at least 60: a height of 400 gives 290, a
            // height of 150 gives 60.
            scroll_panels_pos = GuiLayout.BeginScrollView(scroll_panels_pos, panels_height, GuiLayout.Height(Math.Max(60, base_rect.Height - 110)));
            // Loops over a copy because the buttons inside run panel code and callbacks, and a
            // change to tips_panels during a direct loop would throw.
            foreach (var p in tips_panels.ToArray()) DrawPanel(p);
            // Measured before the scroll view ends, while the last rectangle is still that of its
            // content. An end at Y 900 with height 8 gives 918 for the next frame.
            var end = GuiLayout.GetLastRect();
            panels_height = end.Y + end.Height + 10;
            GuiLayout.EndScrollView();
        }

        /// <summary>
        /// Every control's result is written back to the panel at once, so the panel itself carries
        /// the edits between frames until PanelSteps collects them.
        /// </summary>
        private void DrawPanel(EditTipsPanel p)
        {
            var top = GuiLayout.GetRect(0, 1);
            Gui.DrawRect(new RectF(top.X, top.Y, top.Width, 2), p.back_img);
            GuiLayout.BeginHorizontal();
            var title = new GuiStyle(Gui.Skin.Label) { Bold = p.textBold, TextColor = p.is_selected ? new Rgba(140, 200, 255) : Rgba.White };
            GuiLayout.Label(p.textNum, title, GuiLayout.Width(60));
            if (GuiLayout.Button("Select", normal_btn_style, GuiLayout.Width(50))) p.SetSelected();
            if (GuiLayout.Button("Show", normal_btn_style, GuiLayout.Width(45))) p.ShowTips();
            GuiLayout.EndHorizontal();
            p.locFld = LabelText("lk", p.locFld, 150, 45);
            GuiLayout.BeginHorizontal();
            p.bodyXVertInput = LabelText("bv x", p.bodyXVertInput, 40, 30);
            p.bodyYVertInput = LabelText("y", p.bodyYVertInput, 40, 10);
            p.bodyVertAnchorDrop = Cycle(p.bodyVertAnchorDrop, AnchorLabels);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            p.bodyXHorInput = LabelText("bh x", p.bodyXHorInput, 40, 30);
            p.bodyYHorInput = LabelText("y", p.bodyYHorInput, 40, 10);
            p.bodyHorAnchorDrop = Cycle(p.bodyHorAnchorDrop, AnchorLabels);
            GuiLayout.EndHorizontal();
            DrawArrow("a1v", p.a1Vert);
            DrawArrow("a1h", p.a1Hor);
            DrawArrow("a2v", p.a2Vert);
            DrawArrow("a2h", p.a2Hor);
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("btn", null, GuiLayout.Width(30));
            p.consoleBtnDrop = Cycle(p.consoleBtnDrop, ButtonLabels);
            GuiLayout.Label("show", null, GuiLayout.Width(35));
            p.showDrop = Cycle(p.showDrop, ShowLabels);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            p.actTimeInput = LabelText("time", p.actTimeInput, 40, 35);
            p.noClickTimeInput = LabelText("no click", p.noClickTimeInput, 40, 55);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            p.default_click_toggle = GuiLayout.Toggle(p.default_click_toggle, "click");
            p.required_cells_toggle = GuiLayout.Toggle(p.required_cells_toggle, "required");
            p.preview_act_toggle = GuiLayout.Toggle(p.preview_act_toggle, "preview");
            GuiLayout.EndHorizontal();
            if (p.cellstartbtn)
            {
                if (GuiLayout.Button("Cards from selection", normal_btn_style)) p.CreateSelectedCellsGO();
            }
            // Iterates over a copy, as the + and - buttons call into the panel that owns this list
            // in the middle of the loop.
            foreach (var row in p.cellsInfoArr.ToArray())
            {
                GuiLayout.BeginHorizontal();
                string text = GuiLayout.TextField(row.text, null, GuiLayout.Width(45));
                // Only a real change is passed on, and the row's text is not set here:
                // OnCellIdEdited receives both the row and the new text.
                if (text != row.text) p.OnCellIdEdited(row, text);
                row.is_arrow = GuiLayout.Toggle(row.is_arrow, "arrow");
                if (GuiLayout.Button("+", normal_btn_style, GuiLayout.Width(22))) p.OnCellAdd(row);
                if (GuiLayout.Button("-", normal_btn_style, GuiLayout.Width(22))) p.OnCellRemove(row);
                GuiLayout.EndHorizontal();
            }
            GuiLayout.Space(8);
        }

        /// <summary>
        /// Position and angle stay as typed text, so a half-written number such as "-" survives
        /// from one frame to the next.
        /// </summary>
        private static void DrawArrow(string label, EditTipsPanel.ArrowForm a)
        {
            GuiLayout.BeginHorizontal();
            a.toggle = GuiLayout.Toggle(a.toggle, label);
            a.x = GuiLayout.TextField(a.x, null, GuiLayout.Width(35));
            a.y = GuiLayout.TextField(a.y, null, GuiLayout.Width(35));
            a.angle = GuiLayout.TextField(a.angle, null, GuiLayout.Width(30));
            a.anchor = Cycle(a.anchor, AnchorLabels);
            GuiLayout.EndHorizontal();
        }

        /// <summary>A compact choice: a button that shows the option and steps to the next one.</summary>
        private static int Cycle(int index, string[] labels)
        {
            string shown = index >= 0 && index < labels.Length ? labels[index] : "-";
            // Wraps after the last option: with four labels 3 goes to 0, and -1, shown as "-",
            // also goes to 0. The labels must not be empty, since their count is the divisor.
            if (GuiLayout.Button(shown, null, GuiLayout.Width(62))) index = (index + 1) % labels.Length;
            return index;
        }
    }
}
