namespace Kit.Utilites
{
    /// <summary>The player tables travelling as one wrap record: the save, the load at start and the wipe.</summary>
    public partial class DataMgr
    {
        internal WrapData? from_server_data;
        internal bool need_compare_data;
        // set by a wipe until a save of the wiped data has succeeded: until then every save drops the backup,
        // so a failed first save cannot let the next one rotate the old progress into it
        internal bool wipe_save_pending;
        internal uint wipe_save_iteration;

        /// <summary>The save screens ask for: nothing is written during the first three wins, but play time still counts.</summary>
        public void SaveData()
        {
            SetApplicationPlayTime();
            if (IsCoreGameplay()) return;
            var wrap = GetCurrentWrapData();
            SaveLocalData(wrap);
            SaveServerData(wrap, false);
            ReportUserProfile();
            AddAFSessionTime();
            SendAFSession();
        }

        public void SaveDataNoCheck()
        {
            var wrap = GetCurrentWrapData();
            SaveLocalData(wrap);
            SaveServerData(wrap, false);
        }

        /// <summary>A snapshot of every player table: new arrays holding copies of the records.</summary>
        public WrapData GetCurrentWrapData() => new()
        {
            v = WrapData.CurrentVersion,
            pi = CopyTable<PlayerItemInfo>(),
            pli = CopyTable<PlayerLevelIndexInfo>(),
            ps = CopyTable<PlayerTotalStat>(),
            pp = CopyTable<PlayerPurchaseInfo>(),
            ppp = CopyTable<PlayerPurchasePackInfo>(),
            pg = CopyTable<PlayerGeneralInfo>(),
            ai = CopyTable<PlayerAchievInfo>(),
            ct = CopyTable<PlayerCustomTipsInfo>(),
            lt = CopyTable<PlayerLevelTipsInfo>(),
            psi = CopyTable<PlayerStatisticInfo>(),
            pci = CopyTable<PlayerContestInfo>(),
            pcr = CopyTable<PlayerContestReward>(),
            pfc = CopyTable<PlayerFreeCoinsInfo>(),
            si = CopyTable<PlayerSlotInfo>(),
            sii = CopyTable<PlayerSlotItemsInfo>(),
            ti = CopyTable<PlayerTarotData>(),
            di = CopyTable<PlayerDialogInfo>(),
            pads = CopyTable<PlayerAdsInfo>(),
            tle = CopyTable<PlayerTLEInfo>(),
            lc = CopyTable<PlayerLevelCounter>(),
            pns = CopyTable<PlayerNoteShowInfo>(),
        };

        public void SaveLocalData(WrapData wrap)
        {
            if (!canLocalSaveData)
            {
                CDebug.Log("local data not load yet");
                return;
            }
            SetPlayerSessionNumber(sessioniter);
            savedataiter = unchecked(savedataiter + 1);
            _world.NewEntity().Replace(new SaveDataComponent { data = wrap, compress = false, encrypt = true, iteration = savedataiter, wipe = wipe_save_pending });
            CDebug.LogFormat("player save requested: si={0} {1}", savedataiter, DescribeProgress());
        }

        public void Wipe()
        {
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
            ClearPlayerData();
            AfterInit();
            SetApplicationFistStartTime();
            AddApplicationStartCount();
            wipe_save_pending = true;
            wipe_save_iteration = unchecked(savedataiter + 1);
            SaveDataNoCheck();
            _contests.ForgetContestList();
            _stats.ClearGameStarted();
            DisableTips014Show();
        }

        public void StartLoadLocalData()
        {
            CDebug.Log(LogColor.green, "StartLoadLocalData");
            _world.NewEntity().Replace(new LoadLocalDataComponent { callback = OnLoadLocalData });
        }

