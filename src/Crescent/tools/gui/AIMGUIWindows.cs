/*
 * Gives debug windows their shared state and life cycle in two forms: one drawn through Gui.Window
 * with a rect kept between frames, the other drawn directly by its subclass. Both constructors
 * call OnWndInit, where a subclass makes its widgets and registers them with AddWidget. After that
 * OnUpdate passes the frame time to the widgets while the window is enabled. Drawing is separate
 * from this: no Draw here touches the widgets, so a subclass has to draw them itself.
 */
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>A debug window drawn as a GUI window whose content <see cref="WindowDraw"/> fills.</summary>
    public abstract class AIMGUIBaseWindow<T> : IAIMGUIWindow where T : AIMGUIBaseWindow<T>
    {
        public bool _enabled;
        public bool _in_list = true;
        public bool _scaled = true;
        public string _name = "";
        public bool draggable;
        public int _id;
        public Action<T>? onOpen;
        public RectF base_rect;
        public int rect_init_width, rect_init_heigth;
        public List<AIMGUIWidget> widgets = [];
        public GuiStyle style = new();

        /// <summary>
        /// Calls a virtual method: the subclass's field initializers have already run, so what
        /// OnWndInit assigns is kept, but its constructor body has not run yet and OnWndInit must
        /// not rely on it.
        /// </summary>
        protected AIMGUIBaseWindow()
        {
            _in_list = true;
            _scaled = true;
            OnWndInit();
        }

        /// <summary>
        /// OnWndInit runs first through this(), so the name given here replaces one set there.
        /// </summary>
        protected AIMGUIBaseWindow(string name, Action<T>? onOpen) : this() => SetParams(name, onOpen);

        public virtual int id { get => _id; set => _id = value; }
        public virtual bool enabled { get => _enabled; set => _enabled = value; }
        public virtual bool scaled { get => _scaled; set => _scaled = value; }
        public virtual bool in_list { get => _in_list; set => _in_list = value; }
        public virtual string name { get => _name; set => _name = value; }

        public void SetParams(string name, Action<T>? onOpen)
        {
            _name = name;
            this.onOpen = onOpen;
        }

        public void AddWidget(AIMGUIWidget w) => widgets.Add(w);
        public void RemoveWidget(AIMGUIWidget w) => widgets.Remove(w);

        public virtual void Draw()
        {
            CreateRect();
            // The returned rect is stored and passed in again on the next frame, so a moved window
            // stays where it was put.
            base_rect = Gui.Window(id, base_rect, WindowDraw, name, style);
        }

        public virtual void CreateRect()
        {
            var (w, h) = AIMGUIManager.ScreenSize;
            // Rebuilds only when the screen size changes; doing so each frame would put the window
            // back to the panel rect and undo a move.
            if (w == rect_init_width && h == rect_init_heigth) return;
            base_rect = AIMGUIManager.PanelRect();
            rect_init_width = w;
            rect_init_heigth = h;
            style = new GuiStyle(Gui.Skin.Window);
        }

        public virtual void OnWndInit() => widgets = [];

        public virtual void WindowDraw(int windowId) { }

        public virtual void OnUpdate(float dt)
        {
            // Returns from this method only: code an override runs after base.OnUpdate still runs
            // for a disabled window.
            if (!enabled) return;
            foreach (var w in widgets) w.OnUpdate(dt);
        }

        public virtual void OnOpenFromMain() => onOpen?.Invoke((T)this);
    }

    /// <summary>A full-screen debug box drawn straight on the screen, with a header and a close button.</summary>
    public abstract class AIMGUIBaseBox<T> : IAIMGUIWindow where T : AIMGUIBaseBox<T>
    {
        public int _id;
        public bool _enabled;
        public bool _scaled = true;
        public bool _in_list = true;
        public string _name = "";
        public Action<T>? onOpen;
        public RectF base_rect;
        public List<AIMGUIWidget> widgets = [];

        protected AIMGUIBaseBox()
        {
            _in_list = true;
            _scaled = true;
            OnWndInit();
        }

        protected AIMGUIBaseBox(string name, Action<T>? onOpen) : this() => SetParams(name, onOpen);

        public virtual int id { get => _id; set => _id = value; }
        public virtual bool enabled { get => _enabled; set => _enabled = value; }
        public virtual bool scaled { get => _scaled; set => _scaled = value; }
        public virtual bool in_list { get => _in_list; set => _in_list = value; }
        public virtual string name { get => _name; set => _name = value; }

        public virtual void OnWndInit() => widgets = [];

        public virtual void Draw() { }

        public virtual void OnUpdate(float dt)
        {
            if (!enabled) return;
            // AddWidget or RemoveWidget called from a widget's OnUpdate would make this loop
            // throw, as the list may not change while it is enumerated.
            foreach (var w in widgets) w.OnUpdate(dt);
        }

        /// <summary>
        /// The cast holds as long as T is the subclass itself or one of its bases.
        /// </summary>
        public virtual void OnOpenFromMain() => onOpen?.Invoke((T)this);

        public void SetParams(string name, Action<T>? onOpen)
        {
            _name = name;
            this.onOpen = onOpen;
        }

        /// <summary>The standard panel with the box's title and an "X" that closes it; returns the header height.</summary>
        public float DrawHeader()
        {
            // Refreshed on each call, so a Draw must call DrawHeader before it reads base_rect.
            base_rect = AIMGUIManager.PanelRect();
            Gui.Box(base_rect, name);
            if (Gui.Button(new RectF(base_rect.X + base_rect.Width - 35, base_rect.Y + 5, 30, 30), "X")) enabled = false;
            return 35;
        }

        public void AddWidget(AIMGUIWidget w) => widgets.Add(w);
        public void RemoveWidget(AIMGUIWidget w) => widgets.Remove(w);
    }
}
