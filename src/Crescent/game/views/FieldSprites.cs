using Crescent.Engine;
using Crescent.Engine.Render;

/// <summary>
/// Sprite names of the field atlas and their lookup. Names follow the match manager's naming so the
/// card atlas drawn by the interface and the board's own overlays read alike.
/// </summary>
public static class FieldSprites
{
    public const string Atlas = "Field/AtlasField";

    public static string CardUpName() => "CardOpen";

    public static string CardUpName(SuitType suit) => suit switch
    {
        SuitType.heart or SuitType.diamonds => "CardOpenSuitRed",
        SuitType.spades or SuitType.clubs => "CardOpenSuitBlack",
        _ => "CardOpen",
    };

    public static string CardDownName() => "CardClose";

    public static string SuitName(SuitType suit) => suit switch
    {
        SuitType.heart => "Suit1",
        SuitType.diamonds => "Suit3",
        SuitType.spades => "Suit4",
        SuitType.clubs => "Suit2",
        _ => "",
    };

    public static string CardName(CardType type, SuitType suit)
    {
        if (type == CardType.suit)
            return suit switch { SuitType.diamonds => "Suit3_Big", SuitType.spades => "Suit4_Big", SuitType.clubs => "Suit2_Big", _ => "Suit1_Big" };
        int rank = Rank(type);
        if (rank == 0) return "";
        return (suit is SuitType.spades or SuitType.clubs ? RankBlack[rank] : RankRed[rank]);
    }

    private static readonly string[] RankRed = Enumerable.Range(0, 15).Select(i => "CardNumberR_" + i).ToArray();
    private static readonly string[] RankBlack = Enumerable.Range(0, 15).Select(i => "CardNumberB_" + i).ToArray();
    private static readonly string[] PlusNumbers = Enumerable.Range(0, 10).Select(i => "CardPlusNumbers_" + i).ToArray();
    private static readonly string[] BombNumbers = Enumerable.Range(0, 10).Select(i => "BonusNumbers_" + i).ToArray();

    public static string PlusNumberName(int n) => n is >= 0 and <= 9 ? PlusNumbers[n] : "";

    public static string BombNumberName(int n) => n is >= 0 and <= 9 ? BombNumbers[n] : "";

    /// <summary>2 to 14 for the plain ranks, 0 for every other kind.</summary>
    public static int Rank(CardType type) => type switch
    {
        CardType.c_2 => 2, CardType.c_3 => 3, CardType.c_4 => 4, CardType.c_5 => 5, CardType.c_6 => 6,
        CardType.c_7 => 7, CardType.c_8 => 8, CardType.c_9 => 9, CardType.c_10 => 10,
        CardType.c_j => 11, CardType.c_q => 12, CardType.c_k => 13, CardType.c_a => 14,
        _ => 0,
    };

    /// <summary>The drawn sprite of that name; none for an empty or unknown name (no placeholder).</summary>
    public static Sprite? Get(string name)
    {
        if (name.Length == 0 || EngineContext.CurrentOrNull == null) return null;
        var sprites = Presentation.Current.Sprites;
        return sprites.Contains(name) ? sprites.GetSprite(name) : null;
    }
}
