using System.Globalization;

namespace Kit.Utilites
{
    /// <summary>
    /// The player tables travelling as one wrap record: the save, the load at start, the wipe and the comparison with
    /// a server copy. No save is asked for before the load has ended; after a wipe every save drops the backup until a
    /// save of the wiped data has succeeded; and a server copy waits for the player's choice only while it holds more
    /// wins than the local one. Keeps the outcome of the last save of each file.
    /// </summary>
    internal sealed class PlayerSave
    {
        private readonly DataMgr _data;

        public PlayerSave(DataMgr data) => _data = data;

        public uint SaveIteration => savedataiter;

        public bool CanLocalSaveData { get => canLocalSaveData; set => canLocalSaveData = value; }

        public bool WipeSavePending => wipe_save_pending;

        /// <summary>Signing out of the server stops the server saves until a server copy is taken or set aside.</summary>
        public void StopServerSaves() => canServerSaveData = false;

        // the player-data save iteration
        private uint savedataiter;
        // player data may be saved: set when the player-data load has finished
        private bool canLocalSaveData;
        // a server save may be sent
        private bool canServerSaveData;
        private WrapData? from_server_data;
        private bool need_compare_data;
        // set by a wipe until a save of the wiped data has succeeded: until then every save drops the backup,
        // so a failed first save cannot let the next one rotate the old progress into it
        private bool wipe_save_pending;
        private uint wipe_save_iteration;

        /// <summary>The save screens ask for: nothing is written during the first three wins, but play time still counts.</summary>
        public void SaveData()
        {
            _data.SetApplicationPlayTime();
            if (_data.IsCoreGameplay()) return;
            var wrap = GetCurrentWrapData();
            SaveLocalData(wrap);
            _data.SaveServerData(wrap, false);
            _data.ReportUserProfile();
            _data.AddAFSessionTime();
            _data.SendAFSession();
        }

        public void SaveDataNoCheck()
        {
            var wrap = GetCurrentWrapData();
            SaveLocalData(wrap);
            _data.SaveServerData(wrap, false);
        }

        /// <summary>A snapshot of every player table: new arrays holding copies of the records.</summary>
        public WrapData GetCurrentWrapData() => new()
        {
            v = WrapData.CurrentVersion,
            pi = _data.CopyTable<PlayerItemInfo>(),
            pli = _data.CopyTable<PlayerLevelIndexInfo>(),
            ps = _data.CopyTable<PlayerTotalStat>(),
            pp = _data.CopyTable<PlayerPurchaseInfo>(),
            ppp = _data.CopyTable<PlayerPurchasePackInfo>(),
            pg = _data.CopyTable<PlayerGeneralInfo>(),
            ai = _data.CopyTable<PlayerAchievInfo>(),
            ct = _data.CopyTable<PlayerCustomTipsInfo>(),
            lt = _data.CopyTable<PlayerLevelTipsInfo>(),
            psi = _data.CopyTable<PlayerStatisticInfo>(),
            pci = _data.CopyTable<PlayerContestInfo>(),
            pcr = _data.CopyTable<PlayerContestReward>(),
            pfc = _data.CopyTable<PlayerFreeCoinsInfo>(),
            si = _data.CopyTable<PlayerSlotInfo>(),
            sii = _data.CopyTable<PlayerSlotItemsInfo>(),
            ti = _data.CopyTable<PlayerTarotData>(),
            di = _data.CopyTable<PlayerDialogInfo>(),
            pads = _data.CopyTable<PlayerAdsInfo>(),
            tle = _data.CopyTable<PlayerTLEInfo>(),
            lc = _data.CopyTable<PlayerLevelCounter>(),
            pns = _data.CopyTable<PlayerNoteShowInfo>(),
        };

        public void SaveLocalData(WrapData wrap)
        {
            if (!canLocalSaveData)
            {
                CDebug.Log("local data not load yet");
                return;
            }
            _data.SetPlayerSessionNumber(_data.sessioniter);
            savedataiter = unchecked(savedataiter + 1);
            _data.World.NewEntity().Replace(new SaveDataComponent { data = wrap, compress = false, encrypt = true, iteration = savedataiter, wipe = wipe_save_pending });
            CDebug.LogFormat("player save requested: si={0} {1}", savedataiter, DescribeProgress());
        }

        public void Wipe()
        {
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
            _data.ClearPlayerData();
            _data.AfterInit();
            _data.SetApplicationFistStartTime();
            _data.AddApplicationStartCount();
            wipe_save_pending = true;
            wipe_save_iteration = unchecked(savedataiter + 1);
            SaveDataNoCheck();
            _data.ForgetContestList();
            _data.ClearGameStarted();
            _data.DisableTips014Show();
        }

        public void StartLoadLocalData()
        {
            CDebug.Log(LogColor.green, "StartLoadLocalData");
            _data.World.NewEntity().Replace(new LoadLocalDataComponent { callback = OnLoadLocalData });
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
            else _data.can_sync_test_server_data = true;
            _data.eventMgr?.AddSender(null, EventMsgType.LoadLocalData);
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
            _data.CheckLoadedValues();
            CheckPlayerLevel();
        }

        // A saved array may hold nulls when the file was edited by hand; they are dropped, not installed.
        private void Install<T>(T[]? rows) where T : BaseData<T>
        {
            if (rows == null) return;
            _data.AddDataTable(Array.FindAll(rows, r => r != null));
        }

