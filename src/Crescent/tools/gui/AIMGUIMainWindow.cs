using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>The debug GUI's main window: tabs of containers to show, windows to open and actions to run.</summary>
    public sealed class AIMGUIMainWindow : IAIMGUIMainWindow
    {
        public struct BtnActScaleInfo
        {
            public int index;
            public float tmmove;
            public float curtmmove;
        }

        public static readonly string[] toolbars = ["Containers", "Windows", "Actions"];

        public bool _enabled;
        public string _name = "Main Window";
        public int toolbar_index;
        public int old_toolbar_index = -1;
        public Vector2 containers_scroll_position;
        public BtnActScaleInfo[]? actscale_arr;
        public bool is_scroll;

        public bool enabled { get => _enabled; set => _enabled = value; }
        public string name { get => _name; set => _name = value; }

        public void Draw()
        {
            if (AIMGUIManager.Instance is not { } mgr) return;
            var r = AIMGUIManager.PanelRect();
            Gui.Box(r, name);
            if (Gui.Button(new RectF(r.X + r.Width - 45, r.Y + 5, 40, 40), "X")) enabled = false;
            toolbar_index = Gui.Toolbar(new RectF(r.X + 5, r.Y + 50, r.Width - 10, 40), toolbar_index, toolbars);
            if (toolbar_index != old_toolbar_index) containers_scroll_position = Vector2.Zero;
            switch (toolbar_index)
            {
                case 0: DrawContainers(mgr, r); break;
                case 1: DrawWindows(mgr, r); break;
                case 2: DrawActions(mgr, r); break;
            }
            old_toolbar_index = toolbar_index;
        }

        private void DrawContainers(AIMGUIManager mgr, RectF r)
        {
            var style = new GuiStyle(Gui.Skin.Toggle) { FontSize = 18 };
            Gui.BackgroundColor = Rgba.White;
            mgr.show_container_close_btn = Gui.Toggle(new RectF(r.X + 5, r.Y + 95, r.Width - 10, 40), mgr.show_container_close_btn, "Enable Close Btn", style);
            var view = new RectF(r.X + 5, r.Y + 140, r.Width - 10, r.Height - 150);
            var list = mgr.GetContainers();
            containers_scroll_position = Gui.BeginScrollView(view, containers_scroll_position,
                new RectF(0, 0, view.Width - 20, 42 * list.Count + 10), alwaysVertical: true, noHorizontal: true);
            for (int i = 0; i < list.Count; i++)
                list[i].enabled = Gui.Toggle(new RectF(2, 42 * i, view.Width - 15, 40), list[i].enabled, list[i].name, style);
            Gui.EndScrollView();
        }

        private void DrawWindows(AIMGUIManager mgr, RectF r)
        {
            var style = new GuiStyle(Gui.Skin.Button) { FontSize = 18 };
            var view = new RectF(r.X + 5, r.Y + 100, r.Width - 10, r.Height - 110);
            var list = mgr.GetWindows();
            containers_scroll_position = Gui.BeginScrollView(view, containers_scroll_position,
                new RectF(0, 0, view.Width - 20, 62 * list.Count + 10), noHorizontal: true);
            float y = 0;
            for (int i = 0; i < list.Count; i++)
            {
                if (!list[i].in_list) continue;
                if (Gui.Button(new RectF(2, y, view.Width - 20, 60), list[i].name, style) && !is_scroll) mgr.EnableWindowByIndex(i);
                y += 62;
            }
            Gui.EndScrollView();
        }

        private void DrawActions(AIMGUIManager mgr, RectF r)
        {
            var style = new GuiStyle(Gui.Skin.Button) { FontSize = 18 };
            var view = new RectF(r.X + 5, r.Y + 100, r.Width - 10, r.Height - 110);
            var list = mgr.GetActions();
            if (actscale_arr == null || actscale_arr.Length < list.Count)
                actscale_arr = Enumerable.Range(0, list.Count).Select(i => new BtnActScaleInfo { index = i }).ToArray();
            containers_scroll_position = Gui.BeginScrollView(view, containers_scroll_position,
                new RectF(0, 0, view.Width - 20, 62 * list.Count + 10), noHorizontal: true);
            float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0;
            for (int i = 0; i < list.Count; i++)
            {
                float scale = PressScale(ref actscale_arr[i], dt);
                var b = new RectF(2, 62 * i, view.Width - 20, 60);
                var s = new RectF(b.X + b.Width * (1 - scale) / 2, b.Y + b.Height * (1 - scale) / 2, b.Width * scale, b.Height * scale);
                if (Gui.Button(s, list[i].name, style) && !is_scroll)
                {
                    list[i].onAction?.Invoke();
                    actscale_arr[i].tmmove = 0.35f;
                    actscale_arr[i].curtmmove = 0;
                }
            }
            Gui.EndScrollView();
        }

        /// <summary>1 when idle; otherwise grows from 0.85 back to 1 over the press animation.</summary>
        public static float PressScale(ref BtnActScaleInfo info, float dt)
        {
            if (info.curtmmove >= info.tmmove) return 1;
            info.curtmmove += dt;
            return 0.85f + 0.15f * Math.Clamp(info.curtmmove / info.tmmove, 0, 1);
        }

        /// <summary>Dragging the touch scrolls the shown tab.</summary>
        public void OnUpdate(float dt)
        {
            if (!enabled) return;
            is_scroll = false;
            var input = EngineContext.CurrentOrNull?.Input;
            if (input == null || input.TouchCount == 0) return;
            var t = input.GetTouch(0);
            if (t.Phase != Crescent.Engine.Platform.TouchPhase.Moved) return;
            containers_scroll_position += new Vector2(0, t.DeltaPosition.Y);
            is_scroll = true;
        }
    }
}
