using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The booster row: wild card, undo and five extra cards with their held-count or price badges, offered and
// withdrawn by the card model, paid with a held booster or coins, and the end-game button that takes the
// options button's place while the five cards are offered.
public partial class GameConsole
{
    public const string WildCardParticle = "Windows/Element/GameConsole/WildCardParticle";
    public const float BoosterFadeTime = 0.15f;
    /// <summary>How far below its place the wild button waits for the tip that slides it in.</summary>
    public const float WildTipsOffset = 500f;

    /// <summary>One booster button and its badges.</summary>
    public sealed class BoosterUIInfo
    {
        public SceneObject? main_go;
        public CanvasGroup? cg;
        public SceneObject? free_go, coins_go, tutorial_go;
        public Text? free_text, coins_text;
        public Image? image;
        public bool is_enable, is_free;
        public Animator? anim;
        /// <summary>The running fade of the button, killed when the next one starts.</summary>
        public uint fade_id;
    }

    public readonly Dictionary<PlayerItemType, BoosterUIInfo> boosterdic = new();
    public SceneObject? btn_options_go;
    private uint end_game_fade_id;

    private GameFieldInfo? Field() => fieldinfo ?? matchMgr?.GetFieldInfo();

    public BoosterUIInfo? GetBoosterInfo(PlayerItemType type) => boosterdic.TryGetValue(type, out var b) ? b : null;

    public void InitButtonBooster()
    {
        boosterdic.Clear();
        AddBoosterInfo(PlayerItemType.extra, extra_btn_go, "Image");
        AddBoosterInfo(PlayerItemType.undo, undo_btn_go, "Image");
        AddBoosterInfo(PlayerItemType.wild, wild_btn_go, "Body/Image");
        btn_options_go = GetWidget("Options/Container/ButtonOptions");
        if (btn_end_game_cg != null) btn_end_game_cg.SceneObject.SetActive(false);
    }

    private void AddBoosterInfo(PlayerItemType type, SceneObject? go, string imagePath)
    {
        if (go == null) return;
        var t = go.Transform;
        var info = new BoosterUIInfo
        {
            main_go = go,
            cg = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>(),
            free_go = t.Find("Free")?.SceneObject,
            coins_go = t.Find("Coin")?.SceneObject,
            tutorial_go = t.Find("FreeTutorial")?.SceneObject,
            free_text = t.Find("Free/Text")?.SceneObject.GetComponent<Text>(),
            coins_text = t.Find("Coin/Text")?.SceneObject.GetComponent<Text>(),
            image = t.Find(imagePath)?.SceneObject.GetComponent<Image>(),
            anim = type == PlayerItemType.wild ? t.Find("Body")?.SceneObject.GetComponent<Animator>() : null,
        };
        boosterdic[type] = info;
    }

    private ref GameComponent GameRef(out bool ok)
    {
        var filter = _world?.Filter<GameComponent>();
        ok = filter is { Count: > 0 };
        if (ok) return ref filter!.Get<GameComponent>(0);
        return ref _noGame;
    }

    private static GameComponent _noGame;

    /// <summary>The level-start state of the row: the wild card as the level allows, undo and five cards withdrawn.</summary>
    public void SetBoosterBtn()
    {
        var m = Field();
        if (GetBoosterInfo(PlayerItemType.wild) is { } wild)
        {
            bool on = m != null && (m.IsBoosterFreeTips(PlayerItemType.wild) || m.wild_enabled);
            KillFade(wild);
            wild.main_go?.SetActive(on);
            if (wild.cg != null) wild.cg.Alpha = on ? 1 : 0;
            wild.is_enable = on;
            SetBoosterLabel(PlayerItemType.wild);
            ref var g = ref GameRef(out bool ok);
            bool slideIn = ok && g.level_info.level_start_count == 0 && matchMgr?.IsEditor() != true
                && m != null && m.IsBtnTipsExists(TipsGCBtnType.booster3);
            if (wild.main_go?.Transform is RectTransform rt)
                rt.AnchoredPosition = slideIn ? start_wild_pos - new Vector2(0, WildTipsOffset) : start_wild_pos;
        }
        if (btn_end_game_cg != null)
        {
            tweenMgr?.Kill(end_game_fade_id);
            btn_end_game_cg.Alpha = 0;
            btn_end_game_cg.SceneObject.SetActive(false);
        }
        btn_options_go?.SetActive(true);
        extra_btn_ads_3_go?.SetActive(false);
        extra_btn_ads_2_go?.SetActive(false);
        foreach (var type in (ReadOnlySpan<PlayerItemType>)[PlayerItemType.extra, PlayerItemType.undo])
        {
            if (GetBoosterInfo(type) is not { } b) continue;
            KillFade(b);
            b.main_go?.SetActive(false);
            if (b.cg != null) b.cg.Alpha = 0;
            b.is_enable = false;
            b.is_free = false;
        }
    }

