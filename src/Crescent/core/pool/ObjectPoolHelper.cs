using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Scene;

/// <summary>
/// Ready-made copies of the board's effect objects, made in one batch per registered template and
/// parked out of sight, so showing one during play instantiates nothing while free copies remain.
/// Main thread only.
/// </summary>
public partial class ObjectPoolHelper
{

    private ObjectInfo[] originals = [];
    private CopyInfo[] copyarr = [];
    private lPoolInfo<WaitInfo> waitarr = new();
    private bool init;
    private Vector3 hidepos;
    private Vector3 hidesacle;

    /// <summary>The run's pool; tests make their own through the internal constructor.</summary>
    public static ObjectPoolHelper Instance => RunState<Pool>.Current.Helper;

    /// <summary>Holds the pool of one run.</summary>
    public sealed class Pool { internal readonly ObjectPoolHelper Helper = new(); }

    internal ObjectPoolHelper() { }

    internal int CopyCount => copyarr.Length;
    internal int WaitCount => waitarr.Count;
    internal Vector3 HidePosition => hidepos;

    public void Init()
    {
        if (init) return;
        hidepos = new Vector3(0, 0, -10000);
        hidesacle = Vector3.One;
        originals = [];
        copyarr = [];
        waitarr = new lPoolInfo<WaitInfo>();
        init = true;
    }

    /// <summary>How many copies one registration of a type makes; 0 for values outside the type list.</summary>
    public static int GetCopyNumber(ObjectType type) => type switch
    {
        ObjectType.fxrocketv or ObjectType.fxrocketh or ObjectType.fxbomb => 10,
        >= ObjectType.fxjem1 and <= ObjectType.jem5 => 15,
        ObjectType.wnd_levelstart => 1,
        >= ObjectType.game_field_task and <= ObjectType.game_field_task_shadow => 8,
        _ => 0,
    };

    private static bool HasEffect(ObjectType type) => type is >= ObjectType.fxrocketv and <= ObjectType.fxjem5;

    private static bool IsJem(ObjectType type) => type is >= ObjectType.jem1 and <= ObjectType.jem5;

    /// <summary>Types whose copies are shown by activation when handed out.</summary>
    private static bool ActivatesOnGet(ObjectType type) =>
        type is ObjectType.wnd_levelstart or ObjectType.game_field_task or ObjectType.game_field_task_shadow;

    public void AddOriginalGO(SceneObject? go, ObjectType type)
    {
        Init();
        originals = ArrayTool.AddToArray(originals, new ObjectInfo { type = type, go = go })!;
        if (go == null) EngineLog.Error(string.Format("ObjectPooolHelper: go is null for type={0}", type));
    }

    public void CreateCopy(ObjectType type)
    {
        Init();
        int count = GetCopyNumber(type);
        if (count == 0) return;
        var original = GetOriginal(type);
        if (original == null)
        {
            // nothing can be instanced without a template, so the type simply has no copies
            EngineLog.Error(string.Format("ObjectPooolHelper: no template to copy for type={0}", type));
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var info = new CopyInfo { type = type };
            info.go = EngineObject.Instantiate(original);
            info.go.Transform.LocalPosition = hidepos;
            info.isused = false;
            copyarr = ArrayTool.AddToArray(copyarr, info)!;
            if (HasEffect(type)) NoteEffect(info);
            else if (IsJem(type)) info.go.Transform.LocalPosition = hidepos;
            else info.go.SetActive(false);
        }
    }

    public SceneObject? GetOriginal(ObjectType type)
    {
        Init();
        foreach (var o in originals)
            if (o.type == type) return o.go;
        return null;
    }

    public CopyInfo? GetCopyInfo(SceneObject? go)
    {
        Init();
        if (go == null) return null;
        foreach (var c in copyarr)
            if (ReferenceEquals(c.go, go)) return c;
        return null;
    }