        public void CheckPlayerLevel()
        {
            int wins = _data.GetPlayerTotalStat().wincount;
            var g = _data.GetPlayerGeneralInfo();
            if (wins > 0 && g.player_level == 0) g.player_level = wins;
        }

        private readonly Dictionary<string, DataMgr.SaveResult> _lastSave = new();

        /// <summary>Whether the last save of a file succeeded; receivers of LocalSaveComplete check it by path.</summary>
        public bool TryGetLastSaveResult(string path, out DataMgr.SaveResult result) => _lastSave.TryGetValue(path, out result);

        private int _progressSaveVersion;

        /// <summary>Changes whenever what <see cref="ProgressSaveProblem"/> says may have changed.</summary>
        public int ProgressSaveVersion => _progressSaveVersion;

        /// <summary>Why the player's progress cannot be saved now, as a text key; null while its saves work.</summary>
        public string? ProgressSaveProblem()
        {
            string path = _data.GetDataLocalPath();
            if (LocalFileStore.IsRefused(path)) return "save_fail_key";
            if (DataMgr.Cipher == null) return "save_fail_nokey";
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
            _lastSave[path] = new DataMgr.SaveResult(success, error, iteration);
            _progressSaveVersion++;
            if (success && wipe_save_pending && iteration >= wipe_save_iteration && path == _data.GetDataLocalPath()) wipe_save_pending = false;
            CDebug.LogFormat("local save complete: [{0}] success={1} si={2}", path, success, iteration);
            _data.eventMgr?.AddSender(null, EventMsgType.LocalSaveComplete, path);
        }
        public static int GetWrapDataPlayerWinCount(WrapData? wrap) =>
            wrap?.ps is { Length: > 0 } ps && ps[0] != null ? ps[0].wincount : -1;

        public static int CompareWrapData(WrapData? a, WrapData? b) =>
            GetWrapDataPlayerWinCount(a).CompareTo(GetWrapDataPlayerWinCount(b)) switch { > 0 => 1, < 0 => -1, _ => 0 };

        public static int GetWrapDtataPlayerItemCount(WrapData? wrap, PlayerItemType type)
        {
            if (wrap?.pi == null) return -1;
            foreach (var item in wrap.pi)
            {
                if (item == null) continue;
                item.AfterJson();
                if (item.playerType == type) return item.count;
            }
            return -1;
        }

        public bool IsNeedCopareData() => need_compare_data;
        public bool IsCanSaveServerData() => canServerSaveData;
        public int GetCompareDtataPlayerItemCount(PlayerItemType type) => GetWrapDtataPlayerItemCount(from_server_data, type);
        public int GetCompareDtataPlayerWinCount() => Math.Max(0, GetWrapDataPlayerWinCount(from_server_data));

        public void ClearCompareCmp()
        {
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
        }

        public void SetComparedToCurrentData()
        {
            _data.can_sync_test_server_data = false;
            var taken = from_server_data;
            SetCurrentWrapData(taken);
            from_server_data = null;
            need_compare_data = false;
            canServerSaveData = true;
            if (_data.IsChatStarted()) EngineLog.Log("ChatStarted");
            _data.SetSessionInter(_data.GetPlayerSessionNumber());
        }

        public void AddServerTestData(TestData[]? rows)
        {
            if (rows == null) return;
            foreach (var row in rows)
            {
                if (row.id != 1) continue;
                _data.AddPlayerItem(PlayerItemType.coins, row.amount, false, false, false);
                _data.ReportFirstCoinsGift(row.amount);
                CDebug.LogFormat("send fist coins start: count={0}", row.amount);
            }
        }

        internal void TakeServerCopy(WrapServerData record)
        {
            if (CompareWrapData(GetCurrentWrapData(), record.md) < 0)
            {
                CDebug.Log("db load set current data from server");
                need_compare_data = true;
                from_server_data = record.md;
            }
            else canServerSaveData = true;
            if (record.gf > 0) _data.gift_count = record.gf;
        }
        /// <summary>The player's progress in one line (items, wins, location, placement, salon, tarot), for logs that compare runs.</summary>
        public string DescribeProgress()
        {
            var g = _data.GetPlayerGeneralInfo();
            return string.Format(CultureInfo.InvariantCulture,
                "coins={0} stars={1} wilds={2} undos={3} extras={4} frees={17} wins={5} loses={6} loc={7} placement={8}/{9} salon={10}/{11}/{12} tarot={13}{16} chips={14}/{15}",
                _data.GetPlayerItemCount(PlayerItemType.coins), _data.GetPlayerItemCount(PlayerItemType.star), _data.GetPlayerItemCount(PlayerItemType.wild),
                _data.GetPlayerItemCount(PlayerItemType.undo), _data.GetPlayerItemCount(PlayerItemType.extra), _data.GetPlayerWin(), _data.GetPlayerLose(),
                g.play_location, g.placement_index, g.placement_cycle, g.ssi, g.sli, g.sbi, _data.GetTarotTotalStar(),
                _data.GetPlayerItemCount(PlayerItemType.chips), _data.GetPlayerItemCount(PlayerItemType.chips_premium), _data.DescribeTarotPieces(),
                _data.GetPlayerItemCount(PlayerItemType.free));
        }
    }
}
