/*
 * Turns request components for player data, statistics, sync data, levels and user actions into
 * jobs for the file queue. InitPlayerFileFilters must run first, since it creates the filters the
 * other methods walk. RunPlayerFileRequests queues the three plain loads, calls
 * RunPlayerFileSaves, then queues the user action loads. For a request it handles, the code gets
 * the path from dataMgr, hands over the callback or data, clears that reference and destroys the
 * entity, so the request is not queued again.
 */
using Crescent.Engine.Ecs;

namespace Kit.Utilites
{
    /// <summary>The player-data, statistics, sync, level and replay file requests.</summary>
    public partial class DataProcessing
    {
        private EcsFilter _loadData = null!;
        private EcsFilter _loadExternal = null!;
        private EcsFilter _loadSync = null!;
        private EcsFilter _saveLevel = null!;
        private EcsFilter _saveUserAct = null!;
        private EcsFilter _loadUserAct = null!;

        partial void InitPlayerFileFilters()
        {
            _loadData = _world.Filter<LoadLocalDataComponent>();
            _loadExternal = _world.Filter<LoadExternalDataComponent>();
            _loadSync = _world.Filter<LoadMainTableSyncDataComponent>();
            _saveLevel = _world.Filter<SaveLevelComponent>();
            _saveUserAct = _world.Filter<SaveUserActComponent>();
            _loadUserAct = _world.Filter<LoadUserActComponent>();
        }

        partial void RunPlayerFileRequests()
        {
            // Without a dataMgr there are no paths; returning here leaves the requests in the
            // world for a later run.
            if (dataMgr == null) return;
            foreach (int i in _loadData)
            {
                // A ref, so clearing the callback below changes the stored component and not a
                // local copy.
                ref var c = ref _loadData.Get<LoadLocalDataComponent>(i);
                string path = dataMgr.GetDataLocalPath();
                CDebug.LogFormat(LogColor.cyan, "LoadLocalDataComponent path={0}", path);
                filequeue.AddJob(new LocalLoadFileJobItem<WrapData>(path, c.callback));
                c.callback = null!;
                _loadData.GetEntity(i).Destroy();
            }
            foreach (int i in _loadExternal)
            {
                ref var c = ref _loadExternal.Get<LoadExternalDataComponent>(i);
                string path = dataMgr.GetExternalDataPath();
                CDebug.LogFormat(LogColor.cyan, "load external data path={0}", path);
                filequeue.AddJob(new LocalLoadFileJobItem<ExternalData>(path, c.callback));
                c.callback = null!;
                _loadExternal.GetEntity(i).Destroy();
            }
            foreach (int i in _loadSync)
            {
                ref var c = ref _loadSync.Get<LoadMainTableSyncDataComponent>(i);
                filequeue.AddJob(new LocalLoadFileJobItem<SyncData>(dataMgr.GetMainTableSyncDataPath(), c.callback));
                c.callback = null!;
                _loadSync.GetEntity(i).Destroy();
            }
            // Comes before the user action loads, so when a save and a load of the same action
            // file are both waiting, the save is queued first.
            RunPlayerFileSaves();
            foreach (int i in _loadUserAct)
            {
                ref var c = ref _loadUserAct.Get<LoadUserActComponent>(i);
                string path = dataMgr.GetUserActionLocalPath(c.iteration);
                CDebug.LogFormat(LogColor.cyan, "LoadUserActDataComponent path={0}", path);
                filequeue.AddJob(new LocalLoadFileJobItem<WrapUserAction>(path, c.callback));
                c.callback = null!;
                _loadUserAct.GetEntity(i).Destroy();
            }
        }

        partial void RunPlayerFileSaves()
        {
            if (dataMgr == null) return;
            // Saves go out in the order they were asked for, so the newest request for a file is written last.
            for (int i = 0; i < _saveLevel.Count; i++)
            {
                ref var c = ref _saveLevel.Get<SaveLevelComponent>(i);
                string path = dataMgr.GetLevelLocalPath(c.levelid);
                // With an empty path nothing is queued, yet the request is still cleared and
                // destroyed below, so it is not retried.
                if (path.Length > 0) QueueSave(path, c.compress, false, 0, c.data, backup: true);
                c.data = null!;
                _saveLevel.GetEntity(i).Destroy();
            }
            for (int i = 0; i < _saveUserAct.Count; i++)
            {
                ref var c = ref _saveUserAct.Get<SaveUserActComponent>(i);
                // The iteration picks the file and also goes along to QueueSave, where a level
                // save passes 0; unlike level saves, no backup is asked for.
                QueueSave(dataMgr.GetUserActionLocalPath((int)c.iteration), c.compress, false, c.iteration, c.data, backup: false);
                c.data = null!;
                _saveUserAct.GetEntity(i).Destroy();
            }
        }

        /// <summary>
        /// Does nothing when dataMgr is null; the request is not remembered.
        /// </summary>
        partial void RequestServerCopy() => dataMgr?.LoadPlayerServerData();
    }
}
