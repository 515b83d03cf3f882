namespace Crescent.Desktop.Tools;

/// <summary>A tool that is one command function of the game: args, output, errors in; exit code out.</summary>
public sealed class CommandTool(string name, string description, Func<string[], TextWriter, TextWriter, int> run) : ITool
{
    public string Name => name;
    public string Description => description;
    public int Run(ToolContext context, string[] args) => run(args, context.Out, context.Error);
}
