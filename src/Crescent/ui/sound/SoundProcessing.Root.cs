/*
 * Builds the scene object that carries the global emitter and the default listener. Init registers
 * plain fallback templates, and the LoadingSceneInit receiver later calls CreateSoundRoot, which
 * publishes the result in service_go; until then GlobalEmitter is null.
 */
using Crescent.Engine;
using Crescent.Engine.Scene;

public sealed partial class SoundProcessing
{
    /// <summary>Builds the global emitter from the sound project's two templates.</summary>
    internal void CreateSoundRoot()
    {
        var global = Instance(SoundProject.GlobalTemplate);
        var bank = Instance(SoundProject.MasterBankTemplate);
        bank.Transform.SetParent(global.Transform, worldPositionStays: false);
        EngineObject.DontDestroyOnLoad(global);
        global.AddComponent<SoundEmitterComponent>();
        global.AddComponent<SoundListenerComponent>().Listener.IsDefaultListener = true;
        _mgr!.Engine.DefaultListener = global.GetComponent<SoundListenerComponent>()!.Listener;
        service_go = global;
    }

    private static SceneObject Instance(string path)
    {
        if (Resources.Load<SceneObject>(path) is { } template) return EngineObject.Instantiate(template);
        EngineLog.Error("sound template is missing: " + path);
        // A missing template is logged but does not stop the build: a bare object named after the
        // last path segment takes its place, so "Wwise/WwiseGlobal" gives "WwiseGlobal".
        return new SceneObject(path[(path.LastIndexOf('/') + 1)..]);
    }

    private static void RegisterTemplates()
    {
        var store = EngineContext.CurrentOrNull?.Resources;
        if (store == null) return;
        // Registers only where nothing is registered yet, so a template supplied earlier under the
        // same path wins.
        if (!store.HasTemplate(SoundProject.GlobalTemplate))
            store.RegisterTemplate(SoundProject.GlobalTemplate, () => new SceneObject("WwiseGlobal"));
        if (!store.HasTemplate(SoundProject.MasterBankTemplate))
            store.RegisterTemplate(SoundProject.MasterBankTemplate, () => new SceneObject("WwiseMasterBank"));
    }
}
