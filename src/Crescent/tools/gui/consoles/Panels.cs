/*
 * Draws three small overlay panels: a frame-rate graph, a button that asks the manager for the
 * main window, and a memory readout. In each, OnUpdate takes the elapsed seconds and Draw paints
 * at the position it is given. The graph keeps a fixed-length queue that OnUpdate shifts by one
 * bar and Draw reads oldest first. The memory panel only counts time in OnUpdate and takes the
 * reading it shows in Draw.
 */
using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>Frame time and rate with a bar graph of the last 150 frames.</summary>
    public sealed class AIMGUIFPSContainer : IAIMGUIContainer
    {
        public const float TOP_NORMAL_MARGIN_SCALE = 0.3f;
        public const float TOP_MAX_MARGIN_SCALE = 0.17f;
        public const int FPS_NORMAL = 60;

        public Rgba fpsGraphColor = new(0, 255, 0);
        public Rgba fpsNormalLineIndicatorColor = new(255, 0, 0);
        public Rgba fpsHighLineIndicatorColor = new(255, 235, 4);
        public Rgba fps_text_color = Rgba.White;
        public float _deltaTime;
        public string _fpsString = "";
        public readonly int _amount;
        public readonly float _fullHeight, _maxHeight;
        public Queue<float> _heightsQueue = new();
        private int _width = 150, _height = 60;

        public AIMGUIFPSContainer()
        {
            // One bar for each pixel of the initial width; a later change of width does not resize
            // the queue.
            _amount = _width;
            _fullHeight = (1 - TOP_NORMAL_MARGIN_SCALE) * _height;
            _maxHeight = (1 - TOP_MAX_MARGIN_SCALE) * _height;
            InitHeightsQueue();
        }

        public int width { get => _width; set => _width = value; }
        public int height { get => _height; set => _height = value; }
        public bool enabled { get; set; }
        public string name { get; set; } = "FPS";

        public void InitHeightsQueue()
        {
            // Filled with zeros so that OnUpdate can dequeue before it enqueues and the count
            // stays at _amount.
            _heightsQueue = new Queue<float>(_amount);
            for (int i = 0; i < _amount; i++) _heightsQueue.Enqueue(0);
        }

        public void OnUpdate(float dt)
        {
            if (!enabled) return;
            // Moves a tenth of the way to the new frame time, which damps spikes: from 0.016, a
            // frame of 0.116 gives 0.026.
            _deltaTime += (dt - _deltaTime) * 0.1f;
            if (_deltaTime <= 0) return;
            _fpsString = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms {1:0.} fps", _deltaTime * 1000, 1 / _deltaTime);
            _heightsQueue.Dequeue();
            // Bar height follows the rate: 30 fps gives 30 * 42 / 60 = 21 pixels, and from about
            // 71 fps up the cap of 49.8 applies.
            _heightsQueue.Enqueue(Math.Min(_maxHeight, 1 / _deltaTime * _fullHeight / FPS_NORMAL));
        }

        public void Draw(int x, int y)
        {
            Gui.Box(new RectF(x, y, 150, 60), "");
            var old = Gui.Color;
            int i = 0;
            foreach (float h in _heightsQueue)
            {
                Gui.DrawRect(new RectF(x + i, y + 60 - h, 1, h), fpsGraphColor);
                i++;
            }
            Gui.DrawRect(new RectF(x, y + 60 - _fullHeight, 150, 1), fpsNormalLineIndicatorColor);
            Gui.DrawRect(new RectF(x, y + 60 - _maxHeight, 150, 1), fpsHighLineIndicatorColor);
            var box = new GuiStyle(Gui.Skin.Box) { Background = new Rgba(0, 0, 0, 140), TextColor = fps_text_color, Alignment = TextAnchor.MiddleLeft, Border = Rgba.Transparent };
            Gui.Box(new RectF(x, y + 60 - 22, 95, 22), _fpsString, box);
            Gui.Color = old;
        }
    }

    /// <summary>The small "Main" button that opens and closes the main window.</summary>
    public sealed class AIMGUILanchContainer : IAIMGUIContainer
    {
        public float dtShow;
        public int labelHeigth = 22;
        public int width { get; set; } = 50;
        public int height { get; set; } = 30;
        public bool enabled { get; set; }
        public string name { get; set; } = "Satrt_Main";

        public void Draw(int x, int y)
        {
            Gui.Box(new RectF(x, y, 50, 30), "");
            if (Gui.Button(new RectF(x + 2, y + 4, 45, 22), "Main")) AIMGUIManager.Instance?.ShowMainWindow();
        }

        public void OnUpdate(float dt) => dtShow += dt;
    }

    /// <summary>The process's memory, refreshed at most twice a second.</summary>
    public sealed class AIMGUIMemContainer : IAIMGUIContainer
    {
        /// <summary>
        /// Starts above the 0.5 threshold, so the first Draw takes a reading at once instead of
        /// showing an empty text.
        /// </summary>
        public float dtShow = 1;
        public string last_val = "";
        public int labelHeigth = 22;
        public int width { get; set; } = 150;
        public int height { get; set; } = 30;
        public bool enabled { get; set; }
        public string name { get; set; } = "Memory Info";

        public void OnUpdate(float dt) => dtShow += dt;

        public void Draw(int x, int y)
        {
            if (dtShow > 0.5f)
            {
                dtShow = 0;
                // The figure is what the garbage collector had committed at its last collection,
                // so native memory is not in it; 52428800 bytes read as 50.0 mb.
                last_val = string.Format(CultureInfo.InvariantCulture, "mem total: {0:0.0} mb", GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0);
            }
            Gui.Box(new RectF(x, y, 150, 30), "");
            Gui.Label(new RectF(x + 2, y + 4, 145, 22), last_val);
        }

        /// <summary>Allocated, reserved and managed-heap memory in megabytes.</summary>
        public (double Allocated, double Reserved, double Heap) GetValues()
        {
            // GetTotalMemory(false) is a current estimate that forces no collection, while the
            // other two date from the last collection, so the three can describe different
            // moments.
            var info = GC.GetGCMemoryInfo();
            return (GC.GetTotalMemory(false) / 1048576.0, info.TotalCommittedBytes / 1048576.0, info.HeapSizeBytes / 1048576.0);
        }
    }
}
