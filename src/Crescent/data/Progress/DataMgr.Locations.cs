namespace Kit.Utilites
{
    /// <summary>The map location being played and the location queries of the map and the level end.</summary>
    public partial class DataMgr
    {
        // A general record created later starts at location 0 anyway, so an empty table stays empty.
        partial void InitDefaultPlayLocation()
        {
            if (GetDataTable<PlayerGeneralInfo>().Length > 0) SetPlayerPlayLoc(0);
        }

        public int GetPlayerLoc() => GetPlayerGeneralInfo().play_location;

        /// <summary>Moves to a location with a fresh placement; beyond the last one it clamps and answers false.</summary>
        public bool SetPlayerPlayLoc(int index)
        {
            if (index < 0) return false;
            var g = GetPlayerGeneralInfo();
            g.play_location = index;
            int s = StageCount;
            if (s > 0 && index > s - 1)
            {
                g.play_location = s - 1;
                return false;
            }
            ClearPlayerDataOnNextLoc();
            return true;
        }

        public int GetPlayerLoadLoc() => GetPlayerGeneralInfo().load_location;

        public bool SetPlayerLoadLoc(int index)
        {
            if (index < 0) return false;
            var g = GetPlayerGeneralInfo();
            g.load_location = index;
            int s = StageCount;
            if (s > 0 && index > s - 1)
            {
                g.load_location = s - 1;
                return false;
            }
            return true;
        }

        public void ResetPlayerLoadLoc() => GetPlayerGeneralInfo().load_location = 0;

        public int GetLocationCount() => StageCount;

        public bool IsPlayerNextLocExists() => GetPlayerLoc() < StageCount - 1;

        public void ClearPlayerDataOnNextLoc()
        {
            var g = GetPlayerGeneralInfo();
            g.placement_index = 0;
            g.placement_cycle = 0;
        }

        public bool IsEndPlacementSwitchToNext() =>
            GetPlayerLoc() < StageCount - 1 && GetPlayerPlacementIndex() >= GetLevelData(GetStagePath()).Length;

        public void GetStageProgressValues(out int current, out int count)
        {
            count = GetLevelData(GetStagePath()).Length;
            current = IsEndLocationsCycle() ? count : Math.Min(GetPlayerPlacementIndex(), count);
        }

        public int GetLocationCompleteRewad() => GetPlayerStageData().reward;

        public string GetLocationBundleName() => GetPlayerStageData().bundle_name ?? "";

        public string GetLocationAmbience() => GetPlayerStageData().ambience ?? "";
    }
}
