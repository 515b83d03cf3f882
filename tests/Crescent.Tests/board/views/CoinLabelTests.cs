using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>The label a coin card shows when its coins are collected.</summary>
public sealed class CoinLabelTests
{
    private const float Dt = 1f / 60f;

    private static List<Vector2> Show(BoardFixture fx, ViewChildProcessing view, int coins, out RectTransform label, out long runnerBytes)
    {
        var r = fx.Model.AddView<CardCoinsView>(-1);
        r.coins = coins;
        r.pos = new Vector3(120, -40, 0);
        var path = new List<Vector2>(400);
        runnerBytes = 0;
        RectTransform? shown = null;
        view.dtTime = Dt;
        for (int i = 0; i < 400 && fx.Model.GetViewTable<CardCoinsView>().Count > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            view.RunCoinsCount();
            runnerBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            shown ??= (RectTransform)r.tr!;
            fx.Context.RunFrame();
            path.Add(shown.AnchoredPosition);
        }
        label = shown!;
        return path;
    }

    [Fact]
    public void The_next_coin_card_shows_its_coins_on_the_same_label_moving_as_a_new_label_would()
    {
        using var fx = new BoardFixture();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = fx.Bind(new ViewChildProcessing(), canvas: canvas.Transform);

        // the bound level kept the labels up front: the first one shown is one of them, not a new object
        int objects = canvas.Transform.ChildCount;
        var first = Show(fx, view, 5, out var label, out _);
        Assert.Equal(objects, canvas.Transform.ChildCount);
        Assert.False(label.SceneObject.ActiveSelf);
        new SceneObject("Later").Transform.SetParent(canvas.Transform, false);
        var second = Show(fx, view, 12, out var again, out _);
        // the first reuse also meets the runtime's one-time set-ups
        long reused = SteadyAllocation.FewestCounted(() =>
        {
            Show(fx, view, 7, out _, out long bytes);
            return bytes;
        });

        Assert.Same(label, again);
        Assert.Equal("7", again.Find("Text")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(first, second);
        // drawn over what the canvas got since, as a new copy is
        Assert.Equal(canvas.Transform.ChildCount - 1, again.GetSiblingIndex());
        Assert.Equal(0, reused);
    }
}
