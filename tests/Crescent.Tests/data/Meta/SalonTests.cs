/*
 * Checks the salon rules of the data manager: seance progress, blitz quizzes, salon levels,
 * missing crescents and the client shown. A test fills a CSV table through the fixture, writes the
 * starting state into the live player record behind G or through a setter, then calls the manager
 * and compares. Because xUnit builds a new instance for each case, tables and progress never carry
 * over between cases; only the process-wide state does, which is why the class sits in the global
 * collection.
 */
using Kit.Utilites;
using S = SalonSeanceType;

[Collection(GlobalStateCollection.Name)] // shares GlobalUtilites.Now, DataMgr's file cipher
public sealed class SalonTests : IDisposable
{
    private readonly MetaFixture _f = new();

    /// <summary>
    /// Runs after each case, putting back the process-wide clock and clearing the current platform
    /// that the fixture installed.
    /// </summary>
    public void Dispose() => _f.Dispose();

    private PlayerGeneralInfo G => _f.Data.GetPlayerGeneralInfo();

    /// <summary>
    /// Ids are 100 plus the row position, so an expected id of 103 below means row 3.
    /// </summary>
    private void Seances(params (S type, string? name, int cost, int levelUp)[] rows) =>
        _f.Table(DataMgr.SalonSeancePath, rows.Select((r, i) => new CSVSalonSeanceData { id = 100 + i, type = r.type, persname = r.name, blitz_cost = r.cost, level_up = r.levelUp }).ToArray());

    private void Plain(int count) => Seances(Enumerable.Range(0, count).Select(_ => (S.seance, (string?)"DAFNA", 0, 0)).ToArray());

    /// <summary>
    /// Ten rows end at index 9. The first advance goes from 8 to 9 without completing; the second
    /// has no row to go to, so it raises the complete flag and leaves the index on the last row.
    /// The show-complete flag starts true to prove that it gets cleared on the way.
    /// </summary>
    [Fact]
    public void TheLastSeanceCompletesTheSalonAndKeepsTheIndexOnIt()
    {
        Plain(10);
        G.salon_seance_index = 8;
        G.salon_seance_show_complete = true;
        _f.Data.AddPlayerSalonSeanceIndex();
        Assert.Equal((9, false), (G.salon_seance_index, _f.Data.IsPlayerSalonSeanceComplete()));
        _f.Data.AddPlayerSalonSeanceIndex();
        Assert.Equal((9, true, false), (G.salon_seance_index, _f.Data.IsPlayerSalonSeanceComplete(), _f.Data.IsPlayerSalonSeanceShowComplete()));
    }

    /// <summary>
    /// With three rows, index 2 wraps to 0, unlike the seance index, which stops on its last row.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void BlitzQuizzesCycleThroughTheirTable(int index, int next)
    {
        _f.Table(DataMgr.SalonBlitzPath, new CSVSalonBlitz { id = 1 }, new CSVSalonBlitz { id = 2 }, new CSVSalonBlitz { id = 3 });
        _f.Data.SetPlayerSalonBlitzIndex(index);
        _f.Data.AddPlayerSalonBlitzIndex();
        Assert.Equal(next, _f.Data.GetPlayerSalonBlitzIndex());
    }

    /// <summary>
    /// Index 5 is past the two rows: the result is false, yet the out row is the first quiz and not
    /// null, so a caller may still use it.
    /// </summary>
    [Fact]
    public void ABlitzPastTheTableFallsBackToTheFirstQuiz()
    {
        _f.Table(DataMgr.SalonBlitzPath, new CSVSalonBlitz { id = 1 }, new CSVSalonBlitz { id = 2 });
        _f.Data.SetPlayerSalonBlitzIndex(1);
        Assert.True(_f.Data.TryGetSalonBlitzData(out var row));
        Assert.Equal(2, row!.id);
        _f.Data.SetPlayerSalonBlitzIndex(5);
        Assert.False(_f.Data.TryGetSalonBlitzData(out row));
        Assert.Equal(1, row!.id);
    }

    /// <summary>
    /// Two advances over two rows end at index 1. A lookup past the end gives null here, with no
    /// fallback row as for the blitz.
    /// </summary>
    [Fact]
    public void TheSalonLevelStopsAtItsLastRow()
    {
        _f.Table(DataMgr.SalonLevelPath, new CSVSalonLevelData(), new CSVSalonLevelData());
        _f.Data.AddPlayerSalonLevelIndex();
        _f.Data.AddPlayerSalonLevelIndex();
        Assert.Equal(1, _f.Data.GetPlayerSalonLevelIndex());
        Assert.True(_f.Data.TryGetSalonLevelData(1, out _));
        Assert.False(_f.Data.TryGetSalonLevelData(2, out var none));
        Assert.Null(none);
    }

