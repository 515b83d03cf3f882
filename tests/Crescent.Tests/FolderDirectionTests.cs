/// <summary>
/// The game's folders stand on each other in one direction, type by type: no two folders use each other, core
/// uses no feature folder, and each type lives in one folder. A new pair fails here with the references that
/// make it, grouped by the types that make them.
/// </summary>
public class FolderDirectionTests
{
    /// <summary>
    /// Pairs of folders that use each other, each with what makes the pair: each is how the game is described (a
    /// manager of one folder calls the other's by name both ways).
    /// </summary>
    private static readonly (string A, string B, string Reason)[] AllowedTwoWay =
    [
        ("analytics", "data", "the data manager reports currency and chip gains to AnalyticMgr, which names the data manager's items"),
        ("analytics", "ui", "WindowMgr reports each window it opens to AnalyticMgr; the game-service system holds the window manager"),
        ("board", "windows", "the level's exit opens LevelComplete and LevelLose, which drive the level panel (GameConsole)"),
        ("board", "world", "locations start levels through GameProcessing; the level's exit returns to LocationMgr and the main panel"),
        ("meta", "world", "the salon location stages the seance's emotions; salon, tarot and slot switch locations"),
        ("windows", "world", "location switches and loading open ChangeNight and DownloadContent; windows act on LocationMgr and MainPanel"),
    ];

    [Fact]
    public void NoTwoFoldersUseEachOther()
    {
        var graph = FolderReferences.OfGame;
        var unexpected = graph.TwoWayPairs().Where(p => !AllowedTwoWay.Any(a => (a.A, a.B) == p)).ToList();
        Assert.True(unexpected.Count == 0, $"{unexpected.Count} pairs of folders use each other:\n" +
            string.Concat(unexpected.Select(p => $"{p.A} <-> {p.B}\n{graph.Describe(p.A, p.B)}")));
    }

    [Fact]
    public void EveryAllowedPairStillUsesEachOther()
    {
        var pairs = FolderReferences.OfGame.TwoWayPairs().ToHashSet();
        var stale = AllowedTwoWay.Where(a => !pairs.Contains((a.A, a.B))).Select(a => $"{a.A} <-> {a.B}").ToList();
        Assert.True(stale.Count == 0, "no longer two-way, drop from the allowed pairs: " + string.Join(", ", stale));
    }

    [Fact]
    public void CoreUsesNoFeatureFolder()
    {
        var graph = FolderReferences.OfGame;
        var used = graph.Edges.Keys.Where(k => k.From == "core" && graph.Between(k.From, k.To).Count > 0)
            .Select(k => k.To).Order(StringComparer.Ordinal).ToList();
        Assert.True(used.Count == 0, "core uses " + string.Join(", ", used) + ":\n" +
            string.Concat(used.Select(to => graph.Describe("core", to, bothWays: false))));
    }

    /// <summary>A part in another folder is counted at its type's home, so it would hide what it uses there.</summary>
    [Fact]
    public void EveryTypeLivesInOneFolder()
    {
        var split = FolderReferences.OfGame.SplitTypes;
        Assert.True(split.Count == 0, $"{split.Count} types have parts in more than one folder:\n" +
            string.Concat(split.Select(s => $"  {s.Name} (home {s.Home}): {string.Join(", ", s.Files)}\n")));
    }
}
