using Crescent.Engine.Render;
using Kit.Utilites;

// With the log on, the view system writes where a player would tap next each time the field comes to
// rest after a move, so a scripted run can be extended one click at a time.
public partial class ViewChildProcessing
{
    private bool report_busy = true;
    private int report_move = -1, report_hand = -1;

    protected void ReportNextTap()
    {
        var m = fieldinfo;
        if (m == null || CDebug.GetLogLevel() == LogLevel.nolog) return;
        bool busy = (move_hand_table?.Count ?? 0) + (move_deck_hand_table?.Count ?? 0) + (move_card_table?.Count ?? 0)
            + m.show_plus_card_table.Count + m.add_deck_card_table.Count + m.show_wild_card_table.Count > 0;
        int hand = m.GetUpHandCard()?.card_id ?? -1;
        if (busy || m.IsGameComplete() || report_move != m.user_move_index || report_hand != hand)
        {
            report_busy = !m.IsGameComplete();
            report_move = m.user_move_index;
            report_hand = hand;
            if (busy || !report_busy) return;
        }
        if (!report_busy) return;
        report_busy = false;
        var cam = Camera2d();
        if (report_move == 0 && cam != null) ReportLayout(m, cam);
        var card = NextTapCard(m);
        var tr = card != null ? GetCardView(card.card_id)?.tr : null;
        if (cam == null || tr == null)
        {
            CDebug.Log("play: next tap none");
            return;
        }
        var p = cam.WorldToScreenPoint(tr.Position);
        CDebug.LogFormat("play: next tap {0},{1}", (int)p.X, cam.PixelHeight - (int)p.Y);
    }

    // every field card's screen point, the topmost first, and the deck's
    private void ReportLayout(GameFieldInfo m, Camera cam)
    {
        var sb = new System.Text.StringBuilder("play: layout field=");
        for (int d = 64; d >= 0; d--)
            for (int i = 0; i < m.cardarr.Count; i++)
            {
                var c = m.cardarr[i]!;
                if (c.depth != d || !m.IsFieldCard(c) || GetCardView(c.card_id)?.tr is not { } t) continue;
                var p = cam.WorldToScreenPoint(t.Position);
                sb.Append((int)p.X).Append(',').Append(cam.PixelHeight - (int)p.Y).Append(' ');
            }
        var deck = m.GetTopDeckCard();
        if (deck != null && GetCardView(deck.card_id)?.tr is { } dt)
        {
            var p = cam.WorldToScreenPoint(dt.Position);
            sb.Append("deck=").Append((int)p.X).Append(',').Append(cam.PixelHeight - (int)p.Y);
        }
        CDebug.Log(sb.ToString());
    }

    /// <summary>The card a tip points at, else a playable field card, else the top deck card.</summary>
    public static Cell? NextTapCard(GameFieldInfo m)
    {
        var tips = m.card_tips_table;
        for (int i = 0; i < tips.Count; i++)
        {
            var c = m.GetCard(tips[i]!.card_id);
            if (c != null && !m.IsHandCard(c)) return c;
        }
        for (int i = 0; i < m.cardarr.Count; i++)
        {
            var c = m.cardarr[i]!;
            if (c.is_up && m.IsFieldCard(c) && m.IsPutCard(c)) return c;
        }
        return m.GetTopDeckCard();
    }
}
