/*
 * Loads the field's object templates as one batch and hands them out by GameRes value. LoadGameRes
 * starts one load per path and keeps the load entities on a GameResComponent record.
 * GetGameResLoadState is then polled, and the poll that finds every load finished collects the
 * objects into the record, where GetGameRes reads them. ClearGameResComponent drops the record and
 * releases its loads. The enum, the path list and the record's arrays share one index, so their
 * order must agree.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

/// <summary>The field's object templates, in the order of the resource record.</summary>
public enum GameRes
{
    /// <summary>
    /// Each value is an index into GameResPaths: wild_cardobj is 3 and loads Field/Card/Wild.
    /// Insert or remove an entry at the same place in both lists, or every later template is
    /// swapped for its neighbour.
    /// </summary>
    cardobj, cardshadow_obj, cardshade_obj, wild_cardobj, jackpot_cardobj, carrot_cardobj, rabbit_cardobj, surprice_cardobj,
    pluscardobj, icemodobj, coinsmodobj, chipsmodobj, cupsmodobj, wandsmodobj, swordsmodobj, pentaclesmodobj, updownmodobj,
    coloricemodobj, bombmodobj, card_curtain_obj, card_suit_ice_obj, bombsplinterobj, flypluscardobj, flywildcardobj,
    flycoinobj, flyjackpotcardobj, icesplinersobj, coinssplinersobj, chipssplinersobj, colorice_black_splinterobj,
    colorice_red_splinterobj, colorice_splinterobj, bomb_splinterobj, hit01_splinterobj, tips_selectobj, tips_select_noarrow_obj,
    tips_backobj, tips_baloonobj, tips_arrowobj, tips_hand_left_obj, tips_hand_right_obj, fly_pair_1_obj, fly_pair_2_obj,
    fly_pair_complete, bot_clickobj, card_coins_obj,
}

/// <summary>
/// missing also means finished: every load has ended, but at least one gave no object. none means
/// there is no record, before LoadGameRes or after a clear.
/// </summary>
public enum GameResLoadState { none = 0, loading = 1, complete = 2, missing = 3 }

public partial class MatchMgr
{
    /// <summary>
    /// Position alone ties a path to its GameRes value, and names can mislead: carrot_cardobj, 5,
    /// is Pair2, while rabbit_cardobj, 6, is Pair1.
    /// </summary>
    public static readonly string[] GameResPaths =
    [
        "Field/Card/Card", "Field/Card/CardShadow", "Field/Card/CardShade", "Field/Card/Wild", "Field/Card/JackPot",
        "Field/Card/Pair2", "Field/Card/Pair1", "Field/Card/Changer", "Field/Card/CardsPlus", "Field/Childs/Ice",
        "Field/Childs/Coins", "Field/Childs/Chips", "Field/Childs/Perk3", "Field/Childs/Perk4", "Field/Childs/Perk2",
        "Field/Childs/Perk1", "Field/Childs/CountPlus", "Field/Childs/CardIceRB", "Field/Childs/Bomb", "Field/Card/CardCurtain",
        "Field/Childs/SuitBlock", "Field/FX/BombSplinters", "Field/CardFly/ComboCardPlus", "Field/CardFly/ComboCardWild",
        "Windows/Element/MainPanel/FlyCoins_Coin", "Windows/Element/Jackpot/Jackpot", "Field/FX/IceSplinters",
        "Field/FX/CoinsBlast", "Field/FX/ChipsBlast", "Field/FX/CardIceBBlast", "Field/FX/CardIceRBlast", "Field/FX/CardIceRBBlast",
        "Field/FX/BombBlast", "Field/FX/Hit01", "Field/Childs/Select", "Field/Childs/Select2", "Windows/Prefabs/TipsBack",
        "Windows/Prefabs/TipsBaloon", "Windows/Prefabs/TipsArrow", "Windows/Prefabs/TipsFingerLeft", "Windows/Prefabs/TipsFingerRight",
        "Field/CardFly/CardPair1", "Field/CardFly/CardPair2", "Field/CardFly/CardPair12Center", "Field/FX/F_BotClick",
        "Windows/Element/GameConsole/CoinsCard",
    ];

    /// <summary>Starts loading every field template; the record is polled with <see cref="GetGameResLoadState"/>.</summary>
    public ref GameResComponent LoadGameRes()
    {
        var entity = _world.NewEntity();
        var acts = new EcsEntity[GameResPaths.Length];
        // Without a load manager no load is started, and the state stays at loading for as long as
        // the manager is absent.
        if (loadMgr != null)
            for (int i = 0; i < acts.Length; i++)
                acts[i] = loadMgr.PrepareDefLoadActComponent(LoadType.AsyncResorces, GameResPaths[i], ObjectType.Default, (Action<EcsEntityRef>?)null);
        entity.Replace(new GameResComponent { acts = acts, objs = new object?[acts.Length] });
        // Puts the record into _resFilter, where the polling and GetGameRes look for it.
        _world.Flush();
        return ref entity.Get<GameResComponent>();
    }

    /// <summary>True once every template has finished loading, whether or not each one was found.</summary>
    public bool IsGameResLoadComplete() => GetGameResLoadState() is GameResLoadState.complete or GameResLoadState.missing;

    /// <summary>Loading, complete, or complete with templates that failed to load (each is logged once).</summary>
    public GameResLoadState GetGameResLoadState()
    {
        if (_resFilter.Count == 0) return GameResLoadState.none;
        ref var res = ref _resFilter.Get<GameResComponent>(0);
        // Once collected, later polls answer from the two flags and do not touch the load entities
        // again.
        if (res.complete) return res.missing ? GameResLoadState.missing : GameResLoadState.complete;
        if (res.acts == null || loadMgr == null) return GameResLoadState.loading;
        // The first pass only looks and leaves at the first unfinished load, so nothing is
        // collected until all have ended. An act that is dead or has lost its component does not
        // hold up the wait; the second pass records it as missing.
        for (int i = 0; i < res.acts.Length; i++)
        {
            var act = res.acts[i];
            if (!act.IsAlive || !act.Has<LoadActComponent>()) continue;
            if (!act.Get<LoadActComponent>().ready) return GameResLoadState.loading;
        }
        for (int i = 0; i < res.acts.Length; i++)
        {
            var act = res.acts[i];
            object? obj = null;
            if (act.IsAlive && act.Has<LoadActComponent>())
            {
                ref var load = ref act.Get<LoadActComponent>();
                obj = load.obj;
                // Marked as used only after the object is taken; from here on the field reads the
                // template from objs.
                load.acttype = LoadActType.used;
            }
            res.objs[i] = obj;
            if (obj != null) continue;
            // One failure does not stop the rest: this slot stays null and the remaining templates
            // are still collected.
            res.missing = true;
            ModelLog.EngineError("field resource failed to load: " + GameResPaths[i]);
        }
        res.complete = true;
        return res.missing ? GameResLoadState.missing : GameResLoadState.complete;
    }

    /// <summary>A loaded template of the field; none before the load completed or when it failed.</summary>
    public object? GetGameRes(GameRes kind)
    {
        // Does not wait or start a load. Slots are null until the collecting poll fills them, so
        // someone must call GetGameResLoadState before templates appear here, and callers must
        // handle null.
        if (_resFilter.Count == 0) return null;
        var objs = _resFilter.Get<GameResComponent>(0).objs;
        return objs != null && (int)kind < objs.Length ? objs[(int)kind] : null;
    }

    /// <summary>
    /// Drops every record, after which the state is none and LoadGameRes can start afresh.
    /// Templates are no longer available through GetGameRes from then on.
    /// </summary>
    public void ClearGameResComponent()
    {
        foreach (int i in _resFilter)
        {
            var entity = _resFilter.GetEntity(i);
            ref var res = ref entity.Get<GameResComponent>();
            if (res.acts != null)
                foreach (var act in res.acts)
                    if (act.IsAlive && act.Has<LoadActComponent>()) act.Get<LoadActComponent>().acttype = LoadActType.removeloadentity;
            entity.Destroy();
        }
        _world.Flush();
    }
}
