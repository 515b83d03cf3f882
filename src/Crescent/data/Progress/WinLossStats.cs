/*
 * Records the outcome of a level and keeps the start, version and play-time data of the
 * application. A finished level enters through one of four methods: OnWinLevel and OnLoseLevel for
 * ordinary levels, OnTLEWinLevel and OnTLELoseLevel for event levels, whose progress is kept
 * through DataMgr instead. Each of the four adds one to the same exit counter, which
 * IsInterstitialAdsLevelExit compares with a constant. The exit counter, the started flag and the
 * last clock reading live in this object, while the lasting values go to the records.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// What a finished level moves: wins, losses, the player level and the start counters, and the run's flags beside
    /// them. Owns the <see cref="PlayerTotalStat"/> record and the start and play-time fields of the general record:
    /// the counters saturate instead of wrapping, play time only grows, and the level exits the advert rules count
    /// grow by one per finished level until they reset them.
    /// </summary>
    internal sealed class WinLossStats
    {
        private readonly DataMgr _data;

        public WinLossStats(DataMgr data) => _data = data;

        /// <summary>Level exits counted since the advert rules last reset them.</summary>
        public int InterstitialLevelExits => interstitial_level_exit;

        /// <summary>A wipe starts the run over: no level was started since.</summary>
        public void ClearGameStarted() => is_game_started = false;

        /// <summary>
        /// Raised by wins and losses alike, of ordinary and event levels; ResetIterstitialLevelExit
        /// sets it back to 0.
        /// </summary>
        private int interstitial_level_exit;
        private bool is_game_started;
        /// <summary>
        /// Clock reading at the last SetApplicationPlayTime call. It starts at 0, so the first call
        /// adds the whole reading.
        /// </summary>
        private float lastsavetime;
        private bool is_test_ym;
        private string advertising_id = "";

        /// <summary>
        /// Callers get the record itself, not a number, so a change to its fields needs no further
        /// call here.
        /// </summary>
        public PlayerTotalStat GetPlayerTotalStat() => _data.FirstOrCreate<PlayerTotalStat>();

        /// <summary>
        /// An ordinary win ends the run of tries at this level, so the count of extra tries returns
        /// to 0 before the player level moves on.
        /// </summary>
        public void OnWinLevel()
        {
            ResetPlayerLevelUsedExtra();
            AddPlayerWinLevel();
            AddPlayerWin();
            AddPlayerMainLocWin();
            interstitial_level_exit++;
        }

        /// <summary>
        /// A loss leaves the player level alone and calls AddPlayerLevelUsedExtra, whose
        /// counterpart on a win is the reset.
        /// </summary>
        public void OnLoseLevel()
        {
            AddPlayerLevelUsedExtra();
            AddPlayerLose();
            interstitial_level_exit++;
        }

        /// <summary>
        /// Event wins count in the player's total but move neither the player level nor the main
        /// location wins; the event's own play index advances instead.
        /// </summary>
        public void OnTLEWinLevel()
        {
            _data.SetTLEPlayUsedExtra(0, TLEType.tle);
            _data.AddTLEPlayIndex(TLEType.tle);
            AddPlayerWin();
            interstitial_level_exit++;
        }

        public void OnTLELoseLevel()
        {
            // Reads the event's count and writes it back one higher, so losses add up until a win
            // sets it to 0.
            _data.SetTLEPlayUsedExtra(_data.GetTLEPlayUsedExtra(TLEType.tle) + 1, TLEType.tle);
            AddPlayerLose();
            interstitial_level_exit++;
        }

        /// <summary>
        /// Steps through Saturating.Inc, so the counter stops at its limit instead of turning
        /// negative. The other Add methods for wins, losses, levels and level starts do the same.
        /// </summary>
        public void AddPlayerWin() => GetPlayerTotalStat().wc = Saturating.Inc(GetPlayerTotalStat().wc);
        /// <summary>
        /// Overwrites the count as given, with no range check. The value matters beyond display:
        /// IsCoreGameplay tests it against 3, and the rating prompt in PlayerProfile needs more
        /// than 11.
        /// </summary>
        public void SetPlayerWin(int count) => GetPlayerTotalStat().wincount = count;
        public int GetPlayerWin() => GetPlayerTotalStat().wincount;
        public void AddPlayerLose() => GetPlayerTotalStat().los = Saturating.Inc(GetPlayerTotalStat().los);
        public int GetPlayerLose() => GetPlayerTotalStat().losecount;
        public void AddPlayerMainLocWin() => GetPlayerTotalStat().mwc = Saturating.Inc(GetPlayerTotalStat().mwc);
        public int GetPlayerMainLocWin() => GetPlayerTotalStat().main_wincount;
        public void AddPlayerWinLevel() => _data.GetPlayerGeneralInfo().pl = Saturating.Inc(_data.GetPlayerGeneralInfo().pl);
        public void SetPlayerWinLevel(int count) => _data.GetPlayerGeneralInfo().player_level = count;
        public int GetPlayerWinLevel() => _data.GetPlayerGeneralInfo().player_level;
        public void AddPlayerLevelUsedExtra() => _data.GetPlayerGeneralInfo().lec = Saturating.Inc(_data.GetPlayerGeneralInfo().lec);
        public int GetPlayerLevelUsedExtra() => _data.GetPlayerGeneralInfo().level_extra_count;
        public void ResetPlayerLevelUsedExtra() => _data.GetPlayerGeneralInfo().level_extra_count = 0;
        public void AddPlayerTotalStartCount() => GetPlayerTotalStat().sc = Saturating.Inc(GetPlayerTotalStat().sc);
        public int GetPlayerTotalStartCount() => GetPlayerTotalStat().total_start_count;
        public void AddPlayerLevelStartCount() => GetPlayerTotalStat().lsc = Saturating.Inc(GetPlayerTotalStat().lsc);
        public int GetPlayerLevelStartCount() => GetPlayerTotalStat().level_start_count;
        public void ResetPlayerLevelStartCount() => GetPlayerTotalStat().level_start_count = 0;

        /// <summary>The first three wins are the core phase: no saves, no level counters.</summary>
        public bool IsCoreGameplay() => GetPlayerTotalStat().wincount < 3;

        public void AddApplicationStartCount()
        {
            var g = _data.GetPlayerGeneralInfo();
            g.appstartcount = g.appstartcount + 1;
        }

        public int GetApplicationStartCount() => _data.GetPlayerGeneralInfo().appstartcount;

        public void SetApplicationVersion() => _data.GetPlayerGeneralInfo().app_version = DataMgr.ApplicationVersionText;

        public void SetApplicationFistStartTime()
        {
            var g = _data.GetPlayerGeneralInfo();
            // Stamped only while the field is 0 or less, so later starts keep the first time.
            // PlayerStatistics measures its advert-free window from this value.
            if (g.appstarttime <= 0) g.appstarttime = GlobalUtilites.ToUnix(GlobalUtilites.Now());
        }

        public int GetApplicationFistStartTime() => _data.GetPlayerGeneralInfo().appstarttime;

        /// <summary>Adds the seconds since the previous call, rounded up.</summary>
        public void SetApplicationPlayTime()
        {
            float now = (float)CDebug.RealTime();
            var g = _data.GetPlayerGeneralInfo();
            // With readings of 10.2 and then 12.5, the first call adds 11 and the second rounds
            // 2.3 up to 3, making 14. A reading lower than the last one adds 0, so the total does
            // not shrink.
            g.appplaytime = g.appplaytime + (int)Math.Ceiling(Math.Max(0f, now - lastsavetime));
            // Must follow the sum above; moved before it, the difference would be 0 on each call.
            lastsavetime = now;
        }

        public void SetD2DTutorialId(int id) => _data.GetPlayerGeneralInfo().d2dtutorilaId = id;
        public int GetD2DTutorialId() => _data.GetPlayerGeneralInfo().d2dtutorilaId;
        public void SetLastMsgId(uint id) => _data.GetPlayerGeneralInfo().last_msg_id = id;
        public uint GetLastMsgId() => _data.GetPlayerGeneralInfo().last_msg_id;
        public bool IsFBLogined() => _data.GetPlayerGeneralInfo().is_fb_login;
        public void SetFBLogined() => _data.GetPlayerGeneralInfo().is_fb_login = true;
        public void SetGameStarted() => is_game_started = true;
        public bool IsGameStarted() => is_game_started;
        public void SetTestYM(bool value) => is_test_ym = value;
        public bool IsTestYM() => false;
        public string GetAdvertisingId() => advertising_id;
        public int GetMaxHappy() => 5;
        public int GetHappyRemoveCount() => 1;

        /// <summary>
        /// For levels from 0 up and a positive step, gives the next multiple of step strictly above
        /// level: 7 with step 5 gives 7 + 5 - 2 = 10, and 10 gives 15, not 10. A step of 0 returns
        /// 0, which avoids a remainder by zero.
        /// </summary>
        public static int GetNextChestLevel(int level, int step) => step == 0 ? 0 : level + step - level % step;

        /// <summary>
        /// Strictly greater: with a constant of 3, the third exit gives false and the fourth gives
        /// true. It stays true until the counter is reset, as asking does not reset it.
        /// </summary>
        public bool IsInterstitialAdsLevelExit() => interstitial_level_exit > _data.GetConstVal(ConstType.interWatchLevelExitDelay);
        public void ResetIterstitialLevelExit() => interstitial_level_exit = 0;
    }
}
