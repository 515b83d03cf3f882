/*
 * Records lifecycle calls as "name.call" strings, so tests can compare exact sequences across
 * several objects.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

/// <summary>Writes each lifecycle call, tagged with its object's name, to a shared log.</summary>
internal class Probe : Behaviour
{
    /// <summary>
    /// A probe added by type, without On, writes to this list of its own.
    /// </summary>
    public List<string> Log = new();

    private void Write(string what) => Log.Add($"{Name}.{what}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update() => Write("Update");
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");

    /// <summary>
    /// Sets Log before attaching, since AddComponent may call Awake immediately and that entry
    /// would otherwise miss the shared list.
    /// </summary>
    public static Probe On(SceneObject obj, List<string> log)
    {
        var p = new Probe { Log = log };
        obj.AddComponent(p);
        return p;
    }
}
