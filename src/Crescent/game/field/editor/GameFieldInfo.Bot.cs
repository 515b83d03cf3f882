using System.Numerics;

// The one bot of the game, a move per call through the same tap a player's touch uses (BotLevelPlay).
public partial class GameFieldInfo
{
    // a candidate sink is a struct, so each use of a walk over candidates is compiled for its own sink: no virtual call
    internal interface ICandidateSink
    {
        void Take(Cell card);
    }

    public BotResult OnBotCardTap() => bot.OnBotCardTap();

    public Cell? GetBotTapCard() => bot.GetBotTapCard();

    public Cell? GetPutCardTips() => bot.GetPutCardTips();

    /// <summary>Playable face-up field cards, in card-list order, in a list lent from the card cache.</summary>
    public cPoolInfo<Cell> GetBotPutCardPool() => bot.GetBotPutCardPool();

    public int GetPutCardWeigth(Cell card) => bot.GetPutCardWeigth(card);

    public bool IsBotBombAlarm() => bot.IsBotBombAlarm();

    public void CreateBotTapView(Cell card, Vector2 pos) => bot.CreateBotTapView(card, pos);

    public void GetSameUpCardCount(out int same_card, out int diff_card_type) => bot.GetSameUpCardCount(out same_card, out diff_card_type);

    public int GetBotComboCardCount() => bot_combo_card_count;
    public int GetBotComboWildCardCount() => bot_combo_wild_card_count;
    public int GetBotFiledCardCount() => bot_field_card_count;
    public int GetBotFiledWildCardCount() => bot_field_wild_card_count;

    /// <summary>The bot spends nothing: no wild card against a bomb, and an empty deck ends its play instead of extra cards.</summary>
    public void SetBotNoBoosters(bool on) => bot.SetNoBoosters(on);

    /// <summary>The game's bot run taps the level panel's buttons: a tip step on a panel button waits for that tap.</summary>
    public void SetBotPanelTaps(bool on) => bot.SetPanelTaps(on);

    /// <summary>
    /// The game's bot run taps its card on the screen: given the card (and whether it is the deck's), true once the
    /// pointer's tap is under way; false keeps the bot waiting. Unset, the bot taps the model itself.
    /// </summary>
    public void SetBotPointerTap(Func<Cell, bool, bool>? tap) => bot.SetPointerTap(tap);

    public bool HasBotPointerTap => bot.HasPointerTap;

    // what the bot's moves measured, read by the tools
    public sPoolInfo<int> real_chain_length => bot.RealChainLength;
    public sPoolInfo<int> same_card_pool => bot.SameCardPool;
    public sPoolInfo<int> up_card_count_length => bot.UpCardCountLength;
    public lPoolInfo<BotCardWeigth> bot_weigth_arr => bot.Weights;
}
