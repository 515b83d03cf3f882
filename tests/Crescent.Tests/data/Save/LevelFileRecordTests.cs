/// <summary>
/// Runs ParseJsonDataJobItem by hand in its order of Init, Execute and OnFinished, and checks the
/// record its callback delivers for a compressed level and for broken JSON.
/// </summary>
public class LevelFileRecordTests
{
    private static LevelFileRecord? Parse(string envelope)
    {
        LevelFileRecord? result = null;
        var job = new ParseJsonDataJobItem<LevelFileRecord>(r => result = r) { text = envelope };
        job.Init();
        job.Execute();
        job.OnFinished();
        return result;
    }

    [Fact]
    public void CompressedLevelIsReadAsPlainJsonWhateverTheCipherFlag()
    {
        string json = """{"cw":175,"udc":1,"udcto":2,"carr":[{"id":4,"d":1}]}""";
        string dt = Convert.ToBase64String(lz4.Compress(System.Text.Encoding.UTF8.GetBytes(json), 3)!);
        // en is 1 although dt was only compressed and Base64-coded, so the load succeeds only if
        // the flag is ignored for this record.
        var record = Parse(new LocalSaveData { dt = dt, cmp = 1, en = 1 }.ToJson());
        Assert.Equal(4, record!.level!.carr[0].id);
        Assert.Null(record.level.tarr);
    }

    [Fact]
    public void UnreadableLevelYieldsNoRecord()
    {
        using var log = new LogCapture();
        Assert.Null(Parse(new LocalSaveData { dt = "[1,2" }.ToJson()));
        Assert.True(log.HasError("ParseJsonDataJobItem type=LevelFileRecord"));
    }
}
