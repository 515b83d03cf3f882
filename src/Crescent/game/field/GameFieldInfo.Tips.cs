/*
 * Runs the tutorial tips as a cursor, user_tips_index, moving over originaltipsdata. ShowTips
 * opens the current step by adding timed view records to tables, and ShowNextTips closes what is
 * on show, moves the cursor and calls ShowTips again. Taps come in through TipsGateTap, which lets
 * them play, swallows them or advances. The undo and extra tips use the same view builders but
 * leave the cursor alone and carry their own number as balloon id. Cards found playable when a
 * step opens live in tips_added_cards, which is emptied whenever the cursor moves.
 */
using Kit.Utilites;
using System.Numerics;

public partial class GameFieldInfo
{
    /// <summary>
    /// Depth given to highlighted cards on darkened steps; LowerTipsCard uses the same number
    /// negated, so lift and return stay paired.
    /// </summary>
    private const int TipsCardDepth = 410;

    // playable cards a step takes in when shown; kept here so the level record is never written
    private readonly sPoolInfo<int> tips_added_cards = new();

    /// <summary>
    /// Null both for a negative index and for one at or past the end, so a finished tutorial and a
    /// level without tips look the same to callers.
    /// </summary>
    private GameTipsWrapData? CurrentTips => user_tips_index >= 0 && user_tips_index < originaltipsdata.Length ? originaltipsdata[user_tips_index] : null;

    /// <summary>
    /// An explicit delay above 0.01 wins; otherwise a booster3 step gets 0.3 and other steps 0. A
    /// value of 0.005 on a booster3 step therefore yields 0.3.
    /// </summary>
    public static float GetTipsActTime(GameTipsWrapData data)
        => data.at > 0.01f ? data.at : data.gcb == (int)TipsGCBtnType.booster3 ? 0.3f : 0;

    // predicates

    public bool IsTips() => CurrentTips != null;

    /// <summary>
    /// Counts cards added at run time too, so for a step with acc set the answer can change once
    /// AddChainCardToTips has run.
    /// </summary>
    public bool IsCardTapTips() => CurrentTips is { } t && (t.cls.Length > 0 || tips_added_cards.Count > 0);

    public bool IsDefaultClickTips() => CurrentTips is { dc: 1 };

    public bool IsBtnTips() => CurrentTips is { } t && t.gcb != (int)TipsGCBtnType.none;

    public bool IsBtnDefaultClickTips()
        => CurrentTips is { } t && (t.dc == 1 || WindowMgr.IsBtnDefaultClickGameTips((TipsGCBtnType)t.gcb));

    /// <summary>
    /// Demands a current step first, because IsCardTipsExists on its own also searches the added
    /// cards when there is none.
    /// </summary>
    public bool IsCardTips(int card_id) => CurrentTips != null && IsCardTipsExists(card_id);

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
    /// NoneTouched is asked first, so the four table counts are read only when it is false.
    /// </summary>
    public bool IsTipsActWait()
        => !NoneTouched() && (baloon_tips_move_table.Count > 0 || tips_act_wait_table.Count > 0
        || tips_noclick_wait_table.Count > 0 || extra_addmove_table.Count > 0);

    public bool IsTipsActive()
        => arrow_tips_table.Count > 0 || baloon_tips_table.Count > 0 || card_tips_table.Count > 0 || baloon_tips_move_table.Count > 0;

    public bool IsGameFieldCardExists() => HasFieldCard();

    public bool IsUserTips() => is_user_tips;

    public bool IsWaitTipsTimerExists() => tips_card_timer_table.Count > 0;

    /// <summary>
    /// Searches all steps of the level, not just the current one, so it stays true after the
    /// matching step has passed.
    /// </summary>
    public bool IsBtnTipsExists(TipsGCBtnType button)
    {
        foreach (var t in originaltipsdata)
            if (t != null && t.gcb == (int)button) return true;
        return false;
    }

