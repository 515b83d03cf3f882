/*
 * Checks where level and replay files are written and which level names are accepted. Saves and
 * replay queries finish in later frames, so a test starts one, lets WaitFor run frames until the
 * expected number of LocalSaveComplete messages or answers has arrived, and then reads the result.
 * A saved file is parsed as a LocalSaveData envelope whose dt field holds the inner record as
 * text. Level names are checked on two ways in: the id given to an editor save and the level field
 * of a replay.
 */
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class LevelFilesTests
{
    private static bool WaitFor(DataHarness h, Func<bool> done) => h.FrameUntil(done);

    [Fact]
    public void SixReplaySavesRunTheRingOfFiveFiles()
    {
        using var h = new DataHarness();
        // Saves 1 to 5 fill slots 1 to 5, and save 6 wraps round to slot 1, so a sixth file must
        // not appear.
        for (int i = 1; i <= 6; i++)
            h.Data.SaveUserAct(new WrapUserAction { date_time = i, level = "gl_000" + i });
        Assert.True(WaitFor(h, () => h.Count(EventMsgType.LocalSaveComplete) == 6));

        for (int n = 1; n <= 5; n++)
        {
            var envelope = new LocalSaveData();
            envelope.FromJson(File.ReadAllText(h.Data.GetUserActionLocalPath(n)));
            // After the wrap slot 1 still carries si 1 and not 6, so in replay files si is the
            // slot number and not a running count.
            Assert.Equal((uint)n, envelope.si);
            Assert.Equal(0, envelope.en);
            Assert.Contains("\"ti\":[]", envelope.dt);
        }
        Assert.Contains("gl_0006", File.ReadAllText(h.Data.GetUserActionLocalPath(1)));
        Assert.False(File.Exists(h.Data.GetUserActionLocalPath(6)));
    }

    [Fact]
    public void ReplayInfoNamesTheLevelAndTheTimeOrNone()
    {
        using var h = new DataHarness();
        h.Data.SaveUserAct(new WrapUserAction { date_time = GlobalUtilites.ToUnix(new DateTime(2026, 2, 3, 4, 5, 6)), level = "gl_0012" });
        Assert.True(WaitFor(h, () => h.Count(EventMsgType.LocalSaveComplete) == 1));
        var answers = new List<string>();
        h.Data.GetUserActInfo(1, answers.Add);
        // Slot 4 was never written and must still answer, with the none text. The order of the two
        // answers is left open, which is why both are looked up with Contains.
        h.Data.GetUserActInfo(4, answers.Add);
        Assert.True(WaitFor(h, () => answers.Count == 2));
        // The day comes first: 3 February 2026 reads 03/02/2026.
        Assert.Contains("[03/02/2026 04:05:06]: [gl_0012]", answers);
        Assert.Contains("[none]", answers);
    }

    [Theory]
    [InlineData("gl_0042", true)]
    [InlineData("Test/abc", true)]
    [InlineData("Test/../x", false)]
    [InlineData("Other/abc", false)]
    [InlineData("../secret", false)]
    [InlineData("gl_12/../../x", false)]
    [InlineData("", false)]
    public void EditorLevelIdsStayInsideTheLevelFolder(string id, bool accepted)
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        // The save and the path lookup must agree: a refused id gives false here and an empty path
        // below.
        Assert.Equal(accepted, h.Data.SaveLevel(new GameWrapData(), id));
        string path = h.Data.GetLevelLocalPath(id);
        // the content's level folder, where the editor and the game load "Levels/{id}" from
        Assert.Equal(accepted ? Path.Combine(Path.GetFullPath(h.Content.Path), "Levels", id + ".json") : "", path);
    }

    [Fact]
    public void SavedLevelIsAnUnencryptedEnvelopeOfTheLevelRecord()
    {
        using var h = new DataHarness();
        h.Data.SaveLevel(new GameWrapData { cw = 175, carr = [new CellData { id = 3, d = 2 }] }, "gl_0042");
        Assert.True(WaitFor(h, () => h.Count(EventMsgType.LocalSaveComplete) == 1));
        var envelope = new LocalSaveData();
        envelope.FromJson(File.ReadAllText(h.Data.GetLevelLocalPath("gl_0042")));
        // With en and cmp at 0 the text in dt is plain JSON, so it can go straight to
        // LevelJson.Parse without a cipher.
        Assert.Equal((0u, 0, 0), (envelope.si, envelope.cmp, envelope.en));
        var level = LevelJson.Parse(envelope.dt, "test");
        Assert.Equal(3, level!.carr[0].id);
        Assert.False(File.Exists(FileUtility.GetBackupPath(h.Data.GetLevelLocalPath("gl_0042"))));
    }

    [Theory]
    [InlineData("../../player")]
    [InlineData("gl_1/../x")]
    [InlineData("Levels/gl_0001")]
    public void ReplayFileCannotPointOutsideTheLevels(string level)
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        h.Data.OnLoadUserActData(new WrapUserAction { level = level }, true);
        // The world is flushed before the filter is read, so a load entity queued by the call
        // would show up here instead of being missed.
        h.World.Flush();
        Assert.True(h.World.Filter<LoadingJsonDataComponent>().IsEmpty);
        Assert.True(log.HasError("Replay: the level name of the replay file is not a level name"));
    }

    [Fact]
    public void ReplayOfALevelNameLoadsThatLevelResource()
    {
        using var h = new DataHarness();
        h.Data.OnLoadUserActData(new WrapUserAction { level = "gl_0007" }, true);
        h.World.Flush();
        var loads = h.World.Filter<LoadingJsonDataComponent>();
        Assert.Equal("Levels/gl_0007", loads.Get<LoadingJsonDataComponent>(0).path);
        // The number 7 is padded to four digits, which gives the same resource path as the name
        // gl_0007 in the replay.
        Assert.Equal("Levels/gl_0007", LevelFiles.GetLevelPath(7));
    }
}
