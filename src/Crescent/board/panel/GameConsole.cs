using System.Numerics;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The level panel: a console over the field with the coin counter, chest and combo strip on top, the
/// booster strip below and the options column; it owns no game state and is reset at every level start.
/// </summary>
public partial class GameConsole : BaseConsole
{
    public DataMgr? dataMgr;
    public MatchMgr? matchMgr;
    public EventMgr? eventMgr;
    public GameFieldInfo? fieldinfo;

    public Transform? wild_card_body_tr, wild_card_free_tr;
    public SceneObject? wild_card_correct_go;
    public float card_y = 190f, card_width = 192.4528f, card_heigth = 273.5849f, free_x = 88f, free_y = 98f;

    public void SetFieldInfo(GameFieldInfo? model) => fieldinfo = model;

    /// <summary>World position of the fixed marker under the wild button; none before the panel is built.</summary>
    public Vector3? GetWildWorldStaticPos() => wild_card_correct_go is { Alive: true } go ? go.Transform.Position : null;

    /// <summary>Scales the wild button with the field so a card on it matches the cards on the field.</summary>
    public void SetWildCardFieldScale()
    {
        float s = wndMgr?.GetScaleFactor() ?? -1;
        if (s < 0) return;
        float h = (s * card_heigth - card_heigth) * 0.5f;
        if (wild_card_body_tr != null)
        {
            wild_card_body_tr.LocalScale = new Vector3(s, s, 1);
            wild_card_body_tr.LocalPosition = new Vector3(wild_card_body_tr.LocalPosition.X, h, 0);
        }
        if (wild_card_correct_go != null)
        {
            var t = wild_card_correct_go.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, h + card_y, 0);
        }
        if (wild_card_free_tr != null)
            wild_card_free_tr.LocalPosition = new Vector3((s * card_width - card_width) * 0.5f + free_x, 2 * h + free_y, 0);
    }

    public virtual void SetBoosterEnabled(PlayerItemType booster, bool enable) { }

    public virtual void SetBoosterLabel(PlayerItemType booster) { }
}
