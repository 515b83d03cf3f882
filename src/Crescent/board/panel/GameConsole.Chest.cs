using Kit.Utilites;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

// The chest row: one counter per item the level can earn; each counts toward its latest total.
public partial class GameConsole
{
    /// <summary>The items of the chest row, in the order they are laid out.</summary>
    public static readonly PlayerItemType[] ChestItems =
        [PlayerItemType.star, PlayerItemType.chips, PlayerItemType.cups, PlayerItemType.wands, PlayerItemType.sword, PlayerItemType.pentacles];

    private static readonly string[] ChestSprites = ["GCStar", "ChipsMod", "Perk3", "Perk4", "Perk2", "Perk1"];

    /// <summary>One chest counter: the value shown, the total it counts toward and its step per frame.</summary>
    public sealed class ChestCounter
    {
        public RectTransform? root;
        public Image? icon;
        public Text? text;
        public int shown, target, step;
        public bool moving;
    }

    public readonly ChestCounter[] chest_counters = new ChestCounter[6];
    public float chest_pulse_time;
    public float chest_anim_time;

    private static int ChestIndex(PlayerItemType type) => Array.IndexOf(ChestItems, type);

    private ChestCounter? Counter(PlayerItemType type)
    {
        int i = ChestIndex(type);
        if (i < 0) return null;
        var c = chest_counters[i];
        if (c != null) return c;
        c = chest_counters[i] = new ChestCounter();
        if (pt_chest_grid == null) return c;
        var root = UiBuild.Object("Counter" + i, pt_chest_grid).Rect();
        root.Place(new Vector2(0, 0.5f), new Vector2(22 + 62 * i, 0), new Vector2(60, 40));
        c.root = root;
        c.icon = UiBuild.Image("Icon", root, Color.White, Presentation.Current.Sprites.Contains(ChestSprites[i]) ? Presentation.Current.Sprites.GetSprite(ChestSprites[i]) : null);
        c.icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-16, 0), new Vector2(30, 30));
        c.text = UiBuild.Text("Text", root, "0", 22, new Color(0.99f, 0.96f, 0.89f));
        c.text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(14, 0), new Vector2(36, 30));
        // only items the level has earned take a place in the row
        root.SceneObject.SetActive(i == 0);
        return c;
    }

    /// <summary>Counts a chest counter toward a new total in about 0.35 s, at least one per frame while rising.</summary>
    public void MoveChestValue(PlayerItemType type, int total)
    {
        var c = Counter(type);
        if (c == null) return;
        c.target = total;
        float smooth = EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f;
        int frames = Math.Max(1, (int)MathF.Floor(0.35f / Math.Max(smooth, 1e-4f)));
        c.step = (total - c.shown) / frames;
        if (total > c.shown && c.step < 1) c.step = 1;
        if (total < c.shown && c.step > -1) c.step = -1;
        c.moving = total != c.shown;
        if (total > 0) c.root?.SceneObject.SetActive(true);
        LayoutChest();
    }

    private void LayoutChest()
    {
        int k = 0;
        for (int i = 0; i < chest_counters.Length; i++)
        {
            var c = chest_counters[i];
            if (c?.root == null || !c.root.SceneObject.ActiveSelf) continue;
            c.root.AnchoredPosition = new Vector2(22 + 62 * k, 0);
            k++;
        }
    }

    public int GetChestValue(PlayerItemType type) => Counter(type)?.shown ?? 0;

    public void ChangeGameCoinsUp(int count) => MoveChestValue(PlayerItemType.coins, count);

    /// <summary>The chest swells to 1.1 and settles back in 0.1 s.</summary>
    public void ShowChestCoins() => chest_pulse_time = 0.1f;

    public void PlayChestAnim(float time) => chest_anim_time = 0.4f + time;

    private void RunChest()
    {
        for (int i = 0; i < chest_counters.Length; i++)
        {
            var c = chest_counters[i];
            if (c == null || !c.moving) continue;
            c.shown += c.step;
            if (c.step >= 0 ? c.shown >= c.target : c.shown <= c.target)
            {
                c.shown = c.target;
                c.moving = false;
            }
            if (c.text != null) c.text.Content = LocalizationUtility.GetFormatNumber(c.shown);
        }
        float dt = EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0;
        if (chest_tr == null) return;
        float s = 1;
        if (chest_pulse_time > 0)
        {
            chest_pulse_time -= dt;
            s = 1 + 0.1f * Math.Clamp(chest_pulse_time / 0.1f, 0, 1);
        }
        if (chest_anim_time > 0)
        {
            chest_anim_time -= dt;
            s = Math.Max(s, 1 + 0.15f * MathF.Sin(Math.Clamp(chest_anim_time / 0.4f, 0, 1) * MathF.PI));
        }
        chest_tr.LocalScale = new Vector3(s, s, 1);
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
        var c = item == PlayerItemType.none ? null : Counter(item);
        if (c?.icon == null || wndMgr == null) return Vector3.Zero;
        c.root?.SceneObject.SetActive(true);
        LayoutChest();
        return wndMgr.WorldToUISpace(c.icon.Transform.Position);
    }

    public Vector3 GetStarIconWorldPos() => Counter(PlayerItemType.star)?.icon?.Transform.Position ?? Vector3.Zero;

    public Vector3 GetStarIconPos() => wndMgr != null ? wndMgr.WorldToUISpace(GetStarIconWorldPos()) : Vector3.Zero;
}
