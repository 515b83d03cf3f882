public partial class GameFieldInfo
{
    /// <summary>One registered view table, reachable without knowing its record type.</summary>
    private abstract class ViewTableEntry
    {
        public abstract object Table { get; }
        /// <summary>Empties the table; <paramref name="release"/> first tells each record to drop what the board bound to it.</summary>
        public abstract void ClearAll(bool release);
        public abstract void MarkChanged();
        public abstract void ClearViewsOf(int card_id);
        public abstract int Count { get; }
        public abstract Type RecordType { get; }
        public abstract void Reserve(int capacity);
    }

    private sealed class ViewTableEntry<T> : ViewTableEntry where T : BaseView, new()
    {
        public readonly lPoolInfoView<T> table = new();
        public override object Table => table;

        public override void ClearAll(bool release)
        {
            // most tables are empty on most steps
            if (table.Count == 0) return;
            if (release)
            {
                table.ClearViews();
                table.RemoveViews();
            }
            table.Clear();
        }

        public override void MarkChanged() => table.Changed = true;

        public override int Count => table.Count;

        public override Type RecordType => typeof(T);

        public override void Reserve(int capacity) => table.Reserve(capacity);

        public override void ClearViewsOf(int card_id)
        {
            for (int i = 0; i < table.Count; i++)
                if (table[i]!.card_id == card_id) table[i]!.OnClearView();
            for (int i = table.Count - 1; i >= 0; i--)
                if (table[i]!.card_id == card_id) table.RemoveItem(i);
        }
    }

    public readonly Dictionary<Type, object> table_view_dic = new();
    private readonly List<ViewTableEntry> view_entries = new();
    // the entries' tables by count alone: clearing skips the empty ones without a call
    private lPoolCount[] view_counts = [];

    public lPoolInfoView<T>? AddViewTable<T>() where T : BaseView, new()
    {
        if (table_view_dic.TryGetValue(typeof(T), out var existing)) return existing as lPoolInfoView<T>;
        var entry = new ViewTableEntry<T>();
        table_view_dic[typeof(T)] = entry.table;
        view_entries.Add(entry);
        Array.Resize(ref view_counts, view_entries.Count);
        view_counts[^1] = entry.table;
        if (view_entries.Count > touched_tables.Length * 64) Array.Resize(ref touched_tables, touched_tables.Length * 2);
        // a table registered with records in it, or filled some other way, is cleared by the next pass
        touched_tables[(view_entries.Count - 1) >> 6] |= 1UL << (view_entries.Count - 1);
        any_touched = true;
        return entry.table;
    }

    public lPoolInfoView<T> GetViewTable<T>() where T : BaseView, new()
    {
        CheckRead<T>();
        return Table<T>(ViewSlot<T>.Index);
    }

    private lPoolInfoView<T> Table<T>(int slot) where T : BaseView, new()
    {
        // a slot only ever holds its own record type's table, so the cast needs no type test
        var slots = view_slots;
        if ((uint)slot < (uint)slots.Length && slots[slot] is { } known)
            return System.Runtime.CompilerServices.Unsafe.As<lPoolInfoView<T>>(known);
        return FillSlot<T>(slot);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private lPoolInfoView<T> FillSlot<T>(int slot) where T : BaseView, new()
    {
        var table = table_view_dic.TryGetValue(typeof(T), out var found) && found is lPoolInfoView<T> typed
            ? typed
            : AddViewTable<T>()!;
        if (slot >= view_slots.Length)
        {
            Array.Resize(ref view_slots, Math.Max(slot + 1, view_slots.Length * 2));
            Array.Resize(ref slot_entries, view_slots.Length);
        }
        view_slots[slot] = table;
        slot_entries[slot] = IndexOfTable(table);
        return table;
    }

    // Each record type gets a number once per process; a model keeps its tables in an array by that number,
    // so adding a view costs no dictionary look-up.
    private static int view_slot_count;
    private object?[] view_slots = new object?[256];
    // the registration index of each slot's table, and which tables were added to since the last clear
    private int[] slot_entries = new int[256];
    private ulong[] touched_tables = new ulong[1];
    // Whether any bit of touched_tables is set. Only AddView fills a table and every add sets its table's bit, and
    // the clearing pass empties every table it finds touched, so while this is false every table is empty: the
    // pass and the emptiness checks answer from this one field without looking at a table.
    private bool any_touched;

    private int IndexOfTable(object table)
    {
        for (int i = 0; i < view_entries.Count; i++)
            if (ReferenceEquals(view_entries[i].Table, table)) return i;
        return -1;
    }

    private static class ViewSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref view_slot_count) - 1;
        public static readonly bool BoardOnly = IsBoardOnlyView(typeof(T));
    }

    /// <summary>
    /// Set on a model no board ever draws (the bot's): it keeps no records of the types only the board
    /// reads, and adding one hands back a scratch record of that type whose writes go nowhere. Every type
    /// the model or the tools read back is kept as before, so the game plays the same. Off by default;
    /// set it before a level is built.
    /// </summary>
    public bool Headless { get; set; }

    // one record per skipped type, by slot, handed out by every add of that type
    private BaseView?[] scratch_views = [];

    /// <summary>Whether records of the type are kept: false only for board-only types on a headless model.</summary>
    public bool KeepsView<T>() where T : BaseView, new() => !(Headless && ViewSlot<T>.BoardOnly);

    // taken in where the record type is known: the slot and whether the type is board-only are constants there,
    // so an add neither looks them up through the shared code's type context nor tests the type's kind
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public T AddView<T>(int card_id) where T : BaseView, new()
    {
        if (ViewSlot<T>.BoardOnly && Headless) return ScratchView<T>(ViewSlot<T>.Index, card_id);
        return KeptView<T>(ViewSlot<T>.Index, card_id);
    }

    private T ScratchView<T>(int slot, int card_id) where T : BaseView, new()
    {
        var scratch = scratch_views;
        var spare = (uint)slot < (uint)scratch.Length ? scratch[slot] : null;
        var record = spare != null ? System.Runtime.CompilerServices.Unsafe.As<T>(spare) : NewScratchView<T>(slot);
        record.card_id = card_id;
        return record;
    }

    private T KeptView<T>(int slot, int card_id) where T : BaseView, new()
    {
        var table = Table<T>(slot);
        int entry = slot_entries[slot];
        touched_tables[entry >> 6] |= 1UL << entry;
        any_touched = true;
        var view = table.AddItem();
        view.card_id = card_id;
        view.active = true;
        view.init = false;
        table.Changed = true;
        return view;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private T NewScratchView<T>(int slot) where T : BaseView, new()
    {
        if (slot >= scratch_views.Length) Array.Resize(ref scratch_views, Math.Max(slot + 1, view_slots.Length));
        var view = new T();
        scratch_views[slot] = view;
        return view;
    }

    // a skipped type read back would make a headless game differ from a drawn one
    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckRead<T>() where T : BaseView, new()
    {
        if (Headless && ViewSlot<T>.BoardOnly)
            throw new InvalidOperationException($"a headless model keeps no {typeof(T).Name} records, yet they are read");
    }

    public bool IsViewExists<T>(int card_id) where T : BaseView, new()
    {
        CheckRead<T>();
        if (NoneTouched()) return false;
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = 0; i < table.Count; i++)
            if (table[i]!.card_id == card_id) return true;
        return false;
    }

    public bool IsViewTableEmpty<T>() where T : BaseView, new()
    {
        CheckRead<T>();
        return NoneTouched() || Table<T>(ViewSlot<T>.Index).Count == 0;
    }

    /// <summary>True only while no table was added to since the last clearing pass, when every table is empty.</summary>
    internal bool NoneTouched()
    {
        if (any_touched) return false;
        CheckAllCleared();
        return true;
    }

    public void RemoveView<T>(T view) where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = table.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(table[i]!, view)) continue;
            RemoveAt(table, i);
            return;
        }
    }

    public void RemoveView<T>(int card_id) where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i]!.card_id == card_id) RemoveAt(table, i);
    }

    internal static void RemoveAt<T>(lPoolInfoView<T> table, int index) where T : BaseView, new()
    {
        var view = table[index]!;
        view.active = false;
        view.init = false;
        view.OnClearView();
        view.OnRemove();
        table.RemoveItem(index);
    }

    // most taps come without tips: a named table that is empty needs no clearing call
    internal void ClearIfAny<T>(lPoolInfoView<T> table) where T : BaseView, new()
    {
        if (table.Count > 0) ClearViewTable<T>();
    }

    public void ClearViewTable<T>() where T : BaseView, new()
    {
        var table = Table<T>(ViewSlot<T>.Index);
        if (table.Count == 0) return;
        for (int i = 0; i < table.Count; i++)
        {
            var view = table[i]!;
            view.OnClearView();
            view.OnRemove();
            view.active = false;
            view.init = false;
        }
        table.Clear();
    }

    /// <summary>
    /// Clears every table, in registration order; only tables added to since the last clear can hold records.
    /// A headless model's records are only emptied out: the calls that let a record go (OnClearView, OnRemove)
    /// drop the scene objects, sprites and sounds the board bound to it and reset the board's own state, which
    /// no board ever set on such a model, and the flags they clear are set afresh by the add that hands the
    /// record out again, so they would change nothing the model or the tools read.
    /// </summary>
    public void ClearViewTables()
    {
        // most bot steps add no record a headless model keeps
        if (any_touched) ClearTouchedTables();
    }

    private void ClearTouchedTables()
    {
        any_touched = false;
        bool release = !Headless;
        var counts = view_counts;
        var touched = touched_tables;
        for (int w = 0; w < touched.Length; w++)
        {
            ulong bits = touched[w];
            touched[w] = 0;
            while (bits != 0)
            {
                int i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                if (counts[i].Count != 0) view_entries[i].ClearAll(release);
            }
        }
        CheckAllCleared();
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckAllCleared()
    {
        for (int i = 0; i < view_counts.Length; i++)
            if (view_counts[i].Count != 0) throw new InvalidOperationException("view table filled past AddView: " + view_entries[i].RecordType.Name);
    }

    public void UpdateViewTables()
    {
        foreach (var entry in view_entries) entry.MarkChanged();
    }

    public void ClearViews(int card_id)
    {
        foreach (var entry in view_entries) entry.ClearViewsOf(card_id);
    }

    public void ClearViews(Cell card) => ClearViews(card.card_id);

    public int ViewTableCount => view_entries.Count;

    /// <summary>The record type and live record count of the table at a registration position.</summary>
    public (Type type, int count) GetViewTableInfo(int index) => (view_entries[index].RecordType, view_entries[index].Count);

    /// <summary>Makes at least <paramref name="each"/> records of every view table up front, for a drawn level.</summary>
    public void ReserveViewRecords(int each)
    {
        for (int i = 0; i < view_entries.Count; i++) view_entries[i].Reserve(each);
    }
}
