/*
 * Answers questions about the model's card list and changes it: adding, loading and removing
 * cards, finding one by point or rank, counting them, and listing the deck. Nothing is cached
 * here; all state lives in the model `f`, and most queries walk its live list afresh, while deck
 * look-ups read the model's deck bits, one bit per list slot. The methods that return a deck, hand
 * or place list all refill the one scratch list `f.tmp_card_arr`, so a result must be used up
 * before the next such call. Sorting works in place on that same list.
 */
using System.Numerics;

/// <summary>
/// The card lists' queries: adding and removing cards, where a card is, the hand and deck in their orders and
/// the counts over the field.
/// Invariant: a card taken out of the list is taken out of the overlap table at its slot; the deck order it gives
/// keeps equal depths in list order, so a seed replays the same deal.
/// </summary>
internal sealed class CardQueries
{
    private readonly GameFieldInfo f;

    public CardQueries(GameFieldInfo f) => this.f = f;

    /// <summary>
    /// The position and angle must be set before the corners are worked out, because the overlap
    /// tests read the stored corners and not x, y and angle. Code that moves a card later has to
    /// refresh them too.
    /// </summary>
    public Cell AddCard(int card_id, float x, float y, float angle)
    {
        var card = f.cardarr.AddItem();
        card.OnInit();
        card.card_id = card_id;
        card.x = x;
        card.y = y;
        card.angle = angle;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
        f.cardarr.Changed = true;
        return card;
    }

    public Cell AddCard(float x, float y, float angle)
    {
        // Raised before use, so the field holds the last id given out: at 10, the new card gets
        // 11.
        f.last_card_id += 1;
        return AddCard(f.last_card_id, x, y, angle);
    }

    /// <summary>
    /// Removes every card with the id, not just the first. Walking from the end keeps the slots
    /// still to be visited valid after a removal, and the overlap table is told the slot at which
    /// the card was just removed, so the two calls must stay paired.
    /// </summary>
    public void RemoveCard(int card_id)
    {
        for (int i = f.cardarr.Count - 1; i >= 0; i--)
            if (f.cardarr[i]!.card_id == card_id)
            {
                f.cardarr.RemoveItem(i);
                f.overlaps.Removed(i);
            }
    }

    /// <summary>
    /// The strict comparison means that among equal depths the card earliest in the list is the top
    /// one. An empty deck gives false.
    /// </summary>
    public bool IsTopDeck(Cell card)
    {
        Cell? top = null;
        foreach (var c in f.cardarr.Live)
        {
            if (f.IsDeckCard(c) && (top == null || c.depth > top.depth)) top = c;
        }
        return top != null && top.card_id == card.card_id;
    }

    /// <summary>
    /// Goes by the place a card started in, so a deck card that has since moved to the hand still
    /// counts; GetDeckCardCount leaves those out.
    /// </summary>
    public int GetDeckCount()
    {
        int n = 0;
        foreach (var c in f.cardarr.Live)
            if (c.place == StartCardPlace.add_deck) n++;
        return n;
    }

    public int GetFieldCardCount(CardType type)
    {
        int n = 0;
        foreach (var c in f.cardarr.Live)
            if (c.card == type && f.IsFieldCard(c)) n++;
        return n;
    }

    public int GetFieldModCount(CardModifier modifier)
    {
        int n = 0;
        foreach (var c in f.cardarr.Live)
            if (c.modifier == modifier && f.IsFieldCard(c)) n++;
        return n;
    }

    public int GetUpCardCount(SuitType suit)
    {
        int n = 0;
        foreach (var c in f.cardarr.Live)
        {
            if (c.is_up && c.card != CardType.none && c.suit == suit && f.IsFieldCard(c)) n++;
        }
        var hand = f.GetUpHandCard();
        if (hand != null && hand.suit == suit) n++;
        return n;
    }

    /// <summary>
    /// A rank of none skips the field walk but not the hand check, so the result is then 0 or 1.
    /// </summary>
    public int GetUpCardCount(CardType type, SuitType suit)
    {
        int n = 0;
        if (type != CardType.none)
        {
            foreach (var c in f.cardarr.Live)
            {
                if (c.is_up && c.card == type && c.suit == suit && f.IsFieldCard(c)) n++;
            }
        }
        var hand = f.GetUpHandCard();
        if (hand != null && hand.card == type && hand.suit == suit) n++;
        return n;
    }

