/*
 * Gives the list tests a headless engine, a canvas, and a list type whose rows record the calls
 * made on them. Rows builds an unfinished list that a test may still adjust, and Filled then
 * initialises it, adds the records and runs one frame. The fixture owns the engine context, so the
 * test class that creates it must dispose it.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Backend;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.WrapContent;

/// <summary>A row view that remembers what the list told it.</summary>
public sealed class RowItem : Behaviour, IBaseItem<int>
{
    /// <summary>
    /// Starts at −1 so that a row the list never filled can't pass for record 0.
    /// </summary>
    public int Index = -1;
    public int Data = -1;
    public float Size;
    public ViewAction Action;

    public void SetData(int index, int data)
    {
        Index = index;
        Data = data;
    }

    public void SetSize(float size) => Size = size;
    public void SetAction(ViewAction action) => Action = action;
    public void SetAction(float tm_action, float tm_cur, ViewAction action) => Action = action;
    public void Show(bool show) => SceneObject.SetActive(show);
}

/// <summary>A list whose record lengths come from a table the test sets.</summary>
public sealed class TestRows : BaseWrapContent<int, RowItem>
{
    public Func<int, float> Sizes = _ => 100;
    public override float GetItemSize(int data) => Sizes(data);
}

/// <summary>A headless engine on a 60 Hz clock with one canvas to build lists on.</summary>
public sealed class ListFixture : IDisposable
{
    public readonly HeadlessBackend Backend = new(rasterize: false);
    public readonly EngineContext Context;
    public readonly Canvas Canvas;

    public ListFixture()
    {
        // UiBuild.Canvas takes no context argument, so the context is made current before the
        // canvas is built.
        Context = EngineContext.CreateHeadless(Backend, 1f / 60f).MakeCurrent();
        Canvas = UiBuild.Canvas("Root");
    }

    public void Dispose() => Context.Dispose();

    /// <summary>A front with its content (the viewport's size) and a row template, not yet initialised.</summary>
    public TestRows Rows(Direction dir, float length, float lastic = 0, float offset = 0, Func<int, float>? sizes = null)
    {
        // The length runs along the scroll axis and the other side is fixed at 400.
        bool vertical = dir is Direction.top or Direction.bottom;
        var size = vertical ? new Vector2(400, length) : new Vector2(length, 400);
        var front = UiBuild.Object("List", Canvas.Transform);
        front.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        front.AddComponent(new Image { Color = new Color(0, 0, 0, 0.2f) });
        var content = UiBuild.Object("Content", front.Transform);
        content.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var template = UiBuild.Object("Row", content.Transform);
        template.AddComponent<RowItem>();
        var rows = front.AddComponent<TestRows>();
        rows.wrapDirection = dir;
        rows.lasticDelta = lastic;
        rows.itemOffset = offset;
        if (sizes != null) rows.Sizes = sizes;
        return rows;
    }

    public static BaseChildSystem<int, RowItem> Filled(TestRows rows, int count)
    {
        // Asserting here makes a broken setup fail at once, before the later checks read
        // ChildSystem.
        Assert.True(rows.Init());
        for (int i = 0; i < count; i++) rows.AddItem(i);
        // Tests read ViewCount straight after this method, so the list gets one frame in which to
        // build its views.
        rows.Run(1f / 60f);
        return rows.ChildSystem!;
    }
}
