/*
 * Turns the request components found in the world into file and parse jobs, one step per kind of
 * request, called from Run each frame. Save steps merge all waiting requests into one job made
 * from the newest, while load steps handle each request. Resource loads span several frames: the
 * text is first asked of the load manager, then given to a job on the parse queue, which
 * RunParseQueue pumps and finally removes. The save steps also run from Destroy, so they must not
 * count on a following frame.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    public partial class DataProcessing
    {
        private void RunSettingsSaves()
        {
            if (_saveSettings.Count == 0 || dataMgr == null) return;
            // The last entry of the filter is taken as the newest. With iterations 7, 8 and 9
            // waiting, only 9 is written and the other two are dropped with their entities.
            ref var newest = ref _saveSettings.Get<SaveSettingsComponent>(_saveSettings.Count - 1);
            string path = dataMgr.GetSettingsLocalPath();
            CDebug.LogFormat(LogColor.green, "start save settings path={0}, compress={1}", path, newest.compress);
            QueueSave(path, newest.compress, false, newest.iteration, newest.data, backup: true);
            foreach (int i in _saveSettings)
            {
                // The data reference is released here because the queued job already holds the
                // newest record.
                _saveSettings.Get<SaveSettingsComponent>(i).data = null!;
                _saveSettings.GetEntity(i).Destroy();
            }
        }

        /// <summary>
        /// Runs after the settings saves in the same frame, so a save asked for together with a
        /// load enters the file queue first.
        /// </summary>
        private void RunSettingsLoads()
        {
            if (dataMgr == null) return;
            foreach (int i in _loadSettings)
            {
                ref var c = ref _loadSettings.Get<LoadSettingsComponent>(i);
                // The job must take the callback before the component's field is cleared on the
                // next line.
                filequeue.AddJob(new LocalLoadFileJobItem<SettingsData>(dataMgr.GetSettingsLocalPath(), c.callback));
                c.callback = null!;
                _loadSettings.GetEntity(i).Destroy();
            }
        }

        private void RunNewestSave(EcsFilter filter, string? path, bool backup)
        {
            // Without a path the requests stay in the world and are tried again on a later run.
            if (filter.Count == 0 || path == null) return;
            ref var newest = ref filter.Get<SaveDataComponent>(filter.Count - 1);
            // a wipe among the merged requests holds for the one save made of them
            bool wipe = false;
            foreach (int i in filter) wipe |= filter.Get<SaveDataComponent>(i).wipe;
            QueueSave(path, newest.compress, newest.encrypt, newest.iteration, newest.data, backup, wipe);
            foreach (int i in filter)
            {
                filter.Get<SaveDataComponent>(i).data = null!;
                filter.GetEntity(i).Destroy();
            }
        }

        private void RunNewestSync()
        {
            if (_saveSync.Count == 0 || dataMgr == null) return;
            ref var newest = ref _saveSync.Get<SaveMainTableSyncDataComponent>(_saveSync.Count - 1);
            // Unlike the other saves here, this one asks for no backup.
            QueueSave(dataMgr.GetMainTableSyncDataPath(), newest.compress, newest.encrypt, newest.iteration, newest.data, backup: false);
            foreach (int i in _saveSync)
            {
                _saveSync.Get<SaveMainTableSyncDataComponent>(i).data = null!;
                _saveSync.GetEntity(i).Destroy();
            }
        }

        /// <summary>Queues one file save; its outcome is recorded on the data manager and announced.</summary>
        internal void QueueSave(string path, bool compress, bool encrypt, uint iteration, BaseData data, bool backup, bool wipe = false)
        {
            // The manager is captured now, so the outcome goes to the one in place when the save
            // was queued; with none, the outcome is dropped.
            var mgr = dataMgr;
            filequeue.AddJob(new LocalSaveFileJobItem(path, compress, encrypt, iteration, data, backup,
                (p, ok, error) => mgr?.OnLocalSaveFinished(p, ok, error, iteration)) { wipe = wipe });
        }

        /// <summary>
        /// Moves each request one stage further per call: ask for the resource, wait until it is
        /// ready, then hand its text to the job. Both table kinds pass json as false and are told
        /// apart by comparing the filter.
        /// </summary>
        private void RunResourceLoads(EcsFilter filter, string? missingFormat, bool json)
        {
            if (loadMgr == null || dataMgr == null) return;
            foreach (int i in filter)
            {
                var entity = filter.GetEntity(i);
                string path = json ? entity.Get<LoadingJsonDataComponent>().path
                    : filter == _csvLoads ? entity.Get<LoadingCSVTableComponent>().path : entity.Get<LoadingJsonTableComponent>().path;
                // No load component means the resource has not been asked for yet; its presence on
                // later frames prevents a second request.
                if (!entity.Has<LoadActComponent>())
                {
                    loadMgr.PrepareDefLoadActComponent(LoadType.AsyncResorces, path, ObjectType.Text, entity);
                    continue;
                }
                ref var act = ref entity.Get<LoadActComponent>();
                if (!act.ready) continue;
                // A plain string counts only for the DataPathFU load type; anything else that is
                // not a TextAsset gives null.
                string? text = act.obj switch
                {
                    string s when act.loadtype == LoadType.DataPathFU => s,
                    TextAsset t => t.Text,
                    _ => null,
                };
                // Table loads pass a format, so a missing resource is logged and parsed as empty
                // text. JSON data loads pass none, and their job receives null.
                if (text == null && missingFormat != null)
                {
                    EngineLog.Error(string.Format(missingFormat, act.path));
                    text = "";
                }
                var queueNow = dataMgr.CreateParseCSVJob();
                if (json)
                {
                    ref var c = ref entity.Get<LoadingJsonDataComponent>();
                    c.job.text = text;
                    queueNow.AddJob(c.job);
                    c.job = null!;
                    // Removing the request component takes the entity out of this filter, so its
                    // job is queued only once.
                    entity.Del<LoadingJsonDataComponent>();
                }
                else if (filter == _csvLoads)
                {
                    ref var c = ref entity.Get<LoadingCSVTableComponent>();
                    c.job.text = text;
                    queueNow.AddJob(c.job);
                    c.job = null!;
                    entity.Del<LoadingCSVTableComponent>();
                }
                else
                {
                    ref var c = ref entity.Get<LoadingJsonTableComponent>();
                    c.job.text = text;
                    queueNow.AddJob(c.job);
                    c.job = null!;
                    entity.Del<LoadingJsonTableComponent>();
                }
                // The text is already with the job, so the loaded resource can be marked for
                // unloading.
                entity.Get<LoadActComponent>().acttype = LoadActType.unload;
                loadMgr.AddLoadingFlag();
            }
        }

        /// <summary>
        /// Pumps the parse queue while its holder exists and removes both once they have been idle
        /// for three runs in a row. It follows the resource loads in Run, so jobs added this frame
        /// are seen before idleness is judged.
        /// </summary>
        private void RunParseQueue()
        {
            if (_parseHolders.Count == 0)
            {
                queue = null;
                return;
            }
            ref var holder = ref _parseHolders.Get<JobCSVParseComponent>(0);
            queue = holder.parseQueue;
            queue.Update();
            // Resources still loading count as work, because their jobs have yet to reach the
            // queue.
            if (_csvLoads.Count > 0 || _jsonLoads.Count > 0 || _jsonTableLoads.Count > 0 || queue.IsWorked())
            {
                jobclearwaitcycle = 0;
                return;
            }
            // Idle runs one and two return here and the third disposes the queue; any work in
            // between starts the count again.
            if (++jobclearwaitcycle < 3) return;
            CDebug.LogFormat(LogColor.green, "remove job entity count={0}", _parseHolders.Count);
            queue.Dispose();
            holder.parseQueue = null!;
            _parseHolders.GetEntity(0).Destroy();
            // Flushing at once keeps later steps from meeting the destroyed holder, whose queue is
            // now null.
            _world.Flush();
            queue = null;
            jobclearwaitcycle = 0;
        }

        private void RunCallbacks()
        {
            // Without an engine context the step is 0, so the waits stand still.
            float dt = Crescent.Engine.EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
            foreach (int i in _callbacks)
            {
                ref var c = ref _callbacks.Get<DataCallbackComponernt>(i);
                c.curtmwait += dt;
                // The comparison is strict: with a wait of 1 and steps of 0.5, the entity survives
                // the second run at 1.0 and goes on the third at 1.5.
                if (c.tmcountwait < c.curtmwait) _callbacks.GetEntity(i).Destroy();
            }
        }
    }
}
