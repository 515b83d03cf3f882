/*
 * Sorts a layout into single cards, blocks and lines, in two independent ways. GetBlocksByUpCard
 * plays the field: it puts face-up cards into the hand list, looks at what each one uncovers and
 * tallies the outcome, so it changes the model's state as it goes. GetBlocksByConnections only
 * reads the overlap graph, walking from the top cards down with a visited set that keeps a card
 * from starting a second group. Both cap the length of a line, and the play-out also caps its
 * passes, so neither can loop forever.
 */
using System.Globalization;

// Block classification of a layout: what each played card uncovers.
public partial class GameFieldInfo
{
    internal const int MaxLineSteps = 101;
    private const int MaxBlockPasses = 200;

    /// <summary>
    /// Names and keys are kept once each in order of first appearance, while totals count each
    /// occurrence: two blocks of the same size give one name, one key and a total of 2.
    /// </summary>
    private sealed class BlockTally
    {
        public readonly List<string> names = [];
        public readonly List<string> keys = [];
        public readonly Dictionary<string, int> totals = new();

        public void Add(string key, string name)
        {
            if (!keys.Contains(key)) keys.Add(key);
            if (!names.Contains(name)) names.Add(name);
            string total = TotalKey(name);
            totals[total] = totals.GetValueOrDefault(total) + 1;
        }
    }

    /// <summary>Plays the field out greedily; empty text on success, else the error text.</summary>
    public string GetBlocksByUpCard(out string[] names, out Dictionary<string, int> totals, out string[] keys)
    {
        var tally = new BlockTally();
        string result = PlayOutBlocks(tally);
        // Filled on failure as well, with whatever was tallied before the error.
        names = tally.names.ToArray();
        keys = tally.keys.ToArray();
        totals = tally.totals;
        return result;
    }

    private string PlayOutBlocks(BlockTally tally)
    {
        // Taken before any card is played, so PlayBlockCard can later ask what a card covered in
        // the starting layout.
        var connections = GetCardConnectios();
        foreach (var entry in connections)
            if (entry.top_connections.Length == 0 && entry.bottom_connections.Length == 0)
                tally.Add("S", " Одиночные открытые карты");

        int passes = 0;
        while (GetFieldCardCount() >= 1)
        {
            // Stops a field that can no longer be emptied, for example when no remaining card is
            // face up; 200 passes may run.
            if (passes++ >= MaxBlockPasses) return "GetBlocksByUpCard total error";
            for (int i = 0; i < cardarr.Count; i++)
            {
                var c = cardarr[i]!;
                // Face-up state is read live: a card uncovered during this pass is played in it if
                // it comes later in the list, otherwise in the next pass.
                if (!c.is_up || !IsFieldCard(c)) continue;
                if (IsOrvexSelfUp(c.card))
                {
                    hand_card_arr.AddItem(c);
                    RecomputeFieldUp();
                    continue;
                }
                // When TakePair returns false, the card goes on to be played as an ordinary one.
                if (IsOrvexPair(c.card) && TakePair(c))
                {
                    RecomputeFieldUp();
                    continue;
                }
                if (!PlayBlockCard(c, connections, tally)) return "GetBlocksByUpCard line error";
            }
        }
        return "";
    }

    /// <summary>Plays one ordinary card and records what it uncovered; false when a line ran away.</summary>
    private bool PlayBlockCard(Cell card, List<CardConnection> connections, BlockTally tally)
    {
        hand_card_arr.AddItem(card);
        var changed = CheckFieldCardsUp();
        int count = 0;
        Cell? single = null;
        for (int j = 0; j < changed.Count; j++)
        {
            var u = changed[j]!;
            // These kinds are taken by their own branches in PlayOutBlocks, so they do not count
            // towards a block or start a line.
            if (IsOrvexSelfUp(u.card) || IsOrvexPair(u.card)) continue;
            count++;
            single = u;
        }
        card_pool.Recycle(changed);

        if (count >= 2)
        {
            tally.Add("B" + count.ToString(CultureInfo.InvariantCulture), BlockName(count));
            return true;
        }
        if (count == 1)
        {
            // Length starts at 1 for the card just played. If it uncovers B, B uncovers C and C
            // uncovers nothing, the result is 3. A step that uncovers several cards also ends the
            // line.
            int length = 1, steps = 0;
            while (single != null)
            {
                if (++steps > MaxLineSteps) return false;
                length++;
                hand_card_arr.AddItem(single);
                var next = CheckFieldCardsUp();
                single = next.Count == 1 ? next[0] : null;
                card_pool.Recycle(next);
            }
            tally.Add("L", LineName(length));
            return true;
        }
        // Nothing counted was uncovered. It is a B0 only if the card lay on something at the
        // start; a card without any overlap was already tallied as S.
        int at = GetConnection(connections, card);
        if (at >= 0 && connections[at].bottom_connections.Length > 0) tally.Add("B0", BlockName(0));
        return true;
    }

