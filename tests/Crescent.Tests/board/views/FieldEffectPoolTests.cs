/*
 * Checks how a pool of timed field effects hands out, hides and reuses scene objects under one
 * field transform. Each test binds a fresh board, takes effects with a lifetime in seconds, and
 * lets the engine clock run past it. Expiry shows only through frames, so `RunFor` has to come
 * between a `Take` and the checks that expect a hidden or reusable object.
 */
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public class FieldEffectPoolTests
{
    private static readonly string Splinters = MatchMgr.GameResPaths[(int)GameRes.icesplinersobj];

    private static SpriteRenderer Body(Transform effect) => effect.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;

    private static void RunFor(BoardFixture board, float seconds)
    {
        // Works on the engine clock, not a frame count; the cap of 10000 frames ends the loop even
        // if the clock stands still.
        double end = board.Context.Clock.TimeAsDouble + seconds;
        for (int i = 0; i < 10000 && board.Context.Clock.TimeAsDouble < end; i++) board.Context.RunFrame();
    }

    [Fact]
    public void An_effect_shows_its_life_then_goes_out_and_comes_back_as_the_template_made_it()
    {
        using var board = new BoardFixture();
        var pool = FieldEffectPool.Of(board.Field.Transform);
        Assert.Same(pool, FieldEffectPool.Of(board.Field.Transform));
        var a = pool.Take(Splinters, 0.5f)!;
        int order = Body(a).SortingOrder;
        // Spoils the order on purpose, so the later comparison proves that reuse restores the
        // template's value.
        Body(a).SortingOrder += 300;
        // a second break while the first still shows gets an object of its own
        var b = pool.Take(Splinters, 0.5f)!;
        Assert.NotSame(a, b);
        Assert.Same(board.Field.Transform, a.Parent);

        RunFor(board, 0.3f);
        Assert.True(a.SceneObject.ActiveSelf);
        // 0.3 s leaves both 0.5 s effects showing; 0.6 s is past their end.
        RunFor(board, 0.3f);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);

        var again = pool.Take(Splinters, 0.5f)!;
        var other = pool.Take(Splinters, 0.5f)!;
        // Compared as a set, since the order in which the two idle objects return does not matter.
        Assert.True(new HashSet<Transform> { a, b }.SetEquals([again, other]));
        Assert.True(again.SceneObject.ActiveSelf && other.SceneObject.ActiveSelf);
        Assert.Equal(order, Body(a).SortingOrder);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void Effects_that_died_with_the_field_are_dropped_and_made_anew()
    {
        using var board = new BoardFixture();
        var pool = FieldEffectPool.Of(board.Field.Transform);
        var a = pool.Take(Splinters, 0.2f)!;
        RunFor(board, 0.3f);
        // Destroys the idle object behind the pool's back, as happens when its field goes; the
        // next `Take` must not return it.
        EngineObject.DestroyImmediate(a.SceneObject);
        var b = pool.Take(Splinters, 0.2f)!;
        Assert.NotSame(a, b);
        Assert.True(b.SceneObject.Alive && b.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.Count);
        Assert.Null(pool.Take("Field/FX/NoSuchEffect", 1));
    }
}
