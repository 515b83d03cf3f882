// Hand membership goes through the hand marks (HandMarks), which follow the hand list by its version.
public partial class GameFieldInfo
{
    private readonly HandMarks hand_marks;
    internal HandMarks Marks => hand_marks;

    private bool IsInHand(Cell card) => hand_marks.Contains(card);

    /// <summary>The first place of that very card in the hand, or -1.</summary>
    private int HandIndexOf(Cell card) => hand_marks.IndexOf(card);

    /// <summary>How many cards lie on top of the last hand card with the card's id; -1 when none has it.</summary>
    public int GetHandDepth(Cell card) => hand_marks.Depth(card);
}
