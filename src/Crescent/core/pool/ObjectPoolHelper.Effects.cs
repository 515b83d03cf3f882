using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public partial class ObjectPoolHelper
{
    public partial class CopyInfo
    {
        public ParticleSystem? ps;
    }

    // kept for every hand-out, so playing an effect tree allocates nothing
    private readonly List<ParticleSystem> _effects = new();

    partial void NoteEffect(CopyInfo info) => info.ps = info.go?.GetComponent<ParticleSystem>();

    partial void PlayEffect(SceneObject? go)
    {
        if (!EngineObject.IsAlive(go)) return;
        _effects.Clear();
        go.GetComponentsInChildren(_effects, includeInactive: true);
        foreach (var ps in _effects) ps.Play();
        _effects.Clear();
    }

    partial void ResetEffect(CopyInfo info)
    {
        if (info.ps == null || !EngineObject.IsAlive(info.go)) return;
        _effects.Clear();
        info.go.GetComponentsInChildren(_effects, includeInactive: true);
        // back to its first frame: no particles left, stopped, so the next play starts from zero
        foreach (var ps in _effects) ps.Stop(clear: true);
        _effects.Clear();
    }
}
