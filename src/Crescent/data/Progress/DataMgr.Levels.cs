/*
 * Exposes level selection and the player's level indexes by forwarding to a LevelProgress object.
 * The location, placement and price members of DataMgr use that same object, so they all see one
 * progress state.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        /// <summary>
        /// Read-only, so only construction can set it; the forwarding members throw if called
        /// before that.
        /// </summary>
        private readonly LevelProgress _levels;

        public const string RegularType = "regular";
        public const string TutorialType = "tutorial";
        public LevelInfo GetLevelInfo() => _levels.GetLevelInfo();
        public LevelInfo GetPlayerLevelInfo() => _levels.GetPlayerLevelInfo();
        public static int JoinDigits(int[] values) => LevelProgress.JoinDigits(values);
        public int GetPlayerLevelIndexInfo(string? type) => _levels.GetPlayerLevelIndexInfo(type);
        public void AddPlayerLevelIndexInfo(string? type) => _levels.AddPlayerLevelIndexInfo(type);
        public void ResetPlayerLevelIndexInfo(string? type) => _levels.ResetPlayerLevelIndexInfo(type);
        public void AddPlayerLevelTypeIndex(int level_num) => _levels.AddPlayerLevelTypeIndex(level_num);
        public void AddPlayerLevelIndex() => _levels.AddPlayerLevelIndex();
        public int GetPlayerPlacementIndex() => _levels.GetPlayerPlacementIndex();
        public void SetPlayerLevelIndex(int index) => _levels.SetPlayerLevelIndex(index);
    }
}
