using System.Diagnostics;
using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    /// <summary>
    /// Plays a set of levels with the bot on a thread of its own and writes the act report. Stop asks the run
    /// to end and the console stays started until the run's thread has ended, so a new run never shares the
    /// tool with an old one.
    /// </summary>
    public sealed class AIMGUIBotConsole : AIMGUIBaseWindow<AIMGUIBotConsole>
    {
        public const string DefaultPlays = "100";

        public float width = 500, height = 200;
        public int screen_width, screen_heigth;
        public bool is_rect;
        public string result_str = "";
        public string bot_result_count_str = "";
        public string levels_str = "";
        public bool started;
        private volatile bool _thread_complete;
        public double start_val;
        public Thread? bot_thread;
        public LevelCheckHelper level_check = null!;
        private bool stop_requested;
        private readonly Stopwatch clock = Stopwatch.StartNew();

        /// <summary>Makes the console's level check tool; by default over the shipped levels, reports in the persistent folder.</summary>
        public static Func<LevelCheckHelper>? ToolFactory => Run.ToolFactory;

        /// <summary>The run's maker of the check tool, in place of the default one (tests).</summary>
        public sealed class RunOptions { public Func<LevelCheckHelper>? ToolFactory; }

        public static RunOptions Run => RunState<RunOptions>.Current;

        public bool thread_complete => _thread_complete;

        /// <summary>A stop was asked and the run's thread has not ended yet.</summary>
        public bool IsStopping => started && stop_requested;

        public override void OnWndInit()
        {
            base.OnWndInit();
            level_check = ToolFactory?.Invoke() ?? DefaultTool();
            bot_result_count_str = DefaultPlays;
            // laid out in screen pixels, not in the reference space
            scaled = false;
        }

        private static LevelCheckHelper DefaultTool()
        {
            string content = Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
            string reports = Crescent.Engine.Platform.PlatformServices.HasCurrent
                ? Path.Combine(Crescent.Engine.Platform.PlatformServices.Current.Environment.PersistentDataPath, "Reports")
                : Path.Combine(Path.GetTempPath(), "crescent-reports");
            return new LevelCheckHelper(Path.Combine(content, "Levels"), Path.Combine(content, "Tables"), reports);
        }

        public override void CreateRect()
        {
            var (w, h) = AIMGUIManager.ScreenSize;
            if (is_rect && w == screen_width && h == screen_heigth) return;
            is_rect = true;
            screen_width = w;
            screen_heigth = h;
            base_rect = new RectF((w - width) / 2, (h - height) / 2, width, height);
            style = new GuiStyle(Gui.Skin.Window);
        }

        public override void WindowDraw(int windowId) => DrawArea();

        public void DrawArea()
        {
            GuiLayout.BeginVertical(GuiLayout.MaxWidth(width), GuiLayout.MaxHeight(height));
            GuiLayout.BeginHorizontal(GuiLayout.MaxHeight(40));
            GuiLayout.Space(width - 50 - 20);
            if (GuiLayout.Button("x", null, GuiLayout.Width(30)))
            {
                StopThread();
                enabled = false;
            }
            GuiLayout.EndHorizontal();
            GuiLayout.TextArea(result_str, null, GuiLayout.Height(height - 100 - 40));
            GuiLayout.BeginHorizontal();
            GuiLayout.BeginHorizontal(GuiLayout.MaxWidth(230));
            GuiLayout.Label("level's", null, GuiLayout.MaxWidth(80));
            levels_str = GuiLayout.TextField(levels_str, null, GuiLayout.Width(140));
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal(GuiLayout.MaxWidth(230));
            GuiLayout.Label("bot loop", null, GuiLayout.MaxWidth(80));
            bot_result_count_str = GuiLayout.TextField(bot_result_count_str, null, GuiLayout.Width(140));
            GuiLayout.EndHorizontal();
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal(GuiLayout.MaxHeight(50));
            if (GuiLayout.Button("Start", null, GuiLayout.Width(100))) StartBotProgress();
            if (GuiLayout.Button("Stop", null, GuiLayout.Width(100))) StopThread();
            GuiLayout.EndHorizontal();
            GuiLayout.EndVertical();
        }

        /// <summary>The typed selection into the tool: "a-b" a range, "a,b,c" a list, "a" one; anything else selects every level.</summary>
        public void GetLevels() => level_check.SetBotLevels(levels_str);

        /// <summary>Plays per level; a text that does not read is set back to "100".</summary>
        public int GetBotResultCount()
        {
            if (!int.TryParse(bot_result_count_str, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
            {
                n = 100;
                bot_result_count_str = DefaultPlays;
            }
            level_check.bot_result_count = n;
            return n;
        }

        /// <summary>Starts a run; refused while one is started (also while a stopped run's thread is still ending).</summary>
        public bool StartBotProgress()
        {
            if (started) return false;
            started = true;
            stop_requested = false;
            _thread_complete = false;
            GetLevels();
            GetBotResultCount();
            level_check.level_report_backup_count = 0;
            var tool = level_check;
            bot_thread = new Thread(() => tool.StartBotActThread(() => _thread_complete = true, 0)) { IsBackground = true, Name = "bot console" };
            bot_thread.Start();
            start_val = clock.Elapsed.TotalSeconds;
            return true;
        }

        public override void OnUpdate(float dt)
        {
            base.OnUpdate(dt);
            if (!started) return;
            if (stop_requested)
            {
                // asked again each frame: a stop that came before the run set up its own stop flag is not lost
                if (bot_thread is { IsAlive: true })
                {
                    level_check.StopThread();
                    return;
                }
                EndRun();
                return;
            }
            result_str = ProgressLine();
            if (_thread_complete) OnThreadComplete();
        }

        public string ProgressLine() =>
            string.Format(CultureInfo.InvariantCulture, "{0} [{1}/{2}]", level_check.GetBotCurFile(), level_check.GetBotCurrentCount(), level_check.GetBotTotalCount());

        public void OnThreadComplete()
        {
            bot_thread?.Join(100);
            string saved = level_check.SaveBotResultToCsv(clock.Elapsed.TotalSeconds - start_val, 0);
            result_str = ProgressLine() + "\r\n" + "------------------------" + "\r\n" + saved;
            started = false;
            bot_thread = null;
        }

        /// <summary>Asks a running run to stop; it ends without a report. The console returns to idle once the thread has ended.</summary>
        public void StopThread()
        {
            if (!started || bot_thread == null)
            {
                started = false;
                _thread_complete = false;
                return;
            }
            stop_requested = true;
            try
            {
                level_check.StopThread();
                bot_thread.Join(100);
            }
            catch (Exception e) when (e is ThreadStateException or ObjectDisposedException)
            {
                EngineLog.Error(string.Format("stopthread error:{0}", e.Message));
            }
            if (!bot_thread.IsAlive) EndRun();
        }

        private void EndRun()
        {
            bot_thread = null;
            started = false;
            stop_requested = false;
            _thread_complete = false;
        }
    }
}
