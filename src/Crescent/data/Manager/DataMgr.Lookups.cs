/*
 * Answers configuration questions for callers of the manager by forwarding each one to the
 * ConfigTables instance that the constructor creates. Nothing is cached or checked on the way, so
 * ranges and missing entries are settled there.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public int GetConstVal(ConstType type) => _config.GetConstVal(type);
        public string GetStagePath(CSVStageData stage) => _config.GetStagePath(stage);
        public string GetStagePath() => _config.GetStagePath();
        public string GetStagePath(int index) => _config.GetStagePath(index);
        public CSVStageData GetPlayerStageData() => _config.GetPlayerStageData();
        public int GetPrewLocationStageCount() => _config.GetPrewLocationStageCount();
        public CSVPlacementData[] GetLevelData(string name) => _config.GetLevelData(name);
        public string? GetAchiewId(AchievType type) => _config.GetAchiewId(type);
        public bool GetDataCount(string? productId, out double realcount, out double usd, out string label, out string currency) =>
            _config.GetDataCount(productId, out realcount, out usd, out label, out currency);
        public bool IsPiggiBankProduct(string productId) => _config.IsPiggiBankProduct(productId);
        /// <summary>
        /// InitDefaultValues writes this into the settings record, both at start-up and after
        /// ClearPlayerData.
        /// </summary>
        public OrientationType GetDefaultOrientation() => _config.GetDefaultOrientation();
    }
}
