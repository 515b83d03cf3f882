/// <summary>A recycling table of view records that can be emptied, or purged of one card's records.</summary>
public class lPoolInfoView<T> : lPoolInfo<T>, IlPoolView where T : BaseView, new()
{
    /// <summary>Tells the record to drop its scene objects; the record stays live.</summary>
    public void Remove(int index)
    {
        if (GetItem(index) is not { } view) return;
        view.OnRemove();
        view.active = false;
        view.init = false;
    }

    public void ClearView(int index) => GetItem(index)?.OnClearView();

    public void RemoveById(int card_id)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            T view = GetItem(i)!;
            if (view.card_id != card_id) continue;
            view.OnRemove();
            view.active = false;
            view.init = false;
            RemoveItem(i);
        }
    }

    public void ClearViewById(int card_id)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            T view = GetItem(i)!;
            if (view.card_id == card_id) view.OnClearView();
        }
    }

    public void RemoveViews()
    {
        for (int i = 0; i < Count; i++) Remove(i);
    }

    public void ClearViews()
    {
        for (int i = 0; i < Count; i++) ClearView(i);
    }
}
