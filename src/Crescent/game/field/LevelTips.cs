/*
 * Drives a level's tutorial by writing view records into the board model's tables; waits and fades
 * are fields on those records, and nothing here counts them down. A tap enters through
 * TipsGateTap, which either lets play go on or calls ShowNextTips. That method closes the old step
 * while the index still points at it, moves the index in AdvanceTips, then lets ShowTips post the
 * new step's balloon, arrow, card highlights and waits. The order matters, because the closing
 * code reads both the old index and the cards the old step took in. The booster tips go through
 * ShowBuiltInTips, which posts the same kinds of record without moving the index.
 */
using Kit.Utilites;
using System.Numerics;
using static GameFieldInfo;

/// <summary>
/// The level's tutorial steps as they are shown: the current step (the model's <c>user_tips_index</c> into its
/// <c>originaltipsdata</c>), the playable cards a step took in when shown, the built-in undo and extra-cards tips,
/// and the tip records (balloon, arrow, highlighted cards, dark cover, timers) it asks the board for.
/// Invariant: the cards taken in belong to the step now shown and are dropped whenever the step changes or the
/// level is built again; the level's own step records are never written.
/// </summary>
internal sealed class LevelTips
{
    /// <summary>
    /// Highlighted cards are given this depth and lowered cards its negative, so both directions
    /// use one number and a change here keeps them matched.
    /// </summary>
    private const int TipsCardDepth = 410;

    /// <summary>
    /// Holds the step index and the tables; besides the two built-in records, the state kept here
    /// is the list of cards taken in by the current step.
    /// </summary>
    private readonly GameFieldInfo model;
    // the built-in tips of the undo and extra-cards boosters, shown outside the level's steps
    private readonly GameTipsWrapData undo_tips_data;
    private readonly GameTipsWrapData extra_tips_data;
    // the alpha to which the dark cover behind a step fades
    private readonly float max_tips_alpha = 0.25f;

    public LevelTips(GameFieldInfo model)
    {
        this.model = model;
        // The num of a built-in tip serves as its record id. It is negative so that it cannot
        // equal a step index, which starts at 0; lookups by id rely on that to tell the two apart.
        undo_tips_data = new GameTipsWrapData
        {
            num = -1, lk = "tips001", gcb = (int)TipsGCBtnType.booster1,
            bpv = new TipsVector(0, 622), banv = (int)WndElAnchor.bottom,
            a1pv = new TipsVector(374, 165), a1anv = (int)WndElAnchor.bottom,
            a1ev = 0, hr1ev = 1, sf = 1,
        };
        extra_tips_data = new GameTipsWrapData
        {
            num = -2, lk = "tips002", gcb = (int)TipsGCBtnType.booster2,
            bpv = new TipsVector(0, 622), banv = (int)WndElAnchor.bottom,
            a1pv = new TipsVector(-321, 403), a1anv = (int)WndElAnchor.bottom,
            a1ev = 1, sf = 1,
        };
    }

    /// <summary>A new build starts with no step's cards taken in.</summary>
    public void LevelStarted() => tips_added_cards.Clear();

    // playable cards a step takes in when shown; kept here so the level record is never written
    private readonly sPoolInfo<int> tips_added_cards = new();

    /// <summary>
    /// Null means no step is on show, either because the index is negative or because it has
    /// reached the array length, which is where a finished tutorial rests.
    /// </summary>
    private GameTipsWrapData? CurrentTips => model.user_tips_index >= 0 && model.user_tips_index < model.originaltipsdata.Length ? model.originaltipsdata[model.user_tips_index] : null;

    /// <summary>
    /// The step's own delay wins when it is above 0.01. Otherwise a booster3 step waits 0.3 and the
    /// rest start at once, so at = 0 with booster1 gives 0.
    /// </summary>
    public static float GetTipsActTime(GameTipsWrapData data)
        => data.at > 0.01f ? data.at : data.gcb == (int)TipsGCBtnType.booster3 ? 0.3f : 0;

    // predicates

    public bool IsTips() => CurrentTips != null;

    /// <summary>
    /// A step with no listed cards still counts as a card step once AddChainCardToTips has taken
    /// some in, so the answer can change while ShowTips runs.
    /// </summary>
    public bool IsCardTapTips() => CurrentTips is { } t && (t.cls.Length > 0 || tips_added_cards.Count > 0);

