/*
 * Plays the short effects of the interface, each held as an entity and stepped once per frame: the
 * editor menu, camera blur, firework, delayed tips and the block on the main panel. RunEffects
 * reads the frame time once and passes it to the runners that need it, the seance flights
 * included. The runners walk their filters from the last index down, so destroying an entry does
 * not disturb those still to visit, and those that destroy flush the world after the loop.
 * InitEffectFilters has to run first, because the filters hold null until then.
 */
using System;
using System.Numerics;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public sealed partial class WndProcessing
{
    public const string EditorMenuPath = "Windows/Prefabs/EditorMenu";
    public const string FireworkPath = "Windows/Element/Tarot/Firework";
    public const string FlyCoinsParticlePath = "Windows/Element/MainPanel/FlyCoins_Particle";
    public const string FlyCoinsParticle2Path = "Windows/Element/MainPanel/FlyCoins_Particle2";
    public const string CustomTipsClass = "CustomTips";

    /// <summary>The salon, when it is on screen, takes the seance flights that land.</summary>
    public static ISeanceFlightHost? SeanceHost => Hosts.Seance;

    /// <summary>The run's hosts of flights that land in windows of a later folder.</summary>
    public sealed class FlightHosts { public ISeanceFlightHost? Seance; }

    /// <summary>
    /// The holder is looked up in the current run on each access, so a host set or cleared during a
    /// flight is noticed by the next call. SeanceHost is null while no host is set, and its callers
    /// use it with null checks.
    /// </summary>
    public static FlightHosts Hosts => RunState<FlightHosts>.Current;

    private EcsFilter _blocks = null!;
    private EcsFilter _menus = null!;
    private EcsFilter _blurs = null!;
    private EcsFilter _fireworks = null!;
    private EcsFilter _waitTips = null!;
    private EcsFilter _cardMoves = null!;
    private EcsFilter _itemMoves = null!;
    private EcsFilter _persMoves = null!;
    private DataMgr? dataMgr;

    private void InitEffectFilters()
    {
        _blocks = _world.Filter<BlockMainPanelTweenComponent>();
        _menus = _world.Filter<EditorMenuComponent>();
        _blurs = _world.Filter<BlurCamera3dComponent>();
        _fireworks = _world.Filter<FireworkComponent>();
        _waitTips = _world.Filter<CustomTipsWaitComponent>();
        _cardMoves = _world.Filter<SeanceCardMoveComponent>();
        _itemMoves = _world.Filter<SeanceItemMoveComponent>();
        _persMoves = _world.Filter<SeancePersMoveComponent>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
    }

    private void RunBlockMainPanel()
    {
        if (_blocks.Count == 0) return;
        var panel = wndMgr!.GetWindowObj(WindowMgr.MainPanelClass);
        // Index 0 is applied last, so with several requests in one frame it decides the final
        // state of the panel.
        for (int i = _blocks.Count - 1; i >= 0; i--)
        {
            var block = _blocks.Get<BlockMainPanelTweenComponent>(i);
            if (panel != null)
            {
                if (block.top_on_start == TopOnStart.top_on_end) (panel as IMainPanel)?.BlockAllPanelOnCameraMoveTop();
                else (panel as BaseConsole)?.UnBlockPanelOnCameraMove();
            }
            // The request is used up even when the main panel does not exist. It is not kept for a
            // panel that opens later.
            _blocks.GetEntity(i).Destroy();
        }
        _world.Flush();
    }

    private void RunEffects()
    {
        float dt = FrameDelta;
        RunEditorMenu();
        RunBlur(dt);
        RunFirework(dt);
        RunWaitTips(dt);
        RunSeanceCards(dt);
        RunSeanceItems(dt);
        RunSeancePers(dt);
    }

    /// <summary>
    /// Null until a camera component with a canvas exists; GetRoot stores that canvas. Callers
    /// either retry on a later frame or go without the effect.
    /// </summary>
    private Canvas? CameraCanvas => wndMgr!.GetCameraCmp()?.canvas;

    private void RunEditorMenu()
    {
        for (int i = _menus.Count - 1; i >= 0; i--)
        {
            var menu = _menus.Get<EditorMenuComponent>(i);
            // A menu whose canvas or template is missing stays uncreated and is tried again next
            // frame, while the created flag stops a second copy.
            if (menu.created || rootCanvasTr == null) continue;
            if (loadMgr?.GetResource(EditorMenuPath) is not SceneObject template) continue;
            var copy = EngineObject.Instantiate(template, rootCanvasTr, false);
            copy.Transform.SetAsLastSibling();
            if (copy.Transform is RectTransform rt) rt.StretchToParent();
            // The root of the copy is stretched over the canvas, so the requested position goes to
            // its first child instead.
            if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0) is RectTransform first) first.AnchoredPosition = menu.pos;
            // The value read above is a copy. Writing through a reference is what stores the
            // object and the flag in the component.
            ref var m = ref _menus.Get<EditorMenuComponent>(i);
            m.obj = copy;
            m.created = true;
        }
    }

    private void RunBlur(float dt)
    {
        bool removed = false;
        for (int i = _blurs.Count - 1; i >= 0; i--)
        {
            ref var blur = ref _blurs.Get<BlurCamera3dComponent>(i);
            if (!blur.active) continue;
            if (!blur.init)
            {
                var cam3d = wndMgr!.GetCameraCmp()?.camera3d;
                // Without a 3D camera or template the blur waits, and its clock does not advance,
                // so the ramp still runs its full length later.
                if (cam3d == null || blurCameraTemplate == null) continue;
                var copy = EngineObject.Instantiate(blurCameraTemplate, cam3d.Transform, false);
                // The reference is taken again after Instantiate, so the writes below reach the
                // current storage even if creating the object changed it.
                blur = ref _blurs.Get<BlurCamera3dComponent>(i);
                if (copy.GetComponent<Camera>() is { } c) c.OrthographicSize = cam3d.OrthographicSize;
                blur.blurgo = copy;
                blur.blurcmp = copy.GetComponent<ScreenBlur>();
                blur.init = true;
            }
            blur.curtmshow += dt;
            // Linear ramp held at its end value. From 0 to 4 over 0.5 s, 0.125 s elapsed gives a
            // fraction of 0.25 and a blur of 1.
            float value = blur.from + (blur.to - blur.from) * Math.Clamp(blur.curtmshow / blur.tmshow, 0f, 1f);
            blur.curblurval = value;
            if (blur.blurcmp != null) blur.blurcmp.BlurAmount = value;
            // Only a ramp down to nothing finishes. One that ends at a visible blur stays active
            // and keeps writing its end value.
            if (blur.to < 0.001f && blur.curtmshow > blur.tmshow)
            {
                if (!blur.isshow)
                {
                    EngineObject.Destroy(blur.blurgo);
                    blur.blurgo = null;
                    blur.blurcmp = null;
                    _blurs.GetEntity(i).Destroy();
                    removed = true;
                    continue;
                }
                // With isshow still set, the camera copy and entity are kept and merely paused;
                // otherwise both are destroyed above.
                blur.active = false;
            }
        }
        if (removed) _world.Flush();
    }

    private void RunFirework(float dt)
    {
        bool removed = false;
        for (int i = _fireworks.Count - 1; i >= 0; i--)
        {
            ref var fw = ref _fireworks.Get<FireworkComponent>(i);
            if (!fw.init)
            {
                var canvas = CameraCanvas;
                if (canvas == null) continue;
                var template = loadMgr?.GetResource(FireworkPath) as SceneObject;
                fw = ref _fireworks.Get<FireworkComponent>(i);
                if (template != null)
                {
                    var copy = EngineObject.Instantiate(template);
                    copy.SetActive(true);
                    copy.Transform.SetParent(canvas.Transform, false);
                    fw.ps = copy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
                }
                // Set even when the template is missing, so loading is tried once, whereas a
                // missing canvas is retried each frame.
                fw.init = true;
            }
            // The firework stays until is_destroy is raised, and only then does tmwait start to
            // run down.
            if (!fw.is_destroy) continue;
            fw.tmwait -= dt;
            if (fw.tmwait >= 0f) continue;
            if (fw.ps != null) EngineObject.Destroy(fw.ps.SceneObject);
            fw.ps = null;
            _fireworks.GetEntity(i).Destroy();
            removed = true;
        }
        if (removed) _world.Flush();
    }

    private void RunWaitTips(float dt)
    {
        bool removed = false;
        for (int i = _waitTips.Count - 1; i >= 0; i--)
        {
            ref var tip = ref _waitTips.Get<CustomTipsWaitComponent>(i);
            tip.tm_wait -= dt;
            if (tip.tm_wait >= 0f) continue;
            // The id is copied out first, because tip refers into the entity that is destroyed on
            // the next line.
            int id = tip.id;
            _waitTips.GetEntity(i).Destroy();
            removed = true;
            // A tip that falls due after the game has started is dropped, not postponed: its
            // entity is already gone.
            if (matchMgr?.IsGameStarted() == true) continue;
            var wnd = wndMgr!.CreateWindow(CustomTipsClass, WndType.tips, "Tips");
            (wnd as ITipsDataReceiver)?.SetTipsData(id);
        }
        if (removed) _world.Flush();
    }
}
