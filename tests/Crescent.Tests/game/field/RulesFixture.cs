using static FieldFixture;

/// <summary>Levels and configurations for the rule tests: every card's rank and suit known up front.</summary>
internal static class RulesFixture
{
    public static GameFieldInfo.Config Config(bool boosters = true, params ComboInfoConfig[] combos)
    {
        var config = PlayPolicy.DefaultConfig();
        config.coins_modifier = 10;
        config.coins_combo_add_gold_200 = 200;
        config.coins_combo_jackpot_gold = 300;
        config.coins_jackpot_1 = 100;
        config.coins_jackpot_2 = 200;
        config.coins_jackpot_3 = 300;
        config.undo_enabled = config.extra_enabled = config.wild_enabled = boosters;
        config.combo_enabled = combos.Length > 0;
        config.combo_len = combos;
        return config;
    }

    public static ComboInfoConfig Combo(ComboType type, int count) => new() { type = type, card_count = count };

    /// <summary>Field cards in a row 300 units apart (no overlaps), then the hand card and the deck, top card first.</summary>
    public static GameWrapData Row(CellData[] field, CardType hand, SuitType hand_suit, params CardType[] deck)
    {
        var cards = new List<CellData>(field) { Hand(100, hand, hand_suit) };
        for (int i = 0; i < deck.Length; i++)
        {
            var d = Deck(200 + i, deck[i], SuitType.spades);
            d.d = deck.Length - i;
            cards.Add(d);
        }
        return Level(cards.ToArray());
    }

    public static CellData At(int slot, CardType card, CardModifier mod = CardModifier.none, SuitType suit = SuitType.clubs)
        => Card(slot + 1, -600 + slot * 300, 0, 0, card, suit, StartCardPlace.field, mod);

    /// <summary>A card lying on top of the one at the slot, so that one starts face down.</summary>
    public static CellData Over(int slot, int id, CardType card, SuitType suit = SuitType.clubs)
        => Card(id, -600 + slot * 300, 0, 5, card, suit);

    public static GameFieldInfo Start(GameWrapData level, GameFieldInfo.Config? config = null, uint seed = 1)
    {
        var field = Play(level, seed, config ?? Config());
        field.ClearViewTables();
        return field;
    }

    /// <summary>The live records of one view table.</summary>
    public static List<T> Records<T>(GameFieldInfo field) where T : BaseView, new()
    {
        var table = field.GetViewTable<T>();
        var list = new List<T>();
        for (int i = 0; i < table.Count; i++) list.Add(table[i]!);
        return list;
    }
}
