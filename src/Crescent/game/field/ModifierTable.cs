/// <summary>The families of card modifiers: members of one family follow the same rules.</summary>
public enum ModifierFamily { none, ice, colour_ice, suit_ice, reward, tarot, rank_shift, bomb, curtain }

/// <summary>What decides whether a card with the modifier may go on the hand card.</summary>
public enum ModifierPlacement
{
    /// <summary>The rank (or the suit card's suit), as for a plain card.</summary>
    rank,
    black_suit,
    red_suit,
    always,
    /// <summary>The hand card's suit is one of the card's four modifier suits.</summary>
    modifier_suits,
}

/// <summary>What a play of the card does with its modifier.</summary>
public enum ModifierPlay
{
    /// <summary>No modifier: the card goes to the hand.</summary>
    plain,
    /// <summary>The card stays on the field and the hand card is used up to break the ice.</summary>
    break_ice,
    /// <summary>The reward is paid, the card goes to the hand and loses the modifier.</summary>
    reward,
    /// <summary>The modifier is destroyed and the card goes to the hand.</summary>
    destroy,
}

/// <summary>What the modifier does to its face-up card on every other card's move.</summary>
public enum ModifierTurn { none, rank_up, rank_down, bomb_tick, curtain_toggle }

/// <summary>One modifier: its family and each rule that reads it.</summary>
/// <param name="Undo">How an undone break restores it: the wait before the overlay returns.</param>
/// <param name="EditorTag">The mechanic tag of the editor's level metrics, or null.</param>
/// <param name="Overlay">The overlay record that shows the modifier on its card, or null.</param>
public readonly record struct ModifierRow(
    CardModifier Modifier, ModifierFamily Family, ModifierPlacement Placement, ModifierPlay Play, ModifierTurn Turn,
    int BombMoves, float Undo, string? EditorTag, ModifierOverlay? Overlay);

/// <summary>The overlay record of a modifier: adds or removes that record for a card.</summary>
public sealed class ModifierOverlay
{
    private readonly Func<GameFieldInfo, int, ModifierOverlayView> add;
    private readonly Action<GameFieldInfo, int> remove;

    private ModifierOverlay(Func<GameFieldInfo, int, ModifierOverlayView> add, Action<GameFieldInfo, int> remove)
    {
        this.add = add;
        this.remove = remove;
    }

    public static ModifierOverlay Of<T>() where T : ModifierOverlayView, new()
        => new(static (f, id) => f.AddView<T>(id), static (f, id) => f.RemoveView<T>(id));

    public ModifierOverlayView Add(GameFieldInfo field, int card_id) => add(field, card_id);

    public void Remove(GameFieldInfo field, int card_id) => remove(field, card_id);
}

/// <summary>The one table of card modifiers: the move rule, the break of a play, the turn effects, the index
/// classification, undo, the views and the editor read it. A new modifier is one row here plus its behaviour.</summary>
public static class ModifierTable
{
    private static readonly ModifierOverlay Ice = ModifierOverlay.Of<CardIceModifierView>();
    private static readonly ModifierOverlay Coins = ModifierOverlay.Of<CardCoinsModifierView>();
    private static readonly ModifierOverlay Chips = ModifierOverlay.Of<CardChipsModifierView>();
    private static readonly ModifierOverlay Cups = ModifierOverlay.Of<CardCupsModifierView>();
    private static readonly ModifierOverlay Wands = ModifierOverlay.Of<CardWandsModifierView>();
    private static readonly ModifierOverlay Swords = ModifierOverlay.Of<CardSwordsModifierView>();
    private static readonly ModifierOverlay Pentacles = ModifierOverlay.Of<CardPentaclesModifierView>();
    private static readonly ModifierOverlay UpDown = ModifierOverlay.Of<CardUpDownModifierView>();
    private static readonly ModifierOverlay ColourIce = ModifierOverlay.Of<CardColorIceModifierView>();
    private static readonly ModifierOverlay Bomb = ModifierOverlay.Of<CardBombModifierView>();
    private static readonly ModifierOverlay Curtain = ModifierOverlay.Of<CardCurtainModifierView>();
    private static readonly ModifierOverlay SuitIce = ModifierOverlay.Of<CardSuitIceModifierView>();

