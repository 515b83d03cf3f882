/*
 * Shows the selected text on a button and, while open, a scrolling list of choices beneath it.
 * Draw handles clicks and lays out the list at the size mode_x by mode_y, while OnUpdate moves
 * that size between zero and full over tmmode. Draw must run first, because it stores the width
 * and measures the row height that OnUpdate scales.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A drop-down that draws its own list below its button and opens and closes it with a short animation.</summary>
    public sealed class AIMGUIDropDown : AIMGUIWidget
    {
        public bool show;
        public int selected_index;
        public List<string> val_list = [];
        public Vector2 scrollViewVector;
        public int font_size = 15;
        public int row_count = 6;
        public float row_heigth = -1;
        public float delta_row = 2;
        public bool is_separate_mode;
        /// <summary>
        /// Animation length and elapsed time, in the unit of dt. They start equal, which means that
        /// nothing is moving.
        /// </summary>
        public float tmmode = 0.15f, curtmmode = 0.15f;
        public float mode_x, mode_y;
        public bool create_rect;
        public RectF btn_rect;
        public Action<int>? onSelected;
        private GuiStyle? row_style;

        public void SetValues(int selected, IEnumerable<string> texts)
        {
            val_list = texts.ToList();
            selected_index = selected;
        }

        public void SetValues(IEnumerable<string> texts) => SetValues(0, texts);
        public void SetFontSize(int size) => font_size = size;
        public void SetRowCount(int count) => row_count = count;
        public float GetRowHeigth() => row_heigth;
        public bool IsValList() => val_list.Count > 0;
        public bool IsSelectedIndex() => selected_index >= 0 && selected_index < val_list.Count;
        public string GetSelectedValue() => IsValList() && IsSelectedIndex() ? val_list[selected_index] : "";
        public GuiStyle GetRowStyle() => row_style ??= new GuiStyle(Gui.Skin.Label) { FontSize = font_size };

        /// <summary>
        /// Room for row_count rows, however many values there are: a row height of 20 with a gap of
        /// 2 and a count of 6 gives 132.
        /// </summary>
        private float FullHeight => (row_heigth + delta_row) * row_count;

        public override float Draw(float startx, float starty, float width, float height)
        {
            x = startx; y = starty; this.width = width; this.height = height;
            if (row_heigth < 0) row_heigth = Gui.CalcHeight(GetRowStyle(), val_list.Count > 0 ? val_list[0] : "", width);
            if (is_separate_mode)
            {
                mode_x = width;
                mode_y = FullHeight;
            }
            // The button keeps the rectangle of the first Draw; a new position is taken up once
            // create_rect is false again.
            if (!create_rect)
            {
                create_rect = true;
                btn_rect = new RectF(startx, starty, width, height);
            }
            if (Gui.Button(btn_rect, GetSelectedValue()))
            {
                show = !show;
                if (show) mode_x = mode_y = 0;
                // Zero elapsed time restarts the animation, in the direction that show now gives.
                curtmmode = 0;
            }
            if (show && IsValList() && IsSelectedIndex())
            {
                var view = new RectF(btn_rect.X, btn_rect.Y + btn_rect.Height + delta_row, mode_x, mode_y);
                var content = new RectF(0, 0, btn_rect.Width, Math.Max(btn_rect.Height, (row_heigth + delta_row) * val_list.Count));
                scrollViewVector = Gui.BeginScrollView(view, scrollViewVector, content, noHorizontal: true);
                for (int i = 0; i < val_list.Count; i++)
                {
                    var row = new RectF(0, (row_heigth + delta_row) * i, btn_rect.Width, row_heigth);
                    // The empty button catches the click across the whole row, and the label is
                    // then drawn over it.
                    if (Gui.Button(row, ""))
                    {
                        show = false;
                        curtmmode = 0;
                        selected_index = i;
                        onSelected?.Invoke(i);
                    }
                    Gui.Label(new RectF(5, row.Y, row.Width - 5, row.Height), val_list[i], GetRowStyle());
                }
                Gui.EndScrollView();
            }
            // The owner gets the list's current height without the button. While closing, the rows
            // are already gone and just this height shrinks.
            return mode_y;
        }

        public override void OnUpdate(float dt)
        {
            if (is_separate_mode || curtmmode >= tmmode) return;
            curtmmode += dt;
            // With tmmode 0.15 and 0.05 elapsed, t is 1/3: a full height of 132 gives 44 when
            // opening and 88 when closing. The clamp makes the last step end exactly on full size
            // or zero.
            float t = Math.Clamp(curtmmode / tmmode, 0, 1);
            float f = show ? t : 1 - t;
            mode_x = width * f;
            mode_y = FullHeight * f;
        }
    }
}
