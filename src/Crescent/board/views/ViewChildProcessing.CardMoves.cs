/*
 * Animates card flights on the board, one frame per call. The Run methods here take a table of
 * records from fieldinfo, walk it from the last entry to the first and place the transforms that
 * BoundOrHandBack found on a record's first visit. All progress lives in the records (clocks, the
 * init flag, start and end points), so a method can be called frame after frame and picks up where
 * it stopped, adding dtTime as it goes. Of these flights, DoDeckMoveView drives the draw and the
 * deck slide. Positions are in the field's own space, and a landing card is looked up again so
 * that Rest can settle it.
 */
using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Scene;

// Cards moving between the field, the deck and the hand: each record binds its card on the first
// visit, advances its own clocks by the frame time and is handed back when its flight ends.
public partial class ViewChildProcessing
{
    /// <summary>Spin direction of a flight: a card from the right of the centre line turns one way, from the left the other.</summary>
    private static float TurnOf(float from_x) => from_x > 60 ? 360 : -360;

    /// <summary>The deal-in's share of the frame: turns, the ice layer, the draw, deck slides, suit ice and curtains.</summary>
    public void DoDeckMoveView()
    {
        RunMoveChangeView();
        RunIceModifierChange();
        RunMoveDeckHandTable();
        RunMoveCardTable();
        RunSuitIceChange();
        RunCurtainChangeOpen();
    }

    /// <summary>The card object of a record's first visit; when it is missing or not bound, the error is logged and the record handed back.</summary>
    private T? BoundOrHandBack<R, T>(GameFieldInfo model, R r, T? v, string error, bool with_id = true) where R : BaseView, new() where T : MoveView
    {
        // The record is removed while the caller is still looping over its table. Callers must
        // therefore walk backwards and continue at once on null, without touching the record
        // again.
        var bound = Bound(v);
        if (bound != null) return bound;
        EngineLog.Error(with_id ? error + " id=" + r.card_id : error);
        model.RemoveView(r);
        return null;
    }

    /// <summary>An elapsed-time wait: true while the record still waits, counting this frame.</summary>
    protected bool Waiting(ref float cur, float tm)
    {
        // With tm 0.5 and frames of 0.2 the clock reads 0.2 and 0.4 (still waiting), then 0.6,
        // which returns false, so the move starts in that same frame. The surplus 0.1 is not
        // passed on to the move clock. A tm of 0 returns false at once and leaves cur unchanged.
        if (cur >= tm) return false;
        cur += dtTime;
        return cur < tm;
    }

