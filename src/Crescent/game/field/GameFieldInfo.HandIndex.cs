// Hand membership is asked for every card in almost every scan; the hand only changes on a move.
public partial class GameFieldInfo
{
    private const int HandMarkLimit = 4096;
    private bool[] hand_marks = new bool[64];
    private int hand_marks_version = -1;
    private bool hand_marks_exact;
    private int hand_marks_count;
    private int hand_marks_list_version = -1;

    private bool IsInHand(Cell card)
    {
        if (hand_marks_version != hand_card_arr.Version) SyncHandMarks();
        int id = card.card_id;
        if (hand_marks_exact)
            return (uint)id < (uint)hand_marks.Length && hand_marks[id];
        for (int i = 0; i < hand_card_arr.Count; i++)
            if (hand_card_arr[i]!.card_id == id) return true;
        return false;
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
                hand_marks[id] = true;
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
        hand_marks_exact = true;
        for (int i = 0; i < hand_card_arr.Count; i++)
        {
            int id = hand_card_arr[i]!.card_id;
            if ((uint)id >= HandMarkLimit)
            {
                hand_marks_exact = false;
                continue;
            }
            if (id >= hand_marks.Length) Array.Resize(ref hand_marks, Math.Max(id + 1, hand_marks.Length * 2));
            hand_marks[id] = true;
        }
        hand_marks_version = hand_card_arr.Version;
        hand_marks_count = hand_card_arr.Count;
        hand_marks_list_version = cardarr.Version;
    }
}
