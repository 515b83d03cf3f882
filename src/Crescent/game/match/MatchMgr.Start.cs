/*
 * Starts a level, loads its file and leaves it again, by creating and changing records in the ECS
 * world. PrepareGame and PrepareTLEGame do nothing while a game record exists; otherwise they add
 * the init marker, fill the game record and call StartLevelLoad. When the file arrives,
 * OnColmpleteLoadCallback builds the field and moves the show record on. That show record comes
 * from ShowGame or ShowTLEGame and is separate from the game record, so either can exist without
 * the other. ExitGame and StartHideField keep to one record of their kind at a time.
 */
using Crescent.Engine.Ecs;
using Kit.Utilites;

public partial class MatchMgr
{
    /// <summary>
    /// The cast keeps the bits of the unsigned seed, so a large value turns negative instead of
    /// failing: 4294967295 becomes -1.
    /// </summary>
    private readonly Random _reserveRandom = new(unchecked((int)Crescent.Engine.EngineContext.CurrentRandom.NextUInt()));

    public ref ShowGameComponent ShowGame() => ref CreateShowGame(GameType.game);

    public ref ShowGameComponent ShowTLEGame() => ref CreateShowGame(GameType.tle);

    private ref ShowGameComponent CreateShowGame(GameType type)
    {
        var entity = _world.NewEntity();
        entity.Replace(new ShowGameComponent
        {
            showtype = type,
            state = ShowGameState.checkhappy,
            show_game_back = true,
            checklife = true,
            play_level_xbt = 1,
            game_level_num = -1,
        });
        _world.Flush();
        // Returns a reference to the stored component, not a copy, so the caller can adjust the
        // record in place.
        return ref entity.Get<ShowGameComponent>();
    }

    public void SetShowGameState(ShowGameState state)
    {
        // Without a show record the call is dropped and the state is not remembered for later.
        if (_showFilter.Count == 0) return;
        ref var show = ref _showFilter.Get<ShowGameComponent>(0);
        show.state = state;
        // The time restarts with the state, so time spent in the previous state does not count
        // towards the new one.
        show.curTime = 0;
    }

    /// <summary>Starts a regular level; <paramref name="accepted"/> is false when a level already runs and nothing was started.</summary>
    public LevelInfo PrepareGame(int level_xbt, bool is_piggi_bank, int coins_spent, int used_free, out bool accepted)
    {
        // Set first, so that both early returns report a refusal; the returned LevelInfo is then
        // just the default value.
        accepted = false;
        if (IsGame())
        {
            CDebug.Log("JOURNAL: Prepare Game _startFilter exists!!!!");
            return default;
        }
        if (dataMgr == null)
        {
            ModelLog.EngineError("MatchMgr PrepareGame: no data manager");
            return default;
        }
        _world.NewEntity().Add<InitGameFieldComponent>();
        var level = dataMgr.GetPlayerLevelInfo();
        CDebug.LogFormat("extra problem: PrepareGame extra_count={0}, fuu={1}", level.extra_count, level.fuu);
        var entity = CreateGameCmp(level_xbt, is_piggi_bank, level);
        ref var game = ref entity.Get<GameComponent>();
        // These two are filled in after CreateGameCmp because it replaces the whole record, which
        // would reset them to zero.
        game.coins_spent = coins_spent;
        game.used_free = used_free;
        StartLevelLoad(entity, level.level_num, ShowGameState.check_dialog, true);
        accepted = true;
        return level;
    }

    public LevelInfo PrepareGame(int level_xbt, bool is_piggi_bank, int coins_spent, int used_free)
        => PrepareGame(level_xbt, is_piggi_bank, coins_spent, used_free, out _);

    /// <summary>
    /// Follows the same steps as PrepareGame for an event level: the level comes from
    /// GetTLELevelInfo, play_level_xbt is fixed at 1 and no piggy bank flag is passed.
    /// </summary>
    public LevelInfo PrepareTLEGame(int coins_spent, int used_free, out bool accepted)
    {
        accepted = false;
        if (IsGame())
        {
            CDebug.Log("JOURNAL: Prepare Game _startFilter exists!!!!");
            return default;
        }
        if (dataMgr == null)
        {
            ModelLog.EngineError("MatchMgr PrepareTLEGame: no data manager");
            return default;
        }
        _world.NewEntity().Add<InitGameFieldComponent>();
        var level = dataMgr.GetTLELevelInfo();
        var entity = CreateTLEGameCmp(level);
        ref var game = ref entity.Get<GameComponent>();
        game.coins_spent = coins_spent;
        game.used_free = used_free;
        // The last argument is false, so an event level falls back to a reserve layout without the
        // error line a map level writes.
        StartLevelLoad(entity, level.level_num, ShowGameState.check_dialog, false);
        accepted = true;
        return level;
    }

