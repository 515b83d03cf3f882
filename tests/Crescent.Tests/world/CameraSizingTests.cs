/*
 * Checks how the 2D and 3D camera sizes follow from the screen's ratio, first as plain
 * calculations and then in a running game whose screen size is changed. The ratio is height over
 * width, so turning the screen gives another ratio and other sizes.
 */
using Kit.Utilites;

public sealed class CameraSizingTests
{
    /// <summary>
    /// 1536 by 2048 has a ratio of 1.33 and a 3D size of 1011; turned to 2048 by 1536 it is 0.75
    /// and gives 1024. 720 by 1280 gets the same sizes as 1080 by 1920, so only the ratio counts,
    /// not the pixels.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 834f, 917f)]
    [InlineData(1080, 2160, 935.25f, 1031.625f)]
    [InlineData(1536, 2048, 834f, 1011f)]
    [InlineData(1000, 1400, 834f, 722.14f)]
    [InlineData(2048, 1536, 834f, 1024f)]
    [InlineData(720, 1280, 834f, 917f)]
    public void Both_cameras_take_the_sizes_of_the_screen_ratio(int w, int h, float size2d, float size3d)
    {
        float a = CameraSizing.Ratio(w, h);
        Assert.Equal(size2d, CameraSizing.Size2D(a), 2);
        Assert.Equal(size3d, CameraSizing.Size3D(a), 2);
    }

    [Fact]
    public void The_three_dimensional_size_jumps_at_the_band_edges()
    {
        // The bands are 1024 up to 1.0001, then 1011 up to just below 1.4, where the size drops to
        // about 722.14.
        Assert.Equal(1024f, CameraSizing.Size3D(1.0001f));
        Assert.Equal(1011f, CameraSizing.Size3D(1.0002f));
        Assert.Equal(1011f, CameraSizing.Size3D(1.3999f));
        Assert.InRange(CameraSizing.Size3D(1.4f), 722.1f, 722.2f);
        // exactly 16:9 still gets the fixed 2D size
        Assert.Equal(834f, CameraSizing.Size2D(CameraSizing.WideRatio));
    }
}

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class CameraScreenChangeTests : GameRunFixture
{
    [Fact]
    public void Later_size_changes_resize_the_cameras_and_announce_the_orientation_but_the_first_sizing_does_not()
    {
        Boot();
        Assert.True(RunUntil(() => WorldMgr.GetSystems() != null, 30));
        var cameras = WorldMgr.GetSystems()!.All.OfType<CameraScrollProcessing>().Single();
        (int W, int H) screen = (1080, 1920);
        // The lambda reads the local variable on each call, so assigning to screen later acts as a
        // resize.
        cameras.ScreenSize = () => screen;
        var seen = new List<object?>();
        Events.AddReceiver(null, EventMsgType.ChangeScreenOrientation, (_, data) => seen.Add(data));
        Assert.True(RunUntil(() => cameras.init), "the cameras were never looked up");
        Frames(2);
        // The first sizing has already run here, so an empty list proves that it announced
        // nothing.
        Assert.Empty(seen);
        var rec = Windows.GetCameraCmp()!.Value;
        Assert.Equal(834f, rec.camera2d!.OrthographicSize, 2);
        Assert.Equal(917f, rec.camera3d!.OrthographicSize, 2);

        screen = (2048, 1536);
        Frames(2);
        // Comparing the whole list also proves that one resize gives one event.
        Assert.Equal([ScreenOrientationKind.LandscapeLeft], seen.Cast<ScreenOrientationKind>());
        Assert.Equal(1024f, rec.camera3d.OrthographicSize, 2);

        // a change of width alone is a change too
        screen = (1200, 1536);
        Frames(2);
        Assert.Equal(ScreenOrientationKind.Portrait, seen.Last());
        // 1536 over 1200 is 1.28, which falls in the 1011 band.
        Assert.Equal(1011f, rec.camera3d.OrthographicSize, 2);
    }
}
