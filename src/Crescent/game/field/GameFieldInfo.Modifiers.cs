// The card modifiers' effects (ModifierEffects) behind the model's named operations.
public partial class GameFieldInfo
{
    /// <summary>
    /// Set once at construction. The instance forwards below and CheckAllCardsOpen go through it,
    /// while the static ones call the ModifierEffects type and need no model.
    /// </summary>
    private readonly ModifierEffects mods;

    public static int GetBombModCoint(CardModifier modifier) => ModifierEffects.GetBombModCoint(modifier);
    public static bool IsBombMod(CardModifier modifier) => ModifierEffects.IsBombMod(modifier);
    public static bool IsColorIceMod(CardModifier modifier) => ModifierEffects.IsColorIceMod(modifier);
    public static bool IsPerkMod(CardModifier modifier) => ModifierEffects.IsPerkMod(modifier);
    public static bool IsFaceUpCard(Cell card) => ModifierEffects.IsFaceUpCard(card);
    /// <summary>
    /// The overload taking a CardType asks the move rule instead, so the argument's type decides
    /// which object answers.
    /// </summary>
    public bool IsDefaultCard(Cell card) => mods.IsDefaultCard(card);
    public bool IsModifierBlockCard(Cell card) => mods.IsModifierBlockCard(card);
    /// <summary>
    /// Takes only the rank, so the answer cannot depend on a particular card's modifier or place.
    /// </summary>
    public bool IsNotTapCard(CardType type) => mods.IsNotTapCard(type);
    public bool IsOpenedCard(Cell card) => mods.IsOpenedCard(card);
    public bool IsHideCard(Cell card) => mods.IsHideCard(card);
    public void ChangeUpDownMod(Cell tapped) => mods.ChangeUpDownMod(tapped);
    public void CreateUpDownChangeView(Cell card, CardType type) => mods.CreateUpDownChangeView(card, type);
    public void CreateBombChangeCount(Cell card) => mods.CreateBombChangeCount(card);
    public void CreateCardCurtainChangeOpen(Cell card, float wait, bool immediate) => mods.CreateCardCurtainChangeOpen(card, wait, immediate);
    public void ChangeSitIceChangeView(Cell card, float tmmove) => mods.ChangeSitIceChangeView(card, tmmove);
    /// <summary>
    /// The field card comes first and the hand card second, while the three ice-break moves below
    /// take the hand first. Both are Cell, so a swap compiles unnoticed.
    /// </summary>
    public void BreakIceCard(Cell card, Cell hand) => mods.BreakIceCard(card, hand);
    public void PutFieldCardToHand_MoveMod(Cell card) => mods.PutFieldCardToHand_MoveMod(card);
    public void MoveIceBreakFromHand(Cell hand, Cell card) => mods.MoveIceBreakFromHand(hand, card);
    public void MoveColorIceBreakFromHand(Cell hand, Cell card, CardModifier modifier) => mods.MoveColorIceBreakFromHand(hand, card, modifier);
    public void MoveSuitIceBreakFromHand(Cell hand, Cell card, SuitType suit, int slot, bool complete) => mods.MoveSuitIceBreakFromHand(hand, card, suit, slot, complete);
    public int GetSuitIceCount(Cell card) => mods.GetSuitIceCount(card);
    /// <summary>
    /// C# makes the callee assign slot and suit whatever it returns, so the bool has to be read
    /// before either value is relied on.
    /// </summary>
    public bool GetSuitIceBreak(Cell hand, Cell card, out int slot, out SuitType suit) => mods.GetSuitIceBreak(hand, card, out slot, out suit);
    public static SuitType GetSuitSlot(Cell card, int slot) => ModifierEffects.GetSuitSlot(card, slot);
    /// <summary>
    /// Writes through to the card passed in and needs no model; GetSuitSlot is the matching read,
    /// addressed by the same card and slot.
    /// </summary>
    public static void SetSuitSlot(Cell card, int slot, SuitType suit) => ModifierEffects.SetSuitSlot(card, slot, suit);
    /// <summary>
    /// Card first, hand second, the reverse of GetSuitIceBreak.
    /// </summary>
    public bool IsSuitIceExists(Cell card, Cell hand) => mods.IsSuitIceExists(card, hand);
    public bool IsSuitIceBreak(Cell card) => mods.IsSuitIceBreak(card);
    public void PayModifierReward(Cell card) => mods.PayModifierReward(card);
    public void MoveCoinsBreak(Cell card, int coins) => mods.MoveCoinsBreak(card, coins);
    public void MoveChipsBreak(Cell card) => mods.MoveChipsBreak(card);
    public void MovePerkBreak(Cell card) => mods.MovePerkBreak(card);
    /// <summary>
    /// The former modifier is passed beside the card, so the effect is told which one to clear
    /// rather than having to take it from the card's present state.
    /// </summary>
    public void ClearCardModView(Cell card, CardModifier former) => mods.ClearCardModView(card, former);
    public void CreateCardChangeView(Cell card) => mods.CreateCardChangeView(card);
    /// <summary>
    /// No defaults are filled in here for the shorter overload; each has its own counterpart in
    /// ModifierEffects. tmmove precedes wait and both are floats, so check their order at the call.
    /// </summary>
    public void CreateCardChangeView(Cell card, float tmmove, float wait, bool up_sound) => mods.CreateCardChangeView(card, tmmove, wait, up_sound);
    public void CreateCardChangeDownView(Cell card, float t) => mods.CreateCardChangeDownView(card, t);
    public void SetRandomModSuitCard(Cell card, float time) => mods.SetRandomModSuitCard(card, time);
    public void CreatePerkModifier() => mods.CreatePerkModifier();
    /// <summary>
    /// The pooled list is handed on as received, with no copy made and no release done here.
    /// </summary>
    public cPoolInfo<Cell> GetNoModCardPool() => mods.GetNoModCardPool();

    /// <summary>The undo's release of a frozen hand card, for the ice break.</summary>
}