    /// <summary>Face-up field cards of a rank, plus the hand card when it has that rank.</summary>
    public int GetUpCardCount(CardType type)
    {
        int n = GetUpCardNoHandCount(type);
        var hand = f.GetUpHandCard();
        if (hand != null && hand.card == type) n++;
        return n;
    }

    public int GetUpCardNoHandCount(CardType type)
    {
        if (type == CardType.none) return 0;
        // A negative count means the scope has no answer for this rank, and the walk below does
        // the counting instead.
        int n = f.rank_scope.UpCount(type);
        if (n >= 0) return n;
        n = 0;
        foreach (var c in f.cardarr.Live)
        {
            if (c.is_up && c.card == type && f.IsFieldCard(c)) n++;
        }
        return n;
    }

    /// <summary>
    /// Unlike the overloads that take a rank or suit, this one leaves out cards blocked by a
    /// modifier and never adds the hand card.
    /// </summary>
    public int GetUpCardCount()
    {
        int n = 0;
        foreach (var c in f.cardarr.Live)
        {
            if (!c.is_up || c.card == CardType.none || !f.IsFieldCard(c)) continue;
            if (f.IsModifierBlockCard(c)) continue;
            if (CardKinds.IsPlainRank(c.card) || c.card is CardType.wild_black or CardType.wild_red or CardType.suit) n++;
        }
        return n;
    }

    internal bool IsDepthDisabled(Cell card)
    {
        for (int i = 0; i < f.disabled_depth_card_arr.Count; i++)
            if (f.disabled_depth_card_arr[i]!.card_id == card.card_id) return true;
        return false;
    }

    /// <summary>Editor query: allocates its result.</summary>
    public Cell[] GetCards(float x, float y)
    {
        var found = new List<Cell>();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (!IsDepthDisabled(c) && f.PointInRectangle(c, x, y)) found.Add(c);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Of cards with depths 3, 7 and 7 under the point, the first 7 in list order is returned;
    /// depth-disabled cards are passed over, and null means nothing was hit.
    /// </summary>
    public Cell? GetTopCard(float x, float y)
    {
        Cell? top = null;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (IsDepthDisabled(c) || !f.PointInRectangle(c, x, y)) continue;
            if (top == null || c.depth > top.depth) top = c;
        }
        return top;
    }

