/*
 * Takes each language request through more than one Run. First it adds a LoadActComponent to the
 * same entity, then it waits for ready, and finally it gives the text to LocalizationMgr and sends
 * NewLocalizationReady. The entity then loses its LocalizationActComponent and lives on only as an
 * unload request, which LoadProcessing carries out and cleans up.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;

namespace Kit.Utilites
{
    /// <summary>Loads the localisation table for each language request and announces the new texts.</summary>
    public class LocalizationProcessing : IEcsInitSystem, IEcsRunSystem
    {
        private EcsWorld _world = null!;
        private LoadMgr? loadMgr;
        private EventMgr? eventMgr;
        private LocalizationMgr? localizationMgr;
        private EcsFilter _actloads = null!;

        public void Init(EcsSystems systems)
        {
            _world = systems.World;
            loadMgr = WorldModelLocator.GetModelInstance<LoadMgr>();
            eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
            localizationMgr = WorldModelLocator.GetModelInstance<LocalizationMgr>();
            _actloads = _world.Filter<LocalizationActComponent>();
        }

        public void Run(EcsSystems systems)
        {
            if (loadMgr == null) return;
            foreach (int i in _actloads)
            {
                var entity = _actloads.GetEntity(i);
                string lang = _actloads.Get<LocalizationActComponent>(i).selLang;
                // An empty language, or one already selected and ready, ends the request without a
                // load and without an event.
                if (string.IsNullOrEmpty(lang) ||
                    (lang == LocalizationUtility.GetSelectedLang() && LocalizationUtility.IsLocalizationReady()))
                {
                    entity.Destroy();
                    continue;
                }
                if (!entity.Has<LoadActComponent>())
                {
                    loadMgr.PrepareDefLoadActComponent(LocalizationUtility.loadType, LocalizationUtility.path, ObjectType.Text, entity);
                    // Moves on even if the load finished at once; the result is read on the next
                    // Run.
                    continue;
                }
                ref var act = ref entity.Get<LoadActComponent>();
                if (!act.ready) continue;
                string text = (act.obj as TextAsset)?.Text ?? "";
                // A failed load leaves the dictionaries as they were, but the steps below still
                // release the request and send the event.
                if (text.Length == 0)
                    EngineLog.Error(string.Format("can't load lang dic from path=[{0}] loadtype={1} objtype={2}",
                        LocalizationUtility.path, act.loadtype, act.objtype));
                else localizationMgr?.PrepareLanguageDic(text, lang);
                entity.Get<LocalizationActComponent>().selLang = "";
                // The texts have been handed over by now, so the cached asset can go. This needs
                // the LoadActComponent to stay on the entity for RunActLoad to find.
                act.acttype = LoadActType.unload;
                loadMgr.AddLoadingFlag();
                entity.Del<LocalizationActComponent>();
                eventMgr?.AddSender(null, EventMsgType.NewLocalizationReady);
            }
        }
    }
}
