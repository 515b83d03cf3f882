using Crescent.Engine.Raylib;

namespace Crescent.Desktop;

/// <summary>The full-screen switch of the game on the desktop window.</summary>
public sealed class WindowScreenMode(RaylibBackend backend) : IScreenModeHost
{
    public bool FullScreen => backend.IsFullScreen;
    public (int Width, int Height) CurrentResolution => backend.MonitorSize;
    public void SetResolution(int width, int height, bool fullScreen) => backend.SetWindowMode(width, height, fullScreen);
}
