/*
 * Keeps a stack of at most ten chips in line with the player's chip counts and animates it.
 * InitChipSlots records the grid's places and objects, PrepareChips builds the stack and
 * ChipDownOnStart queues its entrance. When a bet is played, SetChipsCountOnPlay queues the spent
 * chips to fly off and StartAddChipCount fills the gap. These methods put entries into lists, and
 * the three Run methods, called from OnUpdate, move the chips and remove finished entries. Chip
 * objects come from a pool and return to it after their fade-out or when PrepareChips rebuilds the
 * stack.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class SlotMachineGame
{
    private static readonly string[] PremiumSprites = ["ChipPremium", "ChipPremium2", "ChipPremium3"];
    private static readonly string[] SimpleSprites = ["ChipSimple", "ChipSimple2", "ChipSimple3"];

    private void InitChipSlots()
    {
        if (chips_grid_tr == null) return;
        for (int i = 0; i < chips_grid_tr.ChildCount; i++)
        {
            var child = chips_grid_tr.GetChild(i);
            child.SceneObject.SetActive(false);
            // The places must be read now, while the grid is untouched: later SetAsLastSibling
            // changes the order of the children and the animations change their positions.
            chips_pos_arr.Add(child is RectTransform rt ? rt.AnchoredPosition : new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
            ships_cashe_pool.Add(new ChipsCashe { go = child.SceneObject, used = false });
        }
    }

    /// <summary>
    /// Hands out the first free chip object and marks it used. When all are in use it clones the
    /// first one and adds the clone to the pool for good. The result is null only if the grid gave
    /// no chips.
    /// </summary>
    private SceneObject? TakeChip()
    {
        for (int i = 0; i < ships_cashe_pool.Count; i++)
            if (!ships_cashe_pool[i].used)
            {
                ships_cashe_pool[i] = ships_cashe_pool[i] with { used = true };
                return ships_cashe_pool[i].go;
            }
        if (ships_cashe_pool.Count == 0 || chips_grid_tr == null) return null;
        var copy = EngineObject.Instantiate(ships_cashe_pool[0].go, chips_grid_tr, false);
        copy.SetActive(false);
        ships_cashe_pool.Add(new ChipsCashe { go = copy, used = true });
        return copy;
    }

    /// <summary>
    /// Only clears the used mark. The object keeps its active state, position and alpha, so whoever
    /// takes it next must set them.
    /// </summary>
    private void GiveBack(SceneObject go)
    {
        for (int i = 0; i < ships_cashe_pool.Count; i++)
            if (ships_cashe_pool[i].go == go) ships_cashe_pool[i] = ships_cashe_pool[i] with { used = false };
    }

    private ChipInfo? NewChip(bool premium)
    {
        var go = TakeChip();
        if (go == null || go.Transform is not RectTransform rt) return null;
        var names = premium ? PremiumSprites : SimpleSprites;
        var img = go.Transform.Find("Image")?.SceneObject.GetComponent<Image>();
        // Random must return an index below the array's length. If the sprite is not found, the
        // chip keeps the one it has.
        if (img != null) img.Sprite = wndMgr?.GetSpriteCashe(names[Random(names.Length)]) ?? img.Sprite;
        return new ChipInfo { main_tr = rt, is_premium = premium };
    }

    /// <summary>
    /// Index 0 is the bottom place. An index past the last place gives the last one, and an empty
    /// grid gives zero.
    /// </summary>
    private Vector2 SlotPos(int index) => chips_pos_arr.Count == 0 ? Vector2.Zero : chips_pos_arr[Math.Min(index, chips_pos_arr.Count - 1)];

    /// <summary>At most ten chips: the premium ones on top (spent first), the plain ones below.</summary>
    public void PrepareChips()
    {
        // Returning the old chips first lets the new stack reuse their objects instead of cloning
        // more.
        foreach (var c in chips_pool) GiveBack(c.main_tr.SceneObject);
        chips_pool.Clear();
        int premium = Premium, simple = Simple;
        // NewChip comes last in the condition, so no object is marked used once the stack is full
        // or the count has run out.
        while (chips_pool.Count < MaxStack && premium > 0 && NewChip(true) is { } p)
        {
            chips_pool.Add(p);
            premium--;
        }
        while (simple > 0 && chips_pool.Count <= MaxStack - 1 && NewChip(false) is { } s)
        {
            // Plain chips go in at the bottom, which pushes the premium ones up. With 3 premium
            // and 20 plain chips, indexes 0 to 6 are plain and 7 to 9 premium.
            chips_pool.Insert(0, s);
            simple--;
        }
        for (int i = 0; i < chips_pool.Count; i++)
        {
            // The last sibling is drawn on top, so going from bottom to top makes the drawing
            // order match the list.
            chips_pool[i].main_tr.SetAsLastSibling();
            chips_pool[i].main_tr.AnchoredPosition = SlotPos(i);
        }
    }

    public void ChipDownOnStart(float wait)
    {
        // Needs the stack in place, because RunFlyDownChips takes each chip's position as its
        // target. Starts are 0.1 s apart from the bottom up: with a wait of 0.2, chip 0 starts at
        // 0.2 s and chip 9 at 1.1 s.
        for (int i = 0; i < chips_pool.Count; i++)
            fly_down_chip_pool.Add(new FlyDownChipInfo { tr = chips_pool[i].main_tr, curtmwait = wait + 0.1f * i, tmhide = 0.15f });
    }

    private void RunFlyDownChips(float dt)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. The entries
        // are structs, so r is a copy and must be written back to keep its timers.
        for (int i = fly_down_chip_pool.Count - 1; i >= 0; i--)
        {
            var r = fly_down_chip_pool[i];
            if (r.curtmwait > 0f)
            {
                r.curtmwait -= dt;
                fly_down_chip_pool[i] = r;
                continue;
            }
            if (!r.enabled)
            {
                r.enabled = true;
                r.tarject_pos = r.tr.AnchoredPosition;
                // The chip starts 300 units below its place and becomes visible only now, after
                // its own wait.
                r.tr.AnchoredPosition = r.tarject_pos - new Vector2(0f, 300f);
                r.img = r.tr.Find("Image")?.SceneObject.GetComponent<Image>();
                r.tr.SceneObject.SetActive(true);
            }
            r.curtmhide += dt;
            SetAlpha(r.img, r.tmhide <= 0f ? 1f : Math.Clamp(r.curtmhide / r.tmhide, 0f, 1f));
            r.tmfly += dt;
            var pos = r.tr.AnchoredPosition;
            var to = r.tarject_pos - pos;
            // The step grows with the time in flight: at 0.02 s per frame it is 4 units early on
            // and about 9 after half a second.
            float step = 200f * dt + 20f * r.tmfly * r.tmfly;
            // Snapping to the place once it is within one step stops the chip from overshooting
            // and keeps Normalize away from a zero vector.
            if (to.Length() <= step || to.Length() < 0.01f)
            {
                r.tr.AnchoredPosition = r.tarject_pos;
                SetAlpha(r.img, 1f);
                soundMgr?.SendWwiseEvent(WwiseName.chips_get, 0f);
                fly_down_chip_pool.RemoveAt(i);
                continue;
            }
            r.tr.AnchoredPosition = pos + Vector2.Normalize(to) * step;
            fly_down_chip_pool[i] = r;
        }
    }

    private static void SetAlpha(Image? img, float a)
    {
        if (img != null) img.Color = img.Color with { A = a };
    }

    /// <summary>At the press: the counter shows what the bet leaves, the top chips fly off and new ones slide in.</summary>
    public void SetChipsCountOnPlay()
    {
        // The bet is subtracted here, so this must run while the counts still include the chips
        // being bet.
        if (count_text != null) count_text.Content = Math.Max(0, Simple + Premium - xbet_num).ToString();
        // Takes chips from the end of the list, which is the top of the stack, and stops early if
        // the stack holds fewer than the bet.
        for (int k = 0; k < xbet_num && chips_pool.Count - 1 - k >= 0; k++)
        {
            var chip = chips_pool[chips_pool.Count - 1 - k];
            fly_chip_pool.Add(new FlyChipInfo { tr = chip.main_tr, img = chip.main_tr.Find("Image")?.SceneObject.GetComponent<Image>(), tmwaithide = 0.1f, tmhide = 0.2f });
        }
        // Must follow the loop above, because it removes those same chips from chips_pool.
        StartAddChipCount(xbet_num);
    }

    private void RunFlyChips(float dt)
    {
        for (int i = fly_chip_pool.Count - 1; i >= 0; i--)
        {
            var r = fly_chip_pool[i];
            if (!r.is_sound)
            {
                r.is_sound = true;
                soundMgr?.SendWwiseEvent(WwiseName.chips_take, 0f);
            }
            r.curtmfly += dt;
            // The second part dominates and pulls the chip down: at 0.02 s per frame it falls
            // close to 36 units each time.
            r.tr.AnchoredPosition += new Vector2(0f, 50f * r.curtmfly * r.curtmfly - 1800f * dt);
            if (r.curtmwaithide < r.tmwaithide)
            {
                r.curtmwaithide += dt;
                fly_chip_pool[i] = r;
                continue;
            }
            r.curtmhide += dt;
            float a = 1f - r.curtmhide / r.tmhide;
            SetAlpha(r.img, Math.Max(0f, a));
            if (a > 0f)
            {
                fly_chip_pool[i] = r;
                continue;
            }
            r.tr.SceneObject.SetActive(false);
            // Returned only after the fade, about 0.3 s after the press. Until then the object is
            // still on screen and must not be handed out again.
            GiveBack(r.tr.SceneObject);
            fly_chip_pool.RemoveAt(i);
        }
    }

    /// <summary>Chips not shown in the stack replace the ones that flew off: each new one starts 42 units higher than the last and slides to its slot.</summary>
    public void StartAddChipCount(int bet)
    {
        int premiumIn = 0, simpleIn = 0;
        foreach (var c in chips_pool)
            if (c.is_premium) premiumIn++;
            else simpleIn++;
        int drop = Math.Min(bet, chips_pool.Count);
        chips_pool.RemoveRange(chips_pool.Count - drop, drop);
        // Chips owned but not in the stack, counted before the drop. With 25 plain chips and 10
        // shown, 15 are hidden, so a bet of 3 leaves 7 in the stack and adds 3 below.
        int hiddenPremium = Premium - premiumIn, hiddenSimple = Simple - simpleIn;
        for (int i = 1; i <= bet && chips_pool.Count <= MaxStack - 1; i++)
        {
            bool premium = hiddenPremium > 0;
            if (!premium && hiddenSimple <= 0) break;
            if (NewChip(premium) is not { } chip) break;
            if (premium) hiddenPremium--;
            else hiddenSimple--;
            chip.main_tr.SceneObject.SetActive(true);
            // A reused object may still have the zero alpha from its fade-out.
            SetAlpha(chip.main_tr.Find("Image")?.SceneObject.GetComponent<Image>(), 1f);
            chip.main_tr.AnchoredPosition = SlotPos(0) + new Vector2(0f, 42f * i);
            chips_pool.Insert(0, chip);
        }
        for (int i = 0; i < chips_pool.Count; i++)
        {
            var tr = chips_pool[i].main_tr;
            tr.SetAsLastSibling();
            // An older slide for the same chip is dropped, or two entries would set its position
            // each frame. The new slide starts from wherever the chip is now.
            move_add_chip_pool.RemoveAll(m => m.tr == tr);
            move_add_chip_pool.Add(new MoveAddChipInfo { tr = tr, from = tr.AnchoredPosition, to = SlotPos(i), tm_move = 0.35f });
        }
    }

    private void RunMoveAddChips(float dt)
    {
        for (int i = move_add_chip_pool.Count - 1; i >= 0; i--)
        {
            var r = move_add_chip_pool[i];
            r.cur_tm_move += dt;
            float k = Math.Clamp(r.cur_tm_move / r.tm_move, 0f, 1f);
            r.tr.AnchoredPosition = Vector2.Lerp(r.from, r.to, k);
            // At k = 1 the Lerp has put the chip on its place, so the entry can go.
            if (k < 1f) move_add_chip_pool[i] = r;
            else move_add_chip_pool.RemoveAt(i);
        }
    }
}
