/*
 * Runs three effects on the panel: coins flying to the coin counter, stars flying to the star
 * icon, and the slot button's bubble. Coins and stars start from a request component: a Check
 * method finds a request not yet initialised, fills a pool with staggered entries and sets init,
 * and the per-frame method then moves the entries and removes the request once nothing is running.
 * Until Check has run, the per-frame method ignores the request. Pool entries are structs, so they
 * are stepped through GetByRefItem; stepping a copy would lose the timers. The bubble has no
 * request: its single pool entry is its whole state.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class MainPanel
{
    public const string FlyCoinPath = "Windows/Element/MainPanel/FlyCoins_Coin";
    public const string FlyCoinsTextPath = "Windows/Element/MainPanel/FlyCoins_Text";
    public const string FlyParticlePath = "Windows/Element/MainPanel/FlyCoins_Particle";
    public const string FlyStarPath = "Windows/Element/MainPanel/FlyStar";
    public const int FlyCoinCount = 20;
    public const float StarFirstWait = 0.3f;
    public const float StarStep = 0.35f;
    public const float StarFly = 1.5f;
    public const float StarRequestWait = 0.4f;
    public const float BubbleIn = 0.3f;
    public const float BubbleStay = 1f;
    public const float BubbleOut = 0.15f;

    /// <summary>
    /// One coin in flight. The tm fields are phase lengths in seconds and the curtm fields the time
    /// spent so far; a coin passes through wait, grow and dive in that order, while the spin timer
    /// runs alongside the last two.
    /// </summary>
    public struct CoinsMoveInfo
    {
        public RectTransform? rt;
        public Transform? tr;
        public Image? img;
        public bool active;
        public bool init;
        public int coins_index;
        public float tmcoins, curtmcoins, tmwait, curtmwait, tmmove, curtmmove, tmscale, curtmscale;
        public Vector3 start_scale;
        public Vector3 start_pos;
        public Vector3 to_pos;
    }

    public struct StarMoveInfo
    {
        public RectTransform? rt;
        public Transform? tr;
        public Image? img;
        public Image? shadow_img;
        public Image? icon_img;
        public bool active;
        public bool init;
        /// <summary>
        /// Index into StarFrames, so it must stay within 0 to 16.
        /// </summary>
        public int star_index;
        public float tmstar, curtmstar, tmwait, curtmwait, tmmove, curtmmove, tmscale, curtmscale;
        public Vector3 start_scale;
    }

    /// <summary>
    /// One bubble run. State 0 prepares the widget, 1 pops it in, and any other value pops it out;
    /// tm_wait holds the current state back until it has run down to zero.
    /// </summary>
    public struct BaloonShowInfo
    {
        public CanvasGroup? cg;
        public Transform? tr;
        public int state;
        public float tm_wait;
        public float tm_move;
        public float cur_tm_move;
    }

    public sPoolInfo<CoinsMoveInfo> coins_pool = new(FlyCoinCount);
    public sPoolInfo<StarMoveInfo> star_pool = new(8);
    public sPoolInfo<BaloonShowInfo> bubble_pool = new(1);
    /// <summary>
    /// Coins landed in the current flight. It sets how far the counter has climbed, so it goes back
    /// to zero with each new request.
    /// </summary>
    public int complete_coins_couint;
    /// <summary>
    /// Built from a constant, so each panel instance starts with the same sequence of draws.
    /// </summary>
    private readonly XorShiftRandom flight_random = new(0xC0175);

    /// <summary>The star frame names, made once.</summary>
    private static readonly string[] StarFrames = BuildStarFrames();

    private static string[] BuildStarFrames()
    {
        // Seventeen names, for star_index 0 to 16; the wrap in RunStarMainPanel has to agree with
        // this length.
        var names = new string[17];
        for (int i = 0; i < names.Length; i++) names[i] = WindowMgr.GetStarSpriteName(i);
        return names;
    }

    /// <summary>
    /// Flying objects are children of bodytr, so positions from elsewhere in the hierarchy go
    /// through world space into its local space. A missing transform or body gives zero, the body's
    /// own origin.
    /// </summary>
    private Vector3 LocalOf(Transform? t) => t == null || bodytr == null ? Vector3.Zero : bodytr.InverseTransformPoint(t.Position);

    /// <summary>
    /// T is meant to be the scene object type or a transform type: the instance itself is tried
    /// first, then its transform. Gives null when the path holds no template.
    /// </summary>
    private T? Make<T>(string path, Transform? parent) where T : class
    {
        if (Resources.Load(path) is not SceneObject template) return null;
        var go = EngineObject.Instantiate(template, parent, false);
        return go as T ?? go.Transform as T;
    }

    /// <summary>
    /// The wait needs the tween manager; without it the object goes at once rather than staying on
    /// the panel.
    /// </summary>
    private void DestroyLater(SceneObject? go, float wait)
    {
        if (go == null) return;
        if (tweenMgr == null) Destroy(go);
        else tweenMgr.Wait(wait, go, () => Destroy(go));
    }

    private void Particle(Vector3 local)
    {
        if (Resources.Load(FlyParticlePath) is not SceneObject template || bodytr == null) return;
        var go = EngineObject.Instantiate(template, bodytr, false);
        go.Transform.LocalPosition = local;
        DestroyLater(go, 2f);
    }

    // Coins: twenty coins spring out above the play area, spin and dive into the coin icon.
    public void CheckCoinsMainPanel()
    {
        if (_coinsTo == null || _coinsTo.Count == 0 || dataMgr == null) return;
        ref var req = ref _coinsTo.Get<CoinsMainPanelComponent>(0);
        // The panel can become interactive again while a flight is under way; the flag keeps that
        // from restarting the coins and the counter.
        if (req.init) return;
        ClearCoinsObjects();
        complete_coins_couint = 0;
        var bottom = LocalOf(coins_btn_play);
        for (int k = 0; k < FlyCoinCount; k++)
        {
            // Each coin is created hidden and shown only when its own wait is over. If the
            // template is missing the entry is still added with null references, so its timers
            // run, the counter climbs and the request can end.
            var go = Resources.Load(FlyCoinPath) is SceneObject t && bodytr != null ? EngineObject.Instantiate(t, bodytr, false) : null;
            go?.SetActive(false);
            // A random first frame keeps the coins from spinning in step.
            int frame = flight_random.Range(1, 16);
            float s = flight_random.Range(0.3f, 0.5f);
            float a = flight_random.Range(0f, MathF.Tau);
            float u = MathF.Sqrt(flight_random.Range(0f, 1f));
            float r = flight_random.Range(0f, 150f);
            // For the play button, coins start scattered around a point 400 above it, at a
            // distance of u * r, which stays within 150. Otherwise they all start at the body's
            // origin.
            var start = req.isplaybtn ? bottom + new Vector3(MathF.Cos(a) * u * r, 400f + MathF.Sin(a) * u * r, 0f) : Vector3.Zero;
            // Waits grow by 0.1 s per coin. The last one (k = 19) waits 1.9 s, grows for 0.15 s
            // and dives for 1 s, so it lands about 3.05 s after the flight starts.
            coins_pool.AddItem(new CoinsMoveInfo
            {
                rt = go?.Transform as RectTransform, tr = go?.Transform, img = go?.GetComponent<Image>(), active = true, coins_index = frame,
                tmcoins = 0.04f, tmwait = 0.1f * k, tmmove = 1f, tmscale = 0.15f, start_scale = new Vector3(s, s, 1f), start_pos = start,
            });
        }
        // The balance is taken to include the reward already, so the counter steps back first:
        // with 500 coins held and a reward of 120 it starts at 380. The floor keeps it from going
        // negative.
        int from = Math.Max(0, dataMgr.GetPlayerItemCount(PlayerItemType.coins) - req.coins);
        if (coins_text != null) coins_text.Content = LocalizationUtility.GetFormatNumber(from);
        req.coins_start = from;
        req.init = true;
    }

    private Crescent.Engine.Render.Sprite? CoinFrame(int index)
    {
        string name = WindowMgr.GetCoinsSpriteName(index);
        var s = wndMgr?.GetSpriteCoinsAnim(name);
        if (s == null) EngineLog.Error(string.Format("cant get sprite by name [{0}]", name));
        return s;
    }

    public void OnCoinsMainPanel(float dt)
    {
        if (_coinsTo == null || _coinsTo.Count == 0 || dataMgr == null) return;
        ref var req = ref _coinsTo.Get<CoinsMainPanelComponent>(0);
        if (!req.init) return;
        int have = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        // A request marked complete skips the flight: remaining coins are destroyed, the counter
        // shows the real balance and the request is removed.
        if (req.complete)
        {
            ClearCoinsObjects();
            if (coins_text != null) coins_text.Content = LocalizationUtility.GetFormatNumber(have);
            wndMgr?.ClearCoinsToMainPanel();
            return;
        }
        req.curtmmove += dt;
        // The flag lets the "+N" label and the start sound happen once per request; the sound is
        // sent even when the label could not be made.
        if (req.curtmmove > 0.1f && !req.isstart_sound)
        {
            req.isstart_sound = true;
            var label = Make<Transform>(FlyCoinsTextPath, bodytr);
            if (label != null)
            {
                label.LocalPosition = LocalOf(coins_btn_play) + (req.isplaybtn ? new Vector3(0, 400f, 0) : Vector3.Zero);
                var text = label.Find("Icon/Text")?.SceneObject.GetComponent<Text>();
                if (text != null) text.Content = "+" + req.coins;
                DestroyLater(label.SceneObject, 2f);
            }
            soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_fly_start, 0f);
        }
        bool running = false;
        // Measured anew each frame, so diving coins follow the icon if it moves, for instance
        // while its container slides.
        var target = LocalOf(coins_btn_tarject);
        for (int i = 0; i < coins_pool.Count; i++)
        {
            ref var c = ref coins_pool.GetByRefItem(i);
            if (!c.active) continue;
            c.curtmwait += dt;
            if (c.curtmwait < c.tmwait)
            {
                running = true;
                continue;
            }
            if (!c.init)
            {
                c.init = true;
                if (c.img != null) c.img.Sprite = CoinFrame(c.coins_index);
                if (c.tr != null)
                {
                    c.tr.LocalPosition = c.start_pos;
                    c.tr.LocalScale = c.start_scale;
                    c.tr.SceneObject.SetActive(true);
                }
            }
            c.curtmcoins += dt;
            if (c.curtmcoins > c.tmcoins)
            {
                c.curtmcoins = 0f;
                // Coin frames run from 1 to 16 and wrap to 1, unlike the star frames, which start
                // at 0.
                c.coins_index = c.coins_index >= 16 ? 1 : c.coins_index + 1;
                if (c.img != null) c.img.Sprite = CoinFrame(c.coins_index);
            }
            // The frame that completes the growth falls through to the dive, so no frame is lost
            // between the two phases.
            c.curtmscale += dt;
            if (c.curtmscale < c.tmscale)
            {
                float f = Math.Clamp(c.curtmscale / c.tmscale, 0f, 1f);
                if (c.tr != null) c.tr.LocalScale = new Vector3(c.start_scale.X + (1f - c.start_scale.X) * f, c.start_scale.Y + (1f - c.start_scale.Y) * f, 1f);
                running = true;
                continue;
            }
            c.curtmmove += dt;
            if (c.curtmmove < c.tmmove)
            {
                if (c.tr != null)
                {
                    c.tr.LocalScale = Vector3.One;
                    // EaseInBack goes below zero at first, so a coin pulls away from the icon
                    // before diving into it.
                    c.tr.LocalPosition = c.start_pos + Easing.EaseInBack(c.curtmmove / c.tmmove) * (target - c.start_pos);
                }
                running = true;
                continue;
            }
            complete_coins_couint++;
            // The counter climbs by the share of coins landed, rounded up. From 380 to 500 with 5
            // of 20 landed it shows 120 * 0.25 + 380 = 410. The last coin shows the balance
            // itself, so no rounding remains.
            int shown = complete_coins_couint < coins_pool.Count
                ? (int)MathF.Ceiling((have - req.coins_start) * Math.Clamp(complete_coins_couint / (float)coins_pool.Count, 0f, 1f) + req.coins_start)
                : have;
            if (coins_text != null) coins_text.Content = LocalizationUtility.GetFormatNumber(shown);
            if (coins_body_tr != null && tweenMgr != null)
            {
                // the pulse grows the counter from its own size and brings it back to it
                var body = coins_body_tr;
                // Starting from the stored rest scale, not the current one, stops overlapping
                // pulses from enlarging the counter bit by bit.
                var rest = coins_body_rest;
                var big = new Vector3(rest.X * 1.15f, rest.Y * 1.15f, rest.Z);
                tweenMgr.Scale(body, rest, big, 0.05f, true)
                    .OnComplete(body.SceneObject, () => tweenMgr.Scale(body, big, rest, 0.05f, true));
            }
            // References are dropped with the object, so ClearCoinsObjects passes over landed
            // coins. The entry stays in the pool because its Count is the divisor for the counter.
            if (c.tr != null) Destroy(c.tr.SceneObject);
            c.tr = null;
            c.rt = null;
            c.img = null;
            Particle(target);
            c.active = false;
        }
        if (running) return;
        // The request outlives the last landing by this extra wait; the tip, the stop sound and
        // the removal come only after it.
        if (req.after_move_tw_wait > 0f)
        {
            req.after_move_tw_wait -= dt;
            return;
        }
        // A negative value means no tip is to be opened.
        int tip = req.activate_custom_tips;
        if (tip >= 0)
        {
            CDebug.Log("tips problem: create tips 10");
            dataMgr.SetCustomTipsActive(tip);
            LaterWindows.Create(wndMgr, WndProcessing.CustomTipsClass, WndType.tips, "Tips");
        }
        soundMgr?.SendWwiseEvent(WwiseName.money_from_chest_fly_stop, 0f);
        if (coins_text != null) coins_text.Content = LocalizationUtility.GetFormatNumber(have);
        wndMgr?.ClearCoinsToMainPanel();
    }

    /// <summary>
    /// Leaves the request in place, because CheckCoinsMainPanel clears old coins while preparing a
    /// new one. ClearCoinsPool is the variant that drops the request too.
    /// </summary>
    private void ClearCoinsObjects()
    {
        for (int i = 0; i < coins_pool.Count; i++)
        {
            var tr = coins_pool[i].tr;
            if (tr != null && !tr.SceneObject.IsDestroyed) Destroy(tr.SceneObject);
        }
        coins_pool.Clear();
    }

    public void ClearCoinsPool()
    {
        ClearCoinsObjects();
        wndMgr?.ClearCoinsToMainPanel();
    }

    // Stars: one after another from the play button to the tarot-star icon, raising the counter one by one.
    public void CheckStarMainPanel()
    {
        if (_starTo == null || _starTo.Count == 0) return;
        ref var req = ref _starTo.Get<StarToMainPanelComponent>(0);
        if (req.init) return;
        ClearStarObjects();
        for (int i = 0; i < req.init_star_count; i++)
            star_pool.AddItem(new StarMoveInfo { active = true, tmstar = 0.01f, tmwait = StarFirstWait + StarStep * i, tmmove = StarFly, tmscale = 0.25f });
        // The counter starts from the count given in the request and gains one per landing: 4 with
        // three stars goes to 5, 6 and 7.
        star_count = req.player_star_count;
        CheckLevelStar();
        req.init = true;
    }

    /// <summary>The in-out back curve of the stars' sideways swing.</summary>
    public static float StarEaseInOutBack(float t)
    {
        const float s = 4.1199093f;
        float u = 2f * t;
        // Passes through 0, 0.5 and 1 at t = 0, 0.5 and 1, but overshoots on both sides: t = 0.25
        // gives about -0.195 and t = 0.75 about 1.195.
        if (u < 1f) return 0.5f * u * u * ((s + 1f) * u - s);
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    private void SetStarFrame(ref StarMoveInfo s)
    {
        var sprite = wndMgr?.GetSpriteCompressCashe(StarFrames[s.star_index]);
        if (s.shadow_img != null) s.shadow_img.Sprite = sprite;
        if (s.icon_img != null) s.icon_img.Sprite = sprite;
    }

    public void RunStarMainPanel(float dt)
    {
        if (_starTo == null || _starTo.Count == 0) return;
        ref var req = ref _starTo.Get<StarToMainPanelComponent>(0);
        if (!req.init) return;
        if (req.complete)
        {
            ClearStarObjects();
            wndMgr?.ClearStarToMainPanel();
            return;
        }
        req.curtmwait += dt;
        // This 0.4 s comes before the stars' own waits, so the first leaves after about 0.7 s and
        // the third after about 1.4 s. A request for zero stars is also removed once it has
        // passed.
        if (req.curtmwait < StarRequestWait) return;
        req.curtmmove += dt;
        bool running = false;
        var from = LocalOf(play_btn_go?.Transform);
        var to = LocalOf(star_icon_go?.Transform);
        for (int i = 0; i < star_pool.Count; i++)
        {
            ref var s = ref star_pool.GetByRefItem(i);
            if (!s.active) continue;
            s.curtmwait += dt;
            if (s.curtmwait < s.tmwait)
            {
                running = true;
                continue;
            }
            // A star's object is made only at launch, unlike the coins, which are all made up
            // front.
            if (!s.init)
            {
                s.init = true;
                var tr = Make<Transform>(FlyStarPath, bodytr);
                s.tr = tr;
                s.rt = tr as RectTransform;
                s.img = tr?.SceneObject.GetComponent<Image>();
                s.shadow_img = tr?.Find("Shadow")?.SceneObject.GetComponent<Image>();
                s.icon_img = tr?.Find("Icon")?.SceneObject.GetComponent<Image>();
                if (tr != null) tr.LocalPosition = from;
                Particle(from);
                SetStarFrame(ref s);
            }
            s.curtmstar += dt;
            if (s.curtmstar >= s.tmstar)
            {
                s.star_index = s.star_index >= 16 ? 0 : s.star_index + 1;
                SetStarFrame(ref s);
                s.curtmstar = 0f;
            }
            s.curtmmove += dt;
            if (s.curtmmove < s.tmmove)
            {
                float t = s.curtmmove / s.tmmove;
                float q = Easing.EaseInOutQuad(t);
                // Only X takes the back curve, so the star swings sideways past both ends while Y
                // and Z move smoothly from start to finish.
                if (s.tr != null) s.tr.LocalPosition = new Vector3(from.X + (to.X - from.X) * StarEaseInOutBack(t), from.Y + (to.Y - from.Y) * q, from.Z + (to.Z - from.Z) * q);
                running = true;
                continue;
            }
            Particle(to);
            if (s.tr != null) Destroy(s.tr.SceneObject);
            s.tr = null;
            s.rt = null;
            star_count++;
            CheckLevelStar();
            s.active = false;
        }
        // Landed entries stay in the pool, inactive, until the next request or clear empties it.
        if (!running) wndMgr?.ClearStarToMainPanel();
    }

    private void ClearStarObjects()
    {
        for (int i = 0; i < star_pool.Count; i++)
        {
            var tr = star_pool[i].tr;
            if (tr != null && !tr.SceneObject.IsDestroyed) Destroy(tr.SceneObject);
        }
        star_pool.Clear();
    }

    public void ClearStarPool()
    {
        CDebug.Log("clear star pool");
        ClearStarObjects();
        wndMgr?.ClearStarToMainPanel();
        // stars cut short in flight (the panel hid) count at once: the counter shows the player's stars
        InitStarCount();
        CheckLevelStar();
    }

    // The slot button's bubble: pops in, stays a second, pops out.
    public void AddBubbleMoveInfo()
    {
        // A bubble still on screen swallows further taps, so its animation is not restarted.
        if (bubble_pool.Count > 0 || slot_bubble_cg == null) return;
        if (slot_bubble_text != null)
            slot_bubble_text.Content = string.Format(LocalizationUtility.Get("slot_end"), dataMgr?.GetNextSlotMachineLevel() ?? 0);
        bubble_pool.AddItem(new BaloonShowInfo { cg = slot_bubble_cg, tr = slot_bubble_cg.Transform, state = 0, tm_move = BubbleIn });
    }

    public void RunBuubleMove(float dt)
    {
        // Runs backwards because a finished entry is removed inside the loop.
        for (int i = bubble_pool.Count - 1; i >= 0; i--)
        {
            ref var b = ref bubble_pool.GetByRefItem(i);
            b.tm_wait -= dt;
            if (b.tm_wait > 0f) continue;
            switch (b.state)
            {
                case 0:
                    b.cg?.SceneObject.SetActive(true);
                    if (b.cg != null) b.cg.Alpha = 0f;
                    if (b.tr != null) b.tr.LocalScale = new Vector3(0f, 0f, 1f);
                    b.state = 1;
                    b.tm_move = BubbleIn;
                    b.cur_tm_move = 0f;
                    break;
                case 1:
                {
                    b.cur_tm_move += dt;
                    float p = b.cur_tm_move / b.tm_move;
                    if (b.cg != null) b.cg.Alpha = Math.Clamp(p, 0f, 1f);
                    // EaseOutBack rises above 1 before settling, so the bubble pops slightly past
                    // full size; alpha is clamped and does not.
                    float e = Easing.EaseOutBack(Math.Clamp(p, 0f, 1f));
                    if (b.tr != null) b.tr.LocalScale = new Vector3(e, e, 1f);
                    if (b.cur_tm_move > b.tm_move)
                    {
                        b.state = 2;
                        // State 2 is set now but held back by tm_wait, which is what keeps the
                        // bubble fully shown for a second.
                        b.tm_wait = BubbleStay;
                        b.tm_move = BubbleOut;
                        b.cur_tm_move = 0f;
                    }
                    break;
                }
                default:
                {
                    b.cur_tm_move += dt;
                    float p = Math.Clamp(b.cur_tm_move / b.tm_move, 0f, 1f);
                    if (b.cg != null) b.cg.Alpha = 1f - p;
                    // EaseInBack is negative at first, so the scale swells a little above 1 before
                    // it shrinks to 0.
                    float e = 1f - Easing.EaseInBack(p);
                    if (b.tr != null) b.tr.LocalScale = new Vector3(e, e, 1f);
                    if (b.cur_tm_move > b.tm_move)
                    {
                        b.cg?.SceneObject.SetActive(false);
                        if (b.tr != null) b.tr.LocalScale = Vector3.One;
                        bubble_pool.RemoveItem(i);
                    }
                    break;
                }
            }
        }
    }

    public bool IsBubbleShown => bubble_pool.Count > 0;
}