    public bool IsDefaultClickTips() => CurrentTips is { dc: 1 };

    public bool IsBtnTips() => CurrentTips is { } t && t.gcb != (int)TipsGCBtnType.none;

    public bool IsBtnDefaultClickTips()
        => CurrentTips is { } t && (t.dc == 1 || WindowMgr.IsBtnDefaultClickGameTips((TipsGCBtnType)t.gcb));

    public bool IsCardTips(int card_id) => CurrentTips != null && IsCardTipsExists(card_id);

    /// <summary>
    /// Looks through the step's listed cards, skipping null entries, and then through the cards
    /// taken in when it was shown.
    /// </summary>
    public bool IsCardTipsExists(int card_id)
    {
        var t = CurrentTips;
        if (t != null)
            foreach (var cell in t.cls)
                if (cell != null && cell.id == card_id) return true;
        for (int i = 0; i < tips_added_cards.Count; i++)
            if (tips_added_cards[i] == card_id) return true;
        return false;
    }

    public bool IsBaloonTips() => CurrentTips is { } t && !string.IsNullOrEmpty(t.lk);

    /// <summary>
    /// NoneTouched is asked first, and when it holds the four tables are not looked at.
    /// </summary>
    public bool IsTipsActWait()
        => !model.NoneTouched() && (model.baloon_tips_move_table.Count > 0 || model.tips_act_wait_table.Count > 0
        || model.tips_noclick_wait_table.Count > 0 || model.extra_addmove_table.Count > 0);

    public bool IsTipsActive()
        => model.arrow_tips_table.Count > 0 || model.baloon_tips_table.Count > 0 || model.card_tips_table.Count > 0 || model.baloon_tips_move_table.Count > 0;

    public bool IsWaitTipsTimerExists() => model.tips_card_timer_table.Count > 0;

    /// <summary>
    /// Searches the whole level's steps, not just the current one, so the answer does not change as
    /// the player advances.
    /// </summary>
    public bool IsBtnTipsExists(TipsGCBtnType button)
    {
        foreach (var t in model.originaltipsdata)
            if (t != null && t.gcb == (int)button) return true;
        return false;
    }

    /// <summary>
    /// Wild is free for the whole level if some step points at its button. Extra is free while its
    /// own balloon is up, and undo likewise unless the infinity flag extends it; both also need
    /// their enabling flag.
    /// </summary>
    public bool IsBoosterFreeTips(PlayerItemType item) => item switch
    {
        PlayerItemType.wild => IsBtnTipsExists(TipsGCBtnType.booster3),
        PlayerItemType.extra => model.extra_tips_enabled && IsBaloonTipsExists(extra_tips_data.num),
        PlayerItemType.undo => model.undo_tips_enabled && (IsBaloonTipsExists(undo_tips_data.num) || model.undo_tips_enabled_infinity),
        _ => false,
    };

    public bool IsBaloonTipsExists() => model.baloon_tips_table.Count > 0;

    public bool IsBaloonTipsExists(int id)
    {
        for (int i = 0; i < model.baloon_tips_table.Count; i++)
            if (model.baloon_tips_table[i]!.card_id == id) return true;
        return false;
    }

    public bool IsDefaultBaloonTipsExists() => IsBaloonTipsExists(undo_tips_data.num) || IsBaloonTipsExists(extra_tips_data.num);

    public bool IsCardTipsViewExists(int card_id) => model.IsViewExists<CardTipsView>(card_id);

    public bool IsBaloonCloseAnimation(int index) => index >= 0 && index < model.originaltipsdata.Length && model.originaltipsdata[index].ace == 1;

    public static bool IsBaloonTipsCloseOnExit(GameTipsWrapData data) => !string.IsNullOrEmpty(data.lk) && data.bcoe == 1;

    // the move's hooks

    public bool IsCardTipsStep() => IsTips() && IsCardTapTips();

    public bool IsTipsStepCard(Cell card) => IsCardTips(card.card_id);

