namespace Crescent.Desktop.Tools;

/// <summary>A command tool that also gets the persistent data folder, where the tool reports go.</summary>
public sealed class DataCommandTool(string name, string description, Func<string[], TextWriter, TextWriter, string, int> run) : ITool
{
    public string Name => name;
    public string Description => description;
    public int Run(ToolContext context, string[] args) => run(args, context.Out, context.Error, context.Environment.PersistentDataPath);
}
