/*
 * Plays the flights of three bonus cards over the level's model: a plus card, a wild card and a
 * jackpot card. The three card runners and RunAddComboDeck each walk a table of records from last
 * to first, set a record up once its wait is over, then move it on by dtTime, so they have to be
 * called every frame. All progress lives in the records, and a finished one is handed back with
 * RemoveView, which the backward walk tolerates. The plus card's runner passes its cards to the
 * model and then releases them one at a time through EnableLastAddComboDeck; RunAddComboDeck flies
 * each released card to the deck.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The bonus cards a combo pays: the plus card that deals cards onto the deck, the wild card that
// lands on the deck, and the jackpot card with its coins. Each flies in from its card or the top.
public partial class ViewChildProcessing
{
    /// <summary>
    /// Seconds of the first flight for all three bonus cards; the runners copy it into tmmove,
    /// which later states overwrite with their own durations.
    /// </summary>
    public const float BonusFlyTime = 0.8f;
    /// <summary>
    /// Seconds between two dealt cards. With three cards the releases come at 0, 0.3 and 0.6 s
    /// after the first, and the plus card starts to leave at 0.9 s.
    /// </summary>
    public const float PlusDealStep = 0.3f;

    /// <summary>
    /// The signed turn, at most half a circle either way, that brings an angle to upright. The
    /// remainder keeps its sign, so it lies between -360 and 360 before the two corrections: from
    /// 270 it is -270, corrected to 90, and 270 + 90 = 360, which is upright.
    /// </summary>
    private static float ShortAngle(float from)
    {
        float d = -from % 360f;
        if (d > 180) d -= 360;
        if (d < -180) d += 360;
        return d;
    }

    /// <summary>State 0 of every bonus card: the turn to upright and the eased flight; true on arrival.</summary>
    private bool FlyIn(Transform? t, ref float curAngle, float tmAngle, float startAngle, ref float cur, float tm, Vector2 from, Vector2 to, bool ui)
    {
        // The turn and the flight have separate clocks, both kept in the record by reference. They
        // advance even without an object, so a record whose template gave none still arrives on
        // time and goes through its later states.
        curAngle += dtTime;
        cur += dtTime;
        if (t == null) return cur >= tm;
        float angle = 0;
        // Once the turn's time is up, or when it has none, the angle stays 0; the test on tmAngle
        // also keeps the division valid.
        if (curAngle < tmAngle && tmAngle > 0)
            angle = startAngle + ShortAngle(startAngle) * Easing.EaseInOutCubic(curAngle / tmAngle);
        t.LocalEulerAngles = new Vector3(0, 0, angle);
        // Arrival puts the object exactly on the target instead of wherever the last frame's step
        // ended. Testing it before the division below means that a tm of 0 arrives at once and
        // never divides.
        if (cur >= tm)
        {
            if (ui) Anchor(t, to);
            else t.LocalPosition = new Vector3(to, 0);
            return true;
        }
        // Only reached with cur below tm, so the ratio stays under 1. The position is anchored for
        // an object on the canvas and local for one on the field, so from and to must be in the
        // matching space.
        var p = Vector2.Lerp(from, to, Easing.EaseInOutCubic(cur / tm));
        if (ui) Anchor(t, p);
        else t.LocalPosition = new Vector3(p, 0);
        return false;
    }

    private static void SetOrder(SpriteRenderer? sr, int order)
    {
        if (sr != null) sr.SortingOrder = order;
    }

    private static void Trigger(Animator? anim, string name)
    {
        if (anim != null) anim.SetTrigger(name);
    }

    private static void ResetTrigger(Animator? anim, string name)
    {
        if (anim != null) anim.ResetTrigger(name);
    }

    private Vector2 TopStart() => new(0, GetTopAnchorY() - 100);

    /// <summary>
    /// Runs plus cards through state 0 (fly in), 1 (deal a card per step) and 2 (spin away
    /// upwards). The object is taken only after the wait, so nothing shows before then.
    /// </summary>
    public void RunPlusCardView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.show_plus_card_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwaitmove, r.tmwaitmove, dtTime)) continue;
                var t = TakeFieldGO(FieldTemplates.CardsPlus);
                r.tr = t;
                r.tmmove = BonusFlyTime;
                r.curtmmove = 0;
                // Replaces the record's own start, so it has to come before the object is placed
                // at r.from below.
                if (r.move_from_top) r.from = TopStart();
                // A negative field_card_id means there is no field card whose views must be
                // cleared.
                if (r.field_card_id >= 0) m.ClearViews(r.field_card_id);
                if (t != null)
                {
                    r.sr_base = Sr(t, "Body");
                    r.sr_number = Sr(t, "Body/Number");
                    r.anim = t.SceneObject.GetComponent<Animator>();
                    t.LocalPosition = new Vector3(r.from, 0);
                    t.LocalEulerAngles = new Vector3(0, 0, r.start_angle);
                    SetPlusNumber(r, r.create_card_arr?.Length ?? 0);
                    SetOrder(r.sr_base, r.depth);
                    // One above the body, so that the number is drawn over it.
                    SetOrder(r.sr_number, r.depth + 1);
                }
                Trigger(r.anim, "Start");
                soundMgr?.SendWwiseEvent(WwiseName.combo_get_cardplus, 0);
                r.init = true;
            }
            int count = r.create_card_arr?.Length ?? 0;
            switch (r.state)
            {
                case 0:
                    if (!FlyIn(r.tr, ref r.curtmstartangle, r.tmstartangle, r.start_angle, ref r.curtmmove, r.tmmove, r.from, r.to, false)) break;
                    r.tmmove = 0;
                    r.curtmmove = 0;
                    ResetTrigger(r.anim, "Start");
                    r.state = 1;
                    // The cards are queued under field_card_id, the key by which state 1 finds
                    // them again, so this has to happen before the first release.
                    if (r.create_card_arr != null) m.AddDecCard(r.field_card_id, r.create_card_arr, CardType.none, 0);
                    // the first card goes on the next frame
                    r.curtmmove = -1e-6f;
                    break;
                case 1:
                    r.curtmmove += dtTime;
                    // On the first pass tmmove is 0 and the clock starts just below it, so a frame
                    // in which no time passes deals nothing.
                    if (r.curtmmove < r.tmmove) break;
                    r.curtmmove = 0;
                    r.curcount += 1;
                    EnableLastAddComboDeck(r.field_card_id);
                    // The count goes up before the test, so one extra step ends the deal. With
                    // three cards and curcount at 0, steps 1 to 3 release a card each and show 2,
                    // 1 and no number; step 4 finds 4 > 3 and starts the exit.
                    if (r.curcount > count)
                    {
                        r.tmmove = 0.4f;
                        r.from = r.to;
                        r.to = r.to + new Vector2(0, 800);
                        ResetTrigger(r.anim, "Create");
                        Trigger(r.anim, "Fade");
                        soundMgr?.SendWwiseEvent(WwiseName.jingle_green_card, 0);
                        r.state = 2;
                    }
                    else
                    {
                        r.tmmove = PlusDealStep;
                        Trigger(r.anim, "Create");
                        SetPlusNumber(r, count - r.curcount);
                    }
                    break;
                case 2:
                    r.curtmmove += dtTime;
                    // Linear progress of the exit, clamped so that a long last frame does not
                    // overshoot. Halfway, at 0.2 s of 0.4, the card is 400 units up and turned by
                    // 270 degrees.
                    float k = Math.Clamp(r.tmmove > 0 ? r.curtmmove / r.tmmove : 1, 0, 1);
                    if (r.tr != null)
                    {
                        r.tr.LocalPosition = new Vector3(Vector2.Lerp(r.from, r.to, k), 0);
                        r.tr.LocalEulerAngles = new Vector3(0, 0, 540 * k);
                    }
                    if (r.curtmmove >= r.tmmove) m.RemoveView(r);
                    break;
            }
        }
    }

    /// <summary>
    /// Shows how many cards are left to deal. At 0 the number is hidden and no sprite is looked up,
    /// so the sprite names only need to cover counts from 1.
    /// </summary>
    private static void SetPlusNumber(ShowPlusCardView r, int left)
    {
        if (r.sr_number == null) return;
        r.sr_number.SceneObject.SetActive(left > 0);
        if (left > 0) r.sr_number.Sprite = FieldSprites.Get(FieldSprites.PlusNumberName(left));
    }

    /// <summary>Releases the newest deck card of a plus card that still waits for it.</summary>
    public void EnableLastAddComboDeck(int field_card_id)
    {
        var table = fieldinfo?.add_deck_card_table;
        if (table == null) return;
        // Searches from the end because later records are the newer ones, and stops after one
        // release, so each call lets a single card go. Without a match nothing changes.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (r.field_card_id != field_card_id || !r.wait_action) continue;
            r.wait_action = false;
            return;
        }
    }

    /// <summary>
    /// Flies the queued cards to the deck in two legs: from the plus card to r.to with a spin, then
    /// (isdown) a straight 0.3 s slide to card_pos. It moves the deck card's own view, not a copy.
    /// </summary>
    public void RunAddComboDeck()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.add_deck_card_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                var v = GetCardView(r.card, r.card_id);
                if (v?.tr == null)
                {
                    EngineLog.Error("cant find CardView RunAddComboDeck");
                    m.RemoveView(r);
                    continue;
                }
                // Raised by 160 for the first leg; the depth for lying in the deck is set when
                // that leg ends.
                v.SetDepth(r.depth + 160);
                r.tr = v.tr;
                v.tr.LocalPosition = new Vector3(r.from, 0);
                // Set-up runs before the wait_action test, so a card that is still waiting is
                // already placed and hidden, and does not lie in the deck before it is dealt.
                v.tr.SceneObject.SetActive(false);
                r.init = true;
            }
            if (r.wait_action) continue;
            if (Waits(ref r.curtmwait, r.tmwait, dtTime)) continue;
            var t = r.tr;
            // Marks the start of the first leg, before this frame's time is added. The isdown test
            // is needed because the clock goes back to 0 for the second leg, which would otherwise
            // play the sound again.
            if (!r.isdown && r.curtmmove < 0.001f)
            {
                soundMgr?.SendWwiseEvent(WwiseName.cardplus_get_card, 0);
                if (t != null && t.SceneObject.Alive) t.SceneObject.SetActive(true);
            }
            r.curtmmove += dtTime;
            r.curtmscale += dtTime;
            // The view can lose its object during the flight; the record is then dropped, as there
            // is nothing left to move.
            if (t == null || !t.SceneObject.Alive)
            {
                m.RemoveView(r);
                continue;
            }
            if (!r.isdown)
            {
                // Grows from half to full size on its own clock: halfway through tmscale the scale
                // is 0.75. A tmscale of 0 gives 1 without dividing.
                float s = r.curtmscale < r.tmscale ? 0.5f + 0.5f * r.curtmscale / r.tmscale : 1;
                t.LocalScale = new Vector3(s, s, 1);
                if (r.curtmmove < r.tmmove)
                {
                    float k = r.curtmmove / r.tmmove;
                    float kc = Math.Clamp(k, 0, 1);
                    // Only y is eased while x moves evenly, so the path is a curve and not a
                    // straight line.
                    t.LocalPosition = new Vector3(r.from.X + (r.to.X - r.from.X) * kc, r.from.Y + (r.to.Y - r.from.Y) * Easing.EaseInBack(k), 0);
                    t.LocalEulerAngles = new Vector3(0, 0, 360 * Math.Clamp(Easing.EaseOutCirc(k), 0, 1));
                    continue;
                }
                t.LocalPosition = new Vector3(r.to, 0);
                t.LocalScale = Vector3.One;
                t.LocalEulerAngles = Vector3.Zero;
                r.isdown = true;
                // The second leg starts where the first one ended, with its clock back at 0.
                r.from = r.to;
                r.tmmove = 0.3f;
                r.curtmmove = 0;
                var v = GetCardView(r.card, r.card_id);
                if (v == null)
                {
                    EngineLog.Error("cant find CardView RunAddComboDeck");
                    m.RemoveView(r);
                    continue;
                }
                v.SetDepth(r.depth * FieldDepth.CardDelta);
                continue;
            }
            if (r.curtmmove < r.tmmove)
            {
                t.LocalPosition = new Vector3(Vector2.Lerp(r.from, r.card_pos, Math.Clamp(r.curtmmove / r.tmmove, 0, 1)), 0);
                continue;
            }
            t.LocalPosition = new Vector3(r.card_pos, 0);
            // Read before RemoveView, since the record is handed back there and its fields can't
            // be relied on afterwards.
            int id = r.card_id, depth = r.depth;
            m.RemoveView(r);
            m.CheckDeckDepth(id, depth);
        }
    }

    /// <summary>
    /// Flies a wild card to the field's centre, holds it there, then lays it on the deck and shows
    /// the real deck card in its place. Without the wait, the durations add up to 0.8 + 0.15 + 0.5
    /// + 0.5 + 0.3 = 2.25 s, plus what the frames overshoot.
    /// </summary>
    public void RunWildCardView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.show_wild_card_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Done before the wait, so the deck card is out of sight from the record's first
            // frame. It needs a deck view that is already set up; without one the record is
            // dropped and no flight is shown.
            if (!r.disable_deck_card)
            {
                var deck = GetCardView(r.card, r.card_id);
                if (deck is not { init: true, tr: not null })
                {
                    EngineLog.Error("cant find CardView RunWildCardView");
                    m.RemoveView(r);
                    continue;
                }
                deck.tr.SceneObject.SetActive(false);
                r.disable_deck_card = true;
            }
            if (!r.init)
            {
                if (Waits(ref r.curtmwaitmove, r.tmwaitmove, dtTime)) continue;
                var t = TakeFieldGO(FieldTemplates.Wild);
                r.tr = t;
                r.tmmove = BonusFlyTime;
                r.curtmmove = 0;
                r.to = Vector2.Zero;
                if (r.move_from_top) r.from = TopStart();
                if (r.field_card_id >= 0) m.ClearViews(r.field_card_id);
                if (t != null)
                {
                    r.sr_base = Sr(t, "Body");
                    r.anim = t.SceneObject.GetComponent<Animator>();
                    t.LocalPosition = new Vector3(r.from, 0);
                    t.LocalEulerAngles = new Vector3(0, 0, r.start_angle);
                    // Keeps the card raised until it is above the deck; state 3 then gives it the
                    // deck's own order for the last leg.
                    SetOrder(r.sr_base, r.card_depth + 150);
                }
                Trigger(r.anim, "Start");
                if (r.field_card_id >= 0) soundMgr?.SendWwiseEvent(WwiseName.wildcard_from_field, 0);
                r.init = true;
            }
            switch (r.state)
            {
                case 0:
                    if (!FlyIn(r.tr, ref r.curtmstartangle, r.tmstartangle, r.start_angle, ref r.curtmmove, r.tmmove, r.from, r.to, false)) break;
                    // The old target has to become the start before it is overwritten. The new
                    // target lies one and a half card heights above the deck position, from where
                    // the card comes down.
                    r.from = r.to;
                    r.to = new Vector2(r.card_pos.X, r.card_pos.Y + 1.5f * FieldTemplates.CardHeight);
                    r.tmmove = 0.15f;
                    r.curtmmove = 0;
                    ResetTrigger(r.anim, "Start");
                    r.state = 1;
                    break;
                case 1:
                // One body serves both holds: state 1 ends after 0.15 s with "Create", state 2
                // after a further 0.5 s with "Fade". The 0.5 s set on leaving state 2 is the
                // length of state 3's first leg.
                case 2:
                    r.curtmmove += dtTime;
                    if (r.curtmmove < r.tmmove) break;
                    Trigger(r.anim, r.state == 1 ? "Create" : "Fade");
                    r.tmmove = 0.5f;
                    r.curtmmove = 0;
                    r.state += 1;
                    break;
                case 3:
                    r.curtmmove += dtTime;
                    var t = r.tr;
                    if (!r.isdown)
                    {
                        if (r.curtmmove < r.tmmove)
                        {
                            float k = r.curtmmove / r.tmmove;
                            if (t != null) t.LocalPosition = new Vector3(r.from.X + (r.to.X - r.from.X) * Math.Clamp(k, 0, 1), r.from.Y + (r.to.Y - r.from.Y) * Easing.EaseInBack(k), 0);
                            break;
                        }
                        if (t != null) t.LocalPosition = new Vector3(r.to, 0);
                        r.isdown = true;
                        r.tmmove = 0.3f;
                        r.curtmmove = 0;
                        r.from = r.to;
                        SetOrder(r.sr_base, r.card_depth * FieldDepth.CardDelta);
                        break;
                    }
                    if (r.curtmmove < r.tmmove)
                    {
                        if (t != null) t.LocalPosition = new Vector3(Vector2.Lerp(r.from, r.card_pos, r.curtmmove / r.tmmove), 0);
                        break;
                    }
                    if (t != null) t.LocalPosition = new Vector3(r.card_pos, 0);
                    // The deck card reappears in the same frame in which the flying one is handed
                    // back, so the place is not left empty. Its view is looked up again because
                    // frames have passed since it was hidden; if it is gone, the record still
                    // ends.
                    if (GetCardView(r.card, r.card_id) is { init: true, tr: not null } deck) deck.tr.SceneObject.SetActive(true);
                    m.RemoveView(r);
                    break;
            }
        }
    }

    /// <summary>
    /// Flies the jackpot card over the panel canvas, so its positions are in UI space, unlike those
    /// of the plus and wild cards. State 0 goes straight to 2: the card holds for 3.2 s, then fades
    /// for 1.5 s.
    /// </summary>
    public void RunJackpotCardView()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.show_jackpot_card_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                if (Waits(ref r.curtmwaitmove, r.tmwaitmove, dtTime)) continue;
                var t = TakeCanvasGO(PanelEffectTemplates.FlyJackpot);
                r.tr = t;
                r.tmmove = BonusFlyTime;
                r.curtmmove = 0;
                var origin = fieldtr?.Position ?? Vector3.Zero;
                r.to = V2(wndMgr?.WorldToUISpace(origin) ?? origin);
                // Reads r.from as a field position, which the next line replaces with its UI
                // position; this works once only, and the init flag ensures that. Without a window
                // manager the world position is used as it is.
                var start = r.move_from_top ? origin + new Vector3(0, GetTopAnchorY() - 100, 0) : origin + GetFldPos(r.from);
                r.from = V2(wndMgr?.WorldToUISpace(start) ?? start);
                if (t != null)
                {
                    Anchor(t, r.from);
                    r.card_tr = t.Find("Card");
                    // Starts at the field's own scale, so that the card matches the size of the
                    // cards on the field before it grows.
                    if (r.card_tr != null && fieldtr != null) r.card_tr.LocalScale = fieldtr.LocalScale;
                    r.anim = t.SceneObject.GetComponent<Animator>();
                    r.text = t.Find("Center/Text")?.SceneObject.GetComponent<Text>();
                    r.text?.SetNumber(r.coins_count);
                }
                soundMgr?.SendWwiseEvent(WwiseName.card_jackpot, 0);
                if (r.field_card_id >= 0) m.ClearViews(r.field_card_id);
                r.init = true;
            }
            switch (r.state)
            {
                case 0:
                    if (r.card_tr != null && fieldtr != null)
                    {
                        // FlyIn adds dtTime to the clock only afterwards, so it is added here to
                        // keep the size in step with the position; on the arrival frame k is 1 and
                        // the card has its full 1.818. From a field scale of 1, halfway gives
                        // 1.409.
                        float k = Math.Clamp(r.tmmove > 0 ? (r.curtmmove + dtTime) / r.tmmove : 1, 0, 1);
                        var fs = fieldtr.LocalScale;
                        r.card_tr.LocalScale = new Vector3(fs.X + (1.818f - fs.X) * k, fs.Y + (1.818f - fs.Y) * k, 1);
                    }
                    if (!FlyIn(r.tr, ref r.curtmstartangle, r.tmstartangle, r.start_angle, ref r.curtmmove, r.tmmove, r.from, r.to, true)) break;
                    Trigger(r.anim, "Start");
                    var origin = fieldtr?.Position ?? Vector3.Zero;
                    var p = wndMgr?.WorldToUISpace(origin - new Vector3(0, 100, 0)) ?? origin;
                    // The coin and chest views are made once, on the arrival frame, because the
                    // state changes in the same step.
                    m.CreateComboCoinsWnd(p.X, p.Y, 2.8f);
                    m.CreateConsoleCoinsViewWnd(r.coins_count, 3.8f);
                    m.CreateConsoleChest(3.6f);
                    r.state = 2;
                    r.tmmove = 3.2f;
                    r.curtmmove = 0;
                    break;
                case 2:
                    r.curtmmove += dtTime;
                    if (r.curtmmove < r.tmmove) break;
                    Trigger(r.anim, "Fade");
                    r.state = 3;
                    r.tmmove = 1.5f;
                    r.curtmmove = 0;
                    break;
                case 3:
                    r.curtmmove += dtTime;
                    // The fade is skipped when the object has no canvas group, but the record
                    // still ends on time. An alpha left at 0 does no harm to a pooled copy, as
                    // CardViewPool restores it from the template on the next take.
                    if (r.tr != null && r.tr.SceneObject.GetComponent<CanvasGroup>() is { } cg) cg.Alpha = 1 - Math.Clamp(r.curtmmove / r.tmmove, 0, 1);
                    if (r.curtmmove >= r.tmmove) m.RemoveView(r);
                    break;
            }
        }
    }
}
