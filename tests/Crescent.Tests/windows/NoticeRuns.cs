/// <summary>Clears the map's dialogues out of a test's way: every dialogue counts as seen, an open one is tapped through.</summary>
public static class NoticeRuns
{
    public static void DismissNotices(this GameRunFixture f)
    {
        for (int i = 0; i < 16; i++)
        {
            f.Frames(30);
            var b = f.Windows.GetWindowObj<Baloon>();
            if (b == null) break;
            TapThrough(f, b);
        }
    }

    /// <summary>Taps a shown dialogue on, line after line, until it has closed.</summary>
    public static void TapThrough(GameRunFixture f, Baloon b)
    {
        Assert.True(f.RunUntil(() =>
        {
            if (b.acttype == WndActType.show) b.OnClickNext();
            return !f.Windows.IsWndExists<Baloon>() || b.IsDestroyed;
        }, 2000), "the dialogue never closed");
    }
}