    /// <summary>
    /// Only a blitz row counts, so the cost of 9 on seance row 0 is ignored. On row 1, holding 2 of
    /// 3 records the whole cost of 3 and not the shortfall of 1; holding exactly 3 pays. The 77 set
    /// beforehand shows that a result of 0 is written too.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, 0)]
    [InlineData(5, 0, 0)]
    public void TheMissingCrescentsAreTheCurrentBlitzCostWhenItCannotBePaid(int index, int held, int missing)
    {
        Seances((S.seance, "DAFNA", 9, 0), (S.blitz, null, 3, 0));
        G.salon_seance_index = index;
        G.last_crescent_show = 77;
        _f.Data.SetPlayerItemCount(PlayerItemType.crescent, held);
        _f.Data.SetPlayerLastCrescentShow();
        Assert.Equal(missing, _f.Data.GetPlayerLastCrescentShow());
    }

    /// <summary>
    /// The name match is case-sensitive: "Sunny" on row 1 falls back while "SUNNY" on row 3 is
    /// known. A row without a name, an index past the table and a completed salon fall back as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0, false, "DAFNA")]
    [InlineData(1, false, "BEATRIX")]
    [InlineData(2, false, "BEATRIX")]
    [InlineData(3, false, "SUNNY")]
    [InlineData(3, true, "BEATRIX")]
    [InlineData(9, false, "BEATRIX")]
    public void TheMainPanelShowsAKnownClientOrBeatrix(int index, bool complete, string name)
    {
        Seances((S.seance, "DAFNA", 0, 0), (S.seance, "Sunny", 0, 0), (S.blitz, null, 1, 0), (S.seance, "SUNNY", 0, 0));
        G.salon_seance_index = index;
        G.salon_seance_complete = complete;
        Assert.Equal(name, _f.Data.GetSalonMainPanelSpriteName());
    }

    /// <summary>
    /// A level_up row counts only once the index has moved past it, and the result is its value
    /// plus one. Index 1 still stands on the row with 2, so the level is 1; index 2 gives 2 + 1 =
    /// 3, and index 5 gives 5 + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 6)]
    public void TheSalonLevelReachedCountsFinishedLevelUpRowsFromOne(int index, int level)
    {
        Seances((S.seance, null, 0, 0), (S.seance, null, 0, 2), (S.blitz, null, 1, 0), (S.seance, null, 0, 0), (S.seance, null, 0, 5), (S.seance, null, 0, 0));
        G.salon_seance_index = index;
        Assert.Equal(level, _f.Data.GetLastSalonLevel());
    }

    /// <summary>
    /// Blitz rows are skipped backwards: index 2 is a blitz, so row 1 answers with 101. Index 40 is
    /// brought back to the table's end, where blitz row 4 yields to row 3. A negative index finds
    /// no row and gives the default id 1.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 101)]
    [InlineData(3, 103)]
    [InlineData(40, 103)]
    [InlineData(-1, 1)]
    public void TheLastSeanceIdIsTheNearestClientSeanceAtOrBefore(int index, int id)
    {
        Seances((S.seance, null, 0, 0), (S.seance, null, 0, 0), (S.blitz, null, 1, 0), (S.seance, null, 0, 0), (S.blitz, null, 1, 0));
        Assert.Equal(id, _f.Data.GetLastSeanceId(index));
    }

    /// <summary>
    /// The search runs forward only: from index 0 it passes two blitz rows to id 102, and from
    /// index 3 nothing is left. Index -1 fails outright and does not start from row 0.
    /// </summary>
    [Fact]
    public void TheNextClientSeanceIsFoundAtOrAfterTheCurrentRow()
    {
        Seances((S.blitz, null, 1, 0), (S.blitz, null, 1, 0), (S.seance, null, 0, 0), (S.blitz, null, 1, 0));
        Assert.True(_f.Data.TryGetNextSalonSeanceData(out var row));
        Assert.Equal(102, row!.id);
        G.salon_seance_index = 3;
        Assert.False(_f.Data.TryGetNextSalonSeanceData(out row));
        G.salon_seance_index = -1;
        Assert.False(_f.Data.TryGetNextSalonSeanceData(out row));
        Assert.False(_f.Data.TryGetSalonSeanceData(out row));
    }

    [Fact]
    public void NotesAndFlagsAreRecordedPerNote()
    {
        Assert.False(_f.Data.IsSeanceNoteShow(4));
        _f.Data.SetSeanceNoteShow(4);
        Assert.True(_f.Data.IsSeanceNoteShow(4));
        Assert.False(_f.Data.IsSeanceNoteShow(5));
        // Two records for notes 4 and 5: asking about note 5 was enough to create its record, and
        // setting note 4 reused the one it had.
        Assert.Equal(2, _f.Data.GetDataTable<PlayerNoteShowInfo>().Length);
        _f.Data.SetPlayerSalonSeanceShowOpen();
        _f.Data.SetPlayerLastNoteShow(3);
        Assert.True(_f.Data.IsPlayerSalonSeanceShowOpen());
        Assert.Equal(3, _f.Data.GetPlayerLastNoteShow());
    }
}
