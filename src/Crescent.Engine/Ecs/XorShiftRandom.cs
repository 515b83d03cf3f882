namespace Crescent.Engine.Ecs;

/// <summary>Xorshift128: four 32-bit words; each step returns the new w.</summary>
public sealed class XorShiftRandom
{
    private const uint SeedFactor = 1812433253;
    private const uint Y0 = 842502087, Z0 = 3579807591, W0 = 273326509;

    private uint _x, _y, _z, _w;

    public XorShiftRandom() : this((uint)Environment.TickCount) { }

    public XorShiftRandom(uint seed) => SetSeed(seed);

    public void SetSeed(uint seed)
    {
        _x = seed * SeedFactor;
        _y = Y0;
        _z = Z0;
        _w = W0;
    }

    public (uint X, uint Y, uint Z, uint W) State
    {
        get => (_x, _y, _z, _w);
        set => (_x, _y, _z, _w) = value;
    }

    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>Integer in [min, max) by modulo of one step; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    /// <summary>Float in [0, 1) from one step.</summary>
    public float NextSingle() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Float in [min, max] from one step.</summary>
    public float Range(float min, float max) => min + (max - min) * (NextUInt() / (float)uint.MaxValue);
}
