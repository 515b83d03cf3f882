/*
 * Walks the records of complete_table through a state machine, at most one state per record in a
 * RunGameComplete call. A win is written to the player's data first, then the record waits out the
 * leftover card flights, the black plane and a short pause before ExitGame; a loss commits and
 * exits in a single step. Because the commit comes before the waits, cutting them short changes
 * nothing in the player's totals. The methods share fieldinfo for the views and the first
 * GameComponent for the level's data. EnsureCompleteFilters has to run before a commit, since
 * HasGame stays false until _gameFilter exists.
 */
using System.Numerics;
using Crescent.Engine.Ecs;
using Kit.Utilites;

// The end of a level: the win or loss is committed once, the panel closes, and the exit is asked for.
public partial class ViewChildProcessing
{
    /// <summary>
    /// Both times are in the units of dtTime and count from zero when their state is entered. With
    /// dtTime at 0.1 the black plane passes on its third step (0.3 &gt;= 0.25) and the next pause
    /// on its fourth (0.4 &gt;= 0.35). A quick complete skips both.
    /// </summary>
    public const float CompleteBlackPlaneTime = 0.25f;
    public const float CompletePersTime = 0.35f;

    protected EcsFilter? _quick, _editorFilter;
    protected LocationMgr? locMgr;
    protected AnalyticMgr? analyticMgr;

    /// <summary>The level's coins the last commit credited to the player; read by tests and the note of a level's end.</summary>
    public int committed_coins;

    /// <summary>
    /// Fills only what is still null, so calling it on each run is cheap and whatever was found
    /// first is kept. Without a world nothing is set, and a later call tries again.
    /// </summary>
    private void EnsureCompleteFilters()
    {
        if (_world == null) return;
        _quick ??= _world.Filter<QuickGameCompleteComponent>();
        _editorFilter ??= _world.Filter<GameEditorComponent>();
        locMgr ??= WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>();
        _gameFilter ??= _world.Filter<GameComponent>();
    }

    private bool IsQuickComplete => _quick is { Count: > 0 };

    private bool IsEditorOpen => _editorFilter is { Count: > 0 };

    /// <summary>True while a bomb count, a combo deck card, or a plus, wild or jackpot show is still playing.</summary>
    public bool IsWaitCompleteTabels()
    {
        var m = fieldinfo;
        if (m == null) return false;
        return m.bomb_change_count_arr.Count > 0 || m.add_deck_card_table.Count > 0 || m.show_plus_card_table.Count > 0
            || m.show_wild_card_table.Count > 0 || m.show_jackpot_card_table.Count > 0;
    }

