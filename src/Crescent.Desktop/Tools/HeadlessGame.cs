using Crescent.Engine;
using Crescent.Engine.Render;
using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>The game booted inside a tool's own engine, as the program boots it, and what the tools wait for.</summary>
public static class HeadlessGame
{
    public static void Boot(EngineContext engine)
    {
        WindowMgr.Screen = new ScreenModeRecord();
        Presentation.Of(engine);
        WorldContent.RegisterAll(engine);
        GameQuit.Reset();
        GameBoot.Start(engine);
    }

    /// <summary>The map panel is up and the loading window gone.</summary>
    public static bool IsMapShown() =>
        WorldModelLocator.GetInstance<WindowMgr>() is WindowMgr windows
        && windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && !windows.IsWndExists<Loading>();
}
