/*
 * Gives the UI tests a headless engine whose screen size, pointer, keys and typed text the test
 * controls. Down, MoveTo and Up change the PointerBackend's state and then run one frame, in which
 * PollInput passes that state to the engine's input. Test points have y up and are flipped for the
 * surface. Disposing the fixture is itself a check, because it fails the test if the engine
 * reported an exception.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Ui;

namespace Crescent.Engine.Tests.Ui;

/// <summary>An engine on a recording backend with the presentation installed; the pointer is driven by hand.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 720, int height = 1280)
    {
        Backend = new PointerBackend { SurfaceWidth = width, SurfaceHeight = height };
        Context = EngineContext.CreateHeadless(Backend, 1f / 60f);
        // Exceptions are gathered rather than thrown, so they surface only in Dispose. Warnings
        // are gathered too, but a test has to look at them itself.
        Context.ExceptionSink = e => Errors.Add(e);
        Context.WarningSink = w => Warnings.Add(w);
        Presentation = Presentation.Of(Context);
    }

    public PointerBackend Backend { get; }
    public EngineContext Context { get; }
    public Presentation Presentation { get; }
    public UiSystem Ui => Presentation.Ui;
    public List<Exception> Errors { get; } = new();
    public List<string> Warnings { get; } = new();

    public void Frames(int n = 1) => Context.RunFrames(n);

    /// <summary>Presses at a screen point (y up) for one frame and releases the next.</summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up();
    }

    public void Down(Vector2 screen)
    {
        Backend.Pointer = ToSurface(screen);
        Backend.Pressed = true;
        Frames();
    }

    public void MoveTo(Vector2 screen)
    {
        Backend.Pointer = ToSurface(screen);
        Frames();
    }

    public void Up()
    {
        Backend.Pressed = false;
        Frames();
    }

    /// <summary>
    /// Asks the UI system directly, without running a frame or moving the pointer. The point keeps
    /// y up, so it is not passed through ToSurface.
    /// </summary>
    public List<RaycastResult> Raycast(Vector2 screen)
    {
        var hits = new List<RaycastResult>();
        Ui.RaycastAll(screen, hits);
        return hits;
    }

    /// <summary>
    /// On a surface 1280 high, the screen point (90, 90) becomes (90, 1190).
    /// </summary>
    private Vector2 ToSurface(Vector2 screen) => new(screen.X, Backend.SurfaceHeight - screen.Y);

    public void Dispose()
    {
        // The context goes first so that exceptions reported while it shuts down are checked as
        // well.
        Context.Dispose();
        Assert.Empty(Errors);
    }
}

internal sealed class PointerBackend : RecordingBackend
{
    public Vector2 Pointer;
    public bool Pressed;
    /// <summary>A press and release before the next poll; taken by it.</summary>
    public bool Tapped;
    /// <summary>
    /// Unlike Tapped and Typed, the scroll value is not cleared by a poll and is sent again each
    /// time until the test resets it.
    /// </summary>
    public float Scroll { get; set; }
    public string Typed = "";
    public readonly HashSet<int> Keys = new();

    public override void PollInput(Crescent.Engine.Platform.Input input)
    {
        input.SetPointer(Pointer, Pressed);
        if (Tapped) input.TapPointer();
        Tapped = false;
        input.SetScroll(Scroll);
        foreach (char c in Typed) input.AddTyped(c);
        Typed = "";
        // Sends the state of each known key, held or not, so removing one from Keys releases it at
        // the next poll.
        foreach (int k in Crescent.Engine.Platform.KeyCode.All) input.SetKey(k, Keys.Contains(k));
    }
}
