/*
 * Keeps the shared state of a level and ties together the parts that work on it. The constructor
 * builds those parts once; most receive the model itself, while some receive just the card list,
 * the hand list and the clocks they watch. Init must run before each field build: it sets the
 * sizes, empties the lists and tables and resets the counters, while the parts stay the same
 * objects. After that OnUpdate runs the waiting deck tap and the end-of-level checks on each call.
 */
using Crescent.Engine.Ecs;
using System.Numerics;

/// <summary>The card model of one level: cards, hand and deck, settings, counters, deal plan and view tables.</summary>
public partial class GameFieldInfo
{
    // layout of the level
    public float card_width, card_heigth, cam_size;
    /// <summary>
    /// Worked out in Init from the full sizes, so writing card_width or card_heigth alone leaves
    /// these at their old values.
    /// </summary>
    public float card_width_half, card_heigth_half;
    /// <summary>
    /// Filled by GetFieldSize from cam_size; call it again after changing cam_size.
    /// </summary>
    public float vertExtent, horzExtent;
    public float top_limit, top_anchor, bottom_anchor, bottom_limit, left_limit, right_limit;
    /// <summary>
    /// Starts at 20 in the constructor. Init does not assign it, so a value set for one level is
    /// still there at the next build unless the caller sets it again.
    /// </summary>
    public int max_deck_card;

    // level settings
    public int score_card, score_add_card, coins_crad, coins_add_crad, coins_deck_card, coins_deck_card_add;
    public int coins_modifier, coins_level_reward, coins_combo_add_gold_200, coins_combo_jackpot_gold;
    public int coins_jackpot_1, coins_jackpot_2, coins_jackpot_3;
    public bool combo_enabled, wild_enabled, undo_enabled, extra_enabled;
    public bool undo_tips_enabled, undo_tips_enabled_infinity, extra_tips_enabled;
    public int total_level_extra;
    public bool bot_no_editor_view;
    public int bot_combo_card_count, bot_combo_wild_card_count, bot_field_card_count, bot_field_wild_card_count;
    public int jackpot_size, coins_count, plus_count, wild_count, chips_count, diff, star_limit;
    /// <summary>
    /// Starts as an empty array, so code can loop over it before a level has supplied its combos.
    /// </summary>
    public ComboInfoConfig[] combo_config = [];
    public int level_plan, fuu;
    public bool is_piggy_bank;
    public int start_index;
    public Config config;

    // level-design values of the level file
    public bool is_start_expa;
    public int start_expa_count;
    /// <summary>
    /// Init empties this, so the value from a level has to be written after Init.
    /// </summary>
    public string special_type = "";

    // cards and card lists
    public readonly lPoolInfo<Cell> cardarr = new();
    /// <summary>
    /// The last entry is the top of the hand. HandMarks, PlaceBits and TopDeckCard hold this very
    /// list and watch its version, so it is cleared in place; a new list object would leave them
    /// answering for the old one.
    /// </summary>
    public readonly cPoolInfo<Cell> hand_card_arr = new();
    public readonly cPoolInfo<Cell> disabled_hand_card_arr = new();
    public readonly cPoolInfo<Cell> prepared_chain_card = new();
    public readonly cPoolInfo<Cell> tmp_card_arr = new();
    /// <summary>
    /// A list borrowed from this cache is valid only until RecycleLists, which Init also calls.
    /// Copy out what must live longer.
    /// </summary>
    public readonly PoolCache<cPoolInfo<Cell>> card_pool = new(8);
    public readonly PoolCache<lPoolInfo<cPoolInfo<Cell>>> card_pool_pool = new(4);
    public readonly PoolCache<sPoolInfo<CardType>> card_type_pool = new(4);
    public int last_card_id;
    /// <summary>
    /// ResetCounters sets both to 0 during Init, so they have to be filled after it.
    /// </summary>
    public int original_field_card_count, original_deck_card_count;
    public int used_deck_card_count;
    public int up_card_count;

    // rank and deal tables
    public readonly CardType[] cardorder =
    [
        CardType.c_2, CardType.c_3, CardType.c_4, CardType.c_5, CardType.c_6, CardType.c_7, CardType.c_8,
        CardType.c_9, CardType.c_10, CardType.c_j, CardType.c_q, CardType.c_k, CardType.c_a,
    ];
    public readonly SuitType[] suitarr = [SuitType.spades, SuitType.clubs, SuitType.diamonds, SuitType.heart];
    public readonly RankCounts card_count_dict = new();
    public readonly RankCounts chain_card_type = new();
    public readonly Dictionary<CardType, int> tmp_card_type_count = new();
    public readonly sPoolInfo<CardType> tmp_card_type = new();
    public readonly sPoolInfo<SuitType> tmp_card_suit = new();
    public readonly sPoolInfo<int> chain_length = new();
    public readonly sPoolInfo<int> tmp_chain_length = new();
    public readonly lPoolInfo<CardWeigthInfo> weigth_arr = new();
    public readonly sPoolInfo<ChangeCardData> change_card_data = new();
    // the combos and the combo counters: ComboTrack