    /// <summary>A step that does not wait for a card takes the tap; true when the tap may play.</summary>
    public bool TipsGateTap()
    {
        // With no step on show the tap belongs to play.
        if (!IsTips()) return true;
        if (IsDefaultClickTips())
        {
            // The tap is spent on advancing the tutorial, so the caller must not play it as well.
            ShowNextTips(1);
            return false;
        }
        // Which card was hit is not checked here; IsTipsStepCard answers that for the caller.
        if (IsCardTapTips()) return true;
        // A step tied to a button swallows taps elsewhere without advancing, unless the window
        // manager lists that button as one a plain tap may pass. A step with neither cards nor a
        // button advances on the tap.
        if (!IsBtnTips() || IsBtnDefaultClickTips()) ShowNextTips(1);
        return false;
    }

    public void TipsClickFail()
    {
        // The highlight goes first because it may create the step's balloon, and
        // AddBaloonAnimation does nothing while there is no balloon.
        CreateCardTipsClick();
        AddBaloonAnimation("Fail", 0);
    }

    public void CreateTipsClick(Cell card) => CreateCardTipsClick();

    public void ShowNextTips() => ShowNextTips(1);

    public void ShowUndoTips() => ShowTipsUndo();

    public void ShowExtraTips() => ShowExtraUndo();

    public void HideBaloonTips() => CreateHideBaloonTipsOnClose();

    // showing and advancing

    public void ShowTips()
    {
        var t = CurrentTips;
        if (t == null)
        {
            // Past the last step the overlay sound still has to be switched off, or it would stay
            // on after the tutorial ends.
            OverlaySound(false);
            return;
        }
        // Must come before the card checks below: the cards taken in here decide whether
        // IsCardTapTips holds and which cards get highlighted.
        if (t.acc == 1) AddChainCardToTips();
        if (!string.IsNullOrEmpty(t.lk))
        {
            CreateBaloonTips(model.user_tips_index, t);
            CreateArrowTips(model.user_tips_index, t);
            // This asks for the balloon again, which is harmless because CreateBaloonTips returns
            // at once for an id already on show.
            if (IsCardTapTips()) CreateCardTipsClick();
            OverlaySound(true);
        }
        else
        {
            OverlaySound(false);
        }
        AddTipsBtnView(t);
        AddTipsActView(t);
        AddTipsNoClick(t);
        StartCardTipsTimer();
        if (!model.bot_no_editor_view) model.StampTapTime();
    }

    /// <summary>
    /// is_user_tips remembers the last state played, so repeated calls with the same value post no
    /// second sound event.
    /// </summary>
    private void OverlaySound(bool on)
    {
        if (on == model.is_user_tips) return;
        model.CreateSoundEvent(0, on ? WwiseName.state_screen_overlay_on : WwiseName.state_screen_overlay_off, false, 0, -1);
        model.is_user_tips = on;
    }

    /// <summary>
    /// Closes the current step, moves the index by step, and shows what it lands on. Steps jumped
    /// over are neither shown nor closed.
    /// </summary>
    public void ShowNextTips(int step)
    {
        ModelLog.Trace("tips click problem: ShowNextTips");
        var t = CurrentTips;
        if (t == null && model.NoneTouched())
        {
            // no step on show and every table empty: nothing to close, clear or fade, as on most taps of a
            // level without tips
            AdvanceTips(step);
            ShowTips();
            return;
        }
        // Each balloon's text key is copied into a close record now, before the balloon can be
        // removed or reused further down.
        for (int i = 0; i < model.baloon_tips_table.Count; i++)
            model.AddView<BaloonCloseTipsView>(-1).lockey = model.baloon_tips_table[i]!.lockey;
        AddBaloonAnimation("Cheer", 0);
        ClearWaitTipsTimer();
        // Records the index of the step being left, so it has to run before AdvanceTips.
        if (t != null || model.tips_btn_table.Count > 0) model.AddView<CloseTipsBtnView>(-1).index = model.user_tips_index;
        if (t != null)
        {
            // Must run before AdvanceTips too, since that empties the list of taken-in cards that
            // also need lowering.
            CreateCardBackTipsView(model.user_tips_index);
            if (t.ace == 1)
            {
                for (int i = model.baloon_tips_table.Count - 1; i >= 0; i--)
                {
                    var balloon = model.baloon_tips_table[i]!;
                    // Balloons of other ids, such as the built-in tips, and balloons not yet
                    // initialised get no closing wait.
                    if (balloon.card_id != model.user_tips_index || !balloon.init) continue;
                    model.AddView<BaloonTipsWaitAndClose>(balloon.card_id).tm_wait = 1;
                }
                model.ClearViewTable<BaloonTipsSleepAnimation>();
            }
        }
        AdvanceTips(step);
        var next = CurrentTips;
        // When the next step has text, its balloon and arrow reuse the ones on show, so they are
        // cleared just when there is no next step or it has no text.
        if (next == null || string.IsNullOrEmpty(next.lk))
        {
            ClearBaloonView();
            model.ClearIfAny(model.arrow_tips_table);
            model.ClearIfAny(model.baloon_tips_move_table);
            model.ClearIfAny(model.arrow_tips_move_table);
            model.ClearIfAny(model.back_tips_table);
            model.ClearIfAny(model.back_alpha_tips_table);
        }
        model.ClearIfAny(model.card_tips_table);
        // Starts fading the cover out. If the next step has text, ShowTips rewrites this same fade
        // record to bring the cover back in.
        if (model.back_tips_table.Count > 0 || model.back_alpha_tips_table.Count > 0) CreateBackAlpha(0, max_tips_alpha, 0, true);
        ShowTips();
    }

