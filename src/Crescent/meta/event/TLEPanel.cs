/*
 * Runs the event's main panel: its buttons, its timers and the flight of won coins into the
 * counter. OnUpdate advances the flight and the counter each frame, and the talisman and offer
 * timers about five times a second. A flight is a record in _coins_to_mp. CheckCoinsMainPanel
 * starts it and fills coins_pool, OnCoinsMainPanel moves the coins and raises the counter, and
 * RemoveFlight ends it. While a record exists, CheckCoinsCount leaves the counter alone, and play
 * and free coins are refused. Coins must be credited to the player before their flight starts,
 * since the start value is the total less the flight's coins.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The event's main panel: the play button with its price, the coin counter and its coin flight, the
/// talisman button with its free-coins timer, the offer button, options and leave.
/// </summary>
public class TLEPanel : BaseConsole
{
    public const string FlyCoinPath = "Windows/Element/MainPanel/FlyCoins_Coin";
    public const string FlyTextPath = "Windows/Element/MainPanel/FlyCoins_Text";
    public const string FlyParticlePath = "Windows/Element/MainPanel/FlyCoins_Particle";
    public const int FlightCoins = 20;

    /// <summary>
    /// One flying coin. Each tm field is a duration in seconds and the matching curtm field the
    /// time spent in it. As a struct in a list it is changed on a copy, which must be stored back.
    /// </summary>
    public struct CoinsMoveInfo
    {
        public RectTransform rt;
        public Transform tr;
        public Image? img;
        public bool active, init;
        public int coins_index;
        public float tmcoins, curtmcoins, tmwait, curtmwait, tmmove, curtmmove, tmscale, curtmscale;
        public Vector3 start_scale, start_pos;
    }

    private LocationMgr? locMgr;
    private DataMgr? dataMgr;
    private MatchMgr? matchMgr;
    private AnalyticMgr? analyticMgr;
    private EcsFilter? _coins_to_mp;
    public SceneObject? btn_play_go, play_btn_free_go, play_btn_coins_go;
    public Text? play_btn_free_text, play_btn_coinst_text, coins_text;
    public Transform? coins_body_tr, coins_btn_play, coins_btn_tarject;
    public readonly List<CoinsMoveInfo> coins_pool = new();
    /// <summary>
    /// Coins landed in the current flight. It sets how far the counter has climbed, so ClearCoins
    /// resets it together with the pool.
    /// </summary>
    public int complete_coins_count;
    public SceneObject? talisman_btn_go, talisman_btn_full_go, talisman_btn_not_full_go;
    public Text? talisman_timer_text, talisman_timer_coins;
    /// <summary>
    /// True only while the talisman is still filling. StartTalisman sets it and RunTalismanTimer
    /// does nothing without it.
    /// </summary>
    public bool is_talisman_timer;
    public SceneObject? offer1_go;
    public Text? offer_timer;
    public bool is_offer_show;
    /// <summary>
    /// The lowest double makes the first update pass the 0.2 s check, so the timers are filled in
    /// at once.
    /// </summary>
    public double last_timer_time = double.MinValue;
    /// <summary>
    /// Keeps the "+n" label and the start sound to one per flight. CheckCoinsMainPanel resets it.
    /// </summary>
    private bool textShown;
    private bool built;
    // the coins the counter was last set to by CheckCoinsCount; a flight writes the counter on its own
    private int counted_coins = -1;

    /// <summary>The random source: uniform in [0, 1).</summary>
    public Func<float> Random01 { get; set; } = () => EngineContext.CurrentRandom.NextSingle();

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnPlayFist), OnPlayFist);
        AddHandler(nameof(OnTLEClose), OnTLEClose);
        AddHandler(nameof(OnFreeCoins), OnFreeCoins);
        AddHandler(nameof(OnOptions), OnOptions);
        AddHandler(nameof(OnStore), OnStore);
    }

    /// <summary>
    /// Nodes and models are looked up once. The talisman's coin label and the counter are refreshed
    /// on each call, as their values may have changed in between.
    /// </summary>
    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        if (!built)
        {
            built = true;
            locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
            dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
            matchMgr = WorldModelLocator.GetModelInstance<MatchMgr>();
            analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
            _coins_to_mp = _world?.Filter<CoinsMainPanelComponent>();
            btn_play_go = Go("Bottom/Container/ButtonPlay");
            play_btn_free_go = Go("Bottom/Container/ButtonPlay/Cost/iconFree");
            play_btn_free_text = Txt("Bottom/Container/ButtonPlay/Cost/textFree");
            play_btn_coins_go = Go("Bottom/Container/ButtonPlay/Cost/iconCoin");
            play_btn_coinst_text = Txt("Bottom/Container/ButtonPlay/Cost/textCoin");
            coins_text = Txt("Top/Container/Panel/Body/Coin/Text");
            coins_body_tr = Go("Top/Container/Panel/Body/Coin")?.Transform;
            coins_btn_play = Go("Bottom")?.Transform;
            coins_btn_tarject = Go("Top/Container/Panel/Body/Coin/Icon")?.Transform;
            talisman_btn_go = Go("BottomRight/Container/Grid/ButtonTalisman");
            talisman_btn_full_go = Go("BottomRight/Container/Grid/ButtonTalisman/Button/Full");
            talisman_btn_not_full_go = Go("BottomRight/Container/Grid/ButtonTalisman/Button/NotFull");
            talisman_timer_text = Txt("BottomRight/Container/Grid/ButtonTalisman/Button/NotFull/TextTimer");
            talisman_timer_coins = Txt("BottomRight/Container/Grid/ButtonTalisman/Button/Full/Text");
            offer1_go = Go("TopLeft/Container/Grid/ButtonOffer1");
            offer_timer = Txt("TopLeft/Container/Grid/ButtonOffer1/Button/Timer/Text");
            ShowXBT();
            StartTalisman();
            StartOffer();
        }
        InitTalismanCoinsLabel();
        CheckCoinsCount();
    }

    /// <summary>
    /// A missing node is logged and gives null. Callers use null checks, so only that part of the
    /// panel stays idle.
    /// </summary>
    private SceneObject? Go(string path)
    {
        var tr = bodytr?.Find(path);
        if (tr == null) EngineLog.Error(string.Format("event panel: can't find [{0}]", path));
        return tr?.SceneObject;
    }

    private Text? Txt(string path) => Go(path)?.GetComponent<Text>();

    private static string Grouped(int n) => LocalizationUtility.GetFormatNumber(n);

    public void InitTalismanCoinsLabel()
    {
        if (talisman_timer_coins != null) talisman_timer_coins.Content = Grouped(dataMgr?.GetTLETalismanFreeCoins(TLEType.tle) ?? 0);
    }

    /// <summary>The price of a play: one free play when the player has one, else the stage level's coins.</summary>
    public void ShowXBT()
    {
        if (dataMgr == null) return;
        int f = dataMgr.GetPlayerItemCount(PlayerItemType.free);
        int c = dataMgr.GetLevelCost(false);
        // A free play takes the place of the price. The icon and text pairs are switched together,
        // and the label reads 1 even if the player has several, as one play uses one.
        bool free = f > 0;
        play_btn_free_go?.SetActive(free);
        play_btn_free_text?.SceneObject.SetActive(free);
        play_btn_coins_go?.SetActive(!free);
        play_btn_coinst_text?.SceneObject.SetActive(!free);
        if (play_btn_free_text != null) play_btn_free_text.Content = free ? "1" : string.Format("{0}", f);
        // With no free play the factor is 1 and the whole price shows. With one it is 0, on a
        // label that is hidden at that moment.
        if (play_btn_coinst_text != null) play_btn_coinst_text.Content = Grouped(c * (1 - Math.Max(0, f)));
    }

    public void CheckStartInteractive() => ShowXBT();

    /// <summary>
    /// Sets the talisman button from the saved level and remaining delay, so call it after either
    /// changes. Level 2 with 90 s left shows the timer; level 2 with 0 left shows the full state.
    /// Level 0 counts as ready, but the whole button is hidden.
    /// </summary>
    public void StartTalisman()
    {
        if (dataMgr == null) return;
        int g = dataMgr.GetTLETalismanLevel(TLEType.tle);
        int d = dataMgr.GetTLETalismanTimeDelay(TLEType.tle);
        bool ready = g <= 0 || d <= 0;
        talisman_btn_full_go?.SetActive(ready);
        talisman_btn_not_full_go?.SetActive(!ready);
        is_talisman_timer = !ready;
        if (!ready && talisman_timer_text != null) talisman_timer_text.Content = LocalizationUtility.GetTimeLabel(d);
        talisman_btn_go?.SetActive(g != 0);
        InitTalismanCoinsLabel();
    }

    /// <summary>
    /// The button needs the offer to be both enabled and started. is_offer_show also decides
    /// whether CheckOffer1Btn counts it down.
    /// </summary>
    public void StartOffer()
    {
        is_offer_show = dataMgr != null && dataMgr.IsOfferEnabled() && dataMgr.IsOfferStarted();
        offer1_go?.SetActive(is_offer_show);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (dataMgr?.IsTLE1Complete(TLEType.tle) == true) btn_play_go?.SetActive(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        ClearCoinsPool();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (acttype != WndActType.show) return;
        // The flight goes before the counter, so that once its record is gone CheckCoinsCount can
        // write the player's true total.
        OnCoinsMainPanel();
        CheckCoinsCount();
        double now = CDebug.RealTime();
        // The labels need no update each frame, so the rest runs only when more than 0.2 s of real
        // time has passed.
        if (now - last_timer_time <= 0.2) return;
        last_timer_time = now;
        RunTalismanTimer();
        CheckOffer1Btn();
    }

    public void RunTalismanTimer()
    {
        if (!is_talisman_timer || dataMgr == null) return;
        int d = dataMgr.GetTLETalismanTimeDelay(TLEType.tle);
        if (talisman_timer_text != null) talisman_timer_text.Content = LocalizationUtility.GetTimeLabel(d);
        // When time runs out, StartTalisman switches the button to full and clears
        // is_talisman_timer, which ends this countdown.
        if (d <= 0) StartTalisman();
    }

    public void CheckOffer1Btn()
    {
        if (!is_offer_show || dataMgr == null) return;
        int left = dataMgr.GetLeftOfferTime();
        if (offer_timer != null) offer_timer.Content = LocalizationUtility.GetTimeLabel(left);
        if (left > 0) return;
        // Stops the offer once: with is_offer_show false, later checks return at the top.
        dataMgr.StopOffer();
        is_offer_show = false;
        offer1_go?.SetActive(false);
    }

    public override void OnStartInteractive()
    {
        ShowXBT();
        CheckCoinsCount();
        // Picks up a flight that was created while the panel was covered. CheckCoinsCount above
        // has left the counter alone for it, so the new coins do not show early.
        CheckCoinsMainPanel();
        StartTalisman();
        StartOffer();
    }

    public override void BlockPanelOnCameraMove() => MoveEndAndBlock();
    public override void UnBlockPanelOnCameraMove() => UnBlock();

    /// <summary>
    /// TLELevels calls this when the player closes a prediction, to free the panel and bring it
    /// back with its start move.
    /// </summary>
    public override void UnBlockPanelAndMove()
    {
        UnBlock();
        MoveStartPanelTween();
    }

    /// <summary>
    /// While no coin flight waits, the counter shows the player's coins: what a won event level or a window
    /// credited while the panel was covered shows as soon as the panel is back.
    /// </summary>
    public void CheckCoinsCount()
    {
        if (FlightPending || coins_text == null || dataMgr == null) return;
        int coins = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        // Runs each frame, so it formats and sets the text only when the amount has changed.
        if (coins == counted_coins) return;
        counted_coins = coins;
        coins_text.Content = Grouped(coins);
    }

    /// <summary>
    /// True from the moment a record exists, even before CheckCoinsMainPanel has started it.
    /// </summary>
    private bool FlightPending => _coins_to_mp != null && _coins_to_mp.Count > 0;

    public void OnPlayFist()
    {
        // Refused during a coin flight, as leaving then would cut the flight short.
        if (FlightPending || matchMgr == null) return;
        matchMgr.ShowTLEGame();
        _world?.Flush();
    }

    public void OnTLEClose()
    {
        if (locMgr == null || dataMgr == null) return;
        // Input is switched off first, so that no other button can be used while the location
        // changes.
        StartInteractive(false);
        locMgr.StartNextLocation(dataMgr.GetPlayerLoc(), false);
    }

    public void OnOptions()
    {
        if (wndMgr == null) return;
        uint top = wndMgr.GetHideTopWndForMp(null);
        var type = WindowClassRegistry.Find(MainPanel.OptionsClass);
        // With a window on top and a known options class, the panel moves out and options are
        // opened over that window, which is then hidden. Its id is passed on when options are
        // created, so that comes before hiding. In all other cases options open as a plain window.
        if (top != 0 && type != null)
        {
            UnBlockPanelOnCameraMove();
            MoveEndPanelTween();
            StartCanvas(false);
            wndMgr.GetOrCreateWindow(type, WndType.window, top, "");
            wndMgr.HideWindow(top);
            return;
        }
        LaterWindows.Create(wndMgr, MainPanel.OptionsClass, WndType.window);
    }

    /// <summary>The store does not exist.</summary>
    public void OnStore() { }

    /// <summary>The talisman: collect its free coins when ready, else show how long they take.</summary>
    public void OnFreeCoins()
    {
        if (FlightPending || dataMgr == null || wndMgr == null) return;
        if (dataMgr.GetTLETalismanTimeDelay(TLEType.tle) > 0)
        {
            wndMgr.CreateWindow<TLETalisman>(WndType.window, TLETalisman.AssetName)?.SetForNoActiveInfo();
            return;
        }
        int n = dataMgr.GetTLETalismanFreeCoins(TLEType.tle);
        // The order matters. Coins and the new start time are set before the save, so both are
        // stored together and do not depend on the animation. The flight is created after the
        // credit, because its start value is the total less n: 100 coins plus 50 free gives 150,
        // and the counter climbs from 100. StartTalisman comes last to read the new delay.
        dataMgr.AddPlayerItem(PlayerItemType.coins, n, true, false, false);
        dataMgr.SetTLELastTimeTalisman(TLEType.tle);
        dataMgr.SaveData();
        wndMgr.CreateCoinsToMainPanel(n);
        CheckCoinsMainPanel();
        StartTalisman();
        var map = dataMgr.GetLevelInfo();
        var tle = dataMgr.GetTLELevelInfo();
        // Level and placement indexes count from 0 in the data and are sent counting from 1.
        analyticMgr?.D2DCoinsGet(map.loc_level_index + 1, map.level_table_id, map.level_num, tle.placement_index + 1, dataMgr.GetXbt(),
            "TLE", "Gift_FreeCoins", "none", n, dataMgr.GetPlayerItemCount(PlayerItemType.coins));
    }

    /// <summary>
    /// The point 400 units above the bottom bar, around which coins start and where the "+n" label
    /// appears.
    /// </summary>
    private Vector3 Origin => (coins_btn_play?.Position ?? Vector3.Zero) + new Vector3(0f, 400f, 0f);

    /// <summary>Starts a pending coin flight: 20 coins, the counter held back by the flight's coins.</summary>
    public void CheckCoinsMainPanel()
    {
        if (_coins_to_mp == null || _coins_to_mp.Count == 0 || dataMgr == null) return;
        ref var rec = ref _coins_to_mp.Get<CoinsMainPanelComponent>(0);
        // A flight already started is left to run. Going on would destroy its coins and begin
        // again.
        if (rec.init) return;
        ClearCoins();
        var template = Resources.Load<SceneObject>(FlyCoinPath);
        // If the template can't be loaded the loop makes no coins. The flight is still marked as
        // started, and OnCoinsMainPanel ends it on its first pass because no coin is busy.
        for (int i = 0; template != null && i < FlightCoins; i++)
        {
            var go = EngineObject.Instantiate(template, Transform, false);
            go.SetActive(false);
            if (go.Transform is not RectTransform rt) continue;
            float s = 0.3f + 0.2f * Random01();
            // A random direction and a distance below 150 scatter the coins around Origin.
            float angle = Random01() * MathF.Tau, radius = Random01() * 150f;
            var start = Origin + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
            go.Transform.Position = start;
            // Coins leave 0.1 s apart, so the last of 20 waits 1.9 s, then grows for 0.15 s and
            // flies for 1 s, about 3 s in all. The first frame is 1 to 15, so coins do not spin in
            // step: a random 0.5 gives 7, hence frame 8.
            coins_pool.Add(new CoinsMoveInfo
            {
                rt = rt, tr = go.Transform, img = go.GetComponent<Image>() ?? go.GetComponentInChildren<Image>(), active = true,
                coins_index = 1 + (int)(Random01() * 15f) % 15, tmcoins = 0.04f, tmwait = 0.1f * i, tmmove = 1f, tmscale = 0.15f,
                start_scale = new Vector3(s, s, 1f), start_pos = start,
            });
        }
        int shown = Math.Max(0, dataMgr.GetPlayerItemCount(PlayerItemType.coins) - rec.coins);
        if (coins_text != null) coins_text.Content = Grouped(shown);
        // The flight writes the counter itself, so the remembered amount no longer holds. -1 makes
        // CheckCoinsCount write again afterwards, even if the total equals the last one it set.
        counted_coins = -1;
        rec.coins_start = shown;
        rec.init = true;
        textShown = false;
        rec.curtmmove = 0f;
    }

    /// <summary>
    /// Advances a started flight by one frame. Each coin waits, grows, then moves, and when none is
    /// left the flight's closing steps run. The total is read anew each time, so coins credited
    /// meanwhile are part of the final amount.
    /// </summary>
    public void OnCoinsMainPanel()
    {
        if (_coins_to_mp == null || _coins_to_mp.Count == 0 || dataMgr == null) return;
        ref var rec = ref _coins_to_mp.Get<CoinsMainPanelComponent>(0);
        if (!rec.init) return;
        int total = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        // A record marked complete skips the animation: coins go, the full total shows, and
        // nothing touches rec once the record is removed.
        if (rec.complete)
        {
            ClearCoins();
            if (coins_text != null) coins_text.Content = Grouped(total);
            RemoveFlight();
            return;
        }
        float dt = FrameDelta;
        rec.curtmmove += dt;
        if (!textShown && rec.curtmmove >= 0.1f)
        {
            textShown = true;
            var text = Resources.Load<SceneObject>(FlyTextPath);
            if (text != null)
            {
                var go = EngineObject.Instantiate(text, Transform, false);
                go.Transform.Position = Origin;
                var label = go.Transform.Find("Icon/Text")?.SceneObject.GetComponent<Text>();
                if (label != null) label.Content = string.Format("+{0}", rec.coins);
                Destroy(go, 2f);
            }
            soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_fly_start, 0f);
        }
        int coinsStart = rec.coins_start;
        // Set by any coin active at the start of its turn, including one that lands in this frame.
        // The closing steps thus run on the frame after the last landing.
        bool busy = false;
        for (int i = coins_pool.Count - 1; i >= 0; i--)
        {
            var c = coins_pool[i];
            if (!c.active) continue;
            busy = true;
            if (c.curtmwait < c.tmwait)
            {
                c.curtmwait += dt;
                coins_pool[i] = c;
                continue;
            }
            // First frame after the wait: the coin was made inactive and appears only now, at its
            // small starting size.
            if (!c.init)
            {
                c.init = true;
                c.tr.SceneObject.SetActive(true);
                c.tr.LocalScale = c.start_scale;
                SetFrame(c);
            }
            c.curtmcoins += dt;
            if (c.curtmcoins >= c.tmcoins)
            {
                c.curtmcoins = 0f;
                // Frames run from 1 to 16 and start over, a new one each 0.04 s.
                c.coins_index = c.coins_index >= 16 ? 1 : c.coins_index + 1;
                SetFrame(c);
            }
            // A coin grows to full size in place. Leaving the turn here keeps it from moving until
            // that is done.
            if (c.curtmscale < c.tmscale)
            {
                c.curtmscale += dt;
                c.tr.LocalScale = Vector3.Lerp(c.start_scale, Vector3.One, Math.Clamp(c.curtmscale / c.tmscale, 0f, 1f));
                coins_pool[i] = c;
                continue;
            }
            c.curtmmove += dt;
            var target = coins_btn_tarject?.Position ?? Vector3.Zero;
            // EaseInBack first dips below 0, so a coin draws back a little before it flies off.
            // The clamped time makes it end exactly on the target, which is read each frame in
            // case the icon moves.
            float k = Easing.EaseTween(Easing.Ease.EaseInBack, Math.Clamp(c.curtmmove / c.tmmove, 0f, 1f));
            c.tr.Position = c.start_pos + (target - c.start_pos) * k;
            if (c.curtmmove < c.tmmove)
            {
                coins_pool[i] = c;
                continue;
            }
            complete_coins_count++;
            // The counter climbs by an equal share per landed coin, rounded up. From 100 to 150,
            // the third coin gives 100 + 50 * 3 / 20 = 107.5, shown as 108. The twentieth writes
            // the total itself, free of rounding.
            int shown = complete_coins_count >= FlightCoins ? total
                : (int)MathF.Ceiling(coinsStart + (total - coinsStart) * complete_coins_count / (float)FlightCoins);
            if (coins_text != null) coins_text.Content = Grouped(shown);
            Pulse();
            Destroy(c.tr.SceneObject);
            var fx = Resources.Load<SceneObject>(FlyParticlePath);
            if (fx != null && coins_btn_tarject != null)
            {
                var p = EngineObject.Instantiate(fx, Transform, false);
                p.Transform.Position = coins_btn_tarject.Position;
                Destroy(p, 2f);
            }
            // The entry stays in the pool but is inactive, so it is not moved again and ClearCoins
            // does not destroy its object a second time.
            c.active = false;
            coins_pool[i] = c;
        }
        if (busy) return;
        // A number of 0 or more asks for a tip once the coins are in. It is marked active before
        // its window is created and given the number. A negative one means no tip.
        if (rec.activate_custom_tips >= 0)
        {
            CDebug.Log("tips problem: create tips 10");
            dataMgr.SetCustomTipsActive(rec.activate_custom_tips);
            var wnd = LaterWindows.Create(wndMgr, MainLocation.CustomTipsClass, WndType.tips, MainLocation.TipsAsset);
            (wnd as ITipsDataReceiver)?.SetTipsData(rec.activate_custom_tips);
        }
        soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_fly_stop, 0f);
        // Removing the record is what lets the counter, the play button and the talisman work
        // again.
        RemoveFlight();
    }

    /// <summary>
    /// Takes the coin by value, which is enough because only the Image it refers to changes. If the
    /// sprite is missing, the coin keeps its last frame.
    /// </summary>
    private void SetFrame(CoinsMoveInfo c)
    {
        string name = GetSpriteName(c.coins_index);
        var sprite = wndMgr?.GetSpriteCoinsAnim(name);
        if (sprite == null)
        {
            EngineLog.Error(string.Format("cant get sprite by name [{0}]", name));
            return;
        }
        if (c.img != null) c.img.Sprite = sprite;
    }

    public static string GetSpriteName(int index) => WindowMgr.GetCoinsSpriteName(index);

    private void Pulse()
    {
        if (coins_body_tr == null || tweenMgr == null) return;
        var body = coins_body_tr;
        // Both tweens have fixed ends, 1 to 1.15 and back in 0.05 s each, so pulses from coins
        // landing close together do not add up to a larger size.
        tweenMgr.Scale(body, Vector3.One, new Vector3(1.15f, 1.15f, 1f), 0.05f, true)
            .OnComplete(SceneObject, () => tweenMgr.Scale(body, new Vector3(1.15f, 1.15f, 1f), Vector3.One, 0.05f, true));
    }

    /// <summary>
    /// Destroys only coins still flying and alive, then resets the landed count. The flight record
    /// stays, so CheckCoinsMainPanel can use this before it starts a flight.
    /// </summary>
    private void ClearCoins()
    {
        foreach (var c in coins_pool)
            if (c.active && EngineObject.IsAlive(c.tr.SceneObject)) Destroy(c.tr.SceneObject);
        coins_pool.Clear();
        complete_coins_count = 0;
    }

    private void RemoveFlight() => wndMgr?.ClearCoinsToMainPanel();

    /// <summary>Hiding the panel drops the coins and the flight at once.</summary>
    public void ClearCoinsPool()
    {
        ClearCoins();
        RemoveFlight();
    }
}
