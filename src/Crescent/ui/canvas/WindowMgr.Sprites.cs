/*
 * Looks up interface sprites by name in several atlases, remembering each answer in a dictionary
 * kept per atlas, and builds the names used for animation frames, items and badges. The getters
 * all go through Cached, which asks the atlas only on a name's first request. The dictionaries are
 * keyed by name alone and the setters don't clear them, so an atlas has to be set before its
 * sprites are requested.
 */
using System.Collections.Generic;
using Crescent.Engine.Render;

public partial class WindowMgr
{
    internal SpriteAtlas? uiAtlas;
    internal SpriteAtlas? uiAtlasSalon;
    internal SpriteAtlas? atlas_coins_anim;
    internal SpriteAtlas? uiAtlasCompress;
    internal SpriteAtlas? locAtlas;
    internal SpriteAtlas? tarot_number_atlas;

    private readonly Dictionary<string, Sprite?> sprite_dic = new();
    private readonly Dictionary<string, Sprite?> sprite_compress_dic = new();
    private readonly Dictionary<string, Sprite?> sprite_coins_dic = new();
    private readonly Dictionary<string, Sprite?> sprite_nmber_dic = new();
    private readonly Dictionary<string, Sprite?> sprite_salon_dic = new();

    /// <summary>
    /// Null or empty names return null here without leaving an entry in the cache.
    /// </summary>
    public Sprite? GetSpriteCashe(string? name) => string.IsNullOrEmpty(name) ? null : Cached(sprite_dic, uiAtlas, name);

    public Sprite? GetSpriteSalonCashe(string? name) => string.IsNullOrEmpty(name) ? null : Cached(sprite_salon_dic, uiAtlasSalon, name);

    public Sprite? GetSpriteCompressCashe(string name) => Cached(sprite_compress_dic, uiAtlasCompress, name);

    public Sprite? GetSpriteCoinsAnim(string name) => Cached(sprite_coins_dic, atlas_coins_anim, name);

    public Sprite? GetSpriteTarotNumber(string name) => Cached(sprite_nmber_dic, tarot_number_atlas, name);

    /// <summary>
    /// Fills the cache with frames 1 to 16 so that playing the animation needs no atlas lookups.
    /// </summary>
    public void PrepareSpriteCoinsAnim()
    {
        for (int i = 1; i <= 16; i++) GetSpriteCoinsAnim(GetCoinsSpriteName(i));
    }

    public void SetAtlas(SpriteAtlas? atlas) => uiAtlas = atlas;
    public void SetSalonAtlas(SpriteAtlas? atlas) => uiAtlasSalon = atlas;
    public void SetAtlasCompress(SpriteAtlas? atlas) => uiAtlasCompress = atlas;
    public void SetLocAtlas(SpriteAtlas? atlas) => locAtlas = atlas;
    public void SetTarotNumberAtlas(SpriteAtlas? atlas) => tarot_number_atlas = atlas;

    /// <summary>
    /// The field is assigned before the frames are prepared, since the lookups read it and their
    /// results are kept.
    /// </summary>
    public void SetAtlasCoinsAnim(SpriteAtlas? atlas)
    {
        atlas_coins_anim = atlas;
        PrepareSpriteCoinsAnim();
    }

    public SpriteAtlas? GetLocAtlas() => locAtlas;

    // a name the atlas lacks is remembered as missing, so it is looked up once
    private static Sprite? Cached(Dictionary<string, Sprite?> cache, SpriteAtlas? atlas, string? name)
    {
        // A dictionary throws on a null key, so null is answered before the cache is touched.
        if (name == null) return null;
        if (cache.TryGetValue(name, out var s)) return s;
        s = atlas?.GetSprite(name);
        cache[name] = s;
        return s;
    }

    /// <summary>
    /// Pads the index to two digits: 7 gives CoinsAnim_07 and 16 gives CoinsAnim_16.
    /// </summary>
    public static string GetCoinsSpriteName(int index) => string.Format("CoinsAnim_{0}", index.ToString().PadLeft(2, '0'));

    public static string GetChipsSpriteName(int index) => string.Format("ChipsAnim_{0}", index.ToString().PadLeft(2, '0'));

    /// <summary>
    /// Names the frame after the given one: 1 gives StarAnim_02 and 15 gives StarAnim_16. Any index
    /// outside 1 to 15 gives StarAnim_01, so 16 wraps round to the first frame.
    /// </summary>
    public static string GetStarSpriteName(int index) =>
        index is >= 1 and <= 15 ? string.Format("StarAnim_{0:00}", index + 1) : "StarAnim_01";

    public static string GetUIPlayerItemSpriteName(PlayerItemType item) => item switch
    {
        PlayerItemType.wild => "Wild_M",
        PlayerItemType.undo => "Undo_M",
        PlayerItemType.free => "Free_M",
        PlayerItemType.extra => "Extra_M",
        PlayerItemType.coins => "Coins_M",
        PlayerItemType.score => "UI_Score",
        PlayerItemType.star => "Star_M",
        PlayerItemType.chips => "Chips_M",
        _ => "",
    };

    /// <summary>
    /// Score and star are singled out before the shared table is asked; other items use the same
    /// names as GetUIPlayerItemSpriteName, so a change there shows here too.
    /// </summary>
    public static string GetUIPlayerItem_154SpriteName(PlayerItemType item) =>
        item is PlayerItemType.score or PlayerItemType.star ? "" : GetUIPlayerItemSpriteName(item);

    public static string GetUIPlayerItem74SpriteName(PlayerItemType item) => item switch
    {
        PlayerItemType.wild => "Wild_74",
        PlayerItemType.undo => "Undo_74",
        PlayerItemType.free => "Free_74",
        PlayerItemType.extra => "Extra_74",
        PlayerItemType.chips => "Chips_74",
        _ => "",
    };

    /// <summary>
    /// Array positions start at 0 and sprite numbers at 1: entry 0 is UI_Badge001 and entry 24 is
    /// UI_Badge025. Each call builds a new array.
    /// </summary>
    public static string[] GetUIBadgeSpriteNames()
    {
        var names = new string[25];
        for (int i = 0; i < names.Length; i++) names[i] = string.Format("UI_Badge{0:000}", i + 1);
        return names;
    }
}
