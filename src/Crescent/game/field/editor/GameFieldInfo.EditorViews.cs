// View records of the editor (EditorViews).
public partial class GameFieldInfo
{
    /// <summary>
    /// These forwards hold no state; each call goes straight to editor_views.
    /// </summary>
    public void ViewAllCardPos() => editor_views.ViewAllCardPos();
    public void ChackAllCardsUpView() => editor_views.ChackAllCardsUpView();
    public void AddSelectCardPosView(Cell card) => editor_views.AddSelectCardPosView(card);
    /// <summary>
    /// The four floats go by position, so a swap of values and times would still compile; keep the
    /// order in step with editor_views.
    /// </summary>
    public void ViewCardAlpha(int id, float from, float to, float tm_move, float tm_wait) => editor_views.ViewCardAlpha(id, from, to, tm_move, tm_wait);
    public void PrepareEditModSuitColor(Cell card) => editor_views.PrepareEditModSuitColor(card);
    public void CreateModColorView() => editor_views.CreateModColorView();
    public void CreateFieldBoundView() => editor_views.CreateFieldBoundView();
}
