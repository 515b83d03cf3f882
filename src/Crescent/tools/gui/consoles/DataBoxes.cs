/*
 * Wraps a list widget in a full-screen box, plain or with a number field and buttons that pass the
 * number to a callback. OnWndInit makes the list, and since the base constructor calls it, columns
 * and rows can be set as soon as a box exists. Each Draw calls DrawHeader first, which refreshes
 * base_rect, and then places the list and inputs from that rect. The boxes with inputs keep the
 * typed text between frames and parse it only when a button is pressed.
 */
using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A box that shows a text list.</summary>
    public sealed class AIMGUIDataBox : AIMGUIBaseBox<AIMGUIDataBox>
    {
        public AIMGUIListView listview = null!;

        public override void OnWndInit()
        {
            base.OnWndInit();
            listview = new AIMGUIListView { font_size = 18 };
            AddWidget(listview);
        }

        public void SetColumns(IEnumerable<AIMGUIListView.ColumnInfo> columns) => listview.SetColumns(columns);
        public void ClearData() => listview.ClearData();
        public void AddData(params object?[] values) => listview.AddData(values);
        public void SetRowAction(Action<int> callback) => listview.SetRowAction(callback);

        public override void Draw()
        {
            float h = DrawHeader();
            var r = base_rect;
            // The list starts under the header with a margin of 2: in a panel 800 by 600 at the
            // origin it sits at 2, 37 and measures 796 by 561.
            listview.Draw(r.X + 2, r.Y + h + 2, r.Width - 4, r.Height - h - 4);
        }
    }

    /// <summary>A box that shows a custom list; the base of the level, location and slot boxes.</summary>
    public class AIMGUICustomDataBox : AIMGUIBaseBox<AIMGUICustomDataBox>
    {
        /// <summary>
        /// Subclasses share this list and also the type argument, so their onOpen callback receives
        /// an AIMGUICustomDataBox and has to cast to reach their own members.
        /// </summary>
        public AIMGUICustomList listview = null!;

        public override void OnWndInit()
        {
            base.OnWndInit();
            listview = new AIMGUICustomList { font_size = 18 };
            AddWidget(listview);
        }

        public void SetColumns(IEnumerable<AIMGUICustomList.ColumnInfo> columns) => listview.SetColumns(columns);
        public void ClearData() => listview.ClearData();
        public void AddData(List<AIMGUICustomList.CellInfo> cells) => listview.AddData(cells);
        public void UpdateData(int row, int column, AIMGUICustomList.CellInfo cell) => listview.UpdateData(row, column, cell);
        public void ListViewSetFontSize(int size) => listview.SetFontSize(size);
        public List<string?> GetListColumnValues(int column) => listview.GetColumnValues(column);
        public string GetListValue(int row, int column) => listview.GetValue(row, column);

        public override void Draw()
        {
            float h = DrawHeader();
            var r = base_rect;
            listview.Draw(r.X + 2, r.Y + h + 2, r.Width - 4, r.Height - h - 4);
        }

        /// <summary>
        /// Accepts a sign and surrounding spaces, so " 12 " gives 12 and "-3" gives -3. Empty text,
        /// "1.5" or a number beyond the int range returns false with value 0. Callers get negative
        /// numbers too and do no range check.
        /// </summary>
        protected static bool ReadInt(string text, out int value) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

        /// <summary>
        /// Callers store the result with ??= on their first Draw, so a later change of Gui.Skin
        /// does not replace it.
        /// </summary>
        protected GuiStyle InputStyle() => new(Gui.Skin.TextField) { FontSize = 30 };
    }

    public sealed class AIMGUIAssistDataBox : AIMGUICustomDataBox
    {
        public int min_match = 2, max_match = 5, min_bonus = 5, max_bonus = 10;
        public string min_match_str = "2", max_match_str = "5", min_bonus_str = "5", max_bonus_str = "10";
        public Action<int>? on_set_diff_index;
        public string default_index_str = "";
        public int default_index = -1, current_index = -1;
        public Action? on_save;
        public GuiStyle? active_btn_style, btn_style;

        public override void Draw()
        {
            float h = DrawHeader();
            var r = base_rect;
            // Takes 35 more off the height than the base box and leaves that strip free at the
            // bottom.
            listview.Draw(r.X + 2, r.Y + h + 2, r.Width - 4, r.Height - h - 4 - 35);
        }
    }

    /// <summary>A list with a number field and a "Load" button that hands the number on.</summary>
    public class AIMGUILevelsSelectBox : AIMGUICustomDataBox
    {
        public int cur_index;
        public Action<int>? on_load;
        public string input_str = "";
        public GuiStyle? input_style;

        /// <summary>
        /// Sets number and text together, so pressing the button next hands on this same number;
        /// the callback is not called here.
        /// </summary>
        public void SetCurIndex(int i)
        {
            cur_index = i;
            input_str = i.ToString(CultureInfo.InvariantCulture);
        }

        public void SetIndexLoadAction(Action<int> callback) => on_load = callback;

        public override void Draw()
        {
            float h = DrawHeader();
            var r = base_rect;
            // Ends 58 above the panel's bottom, as 37 + (height - 95) = height - 58, to leave room
            // for the input row.
            listview.Draw(r.X + 2, r.Y + 37, r.Width - 4, r.Height - h - 60);
            input_style ??= InputStyle();
            input_str = Gui.TextField(new RectF(r.X + 10, r.Height - 30, 150, 40), input_str, input_style);
            if (Gui.Button(new RectF(r.X + 162, r.Height - 30, 80, 40), "Load")) Load();
        }

        public void Load()
        {
            // With no callback or unreadable text nothing happens: cur_index keeps the last good
            // number and the typed text stays.
            if (on_load == null || !ReadInt(input_str, out int n)) return;
            // Set before the callback, so code run by on_load already sees the new index.
            cur_index = n;
            on_load(n);
        }
    }

    /// <summary>
    /// Inherits everything unchanged, so a change to AIMGUILevelsSelectBox reaches this box too.
    /// </summary>
    public sealed class AIMGUILocMoveToLevel : AIMGUILevelsSelectBox
    {
    }

    /// <summary>
    /// Repeats the index fields of AIMGUILevelsSelectBox without deriving from it, so a change to
    /// one has to be made in the other by hand.
    /// </summary>
    public sealed class AIMGUISlotBotBox : AIMGUICustomDataBox
    {
        public int cur_index;
        public Action<int>? on_load;
        public Action? on_reset;
        public string input_str = "";
        public GuiStyle? input_style;

        public void SetCurIndex(int i)
        {
            cur_index = i;
            input_str = i.ToString(CultureInfo.InvariantCulture);
        }

        public void SetIndexLoadAction(Action<int> callback) => on_load = callback;
        public void SetResetAction(Action callback) => on_reset = callback;

        public override void Draw()
        {
            DrawHeader();
            var r = base_rect;
            input_style ??= InputStyle();
            input_str = Gui.TextField(new RectF(r.X + 10, 35, 150, 40), input_str, input_style);
            // The button must stay the first operand: the call also draws it, and with the on_load
            // test in front it would vanish while no callback is set.
            if (Gui.Button(new RectF(r.X + 162, 35, 80, 40), "Start") && on_load != null && ReadInt(input_str, out int n))
            {
                cur_index = n;
                on_load(n);
            }
            // Only calls the callback; cur_index and the typed text stay as they are.
            if (Gui.Button(new RectF(r.X + 242, 35, 80, 40), "Reset")) on_reset?.Invoke();
            // Starts at 77, below the input row, and ends 13 above the panel's bottom: 77 + (600 -
            // 90) = 587 for a height of 600.
            listview.Draw(r.X + 2, r.Y + 35 + 40 + 2, r.Width - 4, r.Height - 75 - 15);
        }
    }
}
