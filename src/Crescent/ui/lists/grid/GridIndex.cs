using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>
/// Items shown page by page: a grid of <see cref="cellCount"/> cells shows the selected page, and a
/// row of <see cref="pageCount"/> page buttons, a sliding window over the pages, selects it. The
/// owner supplies the count and the callbacks that fill a cell and a button.
/// </summary>
public class GridIndex : Behaviour
{
    public Transform? cellGrid;
    public Transform? pageGrid;
    public int pageCount;
    public int cellCount;
    public Action<int, bool, SceneObject>? onCellInit;
    public Action<int, bool, SceneObject>? onPageInit;
    private int itemsCount;
    private int pageindex;
    private int pagestart;
    private SceneObject[] pagegoarr = [];
    private SceneObject[] cellsgoarr = [];

    public int PageIndex => pageindex;
    public int PageStart => pagestart;
    public IReadOnlyList<SceneObject> PageButtons => pagegoarr;
    public IReadOnlyList<SceneObject> Cells => cellsgoarr;

    public void Init(int items)
    {
        EngineLog.Log($"GridIndex: Init itemsCount={items}");
        itemsCount = items;
        InitPageGrid();
        InitCellGrid();
        MovePageGrid();
        CreatePageGrid();
        CreateMainGrid();
    }

    /// <summary>Pages: a partial last page counts once there is a full one; a list shorter than a page has none.</summary>
    public int GetPageCount()
    {
        if (cellCount <= 0) return 0;
        int f = itemsCount / cellCount, r = itemsCount % cellCount;
        return f > 0 && r > 0 ? f + 1 : f;
    }

    public void SelectPage(int index) => OnPageClick(index);

    public void SelectPageByCellIndex(int index)
    {
        if (index >= 0 && index < cellCount) OnPageClick(index);
    }

    public void OnPageClick(int button)
    {
        pageindex = GetPageNum(button);
        MovePageGrid();
        CreatePageGrid();
        CreateMainGrid();
    }

    /// <summary>The page of button <paramref name="b"/>, inside 0 .. pages − 1 (0 when there are no pages).</summary>
    public int GetPageNum(int b)
    {
        int p = GetPageCount();
        int m = Math.Max(pageindex, 0);
        if (p < m || pageindex < 0) pageindex = p < m ? p - 1 : m;
        pageindex = Math.Max(pageindex, 0);
        int n = Math.Max(b + pagestart, 0);
        return Math.Max(0, n >= p ? p - 1 : n);
    }

    private void InitPageGrid()
    {
        if (pagegoarr.Length > 0 || pageGrid == null || pageGrid.ChildCount == 0) return;
        pagegoarr = MakeCopies(pageGrid, Math.Max(0, pageCount));
        for (int i = 0; i < pagegoarr.Length; i++)
        {
            int button = i;
            var trigger = pagegoarr[i].GetComponent<EventTrigger>() ?? pagegoarr[i].AddComponent<EventTrigger>();
            trigger.Triggers.RemoveAll(t => t.EventId == EventTriggerType.PointerClick);
            trigger.Add(EventTriggerType.PointerClick, _ => OnPageClick(button));
        }
    }

    private void InitCellGrid()
    {
        if (cellsgoarr.Length > 0 || cellGrid == null || cellGrid.ChildCount == 0) return;
        cellsgoarr = MakeCopies(cellGrid, Math.Max(0, cellCount));
    }

    private static SceneObject[] MakeCopies(Transform grid, int count)
    {
        var template = grid.GetChild(0).SceneObject;
        var arr = new SceneObject[count];
        for (int i = 0; i < count; i++) arr[i] = i == 0 ? template : EngineObject.Instantiate(template, grid, false);
        return arr;
    }

    /// <summary>Keeps the selected page inside the button window, moving the window two pages at a time.</summary>
    private void MovePageGrid()
    {
        if (pagestart + pageCount == pageindex + 1) pagestart += 2;
        if (pageindex == pagestart) pagestart = Math.Max(0, pagestart - 2);
        pagestart = Math.Min(pagestart, GetPageCount());
    }

    private void CreatePageGrid()
    {
        if (onPageInit == null) return;
        int p = GetPageCount();
        for (int i = 0; i < pagegoarr.Length; i++)
        {
            int q = pagestart + i;
            var button = pagegoarr[i];
            if (q < p)
            {
                button.SetActive(true);
                onPageInit(q, q == pageindex, button);
            }
            else button.SetActive(false);
        }
    }

    private void CreateMainGrid()
    {
        if (cellCount <= 0) return;
        int f = itemsCount / cellCount, r = itemsCount % cellCount;
        int last = pageindex == f && r > 0 ? cellCount * pageindex + r : cellCount * (pageindex + 1);
        for (int i = 0; i < cellsgoarr.Length; i++)
        {
            int g = i + cellCount * pageindex;
            var cell = cellsgoarr[i];
            if (g > last || g >= itemsCount) cell.SetActive(false);
            else
            {
                cell.SetActive(true);
                onCellInit?.Invoke(g, false, cell);
            }
        }
    }
}
