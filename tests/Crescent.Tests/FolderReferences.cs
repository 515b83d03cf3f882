using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

/// <summary>
/// Who uses whom among the game's top-level folders (src/Crescent/&lt;folder&gt;/...), counted per type: every
/// name in the source is bound by the compiler and resolved to the type that declares it (the outermost type, for
/// nested types and members), and a type counts at its home folder, wherever its parts lie. So a part of a partial
/// type in another folder uses, and is used, as if it sat at home.
/// A type's home is the folder of its main part: the file named for the type (Name.cs), else the part that holds
/// the base list, else the first part by path. Code outside any type (using directives) counts at its file's folder.
/// </summary>
public sealed class FolderReferences
{
    /// <summary>A name used in FromFile:Line inside FromType, bound to ToType (a member of it, or the type).</summary>
    public sealed record Reference(string FromFile, int Line, string FromType, string Name, string ToType, string ToFile);

    public sealed class Edge(string from, string to)
    {
        public string From { get; } = from;
        public string To { get; } = to;
        public readonly List<Reference> References = [];
    }

    /// <summary>A type whose parts lie in more than one folder.</summary>
    public sealed record SplitType(string Name, string Home, IReadOnlyList<string> Files);

    /// <summary>src/Crescent of the checkout this test assembly was built from.</summary>
    public static string SourceRoot { get; } = FindSourceRoot();

    private static readonly Lazy<FolderReferences> Shared = new(() => Walk(SourceRoot));
    public static FolderReferences OfGame => Shared.Value;

    public string Root { get; }
    public IReadOnlyDictionary<(string From, string To), Edge> Edges { get; }
    public IReadOnlyList<SplitType> SplitTypes { get; }

    private FolderReferences(string root, IReadOnlyDictionary<(string, string), Edge> edges, IReadOnlyList<SplitType> splitTypes)
    {
        Root = root;
        Edges = edges;
        SplitTypes = splitTypes;
    }

    /// <summary>References from one folder into another.</summary>
    public IReadOnlyList<Reference> Between(string from, string to) =>
        Edges.TryGetValue((from, to), out var edge) ? edge.References : [];

    /// <summary>Unordered pairs of folders that use each other, in name order.</summary>
    public IEnumerable<(string A, string B)> TwoWayPairs() =>
        Edges.Keys.Where(k => string.CompareOrdinal(k.From, k.To) < 0)
            .Where(k => Between(k.From, k.To).Count > 0 && Between(k.To, k.From).Count > 0)
            .OrderBy(k => k.From, StringComparer.Ordinal).ThenBy(k => k.To, StringComparer.Ordinal);

