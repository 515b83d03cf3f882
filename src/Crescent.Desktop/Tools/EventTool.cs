namespace Crescent.Desktop.Tools;

/// <summary>
/// "event": plays the game and enters the event location as soon as the map is idle (it calls
/// <c>LocationMgr.StartTLELocation</c>, which nothing in the game itself calls). The game flags apply.
/// </summary>
public sealed class EventTool : ITool
{
    public const string Usage = "usage: crescent [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] ... tool event";

    public string Name => "event";
    public string Description => "plays the game and enters the event location once the map is idle (StartTLELocation)";

    public int Run(ToolContext context, string[] args)
    {
        if (args.Length > 0)
        {
            bool help = args[0] is "--help" or "-h";
            (help ? context.Out : context.Error).WriteLine(Usage);
            if (help) context.Out.WriteLine(Description);
            return help ? 0 : 2;
        }
        return DesktopApp.RunGame(context.Options, context.Error, s => s with { DeveloperEvent = true },
            () => DeveloperEntry.EventRequested ? "crescent: event: the event location was not entered, the map never became idle: " + DeveloperEntry.WhatHoldsTheMap() : null);
    }
}
