using System.Numerics;

// Card geometry, worked out by CardGeometry; the face-up pass over it
public partial class GameFieldInfo
{
    public bool Intersects(Cell card, Cell other) => geometry.Intersects(card, other);
    public bool Intersects(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr)
        => geometry.Intersects(card, ul, ur, ll, lr);
    public bool IsAxisCollision(Cell card, Vector2 ul, Vector2 ur, Vector2 ll, Vector2 lr, Vector2 axis)
        => geometry.IsAxisCollision(card, ul, ur, ll, lr, axis);
    public cPoolInfo<Cell> GetIntersectCards(Cell card) => geometry.GetIntersectCards(card);
    public int GetCardIndex(cPoolInfo<Cell> list, Cell card) => geometry.GetCardIndex(list, card);
    public bool PointInRectangle(Cell card, float x, float y) => geometry.PointInRectangle(card, x, y);
    public static bool PointInTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
        => CardGeometry.PointInTriangle(A, B, C, P);
    public float Distance(Cell card, Cell other) => geometry.Distance(card, other);
    public float GetCardMinDistance(Cell card) => geometry.GetCardMinDistance(card);
    public Cell? GetTopIntersectCard(Cell card) => geometry.GetTopIntersectCard(card);
    public bool IsCardDepthTop(Cell card) => geometry.IsCardDepthTop(card);

    /// <summary>The smallest overlap area with the cards on the adjacent layers; −1 when there are none.</summary>
    public float GetCardIntersectArea(Cell card) => GetCardClipArea(card);

    /// <summary>Recomputes the field cards' face-up flags; the changed ones come in a lent list.</summary>
    public cPoolInfo<Cell> CheckFieldCardsUp() => face_up.CheckFieldCardsUp();

    public cPoolInfo<Cell> GetAllCardsUp() => face_up.GetAllCardsUp();

    /// <summary><see cref="GetAllCardsUp"/> for its count alone (<see cref="FaceUpPass.CheckAllCardsUp"/>).</summary>
    public void CheckAllCardsUp() => up_card_count = face_up.CheckAllCardsUp();

    /// <summary>The bot counts the cards each tap turns face up from none.</summary>
    internal void ClearUpCardCount() => up_card_count = 0;

    public void CheckAllCardsOpen() => mods.CheckAllCardsOpen();}
