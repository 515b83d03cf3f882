// Records of analytics events of a level.

public partial class CoinsAnalyticView : BaseView
{
    /// <summary>
    /// The values are written out, so inserting or reordering a source does not shift the numbers
    /// of the others.
    /// </summary>
    public enum CoinsType { combo_200 = 0, combo_jackpot = 1, combo_progress = 2, card = 3, deck_card = 4, stars = 5, level_win = 6 }

    /// <summary>
    /// Starts as combo_200, the zero value, so a record for another source has to set it.
    /// </summary>
    public CoinsAnalyticView.CoinsType coins_type;
    public int coins;
}

public partial class CardAnalyticView : BaseView
{
    public CardType card;
    public int count;
}

public partial class ComboAnalyticView : BaseView
{
    public int combo;
    public int step;
    public int wild_count;
}

public partial class ComboWildAnalyticView : BaseView
{
    public int combo;
    public int step;
    public int field_card_count;
}

public partial class UndoAnalyticView : BaseView
{
    public int lose_card;
}
