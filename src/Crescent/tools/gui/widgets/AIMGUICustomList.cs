/*
 * Draws a table of typed cells in a scroll view, and measures, skips and edits its rows. The host
 * fills columns and data, then calls Draw, which reads held keys, brings the height cache up to
 * date, asks RowSpans which rows meet the view and hands their cells to DrawCell. State is tied to
 * row indices: row_heigth runs parallel to data, row_update_heigth holds indices to remeasure, and
 * selected_edit_key is the row whose key cell is capturing. Set columns and font size before the
 * first measurement, because heights and styles are kept once made.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A scrolling multi-column list: buttons, textures, sprites, texts, text fields and key-combination cells.</summary>
    public class AIMGUICustomList : AIMGUIWidget
    {
        public enum ColumnType { action = 0, texture = 1, sprite = 2, text = 3, edit_text = 4, key_edit_text = 5 }

        public sealed class ColumnInfo
        {
            public string name = "";
            public float width;
            public float height;
            public ColumnType type;
        }

        /// <summary>
        /// Which fields count depends on the column type: action columns use text as caption and
        /// action as click handler, key columns call action on Save, and texture or sprite columns
        /// read just their picture.
        /// </summary>
        public sealed class CellInfo
        {
            public string text = "";
            public Action<int, int>? action;
            public TextureId texture;
            public Crescent.Engine.Render.Sprite? sprite;
        }

        public const int MaxKeys = 4;

        public List<ColumnInfo> columns = [];
        public List<List<CellInfo>> data = [];
        /// <summary>
        /// Heights by row index, filled from row 0 without gaps; when shorter than data, the
        /// remaining rows are still unmeasured.
        /// </summary>
        public List<float> row_heigth = [];
        public List<int> row_update_heigth = [];
        public Rgba line_color = Rgba.White, old_line_color;
        public GuiStyle? row_style, row_btn_style;
        public Vector2 containers_scroll_position;
        public float scroll_y, scroll_x;
        public float title_heigth = 30;
        public float const_row_heigth = 30;
        public float line_offset = 1;
        public int font_size = 15;
        /// <summary>
        /// Row whose key cell is capturing, or -1 for none.
        /// </summary>
        public int selected_edit_key = -1;
        public bool is_key_edit;
        public List<int> key_arr = [];
        public bool is_scrolled;

        /// <summary>Set after each draw when the list drew at least one row (for tests and hosts).</summary>
        public int LastDrawnRows { get; private set; }

        public void SetColumns(IEnumerable<ColumnInfo> cols) => columns = cols.ToList();

        public void AddData(List<CellInfo> cells) => data.Add(cells);

        /// <summary>
        /// Cached heights, pending updates and the capturing row are all indices into data, so they
        /// are dropped with it; otherwise they would apply to whatever rows are added next.
        /// </summary>
        public void ClearData()
        {
            data.Clear();
            row_heigth.Clear();
            row_update_heigth.Clear();
            selected_edit_key = -1;
            is_key_edit = false;
        }

        public void UpdateData(int row, int column, CellInfo cell)
        {
            if (row < 0 || row >= data.Count)
            {
                EngineLog.Error(string.Format("{0}: UpdateData wrong row={1}", GetType().Name, row));
                return;
            }
            if (column < 0 || column >= data[row].Count)
            {
                EngineLog.Error(string.Format("{0}: UpdateData wrong row={1}, column={2}", GetType().Name, row, column));
                return;
            }
            data[row][column] = cell;
            // Marks the row for remeasuring by GetRowHeigth. The Contains test keeps a single
            // entry, since Remove there takes out one occurrence.
            if (!row_update_heigth.Contains(row)) row_update_heigth.Add(row);
        }

        public void SetFontSize(int size) => font_size = size;
        public Vector2 GetScrollPos() => containers_scroll_position;
        public void SetScrollPos(float sx, float sy) => containers_scroll_position = new Vector2(sx, sy);
        public bool IsScrolled() => is_scrolled;

        /// <summary>
        /// Gives one entry per row, null where the row lacks the column, so positions still match
        /// row indices.
        /// </summary>
        public List<string?> GetColumnValues(int column) => data.Select(r => column >= 0 && column < r.Count ? r[column].text : null).ToList();

        public string GetValue(int row, int column) =>
            row >= 0 && row < data.Count && column >= 0 && column < data[row].Count ? data[row][column].text : "";

        public ColumnInfo? GetColumnInfo(int column) => column >= 0 && column < columns.Count ? columns[column] : null;

        /// <summary>
        /// Built on first use and then reused, so a font size set later does not reach it.
        /// </summary>
        public GuiStyle GetRowStyle() => row_style ??= new GuiStyle(Gui.Skin.Label) { WordWrap = true, FontSize = font_size };
        public GuiStyle GetBtnStyle() => row_btn_style ??= new GuiStyle(Gui.Skin.Button) { WordWrap = true, FontSize = font_size };

        public float GetTotalWidth() => columns.Sum(c => c.width);
        public float GetTotalMinHeigth() => columns.Count == 0 ? 0 : columns.Max(c => c.height);

        /// <summary>
        /// Sums measured rows without their line gaps; while nothing is measured it estimates, for
        /// example 30 x 5 = 150 for five rows.
        /// </summary>
        public float GetTotalHeight()
        {
            float sum = row_heigth.Sum();
            return sum < 0.0001f ? const_row_heigth * data.Count : sum;
        }

        /// <summary>
        /// Takes the tallest cell and ignores cells beyond the last column. Pictures count as
        /// squares of the column width, which is how DrawCell paints them. The row index must be
        /// valid.
        /// </summary>
        public float GetContentsHeigth(int row)
        {
            float h = 0;
            var cells = data[row];
            for (int c = 0; c < cells.Count && c < columns.Count; c++)
            {
                var col = columns[c];
                float ch = col.type switch
                {
                    ColumnType.texture or ColumnType.sprite => col.width,
                    ColumnType.text => Gui.CalcHeight(GetRowStyle(), cells[c].text, col.width),
                    _ => const_row_heigth,
                };
                h = Math.Max(h, ch);
            }
            return h;
        }

        public float GetRowHeigth(int row)
        {
            if (row < 0 || row >= data.Count) return const_row_heigth;
            // Earlier rows are measured first so that positions keep matching row indices: asking
            // for row 2 of an empty cache adds 0, 1, then 2. The largest column height acts as a
            // floor.
            if (row >= row_heigth.Count)
            {
                while (row_heigth.Count < row) row_heigth.Add(Math.Max(GetContentsHeigth(row_heigth.Count), GetTotalMinHeigth()));
                float h = Math.Max(GetContentsHeigth(row), GetTotalMinHeigth());
                row_heigth.Add(h);
                return h;
            }
            // Remove both tests and clears the mark, so a changed row is measured once more and
            // then served from the cache.
            if (row_update_heigth.Remove(row)) row_heigth[row] = Math.Max(GetContentsHeigth(row), GetTotalMinHeigth());
            return row_heigth[row];
        }

        /// <summary>
        /// With a header offset of 32, rows of 30, a line gap of 1 and a view of 100 at scroll 0,
        /// row bottoms fall at 64, 96 and 128. Row 2 is the last to meet the view, so a list of ten
        /// rows gives first 0 and end 4, margin row included.
        /// </summary>
        public int GetFistRow(float view) => RowSpans.Visible(MeasuredHeights(), title_heigth + 2, line_offset, containers_scroll_position.Y, view).First;
        public int GetLastRow(float view) => RowSpans.Visible(MeasuredHeights(), title_heigth + 2, line_offset, containers_scroll_position.Y, view).End;
        public float GetSpaceTopHeight(int first) => title_heigth + 2 + RowSpans.Space(MeasuredHeights(), 0, first, line_offset);
        public float GetSpaceBottomHeight(int end) => RowSpans.Space(MeasuredHeights(), end, data.Count, line_offset);

        /// <summary>
        /// Returns the live row_heigth list, not a copy, once new and marked rows are measured.
        /// </summary>
        private List<float> MeasuredHeights()
        {
            for (int i = 0; i < data.Count; i++) GetRowHeigth(i);
            return row_heigth;
        }

        public override float Draw(float startx, float starty, float width, float height)
        {
            LastDrawnRows = 0;
            is_scrolled = false;
            // Runs before the cells are drawn, so a changed combination shows in the same frame.
            if (GuiContext.Current is { } keys) CaptureKeys(keys);
            if (columns.Count == 0 || data.Count == 0) return height;
            var heights = MeasuredHeights();
            // Two columns of 100 and three rows of 30 with a line gap of 1 give a width of 204 and
            // a height of 90 + 6 + 30 + 2 + 10 = 138.
            var content = new RectF(0, 0, GetTotalWidth() + 2 * columns.Count,
                GetTotalHeight() + 2 * line_offset * data.Count + title_heigth + 2 + 10);
            var before = containers_scroll_position;
            containers_scroll_position = Gui.BeginScrollView(new RectF(startx, starty, width, height), containers_scroll_position, content, true, true);
            if (Vector2.DistanceSquared(before, containers_scroll_position) >= 1e-10f) is_scrolled = true;
            float hx = 0;
            foreach (var col in columns)
            {
                Gui.Button(new RectF(hx + 2, 0, col.width, title_heigth), col.name, GetBtnStyle());
                hx += col.width + 2;
            }
            var (first, end) = RowSpans.Visible(heights, title_heigth + 2, line_offset, containers_scroll_position.Y, height);
            // Starts below the header and the skipped rows, so drawn rows land where they would if
            // all rows were drawn.
            scroll_y = GetSpaceTopHeight(first);
            for (int r = first; r < end; r++)
            {
                float rh = heights[r];
                scroll_y += line_offset;
                scroll_x = 0;
                var cells = data[r];
                for (int c = 0; c < cells.Count && c < columns.Count; c++)
                {
                    DrawCell(r, c, cells[c], columns[c], new RectF(scroll_x + 2, scroll_y, columns[c].width, rh));
                    scroll_x += columns[c].width + 2;
                }
                scroll_y += rh + line_offset;
                old_line_color = Gui.Color;
                Gui.DrawRect(new RectF(0, scroll_y, content.Width, 1), line_color);
                Gui.Color = old_line_color;
                LastDrawnRows++;
            }
            Gui.EndScrollView();
            return height;
        }

        private void DrawCell(int row, int column, CellInfo cell, ColumnInfo col, RectF r)
        {
            switch (col.type)
            {
                case ColumnType.action:
                    if (Gui.Button(r, cell.text, GetBtnStyle())) cell.action?.Invoke(row, column);
                    break;
                case ColumnType.texture:
                    Gui.DrawTexture(new RectF(r.X, r.Y, col.width, col.width), cell.texture);
                    break;
                case ColumnType.sprite:
                    AIMGUIUtilites.DrawTexturePreview(new RectF(r.X, r.Y, col.width, col.width), cell.sprite);
                    break;
                case ColumnType.text:
                    Gui.Label(r, cell.text, GetRowStyle());
                    break;
                case ColumnType.edit_text:
                    // Typing goes straight into the cell with no callback; the row needs no
                    // remeasuring because edit cells count with a constant height.
                    cell.text = Gui.TextField(r, cell.text);
                    break;
                case ColumnType.key_edit_text:
                    DrawKeyCell(row, column, cell, r);
                    break;
            }
        }

        private void DrawKeyCell(int row, int column, CellInfo cell, RectF r)
        {
            bool editing = selected_edit_key == row;
            // In a cell 300 wide the field covers 0 to 170, Save 175 to 235 and Clear 238 to 298.
            var field = new RectF(r.X, r.Y, r.Width - 130, r.Height);
            if (Gui.Button(field, editing ? "> " + cell.text : cell.text, GetBtnStyle()))
            {
                // Clicking the capturing row stops the capture, clicking another moves it there;
                // held keys collected so far are dropped either way.
                selected_edit_key = editing ? -1 : row;
                key_arr.Clear();
                is_key_edit = false;
            }
            if (Gui.Button(new RectF(r.X + r.Width - 125, r.Y, 60, r.Height), "Save", GetBtnStyle()))
            {
                // CaptureKeys has already written the text, so Save just ends the capture and
                // tells the owner.
                selected_edit_key = -1;
                cell.action?.Invoke(row, column);
            }
            if (Gui.Button(new RectF(r.X + r.Width - 62, r.Y, 60, r.Height), "Clear", GetBtnStyle())) cell.text = "";
        }

        /// <summary>While a key cell captures, held keys build a combination of at most four; a new press after all keys were let go starts a new one.</summary>
        public void CaptureKeys(GuiContext keys)
        {
            if (selected_edit_key < 0 || selected_edit_key >= data.Count) return;
            // Letting go lowers the flag but leaves the keys and text, so the combination stays
            // visible until the next press replaces it.
            if (!keys.AnyKeyHeld)
            {
                is_key_edit = false;
                return;
            }
            foreach (int k in Crescent.Engine.Platform.KeyCode.All)
            {
                if (!keys.KeyDown(k)) continue;
                if (!is_key_edit)
                {
                    key_arr.Clear();
                    is_key_edit = true;
                }
                // Keys join in the order pressed, or in KeyCode.All order within one frame. A
                // fifth is ignored, and one released while others are held stays in the
                // combination.
                if (key_arr.Count < MaxKeys && !key_arr.Contains(k)) key_arr.Add(k);
            }
            if (!is_key_edit) return;
            int col = columns.FindIndex(c => c.type == ColumnType.key_edit_text);
            if (col >= 0 && col < data[selected_edit_key].Count)
                data[selected_edit_key][col].text = string.Join("+", key_arr.Select(KeyNames.Name));
        }
    }
}