    public LevelInfo PrepareTLEGame(int coins_spent, int used_free) => PrepareTLEGame(coins_spent, used_free, out _);

    /// <summary>Creates the game record of a regular or editor level with its configured model.</summary>
    public EcsEntity CreateGameCmp(int level_xbt, bool is_piggi_bank, LevelInfo level)
    {
        var entity = NewGameRecord(level, GameType.game, level_xbt);
        ref var game = ref entity.Get<GameComponent>();
        CDebug.LogFormat("extra problem: PrepareGame gameStart.level_total_extra={0}, fuu={1}----1", game.level_total_extra, level.fuu);
        var config = GetGameConfig(level);
        // Both values overwrite what GetGameConfig left there and must be in place before
        // SetConfig takes the configuration.
        config.is_piggy_bank = is_piggi_bank;
        config.start_index = level.level_start_count;
        game.fieldinfo!.SetConfig(config);
        // Replaces the coin count that NewGameRecord carried over with the player's present one,
        // or 0 without a data manager.
        game.player_total_coins = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0;
        CDebug.LogFormat("wipe piggui problem: is_piggi_bank={0}", is_piggi_bank);
        _world.Flush();
        return entity;
    }

    public EcsEntity CreateTLEGameCmp(LevelInfo level)
    {
        var entity = NewGameRecord(level, GameType.tle, 1);
        ref var game = ref entity.Get<GameComponent>();
        CDebug.LogFormat("extra problem: PrepareGame gameStart.level_total_extra={0}, fuu={1}--", game.level_total_extra, level.fuu);
        game.fieldinfo!.SetConfig(GetTLEGameConfig(level));
        // the panel counts an event level's coins on from the player's, as on a map level
        game.player_total_coins = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0;
        _world.Flush();
        return entity;
    }

    /// <summary>A fresh game record; a live one is initialised again in place, keeping its model, the player's and
    /// the piggy bank's coins, the level cost and the start time.</summary>
    private EcsEntity NewGameRecord(LevelInfo level, GameType type, int xbt)
    {
        var entity = _startFilter.Count > 0 ? _startFilter.GetEntity(0) : _world.NewEntity();
        // This is a copy of the old component, and it has to be taken before Replace overwrites
        // the original. Without a live record it is all defaults, so the model then comes from
        // TakeModel and the coins start at 0.
        var kept = _startFilter.Count > 0 ? _startFilter.Get<GameComponent>(0) : default;
        entity.Replace(new GameComponent
        {
            fieldinfo = kept.fieldinfo ?? TakeModel(),
            player_total_coins = kept.player_total_coins,
            piggibank_coins = kept.piggibank_coins,
            play_level_cost = kept.play_level_cost,
            tmStart = kept.tmStart,
            showtype = type,
            editorlevel = "",
            play_level_num = level.level_num,
            play_level_xbt = xbt,
            level_total_extra = level.extra_count,
            level_info = level,
        });
        return entity;
    }

    /// <summary>
    /// The next state also chooses how a missing file is handled. With waitgamepanel the data stays
    /// null and is_data_complete is left alone; with another state a reserve layout steps in and
    /// the flag is set.
    /// </summary>
    private void StartLevelLoad(EcsEntity entity, int level_num, ShowGameState next, bool log_reserve)
    {
        string path = GetLevelPath(level_num);
        if (dataMgr == null)
        {
            // With no data manager the callback runs at once with null data, past both the reserve
            // layout and the is_data_complete flag.
            OnColmpleteLoadCallback(next, entity, null);
            return;
        }
        dataMgr.StartLoadJsonTable<LevelFileRecord>(path, loaded =>
        {
            var data = loaded?.level;
            if (data == null && next != ShowGameState.waitgamepanel)
            {
                if (log_reserve) ModelLog.EngineError(string.Format("get data from reserv: result level_num={0}, path={1}", level_num, path));
                data = GetReservLevelData();
            }
            OnColmpleteLoadCallback(next, entity, data);
            // Set after the callback, so code that waits for the flag finds the field already
            // built.
            if (next != ShowGameState.waitgamepanel) is_data_complete = true;
        });
    }

