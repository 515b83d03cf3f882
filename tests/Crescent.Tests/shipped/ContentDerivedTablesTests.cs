/// <summary>
/// Rebuilds the level tables in a temporary folder and compares them with the shipped ones as text.
/// The shipped CSV files are copied there first, so the helper reads and writes the copies while
/// the levels come from the shipped folder.
/// </summary>
[Collection(GlobalStateCollection.Name)] // silences CDebug's log level while it runs, which parallel tests that read the log would lose
public class ContentDerivedTablesTests
{
    [Fact]
    public void TheShippedLevelTypeAndEndlessPlacementTablesAreWhatTheLevelToolBuilds()
    {
        using var dir = new TempDir();
        string tables = Path.Combine(dir.Path, "Tables");
        foreach (var file in Directory.GetFiles(ShippedContent.Tables, "*.csv", SearchOption.AllDirectories))
        {
            string target = Path.Combine(tables, Path.GetRelativePath(ShippedContent.Tables, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var helper = new LevelCheckHelper(Path.Combine(ShippedContent.Root, "Levels"), tables, dir.Path);
        Assert.Equal("", helper.GetLevelsTotalMatchResult());
        // An empty string means success here, so a failure shows the helper's own message.
        Assert.Equal("", helper.CreateLevelsTotalData());
        foreach (var name in new[] { "LevelsTotal.csv", "EndPlacement.csv" })
            Assert.Equal(File.ReadAllText(Path.Combine(ShippedContent.Tables, name)), File.ReadAllText(Path.Combine(tables, name)));
    }
}
