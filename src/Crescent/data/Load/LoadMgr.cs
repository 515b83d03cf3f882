/*
 * Creates load requests as entities with a LoadActComponent and looks up the shared records. Load
 * requests pass through Prepare, which fills the component and calls OnEntityAdded, so a request
 * can be ready as soon as it is returned. The caller ends it by setting acttype: used drops the
 * request and keeps the record, unload releases the record too. LoadProcessing acts on that when
 * it runs. TryLoadFromResources stands apart and makes neither request nor record.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    /// <summary>
    /// The one way the game gets assets. Callers get a request entity, watch its <c>ready</c> flag and
    /// then say what happens next; one shared record per (path, load type) caches what was loaded.
    /// </summary>
    public partial class LoadMgr : BaseMgr
    {
        public const string PlatformFolder = "Android";

        private readonly EcsFilter _actloads;
        private readonly EcsFilter _readyloads;
        private readonly EcsFilter _isloadings;
        private readonly EcsFilter _jobs;
        private DataMgr? dataMgr;
        private DownloadMgr? downloadMgr;

        public LoadMgr(EcsWorld world) : base(world)
        {
            _actloads = world.Filter<LoadActComponent>();
            _readyloads = world.Filter<LoadComponent>();
            _isloadings = world.Filter<IsLoadingComponent>();
            _jobs = world.Filter<JobActComponent>();
        }

        internal EcsWorld World => _world;

        /// <summary>
        /// Fetches the managers after construction. Until this has run both fields are null, so
        /// downloaded bundles can't be verified and the bundle version reads as 0.
        /// </summary>
        public override void GetBroadCastMgr()
        {
            dataMgr = WorldModelLocator.InitModelInstance<DataMgr>(_world);
            downloadMgr = WorldModelLocator.InitModelInstance<DownloadMgr>(_world);
        }

        public EcsEntity CreateResourceLoadActComponent(string path) =>
            PrepareDefLoadActComponent(LoadType.Resources, path, ObjectType.Default, (Action<EcsEntityRef>?)null);

        public EcsEntity CreateResourceLoadActComponent(string path, EcsEntity entity) =>
            PrepareDefLoadActComponent(LoadType.Resources, path, ObjectType.Default, entity);

        public EcsEntity CreateBundleLoadActComponent(string name) =>
            PrepareDefLoadActComponent(LoadType.StreamingAssets, name, ObjectType.Bundle, (Action<EcsEntityRef>?)null);

        /// <summary>
        /// Puts the request on the caller's own entity, beside its other components. When the
        /// request ends, LoadProcessing removes this component and destroys the entity only if
        /// nothing else is left on it.
        /// </summary>
        public EcsEntity PrepareDefLoadActComponent(LoadType loadType, string name, ObjectType objType, EcsEntity entity)
        {
            entity.Add<LoadActComponent>();
            return Prepare(loadType, name, objType, entity);
        }

        public EcsEntity PrepareDefLoadActComponent(LoadType loadType, string name, ObjectType objType, Action<EcsEntityRef>? callback)
        {
            var entity = _world.NewEntity();
            // The callback must be in place before Prepare, which may serve the request and invoke
            // it before returning.
            entity.Add<LoadActComponent>().OnLoadObjAction = callback;
            return Prepare(loadType, name, objType, entity);
        }

        private EcsEntity Prepare(LoadType loadType, string name, ObjectType objType, EcsEntity entity)
        {
            ref var req = ref entity.Get<LoadActComponent>();
            // Keeps the bare name next to the path: built-in checks and download addresses go by
            // name, records by path.
            req.object_name = name;
            if (objType == ObjectType.Bundle)
            {
                req.path = GetBundlePath(name);
                req.bundle_type = typeof(SceneObject);
            }
            else req.path = name;
            if (loadType == LoadType.DataPathFU)
            {
                req.path = GetFullPathForFU(name);
                // The job gets the same full path as the request, because
                // OnLoadLocalTextFUComplete finds its request by comparing the two.
                GetTextQueue().AddJob(new LocalLoadTextFileJobItem(req.path, this));
                _world.Flush();
                // Taken again because entities may have been added and the world flushed since the
                // first ref.
                req = ref entity.Get<LoadActComponent>();
            }
            req.loadtype = loadType;
            req.acttype = LoadActType.load;
            req.objtype = objType;
            req.ready = false;
            // Must come last: it reads path, loadtype, acttype and ready, and copies objtype and
            // object_name into a new record.
            OnEntityAdded(entity);
            return entity;
        }

        /// <summary>
        /// Reuses the queue in the first holder found, or creates one with its holder entity.
        /// RunJob disposes the queue once it has no work, so don't keep the returned reference for
        /// later.
        /// </summary>
        private JobQueue GetTextQueue()
        {
            foreach (int i in _jobs) return _jobs.Get<JobActComponent>(i).loadQueue;
            var queue = new JobQueue(1);
            _world.NewEntity().Add<JobActComponent>().loadQueue = queue;
            return queue;
        }

        /// <summary>
        /// Releases a record without needing the request that loaded it. Bundle names go through
        /// GetBundlePath just as in Prepare, so that the path matches the record's.
        /// </summary>
        public EcsEntity CreateUnloadActComponent(LoadType loadType, string name, ObjectType objType)
        {
            var entity = _world.NewEntity();
            ref var req = ref entity.Add<LoadActComponent>();
            req.loadtype = loadType;
            req.objtype = objType;
            req.object_name = name;
            req.path = objType == ObjectType.Bundle ? GetBundlePath(name) : name;
            req.acttype = LoadActType.unload;
            OnEntityAdded(entity);
            return entity;
        }

        /// <summary>
        /// Only marks the request, which must still hold its LoadActComponent; RunActLoad later
        /// releases the record and removes the request.
        /// </summary>
        public void UnloadActComponent(EcsEntity request)
        {
            request.Get<LoadActComponent>().acttype = LoadActType.unload;
            AddLoadingFlag();
        }

        /// <summary>
        /// Can return the asset directly because the Resources load type finishes inside
        /// OnEntityAdded. Marking the request used discards it while the record stays cached for
        /// the next call. Gives null when the loaded object is not an EngineObject.
        /// </summary>
        public EngineObject? GetResource(string path)
        {
            var entity = CreateResourceLoadActComponent(path);
            ref var req = ref entity.Get<LoadActComponent>();
            req.acttype = LoadActType.used;
            return req.obj as EngineObject;
        }

        /// <summary>
        /// Reads the asset directly on each call. An asset that isn't text, an empty text and
        /// invalid JSON are each logged and give null; exceptions other than JsonException reach
        /// the caller.
        /// </summary>
        public T? TryLoadFromResources<T>(string path) where T : class
        {
            if (Resources.Load(path) is not TextAsset text)
            {
                EngineLog.Error("Not find file at path: \"" + path + "\"");
                return null;
            }
            if (string.IsNullOrEmpty(text.Text))
            {
                EngineLog.Error("Data at path: \"" + path + "\" is empty");
                return null;
            }
            try
            {
                return System.Text.Json.JsonSerializer.Deserialize<T>(text.Text, StoredJson.Options);
            }
            catch (System.Text.Json.JsonException e)
            {
                EngineLog.Error(string.Format("can't read json at path: \"{0}\" error: {1}", path, e.Message));
                return null;
            }
        }

        /// <summary>
        /// Linear search where both path and load type must match, so one path loaded in two ways
        /// has two records. The record handed out is a copy: to change the stored one, go through
        /// the returned entity. With no match the entity is null.
        /// </summary>
        public EcsEntity GetLoadComponent(string path, LoadType loadtype, out LoadComponent record)
        {
            for (int k = 0; k < _readyloads.Count; k++)
            {
                ref var r = ref _readyloads.Get<LoadComponent>(k);
                if (r.path == path && r.loadtype == loadtype)
                {
                    record = r;
                    return _readyloads.GetEntity(k);
                }
            }
            record = default;
            return default;
        }

        /// <summary>
        /// Keeps at most one marker; while it exists, RunIsLoading goes on polling.
        /// </summary>
        public void AddLoadingFlag()
        {
            if (_isloadings.Count > 0) return;
            _world.NewEntity().Add<IsLoadingComponent>();
            _world.Flush();
        }

        /// <summary>
        /// The name "hero" gives "Bundles/Android/hero.assetbundle".
        /// </summary>
        public string GetBundlePath(string name) => string.Format("Bundles/{0}/{1}.assetbundle", PlatformFolder, name);

        /// <summary>
        /// Null without a current platform; the formats below then print the folder as nothing, so
        /// "a.txt" becomes "/a.txt" in GetFullPathForFU.
        /// </summary>
        private static AppEnvironment? Env => PlatformServices.HasCurrent ? PlatformServices.Current.Environment : null;

        public string GetFullPathForFU(string path) => string.Format("{0}/{1}", Env?.DataPath, path);

        public string GetFullUrlForSA(string path) => string.Format("{0}{1}/{2}", GetWWWPrefix(), Env?.StreamingAssetsPath, path);

        public string GetFullUrlForDP(string path) => string.Format("{0}{1}/{2}", GetWWWPrefix(), Env?.DataPath, path);

        /// <summary>The address prefix of the application's own folders: none on Android and the web, "file://" on iOS, "file:///" elsewhere.</summary>
        public string GetWWWPrefix() => GlobalUtilites.IsAndroid || GlobalUtilites.IsWeb ? "" : GlobalUtilites.IsIOS ? "file://" : "file:///";

        /// <summary>
        /// Used for downloaded files on every platform, unlike GetWWWPrefix, which depends on the
        /// platform.
        /// </summary>
        public string GetWWWFilePrefix() => "file://";

        public void RebuildMaterials(Transform transform) { }
    }
}
