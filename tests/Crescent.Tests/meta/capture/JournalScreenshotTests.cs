using Crescent.Engine.Scene;

/// <summary>The journal capture: one JPEG of the drawn screen in the data folder, then the object goes.</summary>
[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, LocalizationUtility, CDebug's log level
public sealed class JournalScreenshotTests : GameRunFixture
{
    public JournalScreenshotTests() : base(rasterize: true) { }

    [Fact]
    public void A_capture_writes_a_jpeg_of_the_whole_screen_that_decodes_and_removes_itself()
    {
        Boot();
        Frames(3);
        string path = JournalScreenshot.DefaultPath(DataFolder);
        var go = new SceneObject("Journal");
        var shot = go.AddComponent<JournalScreenshot>();
        shot.SetFilePath(path);
        Assert.True(RunUntil(() => File.Exists(path), 30), "no file was written");
        Frames(2);
        Assert.True(go.IsDestroyed);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0xFF, 0xD8 }, bytes[..2]);
        var image = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal((Backend.SurfaceWidth, Backend.SurfaceHeight), (image.Width, image.Height));
    }
}