    public void RunGameComplete()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.complete_table;
        // While a show is still playing the whole table is held, and the records' own wait time
        // does not advance either. Their delay therefore starts only after the last show has
        // ended.
        if (table.Count == 0 || IsWaitCompleteTabels()) return;
        EnsureCompleteFilters();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Runs once per record and before its delay, so the tips overlay sound is switched off
            // at once instead of after tmwait.
            if (!r.init)
            {
                if (m.is_user_tips) soundMgr?.SendWwiseEvent(WwiseName.state_screen_overlay_off, 0);
                r.init = true;
            }
            // Time is counted even while the editor is open; only the step is held back. If the
            // delay ran out meanwhile, the record moves on in the first run after the editor
            // closes.
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait || IsEditorOpen) continue;
            StepGameComplete(m, r);
        }
    }

    private void StepGameComplete(GameFieldInfo m, GameCompleteView r)
    {
        // The states closegame and waitlose have no case here, so a record that reaches either
        // stays idle and cannot commit or exit again.
        switch (r.state)
        {
            case GameCompleteState.startwin:
                CommitWin(m, r);
                break;
            case GameCompleteState.showmovetoscore:
                // Normally this waits until the last leftover card has landed and its record is
                // gone. A quick complete goes on with cards still in flight, which is why the
                // tables are cleared next.
                if (m.GetViewTable<MoveToScoreView>().Count > 0 && !IsQuickComplete) return;
                ClearMoveToScoreTable();
                ClearSoundEventTable();
                r.state = GameCompleteState.starshowblackplane;
                r.tmmove = CompleteBlackPlaneTime;
                r.curtmmove = 0;
                break;
            case GameCompleteState.starshowblackplane:
                r.curtmmove += dtTime;
                if (r.curtmmove < r.tmmove && !IsQuickComplete) return;
                // With tmmove at 0 the showfirewerk state has nothing to wait for and passes on
                // its next step; it only separates the panel's closing calls from the pause that
                // follows.
                r.tmmove = 0;
                r.curtmmove = 0;
                r.state = GameCompleteState.showfirewerk;
                // The hand is dropped and the panel closed here, on the way out of the black
                // plane, so this happens once per win and not on each step of the wait.
                MoveHandCardDown();
                game_console?.MoveToEndBefoLevelComplete();
                game_console?.PrepareLevelComplete();
                if (dataMgr != null && !dataMgr.IsCoreGameplay()) wndMgr?.ShowFrontPlane(true);
                break;
            case GameCompleteState.showfirewerk:
                r.curtmmove += dtTime;
                if (r.curtmmove < r.tmmove) return;
                r.state = GameCompleteState.showpers;
                r.tmmove = CompletePersTime;
                r.curtmmove = 0;
                break;
            case GameCompleteState.showpers:
                r.curtmmove += dtTime;
                if (r.curtmmove < CompletePersTime && !IsQuickComplete) return;
                r.tmmove = 0;
                r.curtmmove = 0;
                r.state = GameCompleteState.closegame;
                // The win's exit comes last, with the rewards long since committed and saved. The
                // record's show_piggi_bank is passed on here, while a loss passes false.
                matchMgr?.ExitGame(ExitGameResult.win, r.show_piggi_bank);
                break;
            case GameCompleteState.startlose:
                // A loss has no timed states: commit, clearing, exit and the move to waitlose all
                // happen in this one step. The commit stands before ExitGame so that the result is
                // saved before the exit is asked for.
                CommitLose(m);
                ClearCardFall();
                if (dataMgr != null && !dataMgr.IsCoreGameplay()) wndMgr?.ShowFrontPlane(true);
                matchMgr?.ExitGame(ExitGameResult.lose, false);
                r.state = GameCompleteState.waitlose;
                r.tmwait = 0;
                r.curtmwait = 0;
                r.show_piggi_bank = false;
                matchMgr?.ResetPlayNext();
                eventMgr?.AddSender(null, null, EventMsgType.GameConsoleHideOptions, null);
                break;
        }
    }

    /// <summary>
    /// Valid only after HasGame has returned true: it dereferences the filter and takes its first
    /// entry. It returns a reference, so writes through it change the component itself and not a
    /// copy.
    /// </summary>
    private ref GameComponent Game => ref _gameFilter!.Get<GameComponent>(0);

    private bool HasGame => _gameFilter is { Count: > 0 };

    /// <summary>Field cards left when the first five extra cards were taken, else now.</summary>
    public static int GetBeforeExtraFieldCardCount(GameFieldInfo m) =>
        m.user_plus_5_level_count > 0 ? m.before_extra_field_card_count : m.GetFieldCardCount();

    /// <summary>
    /// Gathers the level's totals, commits them, handles the end of a location, saves, and only
    /// then moves the record on. OnLevelCounter runs before OnLevelWin, which may advance the
    /// player's level index.
    /// </summary>
    private void CommitWin(GameFieldInfo m, GameCompleteView r)
    {
        bool editOnly = false;
        // These defaults serve when no game entity exists: a factor of 1 leaves the star count as
        // it is, and a base of 0 gives no crescents.
        int bet = 1, crescentBase = 0;
        if (HasGame)
        {
            ref var gs = ref Game;
            editOnly = gs.starteditonly;
            bet = MatchMgr.BetFactor(gs.play_level_xbt);
            crescentBase = gs.level_info.crescent;
        }
        var mm = matchMgr;
        // Without a match manager the stars come from the field's own count times the bet factor,
        // for example 3 stars at factor 2 give 6. The other totals have no such fallback and
        // become 0, except chips, which are read from the field in either case.
        int stars = mm?.GetUserGameStars() ?? m.user_star_count * bet;
        int chips = m.user_chips_count;
        int coins = mm?.GetUserGameCoins() ?? 0;
        int reward = mm?.GetLevelCoinsReward() ?? 0;
        int cups = mm?.GetUserGameCups() ?? 0, wands = mm?.GetUserGameWands() ?? 0;
        int sword = mm?.GetUserGameSword() ?? 0, pentacles = mm?.GetUserGamePentacles() ?? 0;
        int crescents = crescentBase * bet;
        CDebug.LogFormat("piggi bank problem:cfg.is_piggy_bank={0}", m.config.is_piggy_bank);
        // A game started for editing only skips the counters and the win's rewards, but still runs
        // the location check, the save and the state changes below.
        if (!editOnly)
        {
            OnLevelCounter();
            OnLevelWin(stars, chips, coins, reward, cups, wands, sword, pentacles, crescents,
                m.original_field_card_count, GetBeforeExtraFieldCardCount(m));
        }
        if (dataMgr != null)
        {
            // Read before the switch, so the amount is the one that held while the finished
            // location was still current.
            int amount = dataMgr.GetLocationCompleteRewad();
            // The order of the tests matters: TrySwitchToNextLocation is the call that acts, so it
            // must be reached only when the placement has ended and a location manager exists. The
            // reward is paid only if it succeeds.
            if (dataMgr.IsEndPlacementSwitchToNext() && locMgr != null && locMgr.TrySwitchToNextLocation())
            {
                dataMgr.AddPlayerItem(PlayerItemType.coins, amount, true, false, true);
                locMgr.CreateSwitchToNextStageLocation();
                var task = wndMgr?.CreateSlotRewardTask(RewardWndType.location_complete);
                if (task != null) task[PlayerItemType.coins] = amount;
                if (HasGame)
                {
                    ref var gs = ref Game;
                    analyticMgr?.D2DCoinsGet(gs.level_info.loc_level_index + 1, gs.level_info.level_table_id, gs.level_info.level_num, 0,
                        dataMgr.GetXbt(), "Reward", "Reward_Loc_Complete", "", amount, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
                }
            }
            // One save covers both the level's rewards and the location's reward, so it has to
            // stay after the block above.
            dataMgr.SaveData();
            dataMgr.StartGetTop();
        }
        eventMgr?.AddSender(null, null, EventMsgType.MimicSwitch, MimicSwitchType.joy);
        r.state = GameCompleteState.showmovetoscore;
        // The start delay is used up. Zeroing it lets the following states run from the next call
        // on, timed by tmmove and curtmmove alone.
        r.tmwait = 0;
        r.curtmwait = 0;
        eventMgr?.AddSender(null, null, EventMsgType.GameConsoleHideOptions, null);
        // The panel is refreshed after the commit so that it is set up from the new progress; when
        // it isn't open this is skipped.
        if (wndMgr?.GetWindowObj<MainPanel>() is { } panel)
        {
            panel.InitStageProgress();
            panel.SetPlayerLevelText();
        }
    }

    private void CommitLose(GameFieldInfo m)
    {
        OnLevelCounter();
        OnLevelLose(matchMgr?.GetCoinsOnLoseLevel() ?? 0, m.original_field_card_count, GetBeforeExtraFieldCardCount(m));
        dataMgr?.SaveData();
    }

    /// <summary>The level counters move on, except in the first levels and on tutorial levels.</summary>
    public void OnLevelCounter()
    {
        if (dataMgr == null || dataMgr.IsCoreGameplay() || !HasGame) return;
        ref var gs = ref Game;
        if (gs.level_info.is_tutorial_level) return;
        dataMgr.OnLevelCounter(gs.level_info);
    }

    /// <summary>
    /// Commits a won level. The level's own coins (every coin event of play, already at the bet) are credited
    /// here in one sum from the model's total, so no skipped or cut animation can lose or double them.
    /// </summary>
    public void OnLevelWin(int stars, int chips, int coins, int reward, int cups, int wands, int sword, int pentacles,
        int crescents, int cards_all, int cards_to_extra)
    {
        var d = dataMgr;
        if (d == null) return;
        d.ResetPlayerLevelStartCount();
        if (HasGame)
        {
            ref var gs = ref Game;
            gs.level_complete_star = stars;
            gs.level_complete_chips = chips;
            gs.level_complete_crescent = crescents;
            gs.level_user_coins = coins;
            // Taken before the stars are added further down, so the value reflects the player's
            // state ahead of this level's reward.
            gs.player_complete_star = d.GetPlayerStarTarotDelta();
        }
        if (chips > 0) d.AddPlayerChipsCount(chips);
        // Coins earned in play go through the guarded credit, whereas the level reward below is a
        // separate sum that the guard does not cover.
        CreditLevelCoins(coins);
        if (stars > 0) d.AddPlayerItem(PlayerItemType.star, stars, true, false, true);
        if (reward > 0) d.AddPlayerItem(PlayerItemType.coins, reward, true, false, false);
        if (crescents > 0) d.AddPlayerItem(PlayerItemType.crescent, crescents, true, false, true);
        if (cups > 0) d.AddPlayerItem(PlayerItemType.cups, cups, true, false, true);
        if (wands > 0) d.AddPlayerItem(PlayerItemType.wands, wands, true, false, true);
        if (sword > 0) d.AddPlayerItem(PlayerItemType.sword, sword, true, false, true);
        if (pentacles > 0) d.AddPlayerItem(PlayerItemType.pentacles, pentacles, true, false, true);
        if (!HasGame) return;
        ref var g = ref Game;
        // The two kinds of game keep separate progress. A tle win completes each tip listed for
        // the level number; any other win may move the level index and completes at most one tip,
        // and modifier values of 0 and 1 complete none.
        if (g.showtype == GameType.tle)
        {
            d.OnTLEWinLevel();
            foreach (var tip in d.GetTipsLevel(g.level_info.level_num)) d.SetLevelTipsComplete(tip);
        }
        else
        {
            d.OnWinLevel();
            if (g.level_info.change_level_index) d.AddPlayerLevelIndex();
            if (g.level_info.tips_field_modifier > 1) d.SetLevelTipsComplete((GameFieldModifier)g.level_info.tips_field_modifier);
        }
        CommitWinRest(ref g, stars, chips, coins, cups, wands, sword, pentacles, crescents, cards_all, cards_to_extra);
    }

    /// <summary>Commits a lost level: its progress, the coins earned in play and the refund.</summary>
    public void OnLevelLose(int refund, int cards_all, int cards_to_extra)
    {
        var d = dataMgr;
        if (d == null) return;
        // HasGame must be tested first, because Game cannot be read without an entity. With no
        // entity the loss counts as an ordinary one.
        if (HasGame && Game.showtype == GameType.tle) d.OnTLELoseLevel();
        else d.OnLoseLevel();
        // A lost level still pays the coins earned in play; the refund is added on top as its own
        // sum.
        CreditLevelCoins(matchMgr?.GetUserGameCoins() ?? 0);
        if (refund > 0) d.AddPlayerItem(PlayerItemType.coins, refund, true, false, false);
        if (HasGame) CommitLoseRest(ref Game, refund, cards_all, cards_to_extra);
    }

    /// <summary>
    /// Credits the level's coins once. The part boosters spent of them during play is taken back here, so the
    /// player ends with the same coins however the price was paid, and the statistics count all of it as
    /// earned and spent.
    /// </summary>
    private void CreditLevelCoins(int coins)
    {
        committed_coins = coins;
        int spent = 0;
        if (HasGame)
        {
            ref var gs = ref Game;
            // The flag lives in the game component and is set before any coins move, so a second
            // commit of the same level adds and removes nothing. Without a game entity there is no
            // flag, and the coins are added on each call.
            if (gs.level_coins_credited) return;
            gs.level_coins_credited = true;
            spent = gs.level_coins_spent;
        }
        if (CDebug.GetLogLevel() != LogLevel.nolog)
            CDebug.LogFormat("level complete: coins={0} frame={1}", coins, Crescent.Engine.EngineContext.CurrentOrNull?.Clock.FrameCount ?? 0);
        // The full sum is added first and the spent part removed afterwards. With coins at 120 and
        // spent at 50 the player gains 120, then loses 50, and ends 70 up. With coins at 0 only
        // the removal happens.
        if (coins > 0) dataMgr?.AddPlayerItem(PlayerItemType.coins, coins, true, false, false);
        if (spent <= 0) return;
        CDebug.LogFormat("level complete: coins spent on boosters before the commit={0}", spent);
        dataMgr?.RemovePlayerItem(PlayerItemType.coins, spent, true, false);
    }

    /// <summary>Every leftover deck card still flying is dropped with its card.</summary>
    public void ClearMoveToScoreTable()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<MoveToScoreView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Id and type are read before the record is removed, so removing the card's view does
            // not depend on a record already given up. Records leave the table during the walk,
            // which relies on RecordWalk coping with that.
            int id = r.card_id;
            var card = r.card;
            m.RemoveView(r);
            RemoveCardView(m, card, id);
        }
    }

    /// <summary>
    /// A view is removed by its class as well as its id, so the card type has to select the class.
    /// Jackpot and wild cards have their own; other types are removed as CardView.
    /// </summary>
    private static void RemoveCardView(GameFieldInfo m, CardType card, int id)
    {
        if (card is CardType.jackpot or CardType.jackpot_1 or CardType.jackpot_2 or CardType.jackpot_3) m.RemoveView<JackpotCardView>(id);
        else if (card == CardType.wild) m.RemoveView<WildCardView>(id);
        else m.RemoveView<CardView>(id);
    }

    public void ClearSoundEventTable()
    {
        fieldinfo?.ClearViewTable<SoundEventView>();
        // The stop event is sent even when no field exists, so the money sound does not depend on
        // the table having been there.
        soundMgr?.SendWwiseEvent(WwiseName.money_from_cards_stop, 0);
    }

    public void ClearCardFall()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<CardFallView>();
        // Clears by card id, so what goes is the views held under the falling card's id and not
        // just the fall record.
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);) m.ClearViews(r.card_id);
    }

    /// <summary>
    /// The hand cards drop 500 units out of sight in 0.3 s. A card still flying to the hand drops from where its
    /// flight was to end, and the flight is dropped with it.
    /// </summary>
    public void MoveHandCardDown()
    {
        var m = fieldinfo;
        if (m == null) return;
        var hand = m.hand_card_arr;
        bool log = CDebug.GetLogLevel() != LogLevel.nolog;
        if (log) CDebug.LogFormat("move hand card down problem: pool={0}", hand.Count);
        var flights = m.GetViewTable<MoveHandView>();
        for (int i = 0; i < hand.Count; i++)
        {
            var c = hand[i]!;
            var v = GetCardView(c.card_id);
            if (v == null)
            {
                if (log) CDebug.Log("move hand card down problem: can't get view");
                continue;
            }
            if (v.tr == null || !v.tr.SceneObject.Alive)
            {
                if (log) CDebug.Log("move hand card down problem: can't get tr");
                continue;
            }
            var from = v.tr.LocalPosition;
            // Searches from the end, so the last record in the table wins if a card has several
            // flights. For a flight ending at (100, -400) the drop runs from there to (100, -900),
            // wherever the card is at this moment.
            for (int k = flights.Count - 1; k >= 0; k--)
            {
                var flight = flights[k]!;
                if (flight.card_id != c.card_id) continue;
                from = new Vector3(flight.field_to_pos, 0);
                break;
            }
            // The flight must go before the tween starts, or both would move the same transform.
            m.RemoveView<MoveHandView>(c.card_id);
            tweenMgr?.Move(v.tr, from, from - new Vector3(0, 500, 0), 0.3f, true)?.SetEase(Easing.Ease.EaseInOut);
        }
    }
}
