/// <summary>
/// The editor's view records: card positions and face-up states, selection-frame moves, fades, suit-colour markers
/// and the bound lines of the playable field.
/// Invariant: it keeps nothing of its own and changes no card: it only appends view records (the face-up pass
/// it runs refreshes the cards' face-up flags, as the model's own does).
/// </summary>
internal sealed class EditorViews(GameFieldInfo f)
{
    public void ViewAllCardPos()
    {
        for (int i = 0; i < f.cardarr.Count; i++) f.ViewCardPos(f.cardarr[i]!);
    }

    public void ChackAllCardsUpView()
    {
        var changed = f.GetAllCardsUp();
        for (int i = 0; i < changed.Count; i++) f.ViewCardPos(changed[i]!);
        f.card_pool.Recycle(changed);
    }

    public void AddSelectCardPosView(Cell card)
    {
        var view = f.AddView<CardSelectPosView>(card.card_id);
        view.up_left_corner = card.up_left;
        view.up_right_corner = card.up_right;
        view.down_right_corner = card.low_right;
        view.down_left_corner = card.low_left;
        view.x = card.x;
        view.y = card.y;
        view.angle = card.angle;
        view.depth = card.depth;
    }

    public void ViewCardAlpha(int id, float from, float to, float tm_move, float tm_wait)
    {
        var view = f.AddView<SetCardAlphaView>(id);
        view.from_alpha = from;
        view.to_alpha = to;
        view.tm_move = tm_move;
        view.tm_wait = tm_wait;
        view.cur_tm_move = 0;
    }

    public void PrepareEditModSuitColor(Cell card)
    {
        var view = f.AddView<EditorModSuitColor>(card.card_id);
        view.card_type = card.card;
        view.mod_type = card.modifier;
    }

    public void CreateModColorView()
    {
        for (int i = 0; i < f.cardarr.Count; i++) PrepareEditModSuitColor(f.cardarr[i]!);
    }

    /// <summary>The four edges of the playable field.</summary>
    public void CreateFieldBoundView()
    {
        f.GetFieldBounds(out float l, out float r, out float t, out float b);
        AddBound(l, t, l, b);
        AddBound(r, t, r, b);
        AddBound(l, t, r, t);
        AddBound(l, b, r, b);
    }

    private void AddBound(float x1, float y1, float x2, float y2)
    {
        var view = f.AddView<FieldBoundsView>(-1);
        view.start = new System.Numerics.Vector2(x1, y1);
        view.end = new System.Numerics.Vector2(x2, y2);
    }
}
