namespace Kit.Utilites
{
    /// <summary>What a finished level moves: wins, losses, the player level and the start counters.</summary>
    public partial class DataMgr
    {
        internal int interstitial_level_exit;
        internal bool is_game_started;
        internal float lastsavetime;
        internal bool is_test_ym;
        internal string advertising_id = "";

        public PlayerTotalStat GetPlayerTotalStat() => FirstOrCreate<PlayerTotalStat>();

        public void OnWinLevel()
        {
            ResetPlayerLevelUsedExtra();
            AddPlayerWinLevel();
            AddPlayerWin();
            AddPlayerMainLocWin();
            interstitial_level_exit++;
        }

        public void OnLoseLevel()
        {
            AddPlayerLevelUsedExtra();
            AddPlayerLose();
            interstitial_level_exit++;
        }

        public void OnTLEWinLevel()
        {
            SetTLEPlayUsedExtra(0, TLEType.tle);
            AddTLEPlayIndex(TLEType.tle);
            AddPlayerWin();
            interstitial_level_exit++;
        }

        public void OnTLELoseLevel()
        {
            SetTLEPlayUsedExtra(GetTLEPlayUsedExtra(TLEType.tle) + 1, TLEType.tle);
            AddPlayerLose();
            interstitial_level_exit++;
        }

        public void SetTLEPlayUsedExtra(int count, TLEType type) => GetPlayerTLEInfo(type).level_extra_count = count;

        public int GetTLEPlayUsedExtra(TLEType type) => GetPlayerTLEInfo(type).level_extra_count;

        public void AddTLEPlayIndex(TLEType type)
        {
            var r = GetPlayerTLEInfo(type);
            r.play_level_index++;
            CDebug.LogFormat("TLE level index: add get {0}", r.play_level_index);
        }

        public void AddPlayerWin() => GetPlayerTotalStat().wc = Saturating.Inc(GetPlayerTotalStat().wc);
        public void SetPlayerWin(int count) => GetPlayerTotalStat().wincount = count;
        public int GetPlayerWin() => GetPlayerTotalStat().wincount;
        public void AddPlayerLose() => GetPlayerTotalStat().los = Saturating.Inc(GetPlayerTotalStat().los);
        public int GetPlayerLose() => GetPlayerTotalStat().losecount;
        public void AddPlayerMainLocWin() => GetPlayerTotalStat().mwc = Saturating.Inc(GetPlayerTotalStat().mwc);
        public int GetPlayerMainLocWin() => GetPlayerTotalStat().main_wincount;
        public void AddPlayerWinLevel() => GetPlayerGeneralInfo().pl = Saturating.Inc(GetPlayerGeneralInfo().pl);
        public void SetPlayerWinLevel(int count) => GetPlayerGeneralInfo().player_level = count;
        public int GetPlayerWinLevel() => GetPlayerGeneralInfo().player_level;
        public void AddPlayerLevelUsedExtra() => GetPlayerGeneralInfo().lec = Saturating.Inc(GetPlayerGeneralInfo().lec);
        public int GetPlayerLevelUsedExtra() => GetPlayerGeneralInfo().level_extra_count;
        public void ResetPlayerLevelUsedExtra() => GetPlayerGeneralInfo().level_extra_count = 0;
        public void AddPlayerTotalStartCount() => GetPlayerTotalStat().sc = Saturating.Inc(GetPlayerTotalStat().sc);
        public int GetPlayerTotalStartCount() => GetPlayerTotalStat().total_start_count;
        public void AddPlayerLevelStartCount() => GetPlayerTotalStat().lsc = Saturating.Inc(GetPlayerTotalStat().lsc);
        public int GetPlayerLevelStartCount() => GetPlayerTotalStat().level_start_count;
        public void ResetPlayerLevelStartCount() => GetPlayerTotalStat().level_start_count = 0;

        /// <summary>The first three wins are the core phase: no saves, no level counters.</summary>
        public bool IsCoreGameplay() => GetPlayerTotalStat().wincount < 3;

        public void AddApplicationStartCount()
        {
            var g = GetPlayerGeneralInfo();
            g.appstartcount = g.appstartcount + 1;
        }

        public int GetApplicationStartCount() => GetPlayerGeneralInfo().appstartcount;

        public void SetApplicationVersion() => GetPlayerGeneralInfo().app_version = ApplicationVersionText;

        public void SetApplicationFistStartTime()
        {
            var g = GetPlayerGeneralInfo();
            if (g.appstarttime <= 0) g.appstarttime = GlobalUtilites.ToUnix(GlobalUtilites.Now());
        }

        public int GetApplicationFistStartTime() => GetPlayerGeneralInfo().appstarttime;

        /// <summary>Adds the seconds since the previous call, rounded up.</summary>
        public void SetApplicationPlayTime()
        {
            float now = (float)CDebug.RealTime();
            var g = GetPlayerGeneralInfo();
            g.appplaytime = g.appplaytime + (int)Math.Ceiling(Math.Max(0f, now - lastsavetime));
            lastsavetime = now;
        }

        public void SetD2DTutorialId(int id) => GetPlayerGeneralInfo().d2dtutorilaId = id;
        public int GetD2DTutorialId() => GetPlayerGeneralInfo().d2dtutorilaId;
        public void SetLastMsgId(uint id) => GetPlayerGeneralInfo().last_msg_id = id;
        public uint GetLastMsgId() => GetPlayerGeneralInfo().last_msg_id;
        public bool IsFBLogined() => GetPlayerGeneralInfo().is_fb_login;
        public void SetFBLogined() => GetPlayerGeneralInfo().is_fb_login = true;
        public void SetGameStarted() => is_game_started = true;
        public bool IsGameStarted() => is_game_started;
        public void SetTestYM(bool value) => is_test_ym = value;
        public bool IsTestYM() => false;
        public string GetAdvertisingId() => advertising_id;
        public int GetMaxHappy() => 5;
        public int GetHappyRemoveCount() => 1;

        public static int GetNextChestLevel(int level, int step) => step == 0 ? 0 : level + step - level % step;

        public bool IsInterstitialAdsLevelExit() => interstitial_level_exit > GetConstVal(ConstType.interWatchLevelExitDelay);
        public void ResetIterstitialLevelExit() => interstitial_level_exit = 0;
    }
}
