/*
 * Plays queued field events, one record per event, with each Run method meant to be called once a
 * frame. Most walk their table backwards, because RemoveView can take out the current record, and
 * follow one pattern: the first visit finds the card or modifier view and sets init, later visits
 * add dtTime to the record's timers, and the record is removed when its work ends or its view is
 * missing. Curtains instead play in a forward pass and are removed in a second one. The jackpot
 * entrance is a small state machine kept in the record itself.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Kit.Utilites;

// Special cards on the field: bomb counters and explosions, the cards falling off when a bomb ends the
// level, the jackpot card's entrance, curtains opening and closing, and the editor's info refresh.
public partial class ViewChildProcessing
{
    /// <summary>The falling cards move in fixed steps, so a faster display does not speed them up.</summary>
    public const float FallStep = 1f / 60f;

    /// <summary>
    /// However many refresh records are queued, the labels are rebuilt once and the whole table is
    /// then cleared.
    /// </summary>
    protected void RunEditorUpdateInfo()
    {
        var model = fieldinfo;
        if (model == null || model.GetViewTable<EditorUpdateInfoView>().Count == 0) return;
        game_console?.SetLabelFieldCardInfo();
        game_console?.SetCardNum();
        model.ClearViewTable<EditorUpdateInfoView>();
    }

    /// <summary>Where a bomb explodes: its sprite's offset from the card's place, turned with the card.</summary>
    private static Vector2 BombPoint(CardBombModifierView bomb)
    {
        // The offset is added first and the sum turned about the card's place. With the card at
        // (100, 50), an offset of (0, 20) and an angle of 180, the point (100, 70) becomes (100,
        // 30). Without a sprite the result is the card's place itself.
        var pivot = new Vector3(bomb.init_x, bomb.init_y, 0);
        var o = bomb.sr_base != null ? bomb.sr_base.Transform.LocalPosition : Vector3.Zero;
        var p = GlobalUtilites.RotatePointAroundPoint(pivot + new Vector3(o.X, o.Y, 0), pivot, bomb.init_angle);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Applies a new count to a bomb's digit, animation and sounds. A count of zero or less
    /// explodes it: the effect starts, the bomb's view is removed and its loops stop.
    /// </summary>
    protected void RunBombChangeCount()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.bomb_change_count_arr;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var bomb = GetView(bomb_mod_table, r.card_id);
                // The bomb may already be gone, for example exploded or broken by another record;
                // the event is then dropped.
                if (bomb == null)
                {
                    model.RemoveView(r);
                    continue;
                }
                if (bomb.sr_number != null) bomb.sr_number.Sprite = FieldSprites.Get(FieldSprites.BombNumberName(r.new_count));
                // With no delay the record is removed at the end of this same visit; only an
                // explosion keeps it longer.
                r.tmdel = 0;
                r.curtmdel = 0;
                var anim = bomb.anim;
                if (r.new_count == 1) anim?.SetTrigger("Count1");
                else if (r.new_count == 2) anim?.SetTrigger("Count2");
                else if (r.new_count >= 3)
                {
                    // A Count1 or Count2 trigger that has not been consumed yet could still fire
                    // after the count has gone up again, so both are withdrawn first.
                    anim?.ResetTrigger("Count1");
                    anim?.ResetTrigger("Count2");
                    anim?.SetTrigger("ChangeCount");
                }
                else
                {
                    // Keeps the record for one second after the explosion, although the bomb's
                    // view goes at once.
                    r.tmdel = 1;
                    CreateEffect(GameRes.bomb_splinterobj, BombPoint(bomb), 0, 2);
                    model.RemoveView(bomb);
                }
                // The tick loop belongs to count 1 alone. Reaching 1 starts it, zero or less stops
                // it together with the fuse, and 2 or more stops it in case the count rose from 1.
                // Loops are keyed by card id, so they can be stopped after the bomb's view is
                // removed.
                if (r.new_count == 1) model.CreateSoundLoopEvent(WwiseName.bomb_tick_after_1_loop, WwiseName.bomb_tick_after_1_loop_stop, 0, r.card_id);
                else if (r.new_count <= 0)
                {
                    model.ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, r.card_id);
                    model.ClearSoundLoopEvent(WwiseName.bomb_tick_after_1_loop, r.card_id);
                    soundMgr?.SendWwiseEvent(WwiseName.bomb_explosion, 0.2f, 0);
                }
                else model.ClearSoundLoopEvent(WwiseName.bomb_tick_after_1_loop, r.card_id);
                r.init = true;
            }
            r.curtmdel += dtTime;
            if (r.curtmdel >= r.tmdel) model.RemoveView(r);
        }
    }

    /// <summary>
    /// Removes a bomb without the count animation or the explosion sound. The effect starts on the
    /// first visit, and the record then lives until tmmove has passed.
    /// </summary>
    protected void RunBombBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardBombModBreakView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var bomb = GetView(bomb_mod_table, r.card_id);
                if (bomb == null)
                {
                    model.RemoveView(r);
                    continue;
                }
                r.tr = CreateEffect(GameRes.bombsplinterobj, BombPoint(bomb), 0, 0);
                model.RemoveView(bomb);
                // Both loops must be ended here, since the removed bomb will get no further count
                // change to stop them.
                model.ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, r.card_id);
                model.ClearSoundLoopEvent(WwiseName.bomb_tick_after_1_loop, r.card_id);
                r.init = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove > r.tmmove) model.RemoveView(r);
        }
    }

    /// <summary>
    /// Maps an angle in degrees to the range above -180 up to and including 180: 270 becomes -90,
    /// -190 becomes 170, and 180 stays 180.
    /// </summary>
    private static float Normalise180(float a)
    {
        a %= 360;
        if (a < 0) a += 360;
        return a > 180 ? a - 360 : a;
    }

    /// <summary>Cards tumble off the field after a bomb: they fall ever faster, spin, and show their other face edge-on.</summary>
    protected void RunCardFallView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardFallView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // The wait comes before the lookup, so the card's view and modifiers are taken as they
            // are when its own fall begins.
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            if (!r.init)
            {
                var v = GetCardView(r.init_card, r.card_id);
                if (v == null || !Alive(v.tr))
                {
                    model.RemoveView(r);
                    continue;
                }
                var mods = GetCardModPool(r.card_id);
                // The modifiers are copied into an array once, so the same set follows the card
                // for the whole fall; those whose object has gone are skipped at each step.
                r.mod_arr = new MoveView[mods.Count];
                for (int k = 0; k < mods.Count; k++) r.mod_arr[k] = mods[k];
                v.init_card = r.init_card;
                v.init_suit = r.init_suit;
                r.tr = v.tr;
                r.cur_up = r.init_up;
                r.step_time = 0;
                r.init = true;
            }
            if (!Alive(r.tr))
            {
                model.RemoveView(r);
                continue;
            }
            r.step_time += dtTime;
            bool gone = false;
            // Spends the gathered frame time in whole steps and keeps the rest. A frame of 0.025 s
            // makes one step and leaves about 0.0083 s, so the next such frame makes two. The
            // small tolerance lets a sum that rounding left just short of a step still count.
            while (r.step_time >= FallStep - 1e-5f && !gone)
            {
                r.step_time -= FallStep;
                gone = !FallStepOnce(r);
            }
            if (gone) model.RemoveView(r);
        }
    }

    /// <summary>One fixed step of a falling card; false when its card object has gone.</summary>
    private bool FallStepOnce(CardFallView r)
    {
        var tr = r.tr!;
        r.curtmmove += FallStep;
        float T = r.curtmmove;
        var p = tr.LocalPosition;
        // The drop is taken from the current position, so the drops add up. With speed 7200 the
        // first three steps fall 1, 4 and 9 units, 14 in all. The total therefore depends on the
        // step length: halving FallStep would roughly double the fall.
        p.Y -= 0.5f * r.speed * T * T;
        tr.LocalPosition = p;
        r.cur_angle += r.angle_speed * r.dir * FallStep;
        // The tilt about x is a sixth of the spin about y and never negative: a spin of -90 gives
        // 15 and -90.
        float ax = MathF.Abs(r.cur_angle) / 6, ay = r.cur_angle;
        var euler = new Vector3(ax, ay, r.init_angle);
        tr.LocalEulerAngles = euler;
        var mods = r.mod_arr;
        if (mods != null)
            for (int k = 0; k < mods.Length; k++)
                if (Alive(mods[k].tr))
                {
                    mods[k].tr!.LocalPosition = p;
                    mods[k].tr!.LocalEulerAngles = euler;
                }
        float nx = Normalise180(ax), ny = Normalise180(ay);
        bool edge = (nx >= 89 && nx < 91) || (ny >= 89 && ny < 91);
        if (!edge) return true;
        bool up = !r.cur_up;
        // The view is looked up again because the record holds only its transform, while the face
        // is set through the view.
        var v = GetCardView(r.init_card, r.card_id);
        if (v == null || !Alive(v.tr)) return false;
        v.SetUp(up, matchMgr);
        if (mods != null)
            for (int k = 0; k < mods.Length; k++)
                if (Alive(mods[k].tr)) mods[k].SetUp(up, matchMgr);
        // Stored only after the card and its modifiers have turned, so that the next swap starts
        // from the face now shown.
        r.cur_up = up;
        return true;
    }

    /// <summary>The jackpot card drops in from above the field, swells, pauses and flies an S-curve to its place.</summary>
    protected void RunStartJackpotView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.start_jackpot_move_table;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var v = Bound(GetCardView(r.card_id));
                if (v == null)
                {
                    // Without its card the entrance cannot play, so it is logged and dropped
                    // rather than tried again each frame.
                    EngineLog.Error($"can't get jackpot view card on id={r.card_id}");
                    model.RemoveView(r);
                    continue;
                }
                r.tr = v.tr;
                SetAngle(r.tr, 0);
                // The card stays hidden until tmwait has run out, otherwise it would be seen at
                // its resting place before it drops in.
                r.tr!.SceneObject.SetActive(false);
                r.tmmove = 0.45f;
                r.curtmmove = 0;
                // Lifts the card by the Hand depth for the flight; the landing step puts back its
                // normal field depth.
                v.SetDepth(r.depth + FieldDepth.Hand);
                r.enabled = false;
                // The start point is centred at x 0 and 400 units above the top anchor: an anchor
                // at 600 gives (0, 1000).
                r.field_top = new Vector2(0, GetTopAnchorY() + 400);
                r.init = true;
            }
            r.tmwait -= dtTime;
            if (r.tmwait > 0) continue;
            var tr = r.tr;
            if (!Alive(tr))
            {
                model.RemoveView(r);
                continue;
            }
            if (!r.enabled)
            {
                tr!.SceneObject.SetActive(true);
                r.enabled = true;
            }
            JackpotStep(model, r, tr!);
        }
    }

    private void JackpotStep(GameFieldInfo model, StartJackpotShowView r, Transform tr)
    {
        // Each state returns after setting up the next, so a new state first runs in the following
        // frame.
        switch (r.state)
        {
            case 0:
            {
                r.curtmmove += dtTime;
                // A quarter sine that starts fast and slows down. Halfway through the 0.45 s it is
                // about 0.71, so the card has covered 71% of the way and its scale is about 1.85,
                // on its way from 1.5 to 2.
                float s = MathF.Sin(MathF.PI / 2 * r.curtmmove / r.tmmove);
                SetScale(tr, 1.5f + 0.5f * s, 1.5f + 0.5f * s);
                SetPos(tr, r.field_top + (r.field_center - r.field_top) * s);
                if (r.curtmmove <= r.tmmove) return;
                var lp = tr.LocalPosition;
                // The last frame can run past tmmove and end slightly off the centre, so the curve
                // starts from where the card really is and no jump shows.
                r.from = new Vector2(lp.X, lp.Y);
                r.state = 1;
                r.tmmove = 0.1f;
                r.curtmmove = 0;
                r.tmscale = 0.25f;
                r.curtmscale = 0;
                r.tmangle = 0.15f;
                r.curtmangle = 0;
                r.is_end_angle = false;
                r.flyangle = r.to.X > r.from.X ? 45 : -45;
                var d = r.from - r.to;
                float len = d.Length();
                // If start and target coincide there is no direction to divide by; the zero vector
                // then puts the middle control points on that same spot.
                d = len > 1e-5f ? d / len : Vector2.Zero;
                // The perpendicular to the flight line gives the S its two bends. From (0, 0) to
                // (0, -400) it is (1, 0) and the midpoint is (0, -200), so the control points are
                // (800, -200) and (-800, -200).
                var n = new Vector2(d.Y, -d.X);
                var m = (r.from + r.to) * 0.5f;
                var pts = r.bezier.points.Length == 4 ? r.bezier.points : (r.bezier.points = new Vector2[4]);
                pts[0] = r.from;
                pts[1] = m + 800 * n;
                pts[2] = m - 800 * n;
                pts[3] = r.to;
                return;
            }
            // Holds the card at its enlarged size for 0.1 s, then sets the timers for a 1.5 s
            // flight.
            case 1:
                r.curtmmove += dtTime;
                if (r.curtmmove <= r.tmmove) return;
                r.state = 2;
                r.tmmove = 1.5f;
                r.curtmmove = 0;
                r.tmscale = 0.25f;
                r.curtmscale = 0;
                r.tmflyangle = 0.5f;
                r.curtmflyangle = 0;
                r.tmangle = 0.15f;
                r.curtmangle = 0;
                return;
            default:
            {
                r.curtmflyangle += dtTime;
                r.curtmmove += dtTime;
                r.curtmscale += dtTime;
                float c = Clamp01(MathF.Sin(MathF.PI / 2 * r.curtmscale / r.tmscale));
                // Shrinks from 2 to 1 within 0.25 s and is then held at 1, because the sine falls
                // again past its peak and would make the card grow.
                float sc = r.curtmscale > r.tmscale ? 1 : 2 - c;
                SetScale(tr, sc, sc);
                float angle = r.flyangle * Clamp01(r.curtmflyangle / r.tmflyangle);
                if (r.curtmflyangle > r.tmflyangle) r.is_end_angle = true;
                // The card leans to flyangle over the first 0.5 s, holds it, and turns to its
                // final angle in the last 0.15 s, that is from 1.35 s on.
                if (r.is_end_angle && r.tmmove - r.curtmmove <= r.tmangle)
                {
                    r.curtmangle += dtTime;
                    angle = Lerp(r.flyangle, r.angle, Clamp01(r.curtmangle / r.tmangle));
                }
                SetAngle(tr, angle);
                tr.LocalPosition = r.bezier.GetPoint(Easing.EaseInOutCubic(r.curtmmove / r.tmmove));
                if (r.curtmmove <= r.tmmove) return;
                // The last frame rarely ends exactly on time, so place, angle and scale are set to
                // their exact final values.
                SetPos(tr, r.to);
                SetAngle(tr, r.angle);
                SetScale(tr, 1, 1);
                GetCardView(r.card_id)?.SetDepth(r.depth * FieldDepth.CardDelta);
                model.RemoveView(r);
                return;
            }
        }
    }

    /// <summary>Curtains open or close once their delay has passed and their object is shown; until then they wait.</summary>
    protected void RunCurtainChangeOpen()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.curtain_change_open_arr;
        if (table.Count == 0) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            // Here is_moved means that the record must stay for another frame. It is cleared on
            // each visit, and what is still false afterwards is removed by the second loop.
            r.is_moved = false;
            r.tmwait -= dtTime;
            if (r.tmwait > 0)
            {
                r.is_moved = true;
                continue;
            }
            var curtain = GetView(curtain_mod_table, r.card_id);
            // With no curtain on the card nothing plays, and the record goes in the second loop.
            if (curtain == null) continue;
            // A change for a hidden curtain is held back, so its trigger is not spent on an
            // inactive object. The delay is already over, so it plays in the first frame in which
            // the object is shown.
            if (curtain.tr != null && curtain.tr.SceneObject.Alive && !curtain.tr.SceneObject.ActiveInHierarchy)
            {
                r.is_moved = true;
                continue;
            }
            // The immediate change makes no sound.
            if (r.immedeantly) PlayCurtain(curtain, curtain.SetOpenImmedently(r.is_open));
            else
            {
                PlayCurtain(curtain, curtain.SetOpen(r.is_open));
                PostSound(r.is_open ? WwiseName.cards_curtain_fold : WwiseName.cards_curtain_unfold);
            }
        }
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i] is { is_moved: false } done) model.RemoveView(done);
    }

    /// <summary>Fires a curtain's animator trigger and slides its curtain to match.</summary>
    private static void PlayCurtain(CardCurtainModifierView curtain, string trigger)
    {
        curtain.anim?.SetTrigger(trigger);
        if (curtain.sr_curtain?.SceneObject.GetComponent<CurtainSlide>() is { } slide)
            slide.Slide(trigger is "Open" or "Opened", immediate: trigger is "Opened" or "Closed");
    }
}
