using Crescent.Engine.Scene;

/// <summary>
/// A pool of the objects the view records show, kept on the object they show under; a record hands its object
/// back through <see cref="Release"/> without knowing which pool made it.
/// </summary>
public abstract class ViewObjectPool : Behaviour
{
    /// <summary>Hands an object back to the pool it came from, or destroys it when it came from none.</summary>
    public static void Release(SceneObject? obj)
    {
        if (obj == null || !obj.Alive) return;
        var pool = obj.Transform.Parent?.SceneObject.GetComponent<ViewObjectPool>();
        if (pool == null || !pool.PutOut(obj)) EngineObject.Destroy(obj);
    }

    /// <summary>Puts one of the pool's objects out to be handed out again; false for an object it does not hold.</summary>
    protected abstract bool PutOut(SceneObject obj);
}
