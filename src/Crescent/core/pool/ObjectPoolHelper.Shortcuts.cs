/*
 * Gives each pooled kind a static get and add pair over the current run's pool, so callers need
 * not name an ObjectType. An add must come first: it stores the template and makes that kind's
 * batch of copies. A get then marks a free copy as used, or instantiates an extra object once the
 * batch is out, and returns null when the kind has no template. Objects go back through
 * DestroyCopy, which frees a pooled copy and destroys an extra.
 */
using Crescent.Engine.Scene;

public partial class ObjectPoolHelper
{
    /// <summary>
    /// Ten copies exist after one registration, so an eleventh request with none returned
    /// instantiates a new object.
    /// </summary>
    public static SceneObject? GetFXRocketV() => Instance.GetCopy(ObjectType.fxrocketv);
    public static SceneObject? GetFXRocketH() => Instance.GetCopy(ObjectType.fxrocketh);
    public static SceneObject? GetFXBomb() => Instance.GetCopy(ObjectType.fxbomb);
    public static SceneObject? GetFXJem1() => Instance.GetCopy(ObjectType.fxjem1);
    public static SceneObject? GetFXJem2() => Instance.GetCopy(ObjectType.fxjem2);
    public static SceneObject? GetFXJem3() => Instance.GetCopy(ObjectType.fxjem3);
    public static SceneObject? GetFXJem4() => Instance.GetCopy(ObjectType.fxjem4);
    public static SceneObject? GetFXJem5() => Instance.GetCopy(ObjectType.fxjem5);
    /// <summary>
    /// Jem copies stay active and are handed out still parked at the hide position, so the caller
    /// must place them.
    /// </summary>
    public static SceneObject? GetJem1() => Instance.GetCopy(ObjectType.jem1);
    public static SceneObject? GetJem2() => Instance.GetCopy(ObjectType.jem2);
    public static SceneObject? GetJem3() => Instance.GetCopy(ObjectType.jem3);
    public static SceneObject? GetJem4() => Instance.GetCopy(ObjectType.jem4);
    public static SceneObject? GetJem5() => Instance.GetCopy(ObjectType.jem5);
    public static SceneObject? GetWndLevelStart() => Instance.GetCopy(ObjectType.wnd_levelstart);
    public static SceneObject? GetGameTask() => Instance.GetCopy(ObjectType.game_field_task);
    /// <summary>
    /// A pooled copy arrives inactive, since GetCopy neither plays nor activates this kind; the
    /// caller must activate it.
    /// </summary>
    public static SceneObject? GetGameTaskFX() => Instance.GetCopy(ObjectType.game_field_task_fx);
    public static SceneObject? GetGameTaskShadow() => Instance.GetCopy(ObjectType.game_field_task_shadow);

    public static void AddFXRocketV(SceneObject? go) => Register(go, ObjectType.fxrocketv);
    public static void AddFXRocketH(SceneObject? go) => Register(go, ObjectType.fxrocketh);
    public static void AddFXBomb(SceneObject? go) => Register(go, ObjectType.fxbomb);
    public static void AddFXJem1(SceneObject? go) => Register(go, ObjectType.fxjem1);
    public static void AddFXJem2(SceneObject? go) => Register(go, ObjectType.fxjem2);
    public static void AddFXJem3(SceneObject? go) => Register(go, ObjectType.fxjem3);
    public static void AddFXJem4(SceneObject? go) => Register(go, ObjectType.fxjem4);
    public static void AddFXJem5(SceneObject? go) => Register(go, ObjectType.fxjem5);
    public static void AddJem1(SceneObject? go) => Register(go, ObjectType.jem1);
    public static void AddJem2(SceneObject? go) => Register(go, ObjectType.jem2);
    public static void AddJem3(SceneObject? go) => Register(go, ObjectType.jem3);
    public static void AddJem4(SceneObject? go) => Register(go, ObjectType.jem4);
    public static void AddJem5(SceneObject? go) => Register(go, ObjectType.jem5);
    public static void AddWndLevelStart(SceneObject? go) => Register(go, ObjectType.wnd_levelstart);
    public static void AddGameTask(SceneObject? go) => Register(go, ObjectType.game_field_task);
    public static void AddGameTaskFX(SceneObject? go) => Register(go, ObjectType.game_field_task_fx);
    public static void AddGameTaskShadow(SceneObject? go) => Register(go, ObjectType.game_field_task_shadow);

    /// <summary>
    /// Registering a kind again adds another full batch, 15 more for a jem, still copied from the
    /// first template because GetOriginal returns the earliest match.
    /// </summary>
    private static void Register(SceneObject? go, ObjectType type)
    {
        Instance.AddOriginalGO(go, type);
        Instance.CreateCopy(type);
    }
}
