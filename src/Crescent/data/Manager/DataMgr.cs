using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;

namespace Kit.Utilites
{
    /// <summary>
    /// Owner of all player state and configuration tables, the one that callers go through. Each feature's records
    /// and their rules live in a part of their own (<see cref="PlayerTables"/>, <see cref="ConfigTables"/>,
    /// <see cref="PlayerSettings"/>, <see cref="PlayerSave"/>, <see cref="LevelProgress"/>, <see cref="PlayerItems"/>,
    /// <see cref="SeanceProgress"/>, <see cref="TarotCollection"/>, <see cref="SlotProgress"/>, <see cref="TimedEvent"/>,
    /// <see cref="ContestBoard"/>, <see cref="ServerCopy"/>, ...); the manager's operations delegate to them, and a
    /// part reaches another only through these operations. Requests go into the world as components that
    /// <see cref="DataProcessing"/> carries out.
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
            _config = new ConfigTables(this);
            _settings = new PlayerSettings(this);
            _save = new PlayerSave(this);
            _checks = new LoadedValueChecks(this);
            _sessions = new PlaySessions(this);
            _replays = new ReplayFiles(this);
            _levels = new LevelProgress(this);
            _items = new PlayerItems(this);
            _counters = new LevelCounters(this);
            _stats = new WinLossStats(this);
            _profile = new PlayerProfile(this);
            _statistics = new PlayerStatistics(this);
            _tips = new TipProgress(this);
            _salon = new SeanceProgress(this);
            _tarot = new TarotCollection(this);
            _slot = new SlotProgress(this);
            _event = new TimedEvent(this);
            _dailyBonus = new DailyBonusProgress(this);
            _freeCoins = new FreeCoinsAndOffers(this);
            _contests = new ContestBoard(this, world);
            _dialogs = new DialogProgress(this);
            _server = new ServerCopy(this);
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

        /// <summary>Start-up defaults: play location 0, the settings' orientation and notifications, no slot walk.</summary>
        public void InitDefaultValues()
        {
            _levels.InitDefaultPlayLocation();
            _settings.InitDefaults(GetDefaultOrientation());
            _slot.InitDefaultSlotIndex();
        }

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
