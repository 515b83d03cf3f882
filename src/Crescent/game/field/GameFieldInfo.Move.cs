using System.Numerics;

// The move rule (MoveRule) and the player's move (MovePlay) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly MoveRule rule;
    private readonly MovePlay play;

    internal MoveRule Rule => rule;

    public void GetNextChainCard(CardType type, out CardType prev, out CardType next) => rule.GetNextChainCard(type, out prev, out next);
    public bool IsDefaultCard(CardType type) => rule.IsDefaultCard(type);
    public bool IsPutCard(Cell card) => rule.IsPutCard(card, GetUpHandCard());
    public bool IsPutCard(Cell card, Cell? hand) => rule.IsPutCard(card, hand);

    public void OnCardTap(int card_id) => play.OnCardTap(card_id);
    public bool ViewNoChainCard(Cell hand) => play.ViewNoChainCard(hand);
    public bool PlaceDeckCardToHand(Cell deck) => play.PlaceDeckCardToHand(deck);
    public void PutFieldCardToHand(Cell card) => play.PutFieldCardToHand(card);
    public void MoveCardToHand(Cell card, float t) => play.MoveCardToHand(card, t);
    public bool ActivateUpFieldCards() => play.ActivateUpFieldCards();
    public void MoveCardDeckQueryForward(float wait) => play.MoveCardDeckQueryForward(wait);
    public void MoveCardDeckQueryBack() => play.MoveCardDeckQueryBack();
    public void CheckDeckDepth(int card_id, int depth) => play.CheckDeckDepth(card_id, depth);
    public bool IsDeckWaitViewCard(int card_id) => play.IsDeckWaitViewCard(card_id);
    public int GetChainLength() => play.GetChainLength();
    public int GetCardArrIndex(sPoolInfo<CardType> list, CardType type) => play.GetCardArrIndex(list, type);
    public void CreateEmptyMoveView(Cell card, float wait) => play.CreateEmptyMoveView(card, wait);
    public void CreateUndoEmptyMoveView(Cell card) => play.CreateUndoEmptyMoveView(card);
    public cPoolInfo<Cell> GetNextChainCard(Cell hand_card) => play.GetNextChainCard(hand_card);
    public bool IsForHandCardExists() => play.IsForHandCardExists();
    public bool IsHandWild() => play.IsHandWild();
    public void RemoveFromHand(Cell card) => play.RemoveFromHand(card);
    private void RunKeptDeckTap() => play.RunKeptDeckTap();
    public void SetOutOfMovesLoss(bool enable) => play.SetOutOfMovesLoss(enable);
    public bool IsOutOfMovesLoss() => play.IsOutOfMovesLoss();
    public void CheckOutOfMoves() => play.CheckOutOfMoves();

    /// <summary>The moves made; undo takes one back.</summary>
    public int user_move_index => play.MoveIndex;

    /// <summary>Draws in a row after which nothing could be played.</summary>
    public int user_card_lose => play.DrawsLost;

    /// <summary>The rank of the card turned face up last (none at a tap's start).</summary>
    public CardType last_card_up => play.LastCardUp;

    /// <summary>The time of the last tap, kept only by a model that is shown.</summary>
    public float last_time_click => play.LastTapTime;

    /// <summary>A deck tap kept until the combo's card has landed (<see cref="MovePlay"/>).</summary>
    public bool deck_tap_kept => play.DeckTapKept;

    internal void TakeBackMove() => play.TakeBackMove();
    internal int TakeDrawsLost() => play.TakeDrawsLost();
    internal void DropKeptDeckTap() => play.DropKeptDeckTap();
    internal void StampTapTime() => play.StampTapTime();
    internal void NoteCardTurnedUp(CardType rank) => play.NoteCardTurnedUp(rank);

    internal bool AnyPlayableCard(Cell hand) => play.AnyPlayableCard(hand);
}
