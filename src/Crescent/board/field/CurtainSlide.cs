using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;

/// <summary>The curtain panel of a curtain card: rolls up to its rod when opened, down when closed.</summary>
public sealed class CurtainSlide : Behaviour
{
    public const float Top = 0.84f;
    public const float OpenScale = 0.12f;
    public const float Speed = 4f;

    private float _scale = 1f;
    private float _target = 1f;

    public bool IsOpen => _target < 1f;

    public void Slide(bool open, bool immediate)
    {
        _target = open ? OpenScale : 1f;
        if (immediate) _scale = _target;
        Apply();
    }

    /// <summary>Back to what a fresh copy of <paramref name="setup"/> would be, for an object that is used again.</summary>
    public void ResetTo(CurtainSlide setup)
    {
        _scale = setup._scale;
        _target = setup._target;
    }

    protected override void Update()
    {
        if (_scale == _target) return;
        float step = Speed * EngineContext.Current.Clock.DeltaTime;
        _scale = _scale < _target ? MathF.Min(_target, _scale + step) : MathF.Max(_target, _scale - step);
        Apply();
    }

    private void Apply()
    {
        var t = Transform;
        t.LocalScale = new Vector3(1f, _scale, 1f);
        t.LocalPosition = new Vector3(0, Top - Top * _scale, 0);
    }
}
