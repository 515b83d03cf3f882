namespace Kit.Utilites
{
    /// <summary>
    /// The salon's progress: seance rows done in order, the salon level, the cycling blitz quizzes and the notes. Owns
    /// the salon fields of the general record and the <see cref="PlayerNoteShowInfo"/> records (one per note number).
    /// Advancing never moves the seance index past the last row (there the salon is complete) nor the salon level index
    /// out of its table, and the blitz index goes back to 0 after the last quiz.
    /// </summary>
    internal sealed class SeanceProgress
    {
        private readonly DataMgr _data;

        public SeanceProgress(DataMgr data) => _data = data;

        private CSVSalonSeanceData[] SeanceRows => _data.GetCSVTable<CSVSalonSeanceData>(DataMgr.SalonSeancePath);

        public int GetPlayerSalonSeanceIndex() => _data.GetPlayerGeneralInfo().ssi;
        public void SetPlayerSalonSeanceIndex(int index) => _data.GetPlayerGeneralInfo().ssi = index;
        public int GetPlayerSalonLevelIndex() => _data.GetPlayerGeneralInfo().sli;
        public int GetPlayerSalonBlitzIndex() => _data.GetPlayerGeneralInfo().sbi;
        public void SetPlayerSalonBlitzIndex(int index) => _data.GetPlayerGeneralInfo().sbi = index;
        public bool IsPlayerSalonSeanceComplete() => _data.GetPlayerGeneralInfo().salon_seance_complete;
        public bool IsPlayerSalonSeanceShowComplete() => _data.GetPlayerGeneralInfo().salon_seance_show_complete;
        public void SetPlayerSalonSeanceShowComplete() => _data.GetPlayerGeneralInfo().salon_seance_show_complete = true;
        public bool IsPlayerSalonSeanceShowOpen() => _data.GetPlayerGeneralInfo().salon_seance_show_open;
        public void SetPlayerSalonSeanceShowOpen() => _data.GetPlayerGeneralInfo().salon_seance_show_open = true;

        /// <summary>After the last row the salon is complete and the index stays on that row.</summary>
        public void AddPlayerSalonSeanceIndex()
        {
            var g = _data.GetPlayerGeneralInfo();
            if (g.ssi + 1 >= SeanceRows.Length)
            {
                g.salon_seance_complete = true;
                g.salon_seance_show_complete = false;
            }
            else g.ssi++;
        }

        public void AddPlayerSalonLevelIndex()
        {
            var g = _data.GetPlayerGeneralInfo();
            if (g.sli + 1 < _data.GetCSVTable<CSVSalonLevelData>(DataMgr.SalonLevelPath).Length) g.sli++;
        }

        /// <summary>The quizzes repeat: past the last one comes the first again.</summary>
        public void AddPlayerSalonBlitzIndex()
        {
            var g = _data.GetPlayerGeneralInfo();
            g.sbi++;
            if (g.sbi >= _data.GetCSVTable<CSVSalonBlitz>(DataMgr.SalonBlitzPath).Length) g.sbi = 0;
        }

        public int GetPlayerLastCrescentShow() => _data.GetPlayerGeneralInfo().lcs;
        public void SetPlayerLastCrescentShow(int count) => _data.GetPlayerGeneralInfo().lcs = count;

        /// <summary>The crescents the current blitz costs when the player cannot pay it, else 0.</summary>
        public void SetPlayerLastCrescentShow()
        {
            int missing = 0;
            if (TryGetSalonSeanceData(out var row) && row!.type == SalonSeanceType.blitz
                && _data.GetPlayerItemCount(PlayerItemType.crescent) < row.blitz_cost)
                missing = row.blitz_cost;
            _data.GetPlayerGeneralInfo().lcs = missing;
        }

        public int GetPlayerLastNoteShow() => _data.GetPlayerGeneralInfo().lnn;
        public void SetPlayerLastNoteShow(int count) => _data.GetPlayerGeneralInfo().lnn = count;

        public PlayerNoteShowInfo GetNoteShowInfo(int number)
        {
            foreach (var n in _data.GetDataTable<PlayerNoteShowInfo>())
                if (n.n == number) return n;
            var created = _data.CreateDataTableItem<PlayerNoteShowInfo>();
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

        public bool TryGetSalonSeanceData(out CSVSalonSeanceData? row) => TryGetSalonSeanceData(_data.GetPlayerGeneralInfo().ssi, out row);

        /// <summary>The first client seance at or after the current row.</summary>
        public bool TryGetNextSalonSeanceData(out CSVSalonSeanceData? row)
        {
            row = null;
            var rows = SeanceRows;
            for (int i = _data.GetPlayerGeneralInfo().ssi; i >= 0 && i < rows.Length; i++)
                if (rows[i].type == SalonSeanceType.seance)
                {
                    row = rows[i];
                    return true;
                }
            return false;
        }

        public bool TryGetSalonLevelData(int index, out CSVSalonLevelData? row)
        {
            var rows = _data.GetCSVTable<CSVSalonLevelData>(DataMgr.SalonLevelPath);
            row = index >= 0 && index < rows.Length ? rows[index] : null;
            return row != null;
        }

        /// <summary>The current quiz; past the table, false with the first quiz as a fallback.</summary>
        public bool TryGetSalonBlitzData(out CSVSalonBlitz? row)
        {
            var rows = _data.GetCSVTable<CSVSalonBlitz>(DataMgr.SalonBlitzPath);
            int index = _data.GetPlayerGeneralInfo().sbi;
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
            for (int i = Math.Min(_data.GetPlayerGeneralInfo().ssi - 1, rows.Length - 1); i >= 0; i--)
                if (rows[i].level_up > 0) return rows[i].level_up + 1;
            return 1;
        }

        public string GetSalonMainPanelSpriteName()
        {
            var g = _data.GetPlayerGeneralInfo();
            if (g.salon_seance_complete || !TryGetSalonSeanceData(g.ssi, out var row)) return DataMgr.DefaultSalonClient;
            string name = row!.persname ?? "";
            return Array.IndexOf(DataMgr.SalonPanelClients, name) >= 0 ? name : DataMgr.DefaultSalonClient;
        }
    }
}
