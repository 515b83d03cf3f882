using System.Numerics;

/// <summary>
/// Which cards overlap which, by slot of the card list: row i holds bit j when slot i's card meets slot j's,
/// and the columns hold the table turned over. Each slot keeps the corners it was worked out with, the card
/// and its corner version.
/// Invariant: after <see cref="Sync"/> every field card's row and column were worked out from its present
/// corners (a card with the same corner version, or other corners equal to the kept ones, keeps its row).
/// Slots off the field are left as they were: nobody reads them. Every slot at or past the count is unknown,
/// so only the slots below it are kept at a level's start and put back. What invalidates it: the list's version, a
/// place, a field card's corners (the clock's field-corner count, ticked by the card's corner writes), or the
/// hand losing a card. A card taken out of the list through <see cref="GameFieldInfo.RemoveCard"/> is told
/// to <see cref="Removed"/>, which moves every later slot down with its card, so the sync after it only
/// checks them. <see cref="Changes"/> ticks whenever a row or the size changes.
/// </summary>
internal sealed class OverlapTable(GameFieldInfo f)
{
    private Vector2[] corners = [];
    private bool[] known = [];
    private Cell?[] cells = [];
    private int[] versions = [];
    private ulong[] rows = [];
    private ulong[] cols = [];
    private int count;
    private int words;
    private int changes;

    // the table as the first sync of the last level left it: a level dealt again lays its cards out in the
    // same slots, while the table now holds them as that level's play shifted them
    private Vector2[] start_corners = [];
    private bool[] start_known = [];
    private Cell?[] start_cells = [];
    private int[] start_versions = [];
    private ulong[] start_rows = [];
    private ulong[] start_cols = [];
    private int start_count = -1;
    private bool restore_pending, snapshot_pending;

    /// <summary>A level is being dealt: the next sync starts from the table of the last level's start, and keeps this one's.</summary>
    public void LevelStarted()
    {
        restore_pending = start_count >= 0 && start_known.Length == known.Length;
        snapshot_pending = true;
    }

    private void Restore()
    {
        restore_pending = false;
        if (start_known.Length != known.Length) return;
        // the start's slots only: every slot past a table's count is unknown, so the slots past the start's
        // are made so and are worked out afresh before they are read, as the start's own would be
        int n = start_count;
        Array.Copy(start_corners, corners, n * 4);
        Array.Copy(start_known, known, n);
        Array.Copy(start_cells, cells, n);
        Array.Copy(start_versions, versions, n);
        Array.Copy(start_rows, rows, n * words);
        Array.Copy(start_cols, cols, n * words);
        for (int i = n; i < count; i++) known[i] = false;
        count = n;
        last_valid = false;
        changes++;
        restored_at = changes;
    }

    // the change count just after the last restore: while it still stands, the corners, flags, rows and
    // columns are the start table's, since every write to them ticks the count
    private int restored_at = -1;

    private void Save()
    {
        snapshot_pending = false;
        if (restored_at == changes && start_known.Length == known.Length)
        {
            // a level dealt again whose cards all kept their restored corners: only the cards and their
            // corner versions are new
            Array.Copy(cells, start_cells, count);
            Array.Copy(versions, start_versions, count);
            start_count = count;
            return;
        }
        if (start_known.Length != known.Length)
        {
            start_corners = new Vector2[corners.Length];
            start_known = new bool[known.Length];
            start_cells = new Cell?[cells.Length];
            start_versions = new int[versions.Length];
            start_rows = new ulong[rows.Length];
            start_cols = new ulong[cols.Length];
        }
        Array.Copy(corners, start_corners, count * 4);
        Array.Copy(known, start_known, count);
        Array.Copy(cells, start_cells, count);
        Array.Copy(versions, start_versions, count);
        Array.Copy(rows, start_rows, count * words);
        Array.Copy(cols, start_cols, count * words);
        start_count = count;
    }

    public ulong[] Rows => rows;
    public ulong[] Cols => cols;
    public int Words => words;
    public int Capacity => known.Length;
    public int Changes => changes;

    /// <summary>Brings the table in line with the field cards, the only slots the passes read.</summary>
    public void Sync()
    {
        int n = f.cardarr.Count;
        if (restore_pending) Restore();
        if (n != count) Resize(n);
        // every field card was worked out by the last sync and none has moved since
        if (IsSyncQuiet()) return;
        var live = f.cardarr.Live;
        var fields = f.FieldBits();
        for (int w = 0; w < fields.Length; w++)
        {
            ulong bits = fields[w];
            while (bits != 0)
            {
                int i = (w << 6) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                var c = live[i];
                // the same card with the same corner version has the corners the slot was worked out with
                if (known[i] && ReferenceEquals(cells[i], c) && versions[i] == c.corner_version) continue;
                if (known[i] && SameCorners(c, i))
                {
                    cells[i] = c;
                    versions[i] = c.corner_version;
                }
                else
                {
                    UpdateSlot(i, c);
                }
            }
        }
        NoteSync();
        if (snapshot_pending) Save();
    }

    private bool last_valid;
    private int last_list, last_places, last_corners, last_hand, last_hand_count;

    private bool IsSyncQuiet()
        => last_valid && last_list == f.cardarr.Version && last_places == f.cell_clock.Places
            && last_corners == f.cell_clock.FieldCorners
            && f.HandOnlyGrewSince(last_hand, last_hand_count);

