/*
 * Plays the combo strip's changes and the icon, coin and chip flights frame by frame, from records
 * that wait in tables of the field model. Each Run method leaves at once when there is no field
 * model; otherwise it walks one table, adds dtTime to the records' own timers and removes a record
 * once its effect is done. Flights set themselves up once, behind the record's init flag: an
 * object is taken for the canvas, its ends are fixed, and FlyToPoint or StepCoin then moves it.
 * Progress lives in the records, passed by ref, so the steppers hold no state of their own. The
 * sprite arrays and the seeded random source are shared by the showers.
 */
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The combo strip and the boosters: points lit by played cards, suit and perk icons flying to their
// points, a new or restored combo, and the showers of coins and chips between the field, strip and chest.
public partial class ViewChildProcessing
{
    /// <summary>
    /// Frames are numbered from 1 to 16, so the arrays below have one slot more and slot 0 stays
    /// null.
    /// </summary>
    public const int CoinFrames = 16;

    // decorative scatter of the coin showers; seeded so that a scripted run repeats frame for frame
    private readonly XorShiftRandom decor_random = new(0x5eed);
    /// <summary>
    /// Both arrays are filled together on the first CoinFrame call. An entry is null when neither
    /// the numbered sprite nor the plain one is found.
    /// </summary>
    private Sprite?[]? coin_frames, chip_frames;

    /// <summary>
    /// Gives the picture for one step of a turning coin or chip, loading both sets on first use. An
    /// index outside 1 to 16 is clamped, so 0 gives frame 1 and not the empty slot.
    /// </summary>
    private Sprite? CoinFrame(int i, bool chips)
    {
        // Testing coin_frames alone is enough, because chip_frames is created in the same block;
        // the null-forgiving mark in the return relies on that.
        if (coin_frames == null)
        {
            coin_frames = new Sprite?[CoinFrames + 1];
            chip_frames = new Sprite?[CoinFrames + 1];
            for (int k = 1; k <= CoinFrames; k++)
            {
                // A missing frame falls back to the still picture, so the coin keeps flying but
                // stops turning for that step.
                coin_frames[k] = UiSprite(WindowMgr.GetCoinsSpriteName(k)) ?? UiSprite("CoinsMod");
                chip_frames[k] = UiSprite(WindowMgr.GetChipsSpriteName(k)) ?? UiSprite("ChipsMod");
            }
        }
        return (chips ? chip_frames! : coin_frames)[Math.Clamp(i, 1, CoinFrames)];
    }

    /// <summary>
    /// What a drawn level's taps and flights would otherwise make as they first need it: the undo log's records,
    /// a few records of every view table and the coin showers' (a jackpot pours 25 coins at once), and the coin
    /// and star frames, so that play allocates nothing once each kind of object has been out as often as it ever is.
    /// </summary>
    private void MakeRecordsUpFront(GameFieldInfo model)
    {
        // One undo record is reserved for each card the level starts with.
        model.ReserveUndoRecords(model.cardarr.Count);
        // every card may end in the hand; a plus card's cards come on top
        model.hand_card_arr.Reserve(model.cardarr.Count + 8);
        // the lists a tap borrows for its searches, each with room for every card
        int cards = model.cardarr.Count + 8;
        // The search lists get the same spare 8 places as the hand, since a plus card's cards can
        // turn up in a search too.
        model.card_pool.Fill(l => l.Reserve(cards));
        model.card_pool_pool.Fill();
        model.card_type_pool.Fill(l => l.Reserve(cards));
        model.ReserveViewRecords(4);
        model.GetViewTable<CoinsMoveComboWndView>().Reserve(CoinShowerRecords);
        // a coin label each for as many cards as a busy moment pays at once
        model.GetViewTable<CardCoinsView>().Reserve(PanelFlightsKept);
        // One call loads all 16 coin frames and all 16 chip frames; the returned sprite is not
        // needed. StarFrame(0) does the same for the star's frames.
        CoinFrame(1, false);
        StarFrame(0);
        // Without a canvas there is no pool to fill, while the model's records above are reserved
        // either way.
        if (canvastr != null)
        {
            // the panel's flights a busy moment shows several of at once (the stars of a long combo, the coin
            // labels and the coin particles of a jackpot, a combo's icons)
            var pool = CardViewPool.Of(canvastr);
            pool.Keep(PanelEffectTemplates.FlyStar, PanelFlightsKept);
            pool.Keep(PanelEffectTemplates.CoinsCard, PanelFlightsKept);
            pool.Keep(PanelEffectTemplates.FlyCoinsParticle, PanelFlightsKept);
            // the suit and perk icons flying to the combo strip, one a played card
            pool.Keep(PanelEffectTemplates.FlyComboSuit, PanelFlightsKept);
        }
    }

