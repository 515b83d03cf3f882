/*
 * Turns the demo's launch choices into an open backend, then builds the demo scene on it.
 * OpenBackend comes first and returns null once it has written the reason to err. A backend it
 * does return goes to StartScene, which wraps it in the current engine and hands back engine and
 * scene.
 */
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Platform;
using Crescent.Engine.Raylib;
using Crescent.Engine.Render;

namespace Crescent.Desktop.UiDemo;

/// <summary>Opens a backend for the demo scene: the window, or the headless backend when asked or when no display exists.</summary>
internal static class UiDemoRun
{
    public static IBackend? OpenBackend(bool headless, bool uncapped, string? inputFile, TextWriter err, bool rasterize = true)
    {
        ScriptedInput? script = null;
        if (inputFile != null)
        {
            try { script = ScriptedInput.Load(inputFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                err.WriteLine($"crescent: cannot read the input script {inputFile}: {e.Message}");
                return null;
            }
        }
        // A missing display is no failure: the run goes on headless after a note.
        if (!headless && RaylibBackend.DisplayProblem() is { } problem)
        {
            err.WriteLine($"crescent: {problem}; running headless");
            headless = true;
        }
        IBackend backend = headless
            ? new HeadlessBackend(script, rasterize)
            : new RaylibBackend(new RaylibOptions { TargetFps = uncapped ? 0 : 60 }) { Script = script };
        if (!backend.Open(GameInfo.Title + " - UI demo", out var error))
        {
            err.WriteLine($"crescent: {error}");
            // The caller gets null and so could not dispose the backend itself.
            backend.Dispose();
            return null;
        }
        return backend;
    }

    public static EngineContext StartScene(IBackend backend, TextWriter output, out UiDemoScene scene)
    {
        // Made current before the scene is built, because UiDemoScene creates its scene objects
        // without naming an engine.
        var engine = new EngineContext(backend).MakeCurrent();
        Presentation.Of(engine);
        scene = new UiDemoScene(engine, output);
        return engine;
    }
}
