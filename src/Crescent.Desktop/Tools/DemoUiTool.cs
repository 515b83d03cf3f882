/*
 * Plays the UI demo scene with flags given either before the tool's name or after it. Run parses
 * its own arguments with the program's option parser, merges them with the context's options, and
 * leaves opening the backend and building the scene to UiDemoRun.
 */
using Crescent.Desktop.UiDemo;

namespace Crescent.Desktop.Tools;

/// <summary>"demo-ui": shows the engine's UI and drawing demo scene, optionally with scripted taps and a screenshot.</summary>
public sealed class DemoUiTool : ITool
{
    public string Name => "demo-ui";
    public string Description => "show the UI and drawing demo scene (panel, button, texts, 100 cards, blurred background)";

    public int Run(ToolContext context, string[] args)
    {
        if (args is ["--help" or "-h", ..])
        {
            context.Out.WriteLine("usage: crescent tool demo-ui [--frames N] [--screenshot PATH] [--input FILE] [--headless]");
            context.Out.WriteLine(Description);
            context.Out.WriteLine("prints \"" + UiDemoScene.ClickedLine + " (N)\" on each click of the button");
            return 0;
        }
        var own = DesktopOptions.Parse(args, out var error);
        // A tool command inside this tool's arguments is refused too; it brings no parser error,
        // hence the fallback text.
        if (error != null || own.ToolRequested)
        {
            context.Error.WriteLine($"crescent: demo-ui: {error ?? "unexpected arguments"}");
            return 2;
        }
        var o = context.Options;
        // The tool's own count wins only above 0: with 120 given before the tool's name, "--frames
        // 0" after it still runs 120.
        long frames = own.Frames > 0 ? own.Frames : o.Frames;
        string? shot = own.Screenshot ?? o.Screenshot;
        using var backend = UiDemoRun.OpenBackend(own.Headless || o.Headless, uncapped: false, own.InputFile ?? o.InputFile, context.Error);
        // Nothing is printed here, as OpenBackend was handed the error writer.
        if (backend == null) return 1;
        using var engine = UiDemoRun.StartScene(backend, context.Out, out _);
        if (frames > 0) engine.Clock.FixedDelta = 1f / 60f;
        // the screenshot reads the last frame, which a window draws where it can be read only when told
        if (shot != null && backend is Crescent.Engine.Raylib.RaylibBackend shown) shown.KeepEveryFrame = true;
        engine.Run(frames);
        engine.Shutdown();
        // Must stay inside this method, before the backend is disposed on return.
        if (shot != null && !backend.CaptureSurface(shot))
        {
            context.Error.WriteLine($"crescent: could not write the screenshot {shot}");
            return 1;
        }
        return 0;
    }
}