    /// <summary>A free copy of the type, or a new object outside the pool when all are handed out; none without a template.</summary>
    public SceneObject? GetCopy(ObjectType type)
    {
        Init();
        foreach (var c in copyarr)
        {
            if (c.type != type || c.isused) continue;
            c.isused = true;
            if (HasEffect(type)) PlayEffect(c.go);
            else if (ActivatesOnGet(type)) c.go?.SetActive(true);
            return c.go;
        }
        var original = GetOriginal(type);
        if (original == null)
        {
            EngineLog.Error(string.Format("ObjectPooolHelper: no template to copy for type={0}", type));
            return null;
        }
        var extra = EngineObject.Instantiate(original);
        if (HasEffect(type)) PlayEffect(extra);
        return extra;
    }

    public void DestroyGO(SceneObject? go)
    {
        Init();
        var info = GetCopyInfo(go);
        if (info == null)
        {
            if (EngineObject.IsAlive(go)) EngineObject.Destroy(go);
            return;
        }
        ResetEffect(info);
        if (IsJem(info.type)) info.go!.Transform.LocalScale = hidesacle;
        else if (ActivatesOnGet(info.type)) info.go!.SetActive(false);
        else if (info.type == ObjectType.game_field_task_fx)
        {
            if (!EngineObject.IsAlive(info.go))
            {
                var original = GetOriginal(info.type);
                if (original != null) info.go = EngineObject.Instantiate(original);
            }
            if (EngineObject.IsAlive(info.go))
            {
                info.go.Transform.SetParent(null);
                info.go.SetActive(false);
            }
        }
        if (EngineObject.IsAlive(info.go)) info.go.Transform.LocalPosition = hidepos;
        info.isused = false;
    }

    public WaitInfo? GetWaitInfo(SceneObject? go)
    {
        Init();
        for (int i = waitarr.Count - 1; i >= 0; i--)
        {
            var w = waitarr.GetItem(i)!;
            if (ReferenceEquals(w.go, go)) return w;
        }
        return null;
    }

    /// <summary>A second delayed return of the same object replaces the time of the first.</summary>
    public void AddWaitInfo(SceneObject? go, float tm)
    {
        Init();
        var w = GetWaitInfo(go) ?? waitarr.AddItem();
        w.go = go;
        w.tmWait = tm;
    }

    public void CheckWaitInfo(float deltaTime)
    {
        Init();
        // from the end, so releasing an entry leaves the ones still to visit where they are
        for (int i = waitarr.Count - 1; i >= 0; i--)
        {
            var w = waitarr.GetItem(i)!;
            w.tmWait -= deltaTime;
            if (w.tmWait > 0.0001f) continue;
            var go = w.go;
            w.go = null;
            waitarr.RemoveItem(i);
            DestroyGO(go);
        }
    }

    /// <summary>Moves the board copies under the field so they follow its camera; window and task copies stay.</summary>
    public void SetParentTr(string path)
    {
        Init();
        var parent = SceneObject.Find(path);
        if (parent == null)
        {
            EngineLog.Error(string.Format("ObjectPooolHelper: no parent object at path={0}", path));
            return;
        }
        foreach (var c in copyarr)
            if (c.type <= ObjectType.jem5 && EngineObject.IsAlive(c.go))
                c.go.Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    public static void DestroyCopy(SceneObject? go, float tm)
    {
        if (tm < 0.0001f) Instance.DestroyGO(go);
        else Instance.AddWaitInfo(go, tm);
    }

    public static void OnUpdate(float deltaTime) => Instance.CheckWaitInfo(deltaTime);

    public static void SetPoolParentTr() => Instance.SetParentTr("Camera2d/FieldMain");

    /// <summary>Notes the copy's particle effect when it is made.</summary>
    partial void NoteEffect(CopyInfo info);

    /// <summary>Plays the object's particle effects, children included.</summary>
    partial void PlayEffect(SceneObject? go);

    /// <summary>Rewinds and stops a copy's noted particle effect.</summary>
    partial void ResetEffect(CopyInfo info);
}
