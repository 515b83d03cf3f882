/*
 * Queues tutorial tips and tracks the level-panel buttons lifted above them. Queued, delayed and
 * button tips are entities, mostly followed by a Flush so that the filters show the change to the
 * next caller. Tips that wait for a click live in the plain list tipsWaitClick instead. Button
 * tips and the booster highlight can share one lifted canvas, so ClearBtnTipsCmp checks for a
 * booster before destroying it.
 */
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Kit.Utilites;

public partial class WindowMgr
{
    /// <summary>
    /// A tip id is queued once; adding it again leaves the existing entry and its deferred state
    /// alone.
    /// </summary>
    public void AddCustomTips(int id)
    {
        for (int i = tipsFilter.Count - 1; i >= 0; i--)
            if (tipsFilter.Get<CustomTipsComponent>(i).id == id) return;
        _world.NewEntity().Add<CustomTipsComponent>().id = id;
        _world.Flush();
    }

    public void RemoveCustomTips(int id)
    {
        for (int i = tipsFilter.Count - 1; i >= 0; i--)
        {
            var e = tipsFilter.GetEntity(i);
            if (e.IsAlive && tipsFilter.Get<CustomTipsComponent>(i).id == id) e.Destroy();
        }
        _world.Flush();
    }

    /// <summary>The first queued tip to open now; a deferred one only once its target can be tapped.</summary>
    public int GetCustomTipsId()
    {
        for (int i = 0; i < tipsFilter.Count; i++)
        {
            ref var c = ref tipsFilter.Get<CustomTipsComponent>(i);
            // A deferred tip whose target cannot be tapped does not block the queue: with tip 4
            // waiting that way and tip 7 behind it, 7 is returned. The entry is only read, so the
            // same id comes back until RemoveCustomTips is called.
            if (!c.deferred || TipTarget.IsShown(this, c.wndName, c.path, null, true)) return c.id;
        }
        return -1;
    }

    /// <summary>Keeps a tip queued that closed unpassed for want of its target, to open when the target is shown.</summary>
    public void DeferCustomTips(int id, string? wndName, string? path)
    {
        // Makes sure there is an entry to mark, whether or not the tip was still queued. The flush
        // inside lets the loop below find a new one.
        AddCustomTips(id);
        for (int i = 0; i < tipsFilter.Count; i++)
        {
            ref var c = ref tipsFilter.Get<CustomTipsComponent>(i);
            if (c.id != id) continue;
            c.deferred = true;
            c.wndName = wndName;
            c.path = path;
        }
    }

    public void AddCustomWaitTips(int id, float delay)
    {
        // One delayed tip waits at a time; a second call is dropped, even with another id, and
        // does not restart the delay.
        if (waitTipsFilter.Count > 0) return;
        ref var c = ref _world.NewEntity().Add<CustomTipsWaitComponent>();
        c.id = id;
        c.tm_wait = delay;
        _world.Flush();
    }

    public int GetCustomWaitTipsId() => waitTipsFilter.Count == 0 ? -1 : waitTipsFilter.Get<CustomTipsWaitComponent>(0).id;

    public void ClearCustomWaitTips() => RemoveAll(waitTipsFilter, flush: true);

    /// <summary>
    /// Adding an id twice keeps the first entry, so a click already recorded for it is not lost.
    /// </summary>
    public void AddWaitActTips(int id)
    {
        if (IsWaitTipsActExists(id)) return;
        tipsWaitClick.Add(new TipsWaitClickInfo { tips_id = id });
    }

    public bool IsWaitTipsActExists(int id) => tipsWaitClick.Exists(t => t.tips_id == id);

    public void SetWaitActTipsComplete(int id)
    {
        // The entries are class objects, so setting the flag here changes the ones in the list.
        foreach (var t in tipsWaitClick)
            if (t.tips_id == id) t.act_click = true;
    }

