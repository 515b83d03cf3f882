using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Platform;
using Kit.Utilites;

// While the level editor is in its edit state a touch on the field selects, box-selects and drags cards
// instead of playing them; no card tap reaches the model, so the level's tutorial does not advance.
public partial class TouchChildProcessing
{
    /// <summary>The first drag step waits until the finger is this many screen units from the tap-down point.</summary>
    public const float EditDragStart = 5f;

    /// <summary>Whether a keyboard key is held (the editor's Shift and Control combinations).</summary>
    public Func<int, bool> isKeyHeld = static key => EngineContext.CurrentOrNull?.Input.GetKey(key) ?? false;

    private EventMgr? eventMgr;

    /// <summary>An editor record exists and is in its edit state.</summary>
    public bool IsEditField() =>
        _editor is { Count: > 0 } && _editor.Get<GameEditorComponent>(0).editorstate == GameEditorState.edit;

    /// <summary>The field point under a screen point, snapped down to the editor grid (0: not snapped).</summary>
    public Vector2 GetFiledPos(Vector2 screen, float step)
    {
        var world = ToWorld(screen);
        var p = fieldtr != null ? fieldtr.InverseTransformPoint(world) : world;
        if (step < 0.0001f) return new Vector2(p.X, p.Y);
        return new Vector2(MathF.Floor(p.X / step) * step, MathF.Floor(p.Y / step) * step);
    }

    private void OnEditSelectionStart(Vector2 position)
    {
        var f = fieldinfo!;
        ref var editor = ref _editor!.Get<GameEditorComponent>(0);
        int id = GetTapCellId(position);
        editor.select_card_id = id;
        editor.tapstart_top_depth = f.GetTotalTopDepth();
        editor.last_angle_pos_x = position.X;
        editor.last_angle_pos_y = position.Y;
        editor.fist_time_check = true;
        var card = id > 0 ? f.GetCard(id) : null;
        if (card == null)
        {
            f.CheckAllCardDepth();
            var p = GetFiledPos(position, 0);
            f.AddSelectBoxView(p.X, p.Y, p.X + 1, p.Y - 1);
        }
        else
        {
            editor.start_card_angle = card.angle;
            if (isKeyHeld(KeyCode.LeftShift))
            {
                f.CheckAllCardDepth();
                CDebug.LogFormat(f.IsSelectedCard(id) ? "select problem: remove card={0}" : "select problem: add card={0}", id);
                f.AddSelectCardWithView(id);
            }
            else if (f.select_card_arr.Count <= 1 || !f.IsSelectedCard(id))
            {
                // a press on a card of a group keeps the group, to drag it
                f.CheckAllCardDepth();
                f.SetSingleSelectCard(id);
                f.SetSingleSelectCardView(id);
            }
        }
        f.AddSelectedMoveTop();
    }

    /// <summary>Resizes the selection box or drags the selection; false while the first drag step still waits.</summary>
    private bool OnEditHover(Vector2 position)
    {
        var f = fieldinfo!;
        ref var editor = ref _editor!.Get<GameEditorComponent>(0);
        if (editor.select_card_id <= 0 || !f.IsSelectedCard())
        {
            var from = GetFiledPos(tapdownpos, 0);
            var to = GetFiledPos(position, 0);
            f.AddSelectBoxPosView(from.X, from.Y, to.X, to.Y, editor.tapstart_top_depth);
            f.AddSelectedMoveTop();
            editor.fist_time_check = false;
            return true;
        }
        // a press that only trembles does not nudge the cards
        if (editor.fist_time_check && Vector2.Distance(position, taplastpos) < EditDragStart) return false;
        float step = editor.descreteness;
        var delta = GetFiledPos(position, step) - GetFiledPos(taplastpos, step);
        // a held finger reports its point every frame: nothing moved, nothing changed
        if (delta == Vector2.Zero) return true;
        bool control = isKeyHeld(KeyCode.LeftControl);
        if (control && isKeyHeld('X')) delta.Y = 0;
        else if (control && isKeyHeld('Y')) delta.X = 0;
        f.SetNewCardDeltaPosHover(delta.X, delta.Y);
        if (f.select_card_arr.Count != 1)
        {
            if (f.GetSelecetdVertCoord(out float y)) eventMgr?.AddSender(null, EventMsgType.SelectVertIdent, y);
            else if (f.GetSelecetdHorCoord(out float x)) eventMgr?.AddSender(null, EventMsgType.SelectHorIdent, x);
            else eventMgr?.AddSender(null, EventMsgType.SelectDisable, null);
        }
        _editor.Get<GameEditorComponent>(0).fist_time_check = false;
        return true;
    }
}
