/*
 * Creates level-start requests and level records as entities in the current world, and answers
 * queries by counting them. ShowGame and ShowTLEGame make a request that GameProcessing steps
 * through its states. Prepare makes the record, marks it for field binding and starts reading the
 * level file; OnLevelText later builds the field and moves the request on through
 * SetShowGameState. The MatchMgr argument only gives the methods their call syntax, since the
 * state lives in the world.
 */
using System;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The match manager's side of the level start, as the start machine and the map use it: level-start
/// requests, the level record and its data, and the queries about a level in progress.
/// </summary>
public static class MatchMgrLevelFlow
{
    /// <summary>
    /// Every member that uses this throws when there is no world, so even the yes/no queries need
    /// one.
    /// </summary>
    private static EcsWorld World => WorldMgr.GetWorld() ?? throw new InvalidOperationException("no world");

    /// <summary>A level-start request for a map level with its defaults; the caller adjusts it.</summary>
    public static ref ShowGameComponent ShowGame(this MatchMgr _) => ref NewRequest(GameType.game);

    public static ref ShowGameComponent ShowTLEGame(this MatchMgr _) => ref NewRequest(GameType.tle);

    /// <summary>
    /// The defaults describe a charged entry with a bet of 1, beginning at the payment check. A
    /// caller changes the bet or checklife through the returned reference before the next step
    /// reads them.
    /// </summary>
    private static ref ShowGameComponent NewRequest(GameType type)
    {
        var world = World;
        var entity = world.NewEntity();
        ref var r = ref entity.Add<ShowGameComponent>();
        r.showtype = type;
        r.state = ShowGameState.checkhappy;
        r.show_game_back = true;
        r.checklife = true;
        r.play_level_xbt = 1;
        // The level number is not known yet; -1 stands until the preparation has chosen a level.
        r.game_level_num = -1;
        world.Flush();
        // The reference is fetched anew after the flush instead of handing back r, which was taken
        // before it.
        return ref entity.Get<ShowGameComponent>();
    }

    /// <summary>
    /// Acts on the first request and does nothing when there is none, as when a file read ends
    /// after its start was dropped. Resetting curTime matters to ShowGamePanel, which does its
    /// one-time opening only while curTime is near 0.
    /// </summary>
    public static void SetShowGameState(this MatchMgr _, ShowGameState state)
    {
        var starts = World.Filter<ShowGameComponent>();
        if (starts.Count == 0) return;
        ref var r = ref starts.Get<ShowGameComponent>(0);
        r.state = state;
        r.curTime = 0f;
    }

    /// <summary>
    /// True from the moment the record is made, which is before its level file has been read;
    /// IsDataComplete tells the two apart.
    /// </summary>
    public static bool IsGame(this MatchMgr _) => World.Filter<GameComponent>().Count > 0;

    public static bool IsGameShowInProgress(this MatchMgr _) => World.Filter<ShowGameComponent>().Count > 0;

    public static bool IsGameStarted(this MatchMgr m) => m.IsGame() || m.IsGameShowInProgress();

    /// <summary>
    /// Busy means a start request exists; a level already in play without one does not count.
    /// </summary>
    public static bool IsBisyGame(this MatchMgr m) => m.IsGameShowInProgress();

    public static bool IsGameBoosterEnable(this MatchMgr m) => m.IsGame() && World.Filter<GameBoosterComponent>().Count > 0;

    public static bool IsEditor(this MatchMgr _) => World.Filter<GameEditorComponent>().Count > 0;

    /// <summary>Whether the level being prepared has its data.</summary>
    public static bool IsDataComplete(this MatchMgr _)
    {
        var games = World.Filter<GameComponent>();
        return games.Count > 0 && games.Get<GameComponent>(0).is_data_complete;
    }

    /// <summary>The field's object templates come with the field itself; until then there is nothing to wait for.</summary>
    public static void LoadGameRes(this MatchMgr _) { }

    /// <summary>
    /// Constant true, so this check never holds LoadRes back.
    /// </summary>
    public static bool IsGameResLoadComplete(this MatchMgr _) => true;

    public static void ClearGameResComponent(this MatchMgr _) { }

    public static void SendAnalyticOnStart(this MatchMgr _, in GameComponent game)
    {
        var analytics = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (analytics == null || data == null) return;
        // Zero-based indices are reported from 1, so loc_level_index 0 is sent as 1. The bet and
        // star count go out only for ordinary levels.
        var info = game.level_info;
        if (game.showtype == GameType.tle)
            analytics.TLELevelStart(info.loc_level_index + 1, info.placement_index + 1, info.level_num,
                data.GetPlayerItemCount(PlayerItemType.coins), data.GetPlayerTotalChipsCount());
        else
            analytics.LevelStart(info.loc_level_index + 1, info.loc_level_index + 1, info.level_table_id, info.level_num, game.play_level_xbt,
                data.GetPlayerItemCount(PlayerItemType.coins), data.GetPlayerItemCount(PlayerItemType.star), data.GetPlayerTotalChipsCount());
    }

    public static bool TryGetGame(this MatchMgr _, out EcsEntity entity)
    {
        var games = World.Filter<GameComponent>();
        // On false the entity is a default one and must not be used.
        entity = games.Count > 0 ? games.GetEntity(0) : default;
        return games.Count > 0;
    }

