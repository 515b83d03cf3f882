using System.Numerics;
using Crescent.Engine.Backend;

namespace Crescent.Desktop.Tests;

/// <summary>
/// The map with its main panel as the game draws it on a 1280 x 800 screen: points near the centres the
/// panel's layout gives (in design units, turned into pixels by the panel's own mapping), away from text, with
/// the colours of the parts found there.
/// </summary>
public static class MapScreen
{
    public const int Width = 1280, Height = 800;
    public static readonly Rgba Sky = new(249, 158, 97);
    public static readonly Rgba Ground = new(77, 55, 59);
    public static readonly Rgba Sun = new(255, 219, 115);
    public static readonly Rgba CounterPanel = new(47, 31, 85);
    public static readonly Rgba Coin = new(242, 194, 79);
    public static readonly Rgba StageFrom = new(250, 158, 97);
    public static readonly Rgba StageTo = new(92, 168, 87);
    public static readonly Rgba PlayButton = new(220, 167, 59);
    public static readonly Rgba PlayNumberBox = new(60, 41, 102);
    public static readonly Rgba SlotButtonDimmed = new(24, 80, 73);
    public static readonly Rgba GreyButton = new(95, 94, 111);
    public static readonly Rgba TealButton = new(45, 150, 137);
    public static readonly Rgba Bubble = new(251, 243, 224);

    /// <summary>The pixel at a design offset from one of the layout's centres.</summary>
    public static (int X, int Y) Near(Vector2 centre, float dx, float dy)
    {
        var p = MainPanelTemplate.ScreenPoint(centre, Width, Height);
        float k = MainPanelTemplate.PixelsPerDesignUnit(Width, Height);
        return ((int)MathF.Round(p.X + dx * k), (int)MathF.Round(p.Y + dy * k));
    }

    /// <summary>The backdrop of the map and every block and button of the main panel where the layout puts them.</summary>
    public static void AssertMapWithPanel(Screenshot png)
    {
        Assert.Equal((Width, Height), (png.Width, png.Height));
        // the corners belong to the screen: sky at the top, ground at the bottom, no letterbox bars
        png.AssertColor(5, 5, Sky, "sky, top left");
        png.AssertColor(Width - 5, 5, Sky, "sky, top right");
        png.AssertColor(640, Height - 5, Ground, "ground below the play button");
        png.AssertColor(Width - 5, Height - 5, Ground, "ground, bottom right");
        png.AssertColor(640, 300, Sun, "the map's sun");
        Check(png, MainPanelTemplate.CoinIconAt, 0, -25, Coin, "coin icon of the coin counter");
        Check(png, MainPanelTemplate.CoinBlockAt, 65, 20, CounterPanel, "coin counter");
        Check(png, MainPanelTemplate.StageBlockAt, -75, -22, StageFrom, "stage block, this location");
        Check(png, MainPanelTemplate.StageBlockAt, 75, -22, StageTo, "stage block, next location");
        Check(png, MainPanelTemplate.StageBlockAt, -25, 20, CounterPanel, "stage block");
        Check(png, MainPanelTemplate.StarIconAt, 0, -20, Coin, "star of the tarot block");
        Check(png, MainPanelTemplate.SlotButtonAt, -30, -30, SlotButtonDimmed, "slot button, locked");
        Check(png, MainPanelTemplate.OptionsButtonAt, -30, -30, GreyButton, "options button");
        Check(png, MainPanelTemplate.StageButtonAt, -30, -30, TealButton, "stage button");
        Check(png, MainPanelTemplate.TeamButtonAt, -30, -35, GreyButton, "team button");
        Check(png, MainPanelTemplate.FreeCoinsButtonAt, -35, -35, TealButton, "free-coins button");
        Check(png, MainPanelTemplate.PlayButtonAt, -120, 30, PlayButton, "play button");
        Check(png, MainPanelTemplate.PlayButtonAt, 60, -30, PlayNumberBox, "next level number box");
    }

    public static void Check(Screenshot png, Vector2 centre, float dx, float dy, Rgba expected, string what)
    {
        var (x, y) = Near(centre, dx, dy);
        png.AssertColor(x, y, expected, what);
    }

    /// <summary>
    /// A new player's profile whose dialogues count as shown, so a scripted run starts its first level at once
    /// instead of behind the first dialogue.
    /// </summary>
    public static string WriteFirstRunProfile(string dataDir)
    {
        var r = DesktopProcess.Run(["--data-dir", dataDir, "tool", "profile", "--wins", "0", "--dialogues-seen"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return dataDir;
    }

    /// <summary>Writes a profile past the first levels into the folder, so the game boots to the map.</summary>
    public static void WriteProfile(string dataDir)
    {
        var r = DesktopProcess.Run(["--data-dir", dataDir, "tool", "profile", "--wins", "3", "--dialogues-seen"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.True(File.Exists(Path.Combine(dataDir, "player.data")), r.Stdout);
    }
}
