using System.Numerics;

public partial class GameFieldInfo
{
    /// <summary>Deal-in records of the field cards; returns the time they need.</summary>
    public float CreateShowFieldMoveView(float total_wait)
    {
        var field = GetOriginalCardPool(StartCardPlace.field);
        StableSort(field, sort_show_pos);
        float maxWait = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var c = field[i]!;
            var view = AddView<ShowFieldMoveView>(c.card_id);
            float d = MathF.Min(MathF.Abs(c.x) / 880f, 1f);
            view.enabled = false;
            view.move_depth = 0;
            view.depth = c.depth;
            view.to = new Vector2(c.x, c.y);
            view.tmmove = 0.9f;
            view.curtmmove = 0;
            view.curtmwait = 0;
            view.start_angle_y = 70 * d;
            view.start_angle_x = c.x < 0 ? 10 : -10;
            view.start_angle_z = c.x < 0 ? -80 * d : 80 * d;
            view.tmwait = 0.2f * d + 0.2f * c.depth + total_wait;
            view.start_color = 1 - 0.63f * d;
            view.angle = c.angle;
            view.is_sound = false;
            view.card_type = c.card;
            maxWait = MathF.Max(maxWait, view.tmwait);
        }
        var table = GetViewTable<ShowFieldMoveView>();
        table.Sort(sort_show_view_tm);
        for (int k = 0; k < table.Count; k++)
        {
            var view = table[k]!;
            if (k >= 1) view.move_depth = k + 2;
            view.tmwait_sound = 0.06f * k + total_wait + maxWait / (k + 2);
            view.curtmwait_sound = 0;
        }
        return maxWait + 0.63f;
    }

    /// <summary>Deal-in records of the deck and the hand card; returns the time they need.</summary>
    public float CreateShowDeckMoveView(float total_wait)
    {
        var hand = GetInitHandCard();
        if (hand == null) return 0;
        var cards = GetOriginalCardPool(StartCardPlace.add_deck);
        StableSort(cards, sort_depth_down);
        cards.AddItem(hand);
        var handPos = GetHandCardPos();
        int n = cards.Count;
        for (int k = 0; k < n; k++)
        {
            var c = cards[k]!;
            var slot = GetDeckCardPos(k);
            var view = AddView<ShowDeckMoveView>(c.card_id);
            view.card_type = c.card;
            view.to = slot;
            view.from = new Vector2(slot.X, handPos.Y - 2 * card_heigth);
            view.tmmove = 0.4f;
            view.curtmmove = 0;
            view.curtmwait = 0;
            view.tmwait = 0.06f * (n - k) + total_wait;
            view.depth = max_deck_card + 1 - k;
            view.is_sound = false;
            view.max_y = 8 * card_heigth_half;
        }
        return 0.06f * n + 0.4f;
    }

    /// <summary>After the deal-in: the face-up field cards turn over and the first card goes to the hand.</summary>
    public void MoveInitHandCardToHand()
    {
        var hand = GetInitHandCard();
        if (hand == null) return;
        float w = ChangeFieldCardUp(0.3f) + 0.1f;
        var slot = GetDeckCardPos(0);
        MoveDeckCardToHand(hand, slot.X, GetHandCardPos().Y, 0.4f, w);
        MoveCardDeckQueryForward(w);
    }

    /// <summary>The start flip of the face-up field cards; returns when the last one ends.</summary>
    public float ChangeFieldCardUp(float wait)
    {
        var field = GetOriginalCardPool(StartCardPlace.field);
        StableSort(field, sort_pos);
        int k = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var c = field[i]!;
            if (!c.is_up || IsHandCard(c)) continue;
            CreateCardChangeView(c, 0.12f, wait + 0.06f * k, true);
            k++;
        }
        return k == 0 ? 0 : (k - 1) * 0.06f + wait + 0.12f;
    }

    public void MoveDeckCardToHand(Cell card, float time) => MoveDeckCardToHand(card, card.x, card.y, time, 0);

    /// <summary>The deck-to-hand record; the card then takes the hand position and its hand depth.</summary>
    public void MoveDeckCardToHand(Cell card, float from_x, float from_y, float time, float wait)
    {
        int d = GetCardHandDepth(card);
        var pos = GetHandCardPos();
        var view = AddView<MoveDeckHandView>(card.card_id);
        view.from_pos = new Vector2(from_x, from_y);
        view.field_to_pos = pos;
        view.tmwait = wait;
        view.tmmove = time;
        view.tmupdown = time / 2 - 0.03f;
        view.curtmwait = 0;
        view.curtmmove = 0;
        view.curtmupdown = 0;
        view.curtmshadow = 0;
        view.depth = d;
        view.init_place = card.place;
        view.init_card = card.card;
        view.init_suit = card.suit;
        view.is_up = card.is_up;
        card.x = pos.X;
        card.y = pos.Y;
        card.depth = d;
        card.InitCornerPoints(card_width_half, card_heigth_half);
    }
}
