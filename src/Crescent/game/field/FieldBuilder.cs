/*
 * Loads a level record into the model as a field ready for play or editing, writes the model back
 * into a record, and queues the view records for the opening deal. SetConfig comes first, because
 * CreateField reads the difficulty, start index and combo configuration it stores. CreateField
 * fills the card list, settles the deck and the id counter, adds the combos and hands over to
 * AfterCreateData, which works out the card states and prepares the views. RestartField,
 * DataToOriginal and GetOriginalData go back through CreateField with the stored record. The
 * deal-in methods come after a build, since they read the finished cards, and their returned times
 * let a caller chain the steps.
 */
using System.Numerics;
using static GameFieldInfo;

/// <summary>
/// Builds the model's field: the level settings from a configuration, the cards of a level record (or an empty
/// field), the deck a difficulty asks for, the combos, the start of play, the record of the cards as they stand,
/// and the deal-in records the board plays at the start.
/// It keeps no state of its own: everything it writes is the model's shared core (the card list, the layout and
/// level settings, the stored level record), so its invariant is the model's: after a build the card list holds
/// the record's cards (and any deck it made) and the id counter is no lower than any card's id, so the next card
/// added gets an id of its own.
/// </summary>
internal sealed class FieldBuilder
{
    private readonly GameFieldInfo model;

    public FieldBuilder(GameFieldInfo model) => this.model = model;

    public void SetConfig(Config config)
    {
        model.score_card = config.score_card;
        model.score_add_card = config.score_add_card;
        model.coins_crad = config.coins_card;
        model.coins_add_crad = config.coins_add_card;
        model.coins_deck_card = config.coins_deck_card;
        model.coins_deck_card_add = config.coins_deck_card_add;
        model.coins_modifier = config.coins_modifier;
        model.coins_level_reward = config.coins_level_reward;
        model.coins_combo_add_gold_200 = config.coins_combo_add_gold_200;
        model.coins_combo_jackpot_gold = config.coins_combo_jackpot_gold;
        model.coins_jackpot_1 = config.coins_jackpot_1;
        model.coins_jackpot_2 = config.coins_jackpot_2;
        model.coins_jackpot_3 = config.coins_jackpot_3;
        model.combo_enabled = config.combo_enabled;
        model.wild_enabled = config.wild_enabled;
        model.undo_enabled = config.undo_enabled;
        model.extra_enabled = config.extra_enabled;
        model.undo_tips_enabled = config.undo_tips_enabled;
        model.undo_tips_enabled_infinity = config.undo_tips_enabled_infinity;
        model.extra_tips_enabled = config.extra_tips_enabled;
        model.total_level_extra = config.total_level_extra;
        model.bot_no_editor_view = config.bot_no_editor_view;
        // A missing combo list becomes an empty array, which makes PrepareComboInfo fall back to
        // its three default star combos.
        model.combo_config = config.combo_len ?? [];
        model.jackpot_size = config.jackpot_size;
        model.coins_count = config.coins_count;
        model.wild_count = config.wild_count;
        model.plus_count = config.plus_count;
        model.chips_count = config.chips_count;
        model.diff = config.diff;
        model.star_limit = config.star_limit;
        model.level_plan = config.level_plan;
        model.fuu = config.fuu;
        model.is_piggy_bank = config.is_piggy_bank;
        model.start_index = config.start_index;
        model.config = config;
        // A null perk array is logged after the settings are stored, so the configuration stays in
        // force.
        if (config.perk_proportion_arr == null) ModelLog.Error("perk problem: perk array is null");
    }

