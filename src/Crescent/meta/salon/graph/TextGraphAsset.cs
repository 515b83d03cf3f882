using System.Runtime.CompilerServices;
using Crescent.Engine.Scene;

namespace Kit.Nodes;

/// <summary>
/// Seance graphs by resource path "Twine/{0}". The graph read from a loaded file is shared and never
/// changed; every user takes its own <see cref="TextGraph.Copy"/>.
/// </summary>
public static class TextGraphAsset
{
    public const string PathFormat = "Twine/{0}";

    private sealed class Parsed(TextGraph? graph)
    {
        public readonly TextGraph? graph = graph;
    }

    private static readonly ConditionalWeakTable<TextAsset, Parsed> s_parsed = new();

    public static string GetPath(string seancename) => string.Format(PathFormat, seancename);

    /// <summary>The shared graph of a loaded resource; none when the resource is missing or no graph file.</summary>
    public static TextGraph? FromResource(EngineObject? resource)
    {
        if (resource is not TextAsset text) return null;
        return s_parsed.GetValue(text, t =>
        {
            var problems = new List<string>();
            var graph = TextGraphJson.Read(t.Text, problems);
            foreach (var problem in problems) EngineLog.Error(string.Format("graph {0}: {1}", t.Name, problem));
            return new Parsed(graph);
        }).graph;
    }

    /// <summary>A fresh copy of the graph at "Twine/{0}", or none.</summary>
    public static TextGraph? LoadCopy(string seancename) =>
        string.IsNullOrEmpty(seancename) ? null : FromResource(Resources.Load(GetPath(seancename)))?.Copy();
}
