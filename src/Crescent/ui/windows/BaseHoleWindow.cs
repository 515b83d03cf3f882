/*
 * Opens and closes a window with a mask fade, a mask scale and a centre panel that grows or
 * shrinks. GetHoleGO looks up the widgets and works out the centre's two positions, which OnShow
 * and CloseAction then use in opposite directions. Each starts its tweens together and uses a
 * separate 0.5 second wait to mark the end. A missing widget only drops its own tweens, and
 * without a tween manager both finish at once.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

/// <summary>A window that opens through a black-hole mask: the hole shrinks onto the centre panel.</summary>
public class BaseHoleWindow : BaseWindow
{
    public Transform? blackHoleTr;
    public CanvasGroup? blackHoleCG;
    public RectTransform? centerRec;
    public Vector3 endCenter;
    public Vector3 startCenter;

    /// <summary>Whether the centre panel grows and rises into place while the hole opens (false: it stands still).</summary>
    protected virtual bool MovesCenterOnShow => true;

    public override void OnShow()
    {
        // Closing stays disallowed until the opening wait has ended.
        canClose = false;
        // Set before activation so that the mask does not appear at full strength ahead of its
        // fade.
        if (blackHoleCG != null) blackHoleCG.Alpha = 0f;
        StartInteractive(false);
        SceneObject.SetActive(true);
        OnAfterActive();
        if (tweenMgr == null)
        {
            canClose = true;
            StartInteractive(true);
            return;
        }
        if (blackHoleCG != null) tweenMgr.CGAlpha(blackHoleCG, 0f, 1f, 0.5f, true);
        if (blackHoleTr != null) tweenMgr.Scale(blackHoleTr, new(4f, 4f, 1f), Vector3.One, 0.5f, true);
        if (centerRec != null && MovesCenterOnShow)
        {
            tweenMgr.Scale(centerRec, new(0.5f, 0.5f, 1f), Vector3.One, 0.5f, true).SetEase(Easing.Ease.EaseOutBack);
            tweenMgr.RecMove(centerRec, startCenter, endCenter, 0.45f, true).SetEase(Easing.Ease.EaseOutBack).SetDelay(0.1f);
        }
        // The wait decides when the window becomes usable, so keep it in step with the 0.5 second
        // tweens above.
        tweenMgr.Wait(0.5f, SceneObject, () =>
        {
            canClose = true;
            StartInteractive(true);
        });
    }

    public override void CloseAction(Action onComplete)
    {
        StartInteractive(false);
        if (tweenMgr == null)
        {
            onComplete();
            return;
        }
        if (blackHoleCG != null) tweenMgr.CGAlpha(blackHoleCG, 1f, 0f, 0.45f, true);
        // MovesCenterOnShow is not consulted here, so a centre that stood still on opening still
        // shrinks and drops.
        if (centerRec != null)
        {
            tweenMgr.Scale(centerRec, Vector3.One, new(0.5f, 0.5f, 1f), 0.45f, true).SetEase(Easing.Ease.EaseInBack);
            tweenMgr.RecMove(centerRec, endCenter, startCenter, 0.45f, true).SetEase(Easing.Ease.EaseInBack).SetDelay(0.1f);
        }
        // The caller's action runs after 0.5 seconds, leaving the 0.45 second fade time to end.
        tweenMgr.Wait(0.5f, SceneObject, onComplete);
    }

    /// <summary>Finds the hole and the centre panel; call before the window is first shown.</summary>
    public void GetHoleGO()
    {
        blackHoleTr = GetWidget("BlackHole")?.Transform;
        blackHoleCG = blackHoleTr?.SceneObject.GetComponent<CanvasGroup>();
        centerRec = GetWidget("Center")?.Transform as RectTransform;
        // Without a centre the end points stay unset, and the null checks in OnShow and
        // CloseAction skip its tweens.
        if (centerRec == null) return;
        var p = centerRec.AnchoredPosition;
        endCenter = new Vector3(p.X, p.Y, 0f);
        // The start lies 300 units lower: an anchored Y of 50 gives an endCenter Y of 50 and a
        // startCenter Y of -250.
        startCenter = endCenter - new Vector3(0f, 300f, 0f);
    }
}
