namespace Crescent.Engine.Render;

/// <summary>Places rectangles on shelves, tallest first, with a gap so bilinear sampling stays inside each sprite.</summary>
internal static class AtlasPacker
{
    public const int Padding = 2;
    private const int MaxWidth = 2048;

    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int W, int H)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ToArray();
        long area = sizes.Sum(s => (long)(s.W + Padding) * (s.H + Padding));
        int widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.W) + Padding * 2;
        int width = Math.Min(MaxWidth, Math.Max(widest, NextPow2((int)Math.Ceiling(Math.Sqrt(area)))));
        width = Math.Max(width, widest);
        var places = new (int X, int Y)[sizes.Count];
        int x = Padding, y = Padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            places[i] = (x, y);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return (width, Math.Max(1, y + shelf + Padding), places);
    }

    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
