/*
 * Takes the pending reward over from the window manager and shows its items as rows cloned from a
 * hidden template. Init copies and clears the task, then BuildRows fills rows and, for
 * daily_bonus_7, move_arr. OnUpdate plays those moves, flying the rows out from the centre until
 * none is still running. The window credits nothing itself; the reward type picks the reason text,
 * the sound and the tutorial steps reported on opening and closing.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>Shows a reward another feature has granted: the first pending reward task, as a centred row of items.</summary>
public class Reward : BaseWindow
{
    public const float ItemStep = 290f;

    public sealed class MoveInfo
    {
        public Transform? tr;
        public CanvasGroup? cg;
        /// <summary>
        /// The tm fields are durations and the curtm fields the time spent so far. Fade and move
        /// both start when the wait ends.
        /// </summary>
        public float tmwait, curtmwait, tmmove, curtmmove, tmalpha, curtmalpha;
        public Vector2 from, to;
    }

    private DataMgr? dataMgr;
    private AnalyticMgr? analyticMgr;
    public Transform? center_tr;
    public SceneObject? item_template;
    public RewardWndType reward_type;
    public Dictionary<PlayerItemType, int> reward_dic = new();
    public MoveInfo[] move_arr = [];
    public bool is_moved;
    public readonly List<Transform> rows = new();

    /// <summary>Where the k-th of n items sits: centred, 290 units apart.</summary>
    public static float ItemX(int k, int n) => -ItemStep * (n - 1) / 2f + ItemStep * k;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        analyticMgr = WorldModelLocator.GetModelInstance<AnalyticMgr>();
        var task = wndMgr?.GetSlotRewardTask();
        reward_type = wndMgr?.GetSlotRewardType() ?? RewardWndType.slot;
        // A copy, so that clearing the task on the next line cannot empty the items shown here.
        // With no task the dictionary is empty and no row is built.
        reward_dic = task == null ? new() : new Dictionary<PlayerItemType, int>(task);
        // Once taken, the task is cleared so that the next reward window does not show it again.
        wndMgr?.ClearSlotRewardTask();
        center_tr = GetWidget("Center")?.Transform;
        item_template = GetWidget("Center/Item (1)");
        // The template stays hidden, so BuildRows has to activate each clone.
        item_template?.SetActive(false);
        var why = GetWidget("Why")?.GetComponent<Text>();
        if (why != null) why.Content = RewardTexts.Reason(reward_type);
        BuildRows();
        soundMgr?.SendWwiseEvent(reward_type == RewardWndType.slot ? WwiseName.jingle_slot_reward : WwiseName.reward_shining, 0f);
        // Step 17 is reported while the tutorial id is at most 16, so a player already past it
        // does not report it again; OnClose does the same for step 18.
        if (reward_type == RewardWndType.tarot_piece && dataMgr != null && dataMgr.GetD2DTutorialId() <= 16) analyticMgr?.Tutorial(17);
    }

    private void BuildRows()
    {
        if (center_tr == null || item_template == null) return;
        int n = reward_dic.Count, k = 0;
        var moves = new List<MoveInfo>();
        foreach (var (item, amount) in reward_dic)
        {
            var row = Instantiate(item_template, center_tr, false);
            row.SetActive(true);
            var icon = row.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            if (icon != null) icon.Sprite = NoticeSprites.Item(wndMgr, item);
            var text = row.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
            if (text != null) text.Content = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var name = row.Transform.Find("Name")?.SceneObject.GetComponent<Text>();
            if (name != null) name.Content = RewardTexts.ItemName(item);
            // One item sits at 0, two at −145 and 145, three at −290, 0 and 290.
            var place = new Vector2(ItemX(k, n), 0f);
            Place(row.Transform, place);
            rows.Add(row.Transform);
            if (reward_type == RewardWndType.daily_bonus_7)
            {
                var cg = row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>();
                // The row already stands at its final place and would be seen there during the
                // wait if it were not transparent.
                cg.Alpha = 0f;
                moves.Add(new MoveInfo { tr = row.Transform, cg = cg, tmwait = 0.85f, tmmove = 0.8f, tmalpha = 0.15f, from = Vector2.Zero, to = place });
            }
            k++;
        }
        move_arr = moves.ToArray();
        // Rewards of other types create no moves, so OnUpdate returns at once for them.
        is_moved = move_arr.Length > 0;
    }

    // rows hang on the centre of "Center", so their anchored place is their local place
    private static void Place(Transform tr, Vector2 at)
    {
        if (tr is RectTransform rt) rt.AnchoredPosition = at;
        else tr.LocalPosition = new Vector3(at, 0f);
    }

    public override void OnUpdate()
    {
        if (!is_moved) return;
        float dt = FrameDelta;
        bool running = false;
        foreach (var m in move_arr)
        {
            m.curtmwait += dt;
            // While a row waits, its move and fade clocks stay at 0, but it still counts as
            // running so that the animation is not ended early.
            if (m.curtmwait < m.tmwait)
            {
                running = true;
                continue;
            }
            m.curtmmove += dt;
            m.curtmalpha += dt;
            // The fade takes 0.15 against 0.8 for the move, so the row is opaque early in its
            // flight; the clamp holds it at 1 from then on.
            if (m.cg != null) m.cg.Alpha = Math.Clamp(m.curtmalpha / m.tmalpha, 0f, 1f);
            if (m.tr == null) continue;
            if (m.curtmmove <= m.tmmove)
            {
                running = true;
                float e = Easing.EaseOutBack(m.curtmmove / m.tmmove);
                // The sine is 0 at both ends and 1 at e = 0.5, so the arc bends the path without
                // shifting its ends. A row bound for x = 290 passes through (195, 240) halfway;
                // rows at x = 0 or less lean to the left.
                var arc = new Vector2(m.to.X > 0f ? 50f : -50f, 240f) * MathF.Sin(MathF.PI * e);
                Place(m.tr, m.from + (m.to - m.from) * e + arc);
            }
            else Place(m.tr, m.to);
        }
        // Stays true while at least one row is waiting or moving; after that OnUpdate does no more
        // work.
        is_moved = running;
    }

    public override void OnClose()
    {
        soundMgr?.SendWwiseEvent(WwiseName.tap_to_continue, 0f);
        if (reward_type == RewardWndType.tarot_piece && dataMgr != null && dataMgr.GetD2DTutorialId() <= 17) analyticMgr?.Tutorial(18);
        base.OnClose();
    }
}
