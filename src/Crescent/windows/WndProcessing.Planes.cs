/*
 * Fades the plane behind windows and the plane in front of them, and sets up the root canvas at
 * start-up. EnableBackPlane and ReleaseScene change the session state and seed a fade entity with
 * the elapsed time that matches the present alpha, and RunBackPlane then advances that fade each
 * frame. The front plane works the same way from its own entities, but seeds itself on its first
 * step. OnStartLoading calls GetRoot, which finds the planes, before it creates the loading
 * window.
 */
using System;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class WndProcessing
{
    private float BackAlpha => backPlaneColor.A;

    /// <summary>A window or dialog covers the scene: the back plane dims (window) or only catches taps (dialog).</summary>
    public void EnableBackPlane(uint wndId, bool colored)
    {
        ref var session = ref Session;
        // A fade starts when the scene becomes covered or when the cover changes between dimmed
        // and clear. Repeated calls with the same cover only update the id and keep the plane
        // active.
        if (session.state == 0 || colored != last_colored)
        {
            float a = BackAlpha;
            ref var fade = ref BackPlaneFade(out bool existed);
            // Turns the current alpha into elapsed time so a running fade continues without a
            // jump. The factor 2 is the inverse of BackPlaneAlpha: alpha 0.25 gives 0.5 of 0.6 s,
            // so 0.3 s, and the rising formula gives 0.25 again at that time.
            fade.curMoveTime = existed ? tmMoveBack * Math.Clamp(2f * a, 0f, 1f) : 0f;
            fade.downonly = !colored;
            // A clear cover fades downwards, so the mapping is reversed: alpha 0.5 starts at 0 s,
            // and alpha 0 starts at 0.6 s, which ends the fade on the next step that advances
            // time.
            if (!colored) fade.curMoveTime = tmMoveBack * Math.Clamp(1f - 2f * a, 0f, 1f);
            eventMgr?.AddSender(null, null, EventMsgType.EndLocationInteractive, null);
        }
        backPlaneImg?.SceneObject.SetActive(true);
        // The reference is taken again because the branch above may have added an entity and
        // flushed the world.
        session = ref Session;
        session.lastActivatedWndId = wndId;
        session.state = 1;
        last_colored = colored;
    }

    /// <summary>No window or dialog is requested, loading or shown: the scene is released.</summary>
    private void ReleaseScene(bool windowRequested)
    {
        // A request still waiting for its turn counts as active, so the scene is not released
        // between one window and the next.
        if (windowRequested) isActiveWnd = true;
        if (isActiveWnd) return;
        ref var session = ref Session;
        // The fade and the event belong to the change from covered to free. On later idle frames
        // only the reset below repeats.
        if (session.state == 1)
        {
            float a = BackAlpha;
            ref var fade = ref BackPlaneFade(out bool existed);
            fade.curMoveTime = existed ? tmMoveBack * Math.Clamp(1f - 2f * a, 0f, 1f) : 0f;
            fade.downonly = false;
            // After a dialog the plane is already clear. Starting at 0 would flash it up to 0.5
            // before fading, so the fade is placed at its end and merely hides the plane.
            if (a < 0.01f) fade.curMoveTime = tmMoveBack;
            eventMgr?.AddSender(null, null, EventMsgType.StartLocationInteractive, null);
        }
        session = ref Session;
        session.lastActivatedWndId = 0;
        session.state = 0;
        last_colored = false;
    }

    private ref BackPlaneComponent BackPlaneFade(out bool existed)
    {
        existed = _backPlanes.Count > 0;
        if (!existed)
        {
            _world.NewEntity().Add<BackPlaneComponent>();
            // The flush brings the new entity into the filter, which the return line reads.
            _world.Flush();
        }
        // The reference is for immediate use; callers seed its time and direction straight away,
        // using existed to tell a running fade from a new one.
        return ref _backPlanes.Get<BackPlaneComponent>(_backPlanes.Count - 1);
    }

    private void RunBackPlane()
    {
        if (_backPlanes.Count == 0) return;
        int state = Session.state;
        float dt = FrameDelta;
        bool removed = false;
        for (int i = _backPlanes.Count - 1; i >= 0; i--)
        {
            ref var fade = ref _backPlanes.Get<BackPlaneComponent>(i);
            fade.curMoveTime += dt;
            float t = fade.curMoveTime;
            float alpha;
            // Falls when the cover is clear or gone, otherwise rises. At 0.15 s of 0.6 s the
            // falling alpha is 0.375 and the rising one 0.125.
            if (fade.downonly || state == 0) alpha = t < 0f ? BackPlaneAlpha : BackPlaneAlpha - BackPlaneAlpha * MathF.Min(t / tmMoveBack, 1f);
            else alpha = t < 0f ? 0f : BackPlaneAlpha * MathF.Min(t / tmMoveBack, 1f);
            if (t > tmMoveBack)
            {
                // Only a free scene hides the plane object. Under a dialog it stays active at
                // alpha 0, so it can still catch taps.
                if (state == 0)
                {
                    alpha = 0f;
                    backPlaneImg?.SceneObject.SetActive(false);
                }
                else alpha = fade.downonly ? 0f : BackPlaneAlpha;
                _backPlanes.GetEntity(i).Destroy();
                removed = true;
            }
            SetBackAlpha(alpha);
        }
        if (removed) _world.Flush();
    }

    private void SetBackAlpha(float alpha)
    {
        backPlaneColor.A = alpha;
        if (backPlaneImg != null) backPlaneImg.Color = backPlaneColor;
    }

    private void RunFrontPlane()
    {
        if (_frontPlanes.Count == 0) return;
        ref var fade = ref _frontPlanes.Get<FrontPlaneComponent>(0);
        // A time near zero marks a fade that has not begun. It reads the alpha really on the image
        // and starts from there: alpha 0.35 is half of 0.7, so either direction starts at 0.2 s.
        if (fade.curMoveTime < 0.00001f)
        {
            frontPlaneImg?.SceneObject.SetActive(true);
            if (frontPlaneImg != null) frontPlaneColor = frontPlaneImg.Color;
            float a = frontPlaneColor.A;
            fade.curMoveTime = fade.enable
                ? FrontPlaneTime * Math.Clamp(a / FrontPlaneAlpha, 0f, 1f)
                : FrontPlaneTime * Math.Clamp(1f - a / FrontPlaneAlpha, 0f, 1f);
        }
        fade.curMoveTime += FrameDelta;
        float t = fade.curMoveTime;
        float k = Math.Clamp(t / FrontPlaneTime, 0f, 1f);
        frontPlaneColor.A = fade.enable ? FrontPlaneAlpha * k : FrontPlaneAlpha - FrontPlaneAlpha * k;
        if (frontPlaneImg != null) frontPlaneImg.Color = frontPlaneColor;
        if (t <= FrontPlaneTime) return;
        // Copied before the entities go, since fade refers into one of them.
        bool enable = fade.enable;
        // Entity 0 alone drives the fade, and when it finishes all queued front fades are removed
        // with it.
        for (int i = _frontPlanes.Count - 1; i >= 0; i--) _frontPlanes.GetEntity(i).Destroy();
        _world.Flush();
        if (!enable) frontPlaneImg?.SceneObject.SetActive(false);
    }

    /// <summary>A tap on the back plane closes the shown window, or else the shown dialog.</summary>
    public void OnBackPlaneClick()
    {
        CDebug.Log("OnBackPlaneClick");
        if (wndMgr == null) return;
        if (!wndMgr.CloseShowWnd(WndType.window)) wndMgr.CloseShowWnd(WndType.dialog);
    }

    /// <summary>Finds the root canvas and its two planes; a root without them gets them built.</summary>
    public void GetRoot(SceneObject root)
    {
        var canvas = UiRoot.Ensure(root);
        ref var cam = ref wndMgr!.GetOrCreateCameraCmp();
        // CameraCanvas reads this field, so effects that need a canvas can start only after this
        // step.
        cam.canvas = canvas;
        cam.raycaster = canvas.GetComponent<GraphicRaycaster>();
        cam.eventsys = Presentation.Current.Ui;
        rootCanvasTr = canvas.Transform;
        backPlaneImg = canvas.SceneObject.FindChild(UiRoot.BackPlaneName)?.GetComponent<Image>();
        frontPlaneImg = canvas.SceneObject.FindChild(UiRoot.FrontPlaneName)?.GetComponent<Image>();
        backPlaneColor = new Color(0f, 0f, 0f, 0f);
        frontPlaneColor = new Color(0f, 0f, 0f, 0f);
        if (frontPlaneImg != null)
        {
            frontPlaneImg.Color = frontPlaneColor;
            frontPlaneImg.SceneObject.SetActive(false);
        }
        if (backPlaneImg != null)
        {
            backPlaneImg.Color = backPlaneColor;
            var trigger = backPlaneImg.GetComponent<EventTrigger>() ?? backPlaneImg.SceneObject.AddComponent<EventTrigger>();
            // Clearing first keeps a repeated call from stacking handlers, which would close more
            // than one window per tap.
            trigger.Triggers.Clear();
            trigger.Add(EventTriggerType.PointerClick, _ => OnBackPlaneClick());
            backPlaneImg.SceneObject.SetActive(false);
        }
    }

    /// <summary>Start of the interface: atlases, the root canvas and the start-up loading window.</summary>
    public void OnStartLoading(object? sender, object? data)
    {
        // Runs once. Destroy also reads this flag to know whether the start receiver still has to
        // be removed.
        if (started) return;
        started = true;
        Crescent.Engine.Diagnostics.StartTrace.Mark("start loading");
        var mgr = wndMgr!;
        mgr.SetAtlas(LoadAtlas(UiAtlasNames.AtlasUI));
        mgr.SetSalonAtlas(LoadAtlas(UiAtlasNames.AtlasUISalon2));
        mgr.SetAtlasCompress(LoadAtlas(UiAtlasNames.AtlasUICompress));
        mgr.SetLocAtlas(LoadAtlas(UiAtlasNames.AtlasLocIcons));
        mgr.SetAtlasCoinsAnim(LoadAtlas(UiAtlasNames.AtlasCoinsAnim));
        mgr.SetTarotNumberAtlas(LoadAtlas(UiAtlasNames.TarotNumbers));
        mgr.fieldAtlas = LoadAtlas(UiAtlasNames.AtlasField);
        if (matchMgr != null)
        {
            // The match manager gets its atlas before PrepareCardSprite is called on it.
            matchMgr.game_atlas = mgr.fieldAtlas;
            matchMgr.PrepareCardSprite();
        }
        // The sender must be a scene object or a component. With any other sender rootCanvasTr
        // stays as it was, and while it is null RunRecords holds loaded templates back.
        if (sender is SceneObject root) GetRoot(root);
        else if (sender is Component c) GetRoot(c.SceneObject);
        Crescent.Engine.Diagnostics.StartTrace.Mark("atlases");
        mgr.CreateWindow(WindowMgr.LoadingClass, WndType.window);
        eventMgr?.RemoveReceiver(startLoadingR);
    }

    private SpriteAtlas? LoadAtlas(string path) => SpriteAtlasRef.From(loadMgr?.GetResource(path));
}
