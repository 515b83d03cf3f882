using Crescent.Engine.Render;

namespace Crescent.Engine.Backend;

// Screen effects on the software surface: a two-pass box blur, and a record of each blur asked for.
public sealed partial class HeadlessBackend : IBackendEffects
{
    public const int MaxBlurRadius = 12;
    private byte[] _blurScratch = Array.Empty<byte>();

    /// <summary>Blur amounts asked for, in order, across frames.</summary>
    public List<float> BlurAmounts { get; } = new();

    /// <summary>Frames announced ahead as ones that blur.</summary>
    public int ExpectedBlurs { get; private set; }

    public void ExpectBlur() => ExpectedBlurs++;

    public void BlurSurface(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        BlurAmounts.Add(amount);
        FlushScreenFill();
        int radius = (int)MathF.Round(amount * MaxBlurRadius);
        if (!Rasterize || radius == 0 || _back.Length == 0) return;
        if (_blurScratch.Length != _back.Length) _blurScratch = new byte[_back.Length];
        BoxPass(_back, _blurScratch, SurfaceWidth, SurfaceHeight, radius, horizontal: true);
        BoxPass(_blurScratch, _back, SurfaceWidth, SurfaceHeight, radius, horizontal: false);
    }

    // running sums keep each pass linear in the pixel count whatever the radius
    private static void BoxPass(byte[] src, byte[] dst, int w, int h, int r, bool horizontal)
    {
        int lines = horizontal ? h : w, len = horizontal ? w : h;
        int step = horizontal ? 4 : w * 4;
        Span<int> sum = stackalloc int[4];
        for (int line = 0; line < lines; line++)
        {
            int start = horizontal ? line * w * 4 : line * 4;
            sum.Clear();
            for (int k = -r; k <= r; k++)
            {
                int i = start + Math.Clamp(k, 0, len - 1) * step;
                for (int c = 0; c < 4; c++) sum[c] += src[i + c];
            }
            int n = 2 * r + 1;
            for (int p = 0; p < len; p++)
            {
                int o = start + p * step;
                for (int c = 0; c < 4; c++) dst[o + c] = (byte)(sum[c] / n);
                int add = start + Math.Min(p + r + 1, len - 1) * step;
                int sub = start + Math.Max(p - r, 0) * step;
                for (int c = 0; c < 4; c++) sum[c] += src[add + c] - src[sub + c];
            }
        }
    }
}
