/*
 * Plays timed animations on cards that stay where they are, driven by records in fieldinfo's view
 * tables. A pass typically binds a record to its scene objects once under init, adds dtTime to the
 * record's own timers, poses the card and its companions, and calls RemoveView at the end.
 * Progress lives in the record, so several cards can animate at once. The face-up and face-down
 * passes share TurnStep, which keeps its act, timer and duration in the record through ref
 * parameters. Loops run backwards because records are removed during the walk.
 */
using Kit.Utilites;
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

// Cards animated in place: the refusal shake, turning face up and down in three acts, the ice layer
// fading in, new suits on a suit lock, and the undo returns that fade a card or its modifiers back.
public partial class ViewChildProcessing
{
    /// <summary>A refused card swings five times a second, dying out, with its shade pulsing under it.</summary>
    protected void RunEmptyMoveView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<EmptyMoveView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            // The wait comes before binding, so the card is looked up, and the sound played, only
            // when the shake really starts.
            r.tmwait -= dtTime;
            if (r.tmwait > 0) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "cant find CardView EmptyMoveView", false);
                if (v == null) continue;
                r.tr = v.tr;
                r.shade_tr = v.shade_tr;
                r.sr_shade = v.sr_shade;
                if (r.shade_tr != null)
                {
                    // The shade is laid exactly under the card before it is shown, so it does not
                    // appear for a moment at an old place.
                    r.shade_tr.LocalPosition = r.tr!.LocalPosition;
                    r.shade_tr.LocalEulerAngles = r.tr.LocalEulerAngles;
                    Show(r.shade_tr);
                }
                PostSound(WwiseName.card_not_match);
                r.init = true;
            }
            r.curtmmove += dtTime;
            var tr = r.tr;
            if (r.curtmmove < r.tmmove && Alive(tr))
            {
                // With tmmove 0.5 and 0.05 elapsed, b is sin(0.5 pi) * 0.9 = 0.9: the angle is 18
                // degrees off init_angle, the height 1.135 and the shade's alpha 0.36. The sign of
                // b flips with each half swing, hence the absolute value for alpha.
                float b = ShakeAt(r.curtmmove, r.tmmove);
                float angle = r.init_angle + 20 * b, sy = 1 + 0.15f * b;
                SetAngle(tr, angle);
                SetScale(tr, 1, sy);
                if (r.shade_tr != null)
                {
                    r.shade_tr.LocalPosition = tr!.LocalPosition;
                    SetAngle(r.shade_tr, angle);
                    SetScale(r.shade_tr, 1, sy);
                    if (r.sr_shade != null) r.sr_shade.Color = r.sr_shade.Color with { A = MathF.Abs(0.4f * b) };
                }
                SetCompanions(r.card_id, 1, sy, angle, true);
                continue;
            }
            // Reached early only when the card's transform is no longer alive; the record then
            // waits out its time before it is removed.
            if (r.curtmmove < r.tmmove) continue;
            // The last swing rarely stops exactly at rest, so angle and scale are set back
            // outright, for the companions too.
            SetAngle(tr, r.init_angle);
            SetScale(tr, 1, 1);
            SetCompanions(r.card_id, 1, 1, r.init_angle, true);
            model.RemoveView(r);
        }
    }

    /// <summary>The swing of a refusal shake at an elapsed time: five swings a second, dying out linearly.</summary>
    public static float ShakeAt(float elapsed, float duration) => MathF.Sin(10 * MathF.PI * elapsed) * (1 - elapsed / duration);

    /// <summary>Four alternating swings of 12, 9, 6 and 3 degrees with a scale pulse.</summary>
    protected void RunUndoEmptyMoveView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<UndoCardEmptyMove>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_type, r.card_id), "cant find CardView EmptyMoveView", false);
                if (v == null) continue;
                r.tr = v.tr;
                // The first swing uses 12 degrees and count holds the swings left after it, so 3
                // gives four in all.
                r.angle = 12;
                r.count = 3;
                r.curtmmove = 0;
                r.init = true;
            }
            var tr = r.tr;
            r.curtmscale += dtTime;
            if (r.curtmscale < r.tmscale)
            {
                float s = Clamp01(r.curtmscale / r.tmscale);
                // A positive scale_dir grows the card from 1 to 1.2, any other value shrinks it
                // from 1.2 to 1.
                float k = r.scale_dir > 0 ? Lerp(1, 1.2f, s) : Lerp(1.2f, 1, s);
                SetScale(tr, k, k);
                SetCompanionsScale(r.card_id, k, k);
            }
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove)
            {
                // Each swing runs linearly from init_angle out to its full angle; the next one
                // starts from init_angle again on the other side.
                float angle = r.init_angle + Clamp01(r.curtmmove / r.tmmove) * r.angle * r.dir;
                SetAngle(tr, angle);
                // Scale was set above, so reading it back from the transform gives the companions
                // the same scale as the card in this pass.
                SetCompanions(r.card_id, tr?.LocalScale.X ?? 1, tr?.LocalScale.Y ?? 1, angle, true);
                continue;
            }
            if (r.count <= 0)
            {
                SetAngle(tr, r.init_angle);
                SetScale(tr, 1, 1);
                SetCompanions(r.card_id, 1, 1, r.init_angle, true);
                model.RemoveView(r);
                continue;
            }
            r.count -= 1;
            // Each swing is 0.04 shorter than the one before. Starting from 0.2 they last 0.2,
            // 0.16, 0.12 and 0.08, or 0.56 in all. A duration that falls to zero or below ends its
            // swing on the next pass.
            r.tmmove -= 0.04f;
            r.dir = -r.dir;
            r.angle -= 3;
            r.curtmmove = 0;
            // Only the last swing is left, so the scale pulse is restarted in the opposite
            // direction and fitted to that swing's length.
            if (r.count == 0)
            {
                r.tmscale = r.tmmove;
                r.curtmscale = 0;
                r.scale_dir = -r.scale_dir;
            }
        }
    }

    /// <summary>A card turns face up: it narrows and greys, shows its face, widens with a shadow, then wobbles.</summary>
    protected void RunMoveChangeView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardChangeView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.init_card, r.card_id), "cant find CardView RunMoveChaneView", false);
                if (v == null) continue;
                // The view takes the rank and suit now, before either path below calls SetUp, so
                // the revealed face matches the record.
                v.init_suit = r.init_suit;
                v.init_card = r.init_card;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                r.sprite_count = v.GetSprites(r.spritearr);
                r.act_index = 0;
                r.init = true;
                // A turn with practically no duration sets the face on the card, its modifiers and
                // its changer at once. It skips the wait, the sound and TurnStep.
                if (r.tmmove < 0.001f)
                {
                    v.SetUp(r.is_up, matchMgr);
                    SetCardModUp(r.card_id, r.is_up);
                    SetChangerUp(r.card_id, r.is_up);
                    model.RemoveView(r);
                    continue;
                }
            }
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            // is_sound makes the reveal sound play once, on the first pass after the wait; the
            // card's modifier selects which one.
            if (!r.is_sound)
            {
                PostSound(r.init_modifier switch
                {
                    CardModifier.bsuit => WwiseName.cards_bsuit_reveal,
                    CardModifier.curtain => WwiseName.cards_curtain_reveal,
                    _ => WwiseName.cards_reveal,
                });
                r.is_sound = true;
            }
            // The timer, act, duration and shadow start go by ref, since TurnStep has to find them
            // again on the next pass. It also overwrites tmmove for the last act, so the field
            // does not keep the value the record came with.
            if (TurnStep(r.tr, r.shadow_tr, r.spritearr, r.sprite_count, r.card_id, r.init_card, ref r.act_index,
                ref r.curtmmove, ref r.tmmove, ref r.shadow_pos, true)) model.RemoveView(r);
        }
    }

    /// <summary>Undo: a card turns face down in the same three acts, without sound.</summary>
    protected void RunMoveChangeDownView()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardChangeDownView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            // Here the wait precedes the binding, so the card and its sprites are looked up as
            // they are when the turn begins. There is no shortcut for a zero duration: TurnStep
            // then passes through its first two acts in one pass each.
            r.tmwait -= dtTime;
            if (r.tmwait > 0) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_id), "cant find CardView RunMoveChangeDownView", false);
                if (v == null) continue;
                r.tr = v.tr;
                r.shadow_tr = v.shadow_tr;
                r.sprite_count = v.GetSprites(r.spritearr);
                r.act_index = 0;
                r.is_down_pos = true;
                r.init = true;
            }
            if (TurnStep(r.tr, r.shadow_tr, r.spritearr, r.sprite_count, r.card_id, r.init_card, ref r.act_index,
                ref r.curtmmove, ref r.tmmove, ref r.shadow_pos, false)) model.RemoveView(r);
        }
    }

    /// <summary>One frame of a three-act turn; true once the turn has ended and the record can go.</summary>
    private bool TurnStep(Transform? tr, Transform? shadow, SpriteRenderer?[] sprites, int count, int card_id, CardType card,
        ref int act, ref float cur, ref float tm, ref Vector3 shadow_pos, bool up)
    {
        // A card whose object has gone ends the turn at once, and the caller drops the record.
        if (!Alive(tr)) return true;
        cur += dtTime;
        // Acts 0 and 1 each last tm and act 2 lasts 0.3, so a tm of 0.2 gives about 0.7 in total.
        // The guard lets a zero tm count as finished instead of dividing by it.
        float c = tm > 0 ? Clamp01(cur / tm) : 1;
        switch (act)
        {
            case 0:
                // Halfway through, the card is 0.55 wide and 1.05 high with a tint of 0.75; at the
                // end it is 0.1 wide, 1.1 high and tinted 0.5.
                SetScale(tr, 1 - 0.9f * c, 1 + 0.1f * c);
                SetCompanionsScale(card_id, 1 - 0.9f * c, 1 + 0.1f * c);
                Tint(sprites, count, 1 - 0.5f * c);
                if (cur < tm) return false;
                cur = 0;
                act = 1;
                // The face is changed here because the card is at its narrowest, which hides the
                // swap. The lookup tries type and id first, then the id alone. If both fail, the
                // error is logged and the turn still goes on for the changer and modifiers.
                var v = GetCardView(card, card_id) ?? GetCardView(card_id);
                if (v != null) v.SetUp(up, matchMgr);
                else EngineLog.Error($"turn: card object gone id={card_id}");
                SetChangerUp(card_id, up);
                SetCardModUp(card_id, up);
                if (!up) CDebug.Log($"sun moon undo problem: init_card={card} card_id={card_id}");
                Tint(sprites, count, 1);
                if (shadow != null)
                {
                    Show(shadow);
                    SetScale(shadow, 0.25f, tr!.LocalScale.Y);
                    // The shadow starts 60 units right and 60 down of the card. The start is kept
                    // in shadow_pos because act 1 interpolates from it on each pass, not from the
                    // shadow's current place.
                    shadow_pos = tr.LocalPosition + new Vector3(60, -60, 0);
                    shadow.LocalPosition = shadow_pos;
                    shadow.LocalEulerAngles = tr.LocalEulerAngles;
                }
                return false;
            case 1:
                // Starts from the exact scale act 0 ended with, 0.1 by 1.1, so there is no jump
                // between the acts, and returns to 1 by 1 while the shadow slides under the card.
                float sy = 1.1f - 0.1f * c;
                SetScale(tr, 0.1f + 0.9f * c, sy);
                SetCompanionsScale(card_id, 0.1f + 0.9f * c, sy);
                if (shadow != null)
                {
                    SetScale(shadow, 0.25f + 0.75f * c, sy);
                    shadow.LocalPosition = Vector3.Lerp(shadow_pos, tr!.LocalPosition, c);
                }
                if (cur < tm) return false;
                SetScale(tr, 1, 1);
                SetCompanionsScale(card_id, 1, 1);
                act = 2;
                // The wobble has a fixed length whatever the turn's speed. Timer and duration must
                // change together with act, or the wobble would be measured against the old
                // values.
                tm = 0.3f;
                cur = 0;
                Hide(shadow);
                // The shadow is left at normal scale after hiding, so its next use does not begin
                // with the turn's squeezed shape.
                if (shadow != null) SetScale(shadow, 1, 1);
                return false;
            default:
                if (cur < tm)
                {
                    // Four swings a second, up to 7 percent of the width, dying out linearly. The
                    // division is reached only while cur is below tm, so tm is above zero here.
                    float sx = 1 + 0.07f * MathF.Sin(8 * MathF.PI * cur) * (1 - cur / tm);
                    SetScale(tr, sx, 1);
                    SetCompanionsScale(card_id, sx, 1);
                    return false;
                }
                SetScale(tr, 1, 1);
                SetCompanionsScale(card_id, 1, 1);
                return true;
        }
    }

    /// <summary>The second ice layer of a card fades in after its wait.</summary>
    protected void RunIceModifierChange()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardIceModifierBase2Move>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                // The layer is bound and made active with alpha 0 before the wait, so it is ready
                // but unseen until the fade begins. If the card has no such layer, the record is
                // dropped.
                var sr = GetView(ice_mod_table, r.card_id)?.sr_base_2;
                if (sr == null)
                {
                    model.RemoveView(r);
                    continue;
                }
                r.sr = sr;
                sr.SceneObject.SetActive(true);
                r.color = sr.Color with { A = 0 };
                sr.Color = r.color;
                r.init = true;
            }
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            if (r.sr == null || !r.sr.SceneObject.Alive)
            {
                model.RemoveView(r);
                continue;
            }
            r.curtmmove += dtTime;
            if (r.curtmmove < r.tmmove)
            {
                // The colour saved at binding supplies red, green and blue, and only alpha follows
                // the timer: 0.1 of 0.4 elapsed gives 0.25. A zero tmmove goes straight to the
                // full alpha below.
                r.sr.Color = r.color with { A = Clamp01(r.curtmmove / r.tmmove) };
                continue;
            }
            r.sr.Color = r.color with { A = 1 };
            model.RemoveView(r);
        }
    }

    /// <summary>A suit lock takes its new suits, hides emptied chains and shakes.</summary>
    protected void RunSuitIceChange()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardSuitIceChangeView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            // Looked up on each pass, not stored in the record, because the lock may go away
            // between the suit change and the shake; the record then ends without a shake.
            var ice = GetView(suit_ice_mod_table, r.card_id);
            if (!r.init)
            {
                if (ice == null)
                {
                    model.RemoveView(r);
                    continue;
                }
                ice.suit = r.modifier_suit;
                ice.suit_1 = r.modifier_suit_1;
                ice.suit_2 = r.modifier_suit_2;
                ice.suit_3 = r.modifier_suit_3;
                SetSlot(ice.sr_suit, ice.suit);
                SetSlot(ice.sr_suit_1, ice.suit_1);
                SetSlot(ice.sr_suit_2, ice.suit_2);
                SetSlot(ice.sr_suit_3, ice.suit_3);
                // Each chain carries two suits and stays as long as either is not disabled. A suit
                // of none still counts here although SetSlot hides its sprite, so none with
                // disabled leaves an empty but visible chain.
                ShowRenderer(ice.sr_chain_1, ice.suit != SuitType.disabled || ice.suit_1 != SuitType.disabled);
                ShowRenderer(ice.sr_chain_2, ice.suit_2 != SuitType.disabled || ice.suit_3 != SuitType.disabled);
                r.init = true;
            }
            // The new suits are already showing while this runs down; the time only delays the
            // shake. The test lets go below zero, so a remainder of exactly zero waits one more
            // pass.
            r.tmmove -= dtTime;
            if (r.tmmove >= 0) continue;
            if (ice?.anim is { } anim && anim.SceneObject.Alive) anim.SetTrigger("Shake");
            model.RemoveView(r);
        }
    }

    /// <summary>
    /// Both disabled and none clear the sprite and switch the slot off; another suit loads its
    /// sprite and switches it on. A lock without this slot is left alone.
    /// </summary>
    private static void SetSlot(SpriteRenderer? sr, SuitType suit)
    {
        if (sr == null) return;
        bool live = suit != SuitType.disabled && suit != SuitType.none;
        sr.Sprite = live ? FieldSprites.Get(FieldSprites.SuitName(suit)) : null;
        sr.SceneObject.SetActive(live);
    }

    /// <summary>
    /// Checks for a missing or dead renderer first, so a lock that lacks one of the chains can
    /// still be updated.
    /// </summary>
    private static void ShowRenderer(SpriteRenderer? sr, bool on)
    {
        if (sr != null && sr.SceneObject.Alive) sr.SceneObject.SetActive(on);
    }

    /// <summary>Undo: a destroyed field card comes back at its place, shrinking to size and fading in.</summary>
    protected void RunMoveDestroyCardBackUndo()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<MoveDestroyCardBack>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var v = BoundOrHandBack(model, r, GetCardView(r.card_id), "cant find CardView RunMoveDestroyCardBackUndo", false);
                if (v == null) continue;
                r.tr = v.tr;
                // CollectSprites fills the record's array from index 0 and returns the count,
                // which Fade later uses to limit itself to the filled part.
                r.sprite_count = CollectSprites(v.tr!, r.sprite_arr, 0);
                r.init = true;
            }
            r.curtmmove += dtTime;
            // The fraction is capped at 1, so the pass that removes the record has already set
            // exactly to_scale and to_alpha, even after a long frame or with a zero tmmove.
            float c = r.tmmove > 0 ? Clamp01(r.curtmmove / r.tmmove) : 1;
            float s = Lerp(r.from_scale, r.to_scale, c);
            SetScale(r.tr, s, s);
            Fade(r.sprite_arr, r.sprite_count, Lerp(r.from_alpha, r.to_alpha, c));
            if (r.curtmmove >= r.tmmove) model.RemoveView(r);
        }
    }

    /// <summary>Undo: a card's modifier objects fade back in after their wait.</summary>
    protected void RunModUndo()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardModUndoView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i];
            if (r == null) continue;
            if (!r.init)
            {
                var mods = GetCardModPool(r.card_id);
                int n = 0;
                for (int k = 0; k < mods.Count; k++)
                    if (Alive(mods[k].tr)) n = CollectSprites(mods[k].tr!, r.mod_arr_sprite, n);
                if (n == 0)
                {
                    model.RemoveView(r);
                    continue;
                }
                r.sprite_count = n;
                // Hidden before the wait is tested, so the modifiers do not show at full strength
                // while the record is still waiting.
                Fade(r.mod_arr_sprite, n, 0);
                r.init = true;
            }
            if (Waiting(ref r.curtmwait, r.tmwait)) continue;
            r.curtmmove += dtTime;
            // The alpha is set before the end test, so the final pass leaves to_alpha in place
            // when the record goes.
            Fade(r.mod_arr_sprite, r.sprite_count, Lerp(r.from_alpha, r.to_alpha, r.tmmove > 0 ? Clamp01(r.curtmmove / r.tmmove) : 1));
            if (r.curtmmove > r.tmmove) model.RemoveView(r);
        }
    }
}
