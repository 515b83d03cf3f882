/*
 * Carries out the effects of card modifiers on a move and appends the view records that show them.
 * MovePlay drives it through the field: ChangeUpDownMod runs first for the other face-up cards,
 * then the played card goes to BreakIceCard, PayModifierReward or ClearCardModView, as its row in
 * ModifierTable says. All lasting state lives in the field and its cells, so the order of calls
 * matters: undo records are mostly logged before the change they describe, and view records copy
 * card values at the moment they are made. Turning cards up or down and the level-start spread
 * come in through separate entry points.
 */
using System.Numerics;

/// <summary>
/// The card modifiers in play: what a move does to the other face-up cards' modifiers (rank shifts, bomb ticks,
/// curtains), the three ice breaks, the reward modifiers' payouts, the modifier view records and the level-start
/// spread of the tarot-suit modifiers.
/// Invariant: a modifier behaves as its row of <see cref="ModifierTable"/> says; a suit ice keeps its modifier until
/// all four of its slots are broken, and any other played modifier leaves the card with none.
/// </summary>
internal sealed class ModifierEffects
{
    private readonly GameFieldInfo f;

    public ModifierEffects(GameFieldInfo f) => this.f = f;

    /// <summary>Limit of a bomb's ticks; 0 for anything that is not a bomb.</summary>
    public static int GetBombModCoint(CardModifier modifier) => ModifierTable.Get(modifier).BombMoves;

    public static bool IsBombMod(CardModifier modifier) => ModifierTable.Family(modifier) == ModifierFamily.bomb;

    public static bool IsColorIceMod(CardModifier modifier) => ModifierTable.IsColourIce(modifier);

    /// <summary>
    /// True for cups, wands, sword and pentacles. An unknown value reads as family none and gives
    /// false.
    /// </summary>
    public static bool IsPerkMod(CardModifier modifier) => ModifierTable.Family(modifier) == ModifierFamily.tarot;

    /// <summary>Bonus cards that always show their face, unless a surprise changer hides them.</summary>
    public static bool IsFaceUpCard(Cell card)
    {
        // The test rests on the numeric order of CardType, so moving or inserting enum members
        // changes which cards count. Values 25 to 27 lie between the two ranges and give false.
        int t = (int)card.card;
        return card.changer != CardChanger.surprice && ((t >= 14 && t <= 24) || (t >= 28 && t <= 32));
    }

    public bool IsDefaultCard(Cell card) => CardKinds.IsPlainRank(card.card);

    /// <summary>
    /// True for the three colour ices and the suit ice, whose placement goes by suit or is free.
    /// Plain ice is placed by rank and gives false, as does an unknown value.
    /// </summary>
    public bool IsModifierBlockCard(Cell card) => ModifierTable.Get(card.modifier).Placement != ModifierPlacement.rank;

    public bool IsNotTapCard(CardType type)
    {
        // Also bound to the numeric order of CardType: 14 to 32 count, less the three named kinds.
        int t = (int)type;
        return t >= 14 && t <= 32 && type is not (CardType.wild_black or CardType.wild_red or CardType.suit);
    }

    /// <summary>
    /// Looks at the modifier alone: a curtained card gives true whether its curtain is open or shut
    /// at the moment, since is_open is not read.
    /// </summary>
    public bool IsOpenedCard(Cell card) => card.modifier == CardModifier.curtain;

    /// <summary>
    /// Colour ice alone counts. Plain ice and suit ice give false, although a play breaks them with
    /// the hand card too.
    /// </summary>
    public bool IsHideCard(Cell card) => IsColorIceMod(card.modifier);

