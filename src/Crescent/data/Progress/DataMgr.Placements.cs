/*
 * Names the level and extra tables and forwards placement lookups, extras and stage data to the
 * LevelProgress in _levels. Slot rewards and event levels take their coin amounts from the stage
 * row returned here, so a change to it reaches beyond the main map.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public const string LevelsTotalPath = "Tables/LevelsTotal";
        public const string StageLevelsPath = "Tables/Stage/_Levels";
        public const string ExtraPath = "Tables/Stage/Extra";
        /// <summary>
        /// The row is nullable, so test it or the result before use.
        /// </summary>
        public bool GetPlacementData(string table_path, int cycle, int index, out bool is_next_cycle, out bool is_end_cycle, out CSVPlacementData? row) =>
            _levels.GetPlacementData(table_path, cycle, index, out is_next_cycle, out is_end_cycle, out row);
        public bool GetCurrentPlacementData(string table_path, int cycle, int index, out bool is_next_cycle, out CSVPlacementData? row) =>
            _levels.GetCurrentPlacementData(table_path, cycle, index, out is_next_cycle, out row);
        public bool GetCyclePlacementData(int index, out bool is_next_cycle, out CSVPlacementData? row) =>
            _levels.GetCyclePlacementData(index, out is_next_cycle, out row);
        public bool IsEndLocationsCycle() => _levels.IsEndLocationsCycle();
        public bool IsEndLocationsByNextIndex(int index) => _levels.IsEndLocationsByNextIndex(index);
        public int[] GetLevelComboLength(CSVPlacementData row) => _levels.GetLevelComboLength(row);
        public int GetLevelChipsCount(CSVPlacementData row) => _levels.GetLevelChipsCount(row);
        /// <summary>
        /// Three values come back at once: the return value is what TimedEvent stores as extra_id,
        /// beside the count and fuu.
        /// </summary>
        public int GetExtra(out int extra_count, out int fuu) => _levels.GetExtra(out extra_count, out fuu);
        public void AddPlayerExtraIndex() => _levels.AddPlayerExtraIndex();
        public CSVStageLevelData GetPlayerLevelData() => _levels.GetPlayerLevelData();
        public int GetPlayerLevelDataIndex() => _levels.GetPlayerLevelDataIndex();
    }
}
