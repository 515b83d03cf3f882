/*
 * Builds an edit-mode field from the given cards plus Hand(90), and offers short lookups for a
 * card by id and for the selected ids in the order the selection list holds them.
 */
using static FieldFixture;

/// <summary>Edit-mode fields for the editor tests.</summary>
internal static class EditorFixture
{
    public static GameFieldInfo Edit(params CellData[] cards)
    {
        var field = Model(config: LevelCheckConfig.Editor());
        field.CreateField(Level([.. cards, Hand(90)]), FieldMode.edit);
        return field;
    }

    public static Cell C(this GameFieldInfo field, int id) => field.GetCard(id)!;

    public static int[] SelectedIds(this GameFieldInfo field)
    {
        var ids = new int[field.select_card_arr.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = field.select_card_arr[i]!.card_id;
        return ids;
    }
}
