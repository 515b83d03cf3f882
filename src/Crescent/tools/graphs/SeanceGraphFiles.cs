using Kit.Nodes;

/// <summary>The seance graphs of a content folder ("Twine/*.json") and the seance rows that name them.</summary>
public static class SeanceGraphFiles
{
    public static string GraphFolder(string contentRoot) => Path.Combine(contentRoot, "Twine");

    public static string GraphFile(string contentRoot, string seancename) => Path.Combine(GraphFolder(contentRoot), seancename + ".json");

    public static string[] Names(string contentRoot)
    {
        string folder = GraphFolder(contentRoot);
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The seance rows of the content's seance table; empty when it is missing.</summary>
    public static CSVSalonSeanceData[] SeanceRows(string contentRoot)
    {
        string file = Path.Combine(contentRoot, "Tables", "SalonSeance.csv");
        return File.Exists(file) ? CSVUtillity.GetCSVArray<CSVSalonSeanceData>(Crescent.Engine.Platform.FileSystem.ReadTextCapped(file)) : [];
    }

    /// <summary>Reads a graph file; none (with the reasons) when it is missing or no graph.</summary>
    public static TextGraph? Read(string contentRoot, string seancename, List<string> problems)
    {
        string file = GraphFile(contentRoot, seancename);
        if (!File.Exists(file))
        {
            problems.Add("no graph file " + file);
            return null;
        }
        try
        {
            return TextGraphJson.Read(Crescent.Engine.Platform.FileSystem.ReadTextCapped(file), problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(e.Message);
            return null;
        }
    }
}
