/*
 * Hands calls about wins, losses, level starts, application starts and a few one-time flags to one
 * WinLossStats object. Nothing is computed here, so counting rules belong in WinLossStats.
 * LevelProgress also depends on this data: it reads the total record through GetPlayerTotalStat
 * when it builds the next level. Counters that have a Reset call are meant to be cleared by their
 * callers, as no call here triggers another.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly WinLossStats _stats;

        /// <summary>
        /// Read afresh from WinLossStats at each access, so a value kept by a caller does not
        /// follow later changes.
        /// </summary>
        internal int interstitial_level_exit => _stats.InterstitialLevelExits;

        /// <summary>
        /// LevelProgress.GetLevelInfo takes level_start_count from this record and copies it into
        /// the LevelInfo it returns; a LevelInfo already handed out keeps the older count.
        /// </summary>
        public PlayerTotalStat GetPlayerTotalStat() => _stats.GetPlayerTotalStat();
        public void OnWinLevel() => _stats.OnWinLevel();
        public void OnLoseLevel() => _stats.OnLoseLevel();
        public void OnTLEWinLevel() => _stats.OnTLEWinLevel();
        public void OnTLELoseLevel() => _stats.OnTLELoseLevel();
        public void AddPlayerWin() => _stats.AddPlayerWin();
        public void SetPlayerWin(int count) => _stats.SetPlayerWin(count);
        public int GetPlayerWin() => _stats.GetPlayerWin();
        public void AddPlayerLose() => _stats.AddPlayerLose();
        public int GetPlayerLose() => _stats.GetPlayerLose();
        public void AddPlayerMainLocWin() => _stats.AddPlayerMainLocWin();
        public int GetPlayerMainLocWin() => _stats.GetPlayerMainLocWin();
        public void AddPlayerWinLevel() => _stats.AddPlayerWinLevel();
        public void SetPlayerWinLevel(int count) => _stats.SetPlayerWinLevel(count);
        public int GetPlayerWinLevel() => _stats.GetPlayerWinLevel();
        public void AddPlayerLevelUsedExtra() => _stats.AddPlayerLevelUsedExtra();
        public int GetPlayerLevelUsedExtra() => _stats.GetPlayerLevelUsedExtra();
        public void ResetPlayerLevelUsedExtra() => _stats.ResetPlayerLevelUsedExtra();
        public void AddPlayerTotalStartCount() => _stats.AddPlayerTotalStartCount();
        public int GetPlayerTotalStartCount() => _stats.GetPlayerTotalStartCount();
        public void AddPlayerLevelStartCount() => _stats.AddPlayerLevelStartCount();
        public int GetPlayerLevelStartCount() => _stats.GetPlayerLevelStartCount();
        public void ResetPlayerLevelStartCount() => _stats.ResetPlayerLevelStartCount();
        public bool IsCoreGameplay() => _stats.IsCoreGameplay();
        public void AddApplicationStartCount() => _stats.AddApplicationStartCount();
        public int GetApplicationStartCount() => _stats.GetApplicationStartCount();
        /// <summary>
        /// Takes no argument, so WinLossStats finds the version itself and a caller cannot supply
        /// one. The two setters for the first start time and the play time work the same way.
        /// </summary>
        public void SetApplicationVersion() => _stats.SetApplicationVersion();
        public void SetApplicationFistStartTime() => _stats.SetApplicationFistStartTime();
        public int GetApplicationFistStartTime() => _stats.GetApplicationFistStartTime();
        public void SetApplicationPlayTime() => _stats.SetApplicationPlayTime();
        public void SetD2DTutorialId(int id) => _stats.SetD2DTutorialId(id);
        public int GetD2DTutorialId() => _stats.GetD2DTutorialId();
        public void SetLastMsgId(uint id) => _stats.SetLastMsgId(id);
        public uint GetLastMsgId() => _stats.GetLastMsgId();
        public bool IsFBLogined() => _stats.IsFBLogined();
        public void SetFBLogined() => _stats.SetFBLogined();
        public void SetGameStarted() => _stats.SetGameStarted();
        public bool IsGameStarted() => _stats.IsGameStarted();
        public void SetTestYM(bool value) => _stats.SetTestYM(value);
        public bool IsTestYM() => _stats.IsTestYM();
        public string GetAdvertisingId() => _stats.GetAdvertisingId();
        public int GetMaxHappy() => _stats.GetMaxHappy();
        public int GetHappyRemoveCount() => _stats.GetHappyRemoveCount();
        /// <summary>
        /// Static: it works from the level and step it is given and cannot reach the counters held
        /// in _stats, so the caller has to pass the current level in.
        /// </summary>
        public static int GetNextChestLevel(int level, int step) => WinLossStats.GetNextChestLevel(level, step);
        public bool IsInterstitialAdsLevelExit() => _stats.IsInterstitialAdsLevelExit();
        public void ResetIterstitialLevelExit() => _stats.ResetIterstitialLevelExit();
    }
}
