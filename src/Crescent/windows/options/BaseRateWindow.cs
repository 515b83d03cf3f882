using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// What the rating windows open with: the show is booked and saved once, a star tap names its star by its
/// cell's place in the grid "Stars/Grid", and each cell holds the star's plain face "Icon" and its lit face
/// "IconB", which starts hidden.
/// </summary>
public abstract class BaseRateWindow : BaseWindow
{
    protected DataMgr? dataMgr;
    public AnalyticMgr? analyticMgr;
    private bool initialised;

    protected override void RegisterHandlers() =>
        AddHandler(nameof(OnStarClick), (SceneObject so) => OnStarClick(so.Transform.Parent?.GetSiblingIndex() ?? -1));

    /// <summary>Star <paramref name="index"/> (from 0) was tapped.</summary>
    public abstract void OnStarClick(int index);

    public sealed override void Init(bool firstTime)
    {
        if (initialised) return;
        initialised = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        dataMgr?.SetRateUsShow();
        dataMgr?.SaveData();
        OnOpen();
    }

    /// <summary>The window's own part of its first initialisation, after the show is booked.</summary>
    protected abstract void OnOpen();

    /// <summary>The grid's stars, at most <paramref name="max"/> (more are logged and left alone): plain and lit face.</summary>
    protected (Transform? plain, Transform? lit)[] GridStars(int max = int.MaxValue)
    {
        var grid = GetWidget("Stars/Grid")?.Transform;
        if (grid == null) return [];
        if (grid.ChildCount > max) CDebug.Log("rate us: too many child in star grid");
        var stars = new (Transform? plain, Transform? lit)[Math.Min(grid.ChildCount, max)];
        for (int i = 0; i < stars.Length; i++)
        {
            var cell = grid.GetChild(i);
            stars[i] = (cell.Find("Icon"), cell.Find("IconB"));
            stars[i].lit?.SceneObject.SetActive(false);
        }
        return stars;
    }
}
