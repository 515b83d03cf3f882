/// <summary>
/// Layout operations the board asks of the card model that the model does not offer yet:
/// moving a card onto the panel's line and re-emitting those corrections after a resize.
/// </summary>
public static class FieldModelLayout
{
    public static void SetCorrectCardPos(this GameFieldInfo model, int card_id, float x, float y)
    {
        var card = model.GetCard(card_id);
        if (card == null) return;
        card.x = x;
        card.y = y;
        card.InitCornerPoints(model.card_width_half, model.card_heigth_half);
    }

    public static void CreateBottomCorrect(this GameFieldInfo model)
    {
        for (int i = 0; i < model.cardarr.Count; i++)
        {
            var c = model.cardarr[i]!;
            if (c.place is not (StartCardPlace.hand or StartCardPlace.add_deck) && !model.IsHandCard(c)) continue;
            var view = model.AddView<CorrectBottomView>(c.card_id);
            view.x = c.x;
            view.y = c.y;
        }
    }
}
