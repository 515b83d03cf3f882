/// <summary>The program, the tools, the benchmarks and the tests all boot the game through <see cref="GameApp"/>.</summary>
public sealed class BootPathTests
{
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Crescent.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Crescent.slnx above " + AppContext.BaseDirectory);
    }

    [Theory]
    // split, so this file does not name what it looks for
    [InlineData("GameBoot", ".Start(")]
    [InlineData("WorldContent", ".RegisterAll(")]
    public void Only_the_app_folder_starts_the_game_or_registers_its_content(string type, string call)
    {
        string root = RepoRoot(), app = Path.Combine(root, "src", "Crescent", "app") + Path.DirectorySeparatorChar;
        var outside = new[] { "src", "tests" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(root, d), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => !f.StartsWith(app, StringComparison.Ordinal) && File.ReadAllText(f).Contains(type + call, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(outside);
    }
}