    /// <summary>
    /// Loads in two passes: first the cards outside the deck, then a deck taken from the record or
    /// generated from the difficulty. A null record is logged and replaced by the empty field,
    /// which also becomes the stored record.
    /// </summary>
    public void CreateField(GameWrapData? record, FieldMode mode)
    {
        model.field_mode = mode;
        model.overlaps.LevelStarted();
        if (record == null)
        {
            ModelLog.Error("GameFieldInfo CreateField data is null");
            CreateEmptyField();
            AfterCreateData();
            return;
        }
        model.Init(DefaultCardWidth, DefaultCardHeight, DefaultCamSize);
        model.is_start_expa = record.ise == 1;
        model.start_expa_count = record.sec;
        model.special_type = record.st ?? "";
        var entries = record.carr ?? [];

        // Highest id seen so far. It is raised before deck entries are passed over, so generated
        // cards get ids above those of deck entries that are never loaded.
        int b = 0;
        bool deckHasValues = false, handExists = false;
        foreach (var entry in entries)
        {
            if (entry == null) continue;
            b = Math.Max(b, entry.id);
            // Deck entries are left for later: here they just show whether one has a suit or rank.
            // Deck cards therefore follow the others in the card list.
            if (entry.pl == (int)StartCardPlace.add_deck)
            {
                if (entry.s != 0 || entry.c != 0) deckHasValues = true;
                continue;
            }
            model.SetCardData(model.cardarr.AddItem(), entry);
            model.cardarr.Changed = true;
            if (entry.pl == (int)StartCardPlace.field) model.original_field_card_count++;
            if (entry.pl == (int)StartCardPlace.hand) handExists = true;
        }
        if (!handExists)
        {
            // the new hand card takes an id above every id of the file
            model.last_card_id = MaxEntryId(entries);
            model.CheckCardHandExists();
            // The hand check may have moved the counter on, so b catches up; otherwise the ids
            // given from b below could repeat the new hand card's.
            b = Math.Max(b, model.last_card_id);
        }

        // Recorded steps are dropped outside the editor when the start index is above 0. This
        // decides more than the steps: a non-empty array also keeps the record's deck below and
        // makes AfterCreateData skip perks and rewards.
        model.originaltipsdata = record.tarr == null || (!model.config.is_editor && model.start_index > 0) ? [] : record.tarr;

        // The record's own deck is used when the difficulty is 0, when one of its deck cards has a
        // suit or rank, or when there are recorded steps. Otherwise its deck entries are ignored
        // and a deck is generated.
        if (model.diff == 0 || deckHasValues || model.originaltipsdata.Length > 0)
        {
            foreach (var entry in entries)
            {
                if (entry == null || entry.pl != (int)StartCardPlace.add_deck) continue;
                model.SetCardData(model.cardarr.AddItem(), entry);
                model.cardarr.Changed = true;
                model.original_deck_card_count++;
                b = Math.Max(b, entry.id);
            }
            model.last_card_id = b + 1;
        }
        else
        {
            model.last_card_id = b + 1;
            // The difficulty is a percentage, so 40 gives 0.4. The count is taken from the field
            // cards already in the list, so this must follow the first pass.
            int n = GetCreateDeckCardCount(model.diff / 100f);
            for (int i = 0; i < n; i++)
            {
                var pos = model.GetDeckCardPos(i);
                // With b = 30 and n = 3 the cards get ids 32, 33 and 34, and the counter ends at
                // 34, the last one used. Depth falls by one per card, so card 0 is the highest.
                var card = model.AddCard(b + 2 + i, pos.X, pos.Y, 0);
                card.place = StartCardPlace.add_deck;
                card.depth = model.max_deck_card - i + 1;
            }
            if (n > 0) model.last_card_id = b + 1 + n;
            model.original_deck_card_count = n;
        }

        // Combos draw their ids from the same counter as the cards, so this has to wait until the
        // counter stands above the loaded cards.
        PrepareComboInfo();

        switch (mode)
        {
            case FieldMode.edit:
                model.originaldata = record;
                model.editor.AddLoadedLevel(record);
                ModelLog.Trace("editor undo problem: add original data");
                break;
            case FieldMode.play:
                model.originaldata = record;
                break;
            // Any other mode leaves the stored record as it was and continues as an edit field,
            // which AfterCreateData then sees in field_mode.
            default:
                model.field_mode = FieldMode.edit;
                break;
        }

        // Outside the editor, at start index 0, the record's own count overrides the total that
        // SetConfig took from the configuration.
        if (!model.config.is_editor && model.is_start_expa && model.start_index == 0)
        {
            model.total_level_extra = model.start_expa_count;
            ModelLog.Trace("set total expa to: " + model.start_expa_count + " by level design");
        }
        AfterCreateData();
    }