    private static readonly ModifierRow[] Rows =
    [
        new(CardModifier.none, ModifierFamily.none, ModifierPlacement.rank, ModifierPlay.plain, ModifierTurn.none, 0, 0.3f, null, null),
        new(CardModifier.ice, ModifierFamily.ice, ModifierPlacement.rank, ModifierPlay.break_ice, ModifierTurn.none, 0, 0.15f, "ice", Ice),
        new(CardModifier.coins, ModifierFamily.reward, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.25f, "coins", Coins),
        new(CardModifier.c_up, ModifierFamily.rank_shift, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.rank_up, 0, 0.3f, "race", UpDown),
        new(CardModifier.c_down, ModifierFamily.rank_shift, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.rank_down, 0, 0.3f, "race", UpDown),
        new(CardModifier.color_ice_black, ModifierFamily.colour_ice, ModifierPlacement.black_suit, ModifierPlay.break_ice, ModifierTurn.none, 0, 0.15f, "block_color", ColourIce),
        new(CardModifier.color_ice_red, ModifierFamily.colour_ice, ModifierPlacement.red_suit, ModifierPlay.break_ice, ModifierTurn.none, 0, 0.15f, "block_color", ColourIce),
        new(CardModifier.color_ice, ModifierFamily.colour_ice, ModifierPlacement.always, ModifierPlay.break_ice, ModifierTurn.none, 0, 0.15f, "block_color", ColourIce),
        new(CardModifier.bomb_9, ModifierFamily.bomb, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.bomb_tick, 9, 0.3f, "bomb", Bomb),
        new(CardModifier.bomb_8, ModifierFamily.bomb, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.bomb_tick, 8, 0.3f, "bomb", Bomb),
        new(CardModifier.bomb_7, ModifierFamily.bomb, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.bomb_tick, 7, 0.3f, "bomb", Bomb),
        new(CardModifier.chips, ModifierFamily.reward, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.3f, "chips", Chips),
        new(CardModifier.curtain, ModifierFamily.curtain, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.curtain_toggle, 0, 0.3f, "curtain", Curtain),
        new(CardModifier.bsuit, ModifierFamily.suit_ice, ModifierPlacement.modifier_suits, ModifierPlay.break_ice, ModifierTurn.none, 0, 0.3f, "block_suit", SuitIce),
        new(CardModifier.cups, ModifierFamily.tarot, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.3f, null, Cups),
        new(CardModifier.wands, ModifierFamily.tarot, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.3f, null, Wands),
        new(CardModifier.sword, ModifierFamily.tarot, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.3f, null, Swords),
        new(CardModifier.pentacles, ModifierFamily.tarot, ModifierPlacement.rank, ModifierPlay.reward, ModifierTurn.none, 0, 0.3f, null, Pentacles),
    ];

    // an unknown value (a level file keeps out-of-range numbers) reads as a card of no family that
    // goes to the hand with its modifier destroyed, as the play always treated it
    private static readonly ModifierRow Unknown =
        new((CardModifier)(-1), ModifierFamily.none, ModifierPlacement.rank, ModifierPlay.destroy, ModifierTurn.none, 0, 0.3f, null, null);

    public static int Count => Rows.Length;

    /// <summary>The row of a modifier; an unknown value gets a row that changes nothing but the play.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static ref readonly ModifierRow Get(CardModifier modifier)
    {
        uint i = (uint)modifier;
        if (i < (uint)Rows.Length) return ref Rows[i];
        return ref Unknown;
    }

    public static ModifierFamily Family(CardModifier modifier) => Get(modifier).Family;

    public static bool IsColourIce(CardModifier modifier) => Family(modifier) == ModifierFamily.colour_ice;

    /// <summary>Ice of any kind: plain, colour or suit ice, which a play breaks with the hand card.</summary>
    public static bool BreaksIce(CardModifier modifier) => Get(modifier).Play == ModifierPlay.break_ice;
}