    private void AdvanceTips(int step)
    {
        // The index stops at the array length but is not pulled back if it already lies beyond it.
        // With 3 steps, index 2 plus 1 gives 3, and index 3 plus 1 stays 3.
        model.user_tips_index = Math.Min(model.user_tips_index + step, Math.Max(model.originaltipsdata.Length, model.user_tips_index));
        // The taken-in cards belong to the step just left; kept, they would make the next step
        // look like a card step.
        tips_added_cards.Clear();
    }

    /// <summary>
    /// Jumps straight to the end: with 4 steps and index 1 the step is 3, giving 4. At the end
    /// already the step is 0, and the closing work still runs for any tips left on show.
    /// </summary>
    public void CompleteTips() => ShowNextTips(model.originaltipsdata.Length - model.user_tips_index);

    public void CreateBaloonTips()
    {
        if (CurrentTips is { } t) CreateBaloonTips(model.user_tips_index, t);
    }

    public void CreateBaloonTips(int id, GameTipsWrapData data)
    {
        // A balloon already shown for this id keeps its position and timers, which lets several
        // callers ask for it freely.
        if (IsBaloonTipsExists(id)) return;
        float wait = GetTipsActTime(data);
        // The dark cover is added once, and not for a balloon that closes on exit or a step that
        // asks for no darkening.
        if (model.back_tips_table.Count == 0 && !IsBaloonTipsCloseOnExit(data) && data.ndc != 1) model.AddView<BackTipsView>(-1);
        var pos = new Vector2(data.bpv.x, data.bpv.y);
        var anchor = (WndElAnchor)data.banv;
        BaloonTipsView view;
        float show;
        if (model.baloon_tips_table.Count > 0)
        {
            view = model.baloon_tips_table[0]!;
            // Compared before the old place is overwritten below. A reused balloon that stays near
            // its place needs no show time: from (0, 622) to (0, 700) with the same anchor is 78,
            // under 150, so 0.
            show = view.anchor == anchor && Vector2.Distance(view.pos, pos) < 150 ? 0 : 0.15f;
            view.card_id = id;
            view.pos = pos;
            view.anchor = anchor;
        }
        else
        {
            view = model.AddView<BaloonTipsView>(id);
            view.lockey = data.lk;
            view.anchor = anchor;
            view.pos = pos;
            view.is_drag = false;
            show = 0.15f;
        }
        view.is_close_on_exit = data.bcoe == 1;
        view.field_bottom_y = model.bottom_limit - model.vertExtent;
        view.is_anim_sleep_enabled = data.ase == 1;
        view.is_anim_close_enabled = data.ace == 1;
        // New and reused balloons alike get a move record, which carries the step's text key,
        // scale and delays.
        var move = model.AddView<BaloonTipsMoveView>(id);
        move.lockey = data.lk;
        move.anchor = anchor;
        move.scale_factor = data.sf;
        move.pos = pos;
        move.tmwait = wait;
        move.curtmwait = 0;
        move.tmshow = show;
        move.curtmshow = 0;
        CreateBackAlpha(wait, 0, max_tips_alpha, false);
        model.CreateSoundEvent(wait, WwiseName.tips, false, 0, -1);
    }

