using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The window before a map level: the level's number, the bet (x1, x2 from next level 23, x4 from 27), what
/// the entry costs in free tickets or coins, and the play button that starts the level with that bet.
/// </summary>
public class Briefing : BaseWindow
{
    public const int X2UnlockLevel = 23;
    public const int X4UnlockLevel = 27;
    public const int X2TutorLevel = 22;
    public const int X4TutorLevel = 26;
    public const int BetTutorTip = 35;
    public const string CustomTipsClass = "CustomTips";

    public sealed class BaloonShowInfo
    {
        public CanvasGroup? cg;
        public Transform? tr;
        public int state;
        public float tm_wait, tm_move, cur_tm_move;
    }

    private DataMgr? dataMgr;
    private MatchMgr? matchMgr;
    public Image?[] xbt_image_arr = new Image?[3];
    private readonly Text?[] bet_text_arr = new Text?[3];
    public Text? xbet_text;
    public SceneObject? free_go, coins_go;
    public Text? free_text, coins_text, discount_text;
    public SceneObject? btn_plus_enable, btn_plus_disable, btn_minus_enable, btn_minus_disable, discount_obj;
    private SceneObject? btn_plus_disable_sign;
    public CanvasGroup? bubble_cg;
    public Text? bubble_text;
    public readonly int[] xbt_val_arr = [1, 2, 4];
    public readonly List<BaloonShowInfo> bubble_show_pool = new();
    public int x2_locked_level = X2UnlockLevel, x4_locked_level = X4UnlockLevel;
    public int xbt_index;
    public bool is_xbt_tutor;
    // the bet tutorial's level is free: once its tip is passed, no refresh shows a price again
    private bool prices_hidden;