        public void OnLoadLocalData(WrapData? data, uint iteration, bool success)
        {
            savedataiter = iteration;
            canLocalSaveData = true;
            _progressSaveVersion++;
            CDebug.LogFormat(LogColor.yellow, "[OnLoadData] load data complete success={0}", success);
            if (data != null && success)
            {
                if (data.pi != null) CDebug.LogFormat("[OnLoadData] testArr Length={0}", data.pi.Length);
                else CDebug.Log("[OnLoadData] testArr is null");
                SetCurrentWrapData(data);
                CDebug.LogFormat("player data loaded: si={0} {1}", iteration, DescribeProgress());
            }
            else can_sync_test_server_data = true;
            eventMgr?.AddSender(null, EventMsgType.LoadLocalData);
        }

        /// <summary>Each present array replaces its table; an absent key leaves the table as it is.</summary>
        public void SetCurrentWrapData(WrapData? data)
        {
            if (data == null) return;
            Install(data.pi);
            Install(data.pli);
            Install(data.ps);
            Install(data.pp);
            Install(data.ppp);
            Install(data.pg);
            Install(data.ai);
            Install(data.ct);
            Install(data.lt);
            Install(data.psi);
            Install(data.pci);
            Install(data.pcr);
            Install(data.pfc);
            Install(data.si);
            Install(data.sii);
            Install(data.ti);
            Install(data.di);
            Install(data.pads);
            Install(data.tle);
            Install(data.lc);
            Install(data.pns);
            CheckLoadedValues();
            CheckPlayerLevel();
        }

        // A saved array may hold nulls when the file was edited by hand; they are dropped, not installed.
        private void Install<T>(T[]? rows) where T : BaseData<T>
        {
            if (rows == null) return;
            AddDataTable(Array.FindAll(rows, r => r != null));
        }

        public void CheckPlayerLevel()
        {
            int wins = GetPlayerTotalStat().wincount;
            var g = GetPlayerGeneralInfo();
            if (wins > 0 && g.player_level == 0) g.player_level = wins;
        }


        private readonly Dictionary<string, SaveResult> _lastSave = new();

        /// <summary>Whether the last save of a file succeeded; receivers of LocalSaveComplete check it by path.</summary>
        public bool TryGetLastSaveResult(string path, out SaveResult result) => _lastSave.TryGetValue(path, out result);

        private int _progressSaveVersion;

        /// <summary>Changes whenever what <see cref="ProgressSaveProblem"/> says may have changed.</summary>
        public int ProgressSaveVersion => _progressSaveVersion;

        /// <summary>Why the player's progress cannot be saved now, as a text key; null while its saves work.</summary>
        public string? ProgressSaveProblem()
        {
            string path = GetDataLocalPath();
            if (LocalFileStore.IsRefused(path)) return "save_fail_key";
            if (Cipher == null) return "save_fail_nokey";
            return _lastSave.TryGetValue(path, out var last) && !last.success ? SaveProblemKey(last.error) : null;
        }

        /// <summary>The text key naming a failed save's cause, from its error text.</summary>
        public static string SaveProblemKey(string error)
        {
            if (error.StartsWith(LocalFileStore.KeyRefusedError, StringComparison.Ordinal)) return "save_fail_key";
            if (error == "no file cipher") return "save_fail_nokey";
            if (error.Contains("No space left", StringComparison.OrdinalIgnoreCase) || error.Contains("disk full", StringComparison.OrdinalIgnoreCase)
                || error.Contains("Disk quota", StringComparison.OrdinalIgnoreCase)) return "save_fail_full";
            if (error.Contains("denied", StringComparison.OrdinalIgnoreCase) || error.Contains("Read-only file system", StringComparison.OrdinalIgnoreCase)
                || error.Contains("not permitted", StringComparison.OrdinalIgnoreCase)) return "save_fail_access";
            return "save_fail_other";
        }

        internal void OnLocalSaveFinished(string path, bool success, string error, uint iteration)
        {
            _lastSave[path] = new SaveResult(success, error, iteration);
            _progressSaveVersion++;
            if (success && wipe_save_pending && iteration >= wipe_save_iteration && path == GetDataLocalPath()) wipe_save_pending = false;
            CDebug.LogFormat("local save complete: [{0}] success={1} si={2}", path, success, iteration);
            eventMgr?.AddSender(null, EventMsgType.LocalSaveComplete, path);
        }
    }
}
