/*
 * Starts and stops visual effects by adding entities with their settings and timers, or by
 * changing those already there. Nothing is animated here: the methods write start values, targets
 * and durations, and the Is methods answer by counting entities in the matching filter. Firework,
 * blur and editor menu are each kept to one entity, whereas each call for a card or item move adds
 * its own. A flush follows an add wherever the filter is read straight afterwards.
 */
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;

public partial class WindowMgr
{
    public void StartFirework()
    {
        // A running firework is left as it is, including one that is already stopping.
        if (fireworkFilter.Count > 0) return;
        ref var c = ref _world.NewEntity().Add<FireworkComponent>();
        c.tmwait = 0f;
        c.is_destroy = false;
        c.init = false;
        _world.Flush();
    }

    public void StopFirework()
    {
        if (fireworkFilter.Count == 0) return;
        ref var c = ref fireworkFilter.Get<FireworkComponent>(0);
        // Without a particle system there is nothing to let fade, so the entity goes at once.
        // Otherwise the system is stopped and the entity is only marked, with a wait of 2 set for
        // its removal.
        if (c.ps == null)
        {
            fireworkFilter.GetEntity(0).Destroy();
            _world.Flush();
            return;
        }
        c.ps.Stop();
        c.is_destroy = true;
        c.tmwait = 2f;
    }

    public void ShowBlur3dCam() => SetBlur(true);

    public void HideBlur3dCam() => SetBlur(false);

    /// <summary>
    /// The entity is made on first use and reused afterwards. The flush has to come before the
    /// filter is read at index 0, which would otherwise still be empty.
    /// </summary>
    private void SetBlur(bool show)
    {
        if (blurFilter.Count == 0)
        {
            ref var n = ref _world.NewEntity().Add<BlurCamera3dComponent>();
            n.init = false;
            n.tmshow = 0.4f;
            n.curblurval = 0f;
            _world.Flush();
        }
        ref var c = ref blurFilter.Get<BlurCamera3dComponent>(0);
        c.active = true;
        // Starting from the current value avoids a jump when direction changes midway: hiding at
        // 0.4 runs from 0.4 to 0, not from 1.
        c.from = c.curblurval;
        c.curtmshow = 0f;
        c.isshow = show;
        c.to = show ? 1f : 0f;
    }

    public void CreateSeanceCardMove(RectTransform card, Transform parent, float endX, float endY, int cardType)
    {
        ref var c = ref _world.NewEntity().Add<SeanceCardMoveComponent>();
        c.state = 0;
        c.init = false;
        c.is_end_click = false;
        c.tm_wait = 0f;
        c.tm_move = 0f;
        c.cur_tm_move = 0f;
        c.end_pos = new Vector3(endX, endY, 0f);
        c.rec = card;
        c.parent_rec = parent;
        c.card_type = cardType;
    }

    /// <summary>
    /// Flags all card moves at once; the entities themselves stay.
    /// </summary>
    public void SetSeanceCardMovelick()
    {
        for (int i = cardMoveFilter.Count - 1; i >= 0; i--) cardMoveFilter.Get<SeanceCardMoveComponent>(i).is_end_click = true;
    }

    public bool IsSeanceCardMove() => cardMoveFilter.Count > 0;

    /// <summary>
    /// Each call is a separate move with its own delay and a move time of 1, so several items can
    /// be staggered by giving them rising delays.
    /// </summary>
    public void CreateSeanceItemMove(RectTransform obj, float fromX, float fromY, float toX, float toY, float delay, int itemType, int count, int seanceIndex)
    {
        ref var c = ref _world.NewEntity().Add<SeanceItemMoveComponent>();
        c.rec = obj;
        c.from = new Vector2(fromX, fromY);
        c.to = new Vector2(toX, toY);
        c.tm_wait = delay;
        c.tm_move = 1f;
        c.cur_tm_move = 0f;
        c.item_type = itemType;
        c.count = count;
        c.salon_seance_index = seanceIndex;
        _world.Flush();
    }

    public bool IsSeanceItemMoveExists() => itemMoveFilter.Count > 0;

    /// <summary>
    /// First of two steps: the start point is stored with init false, and ActivateSeancePersMove
    /// later supplies the target and delay.
    /// </summary>
    public void CreateSeancePersMove(RectTransform obj, float fromX, float fromY, string name)
    {
        ref var c = ref _world.NewEntity().Add<SeancePersMoveComponent>();
        c.init = false;
        c.rec = obj;
        c.from = new Vector2(fromX, fromY);
        c.pers_name = name;
        c.tm_move = 1f;
        c.cur_tm_move = 0f;
        _world.Flush();
    }

    /// <summary>
    /// Does nothing without a prepared move. Setting init comes last, once target and delay are in
    /// place, and only the first entity in the filter is affected.
    /// </summary>
    public void ActivateSeancePersMove(float toX, float toY, float delay)
    {
        if (persMoveFilter.Count == 0) return;
        ref var c = ref persMoveFilter.Get<SeancePersMoveComponent>(0);
        c.to = new Vector2(toX, toY);
        c.tm_wait = delay;
        c.init = true;
    }

    public bool IsSeancePersMoveExists() => persMoveFilter.Count > 0;

    public void CreateEditorMenu(int id, float worldX, float worldY)
    {
        // Removing the old menu first keeps a single one, which GetEditorMenuComponent relies on
        // when it reads index 0.
        ClearEditorMenu();
        // The world point is converted once, at creation, so the stored position does not follow
        // later camera movement.
        var p = WorldToUISpace(new Vector3(worldX, worldY, 0f));
        ref var c = ref _world.NewEntity().Add<EditorMenuComponent>();
        c.id = id;
        c.pos = new Vector2(p.X, p.Y);
        c.created = false;
        _world.Flush();
    }

    public void ClearEditorMenu()
    {
        for (int i = editorMenuFilter.Count - 1; i >= 0; i--)
        {
            ref var c = ref editorMenuFilter.Get<EditorMenuComponent>(i);
            // The object must be destroyed before its entity is removed, since the component holds
            // the reference used here. It can be null if the menu has not been built yet.
            if (c.obj != null) EngineObject.Destroy(c.obj);
            c.obj = null;
        }
        RemoveAll(editorMenuFilter, flush: true);
    }

    public EditorMenuComponent? GetEditorMenuComponent() =>
        editorMenuFilter.Count == 0 ? null : editorMenuFilter.Get<EditorMenuComponent>(0);
}
