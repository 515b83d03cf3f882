// Layers of play: how many cards each step of a greedy play-out turns face up.
public partial class GameFieldInfo
{
    public void GetOrvexDepthParam(out int open_card_count, out int open_second_card_count,
        out int before_end_depth_card_count, out int max_depth_card_count)
    {
        open_card_count = open_second_card_count = before_end_depth_card_count = max_depth_card_count = -1;
        int n = GetFieldCardCount();
        var counts = new List<int> { GetOrvexDepthUpCardCount() };
        int steps = 0;
        while (HasFieldCard())
        {
            RemoveOrvexUpCards();
            int c = GetOrvexDepthUpCardCount();
            if (c <= 0) break;
            counts.Add(c);
            if (++steps > n + 1) ModelLog.Error("GetOrvexDepthParam while error");
        }
        open_card_count = counts[0];
        if (counts.Count >= 2) open_second_card_count = counts[1];
        if (counts.Count == 3) before_end_depth_card_count = counts[2];
        else if (counts.Count > 3)
        {
            before_end_depth_card_count = counts[^2];
            max_depth_card_count = counts[^1];
        }
    }

    public int GetOrvexDepthUpCardCount()
    {
        int n = 0;
        foreach (var c in cardarr.Live)
            if (c.is_up && IsFieldCard(c)) n++;
        return n;
    }

    /// <summary>One layer of play: the face-up cards leave, then whatever clears itself follows.</summary>
    public void RemoveOrvexUpCards()
    {
        var lifted = new List<Cell>();
        for (int i = 0; i < cardarr.Count; i++)
            if (cardarr[i]!.is_up && IsFieldCard(cardarr[i]!)) lifted.Add(cardarr[i]!);
        foreach (var c in lifted) hand_card_arr.AddItem(c);

        bool changed = true;
        while (changed)
        {
            changed = RecomputeFieldUp() > 0;
            for (int i = 0; i < cardarr.Count; i++)
            {
                var c = cardarr[i]!;
                if (!c.is_up || !IsFieldCard(c)) continue;
                if (IsOrvexSelfUp(c.card))
                {
                    hand_card_arr.AddItem(c);
                    changed = true;
                }
                else if (IsOrvexPair(c.card) && TakePair(c))
                {
                    changed = true;
                }
            }
        }
    }

    private int RecomputeFieldUp()
    {
        var list = CheckFieldCardsUp();
        int n = list.Count;
        card_pool.Recycle(list);
        return n;
    }

    /// <summary>Pairs a face-up sun or moon with the nearest idle partner; both leave the field.</summary>
    private bool TakePair(Cell card)
    {
        var partner = GetCardPair(OtherPair(card.card), card.x, card.y);
        if (partner == null) return false;
        card.wait_act = true;
        partner.wait_act = true;
        hand_card_arr.AddItem(card);
        if (!IsHandCard(partner)) hand_card_arr.AddItem(partner);
        return true;
    }
}