    // stored level data and editor state
    public GameWrapData? originaldata;
    public GameTipsWrapData[] originaltipsdata = [];
    /// <summary>
    /// Init reads this for the editor's reset and does not set it, so choose the mode before
    /// calling Init.
    /// </summary>
    public FieldMode field_mode;
    // the editor: its snapshot history, selection, depth rules, placing, card edits and view records
    public readonly EditorHistory editor;
    private readonly EditorSelection selection;
    private readonly EditorDepths depths;
    private readonly EditorPlacement placement;
    private readonly EditorCardEdits card_edits;
    private readonly EditorViews editor_views;

    // counters of the running level
    // coins, chips, stars, score and tarot points: FieldCounters
    public int user_chain_count, user_real_chain_count, user_total_field_card_count;
    public int user_chain_card_count, lost_user_chain_card_count;
    public int user_tips_index;
    public bool is_user_tips;
    public bool is_plus_5_chain;
    public int user_ads_plus_5_level_count;
    public int suit_block_wait_next, suit_set_block_count, suit_cur_block_count;

    // sort orders
    public readonly SortCardDepthUp sort_depth_up = new();
    public readonly SortCardDepthDown sort_depth_down = new();
    public readonly SortCardPos sort_pos = new();
    public readonly SortCardOnShow sort_show_pos = new();
    public readonly SortCardPosByY sort_pos_y = new();
    public readonly SortShowViewCardWaitTime sort_show_view_tm = new();

    // the bot's level play, the layout checks and the shape figures
    private readonly BotLevelPlay bot;
    private readonly LayoutChecks checks;
    private readonly LastHandIceCheck ice_check;
    private readonly ShapeMetrics shape;
    private readonly PlayOutMetrics play_out;
    /// <summary>
    /// The caller's generator is kept as the same object, so draws the caller makes on it also move
    /// this sequence on.
    /// </summary>
    public readonly XorShiftRandom random;

    /// <summary>Set by whoever shows the model (the board); a headless model keeps no tap time.</summary>
    public bool has_view;

    // the parts: the view tables, the undo log, the tips, the deal and its plan, the field build and the card geometry
    private readonly ViewTables views;
    private readonly UndoLog undo;
    private readonly LevelTips tips;
    private readonly DealPlan deal;
    private readonly FieldBuilder build;
    private readonly CardGeometry geometry;

    /// <summary>
    /// Goes through the other constructor so that the build order of the parts is written in one
    /// place.
    /// </summary>
    public GameFieldInfo() : this(new XorShiftRandom()) { }

    public GameFieldInfo(XorShiftRandom random)
    {
        // the parts that own the editor's, the checks', the metrics' and the bot's state
        editor = new EditorHistory(this);
        selection = new EditorSelection(this);
        depths = new EditorDepths(this);
        placement = new EditorPlacement(this);
        card_edits = new EditorCardEdits(this);
        editor_views = new EditorViews(this);
        bot = new BotLevelPlay(this);
        checks = new LayoutChecks(this);
        ice_check = new LastHandIceCheck(this);
        shape = new ShapeMetrics(this);
        play_out = new PlayOutMetrics(this);
        // From here the order matters: a part passed as an argument must already exist, or the
        // receiver would be given null. The marks and the id slots therefore come before
        // place_bits, and the rule before rank_scope and runs.
        hand_marks = new HandMarks(hand_card_arr, cardarr);
        id_slots = new CardIdSlots(cardarr);
        place_bits = new PlaceBits(cardarr, hand_card_arr, cell_clock, hand_marks, id_slots);
        rule = new MoveRule(cardorder);
        rank_scope = new RankScope(this, rule);
        runs = new RunSearch(this, rank_scope, rule, cardorder);
        play = new MovePlay(this, rule);
        queries = new CardQueries(this);
        level_end = new LevelEnd(this);
        rewards = new RewardCards(this);
        emit = new FieldEmitters(this);
        counters = new FieldCounters(this);
        bonus = new BonusCards(this);
        combos = new ComboTrack(this);
        boosters = new BoosterUse(this);
        mods = new ModifierEffects(this);
        // The clock is needed by place_bits before rank_scope can be built, so these two links are
        // set afterwards instead of being passed in.
        cell_clock.Scope = rank_scope;
        cell_clock.Hand = hand_marks;
        overlaps = new OverlapTable(this);
        empty_ups = new EmptyUpCards(this);
        // Takes overlaps as an argument, so it has to stay below the line that creates it.
        face_up = new FaceUpPass(this, overlaps);
        mod_kinds = new ModifierKinds(cardarr, cell_clock);
        init_hand = new InitHandCard(cardarr, cell_clock);
        top_deck = new TopDeckCard(cardarr, hand_card_arr, cell_clock, hand_marks, place_bits);
        deck_order = new DeckOrder(cardarr, place_bits);
        // Set to -1 here, where an untouched int field would hold 0. Init does not assign it, nor
        // score_card below.
        coins_crad = -1;
        max_deck_card = 20;
        score_card = -1;
        foreach (var rank in cardorder) card_count_dict[rank] = 0;
        this.random = random;
        InitCardIndex();
        // The parts above may store the model, but their constructors must not reach the views,
        // the undo log, the tips, the deal, the builder or the geometry, which are still null at
        // that point.
        views = new ViewTables();
        undo = new UndoLog(this);
        tips = new LevelTips(this);
        deal = new DealPlan(this);
        build = new FieldBuilder(this);
        geometry = new CardGeometry(this);
    }

