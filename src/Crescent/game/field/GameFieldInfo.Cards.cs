using System.Numerics;

public partial class GameFieldInfo
{
    public Cell AddCard(int card_id, float x, float y, float angle)
    {
        var card = cardarr.AddItem();
        card.OnInit();
        card.card_id = card_id;
        card.x = x;
        card.y = y;
        card.angle = angle;
        card.InitCornerPoints(card_width_half, card_heigth_half);
        cardarr.Changed = true;
        return card;
    }

    public Cell AddCard(float x, float y, float angle)
    {
        last_card_id += 1;
        return AddCard(last_card_id, x, y, angle);
    }

    public void RemoveCard(int card_id)
    {
        for (int i = cardarr.Count - 1; i >= 0; i--)
            if (cardarr[i]!.card_id == card_id)
            {
                cardarr.RemoveItem(i);
                overlaps.Removed(i);
            }
    }

    public bool IsHandCard(Cell card) => IsInHand(card);

    public bool IsFieldCard(Cell card) => card.place == StartCardPlace.field && !IsHandCard(card);

    public bool IsDeckCard(Cell card) => card.place == StartCardPlace.add_deck && !IsHandCard(card);

    public bool IsBlockCard(CardModifier modifier)
        => ModifierTable.Family(modifier) is ModifierFamily.ice or ModifierFamily.colour_ice;

    public bool IsTopDeck(Cell card)
    {
        Cell? top = null;
        foreach (var c in cardarr.Live)
        {
            if (IsDeckCard(c) && (top == null || c.depth > top.depth)) top = c;
        }
        return top != null && top.card_id == card.card_id;
    }

    public int GetDeckCount()
    {
        int n = 0;
        foreach (var c in cardarr.Live)
            if (c.place == StartCardPlace.add_deck) n++;
        return n;
    }

    public int GetFieldCardCount(CardType type)
    {
        int n = 0;
        foreach (var c in cardarr.Live)
            if (c.card == type && IsFieldCard(c)) n++;
        return n;
    }

    public int GetFieldModCount(CardModifier modifier)
    {
        int n = 0;
        foreach (var c in cardarr.Live)
            if (c.modifier == modifier && IsFieldCard(c)) n++;
        return n;
    }

    public int GetUpCardCount(SuitType suit)
    {
        int n = 0;
        foreach (var c in cardarr.Live)
        {
            if (c.is_up && c.card != CardType.none && c.suit == suit && IsFieldCard(c)) n++;
        }
        var hand = GetUpHandCard();
        if (hand != null && hand.suit == suit) n++;
        return n;
    }

    public int GetUpCardCount(CardType type, SuitType suit)
    {
        int n = 0;
        if (type != CardType.none)
        {
            foreach (var c in cardarr.Live)
            {
                if (c.is_up && c.card == type && c.suit == suit && IsFieldCard(c)) n++;
            }
        }
        var hand = GetUpHandCard();
        if (hand != null && hand.card == type && hand.suit == suit) n++;
        return n;
    }

    /// <summary>Face-up field cards of a rank, plus the hand card when it has that rank.</summary>
    public int GetUpCardCount(CardType type)
    {
        int n = GetUpCardNoHandCount(type);
        var hand = GetUpHandCard();
        if (hand != null && hand.card == type) n++;
        return n;
    }

    public int GetUpCardNoHandCount(CardType type)
    {
        if (type == CardType.none) return 0;
        int n = rank_scope.UpCount(type);
        if (n >= 0) return n;
        n = 0;
        foreach (var c in cardarr.Live)
        {
            if (c.is_up && c.card == type && IsFieldCard(c)) n++;
        }
        return n;
    }

    public int GetUpCardCount()
    {
        int n = 0;
        foreach (var c in cardarr.Live)
        {
            if (!c.is_up || c.card == CardType.none || !IsFieldCard(c)) continue;
            if (IsModifierBlockCard(c)) continue;
            if (CardKinds.IsPlainRank(c.card) || c.card is CardType.wild_black or CardType.wild_red or CardType.suit) n++;
        }
        return n;
    }

    internal bool IsDepthDisabled(Cell card)
    {
        for (int i = 0; i < disabled_depth_card_arr.Count; i++)
            if (disabled_depth_card_arr[i]!.card_id == card.card_id) return true;
        return false;
    }

