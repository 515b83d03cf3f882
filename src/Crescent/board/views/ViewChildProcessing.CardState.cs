/*
 * Applies one-off card changes and draws the editor's line overlays from record tables that
 * fieldinfo holds. The card passes look up a view, set its depth, face, alpha, place or active
 * flag, and hand the record back through RemoveView. The line passes instead build a LineRenderer
 * once per record, mark the record init and keep it, so that the position passes can find the same
 * line again through ln_ren. A frame or box must therefore be built by RunCardSelect or
 * RunBoxSelect before a position record can move it.
 */
using System.Numerics;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

// Card states set directly (depth, face, alpha, place, editor visibility) and the level editor's
// selection frames, selection rectangle and field bounds.
public partial class ViewChildProcessing
{
    public const string EditorLineTemplate = "Field/Card/EditorLine";
    public const int BoxSelectOrder = 170;

    /// <summary>Sorting depths for cards that fell, applied in emission order, so a later record wins.</summary>
    protected void RunCardDepth()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<SetCardDepthView>();
        if (table.Count == 0) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            // An inactive record is not applied, yet HandBackAll still returns it below, so it
            // does not wait for a later pass.
            if (!r.active) continue;
            r.init = true;
            var v = GetCardView(r.card_type, r.card_id);
            if (v == null) continue;
            // One depth step spans CardDelta sorting orders, and the card and its modifiers get
            // the same base value.
            int d = r.depth * FieldDepth.CardDelta;
            v.SetDepth(d);
            SetCardModDepth(r.card_id, d);
        }
        HandBackAll(model, table);
    }

    /// <summary>
    /// Goes from the last index down, so a record leaving the table does not shift those still to
    /// be visited. It runs after the apply loop because that loop has to go upwards to let later
    /// records win.
    /// </summary>
    private static void HandBackAll<T>(GameFieldInfo model, lPoolInfoView<T> table) where T : BaseView, new()
    {
        for (int i = table.Count - 1; i >= 0; i--)
            if (table[i] is { } r) model.RemoveView(r);
    }

    /// <summary>The editor's preview faces: a plain card takes the record's rank and suit and turns.</summary>
    protected void RunCardUp()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<SetCardUpView>();
        // This loop removes as it goes and so runs backwards; if two records name the same card,
        // the one with the lower index is applied last and wins.
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_type, r.card_id) is CardView v)
            {
                // Rank and suit are stored before SetUp, so the card turns with the record's
                // values already in place.
                v.init_suit = r.suit_type;
                v.init_card = r.card_type;
                v.SetUp(r.is_up, matchMgr);
            }
            model.RemoveView(r);
        }
    }

    /// <summary>
    /// Fades a card linearly once its wait has run out. The view is looked up by id on every pass,
    /// so a record whose card has gone is dropped instead of holding a stale reference.
    /// </summary>
    protected void RunCardAlpha()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<SetCardAlphaView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            // The wait goes on falling below zero after it ends, which keeps this gate open for
            // the rest of the fade.
            r.tm_wait -= dtTime;
            if (r.tm_wait > 0) continue;
            var v = GetCardView(r.card_id);
            if (v == null)
            {
                model.RemoveView(r);
                continue;
            }
            r.cur_tm_move += dtTime;
            // With from_alpha 1, to_alpha 0 and tm_move 0.5, an elapsed 0.25 gives alpha 0.5. A
            // tm_move of zero or less skips the division and sets to_alpha at once.
            v.SetAlpha(r.tm_move > 0 ? Lerp(r.from_alpha, r.to_alpha, Clamp01(r.cur_tm_move / r.tm_move)) : r.to_alpha);
            if (r.tm_move <= 0 || r.cur_tm_move > r.tm_move) model.RemoveView(r);
        }
    }

    /// <summary>Editor and undo placements, applied in emission order.</summary>
    protected void RunCardPos()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<SetCardPosView>();
        if (table.Count == 0) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (!r.active) continue;
            r.init = true;
            int d = r.depth * FieldDepth.CardDelta;
            SetCardParam(r.card_type, r.card_id, r.x, r.y, r.angle, d, r.is_up);
            SetCardModParam(r.card_id, r.x, r.y, r.angle, d, r.is_up, r.is_open);
            // Only a surprice changer is placed as an object of its own here; records with another
            // changer stop at the card and its modifiers.
            if (r.changer == CardChanger.surprice) SetChangerParam(r.changer, r.card_id, r.x, r.y, r.angle, d, r.is_up);
            // The view's init_ values are moved along with the card, so its stored home place
            // agrees with where it now stands.
            if (GetCardView(r.card_type, r.card_id) is { } v)
            {
                v.init_x = r.x;
                v.init_y = r.y;
                v.init_angle = r.angle;
                v.init_place = r.init_place;
            }
        }
        HandBackAll(model, table);
    }

    /// <summary>
    /// Creates a line object from the editor template at its parent's origin. The result is null if
    /// the object was not created or carries no LineRenderer, and callers then leave the record
    /// with init unset.
    /// </summary>
    private LineRenderer? NewLine()
    {
        var t = CreateFieldGO(EditorLineTemplate);
        if (t == null) return null;
        t.LocalPosition = Vector3.Zero;
        return t.SceneObject.GetComponent<LineRenderer>();
    }

    /// <summary>
    /// Points are local to the line's own object, not world positions. The points argument has to
    /// cover each index the caller fills next: 4 for frames and boxes, 2 for a field border.
    /// </summary>
    private static void ConfigureLine(LineRenderer ln, int points, float width, bool loop, Color color, int order)
    {
        ln.PositionCount = points;
        ln.Width = width;
        ln.UseWorldSpace = false;
        ln.Loop = loop;
        ln.Color = color;
        ln.SortingOrder = order;
    }

    /// <summary>
    /// Returns a zero vector for a length of 0.00001 or less, so a frame collapsed to a point keeps
    /// its corners instead of dividing by zero.
    /// </summary>
    private static Vector2 Unit(Vector2 v)
    {
        float len = v.Length();
        return len > 0.00001f ? v / len : Vector2.Zero;
    }

    /// <summary>A frame's four points, one field unit inside its corners along the diagonals.</summary>
    public static void SetFramePoints(LineRenderer ln, Vector2 ul, Vector2 ur, Vector2 dr, Vector2 dl)
    {
        // For ul (0, 100) and dr (60, 20) the diagonal is (60, -80) with length 100, so the point
        // lands at (0.6, 99.2). The order ul, ur, dr, dl walks round the edge; another order would
        // make the looped line cross itself.
        ln.SetPosition(0, new Vector3(ul + Unit(dr - ul), 0));
        ln.SetPosition(1, new Vector3(ur + Unit(dl - ur), 0));
        ln.SetPosition(2, new Vector3(dr + Unit(ul - dr), 0));
        ln.SetPosition(3, new Vector3(dl + Unit(ur - dl), 0));
    }

    /// <summary>
    /// Builds the red frame for each active record that has none yet. Changed keeps the pass idle
    /// until the table is flagged again, and init stops a second line from being made for a record
    /// already drawn.
    /// </summary>
    protected void RunCardSelect()
    {
        var table = fieldinfo?.GetViewTable<CardSelectView>();
        if (table == null || !table.Changed) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (!r.active || r.init) continue;
            var ln = NewLine();
            if (ln == null) continue;
            r.tr = ln.Transform;
            r.ln_ren = ln;
            // The extra 1 puts the frame just above the sorting value that a card of the same
            // depth receives.
            ConfigureLine(ln, 4, select_line_width, true, new Color(0.86f, 0.14f, 0.14f, 1), r.depth * FieldDepth.CardDelta + 1);
            SetFramePoints(ln, r.up_left_corner, r.up_right_corner, r.down_right_corner, r.down_left_corner);
            r.init = true;
        }
        table.Changed = false;
    }

    /// <summary>
    /// Works like RunCardSelect, but the rectangle belongs to no card: it takes the fixed
    /// BoxSelectOrder and its corners are used exactly, without the inset.
    /// </summary>
    protected void RunBoxSelect()
    {
        var table = fieldinfo?.GetViewTable<BoxSelectView>();
        if (table == null || !table.Changed) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (!r.active || r.init) continue;
            var ln = NewLine();
            if (ln == null) continue;
            r.tr = ln.Transform;
            r.ln_ren = ln;
            ConfigureLine(ln, 4, 4, true, new Color(0.2f, 0.4f, 0.87f, 1), BoxSelectOrder);
            SetBoxPoints(ln, r.up_left_corner, r.up_right_corner, r.down_rigth_corner, r.down_left_corner);
            r.init = true;
        }
        table.Changed = false;
    }

    private static void SetBoxPoints(LineRenderer ln, Vector2 ul, Vector2 ur, Vector2 dr, Vector2 dl)
    {
        ln.SetPosition(0, new Vector3(ul, 0));
        ln.SetPosition(1, new Vector3(ur, 0));
        ln.SetPosition(2, new Vector3(dr, 0));
        ln.SetPosition(3, new Vector3(dl, 0));
    }

    /// <summary>
    /// Draws each border as an open line from start to end. There is no active test here, and order
    /// -1 sorts it below lines and cards whose order is zero or more.
    /// </summary>
    protected void RunFieldBounds()
    {
        var table = fieldinfo?.GetViewTable<FieldBoundsView>();
        if (table == null || !table.Changed) return;
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (r.init) continue;
            var ln = NewLine();
            if (ln == null) continue;
            ln.SceneObject.Name = "FieldBorder_" + i;
            r.tr = ln.Transform;
            r.ln_ren = ln;
            ConfigureLine(ln, 2, 6, false, new Color(0.178f, 0.59f, 0.058f, 1), -1);
            ln.SetPosition(0, new Vector3(r.start, 0));
            ln.SetPosition(1, new Vector3(r.end, 0));
            r.init = true;
        }
        table.Changed = false;
    }

    /// <summary>
    /// Moves frames that already exist. Records are applied upwards, so the last one for a card
    /// wins, and one whose frame has no line yet is handed back without effect.
    /// </summary>
    protected void RunCardSelectPosition()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardSelectPosView>();
        if (table.Count == 0) return;
        var frames = model.GetViewTable<CardSelectView>();
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            if (GetView(frames, r.card_id)?.ln_ren is not { } ln) continue;
            SetFramePoints(ln, r.up_left_corner, r.up_right_corner, r.down_right_corner, r.down_left_corner);
            ln.SortingOrder = r.depth * FieldDepth.CardDelta + 1;
        }
        HandBackAll(model, table);
    }

    protected void RunBoxSelectPosition()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<BoxSelectPosView>();
        if (table.Count == 0) return;
        var boxes = model.GetViewTable<BoxSelectView>();
        for (int i = 0; i < table.Count; i++)
        {
            var r = table[i]!;
            // The selection rectangle is looked up under the id -1 instead of a card id, so each
            // position record moves that same box.
            if (GetView(boxes, -1)?.ln_ren is not { } ln) continue;
            SetBoxPoints(ln, r.up_left_corner, r.up_right_corner, r.down_rigth_corner, r.down_left_corner);
            ln.SortingOrder = BoxSelectOrder;
        }
        HandBackAll(model, table);
    }

    /// <summary>
    /// Despite its name this changes no depth: it switches the card's whole scene object off when
    /// is_desabled is true and on when it is false. The record goes either way, even if the card is
    /// missing or its object is dead.
    /// </summary>
    protected void RunDisabledCardDepth()
    {
        var model = fieldinfo;
        if (model == null) return;
        var table = model.GetViewTable<CardDisabledDepthView>();
        for (int i = table.Count - 1; i >= 0; i--)
        {
            var r = table[i]!;
            if (GetCardView(r.card_id)?.tr is { } t && t.SceneObject.Alive) t.SceneObject.SetActive(!r.is_desabled);
            model.RemoveView(r);
        }
    }
}
