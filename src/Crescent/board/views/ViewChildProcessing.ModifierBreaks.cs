/*
 * Plays out records from the field model's tables: a Run method walks its table, sets a record up
 * the first time it meets it (init), adds dtTime to its timers and removes it when its time is
 * over. The three ice runners share one path: BindHandFlight, FlyOntoIce, the break itself,
 * StartBounce, Bounce, with state 0 for the flight and 1 for the bounce. Coin, chip and tarot
 * rewards do their work on the first pass and then only wait. The sun and moon runners go through
 * PairReady and then PairStep, which is driven by the record's stage. Progress is kept in the
 * records, so running a pass twice in one frame would add dtTime twice.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

// What a played modifier card shows: the hand card flying onto an iced card and bouncing off the screen,
// coin, chip and tarot-suit rewards flying off, the two halves of a sun and moon pair, and rank arrows.
public partial class ViewChildProcessing
{
    /// <summary>
    /// An effect template of the level under the field at a field place. One with a life goes out after it
    /// and is kept for the next break of its kind; one without is the caller's to destroy.
    /// </summary>
    protected Transform? CreateEffect(GameRes kind, Vector2 pos, float angle, float life)
    {
        string template = MatchMgr.GameResPaths[(int)kind];
        // The pool is looked up by the field transform, so a timed effect without a field gives
        // null and does not fall back to an unpooled object. Callers have to expect null on either
        // route.
        var t = life > 0 ? (fieldtr != null ? FieldEffectPool.Of(fieldtr).Take(template, life) : null) : CreateFieldGO(template);
        if (t == null) return null;
        t.LocalPosition = new Vector3(pos, 0);
        t.LocalEulerAngles = new Vector3(0, 0, angle);
        return t;
    }

    /// <summary>Raises every sprite under an object by a sorting offset.</summary>
    protected static void RaiseSprites(Transform t, int delta)
    {
        // The offset is added to the order a sprite already has, so the layering inside the effect
        // stays as its template set it.
        var own = t.SceneObject.GetComponent<SpriteRenderer>();
        if (own != null) own.SortingOrder += delta;
        for (int i = 0; i < t.ChildCount; i++) RaiseSprites(t.GetChild(i), delta);
    }

    /// <summary>A field point (in field units) in the panel's interface space.</summary>
    protected Vector3 FieldToUI(Vector3 local)
    {
        // Without a field transform the point is taken as a world point already, and without a
        // window manager the world point is returned unconverted.
        var world = fieldtr != null ? fieldtr.TransformPoint(local) : local;
        return wndMgr != null ? wndMgr.WorldToUISpace(world) : world;
    }

    // ---- hand card flights onto ice ----

    private bool BindHandFlight(MoveView r, CardType hand_type, int depth, ref Transform? shadow, ref float card_angle,
        ref float curtmrotate, ref float tmrotate, float tmmove)
    {
        // Bound gives null until the hand card's view is initialised and has a live object. The
        // caller then drops the record, so init is set only at the end, once the binding has
        // succeeded.
        var v = Bound(GetCardView(hand_type, r.card_id));
        if (v == null) return false;
        r.tr = v.tr;
        shadow = v.shadow_tr;
        // The 60, -60 offset is the one FlyOntoIce computes at progress 0, so the shadow does not
        // jump on the first frame of the flight. Change both together.
        PlaceShadow(shadow, r.tr!, 60, -60);
        Show(shadow);
        card_angle = v.init_angle;
        curtmrotate = 0;
        // The turn fills the last nine tenths of the flight: with tmmove 0.5 it lasts 0.45 and
        // starts once 0.05 has passed.
        tmrotate = 0.9f * tmmove;
        v.SetDepth(depth);
        SingleSound(WwiseName.card_flies, 0.2f);
        r.init = true;
        return true;
    }

    /// <summary>The flight onto the iced card; true on the frame it lands.</summary>
    private bool FlyOntoIce(Transform? tr, Transform? shadow, ref float cur, float tm, ref float currot, float tmrot,
        float card_angle, Vector2 from, Vector2 to)
    {
        cur += dtTime;
        // The clock runs on even if the card's object is gone, so the flight still lands on time
        // and the ice still breaks.
        if (!Alive(tr)) return cur >= tm;
        // A zero or negative duration counts as a finished flight, which also avoids dividing by
        // zero.
        float t = tm > 0 ? cur / tm : 1, c = Clamp01(t);
        if (cur >= tm - tmrot)
        {
            currot += dtTime;
            // Starting from a full turn looks the same as starting upright, so the card spins
            // round once and ends at its own angle. With to.X 100 and card_angle 10 the angle runs
            // from -360 through -175 at half time to 10; a target at X 60 or less starts from +360
            // and turns the other way.
            float s = to.X > 60 ? -360 : 360;
            float u = tmrot > 0 ? Clamp01(currot / tmrot) : 1;
            SetAngle(tr, s + u * (card_angle - s));
        }
        // Only the height is eased: x goes evenly to the target while y shoots past it and settles
        // back.
        float x = Lerp(from.X, to.X, c), y = from.Y + Easing.EaseOutBack(t) * (to.Y - from.Y);
        SetPos(tr, x, y);
        if (shadow != null)
        {
            // The shadow closes in as the card comes down: offset 60 at the start, 30 halfway, 0
            // at landing, where it lies under the card for the bounce.
            SetPos(shadow, x + 60 * (1 - c), y - 60 * (1 - c));
            shadow.LocalEulerAngles = tr!.LocalEulerAngles;
        }
        return cur >= tm;
    }

    /// <summary>After the break the card bounces off the side it was not coming from.</summary>
    private void StartBounce(ref Vector2 from, ref Vector2 to, ref int state, ref float tm, ref float cur, ref float to_angle, float card_angle)
    {
        float ext = GetCameraYExtent();
        // The camera extent can come back as zero or less; camsize then stands in, as a zero
        // extent would leave the card bouncing on the spot.
        if (ext <= 0) ext = camsize;
        // The direction has to be read before from is overwritten with the landing point. A card
        // that flew from X -200 to 50 with ext 400 goes on to 850, in the direction it was already
        // travelling; equal X values send it left.
        bool from_left = from.X < to.X;
        from = to;
        to = new Vector2(from_left ? from.X + 2 * ext : from.X - 2 * ext, from.Y);
        state = 1;
        tm = 1;
        cur = 0;
        // Compares the new end points, so a card leaving to the right turns by -180 and one
        // leaving to the left by +180.
        to_angle = to.X > from.X ? card_angle - 180 : card_angle + 180;
    }

    /// <summary>The bounce off the screen; true once it is over and the hand card's records can go.</summary>
    private bool Bounce(Transform? tr, Transform? shadow, ref float cur, Vector2 from, Vector2 to, float card_angle, float to_angle)
    {
        cur += dtTime;
        // The bounce lasts a fixed one second, matching the tm of 1 set by StartBounce. This test
        // comes before the one for a dead object, so a record whose card has vanished still ends
        // and gets cleared.
        if (cur > 1) return true;
        if (!Alive(tr)) return false;
        float c = Clamp01(cur);
        // StartBounce gives both ends the same Y, so the sine makes up the whole vertical
        // movement: 250 above the landing point at 0.5 s and back level at 1 s.
        float x = Lerp(from.X, to.X, c), y = Lerp(from.Y, to.Y, c) + 250 * Clamp01(MathF.Sin(MathF.PI * cur));
        SetPos(tr, x, y);
        SetAngle(tr, Lerp(card_angle, to_angle, c));
        if (shadow != null)
        {
            SetPos(shadow, x, y);
            shadow.LocalEulerAngles = tr!.LocalEulerAngles;
        }
        return false;
    }

    /// <summary>
    /// Plain ice: on landing the ice view is replaced by splinters, then the hand card bounces
    /// away. A record whose hand card can't be bound is removed at once, and the ice is then left
    /// as it was.
    /// </summary>
    protected void RunIceBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveIceBreakCard>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Depth goes up in steps of 5 with the value of EnableHandCardOnMove: 0 gives 155, 2
            // gives 165.
            if (!r.init && !BindHandFlight(r, r.hand_card_type, 155 + 5 * EnableHandCardOnMove(), ref r.shadow_tr,
                    ref r.card_angle, ref r.curtmrotate, ref r.tmrotate, r.tmmove))
            {
                model.RemoveView(r);
                continue;
            }
            if (r.state == 0)
            {
                if (!FlyOntoIce(r.tr, r.shadow_tr, ref r.curtmmove, r.tmmove, ref r.curtmrotate, r.tmrotate, r.card_angle, r.from_pos, r.field_to_pos)) continue;
                // The ice has to be looked up before RemoveView below takes it away, because its
                // resting place positions the splinters.
                if (GetView(ice_mod_table, r.ice_card_id) is { } ice) CreateEffect(GameRes.icesplinersobj, new Vector2(ice.init_x, ice.init_y), 0, 2);
                SingleSound(WwiseName.cards_ice_breaks, 0.2f);
                model.RemoveView<CardIceModifierView>(r.ice_card_id);
                // Sets state to 1 and the timer back to 0, so this block runs once per record and
                // the bounce begins on the next pass.
                StartBounce(ref r.from_pos, ref r.field_to_pos, ref r.state, ref r.tmmove, ref r.curtmmove, ref r.to_angle, r.card_angle);
                continue;
            }
            if (Bounce(r.tr, r.shadow_tr, ref r.curtmmove, r.from_pos, r.field_to_pos, r.card_angle, r.to_angle)) model.ClearViews(r.card_id);
        }
    }

    /// <summary>
    /// Colour ice: the same flight and bounce as plain ice, but the card under the ice is given its
    /// rank and suit when the flight starts and is turned face up when it lands.
    /// </summary>
    protected void RunColorIceBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveColorIceBreakCard>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // A missing iced card clears the views under the hand card's id, whereas a hand
                // card that can't be bound, further down, costs only this record.
                if (GetCardView(r.ice_card_type, r.ice_card_id) is not { } iced)
                {
                    EngineLog.Error("RunColorIceBreak can't get ice card");
                    model.ClearViews(r.card_id);
                    continue;
                }
                // Rank and suit are stored before the flight, so they are already in place when
                // SetUp opens the card at landing.
                iced.init_card = r.init_card;
                iced.init_suit = r.init_suit;
                if (!BindHandFlight(r, r.hand_card_type, 155 + 5 * EnableHandCardOnMove(), ref r.shadow_tr,
                        ref r.card_angle, ref r.curtmrotate, ref r.tmrotate, r.tmmove))
                {
                    model.RemoveView(r);
                    continue;
                }
            }
            if (r.state == 0)
            {
                if (!FlyOntoIce(r.tr, r.shadow_tr, ref r.curtmmove, r.tmmove, ref r.curtmrotate, r.tmrotate, r.card_angle, r.from_pos, r.field_to_pos)) continue;
                var ice = GetView(colorice_mod_table, r.ice_card_id);
                // If the ice view is already gone, the break still plays: depth falls back to 0
                // and the splinters appear at the flight's target.
                int d = ice?.depth ?? 0;
                var kind = r.mod_type switch
                {
                    CardModifier.color_ice_black => GameRes.colorice_black_splinterobj,
                    CardModifier.color_ice_red => GameRes.colorice_red_splinterobj,
                    _ => GameRes.colorice_splinterobj,
                };
                var pos = ice != null ? new Vector2(ice.init_x, ice.init_y) : r.field_to_pos;
                if (CreateEffect(kind, pos, r.field_angle, 2) is { } splinter) RaiseSprites(splinter, d + FieldDepth.Hand);
                // The flying card is re-sorted relative to the ice it hit, so with an ice depth of
                // 10 it gets 165 for the bounce.
                GetCardView(r.hand_card_type, r.card_id)?.SetDepth(d + 155);
                GetCardView(r.ice_card_type, r.ice_card_id)?.SetUp(true, matchMgr);
                // a colour ice opening sounds like a curtain, as the sound design has it
                SingleSound(WwiseName.cards_curtain, 0.2f);
                model.RemoveView<CardColorIceModifierView>(r.ice_card_id);
                StartBounce(ref r.from_pos, ref r.field_to_pos, ref r.state, ref r.tmmove, ref r.curtmmove, ref r.to_angle, r.card_angle);
                continue;
            }
            if (Bounce(r.tr, r.shadow_tr, ref r.curtmmove, r.from_pos, r.field_to_pos, r.card_angle, r.to_angle)) model.ClearViews(r.card_id);
        }
    }

    /// <summary>
    /// Suit ice can be hit by several hand cards, one record for each, and a landing breaks one
    /// suit. The ice view therefore outlives a landing unless that record carries
    /// is_break_complete.
    /// </summary>
    protected void RunMoveSuitIceBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveSuitIceBreakCard>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // Spreads out cards that fly together. The first count includes this record, the
                // second is the number of records behind it in the table. Three records on one
                // ice, bound in the same pass with EnableHandCardOnMove at 0, get 155 + 5 * (3 +
                // 2) = 180, then 175 and 170, so a card earlier in the table is drawn above a
                // later one.
                int same = 0;
                for (int k = 0; k < table.Count; k++)
                    if (table[k]!.ice_card_id == r.ice_card_id) same++;
                int after = table.Count - 1 - walk.Index;
                if (!BindHandFlight(r, r.hand_card_type, 155 + 5 * (EnableHandCardOnMove() + same + after), ref r.shadow_tr,
                        ref r.card_angle, ref r.curtmrotate, ref r.tmrotate, r.tmmove))
                {
                    model.RemoveView(r);
                    continue;
                }
            }
            if (r.state == 0)
            {
                if (!FlyOntoIce(r.tr, r.shadow_tr, ref r.curtmmove, r.tmmove, ref r.curtmrotate, r.tmrotate, r.card_angle, r.from_pos, r.field_to_pos)) continue;
                BreakSuitIce(model, r);
                StartBounce(ref r.from_pos, ref r.field_to_pos, ref r.state, ref r.tmmove, ref r.curtmmove, ref r.to_angle, r.card_angle);
                continue;
            }
            if (Bounce(r.tr, r.shadow_tr, ref r.curtmmove, r.from_pos, r.field_to_pos, r.card_angle, r.to_angle)) model.ClearViews(r.card_id);
        }
    }

    /// <summary>
    /// A suit slot still holds its chain while it is neither disabled nor none.
    /// </summary>
    private static bool Live(SuitType s) => s != SuitType.disabled && s != SuitType.none;

    /// <summary>
    /// Disables one suit slot and works out what that breaks. Slots suit and suit_1 hold chain 1,
    /// suit_2 and suit_3 hold chain 2, and a chain snaps only when its last live slot goes. That is
    /// why the had flags are read before DisableSuit and the chain flags after it; a chain that was
    /// already empty does not burst again.
    /// </summary>
    private void BreakSuitIce(GameFieldInfo model, MoveSuitIceBreakCard r)
    {
        SingleSound(WwiseName.cards_ice_breaks, 0.2f);
        var ice = GetView(suit_ice_mod_table, r.ice_card_id);
        bool chain1 = false, chain2 = false, broke = false;
        if (ice != null)
        {
            bool had1 = Live(ice.suit) || Live(ice.suit_1), had2 = Live(ice.suit_2) || Live(ice.suit_3);
            CDebug.Log($"suit ice problem: disable suit index={r.break_index}");
            var slot = ice.GetSuitPos(r.break_index);
            ice.DisableSuit(r.break_index);
            var local = ice.tr != null ? ice.tr.LocalPosition : Vector3.Zero;
            // The slot position is relative to the ice, so the ice's own place is added. The copy
            // hangs under the field and not under the ice, so it keeps playing when the ice view
            // is removed below.
            SpawnCopy(MatchMgr.IsBlack(r.hand_suit_type) ? ice.ps_suit_black : ice.ps_suit_red, slot + local);
            chain1 = Live(ice.suit) || Live(ice.suit_1);
            chain2 = Live(ice.suit_2) || Live(ice.suit_3);
            if (had1 && !chain1) BreakChain(ice.sr_chain_1, ice.ps_chain_1, local);
            if (had2 && !chain2) BreakChain(ice.sr_chain_2, ice.ps_chain_2, local);
            broke = (had1 && !chain1) || (had2 && !chain2);
            if (ice.anim is { } anim && anim.SceneObject.Alive) anim.SetTrigger("Shake");
            if (r.is_break_complete) model.RemoveView(ice);
        }
        // The final case is tested first because snapping the last chain also sets broke. With one
        // live slot on chain 1 and two on chain 2, clearing chain 1 plays the break sound, the
        // next suit only the touch, and the last one the final sound. Without an ice view both
        // chain flags stay false, which also selects the final sound.
        PostSound(!chain1 && !chain2 ? WwiseName.cards_bsuit_break_final : broke ? WwiseName.cards_bsuit_break : WwiseName.cards_bsuit_touch);
    }

    /// <summary>
    /// Hides the chain and bursts its particles where they sat on the ice: the effect's own local
    /// offset is added to the ice's place because the copy gets the field as its parent.
    /// </summary>
    private void BreakChain(SpriteRenderer? chain, ParticleSystem? effect, Vector3 at)
    {
        ShowRenderer(chain, false);
        if (effect != null) SpawnCopy(effect, at + effect.Transform.LocalPosition);
    }

    /// <summary>A copy of a modifier's particle effect under the field, shown at a place and gone after 2 s.</summary>
    private void SpawnCopy(ParticleSystem? effect, Vector3 at)
    {
        if (effect == null || fieldtr == null || !effect.SceneObject.Alive) return;
        var copy = EngineObject.Instantiate(effect.SceneObject, fieldtr, false);
        copy.Transform.LocalPosition = at;
        // Switched on explicitly, so the copy shows even when the modifier keeps its own effect
        // inactive.
        copy.SetActive(true);
        EngineObject.Destroy(copy, 2);
    }

    // ---- collections ----

    /// <summary>The reward's start point: the modifier's base sprite turned with the card, in interface space.</summary>
    private Vector3 ModStart(float x, float y, float angle, SpriteRenderer? sr_base, out Vector3 fx)
    {
        var p = new Vector3(x, y, 0);
        var o = sr_base != null ? sr_base.Transform.LocalPosition : Vector3.Zero;
        // Hands out two points: fx is the sprite's place before the card's turn, in field units,
        // and the return value is the turned point in interface space. For a card at (100, 50)
        // with offset (0, 40) and angle 180, fx is (100, 90) while the returned point is converted
        // from (100, 10).
        fx = p + o;
        return FieldToUI(GlobalUtilites.RotatePointAroundPoint(p + o, p, angle));
    }

    /// <summary>
    /// Without a field the table is null too, and the shared runner returns at once; the same holds
    /// for chips.
    /// </summary>
    protected void RunCoinsBreak() => RunRewardBreak(fieldinfo?.move_coins_break_table, coins_mod_table, static m => m.sr_base, chips: false);

    protected void RunChipsBreak() => RunRewardBreak(fieldinfo?.move_chips_break_table, chips_mod_table, static m => m.sr_base, chips: true);

    /// <summary>A coin or chip card's break: splinters where its modifier was, the reward's flight to the chest, its sounds.</summary>
    private void RunRewardBreak<T, TMod>(lPoolInfoView<T>? table, lPoolInfoView<TMod>? mods, Func<TMod, SpriteRenderer?> sprite, bool chips)
        where T : RewardBreakCard, new() where TMod : ModifierOverlayView, new()
    {
        var model = fieldinfo;
        if (model == null || table == null) return;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // Set before the lookup, so a record whose modifier is missing is not tried again:
                // it gives no reward effects and simply waits out its time.
                r.init = true;
                if (GetView(mods, r.card_id) is { } mod)
                {
                    // The start point is read from the modifier's view, so this must come before
                    // the view is removed at the end of the block.
                    var ui = ModStart(mod.init_x, mod.init_y, mod.init_angle, sprite(mod), out var fx);
                    CreateEffect(chips ? GameRes.chipssplinersobj : GameRes.coinssplinersobj, new Vector2(fx.X, fx.Y), 0, 2);
                    if (chips)
                    {
                        model.CreateChipsModView(ui.X, ui.Y, 0);
                        model.CreateConsoleChipsView(r.Reward, 0.8f);
                    }
                    else
                    {
                        model.CreateCoinsModView(ui.X, ui.Y, 0);
                        model.CreateConsoleCoinsViewWnd(r.Reward, 0.8f);
                    }
                    model.CreateConsoleChest(0.8f);
                    if (chips)
                    {
                        SingleSound(WwiseName.chips_card_collect, 0);
                        SingleSound(WwiseName.chips_card_to_chest, 0.8f);
                    }
                    else SingleSound(WwiseName.coin_card_collect, 0.2f);
                    model.RemoveView(mod);
                }
            }
            // The record moves nothing itself; it only stays in the table until tmmove has passed,
            // counted from the pass that started the effects.
            r.curtmmove += dtTime;
            if (r.curtmmove >= r.tmmove) model.RemoveView(r);
        }
    }

    /// <summary>
    /// Tarot-suit rewards: on the first pass the modifier is found by the record's type, its place
    /// becomes the start of the combo perk view, and the modifier goes. After that the record only
    /// waits out tmmove.
    /// </summary>
    protected void RunPerkBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MovePerkBreakCard>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                r.init = true;
                // Fallback start point, the field's origin. It is used when the type is not one of
                // the four or its view is gone, since the perk view is added in those cases as
                // well.
                Vector3 ui = FieldToUI(Vector3.Zero);
                MoveView? mod = r.type switch
                {
                    CardModifier.cups => GetView(cups_mod_table, r.card_id),
                    CardModifier.wands => GetView(wands_mod_table, r.card_id),
                    CardModifier.sword => GetView(swords_mod_table, r.card_id),
                    CardModifier.pentacles => GetView(pentacles_mod_table, r.card_id),
                    _ => null,
                };
                switch (mod)
                {
                    case CardCupsModifierView m: ui = ModStart(m.init_x, m.init_y, m.init_angle, m.sr_base, out _); break;
                    case CardWandsModifierView m: ui = ModStart(m.init_x, m.init_y, m.init_angle, m.sr_base, out _); break;
                    case CardSwordsModifierView m: ui = ModStart(m.init_x, m.init_y, m.init_angle, m.sr_base, out _); break;
                    case CardPentaclesModifierView m: ui = ModStart(m.init_x, m.init_y, m.init_angle, m.sr_base, out _); break;
                }
                // The views are removed only after the start point has been read from them. The
                // variable is typed as MoveView, so each case passes RemoveView the concrete type.
                switch (mod)
                {
                    case CardCupsModifierView m: model.RemoveView(m); break;
                    case CardWandsModifierView m: model.RemoveView(m); break;
                    case CardSwordsModifierView m: model.RemoveView(m); break;
                    case CardPentaclesModifierView m: model.RemoveView(m); break;
                }
                model.AddComboPerkView(r.combo_id, r.combo_count, r.point_count, r.combo_type, r.type, ui.X, ui.Y, 0);
            }
            r.curtmmove += dtTime;
            if (r.curtmmove >= r.tmmove) model.RemoveView(r);
        }
    }

    // ---- sun and moon ----

    /// <summary>
    /// A pair flight's wait, then its binding: the card goes and a flying copy takes its place. True once the
    /// flight is bound and its wait is over; a record whose card is gone is handed back.
    /// </summary>
    private bool PairReady<T, TCard>(GameFieldInfo model, T r, lPoolInfoView<TCard>? cards, GameRes kind, int raise)
        where T : PairBreakView, new() where TCard : PairCardView, new()
    {
        if (Waiting(ref r.curtmwait, r.tmwait)) return false;
        if (r.init) return true;
        var card = GetView(cards, r.card_id);
        if (card == null)
        {
            model.RemoveView(r);
            return false;
        }
        // The depth is copied to the record because the card's view goes on the next line, while
        // the flying copy, and later the moon's flash, are still sorted by it.
        r.sort_depth = card.depth;
        model.RemoveView(card);
        // A life of 0 asks for an object outside the pool, which this flight has to own. If none
        // can be made, the stages still run on their timers, as the position and angle helpers
        // accept null.
        var t = CreateEffect(kind, r.from, r.angle, 0);
        r.anim = null;
        if (t != null)
        {
            RaiseSprites(t, r.sort_depth + raise);
            r.anim = t.SceneObject.GetComponent<Animator>();
        }
        r.tr = t;
        // A card tilted by 0.1 degrees or less skips the turn: a zero duration lets stage 0 end on
        // the first step that adds any time.
        r.tmmove = MathF.Abs(r.angle) > 0.1f ? 0.2f : 0;
        r.init = true;
        r.curtmmove = 0;
        r.stage = 0;
        return true;
    }

    /// <summary>Stages 0 to 2 of a pair flight; true when stage 2 has ended this frame.</summary>
    private bool PairStep(PairBreakView r, bool moon)
    {
        r.curtmmove += dtTime;
        switch (r.stage)
        {
            case 0:
                if (r.tmmove > 0.01f)
                {
                    // Finds the shorter way to upright. An angle of 270 gives a delta of 90 and
                    // ends at 360; an angle of 30 gives 330, reduced to -30, and ends at 0.
                    float delta = ((-r.angle) % 360 + 360) % 360;
                    if (delta > 180) delta -= 360;
                    SetAngle(r.tr, r.angle + Easing.EaseInOutCubic(r.curtmmove / r.tmmove) * delta);
                }
                else SetAngle(r.tr, 0);
                if (r.curtmmove <= r.tmmove) return false;
                r.tmmove = 0.6f;
                r.curtmmove = 0;
                r.anim?.SetTrigger("Start");
                r.stage = 1;
                // Only the moon's runner passes true, so the sun's flight starts without this
                // sound.
                if (moon) SingleSound(WwiseName.cards_pair_activation, 0.2f);
                return false;
            case 1:
                if (r.curtmmove <= r.tmmove) return false;
                r.anim?.SetTrigger("Move");
                // The last stage divides by and compares with a literal 0.5 and does not read
                // tmmove, so the two values must be changed together.
                r.tmmove = 0.5f;
                r.curtmmove = 0;
                r.stage = 2;
                return false;
            default:
                float t = r.curtmmove / 0.5f, c = Clamp01(t);
                var from = r.from;
                var to = r.to;
                // A straight line plus a sine arch. From Y 100 to Y 0 the midpoint is 50 + (100 +
                // 100) = 250. Clamping the sine stops the last step, where t passes 1, from
                // dipping below the target.
                SetPos(r.tr, Lerp(from.X, to.X, c), Lerp(from.Y, to.Y, c) + (MathF.Max(from.Y, to.Y) + 100) * Clamp01(MathF.Sin(MathF.PI * t)));
                return r.curtmmove > 0.5f;
        }
    }

    /// <summary>The moon's flight ends in the pair's flash at the field's centre, which it keeps for 1.8 s.</summary>
    protected void RunMoonBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        for (var walk = RecordWalk.Of(model.move_carrot_break_table); walk.Next(out var r);)
        {
            if (!PairReady(model, r, carrot_card_table, GameRes.fly_pair_2_obj, 160)) continue;
            // Must be handled before PairStep, whose default branch would take stage 3 for the
            // flight and move the flash along the arc.
            if (r.stage == 3)
            {
                r.curtmmove += dtTime;
                if (r.curtmmove > r.tmmove) model.RemoveView(r);
                continue;
            }
            if (!PairStep(r, moon: true)) continue;
            // The flying copy is destroyed here because r.tr is about to be reused for the flash,
            // after which the record no longer refers to the copy.
            if (r.tr != null && r.tr.SceneObject.Alive) EngineObject.Destroy(r.tr.SceneObject);
            r.anim = null;
            r.tr = CreateEffect(GameRes.fly_pair_complete, r.center, 0, 0);
            if (r.tr != null) RaiseSprites(r.tr, r.sort_depth + 160);
            r.tmmove = 1.8f;
            r.curtmmove = 0;
            r.stage = 3;
        }
    }

    /// <summary>
    /// The sun half, kept in the rabbit tables as the moon is in the carrot ones. Its record goes
    /// as soon as stage 2 ends, since the flash belongs to the moon. Its copy is raised by 150
    /// against the moon's 160, so from equal card depths the moon is drawn in front.
    /// </summary>
    protected void RunSunBreak()
    {
        var model = fieldinfo;
        if (model == null) return;
        for (var walk = RecordWalk.Of(model.move_rabbit_break_table); walk.Next(out var r);)
            if (PairReady(model, r, rabbit_card_table, GameRes.fly_pair_1_obj, 150) && PairStep(r, moon: false)) model.RemoveView(r);
    }

    // ---- rank arrows ----

    protected void RunCardUpDownModChange()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.card_updown_change_table;
        // Walks from the end, so removing the current record can't shift one that is still to be
        // visited.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (!r.init)
            {
                var card = GetCardView(r.card_type, r.card_id);
                var arrow = GetView(updown_mod_table, r.card_id)?.sr_base;
                // Both the card and its arrow are needed; if either is missing the record is
                // dropped without changing the rank.
                if (card == null || arrow == null)
                {
                    model.RemoveView(r);
                    continue;
                }
                if (card is CardView plain)
                {
                    // The new rank shows from the first frame, while the arrow is still moving.
                    // The suit is kept and only the number sprite is swapped.
                    plain.init_card = r.card_type;
                    if (plain.sr_number != null) plain.sr_number.Sprite = FieldSprites.Get(FieldSprites.CardName(r.card_type, plain.init_suit));
                }
                r.tr = arrow.Transform;
                // The resting place is remembered because the bob is measured from it on each
                // pass; adding to the current position would make the arrow drift.
                r.start_pos = new Vector2(r.tr.LocalPosition.X, r.tr.LocalPosition.Y);
                SingleSound(r.modifier == CardModifier.c_down ? WwiseName.arrow_down : WwiseName.arrow_up, 0.2f);
                r.init = true;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove && Alive(r.tr))
            {
                // Half a sine wave out and back: at half time the arrow is 20 units up, or down
                // for c_down, and scaled to 1.25; near both ends it is close to its place and
                // normal size.
                float s = MathF.Sin(MathF.PI * r.curtmmove / r.tmmove);
                float dy = 20 * Clamp01(s) * (r.modifier == CardModifier.c_down ? -1 : 1);
                r.tr!.LocalPosition = new Vector3(r.start_pos.X, r.start_pos.Y + dy, r.tr.LocalPosition.Z);
                SetScale(r.tr, 1 + 0.25f * s, 1 + 0.25f * s);
                continue;
            }
            // Reached before time only when the arrow's object is gone; the record then stays
            // until tmmove is over, as it would have with a live arrow.
            if (r.curtmmove < r.tmmove) continue;
            model.RemoveView(r);
        }
    }
}
