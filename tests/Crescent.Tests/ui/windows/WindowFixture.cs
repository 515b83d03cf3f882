/*
 * Boots the world, finds its window, event and processing objects, and builds a root canvas,
 * giving window tests a scene that moves only when they step it. The constructor registers a
 * template for each test window class and sends the start-up events, after which tests create
 * windows through Mgr and advance time with Frame. Messages collects the two location events in
 * the order they arrive. The small window classes below count or record the calls they get, so
 * that tests can check them.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The started world with its window system and a root canvas, stepped on a fixed clock. Test windows
/// get templates with a body holding a "Center" panel.
/// </summary>
public class WindowFixture : RootFixture
{
    public readonly WindowMgr Mgr;
    public readonly WndProcessing Proc;
    public readonly EventMgr Events;
    public readonly Canvas Root;
    public readonly List<EventMsgType> Messages = new();

    public WindowFixture()
    {
        // The world has to be initialised before its models and systems can be looked up, and the
        // root canvas must exist before the loading event below names it as sender.
        WorldMgr.Init();
        Context.RunFrame();
        Mgr = WorldModelLocator.GetModelInstance<WindowMgr>()!;
        Events = WorldModelLocator.GetModelInstance<EventMgr>()!;
        Proc = WorldMgr.GetSystems()!.All.OfType<WndProcessing>().Single();
        Root = UiRoot.Build();
        // Receivers are added before the start-up events go out, so nothing sent from then on is
        // missed. Each lambda captures its own type, so the list shows which event came and in
        // what order.
        foreach (var type in new[] { EventMsgType.EndLocationInteractive, EventMsgType.StartLocationInteractive })
            Events.AddReceiver(null, type, (_, _) => Messages.Add(type));
        Events.AddSender(Root.SceneObject, EventMsgType.LoadingSceneInit, null);
        Events.AddSender(null, EventMsgType.GDPRConfirm, null);
        // A window's template is found by a path built from its class name, so a new test window
        // class must be added here or registered by its test. Loading is given as text because its
        // class sits in the WindowTests namespace.
        foreach (var name in new[] { nameof(TestWindow), nameof(OtherWindow), nameof(TestDialog), nameof(TestTips), nameof(TestLock),
                     nameof(TestTopLoading), nameof(RefusingWindow), nameof(HandlerWindow), nameof(TestConsole), nameof(HiddenFirstWindow), "Loading" })
            RegisterTemplate(name);
        Frame(0.01f);
    }

    public float BackAlpha => Proc.backPlaneImg!.Color.A;
    public bool BackActive => Proc.backPlaneImg!.SceneObject.ActiveSelf;
    public float FrontAlpha => Proc.frontPlaneImg!.Color.A;

    /// <summary>
    /// The step length is set before each frame and stays on the clock, so a later direct RunFrame
    /// would reuse it.
    /// </summary>
    public void Frame(float dt)
    {
        Context.Clock.FixedDelta = dt;
        Context.RunFrame();
    }

    public void Frames(int n, float dt)
    {
        for (int i = 0; i < n; i++) Frame(dt);
    }

    /// <summary>Steps until a window's show animation is over.</summary>
    public void Settle(float dt = 0.1f) => Frames(6, dt);

    /// <summary>
    /// A window whose record is gone answers none, so callers can ask about an id after the window
    /// was removed.
    /// </summary>
    public WndActType State(uint id) => Mgr.GetWndComponent(id)?.acttype ?? WndActType.none;

    /// <summary>
    /// The factory builds a new body for each use. The extra callback runs last, when the body and
    /// its Center panel are already in place, so whatever it adds becomes a later sibling of the
    /// panel.
    /// </summary>
    public void RegisterTemplate(string name, Action<SceneObject>? extra = null) =>
        Context.Resources.RegisterTemplate(WindowMgr.GetWndResPath(name), () =>
        {
            var body = UiBuild.Object(name + "Body");
            body.Rect().StretchToParent();
            var center = UiBuild.Image("Center", body.Transform, UiPalette.Panel);
            center.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            extra?.Invoke(body);
            return body;
        });

    public override void Dispose()
    {
        // The display record and the screen memory are static and would outlive this world, so
        // they are reset before the base class tears down the rest.
        WindowMgr.Display.Screen = new ScreenModeRecord();
        WindowMgr.ResetScreenMemory();
        base.Dispose();
    }
}

public class TestWindow : BaseWindow
{
    /// <summary>
    /// Separate counts show whether a window object was set up afresh or initialised again later;
    /// HiddenFirstWindow inherits them.
    /// </summary>
    public int FirstInits, LaterInits;

    public override void Init(bool firstTime)
    {
        if (firstTime) FirstInits++;
        else LaterInits++;
    }
}

public class OtherWindow : BaseWindow { }
public class TestDialog : BaseWindow { }
public class TestTips : BaseWindow { }
public class TestLock : BaseWindow { }
public class TestTopLoading : BaseWindow { }
public class HiddenFirstWindow : TestWindow { }

public class RefusingWindow : BaseWindow
{
    /// <summary>
    /// While this is true the window vetoes its own closing; a test clears it to let the close go
    /// through.
    /// </summary>
    public bool Refuse = true;
    public override bool BeforeCloseCheck() => !Refuse;
}

public class HandlerWindow : BaseWindow
{
    public readonly List<string> Calls = new();

    protected override void RegisterHandlers()
    {
        // One handler takes no argument and the other takes the scene object. The recorded text
        // includes the object's name, which proves that the right one was passed on.
        AddHandler("OnPlay", () => Calls.Add("OnPlay"));
        AddHandler("OnPick", (SceneObject o) => Calls.Add("OnPick:" + o.Name));
    }
}

public class TestConsole : BaseConsole
{
    public int Starts, Ends;
    public override void OnStartInteractive() => Starts++;
    public override void OnEndInteractive() => Ends++;
}

namespace WindowTests
{
    /// <summary>Stands in for the start-up loading window, which holds every other window back.</summary>
    public class Loading : BaseWindow { }
}
