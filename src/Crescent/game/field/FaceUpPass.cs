using System.Numerics;

/// <summary>
/// The face-up pass over a synced overlap table, with what the last pass read and answered by slot bits: the
/// field cards, the covering ones, each covering card's depth and id, and the face-up answers.
/// Invariant: the kept answers hold while the list's version, the table's changes, the depth-disabled list
/// and the row width are as the last pass left them, for each card whose depth and id are unchanged and whose
/// row meets no slot whose covering changed; while in addition no place, field depth or field face-up flag
/// changed and the hand only grew, only new field cards and those meeting a changed slot are worked out.
/// </summary>
internal sealed class FaceUpPass(GameFieldInfo f, OverlapTable t)
{
    private ulong[] cover_mask = [];
    private int[] cover_depth = [];
    private int[] cover_id = [];
    // what the last face-up pass read and answered, by slot bits
    private ulong[] up_last_field = [], up_last_cover = [], up_last_up = [], up_changed = [], up_moved = [], up_check = [];
    private bool up_last_valid;
    private int up_last_list, up_last_table, up_last_disabled, up_last_words;

    /// <summary>
    /// The face-up pass over a synced table: a field card is up when no other field card that overlaps it
    /// (depth-disabled ones aside) lies at its depth or above, which is what the top-card test says. While
    /// the list and the table are as the last pass left them, a card whose own depth and id are unchanged
    /// and that overlaps no card whose covering changed keeps the last pass's answer.
    /// </summary>
    public void Run(cPoolInfo<Cell> changed)
    {
        var live = f.cardarr.Live;
        var fields = f.FieldBits();
        int words = t.Words;
        if (cover_mask.Length < words)
        {
            cover_mask = new ulong[words];
            up_last_field = new ulong[words];
            up_last_cover = new ulong[words];
            up_last_up = new ulong[words];
            up_changed = new ulong[words];
            up_moved = new ulong[words];
            up_check = new ulong[words];
            up_last_valid = false;
        }
        if (cover_depth.Length < live.Length)
        {
            cover_depth = new int[t.Capacity];
            cover_id = new int[t.Capacity];
            up_last_valid = false;
        }
        bool keep = up_last_valid && up_last_list == f.cardarr.Version && up_last_table == t.Changes
            && up_last_disabled == f.disabled_depth_card_arr.Version && up_last_words == words;
        if (keep && IsQuietSinceLast())
        {
            RunQuiet(changed, live, fields, words);
            Note(fields, words);
            return;
        }
        cover_mask.AsSpan(0, words).Clear();
        up_moved.AsSpan(0, words).Clear();
        bool anyDisabled = f.disabled_depth_card_arr.Count > 0;
        for (int w = 0; w < fields.Length; w++)
        {
            ulong cards = fields[w];
            ulong cover = cards, moved = 0;
            ulong was = keep ? up_last_field[w] : 0;
            while (cards != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(cards);
                ulong bit = 1UL << j;
                cards &= cards - 1;
                var c = live[j];
                int depth = c.depth, id = c.card_id;
                if ((was & bit) == 0 || cover_depth[j] != depth || cover_id[j] != id) moved |= bit;
                cover_depth[j] = depth;
                cover_id[j] = id;
                if (anyDisabled && f.IsDepthDisabled(c)) cover &= ~bit;
            }
            cover_mask[w] = cover;
            up_moved[w] = moved;
        }
        // slots whose covering changed: they joined or left the covering cards, or cover with a new depth or id
        for (int w = 0; w < words; w++)
            up_changed[w] = keep ? (up_last_cover[w] ^ cover_mask[w]) | (up_moved[w] & cover_mask[w]) : ~0UL;
        for (int w = 0; w < fields.Length; w++)
        {
            ulong cards = fields[w];
            ulong ups = 0;
            while (cards != 0)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(cards);
                ulong bit = 1UL << i;
                cards &= cards - 1;
                var c = live[i];
                bool up = keep && (up_moved[w] & bit) == 0 && !t.RowMeets(i, up_changed)
                    ? (up_last_up[w] & bit) != 0
                    : IsUncovered(i, cover_depth[i], cover_id[i]);
                if (up) ups |= bit;
                if (up != c.is_up) changed.AddItem(c);
                c.is_up = up;
            }
            up_last_up[w] = ups;
        }
        Note(fields, words);
    }

    private int up_last_places, up_last_depths, up_last_ups, up_last_hand, up_last_hand_count;

    private void Note(ReadOnlySpan<ulong> fields, int words)
    {
        for (int w = 0; w < words; w++)
        {
            up_last_field[w] = w < fields.Length ? fields[w] : 0;
            up_last_cover[w] = cover_mask[w];
        }
        up_last_valid = true;
        up_last_list = f.cardarr.Version;
        up_last_table = t.Changes;
        up_last_disabled = f.disabled_depth_card_arr.Version;
        up_last_words = words;
        up_last_places = f.cell_clock.Places;
        up_last_depths = f.cell_clock.FieldDepths;
        up_last_ups = f.cell_clock.FieldUps;
        up_last_hand = f.hand_card_arr.Version;
        up_last_hand_count = f.hand_card_arr.Count;
    }

    /// <summary>
    /// Since the last pass no card of the field place changed depth or face-up flag, no place changed, no card
    /// is depth-disabled, and the hand only grew (each change one more card), so no card came back from it.
    /// </summary>
    private bool IsQuietSinceLast()
        => f.disabled_depth_card_arr.Count == 0 && up_last_places == f.cell_clock.Places
            && up_last_depths == f.cell_clock.FieldDepths && up_last_ups == f.cell_clock.FieldUps
            && f.HandOnlyGrewSince(up_last_hand, up_last_hand_count);

    /// <summary>
    /// The pass when only the set of field cards changed: cards stay as the last pass left them, so only new
    /// field cards and those overlapping a card that stopped or started covering are worked out and touched.
    /// </summary>
    private void RunQuiet(cPoolInfo<Cell> changed, ReadOnlySpan<Cell> live, ReadOnlySpan<ulong> fields, int words)
    {
        for (int w = 0; w < words; w++)
        {
            ulong now = w < fields.Length ? fields[w] : 0;
            ulong moved = now & ~up_last_field[w];
            up_moved[w] = moved;
            cover_mask[w] = now;
            while (moved != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(moved);
                moved &= moved - 1;
                cover_depth[j] = live[j].depth;
                cover_id[j] = live[j].card_id;
            }
        }
        for (int w = 0; w < words; w++) up_changed[w] = (up_last_cover[w] ^ cover_mask[w]) | (up_moved[w] & cover_mask[w]);
        // the cards to work out: new field cards and those whose row meets a changed slot, from the changed slots' columns
        var check = up_check;
        var cols = t.Cols;
        int stride = t.Words;
        for (int w = 0; w < words; w++) check[w] = up_moved[w];
        for (int v = 0; v < words; v++)
        {
            ulong slots = up_changed[v];
            while (slots != 0)
            {
                var col = new ReadOnlySpan<ulong>(cols, ((v << 6) + BitOperations.TrailingZeroCount(slots)) * stride, words);
                slots &= slots - 1;
                for (int w = 0; w < col.Length; w++) check[w] |= col[w];
            }
        }
        for (int w = 0; w < fields.Length; w++)
        {
            ulong cards = fields[w] & check[w];
            ulong ups = up_last_up[w] & fields[w];
            while (cards != 0)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(cards);
                ulong bit = 1UL << i;
                cards &= cards - 1;
                var c = live[i];
                bool up = IsUncovered(i, cover_depth[i], cover_id[i]);
                if (up) ups |= bit;
                else ups &= ~bit;
                if (up != c.is_up) changed.AddItem(c);
                c.is_up = up;
            }
            up_last_up[w] = ups;
        }
    }

    /// <summary>
    /// The face-up flags of the field cards as the last face-up pass wrote them, by slot bits, while they still
    /// hold: no face-up flag of the field place written since, no place changed, the list the same and the hand
    /// only grown. False when they may not hold.
    /// </summary>
    public bool TryBits(out ReadOnlySpan<ulong> ups)
    {
        if (up_last_valid && up_last_list == f.cardarr.Version && up_last_places == f.cell_clock.Places
            && up_last_ups == f.cell_clock.FieldUps
            && f.HandOnlyGrewSince(up_last_hand, up_last_hand_count))
        {
            ups = new ReadOnlySpan<ulong>(up_last_up, 0, Math.Min(up_last_words, up_last_up.Length));
            return true;
        }
        ups = default;
        return false;
    }

    // the arrays are taken into locals once: read through the fields, each covering card cost reloads
    private bool IsUncovered(int i, int depth, int id)
    {
        int words = t.Words;
        var row = new ReadOnlySpan<ulong>(t.Rows, i * words, words);
        var mask = cover_mask;
        var ids = cover_id;
        var depths = cover_depth;
        for (int w = 0; w < row.Length; w++)
        {
            ulong bits = row[w] & mask[w];
            while (bits != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (ids[j] != id && depths[j] >= depth) return false;
            }
        }
        return true;
    }

    /// <summary>Recomputes the field cards' face-up flags; the changed ones come in a lent list.</summary>
    public cPoolInfo<Cell> CheckFieldCardsUp()
    {
        var changed = f.card_pool.Get();
        changed.Clear();
        t.Sync();
        Run(changed);
        return changed;
    }

    public cPoolInfo<Cell> GetAllCardsUp()
    {
        var changed = f.card_pool.Get();
        changed.Clear();
        t.Sync();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            var c = f.cardarr[i]!;
            bool up = IsCardDepthTopAt(i, c);
            if (up != c.is_up) changed.AddItem(c);
            c.is_up = up;
        }
        return changed;
    }

    /// <summary>
    /// <see cref="GetAllCardsUp"/> for its count alone (the cards turned): the field cards (in the hand aside) go through the
    /// face-up pass, whose answer is the top-card test's, and so leave it primed for the first move; the
    /// other cards are answered as there. Neither part reads a face-up flag, so the order makes no difference.
    /// </summary>
    public int CheckAllCardsUp()
    {
        var changed = f.card_pool.Get();
        changed.Clear();
        t.Sync();
        Run(changed);
        var fields = f.FieldBits();
        for (int i = 0; i < f.cardarr.Count; i++)
        {
            if ((i >> 6) < fields.Length && (fields[i >> 6] & (1UL << i)) != 0) continue;
            var c = f.cardarr[i]!;
            bool up = IsCardDepthTopAt(i, c);
            if (up != c.is_up) changed.AddItem(c);
            c.is_up = up;
        }
        int count = changed.Count;
        f.card_pool.Recycle(changed);
        return count;
    }

    /// <summary><see cref="GameFieldInfo.IsCardDepthTop"/> for the card in slot i of the card list.</summary>
    private bool IsCardDepthTopAt(int i, Cell card)
    {
        if (card.place != StartCardPlace.field) return f.IsCardDepthTop(card);
        var top = t.TopAt(i, card);
        return top == null || top.depth < card.depth;
    }
}
