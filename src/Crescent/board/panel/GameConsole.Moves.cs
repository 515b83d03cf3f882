/*
 * Moves the panel's strips out at a level's end, frees them again at a level's start, and tells
 * other code where its icons stand. The end moves block each strip right after sending it out, and
 * UnBlockPanelTweenTop is their counterpart: it unblocks the strips and restores the coin strip's
 * colour, alpha and clicks. The ids of the two fades are kept here so that this reset can kill
 * them. The instance position getters answer zero when a widget they need is missing.
 */
using System.Numerics;
using Crescent.Engine.Ui;

public partial class GameConsole
{
    public uint twen_alpha_ui_id, tween_gc_alpha_id;
    public bool pt_slider_started;

    private static void EndAndBlock(PanelTween? pt)
    {
        if (pt == null) return;
        pt.MoveEndCurrent();
        pt.Block();
    }

    public void MoveToEndBefoLevelComplete()
    {
        EndAndBlock(top_combo_pt);
        EndAndBlock(options_main_pt);
        EndAndBlock(bottom_main_pt);
    }

    public void MoveToEndTop()
    {
        EndAndBlock(top_coin_pt);
        EndAndBlock(top_chest_pt);
    }

    public void PrepareLevelComplete()
    {
        if (top_chest_pt != null)
        {
            top_chest_pt.MoveStartCurrent();
            top_chest_pt.Block();
        }
        MoveLevelComplete();
    }

    public void MoveLevelComplete()
    {
        // Fades from the image's present alpha rather than from 1, so a partly faded image doesn't
        // flash first. The id is kept for the Kill in UnBlockPanelTweenTop.
        if (pt_coin_img != null && tweenMgr != null) twen_alpha_ui_id = tweenMgr.UIAlpha(pt_coin_img, pt_coin_img.Color.A, 0, 0.15f, true).id;
        pt_slider_started = true;
        if (pt_coin_cg != null) pt_coin_cg.Interactable = false;
    }

    public void MoveEndCoinsPanelTween()
    {
        top_coin_pt?.MoveEndCurrent();
        MoveEndPlayerCoinsText();
    }

    public void MoveEndChestPanelTween()
    {
        top_chest_pt?.MoveEndCurrent();
        MoveEndPlayerCoinsText();
    }

    public void MoveBottomContainerToEnd() => bottom_main_pt?.MoveEndCurrent();

    public void StrtHideCoins()
    {
        if (pt_coin_cg != null && tweenMgr != null) tween_gc_alpha_id = tweenMgr.CGAlpha(pt_coin_cg, 1, 0, 0.25f, true).id;
    }

    public void EnableChest(bool on) => top_chest_pt?.SceneObject.SetActive(on);

    /// <summary>At a level start: every strip free again and at its end position, ready to slide in.</summary>
    public void UnBlockPanelTweenTop()
    {
        foreach (var pt in new[] { top_coin_pt, top_chest_pt, top_combo_pt, bottom_main_pt, options_main_pt })
        {
            if (pt == null) continue;
            pt.UnBlock();
            pt.SetEnd();
        }
        if (pt_coin_img != null) pt_coin_img.Color = pt_coin_img.Color with { A = 1 };
        // The same spot the template gives this grid, so a change to one needs the other.
        if (pt_chest_grid != null) pt_chest_grid.AnchoredPosition = new Vector2(-55, -4.33f);
        pt_slider_started = false;
        if (pt_coin_cg != null)
        {
            pt_coin_cg.Interactable = true;
            pt_coin_cg.Alpha = 1;
        }
        // A fade still running would go on lowering the alpha restored above. An id is 0 if its
        // fade has never started.
        tweenMgr?.Kill(twen_alpha_ui_id);
        tweenMgr?.Kill(tween_gc_alpha_id);
    }

    /// <summary>Only the horizontal insets of the safe area are applied to the panel.</summary>
    public override void ApplySafeArea(UiRect rect)
    {
        // Stored before the checks below, so the rect is kept even when the anchors can't be set
        // yet.
        last_safe_area = rect;
        var screen = Crescent.Engine.Render.Presentation.Current.Screen;
        if (Transform is not RectTransform rt || screen.Width <= 0) return;
        // Anchors are fractions of the screen width: a rect at x 100, 1800 wide, on a screen of
        // 2000 gives 0.05 and 0.95. The vertical anchors stay 0 and 1, the full height.
        rt.AnchorMin = new Vector2(rect.X / screen.Width, 0);
        rt.AnchorMax = new Vector2((rect.X + rect.Width) / screen.Width, 1);
    }

    public Vector3 GetWorldCoinImgPos() => coin_img_tr?.Position ?? Vector3.Zero;

    public Vector3 GetWildWorldPos() => wild_btn_go?.Transform.Position ?? Vector3.Zero;

    public Vector3 GetComboImgWorldPos() => main_combo_img?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// Unlike the getters above, this one converts the world position to UI space, so it needs the
    /// window manager too.
    /// </summary>
    public Vector3 GetChestPos() => chest_tr != null && wndMgr != null ? wndMgr.WorldToUISpace(chest_tr.Position) : Vector3.Zero;

    public Vector3 GetComboImgPos() => main_combo_img != null && wndMgr != null ? wndMgr.WorldToUISpace(main_combo_img.Transform.Position) : Vector3.Zero;

    public static Vector2 GetStar1Pos() => new(-57, -29.5f);
    public static Vector2 GetStar2Pos() => new(-17.6f, -29.5f);
    public static Vector2 GetStar3Pos() => new(409.8f, -29.5f);
}
