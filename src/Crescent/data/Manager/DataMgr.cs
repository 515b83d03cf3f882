using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    /// <summary>
    /// Owner of all player state and configuration tables. Requests go into the world as
    /// components that <see cref="DataProcessing"/> carries out.
    /// </summary>
    public partial class DataMgr : BaseMgr
    {
        internal bool can_sync_mt_server_data;
        internal bool can_sync_test_server_data;

        internal LocalizationMgr? localizationMgr;
        internal EventMgr? eventMgr;
        internal AnalyticMgr? analyticMgr;
        internal LoadMgr? loadMgr;

        /// <summary>The world the requests go into, for the parts that make them.</summary>
        internal EcsWorld World => _world;

        private static FileCipher? s_cipher;

        /// <summary>The file cipher built from the configuration beside the content.</summary>
        public static FileCipher? Cipher => s_cipher;

        public DataMgr(EcsWorld world) : base(world)
        {
            s_cipher ??= LoadCipher();
            _contests = new ContestBoard(this, world);
            _event = new TimedEvent(this);
            _freeCoins = new FreeCoinsAndOffers(this);
            _dailyBonus = new DailyBonusTrack(this);
            _salon = new SeanceProgress(this);
            _slot = new SlotProgress(this);
            _tarot = new TarotCollection(this);
            _dialogs = new DialogProgress(this);
            _levels = new LevelProgress(this);
            _items = new PlayerItems(this);
            _counters = new LevelCounters(this);
            _stats = new WinLossStats(this);
            _profile = new PlayerProfile(this);
            _statistics = new PlayerStatistics(this);
            _tips = new TipProgress(this);
            _sessions = new PlaySessions(this);
            _replays = new ReplayFiles(this);
            _save = new PlayerSave(this);
            _checks = new LoadedValueChecks(this);
            _server = new ServerCopy(this);
            _settings = new PlayerSettings(this);
            _config = new ConfigTables(this);
        }

        private static (string Root, Task<FileCipher> Load)? s_cipherAhead;

        /// <summary>
        /// Starts reading the cipher configuration of that content folder on a worker (its key derivation is
        /// slow); the first manager made over the same folder takes the result, and logs its error itself.
        /// </summary>
        public static void LoadCipherAhead(string contentRoot) =>
            s_cipherAhead = (contentRoot, Task.Run(() => CipherConfig.Load(contentRoot)));

        private static FileCipher? LoadCipher()
        {
            string root = PlatformServices.HasCurrent ? PlatformServices.Current.Environment.ContentRoot : Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
            var ahead = s_cipherAhead;
            s_cipherAhead = null;
            try
            {
                return ahead is { } a && a.Root == root ? a.Load.GetAwaiter().GetResult() : CipherConfig.Load(root);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
            {
                EngineLog.Error("file cipher configuration missing or broken: " + e.Message);
                return null;
            }
        }

        /// <summary>Tests use their own cipher values; the game always reads the configuration file.</summary>
        internal static void UseCipherForTests(FileCipher? cipher) => s_cipher = cipher;

        public static string Encrypt(string text) => (s_cipher ?? throw new InvalidOperationException("no file cipher")).Encrypt(text);

        public static string Decrypt(string text) => (s_cipher ?? throw new InvalidOperationException("no file cipher")).Decrypt(text);

        public override void GetBroadCastMgr()
        {
            localizationMgr = WorldModelLocator.InitModelInstance<LocalizationMgr>(_world);
            eventMgr = WorldModelLocator.InitModelInstance<EventMgr>(_world);
            analyticMgr = WorldModelLocator.InitModelInstance<AnalyticMgr>(_world);
            loadMgr = WorldModelLocator.GetInstance<LoadMgr>() as LoadMgr;
        }

        public override void AfterInit()
        {
            InitTables();
            InitDefaultValues();
            InitDefaultServerInfo();
        }


        /// <summary>Start-up defaults; the location and slot parts are filled in by their rules' files.</summary>
        public void InitDefaultValues()
        {
            InitDefaultPlayLocation();
            _settings.InitDefaults(GetDefaultOrientation());
            InitDefaultSlotIndex();
        }

        /// <summary>Sets the play location to 0 through the location rules.</summary>
        partial void InitDefaultPlayLocation();

        /// <summary>Sets the slot reward index to -1 through the slot rules.</summary>
        partial void InitDefaultSlotIndex();

        public PlayerGeneralInfo GetPlayerGeneralInfo()
        {
            var table = GetDataTable<PlayerGeneralInfo>();
            if (table.Length > 0) return table[0];
            var g = CreateDataTableItem<PlayerGeneralInfo>();
            g.appstartcount = 0;
            g.dbd = 0;
            g.dbc = 0;
            return g;
        }

        public bool IsDataReady() => canLocalSaveData && config_data_ready;

        public void StopSyncServerMainTableData() => can_sync_mt_server_data = false;
    }
}
