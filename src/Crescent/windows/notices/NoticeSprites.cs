using Crescent.Engine.Render;

/// <summary>Item icons of the notices: the compressed atlas first, the interface atlas after it.</summary>
public static class NoticeSprites
{
    public static Sprite? Item(WindowMgr? wndMgr, PlayerItemType type)
    {
        string name = WindowMgr.GetUIPlayerItem_154SpriteName(type);
        if (name.Length == 0) return null;
        return wndMgr?.GetSpriteCompressCashe(name) ?? wndMgr?.GetSpriteCashe(name) ?? WindowParts.Ui(name);
    }
}
