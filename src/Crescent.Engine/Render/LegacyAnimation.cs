using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>Named clips played on its object one at a time, from the start or from any time.</summary>
public sealed class LegacyAnimation : Behaviour
{
    private ClipPlayer _player = new();
    private PoseApplier _pose;
    private CodeClip? _shown;

    public ClipPlayer Player => _player;
    public IReadOnlyList<AnimatorRecord> Records => _player.Records;
    public bool IsPlaying => _player.IsRunning;
    /// <summary>Plays this clip when enabled; none to wait for a call.</summary>
    public string? PlayOnEnable { get; set; }

    public void AddClip(CodeClip clip) => _player.AddClip(clip);

    public bool Play(string name, float fromTime = 0)
    {
        bool ok = _player.Play(name, fromTime);
        Show();
        return ok;
    }

    /// <summary>Plays from a random point of the clip, so that copies do not move in step.</summary>
    public bool PlayFromRandomTime(string name) => _player.PlayFromRandomTime(name, EngineContext.CurrentRandom.NextSingle()) && Show();

    /// <summary>Plays a clip after the current one ends.</summary>
    public bool PlayQueued(string name, float fromTime = 0)
    {
        bool ok = _player.PlayQueued(name, fromTime);
        Show();
        return ok;
    }

    public void Stop()
    {
        _player.Stop();
        Show();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable != null) Play(PlayOnEnable);
    }

    protected internal override void PrepareFirstShow() => _player.Prepare();

    protected override void Update()
    {
        _player.Update(SceneObject.Graph.Context.Clock.DeltaTime);
        Show();
    }

    private bool Show()
    {
        var clip = _player.Current;
        if (clip != _shown)
        {
            if (clip != null) _pose.Capture(Transform, clip.Motion);
            else _pose.Restore(Transform);
            _shown = clip;
        }
        if (clip != null) _pose.Apply(SceneObject, _player.Pose);
        return true;
    }

    /// <summary>
    /// Back to what a fresh copy of <paramref name="setup"/> would be, for an object that is used again:
    /// the pose is put back on the transform, then the player's state and records are cleared.
    /// </summary>
    public void ResetTo(LegacyAnimation setup)
    {
        _pose.Restore(Transform);
        _pose = default;
        _shown = null;
        _player.ResetState();
        PlayOnEnable = setup.PlayOnEnable;
    }

    protected override Component Clone()
    {
        var copy = (LegacyAnimation)base.Clone();
        copy._player = _player.CopySetup();
        copy._pose = default;
        copy._shown = null;
        return copy;
    }
}
