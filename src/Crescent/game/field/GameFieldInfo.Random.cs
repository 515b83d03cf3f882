public partial class GameFieldInfo
{
    private const double TwoPow31 = 2147483648.0;

    /// <summary>a + floor(u·(b − a)) with u in [0, 1) from the 31 low bits; a without a step when a ≥ b.</summary>
    public int RandomInt(int a, int b)
    {
        if (a >= b) return a;
        uint bits = random.NextUInt() & 0x7FFFFFFFu;
        long span = (long)b - a;
        // the 31 bits times a span below 2^22 fit in a double's 53: the floor of the product is exact either way
        if (span < 1 << 22) return a + (int)((bits * (ulong)span) >> 31);
        return a + (int)Math.Floor(bits / TwoPow31 * span);
    }

    /// <summary>a + (b − a)·v with v in [0, 1] from the 31 low bits, in single precision.</summary>
    public float RandomFloat(float a, float b)
    {
        float v = (float)((random.NextUInt() & 0x7FFFFFFFu) / (TwoPow31 - 1));
        return a + (b - a) * v;
    }
}
