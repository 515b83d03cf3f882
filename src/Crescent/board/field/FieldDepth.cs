/// <summary>Sorting depths of the field: one model depth level is five sorting steps; the hand sits above the field.</summary>
public static class FieldDepth
{
    public const int CardDelta = 5;
    public const int Hand = 150;
    public const int HandStep = 5;
}
