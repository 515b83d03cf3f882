/*
 * Fades a black cover in to LockAlpha and out again, taking input from the start. OnShow and
 * OnClose replace the base versions without calling them, so this class itself handles canClose,
 * the window's removal and the object's destruction.
 */
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>A cover that dims the screen to half and swallows every touch while the game waits.</summary>
public class LockScreen : BaseWindow
{
    public const float LockAlpha = 0.5f;

    public override void Init(bool firstTime) { }

    public override void OnShow()
    {
        StartInteractive(false);
        SceneObject.SetActive(true);
        OnAfterActive();
        // it blocks from its first frame, before the dimming has faded in
        if (canvasGroup != null)
        {
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
            canvasGroup.Alpha = 0f;
        }
        // Stays false until the fade in ends; without a tween manager or canvas group there is no
        // fade, and it turns true at once.
        canClose = false;
        if (tweenMgr == null || canvasGroup == null)
        {
            if (canvasGroup != null) canvasGroup.Alpha = LockAlpha;
            canClose = true;
            return;
        }
        tweenMgr.CGAlpha(canvasGroup, 0f, LockAlpha, tmShow, true).OnComplete(SceneObject, () => canClose = true);
    }

    /// <summary>
    /// Records the state and leaves canvasGroup alone, so the cover goes on blocking touches while
    /// it fades out.
    /// </summary>
    public override void StartInteractive(bool start)
    {
        interactiveState = start ? InteractiveState.start : InteractiveState.end;
    }

    public override void OnClose()
    {
        StartInteractive(false);
        // Starts from the present alpha, so a cover closed at 0.3 fades from 0.3 and does not jump
        // to 0.5 first.
        float from = canvasGroup?.Alpha ?? 0f;
        if (tweenMgr == null || canvasGroup == null)
        {
            wndMgr?.DestroyWindow(wndId);
            Destroy(SceneObject);
            return;
        }
        tweenMgr.CGAlpha(canvasGroup, from, 0f, tmShow, true).OnComplete(SceneObject, () =>
        {
            wndMgr?.DestroyWindow(wndId);
            Destroy(SceneObject);
        });
    }
}