    public void CreateArrowTips()
    {
        if (CurrentTips is { } t) CreateArrowTips(model.user_tips_index, t);
    }

    public void CreateArrowTips(int index, GameTipsWrapData data)
    {
        bool arrow = data.a1ev == 1, left = data.hl1ev == 1, right = data.hr1ev == 1;
        // A step without arrow or hand must clear the pointer left by the step before it.
        if (!arrow && !left && !right)
        {
            model.ClearViewTable<ArrowTipsView>();
            return;
        }
        var table = model.arrow_tips_table;
        ArrowTipsView? view = table.Count > 0 ? table[0] : null;
        // The pointer's kind is set at creation, so a change of kind replaces it, while the same
        // kind is kept and moved.
        if (view != null && (view.is_arrow != arrow || view.is_hand_left != left || view.is_hand_right != right))
        {
            model.RemoveView(view);
            view = null;
        }
        if (view == null)
        {
            view = model.AddView<ArrowTipsView>(index);
            view.is_arrow = arrow;
            view.is_hand_left = left;
            view.is_hand_right = right;
            view.is_drag = false;
        }
        view.card_id = index;
        view.anchor = (WndElAnchor)data.a1anv;
        view.pos = new Vector2(data.a1pv.x, data.a1pv.y);
        var move = model.AddView<ArrowTipsMoveView>(index);
        move.anchor = (WndElAnchor)data.a1anv;
        move.scale_factor = data.sf;
        move.pos = view.pos;
        move.angle = data.a1av;
        move.tmwait = GetTipsActTime(data);
        move.curtmwait = 0;
    }

    /// <summary>Highlights the current step's cards.</summary>
    public void CreateCardTipsClick()
    {
        var t = CurrentTips;
        if (t == null) return;
        float w = GetTipsActTime(t);
        // Listed cards get an arrow where their cell asks for one; cards taken in by the step get
        // one regardless.
        foreach (var cell in t.cls)
            if (cell != null) HighlightTipsCard(cell.id, cell.ar == 1, t.ndc == 1, w);
        for (int i = 0; i < tips_added_cards.Count; i++) HighlightTipsCard(tips_added_cards[i], true, t.ndc == 1, w);
        CreateBackAlpha(w, 0, max_tips_alpha, false);
        model.CreateSoundEvent(w, WwiseName.hint, false, 0, -1);
        // Brings the balloon back if it is missing and leaves it alone if it is there.
        if (!string.IsNullOrEmpty(t.lk)) CreateBaloonTips(model.user_tips_index, t);
        OverlaySound(true);
        // The highlight is what the timer was waiting to give, so a timer still running is
        // dropped.
        ClearWaitTipsTimer();
    }

