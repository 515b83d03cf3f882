public partial class GameFieldInfo
{
    public void SetConfig(Config config)
    {
        score_card = config.score_card;
        score_add_card = config.score_add_card;
        coins_crad = config.coins_card;
        coins_add_crad = config.coins_add_card;
        coins_deck_card = config.coins_deck_card;
        coins_deck_card_add = config.coins_deck_card_add;
        coins_modifier = config.coins_modifier;
        coins_level_reward = config.coins_level_reward;
        coins_combo_add_gold_200 = config.coins_combo_add_gold_200;
        coins_combo_jackpot_gold = config.coins_combo_jackpot_gold;
        coins_jackpot_1 = config.coins_jackpot_1;
        coins_jackpot_2 = config.coins_jackpot_2;
        coins_jackpot_3 = config.coins_jackpot_3;
        combo_enabled = config.combo_enabled;
        wild_enabled = config.wild_enabled;
        undo_enabled = config.undo_enabled;
        extra_enabled = config.extra_enabled;
        undo_tips_enabled = config.undo_tips_enabled;
        undo_tips_enabled_infinity = config.undo_tips_enabled_infinity;
        extra_tips_enabled = config.extra_tips_enabled;
        total_level_extra = config.total_level_extra;
        bot_no_editor_view = config.bot_no_editor_view;
        combo_config = config.combo_len ?? [];
        jackpot_size = config.jackpot_size;
        coins_count = config.coins_count;
        wild_count = config.wild_count;
        plus_count = config.plus_count;
        chips_count = config.chips_count;
        diff = config.diff;
        star_limit = config.star_limit;
        level_plan = config.level_plan;
        fuu = config.fuu;
        is_piggy_bank = config.is_piggy_bank;
        start_index = config.start_index;
        this.config = config;
        if (config.perk_proportion_arr == null) ModelLog.Error("perk problem: perk array is null");
    }

    public Config GetConfig() => config;

    public void CreateField(GameWrapData? record, FieldMode mode)
    {
        field_mode = mode;
        overlaps.LevelStarted();
        if (record == null)
        {
            ModelLog.Error("GameFieldInfo CreateField data is null");
            CreateEmptyField();
            AfterCreateData();
            return;
        }
        Init(DefaultCardWidth, DefaultCardHeight, DefaultCamSize);
        is_start_expa = record.ise == 1;
        start_expa_count = record.sec;
        special_type = record.st ?? "";
        var entries = record.carr ?? [];

        int b = 0;
        bool deckHasValues = false, handExists = false;
        foreach (var entry in entries)
        {
            if (entry == null) continue;
            b = Math.Max(b, entry.id);
            if (entry.pl == (int)StartCardPlace.add_deck)
            {
                if (entry.s != 0 || entry.c != 0) deckHasValues = true;
                continue;
            }
            SetCardData(cardarr.AddItem(), entry);
            cardarr.Changed = true;
            if (entry.pl == (int)StartCardPlace.field) original_field_card_count++;
            if (entry.pl == (int)StartCardPlace.hand) handExists = true;
        }
        if (!handExists)
        {
            // the new hand card takes an id above every id of the file
            last_card_id = MaxEntryId(entries);
            CheckCardHandExists();
            b = Math.Max(b, last_card_id);
        }

        originaltipsdata = record.tarr == null || (!config.is_editor && start_index > 0) ? [] : record.tarr;

        if (diff == 0 || deckHasValues || originaltipsdata.Length > 0)
        {
            foreach (var entry in entries)
            {
                if (entry == null || entry.pl != (int)StartCardPlace.add_deck) continue;
                SetCardData(cardarr.AddItem(), entry);
                cardarr.Changed = true;
                original_deck_card_count++;
                b = Math.Max(b, entry.id);
            }
            last_card_id = b + 1;
        }
        else
        {
            last_card_id = b + 1;
            int n = GetCreateDeckCardCount(diff / 100f);
            for (int i = 0; i < n; i++)
            {
                var pos = GetDeckCardPos(i);
                var card = AddCard(b + 2 + i, pos.X, pos.Y, 0);
                card.place = StartCardPlace.add_deck;
                card.depth = max_deck_card - i + 1;
            }
            if (n > 0) last_card_id = b + 1 + n;
            original_deck_card_count = n;
        }

        PrepareComboInfo();

        switch (mode)
        {
            case FieldMode.edit:
                originaldata = record;
                editor.data_change_save_array.AddItem(record);
                ModelLog.Trace("editor undo problem: add original data");
                break;
            case FieldMode.play:
                originaldata = record;
                break;
            default:
                field_mode = FieldMode.edit;
                break;
        }

        if (!config.is_editor && is_start_expa && start_index == 0)
        {
            total_level_extra = start_expa_count;
            ModelLog.Trace("set total expa to: " + start_expa_count + " by level design");
        }
        AfterCreateData();
    }

    private static int MaxEntryId(CellData[] entries)
    {
        int max = 0;
        foreach (var entry in entries)
            if (entry != null) max = Math.Max(max, entry.id);
        return max;
    }

    public int GetCreateDeckCardCount(float p)
    {
        int f = GetFieldCardCount();
        int ice = GetFieldModCount(CardModifier.ice);
        int black = GetFieldModCount(CardModifier.color_ice_black);
        int red = GetFieldModCount(CardModifier.color_ice_red);
        int color = GetFieldModCount(CardModifier.color_ice);
        int suit = GetFieldCardCount(CardType.suit);
        return ice + CeilF(f * p) + CeilF(black * 0.5f) + CeilF(red * 0.5f) + CeilF(color * 0.25f) - suit;
    }

    internal static int CeilF(float value) => (int)MathF.Ceiling(value);

    public void AfterCreateData()
    {
        AddAllFieldCardToCardCount();
        if (originaltipsdata.Length == 0)
        {
            CreatePerkModifier();
            PrepareRewardCard();
            PrepareRewardMod(CardModifier.coins, coins_count);
        }
        CheckAllCardsUp();
        CheckAllCardsOpen();
        CorrectDeckPosDepth();
        if (field_mode == FieldMode.play)
        {
            GetInitCardHand();
            GetInitCardDeck();
            CreateGamePlan();
            InitCardChain();
            EnableBoosterView(PlayerItemType.wild, wild_enabled);
            CreateShowJackPot(0);
        }
        else
        {
            CreateFieldBoundView();
            CreateModColorView();
        }
        PrepareViews();
    }

    public void PrepareComboInfo()
    {
        combo_arr.Clear();
        if (combo_config.Length > 0)
        {
            foreach (var entry in combo_config)
            {
                int count = entry.card_count;
                if (count > 8)
                {
                    ModelLog.Error("combo error combo count > 8->" + count);
                    count = 8;
                }
                AddCombo(entry.type, count);
            }
            return;
        }
        AddCombo(ComboType.star, 3);
        AddCombo(ComboType.star, 5);
        AddCombo(ComboType.star, 8);
    }

    private void AddCombo(ComboType type, int count)
    {
        last_card_id += 1;
        var combo = combo_arr.AddItem();
        combo.id = last_card_id;
        combo.type = type;
        combo.card_count = count;
    }

    public void RestartField()
    {
        if (originaldata == null) ModelLog.Error("GameFieldInfo: RestartField original data is null");
        CreateField(originaldata, FieldMode.play);
    }

    /// <summary>Editor: replaces the deck by count new deck cards.</summary>
    public void CreateDeck(int count)
    {
        for (int i = cardarr.Count - 1; i >= 0; i--)
            if (cardarr[i]!.place == StartCardPlace.add_deck) cardarr.RemoveItem(i);
        var views = GetViewTable<CardView>();
        for (int i = views.Count - 1; i >= 0; i--)
        {
            if (views[i]!.init_place != StartCardPlace.add_deck) continue;
            RemoveView(views[i]!);
        }
        for (int i = 0; i < count; i++)
        {
            var pos = GetDeckCardPos(i);
            var card = AddCard(pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = GetDeckCardDepth(i);
            PrepareViews(card);
        }
        CreateEditorUpdateInfoView();
    }
}