    /// <summary>The references of a pair, grouped by the two types that make each, most used first.</summary>
    public string Describe(string a, string b, bool bothWays = true)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (from, to) in bothWays ? new[] { (a, b), (b, a) } : [(a, b)])
        {
            var references = Between(from, to);
            var byTypes = references.GroupBy(r => (r.FromType, r.ToType)).OrderByDescending(g => g.Count())
                .ThenBy(g => g.Key.FromType, StringComparer.Ordinal).ThenBy(g => g.Key.ToType, StringComparer.Ordinal).ToList();
            text.Append($"  {from} -> {to}: {references.Count} references from {byTypes.Count} pairs of types, e.g.\n");
            foreach (var g in byTypes.Take(SampleCount))
            {
                var r = g.First();
                text.Append($"    {g.Key.FromType} -> {g.Key.ToType} ({g.Count()}): {r.FromFile}:{r.Line} {r.Name} (declared in {r.ToFile})\n");
            }
        }
        return text.ToString();
    }

    public static string FolderOf(string relativePath)
    {
        int slash = relativePath.IndexOf('/');
        return slash < 0 ? "" : relativePath[..slash];
    }

    private const int SampleCount = 8;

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
        var homes = new ConcurrentDictionary<INamedTypeSymbol, string>(SymbolEqualityComparer.Default);
        var edges = new ConcurrentDictionary<(string, string), Edge>();
        Parallel.ForEach(trees.Where(t => t.FilePath != "<usings>"), tree =>
        {
            var model = compilation.GetSemanticModel(tree);
            var owners = new Dictionary<SyntaxNode, (string Folder, string Type)>();
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (node is SimpleNameSyntax name ? !declared.Contains(name.Identifier.ValueText)
                    : node is not (BaseObjectCreationExpressionSyntax or ConstructorInitializerSyntax)) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                if (symbol == null || OwningType(symbol) is not { } toType) continue;
                string to = HomeFile(toType, homes) is { } toHome ? FolderOf(toHome) : "";
                var (from, fromType) = Owner(node, tree, model, owners, homes);
                if (to == from || to == "") continue;
                var edge = edges.GetOrAdd((from, to), k => new Edge(k.Item1, k.Item2));
                var reference = new Reference(tree.FilePath, node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, fromType,
                    symbol.Name, toType.Name, DeclaringFile(symbol, homes) ?? HomeFile(toType, homes)!);
                lock (edge) edge.References.Add(reference);
            }
        });

        var split = new List<SplitType>();
        foreach (var type in AllTypes(compilation.Assembly.GlobalNamespace))
        {
            var parts = type.DeclaringSyntaxReferences.Select(r => r.SyntaxTree.FilePath).Distinct().Order(StringComparer.Ordinal).ToList();
            if (parts.Select(FolderOf).Distinct().Count() > 1)
                split.Add(new SplitType(type.ToDisplayString(), FolderOf(HomeFile(type, homes)!), parts));
        }
        return new FolderReferences(root, new Dictionary<(string, string), Edge>(edges),
            split.OrderBy(s => s.Name, StringComparer.Ordinal).ToList());
    }

    private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns) =>
        ns.GetTypeMembers().Concat(ns.GetNamespaceMembers().SelectMany(AllTypes));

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

    /// <summary>The game's outermost type that declares the symbol (or is it); null for locals, namespaces and
    /// the framework's names.</summary>
    private static INamedTypeSymbol? OwningType(ISymbol symbol)
    {
        if (symbol is IAliasSymbol alias) symbol = alias.Target;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        symbol = symbol.OriginalDefinition;
        if (symbol is ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or ILabelSymbol or IRangeVariableSymbol
            or INamespaceSymbol or IDiscardSymbol)
            return null;
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType != null) type = type.ContainingType;
        return type is { DeclaringSyntaxReferences.IsEmpty: false } ? type.OriginalDefinition : null;
    }

    /// <summary>The file of the type's main part: named for the type, else holding the base list, else first by path.</summary>
    private static string? HomeFile(INamedTypeSymbol type, ConcurrentDictionary<INamedTypeSymbol, string> homes)
    {
        if (homes.TryGetValue(type, out var known)) return known;
        var parts = type.DeclaringSyntaxReferences.Where(r => r.SyntaxTree.FilePath != "<usings>")
            .OrderBy(r => r.SyntaxTree.FilePath, StringComparer.Ordinal).ThenBy(r => r.Span.Start).ToList();
        if (parts.Count == 0) return null;
        var main = parts.FirstOrDefault(r => Path.GetFileNameWithoutExtension(r.SyntaxTree.FilePath) == type.Name)
            ?? parts.FirstOrDefault(r => r.GetSyntax() is BaseTypeDeclarationSyntax { BaseList: not null })
            ?? parts[0];
        return homes.GetOrAdd(type, main.SyntaxTree.FilePath);
    }

    /// <summary>The folder a node counts at: its outermost type's home, or its file's folder outside any type.</summary>
    private static (string Folder, string Type) Owner(SyntaxNode node, SyntaxTree tree, SemanticModel model,
        Dictionary<SyntaxNode, (string, string)> owners, ConcurrentDictionary<INamedTypeSymbol, string> homes)
    {
        var declaration = node.Ancestors().LastOrDefault(a => a is BaseTypeDeclarationSyntax or DelegateDeclarationSyntax);
        if (declaration == null) return (FolderOf(tree.FilePath), Path.GetFileName(tree.FilePath));
        if (owners.TryGetValue(declaration, out var owner)) return owner;
        var type = (INamedTypeSymbol)model.GetDeclaredSymbol(declaration)!;
        return owners[declaration] = (FolderOf(HomeFile(type, homes)!), type.Name);
    }

    /// <summary>Where a member is declared; a type, at its home.</summary>
    private static string? DeclaringFile(ISymbol symbol, ConcurrentDictionary<INamedTypeSymbol, string> homes)
    {
        if (symbol is IAliasSymbol alias) symbol = alias.Target;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        symbol = symbol.OriginalDefinition;
        if (symbol is INamedTypeSymbol type) return HomeFile(type, homes);
        // implicit members (default constructors, record members) belong to their type
        while (symbol.DeclaringSyntaxReferences.IsEmpty && symbol.ContainingType != null) symbol = symbol.ContainingType;
        return symbol.DeclaringSyntaxReferences.Select(r => r.SyntaxTree.FilePath).FirstOrDefault(f => f != "<usings>");
    }

    private static string FindSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Crescent.slnx"))) return Path.Combine(dir.FullName, "src", "Crescent");
        throw new InvalidOperationException($"no Crescent.slnx above {AppContext.BaseDirectory}");
    }
}
