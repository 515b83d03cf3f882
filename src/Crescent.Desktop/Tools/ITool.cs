using Crescent.Engine.Platform;

namespace Crescent.Desktop.Tools;

/// <summary>A developer tool run as "crescent tool NAME args"; it handles its own --help.</summary>
public interface ITool
{
    string Name { get; }
    /// <summary>One line for the tool list.</summary>
    string Description { get; }
    /// <returns>The process exit code.</returns>
    int Run(ToolContext context, string[] args);
}

/// <summary>What a tool gets from the program: the parsed flags, the folders and where to write.</summary>
public sealed record ToolContext(DesktopOptions Options, AppEnvironment Environment, TextWriter Out, TextWriter Error);