    /// <summary>The price a booster costs while it is in its tutorial; the five cards cost nothing.</summary>
    public int GetBoosterTipsCost(PlayerItemType type) => type switch
    {
        PlayerItemType.wild => dataMgr?.GetConstVal(ConstType.costWildCard) ?? 0,
        PlayerItemType.undo => dataMgr?.GetConstVal(ConstType.costUndo1) ?? 0,
        _ => 0,
    };

    /// <summary>Which badge a booster shows, and its text.</summary>
    public enum BoosterBadge { free, coins, tutorial }

    /// <summary>The badge rule: a tutorial that cannot be paid is free; otherwise held boosters first, then the price.</summary>
    public static BoosterBadge ChooseBadge(bool inTutorial, int held, int coins, int tutorialPrice)
    {
        if (inTutorial && (tutorialPrice < 1 || tutorialPrice > coins)) return BoosterBadge.tutorial;
        return held > 0 ? BoosterBadge.free : BoosterBadge.coins;
    }

    /// <summary>
    /// The coins a purchase may spend, as the panel shows them: the player's credited coins and, until the level's
    /// commit, the level's coins the panel has counted less those boosters already spent.
    /// </summary>
    public int GetSpendableCoins()
    {
        int credited = dataMgr?.GetPlayerItemCount(PlayerItemType.coins) ?? 0;
        ref var g = ref GameRef(out bool ok);
        if (!ok || g.level_coins_credited) return credited;
        // an undo may lower the level's coins below what was spent of them: the rest is owed from the credited coins
        return Math.Max(0, credited + g.level_coins_shown - g.level_coins_spent);
    }

    public void SetBoosterLabel(PlayerItemType type)
    {
        if (GetBoosterInfo(type) is not { } b || dataMgr == null) return;
        int held = dataMgr.GetPlayerItemCount(type);
        int coins = GetSpendableCoins();
        bool tut = Field()?.IsBoosterFreeTips(type) == true;
        int tprice = GetBoosterTipsCost(type);
        var badge = ChooseBadge(tut, held, coins, tprice);
        b.tutorial_go?.SetActive(badge == BoosterBadge.tutorial);
        b.free_go?.SetActive(badge == BoosterBadge.free);
        b.coins_go?.SetActive(badge == BoosterBadge.coins);
        b.is_free = badge == BoosterBadge.free;
        // the numbers go into the labels through a buffer, without a string
        if (badge == BoosterBadge.free) b.free_text?.SetNumber(held);
        if (badge == BoosterBadge.coins && b.coins_text != null)
        {
            if (tut) b.coins_text.SetNumber(tprice);
            else LocalizationUtility.SetFormatNumber(b.coins_text, matchMgr?.GetBoosterCost(type) ?? 0);
        }
    }

    public void SetBoosterLabels()
    {
        SetBoosterLabel(PlayerItemType.wild);
        SetBoosterLabel(PlayerItemType.undo);
        SetBoosterLabel(PlayerItemType.extra);
    }

    /// <summary>A tip step about a booster button: the wild button slides in; the others refresh their labels.</summary>
    public void ShowTipsBtnAct(float time, TipsGCBtnType type)
    {
        switch (type)
        {
            case TipsGCBtnType.booster3:
                if (wild_btn_go?.Transform is RectTransform rt)
                {
                    var from = start_wild_pos - new Vector2(0, WildTipsOffset);
                    rt.AnchoredPosition = from;
                    if (tweenMgr != null && time > 0) tweenMgr.RecMove(rt, new Vector3(from, 0), new Vector3(start_wild_pos, 0), time, true);
                    else rt.AnchoredPosition = start_wild_pos;
                }
                SetBoosterLabel(PlayerItemType.wild);
                break;
            case TipsGCBtnType.booster2: SetBoosterLabel(PlayerItemType.extra); break;
            case TipsGCBtnType.booster1: SetBoosterLabel(PlayerItemType.undo); break;
        }
    }

    private void KillFade(BoosterUIInfo b)
    {
        if (b.fade_id != 0) tweenMgr?.Kill(b.fade_id);
        b.fade_id = 0;
    }