    /// <summary>
    /// Serves both as the number of panel objects kept per template and as the number of coin label
    /// records reserved.
    /// </summary>
    private const int PanelFlightsKept = 8;
    /// <summary>
    /// Leaves 7 records to spare over a jackpot's 25 coins.
    /// </summary>
    private const int CoinShowerRecords = 32;

    /// <summary>
    /// Picks a scatter offset no longer than the given length. Each call takes three draws from
    /// decor_random, so adding, dropping or reordering calls shifts every later coin of a scripted
    /// run.
    /// </summary>
    private Vector2 RandomOffset(float length)
    {
        float a = decor_random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(decor_random.Range(0f, 1f));
        // The two radial factors multiply, which gathers the coins near the middle. With a length
        // of 150, a draw of 0.25 gives r = 0.5, and a distance draw of 60 then puts the coin 30
        // units out.
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * decor_random.Range(0f, length);
    }

    // ---- panel switches

    public void RunEnableBooster()
    {
        // Switches a booster on or off in the record's first frame, then keeps the record for 0.15
        // s, counted down in tmmove, before removing it.
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<EnableBoosterView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                game_console?.EnableBooster(r.booster_type, r.enable);
                // Overwrites whatever time the record came with.
                r.tmmove = 0.15f;
                r.init = true;
            }
            r.tmmove -= dtTime;
            if (r.tmmove <= 0) m.RemoveView(r);
        }
    }

    /// <summary>
    /// Needs no timer: each record refreshes its booster's label and goes in the same frame.
    /// </summary>
    public void RunUpdateBoosterLabel()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<UpdateBoosterLabelView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            game_console?.SetBoosterLabel(r.booster_type);
            m.RemoveView(r);
        }
    }

    /// <summary>A next-combo record of that combo is still in its wait.</summary>
    public bool IsComboNextExists(int combo_id)
    {
        // Lets RunComboPointWaits hold back points whose combo has not yet been put on the strip.
        // The test mirrors Waits, so a record stops counting here once its wait is over, even
        // though it lives on through its move time.
        var table = fieldinfo?.GetViewTable<ComboNextView>();
        if (table == null) return false;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (r.combo_id == combo_id && r.curtmwait < r.tmwait) return true;
        }
        return false;
    }

    /// <summary>
    /// Suit points and perk points differ in their record type and in the console call made at the
    /// end; the waiting is shared.
    /// </summary>
    public void RunAddComboPoint() => RunComboPointWaits<ComboPointView>();

    public void RunAddComboPerk() => RunComboPointWaits<ComboPerkView>();

    /// <summary>The combo strip's point records, suit or tarot: each waits out its time and any next-combo record of
    /// its combo still waiting, then adds its point.</summary>
    private void RunComboPointWaits<T>() where T : ComboPointRecord, new()
    {
        // The table is chosen by T, and the type tests further down pick the matching console
        // call.
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<T>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // The clock runs on while a next-combo record blocks the point. A point with a 0.2 s
            // wait, blocked for 0.5 s, is therefore added in the first frame that finds the block
            // gone, with no second wait.
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait || IsComboNextExists(r.combo_id)) continue;
            if (r is ComboPerkView perk) game_console?.AddComboPerk(r.combo_id, r.combo_count, r.point_count, perk.mod_type);
            else if (r is ComboPointView point) game_console?.AddComboPoint(r.combo_id, r.combo_count, r.point_count, point.suit_type);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Takes points off the strip without any wait, in the first frame that sees the record.
    /// </summary>
    public void RunAddComboPointUndo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ComboPointUndoView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            game_console?.RemoveComboPoint(r.combo_id, r.combo_count, r.point_count);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Shows the wild card combo with its sound after the wait. The time must pass tmwait and not
    /// just reach it, so a zero wait ends with the first frame of non-zero length.
    /// </summary>
    public void RunWildComboView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.wild_card_combo_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            game_console?.ShowWildCardCombo();
            soundMgr?.SendWwiseEvent(WwiseName.wildcard_spin, 0);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Brings in the next combo in two stages: after the wait the strip gets its new cells, and
    /// after the move time the combo itself appears with the current bet. combo_cell_show keeps the
    /// first stage from running twice.
    /// </summary>
    public void RunAddNextCombo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ComboNextView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Called in every frame, also after the wait has run out; the time then stays at or
            // above tmwait, so the record is not held again.
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            if (!r.combo_cell_show)
            {
                // The console's answer decides whether stage two shows anything. False, which is
                // also the result without a console, lets the record run out silently.
                r.show_combo = game_console?.SetNextCombo(r.combo_id, r.combo_count, r.combo_type) ?? false;
                game_console?.SetComboNormalScale();
                // While a star record is waiting or flying, the combo picture is left alone:
                // RunConsoleStarChain starts its star from there and hides the picture itself at
                // that moment.
                if (r.show_combo && m.console_star_chain_table.Count == 0) game_console?.DisableComboImg();
                r.combo_cell_show = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove <= r.tmmove) continue;
            if (r.show_combo)
            {
                game_console?.SetXbtNum(Bet());
                game_console?.ShowCombo(r.combo_id, r.combo_type, true);
                if (r.play_sound) soundMgr?.SendWwiseEvent(WwiseName.combo_appears, 0);
            }
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Restores the previous combo after an undo, in the same two stages as RunAddNextCombo. Here
    /// the answer of SetNextCombo is not looked at, so the combo is shown and its sound sent in any
    /// case.
    /// </summary>
    public void RunNextComboUndo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.console_next_undo_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            if (!r.combo_cell_show)
            {
                game_console?.SetNextCombo(r.combo_id, r.combo_count, r.combo_type);
                // Fills the restored cells with the suits and perks the record saved, so it has to
                // follow SetNextCombo, which sets up that combo's cells.
                game_console?.SetComboPoint(r.combo_id, r.combo_count, r.point_count, r.suit_arr, r.mod_arr);
                r.combo_cell_show = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove <= r.tmmove) continue;
            game_console?.ShowCombo(r.combo_id, r.combo_type, true);
            soundMgr?.SendWwiseEvent(WwiseName.combo_appears, 0);
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Hides the current combo, waits out the move time and shows it again from the model's state.
    /// </summary>
    public void RunShowCombo()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ShowCombo>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // The id and type are fixed here, so the combo shown later is the one that was
                // hidden, even if the model moves on in between.
                m.GetComboInfo(out int id, out _, out var type);
                game_console?.HideCombo(id);
                // A star combo keeps its picture during the pause.
                if (type != ComboType.star) game_console?.DisableComboImg();
                r.combo_id = id;
                r.combo_type = type;
                r.init = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove) continue;
            // The length is read afresh at the end, unlike the id and type, so the cells follow
            // the model's current length.
            m.GetComboInfo(out _, out int length, out _);
            game_console?.SetNextCombo(r.combo_id, length, r.combo_type);
            game_console?.ShowCombo(r.combo_id, r.combo_type, true);
            game_console?.SetXbtNum(Bet());
            // The combo is shown even while combos are disabled; it just makes no sound then.
            if (m.combo_enabled) soundMgr?.SendWwiseEvent(WwiseName.combo_appears, 0);
            m.RemoveView(r);
        }
    }

    // ---- suit and perk icons to the combo strip

    private Transform? CreateSuitIcon(string sprite)
    {
        // Takes an icon from the canvas pool and gives it its picture. Null is a valid result: the
        // flight then runs its timers with nothing to move.
        var t = TakeCanvasGO(PanelEffectTemplates.FlyComboSuit);
        if (t?.Find("Image")?.SceneObject.GetComponent<Image>() is { } img) img.Sprite = UiSprite(sprite);
        return t;
    }

    /// <summary>
    /// Flights to the strip and back both look the name up here, so an undone icon carries the same
    /// picture as the played one.
    /// </summary>
    public static string SuitSprite(SuitType s) => s switch
    {
        SuitType.heart => "SuitBig_1",
        SuitType.diamonds => "SuitBig_3",
        SuitType.spades => "SuitBig_4",
        SuitType.clubs => "SuitBig_2",
        _ => "",
    };

    /// <summary>
    /// Converts a world point to a canvas point; without a window manager the world X and Y are
    /// used as they are.
    /// </summary>
    private Vector2 WorldUI(Vector3 world) => V2(wndMgr?.WorldToUISpace(world) ?? world);

    /// <summary>Flight, then a 1 s hold on the target; true when the record is done.</summary>
    private bool FlyToPoint(MoveView r, ref float cur, ref float tm, ref bool waitEnd, Vector2 from, Vector2 to, bool outBack, bool shrink)
    {
        // cur and tm belong to the record and serve two phases. At landing they are reset to 0 and
        // 1, so the record's own flight time is lost from then on.
        cur += dtTime;
        var t = r.tr;
        if (waitEnd) return cur >= tm;
        // Tested before the division below, so there k stays under 1 and tm is above 0.
        if (cur >= tm)
        {
            // The last step rarely hits the end exactly, so the icon is set on it before the hold
            // begins.
            Anchor(t, to);
            waitEnd = true;
            tm = 1;
            cur = 0;
            return false;
        }
        // A missing icon does not end the record early; both the flight and the hold still take
        // their full time.
        if (t == null) return false;
        float k = cur / tm;
        // Only the vertical part is eased, while X moves evenly, which bends the path. The back
        // easings leave the 0 to 1 range on purpose, so e must not be clamped.
        float e = outBack ? Easing.EaseOutBack(k) : Easing.EaseInBack(k);
        Anchor(t, new Vector2(from.X + (to.X - from.X) * Math.Clamp(k, 0, 1), from.Y + (to.Y - from.Y) * e));
        if (shrink)
        {
            // The size falls evenly with time: at k = 0.75 the icon is a quarter of its full size.
            float s = 1 - Math.Clamp(k, 0, 1);
            t.LocalScale = new Vector3(s, s, 1);
        }
        return false;
    }

    /// <summary>
    /// The static lambdas capture nothing, so passing one in each frame creates no closure.
    /// </summary>
    public void RunFlyComboSuit() => RunIconFlights(fieldinfo?.GetViewTable<FlyComboSuitView>(), static r => SuitSprite(r.suit_type),
        IconPoint.FieldCard, IconPoint.Strip, false);

    /// <summary>
    /// The flight to the strip with its ends swapped; the last argument turns on the overshoot and
    /// the shrinking.
    /// </summary>
    public void RunFlyComboSuitUndo() => RunIconFlights(fieldinfo?.GetViewTable<FlyComboSuitUndoView>(), static r => SuitSprite(r.suit_type),
        IconPoint.Strip, IconPoint.FieldCard, true);

    /// <summary>
    /// These records carry a canvas point in field_pos, so the start needs no conversion from the
    /// field.
    /// </summary>
    public void RunFlyComboPerk() => RunIconFlights(fieldinfo?.GetViewTable<FlyComboPerkView>(), static r => PerkSprite(r.perk_type),
        IconPoint.Panel, IconPoint.Strip, false);

    /// <summary>
    /// This record names its modifier mod_type, where the flight out uses perk_type.
    /// </summary>
    public void RunFlyPerkUndoView() => RunIconFlights(fieldinfo?.GetViewTable<FlyComboPerkUndoView>(), static r => PerkSprite(r.mod_type),
        IconPoint.Strip, IconPoint.PerkBadge, true);

    /// <summary>Where an icon flight starts or ends.</summary>
    private enum IconPoint
    {
        /// <summary>The card at the record's field place.</summary>
        FieldCard,
        /// <summary>The record's field place taken as a panel point already.</summary>
        Panel,
        /// <summary>The record's point on the combo strip.</summary>
        Strip,
        /// <summary>The perk badge of the card at the record's field place.</summary>
        PerkBadge,
    }

    /// <summary>
    /// Turns a record and a kind of end into a canvas point. Field and strip points are world
    /// positions and must be converted, while a Panel point is used as it is. The last case is the
    /// perk badge, set off by (49.1, -89.2) from the card's canvas point.
    /// </summary>
    private Vector2 IconPointOf(ComboIconFlightView r, IconPoint point) => point switch
    {
        IconPoint.FieldCard => WorldUI((fieldtr?.Position ?? Vector3.Zero) + GetFldPos(r.field_pos)),
        IconPoint.Panel => r.field_pos,
        IconPoint.Strip => WorldUI(game_console?.GetPointPos(r.combo_count, r.point_count) ?? Vector3.Zero),
        _ => V2(FieldToUI(r.field_pos.X, r.field_pos.Y)) + new Vector2(49.1f, -89.2f),
    };

    /// <summary>
    /// The suit and perk icons flying to and from the combo strip: after its wait each gets its icon and ends, flies,
    /// holds and goes. A flight back to the field eases out past its end and shrinks as it lands.
    /// </summary>
    private void RunIconFlights<T>(lPoolInfoView<T>? table, Func<T, string> sprite, IconPoint from, IconPoint to, bool back)
        where T : ComboIconFlightView, new()
    {
        var m = fieldinfo;
        if (m == null || table == null) return;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // Reached only until the flight starts, so the wait time stops growing once init
                // is set.
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                r.tr = CreateSuitIcon(sprite(r));
                // Both ends are worked out once, after the wait. A strip that changes during the
                // wait is taken into account, one that changes during the flight is not.
                r.from = IconPointOf(r, from);
                r.to = IconPointOf(r, to);
                Anchor(r.tr, r.from);
                r.init = true;
            }
            // Runs in the frame of the setup too, so the first step follows the wait without a
            // gap. The one flag back sets both the overshoot and the shrinking.
            if (FlyToPoint(r, ref r.curtmmove, ref r.tmmove, ref r.iswait_end, r.from, r.to, back, back)) m.RemoveView(r);
        }
    }

    // ---- coin and chip showers

    private struct Shower
    {
        /// <summary>
        /// The settings of one coin's flight. Callers build it anew each frame from the record's
        /// fields, and being a struct it costs no heap allocation.
        /// </summary>
        public Vector2 from, to;
        /// <summary>
        /// The scale runs between these two before the move starts, and is set to 1 for the move
        /// whatever end_scale was.
        /// </summary>
        public float start_scale, end_scale;
        /// <summary>
        /// arc takes up to 120 units off Y in mid-flight, outBack chooses the easing that
        /// overshoots the end, and zFollows lets the Z scale grow from 0 to 1 with the scale phase.
        /// </summary>
        public bool arc, outBack, zFollows;
    }

    /// <summary>
    /// Takes a coin object and hands it to the record through r.tr, so the record's flight can move
    /// it. A size of 0 leaves the template's own size.
    /// </summary>
    private Transform? CreateCoin(MoveView r, float size, out Image? img)
    {
        var t = TakeCanvasGO(PanelEffectTemplates.FlyCoin);
        r.tr = t;
        img = t?.SceneObject.GetComponent<Image>();
        if (size > 0 && t is RectTransform rt) rt.SizeDelta = new Vector2(size, size);
        return t;
    }

    /// <summary>One frame of a coin: its frame, its scale phase, then its move; true at the end of the move.</summary>
    private bool StepCoin(Transform? t, Image? img, bool chips, ref int frame, ref float curFrame, float tmFrame,
        ref float curScale, float tmScale, ref float cur, float tm, in Shower s)
    {
        // The picture turns during both the scale phase and the move. Time beyond tmFrame is
        // dropped and not carried over, so a slow frame advances the coin by one picture at most.
        curFrame += dtTime;
        if (curFrame > tmFrame)
        {
            curFrame = 0;
            // Wraps from 16 to 1, as slot 0 has no picture.
            frame = frame >= CoinFrames ? 1 : frame + 1;
            if (img != null) img.Sprite = CoinFrame(frame, chips);
        }
        curScale += dtTime;
        // The coin stays in place until its scale phase is over. With scales 0.5 and 1.5, half of
        // tmScale gives k = 0.5 and a scale of 1. A zero tmScale skips the phase and never reaches
        // the division.
        if (curScale < tmScale)
        {
            float k = curScale / tmScale;
            float sc = s.start_scale + (s.end_scale - s.start_scale) * k;
            if (t != null) t.LocalScale = new Vector3(sc, sc, s.zFollows ? k : 1);
            return false;
        }
        if (t != null) t.LocalScale = Vector3.One;
        cur += dtTime;
        // The coin is not moved onto its target here, since the callers remove the record as soon
        // as they get true.
        if (cur >= tm) return true;
        if (t == null) return false;
        float q = cur / tm;
        float e = s.outBack ? Easing.EaseOutBack(q) : Easing.EaseInBack(q);
        // Zero at both ends and 120 at q = 0.5, so the arc does not shift the start or the target.
        float arc = s.arc ? 120 * Math.Clamp(MathF.Sin(MathF.PI * q), 0, 1) : 0;
        Anchor(t, new Vector2(s.from.X + (s.to.X - s.from.X) * Math.Clamp(q, 0, 1), s.from.Y + (s.to.Y - s.from.Y) * e - arc));
        return false;
    }

    /// <summary>
    /// Flies combo coins to the chest, or to the coin counter for a custom move. Each arrival asks
    /// the console to show the chest's coins.
    /// </summary>
    public void RunComboCoinsView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.coins_move_combo_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateCoin(r, 70, out r.img);
                // Drawn for every coin, though only the start at the combo picture uses it. Moving
                // it into that branch would change the random sequence of the coins that follow.
                var off = RandomOffset(150);
                Vector2 start;
                // The first flag that is set wins, in the order chest, custom point, then star 1,
                // 2 and 3. With none set, the coin starts scattered around the combo picture.
                if (r.is_start_move) start = V2(game_console?.GetChestPos() ?? Vector3.Zero);
                else if (r.custom_move) start = V2(r.start_pos);
                else if (r.is_star1_move || r.is_star2_move || r.is_star3_move)
                {
                    // The star positions are relative to a base 140 above the value of
                    // GetTopAnchorY.
                    var b = new Vector2(0, GetTopAnchorY() + 140);
                    start = b + (r.is_star1_move ? GameConsole.GetStar1Pos() : r.is_star2_move ? GameConsole.GetStar2Pos() : GameConsole.GetStar3Pos());
                }
                else start = V2(game_console?.GetComboImgPos() ?? Vector3.Zero) + off;
                // Stored in the record because later frames skip this block and rebuild their
                // Shower from start_pos and to_pos.
                r.start_pos = new Vector3(start, 0);
                // The target depends on custom_move alone, whichever start was chosen above.
                r.to_pos = r.custom_move ? new Vector3(WorldUI(game_console?.GetWorldCoinImgPos() ?? Vector3.Zero), 0) : game_console?.GetChestPos() ?? Vector3.Zero;
                Anchor(r.tr, start);
                r.init = true;
            }
            var s = new Shower { from = V2(r.start_pos), to = V2(r.to_pos), start_scale = r.start_scale.X, end_scale = 1, arc = true };
            if (!StepCoin(r.tr, r.img, false, ref r.coins_index, ref r.curtmcoins, r.tmcoins, ref r.curtmscale, r.tmscale, ref r.curtmmove, r.tmmove, s)) continue;
            game_console?.ShowChestCoins();
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Flies chips to the chest as the coins do, but from the start point the record already holds,
    /// without scatter, and with the chip pictures.
    /// </summary>
    public void RunComboChipsView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.chips_move_combo_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateCoin(r, 70, out r.img);
                r.to_pos = game_console?.GetChestPos() ?? Vector3.Zero;
                Anchor(r.tr, V2(r.start_pos));
                r.init = true;
            }
            var s = new Shower { from = V2(r.start_pos), to = V2(r.to_pos), start_scale = r.start_scale.X, end_scale = 1, arc = true };
            if (!StepCoin(r.tr, r.img, true, ref r.index, ref r.curtmcoins, r.tmcoins, ref r.curtmscale, r.tmscale, ref r.curtmmove, r.tmmove, s)) continue;
            game_console?.ShowChestCoins();
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Sends coins back from the chest to the combo picture. The path has no arc, and the arrival
    /// does not touch the chest's display.
    /// </summary>
    public void RunComboCoinsUndoView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CoinsMoveComboUndoView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateCoin(r, 70, out r.img);
                r.start_pos = game_console?.GetChestPos() ?? Vector3.Zero;
                r.to_pos = game_console?.GetComboImgPos() ?? Vector3.Zero;
                Anchor(r.tr, V2(r.start_pos));
                r.init = true;
            }
            var s = new Shower { from = V2(r.start_pos), to = V2(r.to_pos), start_scale = r.start_scale.X, end_scale = 1 };
            if (StepCoin(r.tr, r.img, false, ref r.coins_index, ref r.curtmcoins, r.tmcoins, ref r.curtmscale, r.tmscale, ref r.curtmmove, r.tmmove, s))
                m.RemoveView(r);
        }
    }

    /// <summary>
    /// Pours coins to the coin counter at the template's own size, each scattered up to 300 units
    /// around its record's start point. They grow to 1.5 before the move sets them to 1.
    /// </summary>
    public void RunComboCoinsWndView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CoinsMoveComboWndView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateCoin(r, 0, out r.img);
                // Adds to the record's own point, so it must run once per coin; the init flag sees
                // to that.
                r.start_pos += RandomOffset(300);
                r.to_pos = WorldUI(game_console?.GetWorldCoinImgPos() ?? Vector3.Zero);
                Anchor(r.tr, r.start_pos);
                r.init = true;
            }
            var s = new Shower { from = r.start_pos, to = r.to_pos, start_scale = r.start_scale.X, end_scale = 1.5f, zFollows = true };
            if (!StepCoin(r.tr, r.img, false, ref r.coins_index, ref r.curtmcoins, r.tmcoins, ref r.curtmscale, r.tmscale, ref r.curtmmove, r.tmmove, s)) continue;
            game_console?.ShowChestCoins();
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Finds the canvas point of a spot on a turned card. The offset is rotated by the card's angle
    /// in degrees, so (10, 0) at 90 degrees becomes (0, 10), and is added to the card's place in
    /// the world before the conversion.
    /// </summary>
    private Vector2 CardCoinPoint(float init_x, float init_y, float init_angle, Vector2 offset)
    {
        var c = GetFldPos(init_x, init_y);
        float a = init_angle * MathF.PI / 180f;
        var o = new Vector2(offset.X * MathF.Cos(a) - offset.Y * MathF.Sin(a), offset.X * MathF.Sin(a) + offset.Y * MathF.Cos(a));
        return WorldUI((fieldtr?.Position ?? Vector3.Zero) + c + new Vector3(o, 0));
    }

    /// <summary>
    /// Coins and chips differ here in their record type and in the picture set.
    /// </summary>
    public void RunComboCoinsUndoWndView() => RunUndoCoinFlight<CoinsMoveUndoWndView>(chips: false);

    public void RunComboChipsUndoWndView() => RunUndoCoinFlight<ChipsMoveUndoWndView>(chips: true);

    /// <summary>A coin or chip of an undone combo: after its wait it leaves the chest and lands on its card's corner.</summary>
    private void RunUndoCoinFlight<T>(bool chips) where T : UndoCoinFlightView, new()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<T>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
                CreateCoin(r, 70, out r.img);
                r.start_pos = V2(game_console?.GetChestPos() ?? Vector3.Zero);
                // Until now to_pos held an offset from the card's centre; from here on it holds a
                // canvas point. A second pass would treat that point as an offset, so this belongs
                // inside the init block.
                r.to_pos = CardCoinPoint(r.init_x, r.init_y, r.init_angle, r.to_pos);
                Anchor(r.tr, r.start_pos);
                r.init = true;
            }
            var s = new Shower { from = r.start_pos, to = r.to_pos, start_scale = r.start_scale.X, end_scale = 1, outBack = true, zFollows = true };
            if (StepCoin(r.tr, r.img, chips, ref r.Frame, ref r.curtmcoins, r.tmcoins, ref r.curtmscale, r.tmscale, ref r.curtmmove, r.tmmove, s))
                m.RemoveView(r);
        }
    }
}
