// The combo track (ComboTrack) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly ComboTrack combos;

    /// <summary>
    /// This and the tables below are read from the track at each access; no copy is stored here
    /// that could fall behind.
    /// </summary>
    public lPoolInfo<ComboInfo> combo_arr => combos.Combos;
    public sPoolInfo<SuitType> user_combo_card_suit_table => combos.SuitTable;
    public sPoolInfo<CardModifier> user_combo_card_mod_table => combos.ModTable;
    public int user_combo_wild_card_count => combos.Wilds;
    /// <summary>
    /// Kept apart from the wild count above: this total is the one GetUserWildUseCount reports.
    /// </summary>
    public int total_user_combo_wild_card_count => combos.TotalWilds;

    /// <summary>
    /// The index, the done count and the counted cards have no setters here; RestoreCombo is the
    /// operation that takes all three.
    /// </summary>
    public int user_combo_index => combos.Index;
    public int user_combo_count => combos.Done;
    public int user_combo_card_count => combos.Counted;
    /// <summary>
    /// The arguments stand in the order of the three properties above: index, done, counted. All
    /// are plain ints, so a swapped pair would compile unnoticed.
    /// </summary>
    internal void RestoreCombo(int index, int done, int counted) => combos.Restore(index, done, counted);

    internal void ClearComboCards() => combos.ClearComboCards();
    internal void CountWildCard() => combos.CountWildCard();

    public ComboInfo GetComboInfo() => combos.GetComboInfo();
    /// <summary>
    /// Gives id, length and type as separate values, for callers that do not need the ComboInfo
    /// record.
    /// </summary>
    public void GetComboInfo(out int id, out int length, out ComboType type) => combos.GetComboInfo(out id, out length, out type);
    public void ResetCardComboCount() => combos.ResetCardComboCount();
    public void AddCardCombo(Cell card, float x, float y, float wait) => combos.AddCardCombo(card, x, y, wait);
    public void AddComboPointView(int combo_id, int length, int count, ComboType type, Cell card, float x, float y, float wait) => combos.AddComboPointView(combo_id, length, count, type, card, x, y, wait);
    /// <summary>
    /// Static, so the sound for a count can be asked for without a field; it cannot depend on the
    /// state of this field's track.
    /// </summary>
    public static WwiseName GetSoundMatch(int count) => ComboTrack.GetSoundMatch(count);
    public void CreateViewNextCombo(float wait, float tmmove, bool sound) => combos.CreateViewNextCombo(wait, tmmove, sound);
    /// <summary>Combo records a deck draw makes stale.</summary>
    public void ClearComboHintViews() => views.ClearComboHintViews();

    public void CreateShowCombo(float tmmove) => combos.CreateShowCombo(tmmove);
    /// <summary>
    /// The three star flags follow the start flag as bare bools, so their order at the call is the
    /// only thing that tells them apart.
    /// </summary>
    public void CreateComboCoinsView(float wait, bool start, bool star1, bool star2, bool star3) => combos.CreateComboCoinsView(wait, start, star1, star2, star3);
    public void CreateCoinsModView(float x, float y, float wait) => combos.CreateCoinsModView(x, y, wait);
    public void CreateChipsModView(float x, float y, float wait) => combos.CreateChipsModView(x, y, wait);
    public void CreateComboCoinsWnd(float x, float y, float delay) => combos.CreateComboCoinsWnd(x, y, delay);
    /// <summary>
    /// Mirrors AddComboPointView, but takes the perk's modifier in the place where that one takes
    /// the card.
    /// </summary>
    public void AddComboPerkView(int combo_id, int length, int count, ComboType type, CardModifier perk, float x, float y, float wait) => combos.AddComboPerkView(combo_id, length, count, type, perk, x, y, wait);
    public void CreateConsoleChest(float wait) => combos.CreateConsoleChest(wait);
    public void CreateConsoleCoinsViewWnd(int value, float wait) => combos.CreateConsoleCoinsViewWnd(value, wait);
    /// <summary>
    /// Shares its parameter list with CreateConsoleUndoPerkView and CreateConsoleUndoPerkCountView,
    /// so calling the wrong one of the three is not caught by the types.
    /// </summary>
    public void CreateConsolePerkView(CardModifier suit, int length, int point, int value, float wait) => combos.CreateConsolePerkView(suit, length, point, value, wait);
    public void CreateConsoleUndoStarView(int value, float wait) => combos.CreateConsoleUndoStarView(value, wait);
    public void CreateConsoleUndoPerkView(CardModifier suit, int length, int point, int value, float wait) => combos.CreateConsoleUndoPerkView(suit, length, point, value, wait);
    public void CreateConsoleUndoPerkCountView(CardModifier suit, int length, int point, int value, float wait) => combos.CreateConsoleUndoPerkCountView(suit, length, point, value, wait);
    /// <summary>
    /// Differs from the other perk views: the combo id comes before the length, and there is no
    /// value argument.
    /// </summary>
    public void CreateConsolePerkEnableView(CardModifier suit, int combo_id, int length, int point, float wait) => combos.CreateConsolePerkEnableView(suit, combo_id, length, point, wait);
    public void ClearPerkChain(int length, int point) => combos.ClearPerkChain(length, point);
}
