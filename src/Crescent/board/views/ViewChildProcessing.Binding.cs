using Crescent.Engine.Ecs;
using Crescent.Engine.Ui;

public partial class ViewChildProcessing
{
    protected EcsFilter? _gameFilter;

    /// <summary>Binds the running level from its record: the model, the field root, the panel canvas and its camera size.</summary>
    public virtual bool InitField()
    {
        if (_world == null) return false;
        _gameFilter ??= _world.Filter<GameComponent>();
        if (_gameFilter.Count == 0) return false;
        ref var gs = ref _gameFilter.Get<GameComponent>(0);
        if (gs.fieldinfo == null) return false;
        // the game system hands every level its field root; a record without one is a fault, and the
        // level still plays on the scene's own root
        if (gs.fieldtr == null)
        {
            EngineLog.Error("view: the level record has no field root; the scene's own is used");
            SceneCameras.EnsureAll();
            gs.fieldtr = Crescent.Engine.Scene.SceneObject.Find(SceneCameras.Camera2dName + "/" + SceneCameras.FieldMainName)?.Transform;
            if (gs.fieldtr == null) return false;
        }
        float size = gs.canvastr?.SceneObject.GetComponent<Canvas>()?.WorldCamera?.OrthographicSize
            ?? Camera2d()?.OrthographicSize ?? gs.fieldinfo.cam_size;
        InitField(gs.fieldinfo, gs.fieldtr, gs.canvastr, size);
        return true;
    }
}
