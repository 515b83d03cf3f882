using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Render;

/// <summary>A world with the tween system alone, stepped frame by frame on a fixed clock.</summary>
internal sealed class TweenFixture
{
    public readonly EcsWorld World = new();
    public readonly Clock Clock = new();
    public readonly TweenMgr Mgr;
    private readonly EcsSystems _systems;

    public TweenFixture()
    {
        Mgr = new TweenMgr(World);
        _systems = new EcsSystems(World).Add(new TweenProcessing(Mgr, Clock));
        _systems.Init();
    }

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

    public int Count(Func<TweenMgr, int> list) => list(Mgr);
}

internal class FakeTarget : ITweenTarget
{
    public bool IsGone { get; set; }
}

internal sealed class FakeGroup : FakeTarget, ITweenCanvasGroup
{
    public float Alpha { get; set; } = 1f;
}

internal sealed class FakeTransform : FakeTarget, ITweenTransform
{
    public Vector3 LocalPosition { get; set; }
    public Vector3 Position { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public Vector3 EulerAngles { get; set; }
}

internal sealed class FakeRect : FakeTarget, ITweenRect
{
    public Vector2 AnchoredPosition { get; set; }
}

internal sealed class FakeText : FakeTarget, ITweenText
{
    public string Text { get; set; } = "";
    public List<string> Writes { get; } = new();
    string ITweenText.Text
    {
        get => Text;
        set
        {
            Text = value;
            Writes.Add(value);
        }
    }
}

internal sealed class FakeColored : FakeTarget, ITweenColored
{
    public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
}
