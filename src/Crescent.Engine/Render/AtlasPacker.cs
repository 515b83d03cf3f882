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

    /// <summary>
    /// Copies a placed sprite's edge pixels one pixel out into its padding, so filtered sampling at the sprite's
    /// edge (a backdrop that just covers the screen) repeats the edge instead of fading into the gap.
    /// </summary>
    public static void Extrude(byte[] rgba, int atlasWidth, int atlasHeight, int x, int y, int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        for (int row = y; row < y + h; row++)
        {
            if (x > 0) Copy(rgba, atlasWidth, x, row, x - 1, row);
            if (x + w < atlasWidth) Copy(rgba, atlasWidth, x + w - 1, row, x + w, row);
        }
        // rows last, so the corners take the extruded columns too
        for (int col = Math.Max(0, x - 1); col < Math.Min(atlasWidth, x + w + 1); col++)
        {
            if (y > 0) Copy(rgba, atlasWidth, col, y, col, y - 1);
            if (y + h < atlasHeight) Copy(rgba, atlasWidth, col, y + h - 1, col, y + h);
        }
    }

    /// <summary>
    /// <see cref="Extrude"/> within a band of the atlas: <paramref name="rgba"/> holds atlas rows lo..hi (hi excluded)
    /// from its start; a copy whose source or target row lies outside them is left out (it lands in the band that holds both).
    /// </summary>
    public static void ExtrudeRows(byte[] rgba, int atlasWidth, int atlasHeight, int lo, int hi, int x, int y, int w, int h)
    {
        if (w <= 0 || h <= 0 || y + h + 1 <= lo || y - 1 >= hi) return;
        int first = Math.Max(y, lo), last = Math.Min(y + h, hi);
        for (int row = first; row < last; row++)
        {
            if (x > 0) Copy(rgba, atlasWidth, x, row - lo, x - 1, row - lo);
            if (x + w < atlasWidth) Copy(rgba, atlasWidth, x + w - 1, row - lo, x + w, row - lo);
        }
        bool top = y > 0 && y - 1 >= lo && y < hi, bottom = y + h < atlasHeight && y + h < hi && y + h - 1 >= lo;
        if (!top && !bottom) return;
        for (int col = Math.Max(0, x - 1); col < Math.Min(atlasWidth, x + w + 1); col++)
        {
            if (top) Copy(rgba, atlasWidth, col, y - lo, col, y - 1 - lo);
            if (bottom) Copy(rgba, atlasWidth, col, y + h - 1 - lo, col, y + h - lo);
        }
    }

    private static void Copy(byte[] rgba, int width, int fromX, int fromY, int toX, int toY) =>
        Array.Copy(rgba, (fromY * width + fromX) * 4, rgba, (toY * width + toX) * 4, 4);
}
