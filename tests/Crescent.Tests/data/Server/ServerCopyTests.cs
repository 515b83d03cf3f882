/*
 * Checks how player data behaves when server calls are refused: saves only leave log lines and a
 * try mark, loads answer false at once, and the summary record and the parse job are read
 * directly. Most tests build a DataHarness and drive its Data object. LogCapture is created inside
 * a test, so its position decides which log lines that test compares.
 */
using Crescent.Engine.Scene;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), CDebug's log level, DataMgr's file cipher
public class ServerCopyTests
{
    [Fact]
    public void EverySaveRunsTheRefusedPathAndSendsNothing()
    {
        using var h = new DataHarness();
        PlayerSaveTests.LoadPlayer(h);
        for (int i = 0; i < 3; i++) h.Data.OnWinLevel();
        // Created after the three wins so that only the lines of the explicit save below are
        // compared.
        using var log = new LogCapture();

        h.Data.SaveData();

        // The first text is expected twice because the refused path logs it at both ends; seen
        // keeps log order and drops lines that match none of these texts.
        string[] expected = ["SaveServerData can save = False", "DON'T LOAD FROM SERVER", "Try load server Data = False", "SaveServerData can save = False"];
        var seen = log.All.Select(l => expected.FirstOrDefault(l.Contains)).Where(p => p != null).ToList();
        Assert.Equal(expected, seen);
        // A refused save still marks the try, while last_db_time stays 0.
        Assert.NotEqual(0, h.Data.last_db_try);
        Assert.Equal(0, h.Data.last_db_time);
        h.World.Flush();
        Assert.True(h.World.Filter<ParseJsonServerComponent>().IsEmpty);
    }

    [Fact]
    public void LoadAnswersAtOnceUnlessTheOwnerIsGone()
    {
        using var h = new DataHarness();
        var answers = new List<bool>();
        h.Data.LoadPlayerServerData(null, answers.Add);
        Assert.Equal([false], answers);

        // Null and destroyed owners differ: null gets false, but with a destroyed owner the
        // callback is not called, so answers keeps its single entry.
        var owner = new SceneObject("window");
        EngineObject.DestroyImmediate(owner);
        h.Data.LoadPlayerServerData(owner, answers.Add);
        h.Data.StartCallServer("x", answers.Add, owner);
        Assert.Equal([false], answers);
        // The lambda folds both results into one flag, so the added false means that ok was false
        // and json was null.
        h.Data.StartGetServerJson("x", "'{}'", (json, ok) => answers.Add(ok || json != null));
        Assert.Equal([false, false], answers);
    }

    [Fact]
    public void SummaryCarriesTheEncodedNameAndCounts()
    {
        using var h = new DataHarness();
        h.Data.SetPlayerName("Аня");
        h.Data.AddPlayerItem(PlayerItemType.star, 4, false, false, false);
        var swap = h.Data.GetCurrentServerSwap();
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("Аня")), swap.pn);
        Assert.Equal((4, 0, 0u, "", 0), (swap.str, swap.sc, swap.rid, swap.sid, swap.st));
        h.Data.SetPlayerName("");
        Assert.Equal("", h.Data.GetCurrentServerSwap().pn);
    }

    [Fact]
    public void ParseJobReportsAnEmptyText()
    {
        using var log = new LogCapture();
        // Starts non-null so that the null check proves the callback ran and passed null.
        WrapServerData? got = new();
        var job = new ParseJsonServerJobItem<WrapServerData>("", r => got = r);
        job.Init();
        job.Execute();
        job.OnFinished();
        Assert.Null(got);
        Assert.True(log.HasError("ParseJsonDataJobItem type=Kit.Utilites.WrapServerData cant parse msg=[text is empty]"));
    }

    [Fact]
    public void DifficultyAssistIsOnPastTheFirstLocation()
    {
        using var h = new DataHarness();
        ProgressTables.Stages(h, "L001", "L002");
        Assert.False(h.Data.IsDifficultAssistStarted());
        h.Data.SetPlayerPlayLoc(1);
        Assert.True(h.Data.IsDifficultAssistStarted());
    }
}
