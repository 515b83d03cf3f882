/// <summary>What a kept answer was worked out with: the cards' clock, the list's version and the hand's version.</summary>
internal struct CardStamp
{
    public int clock, list, hand;

    /// <summary>A stamp that no state of the cards matches.</summary>
    public static readonly CardStamp None = new() { clock = -1, list = -1, hand = -1 };
}
