// Shape figures of a level (ShapeMetrics, PlayOutMetrics). The play-out measures move cards into the hand
// stack: afterwards the model must be rebuilt before it is played.
public partial class GameFieldInfo
{
    public int[] GetFieldCards() => shape.GetFieldCards();
    public static bool IsOrvexSelfUp(CardType type) => ShapeMetrics.IsOrvexSelfUp(type);
    public Cell[][] GetCardGroups() => shape.GetCardGroups();
    public int GetGroupCardIndex(List<List<Cell>> groups, int id) => shape.GetGroupCardIndex(groups, id);
    public void AddToGroup(List<List<Cell>> groups, int index, Cell card) => shape.AddToGroup(groups, index, card);
    public List<Cell> GetIntersectCardsNewPool(Cell card) => shape.GetIntersectCardsNewPool(card);
    public void AddToGroupRecursive(List<List<Cell>> groups, int index, List<Cell> list) => shape.AddToGroupRecursive(groups, index, list);
    public int GetCardGroupsCount(Cell[][] groups) => shape.GetCardGroupsCount(groups);
    public int GetCardSingleGroupsCount(Cell[][] groups) => shape.GetCardSingleGroupsCount(groups);
    public sPoolInfo<int> GetGroupDepth(Cell[][] groups) => shape.GetGroupDepth(groups);
    public List<string> GetMechanics(out int plus_card_count) => shape.GetMechanics(out plus_card_count);
    public List<CardConnection> GetCardConnectios() => shape.GetCardConnectios();
    public Cell[] GetTopConnection(Cell card) => shape.GetTopConnection(card);
    public Cell[] GetBottomConnection(Cell card) => shape.GetBottomConnection(card);
    public int GetConnection(List<CardConnection> list, Cell card) => shape.GetConnection(list, card);
}