    public bool IsWaitActTipsComplete(int id)
    {
        var t = tipsWaitClick.Find(x => x.tips_id == id);
        // An id that was never added counts as complete, so nobody waits for a click that was not
        // asked for.
        return t == null || t.act_click;
    }

    public void AddBtnTipsCmp(TipsGCBtnType type)
    {
        if (type == TipsGCBtnType.none) return;
        ref var c = ref _world.NewEntity().Add<GCBtnTipsComponent>();
        c.btntype = type;
        c.isup = true;
        _world.Flush();
    }

    public bool IsBtnTipsCmp(TipsGCBtnType type)
    {
        for (int i = btnTipsFilter.Count - 1; i >= 0; i--)
            if (btnTipsFilter.Get<GCBtnTipsComponent>(i).btntype == type) return true;
        return false;
    }

    public void ClearBtnTipsCmp()
    {
        // Read once before the loop, so the same choice holds for each button cleared in this
        // call.
        bool boosterLifted = btnBoosterFilter.Count > 0;
        for (int i = btnTipsFilter.Count - 1; i >= 0; i--)
        {
            ref var c = ref btnTipsFilter.Get<GCBtnTipsComponent>(i);
            // a booster highlight still uses the same lifted canvas
            if (!boosterLifted)
            {
                EngineObject.Destroy(c.reycasterP);
                EngineObject.Destroy(c.canvasP);
            }
            // The click entry is removed even when the canvas stays, because the button outlives
            // the tip and would keep reacting to it.
            if (c.trigger_entry != null) c.triggerP?.Remove(c.trigger_entry);
            c.canvasP = null;
            c.reycasterP = null;
            c.triggerP = null;
            c.trigger_entry = null;
            btnTipsFilter.GetEntity(i).Destroy();
        }
        _world.Flush();
    }

    public void AddBtnBoosterCmp(int index, bool show, bool moveTopPanel)
    {
        CDebug.LogFormat("Btn Booster: AddBtnBoosterCmp booster_index={0} entirty count={1}, isshow={2}", index, btnBoosterFilter.Count, show);
        // The first call creates the highlight with the given values and a move time of 0.35.
        // While it exists, a further call starts its way back instead, whatever arguments it gets:
        // after (2, true, true), the next call sets isshow to false and the time to 0.1.
        if (btnBoosterFilter.Count == 0)
        {
            ref var c = ref _world.NewEntity().Add<GCBtnBoosterComponent>();
            c.booster_index = index;
            c.isshow = show;
            c.is_move_top_panel = moveTopPanel;
            c.tmcountmove = 0.35f;
            c.curtmmove = 0f;
            _world.Flush();
            return;
        }
        ref var b = ref btnBoosterFilter.Get<GCBtnBoosterComponent>(0);
        b.isshow = false;
        b.tmcountmove = 0.1f;
        // Restarts the clock, so the way back runs its full 0.1 even if the lift was cut short.
        b.curtmmove = 0f;
    }

    /// <summary>
    /// Destroys the canvas without looking for button tips, since the booster is the one that held
    /// it back in ClearBtnTipsCmp. After the flush that method no longer counts a booster and
    /// clears its own canvases.
    /// </summary>
    public void ClearBtnBoosterCmp()
    {
        for (int i = btnBoosterFilter.Count - 1; i >= 0; i--)
        {
            ref var c = ref btnBoosterFilter.Get<GCBtnBoosterComponent>(i);
            EngineObject.Destroy(c.reycasterP);
            EngineObject.Destroy(c.canvasP);
            if (c.trigger_entry != null) c.triggerP?.Remove(c.trigger_entry);
            c.canvasP = null;
            c.reycasterP = null;
            c.triggerP = null;
            c.trigger_entry = null;
            btnBoosterFilter.GetEntity(i).Destroy();
        }
        _world.Flush();
    }

    public static bool IsBtnDefaultClickGameTips(TipsGCBtnType type) => type is TipsGCBtnType.combo_1 or TipsGCBtnType.combo_2;

    public static int GetTipsSortOrder() => 410;
}
