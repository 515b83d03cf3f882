namespace Kit.Utilites
{
    /// <summary>The free-coins wait, the lost-level counter beside it and the restart check of the uptime stamps.</summary>
    public partial class DataMgr
    {
        public PlayerFreeCoinsInfo GetPlayerFreeCoinsInfo()
        {
            var table = GetDataTable<PlayerFreeCoinsInfo>();
            return table.Length > 0 ? table[0] : CreateDataTableItem<PlayerFreeCoinsInfo>();
        }

        public int GetTimeToFreeCoins() => Math.Max(0, GetPlayerFreeCoinsInfo().olt - LocalNow);

        /// <summary>A call while the wait still runs adds a further wait to its end.</summary>
        public void SetTimeToFreeCoins()
        {
            var info = GetPlayerFreeCoinsInfo();
            info.olt = Math.Max(LocalNow, info.olt) + GetConstVal(ConstType.freeCoinsButtonSeconds);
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
            var g = GetPlayerGeneralInfo();
            if (uptime < g.dbcc)
            {
                g.dbcc = 0;
                g.dbct = 0;
                changed = true;
            }
            return changed;
        }
    }
}