    private void HighlightTipsCard(int card_id, bool arrow, bool no_dark, float wait)
    {
        // Keeps a repeated hint from stacking a second highlight on the same card.
        if (IsCardTipsViewExists(card_id)) return;
        var card = model.GetCard(card_id);
        // A step can name a card that the board does not hold; it is logged and skipped, and the
        // step's other cards are still highlighted.
        if (card == null)
        {
            ModelLog.EngineError("can't find card id:" + card_id + " on CreateWrongCardTipsClick");
            return;
        }
        var view = model.AddView<CardTipsView>(card_id);
        view.is_arrow = arrow;
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        // Without darkening the highlight sits one above its card, so depth 12 gives 13. With
        // darkening it goes to the shared tips depth.
        view.depth = no_dark ? card.depth + 1 : TipsCardDepth;
        view.is_up = true;
        view.tmwait = wait;
        view.curtmwait = 0;
        // The card itself is lifted just for darkened steps; CreateCardBackTipsView makes the same
        // distinction when lowering.
        if (no_dark) return;
        var table = model.GetViewTable<CardTipsDepthMove>();
        CardTipsDepthMove? lift = null;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) lift = table[i];
        // An existing lift record is reset and reused, so a card has one lift at a time from here.
        if (lift != null) lift.init = false;
        else lift = model.AddView<CardTipsDepthMove>(card_id);
        lift.depth = TipsCardDepth;
        // A card used by two steps in a row was just told to go down when the first one closed;
        // that order is withdrawn so it does not undo the new lift.
        model.RemoveView<CardTipsDepthBackMove>(card_id);
    }

    public void CreateCardBackTipsView(int index)
    {
        if (index < 0 || index >= model.originaltipsdata.Length) return;
        var t = model.originaltipsdata[index];
        // Cards of a step without darkening were not lifted, so lowering them would push them
        // below their place.
        if (t.ndc == 1) return;
        foreach (var cell in t.cls)
            if (cell != null) LowerTipsCard(cell.id);
        // The taken-in list describes the current step, so it is left out when another index is
        // passed.
        if (index == model.user_tips_index)
            for (int i = 0; i < tips_added_cards.Count; i++) LowerTipsCard(tips_added_cards[i]);
    }

    private void LowerTipsCard(int card_id)
    {
        var card = model.GetCard(card_id);
        // A highlighted card that has since become the hand card keeps its depth, and one no
        // longer on the board is passed over.
        if (card == null || model.IsHandCard(card)) return;
        model.AddView<CardTipsDepthBackMove>(card_id).depth = -TipsCardDepth;
    }

    public int GetCardTipsDepth(int card_id)
    {
        var table = model.GetViewTable<CardTipsDepthMove>();
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return table[i]!.depth;
        // -1 means the card has no lift record.
        return -1;
    }

    public int GetCardBackTipsDepth(int card_id)
    {
        var table = model.GetViewTable<CardTipsDepthBackMove>();
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return table[i]!.depth;
        // -1 means no record here as well; it cannot be mistaken for a recorded value, since
        // lowering writes -410.
        return -1;
    }

    public void StartCardTipsTimer()
    {
        // The delayed hint is for card steps that show neither text nor a button, where the player
        // would otherwise see no prompt.
        if (!IsCardTapTips() || IsBaloonTips() || IsBtnTips()) return;
        var view = model.AddView<TipsTimerView>(-1);
        view.tmwait = 5;
        view.curtmwait = 0;
    }

    /// <summary>Clears the tip timers; the named table is looked at first, since it is empty on almost every tap.</summary>
    public void ClearWaitTipsTimer()
    {
        if (model.tips_card_timer_table.Count > 0) model.ClearViewTable<TipsTimerView>();
    }

    /// <summary>
    /// Without a current step the record is built from the undo tip's data.
    /// </summary>
    public TipsBtnView AddTipsBtnView() => AddTipsBtnView(CurrentTips ?? undo_tips_data);

    public TipsBtnView AddTipsBtnView(GameTipsWrapData data)
    {
        var table = model.GetViewTable<TipsBtnView>();
        // One button record per step index: a second request returns the first one unchanged.
        // Built-in tips are keyed by the step index too, not by their own negative number.
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.index == model.user_tips_index) return table[i]!;
        var view = model.AddView<TipsBtnView>(-1);
        view.index = model.user_tips_index;
        view.gcb = (TipsGCBtnType)data.gcb;
        view.isup = false;
        view.stage = 0;
        table.Changed = true;
        return view;
    }

    public void AddTipsActView()
    {
        if (CurrentTips is { } t) AddTipsActView(t);
    }

    public void AddTipsActView(GameTipsWrapData data)
    {
        var view = model.AddView<TipsActWaitView>(-1);
        view.tmwait = GetTipsActTime(data);
        view.curtmwait = 0;
        view.tips_btn = (TipsGCBtnType)data.gcb;
    }

    public void AddTipsNoClick()
    {
        if (CurrentTips is { } t) AddTipsNoClick(t);
    }

    /// <summary>
    /// A record is added even when the step's wait is zero.
    /// </summary>
    public void AddTipsNoClick(GameTipsWrapData data)
    {
        var view = model.AddView<TipsNoClickWaitView>(-1);
        view.tmwait = data.nct;
        view.curtmwait = 0;
    }

    /// <summary>The playable face-up cards join the current step.</summary>
    public void AddChainCardToTips()
    {
        // Read once, since every card in the walk is tested against the same hand card.
        var hand = model.GetUpHandCard();
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (!c.is_up || !CardKinds.IsPlainRank(c.card) || !model.IsFieldCard(c) || !model.IsPutCard(c, hand)) continue;
            // The walk ends at the first playable card the step already holds, so showing the same
            // step again on an unchanged board adds no duplicates.
            if (IsCardTipsExists(c.card_id)) break;
            tips_added_cards.AddItem(c.card_id);
        }
    }

    /// <summary>
    /// Keeps a single fade record: a new request redirects the existing one instead of adding
    /// another that would fight over the same alpha.
    /// </summary>
    public void CreateBackAlpha(float wait, float from, float to, bool clear_back)
    {
        var table = model.back_alpha_tips_table;
        if (table.Count == 0)
        {
            var view = model.AddView<BackTipsAlphaMove>(-1);
            view.cur = from;
            view.from = from;
            view.to = to;
            view.tmwait = wait;
            view.clear_back = clear_back;
            view.tmmove = 0.2f;
            view.curtmmove = 0;
            return;
        }
        var first = table[0]!;
        // A fade already running continues from its present alpha, so the cover does not jump:
        // interrupted at 0.1 on the way to 0.25, a fade out starts from 0.1. Otherwise the
        // caller's start value is used.
        if (first.init) from = first.cur;
        first.from = from;
        first.to = to;
        first.tmwait = wait;
        first.clear_back = clear_back;
        first.cur = from;
        first.tmmove = 0.2f;
        first.curtmmove = 0;
        first.init = false;
        // No record was added or removed on this path, so the table has to be marked as changed by
        // hand.
        table.Changed = true;
    }

    public void OnBtnTipsClick(TipsGCBtnType button)
    {
        // For these buttons TipsGateTap already advances on a plain tap; advancing here as well
        // could skip a step.
        if (WindowMgr.IsBtnDefaultClickGameTips(button)) return;
        // The advance is posted as a record with no wait instead of calling ShowNextTips directly
        // from the click.
        var view = model.AddView<ShowNextTipsView>(-1);
        view.tmwait = 0;
        view.curtmwait = 0;
    }

    public void ShowTipsUndo()
    {
        // A balloon already on show, whether a step's or a built-in one, keeps its place and this
        // tip is not shown.
        if (!model.undo_enabled || !model.undo_tips_enabled || IsBaloonTipsExists()) return;
        ShowBuiltInTips(undo_tips_data);
    }

    public void ShowExtraUndo()
    {
        if (!model.extra_tips_enabled || IsBaloonTipsExists()) return;
        ShowBuiltInTips(extra_tips_data);
    }

    /// <summary>
    /// Follows ShowTips but leaves out the cards, the hint timer and the overlay sound, and leaves
    /// the step index where it is.
    /// </summary>
    private void ShowBuiltInTips(GameTipsWrapData data)
    {
        CreateBaloonTips(data.num, data);
        CreateArrowTips(data.num, data);
        AddTipsBtnView(data);
        AddTipsActView(data);
        AddTipsNoClick(data);
    }

    public void CreateHideBaloonTipsOnClose()
    {
        // The balloons stay in their table; each gets a hide record with a show time of 0.15.
        for (int i = 0; i < model.baloon_tips_table.Count; i++)
        {
            var view = model.AddView<BaloonTipsHideView>(model.baloon_tips_table[i]!.card_id);
            view.tmwait = 0;
            view.tmshow = 0.15f;
            view.curtmshow = 0;
        }
    }

    public void AddBaloonAnimation(string name, float wait)
    {
        // One animation at a time: a request made while another is recorded is dropped, not
        // queued.
        if (model.baloon_tips_table.Count == 0 || model.tips_anim_table.Count > 0) return;
        int id = model.baloon_tips_table[0]!.card_id;
        // A sleeping balloon is woken instead, and the requested animation is not played.
        if (StartAwakeAnimation(id)) return;
        var view = model.AddView<BaloonTipsAnimationView>(id);
        view.anim_name = name;
        view.tm_wait = wait;
        view.tm_wait_del = 3;
    }

    public bool StartAwakeAnimation(int id)
    {
        var table = model.tips_sleep_anim_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var view = table[i]!;
            if (view.card_id != id) continue;
            // States up to 3 are moved to 3 with the wait cut short, so 1 becomes 3; a later state
            // is left to run on. Both return true, so the caller starts nothing on top.
            if (view.state <= 3)
            {
                view.state = 3;
                view.tm_wait = -1;
            }
            return true;
        }
        return false;
    }

    public void StartBaloonSleepAnimation()
    {
        if (model.bot_no_editor_view || model.tips_sleep_anim_table.Count > 0 || model.baloon_tips_table.Count == 0) return;
        var first = model.baloon_tips_table[0]!;
        // The balloon falls asleep once 15 seconds of real time have passed since the last click,
        // if its step allows it.
        if (!first.is_anim_sleep_enabled || CDebug.RealTime() - model.last_time_click < 15) return;
        var view = model.AddView<BaloonTipsSleepAnimation>(first.card_id);
        view.state = 0;
        view.tm_wait = 0;
        view.tm_wait_del = 0;
    }

    /// <summary>Removes the balloons that do not stay when their step ends.</summary>
    public void ClearBaloonView()
    {
        var table = model.baloon_tips_table;
        // Walked from the end because each removal shifts the records behind it.
        for (int i = table.Count - 1; i >= 0; i--)
            if (!table[i]!.is_close_on_exit) RemoveAt(table, i);
    }

    // editor entries

    public void EditorClearTipsView()
    {
        model.ClearViewTable<BaloonTipsView>();
        model.ClearViewTable<ArrowTipsView>();
        model.ClearViewTable<BaloonTipsMoveView>();
        model.ClearViewTable<ArrowTipsMoveView>();
        model.ClearViewTable<BackTipsView>();
        model.ClearViewTable<CardTipsView>();
        model.ClearViewTable<BackTipsAlphaMove>();
        ClearWaitTipsTimer();
    }

    /// <summary>
    /// Jumps to a step directly, with none of the closing work of ShowNextTips, so old tips are
    /// cleared and card positions refreshed first.
    /// </summary>
    public void EditorShowTips(int index)
    {
        EditorClearTipsView();
        for (int i = 0; i < model.cardarr.Count; i++) model.ViewCardPos(model.cardarr[i]!);
        model.user_tips_index = index;
        // The index was set without AdvanceTips, so the former step's cards have to be dropped
        // here.
        tips_added_cards.Clear();
        ShowTips();
        var timers = model.tips_card_timer_table;
        // Marks the hint timer as already run out, so the editor need not sit through its wait of
        // 5.
        for (int i = 0; i < timers.Count; i++) timers[i]!.curtmwait = timers[i]!.tmwait;
    }

    /// <summary>
    /// Reposts the places of balloons and arrows on show from the step records, so edited positions
    /// take effect without showing the step again.
    /// </summary>
    public void EditorCorrectTipsPos()
    {
        for (int i = 0; i < model.baloon_tips_table.Count; i++)
        {
            int id = model.baloon_tips_table[i]!.card_id;
            if (model.originaltipsdata.Length == 0 || id < 0 || id >= model.originaltipsdata.Length)
            {
                // Negative ids are the built-in tips, which have no step record and are passed
                // over quietly; other ids out of range are logged.
                if (id >= 0) ModelLog.EngineError("can't find baloon data with index=" + id);
                continue;
            }
            var t = model.originaltipsdata[id];
            var move = model.AddView<BaloonTipsMoveView>(id);
            move.lockey = t.lk;
            move.anchor = (WndElAnchor)t.banv;
            move.scale_factor = t.sf;
            move.pos = new Vector2(t.bpv.x, t.bpv.y);
            // All times are zero, so the balloon goes to its edited place without delay.
            move.tmwait = move.curtmwait = move.tmshow = move.curtmshow = 0;
        }
        for (int i = 0; i < model.arrow_tips_table.Count; i++)
        {
            int id = model.arrow_tips_table[i]!.card_id;
            if (id < 0 || id >= model.originaltipsdata.Length) continue;
            var t = model.originaltipsdata[id];
            var move = model.AddView<ArrowTipsMoveView>(0);
            move.anchor = (WndElAnchor)t.a1anv;
            move.scale_factor = t.sf;
            move.pos = new Vector2(t.a1pv.x, t.a1pv.y);
            move.angle = t.a1av;
            move.tmwait = move.curtmwait = 0;
        }
    }
}
