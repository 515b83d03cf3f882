/*
 * Turns suits, card types and digits into sprite names, finds sprites in the field atlas through a
 * cache, and picks the music phase to play. The static methods only build names; GetSpriteCashe
 * resolves a name, and PrepareCardSprite sends the face-up, suit and rank names through it ahead
 * of use. The music methods share the counter next_play_count: PlayNextMusicPhase reads it without
 * moving it, so a caller steps it with AddPlayNext.
 */
using Crescent.Engine.Render;

public partial class MatchMgr
{
    public static string GetCardUpSpriteName() => "CardOpen";

    public static string GetCardUpSpriteName(SuitType suit) => suit switch
    {
        SuitType.heart or SuitType.diamonds => "CardOpenSuitRed",
        SuitType.spades or SuitType.clubs => "CardOpenSuitBlack",
        _ => "CardOpen",
    };

    public static string GetCardDownSpriteName() => "CardClose";

    public static string GetSuitSpriteName(SuitType suit) => suit switch
    {
        SuitType.heart => "Suit1",
        SuitType.diamonds => "Suit3",
        SuitType.spades => "Suit4",
        SuitType.clubs => "Suit2",
        _ => "",
    };

    private static readonly string[] RankNumbers = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14"];

    public static string GetCardSpriteName(CardType type, SuitType suit)
    {
        // The array starts at rank 2 and the enum value is one ahead of the index: value 1 reads
        // entry 0, so a black suit gives "CardNumberB_2", and value 13 gives "CardNumberB_14".
        if (CardKinds.IsPlainRank(type)) return (CardKinds.IsBlack(suit) ? "CardNumberB_" : "CardNumberR_") + RankNumbers[(int)type - 1];
        if (type != CardType.suit) return "";
        // Hearts take the default arm, so an unlisted suit gets the heart picture here, while
        // GetSuitSpriteName returns an empty name.
        return suit switch
        {
            SuitType.diamonds => "Suit3_Big",
            SuitType.spades => "Suit4_Big",
            SuitType.clubs => "Suit2_Big",
            _ => "Suit1_Big",
        };
    }

    public static string GetSuitIceSpriteName(SuitType suit) => suit switch
    {
        SuitType.heart => "SuitBlockSuit1",
        SuitType.diamonds => "SuitBlockSuit3",
        SuitType.spades => "SuitBlockSuit4",
        SuitType.clubs => "SuitBlockSuit2",
        _ => "",
    };

    public static string GetPlusCardNumberSpriteName(int n) => n is >= 0 and <= 9 ? "CardPlusNumbers_" + n : "";

    public static string GetBombCardSpriteName(int n) => n is >= 0 and <= 9 ? "BonusNumbers_" + n : "";

    /// <summary>A sprite of the field atlas, cached; a missing one is cached as none.</summary>
    public Sprite? GetSpriteCashe(string name)
    {
        // A stored null counts as found, so an absent sprite is searched for once.
        if (sprite_dic.TryGetValue(name, out var sprite)) return sprite;
        sprite = game_atlas?.GetSprite(name);
        sprite_dic[name] = sprite;
        return sprite;
    }

    public void PrepareCardSprite()
    {
        GetSpriteCashe(GetCardUpSpriteName());
        SuitType[] suits = [SuitType.heart, SuitType.diamonds, SuitType.spades, SuitType.clubs];
        foreach (var suit in suits) GetSpriteCashe(GetSuitSpriteName(suit));
        for (var rank = CardType.c_2; rank <= CardType.c_a; rank++)
            foreach (var suit in suits) GetSpriteCashe(GetCardSpriteName(rank, suit));
    }

    // music

    public bool IsGameplayMusic() => dataMgr?.GetConstVal(ConstType.musicGameplay) == 1;

    public void PlayNextMusicPhase()
    {
        var name = next_play_count switch
        {
            0 => WwiseName.music_phase_1,
            1 => WwiseName.music_phase_2,
            2 => WwiseName.music_phase_3,
            _ => WwiseName.music_phase_0,
        };
        soundMgr?.SendWwiseEvent(name, 0);
    }

    public void ResetPlayNext() => next_play_count = 0;

    /// <summary>
    /// Runs 0, 1, 2, 3, 4 and back to 0; 3 and 4 both play music_phase_0.
    /// </summary>
    public void AddPlayNext() => next_play_count = next_play_count >= 4 ? 0 : next_play_count + 1;
}
