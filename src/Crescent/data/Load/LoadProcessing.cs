/*
 * Moves requests and records forward on each Run. RunActLoad carries out what callers wrote in
 * acttype, RunIsLoading finishes records and serves their requests, and RunJob updates the text
 * queue, whose results come back through LoadMgr.OnLoadLocalTextFUComplete. LoadMgr adds the
 * IsLoadingComponent marker and RunIsLoading removes it; pending records are polled only in
 * between. LoadMgr is looked up once in Init, and without it nothing is served or polled.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;
using Kit.Utilites.ThreadJob;

namespace Kit.Utilites
{
    /// <summary>
    /// First system of the pass: drops or releases finished requests, polls running loads while the
    /// loading marker exists, and pumps the text-read queue.
    /// </summary>
    public class LoadProcessing : IEcsInitSystem, IEcsRunSystem
    {
        private EcsWorld _world = null!;
        private EcsFilter _actloads = null!;
        private EcsFilter _readyloads = null!;
        private EcsFilter _isloading = null!;
        private EcsFilter _job = null!;
        private LoadMgr? loadMgr;
        /// <summary>
        /// Worked out anew by each RunIsLoading: true if some record was still loading in that
        /// pass.
        /// </summary>
        private bool inwork;

        public void Init(EcsSystems systems)
        {
            _world = systems.World;
            _actloads = _world.Filter<LoadActComponent>();
            _readyloads = _world.Filter<LoadComponent>();
            _isloading = _world.Filter<IsLoadingComponent>();
            _job = _world.Filter<JobActComponent>();
            loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
        }

        public void Run(EcsSystems systems)
        {
            RunActLoad();
            RunIsLoading();
            RunJob();
        }

        private void RunActLoad()
        {
            foreach (int i in _actloads)
            {
                var entity = _actloads.GetEntity(i);
                ref var req = ref _actloads.Get<LoadActComponent>(i);
                switch (req.acttype)
                {
                    // Also reaches requests whose record StartWeb marked loaded without an object,
                    // since RunIsLoading skips records that are already loaded.
                    case LoadActType.load when !req.ready && loadMgr != null:
                        // asked for while its record loaded, but after the pass that served the record's requests
                        var loaded = loadMgr.GetLoadComponent(req.path, req.loadtype, out var rec);
                        if (!loaded.IsNull && rec.loaded) loadMgr.SetObjForActComponent(loaded, entity);
                        break;
                    // Only the request goes; its record stays cached for later requests with the
                    // same path and load type.
                    case LoadActType.used:
                        RemoveRequest(entity);
                        break;
                    // Drops the record from the cache without calling Release, so the asset itself
                    // is not unloaded or destroyed.
                    case LoadActType.removeloadentity:
                        if (loadMgr == null) break;
                        var found = loadMgr.GetLoadComponent(req.path, req.loadtype, out _);
                        if (found.IsNull) break;
                        RemoveRecord(found);
                        RemoveRequest(entity);
                        break;
                    // Without a record, a Resources asset may still be loaded, for example by
                    // TryLoadFromResources, so it is unloaded by path. The request is removed in
                    // either case.
                    case LoadActType.unload:
                        var record = loadMgr?.GetLoadComponent(req.path, req.loadtype, out _) ?? default;
                        if (!record.IsNull) Unload(record);
                        else if (req.loadtype is LoadType.Resources or LoadType.AsyncResorces && !Resources.Unload(req.path))
                            EngineLog.Error(string.Format("can't unload asset by path:[{0}]", req.path));
                        RemoveRequest(entity);
                        break;
                }
            }
        }

        private static void RemoveRequest(EcsEntity entity)
        {
            ref var req = ref entity.Get<LoadActComponent>();
            req.obj = null;
            req.bundle_type = null;
            req.path = "";
            entity.Del<LoadActComponent>();
            // The request may share its entity with other components, as
            // PrepareDefLoadActComponent allows, so the entity goes only when it is empty.
            if (entity.World!.GetComponents(entity).Count == 0) entity.Destroy();
        }

        /// <summary>
        /// Forgets the record without unloading anything; a caller that wants the asset released
        /// must call Release first.
        /// </summary>
        private static void RemoveRecord(EcsEntity recordEntity)
        {
            ref var rec = ref recordEntity.Get<LoadComponent>();
            rec.obj = null;
            rec.www = null;
            rec.path = "";
            recordEntity.Destroy();
        }

        private static void Unload(EcsEntity recordEntity)
        {
            ref var rec = ref recordEntity.Get<LoadComponent>();
            // A record still loading is left in place, so its load can finish and be cached.
            if (!rec.loaded) return;
            // A failed load left nothing to release.
            if (rec.obj != null) Release(rec);
            // Has to follow Release, which needs the path and obj that this clears.
            RemoveRecord(recordEntity);
        }

        /// <summary>
        /// Resources assets are unloaded by path. Others are destroyed as objects, but only
        /// textures, sounds and bundles; a text is merely dropped along with its record.
        /// </summary>
        private static void Release(in LoadComponent rec)
        {
            if (rec.loadtype is LoadType.Resources or LoadType.AsyncResorces && !string.IsNullOrEmpty(rec.path))
            {
                if (!Resources.Unload(rec.path)) EngineLog.Error(string.Format("can't unload asset by path:[{0}]", rec.path));
            }
            else if (rec.obj is EngineObject obj && rec.objtype is ObjectType.Texture or ObjectType.Sound or ObjectType.Bundle)
                EngineObject.Destroy(obj);
        }

        private void RunIsLoading()
        {
            if (_isloading.Count == 0 || loadMgr == null) return;
            inwork = false;
            for (int k = 0; k < _readyloads.Count; k++)
            {
                ref var rec = ref _readyloads.Get<LoadComponent>(k);
                if (rec.loaded) continue;
                // Copied into a local because a lambda can't capture the ref local rec.
                if (rec.www is { } pending) Lockstep.Wait(() => pending.IsDone);
                bool finished = false;
                if (rec.loadtype == LoadType.AsyncResorces && rec.resourceRequest is { IsDone: true } rr)
                {
                    rec.obj = rr.Asset;
                    // Set even when the asset is null, so waiting requests are answered with null
                    // and don't wait for ever.
                    rec.loaded = finished = true;
                    rec.resourceRequest = null;
                    if (rec.obj == null)
                        EngineLog.Error(string.Format("LoadProcessing: can't load type loadtype={0}, path={1}", rec.loadtype, rec.path));
                }
                else if (rec.loadtype is LoadType.StreamingAssets or LoadType.DataPathWWW && rec.www is { IsDone: true } www)
                {
                    TakeWebResult(ref rec, www);
                    rec.loaded = finished = true;
                }
                // Runs after loaded is set, so a callback that asks for the same path again is
                // served at once from this record. A DataPathFU record matches neither branch
                // above and counts as work until its text arrives.
                if (finished) ServeAll(_readyloads.GetEntity(k));
                else if (!rec.loaded) inwork = true;
            }
            // The marker goes only after a pass that found nothing pending: with two records
            // loaded and one still running it stays for the next Run.
            if (!inwork)
                foreach (int i in _isloading) _isloading.GetEntity(i).Destroy();
        }

        /// <summary>
        /// Only a Text result becomes an object here. On an error obj stays null and the message is
        /// kept in the record; the caller sets loaded either way.
        /// </summary>
        private static void TakeWebResult(ref LoadComponent rec, IWebRequest www)
        {
            rec.error = www.Error ?? "";
            if (www.Error != null)
                EngineLog.Error(string.Format("error [{0}] on download path [{1}]", www.Error, www.Url));
            else if (rec.objtype == ObjectType.Text)
            {
                rec.obj = new TextAsset(rec.object_name, www.Bytes);
                EngineLog.Log(string.Format("load text=[{0}]", ((TextAsset)rec.obj).Text.Length));
            }
            rec.www = null;
        }

        /// <summary>
        /// Uses the same path and load type match as GetLoadComponent, so one finished load answers
        /// all the requests waiting on it.
        /// </summary>
        private void ServeAll(EcsEntity recordEntity)
        {
            var rec = recordEntity.Get<LoadComponent>();
            for (int k = 0; k < _actloads.Count; k++)
            {
                ref var req = ref _actloads.Get<LoadActComponent>(k);
                // every request of the record, also one served before or already marked for release
                if (req.path == rec.path && req.loadtype == rec.loadtype)
                    loadMgr!.SetObjForActComponent(recordEntity, _actloads.GetEntity(k));
            }
        }

        private void RunJob()
        {
            foreach (int i in _job)
            {
                ref var holder = ref _job.Get<JobActComponent>(i);
                // Updated before the check, so the queue gets its turn before it can be disposed.
                // Once idle it is removed with its holder, and GetTextQueue builds a new one when
                // next needed.
                holder.loadQueue.Update();
                if (holder.loadQueue.IsWorked()) continue;
                holder.loadQueue.Dispose();
                _job.GetEntity(i).Destroy();
            }
        }

        /// <summary>Texture format for a picture loaded over a web request, by its extension.</summary>
        public static TextureFormat GetFormatFromPath(string? path)
        {
            // "pics/A.JPG" becomes "jpg" and gives RGB24; a null path or one without an extension
            // gives RGBA32.
            string ext = Path.GetExtension(path ?? "").TrimStart('.').ToLowerInvariant();
            return ext switch
            {
                "jpg" => TextureFormat.RGB24,
                _ => TextureFormat.RGBA32,
            };
        }
    }
}