    /// <summary>
    /// Counts deck entries too, loaded or not, and skips null ones; with no entries it gives 0.
    /// </summary>
    private static int MaxEntryId(CellData[] entries)
    {
        int max = 0;
        foreach (var entry in entries)
            if (entry != null) max = Math.Max(max, entry.id);
        return max;
    }

    /// <summary>
    /// The deck size is the ice cards, plus the share p of the field cards, half the black and half
    /// the red colour ice, and a quarter of the plain colour ice, less the suit cards. With 20
    /// field cards, p = 0.5, 2 ice, 4 black, 2 red, 8 colour and 1 suit: 2 + 10 + 2 + 1 + 2 - 1 =
    /// 16. Each share goes through CeilF before the sum. At zero or below, the caller's loop adds
    /// no cards.
    /// </summary>
    public int GetCreateDeckCardCount(float p)
    {
        int f = model.GetFieldCardCount();
        int ice = model.GetFieldModCount(CardModifier.ice);
        int black = model.GetFieldModCount(CardModifier.color_ice_black);
        int red = model.GetFieldModCount(CardModifier.color_ice_red);
        int color = model.GetFieldModCount(CardModifier.color_ice);
        int suit = model.GetFieldCardCount(CardType.suit);
        return ice + CeilF(f * p) + CeilF(black * 0.5f) + CeilF(red * 0.5f) + CeilF(color * 0.25f) - suit;
    }

    /// <summary>
    /// The common end of a build, for a loaded record and for the empty field. It branches on
    /// field_mode, so the mode must be settled before the call.
    /// </summary>
    public void AfterCreateData()
    {
        model.AddAllFieldCardToCardCount();
        // A level with recorded steps gets no perk modifiers, reward card or coin modifiers, so
        // its cards stay as the record has them.
        if (model.originaltipsdata.Length == 0)
        {
            model.CreatePerkModifier();
            model.PrepareRewardCard();
            model.PrepareRewardMod(CardModifier.coins, model.coins_count);
        }
        model.CheckAllCardsUp();
        model.CheckAllCardsOpen();
        model.CorrectDeckPosDepth();
        if (model.field_mode == FieldMode.play)
        {
            model.GetInitCardHand();
            model.GetInitCardDeck();
            model.CreateGamePlan();
            model.InitCardChain();
            model.EnableBoosterView(PlayerItemType.wild, model.wild_enabled);
            model.CreateShowJackPot(0);
        }
        else
        {
            model.CreateFieldBoundView();
            model.CreateModColorView();
        }
        model.PrepareViews();
    }

