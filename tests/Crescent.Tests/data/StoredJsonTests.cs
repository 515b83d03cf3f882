/// <summary>
/// Pins down the JSON form of the stored player records: key order, defaults, tolerance for missing
/// or unknown keys, and copying. Three small private records cover cases in isolation, namely null
/// fields, a hook that runs before writing, and a record nested in another. The remaining tests use
/// the game's own records and compare exact text, so renaming or reordering a field there breaks
/// them.
/// </summary>
public class StoredJsonTests
{
    private sealed class Wrap : BaseData
    {
        public PlayerItemInfo[]? pi = null;
        public string? name = null;
    }

    private sealed class Hooked : BaseData<Hooked>
    {
        public int n;
        /// <summary>
        /// Counts hook calls and is itself written to the JSON, so a hook run shows both in the
        /// text and in the object.
        /// </summary>
        public int before;
        public override void BeforeJson() => before++;
    }

    private sealed class Outer : BaseData
    {
        public Hooked[] items = [new Hooked { n = 3 }];
    }

    [Fact]
    public void EmptyObjectKeepsConstructionDefaults()
    {
        var s = new SettingsData();
        s.FromJson("{}");
        Assert.True(s.soundEnable && s.musicEnable && s.vibration_enable && s.localNotifEnable && s.gamecenterConnect);
        Assert.Equal("", s.selectedLang);
    }

    [Fact]
    public void PresentKeysOverwriteAndUnknownKeysAreIgnored()
    {
        // A new record starts with sound and music on; "se":0 turns sound off, and music keeps its
        // default because its key is absent.
        var s = new SettingsData();
        s.FromJson("{\"se\":0,\"zzz\":5}");
        Assert.False(s.soundEnable);
        Assert.True(s.musicEnable);
    }

    [Fact]
    public void MissingTextsAndArraysAreWrittenEmptyInKeyOrder()
    {
        Assert.Equal("{\"pi\":[],\"name\":\"\"}", new Wrap().ToJson());
        // Enums are written as their numbers, here 5 for coins, and untouched fields are still
        // written as 0.
        Assert.Equal("{\"pt\":5,\"c\":2,\"tg\":0,\"ts\":0}", new PlayerItemInfo { playerType = PlayerItemType.coins, count = 2 }.ToJson());
    }

    [Fact]
    public void NestedRecordsAreWrittenWithoutTheirHooks()
    {
        var outer = new Outer();
        // A 0 in the text shows the nested hook did not run before writing; the check on the
        // object then shows it did not run afterwards either.
        Assert.Equal("{\"items\":[{\"n\":3,\"before\":0}]}", outer.ToJson());
        Assert.Equal(0, outer.items[0].before);
    }

    [Fact]
    public void FreshGeneralRecordWritesEveryKeyWithZero()
    {
        string json = new PlayerGeneralInfo().ToJson();
        Assert.StartsWith("{\"ac\":0,\"ast\":0,\"apt\":0,\"dbd\":0,", json);
        Assert.Contains("\"pn\":\"\"", json);
        Assert.EndsWith("\"pl\":0,\"xt\":0,\"xxt\":0}", json);
        // Guards the number of keys, so adding or removing a stored field has to be matched here.
        Assert.Equal(52, System.Text.Json.JsonDocument.Parse(json).RootElement.EnumerateObject().Count());
    }

    /// <summary>
    /// The limit itself is still a legal value: limit - 1 steps up to the limit, and only a step
    /// from the limit gives 10.
    /// </summary>
    [Theory]
    [InlineData(PlayerGeneralInfo.CounterLimit - 2, PlayerGeneralInfo.CounterLimit - 1)]
    [InlineData(PlayerGeneralInfo.CounterLimit - 1, PlayerGeneralInfo.CounterLimit)]
    [InlineData(PlayerGeneralInfo.CounterLimit, 10)]
    public void StartCounterFallsBackToTenAfterTheLimit(int stored, int expected)
    {
        var g = new PlayerGeneralInfo { ac = stored };
        g.appstartcount += 1;
        Assert.Equal(expected, g.appstartcount);
    }

    [Fact]
    public void CopiesDoNotFollowTheOriginal()
    {
        var g = new PlayerGeneralInfo { cl = 3, pn = "x" };
        var copy = g.CreateCopy();
        g.cl = 4;
        Assert.Equal(3, copy.cl);
        // With the one changed value put back, the texts must be equal, which compares every
        // written field and not just cl.
        Assert.Equal(g.ToJson().Replace("\"cl\":4", "\"cl\":3"), copy.ToJson());
        // The copy is not a raw field copy: a stored 7 comes out as 1.
        var s = new SettingsData { se = 7 }.CreateCopy();
        Assert.Equal(1, s.se);
    }

    /// <summary>
    /// Completion means exactly 1, not any non-zero value, so 2 reads as not complete.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyOneReadsAsCompleteForEventRecords(int c, bool complete)
    {
        var t = new PlayerTLEInfo();
        t.FromJson("{\"c\":" + c + "}");
        Assert.Equal(complete, t.is_complete);
    }

    [Fact]
    public void FreshStatisticsRecordHoldsSocialTypeFive()
    {
        Assert.StartsWith("{\"st\":5,\"sid\":\"\",\"gf\":0,", new PlayerStatisticInfo().ToJson());
    }

    [Fact]
    public void MalformedJsonThrows()
    {
        // The text ends right after the colon. ThrowsAny is needed because the parser may throw a
        // type derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => new SettingsData().FromJson("{\"se\":"));
    }
}