    /// <summary>
    /// Picks the face-up card of the rank whose centre is nearest the point, skipping those with
    /// `wait_act` set. Place is not checked, so a match need not be a field card.
    /// </summary>
    public Cell? GetCardPair(CardType type, float x, float y)
    {
        Cell? best = null;
        float bestDist = float.MaxValue;
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            if (!c.is_up || c.card != type || c.wait_act) continue;
            float d = Vector2.Distance(new Vector2(c.x, c.y), new Vector2(x, y));
            if (best == null || d < bestDist)
            {
                best = c;
                bestDist = d;
            }
        }
        return best;
    }

    /// <summary>
    /// The x is always 0. The height comes from the initial hand card, else the first card in the
    /// hand, else the bottom edge: an extent of 500 with an anchor of 80 gives -420.
    /// </summary>
    public Vector2 GetHandCardPos()
    {
        var init = f.GetInitHandCard();
        if (init != null) return new Vector2(0, init.y);
        if (f.hand_card_arr.Count > 0) return new Vector2(0, f.hand_card_arr[0]!.y);
        return new Vector2(0, -(f.vertExtent - f.bottom_anchor));
    }

    public void CheckCardHandExists()
    {
        if (f.GetInitHandCard() != null) return;
        var pos = GetHandCardPos();
        var card = AddCard(pos.X, pos.Y, 0);
        card.place = StartCardPlace.hand;
        card.is_up = true;
    }

    /// <summary>
    /// The numbers are cast to enums unchecked, so an undefined value is stored as it is. The
    /// face-up flag is not in the entry and stays as OnInit leaves it. `f.last_card_id` is not
    /// moved either, so the caller must keep it at or above the loaded ids, or AddCard could repeat
    /// one.
    /// </summary>
    public void SetCardData(Cell card, CellData entry)
    {
        card.OnInit();
        card.card_id = entry.id;
        card.suit = (SuitType)entry.s;
        card.card = (CardType)entry.c;
        card.changer = (CardChanger)entry.ch;
        card.place = (StartCardPlace)entry.pl;
        card.modifier = (CardModifier)entry.m;
        card.modifier_suit = (SuitType)entry.ms;
        card.modifier_suit_1 = (SuitType)entry.ms1;
        card.modifier_suit_2 = (SuitType)entry.ms2;
        card.modifier_suit_3 = (SuitType)entry.ms3;
        card.is_open = entry.mo == 1;
        card.x = entry.x;
        card.y = entry.y;
        card.angle = entry.a;
        card.depth = entry.d;
        card.InitCornerPoints(f.card_width_half, f.card_heigth_half);
    }

    /// <summary>The deck cards not in the hand: the deck bits, which hold exactly those.</summary>
    public int GetDeckCardCount()
    {
        int n = 0;
        foreach (ulong w in f.DeckBits()) n += BitOperations.PopCount(w);
        return n;
    }

    /// <summary>The deck in card-list order, in the shared scratch list.</summary>
    public cPoolInfo<Cell> GetDeckArr()
    {
        f.tmp_card_arr.Clear();
        var live = f.cardarr.Live;
        var deck = f.DeckBits();
        for (int w = 0; w < deck.Length; w++)
        {
            ulong bits = deck[w];
            while (bits != 0)
            {
                // Each word covers 64 slots, so bit 3 of word 1 is slot 67. Taking the lowest bit
                // first yields list order, which the stable sort relies on for ties.
                f.tmp_card_arr.AddItem(live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)]);
                // Clears the lowest set bit: 1100 becomes 1000, then 0, which ends the loop.
                bits &= bits - 1;
            }
        }
        return f.tmp_card_arr;
    }

    public cPoolInfo<Cell> GetDeckSortArrDown()
    {
        var deck = GetDeckArr();
        StableSort(deck, f.sort_depth_down);
        return deck;
    }

    public cPoolInfo<Cell> GetDeckHandArr()
    {
        GetDeckArr();
        for (int i = 0; i < f.hand_card_arr.Count; i++) f.tmp_card_arr.AddItem(f.hand_card_arr[i]!);
        return f.tmp_card_arr;
    }

    /// <summary>Every card that started in a place, in card-list order (shared scratch list).</summary>
    public cPoolInfo<Cell> GetOriginalCardPool(StartCardPlace place)
    {
        f.tmp_card_arr.Clear();
        foreach (var c in f.cardarr.Live)
            if (c.place == place) f.tmp_card_arr.AddItem(c);
        return f.tmp_card_arr;
    }

    public bool IsCardExists(Cell card, cPoolInfo<Cell> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i]!.card_id == card.card_id) return true;
        return false;
    }

    /// <summary>An insertion sort: keeps equal cards in list order so a seed replays the same deal.</summary>
    internal static void StableSort(cPoolInfo<Cell> list, IComparer<Cell> comparer)
    {
        if (comparer is SortCardDepthDown)
        {
            StableSortDepthDown(list);
            return;
        }
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i]!;
            int j = i - 1;
            // Only a strictly greater card is shifted; shifting on equality would reverse ties.
            while (j >= 0 && comparer.Compare(list[j]!, item) > 0)
            {
                list.SetItem(j + 1, list[j]!);
                j--;
            }
            list.SetItem(j + 1, item);
        }
    }

    /// <summary>The stable sort by depth, highest first, with the comparison written out.</summary>
    private static void StableSortDepthDown(cPoolInfo<Cell> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i]!;
            int depth = item.depth;
            int j = i - 1;
            // A card already in order is left without any write to the list.
            if (list[j]!.depth >= depth) continue;
            // Depths 3, 5, 3, 8 become 5, 3, 3, 8 and then 8, 5, 3, 3, with the two 3s still in
            // their first order.
            while (j >= 0 && list[j]!.depth < depth)
            {
                list.SetItem(j + 1, list[j]!);
                j--;
            }
            list.SetItem(j + 1, item);
        }
    }
}
