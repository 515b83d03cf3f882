/*
 * Supplies plain drawn objects for effect paths that have no template yet, so a request for one of
 * them still yields an object. RegisterAll calls RegisterExtras once the field's own templates are
 * in place; it walks the Extras table and gives the store a builder for each free path. Each
 * builder runs Extra, which relies on the Sprite helper and BodyScale from the rest of the class.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

public static partial class FieldTemplates
{
    // the other templates a level loads with its field: flying bonus cards, break effects, tip parts.
    // Each is a plain drawn object here; whoever builds the full effect registers its own over it.
    private static readonly (string Path, string Sprite, float Scale)[] Extras =
    [
        ("Field/FX/BombSplinters", "Bomb", 110f),
        ("Field/CardFly/ComboCardPlus", "CardsPlus", 0f),
        ("Field/CardFly/ComboCardWild", "Wild", 0f),
        ("Field/FX/IceSplinters", "Ice2", 0f),
        ("Field/FX/CoinsBlast", "CoinsMod", 70f),
        ("Field/FX/ChipsBlast", "ChipsMod", 70f),
        ("Field/FX/CardIceBBlast", "CardIceB", 0f),
        ("Field/FX/CardIceRBlast", "CardIceR", 0f),
        ("Field/FX/CardIceRBBlast", "CardIceRB", 0f),
        ("Field/FX/BombBlast", "Bomb", 110f),
        ("Field/FX/Hit01", "Select", 0f),
        ("Field/CardFly/CardPair1", "Pair1", 0f),
        ("Field/CardFly/CardPair2", "Pair2", 0f),
        ("Field/CardFly/CardPair12Center", "Pair1b", 110f),
        ("Field/FX/F_BotClick", "SelectArrow", 100f),
        ("Windows/Element/MainPanel/FlyCoins_Coin", "CoinsMod", 0.5f),
        ("Windows/Element/Jackpot/Jackpot", "JackPot", 0.5f),
        ("Windows/Prefabs/TipsBack", "", 1f),
        ("Windows/Prefabs/TipsBaloon", "", 1f),
        ("Windows/Prefabs/TipsArrow", "SelectArrow", 1f),
        ("Windows/Prefabs/TipsFingerLeft", "SelectArrow", 1f),
        ("Windows/Prefabs/TipsFingerRight", "SelectArrow", 1f),
        ("Windows/Element/GameConsole/CoinsCard", "CoinsMod", 0.5f),
    ];

    private static void RegisterExtras(Crescent.Engine.Scene.ResourceStore r)
    {
        foreach (var (path, sprite, scale) in Extras)
        {
            // A path that is already taken keeps its template. PanelEffectTemplates.Register runs
            // later and registers the table's tip, coin and jackpot paths again.
            if (r.HasTemplate(path)) continue;
            string name = path[(path.LastIndexOf('/') + 1)..];
            r.RegisterTemplate(path, () => Extra(name, sprite, scale));
        }
    }

    private static SceneObject Extra(string name, string sprite, float scale)
    {
        var root = new SceneObject(name);
        // An entry without a sprite name, such as TipsBaloon, becomes a bare root with no Body
        // child.
        if (sprite.Length == 0) return root;
        var body = Sprite(root.Transform, "Body", sprite, 0, Vector2.Zero, 1);
        // Zero in the table means full card size; a positive scale is uniform, so 110 gives (110,
        // 110, 1).
        body.Transform.LocalScale = scale > 0 ? new Vector3(scale, scale, 1) : BodyScale;
        return root;
    }
}
