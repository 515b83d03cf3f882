/*
 * Tests how Singleton<T> resolves its instance: a component already in a scene is used where it
 * stands, a missing one is created in the persistent scene, and nothing is created once the
 * instance has been destroyed. Probe's singleton state is static and outlives a test, so it is
 * reset both before and after each one.
 */
using Crescent.Engine.Scene;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class SingletonTests : RootFixture
{
    public sealed class Probe : Singleton<Probe> { }

    public SingletonTests() => Probe.ResetForNewEngine();

    public override void Dispose()
    {
        Probe.ResetForNewEngine();
        base.Dispose();
    }

    [Fact]
    public void A_missing_component_is_created_once_on_an_object_that_survives_scene_changes()
    {
        var first = Probe.Instance!;
        Assert.Same(first, Probe.Instance);
        Assert.Equal("(singleton) SingletonTests+Probe", first.SceneObject.Name);
        Assert.Same(Context.Scenes.Persistent, first.SceneObject.Scene);
    }

    [Fact]
    public void A_component_already_in_a_scene_is_used_and_not_moved()
    {
        var placed = new SceneObject("placed").AddComponent<Probe>();
        Assert.Same(placed, Probe.Instance);
        Assert.NotSame(Context.Scenes.Persistent, placed.SceneObject.Scene);
    }

    [Fact]
    public void Two_components_in_the_scenes_are_reported_and_the_first_found_is_used()
    {
        using var log = EngineLog.Capture();
        var a = new SceneObject("a").AddComponent<Probe>();
        new SceneObject("b").AddComponent<Probe>();
        Assert.Same(a, Probe.Instance);
        Assert.Equal(["[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."],
            log.Texts(EngineLogType.Error));
    }

    [Fact]
    public void After_destruction_it_is_never_made_again()
    {
        // Reading Instance here creates the component, so there is something to destroy. Without
        // that earlier instance, the read below would simply make a first one.
        EngineObject.DestroyImmediate(Probe.Instance!.SceneObject);
        using var log = EngineLog.Capture();
        Assert.Null(Probe.Instance);
        Assert.Single(log.Texts(EngineLogType.Warning));
        // Rules out a new object having been left in the persistent scene although Instance
        // returned null.
        Assert.Empty(Context.Scenes.Persistent.RootObjects);
    }
}
