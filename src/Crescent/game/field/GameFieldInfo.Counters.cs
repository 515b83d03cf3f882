// The level's counters (FieldCounters) behind the model's named operations, and the level and configuration getters.
public partial class GameFieldInfo
{
    private readonly FieldCounters counters;

    /// <summary>
    /// These properties and the Get methods below read the same FieldCounters getters, so both
    /// forms agree; a change to one should be made to its twin.
    /// </summary>
    public int user_star_count => counters.GetUserStarCount();
    public int user_score_count => counters.GetUserScoreStar();
    public int user_coins_count => counters.GetUserCoinsCount();
    public int user_cups_count => counters.GetUserCupsCount();
    public int user_wands_count => counters.GetUserWandsCount();
    public int user_sword_count => counters.GetUserSwordCount();
    public int user_pentacles_count => counters.GetUserPentaclesCount();
    public int user_deck_end_coins => counters.GetUserEndDeckCoins();
    public int user_deck_end_card => counters.GetUserEndDeckCard();
    public int user_chips_count => counters.GetUserChipsCount();

    public int GetUserStarCount() => counters.GetUserStarCount();
    public int GetUserChipsCount() => counters.GetUserChipsCount();
    public int GetUserScoreStar() => counters.GetUserScoreStar();
    public int GetUserCoinsCount() => counters.GetUserCoinsCount();
    public int GetUserCupsCount() => counters.GetUserCupsCount();
    public int GetUserWandsCount() => counters.GetUserWandsCount();
    public int GetUserSwordCount() => counters.GetUserSwordCount();
    public int GetUserPentaclesCount() => counters.GetUserPentaclesCount();
    public int GetUserEndDeckCoins() => counters.GetUserEndDeckCoins();
    public int GetUserEndDeckCard() => counters.GetUserEndDeckCard();
    /// <summary>
    /// Returns the combos done, not the cards counted towards the current one, which is
    /// user_combo_card_count.
    /// </summary>
    public int GetUserComboCount() => user_combo_count;
    public int GetLevelCoinsRewardCount() => coins_level_reward;
    public int GetUserAdsExtraUseCount() => user_ads_plus_5_level_count;
    /// <summary>
    /// Uses the track's total of wild cards rather than user_combo_wild_card_count.
    /// </summary>
    public int GetUserWildUseCount() => total_user_combo_wild_card_count;
    public int GetStartFieldCardCount() => original_field_card_count;
    public int GetStartDeckCardCount() => original_deck_card_count;
    public int GetUsedDeckCardCount() => used_deck_card_count;
    /// <summary>
    /// True once the used cards reach the starting number: with 20 at the start, 19 used gives
    /// false and 20 or more gives true. A level that starts with no deck cards is at the end from
    /// the outset.
    /// </summary>
    public bool IsEndDeckCard() => used_deck_card_count >= original_deck_card_count;


    // level-design settings
    public bool IsStartExpa() => is_start_expa;
    public void SetStartExpa(bool value) => is_start_expa = value;
    public int GetStartExpaCount() => start_expa_count;
    public void SetStartExpaCount(int value) => start_expa_count = value;
    public int GetTotalLevelExtra() => total_level_extra;
    public string GetSpecialType() => special_type;
    /// <summary>
    /// Null is stored as an empty string, so GetSpecialType does not return null after a call to
    /// this.
    /// </summary>
    public void SetSpecilaType(string value) => special_type = value ?? "";

    // configuration getters
    public bool IsComboEnabled() => combo_enabled;
    public bool IsWildEnabled() => wild_enabled;
    public bool IsUndoEnabled() => undo_enabled;
    /// <summary>
    /// Tells only whether the configuration lists combos; it does not look at combo_enabled, so a
    /// caller that needs both must ask both.
    /// </summary>
    public bool IsComboExists() => combo_config.Length > 0;

    /// <summary>
    /// Unlike its neighbours this is answered by the combo track, not by a field of the model.
    /// </summary>
    public bool IsStarComboExists() => combos.IsStarComboExists();

    public bool IsEditorLevel() => config.is_editor;

    public bool IsChipsExists() => counters.IsChipsExists();

    public float GetTopAnchor() => top_anchor;
    public float GetBottomAnchor() => bottom_anchor;

    /// <summary>
    /// Takes a change to apply, not a new count, and returns the int that FieldCounters gives back.
    /// </summary>
    public int ChangePerkCount(CardModifier perk, int delta) => counters.ChangePerkCount(perk, delta);
    /// <summary>
    /// Coins carry an analytic type with each change, which the chips and stars below do not; a new
    /// caller has to choose one.
    /// </summary>
    public void ChangeUserCoinsCount(int value, CoinsAnalyticView.CoinsType analytic_type) => counters.ChangeUserCoinsCount(value, analytic_type);
    public void ChangeUserChipsCount(int value) => counters.ChangeUserChipsCount(value);
    public void ChangeUserStarCount(int value) => counters.ChangeUserStarCount(value);
    internal void SetDeckEnd(int coins, int cards) => counters.SetDeckEnd(coins, cards);
}
