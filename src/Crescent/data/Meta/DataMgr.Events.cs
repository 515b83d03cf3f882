/*
 * Gives DataMgr its timed-event calls, which pass straight to one TimedEvent held in _event. No
 * method here checks its arguments or keeps state of its own, so a change of behaviour belongs in
 * TimedEvent, while a change of signature must be made in both places. Most calls take a TLEType
 * to say which event is meant.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// Being readonly, it can be set only while DataMgr is constructed; an event call made
        /// before that throws a NullReferenceException.
        /// </summary>
        private readonly TimedEvent _event;

        public const string TLEDatePath = "Tables/TLE1_Date";
        public const string TLELevelsPath = "Tables/TLE1_Levels";
        public const string TLETalismanPath = "Tables/TLE1_Talisman";
        public PlayerTLEInfo GetPlayerTLEInfo(TLEType tle_type) => _event.GetPlayerTLEInfo(tle_type);
        /// <summary>
        /// Works on the record the caller hands in, not on one chosen by event type.
        /// </summary>
        public void InitTLEInfo(PlayerTLEInfo info, int start_time) => _event.InitTLEInfo(info, start_time);
        public int GetTLETime(TLEType tle_type, out int start_time, out int stop_time) => _event.GetTLETime(tle_type, out start_time, out stop_time);
        public int GetTLETime(TLEType tle_type) => _event.GetTLETime(tle_type);
        public int GetTLEPlayIndex(TLEType tle_type) => _event.GetTLEPlayIndex(tle_type);
        public bool IsTLE1Complete(TLEType tle_type) => _event.IsTLE1Complete(tle_type);
        /// <summary>
        /// Takes a level index and no event type, unlike the calls around it.
        /// </summary>
        public bool IsTLE1TalismanLevelUp(int level_index) => _event.IsTLE1TalismanLevelUp(level_index);
        public int GetTLETalismanLevel(TLEType tle_type) => _event.GetTLETalismanLevel(tle_type);
        public void SetTLETalismanLevel(TLEType tle_type, int level) => _event.SetTLETalismanLevel(tle_type, level);
        public bool IsTLETalismanUpgaredReward(TLEType tle_type) => _event.IsTLETalismanUpgaredReward(tle_type);
        public void SetTLETalismanUpgaredReward(TLEType tle_type, bool reward) => _event.SetTLETalismanUpgaredReward(tle_type, reward);
        /// <summary>
        /// The row is nullable, so test it before reading its fields.
        /// </summary>
        public bool GetTLETalismanInfo(out CSVTLETalismanData? row) => _event.GetTLETalismanInfo(out row);
        public int GetTLETalismanUbgradeReward(TLEType tle_type) => _event.GetTLETalismanUbgradeReward(tle_type);
        /// <summary>
        /// The caller names the talisman level here; the shorter overload passes only the event
        /// type.
        /// </summary>
        public int GetTLETalismanFreeCoins(int talisman_level, TLEType tle_type) => _event.GetTLETalismanFreeCoins(talisman_level, tle_type);
        public int GetTLETalismanFreeCoins(TLEType tle_type) => _event.GetTLETalismanFreeCoins(tle_type);
        public int GetTLETalismanUbgradeDelta(TLEType tle_type) => _event.GetTLETalismanUbgradeDelta(tle_type);
        public int GetTLETalismanTimeDelay(TLEType tle_type) => _event.GetTLETalismanTimeDelay(tle_type);
        public void SetTLELastTimeTalisman(TLEType tle_type) => _event.SetTLELastTimeTalisman(tle_type);
        /// <summary>
        /// The count comes before the event type, the reverse of the order in SetTLETalismanLevel.
        /// </summary>
        public void SetTLEPlayUsedExtra(int count, TLEType type) => _event.SetTLEPlayUsedExtra(count, type);
        public int GetTLEPlayUsedExtra(TLEType type) => _event.GetTLEPlayUsedExtra(type);
        public void AddTLEPlayIndex(TLEType type) => _event.AddTLEPlayIndex(type);
    }
}
