using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Credits a pending gift's coins as soon as it is built, and shows how many they were.</summary>
public class Gift : BaseWindow
{
    private DataMgr? dataMgr;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        var icon = GetWidget("Profit/Grid/Item (1)/Icon")?.GetComponent<Image>();
        if (icon != null) icon.Sprite = NoticeSprites.Item(wndMgr, PlayerItemType.coins);
        var text = GetWidget("Profit/Grid/Item (1)/Text")?.GetComponent<Text>();
        if (text != null) text.Content = string.Format("{0}", dataMgr?.GetGiftCount() ?? 0);
        dataMgr?.SetGift();
        dataMgr?.SaveData();
    }
}