    public GameWrapData GetReservLevelData() => LevelFiles.GetReservLevelData(_reserveRandom);

    /// <summary>The level file arrived: build the field and move the level start on.</summary>
    public void OnColmpleteLoadCallback(ShowGameState next_state, EcsEntity entity, GameWrapData? data)
    {
        // The load finishes through a callback, and the record may have been destroyed since it
        // was requested, so the entity is checked before it is touched.
        if (!entity.IsAlive || !entity.Has<GameComponent>())
        {
            ModelLog.EngineError("MatchMgr: the level record went away before its file arrived");
            return;
        }
        ref var game = ref entity.Get<GameComponent>();
        var field = game.fieldinfo ??= TakeModel();
        field.SetOutOfMovesLoss(dataMgr?.IsCoreGameplay() ?? false);
        field.CreateField(data, FieldMode.play);
        // Until now this held the extra_count of the level info; the model can give its own total
        // only once CreateField has run.
        game.level_total_extra = field.GetTotalLevelExtra();
        DisableActiveEditorType();
        if (_showFilter.Count > 0)
        {
            ref var show = ref _showFilter.Get<ShowGameComponent>(0);
            show.state = next_state;
            show.curTime = 0;
        }
    }

    /// <summary>The existing game record, or a new empty one with the bind marker.</summary>
    public ref GameComponent StartGame()
    {
        // An existing record is returned untouched, and the init marker is added just for a new
        // one.
        if (_startFilter.Count > 0) return ref _startFilter.Get<GameComponent>(0);
        var entity = _world.NewEntity();
        entity.Replace(new GameComponent { fieldinfo = TakeModel(), editorlevel = "" });
        _world.NewEntity().Add<InitGameFieldComponent>();
        _world.Flush();
        return ref entity.Get<GameComponent>();
    }

    /// <summary>The deal-in ended: show the combo panel and the first tutorial step.</summary>
    public void OnGameStart(float tmmove)
    {
        var field = GetFieldInfo();
        // Nothing is shown when the level was removed before its deal-in ended.
        if (field == null)
        {
            CDebug.Log("RestartGame: can't find active game progress");
            return;
        }
        field.CreateShowCombo(tmmove);
        field.ShowTips();
        Crescent.Engine.Platform.HeapCompaction.AfterSetUpStep();
    }

    public ref ExitGameComponent ExitGame(ExitGameResult showwnd, bool show_piggy_bank)
    {
        CDebug.Log("ExitGame");
        // A second call during an exit returns the first record, and its own two arguments are
        // ignored.
        if (_exitFilter.Count > 0) return ref _exitFilter.Get<ExitGameComponent>(0);
        var entity = _world.NewEntity();
        entity.Replace(new ExitGameComponent
        {
            exitstate = ExitGameState.hidegamepanel,
            curTime = 0,
            showlevelcomplete = showwnd,
            show_piggi_bank = show_piggy_bank,
        });
        ClearEnabledBooster();
        // The after-play mark and the show type depend on a game record; when there is none,
        // showtype keeps its default value.
        if (_startFilter.Count > 0)
        {
            AfterPlayMarks.Add(_world).result = showwnd;
            entity.Get<ExitGameComponent>().showtype = _startFilter.Get<GameComponent>(0).showtype;
        }
        _world.Flush();
        return ref entity.Get<ExitGameComponent>();
    }

    public void StartHideField()
    {
        // Keeps a running hide from being restarted, since a second record would begin again with
        // init false.
        if (_hideFieldFilter.Count > 0) return;
        _world.NewEntity().Add<HideGameFiled>().init = false;
        _world.Flush();
    }

    /// <summary>
    /// Removes the hide records, after which StartHideField can create a new one.
    /// </summary>
    public void ClearHideField()
    {
        foreach (int i in _hideFieldFilter) _hideFieldFilter.GetEntity(i).Destroy();
        _world.Flush();
    }
}
