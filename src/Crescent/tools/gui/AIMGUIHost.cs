using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Crescent.Engine.Platform;

namespace AIMGUI
{
    /// <summary>
    /// Drives the debug GUI in a developer run: F12 shows or hides the launcher panel; each frame the GUI takes
    /// its input first (a press on a GUI control never reaches the game), updates its parts, and draws over the
    /// game. In a normal run nothing of it exists.
    /// </summary>
    public sealed class AIMGUIHost
    {
        public const string DeveloperSettingKey = "developer_mode";
        public const int ToggleKey = KeyCode.F12;

        private readonly EngineContext engine;
        private readonly AIMGUIManager mgr;

        private AIMGUIHost(EngineContext engine, AIMGUIManager mgr)
        {
            this.engine = engine;
            this.mgr = mgr;
            Gui = new GuiContext(engine.Backend);
        }

        public GuiContext Gui { get; }
        public AIMGUIManager Manager => mgr;

        /// <summary>The running host, or none outside a developer run.</summary>
        public static AIMGUIHost? Current => RunState<Installed>.Current.Host;

        /// <summary>The host a run installed.</summary>
        private sealed class Installed { public AIMGUIHost? Host; }

        /// <summary>A developer run: the flag, or the developer setting in the player's preferences.</summary>
        public static bool IsDeveloperRun(bool devFlag) =>
            devFlag || (PlatformServices.HasCurrent && PlatformServices.Current.Prefs.GetInt(DeveloperSettingKey) == 1);

        /// <summary>Hooks the debug GUI into the frame of <paramref name="engine"/>; install after the game's presentation so it draws on top.</summary>
        public static AIMGUIHost? Install(EngineContext engine, bool developer)
        {
            var installed = RunState<Installed>.Of(engine);
            installed.Host = null;
            if (!developer) return null;
            Singleton<AIMGUIManager>.Reset();
            if (AIMGUIManager.Instance is not { } mgr) return null;
            var host = new AIMGUIHost(engine, mgr);
            DebugWindows.Register(mgr);
            engine.Loop.OnInput(host.TakeInput);
            engine.Loop.OnDraw(host.Draw);
            installed.Host = host;
            return host;
        }

        public IAIMGUIContainer Launcher => mgr.containers.First(c => c is AIMGUILanchContainer);

        private void TakeInput()
        {
            var input = engine.Input;
            Gui.Feed(input);
            if (Gui.KeyDown(ToggleKey)) Launcher.enabled = !Launcher.enabled;
            bool over = Gui.WantsPointer(input.PointerPosition);
            if (input.RawPointerPressed && over) input.ClaimPointer();
            else if (Gui.ActiveId != 0 && input.PointerDown) input.ClaimPointer();
            else if (over && input.ScrollDelta != 0) input.SetScroll(0);
            float dt = engine.Clock.DeltaTime;
            mgr.mainwnd.OnUpdate(dt);
            foreach (var c in mgr.containers) c.OnUpdate(dt);
            foreach (var w in mgr.windows.ToArray()) w.OnUpdate(dt);
            mgr.RunInput();
            mgr.RunGetKeyCode(Gui);
            mgr.RunClearKeyCode();
        }

        private void Draw(IBackend backend)
        {
            Gui.Begin();
            mgr.CreateMatrix();
            var scaled = mgr.sv_mat;
            Gui.Matrix = scaled;
            if (mgr.show_containers)
            {
                int y = 5;
                foreach (var c in mgr.containers)
                {
                    if (!c.enabled) continue;
                    c.Draw(5, y);
                    y += c.height + 4;
                }
            }
            if (mgr.mainwnd.enabled) mgr.mainwnd.Draw();
            foreach (var w in mgr.windows.ToArray())
            {
                if (!w.enabled) continue;
                Gui.Matrix = w.scaled ? scaled : System.Numerics.Matrix4x4.Identity;
                w.Draw();
            }
            Gui.Matrix = scaled;
            Gui.End();
        }
    }

    /// <summary>The windows, boxes, actions and key bindings a developer run offers in the main window.</summary>
    public static class DebugWindows
    {
        public static void Register(AIMGUIManager mgr)
        {
            mgr.AddWindow<AIMGUIEditConsole>().SetParams("Level Editor", w => w.OpenOnLevel());
            mgr.AddWindow<AIMGUIBotConsole>().SetParams("Bot Console", null);
            mgr.AddWindow<AIMGUITableView>().SetParams("Table's View", w => w.OnStartWnd());
            var slot = mgr.AddWindow<AIMGUISlotConfigBox>();
            slot.SetParams("Slot Timing", b => b.SetConfig(AIMGUISlotConfigBox.CurrentSlot()?.reels.config ?? SlotConfig.Default));
            mgr.AddWindow<AIMGUICustomDataBox>().SetParams("Key Manager", b => mgr.OnAIMGUIKeyMgrWnd(b));
            mgr.AddWindow<AIMGUIVibrationTest>().SetParams("Vibration Test", null);
            mgr.CreateAction("Hide All Windows", AIMGUIManager.HideAllWindows);
            mgr.CreateAction("Show Containers", () => mgr.show_containers = !mgr.show_containers);
            const int ctrl = KeyCode.LeftControl;
            mgr.AddKeyCodeInfo(KeyAction.editor_undo, "editor: undo", ctrl, 0, 'Z');
            mgr.AddKeyCodeInfo(KeyAction.editor_redo, "editor: redo", ctrl, 0, 'Y');
            mgr.AddKeyCodeInfo(KeyAction.editor_copy_selected, "editor: copy selected", ctrl, 0, 'C');
            mgr.AddKeyCodeInfo(KeyAction.editor_del_selected, "editor: delete selected", 0, 0, KeyCode.Delete);
            mgr.AddKeyCodeInfo(KeyAction.editor_level_next, "editor: next level", 0, 0, KeyCode.PageDown);
            mgr.AddKeyCodeInfo(KeyAction.editor_level_prev, "editor: previous level", 0, 0, KeyCode.PageUp);
            mgr.GetKeyCodeFromConfig();
        }
    }
}
