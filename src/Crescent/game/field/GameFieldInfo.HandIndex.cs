// Hand membership is asked for every card in almost every scan; the hand only changes on a move.
// Each card id of the hand is marked with its first place in the hand, plus one.
public partial class GameFieldInfo
{
    private const int HandMarkLimit = 4096;
    private int[] hand_marks = new int[64];
    // and its last place, plus one
    private int[] hand_last_marks = new int[64];
    private int hand_marks_version = -1;
    private bool hand_marks_exact;
    private int hand_marks_count;
    private int hand_marks_list_version = -1;

    private bool IsInHand(Cell card)
    {
        if (hand_marks_version != hand_card_arr.Version) SyncHandMarks();
        int id = card.card_id;
        if (hand_marks_exact)
            return (uint)id < (uint)hand_marks.Length && hand_marks[id] != 0;
        for (int i = 0; i < hand_card_arr.Count; i++)
            if (hand_card_arr[i]!.card_id == id) return true;
        return false;
    }

    /// <summary>Whether hand membership and depth go by the marks alone.</summary>
    private bool HandMarksExact()
    {
        if (hand_marks_version != hand_card_arr.Version) SyncHandMarks();
        return hand_marks_exact;
    }

    /// <summary>The first place of that very card in the hand, or -1.</summary>
    private int HandIndexOf(Cell card)
    {
        if (hand_marks_version != hand_card_arr.Version) SyncHandMarks();
        int id = card.card_id;
        if (hand_marks_exact && (uint)id < (uint)hand_marks.Length)
        {
            // an earlier place of the same card would carry the same id, so the marked place is the first
            int at = hand_marks[id] - 1;
            if (at >= 0 && ReferenceEquals(hand_card_arr[at], card)) return at;
        }
        return hand_card_arr.GetIndex(card);
    }

    /// <summary>A single card laid on the hand is marked alone; any other change marks the hand again.</summary>
    private void SyncHandMarks()
    {
        int n = hand_card_arr.Count;
        if (hand_marks_exact && hand_card_arr.Version == hand_marks_version + 1 && n == hand_marks_count + 1
            && hand_marks_list_version == cardarr.Version)
        {
            int id = hand_card_arr[n - 1]!.card_id;
            if ((uint)id < (uint)hand_marks.Length)
            {
                if (hand_marks[id] == 0) hand_marks[id] = n;
                hand_last_marks[id] = n;
                hand_marks_count = n;
                hand_marks_version = hand_card_arr.Version;
                return;
            }
        }
        MarkHand();
    }

    private void MarkHand()
    {
        Array.Clear(hand_marks);
        Array.Clear(hand_last_marks);
        hand_marks_exact = true;
        for (int i = 0; i < hand_card_arr.Count; i++)
        {
            int id = hand_card_arr[i]!.card_id;
            if ((uint)id >= HandMarkLimit)
            {
                hand_marks_exact = false;
                continue;
            }
            if (id >= hand_marks.Length)
            {
                Array.Resize(ref hand_marks, Math.Max(id + 1, hand_marks.Length * 2));
                Array.Resize(ref hand_last_marks, hand_marks.Length);
            }
            if (hand_marks[id] == 0) hand_marks[id] = i + 1;
            hand_last_marks[id] = i + 1;
        }
        hand_marks_version = hand_card_arr.Version;
        hand_marks_count = hand_card_arr.Count;
        hand_marks_list_version = cardarr.Version;
    }

    /// <summary>How many cards lie on top of the last hand card with the card's id; -1 when none has it.</summary>
    public int GetHandDepth(Cell card)
    {
        if (hand_marks_version != hand_card_arr.Version) SyncHandMarks();
        int id = card.card_id;
        if (hand_marks_exact)
            return (uint)id < (uint)hand_last_marks.Length && hand_last_marks[id] != 0 ? hand_card_arr.Count - hand_last_marks[id] : -1;
        for (int i = hand_card_arr.Count - 1; i >= 0; i--)
            if (hand_card_arr[i]!.card_id == id) return hand_card_arr.Count - 1 - i;
        return -1;
    }
}
