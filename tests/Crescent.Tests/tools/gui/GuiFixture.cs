using System.Numerics;
using AIMGUI;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

/// <summary>A fresh debug GUI manager over a headless engine, and GUI passes driven by hand.</summary>
internal sealed class GuiFixture : IDisposable
{
    public readonly EngineContext Engine;
    public readonly GuiContext Gui;
    public readonly AIMGUIManager Mgr;

    private readonly bool ownEngine;

    public GuiFixture(int width = 1280, int height = 800, EngineContext? engine = null)
    {
        ownEngine = engine == null;
        Engine = engine ?? EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false, surfaceWidth: width, surfaceHeight: height));
        Gui = new GuiContext(Engine.Backend);
        AIMGUI.Singleton<AIMGUIManager>.Reset();
        AIMGUIManager.Run.ScreenSource = () => (width, height);
        Mgr = AIMGUIManager.Instance!;
    }

    /// <summary>One GUI pass with the pointer at a screen point.</summary>
    public void Pass(Action draw, Vector2 pointer = default, bool down = false, bool pressed = false, bool released = false)
    {
        Gui.FeedPointer(pointer, down, pressed, released);
        Gui.Begin();
        try { draw(); }
        finally { Gui.End(); }
    }

    /// <summary>A click at a screen point: a pass with the button going down, then one with it going up.</summary>
    public void Click(Action draw, Vector2 at)
    {
        Pass(draw, at, down: true, pressed: true);
        Pass(draw, at, released: true);
    }

    public void Dispose()
    {
        AIMGUIManager.Run.ScreenSource = null;
        AIMGUI.Singleton<AIMGUIManager>.Reset();
        if (ownEngine) Engine.Dispose();
    }
}
