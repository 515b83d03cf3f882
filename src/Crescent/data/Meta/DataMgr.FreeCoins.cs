/*
 * Exposes the free-coins wait, the lost-level counter and the restart check through _freeCoins,
 * the object that also serves the offer calls.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly FreeCoinsAndOffers _freeCoins;

        public PlayerFreeCoinsInfo GetPlayerFreeCoinsInfo() => _freeCoins.GetPlayerFreeCoinsInfo();
        public int GetTimeToFreeCoins() => _freeCoins.GetTimeToFreeCoins();
        /// <summary>
        /// Extends from the later of now and the stored end: with 100 seconds left and a constant
        /// of 300, 400 remain.
        /// </summary>
        public void SetTimeToFreeCoins() => _freeCoins.SetTimeToFreeCoins();
        public void AddLoseLevelFreeCoins() => _freeCoins.AddLoseLevelFreeCoins();
        public int GetLoseLevelFreeCoins() => _freeCoins.GetLoseLevelFreeCoins();
        public void ResetLoseLevelFreeCoins() => _freeCoins.ResetLoseLevelFreeCoins();
        /// <summary>
        /// Also clears daily bonus stamps, through ClearDailyBonusUptimeAbove.
        /// </summary>
        public bool CheckUptime() => _freeCoins.CheckUptime();
    }
}