    /// <summary>The level record made by the preparation.</summary>
    public static ref GameComponent StartGame(this MatchMgr _)
    {
        var world = World;
        var games = world.Filter<GameComponent>();
        // Normally the prepared record is returned as it is. Only when none exists is a bare one
        // made, with an init marker so that InitField still runs, but with no level info or field.
        if (games.Count > 0) return ref games.Get<GameComponent>(0);
        var entity = world.NewEntity();
        entity.Add<GameComponent>();
        world.NewEntity().Add<InitGameFieldComponent>();
        world.Flush();
        return ref entity.Get<GameComponent>();
    }

    public static LevelInfo PrepareGame(this MatchMgr m, int bet, bool piggyBank, int coinsSpent, int freeUsed) =>
        Prepare(m, GameType.game, bet, piggyBank, coinsSpent, freeUsed);

    /// <summary>
    /// This mode has a fixed bet of 1 and no piggy bank.
    /// </summary>
    public static LevelInfo PrepareTLEGame(this MatchMgr m, int coinsSpent, int freeUsed) =>
        Prepare(m, GameType.tle, 1, false, coinsSpent, freeUsed);

    /// <summary>Makes the level record and starts reading its level file; the read moves the start on.</summary>
    private static LevelInfo Prepare(MatchMgr m, GameType type, int bet, bool piggyBank, int coinsSpent, int freeUsed)
    {
        var world = World;
        // A second record is refused. Both early returns give a default LevelInfo and start no
        // read, so no callback will move the request on.
        if (world.Filter<GameComponent>().Count > 0)
        {
            CDebug.Log("JOURNAL: Prepare Game _startFilter exists!!!!");
            return default;
        }
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        if (data == null) return default;
        var info = type == GameType.tle ? data.GetTLELevelInfo() : data.GetPlayerLevelInfo();
        // The marker is made along with the record and waits until OnGame runs InitField on the
        // first game frame.
        world.NewEntity().Add<InitGameFieldComponent>();
        var entity = world.NewEntity();
        ref var g = ref entity.Add<GameComponent>();
        g.level_info = info;
        g.play_level_num = info.level_num;
        g.play_level_xbt = bet;
        g.showtype = type;
        g.coins_spent = coinsSpent;
        g.used_free = freeUsed;
        g.piggy_bank_enable = piggyBank;
        // Flushed before the read starts, so the filters already count the record when the text
        // arrives.
        world.Flush();
        var loader = WorldModelLocator.GetModelInstance<LoadMgr>();
        int number = info.level_num;
        // Without a loader OnLevelText runs at once with null, so the reserve layout is built and
        // the request's state has changed before Prepare returns. A caller must therefore set its
        // own waiting state beforehand.
        if (loader == null) OnLevelText(entity, number, null);
        else loader.PrepareDefLoadActComponent(LoadType.AsyncResorces, LevelFiles.GetLevelPath(number), ObjectType.Text,
            r => OnLevelText(entity, number, r.Entity.Get<LoadActComponent>().obj));
        return info;
    }

    private static void OnLevelText(EcsEntity game, int number, object? loaded)
    {
        // The start may have been abandoned and its record destroyed while the read was under way;
        // the late text is then dropped.
        if (!game.IsAlive || !game.Has<GameComponent>()) return;
        var record = ReadLevel(number, loaded);
        if (record == null)
        {
            EngineLog.Error(string.Format("level {0} did not load, playing a reserve layout", number));
            // A missing or broken file still gives a playable field, so the start goes on instead
            // of running into its timeout.
            record = LevelFiles.GetReservLevelData(new Random());
        }
        var field = new GameFieldInfo();
        field.CreateField(record, FieldMode.play);
        ref var g = ref game.Get<GameComponent>();
        // The field is stored before is_data_complete is set, so the flag implies that fieldinfo
        // is there.
        g.fieldinfo = field;
        g.is_data_complete = true;
        // A start with starteditonly skips the dialogue check and goes directly to waiting for the
        // game panel.
        WorldModelLocator.GetModelInstance<MatchMgr>()?.SetShowGameState(g.starteditonly ? ShowGameState.waitgamepanel : ShowGameState.check_dialog);
    }

    private static GameWrapData? ReadLevel(int number, object? loaded)
    {
        // Text may come as an asset or a plain string; null or another type ends as null, which
        // the caller answers with the reserve layout.
        string? text = loaded switch
        {
            TextAsset t => t.Text,
            string s => s,
            _ => null,
        };
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var envelope = SaveEnvelope.TryParse(text);
            // Text that does not parse as an envelope is taken as the level's JSON itself; an
            // envelope is unpacked with decryption off.
            string json = envelope == null ? text : SaveEnvelope.Unpack(envelope, null, decrypt: false);
            return LevelJson.Parse(json, LevelFiles.GetLevelName(number));
        }
        catch (Exception e) when (SaveEnvelope.IsDataError(e))
        {
            // Only exceptions that IsDataError accepts are turned into null; others pass on to the
            // caller.
            EngineLog.Error(string.Format("level {0} is broken: {1}", number, e.Message));
            return null;
        }
    }
}
