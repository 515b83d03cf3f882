// The boosters (BoosterUse) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly BoosterUse boosters;

    /// <summary>Extra cards taken in the level, and the field cards left before the first of them.</summary>
    public int user_plus_5_level_count => boosters.GetUserExtraUseCount();
    public int before_extra_field_card_count => boosters.BeforeExtraFieldCards;
    public int GetUserExtraUseCount() => boosters.GetUserExtraUseCount();
    public int GetBeforeExtraFieldCardCount() => boosters.GetBeforeExtraFieldCardCount();

    public bool IsBoosterPermEnable(PlayerItemType type) => boosters.IsBoosterPermEnable(type);
    public void EnableBoosterView(PlayerItemType type, bool enable) => boosters.EnableBoosterView(type, enable);
    /// <summary>Whether the panel still has a switch of the booster to show; only the board asks.</summary>
    public bool IsBoosterEnableWait(PlayerItemType type) => views.IsBoosterEnableWait(type);

    public void UpdateBoosterLabel(PlayerItemType type) => boosters.UpdateBoosterLabel(type);
    public void AddLevelUseExtra(int n) => boosters.AddLevelUseExtra(n);
    public void AddExtraCards(int n) => boosters.AddExtraCards(n);
    public void AddWildCard() => boosters.AddWildCard();
    public void AddComboWildCardShow() => boosters.AddComboWildCardShow();
}
