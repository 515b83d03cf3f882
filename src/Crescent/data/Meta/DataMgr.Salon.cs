/*
 * Exposes the salon's progress through one SeanceProgress, which keeps three separate indexes in
 * the general player record: seance, level and blitz quiz. The Add calls move an index within its
 * table, while the setters for the seance and blitz indexes store what they are given unchecked.
 * The TryGet calls then turn an index into a table row and report false when it lies outside.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly SeanceProgress _salon;

        public const string SalonSeancePath = "Tables/SalonSeance";
        public const string SalonLevelPath = "Tables/SalonLevel";
        public const string SalonBlitzPath = "Tables/SalonBlitz";
        /// <summary>
        /// Shown when the salon is complete, when the seance index has no row, or when the row's
        /// name is not in SalonPanelClients; that match is case-sensitive.
        /// </summary>
        public const string DefaultSalonClient = "BEATRIX";

        /// <summary>The clients the main panel has a picture of.</summary>
        public static readonly string[] SalonPanelClients = ["BEATRIX", "BENKING", "DAFNA", "DANIEL", "SUNNY", "REDSWAN", "TANYA"];

        public int GetPlayerSalonSeanceIndex() => _salon.GetPlayerSalonSeanceIndex();
        /// <summary>
        /// Does not touch the completion flag, so moving the index back leaves a completed salon
        /// complete.
        /// </summary>
        public void SetPlayerSalonSeanceIndex(int index) => _salon.SetPlayerSalonSeanceIndex(index);
        public int GetPlayerSalonLevelIndex() => _salon.GetPlayerSalonLevelIndex();
        public int GetPlayerSalonBlitzIndex() => _salon.GetPlayerSalonBlitzIndex();
        public void SetPlayerSalonBlitzIndex(int index) => _salon.SetPlayerSalonBlitzIndex(index);
        public bool IsPlayerSalonSeanceComplete() => _salon.IsPlayerSalonSeanceComplete();
        public bool IsPlayerSalonSeanceShowComplete() => _salon.IsPlayerSalonSeanceShowComplete();
        public void SetPlayerSalonSeanceShowComplete() => _salon.SetPlayerSalonSeanceShowComplete();
        public bool IsPlayerSalonSeanceShowOpen() => _salon.IsPlayerSalonSeanceShowOpen();
        public void SetPlayerSalonSeanceShowOpen() => _salon.SetPlayerSalonSeanceShowOpen();
        /// <summary>
        /// With 10 rows, index 8 becomes 9; the next call keeps 9, sets the completion flag and
        /// clears the flag that says completion was shown.
        /// </summary>
        public void AddPlayerSalonSeanceIndex() => _salon.AddPlayerSalonSeanceIndex();
        public void AddPlayerSalonLevelIndex() => _salon.AddPlayerSalonLevelIndex();
        public void AddPlayerSalonBlitzIndex() => _salon.AddPlayerSalonBlitzIndex();
        public int GetPlayerLastCrescentShow() => _salon.GetPlayerLastCrescentShow();
        public void SetPlayerLastCrescentShow(int count) => _salon.SetPlayerLastCrescentShow(count);
        /// <summary>
        /// Stores the full price, not the shortfall: a blitz costing 5 with 3 crescents held stores
        /// 5.
        /// </summary>
        public void SetPlayerLastCrescentShow() => _salon.SetPlayerLastCrescentShow();
        public int GetPlayerLastNoteShow() => _salon.GetPlayerLastNoteShow();
        public void SetPlayerLastNoteShow(int count) => _salon.SetPlayerLastNoteShow(count);
        /// <summary>
        /// Creates a record when the number has none, so even the query IsSeanceNoteShow can add
        /// one.
        /// </summary>
        public PlayerNoteShowInfo GetNoteShowInfo(int number) => _salon.GetNoteShowInfo(number);
        public bool IsSeanceNoteShow(int number) => _salon.IsSeanceNoteShow(number);
        public void SetSeanceNoteShow(int number) => _salon.SetSeanceNoteShow(number);
        public bool TryGetSalonSeanceData(int index, out CSVSalonSeanceData? row) => _salon.TryGetSalonSeanceData(index, out row);
        public bool TryGetSalonSeanceData(out CSVSalonSeanceData? row) => _salon.TryGetSalonSeanceData(out row);
        /// <summary>
        /// The search starts on the current row, so that row itself is returned when it is a client
        /// seance.
        /// </summary>
        public bool TryGetNextSalonSeanceData(out CSVSalonSeanceData? row) => _salon.TryGetNextSalonSeanceData(out row);
        public bool TryGetSalonLevelData(int index, out CSVSalonLevelData? row) => _salon.TryGetSalonLevelData(index, out row);
        /// <summary>
        /// Go by the result, not by null: an index outside a filled table gives false together with
        /// the first row.
        /// </summary>
        public bool TryGetSalonBlitzData(out CSVSalonBlitz? row) => _salon.TryGetSalonBlitzData(out row);
        public int GetLastSeanceId(int index) => _salon.GetLastSeanceId(index);
        /// <summary>
        /// Looks back from the row before the current one for a positive level_up; a value of 2
        /// there gives 3, and seance index 0 gives 1.
        /// </summary>
        public int GetLastSalonLevel() => _salon.GetLastSalonLevel();
        public string GetSalonMainPanelSpriteName() => _salon.GetSalonMainPanelSpriteName();
    }
}
