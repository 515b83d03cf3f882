using Kit.Utilites;

/// <summary>The map's stages as a scrolling list with the player's place among them.</summary>
public class Progress : BaseWindow
{
    public DataMgr? data_mgr;
    public StageProgressWrapContent? wrap;

    public override void Init(bool firstTime)
    {
        data_mgr = WorldModelLocator.GetModelInstance<DataMgr>();
        wrap = GetWidget("Body/Scroll View/Viewport")?.GetComponent<StageProgressWrapContent>();
        if (wrap == null || data_mgr == null) return;
        // a window shown again lists the stages once, not twice
        wrap.Clear();
        int loc = data_mgr.GetPlayerLoc();
        int count = data_mgr.GetCSVTable<CSVStageData>(DataMgr.StagesPath).Length;
        for (int i = 0; i < count; i++) wrap.AddItem(new StageProgressData(i < loc ? 0 : i == loc ? 1 : 2, i));
        if (count > 0) wrap.ScrollTo(System.Math.Min(loc + 1, count - 1), 0f, 0f);
    }

    public override void OnUpdate() => wrap?.Run(FrameDelta);
}
