/*
 * Draws rows of plain strings under a header in a scroll view, measuring each row once and drawing
 * those that RowSpans reports as near the view. The host sets columns, adds rows and calls Draw;
 * SetRowAction adds a leading button that reports the row's index. Heights in row_heigth run
 * parallel to data and stay until ClearData, so columns and font size belong before the first
 * Draw.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A scrolling text list with an optional button at the start of each row.</summary>
    public class AIMGUIListView : AIMGUIWidget
    {
        public sealed class ColumnInfo
        {
            public string name = "";
            public float width;
        }

        public Rgba line_color = Rgba.White, old_color;
        public List<ColumnInfo> columns = [];
        public List<string[]> data = [];
        public List<float> row_heigth = [];
        public GuiStyle? row_style;
        public float title_heigth = 30, const_row_heigth = 30, row_btn_width = 60, line_offset = 1;
        public float scroll_y, scroll_x;
        public int font_size = 15;
        public Vector2 containers_scroll_position;
        public bool enable_action;
        public Action<int>? onRowClick;

        public int LastDrawnRows { get; private set; }

        public void SetColumns(IEnumerable<ColumnInfo> cols) => columns = cols.ToList();

        /// <summary>
        /// Values become text here, with null as an empty string, so later changes to the objects
        /// do not show.
        /// </summary>
        public void AddData(params object?[] values) => data.Add(values.Select(v => v?.ToString() ?? "").ToArray());

        /// <summary>
        /// Both lists go together; old heights would otherwise be taken for the next rows added.
        /// </summary>
        public void ClearData()
        {
            data.Clear();
            row_heigth.Clear();
        }

        public void SetRowAction(Action<int> callback)
        {
            onRowClick = callback;
            enable_action = true;
        }

        public void SetFontSize(int size) => font_size = size;

        public GuiStyle GetRowStyle() => row_style ??= new GuiStyle(Gui.Skin.Label) { WordWrap = true, FontSize = font_size };

        public float GetTotalWidth() => columns.Sum(c => c.width) + (enable_action ? row_btn_width : 0);

        /// <summary>
        /// Uses the constant height for each row while the measured sum is practically zero, so the
        /// content still has a size.
        /// </summary>
        public float GetTotalHeight()
        {
            float sum = row_heigth.Sum();
            return sum < 0.0001f ? const_row_heigth * data.Count : sum;
        }

        public float GetRowHeight(int row)
        {
            if (row < 0 || row >= data.Count) return const_row_heigth;
            // Measures the missing rows in order up to the one asked for, since a height's
            // position is its row index. Each takes its tallest wrapped text, and cells without a
            // column are ignored.
            while (row_heigth.Count <= row)
            {
                var cells = data[row_heigth.Count];
                float h = 0;
                for (int c = 0; c < cells.Length && c < columns.Count; c++) h = Math.Max(h, Gui.CalcHeight(GetRowStyle(), cells[c], columns[c].width));
                row_heigth.Add(h);
            }
            return row_heigth[row];
        }

        public override float Draw(float startx, float starty, float width, float height)
        {
            LastDrawnRows = 0;
            if (columns.Count == 0 || data.Count == 0) return height;
            // RowSpans needs heights for the whole list, so rows added since the last Draw are
            // measured before any are skipped.
            for (int i = 0; i < data.Count; i++) GetRowHeight(i);
            var content = new RectF(0, 0, GetTotalWidth() + 2 * columns.Count, GetTotalHeight() + 2 * line_offset * data.Count + title_heigth + 12);
            containers_scroll_position = Gui.BeginScrollView(new RectF(startx, starty, width, height), containers_scroll_position, content, true, true);
            // Headers start past the button column, at 62 with the default width, the same shift
            // that the cells get through scroll_x.
            float hx = enable_action ? row_btn_width + 2 : 0;
            foreach (var col in columns)
            {
                Gui.Button(new RectF(hx + 2, 0, col.width, title_heigth), col.name);
                hx += col.width + 2;
            }
            var (first, end) = RowSpans.Visible(row_heigth, title_heigth + 2, line_offset, containers_scroll_position.Y, height);
            // Jumps over the rows that are not drawn: with a header of 30, a line gap of 1 and two
            // skipped rows of 20, drawing starts at 32 + 44 = 76.
            scroll_y = title_heigth + 2 + RowSpans.Space(row_heigth, 0, first, line_offset);
            for (int r = first; r < end; r++)
            {
                // A row whose texts measure zero still gets a height of 1, and its button is at
                // least 22 high so that it can be clicked.
                float rh = Math.Max(row_heigth[r], 1);
                scroll_y += line_offset;
                scroll_x = 0;
                if (enable_action)
                {
                    if (Gui.Button(new RectF(2, scroll_y, row_btn_width, Math.Max(rh, 22)), ">")) onRowClick?.Invoke(r);
                    scroll_x = row_btn_width + 2;
                }
                var cells = data[r];
                for (int c = 0; c < cells.Length && c < columns.Count; c++)
                {
                    Gui.Label(new RectF(scroll_x + 2, scroll_y, columns[c].width, rh), cells[c], GetRowStyle());
                    scroll_x += columns[c].width + 2;
                }
                scroll_y += rh + line_offset;
                // The colour is saved and put back around the separator, so that the next row's
                // cells are drawn in the colour set before it.
                old_color = Gui.Color;
                Gui.DrawRect(new RectF(0, scroll_y, content.Width, 1), line_color);
                Gui.Color = old_color;
                LastDrawnRows++;
            }
            Gui.EndScrollView();
            return height;
        }
    }
}
