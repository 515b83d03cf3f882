using Crescent.Engine;

namespace Crescent.Desktop.Tools;

/// <summary>
/// "window NAME": plays the game and opens the named window once the map is idle, with the data its set-up
/// needs; "window --list" names every window the game can build, marking those only this tool opens.
/// The game flags apply.
/// </summary>
public sealed class WindowTool : ITool
{
    public const string Usage = "usage: crescent [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] ... tool window NAME | --list";

    public string Name => "window";
    public string Description => "NAME | --list: opens a window once the map is idle (the windows nothing in the game opens, or any other)";

    public int Run(ToolContext context, string[] args)
    {
        if (args.Length != 1 || args[0] is "--help" or "-h")
        {
            bool help = args.Length == 1;
            (help ? context.Out : context.Error).WriteLine(Usage);
            if (help) context.Out.WriteLine(Description);
            return help ? 0 : 2;
        }
        var names = WindowNames();
        if (args[0] == "--list")
        {
            foreach (var name in names)
                context.Out.WriteLine(DeveloperWindows.Find(name) != null ? $"{name}  (only this tool opens it)" : name);
            return 0;
        }
        if (Array.IndexOf(names, args[0]) < 0)
        {
            context.Error.WriteLine($"crescent: no window \"{args[0]}\" (crescent tool window --list names them)");
            return 2;
        }
        return DesktopApp.RunGame(context.Options, context.Error, s => s with { DeveloperWindow = args[0] },
            () => DeveloperWindows.Requested != null ? $"crescent: window: {args[0]} was not opened, the map never became idle: {DeveloperEntry.WhatHoldsTheMap()}" : null);
    }

    /// <summary>The window classes whose template the game registers, in name order.</summary>
    public static string[] WindowNames()
    {
        using var engine = EngineContext.CreateHeadless();
        GameApp.Register(engine);
        return WindowClassRegistry.Names().Where(n => engine.Resources.HasTemplate(WindowMgr.GetWndResPath(n))).ToArray();
    }
}