    /// <summary>Editor query: allocates its result.</summary>
    public Cell[] GetCards(float x, float y)
    {
        var found = new List<Cell>();
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (!IsDepthDisabled(c) && PointInRectangle(c, x, y)) found.Add(c);
        }
        return found.ToArray();
    }

    public Cell? GetTopCard(float x, float y)
    {
        Cell? top = null;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
            if (IsDepthDisabled(c) || !PointInRectangle(c, x, y)) continue;
            if (top == null || c.depth > top.depth) top = c;
        }
        return top;
    }

    public Cell? GetCardPair(CardType type, float x, float y)
    {
        Cell? best = null;
        float bestDist = float.MaxValue;
        for (int i = 0; i < cardarr.Count; i++)
        {
            var c = cardarr[i]!;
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

    public Vector2 GetHandCardPos()
    {
        var init = GetInitHandCard();
        if (init != null) return new Vector2(0, init.y);
        if (hand_card_arr.Count > 0) return new Vector2(0, hand_card_arr[0]!.y);
        return new Vector2(0, -(vertExtent - bottom_anchor));
    }

    public void CheckCardHandExists()
    {
        if (GetInitHandCard() != null) return;
        var pos = GetHandCardPos();
        var card = AddCard(pos.X, pos.Y, 0);
        card.place = StartCardPlace.hand;
        card.is_up = true;
    }

    public int GetCardHandDepth(Cell card)
    {
        int i = HandIndexOf(card);
        return i < 0 ? 0 : i;
    }

    public cPoolInfo<Cell> GetHandArr() => hand_card_arr;

    public Vector2 GetDeckCardPos(int n) => DeckCardPos(GetHandCardPos(), n);

    internal Vector2 DeckCardPos(Vector2 hand, int n)
        => new(hand.X - 1.25f * card_width - card_width / 10 * Math.Min(n, max_deck_card), hand.Y);

    public int GetDeckCardDepth(int n) => max_deck_card - n + 1;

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
        card.InitCornerPoints(card_width_half, card_heigth_half);
    }

    // hand and deck

    public Cell? GetUpHandCard() => hand_card_arr.Count > 0 ? hand_card_arr[hand_card_arr.Count - 1]! : null;

    public bool GetPrewHandCard(out Cell? card)
    {
        card = hand_card_arr.Count >= 2 ? hand_card_arr[hand_card_arr.Count - 2]! : null;
        return card != null;
    }


    /// <summary>The deck cards not in the hand: the deck bits, which hold exactly those.</summary>
    public int GetDeckCardCount()
    {
        int n = 0;
        foreach (ulong w in DeckBits()) n += BitOperations.PopCount(w);
        return n;
    }

    /// <summary>The deck in card-list order, in the shared scratch list.</summary>
    public cPoolInfo<Cell> GetDeckArr()
    {
        tmp_card_arr.Clear();
        var live = cardarr.Live;
        var deck = DeckBits();
        for (int w = 0; w < deck.Length; w++)
        {
            ulong bits = deck[w];
            while (bits != 0)
            {
                tmp_card_arr.AddItem(live[(w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits)]);
                bits &= bits - 1;
            }
        }
        return tmp_card_arr;
    }

    public cPoolInfo<Cell> GetDeckSortArrDown()
    {
        var deck = GetDeckArr();
        StableSort(deck, sort_depth_down);
        return deck;
    }

    public cPoolInfo<Cell> GetDeckHandArr()
    {
        GetDeckArr();
        for (int i = 0; i < hand_card_arr.Count; i++) tmp_card_arr.AddItem(hand_card_arr[i]!);
        return tmp_card_arr;
    }

    /// <summary>Every card that started in a place, in card-list order (shared scratch list).</summary>
    public cPoolInfo<Cell> GetOriginalCardPool(StartCardPlace place)
    {
        tmp_card_arr.Clear();
        foreach (var c in cardarr.Live)
            if (c.place == place) tmp_card_arr.AddItem(c);
        return tmp_card_arr;
    }

    public bool IsCardExists(Cell card, cPoolInfo<Cell> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i]!.card_id == card.card_id) return true;
        return false;
    }

    public bool IsPreparedChainCard(Cell card) => IsCardExists(card, prepared_chain_card);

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
            if (list[j]!.depth >= depth) continue;
            while (j >= 0 && list[j]!.depth < depth)
            {
                list.SetItem(j + 1, list[j]!);
                j--;
            }
            list.SetItem(j + 1, item);
        }
    }
}
