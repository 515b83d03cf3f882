using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

/// <summary>
/// Who uses whom among the game's top-level folders (src/Crescent/&lt;folder&gt;/...): every name in the source is
/// bound by the compiler and resolved to the folder of the file that declares it. A member counts where it is
/// declared, so a partial type spread over folders shows which of its parts are reached from where; a reference
/// to the type itself counts for nothing from a folder that holds one of its parts, and from elsewhere counts
/// for the folder of its main part.
/// </summary>
public sealed class FolderReferences
{
    public sealed record Reference(string FromFile, int Line, string Name, string ToFile);

    public sealed class Edge(string from, string to)
    {
        public string From { get; } = from;
        public string To { get; } = to;
        public readonly List<Reference> References = [];
    }

    /// <summary>src/Crescent of the checkout this test assembly was built from.</summary>
    public static string SourceRoot { get; } = FindSourceRoot();

    private static readonly Lazy<FolderReferences> Shared = new(() => Walk(SourceRoot));
    public static FolderReferences OfGame => Shared.Value;

    public string Root { get; }
    public IReadOnlyDictionary<(string From, string To), Edge> Edges { get; }

    private FolderReferences(string root, IReadOnlyDictionary<(string, string), Edge> edges)
    {
        Root = root;
        Edges = edges;
    }

    /// <summary>References from one folder into another.</summary>
    public IReadOnlyList<Reference> Between(string from, string to) =>
        Edges.TryGetValue((from, to), out var edge) ? edge.References : [];

    /// <summary>Unordered pairs of folders that use each other, in name order.</summary>
    public IEnumerable<(string A, string B)> TwoWayPairs() =>
        Edges.Keys.Where(k => string.CompareOrdinal(k.From, k.To) < 0)
            .Where(k => Between(k.From, k.To).Count > 0 && Between(k.To, k.From).Count > 0)
            .OrderBy(k => k.From, StringComparer.Ordinal).ThenBy(k => k.To, StringComparer.Ordinal);

    public string Describe(string a, string b, bool bothWays = true)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (from, to) in bothWays ? new[] { (a, b), (b, a) } : [(a, b)])
        {
            var references = Between(from, to);
            text.Append($"  {from} -> {to}: {references.Count} references, e.g.\n");
            foreach (var r in references.DistinctBy(r => (r.FromFile, r.ToFile)).Take(SampleCount))
                text.Append($"    {r.FromFile}:{r.Line} {r.Name} (declared in {r.ToFile})\n");
        }
        return text.ToString();
    }

    public static string FolderOf(string relativePath)
    {
        int slash = relativePath.IndexOf('/');
        return slash < 0 ? "" : relativePath[..slash];
    }

    private const int SampleCount = 4;

    public static FolderReferences Walk(string root)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview, preprocessorSymbols: ["DEBUG", "TRACE", "NET", "NET10_0", "NET10_0_OR_GREATER"]);
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal))
            .OrderBy(f => f, StringComparer.Ordinal).ToList();
        var trees = files.AsParallel().AsOrdered()
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(root, f)), parse, path: f)).ToList();
        // the project's implicit usings
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;" +
            " global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", parse, path: "<usings>"));

        var own = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "Crescent.dll", "Crescent.Tests.dll" };
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => p.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) && !own.Contains(Path.GetFileName(p)))
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("Crescent", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        // only names the game declares can lead into one of its folders; the rest need no binding
        var declared = trees.AsParallel().SelectMany(t => t.GetRoot().DescendantNodes().Select(DeclaredName))
            .Where(n => n != null).Append("var").ToHashSet(StringComparer.Ordinal);
        var edges = new ConcurrentDictionary<(string, string), Edge>();
        Parallel.ForEach(trees.Where(t => t.FilePath != "<usings>"), tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            string from = FolderOf(tree.FilePath);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is SimpleNameSyntax name ? !declared.Contains(name.Identifier.ValueText)
                    : node is not (BaseObjectCreationExpressionSyntax or ConstructorInitializerSyntax)) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                if (symbol == null) continue;
                foreach (string toFile in DeclaringFiles(symbol, from))
                {
                    string to = FolderOf(toFile);
                    if (to == from || to == "") continue;
                    var edge = edges.GetOrAdd((from, to), k => new Edge(k.Item1, k.Item2));
                    var reference = new Reference(tree.FilePath, node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, symbol.Name, toFile);
                    lock (edge) edge.References.Add(reference);
                }
            }
        });
        return new FolderReferences(root, new Dictionary<(string, string), Edge>(edges));
    }

    private static string? DeclaredName(SyntaxNode node) => node switch
    {
        BaseTypeDeclarationSyntax t => t.Identifier.ValueText,
        DelegateDeclarationSyntax d => d.Identifier.ValueText,
        MethodDeclarationSyntax m => m.Identifier.ValueText,
        PropertyDeclarationSyntax p => p.Identifier.ValueText,
        EventDeclarationSyntax e => e.Identifier.ValueText,
        VariableDeclaratorSyntax { Parent.Parent: BaseFieldDeclarationSyntax } v => v.Identifier.ValueText,
        EnumMemberDeclarationSyntax e => e.Identifier.ValueText,
        ParameterSyntax { Parent.Parent: RecordDeclarationSyntax } p => p.Identifier.ValueText,
        _ => null,
    };

    private static IEnumerable<string> DeclaringFiles(ISymbol symbol, string from)
    {
        if (symbol is IAliasSymbol alias) symbol = alias.Target;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        symbol = symbol.OriginalDefinition;
        if (symbol is ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or ILabelSymbol or IRangeVariableSymbol
            or INamespaceSymbol or IDiscardSymbol)
            yield break;
        // implicit members (default constructors, record members) belong to their type
        while (symbol.DeclaringSyntaxReferences.IsEmpty && symbol.ContainingType != null) symbol = symbol.ContainingType;
        var files = symbol.DeclaringSyntaxReferences.Select(r => r.SyntaxTree.FilePath).Where(f => f != "<usings>")
.ToList();
        if (symbol is INamedTypeSymbol && files.Count > 1)
        {
            if (files.Any(f => FolderOf(f) == from)) yield break;
            // from elsewhere a partial type is used where its main part lives: the file named for it, else the
            // folder that holds most of its parts
            yield return files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == symbol.Name)
                ?? files.GroupBy(FolderOf).OrderByDescending(g => g.Count()).First().First();
            yield break;
        }
        foreach (var f in files.DistinctBy(FolderOf)) yield return f;
    }

    private static string FindSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Crescent.slnx"))) return Path.Combine(dir.FullName, "src", "Crescent");
        throw new InvalidOperationException($"no Crescent.slnx above {AppContext.BaseDirectory}");
    }
}