    /// <summary>Offers or withdraws a booster with a 0.15 s fade; a call that changes nothing does nothing.</summary>
    public void EnableBooster(PlayerItemType type, bool enable)
    {
        if (GetBoosterInfo(type) is not { } b || enable == b.is_enable) return;
        bool endGame = type == PlayerItemType.extra && dataMgr?.IsCoreGameplay() == false;
        KillFade(b);
        b.is_enable = enable;
        if (enable)
        {
            SetBoosterLabel(type);
            if (b.cg != null) b.cg.Alpha = 0;
            b.main_go?.SetActive(true);
            b.fade_id = Fade(b.cg, 0, 1, null);
            if (!endGame) return;
            btn_end_game_cg?.SceneObject.SetActive(true);
            btn_options_go?.SetActive(false);
            if (btn_end_game_cg != null)
            {
                tweenMgr?.Kill(end_game_fade_id);
                btn_end_game_cg.Alpha = 0;
                end_game_fade_id = Fade(btn_end_game_cg, 0, 1, null);
            }
            // the rewarded-video buttons stay inactive: no video provider exists
            var ads = Field()?.user_ads_plus_5_level_count switch { 0 => extra_btn_ads_3_go, 1 => extra_btn_ads_2_go, _ => null };
            if (ads?.GetComponent<CanvasGroup>() is { } acg)
            {
                acg.Interactable = true;
                Fade(acg, 0, 1, null);
            }
            return;
        }
        HideBooster(b, endGame);
    }

    // its own method: the fades' captured locals would otherwise be allocated on every call, also the early returns
    private void HideBooster(BoosterUIInfo b, bool endGame)
    {
        var go = b.main_go;
        b.fade_id = Fade(b.cg, b.cg?.Alpha ?? 1, 0, () => go?.SetActive(false));
        if (!endGame) return;
        if (btn_end_game_cg != null)
        {
            tweenMgr?.Kill(end_game_fade_id);
            var end = btn_end_game_cg;
            end_game_fade_id = Fade(end, end.Alpha, 0, () =>
            {
                end.SceneObject.SetActive(false);
                btn_options_go?.SetActive(true);
            });
        }
        else btn_options_go?.SetActive(true);
        foreach (var ads in (ReadOnlySpan<SceneObject?>)[extra_btn_ads_3_go, extra_btn_ads_2_go])
        {
            if (ads is not { ActiveSelf: true }) continue;
            var acg = ads.GetComponent<CanvasGroup>();
            if (acg != null) acg.Interactable = false;
            var hide = ads;
            Fade(acg, acg?.Alpha ?? 1, 0, () => hide.SetActive(false));
        }
    }

    /// <summary>A 0.15 s alpha fade with its end action; without a tween manager the end state is set at once.</summary>
    private uint Fade(CanvasGroup? cg, float from, float to, Action? done)
    {
        if (cg == null)
        {
            done?.Invoke();
            return 0;
        }
        if (tweenMgr == null)
        {
            cg.Alpha = to;
            done?.Invoke();
            return 0;
        }
        var t = tweenMgr.CGAlpha(cg, from, to, BoosterFadeTime, true);
        if (done != null) t.OnComplete(SceneObject, done);
        return t.id;
    }

    /// <summary>Pays for a booster; true when it may be applied. Coins short of the price open the free-coins window.</summary>
    public bool UseBooster(PlayerItemType type)
    {
        var m = Field();
        if (m == null || dataMgr == null) return false;
        if (m.IsBoosterEnableWait(type) || matchMgr?.GetEditorState() == GameEditorState.edit) return false;
        int held = dataMgr.GetPlayerItemCount(type);
        int coins = GetSpendableCoins();
        int price = matchMgr?.GetBoosterCost(type) ?? 0;
        int tprice = GetBoosterTipsCost(type);
        bool bought = false;
        if (m.IsBoosterFreeTips(type))
        {
            if (tprice < 1) { }
            else if (held > 0) dataMgr.RemovePlayerItem(type, 1, true, true);
            else if (coins >= tprice)
            {
                RemovePlayerCoinsForBooster(tprice, type);
                bought = true;
            }
        }
        else if (held > 0) dataMgr.RemovePlayerItem(type, 1, true, type == PlayerItemType.wild);
        else if (coins < price)
        {
            wndMgr?.CreateWindow<FreeCoins>(WndType.window);
            return false;
        }
        else
        {
            RemovePlayerCoinsForBooster(price, type);
            bought = true;
        }
        matchMgr?.AddBoosterUse(type, bought);
        ref var g = ref GameRef(out bool ok);
        if (ok)
            analyticMgr?.D2DBonusSpend(g.level_info.loc_level_index + 1, g.level_info.level_table_id, g.level_info.level_num, GetTLELevel(),
                g.play_level_xbt, type, 1, dataMgr.GetPlayerItemCount(type));
        return true;
    }

