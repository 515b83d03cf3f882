/// <summary>
/// Numbers the card kinds, suits, modifiers, changers, places and field modes, and checks such
/// numbers when they come from level files. CardKinds compares by value, so the order of members
/// matters: a number that is changed alters both what stored levels mean and what the range checks
/// accept.
/// </summary>
public enum CardType
{
    none = 0,
    c_2 = 1, c_3 = 2, c_4 = 3, c_5 = 4, c_6 = 5, c_7 = 6, c_8 = 7, c_9 = 8, c_10 = 9,
    c_j = 10, c_q = 11, c_k = 12, c_a = 13,
    wild = 14,
    jackpot = 15,
    plus = 16,
    wild_black = 17,
    wild_red = 18,
    plus_2 = 19, plus_3 = 20, plus_4 = 21,
    jackpot_1 = 22, jackpot_2 = 23, jackpot_3 = 24,
    sun = 25,
    moon = 26,
    suit = 27,
    plus_5 = 28, plus_6 = 29, plus_7 = 30, plus_8 = 31, plus_9 = 32,
}

public enum SuitType { none = 0, heart = 1, diamonds = 2, spades = 3, clubs = 4, disabled = 5 }

public enum CardModifier
{
    none = 0, ice = 1, coins = 2, c_up = 3, c_down = 4,
    color_ice_black = 5, color_ice_red = 6, color_ice = 7,
    bomb_9 = 8, bomb_8 = 9, bomb_7 = 10,
    chips = 11, curtain = 12, bsuit = 13,
    cups = 14, wands = 15, sword = 16, pentacles = 17,
}

public enum CardChanger { none = 0, surprice = 1 }

public enum StartCardPlace { field = 0, hand = 1, add_deck = 2, combo = 3 }

public enum FieldMode { edit = 0, play = 1, undo = 2, redo = 3 }

/// <summary>Range checks for values that come straight from level files, which keep out-of-range numbers.</summary>
public static class CardKinds
{
    /// <summary>
    /// Relies on c_2 to c_a being the unbroken run 1 to 13.
    /// </summary>
    public static bool IsPlainRank(CardType type) => type >= CardType.c_2 && type <= CardType.c_a;

    /// <summary>
    /// False does not mean red: none and disabled give false too.
    /// </summary>
    public static bool IsBlack(SuitType suit) => suit == SuitType.spades || suit == SuitType.clubs;

    /// <summary>
    /// plus_9 is the highest number; a kind added after it must become the new bound or it is
    /// turned down here.
    /// </summary>
    public static bool IsKnown(CardType type) => type >= CardType.none && type <= CardType.plus_9;

    public static bool IsKnown(SuitType suit) => suit >= SuitType.none && suit <= SuitType.disabled;

    public static bool IsKnown(CardModifier modifier) => modifier >= CardModifier.none && modifier <= CardModifier.pentacles;
}
