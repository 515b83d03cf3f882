using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>
/// Takes triggers by name and plays named states, each mapped to a short code animation of its
/// object (see <see cref="AnimatorModel"/>). Everything asked is in <see cref="Records"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorModel _model = new();
    private PoseApplier _pose;
    private CodeClip? _shown;
    private Transform? _target;
    private AnimatorIKState? _ik;
    private bool _ikPass;

    public AnimatorModel Model => _model;
    public IReadOnlyList<AnimatorRecord> Records => _model.Records;
    public float Speed { get => _model.Speed; set => _model.Speed = value; }
    public string? CurrentStateName => _model.CurrentState?.Name;
    public float NormalizedTime => _model.NormalizedTime;

    public void AddState(CodeClip clip) => _model.AddState(clip);
    public void SetTrigger(string name) => _model.SetTrigger(name);
    public void ResetTrigger(string name) => _model.ResetTrigger(name);
    public void SetBool(string name, bool value) => _model.SetBool(name, value);
    public bool GetBool(string name) => _model.GetBool(name);
    public void SetFloat(string name, float value) => _model.SetFloat(name, value);
    public float GetFloat(string name) => _model.GetFloat(name);
    public bool HasState(string name) => _model.HasState(name);
    public CodeClip? GetClip(string name) => _model.GetState(name);

    /// <summary>
    /// The inverse-kinematics goals. With <see cref="IKPass"/> on, every frame after the pose is applied the
    /// object's <see cref="IAnimatorIK"/> behaviours set weights and targets and the limbs are bent to them.
    /// </summary>
    public AnimatorIKState IK => _ik ??= new AnimatorIKState { Pass = _ikPass };

    public bool IKPass
    {
        get => _ikPass;
        set
        {
            _ikPass = value;
            if (_ik != null) _ik.Pass = value;
        }
    }

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => IK.SetPositionWeight(goal, weight);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => IK.SetRotationWeight(goal, weight);
    public void SetIKPosition(AvatarIKGoal goal, System.Numerics.Vector3 position) => IK.SetPosition(goal, position);
    public void SetIKRotation(AvatarIKGoal goal, System.Numerics.Quaternion rotation) => IK.SetRotation(goal, rotation);
    public void SetLookAtWeight(float weight) => IK.LookAtWeight = Math.Clamp(weight, 0, 1);
    public void SetLookAtPosition(System.Numerics.Vector3 position) => IK.LookAtPosition = position;

    public void Play(string state, int layer = -1, float normalizedTime = 0)
    {
        _model.Play(state, normalizedTime);
        Show();
    }

    /// <summary>
    /// Back to what a fresh copy of <paramref name="setup"/> would be, for an object that is used again:
    /// the pose is put back on the transform, then the states, triggers and records are cleared.
    /// </summary>
    public void ResetTo(Animator setup)
    {
        _pose.Restore(_target ?? Transform);
        _pose = default;
        _shown = null;
        _target = null;
        _model.ResetState(setup._model.Speed);
        _ik?.Reset();
        IKPass = setup._ikPass;
    }

    protected internal override void PrepareFirstShow() => _model.Prepare();

    protected override void Update()
    {
        _model.Update(SceneObject.Graph.Context.Clock.DeltaTime);
        Show();
        if (_ikPass) IK.Run(SceneObject);
    }

    private void Show()
    {
        var state = _model.CurrentState;
        if (state != _shown)
        {
            _pose.Restore(_target ?? Transform);
            _target = state?.Target is { } path ? Transform.Find(path) ?? Transform : Transform;
            if (state != null) _pose.Capture(_target, state.Motion);
            _shown = state;
        }
        if (state != null && _target != null) _pose.Apply(_target.SceneObject, _model.Pose);
    }

    protected override Component Clone()
    {
        var copy = (Animator)base.Clone();
        copy._model = _model.CopySetup();
        copy._pose = default;
        copy._shown = null;
        copy._target = null;
        // the limbs name this object's bones; a copy binds its own
        copy._ik = null;
        return copy;
    }
}
