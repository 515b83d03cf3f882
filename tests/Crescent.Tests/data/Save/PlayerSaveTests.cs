/*
 * Checks the life of the player's save file: when it is written, what its encrypted payload holds,
 * how it loads back and how it is weighed against a server copy. Most file tests follow one path:
 * LoadPlayer finishes the local load, the test changes progress, SaveAndWait runs frames until the
 * write is reported, and ReadPlayerFile decrypts the result. The load has to come first, because a
 * save before it is refused. Tests of the tables alone skip the disk and pass a WrapData to
 * SetCurrentWrapData. Failure reports, saturating sums and the wipe are covered as well.
 */
using System.Text.Json;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class PlayerSaveTests
{
    /// <summary>
    /// The order counts: the list is compared with the payload's property names in sequence, so a
    /// key added to the saved record needs the same position here.
    /// </summary>
    private static readonly string[] WrapKeys =
        ["v", "pi", "pli", "ps", "pp", "ppp", "pg", "ai", "ct", "lt", "psi", "pci", "pcr", "pfc", "si", "sii", "ti", "di", "pads", "tle", "lc", "pns"];

    /// <summary>
    /// The load ends with its message even when there is no file or a broken one, so this works on
    /// a fresh harness too.
    /// </summary>
    internal static void LoadPlayer(DataHarness h)
    {
        h.Data.StartLoadLocalData();
        Assert.True(h.RunUntil(EventMsgType.LoadLocalData));
    }

    /// <summary>
    /// The count is taken before the action, so a completion from an earlier save cannot end the
    /// wait.
    /// </summary>
    internal static void SaveAndWait(DataHarness h, Action save)
    {
        int before = h.Count(EventMsgType.LocalSaveComplete);
        save();
        Assert.True(WaitCount(h, EventMsgType.LocalSaveComplete, before + 1));
    }

    private static bool WaitCount(DataHarness h, EventMsgType type, int count) => h.FrameUntil(() => h.Count(type) >= count);

    /// <summary>
    /// Fits encrypted envelopes only, since dt is passed through the harness's test cipher before
    /// it is parsed.
    /// </summary>
    internal static (LocalSaveData envelope, JsonDocument payload) ReadPlayerFile(string path)
    {
        var envelope = new LocalSaveData();
        envelope.FromJson(File.ReadAllText(path));
        return (envelope, JsonDocument.Parse(DataHarness.TestCipher.Decrypt(envelope.dt)));
    }

    [Fact]
    public void SaveGateWritesNothingBeforeTheThirdWinThenTheWholeEncryptedState()
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        string path = h.Data.GetDataLocalPath();
        // Two wins stay one short of the three that SaveData asks for before it writes.
        h.Data.OnWinLevel();
        h.Data.OnWinLevel();
        int playBefore = h.Data.GetPlayerGeneralInfo().appplaytime;

        h.Data.SaveData();
        // A refused save posts no message to wait for, so a fixed run of frames gives an unwanted
        // write the time to appear.
        for (int i = 0; i < 10; i++) h.Frame();

        Assert.False(File.Exists(path));
        Assert.Equal(0, h.Count(EventMsgType.LocalSaveComplete));
        // The gate holds back the file and not the bookkeeping: play time has grown although
        // nothing was written.
        Assert.True(h.Data.GetPlayerGeneralInfo().appplaytime > playBefore);

        h.Data.OnWinLevel();
        h.Data.AddPlayerItem(PlayerItemType.coins, 250, false, false, false);
        SaveAndWait(h, h.Data.SaveData);

        var (envelope, payload) = ReadPlayerFile(path);
        // The first file on disk has si 1, so the refused save above did not use up an iteration
        // number.
        Assert.Equal((0, 1u, 0, 1), (envelope.v, envelope.si, envelope.cmp, envelope.en));
        Assert.StartsWith("{\"v\":0,\"si\":1,\"cmp\":0,\"en\":1,\"dt\":\"", File.ReadAllText(path));
        Assert.Equal(WrapKeys, payload.RootElement.EnumerateObject().Select(p => p.Name));
        // The payload has its own v, which is 3 here while the envelope's v is 0. The two must not
        // be mixed up.
        Assert.Equal(3, payload.RootElement.GetProperty("v").GetInt32());
        Assert.Equal(3, payload.RootElement.GetProperty("ps")[0].GetProperty("wc").GetInt32());
        // Items are found by their stored type number and not by position; coins are stored as pt
        // 5.
        Assert.Equal(250, payload.RootElement.GetProperty("pi").EnumerateArray().Single(e => e.GetProperty("pt").GetInt32() == 5).GetProperty("c").GetInt32());
        Assert.True(h.Data.TryGetLastSaveResult(path, out var result) && result.success);

        SaveAndWait(h, h.Data.SaveData);
        Assert.Equal(2u, ReadPlayerFile(path).envelope.si);
        // The second save keeps the previous file as a backup. The range cuts the .data ending, so
        // player.data becomes player.bak, and that copy still has si 1.
        Assert.Equal(1u, ReadPlayerFile(path[..^".data".Length] + ".bak").envelope.si);
    }

    [Fact]
    public void SavesOfOneFrameCollapseToTheNewest()
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        for (int i = 0; i < 3; i++) h.Data.OnWinLevel();
        // This save is asked for before the stars are added and is still waiting when the second
        // one comes in the same frame. The newer state replaces it, so the nine stars must be in
        // the single file written.
        h.Data.SaveData();
        h.Data.AddPlayerItem(PlayerItemType.star, 9, false, false, false);
        SaveAndWait(h, h.Data.SaveData);
        for (int i = 0; i < 5; i++) h.Frame();

        Assert.Equal(1, h.Count(EventMsgType.LocalSaveComplete));
        var (envelope, payload) = ReadPlayerFile(h.Data.GetDataLocalPath());
        // Both requests took an iteration number although one file was written, so si is 2 after a
        // single completion.
        Assert.Equal(2u, envelope.si);
        Assert.Contains(payload.RootElement.GetProperty("pi").EnumerateArray(), e => e.GetProperty("c").GetInt32() == 9);
    }

    [Fact]
    public void SaveBeforeTheLoadIsRefusedAndAFailedLoadStillAllowsSaving()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        // SaveLocalData does not ask for three wins, as the write with no wins further down shows.
        // What stops it here is the missing load.
        h.Data.SaveLocalData(h.Data.GetCurrentWrapData());
        for (int i = 0; i < 5; i++) h.Frame();
        Assert.Contains(log.All, l => l.Contains("local data not load yet"));
        Assert.False(File.Exists(h.Data.GetDataLocalPath()));

        // A file that cannot be parsed counts as no progress: the load still finishes, the tables
        // are empty, the iteration is 0, and the next save writes si 1.
        File.WriteAllText(h.Data.GetDataLocalPath(), "{broken");
        LoadPlayer(h);
        Assert.Equal(0u, h.Data.savedataiter);
        Assert.Empty(h.Data.GetDataTable<PlayerItemInfo>());
        SaveAndWait(h, () => h.Data.SaveLocalData(h.Data.GetCurrentWrapData()));
        Assert.Equal(1u, ReadPlayerFile(h.Data.GetDataLocalPath()).envelope.si);
    }

    [Fact]
    public void LoadRestoresTheTablesAndContinuesTheIteration()
    {
        string file;
        // The first harness is disposed before the second is made, because both use the same
        // global state. The file's text is carried over in a string.
        using (var first = new DataHarness())
        {
            LoadPlayer(first);
            for (int i = 0; i < 3; i++) first.Data.OnWinLevel();
            first.Data.AddPlayerItem(PlayerItemType.coins, 77, false, false, false);
            // Zeroed before saving, so the win level of 3 read after the load cannot come from a
            // stored player_level.
            first.Data.GetPlayerGeneralInfo().player_level = 0;
            SaveAndWait(first, first.Data.SaveData);
            // A second save brings si to 2, a number that a load restarting at 0 or 1 would not
            // give.
            SaveAndWait(first, first.Data.SaveData);
            file = File.ReadAllText(first.Data.GetDataLocalPath());
        }
        using var h = new DataHarness();
        File.WriteAllText(h.Data.GetDataLocalPath(), file);
        LoadPlayer(h);

        Assert.Equal(2u, h.Data.savedataiter);
        Assert.Equal(77, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        Assert.Equal(3, h.Data.GetPlayerWin());
        Assert.Equal(3, h.Data.GetPlayerWinLevel());
    }

    [Fact]
    public void AbsentKeyKeepsItsTableWhileAnEmptyArrayEmptiesIt()
    {
        using var h = new DataHarness();
        h.Data.SetTLEPlayUsedExtra(2, TLEType.tle);
        h.Data.AddPlayerItem(PlayerItemType.coins, 5, false, false, false);

        var missing = new WrapData();
        // The JSON has no tle key, so the record set above must survive. The pi key is present and
        // replaces its table: coins become 9, not 5 + 9 = 14.
        missing.FromJson("{\"v\":3,\"pi\":[{\"pt\":5,\"c\":9}]}");
        h.Data.SetCurrentWrapData(missing);
        Assert.Single(h.Data.GetDataTable<PlayerTLEInfo>());
        Assert.Equal(9, h.Data.GetPlayerItemCount(PlayerItemType.coins));

        var empty = new WrapData();
        // A key that is present with no elements is an order to clear the table, unlike a key that
        // is absent.
        empty.FromJson("{\"tle\":[]}");
        h.Data.SetCurrentWrapData(empty);
        Assert.Empty(h.Data.GetDataTable<PlayerTLEInfo>());
    }

    [Fact]
    public void OutOfRangeOrWrongTypedSaveValuesLoadAsTheirDefaultsAndTheRestIsKept()
    {
        using var h = new DataHarness();
        using var log = new LogCapture();
        var wrap = new WrapData();
        // Bad values are replaced one field at a time. In the coins record c -500 is out of range
        // and tg is a string, so both load as 0, while ts 4 in the same record is kept. For pt 3
        // the count 1e30 does not fit an int and also becomes 0.
        wrap.FromJson("""
            {"v":3,"pi":[{"pt":5,"c":-500,"tg":"lots","ts":4},{"pt":4,"c":7},{"pt":3,"c":1e30}],
             "ps":[{"wc":-7,"los":2}],"pg":[{"cl":-2,"cli":-3,"pn":"Ann","ac":"x"}],"si":[{"si":-5,"sn":3}]}
            """);
        h.Data.SetCurrentWrapData(wrap);
        var coins = h.Data.GetPlayerItemInfo(PlayerItemType.coins);
        Assert.Equal((0, 0, 4), (coins.count, coins.total_get, coins.total_spend));
        Assert.Equal(7, h.Data.GetPlayerItemCount(PlayerItemType.extra));
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.free));
        Assert.Equal((0, 2), (h.Data.GetPlayerTotalStat().wincount, h.Data.GetPlayerTotalStat().losecount));
        var g = h.Data.GetPlayerGeneralInfo();
        Assert.Equal((0, 0, 0, "Ann"), (g.play_location, g.placement_index, g.appstartcount, g.playername));
        var slot = Assert.Single(h.Data.GetDataTable<PlayerSlotInfo>());
        // The default is not 0 for each field: a reward index of -5 falls back to -1, while the
        // slot number beside it is kept.
        Assert.Equal((-1, 3), (slot.reward_index, slot.slot_number));
        // Range errors and type errors are logged with different texts: a range error names the
        // value and its replacement, a type error names the record and the key.
        Assert.True(log.HasError("player data: coins count=-500 out of range, 0 used"));
        Assert.True(log.HasError("player data: wins=-7 out of range, 0 used"));
        Assert.True(log.HasError("stored record PlayerItemInfo: [tg] holds a value of the wrong type"));
    }

    // each range check at its edges, against three locations: the first value kept and the first one replaced
    public static TheoryData<string, string, int, int> RangeEdges => new()
    {
        { "pg", "cl", 0, 0 }, { "pg", "cl", 2, 2 }, { "pg", "cl", 3, 0 }, { "pg", "cl", -1, 0 },
        { "pg", "wll", 0, 0 }, { "pg", "wll", 2, 2 }, { "pg", "wll", 3, 0 }, { "pg", "wll", -1, 0 },
        { "pg", "cli", 0, 0 }, { "pg", "cli", -1, 0 },
        { "ps", "wc", 0, 0 }, { "ps", "wc", -1, 0 },
        { "si", "si", -1, -1 }, { "si", "si", -2, -1 },
        { "pi", "pt", 16, 16 }, { "pi", "pt", 17, 0 },
    };

    [Theory]
    [MemberData(nameof(RangeEdges))]
    public void EachRangeCheckKeepsItsLastGoodValueAndReplacesTheFirstBadOne(string table, string field, int value, int loaded)
    {
        using var h = new DataHarness();
        // Three locations make 2 the last valid index, which is why cl and wll keep 2 and replace
        // 3 in the table of edges.
        ProgressTables.Stages(h, "L001", "L002", "L003");
        using var log = new LogCapture();
        var wrap = new WrapData();
        // Builds one record with a single field, such as {"v":3,"pg":[{"cl":3}]}, so no other
        // field can cause the logged error.
        wrap.FromJson("{\"v\":3,\"" + table + "\":[{\"" + field + "\":" + value + "}]}");
        h.Data.SetCurrentWrapData(wrap);

        // The value is read back from the JSON that a save would write, so one assertion serves
        // all four tables without their getters.
        using var saved = JsonDocument.Parse(h.Data.GetCurrentWrapData().ToJson());
        Assert.Equal(loaded, saved.RootElement.GetProperty(table)[0].GetProperty(field).GetInt32());
        // An error must be logged exactly when the value was replaced. A kept edge value has to
        // load silently.
        Assert.Equal(value != loaded, log.Errors.Any(e => e.Contains("out of range", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cause is found from the error text alone. A denied path and a read-only file system
    /// share one key, and a text that matches no known cause falls to save_fail_other.
    /// </summary>
    [Theory]
    [InlineData("No space left on device : '/d/player.data.tmp'", "save_fail_full")]
    [InlineData("Access to the path '/d/player.data.tmp' is denied.", "save_fail_access")]
    [InlineData("Read-only file system : '/d/player.data.tmp'", "save_fail_access")]
    [InlineData("no file cipher", "save_fail_nokey")]
    [InlineData(LocalFileStore.KeyRefusedError, "save_fail_key")]
    [InlineData("Input/output error", "save_fail_other")]
    public void A_failed_save_names_its_cause_to_the_player(string error, string key)
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        Assert.Null(h.Data.ProgressSaveProblem());
        // The version must differ after the problem appears, so code that remembers the last
        // version can tell that the answer has changed.
        int version = h.Data.ProgressSaveVersion;
        h.Data.OnLocalSaveFinished(h.Data.GetDataLocalPath(), false, error, 1);
        Assert.Equal(key, h.Data.ProgressSaveProblem());
        Assert.NotEqual(version, h.Data.ProgressSaveVersion);
        // One successful save of the player file clears the problem again.
        h.Data.OnLocalSaveFinished(h.Data.GetDataLocalPath(), true, "", 2);
        Assert.Null(h.Data.ProgressSaveProblem());
    }

    [Fact]
    public void Without_a_cipher_the_player_is_told_before_any_save()
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        // The cipher is static and outlives this harness, so the finally block puts the test
        // cipher back even when the assertion fails. No save is tried: the missing cipher alone
        // must be reported.
        DataMgr.UseCipherForTests(null);
        try { Assert.Equal("save_fail_nokey", h.Data.ProgressSaveProblem()); }
        finally { DataMgr.UseCipherForTests(DataHarness.TestCipher); }
    }

    [Fact]
    public void ItemAdditionsAndTotalsSaturateInsteadOfWrapping()
    {
        using var h = new DataHarness();
        // 2,147,483,000 + 1,000 is 353 more than int.MaxValue, so plain int addition would turn
        // negative. Both the count and the total received must stop at the maximum.
        h.Data.AddPlayerItem(PlayerItemType.coins, 2_147_483_000, false, false, false);
        h.Data.AddPlayerItem(PlayerItemType.coins, 1_000, false, false, false);
        Assert.Equal((int.MaxValue, int.MaxValue), (h.Data.GetPlayerItemCount(PlayerItemType.coins), h.Data.GetPlayerItemTotalGet(PlayerItemType.coins)));
        h.Data.AddPlayerItem(PlayerItemType.chips, int.MaxValue, false, false, false);
        h.Data.AddPlayerItem(PlayerItemType.chips_premium, 5, false, false, false);
        // The total adds two item types, int.MaxValue + 5 here, so the sum has to be capped as
        // well as the single counts.
        Assert.Equal(int.MaxValue, h.Data.GetPlayerTotalChipsCount());
        h.Data.GetPlayerTotalStat().wincount = int.MaxValue;
        h.Data.AddPlayerWin();
        Assert.Equal(int.MaxValue, h.Data.GetPlayerWin());
    }

    [Fact]
    public void FirstStartHasNoFileEmptyTablesAndIterationZero()
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        Assert.Equal(0u, h.Data.savedataiter);
        Assert.True(h.Data.canLocalSaveData);
        // The tables exist from the start and are merely empty, so code can look them up before
        // anything was saved.
        Assert.All(h.Data.datadic.Values, t => Assert.Empty(t));
    }

    [Fact]
    public void WipeWritesAFreshFileEvenDuringTheFirstWins()
    {
        using var h = new DataHarness();
        LoadPlayer(h);
        // One win is below the three that SaveData needs, so the file that appears shows that Wipe
        // writes without that gate.
        h.Data.OnWinLevel();
        h.Data.AddPlayerItem(PlayerItemType.coins, 40, false, false, false);
        h.Data.GetPlayerGeneralInfo().appstartcount = 8;

        SaveAndWait(h, h.Data.Wipe);

        // The count goes from 8 to 1 and not to 0: after a wipe the current run counts as the
        // first start, with its start time set.
        Assert.Equal(1, h.Data.GetApplicationStartCount());
        Assert.True(h.Data.GetApplicationFistStartTime() > 0);
        Assert.Equal(0, h.Data.GetPlayerWin());
        Assert.Equal(0, h.Data.GetPlayerItemCount(PlayerItemType.coins));
        var (_, payload) = ReadPlayerFile(h.Data.GetDataLocalPath());
        Assert.Equal(1, payload.RootElement.GetProperty("pg")[0].GetProperty("ac").GetInt32());
        // Wiping also leaves saves to the server allowed.
        Assert.True(h.Data.IsCanSaveServerData());
    }

    /// <summary>
    /// The result is the sign of local minus server wins: 10 against 12 gives -1, so a negative
    /// result means that the server copy is ahead.
    /// </summary>
    [Theory]
    [InlineData(10, 12, -1)]
    [InlineData(12, 10, 1)]
    [InlineData(4, 4, 0)]
    public void CompareRanksByWins(int local, int server, int expected)
    {
        var a = new WrapData { ps = [new PlayerTotalStat { wc = local }] };
        var b = new WrapData { ps = [new PlayerTotalStat { wc = server }] };
        Assert.Equal(expected, DataMgr.CompareWrapData(a, b));
    }

    [Fact]
    public void CompareHelpersWithoutRecords()
    {
        using var h = new DataHarness();
        Assert.Equal(0, DataMgr.CompareWrapData(new WrapData(), new WrapData()));
        // Where nothing can be read the helpers differ: a null record and a missing item give -1,
        // while the win count of the compared copy gives 0 when no copy was taken. Callers can
        // tell -1 from a real count of zero.
        Assert.Equal(-1, DataMgr.GetWrapDataPlayerWinCount(null));
        Assert.Equal(0, h.Data.GetCompareDtataPlayerWinCount());
        Assert.Equal(-1, h.Data.GetCompareDtataPlayerItemCount(PlayerItemType.coins));
        var wrap = new WrapData { pi = [new PlayerItemInfo { pt = 5, c = 3 }] };
        Assert.Equal(3, DataMgr.GetWrapDtataPlayerItemCount(wrap, PlayerItemType.coins));
        Assert.Equal(-1, DataMgr.GetWrapDtataPlayerItemCount(wrap, PlayerItemType.star));
    }

    [Fact]
    public void TakingTheServerCopyReplacesTheProgressAndAllowsServerSaves()
    {
        using var h = new DataHarness();
        h.Data.TakeServerCopy(new WrapServerData
        {
            md = new WrapData { ps = [new PlayerTotalStat { wc = 12 }], psi = [new PlayerStatisticInfo { sn = 4 }] },
            gf = 30,
        });
        // The copy has 12 wins against none here, so it is ahead. Until the choice is made a
        // comparison is pending and saves to the server are held back, so the copy is not
        // overwritten.
        Assert.True(h.Data.IsNeedCopareData());
        Assert.False(h.Data.IsCanSaveServerData());
        Assert.Equal(30, h.Data.GetGiftCount());
        Assert.Equal(12, h.Data.GetCompareDtataPlayerWinCount());

        // The local tables are cleared first and the copy is put in afterwards. The copy is held
        // apart from the tables, so the clearing does not remove it.
        h.Data.ClearPlayerData();
        h.Data.SetComparedToCurrentData();

        Assert.Equal(12, h.Data.GetPlayerWin());
        // The copy has no pg record, so the win level of 12 has to follow from its win count.
        Assert.Equal(12, h.Data.GetPlayerWinLevel());
        // The session number comes from the sn of the copy's psi record.
        Assert.Equal(4u, h.Data.sessioniter);
        Assert.False(h.Data.IsNeedCopareData());
        Assert.True(h.Data.IsCanSaveServerData());
    }

    [Fact]
    public void ServerCopyNotAheadAllowsServerSaves()
    {
        using var h = new DataHarness();
        // One win on each side is a tie, and a tie does not count as the server being ahead, so no
        // choice is asked for.
        h.Data.OnWinLevel();
        h.Data.TakeServerCopy(new WrapServerData { md = new WrapData { ps = [new PlayerTotalStat { wc = 1 }] } });
        Assert.False(h.Data.IsNeedCopareData());
        Assert.True(h.Data.IsCanSaveServerData());
        // The copy leaves gf out, which reads as no gifts.
        Assert.Equal(0, h.Data.GetGiftCount());
    }
}