    /// <summary>Block classification from the overlap graph alone, without playing.</summary>
    public void GetBlocksByConnections(out string[] names, out string[] keys)
    {
        var nameList = new List<string>();
        var keyList = new List<string>();
        var list = GetCardConnectios();
        // Highest depth first, and cards with nothing on top before the rest, so that a line is
        // measured from its upper end. The second loop picks up only what is still unvisited.
        list.Sort((a, b) => b.card!.depth.CompareTo(a.card!.depth));
        var visited = new HashSet<int>();
        foreach (var entry in list)
            if (entry.top_connections.Length == 0) ClassifyConnection(list, entry, visited, nameList, keyList);
        foreach (var entry in list) ClassifyConnection(list, entry, visited, nameList, keyList);
        // Only the names are sorted, so names and keys do not match by index.
        nameList.Sort(NameOrder);
        names = nameList.ToArray();
        keys = keyList.ToArray();
    }

    private void ClassifyConnection(List<CardConnection> list, CardConnection entry, HashSet<int> visited,
        List<string> names, List<string> keys)
    {
        if (!visited.Add(entry.card!.card_id)) return;
        var below = entry.bottom_connections;
        if (below.Length > 1)
        {
            // The covered cards belong to this block and must not open groups of their own later.
            foreach (var b in below) visited.Add(b.card_id);
            AddUnique(keys, "B" + below.Length.ToString(CultureInfo.InvariantCulture));
            AddUnique(names, BlockName(below.Length));
            return;
        }
        if (below.Length != 1) return;
        int at = GetConnection(list, below[0]);
        if (at < 0) return;
        var lower = list[at];
        if (lower.top_connections.Length > 1)
        {
            visited.Add(lower.card!.card_id);
            // All cards resting on the shared lower card form one group; marking them keeps each
            // from reporting it again.
            foreach (var t in lower.top_connections) visited.Add(t.card_id);
            string n = lower.top_connections.Length.ToString(CultureInfo.InvariantCulture);
            AddUnique(keys, "BL(" + n + "/1)");
            AddUnique(names, "Блок " + n + "-1");
            return;
        }
        int count = WalkLine(list, lower, visited);
        if (count < 1) return;
        AddUnique(keys, "L");
        // WalkLine starts at the lower card, so the entry itself is added. For A over B over C it
        // returns 2 and the line has 3 cards.
        AddUnique(names, LineName(count + 1));
    }

    /// <summary>Counts a chain of single cards downward from a card.</summary>
    private static int WalkLine(List<CardConnection> list, CardConnection start, HashSet<int> visited)
    {
        int count = 0, steps = 0;
        var entry = start;
        while (true)
        {
            visited.Add(entry.card!.card_id);
            // The bottom card of a chain counts. A card with several cards above or below it ends
            // the walk uncounted, so the result may be 0 and no line is reported.
            if (entry.top_connections.Length == 1 && entry.bottom_connections.Length == 0) return count + 1;
            if (entry.top_connections.Length != 1 || entry.bottom_connections.Length != 1) return count;
            count++;
            if (++steps > MaxLineSteps)
            {
                ModelLog.Error("line length error");
                return MaxLineSteps;
            }
            int at = -1;
            for (int i = 0; i < list.Count; i++)
                if (list[i].card!.card_id == entry.bottom_connections[0].card_id) at = i;
            if (at < 0) return count;
            entry = list[at];
        }
    }

    private static void AddUnique(List<string> list, string value)
    {
        if (!list.Contains(value)) list.Add(value);
    }
}