    /// <summary>A played field card hops to the hand, turning once, its shadow sliding in under it.</summary>
    protected void RunMoveHandView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveHandView>();
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            // The start sounds need a pass of their own before the binding loop, because init is
            // false only until that loop sets it. Run after it, this check would skip the flights
            // that have just begun.
            if (r.init) continue;
            // The completing card's sound takes precedence over the plain choice sound; a combo
            // card that does not complete gets neither here.
            if (r.is_complete_card) PostSound(WwiseName.cards_last_card);
            else if (!r.is_combo_enabled) PostSound(WwiseName.cards_choice);
        }
        // Going backwards lets RemoveView drop the current record without shifting the ones still
        // to be visited.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "RunMoveHandView: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                PlaceShadow(r.shadow_tr, r.tr!, 60, -60);
                Show(r.shadow_tr);
                v.SetDepth(r.depth * FieldDepth.CardDelta + FieldDepth.Hand);
                r.start_angle = v.init_angle;
                // The turn runs on the shadow clock and ends at 95% of the flight: with tmmove 1
                // the card is upright from 0.95 on. The switch from plus or minus 360 to 0 degrees
                // is invisible because both are the same orientation.
                r.tmshadow = 0.95f * r.tmmove;
                r.curtmshadow = 0;
                r.init = true;
                if (CDebug.GetLogLevel() == LogLevel.level0) LogFlight(r);
            }
            r.curtmmove += dtTime;
            r.curtmshadow += dtTime;
            var tr = r.tr;
            // If the transform dies in mid-flight, neither this branch nor the landing runs until
            // the time is up, so the record still leaves the table on schedule.
            if (r.curtmmove < r.tmmove && Alive(tr))
            {
                float t = r.curtmmove / r.tmmove, c = Clamp01(t);
                float angle = r.curtmshadow < r.tmshadow
                    ? Lerp(r.start_angle, TurnOf(r.from_pos.X), Easing.EaseOutCubic(r.curtmshadow / r.tmshadow))
                    : 0;
                float x = Lerp(r.from_pos.X, r.field_to_pos.X, c);
                // The sine term adds nothing at either end and 240 units at t = 0.5, so it lifts
                // the path into a hop without moving the start or the landing point.
                float y = Lerp(r.from_pos.Y, r.field_to_pos.Y, Easing.EaseInBack(t)) + 240 * Clamp01(MathF.Sin(MathF.PI * t));
                SetPos(tr, x, y);
                SetAngle(tr, angle);
                if (r.shadow_tr != null)
                {
                    // The shadow offset closes in step with the flight: (60, -60) at the start,
                    // (45, -45) at a quarter of the way and nothing on landing.
                    SetPos(r.shadow_tr, x + 60 * (1 - c), y - 60 * (1 - c));
                    SetAngle(r.shadow_tr, angle);
                }
                continue;
            }
            if (r.curtmmove < r.tmmove) continue;
            SetAngle(tr, 0);
            SetPos(tr, r.field_to_pos);
            if (GetCardView(r.card_type, r.card_id) is { } landed) Rest(landed, r.field_to_pos);
            model.RemoveView(r);
            // Waits for the table to empty, so a card that lands early does not trigger this while
            // others are still in the air.
            if (table.Count == 0) DisableHandCardOnMove();
        }
    }

    /// <summary>Where a flight to the hand starts and ends on the screen, and its frame, for scripted checks.</summary>
    private void LogFlight(MoveHandView r)
    {
        var cam = Camera2d() ?? Crescent.Engine.Scene.SceneObject.Find(SceneCameras.Camera2dName)?.GetComponent<Crescent.Engine.Render.Camera>();
        if (cam == null || fieldtr == null) return;
        Vector2 Px(Vector2 p)
        {
            var s = cam.WorldToScreenPoint(fieldtr!.TransformPoint(new Vector3(p, 0)));
            // Turns a height measured from the bottom edge into one measured from the top: on a
            // screen 1080 pixels high, 200 becomes 880.
            return new Vector2(s.X, cam.PixelHeight - s.Y);
        }
        var a = Px(r.from_pos);
        var b = Px(r.field_to_pos);
        // Pixels per field unit, measured on a 100 unit vertical step: if that step covers 150
        // pixels, unit is 1.5.
        float unit = Vector2.Distance(Px(r.from_pos + new Vector2(0, 100)), a) / 100;
        CDebug.LogFormat("card flight: id={0} frame={1} from={2},{3} to={4},{5} unit={6}",
            r.card_id, Crescent.Engine.EngineContext.Current.Clock.FrameCount, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, unit.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The wild card rises off the panel's wild button and lands on the hand.</summary>
    protected void RunWildMoveHandView()
    {
        var model = fieldinfo;
        if (model == null || fieldtr == null) return;
        var table = model.GetViewTable<WildCardMoveView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetView(wild_card_table, r.card_id), "RunWildMoveHandView: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                Show(r.shadow_tr);
                v.SetDepth(r.depth * FieldDepth.CardDelta + FieldDepth.Hand);
                // The button's world position has to be brought into the field's space, where the
                // rest of the flight is computed. Without a console the flight starts from the
                // hand place instead.
                var from = game_console != null ? fieldtr.InverseTransformPoint(game_console.GetWildWorldPos()) : new Vector3(r.hand_pos, 0);
                r.from = new Vector2(from.X, from.Y);
                // End of the first leg: 170 left of the start and 175 above the hand. A start at x
                // 500 with the hand at y -300 gives (330, -125).
                r.to = new Vector2(r.from.X - 170, r.hand_pos.Y + 175);
                SetPos(r.tr, r.from);
                PlaceShadow(r.shadow_tr, r.tr!, 0, 0);
                r.init = true;
            }
            // Waiting comes after binding here, so the card already sits at the start point with
            // its flight depth while the delay runs.
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            var tr = r.tr;
            // isdown is true during the first leg, up to the point above the hand, and false
            // during the landing leg. The legs last tmmove apiece, so the whole flight takes twice
            // that.
            if (r.isdown)
            {
                r.curtmmove += dtTime;
                float t = r.tmmove > 0 ? r.curtmmove / r.tmmove : 1, c = Clamp01(t);
                if (r.curtmmove <= r.tmmove)
                {
                    float x = Lerp(r.from.X, r.to.X, c), y = Lerp(r.from.Y, r.to.Y, Easing.EaseOutBack(t));
                    SetPos(tr, x, y);
                    SetPos(r.shadow_tr, x + 60 * c, y - 60 * c);
                    continue;
                }
                // Both legs share one set of clocks, so they are reset between them. Zeroing
                // tmwait as well makes Waiting return false at once; otherwise the start delay
                // would run again before the landing.
                r.curtmmove = 0;
                r.tmwait = 0;
                r.curtmwait = 0;
                SetPos(tr, r.to);
                // The end of the first leg becomes the start of the second. This must be done
                // before r.to is overwritten with the hand place.
                r.from = r.to;
                r.to = r.hand_pos;
                CDebug.Log($"wild move problem: change from={r.from}, to={r.to}, hand={r.hand_pos}");
                r.isdown = false;
                // the landing leg starts in this frame at its beginning
                SetPos(r.shadow_tr, r.from.X + 60, r.from.Y - 60);
                continue;
            }
            r.curtmmove += dtTime;
            float lt = r.tmmove > 0 ? r.curtmmove / r.tmmove : 1, lc = Clamp01(lt);
            if (r.curtmmove <= r.tmmove)
            {
                float x = Lerp(r.from.X, r.to.X, lc), y = Lerp(r.from.Y, r.to.Y, Easing.EaseInBack(lt));
                SetPos(tr, x, y);
                SetPos(r.shadow_tr, x + 60 * (1 - lc), y - 60 * (1 - lc));
                continue;
            }
            SetPos(tr, r.to);
            if (GetView(wild_card_table, r.card_id) is { } landed) Rest(landed, r.to);
            game_console?.ShowBooster(PlayerItemType.wild);
            model.RemoveView(r);
        }
    }

    /// <summary>Undo: a hand card flies back to its field place, turning back to its field angle.</summary>
    protected void RunMoveHandUndoView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveHandUndoView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetView(card_table, r.card_id), "RunMoveHandUndoView: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                PlaceShadow(r.shadow_tr, r.tr!, 60, -60);
                Show(r.shadow_tr);
                r.curtmrotate = 0;
                r.card_angle = v.init_angle;
                r.tmrotate = 0.9f * r.tmmove;
                // The number returned here sets the card's depth within the hand for the flight;
                // r.depth is the field depth and is applied only on landing.
                int n = EnableHandCardOnMove();
                v.SetDepth(n * FieldDepth.CardDelta + FieldDepth.Hand);
                r.init = true;
            }
            r.curtmmove += dtTime;
            var tr = r.tr;
            if (r.curtmmove < r.tmmove)
            {
                if (!Alive(tr)) continue;
                float t = r.curtmmove / r.tmmove, c = Clamp01(t);
                // The turn takes the last 90% of the flight: with tmmove 1 it begins at 0.1 and
                // ends with the landing. It starts from a full turn, which looks the same as 0
                // degrees, and runs to the field angle kept in card_angle.
                if (r.curtmmove >= r.tmmove - r.tmrotate)
                {
                    r.curtmrotate += dtTime;
                    SetAngle(tr, Lerp(-TurnOf(r.from_pos.X), r.card_angle, Clamp01(r.curtmrotate / r.tmrotate)));
                }
                float x = Lerp(r.from_pos.X, r.field_to_pos.X, c);
                float y = Lerp(r.from_pos.Y, r.field_to_pos.Y, Easing.EaseOutBack(t));
                SetPos(tr, x, y);
                if (r.shadow_tr != null)
                {
                    SetPos(r.shadow_tr, x + 60 * (1 - c), y - 60 * (1 - c));
                    r.shadow_tr.LocalEulerAngles = tr!.LocalEulerAngles;
                }
                continue;
            }
            if (Bound(GetView(card_table, r.card_id)) is { } back)
            {
                // Takes the card out of the hand's depth range and back to its field depth.
                back.SetDepth(r.depth * FieldDepth.CardDelta);
                Rest(back, r.field_to_pos);
            }
            SetAngle(tr, r.card_angle);
            SetPos(tr, r.field_to_pos);
            model.RemoveView(r);
        }
    }

    /// <summary>The draw: the deck's top card arcs to the hand and turns face up on the way.</summary>
    protected void RunMoveDeckHandTable()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveDeckHandView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            // The delay is checked before binding, so a waiting card keeps its old depth and its
            // take sound is held until it really leaves. Several draws with different delays are
            // thus heard one after another.
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.init_card, r.card_id), "RunMoveDeckHandTable: no bound card object");
                if (v == null) continue;
                // The suit and card are written to the view before FaceUp turns it over. A wild
                // card keeps the values its view already has.
                if (r.init_card != CardType.wild)
                {
                    v.init_suit = r.init_suit;
                    v.init_card = r.init_card;
                }
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                r.sprite_count = v.GetSprites(r.sprite_arr);
                r.is_down_pos = true;
                v.SetDepth(r.depth * FieldDepth.CardDelta + FieldDepth.Hand);
                r.view_to_pos = r.field_to_pos;
                r.view_from_pos = r.from_pos;
                // Height of the arc: a third of the distance, so a 300 unit flight peaks 100 units
                // above the straight line, halfway along.
                r.move_dist = Vector2.Distance(r.field_to_pos, r.from_pos) / 3;
                PostSound(r.init_place == StartCardPlace.hand ? WwiseName.cards_take_card_first
                    : r.init_card == CardType.wild ? WwiseName.wildcard_from_deck : WwiseName.cards_take_card);
                r.init = true;
            }
            var tr = r.tr;
            r.curtmmove += dtTime;
            float t = r.tmmove > 0 ? r.curtmmove / r.tmmove : 1;
            if (r.curtmmove < r.tmmove && Alive(tr))
            {
                var p = Lerp(r.from_pos, r.view_to_pos, Clamp01(t));
                SetPos(tr, p.X, p.Y + r.move_dist * Clamp01(MathF.Sin(MathF.PI * t)));
                TurnUpInFlight(r, tr!);
                continue;
            }
            if (r.curtmmove < r.tmmove) continue;
            // The flight can end before the first half of the turn does, for instance when
            // tmupdown is longer than tmmove or after one long frame. The card is then turned
            // here, and the scale and tint left by the unfinished turn are reset below.
            if (r.is_down_pos) FaceUp(r);
            SetPos(tr, r.view_to_pos);
            SetScale(tr, 1, 1);
            Tint(r.sprite_arr, r.sprite_count, 1);
            if (GetCardView(r.init_card, r.card_id) is { } landed) Rest(landed, r.view_to_pos);
            model.RemoveView(r);
            PostSound(WwiseName.cards_place_card);
            if (table.Count == 0) DisableHandCardOnMove();
        }
    }

    /// <summary>
    /// Fakes a turn by squeezing the width, in two halves of tmupdown each. The first narrows the
    /// card from 1 to 0.1 and darkens it to 0.5, the face changes at the narrowest point, and the
    /// second widens it again. With tmupdown 0.2, a clock of 0.1 gives width 0.55 and tint 0.75 in
    /// the first half. For the turn to be seen in full, tmmove has to cover both halves.
    /// </summary>
    private void TurnUpInFlight(MoveDeckHandView r, Transform tr)
    {
        r.curtmupdown += dtTime;
        float a = r.tmupdown > 0 ? Clamp01(r.curtmupdown / r.tmupdown) : 1;
        if (r.is_down_pos)
        {
            SetScale(tr, 1 - 0.9f * a, 1);
            Tint(r.sprite_arr, r.sprite_count, 1 - 0.5f * a);
            if (r.curtmupdown <= r.tmupdown) return;
            // The second half counts from zero on the same clock; without the reset the card would
            // jump straight to full width.
            r.curtmupdown = 0;
            FaceUp(r);
            Tint(r.sprite_arr, r.sprite_count, 1);
            if (r.shadow_tr != null)
            {
                Show(r.shadow_tr);
                SetScale(r.shadow_tr, 0.25f, 1);
                r.shadow_pos = new Vector3(80, -60, 0);
                PlaceShadow(r.shadow_tr, tr, 80, -60);
            }
            // The shadow gets whatever flight time is left, so it closes under the card just as
            // the card lands. With tmmove 0.5 and the turn at 0.2 that is 0.3, and after 0.15 of
            // it the offset is down from (80, -60) to (40, -30).
            r.tmshadow = r.tmmove - r.curtmmove;
            r.curtmshadow = 0;
            return;
        }
        SetScale(tr, 0.1f + 0.9f * a, 1);
        r.curtmshadow += dtTime;
        if (r.shadow_tr == null) return;
        SetScale(r.shadow_tr, 0.25f + 0.75f * a, 1);
        float k = r.tmshadow > 0 ? Clamp01(r.curtmshadow / r.tmshadow) : 1;
        var off = Vector3.Lerp(r.shadow_pos, Vector3.Zero, k);
        PlaceShadow(r.shadow_tr, tr, off.X, off.Y);
    }

    /// <summary>
    /// Clears is_down_pos together with the turn, so the landing code sees that the card has been
    /// turned and does not turn it a second time.
    /// </summary>
    private void FaceUp(MoveDeckHandView r)
    {
        r.is_down_pos = false;
        GetCardView(r.init_card, r.card_id)?.SetUp(true, matchMgr);
    }

    /// <summary>Undo of a draw: a hand card arcs back onto the deck and turns face down.</summary>
    protected void RunMoveDeckHandUndoTable()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveDeckHandUndoView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.init_card, r.card_id), "RunMoveDeckHandUndoTable: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                // Here the flag means that the card has not been turned yet: it stays true while
                // the card narrows and goes false when SetUp(false) puts it face down.
                r.is_down_pos = true;
                v.SetDepth(r.depth * FieldDepth.CardDelta + FieldDepth.Hand);
                r.view_to_pos = r.field_to_pos;
                r.view_from_pos = r.from_pos;
                // Half the distance, so a 300 unit flight peaks at 150, higher than the draw's 100
                // over the same path.
                r.move_dist = Vector2.Distance(r.field_to_pos, r.from_pos) * 0.5f;
                r.curtmupdown = 0;
                EnableHandCardOnMove();
                r.init = true;
            }
            var tr = r.tr;
            r.curtmmove += dtTime;
            float t = r.tmmove > 0 ? r.curtmmove / r.tmmove : 1;
            if (r.curtmmove < r.tmmove && Alive(tr))
            {
                var p = Lerp(r.from_pos, r.view_to_pos, Clamp01(t));
                SetPos(tr, p.X, p.Y + r.move_dist * Clamp01(MathF.Sin(MathF.PI * t)));
                r.curtmupdown += dtTime;
                float a = r.tmupdown > 0 ? Clamp01(r.curtmupdown / r.tmupdown) : 1;
                if (r.is_down_pos)
                {
                    SetScale(tr, 1 - 0.9f * a, 1);
                    // The face changes only once the card is at its narrowest, and the clock
                    // restarts for the widening half.
                    if (r.curtmupdown > r.tmupdown)
                    {
                        GetCardView(r.init_card, r.card_id)?.SetUp(false, matchMgr);
                        r.curtmupdown = 0;
                        r.is_down_pos = false;
                    }
                }
                else SetScale(tr, 0.1f + 0.9f * a, 1);
                continue;
            }
            if (r.curtmmove < r.tmmove) continue;
            var back = GetCardView(r.init_card, r.card_id);
            // Covers a flight that ended before its first half of the turn, so the card does not
            // reach the deck face up.
            if (r.is_down_pos) back?.SetUp(false, matchMgr);
            SetPos(tr, r.view_to_pos);
            SetScale(tr, 1, 1);
            if (back != null)
            {
                back.SetDepth(r.depth * FieldDepth.CardDelta);
                Rest(back, r.view_to_pos);
            }
            model.RemoveView(r);
        }
    }

    /// <summary>Undo of a combo's deck card: it rises off the deck and fades out, then all its records go.</summary>
    protected void RunMoveDestroyCardFromDeck()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveDestroyCardFromDeck>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_id), "RunMoveDestroyCardFromDeck: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.sprite_count = CollectSprites(v.tr!, r.sprite_arr, 0);
                r.init = true;
            }
            // Progress is read before this frame's time is added, so the first visit draws the
            // card exactly at r.from with from_alpha. A tmmove of 0 goes straight to the end
            // values.
            float c = r.tmmove > 0 ? Clamp01(r.curtmmove / r.tmmove) : 1;
            SetPos(r.tr, Lerp(r.from, r.to, c));
            Fade(r.sprite_arr, r.sprite_count, Lerp(r.from_alpha, r.to_alpha, c));
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove) continue;
            model.ClearViews(r.card_id);
            // ClearViews goes by card id and can take more than one entry from this table. If i
            // was 3 and only 2 entries remain, i becomes 2 and the loop's decrement continues at
            // 1, the last valid index.
            if (i >= table.Count) i = table.Count;
            CDebug.Log($"undo problem: MoveDestroyCardFromDeck remove count={table.Count}");
        }
    }

    /// <summary>Undo of a used-up hand card: it drops back into its hand place while fading in.</summary>
    protected void RunMoveDestroyCardToHand()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveDestroyCardToHandView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_id), "RunMoveDestroyCardToHand: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.sprite_count = CollectSprites(v.tr!, r.sprite_arr, 0);
                v.SetDepth(r.depth * FieldDepth.CardDelta + FieldDepth.Hand);
                r.init = true;
            }
            float c = r.tmmove > 0 ? Clamp01(r.curtmmove / r.tmmove) : 1;
            SetPos(r.tr, Lerp(r.from, r.to, c));
            Fade(r.sprite_arr, r.sprite_count, Lerp(r.from_alpha, r.to_alpha, c));
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove) continue;
            // The last interpolated step usually falls short of the target: with tmmove 0.25 and
            // frames of 0.1 the drawn progress is 0, 0.4 and 0.8, and then the time is up. The
            // exact place is therefore set here.
            SetPos(r.tr, r.to);
            if (GetCardView(r.card_id) is { } landed) Rest(landed, r.to);
            model.RemoveView(r);
            // All three kinds of flight to the hand must be finished, as any of them may land
            // last. A table that does not exist counts as empty.
            if (table.Count == 0 && (move_hand_table?.Count ?? 0) == 0 && (move_deck_hand_table?.Count ?? 0) == 0) DisableHandCardOnMove();
        }
    }

    /// <summary>A deck card slides from one deck slot to another.</summary>
    protected void RunMoveCardTable()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveCardView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            // A waiting card is not bound yet, so it keeps its present place and depth until its
            // own slide begins.
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "RunMoveCardTable: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                SetPos(r.tr, r.from);
                v.SetDepth(r.start_depth * FieldDepth.CardDelta);
                r.init = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove > r.tmmove)
            {
                SetPos(r.tr, r.to);
                SetScale(r.tr, 1, 1);
                if (GetCardView(r.card_type, r.card_id) is { } slid)
                {
                    Rest(slid, r.to);
                    // The card's mods are brought along once, at the end of the slide, and only if
                    // the card's transform is still alive to give them a place.
                    if (Alive(slid.tr)) MoveCardMods(r.card_id, slid.tr!);
                }
                model.RemoveView(r);
                continue;
            }
            SetPos(r.tr, Lerp(r.from, r.to, Clamp01(r.curtmmove / r.tmmove)));
        }
    }

    /// <summary>Hand and deck cards slide down out of the way, or back up.</summary>
    protected void RunMoveHandDeckUpDownTable()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveHandDeckUpDown>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "RunMoveHandDeckUpDownTable: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                // Placed before the delay is checked, so the card stands at r.from for as long as
                // it waits.
                SetPos(r.tr, r.from);
                r.init = true;
            }
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            r.curtmmove += dtTime;
            // Looked up anew on each moving frame instead of being kept in the record, so a tip
            // that appears during the slide joins its card at once. Card and tip get the same
            // point and stay together.
            var tip = GetView(card_tips_table, r.card_id)?.tr;
            if (r.curtmmove > r.tmmove)
            {
                SetPos(r.tr, r.to);
                SetScale(r.tr, 1, 1);
                SetPos(tip, r.to);
                if (GetCardView(r.card_type, r.card_id) is { } slid) Rest(slid, r.to);
                model.RemoveView(r);
                continue;
            }
            var p = Lerp(r.from, r.to, Easing.EaseInOut(r.curtmmove / r.tmmove));
            SetPos(r.tr, p);
            SetPos(tip, p);
        }
    }

    /// <summary>A card of the extra-cards booster flies face down into its deck slot.</summary>
    protected void RunExtraCardAddMove()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.extra_addmove_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "RunExtraCardAddMove: no bound card object");
                if (v == null) continue;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                Show(r.shadow_tr);
                SetPos(r.tr, r.from);
                // The starting pose is set before the delay: tilted by -160 degrees, face down,
                // with the shadow exactly under the card.
                SetAngle(r.tr, -160);
                SetPos(r.shadow_tr, r.from);
                SetAngle(r.shadow_tr, -160);
                // In flight the depth step is 2 per card on top of the hand's depth; the deck's
                // usual CardDelta step is applied on landing.
                v.SetDepth(r.depth * 2 + FieldDepth.Hand);
                v.SetUp(false, matchMgr);
                r.init = true;
            }
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            r.curtmmove += dtTime;
            var tr = r.tr;
            if (r.curtmmove < r.tmmove)
            {
                if (!Alive(tr)) continue;
                float t = r.curtmmove / r.tmmove, c = Clamp01(t);
                // The easing does most of the turn early: halfway through the flight about 21 of
                // the 160 degrees are left.
                float angle = Lerp(-160, 0, Easing.EaseOutCirc(t));
                SetPos(tr, Lerp(r.from.X, r.to.X, c), Lerp(r.from.Y, r.to.Y, Easing.EaseOutCubic(t)));
                SetAngle(tr, angle);
                r.is_sound = true;
                // The shadow moves away and comes back: no offset at the ends, (60, -60) halfway,
                // which makes the card seem to rise and settle.
                float k = Clamp01(MathF.Sin(MathF.PI * t));
                PlaceShadow(r.shadow_tr, tr!, 60 * k, -60 * k);
                continue;
            }
            if (Bound(GetCardView(r.card_type, r.card_id)) is { } v2)
            {
                v2.SetDepth(r.depth * FieldDepth.CardDelta);
                Rest(v2, r.to);
            }
            SetPos(tr, r.to);
            SetAngle(tr, 0);
            model.RemoveView(r);
        }
    }
}
