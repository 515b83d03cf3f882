/*
 * Turns the buttons into spins and bet changes, and moves the panel's parts. Init finds the nodes,
 * fills the chip stack and hides the buy and end panels. The click handlers check whether they may
 * act, then set a flag and reset a timer. OnUpdate calls the Run methods each frame, and those for
 * buttons, panels and the bet label clear their flag when their motion ends. OnPlayClick first
 * shows the chips leaving, then calls StartPlay on the current SlotLocation. Chip counts are read
 * from DataMgr at each use, so a change shows at the next read.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The slot machine's control panel: the chip stack and counter, the bet button x1 to x3, the play button
/// and the end panel that comes in when the chips are gone. The scene decides and pays the spin.
/// </summary>
public partial class SlotMachineGame : BaseConsole, ISlotMachineGame
{
    public const int MaxStack = 10;

    /// <summary>
    /// Chips per spin. OnBetClick moves it from 1 to at most 3 and reports it to the scene with
    /// SetXBet.
    /// </summary>
    public int xbet_num = 1;
    /// <summary>
    /// Passed to StartPlay when premium chips pay for the spin, where plain chips pass 1. The buy
    /// text shows it too.
    /// </summary>
    public int premium_k = 2;
    public Vector2 start_play_pos, start_bet_pos;
    /// <summary>
    /// Press and release times of the play button in seconds; curtmplay restarts between the two.
    /// </summary>
    public float tmplay_down = 0.12f, tmplay_up = 0.25f, curtmplay;
    public bool btn_down_move, is_btn_play_click;
    public float tmbet = 0.25f, curtmbet;
    public bool is_btn_bet_click;
    public Text? text_xbet, count_text;
    public Transform? chips_grid_tr;
    /// <summary>
    /// Places of the stack from the bottom up, recorded once by InitChipSlots.
    /// </summary>
    public readonly List<Vector2> chips_pos_arr = new();
    /// <summary>
    /// The stack as shown, with index 0 at the bottom. Chips are spent from the end and refilled at
    /// index 0.
    /// </summary>
    public readonly List<ChipInfo> chips_pool = new();
    /// <summary>
    /// The chip objects, free and in use: first the grid's own children, then the clones made by
    /// TakeChip.
    /// </summary>
    public readonly List<ChipsCashe> ships_cashe_pool = new();
    public readonly List<FlyChipInfo> fly_chip_pool = new();
    public readonly List<FlyDownChipInfo> fly_down_chip_pool = new();
    public readonly List<MoveAddChipInfo> move_add_chip_pool = new();
    public RectTransform? buy_body_tr, end_body_tr;
    /// <summary>
    /// show_buy and hide_buy pick the direction in RunBuy, and the code sets at most one of them at
    /// a time.
    /// </summary>
    public bool show_buy, hide_buy, show_end;
    public float wait_cur_tm_buy, wait_cur_tm_end, curtm_buy_show, curtm_end_show;
    public SceneObject? text_cost_go, text_spin_go, rewarded_image_go;
    public SceneObject[] rewarded_chips = [];
    public CSVSlotData? store_data;
    public readonly SceneObject?[] xbt_label_go = new SceneObject?[3];
    /// <summary>
    /// Seconds a bet label stays, seconds until its leaving sound, and the time shown so far.
    /// </summary>
    public float xbt_label_time = 2f, xbt_label_sound_dis = 1.2f, cur_xbt_label;
    public bool is_xbt_label, is_xbt_sound_dis;
    public bool isRewardedEnabled;
    private DataMgr? dataMgr;
    private LocationMgr? locMgr;
    private AnalyticMgr? analyticMgr;
    private RectTransform? playBody, betBody;
    private bool built;

    public struct ChipInfo
    {
        public RectTransform main_tr;
        public bool is_premium;
    }

    public struct ChipsCashe
    {
        public SceneObject go;
        public bool used;
    }

    public struct FlyChipInfo
    {
        public RectTransform tr;
        public Image? img;
        public float curtmfly, tmwaithide, curtmwaithide, tmhide, curtmhide;
        public bool is_sound;
    }

    public struct FlyDownChipInfo
    {
        public Vector2 tarject_pos;
        public RectTransform tr;
        public Image? img;
        public float tmfly, curtmwait, tmhide, curtmhide;
        public bool enabled;
    }

    public struct MoveAddChipInfo
    {
        public RectTransform tr;
        public Vector2 from, to;
        public float tm_move, cur_tm_move;
    }

    /// <summary>The random source for the chip looks: uniform in [0, n).</summary>
    public Func<int, int> Random { get; set; } = n => EngineContext.CurrentRandom.Range(0, n);

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnPlayClick), OnPlayClick);
        AddHandler(nameof(OnBetClick), OnBetClick);
        AddHandler(nameof(OnBtnBuy), OnBtnBuy);
    }

    /// <summary>
    /// Looked up on each use and not stored, so it follows a change of location. Callers must
    /// handle null.
    /// </summary>
    private SlotLocation? Slot => locMgr?.GetCurrentLocObj<SlotLocation>();
    /// <summary>
    /// The player's full counts, not the chips on screen, which stop at MaxStack. Without DataMgr
    /// both are zero.
    /// </summary>
    private int Premium => dataMgr?.GetPlayerItemCount(PlayerItemType.chips_premium) ?? 0;
    private int Simple => dataMgr?.GetPlayerItemCount(PlayerItemType.chips) ?? 0;

    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        if (!firstTime || built) return;
        built = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        playBody = Find("Center/ButtonPlay/Mask/Button") as RectTransform;
        betBody = Find("Center/ButtonBet/Mask/Button") as RectTransform;
        // The rest positions are read before any press moves the buttons, and the press animations
        // return to them.
        if (playBody != null) start_play_pos = playBody.AnchoredPosition;
        if (betBody != null) start_bet_pos = betBody.AnchoredPosition;
        var grid = Find("Center/ButtonPlay/Grid");
        if (grid != null)
        {
            rewarded_chips = new SceneObject[grid.ChildCount];
            for (int i = 0; i < grid.ChildCount; i++)
            {
                rewarded_chips[i] = grid.GetChild(i).SceneObject;
                rewarded_chips[i].SetActive(false);
            }
        }
        text_xbet = Find("Center/ButtonBet/Mask/Button/Text")?.SceneObject.GetComponent<Text>();
        count_text = Find("Center/Chips/Text")?.SceneObject.GetComponent<Text>();
        chips_grid_tr = Find("Center/Chips/Grid");
        buy_body_tr = Find("Center/Buy/Body") as RectTransform;
        end_body_tr = Find("Center/End/Body") as RectTransform;
        buy_body_tr?.SceneObject.SetActive(false);
        end_body_tr?.SceneObject.SetActive(false);
        SetText("Center/Buy/Body/Text", string.Format(LocalizationUtility.Get("sm_b_buy"), premium_k));
        SetText("Center/Buy/Body/TextCount", string.Format("x{0}", dataMgr?.GetConstVal(ConstType.slotBuyChips) ?? 0));
        SetText("Center/End/Body/Text", string.Format(LocalizationUtility.Get("slot_end"), dataMgr?.GetNextSlotMachineLevel() ?? 0));
        var store = dataMgr?.GetCSVTable<CSVSlotData>() ?? [];
        // Only the first row of the table is used, and an empty table leaves null. The price text
        // prefers the row's label and falls back to the dollar amount.
        store_data = store.Length > 0 ? store[0] : null;
        if (store_data != null)
            SetText("Center/ButtonPlay/Mask/Button/TextCost", string.IsNullOrEmpty(store_data.label) ? string.Format("${0}", store_data.usd) : store_data.label);
        text_spin_go = Find("Center/ButtonPlay/Mask/Button/Text")?.SceneObject;
        text_cost_go = Find("Center/ButtonPlay/Mask/Button/TextCost")?.SceneObject;
        rewarded_image_go = Find("Center/ButtonPlay/Mask/Button/RewardedImage")?.SceneObject;
        // purchases and rewarded videos do not exist here: their parts stay hidden
        text_cost_go?.SetActive(false);
        rewarded_image_go?.SetActive(false);
        // These calls depend on their order: the places and pool must exist before PrepareChips
        // fills the stack, and ChipDownOnStart queues the chips that PrepareChips has placed.
        InitChipSlots();
        PrepareChips();
        ChipDownOnStart(0.2f);
        SetChipsCount();
        if (text_xbet != null) text_xbet.Content = string.Format("x{0}", xbet_num);
        InitBetLabels();
    }

    /// <summary>
    /// Logs a path that is not found and still returns null, so a broken layout shows up in the log
    /// while callers carry on without that part.
    /// </summary>
    private Transform? Find(string path)
    {
        var tr = bodytr?.Find(path);
        if (tr == null) EngineLog.Error(string.Format("slot machine console: can't find [{0}]", path));
        return tr;
    }

    private void SetText(string path, string text)
    {
        var t = Find(path)?.SceneObject.GetComponent<Text>();
        if (t != null) t.Content = text;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        float dt = FrameDelta;
        RunPlayPress(dt);
        RunBetPress(dt);
        RunFlyChips(dt);
        RunFlyDownChips(dt);
        RunMoveAddChips(dt);
        RunBuy(dt);
        RunEnd(dt);
        RunBetLabel(dt);
    }

    /// <summary>
    /// The empty override keeps the safe area from having any effect here, as the base method is
    /// not called.
    /// </summary>
    public override void ApplySafeArea(UiRect safeArea) { }

    public void OnPlayClick()
    {
        var slot = Slot;
        // A press is ignored while a location change is pending, the button is still moving, or
        // the scene is already playing.
        if (locMgr?.IsNextLocation() == true || is_btn_play_click || slot == null || slot.IsPlay()) return;
        // One kind must cover the whole bet, and premium is tried first. The chips are animated
        // before StartPlay because SetChipsCountOnPlay works from the counts before the spin.
        if (Premium >= xbet_num)
        {
            SetChipsCountOnPlay();
            slot.StartPlay(premium_k);
        }
        else if (Simple >= xbet_num)
        {
            SetChipsCountOnPlay();
            // Reached when premium chips cannot cover the bet but plain ones can.
            slot.StartPlay(1);
        }
        else return;
        // Set only once a spin has started, so a press without enough chips neither moves the
        // button nor blocks the next one.
        is_btn_play_click = true;
        btn_down_move = true;
        curtmplay = 0f;
    }

    public void OnBetClick()
    {
        var slot = Slot;
        if (Premium <= 0 && Simple <= 0) return;
        if (is_btn_play_click || is_btn_bet_click || slot == null || slot.IsPlay()) return;
        soundMgr?.SendWwiseEvent(WwiseName.slot_button, 0f);
        is_btn_bet_click = true;
        curtmbet = 0f;
        xbet_num++;
        // Past the limit the bet wraps to 1. With 2 premium chips the presses give x2, x1, x2;
        // with a single chip it stays at x1.
        if (xbet_num > GetMaxBet()) xbet_num = 1;
        if (text_xbet != null) text_xbet.Content = string.Format("x{0}", xbet_num);
        slot.SetXBet(xbet_num);
        ShowBetLabel();
        // On the first press ever recorded, the mark is set and saved, then the main panel
        // rechecks its hint.
        if (dataMgr != null && !dataMgr.IsXbtBtnPressed())
        {
            dataMgr.SetXbtTipsPressed();
            dataMgr.SaveData();
            wndMgr?.GetWindowObj<MainPanel>()?.CheckTipsObjectActive();
        }
    }

    /// <summary>The highest bet the chips allow: premium chips up to 3, else 1 or 2 plain chips, else 3.</summary>
    public static int GetMaxBet(int premium, int simple)
    {
        // While any premium chip is left, plain ones do not count: 1 premium and 50 plain chips
        // give a limit of 1.
        if (premium > 0) return Math.Min(premium, 3);
        return simple is 1 or 2 ? simple : 3;
    }

    public int GetMaxBet() => GetMaxBet(Premium, Simple);

    /// <summary>
    /// Brings the bet back in range after the counts change. It drops to 1, not to the new limit:
    /// x3 with 2 plain chips left becomes x1. With no chips the limit is 3, so the bet stays.
    /// </summary>
    public void CheckBet()
    {
        if (xbet_num <= GetMaxBet()) return;
        xbet_num = 1;
        if (text_xbet != null) text_xbet.Content = string.Format("x{0}", xbet_num);
        Slot?.SetXBet(xbet_num);
    }

    public void SetChipsCount()
    {
        if (count_text != null) count_text.Content = (Simple + Premium).ToString();
    }

    /// <summary>Which panel comes in: the offer only after a purchase, which cannot happen here, so the end panel.</summary>
    public void ShowBuy(float wait)
    {
        if (dataMgr?.GetSlotBuy() > 0 && buy_body_tr != null)
        {
            // Starts 900 units above its place; RunBuy brings it down once the wait is over.
            buy_body_tr.AnchoredPosition = new Vector2(0f, 900f);
            buy_body_tr.SceneObject.SetActive(true);
            text_spin_go?.SetActive(false);
            text_cost_go?.SetActive(true);
            show_buy = true;
            hide_buy = false;
            wait_cur_tm_buy = wait;
            curtm_buy_show = 0f;
            return;
        }
        if (end_body_tr == null) return;
        end_body_tr.AnchoredPosition = new Vector2(0f, 900f);
        end_body_tr.SceneObject.SetActive(true);
        buy_body_tr?.SceneObject.SetActive(false);
        // RunEnd takes over from here: after the wait it slides the end panel down from 900.
        show_end = true;
        wait_cur_tm_end = wait;
        curtm_end_show = 0f;
    }

    /// <summary>
    /// Swaps the button texts and tells the scene at once, while the panel itself leaves over the
    /// next frames in RunBuy. Any wait left from ShowBuy still runs out first.
    /// </summary>
    public void HideBuy()
    {
        if (buy_body_tr == null) return;
        show_buy = false;
        hide_buy = true;
        curtm_buy_show = 0f;
        Slot?.HideBuy();
        text_spin_go?.SetActive(true);
        text_cost_go?.SetActive(false);
    }

    /// <summary>No store exists: the buy path does nothing, and the reward console stays closable.</summary>
    public void OnBtnBuy()
    {
        if (Premium > 0 || Simple > 0 || dataMgr?.GetSlotBuy() > 0) return;
        CDebug.Log("buy problem: no store, nothing to buy");
    }

    public void ExternalClickBuy() => OnBtnBuy();

    private void RunBuy(float dt)
    {
        if (buy_body_tr == null || (!show_buy && !hide_buy)) return;
        if (wait_cur_tm_buy > 0f)
        {
            wait_cur_tm_buy -= dt;
            return;
        }
        curtm_buy_show += dt;
        float k = Math.Clamp(curtm_buy_show / 0.3f, 0f, 1f);
        // Coming in, y goes from 900 to 0 and EaseOutBack swings slightly past the place before
        // settling. Going out, it runs from 0 to 900.
        float y = show_buy ? 900f + (0f - 900f) * Easing.EaseTween(Easing.Ease.EaseOutBack, k) : 0f + 900f * Easing.EaseTween(Easing.Ease.EaseInBack, k);
        buy_body_tr.AnchoredPosition = new Vector2(0f, y);
        if (k < 1f) return;
        // The panel is switched off only after it has left, so the way out stays visible.
        if (hide_buy) buy_body_tr.SceneObject.SetActive(false);
        show_buy = hide_buy = false;
    }

    private void RunEnd(float dt)
    {
        if (end_body_tr == null || !show_end) return;
        if (wait_cur_tm_end > 0f)
        {
            wait_cur_tm_end -= dt;
            return;
        }
        curtm_end_show += dt;
        float k = Math.Clamp(curtm_end_show / 0.3f, 0f, 1f);
        end_body_tr.AnchoredPosition = new Vector2(0f, 900f + (0f - 900f) * Easing.EaseTween(Easing.Ease.EaseOutBack, k));
        // Ends the motion only; the panel stays active in its place.
        if (k >= 1f) show_end = false;
    }

    private void RunPlayPress(float dt)
    {
        if (!is_btn_play_click || playBody == null) return;
        curtmplay += dt;
        if (btn_down_move)
        {
            // A quarter sine wave pushes the button down 45 units, fast at first and then slowing.
            // Halfway through the 0.12 s it is already about 32 units down.
            playBody.AnchoredPosition = new Vector2(start_play_pos.X, start_play_pos.Y - 45f * Math.Clamp(MathF.Sin(MathF.PI / 2f * curtmplay / tmplay_down), 0f, 1f));
            if (curtmplay < tmplay_down) return;
            btn_down_move = false;
            curtmplay = 0f;
            return;
        }
        // The way back uses the same curve over 0.25 s, starting from 45 units down.
        playBody.AnchoredPosition = new Vector2(start_play_pos.X, start_play_pos.Y - (45f - 45f * Math.Clamp(MathF.Sin(MathF.PI / 2f * curtmplay / tmplay_up), 0f, 1f)));
        if (curtmplay < tmplay_up) return;
        // Sets the exact rest position so that rounding does not add up over many presses.
        // Clearing the flag then allows the next press, about 0.37 s after the last.
        playBody.AnchoredPosition = start_play_pos;
        is_btn_play_click = false;
    }

    private void RunBetPress(float dt)
    {
        if (!is_btn_bet_click || betBody == null) return;
        curtmbet += dt;
        // Half a sine wave covers both ways in one timer: 45 units down at 0.125 s and back at
        // 0.25 s. The clamp stops a late frame from lifting the button above its rest position.
        betBody.AnchoredPosition = new Vector2(start_bet_pos.X, start_bet_pos.Y - 45f * Math.Clamp(MathF.Sin(MathF.PI * curtmbet / tmbet), 0f, 1f));
        if (curtmbet < tmbet) return;
        betBody.AnchoredPosition = start_bet_pos;
        is_btn_bet_click = false;
    }

    private void InitBetLabels()
    {
        for (int i = 0; i < 3; i++)
        {
            // Asks loadMgr first and loads from Resources only if that gives no scene object. A
            // label found in neither stays null and is skipped later.
            var template = loadMgr?.GetResource("Windows/ToolTips/XBet" + (i + 1)) as SceneObject ?? Resources.Load<SceneObject>("Windows/ToolTips/XBet" + (i + 1));
            if (template == null) continue;
            var go = EngineObject.Instantiate(template, Transform, false);
            go.Transform.LocalPosition = Vector3.Zero;
            go.SetActive(false);
            xbt_label_go[i] = go;
        }
    }

    private void ShowBetLabel()
    {
        // Hiding all labels first means a quick second press never shows two at once.
        foreach (var go in xbt_label_go) go?.SetActive(false);
        xbt_label_go[Math.Clamp(xbet_num, 1, 3) - 1]?.SetActive(true);
        soundMgr?.SendWwiseEvent(WwiseName.slot_stripe_appears, 0f);
        is_xbt_label = true;
        is_xbt_sound_dis = false;
        // Restarting the time gives the new label its full 2 s and lets the leaving sound play
        // again.
        cur_xbt_label = 0f;
    }

    private void RunBetLabel(float dt)
    {
        if (!is_xbt_label) return;
        cur_xbt_label += dt;
        // The leaving sound comes once at 1.2 s, and the label itself is switched off at 2 s.
        if (!is_xbt_sound_dis && cur_xbt_label >= xbt_label_sound_dis)
        {
            is_xbt_sound_dis = true;
            soundMgr?.SendWwiseEvent(WwiseName.slot_stripe_disappears, 0f);
        }
        if (cur_xbt_label < xbt_label_time) return;
        is_xbt_label = false;
        xbt_label_go[Math.Clamp(xbet_num, 1, 3) - 1]?.SetActive(false);
    }
}
