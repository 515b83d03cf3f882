using Kit.Utilites;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The level chest: one entry per item the level can earn, each counting toward its latest total in about
// 0.35 s; the coins entry exists but never shows.
public partial class GameConsole
{
    public const float ChestCountTime = 0.35f;
    public const string ChestGridPath = "Top/Container/Chest/Mask/Grid/Grid/";

    /// <summary>The chest entries in the order they are created, with their names and icons.</summary>
    public static readonly (PlayerItemType Type, string Name, string Sprite)[] ChestEntries =
    [
        (PlayerItemType.coins, "Coin", "GCCoin"),
        (PlayerItemType.star, "Star", "GCStar"),
        (PlayerItemType.chips, "Chips", "ChipsMod"),
        (PlayerItemType.pentacles, "Perk_1", "Perk1"),
        (PlayerItemType.sword, "Perk_2", "Perk2"),
        (PlayerItemType.cups, "Perk_3", "Perk3"),
        (PlayerItemType.wands, "Perk_4", "Perk4"),
    ];

    /// <summary>One chest entry: the value it counts toward and the value shown.</summary>
    public sealed class GameChestInfo
    {
        public Transform? main_tr, icon_tr;
        public Text? text;
        public int value, show_value;
    }

    /// <summary>A running count-up of one entry.</summary>
    public struct ChestInfoValueMove
    {
        public PlayerItemType type;
        public GameChestInfo info;
        public int delta_value;
    }

    public readonly Dictionary<PlayerItemType, GameChestInfo> game_chest_dic = new();
    public readonly List<ChestInfoValueMove> value_move_pool = new();
    public float chest_pulse_time;
    /// <summary>The armed opening animation: its delay and the time waited so far; negative when none is armed.</summary>
    public float chest_anim_delay = -1, chest_anim_waited;
    private LegacyAnimation? chest_icon_anim;

    public void InitGameChestPanel()
    {
        game_chest_dic.Clear();
        value_move_pool.Clear();
        var grid = GetWidget(ChestGridPath.TrimEnd('/'))?.Transform;
        foreach (var e in ChestEntries)
        {
            var tr = grid?.Find(e.Name);
            if (tr != null) AddGameChestItem(e.Type, tr);
        }
        GetChestItemTr(PlayerItemType.coins)?.SceneObject.SetActive(false);
        chest_icon_anim = chest_tr?.SceneObject.GetComponent<LegacyAnimation>();
    }

    public void AddGameChestItem(PlayerItemType type, Transform tr)
    {
        game_chest_dic[type] = new GameChestInfo
        {
            main_tr = tr,
            icon_tr = tr.Find("Icon"),
            text = tr.Find("Text")?.SceneObject.GetComponent<Text>(),
        };
    }

    public Transform? GetChestItemTr(PlayerItemType type) => game_chest_dic.TryGetValue(type, out var c) ? c.main_tr : null;

    /// <summary>Level start: every entry at 0, shown when the level can earn its item.</summary>
    public void SetGameChest()
    {
        var m = Field();
        foreach (var e in ChestEntries)
        {
            SetChestItemCount(e.Type, 0);
            bool show = m != null && e.Type switch
            {
                PlayerItemType.star => m.IsStarComboExists(),
                PlayerItemType.chips => m.IsChipsExists(),
                PlayerItemType.pentacles => m.GetFieldModCount(CardModifier.pentacles) > 0,
                PlayerItemType.sword => m.GetFieldModCount(CardModifier.sword) > 0,
                PlayerItemType.cups => m.GetFieldModCount(CardModifier.cups) > 0,
                PlayerItemType.wands => m.GetFieldModCount(CardModifier.wands) > 0,
                _ => false,
            };
            GetChestItemTr(e.Type)?.SceneObject.SetActive(show);
        }
        LayoutChest();
        main_combo_go?.SetActive(m == null || m.IsComboExists());
        chest_anim_delay = -1;
    }