    /// <summary>The other face-up cards' modifiers for one move.</summary>
    public void ChangeUpDownMod(Cell tapped)
    {
        if (!f.HasMoveMods()) return;
        // a bomb that goes off starts the card fall, which must not reorder this walk
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            // The tapped card is left out because its own play deals with its modifier, so a bomb
            // does not tick on the move that plays it. On a draw the tapped card is the deck card,
            // and the face-up modifiers on the field still take their turn.
            if (!c.is_up || c.card_id == tapped.card_id) continue;
            var turn = ModifierTable.Get(c.modifier).Turn;
            switch (turn)
            {
                case ModifierTurn.rank_up or ModifierTurn.rank_down:
                    // Logged before the rank is overwritten, as in the two cases below, so that
                    // the record is made while the card still holds its old state.
                    f.AddModActInfo(c, GameFieldInfo.CardActModType.change);
                    f.GetNextChainCard(c.card, out var prev, out var next);
                    c.card = turn == ModifierTurn.rank_up ? next : prev;
                    CreateUpDownChangeView(c, c.card);
                    break;
                case ModifierTurn.bomb_tick:
                    f.AddModActInfo(c, GameFieldInfo.CardActModType.change);
                    c.mod_count += 1;
                    CreateBombChangeCount(c);
                    f.CreateSoundEvent(0, WwiseName.bomb_tick, true, 0, -1);
                    // The limit is reached on the tick itself: a bomb_7 at 6 goes to 7, and 7 >= 7
                    // starts the fall. A bomb that gets there while a fall already exists ticks
                    // without starting a second one.
                    if (c.mod_count >= GetBombModCoint(c.modifier) && !f.IsCardFallExists())
                    {
                        f.CreateCardFall();
                        f.MoveHandDeckCardDown();
                    }
                    break;
                case ModifierTurn.curtain_toggle:
                    f.AddModActInfo(c, GameFieldInfo.CardActModType.change);
                    // MovePlay refuses a tap on a card that is not open, so the flip makes a
                    // curtained card playable on alternate moves. It has to come before the view
                    // call, which copies is_open.
                    c.is_open = !c.is_open;
                    CreateCardCurtainChangeOpen(c, 0, false);
                    break;
            }
        }
    }

    public void CreateUpDownChangeView(Cell card, CardType type)
    {
        float carried = 0;
        var table = f.card_updown_change_table;
        // Walks from the end so that removing a record does not shift the ones still to be
        // visited.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var old = table[i]!;
            if (old.card_id != card.card_id) continue;
            carried = old.curtmmove;
            f.RemoveView(old);
        }
        var view = f.AddView<CardUpDownChangeView>(card.card_id);
        view.modifier = card.modifier;
        view.card_type = type;
        view.tmmove = 0.4f;
        // A second shift that comes while the first is still shown takes over its elapsed time
        // instead of starting at 0: with 0.25 already elapsed, the new record starts at 0.25 of
        // 0.4.
        view.curtmmove = carried;
        view.start_pos = new Vector2(card.x, card.y);
    }

    public void CreateBombChangeCount(Cell card)
    {
        // The former record goes first, so that a quick second tick replaces the count on show
        // rather than adding a rival record for the same card.
        f.RemoveView<CardBombChangeCount>(card.card_id);
        var view = f.AddView<CardBombChangeCount>(card.card_id);
        view.card_mod_count = card.mod_count;
        // Moves left, not moves made: a bomb_9 with mod_count 3 shows 6. The caller must therefore
        // raise mod_count before calling.
        view.new_count = GetBombModCoint(card.modifier) - card.mod_count;
        view.tmdel = 0;
        view.curtmdel = 0;
    }

    /// <summary>
    /// Shows the state the card already has, so is_open must be set beforehand. A toggle during
    /// play passes immediate as false; a card being turned up passes true.
    /// </summary>
    public void CreateCardCurtainChangeOpen(Cell card, float wait, bool immediate)
    {
        f.RemoveView<CardCurtainChangeOpen>(card.card_id);
        var view = f.AddView<CardCurtainChangeOpen>(card.card_id);
        view.tmwait = wait;
        view.immedeantly = immediate;
        view.is_open = card.is_open;
        view.is_moved = false;
    }

    /// <summary>The suit-ice slot record.</summary>
    public void ChangeSitIceChangeView(Cell card, float tmmove)
    {
        // Copies the four slots as they stand now, so call it after they have been filled or
        // changed.
        var view = f.AddView<CardSuitIceChangeView>(card.card_id);
        view.tmmove = tmmove;
        view.modifier_suit = card.modifier_suit;
        view.modifier_suit_1 = card.modifier_suit_1;
        view.modifier_suit_2 = card.modifier_suit_2;
        view.modifier_suit_3 = card.modifier_suit_3;
    }

    /// <summary>An ice card played: the hand card breaks the ice (or one suit slot) and is used up.</summary>
    public void BreakIceCard(Cell card, Cell hand)
    {
        // Families other than these three fall through untouched. MovePlay comes here for rows
        // whose play is break_ice, and those rows belong to exactly these families.
        switch (ModifierTable.Family(card.modifier))
        {
            case ModifierFamily.ice:
                f.AddModActInfo(card, GameFieldInfo.CardActModType.destroy);
                f.AddUserChainActInfo();
                PutFieldCardToHand_MoveMod(card);
                MoveIceBreakFromHand(hand, card);
                break;
            case ModifierFamily.colour_ice:
                f.AddModActInfo(card, GameFieldInfo.CardActModType.destroy);
                f.AddUserChainActInfo();
                // Kept aside because PutFieldCardToHand_MoveMod clears card.modifier, while the
                // break view still needs to know which colour ice it was.
                var modifier = card.modifier;
                // A colour ice can be turned up without a rank, since ActivateUpFieldCards deals
                // none under it; the rank is settled here at the latest. It must precede the suit,
                // which is drawn for that rank.
                if (card.card == CardType.none) f.CreateCardType(card);
                if (card.suit == SuitType.none) card.suit = f.GetRandomSuitType(card.card);
                PutFieldCardToHand_MoveMod(card);
                MoveColorIceBreakFromHand(hand, card, modifier);
                break;
            case ModifierFamily.suit_ice:
                // Counted before the slot breaks: with one live slot left this hit ends the ice
                // and is logged as destroy, with two or more it is logged as change.
                f.AddModActInfo(card, GetSuitIceCount(card) < 2 ? GameFieldInfo.CardActModType.destroy : GameFieldInfo.CardActModType.change);
                f.AddUserChainActInfo();
                // Must run after the count above and before PutFieldCardToHand_MoveMod, which
                // drops the modifier only if it finds all four slots already broken.
                bool complete = GetSuitIceBreak(hand, card, out int slot, out var suit);
                PutFieldCardToHand_MoveMod(card);
                MoveSuitIceBreakFromHand(hand, card, suit, slot, complete);
                break;
        }
    }

    /// <summary>The ice break: the card stays on the field and the hand card is used up.</summary>
    public void PutFieldCardToHand_MoveMod(Cell card)
    {
        // A suit ice with a live slot keeps its modifier and can be hit again. Every other
        // modifier is cleared at the first break.
        if (card.modifier != CardModifier.bsuit || IsSuitIceBreak(card)) card.modifier = CardModifier.none;
        var hand = f.GetUpHandCard();
        if (hand != null)
        {
            // Logged while the card is still in the hand; the two removals then take it out of the
            // hand list and off the field's cards.
            f.AddCardActInfo(hand, GameFieldInfo.CardActType.destroy_from_hand);
            f.RemoveFromHand(hand);
            f.RemoveCard(hand.card_id);
        }
        // With the used card gone, the cards left in the hand may all be disabled, for example 2
        // of 2. One is then released so that there is something to play onto.
        if (f.hand_card_arr.Count > 0 && f.disabled_hand_card_arr.Count > 0 && f.disabled_hand_card_arr.Count >= f.hand_card_arr.Count)
            f.UndoPart.ReleaseFrozenHandCard();
        if (f.hand_card_arr.Count == 0)
        {
            // An emptied hand is refilled from the deck as part of the same play: the move is not
            // counted again and the other cards' modifiers do not take a second turn.
            var top = f.GetTopDeckCard();
            if (top != null)
            {
                // the new hand card resets the combo as a draw does, and undo must bring it back
                if (f.combo_enabled && f.IsComboExists())
                {
                    // Read and logged before PlaceDeckCardToHand, which resets the combo counters.
                    var combo = f.GetComboInfo();
                    f.AddComboActInfo(top.card_id, GameFieldInfo.ComboActType.reset_by_deck, combo.type, combo.card_count, f.user_combo_card_count,
                        f.user_combo_index, f.user_combo_count, f.user_combo_card_suit_table, f.user_combo_card_mod_table, null);
                }
                f.AddCardActInfo(top, GameFieldInfo.CardActType.to_hand);
                f.PlaceDeckCardToHand(top);
            }
            else if (f.HasFieldCard() && f.IsViewTableEmpty<ShowPlusCardView>())
            {
                // the last hand card went into the ice: the extra cards are the way on
                f.EnableBoosterView(PlayerItemType.extra, true);
            }
        }
        // Counts the usable hand cards: 3 in hand with 2 disabled leaves 1, and the undo booster
        // is left as it is. A refill from the deck enables it on its own path.
        if (f.hand_card_arr.Count - f.disabled_hand_card_arr.Count > 1) f.EnableBoosterView(PlayerItemType.undo, true);
    }

    public void MoveIceBreakFromHand(Cell hand, Cell card)
    {
        // Keyed by the used-up hand card, with ice_card_id pointing at the field card that stays.
        // The colour and suit variants below are keyed the same way.
        var view = f.AddView<MoveIceBreakCard>(hand.card_id);
        view.hand_card_type = hand.card;
        view.ice_card_id = card.card_id;
        view.from_pos = f.GetHandCardPos();
        view.field_to_pos = new Vector2(card.x, card.y);
        view.tmmove = 0.5f;
        view.curtmmove = 0;
        view.curtmwait = 0;
        view.state = 0;
    }

    /// <summary>
    /// The modifier comes as an argument because the card has already lost it by now. The rank and
    /// suit under the ice are read from the card, so they must be settled before the call.
    /// </summary>
    public void MoveColorIceBreakFromHand(Cell hand, Cell card, CardModifier modifier)
    {
        var view = f.AddView<MoveColorIceBreakCard>(hand.card_id);
        view.init_card = card.card;
        view.ice_card_type = card.card;
        view.init_suit = card.suit;
        view.mod_type = modifier;
        view.hand_card_type = hand.card;
        view.ice_card_id = card.card_id;
        view.from_pos = f.GetHandCardPos();
        view.field_to_pos = new Vector2(card.x, card.y);
        view.field_angle = card.angle;
        view.tmmove = 0.5f;
        view.curtmmove = 0;
        view.state = 0;
    }

    /// <summary>
    /// Suit and slot are what GetSuitIceBreak returned; the card itself no longer tells them, as
    /// that slot is already set to disabled.
    /// </summary>
    public void MoveSuitIceBreakFromHand(Cell hand, Cell card, SuitType suit, int slot, bool complete)
    {
        var view = f.AddView<MoveSuitIceBreakCard>(hand.card_id);
        view.hand_suit_type = suit;
        view.break_index = slot;
        view.is_break_complete = complete;
        view.hand_card_type = hand.card;
        view.ice_card_id = card.card_id;
        view.from_pos = f.GetHandCardPos();
        view.field_to_pos = new Vector2(card.x, card.y);
        view.tmmove = 0.5f;
        view.curtmmove = 0;
        view.state = 0;
    }

    public int GetSuitIceCount(Cell card)
    {
        // A slot counts as live unless it is disabled, so one still at none, not yet chosen,
        // counts too.
        int n = 0;
        if (card.modifier_suit != SuitType.disabled) n++;
        if (card.modifier_suit_1 != SuitType.disabled) n++;
        if (card.modifier_suit_2 != SuitType.disabled) n++;
        if (card.modifier_suit_3 != SuitType.disabled) n++;
        return n;
    }

    /// <summary>Breaks one slot of a suit ice; true when all four are now broken.</summary>
    public bool GetSuitIceBreak(Cell hand, Cell card, out int slot, out SuitType suit)
    {
        // These values stand when no slot matches; the card is then unchanged and the result still
        // tells whether all its slots are broken.
        slot = -1;
        suit = SuitType.none;
        for (int i = 0; i < 4; i++)
        {
            var s = GetSuitSlot(card, i);
            // A wild breaks the first live slot whatever its suit, other cards need their own
            // suit. The test against disabled keeps an already broken slot from matching.
            bool match = hand.card == CardType.wild ? s != SuitType.disabled : s == hand.suit && s != SuitType.disabled;
            if (!match) continue;
            slot = i;
            suit = s;
            SetSuitSlot(card, i, SuitType.disabled);
            // One hand card breaks one slot even if the suit occurs twice: suits A, A, B and a
            // broken slot, hit with A, leave the second A and B live, and the result is false.
            break;
        }
        return IsAllSlotsBroken(card);
    }

    private static bool IsAllSlotsBroken(Cell card)
        => card.modifier_suit == SuitType.disabled && card.modifier_suit_1 == SuitType.disabled
        && card.modifier_suit_2 == SuitType.disabled && card.modifier_suit_3 == SuitType.disabled;

    /// <summary>
    /// Slots run from 0 to 3, and any other number reads the fourth. SetSuitSlot must keep the same
    /// mapping, or a break would mark a different slot than the one matched.
    /// </summary>
    public static SuitType GetSuitSlot(Cell card, int slot) => slot switch
    {
        0 => card.modifier_suit,
        1 => card.modifier_suit_1,
        2 => card.modifier_suit_2,
        _ => card.modifier_suit_3,
    };

    public static void SetSuitSlot(Cell card, int slot, SuitType suit)
    {
        switch (slot)
        {
            case 0: card.modifier_suit = suit; break;
            case 1: card.modifier_suit_1 = suit; break;
            case 2: card.modifier_suit_2 = suit; break;
            default: card.modifier_suit_3 = suit; break;
        }
    }

    public bool IsSuitIceExists(Cell card, Cell hand)
        => hand.suit == card.modifier_suit || hand.suit == card.modifier_suit_1
        || hand.suit == card.modifier_suit_2 || hand.suit == card.modifier_suit_3;

    /// <summary>
    /// Requires the modifier to be still in place, so it has to be asked before the modifier is
    /// cleared; afterwards it gives false.
    /// </summary>
    public bool IsSuitIceBreak(Cell card) => card.modifier == CardModifier.bsuit && IsAllSlotsBroken(card);

    /// <summary>A reward card played: coins, a chip or a tarot point fly off.</summary>
    public void PayModifierReward(Cell card)
    {
        // MovePlay calls this before the card goes to the hand and loses its modifier. The views
        // below start from card.x and card.y, which the move to the hand overwrites.
        switch (card.modifier)
        {
            case CardModifier.coins:
                int coins = f.coins_modifier;
                f.ChangeUserCoinsCount(coins, CoinsAnalyticView.CoinsType.card);
                f.AddCoinsActInfo(GameFieldInfo.CoinsActType.coins_mod, CoinsAnalyticView.CoinsType.card, coins, card.card_id);
                MoveCoinsBreak(card, coins);
                break;
            case CardModifier.chips:
                f.AddChipsActInfo(card.card_id, 1);
                f.ChangeUserChipsCount(1);
                MoveChipsBreak(card);
                break;
            // A tarot card changes no balance here; its points travel in the view record alone.
            case CardModifier when IsPerkMod(card.modifier):
                MovePerkBreak(card);
                break;
        }
    }

    public void MoveCoinsBreak(Cell card, int coins)
    {
        var view = f.AddView<MoveCoinsBreakCard>(card.card_id);
        view.coins_count = coins;
        view.init_x = card.x;
        view.init_y = card.y;
        view.tmmove = 0;
        view.curtmmove = 0;
    }

    public void MoveChipsBreak(Cell card)
    {
        var view = f.AddView<MoveChipsBreakCard>(card.card_id);
        // The player's chip total, read after the payout, whereas the coin view above carries the
        // amount paid.
        view.chips_count = f.user_chips_count;
        view.init_x = card.x;
        view.init_y = card.y;
        view.tmmove = 0;
        view.curtmmove = 0;
    }

    public void MovePerkBreak(Cell card)
    {
        var combo = f.GetComboInfo();
        var view = f.AddView<MovePerkBreakCard>(card.card_id);
        view.type = card.modifier;
        view.combo_id = combo.id;
        view.combo_type = combo.type;
        view.combo_count = combo.card_count;
        // The card being played joins the combo later, in PutFieldCardToHand, so it is added here
        // in advance: 3 cards counted so far give 4 points.
        view.point_count = f.user_combo_card_count + 1;
        view.init_x = card.x;
        view.init_y = card.y;
        view.tmmove = 0;
        view.curtmmove = 0;
    }

    public void ClearCardModView(Cell card, CardModifier former)
    {
        // A bomb leaves through a timed break view with its own sound, and its overlay is not
        // removed here. MovePlay also calls this method for cards without a modifier, which pass
        // through with no effect.
        if (IsBombMod(former))
        {
            var view = f.AddView<CardBombModBreakView>(card.card_id);
            view.tmmove = 1.5f;
            view.curtmmove = 0;
            view.pos = new Vector2(card.x, card.y);
            f.CreateSoundEvent(0, WwiseName.bomb_destruction, true, 0, -1);
            return;
        }
        // the overlays that leave with their modifier; ice and rewards leave through their break views
        ref readonly var row = ref ModifierTable.Get(former);
        if (row.Family is ModifierFamily.rank_shift or ModifierFamily.curtain or ModifierFamily.tarot) row.Overlay?.Remove(f, card.card_id);
    }

    public void CreateCardChangeView(Cell card) => CreateCardChangeView(card, 0.15f, 0, false);

    public void CreateCardChangeView(Cell card, float tmmove, float wait, bool up_sound)
    {
        // Bonus cards that already show their face get no turn, and with it none of the sounds or
        // modifier set-up below.
        if (IsFaceUpCard(card)) return;
        var view = f.AddView<CardChangeView>(card.card_id);
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.init_modifier = card.modifier;
        view.is_up = card.is_up;
        view.is_open = card.is_open;
        view.is_sound = false;
        view.is_up_sound = up_sound;
        view.tmmove = tmmove;
        view.tmwait = wait;
        view.curtmmove = 0;
        view.curtmwait = 0;
        if (card.card == CardType.moon) f.CreateSoundEvent(0, WwiseName.cards_pair_moon, true, 0, -1);
        else if (card.card == CardType.sun) f.CreateSoundEvent(0, WwiseName.cards_pair_sun, true, 0, -1);
        switch (card.modifier)
        {
            case CardModifier.ice:
                var glint = f.AddView<CardIceModifierBase2Move>(card.card_id);
                glint.tmmove = 0.45f;
                // The glint waits for two turn times plus 0.6: with tmmove 0.15 and no wait that
                // is 0.9.
                glint.tmwait = 2 * tmmove + 0.6f + wait;
                glint.curtmmove = 0;
                glint.curtmwait = 0;
                f.CreateSoundEvent(0, WwiseName.cards_ice_appears, true, 0, -1);
                break;
            case CardModifier.coins:
                f.CreateSoundEvent(0, WwiseName.coin_card_appears, true, 0, -1);
                break;
            case CardModifier when IsBombMod(card.modifier):
                // The loop is tied to the card's id, by which CreateCardChangeDownView stops it
                // when undo turns the card back.
                f.CreateSoundLoopEvent(WwiseName.bomb_fuse_loop, WwiseName.bomb_fuse_loop_stop, wait, card.card_id);
                break;
            case CardModifier.curtain:
                CreateCardCurtainChangeOpen(card, 0, true);
                break;
            case CardModifier.bsuit:
                // When ActivateUpFieldCards turns the card up, it has filled the slots just
                // before, so this call chooses nothing new and adds the record with the turn's
                // timing.
                SetRandomModSuitCard(card, tmmove + wait);
                break;
        }
    }

    /// <summary>A card turning back face down (undo).</summary>
    public void CreateCardChangeDownView(Cell card, float t)
    {
        var view = f.AddView<CardChangeDownView>(card.card_id);
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.tmwait = card.changer == CardChanger.surprice ? 0.35f : 0;
        view.tmmove = t;
        view.curtmmove = 0;
        view.is_up = card.is_up;
        if (IsBombMod(card.modifier)) f.ClearSoundLoopEvent(WwiseName.bomb_fuse_loop, card.card_id);
    }

    /// <summary>Fills the unchosen slots of a suit ice at random.</summary>
    public void SetRandomModSuitCard(Cell card, float time)
    {
        if (card.modifier != CardModifier.bsuit) return;
        // Fills slots at none, leaving preset suits and broken slots alone: none, A, disabled,
        // none gets new suits in slots 0 and 3. Nothing here stops two slots from receiving the
        // same suit.
        for (int i = 0; i < 4; i++)
            if (GetSuitSlot(card, i) == SuitType.none) SetSuitSlot(card, i, f.GetRandomSuitType());
        ChangeSitIceChangeView(card, time);
    }

    /// <summary>Spreads the tarot-suit modifiers over the plain field cards at level start.</summary>
    public void CreatePerkModifier()
    {
        var perks = f.config.perk_proportion_arr;
        if (perks == null || perks.Length == 0) return;
        // Shares are taken from half the field's cards, rounded up: 21 cards give 11.
        int half = GameFieldInfo.CeilF(f.GetFieldCardCount() * 0.5f);
        if (ModelLog.On) ModelLog.Trace("perk problem: create perk f_card_count=" + half + ", c_arr=" + perks.Length);
        foreach (var perk in perks)
        {
            // Collected anew for each entry, so cards marked by an earlier one are no longer on
            // offer and the order of the array decides who chooses first.
            var pool = GetNoModCardPool();
            // Rounded up: 30 percent of 11 is 3.3 and gives 4 cards, and any positive share of a
            // non-empty field asks for at least one. If the pool runs dry first, the rest is
            // dropped.
            int n = (int)Math.Ceiling(half * perk.proportion / 100.0);
            if (ModelLog.On) ModelLog.Trace("perk problem: count=" + n + ", mod=" + perk.mod + ", empty_pool=" + (pool.Count == 0));
            while (n > 0 && pool.Count > 0)
            {
                int i = f.RandomInt(0, pool.Count);
                var c = pool[i]!;
                c.modifier = perk.mod;
                if (ModelLog.On) ModelLog.Trace("perk problem: create mod=" + perk.mod + ", card=" + c.card_id);
                // Taken out once marked, so that the same card is not drawn twice.
                pool.RemoveItem(i);
                n--;
            }
            f.card_pool.Recycle(pool);
        }
    }

    /// <summary>Field cards without modifier whose rank is open or plain, in card-list order.</summary>
    public cPoolInfo<Cell> GetNoModCardPool()
    {
        // The list is borrowed from the field's pool: it is cleared before use, and the caller
        // hands it back with Recycle when done.
        var pool = f.card_pool.Get();
        pool.Clear();
        foreach (var c in f.cardarr.Live)
        {
            if (f.IsFieldCard(c) && c.modifier == CardModifier.none && (c.card == CardType.none || CardKinds.IsPlainRank(c.card)))
                pool.AddItem(c);
        }
        return pool;
    }

    /// <summary>Opens every card but the curtained ones.</summary>
    public void CheckAllCardsOpen()
    {
        // A curtained card keeps the state it has, open or shut. The others need is_open, since
        // MovePlay does not play a card without it.
        foreach (var c in f.cardarr.Live)
            if (c.modifier != CardModifier.curtain) c.is_open = true;
    }
}
