// The deal-in records, made by FieldBuilder
public partial class GameFieldInfo
{
    /// <summary>
    /// The builder's float comes back untouched, so any change to the returned time belongs in the
    /// builder.
    /// </summary>
    public float CreateShowFieldMoveView(float total_wait) => build.CreateShowFieldMoveView(total_wait);
    public float CreateShowDeckMoveView(float total_wait) => build.CreateShowDeckMoveView(total_wait);
    public void MoveInitHandCardToHand() => build.MoveInitHandCardToHand();
    public float ChangeFieldCardUp(float wait) => build.ChangeFieldCardUp(wait);
    public void MoveDeckCardToHand(Cell card, float time) => build.MoveDeckCardToHand(card, time);
    /// <summary>
    /// Position, time and wait are four floats in a row, so a swapped pair still compiles.
    /// </summary>
    public void MoveDeckCardToHand(Cell card, float from_x, float from_y, float time, float wait)
        => build.MoveDeckCardToHand(card, from_x, from_y, time, wait);
}
