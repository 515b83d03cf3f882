/*
 * Plays one demo scene, chosen by name from a fixed table, in a window or headless, and can save
 * its last frame as a screenshot. Run lets TryParse lay the tool's own arguments over the
 * program's options, opens a backend, builds the scene into a new engine, runs the frames and
 * shuts down. The exit code is 0 for a finished run or a help request, 1 when the display, the
 * backend or the screenshot fails, and 2 for arguments it refuses.
 */
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Raylib;

namespace Crescent.Desktop.Tools;

/// <summary>Opens a small scene that shows one part of the interface machinery on its own.</summary>
public sealed class DemoTool : ITool
{
    /// <summary>
    /// Names match by exact case. The description, the check in TryParse and the usage text all
    /// read this table, so a demo added here shows up in each.
    /// </summary>
    private static readonly Dictionary<string, (string About, Action<EngineContext> Build)> Demos = new(StringComparer.Ordinal)
    {
        ["tweens"] = ("sliding panels, a counting label, a filling ring and a pulsing sprite", c => TweenDemo.Build(c)),
        ["lists"] = ("a 10,000-row recycled list, a seance chat, a portrait strip and a client queue; drag them with the mouse", c => ListsDemo.Build(c)),
        ["windows"] = ("a console, a window and a dialog over it, closed by the back plane or Escape; counters counting", c => WindowsDemo.Build(c)),
        ["decorations"] = ("the scene decoration scripts (reach and gaze, two shooters, a shared material, a marker, a logging probe) and the shine, seeded bursts and Bezier flow; aim with the mouse, hold to fire", c => DecorationsDemo.Build(c)),
    };

    public string Name => "demo";
    public string Description => "show a demo scene in the window: " + string.Join(", ", Demos.Keys);

    public int Run(ToolContext context, string[] args)
    {
        // False with a null error means help was asked for: usage goes to the normal output with
        // code 0. With an error, the message and the usage go to the error writer with code 2.
        if (!TryParse(args, context.Options, out var name, out var run, out var error))
        {
            var w = error == null ? context.Out : context.Error;
            if (error != null) w.WriteLine($"crescent tool demo: {error}");
            PrintUsage(w);
            return error == null ? 0 : 2;
        }
        if (!run.Headless && RaylibBackend.DisplayProblem() != null)
        {
            context.Error.WriteLine(DesktopApp.NoDisplayMessage);
            return 1;
        }
        using IBackend backend = run.Headless ? new HeadlessBackend() : new RaylibBackend(new RaylibOptions { Log = context.Options.Log });
        if (!backend.Open($"{GameInfo.Title} demo: {name}", out var openError))
        {
            context.Error.WriteLine($"crescent: {openError}");
            return 1;
        }
        // Declared after the backend, so it is disposed before the backend it draws with.
        using var engine = new EngineContext(backend).MakeCurrent();
        // a run of a set number of frames steps the clock evenly, so what it shows does not depend on machine load
        if (run.Frames > 0) engine.Clock.FixedDelta = 1f / 60f;
        // The lookup cannot miss: TryParse returns true only for a name that is in the table.
        Demos[name!].Build(engine);
        // the screenshot reads the last frame, which a window draws where it can be read only when told
        if (run.Screenshot != null && backend is RaylibBackend shown) shown.KeepEveryFrame = true;
        long ran = engine.Run(run.Frames);
        engine.Shutdown();
        context.Out.WriteLine($"demo {name}: {ran} frames");
        // The capture comes after the engine's shutdown but while the backend is still open, as
        // that is disposed only when this method returns.
        if (run.Screenshot != null && !backend.CaptureSurface(run.Screenshot))
        {
            context.Error.WriteLine($"crescent: could not write the screenshot {run.Screenshot}");
            return 1;
        }
        return 0;
    }

    private readonly record struct RunFlags(bool Headless, long Frames, string? Screenshot);

    private static bool TryParse(string[] args, DesktopOptions options, out string? name, out RunFlags run, out string? error)
    {
        name = null;
        error = null;
        run = new RunFlags(options.Headless, options.Frames, options.Screenshot);
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return false;
                case "--headless":
                    run = run with { Headless = true };
                    break;
                // A missing, unreadable or negative count fails this guard and falls to the
                // default case, so "--frames -5" is refused as unexpected argument "--frames".
                case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], out var n) && n >= 0:
                    run = run with { Frames = n };
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    run = run with { Screenshot = args[++i] };
                    break;
                default:
                    // Only one name is taken: "tweens lists" is refused at "lists".
                    if (name != null || args[i].StartsWith('-'))
                    {
                        error = $"unexpected argument \"{args[i]}\"";
                        return false;
                    }
                    name = args[i];
                    break;
            }
        }
        if (name == null) error = "which demo?";
        else if (!Demos.ContainsKey(name)) error = $"unknown demo \"{name}\"";
        // A headless run left at 0 frames gets 300, which at the fixed step of 1/60 s is 5 seconds
        // of scene time; a windowed run keeps its 0 and so its unfixed clock.
        if (error == null && run.Headless && run.Frames == 0) run = run with { Frames = 300 };
        return error == null;
    }

    private static void PrintUsage(TextWriter w)
    {
        w.WriteLine("usage: crescent tool demo NAME [--frames N] [--screenshot PATH] [--headless]");
        foreach (var (key, demo) in Demos) w.WriteLine($"  {key}  {demo.About}");
    }
}