    /// <summary>
    /// Pays a price from the credited coins first; what they lack comes from the level's coins not yet credited,
    /// which the commit then credits less that part.
    /// </summary>
    public void RemovePlayerCoinsForBooster(int cost, PlayerItemType type)
    {
        if (dataMgr == null) return;
        // the purchase's ordinal is read before this purchase is booked
        string detail = GetStorOpenDetailed(type);
        int credited = dataMgr.GetPlayerItemCount(PlayerItemType.coins);
        ref var g = ref GameRef(out bool ok);
        int fromLevel = ok && !g.level_coins_credited ? Math.Clamp(cost - credited, 0, Math.Max(0, g.level_coins_shown - g.level_coins_spent)) : 0;
        dataMgr.RemovePlayerItem(PlayerItemType.coins, cost - fromLevel, true, false);
        if (ok)
        {
            g.level_coins_spent += fromLevel;
            g.player_total_coins -= cost;
        }
        // the counter drops by the price alone: it shows the coins still to spend, the level's own included
        MoveEndPlayerCoinsText();
        int coins = GetSpendableCoins();
        matchMgr?.AddGameCoinsSpent(cost);
        if (ok && analyticMgr != null)
        {
            int loc = g.level_info.loc_level_index + 1, placement = g.level_info.level_table_id, level = g.level_info.level_num;
            analyticMgr.D2DBonusGet(loc, placement, level, type, "Coins", "none", 1, g.play_level_xbt, dataMgr.GetPlayerItemCount(type));
            analyticMgr.D2DCoinsSpend(loc, placement, level, GetTLELevel(), g.play_level_xbt, (int)g.showtype, "Boosters", detail, cost, coins);
        }
        switch (type)
        {
            case PlayerItemType.extra:
                dataMgr.AddPlayerBuyExtraCount();
                if (dataMgr.GetPlayerBuyExtraCount() == 1) analyticMgr?.ExtraFistBuy();
                break;
            case PlayerItemType.undo:
                dataMgr.AddPlayerBuyUndoCount();
                if (dataMgr.GetPlayerBuyUndoCount() == 1) analyticMgr?.UndoFistBuy();
                break;
            case PlayerItemType.wild:
                dataMgr.AddPlayerBuyWildCount();
                if (dataMgr.GetPlayerBuyWildCount() == 1) analyticMgr?.WildFistBuy();
                break;
        }
    }

    /// <summary>The analytics detail of a purchase: the booster and the ordinal of this purchase in the level.</summary>
    public string GetStorOpenDetailed(PlayerItemType type)
    {
        ref var g = ref GameRef(out bool ok);
        int n = !ok ? 1 : 1 + type switch
        {
            PlayerItemType.wild => g.used_wild_bought,
            PlayerItemType.extra => g.used_extra_bought,
            PlayerItemType.undo => g.used_undo_bought,
            _ => 0,
        };
        return type switch
        {
            PlayerItemType.wild => string.Format("Level_WildCard_{0}", GetCountStr(n)),
            PlayerItemType.extra => string.Format("Level_Extra_5_Cards_{0}", GetCountStr(n)),
            PlayerItemType.undo => string.Format("Level_Undo_{0}", GetCountStr(n)),
            _ => "other",
        };
    }

    public static string GetCountStr(int n) => n > 4 ? "4+" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The event level's number for analytics; 0 for a normal level.</summary>
    public int GetTLELevel()
    {
        ref var g = ref GameRef(out bool ok);
        if (!ok || g.showtype != GameType.tle || dataMgr == null) return 0;
        return dataMgr.GetTLELevelInfo().placement_index + 1;
    }

    public string GetAnalyticTypeGeneral()
    {
        ref var g = ref GameRef(out bool ok);
        if (ok && g.showtype == GameType.tle) return "TLE";
        return Field()?.HasDeckCard() == false ? "Level_End" : "Level_Play";
    }

    /// <summary>The common refusals of the three taps; a waiting idle hint is shown at once instead.</summary>
    private bool BoosterTapRefused(GameFieldInfo? m)
    {
        if (m == null || m.IsGameComplete() || m.IsCardFallExists()) return true;
        if (!m.IsWaitTipsTimerExists()) return false;
        m.CreateCardTipsClick();
        m.ClearWaitTipsTimer();
        return true;
    }

    private bool TipsElsewhere(GameFieldInfo m, TipsGCBtnType button) => m.IsTipsActive() && wndMgr?.IsBtnTipsCmp(button) != true;

