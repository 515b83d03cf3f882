// The shared emitters (FieldEmitters) behind the model's named operations.
public partial class GameFieldInfo
{
    /// <summary>
    /// Set once at construction. The instance forwards below dereference it with no null check, so
    /// none of them can be called before the constructor has assigned it.
    /// </summary>
    private readonly FieldEmitters emit;

    public void CreateCoinsAnalytic(CoinsAnalyticView.CoinsType type, int coins) => emit.CreateCoinsAnalytic(type, coins);
    public void CreateConsoleCoinsView(int value, float wait) => emit.CreateConsoleCoinsView(value, wait);
    public void CreateConsoleChipsView(int value, float wait) => emit.CreateConsoleChipsView(value, wait);
    public void CreateConsoleStarView(int value, float wait) => emit.CreateConsoleStarView(value, wait);
    /// <summary>
    /// The order changes on the way through: this method takes wait first and name second, the
    /// emitter takes name first. Callers follow this signature, not the emitter's.
    /// </summary>
    public void CreateSoundEvent(float wait, WwiseName name, bool single, float value, int card_id) => emit.CreateSoundEvent(wait, name, single, value, card_id);
    public void CreateSoundLoopEvent(WwiseName start, WwiseName stop, float wait, int card_id) => emit.CreateSoundLoopEvent(start, stop, wait, card_id);
    /// <summary>
    /// A loop is cleared by its start name and card id alone; the stop name given to
    /// CreateSoundLoopEvent is not asked for again, so pass the same start and card_id here.
    /// </summary>
    public void ClearSoundLoopEvent(WwiseName start, int card_id) => emit.ClearSoundLoopEvent(start, card_id);
    public void ChangeUserComboMusicInstance() => emit.ChangeUserComboMusicInstance();
    public void CreateVibration(VibrationType type, float wait) => emit.CreateVibration(type, wait);
    public void CreateCardAnalytic(int count, CardType type) => emit.CreateCardAnalytic(count, type);
    /// <summary>
    /// Three ints in a row, so a swapped pair compiles and only shows up as wrong figures. The
    /// third is wild here, but field_cards in CreateComboWildAnalytic.
    /// </summary>
    public void CreateComboFUAnalytic(int length, int step, int wild) => emit.CreateComboFUAnalytic(length, step, wild);
    public void CreateComboWildAnalytic(int length, int step, int field_cards) => emit.CreateComboWildAnalytic(length, step, field_cards);
    public void CreateEditorUpdateInfoView() => emit.CreateEditorUpdateInfoView();
    public void ViewCardUp(Cell card) => emit.ViewCardUp(card);
    public void ViewCardDepth(Cell card) => emit.ViewCardDepth(card);
    public void CreateCoinsCountView(int coins, float x, float y) => emit.CreateCoinsCountView(coins, x, y);
    public void AddAllFieldCardToCardCount() => emit.AddAllFieldCardToCardCount();
    public void CorrectDeckPosDepth() => emit.CorrectDeckPosDepth();
    public void GetInitCardHand() => emit.GetInitCardHand();
    public void GetInitCardDeck() => emit.GetInitCardDeck();
    public void PrepareViews() => emit.PrepareViews();
    /// <summary>
    /// Chosen by its argument: this overload passes one card on, the one without parameters passes
    /// none.
    /// </summary>
    public void PrepareViews(Cell card) => emit.PrepareViews(card);
    public void PrepareCardView(Cell card) => emit.PrepareCardView(card);
    /// <summary>
    /// Goes to the type rather than to emit, so it works without a model and cannot depend on one's
    /// state.
    /// </summary>
    public static int GetPlusCardCount(CardType type) => FieldEmitters.GetPlusCardCount(type);
    public void PrepareChangerView(Cell card) => emit.PrepareChangerView(card);
    public void PrepareModifierView(Cell card) => emit.PrepareModifierView(card);
}
