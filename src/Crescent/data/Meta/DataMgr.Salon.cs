namespace Kit.Utilites
{
    /// <summary>The salon's progress: seance rows done in order, the salon level, the cycling blitz quizzes and the notes.</summary>
    public partial class DataMgr
    {
        public const string SalonSeancePath = "Tables/SalonSeance";
        public const string SalonLevelPath = "Tables/SalonLevel";
        public const string SalonBlitzPath = "Tables/SalonBlitz";
        public const string DefaultSalonClient = "BEATRIX";

        /// <summary>The clients the main panel has a picture of.</summary>
        public static readonly string[] SalonPanelClients = ["BEATRIX", "BENKING", "DAFNA", "DANIEL", "SUNNY", "REDSWAN", "TANYA"];

        private CSVSalonSeanceData[] SeanceRows => GetCSVTable<CSVSalonSeanceData>(SalonSeancePath);

        public int GetPlayerSalonSeanceIndex() => GetPlayerGeneralInfo().ssi;
        public void SetPlayerSalonSeanceIndex(int index) => GetPlayerGeneralInfo().ssi = index;
        public int GetPlayerSalonLevelIndex() => GetPlayerGeneralInfo().sli;
        public int GetPlayerSalonBlitzIndex() => GetPlayerGeneralInfo().sbi;
        public void SetPlayerSalonBlitzIndex(int index) => GetPlayerGeneralInfo().sbi = index;
        public bool IsPlayerSalonSeanceComplete() => GetPlayerGeneralInfo().salon_seance_complete;
        public bool IsPlayerSalonSeanceShowComplete() => GetPlayerGeneralInfo().salon_seance_show_complete;
        public void SetPlayerSalonSeanceShowComplete() => GetPlayerGeneralInfo().salon_seance_show_complete = true;
        public bool IsPlayerSalonSeanceShowOpen() => GetPlayerGeneralInfo().salon_seance_show_open;
        public void SetPlayerSalonSeanceShowOpen() => GetPlayerGeneralInfo().salon_seance_show_open = true;

        /// <summary>After the last row the salon is complete and the index stays on that row.</summary>
        public void AddPlayerSalonSeanceIndex()
        {
            var g = GetPlayerGeneralInfo();
            if (g.ssi + 1 >= SeanceRows.Length)
            {
                g.salon_seance_complete = true;
                g.salon_seance_show_complete = false;
            }
            else g.ssi++;
        }

        public void AddPlayerSalonLevelIndex()
        {
            var g = GetPlayerGeneralInfo();
            if (g.sli + 1 < GetCSVTable<CSVSalonLevelData>(SalonLevelPath).Length) g.sli++;
        }

        /// <summary>The quizzes repeat: past the last one comes the first again.</summary>
        public void AddPlayerSalonBlitzIndex()
        {
            var g = GetPlayerGeneralInfo();
            g.sbi++;
            if (g.sbi >= GetCSVTable<CSVSalonBlitz>(SalonBlitzPath).Length) g.sbi = 0;
        }

        public int GetPlayerLastCrescentShow() => GetPlayerGeneralInfo().lcs;
        public void SetPlayerLastCrescentShow(int count) => GetPlayerGeneralInfo().lcs = count;

        /// <summary>The crescents the current blitz costs when the player cannot pay it, else 0.</summary>
        public void SetPlayerLastCrescentShow()
        {
            int missing = 0;
            if (TryGetSalonSeanceData(out var row) && row!.type == SalonSeanceType.blitz
                && GetPlayerItemCount(PlayerItemType.crescent) < row.blitz_cost)
                missing = row.blitz_cost;
            GetPlayerGeneralInfo().lcs = missing;
        }

        public int GetPlayerLastNoteShow() => GetPlayerGeneralInfo().lnn;
        public void SetPlayerLastNoteShow(int count) => GetPlayerGeneralInfo().lnn = count;

        public PlayerNoteShowInfo GetNoteShowInfo(int number)
        {
            foreach (var n in GetDataTable<PlayerNoteShowInfo>())
                if (n.n == number) return n;
            var created = CreateDataTableItem<PlayerNoteShowInfo>();
            created.n = number;
            return created;
        }

        public bool IsSeanceNoteShow(int number) => GetNoteShowInfo(number).show;
        public void SetSeanceNoteShow(int number) => GetNoteShowInfo(number).show = true;

        public bool TryGetSalonSeanceData(int index, out CSVSalonSeanceData? row)
        {
            var rows = SeanceRows;
            row = index >= 0 && index < rows.Length ? rows[index] : null;
            return row != null;
        }

        public bool TryGetSalonSeanceData(out CSVSalonSeanceData? row) => TryGetSalonSeanceData(GetPlayerGeneralInfo().ssi, out row);

        /// <summary>The first client seance at or after the current row.</summary>
        public bool TryGetNextSalonSeanceData(out CSVSalonSeanceData? row)
        {
            row = null;
            var rows = SeanceRows;
            for (int i = GetPlayerGeneralInfo().ssi; i >= 0 && i < rows.Length; i++)
                if (rows[i].type == SalonSeanceType.seance)
                {
                    row = rows[i];
                    return true;
                }
            return false;
        }

        public bool TryGetSalonLevelData(int index, out CSVSalonLevelData? row)
        {
            var rows = GetCSVTable<CSVSalonLevelData>(SalonLevelPath);
            row = index >= 0 && index < rows.Length ? rows[index] : null;
            return row != null;
        }

        /// <summary>The current quiz; past the table, false with the first quiz as a fallback.</summary>
        public bool TryGetSalonBlitzData(out CSVSalonBlitz? row)
        {
            var rows = GetCSVTable<CSVSalonBlitz>(SalonBlitzPath);
            int index = GetPlayerGeneralInfo().sbi;
            if (index >= 0 && index < rows.Length)
            {
                row = rows[index];
                return true;
            }
            row = rows.Length > 0 ? rows[0] : null;
            return false;
        }

        /// <summary>The id of the last client seance at or before the index; 1 when there is none.</summary>
        public int GetLastSeanceId(int index)
        {
            var rows = SeanceRows;
            for (int i = Math.Min(index, rows.Length - 1); i >= 0; i--)
                if (rows[i].type == SalonSeanceType.seance) return rows[i].id;
            return 1;
        }

        /// <summary>The salon level reached by the finished seances, counted from 1.</summary>
        public int GetLastSalonLevel()
        {
            var rows = SeanceRows;
            for (int i = Math.Min(GetPlayerGeneralInfo().ssi - 1, rows.Length - 1); i >= 0; i--)
                if (rows[i].level_up > 0) return rows[i].level_up + 1;
            return 1;
        }

        public string GetSalonMainPanelSpriteName()
        {
            var g = GetPlayerGeneralInfo();
            if (g.salon_seance_complete || !TryGetSalonSeanceData(g.ssi, out var row)) return DefaultSalonClient;
            string name = row!.persname ?? "";
            return Array.IndexOf(SalonPanelClients, name) >= 0 ? name : DefaultSalonClient;
        }
    }
}
