// Card edits, the quick win and the combo shortcuts of the editor (EditorCardEdits).
public partial class GameFieldInfo
{
    /// <summary>
    /// The card edits name their card by id, so a caller needn't hold on to a Cell whose record may
    /// be reused after a removal.
    /// </summary>
    public void SetEditCardSuit(int id, SuitType suit) => card_edits.SetEditCardSuit(id, suit);
    public void SetEditCardType(int id, CardType card_type) => card_edits.SetEditCardType(id, card_type);
    public void SetEditCardChanger(int id, CardChanger card_changer) => card_edits.SetEditCardChanger(id, card_changer);
    public void SetEditCardMod(int id, CardModifier mod_type) => card_edits.SetEditCardMod(id, mod_type);
    public void SetEditCardModOpen(int id, bool is_open) => card_edits.SetEditCardModOpen(id, is_open);
    /// <summary>
    /// The index says which of the card's modifier suits changes; it goes on to card_edits
    /// unchecked, as do the id and the suit.
    /// </summary>
    public void SetEditCardModSuit(int id, int mod_suit_index, SuitType suit) => card_edits.SetEditCardModSuit(id, mod_suit_index, suit);
    public void SetEditLevelComplete() => card_edits.SetEditLevelComplete();
    public void EditorCreateCoins200Combo() => card_edits.EditorCreateCoins200Combo();
    /// <summary>
    /// Unlike the other combo shortcuts it needs an amount from the caller, passed on as given.
    /// </summary>
    public void EditorCreatePlusCardCombo(int card_count) => card_edits.EditorCreatePlusCardCombo(card_count);
    public void EditorCreateWildCardCombo() => card_edits.EditorCreateWildCardCombo();
    public void EditorCreateJackpotCombo() => card_edits.EditorCreateJackpotCombo();
}
