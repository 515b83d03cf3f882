namespace Crescent.Engine.Render;

/// <summary>
/// One bit per pixel of an atlas: whether its alpha reaches a cut. Pointer hit tests read it instead of the
/// pixels, which leave managed memory once they are on the GPU.
/// </summary>
public sealed class AlphaMask
{
    private readonly ulong[] _bits;

    private AlphaMask(int width, int height, byte cut)
    {
        Width = width;
        Height = height;
        Cut = cut;
        _bits = new ulong[((long)width * height + 63) / 64];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The least alpha (0..255) a pixel needs for its bit to be set.</summary>
    public byte Cut { get; }

    /// <summary>The alpha byte a threshold of 0..1 asks for: the least one whose fraction of 255 reaches it.</summary>
    public static int CutOf(float threshold)
    {
        for (int a = 0; a <= 255; a++)
            if (a / 255f >= threshold) return a;
        return 256;
    }

    /// <summary>The mask of RGBA pixels, rows top to bottom.</summary>
    public static AlphaMask From(ReadOnlySpan<byte> rgba, int width, int height, byte cut)
    {
        var mask = new AlphaMask(width, height, cut);
        var bits = mask._bits;
        int n = width * height;
        for (int w = 0; w < bits.Length; w++)
        {
            ulong word = 0;
            int first = w * 64, last = Math.Min(n, first + 64);
            for (int p = first; p < last; p++)
                if (rgba[p * 4 + 3] >= cut) word |= 1UL << (p - first);
            bits[w] = word;
        }
        return mask;
    }

    /// <summary>A mask with no bit set yet, filled band by band with <see cref="SetRows"/>.</summary>
    internal static AlphaMask Blank(int width, int height, byte cut) => new(width, height, cut);

    /// <summary>Sets the bits of rows <paramref name="row"/>.. from those rows' RGBA pixels (bits already set stay).</summary>
    internal void SetRows(ReadOnlySpan<byte> rgba, int row, int rows)
    {
        long first = (long)row * Width;
        int n = rows * Width;
        for (int p = 0; p < n; p++)
            if (rgba[p * 4 + 3] >= Cut)
            {
                long q = first + p;
                _bits[q >> 6] |= 1UL << (int)(q & 63);
            }
    }

    public bool this[int x, int y]
    {
        get
        {
            long p = (long)y * Width + x;
            return (_bits[p >> 6] >> (int)(p & 63) & 1) != 0;
        }
    }
}
