// Hooks of the modifier, bonus-card and combo, booster, reward, undo-log and tutorial rules.
// Each keeps its final name and does nothing until its rule lands.
public partial class GameFieldInfo
{
    /// <summary>
    /// Each value is written out, so the names can be reordered without changing the stored
    /// numbers. AddCardActInfo takes one of these with the cell it happened to.
    /// </summary>
    public enum CardActType { face_up = 0, to_hand = 1, destroy_from_field = 2, destroy_from_hand = 3 }

    public enum ComboActType { add_field_card = 0, reset_by_deck = 1 }

    /// <summary>
    /// The modifier counterpart of CardActType, passed to AddModActInfo.
    /// </summary>
    public enum CardActModType { change = 0, destroy = 1 }

    /// <summary>
    /// Names where coins came from. AddCoinsActInfo takes it beside a separate analytics type, so
    /// one entry carries both classifications.
    /// </summary>
    public enum CoinsActType { chain = 0, coins_mod = 1, jekpot_card = 2 }

    // modifiers
    public void CreatePerkModifier() { }
    public void ChangeUpDownMod(Cell tapped) { }
    public void BreakIceCard(Cell card, Cell hand) { }
    public void PayModifierReward(Cell card) { }
    public void ClearCardModView(Cell card, CardModifier former) { }
    public void SetRandomModSuitCard(Cell card, float time) { }
    public void CreateCardChangeView(Cell card) { }
    /// <summary>
    /// Does not share a body with the one-argument overload: neither calls the other, so logic
    /// added to one must be added or forwarded to the other.
    /// </summary>
    public void CreateCardChangeView(Cell card, float tmmove, float wait, bool up_sound) { }
    public void CreateCardCurtainChangeOpen(Cell card, float wait, bool immediate) { }
    public void ChangeSitIceChangeView(Cell card, float tmmove) { }

    // bonus cards and combos
    public ComboInfo? GetComboInfo() => null;
    public void AddCardCombo(Cell card, float x, float y, float wait) { }
    public void ComboCardToDec(Cell card, float x, float y, float wait) { }
    public void PairCardAct(Cell card) { }
    public void CreateComboNextView(float wait, float tmmove, bool sound) { }
    public void CreateShowJackPot(bool show) { }
    public void ClearComboHintViews() { }

    // boosters
    // stands in for the player-item kind until the booster rule takes it
    public enum BoosterViewType { wild, undo, extra }

    public void EnableBoosterView(BoosterViewType type, bool enable) { }
    public void AddComboWildCardShow() { }

    // reward placement
    public void PrepareRewardCard() { }
    public void PrepareRewardMod(CardModifier modifier, int count) { }

    // undo log
    public void AddUserChainCardActInfo() { }
    public void AddUserChainActInfo() { }
    public void AddCardActInfo(Cell card, CardActType type) { }
    public void AddModActInfo(Cell card, CardActModType type) { }
    /// <summary>
    /// Takes the combo's type and card count as plain values rather than a ComboInfo, so the caller
    /// needs no live combo object to log one.
    /// </summary>
    public void AddComboActInfo(ComboActType type, int card_id, ComboType combo_type, int combo_card_count) { }
    public void AddCoinsActInfo(CoinsActType source, CoinsAnalyticView.CoinsType analytic, int count, int card_id) { }
    public void RemoveDeckUndoMove(Cell card, int depth) { }

    // tutorial steps
    public bool IsTipsActWait() => false;
    public bool IsTipsActive() => false;
    public bool TipsGateTap() => true;
    public bool IsCardTipsStep() => false;
    public bool IsTipsStepCard(Cell card) => false;
    public void TipsClickFail() { }
    public void CreateTipsClick(Cell card) { }
    public void ShowNextTips() { }
    public void ShowUndoTips() { }
    public void ShowExtraTips() { }
    public void HideBaloonTips() { }
    public void CompleteTips() { }
    public void StartBaloonSleepAnimation() { }

    // editor views of the developer tools
    public void CreateFieldBoundView() { }
    public void CreateModColorView() { }
}
