using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Crescent.Engine.Render;

namespace AIMGUI
{
    /// <summary>
    /// The debug GUI: its containers (small info panels), windows and boxes, the named actions of the main
    /// window, key bindings, touch scrolling and the scale from the 818 x 460 reference layout to the screen.
    /// </summary>
    public sealed partial class AIMGUIManager : ISingleton
    {
        public struct ActionInfo
        {
            public string name;
            public Action? onAction;
        }

        public const int RefLong = 818;
        public const int RefShort = 460;

        public int ids;
        public bool show_container_close_btn;
        public bool show_containers = true;
        public AIMGUIMainWindow mainwnd = null!;
        public List<IAIMGUIContainer> containers = null!;
        public List<IAIMGUIWindow> windows = null!;
        public List<ActionInfo> actions = null!;
        public Rgba backgroundColour = new(0, 0, 0, 255);
        public Rgba fontColour = new(255, 255, 255, 255);
        public int hideKeycode = 'V', main_wnd_code = 'M', resource_wnd_code = 'R', assist_cont_code = 'A', levels_cont_code = 'L';
        public bool isactive_input, show_isactive_input, hide_isactive_input;
        public float tmhide;
        public Matrix4x4 sv_mat;
        public int sv_width, sv_heigth;
        public float hScale = 1, vScale = 1;
        public Vector2 last_mouse_pos, start_mouse_pos;
        public bool is_scroll;
        public bool init;

        /// <summary>The reference layout's long side (the name the layout gives it).</summary>
        public static int height => RefLong;
        /// <summary>The reference layout's short side.</summary>
        public static int width => RefShort;

        public static AIMGUIManager? Instance => Singleton<AIMGUIManager>.Instance;

        /// <summary>Where the screen size comes from; by default the running engine's surface.</summary>
        public static Func<(int W, int H)>? ScreenSource => Run.ScreenSource;

        /// <summary>The run's settings of the debug GUI.</summary>
        public sealed class RunOptions
        {
            public Func<(int W, int H)>? ScreenSource;
            public Func<string?>? PersistentFolder;
        }

        public static RunOptions Run => RunState<RunOptions>.Current;

        public static (int W, int H) ScreenSize =>
            ScreenSource?.Invoke()
            ?? (EngineContext.CurrentOrNull?.Backend is { } b ? (b.SurfaceWidth, b.SurfaceHeight) : (1280, 800));

        public static bool IsPortrait
        {
            get
            {
                var (w, h) = ScreenSize;
                return !(h < w);
            }
        }

        /// <summary>The standard panel rectangle in reference units.</summary>
        public static RectF PanelRect() => IsPortrait
            ? new RectF(5, 20, RefShort - 10, RefLong - 40)
            : new RectF(5, 20, RefLong - 10, RefShort - 40);

        public void InitManager()
        {
            if (init) return;
            init = true;
            containers = [];
            windows = [];
            actions = [];
            key_code_info = [];
            act_info = [];
            mainwnd = new AIMGUIMainWindow();
            containers.Add(new AIMGUIFPSContainer());
            containers.Add(new AIMGUILanchContainer());
            containers.Add(new AIMGUIMemContainer());
        }

        public AIMGUIContainer CreateContainer(string name)
        {
            var c = new AIMGUIContainer { name = name };
            containers.Add(c);
            return c;
        }

        public void RemoveContainer(IAIMGUIContainer container)
        {
            if (!containers.Remove(container)) EngineLog.Error("Error in removing container!");
        }

        public ActionInfo CreateAction(string name, Action? callback)
        {
            var a = new ActionInfo { name = name, onAction = callback };
            actions.Add(a);
            return a;
        }

        public void RemoveAction(ActionInfo action) => actions.Remove(action);
        public List<ActionInfo> GetActions() => actions;
        public List<IAIMGUIContainer> GetContainers() => containers;
        public List<IAIMGUIWindow> GetWindows() => windows;

        public T AddWindow<T>() where T : IAIMGUIWindow, new()
        {
            ids++;
            var w = new T { id = ids };
            windows.Add(w);
            return w;
        }

        public void AddWindow(IAIMGUIWindow window) => windows.Add(window);
        public void RemoveWindow(IAIMGUIWindow window) => windows.Remove(window);

        public void EnableWindowByIndex(int index)
        {
            for (int i = 0; i < windows.Count; i++)
            {
                var w = windows[i];
                if (!w.in_list) continue;
                w.enabled = i == index;
                if (w.enabled) w.OnOpenFromMain();
            }
            mainwnd.enabled = false;
        }

        public void ShowMainWindow() => mainwnd.enabled = !mainwnd.enabled;

        public static void HideMainWindow()
        {
            if (Instance is { } m) m.mainwnd.enabled = false;
        }

        public static void HideAllWindows()
        {
            if (Instance is not { } m) return;
            foreach (var w in m.windows) w.enabled = false;
        }

        public IAIMGUIWindow? GetWndByLabel(string label) => windows.FirstOrDefault(w => w.name == label);
        public IAIMGUIWindow? GetResourceWnd() => GetWndByLabel("Player Resources");
        public IAIMGUIContainer? GetAssistentConteiner() => containers.FirstOrDefault(c => c.name == "Assistent Info");

        public void StartInactiveInput(bool start)
        {
            if (start)
            {
                hide_isactive_input = false;
                isactive_input = true;
                show_isactive_input = true;
                tmhide = 0;
            }
            else if (show_isactive_input)
            {
                show_isactive_input = false;
                hide_isactive_input = true;
            }
        }

        public static bool IsActiveInput() => Instance?.isactive_input ?? false;

        /// <summary>Remakes the reference-to-screen scale when the screen size changed.</summary>
        public void CreateMatrix()
        {
            var (w, h) = ScreenSize;
            if (w == sv_width && h == sv_heigth) return;
            if (h > w)
            {
                hScale = h / (float)RefLong;
                vScale = w / (float)RefShort;
            }
            else
            {
                hScale = h / (float)RefShort;
                vScale = w / (float)RefLong;
            }
            sv_mat = Matrix4x4.CreateScale(vScale, hScale, 1);
            Gui.BackgroundColor = backgroundColour;
            Gui.ContentColor = fontColour;
            sv_width = w;
            sv_heigth = h;
            MatrixBuilds++;
        }

        /// <summary>How often the scale was remade (the work <see cref="CreateMatrix"/> skips for an unchanged screen).</summary>
        public int MatrixBuilds { get; private set; }

        /// <summary>A texture of just the sprite's pixels: the atlas itself when the sprite spans it, a blank 1 x 1 without one.</summary>
        public static TextureId SpriteToTexture(Sprite? sprite)
        {
            var backend = EngineContext.CurrentOrNull?.Backend;
            if (backend == null) return default;
            if (sprite == null) return backend.CreateTexture(1, 1, [255, 255, 255, 255]);
            var atlas = sprite.Atlas;
            if (MathF.Abs(sprite.Rect.Width - atlas.Width) < 1e-5f) return atlas.GetTexture(backend);
            int w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
            if (w <= 0 || h <= 0) return backend.CreateTexture(1, 1, [255, 255, 255, 255]);
            return backend.CreateTexture(w, h, atlas.ReadSpritePixels(sprite));
        }
    }
}