    private void NoteSync()
    {
        last_valid = true;
        last_list = f.cardarr.Version;
        last_places = f.cell_clock.Places;
        last_corners = f.cell_clock.FieldCorners;
        last_hand = f.hand_card_arr.Version;
        last_hand_count = f.hand_card_arr.Count;
    }

    /// <summary>
    /// Slots both lengths share keep what is known of them (a level played again deals the same cards
    /// into the same slots); slots past a shorter list are forgotten, since their rows stop being kept.
    /// </summary>
    private void Resize(int n)
    {
        changes++;
        if (n > known.Length)
        {
            // the row width follows the capacity, so a list that shrinks and grows again keeps its layout
            int size = Math.Max(n, known.Length * 2);
            words = (size + 63) >> 6;
            corners = new Vector2[size * 4];
            known = new bool[size];
            cells = new Cell?[size];
            versions = new int[size];
            rows = new ulong[size * words];
            cols = new ulong[size * words];
        }
        else
        {
            for (int i = n; i < count; i++) known[i] = false;
        }
        count = n;
    }

    private void UpdateSlot(int i, Cell c)
    {
        changes++;
        var k = corners;
        Vector2 ul = c.up_left, ur = c.up_right, ll = c.low_left, lr = c.low_right;
        k[i * 4] = ul;
        k[i * 4 + 1] = ur;
        k[i * 4 + 2] = ll;
        k[i * 4 + 3] = lr;
        known[i] = true;
        cells[i] = c;
        versions[i] = c.corner_version;
        int row = i * words;
        rows.AsSpan(row, words).Clear();
        cols.AsSpan(row, words).Clear();
        ulong bit = 1UL << i;
        int word = i >> 6;
        for (int j = 0; j < count; j++)
        {
            int o = j * 4;
            ref ulong col = ref cols[j * words + word];
            if (CardGeometry.Intersects(ul, ur, ll, lr, k[o], k[o + 1], k[o + 2], k[o + 3]))
            {
                rows[row + (j >> 6)] |= 1UL << j;
                col |= bit;
            }
            else
            {
                col &= ~bit;
            }
            ref ulong back = ref rows[j * words + word];
            if (CardGeometry.Intersects(k[o], k[o + 1], k[o + 2], k[o + 3], ul, ur, ll, lr))
            {
                back |= bit;
                cols[row + (j >> 6)] |= 1UL << j;
            }
            else
            {
                back &= ~bit;
            }
        }
    }

    /// <summary>
    /// The card list lost slot r, and every later card moved down one slot: the table moves with them, so
    /// the next sync finds each of them in its new slot as it was worked out and rescans none.
    /// </summary>
    public void Removed(int r)
    {
        if ((uint)r >= (uint)count) return;
        changes++;
        int last = count - 1;
        Array.Copy(corners, (r + 1) * 4, corners, r * 4, (last - r) * 4);
        Array.Copy(known, r + 1, known, r, last - r);
        Array.Copy(cells, r + 1, cells, r, last - r);
        Array.Copy(versions, r + 1, versions, r, last - r);
        known[last] = false;
        cells[last] = null;
        DropSlot(rows, r, last);
        DropSlot(cols, r, last);
        count = last;
    }

    // takes row r out of a bit matrix of count rows and bit r out of every row left
    private void DropSlot(ulong[] m, int r, int last)
    {
        Array.Copy(m, (r + 1) * words, m, r * words, (last - r) * words);
        m.AsSpan(last * words, words).Clear();
        int w0 = r >> 6;
        ulong below = (1UL << (r & 63)) - 1;
        for (int j = 0; j < last; j++)
        {
            int o = j * words;
            ulong x = m[o + w0];
            ulong carry = w0 + 1 < words ? m[o + w0 + 1] << 63 : 0;
            m[o + w0] = (x & below) | ((x >> 1) & ~below) | carry;
            for (int w = w0 + 1; w < words; w++)
            {
                ulong next = w + 1 < words ? m[o + w + 1] << 63 : 0;
                m[o + w] = (m[o + w] >> 1) | next;
            }
        }
    }

    private bool SameCorners(Cell c, int i)
        => corners[i * 4] == c.up_left && corners[i * 4 + 1] == c.up_right
            && corners[i * 4 + 2] == c.low_left && corners[i * 4 + 3] == c.low_right;

    /// <summary><see cref="GetTopIntersectCard"/> for the field card in slot i of the card list, read from the table.</summary>
    public Cell? TopAt(int i, Cell card)
    {
        Cell? top = null;
        int row = i * words;
        for (int w = 0; w < words; w++)
        {
            ulong bits = rows[row + w];
            while (bits != 0)
            {
                int j = (w << 6) + BitOperations.TrailingZeroCount(bits);
                if (j >= count) return top;
                bits &= bits - 1;
                var other = f.cardarr[j]!;
                // a slot not worked out is off the field, and so is skipped here as the full scan would
                if (other.card_id == card.card_id || !f.IsFieldCard(other) || f.IsDepthDisabled(other)) continue;
                if (top == null || other.depth > top.depth) top = other;
            }
        }
        return top;
    }

    public bool RowMeets(int i, ulong[] slots)
    {
        int row = i * words;
        for (int w = 0; w < words; w++)
            if ((rows[row + w] & slots[w]) != 0) return true;
        return false;
    }
}
