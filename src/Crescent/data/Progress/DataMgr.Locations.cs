/*
 * Forwards questions about the player's location, and moves between locations, to the
 * LevelProgress held in _levels. The bool results of the setters are handed back as they come.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// TarotCollection uses this value as an index into its card table and tests the range
        /// itself, so do the same in new callers.
        /// </summary>
        public int GetPlayerLoc() => _levels.GetPlayerLoc();
        public bool SetPlayerPlayLoc(int index) => _levels.SetPlayerPlayLoc(index);
        public int GetPlayerLoadLoc() => _levels.GetPlayerLoadLoc();
        public bool SetPlayerLoadLoc(int index) => _levels.SetPlayerLoadLoc(index);
        public void ResetPlayerLoadLoc() => _levels.ResetPlayerLoadLoc();
        public int GetLocationCount() => _levels.GetLocationCount();
        public bool IsPlayerNextLocExists() => _levels.IsPlayerNextLocExists();
        public void ClearPlayerDataOnNextLoc() => _levels.ClearPlayerDataOnNextLoc();
        public bool IsEndPlacementSwitchToNext() => _levels.IsEndPlacementSwitchToNext();
        public void GetStageProgressValues(out int current, out int count) => _levels.GetStageProgressValues(out current, out count);
        public int GetLocationCompleteRewad() => _levels.GetLocationCompleteRewad();
        public string GetLocationBundleName() => _levels.GetLocationBundleName();
        public string GetLocationAmbience() => _levels.GetLocationAmbience();
    }
}
