/*
 * Checks how the desktop program chooses, switches and remembers its screen mode and size. The
 * switching tests put a ScreenModeRecord in WindowMgr.Display.Screen, so they read the mode and
 * size asked for without a real window. The size tests go through the command-line options, and
 * the two WindowFact tests open a real window, one of them in a separate process. WindowMgr and
 * PlatformServices.Current are static, so a test that sets them resets them in a finally block.
 */
using Crescent.Engine;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps tests that share the
/// static WindowMgr state from overlapping.
/// </summary>
[Collection("Window")]
public class DesktopScreenTests
{
    /// <summary>
    /// Fails the calling test at once if the arguments do not parse, so a size check never runs on
    /// rejected options.
    /// </summary>
    private static DesktopOptions Options(params string[] args)
    {
        var o = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        return o;
    }

    [Fact]
    public void The_full_screen_switch_saves_the_mode_and_the_next_start_opens_in_it()
    {
        using var dir = new DesktopProcess.TempDir();
        var prefsFile = Path.Combine(dir.Path, KeyValueStore.FileName);
        // The folder is new and holds no store yet, so this also covers the first start: a missing
        // file means windowed.
        Assert.False(DesktopScreen.StartsFullScreen(new KeyValueStore(prefsFile)));
        using var services = PlatformServices.CreateDesktop(dir.Path);
        PlatformServices.Current = services;
        WindowMgr.ResetScreenMemory();
        var screen = new ScreenModeRecord(1920, 1200);
        WindowMgr.Display.Screen = screen;
        try
        {
            // Reports the windowed size before the switch; the second switch has to return to this
            // 1280 x 800 rather than stay at the screen's 1920 x 1200.
            WindowMgr.WindowSizeChanged(1280, 800);
            WindowMgr.SwitchFullScreen();
            Assert.Equal(((1920, 1200), true), (screen.WindowSize, screen.FullScreen));
            // the next start reads the store before its window opens
            Assert.True(DesktopScreen.StartsFullScreen(new KeyValueStore(prefsFile)));

            WindowMgr.SwitchFullScreen();
            Assert.Equal(((1280, 800), false), (screen.WindowSize, screen.FullScreen));
            Assert.False(DesktopScreen.StartsFullScreen(new KeyValueStore(prefsFile)));
        }
        finally
        {
            WindowMgr.ResetScreenMemory();
            WindowMgr.Display.Screen = new ScreenModeRecord();
            PlatformServices.Current = null!;
        }
    }

    [Fact]
    public void F11_switches_full_screen_and_back()
    {
        var backend = new Crescent.Engine.Backend.HeadlessBackend(rasterize: false);
        backend.Open("t", out _);
        using var engine = new EngineContext(backend).MakeCurrent();
        var screen = new ScreenModeRecord(1920, 1200);
        WindowMgr.ResetScreenMemory();
        WindowMgr.Display.Screen = screen;
        try
        {
            var desk = new DesktopScreen(engine);
            // One full key stroke: a frame with the key down, then one with it up. Without the
            // release the second call would not be a new press.
            void Press()
            {
                backend.SetKey(KeyCode.Function(11), true);
                engine.RunFrame();
                desk.BeforeFrame(0, 0);
                backend.SetKey(KeyCode.Function(11), false);
                engine.RunFrame();
                desk.BeforeFrame(1, 0);
            }
            Press();
            Assert.True(screen.FullScreen);
            Press();
            Assert.False(screen.FullScreen);
            // The flags alone would also pass if a press switched three times; the count of 2
            // proves one switch per press.
            Assert.Equal(2, screen.SetCount);
        }
        finally
        {
            WindowMgr.ResetScreenMemory();
            WindowMgr.Display.Screen = new ScreenModeRecord();
        }
    }

    /// <summary>
    /// 720x1280 is narrower than the 1024 minimum a dragged window is held to, yet a headless run
    /// takes it as given.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1280, 800)]
    [InlineData(new[] { "--size", "1024x640" }, 1024, 640)]
    [InlineData(new[] { "--size", "720x1280" }, 720, 1280)]
    public void A_headless_run_is_1280_by_800_unless_a_size_is_given(string[] args, int w, int h)
    {
        using var b = DesktopScreen.CreateHeadless(Options(["--headless", .. args]), null);
        Assert.Equal((w, h), (b.SurfaceWidth, b.SurfaceHeight));
    }

    /// <summary>
    /// The cases are a missing height, a zero, an empty height, a negative number, a number over
    /// the accepted range and a stray letter.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("0x800")]
    [InlineData("1280x")]
    [InlineData("-5x10")]
    [InlineData("99999x10")]
    [InlineData("12a0x800")]
    public void A_size_that_is_not_two_positive_numbers_is_a_usage_error(string size)
    {
        var err = new StringWriter();
        Assert.Equal(2, DesktopApp.Run(["--headless", "--frames", "1", "--size", size], new StringWriter(), err));
        Assert.Contains("--size needs a size WxH", err.ToString());
    }

    [WindowFact]
    public void A_saved_full_screen_mode_opens_the_game_in_full_screen_at_the_screen_s_size()
    {
        using var dir = new DesktopProcess.TempDir();
        var prefs = new KeyValueStore(Path.Combine(dir.Path, KeyValueStore.FileName));
        prefs.SetInt(WindowMgr.FullScreenKey, 1);
        // Must be written before the program starts, since that process sees the setting only
        // through the file in its data folder.
        prefs.Save();
        var shot = dir.File("full.png");
        var r = DesktopProcess.Run(["--frames", "20", "--data-dir", dir.Path, "--screenshot", shot, "--log"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("(full screen)", r.Stderr);
        var png = Screenshot.Load(shot);
        // the test display's screen
        Assert.Equal((1920, 1200), (png.Width, png.Height));
    }

    [WindowFact]
    public void A_window_dragged_below_the_minimum_is_set_back_to_1024_by_640()
    {
        using var backend = new RaylibBackend(new RaylibOptions { NoAudio = true });
        Assert.True(backend.Open("test", out var error), error);
        using var engine = new EngineContext(backend).MakeCurrent();
        WindowMgr.ResetScreenMemory();
        WindowMgr.Display.Screen = new WindowScreenMode(backend);
        try
        {
            var screen = new DesktopScreen(engine);
            // Runs several frames because the correction is made from within the frame loop, not
            // by SetWindowSize itself.
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    screen.BeforeFrame(i, 0);
                    engine.RunFrame();
                }
            }
            Frames(3);
            Assert.Equal((1280, 800), (WindowMgr.PrevWidth, WindowMgr.PrevHeight));
            // Only the width is too small here, but the height changes too: at the ratio 1280:800,
            // a width of 1024 gives 1024 / 1.6 = 640, not 700.
            Raylib_cs.Raylib.SetWindowSize(900, 700);
            Frames(6);
            Assert.Equal((1024, 640), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
            Assert.Equal((1024, 640), (backend.SurfaceWidth, backend.SurfaceHeight));
            // a wider drag keeps the height's ratio: 1600 wide becomes 1600 x 1000
            Raylib_cs.Raylib.SetWindowSize(1600, 640);
            Frames(6);
            Assert.Equal((1600, 1000), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        }
        finally
        {
            WindowMgr.ResetScreenMemory();
            WindowMgr.Display.Screen = new ScreenModeRecord();
        }
    }
}