    /// <summary>The undo button.</summary>
    public void OnBooster1Click()
    {
        var m = Field();
        if (BoosterTapRefused(m) || TipsElsewhere(m!, TipsGCBtnType.booster1)) return;
        bool tut = m!.IsBoosterFreeTips(PlayerItemType.undo);
        if (!UseBooster(PlayerItemType.undo)) return;
        if (tut && dataMgr != null)
        {
            dataMgr.SetCustomTipsActive(1011);
            dataMgr.SetCustomTipsComplete(1011);
        }
        dataMgr?.SaveData();
        m.CardPlayUndo();
        soundMgr?.SendWwiseEvent(WwiseName.booster_undo, 0);
    }

    /// <summary>The five-cards button.</summary>
    public void OnBooster2Click()
    {
        var m = Field();
        if (BoosterTapRefused(m)) return;
        bool tut = m!.IsBoosterFreeTips(PlayerItemType.extra);
        if (!UseBooster(PlayerItemType.extra)) return;
        if (tut && dataMgr != null)
        {
            dataMgr.SetCustomTipsActive(1012);
            dataMgr.SetCustomTipsComplete(1012);
        }
        m.AddExtraCards(5);
        m.AddLevelUseExtra(1);
        ref var g = ref GameRef(out bool ok);
        if (ok && dataMgr != null)
        {
            if (g.showtype == GameType.game) dataMgr.AddPlayerLevelUsedExtra();
            else dataMgr.SetTLEPlayUsedExtra(dataMgr.GetTLEPlayUsedExtra(TLEType.tle) + 1, TLEType.tle);
        }
        dataMgr?.SaveData();
        soundMgr?.SendWwiseEvent(WwiseName.plus_five_get, 0);
    }

    /// <summary>The wild-card button.</summary>
    public void OnBooster3Click()
    {
        var m = Field();
        if (BoosterTapRefused(m) || m!.IsHandWild() || TipsElsewhere(m, TipsGCBtnType.booster3)) return;
        bool tut = m.IsBoosterFreeTips(PlayerItemType.wild);
        if (!UseBooster(PlayerItemType.wild)) return;
        if (tut && dataMgr != null)
        {
            dataMgr.SetCustomTipsActive(1014);
            dataMgr.SetCustomTipsComplete(1014);
        }
        if (GetBoosterInfo(PlayerItemType.wild)?.anim is { } anim)
        {
            anim.ResetTrigger("Dance");
            anim.SetTrigger("Reset");
        }
        HideBoosterImmedatly(PlayerItemType.wild);
        m.AddWildCard();
        dataMgr?.SaveData();
        SetBoosterLabel(PlayerItemType.wild);
    }

    /// <summary>The button goes at once and a burst is left where it was, gone after 2 s.</summary>
    public void HideBoosterImmedatly(PlayerItemType type)
    {
        if (GetBoosterInfo(type)?.main_go is not { } go) return;
        go.SetActive(false);
        go.Transform.LocalScale = Vector3.One;
        if (Resources.Load(WildCardParticle) is not SceneObject template) return;
        var parent = bodytr ?? Transform;
        var p = EngineObject.Instantiate(template, parent, false);
        p.Transform.Position = go.Transform.Position;
        p.Transform.LocalScale = Vector3.One;
        EngineObject.Destroy(p, 2f);
    }

    /// <summary>Shows a booster button again: its image grows from nothing to its size in 0.2 s.</summary>
    public void ShowBooster(PlayerItemType type)
    {
        if (GetBoosterInfo(type) is not { main_go: { } go } b) return;
        go.SetActive(true);
        var icon = b.image?.Transform ?? go.Transform;
        if (tweenMgr == null) icon.LocalScale = Vector3.One;
        else tweenMgr.Scale(icon, new Vector3(0, 0, 1), Vector3.One, 0.2f, true).SetEase(Easing.Ease.EaseOutBack);
    }

    // the rewarded-video path: no provider exists, so nothing reaches these

    public void OnBoosterAds3Click() => StartAdsRequest(ref is_ads_extra_3_start);

    public void OnBoosterAds2Click() => StartAdsRequest(ref is_ads_extra_2_start);

    private void StartAdsRequest(ref bool flag)
    {
        if (is_ads_extra_3_start || is_ads_extra_2_start) return;
        flag = true;
        wndMgr?.CreateWindow("LockScreen", WndType.lockscreen);
    }

    public void AddAdsVideoReward(int card_count)
    {
        var m = Field();
        if (m == null) return;
        m.AddExtraCards(card_count);
        m.AddUserAdsExtraCount();
        soundMgr?.SendWwiseEvent(WwiseName.plus_five_get, 0);
    }

    public void OnStore()
    {
        GetAnalyticTypeGeneral();
        GetTLELevel();
    }
}
