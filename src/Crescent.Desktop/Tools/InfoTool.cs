/*
 * Prints the game's title and version, its content and data folders, and the runtime and system it
 * runs on, all to the context's output; any argument gets the usage text instead.
 */
namespace Crescent.Desktop.Tools;

/// <summary>Prints what build this is and which folders it uses.</summary>
public sealed class InfoTool : ITool
{
    public string Name => "info";
    public string Description => "print the version, the content folder and the persistent data folder";

    public int Run(ToolContext context, string[] args)
    {
        if (args.Length > 0)
        {
            // Asked-for help goes to the output with code 0; any other argument is an error, with
            // code 2.
            var w = args[0] is "--help" or "-h" ? context.Out : context.Error;
            w.WriteLine("usage: crescent tool info");
            w.WriteLine(Description);
            return w == context.Out ? 0 : 2;
        }
        context.Out.WriteLine($"{GameInfo.Title} {GameInfo.Version}");
        context.Out.WriteLine($"content: {context.Environment.ContentRoot}");
        context.Out.WriteLine($"data: {context.Environment.PersistentDataPath}");
        // Environment here is the system class, not the context's property of that name.
        context.Out.WriteLine($"runtime: .NET {Environment.Version}, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        return 0;
    }
}
