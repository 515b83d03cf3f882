/*
 * Lets callers use the bonus-card operations on the model itself while the work is done in a
 * BonusCards object. Each method passes its arguments on unchanged and in the same order, and
 * hands back whatever result there is, so behaviour is changed in BonusCards and a changed
 * signature must be matched here.
 */
using System.Numerics;

// The bonus cards (BonusCards) behind the model's named operations.
public partial class GameFieldInfo
{
    /// <summary>
    /// Readonly, so it has to be set while the model is being constructed; an instance forwarder
    /// called before that would fail on null.
    /// </summary>
    private readonly BonusCards bonus;

    public int GetJackpotCardCoinsCount(CardType type) => bonus.GetJackpotCardCoinsCount(type);
    /// <summary>
    /// Static like the jackpot test below it, so a card type can be checked without a model.
    /// </summary>
    public static bool IsPlusCard(CardType type) => BonusCards.IsPlusCard(type);
    public static bool IsJackpotCard(CardType type) => BonusCards.IsJackpotCard(type);
    public void ComboCardToDec(Cell card, float x, float y, float wait) => bonus.ComboCardToDec(card, x, y, wait);
    public void PairCardAct(Cell card) => bonus.PairCardAct(card);
    public void PairCardAct(Cell card, float wait) => bonus.PairCardAct(card, wait);
    public bool CreateSunMoonPair(Cell card, float wait) => bonus.CreateSunMoonPair(card, wait);
    public Vector2 GetFieldCenter() => bonus.GetFieldCenter();
    public float GetWaitComboTime() => bonus.GetWaitComboTime();
    public void CreateWildCombo(int source_id, float angle, float x, float y, bool from_top, float wait) => bonus.CreateWildCombo(source_id, angle, x, y, from_top, wait);
    /// <summary>
    /// The ids array is filled by the inner call and comes back beside the returned number.
    /// </summary>
    public int CreatePlusCardCombo(int source_id, float angle, int count, float x, float y, bool from_top, float wait, out int[] ids) => bonus.CreatePlusCardCombo(source_id, angle, count, x, y, from_top, wait, out ids);
    public int[] CreateNewCardIdArr(int n) => bonus.CreateNewCardIdArr(n);
    public void CreateJackpotCombo(int source_id, float angle, int coins, float x, float y, bool from_top, float wait) => bonus.CreateJackpotCombo(source_id, angle, coins, x, y, from_top, wait);
    public bool IsPlusCardShow() => bonus.IsPlusCardShow();
    public Cell AddDecWildCard(CardType type, float wait) => bonus.AddDecWildCard(type, wait);
    public void AddDecCard(int source_id, int[] ids, CardType type, float wait) => bonus.AddDecCard(source_id, ids, type, wait);
    public void MoveDeckOnAddCard(cPoolInfo<Cell> deck, int count, int slot, float wait) => bonus.MoveDeckOnAddCard(deck, count, slot, wait);
    public void CreateShowJackPot(float wait) => bonus.CreateShowJackPot(wait);
    public void CreateStartJackPotView(float wait) => bonus.CreateStartJackPotView(wait);
}
