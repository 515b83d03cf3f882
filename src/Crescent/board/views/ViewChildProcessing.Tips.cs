/*
 * Builds the tutorial's tip objects from model records and then moves and animates them. The
 * methods that create the back, balloons and arrows run only while their table's Changed flag is
 * set, give an object to records without init, and clear the flag. Separate move and animation
 * records find those objects by card_id through GetView, advance on dtTime and are removed when
 * finished. Creation therefore has to come before a move record is first handled, or that record
 * finds nothing to place. The button methods only forward their records to wndMgr and empty the
 * tables.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

// The in-level tutorial on the level canvas: the dim back, the balloon with its character and text,
// arrows and pointing hands, and the panel buttons a step points at.
public partial class ViewChildProcessing
{
    /// <summary>
    /// Set when a balloon is first created while the level number is 1, so later balloons do not
    /// report the tutorial start again.
    /// </summary>
    public bool send_tutorial_start;

    /// <summary>
    /// However many close records are queued, the window manager is asked to clear once. Changed is
    /// reset after the table is emptied, so the flag ends up false whatever the clearing does to
    /// it.
    /// </summary>
    public void CloseBtnTips()
    {
        var table = fieldinfo?.GetViewTable<CloseTipsBtnView>();
        if (table == null || !table.Changed) return;
        if (table.Count > 0) wndMgr?.ClearBtnTipsCmp();
        fieldinfo!.ClearViewTable<CloseTipsBtnView>();
        table.Changed = false;
    }

    public void ViewBtnTips()
    {
        var table = fieldinfo?.GetViewTable<TipsBtnView>();
        if (table == null || !table.Changed) return;
        for (int i = 0; i < table.Count; i++) wndMgr?.AddBtnTipsCmp(table[i]!.gcb);
        fieldinfo!.ClearViewTable<TipsBtnView>();
        table.Changed = false;
    }

    /// <summary>
    /// Creates the missing backs, then brings the finished balloons marked is_close_on_exit to the
    /// end of their siblings. When several qualify, the last one in the table ends up last.
    /// </summary>
    public void ViewBackTips()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.back_tips_table;
        if (!table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init) continue;
            v.tr = CreateFieldGO(PanelEffectTemplates.TipsBack);
            v.init = true;
        }
        var baloons = m.baloon_tips_table;
        for (int i = 0; i < baloons.Count; i++)
        {
            var b = baloons[i]!;
            if (b is { init: true, is_close_on_exit: true, tr: not null }) b.tr.SetAsLastSibling();
        }
        table.Changed = false;
    }

    public void ViewBaloonTips()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.baloon_tips_table;
        if (!table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init) continue;
            // The flag is set before the call, so the report is attempted once even if no
            // analytics manager is found.
            if (!send_tutorial_start && _gameFilter is { Count: > 0 } && _gameFilter.Get<GameComponent>(0).play_level_num == 1)
            {
                send_tutorial_start = true;
                (analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>())?.TutorialStart();
            }
            var t = CreateCanvasGO(PanelEffectTemplates.TipsBaloon);
            v.tr = t;
            if (t != null)
            {
                t.SetAsLastSibling();
                v.tips_text = t.Find("body/baloon/Text")?.SceneObject.GetComponent<Text>();
                v.key_info_text = t.Find("body/baloon/TextKey")?.SceneObject.GetComponent<Text>();
                v.pers = t.Find("body/Pers/Pers")?.SceneObject.GetComponent<SkeletonAnimation>();
                v.cg = t.SceneObject.GetComponent<CanvasGroup>();
                v.owner = this;
                SetBaloonText(v, v.lockey);
                PlaceBody(t, v.anchor, ref v.pos);
            }
            v.init = true;
        }
        table.Changed = false;
    }

    /// <summary>
    /// The localized text goes to one label and the raw key to the other; a null key empties both.
    /// </summary>
    private static void SetBaloonText(BaloonTipsView v, string? key)
    {
        if (v.tips_text != null) v.tips_text.Content = key == null ? "" : LocalizationUtility.Get(key);
        if (v.key_info_text != null) v.key_info_text.Content = key ?? "";
    }

    /// <summary>Anchors a tip's "body" and places it; an open level editor shifts it with the field.</summary>
    private void PlaceBody(Transform t, WndElAnchor anchor, ref Vector2 pos)
    {
        if (t.Find("body") is not RectTransform body) return;
        WindowMgr.SetAnchor(body, anchor);
        // IsEditor is asked first, so GetGameEditor is reached only in the editor. The shift is
        // added to the caller's stored position, so placing the same pos twice would shift it
        // twice; callers avoid that by placing under their init check.
        if (matchMgr != null && matchMgr.IsEditor() && !matchMgr.GetGameEditor().is_aimgui && wndMgr != null)
        {
            pos.X += wndMgr.WorldToUISpace(new Vector3(matchMgr.GetEditorFieldPosX(), 0, 0)).X;
        }
        // Set after the anchor, because an anchored position is measured from it.
        body.AnchoredPosition = pos;
    }

    public void ViewArrowTips()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.arrow_tips_table;
        if (!table.Changed) return;
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var v = table[i]!;
            if (v.init) continue;
            // The left hand wins if both hand flags are set; with neither, the plain arrow is
            // used.
            string template = v.is_hand_left ? PanelEffectTemplates.TipsHandLeft
                : v.is_hand_right ? PanelEffectTemplates.TipsHandRight : PanelEffectTemplates.TipsArrow;
            var t = CreateCanvasGO(template);
            v.tr = t;
            if (t != null)
            {
                // One above the tips' own order, so that the pointer is sorted over them.
                CreateCurrentCanvas(t, WindowMgr.GetTipsSortOrder() + 1);
                PlaceBody(t, v.anchor, ref v.pos);
            }
            v.init = true;
        }
        table.Changed = false;
    }

    /// <summary>Gives an object a canvas of its own drawn at the given sorting order.</summary>
    public static void CreateCurrentCanvas(Transform t, int order)
    {
        // Reuses a sorter that is already there, so a repeated call changes the order without
        // adding a second component.
        var sorter = t.SceneObject.GetComponent<CanvasSorter>() ?? t.SceneObject.AddComponent<CanvasSorter>();
        sorter.SetSortOrder(order);
    }

    /// <summary>
    /// Accepts a missing or destroyed character and does nothing, which lets callers pass the
    /// result of a failed balloon lookup.
    /// </summary>
    private static void Play(SkeletonAnimation? pers, string name, bool loop)
    {
        if (pers != null && pers.SceneObject.Alive) pers.SetAnimation(0, name, loop);
    }

    /// <summary>
    /// Waits tm_wait, plays the named animation once with Idle queued behind it, then keeps the
    /// record for tm_wait_del. A record whose balloon is gone when the wait ends is dropped.
    /// </summary>
    public void ViewBaloonAnimation()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.tips_anim_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            r.tm_wait -= dtTime;
            if (r.tm_wait > 0) continue;
            if (!r.init)
            {
                var b = GetView(m.baloon_tips_table, r.card_id);
                if (b == null)
                {
                    m.RemoveView(r);
                    continue;
                }
                if (b.pers != null && r.anim_name != null)
                {
                    b.pers.SetAnimation(0, r.anim_name, false);
                    float d = b.pers.DurationOf(r.anim_name);
                    // Idle is delayed by the animation's length plus 0.06: a length of 1.5 gives
                    // 1.56. Without a positive length the delay passed is 0.
                    b.pers.QueueAnimation(0, "Idle", true, d > 0 ? d + 0.06f : 0);
                }
                r.init = true;
            }
            r.tm_wait_del -= dtTime;
            if (r.tm_wait_del < 0) m.RemoveView(r);
        }
    }

    /// <summary>
    /// Steps a sleeping character through states: 0 waits and starts Sleep, 1 switches to the
    /// looping Sleep_cycle, 2 holds, 3 plays Awake, 4 returns to Idle and removes the record.
    /// Nothing in this method moves a record from 2 to 3, so waking depends on the state being set
    /// from elsewhere.
    /// </summary>
    public void ViewBaloonSleepAnimation()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.tips_sleep_anim_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                // Overwrites whatever state the record came with, so a state set before its first
                // run here is lost.
                r.state = 0;
                r.init = true;
            }
            if (r.state == 4)
            {
                r.tm_wait_del -= dtTime;
                if (r.tm_wait_del >= 0) continue;
                Play(GetView(m.baloon_tips_table, r.card_id)?.pers, "Idle", true);
                m.RemoveView(r);
                continue;
            }
            if (r.state == 2) continue;
            // Shared by states 0, 1 and 3. State 1 leaves tm_wait at 0, so a record woken from
            // state 2 normally plays Awake at once, while one woken earlier first sits out the
            // rest of its wait.
            r.tm_wait -= dtTime;
            if (r.tm_wait > 0) continue;
            var b = GetView(m.baloon_tips_table, r.card_id);
            if (b == null)
            {
                CDebug.LogFormat("animation problem: cany find baloon id=[{0}], state={1}", r.card_id, r.state);
                m.RemoveView(r);
                continue;
            }
            switch (r.state)
            {
                case 0:
                    Play(b.pers, "Sleep", false);
                    r.tm_wait = 3.7f;
                    r.state = 1;
                    break;
                case 1:
                    Play(b.pers, "Sleep_cycle", true);
                    r.tm_wait = 0;
                    r.state = 2;
                    break;
                case 3:
                    Play(b.pers, "Awake", false);
                    r.tm_wait_del = 2;
                    r.state = 4;
                    break;
            }
        }
    }

    /// <summary>A balloon's fade-in after its wait; it also reports the tutorial step of its text.</summary>
    public void RunBaloonTipsMove()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.baloon_tips_move_table;
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            // Runs once per record, before the wait is counted: text, position and the tutorial
            // report are done while the balloon may still be hidden. The report is made even when
            // the balloon is not found.
            if (!r.init)
            {
                var b = GetView(m.baloon_tips_table, r.card_id);
                if (b?.tr != null)
                {
                    r.cg = b.cg;
                    SetBaloonText(b, r.lockey);
                    // Has to precede PlaceBody, which writes pos to the body.
                    CorrectBottom(b.tr, r.anchor, r.scale_factor, ref r.pos);
                    PlaceBody(b.tr, r.anchor, ref r.pos);
                    if (r.tmwait > 0.01f) b.tr.SceneObject.SetActive(false);
                }
                (analyticMgr ??= WorldModelLocator.GetModelInstance<AnalyticMgr>())?.Tutorial(GetTutorilByTipsBaloonKey(r.lockey));
                r.init = true;
            }
            r.curtmwait += dtTime;
            if (r.curtmwait < r.tmwait) continue;
            // Uses the same 0.01 limit as the hiding above; if the two differed, a balloon could
            // stay hidden. The balloon is looked up again because it may have gone during the
            // wait.
            if (r.tmwait > 0.01f && GetView(m.baloon_tips_table, r.card_id)?.tr is { } obj && obj.SceneObject.Alive) obj.SceneObject.SetActive(true);
            r.curtmshow += dtTime;
            // Opacity rises linearly: 0.1 s into a tmshow of 0.4 gives 0.25. A tmshow of 0 skips
            // the division and goes directly to full opacity.
            if (r.curtmshow < r.tmshow)
            {
                if (r.cg != null) r.cg.Alpha = Math.Clamp(r.curtmshow / r.tmshow, 0, 1);
                continue;
            }
            if (r.cg != null) r.cg.Alpha = 1;
            m.RemoveView(r);
        }
    }

    /// <summary>
    /// Moves a bottom-anchored tip by its body height times the difference between the current
    /// scale and the record's. A height of 200, a current scale of 1.2 and a scale_factor of 1
    /// raise pos.Y by 40. Other anchors, and factors up to 0.01, leave pos unchanged.
    /// </summary>
    private void CorrectBottom(Transform t, WndElAnchor anchor, float scale_factor, ref Vector2 pos)
    {
        if (anchor is not (WndElAnchor.bottom or WndElAnchor.field_bottom) || scale_factor <= 0.01f) return;
        if (t.Find("body") is not RectTransform body || wndMgr == null) return;
        pos.Y += body.SizeDelta.Y * (wndMgr.GetScaleFactor() - scale_factor);
    }

    /// <summary>
    /// Places and turns an arrow once, hides it during its wait, then shows it and drops the
    /// record. Unlike a balloon it has no fade.
    /// </summary>
    public void RunArrowTipsMove()
    {
        var m = fieldinfo;
        if (m == null) return;
        var table = m.GetViewTable<ArrowTipsMoveView>();
        for (var walk = RecordWalk.Of(table); walk.Next(out var r);)
        {
            if (!r.init)
            {
                var a = GetView(m.arrow_tips_table, r.card_id);
                if (a?.tr != null)
                {
                    CorrectBottom(a.tr, r.anchor, r.scale_factor, ref r.pos);
                    PlaceBody(a.tr, r.anchor, ref r.pos);
                    if (a.tr.Find("body") is { } body) body.LocalEulerAngles = new Vector3(0, 0, r.angle);
                    // Makes RunTipsCheckArea fit the arrows to the safe area again even though the
                    // area itself has not changed.
                    check_tips_area = true;
                    if (r.tmwait > 0.01f) a.tr.SceneObject.SetActive(false);
                }
                r.init = true;
            }
            r.curtmwait += dtTime;
            if (r.curtmwait <= r.tmwait) continue;
            if (r.tmwait > 0.01f && GetView(m.arrow_tips_table, r.card_id)?.tr is { } obj && obj.SceneObject.Alive) obj.SceneObject.SetActive(true);
            m.RemoveView(r);
        }
    }

    /// <summary>The analytics tutorial step of a balloon's text key; 0 for keys without one.</summary>
    public static int GetTutorilByTipsBaloonKey(string? key) => key switch
    {
        "tips003" => 3,
        "tips004" => 7,
        "tips026" => 36,
        "tips027" => 38,
        _ => 0,
    };
}
