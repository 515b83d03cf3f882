/// <summary>The folder walk on small source trees: what counts where, type by type.</summary>
public class FolderReferencesTests
{
    /// <summary>
    /// Writes the given sources into a temporary folder and walks that. The graph stays usable
    /// after the folder is deleted, because by then the walk has read every file and stored only
    /// relative paths; just its Root names a folder that is gone.
    /// </summary>
    private static FolderReferences Walk(params (string Path, string Text)[] files)
    {
        using var dir = new TempDir();
        foreach (var (path, text) in files)
        {
            // A path such as a/Thing.cs needs its folder first, since WriteAllText does not create
            // one.
            Directory.CreateDirectory(Path.GetDirectoryName(dir.File(path))!);
            File.WriteAllText(dir.File(path), text);
        }
        return FolderReferences.Walk(dir.Path);
    }

    /// <summary>
    /// TwoWayPairs puts the ordinally smaller folder first, so a pair reads a&lt;-&gt;b whichever
    /// side refers to the other; no pair gives an empty string.
    /// </summary>
    private static string Pairs(FolderReferences graph) => string.Join(", ", graph.TwoWayPairs().Select(p => $"{p.A}<->{p.B}"));

    [Fact]
    public void APartInAnotherFolderUsesAndIsUsedAtItsTypesHome()
    {
        // per file only b uses a; per type Thing lives in a, and its part in b uses Other
        var graph = Walk(
            ("a/Thing.cs", "public partial class Thing { public int X; }"),
            ("b/Thing.Extra.cs", "public partial class Thing { public int Y => Other.Z; }"),
            ("b/Other.cs", "public static class Other { public static int Z; public static int W => new Thing().X; }"));
        Assert.Equal("a<->b", Pairs(graph));
        // Other.Z counts twice, once for the type name and once for the member. Sorting is needed
        // because files are walked in parallel.
        Assert.Equal(["b/Thing.Extra.cs Thing Other -> Other b/Other.cs", "b/Thing.Extra.cs Thing Z -> Other b/Other.cs"],
            graph.Between("a", "b").Select(r => $"{r.FromFile} {r.FromType} {r.Name} -> {r.ToType} {r.ToFile}").Order(StringComparer.Ordinal));
        var split = Assert.Single(graph.SplitTypes);
        Assert.Equal(("Thing", "a"), (split.Name, split.Home));
        Assert.Contains("a -> b: 2 references from 1 pairs of types", graph.Describe("a", "b"));
        Assert.Contains("Thing -> Other (2): b/Thing.Extra.cs:1", graph.Describe("a", "b"));
    }

    [Theory]
    // the file named for the type wins over a base list elsewhere
    [InlineData("a/Thing.cs", "b/Thing.More.cs", ": System.IDisposable { public void Dispose() { } }", "a")]
    // else the part with the base list
    [InlineData("a/Things.cs", "b/Thing.More.cs", ": System.IDisposable { public void Dispose() { } }", "b")]
    // else the first part by path
    [InlineData("b/Things.cs", "a/Thing.More.cs", "{ }", "a")]
    public void TheHomeIsTheFileNamedForTheTypeElseTheBaseListElseTheFirstPath(string first, string second, string secondBody, string home)
    {
        var graph = Walk(
            (first, "public partial class Thing { }"),
            (second, "public partial class Thing " + secondBody),
            ("c/User.cs", "public static class User { public static Thing Make() => new Thing(); }"));
        Assert.Equal(home, Assert.Single(graph.SplitTypes).Home);
        // User is the only code that crosses folders, so a wrongly chosen home would show up in
        // the single edge key.
        Assert.Equal(["c->" + home], graph.Edges.Where(e => e.Value.References.Count > 0).Select(e => $"{e.Key.From}->{e.Key.To}"));
    }

    [Fact]
    public void NestedTypesAndMembersCountAtTheOutermostTypesHome()
    {
        var graph = Walk(
            ("a/Outer.cs", "public partial class Outer { public partial class Inner { } }"),
            ("b/Outer.Part.cs", "public partial class Outer { public partial class Inner { public int N => Helper.K; } }"),
            ("b/Helper.cs", "public static class Helper { public const int K = 1; public static object M() => new Outer.Inner(); }"));
        Assert.Equal("a<->b", Pairs(graph));
        // Helper.K stands in Inner's part in b, yet counts from a: the owner is the outermost
        // type, Outer, whose home is a/Outer.cs. Distinct folds the references of one expression
        // into one line.
        Assert.Equal(["Outer -> Helper"], graph.Between("a", "b").Select(r => $"{r.FromType} -> {r.ToType}").Distinct());
        Assert.Equal(["Helper -> Outer"], graph.Between("b", "a").Select(r => $"{r.FromType} -> {r.ToType}").Distinct());
    }
}