    public Briefing()
    {
        canInteractable = true;
        tmShow = 0.3f;
        tmHide = 0.02f;
    }

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnPlay), OnPlay);
        AddHandler(nameof(OnPlus), OnPlus);
        AddHandler(nameof(OnMinus), OnMinus);
        AddHandler(nameof(OnBetX2), OnBetX2);
        AddHandler(nameof(OnBetX4), OnBetX4);
    }

    /// <summary>The next level number a bet index needs (0 for x1).</summary>
    public static int UnlockLevel(int index) => index switch { 1 => X2UnlockLevel, 2 => X4UnlockLevel, _ => 0 };

    /// <summary>Whether the bet at the index is open to a player of that level (the next level is one more).</summary>
    public static bool IsUnlocked(int index, int playerLevel) => playerLevel + 1 >= UnlockLevel(index);

    /// <summary>The entry price: free tickets when they cover the bet, else coins for the rest, and a lower discounted price when there is one.</summary>
    public static (bool free, int shown, int? discount) Price(int bet, int tickets, int cost, int discountCost)
    {
        if (tickets >= bet) return (true, bet, null);
        int n = bet - tickets;
        int full = n * cost, cut = n * discountCost;
        return (false, full, cut < full ? cut : null);
    }

    /// <summary>The stored bet's place among the bets; 0 for a bet that is not one of them.</summary>
    public static int IndexOfBet(int bet) => bet switch { 2 => 1, 4 => 2, _ => 0 };

    public override void Init(bool firstTime)
    {
        // a level is near: the cards' atlas bakes while the briefing is read
        UiTemplates.BakeLevelAhead();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        bubble_show_pool.Clear();
        for (int i = 0; i < 3; i++)
        {
            xbt_image_arr[i] = Widget("Body/Rew" + (i + 1))?.GetComponent<Image>();
            bet_text_arr[i] = Widget("Body/Bet" + (i + 1))?.GetComponent<Text>();
        }
        xbet_text = Widget("Body/TextX")?.GetComponent<Text>();
        free_go = Widget("Body/Free");
        coins_go = Widget("Body/Coins");
        free_text = Widget("Body/Free/TextCount")?.GetComponent<Text>();
        coins_text = Widget("Body/Coins/Price")?.GetComponent<Text>();
        discount_text = Widget("Body/Coins/Discount/Price")?.GetComponent<Text>();
        btn_plus_enable = Widget("Body/ButtonPlus");
        btn_plus_disable = Widget("Body/ButtonPlusDisable");
        btn_minus_enable = Widget("Body/ButtonMinus");
        btn_minus_disable = Widget("Body/ButtonMinusDisable");
        btn_plus_disable_sign = Widget("Body/ButtonPlusDisable/Text");
        discount_obj = Widget("Body/Coins/Discount");
        bubble_cg = Widget("Body/ButtonPlus/Bubble")?.GetComponent<CanvasGroup>();
        bubble_text = Widget("Body/ButtonPlus/Bubble/Static/Text")?.GetComponent<Text>();
        bubble_cg?.SceneObject.SetActive(false);
        xbt_index = Math.Clamp(IndexOfBet(dataMgr?.GetXbt() ?? 1), 0, 2);
        var number = Widget("Body/TextNumber")?.GetComponent<Text>();
        if (number != null) number.Content = string.Format("{0}", PlayerLevel + 1);
        for (int i = 0; i < 3; i++) SetMarkAlpha(i, i <= xbt_index ? 1f : 0f);
        SetBetColors();
        SetBetText();
        SetPriceText();
        SetButtons();
        CheckXbetTutor();
    }

    private int PlayerLevel => dataMgr?.GetPlayerWinLevel() ?? 0;

    public override void OnUpdate() => StepBubbles(FrameDelta);

    public void OnPlay()
    {
        if (matchMgr == null) return;
        if (xbt_index < 0 || xbt_index > 2) xbt_index = 0;
        int bet = xbt_val_arr[xbt_index];
        ref var start = ref matchMgr.ShowGame();
        start.play_level_xbt = bet;
        start.is_xbt_tutor = is_xbt_tutor;
        dataMgr?.SetXbt(bet);
        BotPlayRun.Current?.Report(string.Format("play level {0} at x{1}", PlayerLevel + 1, bet));
        CloseWindow();
    }

    public void OnMinus()
    {
        if (xbt_index <= 0) return;
        int prev = xbt_index;
        xbt_index--;
        dataMgr?.SetXbt(xbt_val_arr[xbt_index]);
        UpdateUI(prev);
    }

    public void OnPlus()
    {
        if (xbt_index >= 2) return;
        if (IsUnlocked(xbt_index + 1, PlayerLevel))
        {
            int prev = xbt_index;
            xbt_index++;
            dataMgr?.SetXbt(xbt_val_arr[xbt_index]);
            UpdateUI(prev);
            return;
        }
        AddBubbleMoveInfo(UnlockLevel(xbt_index + 1));
    }

    public void OnBetX2() => OnBetTile(1);
    public void OnBetX4() => OnBetTile(2);

    /// <summary>A tap on a bet's tile: a locked one tells the level it opens at, as the plus does; an open one does nothing.</summary>
    public void OnBetTile(int index)
    {
        if (!IsUnlocked(index, PlayerLevel)) AddBubbleMoveInfo(UnlockLevel(index));
    }

    /// <summary>Chooses a bet by index for the bot run and tools; locked bets are not chosen.</summary>
    public void SetBet(int index)
    {
        if (index < 0 || index > 2 || !IsUnlocked(index, PlayerLevel) || index == xbt_index) return;
        int prev = xbt_index;
        xbt_index = index;
        dataMgr?.SetXbt(xbt_val_arr[index]);
        UpdateUI(prev);
    }

    private void UpdateUI(int prev)
    {
        int mark = Math.Max(prev, xbt_index);
        var img = xbt_image_arr[mark];
        if (img != null) tweenMgr?.UIAlpha(img, img.Color.A, xbt_index > prev ? 1f : 0f, 0.15f, true);
        if (tweenMgr == null) SetMarkAlpha(mark, xbt_index > prev ? 1f : 0f);
        // a jump of more than one bet (the bot, the tools) sets the marks it passes at once
        for (int i = 0; i < 3; i++)
            if (i != mark) SetMarkAlpha(i, i <= xbt_index ? 1f : 0f);
        SetBetColors();
        SetBetText();
        SetPriceText();
        SetButtons();
    }

    private void SetMarkAlpha(int i, float a)
    {
        var img = xbt_image_arr[i];
        if (img == null) return;
        var c = img.Color;
        c.A = a;
        img.Color = c;
    }

    // a chosen bet's mark is dark on its gold slot, the others light on grey
    private void SetBetColors()
    {
        for (int i = 0; i < 3; i++)
            if (bet_text_arr[i] is { } t) t.Color = i <= xbt_index ? UiPalette.Ink : UiPalette.Cream;
    }

    private void SetBetText()
    {
        if (xbet_text != null) xbet_text.Content = string.Format(LocalizationUtility.Get("winings"), "");
    }

    private void SetPriceText()
    {
        if (dataMgr == null) return;
        var (free, shown, discount) = Price(xbt_val_arr[xbt_index], dataMgr.GetPlayerItemCount(PlayerItemType.free),
            dataMgr.GetLevelCost(false), dataMgr.GetLevelCost(true));
        free_go?.SetActive(free && !prices_hidden);
        coins_go?.SetActive(!free && !prices_hidden);
        if (free)
        {
            if (free_text != null) free_text.Content = shown.ToString();
            return;
        }
        if (coins_text != null) coins_text.Content = LocalizationUtility.GetFormatNumber(shown);
        discount_obj?.SetActive(discount != null);
        if (discount != null && discount_text != null) discount_text.Content = LocalizationUtility.GetFormatNumber(discount.Value);
    }

    private void SetButtons()
    {
        bool last = xbt_index >= 2;
        bool nextLocked = !last && !IsUnlocked(xbt_index + 1, PlayerLevel);
        btn_plus_enable?.SetActive(!last);
        btn_plus_disable?.SetActive(last || nextLocked);
        btn_plus_disable_sign?.SetActive(last);
        btn_minus_enable?.SetActive(xbt_index > 0);
        btn_minus_disable?.SetActive(xbt_index == 0);
    }

    private void CheckXbetTutor()
    {
        if (dataMgr == null) return;
        int level = PlayerLevel;
        int tutor = level == X2TutorLevel && !dataMgr.IsShowXbetTutorX2() ? 2
            : level == X4TutorLevel && !dataMgr.IsShowXbetTutorX4() ? 4 : 0;
        if (tutor == 0) return;
        is_xbt_tutor = true;
        int index = tutor == 2 ? 0 : 1;
        if (index != xbt_index)
        {
            int prev = xbt_index;
            xbt_index = index;
            UpdateUI(prev);
        }
        if (tutor == 2) dataMgr.SetXbetX2TutorState(true);
        else dataMgr.SetXbetX4TutorState(true);
        dataMgr.SaveData();
        var tip = CustomTipsData.GetTipsData(BetTutorTip);
        if (tip == null) return;
        tip.custom_body_message = LocalizationUtility.Get("bet.tutor.1.desc").Replace("{0}", tutor.ToString());
        var wnd = CustomTips.Open(wndMgr, tip);
        if (wnd != null) wnd.OnCompleteAction = HidePrices;
    }

    /// <summary>The bet tutorial's level is free, so once its first tip is passed no price shows.</summary>
    public void HidePrices()
    {
        prices_hidden = true;
        free_go?.SetActive(false);
        coins_go?.SetActive(false);
    }

    public void AddBubbleMoveInfo(int level)
    {
        if (bubble_show_pool.Count > 0 || bubble_cg == null) return;
        if (bubble_text != null) bubble_text.Content = string.Format(LocalizationUtility.Get("bet_locked"), level);
        bubble_show_pool.Add(new BaloonShowInfo { cg = bubble_cg, tr = bubble_cg.Transform, state = 0, tm_wait = 0f, tm_move = 0.3f });
    }

    /// <summary>The lock hint pops in with an overshoot, stays a second and shrinks away.</summary>
    public void StepBubbles(float dt)
    {
        for (int i = bubble_show_pool.Count - 1; i >= 0; i--)
        {
            var r = bubble_show_pool[i];
            r.tm_wait -= dt;
            if (r.tm_wait > 0f) continue;
            switch (r.state)
            {
                case 0:
                    CDebug.Log("bubble problem: enable");
                    r.cg?.SceneObject.SetActive(true);
                    if (r.cg != null) r.cg.Alpha = 0f;
                    if (r.tr != null) r.tr.LocalScale = new Vector3(0f, 0f, 1f);
                    r.state = 1;
                    r.tm_move = 0.3f;
                    break;
                case 1:
                {
                    r.cur_tm_move += dt;
                    float t = r.cur_tm_move / r.tm_move;
                    if (r.cg != null) r.cg.Alpha = Math.Clamp(t, 0f, 1f);
                    float s = 1f + (t - 1f) * (t - 1f) * (2.70158f * (t - 1f) + 1.70158f);
                    if (r.tr != null) r.tr.LocalScale = new Vector3(s, s, 1f);
                    if (r.cur_tm_move > r.tm_move)
                    {
                        r.state = 2;
                        r.tm_wait = 1f;
                        r.tm_move = 0.15f;
                        r.cur_tm_move = 0f;
                    }
                    break;
                }
                case 2:
                {
                    r.cur_tm_move += dt;
                    float t = r.cur_tm_move / r.tm_move;
                    if (r.cg != null) r.cg.Alpha = 1f - Math.Clamp(t, 0f, 1f);
                    float s = 1f - t * t * (2.70158f * t - 1.70158f);
                    if (r.tr != null) r.tr.LocalScale = new Vector3(s, s, 1f);
                    if (r.cur_tm_move > r.tm_move)
                    {
                        r.cg?.SceneObject.SetActive(false);
                        bubble_show_pool.RemoveAt(i);
                    }
                    break;
                }
            }
        }
    }

    private SceneObject? Widget(string path)
    {
        var w = GetWidget(path);
        if (w == null) EngineLog.Error(string.Format("Briefing: no widget {0}", path));
        return w;
    }
}
