/*
 * Starts the main scene: shows the loading picture, then a frame later sets the number format,
 * builds the world if none exists, and starts loading the settings. Events carry it from there:
 * NewLocalizationReady makes it send LoadingSceneInit, and LoadingSceneComplete ends its part.
 */
using System.Collections;
using System.Globalization;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>Start-up of "MainScene": its object is the root canvas of the user interface.</summary>
public class Main : Behaviour
{
    private EventMgr? eventMgr;
    private bool isSplash;
    private ReceiverEventComponent localizationR;

    protected override void Start()
    {
        var image = SceneObject.FindChild("Image");
        if (image != null)
        {
            Loading.SetImageLoadingSize(Transform, image.Transform, Transform.LocalScale.X);
            SceneObject.FindChild("TopLogo")?.SetActive(true);
            image.SetActive(true);
        }
        StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return null;
        // InvariantCulture is read-only, so a clone is changed. Grouped numbers then use a narrow
        // no-break space, as in 1 234 567, on this thread and on threads that set no culture of
        // their own.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = "\u202F";
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentCulture = culture;

        // Must be read before Init, which marks the world as built in either case. True here means
        // the splash scene built it and will announce its own end.
        isSplash = WorldMgr.IsInit();
        WorldMgr.Init();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        if (eventMgr == null) yield break;
        // The returned handle is kept so that the handler can remove exactly this receiver and
        // answer only the first such event.
        localizationR = eventMgr.AddReceiver(SceneObject, EventMsgType.NewLocalizationReady, OnNewLocalizationReady);
        Crescent.Engine.Diagnostics.StartTrace.Mark("main startup");
        WorldModelLocator.GetModelInstance<DataMgr>()?.StartLoadSettings();
        Crescent.Engine.Diagnostics.StartTrace.Mark("settings load started");
        eventMgr.AddReceiver(SceneObject, EventMsgType.LoadingSceneComplete, OnLoadingSceneComplete);
    }

    private void OnNewLocalizationReady(object? from, object? data)
    {
        Crescent.Engine.Diagnostics.StartTrace.Mark("localization ready");
        eventMgr!.AddSender(SceneObject, EventMsgType.LoadingSceneInit);
        eventMgr.RemoveReceiver(localizationR);
    }

    private void OnLoadingSceneComplete(object? from, object? data)
    {
        CDebug.LogFormat(LogColor.green, LogLevel.level0, "{0} start loading", nameof(Main));
        eventMgr!.RemoveReceiver(SceneObject, EventMsgType.LoadingSceneComplete);
        // without a splash scene nobody else announces that it is gone
        if (!isSplash) eventMgr.AddSender(SceneObject, EventMsgType.SplashSceneDestroy);
    }

    /// <summary>
    /// eventMgr is still null if the object goes before StartUp has passed its first frame.
    /// </summary>
    protected override void OnDestroy() => eventMgr?.RemoveReceiver(SceneObject);
}
