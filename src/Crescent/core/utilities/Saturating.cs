/// <summary>Integer sums that stop at the ends of the range instead of wrapping around.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Inc(int a) => a == int.MaxValue ? a : a + 1;

    public static uint Inc(uint a) => a == uint.MaxValue ? a : a + 1;

    public static int Clamp(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
