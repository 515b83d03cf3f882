/// <summary>A view table seen without its record type, so all tables can be emptied or purged in one loop.</summary>
public interface IlPoolView : IlPool
{
    void Remove(int index);
    void ClearView(int index);
    void RemoveById(int card_id);
    void ClearViewById(int card_id);
    void RemoveViews();
    void ClearViews();
}
