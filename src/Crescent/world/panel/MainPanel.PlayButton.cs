using Crescent.Engine.Render;
using Kit.Utilites;

public partial class MainPanel
{
    public const string PlayActivateClip = "ButtonPlayActivate";
    public const float PlaySoundAt = 0.3f;

    /// <summary>
    /// The play button's activation request: once the panel is interactive and the request is no longer held,
    /// it waits, plays the button's activation clip, sounds the button once and removes the request.
    /// </summary>
    public void RunBtnPlay(float dt)
    {
        if (_startBtn == null || _startBtn.Count == 0 || interactiveState != InteractiveState.start) return;
        ref var c = ref _startBtn.Get<StartBtnPlayMainPanel>(0);
        if (c.wait) return;
        if (c.curtmwait < c.tmwait)
        {
            c.curtmwait += dt;
            return;
        }
        if (!c.init)
        {
            c.init = true;
            GlobalUtilites.StartAnim(play_btn_go?.GetComponent<LegacyAnimation>(), PlayActivateClip);
        }
        c.curtmmove += dt;
        if (!c.init_text && (c.curtmmove > PlaySoundAt || c.curtmmove >= c.tmmove))
        {
            c.init_text = true;
            soundMgr?.SendWwiseEvent(WwiseName.button_play, 0f);
        }
        if (c.curtmmove >= c.tmmove) wndMgr?.ClearMaunPanelPlayBtn();
    }
}
