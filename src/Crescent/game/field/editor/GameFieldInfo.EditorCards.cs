// Editing what a card is: suit, rank or bonus kind, changer, modifier and modifier suits.
public partial class GameFieldInfo
{
    public void SetEditCardSuit(int id, SuitType suit)
    {
        if (GetCard(id) is not { } card) return;
        card.suit = suit;
        EditCardTail(card);
    }

    public void SetEditCardType(int id, CardType card_type)
    {
        if (GetCard(id) is not { } card) return;
        card.card = card_type;
        EditCardTail(card);
    }

    public void SetEditCardChanger(int id, CardChanger card_changer)
    {
        if (GetCard(id) is not { } card) return;
        card.changer = card_changer;
        EditCardTail(card);
    }

    /// <summary>A curtain starts closed; the chips count follows the chips modifiers set here.</summary>
    public void SetEditCardMod(int id, CardModifier mod_type)
    {
        if (GetCard(id) is not { } card) return;
        var former = card.modifier;
        card.modifier = mod_type;
        card.is_open = mod_type != CardModifier.curtain;
        EditCardTail(card);
        if (former == CardModifier.chips) chips_count = Math.Max(chips_count - 1, 0);
        if (mod_type == CardModifier.chips) chips_count += 1;
    }

    /// <summary>Only a curtain can be closed.</summary>
    public void SetEditCardModOpen(int id, bool is_open)
    {
        if (GetCard(id) is not { } card) return;
        card.is_open = card.modifier != CardModifier.curtain || is_open;
        ModelLog.Trace(string.Format("curtain problem: set editor={0}", is_open));
        EditCardTail(card);
    }

    public void SetEditCardModSuit(int id, int mod_suit_index, SuitType suit)
    {
        if (GetCard(id) is not { } card) return;
        switch (mod_suit_index)
        {
            case 0: card.modifier_suit = suit; break;
            case 1: card.modifier_suit_1 = suit; break;
            case 2: card.modifier_suit_2 = suit; break;
            case 3: card.modifier_suit_3 = suit; break;
        }
        EditCardTail(card);
    }

    private void EditCardTail(Cell card)
    {
        ClearViews(card.card_id);
        PrepareViews(card);
        AddSelectCardView(card, SelectType.single);
        PrepareEditModSuitColor(card);
        editor.field_changed = true;
        AddEditorUndo();
    }
}
