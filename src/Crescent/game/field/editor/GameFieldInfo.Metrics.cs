// Shape figures of a level. The play-out measures move cards into the hand stack:
// afterwards the model must be rebuilt before it is played.
public partial class GameFieldInfo
{
    // Figures that need no play (ShapeMetrics).
    public int[] GetFieldCards() => shape.GetFieldCards();
    /// <summary>
    /// Static, so a card type can be judged without a field; GetCardConnectios uses it to leave
    /// such cards out of its list.
    /// </summary>
    public static bool IsOrvexSelfUp(CardType type) => ShapeMetrics.IsOrvexSelfUp(type);
    public Cell[][] GetCardGroups() => shape.GetCardGroups();
    /// <summary>
    /// The groups under construction belong to the caller and are passed in on each call, as they
    /// are for AddToGroup and AddToGroupRecursive.
    /// </summary>
    public int GetGroupCardIndex(List<List<Cell>> groups, int id) => shape.GetGroupCardIndex(groups, id);
    public void AddToGroup(List<List<Cell>> groups, int index, Cell card) => shape.AddToGroup(groups, index, card);
    /// <summary>
    /// Returns a List rather than the pool type, which lets GetLayerConnection filter it with
    /// FindAll.
    /// </summary>
    public List<Cell> GetIntersectCardsNewPool(Cell card) => shape.GetIntersectCardsNewPool(card);
    public void AddToGroupRecursive(List<List<Cell>> groups, int index, List<Cell> list) => shape.AddToGroupRecursive(groups, index, list);
    /// <summary>
    /// The counts and the group depths work on the array handed in, so after a change to the field
    /// call GetCardGroups again before asking for them.
    /// </summary>
    public int GetCardGroupsCount(Cell[][] groups) => shape.GetCardGroupsCount(groups);
    public int GetCardSingleGroupsCount(Cell[][] groups) => shape.GetCardSingleGroupsCount(groups);
    public sPoolInfo<int> GetGroupDepth(Cell[][] groups) => shape.GetGroupDepth(groups);
    /// <summary>
    /// One call gives both the tag list and the plus card count.
    /// </summary>
    public List<string> GetMechanics(out int plus_card_count) => shape.GetMechanics(out plus_card_count);
    public List<CardConnection> GetCardConnectios() => shape.GetCardConnectios();
    public Cell[] GetTopConnection(Cell card) => shape.GetTopConnection(card);
    public Cell[] GetBottomConnection(Cell card) => shape.GetBottomConnection(card);
    /// <summary>
    /// The index refers to the list passed in, so it is of use only with that list and while its
    /// order stands.
    /// </summary>
    public int GetConnection(List<CardConnection> list, Cell card) => shape.GetConnection(list, card);

    // Layers and blocks of a layout, by playing it out (PlayOutMetrics).
    public void GetOrvexDepthParam(out int open_card_count, out int open_second_card_count,
        out int before_end_depth_card_count, out int max_depth_card_count)
        => play_out.GetOrvexDepthParam(out open_card_count, out open_second_card_count, out before_end_depth_card_count, out max_depth_card_count);
    public int GetOrvexDepthUpCardCount() => play_out.GetOrvexDepthUpCardCount();
    /// <summary>
    /// Returns nothing: its effect is on the model, so read any figure that needs the untouched
    /// layout before calling it.
    /// </summary>
    public void RemoveOrvexUpCards() => play_out.RemoveOrvexUpCards();
    public string GetBlocksByUpCard(out string[] names, out Dictionary<string, int> totals, out string[] keys) => play_out.GetBlocksByUpCard(out names, out totals, out keys);
    public void GetBlocksByConnections(out string[] names, out string[] keys) => play_out.GetBlocksByConnections(out names, out keys);
}
