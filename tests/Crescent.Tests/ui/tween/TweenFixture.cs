/*
 * Gives the tween tests a headless engine context, a world and a TweenMgr whose records are
 * stepped by one TweenProcessing system. The constructor creates the manager first, because the
 * system takes it, and calls Init before any Run. A test then starts tweens through Mgr and steps
 * time with Frame or Frames, while Targets supplies objects to animate.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>A world with the tween system alone, stepped frame by frame on a fixed clock.</summary>
internal sealed class TweenFixture : IDisposable
{
    public readonly EngineContext Context = EngineContext.CreateHeadless(new HeadlessBackend(rasterize: false));
    public readonly EcsWorld World = new();
    public readonly TweenMgr Mgr;
    private readonly EcsSystems _systems;

    public Clock Clock => Context.Clock;

    public TweenFixture()
    {
        Mgr = new TweenMgr(World);
        _systems = new EcsSystems(World).Add(new TweenProcessing(Mgr, Clock));
        _systems.Init();
    }

    /// <summary>
    /// The clock advances before the systems run, so tweens see this frame's dt and real time plays
    /// no part.
    /// </summary>
    public void Frame(float dt)
    {
        Clock.FixedDelta = dt;
        Clock.Advance(0);
        _systems.Run();
    }

    public void Frames(int n, float dt)
    {
        for (int i = 0; i < n; i++) Frame(dt);
    }

    public static Transform NewTransform(string name = "target") => new SceneObject(name).Transform;

    /// <summary>
    /// The cast holds because the RectTransform is handed to the new object as its transform.
    /// </summary>
    public static RectTransform NewRect(string name = "rect") => (RectTransform)new SceneObject(name, new RectTransform()).Transform;

    public void Dispose() => Context.Dispose();
}

internal static class Targets
{
    public static CanvasGroup Group(float alpha = 1f)
    {
        var g = new SceneObject("group", new RectTransform()).AddComponent<CanvasGroup>();
        g.Alpha = alpha;
        return g;
    }

    public static Text Label() => new SceneObject("label", new RectTransform()).AddComponent<Text>();

    public static SpriteRenderer Sprite(Color color)
    {
        var sr = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sr.Color = color;
        return sr;
    }
}