    /// <summary>Prepares the instance for a new field build.</summary>
    public void Init(float card_width, float card_heigth, float cam_size)
    {
        this.card_width = card_width;
        this.card_heigth = card_heigth;
        this.cam_size = cam_size;
        // These six distances are fixed numbers and do not follow the card or camera sizes passed
        // in.
        top_limit = 270;
        top_anchor = 150;
        bottom_anchor = 128;
        bottom_limit = 470;
        left_limit = 90;
        right_limit = 90;
        // A card 100 wide gives a half width of 50.
        card_width_half = card_width / 2;
        card_heigth_half = card_heigth / 2;
        cardarr.Clear();
        hand_card_arr.Clear();
        disabled_hand_card_arr.Clear();
        depths.ClearHidden();
        selection.ClearCardSelected();
        tmp_card_arr.Clear();
        rewards.Clear();
        change_card_data.Clear();
        chain_card_type.Clear();
        chain_length.Clear();
        bot.Reset();
        tips.LevelStarted();
        ResetCounters();
        editor.Reset(field_mode);
        // Gives each rank in cardorder a count of 0 again, so that counts from the last deal do
        // not add to the new one.
        foreach (var rank in cardorder) card_count_dict[rank] = 0;
        suit_block_wait_next = 3;
        // Drawn by chance while the values around it are fixed, so two builds of the same level
        // can start differently here.
        suit_set_block_count = RandomInt(0, 3);
        suit_cur_block_count = 0;
        special_type = "";
        ClearViewTables();
        ClearUndoTables();
        // Reads cam_size, so it has to come after the assignment at the top.
        GetFieldSize();
        // Comes last so that scratch lists borrowed during the steps above are taken back too.
        RecycleLists();
    }

    /// <summary>
    /// Clears the values that belong to one playthrough, both the plain fields here and those held
    /// by the parts. A new per-level counter needs its reset here, or it carries over into the next
    /// level.
    /// </summary>
    private void ResetCounters()
    {
        counters.Reset();
        user_chain_count = user_real_chain_count = user_total_field_card_count = 0;
        user_chain_card_count = lost_user_chain_card_count = 0;
        user_tips_index = 0;
        combos.Reset();
        is_user_tips = false;
        play.Reset();
        // OnUpdate begins with the kept deck tap, so one left from the level before must be
        // dropped here or it could act on the new field.
        play.DropKeptDeckTap();
        level_end.Reset();
        is_plus_5_chain = false;
        user_ads_plus_5_level_count = 0;
        boosters.Reset();
        original_field_card_count = original_deck_card_count = 0;
        used_deck_card_count = up_card_count = 0;
        bot_combo_card_count = bot_combo_wild_card_count = bot_field_card_count = bot_field_wild_card_count = 0;
    }

    /// <summary>
    /// The width is four thirds of the height: a cam_size of 300 gives a vertical extent of 300 and
    /// a horizontal one of about 400.
    /// </summary>
    public void GetFieldSize() => (vertExtent, horzExtent) = (cam_size, cam_size * 1.3333334f);

    /// <summary>Takes back every scratch list lent by the caches.</summary>
    public void RecycleLists()
    {
        card_pool.Recycle();
        card_pool_pool.Recycle();
        card_type_pool.Recycle();
    }

    public void OnUpdate(float frame_time)
    {
        // The kept tap goes first, so the completion and out-of-moves checks below see the field
        // as it is after that tap.
        RunKeptDeckTap();
        CreateGameComplete();
        CheckOutOfMoves();
        StartBaloonSleepAnimation();
    }
}
