/// <summary>A screen mode kept in memory; stands in where no display can change its mode.</summary>
public sealed class ScreenModeRecord : IScreenModeHost
{
    public ScreenModeRecord(int displayWidth = 1920, int displayHeight = 1080, bool fullScreen = false)
    {
        CurrentResolution = (displayWidth, displayHeight);
        FullScreen = fullScreen;
    }

    public bool FullScreen { get; private set; }
    public (int Width, int Height) CurrentResolution { get; }
    public (int Width, int Height) WindowSize { get; private set; }
    public int SetCount { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        WindowSize = (width, height);
        FullScreen = fullScreen;
        SetCount++;
    }
}
