/*
 * Supplies the level records and ready fields that the model tests start from. Card, Hand and Deck
 * make entries, Level wraps them with the card size, and Model and Play turn the result into a
 * seeded field. Use Model when a test wants to call Init or CreateField itself, and Play for a
 * field already dealt in play mode.
 */
using Crescent.Engine.Ecs;

/// <summary>Small level records for the model tests.</summary>
internal static class FieldFixture
{
    /// <summary>
    /// Enums go into the record as plain ints. A rank left at none is dealt later, so give one when
    /// a test depends on it.
    /// </summary>
    public static CellData Card(int id, float x, float y, int depth = 0, CardType card = CardType.none,
        SuitType suit = SuitType.none, StartCardPlace place = StartCardPlace.field, CardModifier mod = CardModifier.none, float angle = 0)
        => new() { id = id, x = x, y = y, d = depth, c = (int)card, s = (int)suit, pl = (int)place, m = (int)mod, a = angle };

    public static CellData Hand(int id, CardType card = CardType.none, SuitType suit = SuitType.none)
        => Card(id, 0, -672, 0, card, suit, StartCardPlace.hand);

    /// <summary>
    /// This is the place of deck slot 0, and deck entries made here share it.
    /// </summary>
    public static CellData Deck(int id, CardType card = CardType.none, SuitType suit = SuitType.none)
        => Card(id, -218.75f, -672, 0, card, suit, StartCardPlace.add_deck);

    public static GameWrapData Level(params CellData[] cards) => new() { cw = 175, ch = 255, cs = 800, carr = cards };

    /// <summary>
    /// The fixed seed makes a deal repeatable. The field has its config but no cards or card size
    /// yet.
    /// </summary>
    public static GameFieldInfo Model(uint seed = 1, GameFieldInfo.Config? config = null)
    {
        var field = new GameFieldInfo(new XorShiftRandom(seed));
        field.SetConfig(config ?? PlayPolicy.DefaultConfig());
        return field;
    }

    public static GameFieldInfo Play(GameWrapData level, uint seed = 1, GameFieldInfo.Config? config = null)
    {
        var field = Model(seed, config);
        field.CreateField(level, FieldMode.play);
        return field;
    }

    public static Cell Cell(GameFieldInfo field, int id) => field.GetCard(id)!;
}
