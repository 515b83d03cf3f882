/*
 * Sets up the slot machine scene and keeps its symbol objects in step with the reel simulation.
 * SetSettings prepares the windows, requests the two bundles and connects the reels' callbacks;
 * Init then needs those bundles loaded, clones the symbol templates and shows an idle result. On
 * each update the reels are stepped and SyncReels copies their positions and blur onto the clones.
 * When the reels report the end of a spin, EndPLay settles it. Missing bundles or templates are
 * logged and leave null references, which the later steps check for.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The slot machine scene: three reels of six symbols. A spin's result is decided before the reels start,
/// from the player's place in the reward order; the reels then speed up, stop one after another and bounce,
/// the chips are charged and the reward credited. Without chips the machine dims behind the chip offer.
/// </summary>
public partial class SlotLocation : BaseLocation
{
    public const string BackBundle = "SlotMachineBack";
    public const string SlotBundle = "SlotMachine";

    public Transform? back_main_tr, slot_main_tr, field_main_tr;
    public SpriteRenderer? body_light_sr, baraban_sr;
    public string back_name = BackBundle;
    public string slot_name = SlotBundle;
    public readonly SlotReels reels = new();
    /// <summary>Per reel, per strip item: the sharp and the blurred copy.</summary>
    public readonly SlotItemInfo[,] slots = new SlotItemInfo[3, SlotReels.SlotCount];
    public SlotType slot1_val, slot2_val, slot3_val;
    /// <summary>
    /// The numeric SlotRewardType of the running spin, or -1 when it pays nothing.
    /// </summary>
    public int slot_reward_num = -1;
    public BaseWindow? slot_form_helper;
    public BaseWindow? console;
    /// <summary>
    /// Chips per spin, 1 to 3 when set through SetXBet.
    /// </summary>
    public int xbet_num = 1;
    /// <summary>
    /// Multiplies the reward; a value above 1 also makes EndPLay charge premium chips instead of
    /// plain ones.
    /// </summary>
    public int premium_num = 1;
    /// <summary>
    /// buy_active says a fade is waiting or running; buy_show and buy_hide give its direction and
    /// are set as opposites.
    /// </summary>
    public bool buy_active, buy_show, buy_hide, is_buy_sound;
    public float cur_tm_buy, wait_cur_tm_buy;
    /// <summary>
    /// Set at the end of BuildReels; until then the slots array holds empty entries and SyncReels
    /// and SetDim leave it alone.
    /// </summary>
    private bool built;

    /// <summary>The random source: uniform in [0, n).</summary>
    public Func<int, int> Random { get; set; } = n => EngineContext.CurrentRandom.Range(0, n);

    public override void SetSettings()
    {
        xbet_num = 1;
        premium_num = 1;
        PrepareConsole<MainPanel>(true);
        FeatureConsoles.PrepareHidden(wndMgr, GameProcessing.GameConsoleClass);
        console = FeatureConsoles.PrepareHidden(wndMgr, LocationProcessing.SlotMachineClass);
        slot_form_helper = FeatureConsoles.PrepareHidden(wndMgr, LocationProcessing.SlotMachineGameClass);
        // Has to follow the assignment of slot_form_helper, which is the window it scales.
        ScaleConsole();
        AddResInfo(MainLocation.BundleLoadType, back_name, ObjectType.Bundle, LocationMgr.go_type);
        AddResInfo(MainLocation.BundleLoadType, slot_name, ObjectType.Bundle, LocationMgr.go_type);
        // The reels name their sounds by string, so each name must match a WwiseName member; one
        // that does not parse plays nothing.
        reels.Sound = name => { if (Enum.TryParse<WwiseName>(name, out var ev)) soundMgr?.SendWwiseEvent(ev, 0f); };
        // Assigned rather than added, so running SetSettings again cannot make one spin settle
        // twice.
        reels.Ended = EndPLay;
    }

    public override void Init()
    {
        CDebug.Log("slot location problem: init");
        back_main_tr = Take(back_name);
        slot_main_tr = Take(slot_name);
        // Items holds the templates that Copy clones; hiding it leaves only the clones on the
        // field visible.
        slot_main_tr?.Find("Items")?.SceneObject.SetActive(false);
        var field = new SceneObject("field");
        field.Transform.SetParent(Transform, false);
        field_main_tr = field.Transform;
        body_light_sr = slot_main_tr?.Find("Body/BodyLeft/Light")?.SceneObject.GetComponent<SpriteRenderer>();
        baraban_sr = slot_main_tr?.Find("Body/Baraban")?.SceneObject.GetComponent<SpriteRenderer>();
        ScaleLocation();
        BuildReels();
        Span<SlotType> idle = stackalloc SlotType[3];
        SlotOutcome.Idle(idle, Random);
        for (int r = 0; r < 3; r++) reels.StopAtMiddle(r, idle[r]);
        // OnUpdate syncs only while the reels play, so the idle symbols have to be placed here.
        SyncReels();
        // A player who enters without chips gets the offer right away, not only after a spin.
        TryStartShowBuy(0.15f);
        reels.config = SlotConfig.Default;
        init = true;
        soundMgr?.SendWwiseEvent(WwiseName.music_state_slotmachine, 0f);
    }

    private Transform? Take(string bundle)
    {
        var res = locMgr?.GetResInfo(locId, bundle, ObjectType.Bundle);
        if (res?.obj is not SceneObject go)
        {
            EngineLog.Error(string.Format("slot location: bundle [{0}] gave no scene object", bundle));
            return null;
        }
        go.Transform.SetParent(Transform, false);
        return go.Transform;
    }

    /// <summary>
    /// Makes 3 x 6 entries with a sharp and a blurred clone each. Entry i of a reel must stay the
    /// i-th symbol of the strip, because SyncReels pairs it with the same index in the reel arrays.
    /// </summary>
    private void BuildReels()
    {
        if (slot_main_tr == null || field_main_tr == null) return;
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < SlotReels.SlotCount; i++)
            {
                var type = SlotReels.Strip[i];
                string path = SymbolPath(type);
                var sharp = Copy(path);
                var blur = Copy(path + "_blur");
                slots[r, i] = new SlotItemInfo
                {
                    type = type,
                    is_blur = false,
                    is_show = true,
                    tr = sharp,
                    sr = sharp?.SceneObject.GetComponent<SpriteRenderer>(),
                    tr_blur = blur,
                    num_pos = i,
                };
                // Matches is_blur = false above; SyncReels switches the copies only when that flag
                // changes, so a wrong start state would persist.
                blur?.SceneObject.SetActive(false);
            }
        built = true;
    }

    private Transform? Copy(string path)
    {
        var template = slot_main_tr!.Find(path);
        if (template == null)
        {
            EngineLog.Error(string.Format("can't get slot by path: [{0}]", path));
            return null;
        }
        var copy = EngineObject.Instantiate(template.SceneObject, field_main_tr, false);
        copy.SetActive(true);
        return copy.Transform;
    }

    /// <summary>
    /// The suit numbers run hearts 1, clubs 2, diamonds 3, spades 4. A type not listed here gets
    /// the chips symbol.
    /// </summary>
    public static string SymbolPath(SlotType type) => type switch
    {
        SlotType.coins => "Items/coins1",
        SlotType.coins_many => "Items/coins2",
        SlotType.free => "Items/free",
        SlotType.plus => "Items/plus",
        SlotType.undo => "Items/undo",
        SlotType.wild => "Items/wild",
        SlotType.star => "Items/star",
        SlotType.suit_heart => "Items/suit1",
        SlotType.suit_diamonds => "Items/suit3",
        SlotType.suit_spades => "Items/suit4",
        SlotType.suit_clubs => "Items/suit2",
        _ => "Items/chips",
    };

    /// <summary>Copies the reel positions and blur onto the symbol objects.</summary>
    private void SyncReels()
    {
        if (!built) return;
        for (int r = 0; r < 3; r++)
        {
            float x = SlotReels.ReelX(r);
            bool blur = reels.blur[r];
            for (int i = 0; i < SlotReels.SlotCount; i++)
            {
                // SlotItemInfo is a struct, so the ref is needed for the writes to reach the
                // array.
                ref var item = ref slots[r, i];
                item.num_pos = reels.num_pos[r, i];
                var pos = new Vector3(x, reels.y[r, i], 0f);
                // Both copies are moved, the hidden one too, so the symbol does not jump when they
                // swap.
                if (item.tr != null) item.tr.LocalPosition = pos;
                if (item.tr_blur != null) item.tr_blur.LocalPosition = pos;
                if (item.is_blur == blur) continue;
                item.is_blur = blur;
                item.tr?.SceneObject.SetActive(!blur);
                item.tr_blur?.SceneObject.SetActive(blur);
            }
        }
    }

    public override void OnUpdate()
    {
        if (!init) return;
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        // IsPlay is tested before the step, so the frame that ends the spin still has its final
        // positions copied.
        if (reels.IsPlay)
        {
            reels.Step(dt);
            SyncReels();
        }
        RunBuy(dt);
    }

    public override void OnUnload()
    {
        // Closes the two slot windows, stops the offer's loop in case it is still sounding, and
        // returns the music to the lobby.
        FeatureConsoles.Close(wndMgr, LocationProcessing.SlotMachineClass);
        FeatureConsoles.Close(wndMgr, LocationProcessing.SlotMachineGameClass);
        soundMgr?.SendWwiseEvent(WwiseName.slot_win_x2_stop_loop, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.music_state_lobby, 0f);
    }

    public override void ShowPanel()
    {
        if (console != null) wndMgr?.ShowWindow(console.wndId);
        FeatureConsoles.ShowFirst(wndMgr, LocationProcessing.SlotMachineGameClass);
    }

    public void SetXBet(int num) => xbet_num = Math.Clamp(num, 1, 3);

    /// <summary>
    /// Stays true after the reels have stopped for as long as the console is still moving the
    /// reward.
    /// </summary>
    public bool IsPlay() => reels.IsPlay || (console as ISlotRewardConsole)?.IsMoveReward == true;

    public override void ScaleLocation()
    {
        var (w, h) = ScreenSize();
        // Long side over short side, so orientation does not matter; the inner Max keeps a
        // zero-sized screen from dividing by zero.
        float r = MathF.Max(w, h) / MathF.Max(1f, MathF.Min(w, h));
        // Only the background grows, and only beyond 2:1: 2400 x 1000 gives r = 2.4 and a scale of
        // 1.2, while 1920 x 1080 stays at 1.
        float s = r > 2.000001f ? r / 2f : 1f;
        if (back_main_tr != null) back_main_tr.LocalScale = new Vector3(s, s, 1f);
        if (slot_main_tr != null) slot_main_tr.LocalScale = Vector3.One;
        if (field_main_tr != null) field_main_tr.LocalScale = Vector3.One;
        ScaleConsole();
    }

    /// <summary>The play console's scale; skipped without a camera record (the factor would be negative).</summary>
    private void ScaleConsole()
    {
        if (slot_form_helper == null || wndMgr == null) return;
        float f = GetScaleFactor();
        if (f <= 0f) return;
        slot_form_helper.Transform.LocalScale = new Vector3(f, f, 1f);
    }

    private static (float W, float H) ScreenSize()
    {
        var screen = Presentation.Current.Screen;
        return (screen.Width, screen.Height);
    }

    /// <summary>
    /// Returns -1 when there is no camera or no usable original scale, which ScaleConsole takes as
    /// leave unchanged. Landscape and square screens use a fixed factor; portrait ones fit a
    /// reference size picked by aspect ratio.
    /// </summary>
    public float GetScaleFactor()
    {
        if (wndMgr?.GetCameraCmp() is not { } cam) return -1f;
        float original = wndMgr.GetOriginalScaleFactor();
        if (original <= 0f) return -1f;
        var (w, h) = ScreenSize();
        if (w >= h) return 1.112f / original;
        float a = w / (float)h;
        float size = cam.canvas?.WorldCamera?.OrthographicSize ?? 5f;
        // 1080 x 1920 has a = 0.5625 and takes 760 x 1100; 768 x 1024 has a = 0.75 and takes 900 x
        // 1500.
        var (rw, rh) = a < 0.7f ? (760f, 1100f) : a < 1.01f ? (900f, 1500f) : (2600f, 1300f);
        return WindowMgr.GetCanvasRealScale(rw, rh, size) / original;
    }
}

/// <summary>One symbol on a reel: its sharp and blurred copies and its slot on the strip.</summary>
public struct SlotItemInfo
{
    public SlotType type;
    /// <summary>
    /// Tells which copy is active: false for tr, true for tr_blur.
    /// </summary>
    public bool is_blur;
    public bool is_show;
    public Transform? tr;
    /// <summary>
    /// Renderer of the sharp copy only; SetDim looks up the blurred one when it needs it.
    /// </summary>
    public SpriteRenderer? sr;
    public Transform? tr_blur;
    /// <summary>
    /// Copied from the reels by SyncReels; place 3 is the middle row.
    /// </summary>
    public int num_pos;
}
