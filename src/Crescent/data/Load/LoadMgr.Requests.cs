/*
 * Serves load requests out of shared records, matched by path and load type. OnEntityAdded looks
 * the record up: a loaded one is served at once, an absent one is created by StartRecord, and one
 * still loading leaves the request waiting for LoadProcessing. Text for DataPathFU records arrives
 * through OnLoadLocalTextFUComplete instead. A failed load also ends as loaded with a null obj, so
 * callers must test obj and not only ready.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Platform;
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    public partial class LoadMgr
    {
        /// <summary>Starts a filled request: serves it from a loaded record or starts the record's load.</summary>
        public void OnEntityAdded(EcsEntity entity)
        {
            ref var req = ref entity.Get<LoadActComponent>();
            // A served request is left alone, but an unload has to go through even when ready is
            // already true.
            if (req.ready && req.acttype != LoadActType.unload) return;
            var recordEntity = GetLoadComponent(req.path, req.loadtype, out var record);
            switch (req.acttype)
            {
                case LoadActType.load:
                case LoadActType.used:
                    if (recordEntity.IsNull) StartRecord(entity);
                    else if (record.loaded) SetObjForActComponent(recordEntity, entity);
                    break;
                case LoadActType.unload:
                    if (!recordEntity.IsNull) AddLoadingFlag();
                    // Only acknowledges the unload; LoadProcessing.RunActLoad does the releasing.
                    // The component is fetched again because AddLoadingFlag may have changed the
                    // world since req was taken.
                    entity.Get<LoadActComponent>().ready = true;
                    break;
            }
        }

        private void StartRecord(EcsEntity requestEntity)
        {
            var req = requestEntity.Get<LoadActComponent>();
            var recordEntity = _world.NewEntity();
            ref var rec = ref recordEntity.Add<LoadComponent>();
            rec.path = req.path;
            rec.object_name = req.object_name;
            rec.objtype = req.objtype;
            rec.loadtype = req.loadtype;
            rec.error = "";
            // DataPathFU has no case here because Prepare has already queued its read; the record
            // just waits, not loaded, for the text.
            switch (req.loadtype)
            {
                case LoadType.Resources:
                    rec.obj = Resources.Load(req.path);
                    rec.loaded = true;
                    SetObjForActComponent(recordEntity, requestEntity);
                    break;
                case LoadType.AsyncResorces:
                    rec.resourceRequest = Resources.LoadAsync(req.path);
                    break;
                case LoadType.StreamingAssets:
                case LoadType.DataPathWWW:
                    StartWeb(ref rec);
                    break;
            }
            // Needed for pending records, since RunIsLoading polls nothing without the marker. If
            // the record is already loaded, the next poll simply removes the marker again.
            AddLoadingFlag();
        }

        private void StartWeb(ref LoadComponent rec)
        {
            // Without a download manager nothing counts as built in, so a bundle then fails the
            // verification below.
            bool builtIn = downloadMgr?.IsBuildInFile(rec.object_name) ?? false;
            string address;
            // In StreamingAssets only bundles can come from the download folder; other types use
            // the application's own folder even when not built in. For DataPathWWW the built-in
            // check alone decides, whatever the object type.
            if (rec.loadtype == LoadType.StreamingAssets)
                address = rec.objtype != ObjectType.Bundle || builtIn ? GetFullUrlForSA(rec.path) : DownloadedAddress(rec.object_name);
            else
                address = builtIn ? GetFullUrlForDP(rec.path) : DownloadedAddress(rec.object_name);
            if (rec.objtype == ObjectType.Bundle && !builtIn && !IsVerifiedDownload(rec.object_name))
            {
                // Only files that passed their checksum are ever opened.
                EngineLog.Error(string.Format("bundle not verified, not loaded: [{0}]", rec.object_name));
                // Ends the load with obj still null. Left unloaded and without a www, the record
                // would keep RunIsLoading busy for ever.
                rec.loaded = true;
                return;
            }
            if (string.IsNullOrEmpty(address))
            {
                EngineLog.Error(string.Format("url path is null for objtype={0}, path=[{1}]", rec.objtype, rec.path));
                rec.loaded = true;
                return;
            }
            CDebug.LogFormat("bundle problem: start load: [{0}] load type={1}", address, rec.loadtype);
            // The request is only started here; RunIsLoading checks IsDone and takes the result.
            rec.www = PlatformServices.HasCurrent
                ? PlatformServices.Current.LocalFiles.Load(address)
                : new LocalFileLoader().Load(address);
        }

        /// <summary>
        /// False without a download manager; without a data manager the bundle version is taken as
        /// 0.
        /// </summary>
        private bool IsVerifiedDownload(string name) =>
            downloadMgr != null && downloadMgr.IsFileReadyInfo(dataMgr?.GetConstVal(ConstType.bundleVersion) ?? 0, name);

        private string DownloadedAddress(string name)
        {
            int version = dataMgr?.GetConstVal(ConstType.bundleVersion) ?? 0;
            return GetWWWFilePrefix() + DownloadContentHelper.GetDownloadLocalPath(version, name);
        }

        /// <summary>Serves one request from a loaded record.</summary>
        public void SetObjForActComponent(EcsEntity recordEntity, EcsEntity requestEntity)
        {
            var rec = recordEntity.Get<LoadComponent>();
            ref var req = ref requestEntity.Get<LoadActComponent>();
            // Set before the callback runs, so the callback sees a finished request.
            req.ready = true;
            if (req.objtype != ObjectType.Bundle)
            {
                req.obj = rec.obj;
                req.OnLoadObjAction?.Invoke(new EcsEntityRef(requestEntity));
                return;
            }
            // Content bundles carry images and layouts only; this build has no bundle format to unpack yet.
            if (rec.obj is not SceneObject template)
            {
                if (rec.obj != null) EngineLog.Error(string.Format("can't unpack bundle [{0}]", rec.path));
                req.obj = null;
                return;
            }
            // Each serving makes its own copy and the record keeps the template: two bundle
            // requests for one path get two instances.
            var instance = EngineObject.Instantiate(template);
            RebuildMaterials(instance.Transform);
            req.obj = instance;
            req.OnLoadObjAction?.Invoke(new EcsEntityRef(requestEntity));
        }

        /// <summary>A text file read by the loader's queue has arrived (text is null when the file was missing).</summary>
        public void OnLoadLocalTextFUComplete(string path, string? text)
        {
            if (_jobs.Count != 1) EngineLog.Error("JobActComponent not equal 1");
            // Serves one matching request and stops. The path compared is the full one built by
            // GetFullPathForFU, not the name the caller gave.
            for (int k = _actloads.Count - 1; k >= 0; k--)
            {
                ref var req = ref _actloads.Get<LoadActComponent>(k);
                if (req.loadtype != LoadType.DataPathFU || req.path != path) continue;
                req.obj = text;
                req.ready = true;
                req.OnLoadObjAction?.Invoke(new EcsEntityRef(_actloads.GetEntity(k)));
                break;
            }
            for (int k = 0; k < _readyloads.Count; k++)
            {
                ref var rec = ref _readyloads.Get<LoadComponent>(k);
                if (rec.loadtype != LoadType.DataPathFU || rec.path != path) continue;
                rec.obj = text;
                // Set even when text is null, so that RunIsLoading stops counting this record as
                // pending and later requests are answered from it.
                rec.loaded = true;
            }
        }
    }
}
