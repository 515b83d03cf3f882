namespace Crescent.Desktop.Tools;

/// <summary>A command tool that also gets the persistent data folder, where the tool reports go.</summary>
public sealed class DataCommandTool(string name, string description, Func<string[], TextWriter, TextWriter, string, int> run) : ITool
{
    public string Name => name;
    public string Description => description;
    // a folder named by --data-dir is made only by the tool's first report, so a refused command leaves none
    public int Run(ToolContext context, string[] args) =>
        run(args, context.Out, context.Error, context.Options.DataDir is { } named ? Path.GetFullPath(named) : context.Environment.PersistentDataPath);
}
