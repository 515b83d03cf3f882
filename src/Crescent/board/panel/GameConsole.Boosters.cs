using System.Numerics;

public partial class GameConsole
{
    /// <summary>Shows a booster button again: its icon grows from nothing to its size in 0.2 s.</summary>
    public void ShowBooster(PlayerItemType type)
    {
        SetBoosterEnabled(type, true);
        var go = type switch
        {
            PlayerItemType.wild => wild_btn_go,
            PlayerItemType.undo => undo_btn_go,
            PlayerItemType.extra => extra_btn_go,
            _ => null,
        };
        if (go == null) return;
        go.SetActive(true);
        var icon = go.Transform.Find("Body") ?? go.Transform;
        // the wild card's body is scaled with the field; the other buttons are at their own size
        float s = type == PlayerItemType.wild && wndMgr?.GetScaleFactor() is > 0 and var f ? f : 1;
        tweenMgr?.Scale(icon, new Vector3(0, 0, 1), new Vector3(s, s, 1), 0.2f, true).SetEase(Easing.Ease.EaseOutBack);
    }
}
