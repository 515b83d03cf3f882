/// <summary>A grid of view records whose records can all drop or clear their scene objects.</summary>
public class dPoolInfoView<T> : dPoolInfo<T>, IdPoolView where T : BaseView, new()
{
    public virtual void Remove(int x, int y)
    {
        bool bad = false;
        if (x < 0 || x >= X)
        {
            EngineLog.Error($"dPoolInfoView out of index for X:{x}");
            bad = true;
        }
        // Both coordinates are tested before returning, so two bad ones log two errors. GetItem
        // does not test them: with X = 3, cell (3, 0) would reach index 3, which is cell (0, 1).
        if (y < 0 || y >= Y)
        {
            EngineLog.Error($"dPoolInfoView out of index for Y:{y}");
            bad = true;
        }
        if (bad) return;
        T view = GetItem(x, y)!;
        // The hook runs before the flags drop, so an override still sees their old values. The
        // record stays in its cell for reuse.
        view.OnRemove();
        view.active = false;
        view.init = false;
    }

    /// <summary>
    /// Leaves active and init as they are, unlike Remove.
    /// </summary>
    public virtual void ClearView(int x, int y)
    {
        if (x < 0 || x >= X)
        {
            EngineLog.Error($"dPoolInfoView out of index for type:{typeof(T).Name} X:{x}, ");
            return;
        }
        if (y < 0 || y >= Y)
        {
            EngineLog.Error($"dPoolInfoView out of index for type:{typeof(T).Name} Y:{y}");
            return;
        }
        GetItem(x, y)!.OnClearView();
    }

    /// <summary>
    /// Goes through the virtual Remove, so an override of it applies to each cell.
    /// </summary>
    public virtual void RemoveViews()
    {
        for (int x = 0; x < X; x++)
            for (int y = 0; y < Y; y++) Remove(x, y);
    }

    public virtual void ClearViews()
    {
        for (int x = 0; x < X; x++)
            for (int y = 0; y < Y; y++) ClearView(x, y);
    }
}
