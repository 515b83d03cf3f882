/*
 * Presents a won level's rewards and decides how the window is left. SetResults stores the numbers
 * and must run before Init, which finds widgets by path, fills the reward rows and primes the
 * timers and flags that OnUpdate passes through the reveal steps. The continue button slides out
 * and closes after a short delay through FinishContinue. Every close meets in OnClose, which sets
 * the level flow's exit state and uses is_btn_end_game_clicked to avoid repeating the button's
 * work.
 */
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The won level's window: the level panel's chest flies in and opens, the rewards fade in, the coins count
/// up and the continue button slides in. Whichever way it closes, the level flow goes back to the map.
/// </summary>
public partial class LevelComplete : BaseWindow
{
    public const float ChestTime = 1f;
    public const float ChestWaitTime = 0.15f;
    /// <summary>
    /// Seconds before the reward rows and titles fade in and the chest fades out; the coin count's
    /// wait is derived from it too.
    /// </summary>
    public const float AnimTm = 2.3f;
    public const float TmView = 0.15f;
    /// <summary>
    /// Seconds from the chest's landing, not from the window's opening.
    /// </summary>
    public const float ContinueDelay = 2.2f;
    public const float ContinueSlide = 0.2f;
    /// <summary>
    /// Longer than ContinueSlide, so the button has left before the window closes.
    /// </summary>
    public const float CloseDelay = 0.8f;
    /// <summary>
    /// Anchored position of the hidden button, whose resting place is zero; the slide in starts
    /// here and the slide out ends here.
    /// </summary>
    public static readonly Vector2 ContinueHidden = new(0, -400);

    public sealed class ItemInfo
    {
        public RectTransform? main_tr;
        public CanvasGroup? cg;
        public Image? icon;
        public Text? text;
    }

    /// <summary>
    /// One delayed alpha fade. UpdateAlphas counts tm_wait down, then cur_tm_move up to tm_move,
    /// changing both in place, and drops the entry when it is done.
    /// </summary>
    public struct SkeletonAlphaInfo
    {
        public Graphic? sg;
        public float from, to, tm_wait, tm_move, cur_tm_move;
    }

    private DataMgr? dataMgr;
    private MatchMgr? matchMgr;
    private AnalyticMgr? analyticMgr;
    public Text? coins_text;
    public int play_level_num;
    public int star;
    /// <summary>
    /// Only picks the title; the star row shows the separate star value.
    /// </summary>
    public int real_star_count;
    public int chips, crescent, cups, wands, sword, pentacles;
    public RectTransform? main_chest_rec;
    public Transform? chest_body_tr;
    public float chest_time = ChestTime;
    public float chest_curtime;
    public float chest_waittime = ChestWaitTime;
    public float chest_curwaittime;
    public bool chest_anim_started;
    public bool chest_moved;
    public Vector2 strt_chest_pos;
    private GameConsole? game_console;
    public SceneObject? btn_next_game_main_go;
    public SceneObject? btn_x2_ads_rewards;
    public SceneObject? salon_resource_go;
    public SceneObject? saleter_resource_title_go;
    public float coins_wait_time, coins_cur_wait_time;
    /// <summary>
    /// Coins added per frame while the label climbs from game_coins to total_coins.
    /// </summary>
    public int coins_delta_val;
    public int coins_val;
    public int game_coins;
    public int reward_coins;
    public int total_coins;
    public bool coins_started, coins_started_sound;
    /// <summary>
    /// Blocks a second click, and tells OnClose that ResetPlayNext has already been called.
    /// </summary>
    public bool is_btn_end_game_clicked;
    public bool is_particle_fly_stopped;
    public RectTransform? particles_fly_rec;
    public SceneObject? particles_fly;
    public bool particle_moved;
    private SceneObject? spark_template;
    private Transform? particle_left, particle_right;
    public float tmwait_left, tmwait_right;
    public SceneObject? tap_to_close_btn;
    /// <summary>
    /// Holds just the rows whose widget was found; FillRow skips an item that is missing here.
    /// </summary>
    public readonly Dictionary<PlayerItemType, ItemInfo> item_dic = new();
    public sPoolInfo<SkeletonAlphaInfo> sg_move_pool = new();
    public float anim_tm = AnimTm;
    public float tm_view = TmView;

    // the continue button's timer, started when the chest lands
    private bool continue_wait;
    private float continue_curtime;
    /// <summary>
    /// Makes OnClose do its work once, however many times it is called.
    /// </summary>
    private bool closing_started;
    private XorShiftRandom? sparkRandom;
    /// <summary>"Progress cannot be saved: …" while the player file's saves fail.</summary>
    public readonly SaveNotice saveNotice = new();

