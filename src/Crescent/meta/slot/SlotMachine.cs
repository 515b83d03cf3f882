/*
 * Shows and totals what the slot machine pays during one visit. OnReward gives a win its row and
 * sets the timers. From then on OnUpdate drives RunReward, which pops the icon up in the centre,
 * flies it to the row and finishes in EndFlight, and RunCount, which counts the row's number up.
 * Both keep their state in fields, so there is one flight and one count-up at a time. Init must
 * have filled the rows before the first win. OnSlotClose copies the row totals into a reward task
 * and then changes the location.
 */
using System;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The slot machine's upper console: the row of rewards won during this visit, the flight of each new
/// win into its row item with the count-up, the coin effects, and the close and options buttons. Leaving
/// hands the visit's totals to the reward window.
/// </summary>
public class SlotMachine : BaseConsole, ISlotRewardConsole
{
    /// <summary>
    /// Paths in the order of items_arr, so both need the same length. The names do not tie a row to
    /// a kind: OnReward hands rows out from index 0, so if the first win is a wild, it takes
    /// Item_Coins and gets the wild icon.
    /// </summary>
    public static readonly string[] ItemPaths =
    [
        "TopLeft/Container/Grid/Item_Coins", "TopLeft/Container/Grid/Item_Undo", "TopLeft/Container/Grid/Item_Wild",
        "TopLeft/Container/Grid/Item_Free", "TopLeft/Container/Grid/Item_Plus",
    ];

    public sealed class ItemInfo
    {
        public PlayerItemType type;
        public RectTransform? main_tr;
        public CanvasGroup? cg;
        public Text? text;
        public Image? img;
        /// <summary>
        /// The visit's total for this row. It rises when the icon lands, not when OnReward runs,
        /// and zero also marks a row that has not popped in yet.
        /// </summary>
        public int reward_count;
    }

    public readonly ItemInfo[] items_arr = new ItemInfo[5];
    /// <summary>
    /// Number of rows taken so far, which makes it the index of the next free row.
    /// </summary>
    public int reward_num;
    public SceneObject? reward_main_tr;
    public RectTransform? reward_icon_tr;
    public Text? reward_icon_text;
    public Text? reward_icon_name;
    public Image? reward_icon_img;
    public Image? ring_img;
    public readonly SceneObject?[] coin_ps = new SceneObject?[6];
    /// <summary>
    /// Kind and amount of the win in flight, held from OnReward until EndFlight passes them to the
    /// count-up.
    /// </summary>
    public PlayerItemType reward_type;
    public int reward_count;
    /// <summary>
    /// All in seconds. The two waits run down to zero, while curtm_rewrad_move runs up to
    /// tm_rewrad_move.
    /// </summary>
    public float tm_rewrad_create_wait, tm_rewrad_move_wait, tm_rewrad_move, curtm_rewrad_move;
    public bool is_move_reward, is_created_reward, is_sound_reward, is_sound_reward_swoosh;
    public Vector3 item_start_pos, item_end_pos;
    public Text? count_text;
    public PlayerItemType count_type;
    public bool start_show_count;
    public float tm_count_wait, tm_count_sound_wait;
    /// <summary>
    /// The number now on screen, the number to reach, and the step added per frame.
    /// </summary>
    public int last_count_number, show_count_number, delta_count_number;
    /// <summary>
    /// The row the icon flies to. It is null until the first win, and RunReward does nothing while
    /// it is.
    /// </summary>
    private ItemInfo? flightItem;
    private DataMgr? dataMgr;
    private LocationMgr? locMgr;
    private bool built;

