/*
 * Changes the state of live windows and drops requests that have not become windows. Most changes
 * only write acttype through SetActType; the window system acts on the new state later, so a
 * closed or unloaded record can still be found for a while. CloseWindow(uint) is the polite path:
 * it asks the window first and then shows the one named by prevId. CloseShowWnd and CloseActiveWnd
 * apply it to the windows of one kind, and ClearWndAct handles requests, which have no acttype.
 */
using System;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class WindowMgr
{
    /// <summary>
    /// An id without a record is ignored, because FindRecord gives -1 and SetActType skips negative
    /// positions.
    /// </summary>
    public void ShowWindow(uint id) => SetActType(FindRecord(id), WndActType.show);

    public void ShowWindow<T>() where T : BaseWindow
    {
        CDebug.LogFormat("PlayerProgress: ShowWindow type={0}", typeof(T).Name);
        SetActType(FindRecord(typeof(T)), WndActType.show);
    }

    public void HideWindow(uint id) => SetActType(FindRecord(id), WndActType.hide);

    public void HideWindow<T>() where T : BaseWindow => SetActType(FindRecord(typeof(T)), WndActType.hide);

    /// <summary>Closes a window when it agrees, and shows the window it came from.</summary>
    public void CloseWindow(uint id)
    {
        int at = FindRecord(id);
        if (at < 0) return;
        var wnd = wnds.Get<WndComponent>(at).obj;
        // A window that refuses leaves everything as it was: its own state stays and the previous
        // window is not shown. A record whose object is gone is not asked and closes directly.
        if (EngineObject.IsAlive(wnd) && !wnd.BeforeCloseCheck()) return;
        ref var rec = ref wnds.Get<WndComponent>(at);
        rec.acttype = WndActType.close;
        uint prev = rec.prevId;
        // If window 5 was opened from window 3, closing 5 sets 3 to show. If 3 has no record any
        // more, nothing is shown in its place.
        if (prev != 0) SetActType(FindRecord(prev), WndActType.show);
    }

    /// <summary>Drops every request of T and closes its first record without asking the window.</summary>
    public void CloseWindow<T>() where T : BaseWindow
    {
        ClearWndAct(typeof(T));
        // Only the state is written, so prevId is not followed and the window underneath is not
        // brought back.
        SetActType(FindRecord(typeof(T)), WndActType.close);
    }

    /// <summary>The record is dropped by the window system in its next run.</summary>
    public void DestroyWindow(uint id) => SetActType(FindRecord(id), WndActType.unload);

    /// <summary>Closes the shown windows of a kind down to the top of a chain; true when one was closed.</summary>
    public bool CloseShowWnd(WndType kind)
    {
        bool closed = false;
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            var rec = wnds.Get<WndComponent>(i);
            if (rec.wndtype != kind || rec.acttype != WndActType.show) continue;
            CDebug.LogFormat(LogColor.orange, "close show window id={0}, name={1}, acttype={2}", rec.id, rec.wndname, rec.acttype);
            // A live window with canClose false is passed over, but its prevId still decides below
            // whether the walk ends.
            if (!EngineObject.IsAlive(rec.obj) || rec.obj.canClose)
            {
                CloseWindow(rec.id);
                closed = true;
            }
            // Stops here because CloseWindow has just set the previous window to show, and going
            // on could close that one too. With 3 hidden at index 0 and 7 shown at index 1 with
            // prevId 3, closing 7 shows 3, and the return keeps 3 open.
            if (rec.prevId != 0) return closed;
        }
        return closed;
    }

    /// <summary>
    /// Takes in loading windows as well as shown ones and does not look at canClose; only
    /// BeforeCloseCheck can hold a window open. It ends at the first one with a prevId, so the
    /// window just brought back stays.
    /// </summary>
    public bool CloseActiveWnd(WndType kind)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            var rec = wnds.Get<WndComponent>(i);
            if (rec.wndtype != kind || !IsWndActive(rec.acttype)) continue;
            CloseWindow(rec.id);
            if (rec.prevId != 0) break;
        }
        return false;
    }

    public void FromPlayerTopToTeam()
    {
        CloseActiveWnd(WndType.window);
        ReportTeamAction("Open_other");
    }

    /// <summary>Drops every request of the class before it became a window; its object goes with it.</summary>
    public void ClearWndAct(Type? type)
    {
        bool any = false;
        for (int i = acts.Count - 1; i >= 0; i--)
        {
            // The ref is needed so that the marks below land in the stored request and not in a
            // copy.
            ref var act = ref acts.Get<WndActComponent>(i);
            if (act.killed || act.stype != type) continue;
            if (act.obj != null && EngineObject.IsAlive(act.obj)) EngineObject.Destroy(act.obj.SceneObject);
            act.obj = null;
            act.stype = null;
            // The entity may stay in acts until the flush, and this mark makes GetWndActComponent
            // and a repeated clear skip it meanwhile.
            act.killed = true;
            acts.GetEntity(i).Destroy();
            any = true;
        }
        if (any) _world.Flush();
    }

    public void SetWndInteractable<T>(bool value) where T : BaseWindow
    {
        int at = FindRecord(typeof(T));
        if (at < 0) return;
        var wnd = wnds.Get<WndComponent>(at).obj;
        // A record can outlive its scene object, so the object is checked before it is touched.
        if (EngineObject.IsAlive(wnd)) wnd.SetInteractable(value);
    }

    public void SetWndInteractable(string className, bool value)
    {
        if (GetWindowObj(className) is { } wnd && EngineObject.IsAlive(wnd)) wnd.SetInteractable(value);
    }

    public void SetWndToTopSibling<T>() where T : BaseWindow => SetWndToTopSibling(typeof(T));

    public void SetWndToTopSibling(Type? type)
    {
        var wnd = GetWindowObj(type);
        if (EngineObject.IsAlive(wnd)) wnd.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Cuts the way back: a later CloseWindow for this id shows no other window, and CloseShowWnd
    /// no longer stops at this record.
    /// </summary>
    public void ClearPrewWndId(uint id)
    {
        for (int i = wnds.Count - 1; i >= 0; i--)
        {
            ref var rec = ref wnds.Get<WndComponent>(i);
            if (rec.id == id) rec.prevId = 0;
        }
    }

    private void SetActType(int at, WndActType acttype)
    {
        if (at >= 0) wnds.Get<WndComponent>(at).acttype = acttype;
    }
}
