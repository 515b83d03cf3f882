namespace Kit.Utilites
{
    /// <summary>
    /// The free-coins wait, the lost-level counter beside it, the restart check of the uptime stamps and the timed
    /// offer. Owns the <see cref="PlayerFreeCoinsInfo"/> record and the offer fields of the general record: a wait only
    /// ever ends later than before (a new wait is added to a running one), and the time left is never below 0.
    /// </summary>
    internal sealed class FreeCoinsAndOffers
    {
        private readonly DataMgr _data;

        public FreeCoinsAndOffers(DataMgr data) => _data = data;

        public PlayerFreeCoinsInfo GetPlayerFreeCoinsInfo()
        {
            var table = _data.GetDataTable<PlayerFreeCoinsInfo>();
            return table.Length > 0 ? table[0] : _data.CreateDataTableItem<PlayerFreeCoinsInfo>();
        }

        public int GetTimeToFreeCoins() => Math.Max(0, GetPlayerFreeCoinsInfo().olt - DataMgr.LocalNow);

        /// <summary>A call while the wait still runs adds a further wait to its end.</summary>
        public void SetTimeToFreeCoins()
        {
            var info = GetPlayerFreeCoinsInfo();
            info.olt = Math.Max(DataMgr.LocalNow, info.olt) + _data.GetConstVal(ConstType.freeCoinsButtonSeconds);
        }

        public void AddLoseLevelFreeCoins() => GetPlayerFreeCoinsInfo().llc++;

        public int GetLoseLevelFreeCoins() => GetPlayerFreeCoinsInfo().llc;

        public void ResetLoseLevelFreeCoins() => GetPlayerFreeCoinsInfo().llc = 0;

        /// <summary>Clears the uptime stamps that lie beyond the uptime now (the device restarted); true when one was cleared.</summary>
        public bool CheckUptime()
        {
            int uptime = SystemUptime.GetDeviceUptime();
            bool changed = false;
            var free = GetPlayerFreeCoinsInfo();
            if (uptime < free.oct)
            {
                free.oct = 0;
                changed = true;
            }
            if (_data.ClearDailyBonusUptimeAbove(uptime)) changed = true;
            return changed;
        }
        public bool IsOfferEnabled() => _data.GetPlayerGeneralInfo().is_offer_enabled;

        /// <summary>With offers switched off in the constants the offer counts as started, so no panel waits for it.</summary>
        public bool IsOfferStarted() => _data.GetConstVal(ConstType.offer1Enable) != 1 || _data.GetPlayerGeneralInfo().ost > 0;

        public void StartOffer()
        {
            var g = _data.GetPlayerGeneralInfo();
            g.is_offer_enabled = true;
            g.ost = DataMgr.LocalNow + _data.GetConstVal(ConstType.offer1LifeTime);
        }

        public void BuyOffer() => _data.GetPlayerGeneralInfo().obt = DataMgr.LocalNow;

        public int GetLeftOfferTime() => Math.Max(0, _data.GetPlayerGeneralInfo().ost - DataMgr.LocalNow);

        public void StopOffer() => _data.GetPlayerGeneralInfo().is_offer_enabled = false;

        public void SetOfferShow() => _data.GetPlayerGeneralInfo().is_offer_show = true;

        public bool IsOfferShow() => _data.GetPlayerGeneralInfo().is_offer_show;
    }
}
