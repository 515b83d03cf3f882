/// <summary>The display side of the full-screen switch: the window mode and sizes of the desktop.</summary>
public interface IScreenModeHost
{
    bool FullScreen { get; }
    /// <summary>The size of the display the game runs on.</summary>
    (int Width, int Height) CurrentResolution { get; }
    void SetResolution(int width, int height, bool fullScreen);
}
