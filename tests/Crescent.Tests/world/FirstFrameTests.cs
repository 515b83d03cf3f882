using Crescent.Engine.Ui;

/// <summary>What the window shows first: the loading window's picture, from frame 1 on, with no blank frame before it.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class FirstFrameTests : GameRunFixture
{
    public FirstFrameTests() : base(rasterize: true) { }

    [Fact]
    public void The_first_frame_shows_the_loading_windows_first_picture_and_the_splash_fades_out_over_the_real_one()
    {
        GameApp.Start(Context, Settings);
        Frames(1);
        var first = Backend.ReadSurface()!.ToArray();
        Backend.Rasterize = false;
        Assert.True(RunUntilLoaded(() => WorldModelLocator.GetInstance<WindowMgr>() is WindowMgr w && w.IsWndExists<Loading>()), "the loading window never opened");
        var splash = Context.Scenes.GetSceneByName(GameBoot.SplashSceneName)!.RootObjects.Single(o => o.Name == "Splash")
            .FindChild("Loading")!.GetComponent<CanvasGroup>()!;
        // the real window drawn alone in its first frame, with the splash's panel hidden for the shot
        float alpha = splash.Alpha;
        splash.Alpha = 0f;
        Backend.Rasterize = true;
        Frames(1);
        var real = Backend.ReadSurface()!;
        splash.Alpha = alpha;
        Assert.Equal(first.Length, real.Length);
        int differing = 0;
        for (int i = 0; i < first.Length; i++)
            if (Math.Abs(first[i] - real[i]) > 8) differing++;
        Assert.True(differing < first.Length / 1000, $"{differing} channel values differ between frame 1 and the loading window");
        // not a flat fill: the backdrop's gradient runs from the top to the bottom
        int top = (20 * Backend.SurfaceWidth + 640) * 4, bottom = (780 * Backend.SurfaceWidth + 640) * 4;
        Assert.True(first[top + 2] > first[bottom + 2] + 8, "the backdrop's gradient: " + first[top + 2] + " over " + first[bottom + 2]);
        Backend.Rasterize = false;
        Assert.True(RunUntil(() => Context.Scenes.GetSceneByName(GameBoot.SplashSceneName) == null, 600), "the splash never went");
    }
}
