/*
 * Pairs a laid-out button with a separate list window that is added to AIMGUIManager while open. A
 * click in Draw goes through OnShow and OpenListWindow, and the window reports back through a
 * callback that stores the index, closes the list and notifies the owner. The button's rectangle
 * is known only after layout, so the window is first placed from the last known one and then moved
 * by SetListWndRect. The window draws the choices itself and treats a press outside as confirming
 * the current index.
 */
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A drop-down laid out in its owner's window whose open list is a debug window of its own.</summary>
    public sealed class AIMGUILayoutDropDown
    {
        public bool show;
        public int selected_index;
        public List<string> val_list = [];
        public int font_size = 15;
        public int row_count = 6;
        public Action<int>? onSelected;
        public Action<bool>? onShowList;
        public RectF main_rect;
        public RectF dropdown_rect;
        /// <summary>
        /// False asks the next layout pass in Draw to record the button's rectangle again; it
        /// starts false so that the first Draw does so.
        /// </summary>
        public bool isrect_paint;
        public AIMGUIDropDownListWnd? list_wnd;
        private GuiStyle? row_style;

        public void SetValues(int selected, IEnumerable<string> texts)
        {
            val_list = texts.ToList();
            selected_index = selected;
            show = false;
        }

        public void SetValues(IEnumerable<string> texts) => SetValues(0, texts);
        public void SetSelectedIndex(int i) => selected_index = i;
        public int GetSelectedIndex() => selected_index;
        public bool IsValList() => val_list.Count > 0;
        public bool IsSelectedIndex() => selected_index >= 0 && selected_index < val_list.Count;
        public string GetSelectedValue() => IsValList() && IsSelectedIndex() ? val_list[selected_index] : "";
        public void SetFontSize(int size) => font_size = size;
        public void SetRowCount(int count) => row_count = count;
        public GuiStyle GetRowStyle() => row_style ??= new GuiStyle(Gui.Skin.Label) { WordWrap = false, FontSize = font_size };

        public void Draw(RectF owner)
        {
            GuiLayout.BeginVertical();
            if (GuiLayout.Button(GetSelectedValue(), new GuiStyle(Gui.Skin.Button) { FontSize = font_size }))
            {
                isrect_paint = false;
                OnShow(!show);
                if (show) OpenListWindow(owner);
            }
            // Read before the vertical group is closed, while the button is still the last control
            // laid out.
            var laid = GuiLayout.GetLastRect();
            GuiLayout.EndVertical();
            // After a click this runs in the same Draw as OpenListWindow, so a new window is moved
            // to the fresh rectangle at once.
            if (!isrect_paint)
            {
                main_rect = laid;
                isrect_paint = true;
                SetListWndRect(owner);
            }
        }

        private void OpenListWindow(RectF owner)
        {
            if (AIMGUIManager.Instance is not { } mgr) return;
            var wnd = mgr.AddWindow<AIMGUIDropDownListWnd>();
            wnd.scaled = false;
            wnd.enabled = true;
            wnd.name = "";
            dropdown_rect = GetRect(owner);
            // The index is stored before the list closes, so listeners of both events already see
            // the new choice. The window also calls this for a press outside, so onSelected can
            // arrive with an unchanged index.
            wnd.SetValues(dropdown_rect, val_list, selected_index, i =>
            {
                selected_index = i;
                OnShow(false);
                onSelected?.Invoke(i);
            });
            list_wnd = wnd;
        }

        /// <summary>
        /// Converts from owner to screen coordinates and places the list directly under the button.
        /// A button at (10, 50) sized 120 x 25 in an owner at (200, 100), with six rows, gives
        /// (210, 175) sized 120 x 174.
        /// </summary>
        public RectF GetRect(RectF owner) =>
            new(main_rect.X + owner.X, main_rect.Y + owner.Y + main_rect.Height, main_rect.Width, row_count * 29);

        public void SetListWndRect(RectF owner)
        {
            dropdown_rect = GetRect(owner);
            list_wnd?.SetBaseRect(dropdown_rect);
        }

        /// <summary>
        /// Listeners hear of a close before the window is removed.
        /// </summary>
        public void OnShow(bool open)
        {
            show = open;
            onShowList?.Invoke(open);
            if (!open) RemoveListWindow();
        }

        public void CloseDropDownList()
        {
            if (show) RemoveListWindow();
        }

        /// <summary>
        /// Clearing the reference makes a second call harmless and stops SetListWndRect from moving
        /// a window that is no longer managed.
        /// </summary>
        private void RemoveListWindow()
        {
            if (list_wnd != null) AIMGUIManager.Instance?.RemoveWindow(list_wnd);
            list_wnd = null;
        }

        /// <summary>The screen point (y from the bottom) lies over the open list.</summary>
        public bool IsHoverRect(float x, float y)
        {
            if (!show) return false;
            var (_, h) = AIMGUIManager.ScreenSize;
            // dropdown_rect counts y from the top, so y is flipped: on a screen 720 high, 100 from
            // the bottom becomes 620.
            return dropdown_rect.Contains(new Vector2(x, h - y));
        }
    }

    /// <summary>The open list of a layout drop-down: one button per text; a click elsewhere closes it unchanged.</summary>
    public sealed class AIMGUIDropDownListWnd : AIMGUIBaseWindow<AIMGUIDropDownListWnd>
    {
        public Action<int>? onSelected;
        public List<string> val_list = [];
        public int selected_index;
        public Vector2 scroll_view_pos;
        public bool init_pos = true;
        public bool is_rect;
        public GuiStyle? wnd_style;
        public bool is_style_init;

        public void SetValues(RectF rect, List<string> texts, int selected, Action<int> callback)
        {
            base_rect = rect;
            val_list = texts;
            selected_index = selected;
            onSelected = callback;
        }

        public void SetBaseRect(RectF rect) => base_rect = rect;

        public bool IsMouseHover(float mx, float my) => base_rect.Contains(new Vector2(mx, my));

        /// <summary>
        /// Sets just the style, once; position and size come from SetValues and SetBaseRect.
        /// </summary>
        public override void CreateRect()
        {
            if (is_rect) return;
            is_rect = true;
            style = GuiStyle.None;
        }

        public override void WindowDraw(int windowId)
        {
            if (!is_style_init)
            {
                is_style_init = true;
                wnd_style = new GuiStyle { Background = new Rgba(69, 61, 61), Padding = 0 };
            }
            var area = new RectF(0, 0, base_rect.Width, base_rect.Height);
            Gui.Box(area, "", wnd_style);
            // The first text sets the height for all the buttons, which keeps row positions a
            // plain multiple of h + 4.
            float h = Gui.CalcHeight(Gui.Skin.Button, val_list.Count > 0 ? val_list[0] : "", 50);
            if (init_pos && val_list.Count > 0)
            {
                // Runs once per window to bring the selected row to the top of the view. With h =
                // 25 and index 3 this is 75 + 16 = 91, the same as that button's y of 4 + 3 x 29.
                scroll_view_pos = new Vector2(0, h * selected_index + (selected_index + 1) * 4);
                init_pos = false;
            }
            scroll_view_pos = Gui.BeginScrollView(area, scroll_view_pos, new RectF(0, 0, area.Width - Gui.ScrollBarSize, val_list.Count * (h + 4) + 4), noHorizontal: true);
            for (int i = 0; i < val_list.Count; i++)
            {
                if (Gui.Button(new RectF(2, 4 + i * (h + 4), area.Width - Gui.ScrollBarSize - 4, h), val_list[i]))
                {
                    selected_index = i;
                    onSelected?.Invoke(i);
                }
            }
            Gui.EndScrollView();
            if (GuiContext.Current is { MousePressed: true } c)
            {
                var m = c.MouseScreen;
                // The area reaches 29 above the list because the drop-down's own button sits
                // there. A press on it would otherwise close the list here, and the button's click
                // would then open it again.
                var ext = new RectF(base_rect.X, base_rect.Y - 29, base_rect.Width, base_rect.Height + 29);
                // Passing the current index closes the list through the same callback as a real
                // choice.
                if (!ext.Contains(m)) onSelected?.Invoke(selected_index);
            }
        }
    }
}