    /// <summary>
    /// True from OnReward until EndFlight, so it covers the waits before the flight but not the
    /// count-up after it.
    /// </summary>
    public bool IsMoveReward => is_move_reward;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnSlotClose), OnSlotClose);
        AddHandler(nameof(OnOptions), OnOptions);
    }

    public override void OnShow()
    {
        base.OnShow();
        canClose = true;
    }

    public override void Init(bool firstTime)
    {
        base.Init(firstTime);
        // The lookups run once. A node that is missing leaves its field null, and the later steps
        // skip what is null.
        if (!firstTime || built) return;
        built = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        locMgr = WorldModelLocator.GetModelInstance<LocationMgr>();
        for (int i = 0; i < items_arr.Length; i++)
        {
            var tr = bodytr?.Find(ItemPaths[i]) as RectTransform;
            var item = new ItemInfo
            {
                main_tr = tr,
                cg = tr?.SceneObject.GetComponent<CanvasGroup>(),
                text = tr?.Find("Text")?.SceneObject.GetComponent<Text>(),
                img = tr?.Find("Icon")?.SceneObject.GetComponent<Image>(),
            };
            if (item.text != null) item.text.Content = string.Format("{0}", 0);
            // Rows stay hidden until a win takes them.
            tr?.SceneObject.SetActive(false);
            items_arr[i] = item;
        }
        reward_main_tr = bodytr?.Find("Center/Reward")?.SceneObject;
        reward_icon_tr = bodytr?.Find("Center/Reward/Item") as RectTransform;
        reward_icon_text = reward_icon_tr?.Find("Text")?.SceneObject.GetComponent<Text>();
        reward_icon_name = reward_icon_tr?.Find("Name")?.SceneObject.GetComponent<Text>();
        reward_icon_img = reward_icon_tr?.Find("Icon")?.SceneObject.GetComponent<Image>();
        ring_img = bodytr?.Find("Center/Reward/RingBig")?.SceneObject.GetComponent<Image>();
        string[] ps = ["Center/ParticleCoins1", "Center/ParticleCoins2", "Center/ParticleCoins1_1", "Center/ParticleCoins1_2", "Center/ParticleCoins2_1", "Center/ParticleCoins2_2"];
        for (int i = 0; i < ps.Length; i++) coin_ps[i] = bodytr?.Find(ps[i])?.SceneObject;
        reward_main_tr?.SetActive(false);
    }

    public static string ItemSprite(PlayerItemType type) => type switch
    {
        PlayerItemType.wild => "Wild_M_Slot",
        PlayerItemType.undo => "Undo_M_Slot",
        PlayerItemType.free => "Free_M_Slot",
        PlayerItemType.extra => "Extra_M_Slot",
        PlayerItemType.coins => "Coins_M",
        _ => "",
    };

    /// <summary>
    /// The null check matters before Init, when the array is still empty. Asking for none gives
    /// null even if a row holds that value.
    /// </summary>
    public ItemInfo? FindItem(PlayerItemType type) => Array.Find(items_arr, i => i != null && i.type == type && type != PlayerItemType.none);

    public void OnReward(PlayerItemType item_type, int count)
    {
        reward_type = item_type;
        reward_count = count;
        var item = FindItem(item_type);
        if (item == null)
        {
            CDebug.LogFormat("get new number info={0}", reward_num);
            // With all five rows taken, a sixth kind stops here and starts no flight.
            if (reward_num >= items_arr.Length) return;
            item = items_arr[reward_num];
            item.type = item_type;
            // The second sprite lookup runs only when the first returns null.
            if (item.img != null) item.img.Sprite = wndMgr?.GetSpriteCompressCashe(ItemSprite(item_type)) ?? wndMgr?.GetSpriteCashe(ItemSprite(item_type));
            reward_num++;
        }
        flightItem = item;
        item.main_tr?.SceneObject.SetActive(true);
        // A row with no total yet is shrunk to nothing. It is active, so its position can be read
        // as the flight's target, and EndFlight recognises the tiny scale and pops it in.
        if (item.reward_count == 0 && item.main_tr != null) item.main_tr.LocalScale = Vector3.Zero;
        count_text = item.text;
        if (reward_icon_tr != null)
        {
            reward_icon_tr.AnchoredPosition = Vector2.Zero;
            reward_icon_tr.LocalScale = Vector3.Zero;
            // Read only after the icon is back in the centre, since the last flight left it at a
            // row.
            item_start_pos = reward_icon_tr.Position;
        }
        if (reward_icon_text != null) reward_icon_text.Content = count.ToString();
        if (reward_icon_name != null) reward_icon_name.Content = RewardTexts.ItemName(item_type);
        if (reward_icon_img != null) reward_icon_img.Sprite = wndMgr?.GetSpriteCompressCashe(ItemSprite(item_type)) ?? wndMgr?.GetSpriteCashe(ItemSprite(item_type));
        // The icon appears after 0.6 s, leaves about 1 s later and flies for 0.8 s, so it lands
        // roughly 2.4 s after the win.
        tm_rewrad_create_wait = 0.6f;
        tm_rewrad_move_wait = 1f;
        tm_rewrad_move = 0.8f;
        curtm_rewrad_move = 0f;
        // These flags let each one-time step of RunReward run again for the new win.
        is_created_reward = is_sound_reward = is_sound_reward_swoosh = false;
        is_move_reward = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        float dt = FrameDelta;
        RunReward(dt);
        RunCount(dt);
    }

    /// <summary>
    /// Works as a chain of stages, one call per frame: wait, sound and pop-in, second wait, swoosh,
    /// flight. A stage that is not finished returns early, so the order of the blocks is the order
    /// on screen.
    /// </summary>
    private void RunReward(float dt)
    {
        if (!is_move_reward || flightItem == null) return;
        if (tm_rewrad_create_wait > 0f)
        {
            tm_rewrad_create_wait -= dt;
            return;
        }
        if (!is_sound_reward)
        {
            is_sound_reward = true;
            soundMgr?.SendWwiseEvent(WwiseName.slot_reward, 0f);
        }
        if (!is_created_reward)
        {
            is_created_reward = true;
            reward_main_tr?.SetActive(true);
            if (ring_img != null) ring_img.Color = ring_img.Color with { A = 0.41f };
            if (reward_icon_tr != null)
            {
                if (tweenMgr != null) tweenMgr.Scale(reward_icon_tr, Vector3.Zero, Vector3.One, 0.25f, true).SetEase(Easing.Ease.EaseOutBack);
                else reward_icon_tr.LocalScale = Vector3.One;
            }
            // The target is read here, at least 0.6 s after the row was switched on, and set 50
            // units left of and below the row's position.
            var end = flightItem.main_tr?.Position ?? Vector3.Zero;
            item_end_pos = end - new Vector3(50f, 50f, 0f);
            return;
        }
        if (tm_rewrad_move_wait > 0f)
        {
            tm_rewrad_move_wait -= dt;
            return;
        }
        if (!is_sound_reward_swoosh)
        {
            is_sound_reward_swoosh = true;
            soundMgr?.SendWwiseEvent(WwiseName.slot_whoosh, 0f);
        }
        curtm_rewrad_move += dt;
        // The share of the flight done, capped at 1 so that a long frame cannot carry x past the
        // target or make the ring's alpha negative.
        float t = Math.Clamp(curtm_rewrad_move / tm_rewrad_move, 0f, 1f);
        if (reward_icon_tr != null)
        {
            float x = item_start_pos.X + (item_end_pos.X - item_start_pos.X) * t;
            // x moves evenly while y follows EaseInBack, which first pulls back a little and then
            // speeds up, so the path is a curve and not a straight line.
            float y = item_start_pos.Y + (item_end_pos.Y - item_start_pos.Y) * Easing.EaseTween(Easing.Ease.EaseInBack, curtm_rewrad_move / tm_rewrad_move);
            reward_icon_tr.Position = new Vector3(x, y, item_start_pos.Z);
        }
        // The ring fades with the flight: alpha is 0.41 at the start, 0.205 halfway and 0 at the
        // end.
        if (ring_img != null) ring_img.Color = ring_img.Color with { A = 0.41f * (1f - t) };
        if (curtm_rewrad_move <= tm_rewrad_move) return;
        EndFlight();
    }

    /// <summary>
    /// Called from RunReward once the flight time has passed. It adds the win to the row through
    /// StartShowPlayerCoins and clears is_move_reward last, which stops RunReward until the next
    /// OnReward.
    /// </summary>
    private void EndFlight()
    {
        var item = flightItem!;
        if (reward_icon_tr != null && tweenMgr != null) tweenMgr.Scale(reward_icon_tr, Vector3.One, Vector3.Zero, 0.25f, true);
        soundMgr?.SendWwiseEvent(WwiseName.slot_blue_label, 0f);
        // Only a row still shrunk by OnReward pops in. One that already shows an earlier win keeps
        // its size.
        if (item.main_tr != null && item.main_tr.LocalScale.X < 0.1f)
        {
            if (tweenMgr != null) tweenMgr.Scale(item.main_tr, item.main_tr.LocalScale, Vector3.One, 0.25f, true);
            else item.main_tr.LocalScale = Vector3.One;
        }
        StartShowPlayerCoins(reward_type, reward_count);
        reward_main_tr?.SetActive(false);
        var particle = Resources.Load<SceneObject>("Windows/Element/SlotMachine/GetItem_Particle");
        if (particle != null && item.main_tr != null)
        {
            var fx = EngineObject.Instantiate(particle, item.main_tr, false);
            fx.Transform.LocalPosition = Vector3.Zero;
            // The effect object is removed after 2 s, so repeated wins do not pile them up under
            // the row.
            Destroy(fx, 2f);
        }
        is_move_reward = false;
    }

    /// <summary>Counts the row item up to its new total in about 1.5 s, with the counter sounds for coins.</summary>
    public void StartShowPlayerCoins(PlayerItemType item_type, int count)
    {
        // There is only one set of counting fields. If another row is still counting, its text
        // jumps to its full total before the fields are taken over.
        if (start_show_count && count_type != item_type && FindItem(count_type) is { } other && other.text != null)
            other.text.Content = other.reward_count.ToString();
        var item = FindItem(item_type);
        if (item == null) return;
        count_type = item_type;
        count_text = item.text;
        // Starts from the row's full old total, even if an earlier count-up of the same kind had
        // not reached it on screen.
        last_count_number = item.reward_count;
        show_count_number = item.reward_count + count;
        // The total is stored at once and only the text lags behind, so leaving during the
        // count-up still hands over the full amount.
        item.reward_count = show_count_number;
        float smooth = EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f;
        // Frames that fit into 1.5 s. At 0.02 s per frame that is 75, so a win of 300 adds 4 per
        // frame. The lower limit on the frame time avoids a division by zero.
        int frames = (int)MathF.Floor(1.5f / MathF.Max(smooth, 0.0001f));
        delta_count_number = (show_count_number - last_count_number) / (frames < 2 ? 1 : frames);
        // Integer division can give 0, which would never reach the target, so the step is at least
        // 1. A win of 30 over 75 frames thus adds 1 per frame and ends after 30 frames.
        if (delta_count_number < 2) delta_count_number = 1;
        tm_count_wait = 0.2f;
        tm_count_sound_wait = 0f;
        start_show_count = true;
    }

    /// <summary>
    /// Holds for 0.2 s, then adds one step per call. The frame that reaches the target still writes
    /// the text, and the next call ends the count-up.
    /// </summary>
    private void RunCount(float dt)
    {
        if (!start_show_count) return;
        if (tm_count_wait > 0f)
        {
            tm_count_wait -= dt;
            return;
        }
        if (last_count_number >= show_count_number)
        {
            start_show_count = false;
            return;
        }
        // The cap keeps the last step from passing the total: 298 plus 4 with a target of 300
        // shows 300.
        last_count_number = Math.Min(last_count_number + delta_count_number, show_count_number);
        if (count_type == PlayerItemType.coins)
        {
            // Spaces the ticking sound at least 0.06 s apart instead of playing it on every frame.
            // The final number gets its own sound whatever the timer says.
            tm_count_sound_wait -= dt;
            if (last_count_number >= show_count_number) soundMgr?.SendWwiseEvent(WwiseName.money_counter_last, 0f);
            else if (tm_count_sound_wait <= 0f)
            {
                soundMgr?.SendWwiseEvent(WwiseName.money_counter, 0f);
                tm_count_sound_wait = 0.06f;
            }
        }
        if (count_text != null) count_text.Content = last_count_number.ToString();
    }

    public void StartRewardParticles(SlotRewardType reward_type)
    {
        // The indexes follow the order of the ps paths in Init, so both lists must change
        // together. Other reward types give -1 and show no coins.
        int at = reward_type switch
        {
            SlotRewardType.coins1 => 0, SlotRewardType.coins2 => 1, SlotRewardType.coins1_1 => 2,
            SlotRewardType.coins1_2 => 3, SlotRewardType.coins2_1 => 4, SlotRewardType.coins2_2 => 5, _ => -1,
        };
        if (at < 0 || coin_ps[at] is not { } ps || tweenMgr == null) return;
        tweenMgr.Wait(0.6f, SceneObject, () =>
        {
            soundMgr?.SendWwiseEvent(WwiseName.slot_get_money, 0f);
            // The object may be destroyed during the wait, so it is checked when the callback runs
            // and not only when it is set up. The coins show from 0.6 s to 3 s.
            if (EngineObject.IsAlive(ps)) ps.SetActive(true);
        });
        tweenMgr.Wait(3f, SceneObject, () => { if (EngineObject.IsAlive(ps)) ps.SetActive(false); });
    }

    /// <summary>
    /// False also when the current location is no SlotLocation, so a missing scene does not block
    /// the buttons.
    /// </summary>
    private bool ScenePlays() => locMgr?.GetCurrentLocObj<SlotLocation>()?.IsPlay() == true;

    /// <summary>Leaves the machine unless it plays or a purchase holds it; the visit's wins become a reward task.</summary>
    public void OnSlotClose()
    {
        if (ScenePlays() || !canClose || locMgr == null || dataMgr == null) return;
        // The totals are copied into the task before the change of location starts.
        CreateRewardTask();
        locMgr.StartNextLocation(dataMgr.GetPlayerLoc(), false);
    }

    public void OnOptions()
    {
        if (ScenePlays()) return;
        LaterWindows.Create(wndMgr, MainPanel.OptionsClass, WndType.window);
    }

    public void SetCanClose(bool value) => canClose = value;

    public bool IsRewardPlay() => is_move_reward;

    public bool IsRewardExists() => Array.Exists(items_arr, i => i != null && i.reward_count > 0);

    public void CreateRewardTask()
    {
        if (!IsRewardExists() || wndMgr == null) return;
        var task = wndMgr.CreateSlotRewardTask(RewardWndType.slot);
        // Rows without a win are left out, and a kind already in the task keeps the amount it has
        // there.
        foreach (var item in items_arr)
            if (item != null && item.reward_count > 0 && !task.ContainsKey(item.type)) task[item.type] = item.reward_count;
    }
}
