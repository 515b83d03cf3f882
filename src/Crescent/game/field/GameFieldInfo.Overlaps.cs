using System.Numerics;

// Which cards overlap which, kept from one face-up pass to the next. The table holds, per slot of the
// card list, the corners it was worked out with; a field card whose corners differ from them gets its
// row and column again. Cards off the field are left as they were: the pass never reads them.
public partial class GameFieldInfo
{
    private Vector2[] overlap_corners = [];
    private bool[] overlap_known = [];
    private Cell?[] overlap_cells = [];
    private int[] overlap_versions = [];
    private ulong[] overlap_bits = [];
    // the table turned over: slot j's row holds bit i when slot i's row holds bit j
    private ulong[] overlap_cols = [];
    private int overlap_count;
    private int overlap_words;

    /// <summary>Brings the table in line with the field cards, the only slots the passes read.</summary>
    private void SyncOverlaps()
    {
        int n = cardarr.Count;
        if (n != overlap_count) ResizeOverlaps(n);
        // every field card was worked out by the last sync and none has moved since
        if (IsSyncQuiet()) return;
        var live = cardarr.Live;
        var fields = FieldBits();
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = fields[w];
            while (bits != 0)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                var c = live[i];
                // the same card with the same corner version has the corners the slot was worked out with
                if (overlap_known[i] && ReferenceEquals(overlap_cells[i], c) && overlap_versions[i] == c.corner_version) continue;
                if (overlap_known[i] && SameCorners(c, i))
                {
                    overlap_cells[i] = c;
                    overlap_versions[i] = c.corner_version;
                }
                else
                {
                    UpdateOverlapSlot(i, c);
                }
            }
        }
        NoteSync();
    }

    private bool sync_last_valid;
    private int sync_last_list, sync_last_places, sync_last_corners, sync_last_hand, sync_last_hand_count;

    /// <summary>Every change of the hand since it had this version and count laid one more card on it (so none left it).</summary>
    private bool HandOnlyGrewSince(int version, int count) => hand_card_arr.Version - version == hand_card_arr.Count - count;

    private bool IsSyncQuiet()
        => sync_last_valid && sync_last_list == cardarr.Version && sync_last_places == cell_clock.Places
            && sync_last_corners == cell_clock.FieldCorners
            && HandOnlyGrewSince(sync_last_hand, sync_last_hand_count);

    private void NoteSync()
    {
        sync_last_valid = true;
        sync_last_list = cardarr.Version;
        sync_last_places = cell_clock.Places;
        sync_last_corners = cell_clock.FieldCorners;
        sync_last_hand = hand_card_arr.Version;
        sync_last_hand_count = hand_card_arr.Count;
    }

    /// <summary>
    /// Slots both lengths share keep what is known of them (a level played again deals the same cards
    /// into the same slots); slots past a shorter list are forgotten, since their rows stop being kept.
    /// </summary>
    private void ResizeOverlaps(int n)
    {
        overlap_changes++;
        if (n > overlap_known.Length)
        {
            // the row width follows the capacity, so a list that shrinks and grows again keeps its layout
            int size = Math.Max(n, overlap_known.Length * 2);
            overlap_words = (size + 63) >> 6;
            overlap_corners = new Vector2[size * 4];
            overlap_known = new bool[size];
            overlap_cells = new Cell?[size];
            overlap_versions = new int[size];
            overlap_bits = new ulong[size * overlap_words];
            overlap_cols = new ulong[size * overlap_words];
        }
        else
        {
            for (int i = n; i < overlap_count; i++) overlap_known[i] = false;
        }
        overlap_count = n;
    }

    // bumped whenever a row or the table's size changes, so the face-up pass knows its last answers still hold
    private int overlap_changes;

    private void UpdateOverlapSlot(int i, Cell c)
    {
        overlap_changes++;
        var k = overlap_corners;
        Vector2 ul = c.up_left, ur = c.up_right, ll = c.low_left, lr = c.low_right;
        k[i * 4] = ul;
        k[i * 4 + 1] = ur;
        k[i * 4 + 2] = ll;
        k[i * 4 + 3] = lr;
        overlap_known[i] = true;
        overlap_cells[i] = c;
        overlap_versions[i] = c.corner_version;
        int row = i * overlap_words;
        overlap_bits.AsSpan(row, overlap_words).Clear();
        overlap_cols.AsSpan(row, overlap_words).Clear();
        ulong bit = 1UL << i;
        int word = i >> 6;
        for (int j = 0; j < overlap_count; j++)
        {
            int o = j * 4;
            ref ulong col = ref overlap_cols[j * overlap_words + word];
            if (Intersects(ul, ur, ll, lr, k[o], k[o + 1], k[o + 2], k[o + 3]))
            {
                overlap_bits[row + (j >> 6)] |= 1UL << j;
                col |= bit;
            }
            else
            {
                col &= ~bit;
            }
            ref ulong back = ref overlap_bits[j * overlap_words + word];
            if (Intersects(k[o], k[o + 1], k[o + 2], k[o + 3], ul, ur, ll, lr))
            {
                back |= bit;
                overlap_cols[row + (j >> 6)] |= 1UL << j;
            }
            else
            {
                back &= ~bit;
            }
        }
    }

    private bool SameCorners(Cell c, int i)
        => overlap_corners[i * 4] == c.up_left && overlap_corners[i * 4 + 1] == c.up_right
            && overlap_corners[i * 4 + 2] == c.low_left && overlap_corners[i * 4 + 3] == c.low_right;

    /// <summary><see cref="GetTopIntersectCard"/> for the field card in slot i of the card list, read from the table.</summary>
    private Cell? TopOverlapAt(int i, Cell card)
    {
        Cell? top = null;
        int row = i * overlap_words;
        for (int w = 0; w < overlap_words; w++)
        {
            ulong bits = overlap_bits[row + w];
            while (bits != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(bits);
                if (j >= overlap_count) return top;
                bits &= bits - 1;
                var other = cardarr[j]!;
                // a slot not worked out is off the field, and so is skipped here as the full scan would
                if (other.card_id == card.card_id || !IsFieldCard(other) || IsDepthDisabled(other)) continue;
                if (top == null || other.depth > top.depth) top = other;
            }
        }
        return top;
    }

    /// <summary><see cref="IsCardDepthTop"/> for the card in slot i of the card list.</summary>
    private bool IsCardDepthTopAt(int i, Cell card)
    {
        if (card.place != StartCardPlace.field) return IsCardDepthTop(card);
        var top = TopOverlapAt(i, card);
        return top == null || top.depth < card.depth;
    }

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
    private void FieldCardsUpFromTable(cPoolInfo<Cell> changed)
    {
        var live = cardarr.Live;
        var fields = FieldBits();
        int words = overlap_words;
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
            cover_depth = new int[overlap_known.Length];
            cover_id = new int[overlap_known.Length];
            up_last_valid = false;
        }
        bool keep = up_last_valid && up_last_list == cardarr.Version && up_last_table == overlap_changes
            && up_last_disabled == disabled_depth_card_arr.Version && up_last_words == words;
        if (keep && IsQuietSinceLastUpPass())
        {
            QuietFieldCardsUp(changed, live, fields, words);
            NoteUpPass(fields, words);
            return;
        }
        cover_mask.AsSpan(0, words).Clear();
        up_moved.AsSpan(0, words).Clear();
        bool anyDisabled = disabled_depth_card_arr.Count > 0;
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
                if (anyDisabled && IsDepthDisabled(c)) cover &= ~bit;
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
                bool up = keep && (up_moved[w] & bit) == 0 && !RowMeets(i, up_changed)
                    ? (up_last_up[w] & bit) != 0
                    : IsUncovered(i, cover_depth[i], cover_id[i]);
                if (up) ups |= bit;
                if (up != c.is_up) changed.AddItem(c);
                c.is_up = up;
            }
            up_last_up[w] = ups;
        }
        NoteUpPass(fields, words);
    }

    private int up_last_places, up_last_depths, up_last_ups, up_last_hand, up_last_hand_count;

    private void NoteUpPass(ReadOnlySpan<ulong> fields, int words)
    {
        for (int w = 0; w < words; w++)
        {
            up_last_field[w] = w < fields.Length ? fields[w] : 0;
            up_last_cover[w] = cover_mask[w];
        }
        up_last_valid = true;
        up_last_list = cardarr.Version;
        up_last_table = overlap_changes;
        up_last_disabled = disabled_depth_card_arr.Version;
        up_last_words = words;
        up_last_places = cell_clock.Places;
        up_last_depths = cell_clock.FieldDepths;
        up_last_ups = cell_clock.FieldUps;
        up_last_hand = hand_card_arr.Version;
        up_last_hand_count = hand_card_arr.Count;
    }

    /// <summary>
    /// Since the last pass no card of the field place changed depth or face-up flag, no place changed, no card
    /// is depth-disabled, and the hand only grew (each change one more card), so no card came back from it.
    /// </summary>
    private bool IsQuietSinceLastUpPass()
        => disabled_depth_card_arr.Count == 0 && up_last_places == cell_clock.Places
            && up_last_depths == cell_clock.FieldDepths && up_last_ups == cell_clock.FieldUps
            && HandOnlyGrewSince(up_last_hand, up_last_hand_count);

    /// <summary>
    /// The pass when only the set of field cards changed: cards stay as the last pass left them, so only new
    /// field cards and those overlapping a card that stopped or started covering are worked out and touched.
    /// </summary>
    private void QuietFieldCardsUp(cPoolInfo<Cell> changed, ReadOnlySpan<Cell> live, ReadOnlySpan<ulong> fields, int words)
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
        for (int w = 0; w < words; w++) check[w] = up_moved[w];
        for (int v = 0; v < words; v++)
        {
            ulong slots = up_changed[v];
            while (slots != 0)
            {
                int col = ((v << 6) + BitOperations.TrailingZeroCount(slots)) * overlap_words;
                slots &= slots - 1;
                for (int w = 0; w < words; w++) check[w] |= overlap_cols[col + w];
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
    private bool TryFaceUpBits(out ReadOnlySpan<ulong> ups)
    {
        if (up_last_valid && up_last_list == cardarr.Version && up_last_places == cell_clock.Places
            && up_last_ups == cell_clock.FieldUps
            && HandOnlyGrewSince(up_last_hand, up_last_hand_count))
        {
            ups = new ReadOnlySpan<ulong>(up_last_up, 0, Math.Min(up_last_words, up_last_up.Length));
            return true;
        }
        ups = default;
        return false;
    }

    private bool RowMeets(int i, ulong[] slots)
    {
        int row = i * overlap_words;
        for (int w = 0; w < overlap_words; w++)
            if ((overlap_bits[row + w] & slots[w]) != 0) return true;
        return false;
    }

    private bool IsUncovered(int i, int depth, int id)
    {
        int row = i * overlap_words;
        for (int w = 0; w < overlap_words; w++)
        {
            ulong bits = overlap_bits[row + w] & cover_mask[w];
            while (bits != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (cover_id[j] != id && cover_depth[j] >= depth) return false;
            }
        }
        return true;
    }
}
