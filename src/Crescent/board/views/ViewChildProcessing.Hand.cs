public partial class ViewChildProcessing
{
    private BaseCardView? HandCardView(Cell c)
    {
        BaseCardView? v = c.card == CardType.wild ? GetView(wild_card_table, c.card_id) : GetView(card_table, c.card_id);
        return v is { init: true, tr: not null } ? v : null;
    }

    /// <summary>Only the top two hand cards are drawn while the hand moves, at 150 and 155; the rest are hidden.</summary>
    public void DisableHandCardOnMove()
    {
        var hand = fieldinfo?.hand_card_arr;
        if (hand == null) return;
        int k = 0;
        for (int i = 0; i < hand.Count; i++)
        {
            var v = HandCardView(hand[i]!);
            if (v == null) continue;
            if (i > hand.Count - 3)
            {
                v.SetDepth(FieldDepth.Hand + FieldDepth.HandStep * k);
                k++;
            }
            else v.tr!.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the top two hand cards again at 150 and 155; returns how many top places there are.</summary>
    public int EnableHandCardOnMove()
    {
        var hand = fieldinfo?.hand_card_arr;
        if (hand == null) return 0;
        int top = Math.Min(2, hand.Count);
        for (int k = 0; k < top; k++)
        {
            var v = HandCardView(hand[hand.Count - top + k]!);
            if (v == null) continue;
            v.SetDepth(FieldDepth.Hand + FieldDepth.HandStep * k);
            v.tr!.SceneObject.SetActive(true);
        }
        return top;
    }
}
