using Crescent.Engine.Backend;
using Crescent.Engine.Render;

/// <summary>
/// The win-rate plot of the bot report as a PNG: a bar per level for the rate without extras, a dot for
/// the rate with extras, the planned curve as a line, the 50 % bar, the location borders and each location's mean.
/// </summary>
public static class LevelsPlot
{
    private const int Left = 44, Right = 16, Top = 40, Bottom = 34, Slot = 11, PlotHeight = 300;

    private static readonly uint Paper = 0xFFFFFFFF, Grid = 0xFFE2E2E2, Border = 0xFF9A9A9A, Ink = 0xFF303030,
        Plain = 0xFF3B78C4, Extras = 0xFFE07B1F, Target = 0xFF2E9E4F, Bar = 0xFFD03030, Mean = 0xFF202020;

    /// <summary>The plot of levels 1 to n; each array holds a rate from 0 to 1 per level, index 1 being level 1.</summary>
    public static byte[] Draw(double[] plain, double[] extras, double[] target, int levelsPerLocation)
    {
        int count = plain.Length - 1;
        int width = Left + count * Slot + Right, height = Top + PlotHeight + Bottom;
        var canvas = new Canvas(width, height);
        canvas.Fill(0, 0, width, height, Paper);
        int Y(double rate) => Top + (int)Math.Round((1 - Math.Clamp(rate, 0, 1)) * PlotHeight);

        for (int p = 0; p <= 100; p += 25)
        {
            canvas.Fill(Left, Y(p / 100.0), count * Slot, 1, Grid);
            canvas.Text((p + "%").PadLeft(4), 4, Y(p / 100.0) - 3, Ink);
        }
        for (int n = 1; n <= count; n += levelsPerLocation)
        {
            canvas.Fill(Left + (n - 1) * Slot, Top, 1, PlotHeight, Border);
            canvas.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), Left + (n - 1) * Slot, Top + PlotHeight + 6, Ink);
        }
        canvas.Text(count.ToString(System.Globalization.CultureInfo.InvariantCulture), Left + (count - 1) * Slot, Top + PlotHeight + 6, Ink);
        canvas.Text("LEVEL", Left + count * Slot / 2 - 12, Top + PlotHeight + 20, Ink);
        for (int x = Left; x < Left + count * Slot; x += 6) canvas.Fill(x, Y(0.5), 3, 1, Bar);

        for (int n = 1; n <= count; n++)
        {
            int x = Left + (n - 1) * Slot;
            canvas.Fill(x + 2, Y(plain[n]), Slot - 4, Top + PlotHeight - Y(plain[n]), Plain);
            int next = n < count ? Y(target[n + 1]) : Y(target[n]);
            canvas.Fill(x, Y(target[n]) - 1, Slot, 2, Target);
            canvas.Fill(x + Slot - 1, Math.Min(Y(target[n]), next) - 1, 2, Math.Abs(next - Y(target[n])) + 2, Target);
            canvas.Fill(x + Slot / 2 - 2, Y(extras[n]) - 2, 5, 5, Extras);
        }

        // each location's mean without extras, past the first levels
        for (int first = 1; first <= count; first += levelsPerLocation)
        {
            int from = Math.Max(first, LevelDesign.EasyLevels + 1), to = Math.Min(count, first + levelsPerLocation - 1);
            if (from > to) continue;
            double mean = Enumerable.Range(from, to - from + 1).Average(n => plain[n]);
            canvas.Fill(Left + (from - 1) * Slot, Y(mean) - 1, (to - from + 1) * Slot, 3, Mean);
        }

        int lx = Left;
        canvas.Text("BOT WIN RATE PER LEVEL", lx, 8, Ink);
        lx += 150;
        foreach (var (label, color) in new[] { ("WITHOUT EXTRAS", Plain), ("WITH EXTRAS", Extras), ("PLANNED", Target), ("50% BAR", Bar), ("LOCATION MEAN", Mean) })
        {
            canvas.Fill(lx, 8, 8, 8, color);
            canvas.Text(label, lx + 12, 9, Ink);
            lx += 12 + label.Length * 6 + 16;
        }
        return PngEncoder.Encode(width, height, canvas.Pixels);
    }

    private sealed class Canvas(int width, int height)
    {
        private static readonly BitmapGlyphSource Font = new();
        public readonly byte[] Pixels = new byte[width * height * 4];

        public void Fill(int x, int y, int w, int h, uint argb)
        {
            for (int yy = Math.Max(0, y); yy < Math.Min(height, y + h); yy++)
                for (int xx = Math.Max(0, x); xx < Math.Min(width, x + w); xx++) Set(xx, yy, argb);
        }

        /// <summary>Text in the 5x7 font, one pixel per font pixel, its top left corner at (x, y).</summary>
        public void Text(string text, int x, int y, uint argb)
        {
            var glyphs = Font.Rasterize(text, 7);
            for (int gy = 0; gy < glyphs.Height; gy++)
                for (int gx = 0; gx < glyphs.Width; gx++)
                    if (glyphs.Alpha[gy * glyphs.Width + gx] > 127 && x + gx >= 0 && x + gx < width && y + gy >= 0 && y + gy < height)
                        Set(x + gx, y + gy, argb);
        }

        private void Set(int x, int y, uint argb)
        {
            int i = (y * width + x) * 4;
            Pixels[i] = (byte)(argb >> 16);
            Pixels[i + 1] = (byte)(argb >> 8);
            Pixels[i + 2] = (byte)argb;
            Pixels[i + 3] = (byte)(argb >> 24);
        }
    }
}
