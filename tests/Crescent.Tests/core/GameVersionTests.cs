/*
 * Holds the version in Directory.Build.props against what GameInfo, AppEnvironment and DataMgr
 * report, so that they can't drift apart. The literal in the test has to change together with the
 * props file.
 */
using System.Text.RegularExpressions;
using Crescent.Engine.Platform;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), DataMgr's file cipher
public class GameVersionTests
{
    private static string ProjectVersion()
    {
        // Climbs from the test's output folder to the one holding the props file, so the tests
        // must run from inside the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent!;
        return Regex.Match(File.ReadAllText(Path.Combine(dir.FullName, "Directory.Build.props")), "<Version>([^<]+)</Version>").Groups[1].Value;
    }

    [Fact]
    public void The_project_file_s_version_is_the_one_every_reader_sees()
    {
        string version = ProjectVersion();
        Assert.Equal("0.1.0", version);
        Assert.Equal(version, GameInfo.Version);
        Assert.Equal(version, new AppEnvironment().Version);
        using var h = new DataHarness();
        Assert.Equal(version, DataMgr.ApplicationVersionText);
    }
}