    public void SetChestItemCount(PlayerItemType type, int count)
    {
        if (!game_chest_dic.TryGetValue(type, out var c)) return;
        c.value = c.show_value = count;
        if (c.text != null) c.text.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = value_move_pool.Count - 1; i >= 0; i--)
            if (value_move_pool[i].type == type) value_move_pool.RemoveAt(i);
    }

    /// <summary>Lays out the entries that are shown now.</summary>
    public void LayoutChestEntries() => LayoutChest();

    /// <summary>
    /// The visible entries stand in one row right of the chest icon, each icon with its number at the coin
    /// counter's size; the chest's panel is as wide as its row.
    /// </summary>
    private void LayoutChest()
    {
        int shown = 0;
        foreach (var e in ChestEntries)
            if (GetChestItemTr(e.Type) is RectTransform { SceneObject.ActiveSelf: true }) shown++;
        float width = ChestPanelWidth(shown), left = -width / 2;
        if (top_chest_pt?.Transform is RectTransform strip)
        {
            strip.SizeDelta = strip.SizeDelta with { X = width };
            if (strip.Find("Back") is RectTransform back) back.SizeDelta = back.SizeDelta with { X = width };
        }
        if (chest_tr?.Parent is RectTransform icon) icon.AnchoredPosition = icon.AnchoredPosition with { X = left + ChestPad + ChestIconWidth / 2 };
        int k = 0;
        foreach (var e in ChestEntries)
        {
            if (GetChestItemTr(e.Type) is not RectTransform rt || !rt.SceneObject.ActiveSelf) continue;
            float x = left + ChestPad + ChestIconWidth + ChestGap + ChestEntryStep * (k + 0.5f);
            rt.AnchoredPosition = new Vector2(x - ChestGridLeft, -ChestGridY);
            rt.LocalScale = Vector3.One;
            k++;
        }
    }

    /// <summary>The chest panel's width with that many entries shown.</summary>
    public static float ChestPanelWidth(int shown) => 2 * ChestPad + ChestIconWidth + ChestGap + ChestEntryStep * shown;

    /// <summary>The widest the chest panel gets: every entry but the coins' shown.</summary>
    public static float ChestPanelMostWidth => ChestPanelWidth(ChestEntries.Length - 1);

    // the panel's parts across: its pad, the chest icon, the gap after it and one step per entry; the entries'
    // grid has its left edge and its drop in the panel's units
    public const float ChestPad = 8f, ChestIconWidth = 64f, ChestGap = 6f, ChestEntryStep = 88f;
    private const float ChestGridLeft = -90f, ChestGridY = -4.33f;

    public static int ChestStep(int target, int shown, float smoothDelta)
    {
        int frames = Math.Max(1, (int)MathF.Floor(ChestCountTime / smoothDelta));
        int step = (target - shown) / frames;
        if (step <= 0 && target >= 1) step = 1;
        if (step >= 0 && target <= -1) step = -1;
        return step;
    }

    public void MoveChestValue(PlayerItemType type, int target)
    {
        if (!game_chest_dic.TryGetValue(type, out var c)) return;
        c.value = target;
        float smooth = EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f;
        var rec = new ChestInfoValueMove { type = type, info = c, delta_value = ChestStep(target, c.show_value, Math.Max(smooth, 1e-4f)) };
        for (int i = 0; i < value_move_pool.Count; i++)
        {
            if (value_move_pool[i].type != type) continue;
            value_move_pool[i] = rec;
            return;
        }
        value_move_pool.Add(rec);
    }

    /// <summary>One frame of every count-up, last record first.</summary>
    public void RunChestValue()
    {
        for (int i = value_move_pool.Count - 1; i >= 0; i--)
        {
            var r = value_move_pool[i];
            var c = r.info;
            c.show_value += r.delta_value;
            if ((r.delta_value > 0 && c.show_value > c.value) || r.delta_value == 0 || (r.delta_value < 0 && c.show_value < c.value))
                c.show_value = c.value;
            if (c.show_value < 0) c.value = c.show_value = 0;
            // written in place: the count runs every frame while it moves
            c.text?.SetNumber(c.show_value);
            if (c.show_value == c.value) value_move_pool.RemoveAt(i);
        }
    }

    public int GetChestValue(PlayerItemType type) => game_chest_dic.TryGetValue(type, out var c) ? c.show_value : 0;

    public void ChangeGameCoinsUp(int count) => MoveChestValue(PlayerItemType.coins, count);

    public void ChangeGameCoinsDown(int count) => MoveChestValue(PlayerItemType.coins, -count);

    /// <summary>The chest icon swells to 1.1 and settles back in 0.1 s.</summary>
    public void ShowChestCoins()
    {
        if (tweenMgr != null && chest_tr != null) tweenMgr.Scale(chest_tr, new Vector3(1.1f, 1.1f, 1), Vector3.One, 0.1f, true);
        else chest_pulse_time = 0.1f;
    }

    /// <summary>Arms the chest's opening, played once after the delay.</summary>
    public void PlayChestAnim(float delay)
    {
        chest_anim_delay = delay;
        chest_anim_waited = 0;
    }

    /// <summary>The top strip's frame: chest opening, combo icon and points, coin counter, chest count-ups.</summary>
    private void RunChest()
    {
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0;
        if (chest_anim_delay >= 0)
        {
            chest_anim_waited += dt;
            if (chest_anim_waited > chest_anim_delay)
            {
                chest_anim_delay = -1;
                chest_icon_anim?.Play("ChestOpen");
            }
        }
        RunComboImage();
        RunComboPoints();
        RunPlayerCoins();
        RunChestValue();
        if (chest_pulse_time > 0 && chest_tr != null)
        {
            chest_pulse_time -= dt;
            float s = 1 + 0.1f * Math.Clamp(chest_pulse_time / 0.1f, 0, 1);
            chest_tr.LocalScale = new Vector3(s, s, 1);
        }
    }

    /// <summary>The panel point of the chest icon of a modifier's item; the origin for others.</summary>
    public Vector3 GetModPos(CardModifier modifier)
    {
        var item = modifier switch
        {
            CardModifier.coins => PlayerItemType.coins,
            CardModifier.chips => PlayerItemType.chips,
            CardModifier.cups => PlayerItemType.cups,
            CardModifier.wands => PlayerItemType.wands,
            CardModifier.sword => PlayerItemType.sword,
            CardModifier.pentacles => PlayerItemType.pentacles,
            _ => PlayerItemType.none,
        };
        if (item == PlayerItemType.coins) return GetChestPos();
        if (!game_chest_dic.TryGetValue(item, out var c) || c.icon_tr == null || wndMgr == null) return Vector3.Zero;
        return wndMgr.WorldToUISpace(c.icon_tr.Position);
    }

    public Vector3 GetChestItemItemWorldPos(PlayerItemType type)
        => game_chest_dic.TryGetValue(type, out var c) && c.icon_tr != null ? c.icon_tr.Position : chest_tr?.Position ?? Vector3.Zero;

    public Vector3 GetStarIconWorldPos() => GetChestItemItemWorldPos(PlayerItemType.star);

    public Vector3 GetStarIconPos() => wndMgr != null ? wndMgr.WorldToUISpace(GetStarIconWorldPos()) : Vector3.Zero;
}
