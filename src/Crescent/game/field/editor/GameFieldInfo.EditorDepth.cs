// Depth rules of the editor and its depth filter (EditorDepths).
public partial class GameFieldInfo
{
    /// <summary>The field cards the depth filter hides (read-only: the filter changes through <see cref="SetSelectedDepth"/>).</summary>
    public cPoolInfo<Cell> disabled_depth_card_arr => depths.HiddenCards;

    /// <summary>The depth filter: the highest depth still shown; −1 shows every layer.</summary>
    public int selected_depth => depths.SelectedDepth;

    internal bool IsEnabledFieldCard(Cell card) => depths.IsEnabledFieldCard(card);
    internal void ForgetDepthCard(int id) => depths.Forget(id);

    public void CheckCardDepth(Cell card) => depths.CheckCardDepth(card);
    public void CheckAllCardDepth() => depths.CheckAllCardDepth();
    public void CheckCardDepthRecursive(Cell card) => depths.CheckCardDepthRecursive(card);
    public void SetCardDepthDown() => depths.SetCardDepthDown();
    public void SetCardDepthUp() => depths.SetCardDepthUp();
    public void SetSelectedDepth(int num) => depths.SetSelectedDepth(num);
    public int GetTotalTopDepth() => depths.GetTotalTopDepth();
    public bool IsDisabledDepthCard(Cell card) => depths.IsDisabledDepthCard(card);
    public Cell? GetTopIntersectCardExceptPool(Cell card, cPoolInfo<Cell> pool) => depths.GetTopIntersectCardExceptPool(card, pool);
    public int GetIntersectCardsUpDepth(Cell card) => depths.GetIntersectCardsUpDepth(card);
    public Cell? GetPrewIntersectCard(Cell card) => depths.GetPrewIntersectCard(card);
    public int[] GetDepthNumArr() => depths.GetDepthNumArr();
    public int GetDepthNumberToVal(int num) => depths.GetDepthNumberToVal(num);
}