    /// <summary>
    /// Wild is free when a booster3 step exists anywhere in the level's tips. Extra needs its
    /// balloon on show, and undo needs either its balloon or the infinity flag, each behind its own
    /// enable flag.
    /// </summary>
    public bool IsBoosterFreeTips(PlayerItemType item) => item switch
    {
        PlayerItemType.wild => IsBtnTipsExists(TipsGCBtnType.booster3),
        PlayerItemType.extra => extra_tips_enabled && IsBaloonTipsExists(extra_tips_data.num),
        PlayerItemType.undo => undo_tips_enabled && (IsBaloonTipsExists(undo_tips_data.num) || undo_tips_enabled_infinity),
        _ => false,
    };

    public bool IsBaloonTipsExists() => baloon_tips_table.Count > 0;

    /// <summary>
    /// On balloon views card_id holds a step index, or the num of a built-in tip, not the id of a
    /// card.
    /// </summary>
    public bool IsBaloonTipsExists(int id)
    {
        for (int i = 0; i < baloon_tips_table.Count; i++)
            if (baloon_tips_table[i]!.card_id == id) return true;
        return false;
    }

    public bool IsDefaultBaloonTipsExists() => IsBaloonTipsExists(undo_tips_data.num) || IsBaloonTipsExists(extra_tips_data.num);

    public bool IsCardTipsViewExists(int card_id) => IsViewExists<CardTipsView>(card_id);

    public bool IsBaloonCloseAnimation(int index) => index >= 0 && index < originaltipsdata.Length && originaltipsdata[index].ace == 1;

    public static bool IsBaloonTipsCloseOnExit(GameTipsWrapData data) => !string.IsNullOrEmpty(data.lk) && data.bcoe == 1;

    // the move's hooks

    public bool IsCardTipsStep() => IsTips() && IsCardTapTips();

    public bool IsTipsStepCard(Cell card) => IsCardTips(card.card_id);

    /// <summary>A step that does not wait for a card takes the tap; true when the tap may play.</summary>
    public bool TipsGateTap()
    {
        if (!IsTips()) return true;
        // Tested before the card check, so a step with dc set advances on a tap anywhere, even if
        // it also lists cards, and the tap itself is not played.
        if (IsDefaultClickTips())
        {
            ShowNextTips(1);
            return false;
        }
        // Lets the tap through without checking which card was hit; IsTipsStepCard answers that
        // question.
        if (IsCardTapTips()) return true;
        // A step tied to a button without default click swallows the tap and stays put, waiting
        // for OnBtnTipsClick.
        if (!IsBtnTips() || IsBtnDefaultClickTips()) ShowNextTips(1);
        return false;
    }

    /// <summary>
    /// Highlights the step's cards again, adding only those not yet lit, then asks the balloon for
    /// its fail animation.
    /// </summary>
    public void TipsClickFail()
    {
        CreateCardTipsClick();
        AddBaloonAnimation("Fail", 0);
    }

