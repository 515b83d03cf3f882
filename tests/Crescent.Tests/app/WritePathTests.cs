/// <summary>Every whole-file write of the game, its tools and its engine goes through the one atomic write.</summary>
public sealed class WritePathTests
{
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Crescent.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Crescent.slnx above " + AppContext.BaseDirectory);
    }

    // the frame bench's one write is a command to the kernel (/proc/self/clear_refs), not a file
    private static readonly string[] Allowed = [Path.Combine("src", "Crescent.Desktop", "Tools", "FrameBench.cs")];

    [Theory]
    // split, so this file does not name what it looks for
    [InlineData("File", ".WriteAllText(")]
    [InlineData("File", ".WriteAllBytes(")]
    [InlineData("File", ".WriteAllLines(")]
    [InlineData("File", ".Copy(")]
    public void No_source_writes_a_file_in_place(string type, string call)
    {
        string root = RepoRoot();
        char sep = Path.DirectorySeparatorChar;
        var found = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}") && !f.Contains($"{sep}bin{sep}"))
            .Where(f => File.ReadAllText(f).Contains(type + call, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root, f))
            .Except(Allowed)
            .ToList();
        Assert.Empty(found);
    }
}
