using Kit.Utilites;

namespace Crescent.Desktop.Tools;

/// <summary>What the tools that boot the game in their own engine wait for.</summary>
public static class HeadlessGame
{
    /// <summary>The map panel is up and the loading window gone.</summary>
    public static bool IsMapShown() =>
        WorldModelLocator.GetInstance<WindowMgr>() is WindowMgr windows
        && windows.GetWindowObj<MainPanel>() is { acttype: WndActType.show } && !windows.IsWndExists<Loading>();
}
