namespace Kit.Utilites
{
    public partial class DataMgr
    {
        public int GetConstVal(ConstType type) => MainTableUtillity.GetConstVal(GetCSVTable<CSVConstData>(ConstPath), type);

        public string GetStagePath(CSVStageData stage) => string.Format("Tables/Stage/{0}", stage.level_table);

        public string GetStagePath() => GetStagePath(GetPlayerStageData());

        public string GetStagePath(int index)
        {
            var stages = GetCSVTable<CSVStageData>(StagesPath);
            return index >= 0 && index < stages.Length ? GetStagePath(stages[index]) : "";
        }

        public CSVStageData GetPlayerStageData()
        {
            var stages = GetCSVTable<CSVStageData>(StagesPath);
            int loc = GetPlayerGeneralInfo().play_location;
            if (stages.Length == 0)
            {
                EngineLog.Error(string.Format("can't get player stage data playlocation={0}, level array length={1}", loc, stages.Length));
                return new CSVStageData { bundle_name = "Loc01", level_table = "L001" };
            }
            return stages[loc >= 0 && loc < stages.Length ? loc : stages.Length - 1];
        }

        public int GetPrewLocationStageCount()
        {
            var stages = GetCSVTable<CSVStageData>(StagesPath);
            int loc = Math.Min(GetPlayerGeneralInfo().play_location, stages.Length);
            int sum = 0;
            for (int i = 0; i < loc; i++) sum += GetLevelData(GetStagePath(stages[i])).Length;
            return sum;
        }

        public CSVPlacementData[] GetLevelData(string name) =>
            GetTableIndex(name) >= 0 ? GetCSVTable<CSVPlacementData>(name) : GetCSVTable<CSVPlacementData>();

        public string? GetAchiewId(AchievType type)
        {
            var table = GetCSVTable<CSVAchievementData>();
            CDebug.LogFormat("GAME_SERVICE: ChackAllPlayerAchievSended GetAchiewId table={0} achievType={1}", table.Length, type);
            foreach (var row in table)
                if (row.achiev == type) return row.achivid_android;
            return null;
        }

        public bool GetDataCount(string? productId, out double realcount, out double usd, out string label, out string currency)
        {
            realcount = 0;
            usd = 0;
            label = "";
            currency = "";
            if (string.IsNullOrEmpty(productId)) return false;
            string id = productId.Replace("discount", "");
            bool found = false;
            foreach (var row in GetCSVTable<CSVSlotData>())
            {
                if (row.androidstorid != id) continue;
                realcount = row.realcount;
                usd = row.usd;
                label = row.label ?? "";
                currency = row.currency ?? "";
                found = true;
            }
            return found;
        }

        public bool IsPiggiBankProduct(string productId) => productId.Contains("piggybank");

        public OrientationType GetDefaultOrientation() =>
            GlobalUtilites.IsIOS ? (GlobalUtilites.IsIPad ? OrientationType.horizontal : OrientationType.vertical)
            : GlobalUtilites.IsAndroid ? OrientationType.vertical : OrientationType.auto;
    }
}
