/*
 * Advances a SkeletonModel by the frame's delta time, then shows track 0's clip on the object
 * through a PoseApplier. A change of clip captures or restores the rest state before the pose is
 * applied. The figure's alpha goes out last, only when it changed.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>
/// The skeletal animation player of an animated figure: animations set or queued on tracks, a time
/// scale and the figure's alpha. Track 0 moves the object through code animations; the alpha
/// reaches its renderers and graphics.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private SkeletonModel _model = new();
    private PoseApplier _pose;
    private CodeClip? _shown;
    /// <summary>
    /// Outside the 0 to 1 that Alpha clamps to, so the first Update applies even an alpha of 1.
    /// </summary>
    private float _appliedAlpha = -1;

    public SkeletonModel State => _model;
    public IReadOnlyList<AnimatorRecord> Records => _model.Records;
    public float TimeScale { get => _model.TimeScale; set => _model.TimeScale = value; }
    public float Alpha { get => _model.Alpha; set => _model.Alpha = Math.Clamp(value, 0, 1); }

    public void AddAnimation(CodeClip clip) => _model.AddAnimation(clip);
    public TrackEntry SetAnimation(int track, string name, bool loop) => _model.SetAnimation(track, name, loop);
    public TrackEntry QueueAnimation(int track, string name, bool loop, float delay) => _model.QueueAnimation(track, name, loop, delay);
    public float DurationOf(string name) => _model.FindAnimation(name)?.Length ?? 0;

    protected override void Update()
    {
        _model.Update(SceneObject.Graph.Context.Clock.DeltaTime);
        var clip = _model.GetCurrent(0)?.Clip;
        // Compares clips, not entries: replaying the same clip keeps its captured rest state.
        if (clip != _shown)
        {
            // Capture first undoes the previous clip's scale, slide or spin, so offsets don't pile
            // up.
            if (clip != null) _pose.Capture(Transform, clip.Motion);
            else _pose.Restore(Transform);
            _shown = clip;
        }
        if (clip != null) _pose.Apply(SceneObject, _model.Pose);
        if (_appliedAlpha != _model.Alpha)
        {
            _appliedAlpha = _model.Alpha;
            PoseApplier.SetAlpha(SceneObject, _model.Alpha);
        }
    }

    protected override Component Clone()
    {
        var copy = (SkeletonAnimation)base.Clone();
        // Copies clips, time scale and alpha but no tracks, so the clone plays nothing until
        // asked.
        copy._model = _model.CopySetup();
        copy._pose = default;
        copy._shown = null;
        copy._appliedAlpha = -1;
        return copy;
    }
}
