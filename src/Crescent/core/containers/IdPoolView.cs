/// <summary>
/// Extends the grid contract with removing or clearing views, by cell or all together.
/// </summary>
public interface IdPoolView : IdPool
{
    void Remove(int x, int y);
    void ClearView(int x, int y);
    void RemoveViews();
    void ClearViews();
}