    /// <summary>
    /// Configured combos replace the defaults entirely; without any, three star combos of 3, 5 and
    /// 8 cards are made. The old list is cleared first, so a rebuild does not pile them up.
    /// </summary>
    public void PrepareComboInfo()
    {
        model.combo_arr.Clear();
        if (model.combo_config.Length > 0)
        {
            foreach (var entry in model.combo_config)
            {
                int count = entry.card_count;
                // A larger count is logged and cut, not rejected: 12 still gives a combo, of 8
                // cards.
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

    /// <summary>
    /// The counter moves before it is read, so it always holds the last id given: from 18, the next
    /// combo gets 19.
    /// </summary>
    private void AddCombo(ComboType type, int count)
    {
        model.last_card_id += 1;
        var combo = model.combo_arr.AddItem();
        combo.id = model.last_card_id;
        combo.type = type;
        combo.card_count = count;
    }

    /// <summary>
    /// With no stored record this logs and still goes on: CreateField then builds the empty field
    /// in play mode.
    /// </summary>
    public void RestartField()
    {
        if (model.originaldata == null) ModelLog.Error("GameFieldInfo: RestartField original data is null");
        CreateField(model.originaldata, FieldMode.play);
    }

    /// <summary>Editor: replaces the deck by count new deck cards.</summary>
    public void CreateDeck(int count)
    {
        // Runs from the end, so a removal does not shift the cards still to be visited.
        for (int i = model.cardarr.Count - 1; i >= 0; i--)
            if (model.cardarr[i]!.place == StartCardPlace.add_deck) model.cardarr.RemoveItem(i);
        var views = model.GetViewTable<CardView>();
        for (int i = views.Count - 1; i >= 0; i--)
        {
            // Views are matched by the place they started from, so a view that began in the deck
            // goes even if its card has since moved.
            if (views[i]!.init_place != StartCardPlace.add_deck) continue;
            model.RemoveView(views[i]!);
        }
        for (int i = 0; i < count; i++)
        {
            var pos = model.GetDeckCardPos(i);
            var card = model.AddCard(pos.X, pos.Y, 0);
            card.place = StartCardPlace.add_deck;
            card.depth = model.GetDeckCardDepth(i);
            model.PrepareViews(card);
        }
        model.CreateEditorUpdateInfoView();
    }

    // the level record

    /// <summary>A new record of the model's current cards.</summary>
    public GameWrapData GetData()
    {
        // Must come before the record's array is sized, because it may add a hand card to the
        // list.
        model.CheckCardHandExists();
        var data = new GameWrapData
        {
            st = model.special_type,
            cw = model.card_width,
            ch = model.card_heigth,
            cs = model.cam_size,
            ise = model.is_start_expa ? 1 : 0,
            sec = model.start_expa_count,
            carr = new CellData[model.cardarr.Count],
            tarr = model.originaltipsdata,
        };
        for (int i = 0; i < model.cardarr.Count; i++) data.carr[i] = ToCellData(model.cardarr[i]!);
        return data;
    }

    /// <summary>
    /// The face-up flag is not recorded: a load works it out again from the overlaps and depths.
    /// Enums are stored as their integers and the open flag as 1 or 0.
    /// </summary>
    private static CellData ToCellData(Cell card) => new()
    {
        id = card.card_id,
        s = (int)card.suit,
        c = (int)card.card,
        ch = (int)card.changer,
        pl = (int)card.place,
        m = (int)card.modifier,
        ms = (int)card.modifier_suit,
        ms1 = (int)card.modifier_suit_1,
        ms2 = (int)card.modifier_suit_2,
        ms3 = (int)card.modifier_suit_3,
        mo = card.is_open ? 1 : 0,
        x = card.x,
        y = card.y,
        a = card.angle,
        d = card.depth,
    };

    /// <summary>
    /// Lays out two field cards (ids 1 and 2), a hand card (3) and fifteen deck cards (4 to 18),
    /// then stores them as the original record. AfterCreateData is left to the caller.
    /// </summary>
    public void CreateEmptyField()
    {
        model.Init(DefaultCardWidth, DefaultCardHeight, DefaultCamSize);
        model.last_card_id = 1;
        model.AddCard(1, 0, 0, 0).place = StartCardPlace.field;
        var second = model.AddCard(2, 150, 0, 0);
        second.place = StartCardPlace.field;
        second.depth = 1;
        var handPos = model.GetHandCardPos();
        model.AddCard(3, handPos.X, handPos.Y, 0).place = StartCardPlace.hand;
        for (int i = 0; i < 15; i++)
        {
            var pos = model.GetDeckCardPos(i);
            var deck = model.AddCard(4 + i, pos.X, pos.Y, 0);
            deck.place = StartCardPlace.add_deck;
            deck.depth = model.max_deck_card - i + 1;
        }
        // The last deck card has id 4 + 14 = 18, so the combos made next start at 19.
        model.last_card_id = 18;
        model.originaltipsdata = [];
        PrepareComboInfo();
        model.originaldata = GetData();
    }

    /// <summary>
    /// Takes a snapshot of the current cards and rebuilds from it, so whatever the record does not
    /// carry is worked out afresh.
    /// </summary>
    public void DataToOriginal(FieldMode mode)
    {
        model.originaldata = GetData();
        CreateField(model.originaldata, mode);
    }

    /// <summary>
    /// Unlike RestartField, a missing record leaves the current field untouched.
    /// </summary>
    public void GetOriginalData()
    {
        if (model.originaldata == null)
        {
            ModelLog.Error("[FieldInfo] GetOriginalData original data is null");
            return;
        }
        CreateField(model.originaldata, FieldMode.edit);
    }

    /// <summary>
    /// CreateField overwrites these steps with those of the record it loads, so they survive a
    /// rebuild only once GetData has put them into that record. Null becomes an empty array, as
    /// other methods read its length.
    /// </summary>
    public void SetEditorTipsData(GameTipsWrapData[] steps) => model.originaltipsdata = steps ?? [];

    public GameTipsWrapData[] GetTipsArr() => model.originaltipsdata;

    // the deal-in

    /// <summary>Deal-in records of the field cards; returns the time they need.</summary>
    public float CreateShowFieldMoveView(float total_wait)
    {
        var field = model.GetOriginalCardPool(StartCardPlace.field);
        StableSort(field, model.sort_show_pos);
        float maxWait = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var c = field[i]!;
            var view = model.AddView<ShowFieldMoveView>(c.card_id);
            // Sideways distance from x = 0, as a share of 880 and at most 1; it scales the tilt,
            // the wait and the darkening. At x = -440, d is 0.5: the angles are 10, 35 and -40,
            // the colour is 0.685, and at depth 2 the wait is 0.1 + 0.4 plus total_wait.
            float d = MathF.Min(MathF.Abs(c.x) / 880f, 1f);
            view.enabled = false;
            view.move_depth = 0;
            view.depth = c.depth;
            view.to = new Vector2(c.x, c.y);
            view.tmmove = 0.9f;
            view.curtmmove = 0;
            view.curtmwait = 0;
            view.start_angle_y = 70 * d;
            view.start_angle_x = c.x < 0 ? 10 : -10;
            view.start_angle_z = c.x < 0 ? -80 * d : 80 * d;
            view.tmwait = 0.2f * d + 0.2f * c.depth + total_wait;
            view.start_color = 1 - 0.63f * d;
            view.angle = c.angle;
            view.is_sound = false;
            view.card_type = c.card;
            // tmwait already contains total_wait, so the returned time does too.
            maxWait = MathF.Max(maxWait, view.tmwait);
        }
        var table = model.GetViewTable<ShowFieldMoveView>();
        // From here k is a view's rank in this order, not its card's index in the loop above.
        table.Sort(model.sort_show_view_tm);
        for (int k = 0; k < table.Count; k++)
        {
            var view = table[k]!;
            if (k >= 1) view.move_depth = k + 2;
            // The second term shrinks with rank while the first grows. With maxWait 1.2 and
            // total_wait 0, the first three sounds wait 0.6, 0.46 and 0.42.
            view.tmwait_sound = 0.06f * k + total_wait + maxWait / (k + 2);
            view.curtmwait_sound = 0;
        }
        return maxWait + 0.63f;
    }

    /// <summary>Deal-in records of the deck and the hand card; returns the time they need.</summary>
    public float CreateShowDeckMoveView(float total_wait)
    {
        var hand = model.GetInitHandCard();
        if (hand == null) return 0;
        var cards = model.GetOriginalCardPool(StartCardPlace.add_deck);
        StableSort(cards, model.sort_depth_down);
        // Added after the sort, so the hand card comes last and has the shortest wait.
        cards.AddItem(hand);
        var handPos = model.GetHandCardPos();
        int n = cards.Count;
        for (int k = 0; k < n; k++)
        {
            var c = cards[k]!;
            var slot = model.GetDeckCardPos(k);
            var view = model.AddView<ShowDeckMoveView>(c.card_id);
            view.card_type = c.card;
            view.to = slot;
            view.from = new Vector2(slot.X, handPos.Y - 2 * model.card_heigth);
            view.tmmove = 0.4f;
            view.curtmmove = 0;
            view.curtmwait = 0;
            // Waits run backwards: with 16 cards the first waits 0.96 and the hand card 0.06, plus
            // total_wait.
            view.tmwait = 0.06f * (n - k) + total_wait;
            view.depth = model.max_deck_card + 1 - k;
            view.is_sound = false;
            view.max_y = 8 * model.card_heigth_half;
        }
        // The longest wait plus one move, without total_wait: 16 cards give 1.36. A caller that
        // passed a wait has to add it itself.
        return 0.06f * n + 0.4f;
    }

    /// <summary>After the deal-in: the face-up field cards turn over and the first card goes to the hand.</summary>
    public void MoveInitHandCardToHand()
    {
        var hand = model.GetInitHandCard();
        if (hand == null) return;
        // The hand card leaves 0.1 after the last flip ends. Five flips end at 0.3 + 4 * 0.06 +
        // 0.12 = 0.66, so w is 0.76; with no flips it is just 0.1.
        float w = ChangeFieldCardUp(0.3f) + 0.1f;
        var slot = model.GetDeckCardPos(0);
        MoveDeckCardToHand(hand, slot.X, model.GetHandCardPos().Y, 0.4f, w);
        model.MoveCardDeckQueryForward(w);
    }

    /// <summary>The start flip of the face-up field cards; returns when the last one ends.</summary>
    public float ChangeFieldCardUp(float wait)
    {
        var field = model.GetOriginalCardPool(StartCardPlace.field);
        StableSort(field, model.sort_pos);
        int k = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var c = field[i]!;
            if (!c.is_up || model.IsHandCard(c)) continue;
            model.CreateCardChangeView(c, 0.12f, wait + 0.06f * k, true);
            // Counts flipped cards alone, so skipped ones leave no gap in the 0.06 rhythm.
            k++;
        }
        return k == 0 ? 0 : (k - 1) * 0.06f + wait + 0.12f;
    }

    public void MoveDeckCardToHand(Cell card, float time) => MoveDeckCardToHand(card, card.x, card.y, time, 0);

    /// <summary>The deck-to-hand record; the card then takes the hand position and its hand depth.</summary>
    public void MoveDeckCardToHand(Cell card, float from_x, float from_y, float time, float wait)
    {
        int d = model.GetCardHandDepth(card);
        var pos = model.GetHandCardPos();
        var view = model.AddView<MoveDeckHandView>(card.card_id);
        view.from_pos = new Vector2(from_x, from_y);
        view.field_to_pos = pos;
        view.tmwait = wait;
        view.tmmove = time;
        view.tmupdown = time / 2 - 0.03f;
        view.curtmwait = 0;
        view.curtmmove = 0;
        view.curtmupdown = 0;
        view.curtmshadow = 0;
        view.depth = d;
        // Place, rank, suit and face-up flag are copied as they stand now, so the move can show
        // the card as it left the deck.
        view.init_place = card.place;
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.is_up = card.is_up;
        // The card takes its hand position at once, while the record plays the move from from_pos.
        // The corner points are set last, after the new position is in.
        card.x = pos.X;
        card.y = pos.Y;
        card.depth = d;
        card.InitCornerPoints(model.card_width_half, model.card_heigth_half);
    }
}
