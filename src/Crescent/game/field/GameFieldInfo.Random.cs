public partial class GameFieldInfo
{
    private const double TwoPow31 = 2147483648.0;

    /// <summary>a + floor(u·(b − a)) with u in [0, 1) from the 31 low bits; a without a step when a ≥ b.</summary>
    public int RandomInt(int a, int b)
    {
        if (a >= b) return a;
        double u = (random.NextUInt() & 0x7FFFFFFFu) / TwoPow31;
        return a + (int)Math.Floor(u * ((long)b - a));
    }

    /// <summary>a + (b − a)·v with v in [0, 1] from the 31 low bits, in single precision.</summary>
    public float RandomFloat(float a, float b)
    {
        float v = (float)((random.NextUInt() & 0x7FFFFFFFu) / (TwoPow31 - 1));
        return a + (b - a) * v;
    }
}
