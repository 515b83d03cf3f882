/*
 * Follows scene objects through ObjectPoolHelper: a template is registered for a type, CreateCopy
 * fills the pool, GetCopy hands a copy out, and DestroyGO or an expired wait takes it back. Free
 * copies are parked at a far-off position, and GetCopyInfo tells whether a copy is in use.
 * Register does the first two steps for a plain template, and EffectTemplate builds one with
 * particle systems. Each test gets its own headless engine and pool.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Type = ObjectPoolHelper.ObjectType;

public sealed class ObjectPoolHelperTests : IDisposable
{
    /// <summary>
    /// Has to match the position the pool gives its free copies. A copy is still there when handed
    /// out, so the caller has to place it.
    /// </summary>
    private static readonly Vector3 Parked = new(0, 0, -10000);
    /// <summary>
    /// Initializers run in textual order, so the engine exists before the pool and before a test
    /// makes scene objects.
    /// </summary>
    private readonly EngineContext _engine = EngineContext.CreateHeadless();
    private readonly ObjectPoolHelper _pool = new();

    public void Dispose() => _engine.Dispose();

    private SceneObject Register(Type type, string name = "template")
    {
        var template = new SceneObject(name);
        // Differs from the parking position, so a copy found there was moved by the pool and
        // didn't just inherit its place.
        template.Transform.LocalPosition = new Vector3(5, 6, 7);
        // The template has to be known before CreateCopy, which otherwise has nothing to copy.
        _pool.AddOriginalGO(template, type);
        _pool.CreateCopy(type);
        return template;
    }

    [Theory]
    [InlineData(Type.fxbomb, 10)]
    [InlineData(Type.fxjem3, 15)]
    [InlineData(Type.jem5, 15)]
    [InlineData(Type.wnd_levelstart, 1)]
    [InlineData(Type.game_field_task_shadow, 8)]
    public void RegistrationMakesTheTypesCopiesParkedAndFree(Type type, int copies)
    {
        Register(type);
        Assert.Equal(copies, _pool.CopyCount);
        var handed = new List<SceneObject>();
        // Takes exactly as many as were made; one more would come from outside the pool and have
        // no copy info.
        for (int i = 0; i < copies; i++)
        {
            var go = _pool.GetCopy(type)!;
            Assert.Equal(Parked, go.Transform.LocalPosition);
            Assert.Equal(type, _pool.GetCopyInfo(go)!.type);
            Assert.True(_pool.GetCopyInfo(go)!.isused);
            handed.Add(go);
        }
        Assert.Equal(copies, handed.Distinct().Count());
    }

    [Fact]
    public void AnExhaustedTypeHandsOutANewObjectOutsideThePoolThatIsDestroyedOnReturn()
    {
        Register(Type.fxbomb);
        for (int i = 0; i < 10; i++) _pool.GetCopy(Type.fxbomb);
        // The eleventh request finds all ten copies taken. The object it gets is neither counted
        // nor known to GetCopyInfo.
        var extra = _pool.GetCopy(Type.fxbomb)!;
        Assert.Null(_pool.GetCopyInfo(extra));
        Assert.Equal(10, _pool.CopyCount);
        _pool.DestroyGO(extra);
        // The destruction is checked after a frame has run, not straight after the return.
        _engine.RunFrame();
        Assert.True(extra.IsDestroyed);
    }

    /// <summary>
    /// Has one system on the root and one on a child, both with play-on-awake off, so a system
    /// found playing later was started by the pool.
    /// </summary>
    private SceneObject EffectTemplate()
    {
        var template = new SceneObject("fx");
        template.AddComponent<ParticleSystem>().Main.PlayOnAwake = false;
        var child = new SceneObject("spark");
        child.AddComponent<ParticleSystem>().Main.PlayOnAwake = false;
        child.Transform.SetParent(template.Transform);
        return template;
    }

    [Fact]
    public void EffectCopiesPlayTheirWholeEffectTreeOnHandOutAndAreRewoundOnReturn()
    {
        _pool.AddOriginalGO(EffectTemplate(), Type.fxrocketh);
        _pool.CreateCopy(Type.fxrocketh);
        var go = _pool.GetCopy(Type.fxrocketh)!;
        var effects = go.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        Assert.Equal(2, effects.Length);
        Assert.Same(effects[0], _pool.GetCopyInfo(go)!.ps);
        Assert.All(effects, e => Assert.True(e.IsPlaying));
        // Puts particles into both systems, or the zero counts after the return would prove
        // nothing.
        foreach (var e in effects) e.Emit(3);
        _pool.DestroyGO(go);
        Assert.All(effects, e => Assert.False(e.IsPlaying));
        Assert.All(effects, e => Assert.Equal(0, e.ParticleCount));
        // Ten more requests use up the type, so the next object comes from outside the pool and
        // must play its effects just the same.
        for (int i = 0; i < 10; i++) _pool.GetCopy(Type.fxrocketh);
        var extra = _pool.GetCopy(Type.fxrocketh)!;
        Assert.Null(_pool.GetCopyInfo(extra));
        Assert.All(extra.GetComponentsInChildren<ParticleSystem>(includeInactive: true), e => Assert.True(e.IsPlaying));
    }

    [Fact]
    public void ShownTypesActivateOnHandOutAndTheTaskEffectStaysInactive()
    {
        Register(Type.wnd_levelstart);
        Register(Type.game_field_task_fx);
        Register(Type.jem1);
        var wnd = _pool.GetCopy(Type.wnd_levelstart)!;
        // Unlike the other two types, this one comes out inactive, and the caller has to switch it
        // on.
        var fx = _pool.GetCopy(Type.game_field_task_fx)!;
        var jem = _pool.GetCopy(Type.jem1)!;
        Assert.True(wnd.ActiveSelf);
        Assert.False(fx.ActiveSelf);
        Assert.True(jem.ActiveSelf);
        _pool.DestroyGO(wnd);
        Assert.False(wnd.ActiveSelf);
        Assert.False(_pool.GetCopyInfo(wnd)!.isused);
    }

    [Fact]
    public void AReturnedCopyIsParkedFreedAndAGemGetsItsScaleBack()
    {
        Register(Type.jem2);
        var jem = _pool.GetCopy(Type.jem2)!;
        jem.Transform.LocalPosition = new Vector3(1, 2, 0);
        // The scale is changed by the user of the copy, so the return must restore it or the next
        // user would get an enlarged gem.
        jem.Transform.LocalScale = new Vector3(3, 3, 3);
        ObjectPoolHelperReturn(jem, 0);
        Assert.Equal(Parked, jem.Transform.LocalPosition);
        Assert.Equal(Vector3.One, jem.Transform.LocalScale);
        Assert.Same(jem, _pool.GetCopy(Type.jem2));
    }

    /// <summary>
    /// Returns the object at once for times under a ten-thousandth of a second and queues a timed
    /// return for longer ones. A time of 0 goes straight to DestroyGO.
    /// </summary>
    private void ObjectPoolHelperReturn(SceneObject go, float seconds)
    {
        if (seconds < 0.0001f) _pool.DestroyGO(go);
        else _pool.AddWaitInfo(go, seconds);
    }

    [Fact]
    public void ADelayedReturnHappensInTheFrameTheTimeRunsOut()
    {
        Register(Type.game_field_task);
        var go = _pool.GetCopy(Type.game_field_task)!;
        go.Transform.LocalPosition = Vector3.Zero;
        _pool.AddWaitInfo(go, 0.5f);
        _pool.CheckWaitInfo(0.2f);
        _pool.CheckWaitInfo(0.2f);
        Assert.True(_pool.GetCopyInfo(go)!.isused);
        // Two steps of 0.2 leave 0.1 of the 0.5, checked as a range because float subtraction
        // isn't exact. The third step takes the time below zero, and the copy is freed within that
        // same call.
        Assert.InRange(_pool.GetWaitInfo(go)!.tmWait, 0.0999f, 0.1001f);
        _pool.CheckWaitInfo(0.2f);
        Assert.False(_pool.GetCopyInfo(go)!.isused);
        Assert.Equal(Parked, go.Transform.LocalPosition);
        Assert.Null(_pool.GetWaitInfo(go));
        Assert.Equal(0, _pool.WaitCount);
    }

    [Fact]
    public void ASecondDelayedReturnReplacesTheFirstTime()
    {
        Register(Type.game_field_task);
        var a = _pool.GetCopy(Type.game_field_task)!;
        var b = _pool.GetCopy(Type.game_field_task)!;
        _pool.AddWaitInfo(a, 2f);
        _pool.AddWaitInfo(b, 1f);
        // Replaces the 2 seconds of the first copy instead of queueing a second wait, so two waits
        // remain. The step of 0.5 then ends this one and leaves the other about half a second.
        _pool.AddWaitInfo(a, 0.3f);
        Assert.Equal(2, _pool.WaitCount);
        Assert.Equal(0.3f, _pool.GetWaitInfo(a)!.tmWait);
        _pool.CheckWaitInfo(0.5f);
        Assert.False(_pool.GetCopyInfo(a)!.isused);
        Assert.True(_pool.GetCopyInfo(b)!.isused);
        Assert.Equal(1, _pool.WaitCount);
    }

    [Fact]
    public void ADestroyedTaskEffectCopyIsMadeAgainDetachedAndParkedInactive()
    {
        Register(Type.game_field_task_fx);
        var owner = new SceneObject("task");
        var fx = _pool.GetCopy(Type.game_field_task_fx)!;
        // As a child of the task, the copy is destroyed along with it, without passing through the
        // pool.
        fx.Transform.SetParent(owner.Transform);
        fx.SetActive(true);
        EngineObject.DestroyImmediate(owner);
        Assert.True(fx.IsDestroyed);
        // Returning the dead copy makes the pool build a replacement, so the count stays at 8 and
        // the next hand-out is a live object without a parent.
        _pool.DestroyGO(fx);
        var again = _pool.GetCopy(Type.game_field_task_fx)!;
        Assert.NotSame(fx, again);
        Assert.False(again.IsDestroyed);
        Assert.Null(again.Parent);
        Assert.False(again.ActiveSelf);
        Assert.Equal(Parked, again.Transform.LocalPosition);
        Assert.Equal(8, _pool.CopyCount);
    }

    [Fact]
    public void ReparentingMovesTheBoardCopiesAndLeavesWindowAndTaskCopies()
    {
        var camera = new SceneObject("Camera2d");
        var field = new SceneObject("FieldMain");
        field.Transform.SetParent(camera.Transform);
        // The offset tells local from world placement. Keeping the world position would give a
        // parked copy a local x of -100, while the test expects the parking position unchanged.
        field.Transform.LocalPosition = new Vector3(100, 0, 0);
        Register(Type.fxrocketv);
        Register(Type.jem5);
        Register(Type.wnd_levelstart);
        Register(Type.game_field_task);
        // Called once the copies exist: the rocket and gem copies move under the field, while
        // window and task copies keep no parent.
        _pool.SetParentTr("Camera2d/FieldMain");
        var rocket = _pool.GetCopy(Type.fxrocketv)!;
        var jem = _pool.GetCopy(Type.jem5)!;
        Assert.Same(field, rocket.Parent);
        Assert.Same(field, jem.Parent);
        Assert.Equal(Parked, jem.Transform.LocalPosition);
        Assert.Null(_pool.GetCopy(Type.wnd_levelstart)!.Parent);
        Assert.Null(_pool.GetCopy(Type.game_field_task)!.Parent);
    }

    [Fact]
    public void AMissingTemplateIsLoggedAndTheTypeHasNothingToGive()
    {
        using var log = new LogCapture();
        _pool.AddOriginalGO(null, Type.fxrocketh);
        _pool.CreateCopy(Type.fxrocketh);
        // No template was registered for this value either, so no copy is made.
        _pool.CreateCopy((Type)17);
        Assert.True(log.HasError("ObjectPooolHelper: go is null for type=fxrocketh"));
        Assert.Equal(0, _pool.CopyCount);
        // Without a template there is nothing to build an extra object from, so null comes back,
        // unlike for an exhausted type.
        Assert.Null(_pool.GetCopy(Type.fxrocketh));
    }

    [Fact]
    public void ReparentingWithoutTheFieldObjectIsLoggedAndMovesNothing()
    {
        using var log = new LogCapture();
        Register(Type.fxbomb);
        // The path leads to no object in this scene; the error names it, and the copies stay
        // without a parent.
        _pool.SetParentTr("Camera2d/FieldMain");
        Assert.True(log.HasError("no parent object at path=Camera2d/FieldMain"));
        Assert.Null(_pool.GetCopy(Type.fxbomb)!.Parent);
    }
}