    /// <summary>Seconds since the continue button slid in (the tests read it); negative while it is hidden.</summary>
    public bool IsContinueShown => btn_next_game_main_go?.ActiveSelf == true;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnBtnEndGame), OnBtnEndGame);
        AddHandler(nameof(OnCloseTap), OnCloseTap);
    }

    /// <summary>
    /// All eleven arguments are ints, so the compiler cannot catch a swapped pair; note that the
    /// order here differs from that of the fields. Call it before Init, which reads these values
    /// once.
    /// </summary>
    public void SetResults(int star, int real_star_count, int chips, int game_coins, int reward_coins, int cups, int wands,
        int sword, int pentacles, int crescent, int play_level_num)
    {
        this.star = star;
        this.real_star_count = real_star_count;
        this.chips = chips;
        this.game_coins = game_coins;
        this.reward_coins = reward_coins;
        this.cups = cups;
        this.wands = wands;
        this.sword = sword;
        this.pentacles = pentacles;
        this.crescent = crescent;
        this.play_level_num = play_level_num;
        CDebug.LogFormat("crescent problem: level complete={0}", crescent);
    }

    /// <summary>The title key for the stars the model counted.</summary>
    public static string TitleKey(int realStars) => realStars < 2 ? "t_congrat1" : realStars == 2 ? "t_congrat2" : "t_congrat3";

    /// <summary>The count-up's coins per frame: the reward over about 1.05 s of frames, at least one.</summary>
    public static int CoinStep(int reward, float smoothDelta)
    {
        // At 0.02 s a frame, 1.05 / 0.02 gives 52 frames; a reward of 1000 then steps by 19 and
        // ends on the 53rd frame. A zero or negative delta gives no frames.
        int frames = smoothDelta > 0f ? (int)MathF.Floor(1.05f / smoothDelta) : 0;
        // With fewer than two frames the divisor is 1, so the whole reward is added in one step.
        int step = reward / (frames < 2 ? 1 : frames);
        // A small reward divides to zero (30 / 52), and a zero step would never reach the total;
        // one per frame ends it in 30 frames.
        return step < 1 ? 1 : step;
    }

    public override void Init(bool firstTime)
    {
        // Everything below is set up once; a second pass would queue the fades again and restart
        // the coin count.
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        game_console = wndMgr?.GetWindowObj<GameConsole>();
        // Seeded from the model's seed, or 1 without one, so the spark delays repeat for the same
        // seed.
        sparkRandom = new XorShiftRandom(MatchMgr.ModelSeed ?? 1u);
        main_chest_rec = Widget("Center/Chest")?.Transform as RectTransform;
        chest_body_tr = Widget("Center/Chest/body")?.Transform;
        btn_next_game_main_go = Widget("Center/ButtonsGroup/ButtonNextMain/ButtonNext");
        btn_x2_ads_rewards = Widget("Center/ButtonsGroup/ButtonX2Rewards");
        salon_resource_go = Widget("Center/Reward/Salon");
        saleter_resource_title_go = Widget("Center/Reward/Solitaire/TextContent");
        particles_fly_rec = Widget("Center/ParticlesFlyMain")?.Transform as RectTransform;
        particles_fly = Widget("Center/ParticlesFlyMain/ParticlesFly");
        spark_template = Widget("Center/ParticlesOpen/Body");
        particle_left = Widget("Center/ParticlesOpen/Left")?.Transform;
        particle_right = Widget("Center/ParticlesOpen/Right")?.Transform;
        tap_to_close_btn = Widget("Center/TapToCLose");
        saveNotice.Bind(Widget("Center/" + SaveNotice.Name));
        saveNotice.Refresh(dataMgr);
        btn_next_game_main_go?.SetActive(false);
        btn_x2_ads_rewards?.SetActive(false);
        tap_to_close_btn?.SetActive(false);

        // The rows must be registered before FillRow is called, since it looks them up in
        // item_dic.
        AddItem(PlayerItemType.coins, "Center/Reward/Solitaire/Grid/Coins");
        AddItem(PlayerItemType.star, "Center/Reward/Solitaire/Grid/Stars");
        AddItem(PlayerItemType.chips, "Center/Reward/Solitaire/Grid/Chips");
        AddItem(PlayerItemType.crescent, "Center/Reward/Salon/Grid/Crescent");
        AddItem(PlayerItemType.pentacles, "Center/Reward/Salon/Grid/Perk1");
        AddItem(PlayerItemType.sword, "Center/Reward/Salon/Grid/Perk2");
        AddItem(PlayerItemType.cups, "Center/Reward/Salon/Grid/Perk3");
        AddItem(PlayerItemType.wands, "Center/Reward/Salon/Grid/Perk4");
        // The coin row's own label doubles as the count-up's target.
        coins_text = item_dic.TryGetValue(PlayerItemType.coins, out var coinRow) ? coinRow.text : null;

        // Shown even at zero because the count-up writes into this row; it starts at game_coins,
        // without the reward.
        FillRow(PlayerItemType.coins, game_coins, always: true);
        FillRow(PlayerItemType.star, star);
        FillRow(PlayerItemType.chips, chips);
        FillRow(PlayerItemType.crescent, crescent);
        FillRow(PlayerItemType.pentacles, pentacles);
        FillRow(PlayerItemType.sword, sword);
        FillRow(PlayerItemType.cups, cups);
        FillRow(PlayerItemType.wands, wands);
        // One salon item is enough to show the whole salon block and the solitaire block's title.
        bool salon = crescent > 0 || cups > 0 || wands > 0 || sword > 0 || pentacles > 0;
        salon_resource_go?.SetActive(salon);
        saleter_resource_title_go?.SetActive(salon);
        Widget("Center/Reward/Salon/TextContent")?.SetActive(salon);
        // Centring counts active children, so it has to follow the FillRow calls that hide the
        // empty rows.
        CentreGrid("Center/Reward/Solitaire/Grid");
        CentreGrid("Center/Reward/Salon/Grid");
        // without salon items the solitaire rows take the middle of the reward area
        if (!salon && Widget("Center/Reward/Solitaire")?.Transform is RectTransform sol) sol.AnchoredPosition = new Vector2(0, -40);

        var title = Widget("Center/Title/TextTitle")?.GetComponent<Text>();
        if (title != null) title.Content = LocalizationUtility.Get(TitleKey(real_star_count));
        foreach (var path in (string[])["Center/Title", "Center/Reward/Title", "Center/Reward/Solitaire/TextContent", "Center/Reward/Salon/TextContent"])
            FadeIn(Widget(path)?.GetComponent<CanvasGroup>());

        // The chest starts fading out at 2.3 s, the same moment the rewards begin to fade in.
        if (chest_body_tr?.SceneObject.GetComponent<Graphic>() is { } chestGraphic)
            sg_move_pool.AddItem(new SkeletonAlphaInfo { sg = chestGraphic, from = 1f, to = 0f, tm_wait = anim_tm, tm_move = tm_view });

        // 2.3 + 0.15 - 0.03 = 2.42 s, so the count begins just before the coin row is fully
        // visible.
        coins_wait_time = anim_tm + tm_view - 0.03f;
        coins_cur_wait_time = 0f;
        // Falls back to a 60 frames per second delta when no engine context is running.
        float smooth = EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f;
        coins_delta_val = CoinStep(reward_coins, smooth);
        coins_val = game_coins;
        total_coins = game_coins + reward_coins;
        SetCoinsLabel(game_coins);
        coins_started = true;

        // The flight starts where the level panel's chest stands, lowered by 20; without a console
        // it starts at (0, 480).
        var start = game_console?.GetChestPos() ?? new Vector3(0, 500, 0);
        strt_chest_pos = new Vector2(start.X, start.Y - 20f);
        if (main_chest_rec != null)
        {
            main_chest_rec.AnchoredPosition = strt_chest_pos;
            // Stays hidden until the flight begins, when UpdateChest shows it and turns the
            // panel's chest off, so two chests are not seen together.
            main_chest_rec.SceneObject.SetActive(false);
        }
        if (particles_fly_rec != null) particles_fly_rec.AnchoredPosition = strt_chest_pos;
        // Must equal the flight's starting scale in UpdateChest, or the chest would jump in size
        // on its first frame.
        if (chest_body_tr != null) chest_body_tr.LocalScale = new Vector3(25f, 25f, 1f);
        chest_time = ChestTime;
        chest_waittime = ChestWaitTime;

        int step = analyticMgr?.GetTutotialIdLevelCompleteStart(play_level_num) ?? 0;
        // A step of zero or less means there is no tutorial event to report for this level.
        if (step > 0) analyticMgr?.Tutorial(step);
    }

    public override void OnAfterActive()
    {
        soundMgr?.SendWwiseEvent(WwiseName.fade_in_whoosh, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.music_phase_minus, 0f);
        soundMgr?.SendWwiseEvent(WwiseName.levelcomplete_loop, 0f);
    }

    public override void OnUpdate()
    {
        float dt = FrameDelta;
        // The chest goes first so that its landing flags reach the sparks and the continue timer
        // in the same frame.
        UpdateChest(dt);
        UpdateCoins(dt);
        UpdateSparks(dt);
        UpdateAlphas(dt);
        UpdateContinue(dt);
        saveNotice.Refresh(dataMgr);
    }

    public void OnBtnEndGame()
    {
        if (is_btn_end_game_clicked) return;
        is_btn_end_game_clicked = true;
        // Takes the balance from the player's data, not from the label's total_coins.
        game_console?.StartShowPlayerCoins(dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0);
        if (btn_next_game_main_go?.Transform is RectTransform rt)
            tweenMgr?.RecMove(rt, Vector3.Zero, new Vector3(ContinueHidden, 0), ContinueSlide, true).SetEase(Easing.Ease.EaseOutQuad);
        // Called here, ahead of the delayed close; OnClose calls it only when the button was not
        // used.
        matchMgr?.ResetPlayNext();
        // Without tweens there is nothing to run the delay, so the window finishes at once.
        if (tweenMgr == null) FinishContinue();
        else tweenMgr.Wait(CloseDelay, SceneObject, FinishContinue);
    }

    private void FinishContinue()
    {
        // Has to precede the close, because OnClose hides the GameConsole window.
        game_console?.MoveEndCoinsPanelTween();
        CloseWindow();
    }

    /// <summary>
    /// Only hides its own button; the window stays open.
    /// </summary>
    public void OnCloseTap() => tap_to_close_btn?.SetActive(false);

    public override void OnClose()
    {
        if (closing_started) return;
        closing_started = true;
        LaterWindows.Hide(wndMgr, nameof(GameConsole));
        wndMgr?.GetWindowObj<MainPanel>()?.CheckCrescentAlarm();
        // Every way out goes back to the map: a close without the continue button never starts and charges
        // the next level on the player's behalf.
        if (_world != null)
        {
            // The exit state is written to the first matching entity; with no world or no such
            // entity this step is skipped and the rest of the close still runs.
            var exits = _world.Filter<ExitGameComponent>();
            if (exits.Count > 0)
            {
                if (!is_btn_end_game_clicked) CDebug.Log("level complete: closed without continue, back to the map");
                exits.Get<ExitGameComponent>(0).exitstate = ExitGameState.checkcore;
            }
        }
        // Covers the closes that did not pass through OnBtnEndGame, so the reset happens on either
        // path.
        if (!is_btn_end_game_clicked) matchMgr?.ResetPlayNext();
        base.OnClose();
        int step = analyticMgr?.GetTutotialIdLevelCompleteWndClose(play_level_num) ?? 0;
        if (step > 0) analyticMgr?.Tutorial(step);
    }

    /// <summary>
    /// Takes the same path as a player's click, including the slide out and the delay.
    /// </summary>
    public override void OnJournalNext() => OnBtnEndGame();

    /// <summary>
    /// Logs a missing path and returns null, so a changed template costs one element and not the
    /// whole window; callers must accept null.
    /// </summary>
    private SceneObject? Widget(string path)
    {
        var w = GetWidget(path);
        if (w == null) EngineLog.Error(string.Format("LevelComplete: no widget {0}", path));
        return w;
    }

    /// <summary>
    /// Adds a CanvasGroup where the row has none, since FadeIn works on the group's alpha and
    /// ignores a null one.
    /// </summary>
    private void AddItem(PlayerItemType item, string path)
    {
        var go = Widget(path);
        if (go == null) return;
        item_dic[item] = new ItemInfo
        {
            main_tr = go.Transform as RectTransform,
            cg = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>(),
            icon = go.Transform.Find("Icon")?.SceneObject.GetComponent<Image>(),
            text = go.Transform.Find("Text")?.SceneObject.GetComponent<Text>(),
        };
    }

    /// <summary>
    /// Hides a row whose amount is zero or less unless always is set, and queues a fade only for
    /// the rows it shows. Coins get the formatted number that the count-up also uses; other items
    /// get plain digits.
    /// </summary>
    private void FillRow(PlayerItemType item, int amount, bool always = false)
    {
        if (!item_dic.TryGetValue(item, out var info)) return;
        bool show = always || amount > 0;
        info.main_tr?.SceneObject.SetActive(show);
        if (!show) return;
        if (info.text != null) info.text.Content = item == PlayerItemType.coins ? LocalizationUtility.GetFormatNumber(amount) : amount.ToString();
        FadeIn(info.cg);
    }

    private void FadeIn(CanvasGroup? cg)
    {
        if (cg == null) return;
        // Cleared at once because the tween starts only after anim_tm; otherwise the element would
        // be visible for 2.3 s before its fade.
        cg.Alpha = 0f;
        tweenMgr?.CGAlpha(cg, 0f, 1f, tm_view, true).SetDelay(anim_tm);
    }

    private void CentreGrid(string path)
    {
        var grid = Widget(path);
        if (grid == null) return;
        int n = 0;
        // Only active children count, as the spacing depends on how many items the player will
        // see.
        for (int i = 0; i < grid.Transform.ChildCount; i++) if (grid.Transform.GetChild(i).SceneObject.ActiveSelf) n++;
        WindowParts.CentreRow(grid.Transform, LevelCompleteTemplate.RowStepFor(n));
    }

    private void SetCoinsLabel(int value)
    {
        if (coins_text != null) LocalizationUtility.SetFormatNumber(coins_text, value);
    }
}
