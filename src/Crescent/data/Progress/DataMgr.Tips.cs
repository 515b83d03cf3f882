/*
 * Hands calls about level tips and custom tips to one TipProgress object. Level tips are keyed by
 * a GameFieldModifier and custom tips by a number, and the two kinds have separate calls for
 * reading and completing them. Lookups that can fail answer with a bool and give their result
 * through out parameters.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly TipProgress _tips;

        /// <summary>
        /// Gives the same answer as IsTips014, in property form for code inside the assembly.
        /// </summary>
        internal bool is_tips014_show => _tips.IsTips014();

        public PlayerLevelTipsInfo GetLevelTipsTips(GameFieldModifier modifier) => _tips.GetLevelTipsTips(modifier);
        public bool IsLevelTipsComplete(GameFieldModifier modifier) => _tips.IsLevelTipsComplete(modifier);
        public void SetLevelTipsComplete(GameFieldModifier modifier) => _tips.SetLevelTipsComplete(modifier);
        public bool IsTipsLevelExists(string? level_type, out GameFieldModifier modifier) => _tips.IsTipsLevelExists(level_type, out modifier);
        public GameFieldModifier[] GetTipsLevel(int level_num) => _tips.GetTipsLevel(level_num);
        /// <summary>
        /// A bare null argument picks this overload, since the other one takes an int.
        /// </summary>
        public GameFieldModifier[] GetTipsLevel(string? level_type) => _tips.GetTipsLevel(level_type);
        public bool GetTipsLevelNum(string? level_type, out int level_num, out GameFieldModifier modifier) =>
            _tips.GetTipsLevelNum(level_type, out level_num, out modifier);
        /// <summary>
        /// The row is nullable, so test the returned bool or the row itself before reading it.
        /// </summary>
        public bool GetLevelTotalInfo(int id, out CSVLevelsTotalData? row) => _tips.GetLevelTotalInfo(id, out row);
        public static bool IsValExists(string[] names, string text) => TipProgress.IsValExists(names, text);
        public PlayerCustomTipsInfo GetCustomTips(int id) => _tips.GetCustomTips(id);
        public bool IsCustomTipsActive(int id) => _tips.IsCustomTipsActive(id);
        public bool IsCustomTipsComplete(int id) => _tips.IsCustomTipsComplete(id);
        public void SetCustomTipsActive(int id) => _tips.SetCustomTipsActive(id);
        public void SetCustomTipsActiveNoLastActive(int id) => _tips.SetCustomTipsActiveNoLastActive(id);
        public void SetCustomTipsComplete(int id) => _tips.SetCustomTipsComplete(id);
        public int GetCustomTipsLastActiveId() => _tips.GetCustomTipsLastActiveId();
        public void SetXbtTipsPressed() => _tips.SetXbtTipsPressed();
        public bool IsXbtBtnPressed() => _tips.IsXbtBtnPressed();
        public bool IsXbtTips() => _tips.IsXbtTips();
        public void EnableTips014Show() => _tips.EnableTips014Show();
        public void DisableTips014Show() => _tips.DisableTips014Show();
        public bool IsTips014() => _tips.IsTips014();
    }
}