    /// <summary>
    /// The tapped card is ignored: the highlight covers all cards of the current step.
    /// </summary>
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
            OverlaySound(false);
            return;
        }
        // Has to come first: the card tests and the timer below depend on the cards added here.
        if (t.acc == 1) AddChainCardToTips();
        if (!string.IsNullOrEmpty(t.lk))
        {
            CreateBaloonTips(user_tips_index, t);
            CreateArrowTips(user_tips_index, t);
            // A step with text lights its cards at once. A card step with neither text nor button
            // gets the timer from StartCardTipsTimer instead.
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
        // Restarts the idle clock that StartBaloonSleepAnimation measures against.
        if (!bot_no_editor_view) last_time_click = (float)CDebug.RealTime();
    }

    private void OverlaySound(bool on)
    {
        // Sends a sound only when the state flips, so calling it repeatedly with the same value
        // plays nothing twice.
        if (on == is_user_tips) return;
        CreateSoundEvent(0, on ? WwiseName.state_screen_overlay_on : WwiseName.state_screen_overlay_off, false, 0, -1);
        is_user_tips = on;
    }

    /// <summary>
    /// Order matters: closing views and lowering cards read the old index and the old added cards,
    /// and AdvanceTips changes both. Views are then cleared or kept according to the new step
    /// before ShowTips builds on them.
    /// </summary>
    public void ShowNextTips(int step)
    {
        ModelLog.Trace("tips click problem: ShowNextTips");
        var t = CurrentTips;
        if (t == null && NoneTouched())
        {
            // no step on show and every table empty: nothing to close, clear or fade, as on most taps of a
            // level without tips
            AdvanceTips(step);
            ShowTips();
            return;
        }
        for (int i = 0; i < baloon_tips_table.Count; i++)
            AddView<BaloonCloseTipsView>(-1).lockey = baloon_tips_table[i]!.lockey;
        AddBaloonAnimation("Cheer", 0);
        ClearWaitTipsTimer();
        // The button table is checked as well because built-in tips add a button view without any
        // current step.
        if (t != null || tips_btn_table.Count > 0) AddView<CloseTipsBtnView>(-1).index = user_tips_index;
        if (t != null)
        {
            CreateCardBackTipsView(user_tips_index);
            // With ace set, the balloon gets a wait-and-close record of its own. Only initialised
            // balloons belonging to the step being left qualify.
            if (t.ace == 1)
            {
                for (int i = baloon_tips_table.Count - 1; i >= 0; i--)
                {
                    var balloon = baloon_tips_table[i]!;
                    if (balloon.card_id != user_tips_index || !balloon.init) continue;
                    AddView<BaloonTipsWaitAndClose>(balloon.card_id).tm_wait = 1;
                }
                ClearViewTable<BaloonTipsSleepAnimation>();
            }
        }
        AdvanceTips(step);
        var next = CurrentTips;
        // When the next step has text, balloon, arrow and background are kept so that they can be
        // moved or reused; without text they are removed.
        if (next == null || string.IsNullOrEmpty(next.lk))
        {
            ClearBaloonView();
            ClearIfAny(arrow_tips_table);
            ClearIfAny(baloon_tips_move_table);
            ClearIfAny(arrow_tips_move_table);
            ClearIfAny(back_tips_table);
            ClearIfAny(back_alpha_tips_table);
        }
        ClearIfAny(card_tips_table);
        // Starts a fade to zero that also clears the background. If ShowTips then places a
        // balloon, CreateBackAlpha retargets this same record upwards with clearing turned off.
        if (back_tips_table.Count > 0 || back_alpha_tips_table.Count > 0) CreateBackAlpha(0, max_tips_alpha, 0, true);
        ShowTips();
    }

    private void AdvanceTips(int step)
    {
        // Stops at the length of the tips: with 3 steps, index 2 plus 1 gives 3, and a further
        // step stays at 3. The inner Max keeps an index already beyond the end from being pulled
        // back by a forward step.
        user_tips_index = Math.Min(user_tips_index + step, Math.Max(originaltipsdata.Length, user_tips_index));
        tips_added_cards.Clear();
    }

    /// <summary>
    /// Steps over whatever remains: with 5 steps at index 2 the step is 3, which lands on 5, where
    /// no step is current.
    /// </summary>
    public void CompleteTips() => ShowNextTips(originaltipsdata.Length - user_tips_index);

    public void CreateBaloonTips()
    {
        if (CurrentTips is { } t) CreateBaloonTips(user_tips_index, t);
    }

    public void CreateBaloonTips(int id, GameTipsWrapData data)
    {
        // A balloon already carrying this id is left untouched, which lets CreateCardTipsClick
        // call this again without restarting its motion or sound.
        if (IsBaloonTipsExists(id)) return;
        float wait = GetTipsActTime(data);
        if (back_tips_table.Count == 0 && !IsBaloonTipsCloseOnExit(data) && data.ndc != 1) AddView<BackTipsView>(-1);
        var pos = new Vector2(data.bpv.x, data.bpv.y);
        var anchor = (WndElAnchor)data.banv;
        BaloonTipsView view;
        float show;
        // An existing balloon is reused and renamed to the new id instead of adding a second one;
        // the new text key travels on the move record below.
        if (baloon_tips_table.Count > 0)
        {
            view = baloon_tips_table[0]!;
            // Must be computed before the position and anchor are overwritten. A short hop with
            // the same anchor gets no show time: from (100, 200) to (190, 320) is exactly 150,
            // which is not below the limit, so it takes 0.15.
            show = view.anchor == anchor && Vector2.Distance(view.pos, pos) < 150 ? 0 : 0.15f;
            view.card_id = id;
            view.pos = pos;
            view.anchor = anchor;
        }
        else
        {
            view = AddView<BaloonTipsView>(id);
            view.lockey = data.lk;
            view.anchor = anchor;
            view.pos = pos;
            view.is_drag = false;
            show = 0.15f;
        }
        view.is_close_on_exit = data.bcoe == 1;
        view.field_bottom_y = bottom_limit - vertExtent;
        view.is_anim_sleep_enabled = data.ase == 1;
        view.is_anim_close_enabled = data.ace == 1;
        var move = AddView<BaloonTipsMoveView>(id);
        move.lockey = data.lk;
        move.anchor = anchor;
        move.scale_factor = data.sf;
        move.pos = pos;
        move.tmwait = wait;
        move.curtmwait = 0;
        move.tmshow = show;
        move.curtmshow = 0;
        CreateBackAlpha(wait, 0, max_tips_alpha, false);
        CreateSoundEvent(wait, WwiseName.tips, false, 0, -1);
    }

    public void CreateArrowTips()
    {
        if (CurrentTips is { } t) CreateArrowTips(user_tips_index, t);
    }

    public void CreateArrowTips(int index, GameTipsWrapData data)
    {
        bool arrow = data.a1ev == 1, left = data.hl1ev == 1, right = data.hr1ev == 1;
        // With no arrow or hand requested, the arrow left by an earlier step is removed and no
        // move is queued.
        if (!arrow && !left && !right)
        {
            ClearViewTable<ArrowTipsView>();
            return;
        }
        var table = arrow_tips_table;
        ArrowTipsView? view = table.Count > 0 ? table[0] : null;
        // The shape flags are set only on creation, so a different combination needs a new view;
        // the same shape is just moved.
        if (view != null && (view.is_arrow != arrow || view.is_hand_left != left || view.is_hand_right != right))
        {
            RemoveView(view);
            view = null;
        }
        if (view == null)
        {
            view = AddView<ArrowTipsView>(index);
            view.is_arrow = arrow;
            view.is_hand_left = left;
            view.is_hand_right = right;
            view.is_drag = false;
        }
        view.card_id = index;
        view.anchor = (WndElAnchor)data.a1anv;
        view.pos = new Vector2(data.a1pv.x, data.a1pv.y);
        var move = AddView<ArrowTipsMoveView>(index);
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
        foreach (var cell in t.cls)
            if (cell != null) HighlightTipsCard(cell.id, cell.ar == 1, t.ndc == 1, w);
        // Added cards have no settings of their own, so they are given an arrow, whereas listed
        // cards follow their ar flag.
        for (int i = 0; i < tips_added_cards.Count; i++) HighlightTipsCard(tips_added_cards[i], true, t.ndc == 1, w);
        CreateBackAlpha(w, 0, max_tips_alpha, false);
        CreateSoundEvent(w, WwiseName.hint, false, 0, -1);
        if (!string.IsNullOrEmpty(t.lk)) CreateBaloonTips(user_tips_index, t);
        OverlaySound(true);
        // The cards are lit now, so the delayed hint has nothing left to do.
        ClearWaitTipsTimer();
    }

    private void HighlightTipsCard(int card_id, bool arrow, bool no_dark, float wait)
    {
        if (IsCardTipsViewExists(card_id)) return;
        var card = GetCard(card_id);
        if (card == null)
        {
            ModelLog.EngineError("can't find card id:" + card_id + " on CreateWrongCardTipsClick");
            return;
        }
        var view = AddView<CardTipsView>(card_id);
        view.is_arrow = arrow;
        view.init_x = card.x;
        view.init_y = card.y;
        view.init_angle = card.angle;
        // Without darkening the highlight sits one above the card, so depth 12 becomes 13; with
        // it, the fixed tip depth is used.
        view.depth = no_dark ? card.depth + 1 : TipsCardDepth;
        view.is_up = true;
        view.tmwait = wait;
        view.curtmwait = 0;
        // Undarkened steps leave the card's own depth alone, so no lift record is made, and
        // CreateCardBackTipsView skips them in turn.
        if (no_dark) return;
        var table = GetViewTable<CardTipsDepthMove>();
        CardTipsDepthMove? lift = null;
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) lift = table[i];
        // An earlier lift for this card is restarted rather than duplicated, since
        // GetCardTipsDepth returns the first match.
        if (lift != null) lift.init = false;
        else lift = AddView<CardTipsDepthMove>(card_id);
        lift.depth = TipsCardDepth;
        // Drops a pending return, which would otherwise work against the new lift.
        RemoveView<CardTipsDepthBackMove>(card_id);
    }

    public void CreateCardBackTipsView(int index)
    {
        if (index < 0 || index >= originaltipsdata.Length) return;
        var t = originaltipsdata[index];
        if (t.ndc == 1) return;
        foreach (var cell in t.cls)
            if (cell != null) LowerTipsCard(cell.id);
        // Added cards belong to the current step only, so they are lowered only when that step is
        // the one asked for.
        if (index == user_tips_index)
            for (int i = 0; i < tips_added_cards.Count; i++) LowerTipsCard(tips_added_cards[i]);
    }

    private void LowerTipsCard(int card_id)
    {
        var card = GetCard(card_id);
        // A card that has reached the hand, or no longer exists, gets no return record.
        if (card == null || IsHandCard(card)) return;
        AddView<CardTipsDepthBackMove>(card_id).depth = -TipsCardDepth;
    }

    /// <summary>
    /// Returns -1 when the card has no lift record, so callers must treat that value as absence.
    /// </summary>
    public int GetCardTipsDepth(int card_id)
    {
        var table = GetViewTable<CardTipsDepthMove>();
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return table[i]!.depth;
        return -1;
    }

    public int GetCardBackTipsDepth(int card_id)
    {
        var table = GetViewTable<CardTipsDepthBackMove>();
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return table[i]!.depth;
        return -1;
    }

    public void StartCardTipsTimer()
    {
        // Only silent card steps are timed: text lights the cards at once, and a button step
        // points elsewhere.
        if (!IsCardTapTips() || IsBaloonTips() || IsBtnTips()) return;
        var view = AddView<TipsTimerView>(-1);
        view.tmwait = 5;
        view.curtmwait = 0;
    }

    // most taps come without tips: a named table that is empty needs no clearing call
    private void ClearIfAny<T>(lPoolInfoView<T> table) where T : BaseView, new()
    {
        if (table.Count > 0) ClearViewTable<T>();
    }

    /// <summary>Clears the tip timers; the named table is looked at first, since it is empty on almost every tap.</summary>
    public void ClearWaitTipsTimer()
    {
        if (tips_card_timer_table.Count > 0) ClearViewTable<TipsTimerView>();
    }

    /// <summary>
    /// Falls back to the undo tip's data when no step is current.
    /// </summary>
    public TipsBtnView AddTipsBtnView() => AddTipsBtnView(CurrentTips ?? undo_tips_data);

    public TipsBtnView AddTipsBtnView(GameTipsWrapData data)
    {
        var table = GetViewTable<TipsBtnView>();
        // Views are keyed by the cursor, also for built-in tips, so a second call at the same
        // index returns the existing view without applying the new data.
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.index == user_tips_index) return table[i]!;
        var view = AddView<TipsBtnView>(-1);
        view.index = user_tips_index;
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
        var view = AddView<TipsActWaitView>(-1);
        view.tmwait = GetTipsActTime(data);
        view.curtmwait = 0;
        view.tips_btn = (TipsGCBtnType)data.gcb;
    }

    public void AddTipsNoClick()
    {
        if (CurrentTips is { } t) AddTipsNoClick(t);
    }

    public void AddTipsNoClick(GameTipsWrapData data)
    {
        var view = AddView<TipsNoClickWaitView>(-1);
        view.tmwait = data.nct;
        view.curtmwait = 0;
    }

    /// <summary>The playable face-up cards join the current step.</summary>
    public void AddChainCardToTips()
    {
        var hand = GetUpHandCard();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!c.is_up || !CardKinds.IsPlainRank(c.card) || !IsFieldCard(c) || !IsPutCard(c, hand)) continue;
            // Ends the whole scan at the first playable card the step already holds, so later
            // playable cards are not added.
            if (IsCardTipsExists(c.card_id)) break;
            tips_added_cards.AddItem(c.card_id);
        }
    }

    public void CreateBackAlpha(float wait, float from, float to, bool clear_back)
    {
        var table = back_alpha_tips_table;
        if (table.Count == 0)
        {
            var view = AddView<BackTipsAlphaMove>(-1);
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
        // A fade already initialised continues from its present alpha and the requested start is
        // ignored: at 0.3, a request to begin at 0 begins at 0.3, avoiding a jump.
        if (first.init) from = first.cur;
        first.from = from;
        first.to = to;
        first.tmwait = wait;
        first.clear_back = clear_back;
        first.cur = from;
        first.tmmove = 0.2f;
        first.curtmmove = 0;
        first.init = false;
        table.Changed = true;
    }

    public void OnBtnTipsClick(TipsGCBtnType button)
    {
        // Buttons with default click are left to the tap gate, which advances on them; handling
        // them here too would advance twice. Other buttons queue a view with no wait.
        if (WindowMgr.IsBtnDefaultClickGameTips(button)) return;
        var view = AddView<ShowNextTipsView>(-1);
        view.tmwait = 0;
        view.curtmwait = 0;
    }

    /// <summary>
    /// Shown only while no balloon is up, so it cannot take over the balloon of a running step.
    /// </summary>
    public void ShowTipsUndo()
    {
        if (!undo_enabled || !undo_tips_enabled || IsBaloonTipsExists()) return;
        ShowBuiltInTips(undo_tips_data);
    }

    /// <summary>
    /// Shows the extra-cards tip, not an undo tip; it reads only extra_tips_enabled and
    /// extra_tips_data.
    /// </summary>
    public void ShowExtraUndo()
    {
        if (!extra_tips_enabled || IsBaloonTipsExists()) return;
        ShowBuiltInTips(extra_tips_data);
    }

    /// <summary>
    /// The balloon and arrow are filed under the tip's num, which is how IsDefaultBaloonTipsExists
    /// recognises them.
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
        for (int i = 0; i < baloon_tips_table.Count; i++)
        {
            var view = AddView<BaloonTipsHideView>(baloon_tips_table[i]!.card_id);
            view.tmwait = 0;
            view.tmshow = 0.15f;
            view.curtmshow = 0;
        }
    }

    public void AddBaloonAnimation(string name, float wait)
    {
        if (baloon_tips_table.Count == 0 || tips_anim_table.Count > 0) return;
        int id = baloon_tips_table[0]!.card_id;
        // A sleeping balloon is woken instead, and the requested animation is dropped.
        if (StartAwakeAnimation(id)) return;
        var view = AddView<BaloonTipsAnimationView>(id);
        view.anim_name = name;
        view.tm_wait = wait;
        view.tm_wait_del = 3;
    }

    public bool StartAwakeAnimation(int id)
    {
        var table = tips_sleep_anim_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var view = table[i]!;
            if (view.card_id != id) continue;
            // Jumps forward to state 3 and ends the current wait; a record already past 3 is left
            // to finish. Either way the caller learns that a sleep record exists.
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
        if (bot_no_editor_view || tips_sleep_anim_table.Count > 0 || baloon_tips_table.Count == 0) return;
        var first = baloon_tips_table[0]!;
        // Needs 15 seconds since the last recorded time: with 100 recorded, it can start from 115
        // on.
        if (!first.is_anim_sleep_enabled || CDebug.RealTime() - last_time_click < 15) return;
        var view = AddView<BaloonTipsSleepAnimation>(first.card_id);
        view.state = 0;
        view.tm_wait = 0;
        view.tm_wait_del = 0;
    }

    /// <summary>Removes the balloons that do not stay when their step ends.</summary>
    public void ClearBaloonView()
    {
        var table = baloon_tips_table;
        // Runs backwards so that removing an entry does not shift the ones still to be checked.
        for (int i = table.Count - 1; i >= 0; i--)
            if (!table[i]!.is_close_on_exit) RemoveAt(table, i);
    }

    // editor entries

    public void EditorClearTipsView()
    {
        ClearViewTable<BaloonTipsView>();
        ClearViewTable<ArrowTipsView>();
        ClearViewTable<BaloonTipsMoveView>();
        ClearViewTable<ArrowTipsMoveView>();
        ClearViewTable<BackTipsView>();
        ClearViewTable<CardTipsView>();
        ClearViewTable<BackTipsAlphaMove>();
        ClearWaitTipsTimer();
    }

    /// <summary>
    /// Clears first, because a leftover balloon with the same id would make CreateBaloonTips return
    /// early.
    /// </summary>
    public void EditorShowTips(int index)
    {
        EditorClearTipsView();
        for (int i = 0; i < cardarr.Count; i++) ViewCardPos(cardarr[i]!);
        user_tips_index = index;
        tips_added_cards.Clear();
        ShowTips();
        var timers = tips_card_timer_table;
        // Marks the waits as fully elapsed, so the editor need not sit through the 5 seconds.
        for (int i = 0; i < timers.Count; i++) timers[i]!.curtmwait = timers[i]!.tmwait;
    }

    /// <summary>
    /// Queues moves with all times at zero, so edited positions apply without delay to the balloons
    /// and arrows on show.
    /// </summary>
    public void EditorCorrectTipsPos()
    {
        for (int i = 0; i < baloon_tips_table.Count; i++)
        {
            int id = baloon_tips_table[i]!.card_id;
            if (originaltipsdata.Length == 0 || id < 0 || id >= originaltipsdata.Length)
            {
                // Only an id past the end is reported; negative ids are skipped silently.
                if (id >= 0) ModelLog.EngineError("can't find baloon data with index=" + id);
                continue;
            }
            var t = originaltipsdata[id];
            var move = AddView<BaloonTipsMoveView>(id);
            move.lockey = t.lk;
            move.anchor = (WndElAnchor)t.banv;
            move.scale_factor = t.sf;
            move.pos = new Vector2(t.bpv.x, t.bpv.y);
            move.tmwait = move.curtmwait = move.tmshow = move.curtmshow = 0;
        }
        for (int i = 0; i < arrow_tips_table.Count; i++)
        {
            int id = arrow_tips_table[i]!.card_id;
            if (id < 0 || id >= originaltipsdata.Length) continue;
            var t = originaltipsdata[id];
            var move = AddView<ArrowTipsMoveView>(0);
            move.anchor = (WndElAnchor)t.a1anv;
            move.scale_factor = t.sf;
            move.pos = new Vector2(t.a1pv.x, t.a1pv.y);
            move.angle = t.a1av;
            move.tmwait = move.curtmwait = 0;
        }
    }
}
