/*
 * Checks how save requests and timed callbacks, added as components to the harness world, are
 * handled as frames run. A save is asked for with a SaveDataComponent or through SaveSettings,
 * ends as a file in the temporary folder and is announced by LocalSaveComplete. The tests read the
 * files back with LocalFileStore to see what was really written.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites, LocalizationUtility, CDebug's log level, DataMgr's file cipher
public class DataProcessingTests
{
    [Fact]
    public void OnlyTheNewestPlayerSaveOfAFrameIsWrittenEncrypted()
    {
        using var h = new DataHarness();
        for (uint i = 1; i <= 3; i++)
        {
            ref var c = ref h.World.NewEntity().Add<SaveDataComponent>();
            c.data = new PlayerGeneralInfo { cl = (int)i };
            // Iteration and cl carry the same number, so the file shows which of the three
            // requests was written.
            c.iteration = i;
            c.encrypt = true;
        }
        h.World.Flush();
        Assert.True(h.RunUntil(EventMsgType.LocalSaveComplete));
        // Extra frames give a superseded save time to show up if it were written after all.
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.Equal(1, h.Count(EventMsgType.LocalSaveComplete));
        Assert.Equal(0, h.World.Filter<SaveDataComponent>().Count);
        var back = LocalFileStore.Load<PlayerGeneralInfo>(h.Data.GetDataLocalPath(), DataHarness.TestCipher);
        Assert.True(back.success);
        Assert.Equal((3u, 3), (back.iteration, back.data.cl));
        Assert.True(SaveEnvelope.TryParse(File.ReadAllText(h.Data.GetDataLocalPath()))!.encrypted);
    }

    [Fact]
    public void SavesAskedForInTheLastFrameAreOnDiskAfterShutdown()
    {
        using var h = new DataHarness();
        h.Frame();
        h.Data.OnLoadSettings(null, 0, false);
        h.Data.SaveSettings();
        ref var c = ref h.World.NewEntity().Add<SaveDataComponent>();
        c.data = new PlayerGeneralInfo { cl = 42 };
        c.iteration = 9;
        // No frame runs after the requests, so shutting down has to finish the writes itself. The
        // folders are kept until Dispose, which lets the files be read below.
        h.ShutDown();
        var back = LocalFileStore.Load<PlayerGeneralInfo>(h.Data.GetDataLocalPath(), DataHarness.TestCipher);
        Assert.True(back.success);
        Assert.Equal((9u, 42), (back.iteration, back.data.cl));
        Assert.True(File.Exists(h.Data.GetSettingsLocalPath()));
    }

    [Fact]
    public void SettingsAndPlayerSavesOfOneFrameReachTheDiskInThatOrder()
    {
        using var h = new DataHarness();
        h.Data.OnLoadSettings(null, 0, false);
        h.Data.SaveSettings();
        ref var c = ref h.World.NewEntity().Add<SaveDataComponent>();
        c.data = new PlayerGeneralInfo();
        c.iteration = 1;
        h.World.Flush();
        Assert.True(h.FrameUntil(() => h.Count(EventMsgType.LocalSaveComplete) >= 2));
        // The message data is the path of the saved file, so the order of messages gives the order
        // of writes.
        var paths = h.Messages.Where(m => m.type == EventMsgType.LocalSaveComplete).Select(m => (string?)m.data).ToList();
        Assert.Equal([h.Data.GetSettingsLocalPath(), h.Data.GetDataLocalPath()], paths);
    }

    [Fact]
    public void QueryResultsAgeByTheFrameTime()
    {
        using var h = new DataHarness();
        // One frame must not use up the 0.05 wait, but six together must, after which the
        // component is gone.
        h.World.NewEntity().Add<DataCallbackComponernt>().tmcountwait = 0.05f;
        h.World.Flush();
        var results = h.World.Filter<DataCallbackComponernt>();
        h.Frame();
        Assert.Equal(1, results.Count);
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.Equal(0, results.Count);
    }
}
