/*
 * Runs the demo's windows from the frame update. It first waits for the window manager and the
 * world, asks for the console hidden, and shows it once its component is ready. After that a step
 * counter and a clock drive the scripted actions in Play, while Escape is handled on each frame
 * whether or not the script is running.
 */
using Crescent.Engine;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// Escape closes the top dialog, then the window. Until the first click the demo plays itself: the
/// console comes in, a window opens, coins count up, a dialog opens over it, Escape and the back plane close them.
/// </summary>
public sealed class WindowsDemoDriver : Behaviour
{
    public const float Loop = 8f;

    private WindowMgr? _mgr;
    private WndProcessing? _proc;
    private float _time;
    /// <summary>
    /// Zero while the console is awaited; from 1 to 6 it names the scripted action due next.
    /// </summary>
    private int _step;
    private bool _consoleAsked;

    /// <summary>
    /// Only a left press clears it, and nothing here sets it again.
    /// </summary>
    public bool Autoplay { get; private set; } = true;
    public int Loops { get; private set; }

    protected override void Update()
    {
        var engine = EngineContext.Current;
        _mgr ??= WorldModelLocator.GetModelInstance<WindowMgr>();
        if (_mgr == null) return;
        if (!_consoleAsked && WorldMgr.IsInit())
        {
            _consoleAsked = true;
            _mgr.CreateHideWindow<DemoConsole>(WndType.console);
        }
        // Creation and showing are separate steps because the console may not be ready on the
        // frame it is asked for.
        if (_step == 0 && _mgr.GetWndComponent(typeof(DemoConsole)) is { ready: true })
        {
            _mgr.ShowWindow<DemoConsole>();
            _step = 1;
        }
        if (engine.Input.GetKeyDown(KeyCode.Escape)) Back();
        // Read before Play, so the script already stands still on the frame of the click.
        if (engine.Input.GetMouseButtonDown(MouseButton.Left)) Autoplay = false;
        if (Autoplay && _step > 0) Play(engine.Clock.DeltaTime);
    }

    /// <summary>The back key: the shown dialog first, then the shown window.</summary>
    public void Back()
    {
        if (_mgr == null) return;
        // The window is tried only when no dialog was closed, so one press closes one layer.
        if (!_mgr.CloseShowWnd(WndType.dialog)) _mgr.CloseShowWnd(WndType.window);
    }

    /// <summary>
    /// Thresholds are seconds on one running clock, and a call performs one step at most.
    /// </summary>
    private void Play(float dt)
    {
        _time += dt;
        switch (_step)
        {
            case 1 when _time > 1.0f:
                _mgr!.GetWindowObj<DemoConsole>()?.CallHandler(DemoConsole.OpenWindowHandler);
                _step = 2;
                break;
            case 2 when _time > 2.2f:
                WorldModelLocator.GetModelInstance<DataMgr>()?.AddPlayerItem(PlayerItemType.coins, 250, false, false, true);
                _step = 3;
                break;
            case 3 when _time > 3.4f:
                _mgr!.GetWindowObj<DemoWindow>()?.CallHandler(DemoWindow.OpenDialogHandler);
                _step = 4;
                break;
            case 4 when _time > 5.2f:
                Back();
                _step = 5;
                break;
            case 5 when _time > 6.2f:
                _proc ??= WorldMgr.GetSystems() is { } s ? FindWindowSystem(s) : null;
                _proc?.OnBackPlaneClick();
                _step = 6;
                break;
            case 6 when _time > Loop:
                // Rewinds to 0.5 and not to zero, so the window opens again about half a second
                // later and later rounds last about 7.5 seconds.
                _time = 0.5f;
                _step = 1;
                Loops++;
                break;
        }
    }

    private static WndProcessing? FindWindowSystem(Crescent.Engine.Ecs.EcsSystems systems)
    {
        foreach (var s in systems.All)
            if (s is WndProcessing w) return w;
        return null;
    }
}
